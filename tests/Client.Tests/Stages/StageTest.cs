/*
 * Gives stage tests a signed-in client with a seeded cache and a local stub that answers by path.
 * The constructor runs before a derived one, so a derived class can replace the stored lists or
 * add replies. Tests set replies with Answer or Refuse, drive the client, and then read back what
 * it sent through Paths and Sent. Replies and the energy are looked up when a request arrives, so
 * a test may change them midway.
 */
using protocols;
using Quillane.Client.Net;
using Quillane.Client.Tests.Net;
using Quillane.Protocol;

namespace Quillane.Client.Tests.Stages;

/// <summary>The client with a player's heroines, decks and stages in its cache, and a stub in place of the server.</summary>
public abstract class StageTest : GameTest
{
    /// <summary>Corvanthea, Jorra, Brisolde and Rosavelle, and Corvanthea's awakened form.</summary>
    protected const ulong Corvanthea = 1,
        Jorra = 2,
        Brisolde = 3,
        Rosavelle = 4,
        CorvantheaAwake = 5;

    protected const ulong FirstDeck = 100;

    protected StageTest()
    {
        Networker.Do = new Networker(Server.Address, Server.Address) { SignedIn = true };
        // Energy charges are answered from User() at the time of the request, so a new Energy
        // value shows in the next reply. Another path is looked up in Replies, and one without an
        // entry gets null.
        Server.Route = line =>
            PathOf(line) == "api/energy/charge"
                ? new(200, Wire.Pack(new ChargeEnergyResponseT { UserInfo = User() }))
                : Replies.GetValueOrDefault(PathOf(line));
        // Level 1, energy 60, 5 sweep tickets and 20 character slots repeat what User() reports,
        // so that a reply from the stub agrees with the cache. Keep the two in step.
        Networker.Data.Store(DataKeys.UserLevel, 1);
        Networker.Data.Store(DataKeys.UserExp, 0);
        Networker.Data.Store(DataKeys.UserEnergy, 60);
        Networker.Data.Store(DataKeys.UserSweepTicket, 5);
        Networker.Data.Store(DataKeys.UserCharacterSlot, 20);
        Networker.Data.Store(DataKeys.Stages, []);
        Networker.Data.Store(DataKeys.Episodes, []);
        Networker.Data.Store(DataKeys.Friends, []);
        Networker.Data.Store(DataKeys.Equipments, []);
        Networker.Data.Store(DataKeys.Stigmas, []);
        Networker.Data.Store(DataKeys.Limiters, [FirstLimiter()]);
        Networker.Data.Store(DataKeys.UserLimiterId, 1ul);
        Networker.Data.Store(DataKeys.UserSoftCoin, 0u);
        Networker.Data.Store(DataKeys.UserHardCoin, 0ul);
        Networker.Data.Store(DataKeys.UserChargeTime, 0L);
        // The order matters: JorraOnAMission overwrites the entry at index 1.
        Networker.Data.Store(
            DataKeys.Characters,
            [
                Heroine(Corvanthea, 10011),
                Heroine(Jorra, 10021),
                Heroine(Brisolde, 10031),
                Heroine(Rosavelle, 10041),
                Heroine(CorvantheaAwake, 10012),
            ]
        );
        Decks(
            new BattleDeckPacket
            {
                deckId = FirstDeck,
                leaderId = Corvanthea,
                CharId0 = Corvanthea,
                CharId1 = Jorra,
            }
        );
    }

    protected StubServer Server { get; } = new();

    /// <summary>The stub's answers by path.</summary>
    protected Dictionary<string, StubServer.Reply> Replies { get; } = [];

    /// <summary>
    /// Evaluated afresh on each enumeration and in request order, so a RunUntil condition that
    /// reads it sees requests as they come in.
    /// </summary>
    protected IEnumerable<string> Paths => Server.Requests.Select(request => PathOf(request.Line));

    /// <summary>The energy that the server reports.</summary>
    protected int Energy { get; set; } = 60;

    /// <summary>The player as the server's replies describe them.</summary>
    protected UserInfoT User() =>
        new()
        {
            Level = 1,
            Energy = Energy,
            LimiterId = 1,
            SweepTicket = 5,
            CharacterSlot = 20,
        };

    /// <summary>
    /// Cuts the method, the query and the leading slash: "POST /api/battle/begin?a=1" gives
    /// "api/battle/begin", which is the form that the keys of Replies must have.
    /// </summary>
    static string PathOf(string line) => line.Split(' ')[1].Split('?')[0].TrimStart('/');

    protected static CharacterPacket Heroine(ulong uid, int row, int level = 1, int hp = 100) =>
        new()
        {
            CharId = uid,
            DatasetId = row,
            Level = level,
            HpRemain = hp,
        };

    /// <summary>Sends Jorra out on a mission, where an older team may still hold her.</summary>
    protected static void JorraOnAMission()
    {
        // Puts a new Jorra with the same id in place of the old one, then stores the list again.
        // Decks that name her id still do, which is how a team can hold an absent heroine.
        var characters = Networker.Data.Find(DataKeys.Characters);
        var away = Heroine(Jorra, 10021);
        away.Dispatch = true;
        characters[1] = away;
        Networker.Data.Store(DataKeys.Characters, characters);
    }

    /// <summary>The partner whom the resource bar shows.</summary>
    static LimiterPacket FirstLimiter()
    {
        // FlatBuffers builds from the end of its buffer, and an offset counts back from there. The
        // position is therefore length minus offset, such as 32 - 12 = 20, taken after the segment
        // is written because writing may grow the buffer.
        var builder = new Google.FlatBuffers.FlatBufferBuilder(32);
        var offset = LimiterSegment.CreateLimiterSegment(builder, 1, 1);
        return new(new LimiterSegment().__assign(builder.DataBuffer.Length - offset.Value, builder.DataBuffer));
    }

    /// <summary>
    /// Replaces the whole list, so a test must pass each deck it wants to keep.
    /// </summary>
    protected static void Decks(params BattleDeckPacket[] decks) =>
        Networker.Data.Store(DataKeys.UserBattleDecks, decks);

    /// <summary>
    /// Appends to the stages already won; a second call for the same stage would leave two packets.
    /// </summary>
    protected static void Won(int stageId, int stars) =>
        Networker.Data.Store(
            DataKeys.Stages,
            [.. Networker.Data.Find(DataKeys.Stages), new StagePacket(stageId) { WinCount = 1, MaxPoint = stars }]
        );

    /// <summary>
    /// The last Answer or Refuse for a path wins, as both write the same entry.
    /// </summary>
    protected void Answer(string path, IMessage reply) => Replies[path] = new(200, Wire.Pack(reply));

    /// <summary>
    /// The body is the bare error key as UTF-8 text, not a packed message as in Answer.
    /// </summary>
    protected void Refuse(string path, string key) => Replies[path] = new(400, System.Text.Encoding.UTF8.GetBytes(key));

    /// <summary>Taps twice and lets the reply come: the second tap must not send the begin again.</summary>
    protected BeginBattleRequestT BegunOnce(Button start)
    {
        start.Clicked.Invoke();
        start.Clicked.Invoke();
        // The wait ends at the first begin; the further run gives a second one time to arrive,
        // without which the count of one would prove little.
        Host.RunUntil(() => Paths.Contains("api/battle/begin"));
        Host.Run(1);
        Assert.Single(Paths, path => path == "api/battle/begin");
        return Sent<BeginBattleRequestT>("battle/begin");
    }

    /// <summary>
    /// Takes the latest request whose line contains the path and throws if there is none. The match
    /// is by substring, so "battle/begin" also fits "api/subbattle/begin".
    /// </summary>
    protected T Sent<T>(string path)
        where T : class, IMessage<T> =>
        Wire.Unpack<T>(Server.Requests.Last(request => request.Line.Contains(path)).Body)!;
}
