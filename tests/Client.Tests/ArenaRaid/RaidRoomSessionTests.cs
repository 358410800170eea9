using System.Diagnostics;
using System.Globalization;
using System.Net.Sockets;
using protocols;
using Quillane.Client.ArenaRaid;
using Quillane.Client.Battle;
using Quillane.Client.BattleUI;
using Quillane.Client.Net;
using Quillane.Client.Services;
using Quillane.Client.Stages;
using Quillane.Client.UI;
using Quillane.LocalServer;
using Quillane.LocalServer.Prepared;
using Quillane.Protocol;

namespace Quillane.Client.Tests.ArenaRaid;

/// <summary>The raid room session and the screens that lean on it, against the local server and its raid room.</summary>
public sealed class RaidRoomSessionTests : GameTest, IDisposable
{
    readonly GameServer _server;

    public RaidRoomSessionTests()
    {
        _server = Preparing(() => StartServer(BuiltServerOptions(cheats: true) with { SimulatesRaidPlayers = false }));
        RaidManager.UseNetwork = true;
    }

    public new void Dispose()
    {
        RaidManager.UseNetwork = false;
        RaidNetworkManager.Instance.Network.Disconnect(false);
        base.Dispose();
    }

    /// <summary>Plays frames until the condition holds; the raid room answers on the wall clock.</summary>
    bool Within(Func<bool> condition)
    {
        var wall = Stopwatch.StartNew();
        while (!condition())
        {
            if (wall.Elapsed > TimeSpan.FromMinutes(1))
                return false;
            Host.Step();
            Thread.Sleep(1);
        }
        return true;
    }

    /// <summary>A boss that the signed-in player, a tester of the QA panel, has just found.</summary>
    RaidDovuInfo Found() => Found(_server);

    RaidDovuInfo Found(GameServer server)
    {
        SignIn(server, PreparedAccount.Veteran);
        server.TesterIds = [Networker.Do.Requester.UserId.ToString(CultureInfo.InvariantCulture)];
        protocols.RaidCrushInfo? raid = null;
        Networker.Do.RaidCrushCreateQuery((ok, found, _) => raid = ok ? found : null);
        Assert.True(Host.RunUntil(() => raid is not null));
        return new RaidDovuInfo(raid!.Value, isOccur: true);
    }

    /// <summary>The finder's first connection makes the room and joins it, and leaves nothing to run.</summary>
    // A found boss whose room the player has entered, on a server that has then gone away; the start it returns brings
    // the server back on the same ports, with the same saves.
    (RaidDovuInfo Boss, Func<GameServer> StartAgain) FoundThenServerGone(DirectoryInfo saves)
    {
        ServerOptions Options(int port, int raidRoomPort) =>
            new()
            {
                ContentFolder = Engine.Assets.ContentFolder.Root,
                Tables = BuiltTables.ForServer,
                DataFolder = saves.FullName,
                Port = port,
                RaidRoomPort = raidRoomPort,
                Cheats = true,
                SimulatesRaidPlayers = false,
                Clock = GameCalendar.Instance,
            };
        var first = StartServer(Options(0, 0));
        var (port, raidRoomPort) = (new Uri(first.Address).Port, first.RaidRoomPort);
        var boss = Found(first);
        RaidManager.DovuInfo = boss;
        RaidManager.RaidType = eRaidType.DovuCrash;
        MakeRoom(boss);
        Fight(boss);
        first.Dispose();
        Assert.True(Within(() => !RaidNetworkManager.Instance.Network.IsConnect));
        return (boss, () => StartServer(Options(port, raidRoomPort)));
    }

    void MakeRoom(RaidDovuInfo boss)
    {
        RaidNetworkManager.Instance.Connect();
        Assert.True(Within(() => !boss.TCPInfo!.IsOccur));
    }

    /// <summary>
    /// A minute and more of the game's clock goes by, the reconnect's wait, and then long enough on the wall clock for
    /// a reconnect to reach the raid room and be answered: the session stays down and nothing more is refused.
    /// </summary>
    void StaysDownAfterTheReconnectsWait(Func<int> failures)
    {
        var before = failures();
        Host.Run((float)RaidNetworkManager.Instance.Network.ReconnectSecond + 5);
        var wall = Stopwatch.StartNew();
        while (wall.Elapsed < TimeSpan.FromSeconds(2))
        {
            Host.Step();
            Thread.Sleep(1);
        }
        Assert.False(RaidNetworkManager.Instance.Network.IsConnect);
        Assert.False(RaidNetworkManager.Instance.Network.IsReconnect);
        Assert.Equal(before, failures());
    }

    /// <summary>Frames for a while of the wall clock, on which the raid room answers.</summary>
    void PlayFor(TimeSpan span)
    {
        var wall = Stopwatch.StartNew();
        while (wall.Elapsed < span)
        {
            Host.Step();
            Thread.Sleep(5);
        }
    }

    bool Joined(Action whenJoined)
    {
        var joined = false;
        RaidManager.JoinAction = () =>
        {
            joined = true;
            whenJoined();
        };
        RaidNetworkManager.Instance.Connect();
        return Within(() => joined);
    }

    /// <summary>
    /// Another player in the room floods it with twenty thousand battle enters while the game is busy and takes in no
    /// message: the room tells the game no more of them than a battle at its pace would, so the game's queue of
    /// messages, which it empties one a frame, does not overflow and drop the raid link.
    /// </summary>
    [Fact]
    public void A_flood_of_another_players_battle_enters_leaves_the_games_raid_link_up()
    {
        const int Flood = 20_000;
        var boss = Found();
        RaidManager.DovuInfo = boss;
        RaidManager.RaidType = eRaidType.DovuCrash;
        MakeRoom(boss);
        var other = new Networker(_server.Address + "/", _server.Address + "/");
        var account = _server.Prepare(PreparedAccount.Veteran);
        Ask(done =>
            other.LoginSnsLink01(eSocialPlatform.Guest, account.GuestToken, Defines.ServerInfomations.Version, done)
        );
        using var flooder = new TcpClient("127.0.0.1", boss.TCPInfo!.Port) { NoDelay = true };
        var stream = flooder.GetStream();
        Send(
            stream,
            new RaidLoginRequestT
            {
                Packet = new() { PID = (short)PacketDefine.RaidLoginRequest },
                UserUID = other.Requester.UserId,
                UserToken = other.Requester.UserToken,
            },
            new RaidJoinRequestT
            {
                Packet = new() { PID = (short)PacketDefine.RaidJoinRequest },
                RaidUID = boss.UID,
                ChannelID = boss.TCPInfo.ChannelID,
            }
        );

        // No frame runs meanwhile: the game takes in nothing until the flood is answered. The flooder reads its
        // answers a hundred at a time, fewer than the room queues for a peer that has stopped reading.
        var answered = 0;
        foreach (var enters in Enumerable.Range(0, Flood + 1).Chunk(100))
        {
            Send(
                stream,
                [
                    .. enters.Select(_ => new RaidBattleEnterRequestT
                    {
                        Packet = new() { PID = (short)PacketDefine.RaidBattleEnterRequest },
                    }),
                ]
            );
            answered += Answers(stream, PacketDefine.RaidBattleEnterResponse, enters.Length);
        }
        Assert.Equal(Flood + 1, answered);

        PlayFor(TimeSpan.FromSeconds(2));
        Assert.True(RaidNetworkManager.Instance.Network.IsConnect);
    }

    static void Send(NetworkStream stream, params IMessage[] messages) =>
        stream.Write([
            .. messages.SelectMany(message => SocketFrame.Build(PacketType.PacketForBufferReq, Wire.Pack(message))),
        ]);

    /// <summary>How many answers of the kind come, past whatever else comes meanwhile, until so many have come.</summary>
    static int Answers(NetworkStream stream, PacketDefine answer, int count)
    {
        var (head, seen) = (new byte[ClientCommon.HeaderSize], 0);
        while (seen < count)
        {
            stream.ReadExactly(head);
            var body = new byte[SocketFrame.ReadHeader(head).Length - ClientCommon.HeaderSize];
            stream.ReadExactly(body);
            if (Wire.Unpack<PacketBaseRequestT>(body)?.Packet.PID == (short)answer)
                seen++;
        }
        return seen;
    }

    [Fact]
    public void A_discoverys_first_join_leaves_the_formation_to_the_popups_choice_and_the_next_join_opens_it()
    {
        AddScreens(RaidBattleFormationScene.RaidSceneName, "ChallengeMode", RaidModeScene.SceneName);
        var boss = Found();

        RaidManager.LoadBattleFormation(eRaidType.DovuCrash, boss);

        Assert.True(Within(() => !boss.TCPInfo!.IsOccur));
        Host.Step(30);
        Assert.NotNull(RaidManager.JoinAction);
        Assert.DoesNotContain(RaidBattleFormationScene.RaidSceneName, OpenScenes);
        // The raid mode screen hands over to the formation's panel: the socket keeps being pumped.
        RaidManager.UseNetwork = true;
        RaidManager.UseNetwork = false;
        Assert.True(RaidManager.UseNetwork);

        RaidManager.LoadBattleFormation(eRaidType.DovuCrash, boss);

        Assert.True(Within(() => OpenScenes.Contains(RaidBattleFormationScene.RaidSceneName)));
        Assert.Null(RaidManager.JoinAction);
    }

    [Fact]
    public void The_session_says_what_it_awaits_of_the_room_until_the_answer_comes_and_nothing_after_a_drop()
    {
        var network = RaidNetworkManager.Instance.Network;
        var boss = Found();
        RaidManager.DovuInfo = boss;
        RaidManager.RaidType = eRaidType.DovuCrash;

        network.Connect();
        Assert.Equal("the link to the raid room", Engine.Awaited.Describe());
        Assert.True(Within(() => !boss.TCPInfo!.IsOccur));
        Assert.True(Within(() => Engine.Awaited.Describe() is null));

        network.RequestJoin(false);
        Assert.Equal("the raid room's RaidJoinResponse", Engine.Awaited.Describe());
        Assert.True(Within(() => network.AwaitedAnswer is null));

        network.RequestJoin(false);
        network.Disconnect(false);
        Assert.True(Within(() => !network.IsConnect));
        Assert.Null(network.AwaitedAnswer);
    }

    [Fact]
    public void A_boss_that_is_over_refuses_the_join_with_its_toast_and_nothing_waits_for_the_room()
    {
        var boss = Found();
        RaidManager.DovuInfo = boss;
        RaidManager.RaidType = eRaidType.DovuCrash;
        MakeRoom(boss);
        Fell(boss);
        var failures = 0;
        RaidNetworkManager.Instance.Network.JoinFailed += () => failures++;

        var opened = false;
        RaidManager.JoinAction = () => opened = true;
        RaidNetworkManager.Instance.Connect();

        Assert.True(Within(() => failures == 1));
        Assert.True(Within(() => Texts.Contains("ui_raid_75".FindDescription())));
        Assert.False(opened);
        Assert.True(Within(() => !RaidNetworkManager.Instance.Network.IsConnect));
        StaysDownAfterTheReconnectsWait(() => failures);
    }

    [Fact]
    public void A_join_to_a_room_that_the_raid_room_does_not_have_is_refused_with_its_own_toast()
    {
        var boss = Found();
        // Another boss's room, that nobody found: the room answers its join with the code for no such room.
        boss.UID += 1_000;
        boss.TCPInfo!.IsOccur = false;
        RaidManager.DovuInfo = boss;
        RaidManager.RaidType = eRaidType.DovuCrash;
        var failures = 0;
        RaidNetworkManager.Instance.Network.JoinFailed += () => failures++;

        RaidNetworkManager.Instance.Connect();

        Assert.True(Within(() => failures == 1));
        Assert.True(Within(() => Texts.Contains("ui_raid_84".FindDescription())));
        Assert.DoesNotContain("ui_raid_75".FindDescription(), Texts);
        Assert.True(Within(() => !RaidNetworkManager.Instance.Network.IsConnect));
        TakeErrors();
    }

    [Fact]
    public void The_rooms_hits_keep_the_boss_and_its_battle_record_for_a_battle_still_being_made()
    {
        var boss = Found();
        RaidManager.DovuInfo = boss;
        RaidManager.RaidType = eRaidType.DovuCrash;
        MakeRoom(boss);
        Assert.True(Joined(() => { }));
        Fight(boss);
        var record = new BattlePlayerPacket
        {
            Hp = boss.HPMax,
            HpRemain = boss.HPMax,
            CostumeCrushHpRemain = boss.Costume,
        };
        Networker.Data.Store(DataKeys.BattleRaidDovu, [record]);

        RaidNetworkManager.Instance.Damage(700, 0);
        RaidNetworkManager.Instance.Damage(0, 40);

        Assert.True(Within(() => record.CostumeCrushHpRemain == boss.CostumeMax - 40));
        Assert.Equal(
            (boss.HPMax - 700, boss.HPMax - 700, boss.CostumeMax - 40),
            (record.HpRemain, boss.HP, boss.Costume)
        );
    }

    [Fact]
    public void A_hit_sent_as_the_time_runs_out_ends_the_battle_by_the_rooms_notice_without_an_error()
    {
        var boss = Found();
        RaidManager.DovuInfo = boss;
        RaidManager.RaidType = eRaidType.DovuCrash;
        MakeRoom(boss);
        Assert.True(Joined(() => { }));
        Fight(boss);
        ulong? finisher = null;
        RaidNetworkManager.Instance.RegisterAction(_ => { }, _ => { }, uid => finisher = uid);
        _server.ClockOffset += TimeSpan.FromSeconds(boss.RemainTime + 60);

        RaidNetworkManager.Instance.Damage(700, 0);

        Assert.True(Within(() => finisher is not null));
        Assert.Equal(0ul, finisher);
        Assert.True(
            Within(() =>
                Logged.Any(line => line.Contains("raid battle damage after the end", StringComparison.Ordinal))
            )
        );
        Assert.DoesNotContain(Texts, text => text.Contains("raid network errCode", StringComparison.Ordinal));
        Assert.True(RaidNetworkManager.Instance.Network.IsConnect);
    }

    [Fact]
    public void The_room_tells_what_it_did_not_count_of_a_felling_hit_past_the_last_health_and_of_a_hit_after_the_end()
    {
        var boss = Found();
        RaidManager.DovuInfo = boss;
        RaidManager.RaidType = eRaidType.DovuCrash;
        MakeRoom(boss);
        Assert.True(Joined(() => { }));
        Fight(boss);
        List<int> uncounted = [];
        var network = RaidNetworkManager.Instance.Network;
        network.ResponseDamageUncounted = uncounted.Add;
        var over = false;
        RaidNetworkManager.Instance.RegisterAction(_ => { }, _ => { }, _ => over = true);

        Weaken(boss, 100);
        RaidNetworkManager.Instance.Damage(500, 0);
        Assert.True(Within(() => over));
        RaidNetworkManager.Instance.Damage(50, 0);

        Assert.True(Within(() => uncounted.Count == 2));
        Assert.Equal([400, 50], uncounted);
        network.ResponseDamageUncounted = null;
    }

    [Fact]
    public void A_join_refused_as_over_ends_the_reconnects_to_that_boss_and_its_battle_steps_connect_no_more()
    {
        var boss = Found();
        boss.TCPInfo!.IsOccur = false;
        RaidManager.DovuInfo = boss;
        RaidManager.RaidType = eRaidType.DovuCrash;
        _server.ClockOffset += TimeSpan.FromSeconds(boss.RemainTime + 60);
        var failures = 0;
        RaidNetworkManager.Instance.Network.JoinFailed += () => failures++;

        RaidNetworkManager.Instance.Connect();

        Assert.True(Within(() => failures == 1));
        Assert.True(Within(() => Texts.Contains("ui_raid_75".FindDescription())));
        Assert.True(RaidNetworkManager.Instance.Network.IsBossOver);
        Assert.True(Within(() => !RaidNetworkManager.Instance.Network.IsConnect));
        RaidNetworkManager.Instance.Damage(700, 0);
        StaysDownAfterTheReconnectsWait(() => failures);
    }

    [Fact]
    public void An_end_heard_from_the_former_room_as_another_boss_is_chosen_does_not_keep_that_boss_from_reconnecting()
    {
        var first = Found();
        RaidManager.DovuInfo = first;
        RaidManager.RaidType = eRaidType.DovuCrash;
        MakeRoom(first);
        Assert.True(Joined(() => { }));
        Fight(first);
        protocols.RaidCrushInfo? raid = null;
        Networker.Do.RaidCrushCreateQuery((ok, found, _) => raid = ok ? found : null);
        Assert.True(Host.RunUntil(() => raid is not null));
        var second = new RaidDovuInfo(raid!.Value, isOccur: true);
        ulong? finisher = null;
        RaidNetworkManager.Instance.RegisterAction(_ => { }, _ => { }, uid => finisher = uid);

        // The session is still in the first boss's room when the second is chosen, and the first falls just then.
        RaidManager.DovuInfo = second;
        Weaken(first, 100);
        RaidNetworkManager.Instance.Damage(100, 0);
        Assert.True(Within(() => finisher is not null));
        MakeRoom(second);
        Fight(second);
        Assert.False(RaidNetworkManager.Instance.Network.IsBossOver);

        // The second boss's battle loses its link: the hit made meanwhile reaches its room after the rejoin.
        RaidNetworkManager.Instance.Network.Disconnect(false);
        Assert.True(Within(() => !RaidNetworkManager.Instance.Network.IsConnect));
        RaidNetworkManager.Instance.Damage(300, 0);
        int? hp = null;
        Assert.True(
            Within(() =>
            {
                Networker.Do.RaidCrushListupQuery(
                    (ok, raids, _) => hp = ok ? raids.Find(boss => boss.RaidUID == second.UID).DovuHpRemain : null
                );
                Host.Step(10);
                return hp == second.HPMax - 300;
            })
        );
    }

    [Fact]
    public void A_boss_on_another_raid_server_is_joined_there_and_not_on_the_open_link()
    {
        var other = StartServer(BuiltServerOptions() with { Seed = 4 });
        var boss = Found();
        RaidManager.DovuInfo = boss;
        MakeRoom(boss);
        boss.TCPInfo!.Port = other.RaidRoomPort;

        RaidNetworkManager.Instance.Connect();

        // The other server has no session of this player, so its login is refused: the link did move.
        Assert.True(Within(() => Texts.Contains("raid network errCode : 1")));
    }

    [Fact]
    public void Closing_the_discovery_forgets_the_formation_that_waited_for_the_join()
    {
        AddScreens(MainWorldMapScene.SceneName);
        RaidManager.DovuInfo = Found();
        BattleFormationScene.SceneType = eBattleFormationSceneType.MainStory;
        RaidManager.JoinAction = () => Assert.Fail("The formation opened unasked.");
        RaidPopupOccur.Show();
        Settle();

        Click("CloseButton");

        Assert.Null(RaidManager.JoinAction);
        Assert.True(Host.RunUntil(() => OpenScenes.Contains(MainWorldMapScene.SceneName)));
    }

    [Fact]
    public void A_failed_list_in_the_discovery_leads_to_the_lobby()
    {
        AddScreens(SceneLoader.LobbySceneName);
        SignIn(_server, PreparedAccount.Veteran);
        _server.FailNext(1, "api/raid/crush/listup", 400, "server_error_not_earned");
        Open(RaidOccurScene.SceneName);
        Assert.True(Host.RunUntil(() => OpenScenes.Contains(CommonPopupScene.SceneName)));
        TakeErrors();

        Click("CenterOKButton");

        Assert.True(Host.RunUntil(() => OpenScenes.Contains(SceneLoader.LobbySceneName)));
    }

    [Fact]
    public void A_boss_whose_time_runs_out_in_battle_says_so_and_the_battle_leaves_for_raid_mode_five_seconds_later()
    {
        AddScreens(RaidModeScene.SceneName);
        var boss = Found();
        var (first, second) = RaidDecksOfOne();
        RaidManager.DovuInfo = boss;
        RaidManager.RaidType = eRaidType.DovuCrash;
        MakeRoom(boss);
        Assert.True(Joined(() => { }));
        Ask(done => Networker.Do.RaidCrushBeginQuery(boss.UID, boss.RaidID, first, second, done));
        var entered = false;
        RaidManager.DovuCrashEnter(() => entered = true);
        Assert.True(Within(() => entered));
        BattleFormationScene.SceneType = eBattleFormationSceneType.Raid;
        BattleFormationScene.StageId = InGameController.StageId = RaidManager.StageID;
        RaidManager.BattleCount = RaidManager.BattleCountMax;
        Open(RaidBattleScene.SceneName);
        Assert.True(
            Host.RunUntil(() =>
                SceneDirector.FindObject("BattleRounds1")?.Get<RaidInGameController>() is { CurrentField.Started: true }
            )
        );
        var timeUp = "raid_timeout".FindDescription();
        Assert.DoesNotContain(timeUp, Texts);

        // The room ends the boss on the server's clock, and tells everybody in it.
        _server.ClockOffset += TimeSpan.FromSeconds(DataStorage.Find<RaidMainData>(boss.RaidID)!.ChallengeTime + 1);

        Assert.True(Within(() => Texts.Contains(timeUp)));
        var shownAt = Clock.RealTime;
        Assert.True(Host.RunUntil(() => OpenScenes.Contains(RaidModeScene.SceneName), 30f));
        // Nobody pressed OK: the battle left by itself.
        Assert.InRange(
            Clock.RealTime - shownAt,
            RaidManager.BattleAutoFinishTime - 0.2f,
            RaidManager.BattleAutoFinishTime + 0.5f
        );
        Assert.DoesNotContain(RaidBattleScene.SceneName, OpenScenes);
    }

    /// <summary>
    /// Begins a battle on the boss whose room the session is in, as the formation's start does, and enters it: the
    /// room takes the hits of an open battle only.
    /// </summary>
    void Fight(RaidDovuInfo boss)
    {
        var (first, second) = RaidDecksOfOne();
        Ask(done => Networker.Do.RaidCrushBeginQuery(boss.UID, boss.RaidID, first, second, done));
        var entered = false;
        RaidManager.DovuCrashEnter(() => entered = true);
        Assert.True(Within(() => entered));
    }

    /// <summary>
    /// Joins the room of the boss, enters its battle and fells it, and waits for the room's answer to the hit: the room
    /// has stored the felling by then, so that a request on another way to the server, such as the list, finds it.
    /// </summary>
    void Fell(RaidDovuInfo boss)
    {
        Assert.True(Joined(() => { }));
        Fight(boss);
        Weaken(boss, 100);
        RaidNetworkManager.Instance.Damage(100, 0);
        Assert.Equal("the raid room's RaidBattleDamageResponse", RaidNetworkManager.Instance.Network.AwaitedAnswer);
        Assert.True(Within(() => RaidNetworkManager.Instance.Network.AwaitedAnswer is null));
    }

    /// <summary>
    /// The boss with only so much health left, as the room's other players would have left it: a battle of one
    /// player counts no more than its teams could deal, far less than a boss's whole health.
    /// </summary>
    void Weaken(RaidDovuInfo boss, int left) =>
        _server.World.Crush.Change(state => state.Bosses.Single(kept => kept.Uid == boss.UID).HpRemain = left);

    /// <summary>Both raid decks of the signed-in player with one heroine each, saved; their ids.</summary>
    (ulong First, ulong Second) RaidDecksOfOne()
    {
        var decks = Networker.Data.Find(DataKeys.UserBattleDecks);
        var squad = decks[0].CharIds;
        var raidDecks = decks.Where(deck => deck.DeckType == protocols.DeckType.Raid).ToArray();
        (raidDecks[0].CharId0, raidDecks[0].leaderId) = (squad[0], squad[0]);
        (raidDecks[1].CharId0, raidDecks[1].leaderId) = (squad[1], squad[1]);
        Ask(done => Networker.Do.BattleDeckSave(Networker.Do.CreateDeckVector(decks), done));
        return (raidDecks[0].deckId, raidDecks[1].deckId);
    }

    [Fact]
    public void The_discovery_asks_for_the_list_only_after_its_first_second()
    {
        SignIn(_server, PreparedAccount.Veteran);
        // A tester finds a boss whenever asked.
        _server.TesterIds = [Networker.Do.Requester.UserId.ToString(CultureInfo.InvariantCulture)];
        SceneLoader.LoadLevel(RaidOccurScene.SceneName);
        Assert.True(Host.RunUntil(() => OpenScenes.Contains(RaidOccurScene.SceneName)));

        // Most of a second of game time, with wall time enough beside it for any request to have been answered.
        for (var frame = 0; frame < 24; frame++)
        {
            Host.Step();
            Thread.Sleep(10);
        }
        Assert.DoesNotContain(Logged, line => line.Contains("api/raid/crush/", StringComparison.Ordinal));
        // The list, then the boss made for the player, then its popup.
        Assert.True(Within(() => OpenScenes.Contains(RaidPopupOccur.SceneName)));
    }

    [Fact]
    public void A_hit_made_while_the_raid_server_is_down_reaches_it_after_the_rejoin_and_the_battle_enter()
    {
        var saves = Directory.CreateTempSubdirectory("raid-room-");
        using var cleanUp = new TemporaryFolderRemoval(saves);
        var (boss, startAgain) = FoundThenServerGone(saves);
        var again = startAgain();

        RaidNetworkManager.Instance.Damage(700, 0);

        int? hp = null;
        Assert.True(
            Within(() =>
            {
                Networker.Do.RaidCrushListupQuery(
                    (ok, raids, _) => hp = ok ? raids.Find(raid => raid.RaidUID == boss.UID).DovuHpRemain : null
                );
                Host.Step(10);
                return hp == boss.HPMax - 700;
            })
        );
    }

    [Fact]
    public void Both_hits_of_a_turn_made_while_the_raid_server_stays_down_reach_it_once_it_is_back()
    {
        var saves = Directory.CreateTempSubdirectory("raid-room-");
        using var cleanUp = new TemporaryFolderRemoval(saves);
        var (boss, startAgain) = FoundThenServerGone(saves);
        Assert.True(boss.CostumeMax > 40);

        // The turn's end reports its health and its armour apart; the server is away for several rejoin attempts.
        RaidNetworkManager.Instance.Damage(700, 0);
        RaidNetworkManager.Instance.Damage(0, 40);
        PlayFor(TimeSpan.FromSeconds(1.5));
        var again = startAgain();

        (int Hp, int Cp)? left = null;
        Assert.True(
            Within(() =>
            {
                Networker.Do.RaidCrushListupQuery(
                    (ok, raids, _) =>
                        left =
                            ok && raids.Find(raid => raid.RaidUID == boss.UID) is var raid
                                ? (raid.DovuHpRemain, raid.DovuCpRemain)
                                : null
                );
                Host.Step(10);
                return left == (boss.HPMax - 700, boss.CostumeMax - 40);
            })
        );
        // Nothing is told twice once the session is back.
        PlayFor(TimeSpan.FromSeconds(1));
        left = null;
        Networker.Do.RaidCrushListupQuery(
            (ok, raids, _) =>
                left =
                    ok && raids.Find(raid => raid.RaidUID == boss.UID) is var raid
                        ? (raid.DovuHpRemain, raid.DovuCpRemain)
                        : null
        );
        Assert.True(Host.RunUntil(() => left is not null));
        Assert.Equal((boss.HPMax - 700, boss.CostumeMax - 40), left);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_dropped_session_comes_back_a_minute_later_on_the_games_clock(bool calendarJump)
    {
        var saves = Directory.CreateTempSubdirectory("raid-room-");
        using var cleanUp = new TemporaryFolderRemoval(saves);
        var (boss, startAgain) = FoundThenServerGone(saves);
        var again = startAgain();

        // Some seconds of the game's clock, and wall time enough for a connection to have been made.
        Host.Step(90);
        Thread.Sleep(300);
        Host.Step(2);
        Assert.False(RaidNetworkManager.Instance.Network.IsConnect);
        Assert.True(RaidNetworkManager.Instance.Network.IsReconnect);

        var start = Clock.CalendarOffset;
        try
        {
            if (calendarJump)
                Clock.CalendarOffset += TimeSpan.FromSeconds(RaidNetworkManager.Instance.Network.ReconnectSecond);
            else
                Host.Run((float)RaidNetworkManager.Instance.Network.ReconnectSecond);
            Assert.True(Within(() => RaidNetworkManager.Instance.Network.IsConnect));
        }
        finally
        {
            Clock.CalendarOffset = start;
        }
    }

    /// <summary>The boss's formation, opened as the retry of a result does, with a heroine in each raid deck.</summary>
    RaidBattleFormationScene OpenFormation(RaidDovuInfo boss)
    {
        var decks = Networker.Data.Find(DataKeys.UserBattleDecks);
        var squad = decks[0].CharIds;
        var raid = decks.Where(deck => deck.DeckType == protocols.DeckType.Raid).ToArray();
        (raid[0].CharId0, raid[0].leaderId, raid[1].CharId0, raid[1].leaderId) = (
            squad[0],
            squad[0],
            squad[1],
            squad[1]
        );
        Ask(done => Networker.Do.BattleDeckSave(Networker.Do.CreateDeckVector(decks), done));
        RaidManager.RaidType = eRaidType.DovuCrash;
        RaidManager.DovuInfo = boss;
        RaidBattleFormationScene.LoadBattleFormationScene(RaidManager.StageID);
        Settle();
        var scene = SceneDirector.Find<RaidBattleFormationScene>()!;
        Assert.True(Host.RunUntil(() => scene.DeckManager.BattleDecks.Count == 2));
        return scene;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_start_that_the_raid_room_refuses_or_cannot_be_reached_for_can_be_pressed_again(bool over)
    {
        var boss = Found();
        RaidManager.DovuInfo = boss;
        RaidManager.RaidType = eRaidType.DovuCrash;
        MakeRoom(boss);
        if (over)
        {
            // The player fells the boss, so that its room refuses every later join.
            Fell(boss);
        }
        else
        {
            RaidNetworkManager.Instance.Network.Disconnect(false);
            Assert.True(Within(() => !RaidNetworkManager.Instance.Network.IsConnect));
            boss.TCPInfo!.Port = ClosedPort();
        }
        var scene = OpenFormation(boss);
        var failures = 0;
        RaidNetworkManager.Instance.Network.JoinFailed += () => failures++;

        for (int press = 1; press <= 2; press++)
        {
            Click("StartButton");

            Assert.True(Within(() => failures == press));
            Host.Step(5);
            Assert.False(scene.AlreadyStarted);
            Assert.Null(RaidManager.JoinAction);
            Assert.DoesNotContain(SimpleLoading.SceneName, OpenScenes);
        }
        if (over)
            Assert.Contains("ui_raid_75".FindDescription(), Texts);
        TakeErrors();
    }

    [Fact]
    public void A_co_operative_start_joins_the_room_first_and_loads_the_battle_only_after_the_battle_enter()
    {
        var boss = Found();
        RaidManager.DovuInfo = boss;
        RaidManager.RaidType = eRaidType.DovuCrash;
        MakeRoom(boss);
        int remains = boss.PlayerRemains;
        OpenFormation(boss);
        int from = Logged.Count();

        Click("StartButton");

        Assert.True(Within(() => OpenScenes.Contains(BattleUI.RaidBattleScene.SceneName)));
        var lines = Logged.Skip(from).ToList();
        int joined = lines.IndexOf("RaidJoinResponse success");
        int entered = lines.FindIndex(line => line.StartsWith("ResponseBattleEnter", StringComparison.Ordinal));
        int loaded = lines.FindIndex(line =>
            line.Contains(BattleUI.RaidBattleScene.SceneName, StringComparison.Ordinal)
        );
        Assert.True(joined >= 0 && joined < entered && entered < loaded, string.Join(Environment.NewLine, lines));
        // The begin between them took one of the player's battles on the server.
        protocols.RaidCrushInfo? listed = null;
        Networker.Do.RaidCrushListupQuery(
            (ok, raids, _) => listed = ok ? raids.Find(raid => raid.RaidUID == boss.UID) : null
        );
        Assert.True(Within(() => listed is not null));
        Assert.Equal(remains - 1, listed!.Value.PlayerBattles);
        TakeErrors();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_results_retry_opens_the_shared_bosss_formation_only_while_the_server_lists_it_standing(bool felled)
    {
        AddScreens(RaidModeScene.SceneName);
        var boss = Found();
        RaidManager.DovuInfo = boss;
        RaidManager.RaidType = eRaidType.DovuCrash;
        MakeRoom(boss);
        if (felled)
        {
            // Other players fell it while the result is on screen.
            Fell(boss);
        }
        BattleFormationScene.SceneType = eBattleFormationSceneType.Raid;
        BattleFormationScene.SceneName = RaidBattleFormationScene.RaidSceneName;
        BattleUI.BattleClearRaidScene.Show(boss.HPMax / 2);
        Settle();

        Click("LeftButton");

        if (felled)
            Assert.True(Within(() => OpenScenes.Contains(RaidModeScene.SceneName)));
        else
        {
            Assert.True(Within(() => OpenScenes.Contains(RaidBattleFormationScene.RaidSceneName)));
            Assert.NotSame(boss, RaidManager.DovuInfo);
            Assert.Equal(boss.UID, RaidManager.DovuInfo.UID);
        }
        TakeErrors();
    }

    static int ClosedPort()
    {
        var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        int port = ((System.Net.IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }

    sealed class TemporaryFolderRemoval(DirectoryInfo folder) : IDisposable
    {
        public void Dispose()
        {
            RaidNetworkManager.Instance.Network.Disconnect(false);
            folder.Delete(recursive: true);
        }
    }
}
