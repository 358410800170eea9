using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Net.Sockets;
using protocols;
using Quillane.Engine.Assets;
using Quillane.LocalServer;
using Quillane.Protocol;

namespace Quillane.Benchmarks;

/// <summary>
/// Fifty players in one raid room on loopback, each hitting the boss once a second for a minute: how long a hit takes
/// from its sending until every player has its broadcast.
/// </summary>
public sealed class RaidRoomFigures : IFigures
{
    const int Players = 50;
    const int Hits = 60;
    static readonly TimeSpan HitEvery = TimeSpan.FromSeconds(1);
    static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false });

    public IEnumerable<(string Name, double Value)> Measure()
    {
        using var server = GameServer.Start(
            new()
            {
                ContentFolder = ContentFolder.Root,
                Cheats = true,
                Seed = 1,
                SimulatesRaidPlayers = false,
                ReportFault = fault => throw new InvalidOperationException(fault),
            }
        );
        var accounts = Enumerable.Range(0, Players).Select(_ => server.Prepare("lobby")).ToList();
        // The first player is a tester, who finds a boss whenever asked.
        server.TesterIds = [accounts[0].UserId.ToString(CultureInfo.InvariantCulture)];
        var sessions = accounts.Select(account => SignIn(server.Address, account.GuestToken)).ToList();
        var boss = Wire.Unpack<RaidCrushCreateResponseT>(
            Ask(server.Address, "api/raid/crush/create", "POST", sessions[0].Token, new RaidCrushCreateRequestT())
        )!.Raids[0];

        List<Peer> peers = [];
        try
        {
            // The finder comes first and makes the room; each player then begins a battle on the boss and enters
            // it, since the room counts only the hits of a begun battle. Each connects only when it logs in, as the
            // game's client does: the room closes a connection that waits long for its login.
            foreach (var (session, i) in sessions.Select((session, i) => (session, i)))
            {
                var peer = new Peer(boss, session.UserId, session.Token, finder: i == 0);
                peers.Add(peer);
                peer.Enter();
                Begin(server.Address, session.Token, boss);
                peer.EnterBattle();
            }
            var clock = Stopwatch.StartNew();
            // Each reader blocks on its socket, so each has a thread of its own and leaves the pool to the server.
            var readers = peers
                .Select(peer =>
                    Task.Factory.StartNew(() => peer.ReadHits(Players * Hits, clock), TaskCreationOptions.LongRunning)
                )
                .ToArray();
            var senders = peers
                .Select(
                    (peer, i) =>
                        Task.Run(async () =>
                        {
                            // Spread over the second, as players are.
                            await Task.Delay(HitEvery * i / Players);
                            for (var hit = 0; hit < Hits; hit++)
                            {
                                peer.Hit(clock.Elapsed);
                                await Task.Delay(HitEvery);
                            }
                        })
                )
                .ToArray();
            Task.WaitAll(senders);
            if (!Task.WaitAll(readers, TimeSpan.FromSeconds(30)))
                throw new InvalidOperationException("Some broadcasts never arrived.");

            List<double> latencies = [];
            foreach (var sender in peers)
                for (var hit = 0; hit < Hits; hit++)
                {
                    var last = peers.Max(receiver => receiver.ArrivalOf(sender.UserId, hit));
                    latencies.Add((last - sender.SentAt[hit]).TotalMilliseconds);
                }
            latencies.Sort();
            return [("raid_room_hit_p99_ms", latencies[(int)Math.Ceiling(latencies.Count * 0.99) - 1])];
        }
        finally
        {
            foreach (var peer in peers)
                peer.Dispose();
        }
    }

    static (ulong UserId, string Token) SignIn(string address, string guestToken)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, $"{address}/api/login/snslink01")
        {
            Content = new ByteArrayContent(
                Wire.Pack(new LoginSnsLinkRequest01T { SnsType = SnsType.Guest, Token = guestToken })
            ),
        };
        using var reply = Http.Send(request);
        reply.EnsureSuccessStatusCode();
        return (
            ulong.Parse(reply.Headers.GetValues("userId").Single(), CultureInfo.InvariantCulture),
            reply.Headers.NonValidated["Authorization"].ToString()
        );
    }

    /// <summary>
    /// Begins a battle of the player on the boss as the formation does, with a heroine in each of two raid decks: the
    /// first two heroines of different kinds that the server takes.
    /// </summary>
    static void Begin(string address, string token, RaidCrushInfoT boss)
    {
        var heroines = Wire.Unpack<ListupCharacterResponseT>(
            Ask(address, "api/character/listup", "GET", token, new ListupCharacterRequestT())
        )!.Characters;
        var decks = Wire.Unpack<BattleDeckSaveResponseT>(
                Ask(address, "api/battle/deck", "POST", token, new BattleDeckSaveRequestT { Decks = [] })
            )!
            .Decks.Where(deck => deck.DeckType == DeckType.Raid)
            .Take(2)
            .ToList();
        for (var first = 0; first < heroines.Count; first++)
        for (var second = first + 1; second < heroines.Count; second++)
        {
            var pair = new[] { heroines[first], heroines[second] };
            var save = new BattleDeckSaveRequestT
            {
                Decks =
                [
                    .. decks.Select(
                        (deck, i) =>
                            new BattleDeckT
                            {
                                DeckUID = deck.DeckUID,
                                DeckType = DeckType.Raid,
                                CharId1 = pair[i].CharId,
                                DeckLeaderUID = pair[i].CharId,
                            }
                    ),
                ],
            };
            var begin = new RaidCrushBeginRequestT
            {
                RaidUID = boss.RaidUID,
                RaidID = boss.RaidID,
                RaidDeckUID1 = decks[0].DeckUID,
                RaidDeckUID2 = decks[1].DeckUID,
            };
            if (
                TryAsk(address, "api/battle/deck", "POST", token, save) is not null
                && TryAsk(address, "api/raid/crush/begin", "GET", token, begin) is not null
            )
                return;
        }
        throw new InvalidOperationException("No two heroines of the player could begin a battle on the boss.");
    }

    static byte[] Ask(string address, string path, string verb, string token, IMessage body) =>
        TryAsk(address, path, verb, token, body) ?? throw new InvalidOperationException($"The server refused {path}.");

    /// <summary>The reply's bytes, or nothing when the server refused the request.</summary>
    static byte[]? TryAsk(string address, string path, string verb, string token, IMessage body)
    {
        using var request = new HttpRequestMessage(new(verb), $"{address}/{path}")
        {
            Content = new ByteArrayContent(Wire.Pack(body)),
        };
        request.Headers.TryAddWithoutValidation("Authorization", token);
        using var reply = Http.Send(request);
        return reply.IsSuccessStatusCode ? reply.Content.ReadAsByteArrayAsync().GetAwaiter().GetResult() : null;
    }

    /// <summary>One player's connection: its hits, and when each player's hits reached it.</summary>
    sealed class Peer(RaidCrushInfoT boss, ulong userId, string token, bool finder) : IDisposable
    {
        readonly TcpClient socket = new(boss.RaidAddr, boss.RaidPort) { NoDelay = true };
        readonly ConcurrentDictionary<ulong, List<TimeSpan>> arrivals = [];
        readonly Lock writing = new();

        public ulong UserId => userId;
        public List<TimeSpan> SentAt { get; } = [];

        static PacketBaseT Head(PacketDefine id) => new() { PID = (short)id };

        public void Enter()
        {
            Expect(
                new RaidLoginRequestT
                {
                    Packet = Head(PacketDefine.RaidLoginRequest),
                    UserUID = userId,
                    UserToken = token,
                },
                PacketDefine.RaidLoginResponse
            );
            if (finder)
                Expect(
                    new RaidCreateRequestT
                    {
                        Packet = Head(PacketDefine.RaidCreateRequest),
                        RaidUID = boss.RaidUID,
                        ChannelID = boss.ChannelID,
                    },
                    PacketDefine.RaidCreateResponse
                );
            Expect(
                new RaidJoinRequestT
                {
                    Packet = Head(PacketDefine.RaidJoinRequest),
                    RaidUID = boss.RaidUID,
                    ChannelID = boss.ChannelID,
                },
                PacketDefine.RaidJoinResponse
            );
        }

        /// <summary>Enters the battle begun on the boss, as the battle screen does once it has loaded.</summary>
        public void EnterBattle() =>
            Expect(
                new RaidBattleEnterRequestT { Packet = Head(PacketDefine.RaidBattleEnterRequest) },
                PacketDefine.RaidBattleEnterResponse
            );

        /// <summary>A hit that takes nothing off, so that the boss stands to the end and every hit is told.</summary>
        public void Hit(TimeSpan now)
        {
            lock (writing)
            {
                SentAt.Add(now);
                Write(
                    new RaidBattleDamageRequestT
                    {
                        Packet = Head(PacketDefine.RaidBattleDamageRequest),
                        ChannelID = boss.ChannelID,
                    }
                );
            }
        }

        /// <param name="clock">The senders' clock.</param>
        public void ReadHits(int expected, Stopwatch clock)
        {
            var seen = 0;
            while (seen < expected)
            {
                var (type, body) = Frame();
                var arrival = clock.Elapsed;
                if (type == PacketType.PacketForSignalAliveReq)
                {
                    lock (writing)
                        socket.GetStream().Write(SocketFrame.Build(PacketType.PacketForSignalAliveAck));
                    continue;
                }
                if (Wire.Unpack<PacketBaseRequestT>(body)?.Packet.PID != (short)PacketDefine.RaidBattleDamageBroadcast)
                    continue;
                var hit = Wire.Unpack<RaidBattleDamageBroadcastT>(body)!;
                arrivals.GetOrAdd(hit.UserUID, _ => []).Add(arrival);
                seen++;
            }
        }

        /// <summary>The k-th broadcast of a sender is its k-th hit: one connection keeps its order.</summary>
        public TimeSpan ArrivalOf(ulong sender, int hit) =>
            arrivals.TryGetValue(sender, out var times) && times.Count == Hits
                ? times[hit]
                : throw new InvalidOperationException($"Player {userId} saw {times?.Count ?? 0} hits of {sender}.");

        void Expect(IMessage request, PacketDefine answer)
        {
            Write(request);
            while (true)
            {
                var (_, body) = Frame();
                if (Wire.Unpack<PacketBaseRequestT>(body)?.Packet.PID == (short)answer)
                    return;
            }
        }

        void Write(IMessage message) =>
            socket.GetStream().Write(SocketFrame.Build(PacketType.PacketForBufferReq, Wire.Pack(message)));

        (PacketType Type, byte[] Body) Frame()
        {
            var head = new byte[ClientCommon.HeaderSize];
            socket.GetStream().ReadExactly(head);
            var header = SocketFrame.ReadHeader(head);
            var body = new byte[header.Length - head.Length];
            socket.GetStream().ReadExactly(body);
            return (header.Type, body);
        }

        public void Dispose() => socket.Dispose();
    }
}
