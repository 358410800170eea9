using System.Diagnostics;
using System.Globalization;
using Quillane.Client.ArenaRaid;
using Quillane.Client.Net;
using Quillane.Client.Stages;
using Quillane.Client.Startup;
using Quillane.LocalServer;
using Quillane.LocalServer.Prepared;

namespace Quillane.Client.Tests.ArenaRaid;

/// <summary>The raid room session and the screens that lean on it, against the local server and its raid room.</summary>
public sealed class RaidRoomSessionTests : GameTest, IDisposable
{
    readonly GameServer _server = GameServer.Start(
        new()
        {
            ContentFolder = Engine.Assets.ContentFolder.Root,
            Seed = 3,
            Cheats = true,
            SimulatesRaidPlayers = false,
        }
    );

    public RaidRoomSessionTests() => RaidManager.UseNetwork = true;

    public new void Dispose()
    {
        RaidManager.UseNetwork = false;
        RaidNetworkManager.Instance.Network.Disconnect(false);
        _server.Dispose();
        base.Dispose();
    }

    /// <summary>Plays frames until the condition holds; the raid room answers on the wall clock.</summary>
    bool Within(Func<bool> condition)
    {
        var wall = Stopwatch.StartNew();
        while (!condition())
        {
            if (wall.Elapsed > TimeSpan.FromSeconds(20))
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
    void MakeRoom(RaidDovuInfo boss)
    {
        RaidNetworkManager.Instance.Connect();
        Assert.True(Within(() => !boss.TCPInfo!.IsOccur));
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
    public void A_boss_that_is_over_refuses_the_join_with_its_toast_and_nothing_waits_for_the_room()
    {
        var boss = Found();
        RaidManager.DovuInfo = boss;
        RaidManager.RaidType = eRaidType.DovuCrash;
        MakeRoom(boss);
        Assert.True(Joined(() => RaidNetworkManager.Instance.Damage(boss.HPMax, 0)));
        Host.Step(30);
        var failures = 0;
        RaidNetworkManager.Instance.Network.JoinFailed += () => failures++;

        var opened = false;
        RaidManager.JoinAction = () => opened = true;
        RaidNetworkManager.Instance.Connect();

        Assert.True(Within(() => failures == 1));
        Assert.True(Within(() => Texts.Contains("ui_raid_75".FindDescription())));
        Assert.False(opened);
        Assert.True(Within(() => !RaidNetworkManager.Instance.Network.IsConnect));
    }

    [Fact]
    public void A_boss_on_another_raid_server_is_joined_there_and_not_on_the_open_link()
    {
        using var other = GameServer.Start(new() { ContentFolder = Engine.Assets.ContentFolder.Root, Seed = 4 });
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
    public void A_hit_made_while_the_raid_server_is_down_reaches_it_after_the_rejoin_and_the_battle_enter()
    {
        var saves = Directory.CreateTempSubdirectory("raid-room-");
        using var cleanUp = new TemporaryFolderRemoval(saves);
        ServerOptions Options(int port, int raidRoomPort) =>
            new()
            {
                ContentFolder = Engine.Assets.ContentFolder.Root,
                DataFolder = saves.FullName,
                Port = port,
                RaidRoomPort = raidRoomPort,
                Cheats = true,
                SimulatesRaidPlayers = false,
            };
        var first = GameServer.Start(Options(0, 0));
        var (port, raidRoomPort) = (new Uri(first.Address).Port, first.RaidRoomPort);
        var boss = Found(first);
        RaidManager.DovuInfo = boss;
        RaidManager.RaidType = eRaidType.DovuCrash;
        MakeRoom(boss);
        first.Dispose();
        Assert.True(Within(() => !RaidNetworkManager.Instance.Network.IsConnect));
        using var again = GameServer.Start(Options(port, raidRoomPort));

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
            Assert.True(Joined(() => RaidNetworkManager.Instance.Damage(boss.HPMax, 0)));
            Host.Step(30);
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
