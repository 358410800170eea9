using System.Diagnostics;
using System.Net.Sockets;
using Quillane.LocalServer.Raid;

namespace Quillane.LocalServer.Tests;

/// <summary>The raid room's frames take their turns beside the requests: a crowd of them holds up nobody else.</summary>
public class RaidRoomTurnTests : ServerTest
{
    /// <summary>Longer than any answer takes on a busy machine, far shorter than a pool run dry takes to grow again.</summary>
    static readonly TimeSpan InTime = TimeSpan.FromSeconds(15);

    /// <summary>Longer than a connection is kept waiting for its login, whatever it has sent, on a crowded machine too.</summary>
    static readonly TimeSpan ClosedInTime = TimeSpan.FromMinutes(2);

    /// <summary>One raid room connection, which passes over the frames that it does not wait for.</summary>
    sealed class Peer(int port) : IDisposable
    {
        readonly TcpClient socket = new("127.0.0.1", port) { ReceiveTimeout = 60_000, NoDelay = true };

        public bool HasAnswered => socket.Available > 0;

        public void Send(IMessage request) =>
            socket.GetStream().Write(SocketFrame.Build(PacketType.PacketForBufferReq, Wire.Pack(request)));

        /// <summary>Sends the beginning of a frame, whose rest never comes.</summary>
        public void SendPart() => socket.GetStream().Write(new byte[ClientCommon.HeaderSize - 1]);

        /// <summary>The next message, of whatever type; the keep-alive is passed over.</summary>
        public (PacketDefine Id, byte[] Body) Next()
        {
            while (true)
            {
                var head = new byte[ClientCommon.HeaderSize];
                socket.GetStream().ReadExactly(head);
                var body = new byte[SocketFrame.ReadHeader(head).Length - head.Length];
                socket.GetStream().ReadExactly(body);
                if (SocketFrame.ReadHeader(head).Type == PacketType.PacketForBufferAck)
                    return ((PacketDefine)Wire.Unpack<PacketBaseRequestT>(body)!.Packet.PID, body);
            }
        }

        public T Read<T>()
            where T : class, IMessage<T>
        {
            var wanted = Enum.Parse<PacketDefine>(typeof(T).Name[..^1]);
            while (true)
                if (Next() is var (id, body) && id == wanted)
                    return Wire.Unpack<T>(body)!;
        }

        /// <summary>
        /// How the connection ends: "closed", or the first thing that the server sends instead; "open" when nothing
        /// comes within the time given, or <see cref="ClosedInTime"/>.
        /// </summary>
        public string End(TimeSpan? within = null)
        {
            socket.ReceiveTimeout = (int)(within ?? ClosedInTime).TotalMilliseconds;
            try
            {
                var head = new byte[ClientCommon.HeaderSize];
                while (true)
                {
                    if (socket.GetStream().Read(head, 0, 1) == 0)
                        return "closed";
                    socket.GetStream().ReadExactly(head, 1, head.Length - 1);
                    var header = SocketFrame.ReadHeader(head);
                    socket.GetStream().ReadExactly(new byte[header.Length - head.Length]);
                    if (header.Type == PacketType.PacketForBufferAck)
                        return "answered";
                }
            }
            catch (IOException reset)
                when (reset.InnerException is SocketException { SocketErrorCode: not SocketError.TimedOut })
            {
                return "closed";
            }
            catch (IOException)
            {
                return "open";
            }
        }

        public void Dispose() => socket.Dispose();
    }

    static PacketBaseT Head(PacketDefine id) => new() { PID = (short)id };

    static RaidLoginRequestT Login(Caller who) =>
        new()
        {
            Packet = Head(PacketDefine.RaidLoginRequest),
            UserUID = who.UserId,
            UserToken = who.Token,
        };

    public RaidRoomTurnTests() => Server.World.RaidRoom.SimulatesPlayers = false;

    int RoomPort(Caller who) => who.Ask<RaidCrushListupResponseT>(new RaidCrushListupRequestT()).Raids[0].RaidPort;

    /// <summary>
    /// A transaction that holds the player's account until it is let free, as a long request of the player's would;
    /// <paramref name="taken"/> is set once it holds it.
    /// </summary>
    Task<bool> Hold(Caller player, ManualResetEventSlim taken, ManualResetEventSlim free) =>
        Server.World.TransactAsync(
            player.Token,
            visit =>
            {
                taken.Set();
                return free.Wait(TimeSpan.FromMinutes(2));
            }
        );

    /// <summary>
    /// Five hundred logins of one player at once, all waiting for the player's account, which a request holds: while
    /// they wait, another player's login to the room, a new guest's sign-in and a route that reads no account are
    /// each answered in time, and once the account is free every login is answered.
    /// </summary>
    [Fact]
    public async Task A_burst_of_one_players_room_logins_holds_up_neither_the_requests_nor_another_players_login()
    {
        const int logins = 500;
        // The request that holds the account holds a worker too, and one more is needed beside it on any machine.
        Restart(Options with { RequestWorkers = 2 });
        var crowd = SignedIn(PreparedAccount.Veteran);
        var other = SignedIn(PreparedAccount.Veteran);
        await LoginsBehindHisBusyAccount(
            crowd,
            logins,
            (port, _) =>
            {
                Assert.True(Answered(() => Stranger().Link(Guid.NewGuid().ToString("N"))), "a new guest's sign-in");
                Assert.True(
                    Answered(() => Assert.Equal(200, Stranger().Send("GET", "weather/data/2.5/weather", []).Status)),
                    "the weather route"
                );
                AnotherPlayersLoginIsAnswered(port, other);
            }
        );
    }

    /// <summary>
    /// One player's room logins that wait for his turns behind his busy account for longer than a connection may wait
    /// for its login: each has come whole, and it is the server that keeps it waiting, so none is closed at the
    /// patience and every one is answered once the account is free. A connection that has sent a part of a login, made
    /// after them all, is closed at the patience all the same: it is given no less time than one that has sent
    /// nothing, so once it is closed theirs has run out too, however long a crowded machine took to read them. The
    /// player's turns are fewer than the logins, whatever the defaults: a login that holds a turn at once is under
    /// way, and never waits idle.
    /// </summary>
    [Fact]
    public async Task Room_logins_that_wait_for_their_players_turns_beyond_the_patience_are_all_answered()
    {
        const int logins = 20;
        var limits = Options.Limits;
        Restart(
            Options with
            {
                // The request that holds the account holds a worker too, and one more is needed beside it.
                RequestWorkers = 2,
                Limits = limits with { RaidRoom = limits.RaidRoom with { FramesPerPlayer = 2 } },
            }
        );
        await LoginsBehindHisBusyAccount(
            SignedIn(PreparedAccount.Veteran),
            logins,
            (port, crowd) =>
            {
                using var spoken = new Peer(port);
                spoken.SendPart();
                Assert.Equal("closed", spoken.End());
            }
        );
    }

    /// <summary>
    /// So many room logins of the player, each sent as its connection is made, as the game does, while a request holds
    /// his account: none is answered while <paramref name="meanwhile"/> runs, given the room's port and the player,
    /// and every one is answered once the account is free.
    /// </summary>
    async Task LoginsBehindHisBusyAccount(Caller crowd, int logins, Action<int, Caller> meanwhile)
    {
        var port = RoomPort(crowd);
        using var taken = new ManualResetEventSlim();
        using var free = new ManualResetEventSlim();
        var holding = Hold(crowd, taken, free);
        List<Peer> peers = [];
        try
        {
            try
            {
                Assert.True(taken.Wait(InTime));
                // Each logs in as it connects, as the game does: a connection may wait only so long for its login.
                for (var i = 0; i < logins; i++)
                {
                    peers.Add(new Peer(port));
                    peers[^1].Send(Login(crowd));
                }
                Assert.True(
                    SpinWait.SpinUntil(() => Server.World.RaidRoom.FramesOf(crowd.UserId) == logins, ClosedInTime),
                    $"the logins come: {Server.World.RaidRoom.FramesOf(crowd.UserId)} of {logins}"
                );
                meanwhile(port, crowd);
                Assert.DoesNotContain(peers, peer => peer.HasAnswered);
            }
            finally
            {
                free.Set();
                await holding;
            }
            Assert.All(peers, peer => Assert.Equal(0, peer.Read<RaidLoginResponseT>().ErrCode));
        }
        finally
        {
            peers.ForEach(peer => peer.Dispose());
        }
    }

    /// <summary>
    /// Many players' room logins at once, each player's account held by a request of its own: the logins that wait for
    /// those accounts leave the room's turns to everybody else, so another player's login, join and hit are answered in
    /// time, and once the accounts are free every login is answered.
    /// </summary>
    [Fact]
    public async Task Logins_of_many_players_whose_accounts_are_busy_hold_up_no_other_players_frames()
    {
        const int players = 12;
        const int logins = 8;
        // Each request that holds an account holds a worker too, and one more is needed beside them.
        Restart(Options with { RequestWorkers = players + 2 });
        Server.World.RaidRoom.SimulatesPlayers = false;
        var crowds = Enumerable.Range(0, players).Select(_ => SignedIn(PreparedAccount.Veteran)).ToList();
        var other = SignedIn(PreparedAccount.Veteran);
        var port = RoomPort(other);
        using var free = new ManualResetEventSlim();
        var holdings = crowds
            .Select(crowd =>
            {
                var taken = new ManualResetEventSlim();
                var holding = Hold(crowd, taken, free);
                Assert.True(taken.Wait(InTime));
                return holding;
            })
            .ToList();
        // Each logs in as it connects, as the game does: a connection may wait only so long for its login.
        var peers = crowds
            .SelectMany(crowd => Enumerable.Range(0, logins).Select(_ => (crowd, peer: new Peer(port))))
            .ToList();
        try
        {
            peers.ForEach(entry => entry.peer.Send(Login(entry.crowd)));
            Assert.True(
                SpinWait.SpinUntil(
                    () => crowds.All(crowd => Server.World.RaidRoom.FramesOf(crowd.UserId) == logins),
                    ClosedInTime
                ),
                "the logins come"
            );

            AnotherPlayersLoginIsAnswered(port, other);
            Assert.DoesNotContain(peers, entry => entry.peer.HasAnswered);
        }
        finally
        {
            free.Set();
            await Task.WhenAll(holdings);
        }
        Assert.All(peers, entry => Assert.Equal(0, entry.peer.Read<RaidLoginResponseT>().ErrCode));
        peers.ForEach(entry => entry.peer.Dispose());
    }

    /// <summary>
    /// The room stops while a crowd of one player's logins waits for the player's account: every connection is closed
    /// at once, those whose frames still wait among them, while the account is still held, and no frame is answered by
    /// the stopped room, so that the clients reconnect. Looked at only once the account was free, each connection was
    /// ended by its own frame, which found the room stopped, and a stop that left them open went unseen.
    /// </summary>
    [Fact]
    public async Task A_stop_closes_every_connection_of_the_room_those_whose_frames_wait_too()
    {
        const int logins = 20;
        var crowd = SignedIn(PreparedAccount.Veteran);
        var port = RoomPort(crowd);
        using var taken = new ManualResetEventSlim();
        using var free = new ManualResetEventSlim();
        var holding = Hold(crowd, taken, free);
        Assert.True(taken.Wait(InTime));
        // Each logs in as it connects, as the game does: one made before the account was taken, which a busy machine
        // takes seconds over, may have been closed at the patience for a login, its own never read.
        var peers = Enumerable
            .Range(0, logins)
            .Select(_ =>
            {
                var peer = new Peer(port);
                peer.Send(Login(crowd));
                return peer;
            })
            .ToList();
        using var idle = new Peer(port);
        // The logins find the account with its energy to recharge.
        Clock.Now += TimeSpan.FromHours(1);
        Assert.True(
            SpinWait.SpinUntil(() => Server.World.RaidRoom.FramesOf(crowd.UserId) == logins, ClosedInTime),
            $"the logins wait: {Server.World.RaidRoom.FramesOf(crowd.UserId)} of {logins}"
        );

        string[] ends;
        try
        {
            Restart(Options);

            // While the frames still wait: once free, each would end its connection itself, whose handler finds the
            // room stopped, and a stop that left them open would not be seen.
            ends = await Task.WhenAll(
                peers
                    .Append(idle)
                    .Select(peer => Task.Factory.StartNew(() => peer.End(2 * InTime), TaskCreationOptions.LongRunning))
            );
        }
        finally
        {
            free.Set();
            await holding;
        }
        Assert.All(ends, end => Assert.Equal("closed", end));
        peers.ForEach(peer => peer.Dispose());
    }

    static void AnotherPlayersLoginIsAnswered(int port, Caller other) =>
        Assert.True(
            Answered(() =>
            {
                using var otherPeer = new Peer(port);
                otherPeer.Send(Login(other));
                Assert.Equal(0, otherPeer.Read<RaidLoginResponseT>().ErrCode);
            }),
            "another player's login to the room"
        );

    /// <summary>Whether the request is answered in time, on a thread of its own, as a client's would be.</summary>
    static bool Answered(Action request)
    {
        var watch = Stopwatch.StartNew();
        var answered = Task.Factory.StartNew(request, TaskCreationOptions.LongRunning);
        return answered.Wait(InTime) && watch.Elapsed < InTime;
    }

    /// <summary>
    /// A connection's frames, sent all at once, are answered one by one in the order that they came, those that wait
    /// for a transaction beside those that wait for none.
    /// </summary>
    [Fact]
    public void A_connections_frames_sent_together_are_answered_in_their_order()
    {
        var finder = SignedIn(PreparedAccount.Veteran);
        Arrange(finder, player => player.Account.Raid.CrushGauge = CrushRules.AppearValue);
        var boss = Assert.Single(finder.Ask<RaidCrushCreateResponseT>(new RaidCrushCreateRequestT()).Raids);
        using var peer = new Peer(boss.RaidPort);
        IMessage[] frames =
        [
            Login(finder),
            new RaidCreateRequestT
            {
                Packet = Head(PacketDefine.RaidCreateRequest),
                RaidUID = boss.RaidUID,
                ChannelID = boss.ChannelID,
            },
            new RaidJoinRequestT
            {
                Packet = Head(PacketDefine.RaidJoinRequest),
                RaidUID = boss.RaidUID,
                ChannelID = boss.ChannelID,
            },
            new RaidBattleEncounterRequestT { Packet = Head(PacketDefine.RaidBattleEncounterRequest) },
            new RaidBattleEnterRequestT { Packet = Head(PacketDefine.RaidBattleEnterRequest) },
            new RaidBattleBeginRequestT { Packet = Head(PacketDefine.RaidBattleBeginRequest) },
            new RaidLeaveRequestT { Packet = Head(PacketDefine.RaidLeaveRequest) },
            new RaidBattleEncounterRequestT { Packet = Head(PacketDefine.RaidBattleEncounterRequest) },
        ];

        foreach (var frame in frames)
            peer.Send(frame);

        var answers = frames.Select(_ => peer.Next()).ToList();
        Assert.Equal(
            [
                PacketDefine.RaidLoginResponse,
                PacketDefine.RaidCreateResponse,
                PacketDefine.RaidJoinResponse,
                PacketDefine.RaidBattleEncounterResponse,
                PacketDefine.RaidBattleEnterResponse,
                PacketDefine.RaidBattleBeginResponse,
                PacketDefine.RaidLeaveResponse,
                PacketDefine.RaidBattleEncounterResponse,
            ],
            answers.Select(answer => answer.Id)
        );
        // All but the last are accepted: the leave has left the room that the encounter asks about.
        Assert.Equal([0, 0, 0, 0, 0, 0, 0, 1], answers.Select(Code));
    }

    static int Code((PacketDefine Id, byte[] Body) answer) =>
        answer.Id switch
        {
            PacketDefine.RaidLoginResponse => Wire.Unpack<RaidLoginResponseT>(answer.Body)!.ErrCode,
            PacketDefine.RaidCreateResponse => Wire.Unpack<RaidCreateResponseT>(answer.Body)!.ErrCode,
            PacketDefine.RaidJoinResponse => Wire.Unpack<RaidJoinResponseT>(answer.Body)!.ErrCode,
            PacketDefine.RaidBattleEncounterResponse => Wire.Unpack<RaidBattleEncounterResponseT>(
                answer.Body
            )!.ErrorCode,
            PacketDefine.RaidBattleEnterResponse => Wire.Unpack<RaidBattleEnterResponseT>(answer.Body)!.ErrCode,
            PacketDefine.RaidBattleBeginResponse => Wire.Unpack<RaidBattleBeginResponseT>(answer.Body)!.ErrCode,
            PacketDefine.RaidLeaveResponse => Wire.Unpack<RaidLeaveResponseT>(answer.Body)!.ErrCode,
            _ => throw new InvalidOperationException($"No answer is {answer.Id}."),
        };
}
