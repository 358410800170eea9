/*
 * Opens and closes raid battles of three kinds. The co-operative and the solo simulation battles
 * send two decks, and their replies go through StoreRaidSides, which fills the entries for the
 * bosses and both parties. Only the simulation reports its end here, with what is left of the
 * boss. A raid stage instead runs over BeginMainStage and EndMainStage with one deck and a helper,
 * and takes its random seed from the reply.
 */
using protocols;
using Quillane.Client.Battle;
using Quillane.Client.Core;
using Quillane.Protocol;
using static Quillane.Client.Net.Vectors;

namespace Quillane.Client.Net;

// Opening and closing raid battles. A co-operative battle reports its damage and its end over the socket.
public sealed partial class Networker
{
    /// <summary>
    /// Both the room's unique id and the raidID are sent, and the decks keep their order: the reply
    /// has a separate player list for each side.
    /// </summary>
    public void RaidCrushBeginQuery(
        ulong raidUID,
        int raidID,
        ulong deckUID1,
        ulong deckUID2,
        ReplyCallback? onResponse
    ) =>
        Call(Api.RaidCrushBeginQuery)
            .Body(
                new RaidCrushBeginRequestT
                {
                    RaidUID = raidUID,
                    RaidID = raidID,
                    RaidDeckUID1 = deckUID1,
                    RaidDeckUID2 = deckUID2,
                }
            )
            .Failure("raid raidcrush/Begin query failure. [{0} / {1}]")
            .Send(
                onResponse,
                (RaidCrushBeginResponse reply) =>
                {
                    // The two begin replies name their remaining hp and cp differently, so these
                    // are passed as arguments while the rest is read through IRaidBeginReply.
                    StoreRaidSides(reply, reply.DovuRemainHp, reply.DovuRemainCp);
                    // Reads the bosses back from the store, so it must follow the call above, and
                    // it shows the values that were set there.
                    foreach (var boss in Stored(DataKeys.BattleRaidDovu))
                        Debug.LogFormat(
                            "RaidCrushBeginResponse hp:{0}, cp:{1}",
                            boss.HpRemain,
                            boss.CostumeCrushHpRemain
                        );
                }
            );

    /// <summary>
    /// Sends the same four ids as the co-operative begin and leaves the same entries in the store.
    /// </summary>
    public void RaidSimulationBeginQuery(
        ulong raidUID,
        int raidID,
        ulong deckUID1,
        ulong deckUID2,
        ReplyCallback? onResponse
    ) =>
        Call(Api.RaidSimulationBeginQuery)
            .Body(
                new RaidSimulationBeginRequestT
                {
                    RaidUID = raidUID,
                    RaidID = raidID,
                    RaidDeckUID1 = deckUID1,
                    RaidDeckUID2 = deckUID2,
                }
            )
            .Failure("raid raidsimulation/Begin query failure. [{0} / {1}]")
            .Send(
                onResponse,
                (RaidSimulationBeginResponse reply) => StoreRaidSides(reply, reply.DovuHpRemain, reply.DovuCpRemain)
            );

    /// <summary>
    /// The boss's cp comes before its hp in the parameters. Both are ints, so swapped arguments
    /// would compile and report the wrong values.
    /// </summary>
    public void RaidSimulationEndQuery(
        ulong raidUID,
        int raidID,
        int remainDovuCP,
        int remainDovuHP,
        int vantorelEnergy,
        ReplyCallback? onResponse
    )
    {
        Log.Info($"{remainDovuHP}");
        Call(Api.RaidSimulationEndQuery)
            .Body(
                new RaidSimulationEndRequestT
                {
                    RaidUID = raidUID,
                    RaidID = raidID,
                    VantorelEnergy = vantorelEnergy,
                    DovuCpRemain = remainDovuCP,
                    DovuHpRemain = remainDovuHP,
                }
            )
            .Failure("raid raidsimulation/End query failure. [{0} / {1}]")
            .Send(
                onResponse,
                (RaidSimulationEndResponse reply) =>
                {
                    Log.Info("RaidSimulationEndQuery / success");
                    // The guide's completion is what this handler keeps; the boss entries from the
                    // begin are left as they were.
                    StoreGuide(reply.CompleteGuideID);
                }
            );
    }

    /// <summary>Plays a raid stage over the story's paths, and seeds the battle itself.</summary>
    public void BeginRaidBattle(
        int stageId,
        ulong deckId,
        ulong friendUserId,
        ulong friendCharId,
        bool withNpcFriend,
        ReplyCallback? onResponse
    )
    {
        // Made once and used twice, so that the helper sent with the request is the same one
        // stamped after the reply.
        var helper = new Helper(friendUserId, friendCharId, withNpcFriend);
        BeginMainStage(stageId, deckId, tutorialID: 0, helper)
            .Send(
                onResponse,
                (BeginBattleResponse reply) =>
                {
                    StoreParty(reply);
                    // The seed comes from the server's reply, so it has to be set before the
                    // battle draws its random numbers.
                    InGameController.RandomSeed = reply.BattleSeed;
                    StoreHelper(reply.FriendInfo);
                    // A reply without a stage adds no record; the helper is stamped all the same.
                    if (reply.Stage is { } stage)
                        AddStageRecord(DataKeys.Stages, stageId, new StagePacket(stage));
                    // Uses the battle time given in the reply, not the device's clock.
                    StampHelper(helper, DataKeys.Stages, stageId, reply.BattleTime);
                }
            );
    }

    /// <summary>
    /// Closes the raid stage begun above. The battle's own figures are not parameters here; the
    /// method passes on the stage id alone.
    /// </summary>
    public void EndRaidBattle(int stageId, ReplyCallback? onResponse) =>
        EndMainStage(stageId)
            .Send(onResponse, (EndBattleResponse reply) => Store(DataKeys.MissionCompleteId, reply.CompleteMissionID));

    void StoreRaidSides(IRaidBeginReply reply, int bossHp, int bossCostumeHp)
    {
        ResetUserInfo(reply.UserInfo);
        var bosses = Packets(reply.DovuInfosLength, reply.DovuInfos);
        // One pair of values serves for all bosses: with hp 5000 and cp 300, two bosses both get
        // 5000 and 300. The loop changes the packet objects in the array, so it runs before the
        // array is stored.
        foreach (var boss in bosses)
            (boss.HpRemain, boss.CostumeCrushHpRemain) = (bossHp, bossCostumeHp);
        Store(DataKeys.BattleRaidDovu, bosses);
        // The two parties stay under separate keys, in the order of the decks in the request.
        Store(DataKeys.BattleRaid1Players, Packets(reply.PlayerInfos1Length, reply.PlayerInfos1));
        Store(DataKeys.BattleRaid2Players, Packets(reply.PlayerInfos2Length, reply.PlayerInfos2));
        Store(DataKeys.VantorelAttributes, Packets(reply.VantorelAttributesLength, reply.VantorelAttributes));
    }
}
