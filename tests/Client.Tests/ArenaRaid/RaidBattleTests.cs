/*
 * Fights solo raid battles with the client's real battle scene against the local server, and
 * checks the boss's health in three places: on the boss, in the field and in the server's record.
 * BeginBattle prepares decks, raid and scene in the order that they need, and InPlayersTurn goes
 * on from there to the player's turn. The tests then set health directly or feed the field a
 * broadcast, in place of playing out blows. Much turns on the turn's damage, a private count of
 * what the player has done and the room has not heard of, which is read by reflection. The last
 * test builds a bare field without a server.
 */
using System.Reflection;
using Quillane.Client.ArenaRaid;
using Quillane.Client.Battle;
using Quillane.Client.BattleUI;
using Quillane.Client.Net;
using Quillane.Client.Stages;
using Quillane.Engine.Sequences;
using Quillane.LocalServer;
using Quillane.LocalServer.Prepared;

namespace Quillane.Client.Tests.ArenaRaid;

/// <summary>A solo raid battle against the local server: what its end reports of the boss, and its two teams.</summary>
public sealed class RaidBattleTests : GameTest
{
    readonly GameServer _server;

    public RaidBattleTests() => _server = Preparing(() => StartServer());

    /// <summary>Both raid decks with one heroine each, the battle begun on the server and its scene open.</summary>
    RaidInGameController BeginBattle()
    {
        SignIn(_server, PreparedAccount.Veteran);
        var decks = Networker.Data.Find(DataKeys.UserBattleDecks);
        var squad = decks[0].CharIds;
        // The array holds the deck objects of the full list, so the heroines set on them here go
        // out when that list is saved. Each team gets a different single heroine, who is also its
        // leader.
        var raidDecks = decks.Where(deck => deck.DeckType == protocols.DeckType.Raid).ToArray();
        (raidDecks[0].CharId0, raidDecks[0].leaderId) = (squad[0], squad[0]);
        (raidDecks[1].CharId0, raidDecks[1].leaderId) = (squad[1], squad[1]);
        // Saved before the battle begins, because the begin request names the decks by id and
        // leaves their contents to the server.
        Ask(done => Networker.Do.BattleDeckSave(Networker.Do.CreateDeckVector(decks), done));

        List<protocols.RaidSimulationInfo> raids = [];
        Ask(done =>
            Networker.Do.RaidSimulationListupQuery(
                (ok, list, response) =>
                {
                    raids = list;
                    done(ok, response);
                }
            )
        );
        RaidManager.RaidType = eRaidType.Simulation;
        RaidManager.DovuInfo = new RaidDovuInfo(raids.First(raid => raid.RaidID == 1));
        var boss = RaidManager.DovuInfo;
        Ask(done =>
            Networker.Do.RaidSimulationBeginQuery(boss.UID, boss.RaidID, raidDecks[0].deckId, raidDecks[1].deckId, done)
        );
        // These statics tell the battle scene which stage and how many teams to play, so they are
        // set before it opens.
        BattleFormationScene.SceneType = eBattleFormationSceneType.Raid;
        BattleFormationScene.StageId = InGameController.StageId = RaidManager.StageID;
        RaidManager.BattleCount = RaidManager.BattleCountMax;
        Open(RaidBattleScene.SceneName);
        RaidInGameController? controller = null;
        // The scene's objects appear some frames after Open. Until then the lookup gives null, the
        // pattern fails and the poll goes on; the controller kept is the one from the poll that
        // succeeded.
        Assert.True(
            Host.RunUntil(() =>
                (controller = SceneDirector.FindObject("BattleRounds1")?.Get<RaidInGameController>())
                    is { CurrentField.Started: true }
            )
        );
        return controller!;
    }

    /// <summary>The battle begun, in the player's turn: the field and its boss.</summary>
    (RaidBattleField Field, Zedazar Boss) InPlayersTurn()
    {
        var controller = BeginBattle();
        var field = (RaidBattleField)controller.CurrentField!;
        Assert.True(Host.RunUntil(() => controller.IsBlueTurn));
        return (field, field.EnemyGroup.Players.OfType<Zedazar>().First());
    }

    /// <summary>The player's damage of the turn not yet reported.</summary>
    static int TurnDamage(RaidBattleField field) =>
        (int)
            typeof(RaidBattleField)
                .GetField("m_TurnDamage", BindingFlags.NonPublic | BindingFlags.Instance)!
                .GetValue(field)!;

    /// <summary>
    /// Asks the server for its list anew and takes raid 1's remaining health. The starting -1 is no
    /// health that a test expects, so a value that was not filled in cannot pass for a result.
    /// </summary>
    int ServerBossHp()
    {
        int hp = -1;
        Ask(done =>
            Networker.Do.RaidSimulationListupQuery(
                (ok, list, response) =>
                {
                    hp = list.First(raid => raid.RaidID == 1).DovuHpRemain;
                    done(ok, response);
                }
            )
        );
        return hp;
    }

    /// <summary>
    /// Brings players down without a blow: the health goes to zero first, and Die then runs the
    /// death. Players that are not Zedazar are passed over.
    /// </summary>
    static void Fell(IEnumerable<IPlayer> players)
    {
        foreach (var player in players.OfType<Zedazar>())
        {
            player.Hp = 0;
            player.Die();
        }
    }

    [Fact]
    public void A_boss_felled_in_its_own_turn_is_reported_felled()
    {
        var controller = BeginBattle();
        // Auto play makes the player's team act, so that its turn ends and the boss's begins
        // without taps.
        controller.ApplyAutoPlay(true);
        Assert.True(Host.RunUntil(() => controller.IsRedTurn, 120f));

        Fell(controller.CurrentField!.EnemyGroup.Players);

        Assert.True(Host.RunUntil(() => OpenScenes.Contains(BattleClearRaidScene.SceneName), 120f));
        Assert.Equal(0, BattleClearRaidScene.CurrentHP);
        Assert.Equal(0, ServerBossHp());
    }

    [Fact]
    public void Teams_that_land_no_blow_leave_the_boss_as_it_was()
    {
        var controller = BeginBattle();
        int whole = RaidManager.DovuInfo.HP;

        Fell(controller.CurrentField!.AllyGroup.Players);
        // The second team is in place when the count has come down to 1 and its field has started.
        // The field is read from the controller again at each step, as the current one may have
        // changed.
        Assert.True(Host.RunUntil(() => RaidManager.BattleCount == 1 && controller.CurrentField!.Started));
        Assert.True(Host.RunUntil(() => controller.CurrentField!.AllyGroup.AliveZedazars.Length > 0));
        Fell(controller.CurrentField!.AllyGroup.Players);

        Assert.True(Host.RunUntil(() => OpenScenes.Contains(BattleClearRaidScene.SceneName), 120f));
        Assert.Equal(whole, BattleClearRaidScene.CurrentHP);
        Assert.Equal(whole, ServerBossHp());
    }

    [Fact]
    public void A_refused_end_is_shown_to_the_player_and_the_result_follows()
    {
        var controller = BeginBattle();
        // Set before the boss falls, since the fall itself leads to the end request that has to
        // fail.
        _server.FailNext(1, "api/raid/sim/end", 400, "server_error_no_battle");

        Fell(controller.CurrentField!.EnemyGroup.Players);

        Assert.True(Host.RunUntil(() => OpenScenes.Contains(CommonPopupScene.SceneName), 120f));
        Assert.Contains("That battle is already over.", Texts);
        Assert.Contains(Logged, line => line.Contains("raid simulation unlock is failure.", StringComparison.Ordinal));
        TakeErrors();
        // The popup is not closed by the test, so the result must open without waiting for a tap.
        Assert.True(Host.RunUntil(() => OpenScenes.Contains(BattleClearRaidScene.SceneName), 120f));
    }

    [Fact]
    public void Another_players_hit_on_a_shielded_boss_takes_the_rooms_health_and_is_not_counted_as_the_players()
    {
        var (field, boss) = InPlayersTurn();
        var shield = DataStorage.All<BuffData>(row => row.BuffType.Contains((int)AbnormalType.Shield)).First();
        boss.AbnormalPoint.ApplyAbnormal(
            new AbnormalPowerPoint.AbnormalArgs
            {
                AbnormalId = shield.ID,
                TurnCount = -1,
                Master = boss,
                Slave = boss,
            }
        );
        // Without a shield the figures below would agree even if the broadcast were taken from it.
        Assert.True(boss.Shield > 0);

        var shieldLeft = boss.Shield;
        // Another player's blow, greater than the shield, which it never met.
        var hit = boss.Shield + 1000;
        // The broadcast passes the shield by. With a shield of 200 the hit is 1200, the boss's
        // health falls by the full 1200, and the shield stays at 200.
        var remain = field.CurrentHP - hit;
        field.BroadCastDamage(new(remain, boss.Durability - 40, 424242, hit, 40));

        Assert.Equal(0, TurnDamage(field));
        Assert.Equal((remain, remain, shieldLeft), (boss.Hp, field.CurrentHP, boss.Shield));
        Assert.Equal(boss.Durability, field.CurrentCP);

        // The player's own blow then counts exactly the health that the boss loses past the shield.
        boss.Hp -= shieldLeft + 300;

        Assert.Equal((remain - 300, 300), (boss.Hp, TurnDamage(field)));
    }

    [Fact]
    public void A_broadcast_in_the_players_turn_keeps_the_blows_that_the_room_has_not_heard_of()
    {
        var (field, boss) = InPlayersTurn();
        var whole = boss.Hp;
        boss.Hp -= 500;
        Assert.Equal(500, TurnDamage(field));

        // Another player's blow, told by a room that knows nothing yet of the player's 500.
        field.BroadCastDamage(new(whole - 1000, boss.Durability, 424242, 1000, 0));

        // The room's figure lacks the player's 500, so the field takes them off again: whole -
        // 1000 - 500. The 500 stay unreported, and the next 300 make them 800.
        Assert.Equal((whole - 1500, whole - 1500, 500), (boss.Hp, field.CurrentHP, TurnDamage(field)));
        boss.Hp -= 300;
        Assert.Equal(800, TurnDamage(field));
    }

    [Theory]
    [InlineData(200, 200)]
    [InlineData(0, 0)]
    public void A_broadcast_that_leaves_less_than_the_turns_blows_takes_the_rest_from_the_players_damage(
        int roomLeft,
        int counted
    )
    {
        var (field, boss) = InPlayersTurn();
        var panel = (
            (RaidUserScreen)SceneDirector.FindObject("BattleRounds1")!.Get<RaidInGameController>()!.UserScreen!
        )
            .RaidUI
            .Dovu;
        var (whole, before) = (boss.Hp, panel.Score);
        boss.Hp -= 500;
        Assert.Equal(before + 500, panel.Score);

        // Another player's blow, told by a room that has not heard of the 500: there is less than that left.
        field.BroadCastDamage(new(roomLeft, boss.Durability, 424242, whole - roomLeft, 0));

        // The player's 500 meet a room with less than that left. With 200 left the boss falls to 0
        // and the score goes from 500 back to 200; with 0 left nothing of the blow counts. The
        // turn's count is emptied in both cases.
        Assert.Equal((0, 0), (boss.Hp, field.CurrentHP));
        Assert.Equal(before + counted, panel.Score);
        Assert.Equal(0, TurnDamage(field));
    }

    [Fact]
    public void The_boss_set_from_the_servers_record_is_not_the_players_damage()
    {
        var (field, boss) = InPlayersTurn();
        // Other players' hits came in before the field set the boss, and the record keeps them.
        var record = Networker.Data.Find(DataKeys.BattleRaidDovu)[0];
        record.HpRemain -= 848;

        // Sets the boss from the changed record. Its health drops by 848 without a blow, and the
        // turn's damage must not take that drop for one.
        field.ResetCombat();

        Assert.Equal((record.HpRemain, record.HpRemain, 0), (boss.Hp, field.CurrentHP, TurnDamage(field)));
    }

    [Fact]
    public void The_plates_stand_over_the_heroines_and_under_the_boss_panel_while_the_boss_bar_waits_out_of_sight()
    {
        BeginBattle();
        Assert.True(Host.RunUntil(() => SceneDirector.FindObject("RaidBattleUI")?.ActiveInTree == true));
        // Two more frames let the layout place the plates before their rectangles are read.
        Host.Step(2);

        var area = UserScreen.Instance!.PlateArea;
        Assert.True(area.Height > Screen.Height / 2, $"The plates have {area} to stand in.");
        var panel = Widget.Of(SceneDirector.FindObject("RaidBattleUI")!.Get<RaidBattleUI>()!.Dovu.Object)!.ScreenRect;
        // Heights grow upward from the foot of the screen, so the top of the plates' area must not
        // pass the bottom edge of the boss's panel.
        Assert.True(area.MaxY <= panel.Y, $"The plates may reach {area.MaxY}, over the boss's panel at {panel.Y}.");
        var plates = SceneDirector
            .FindAll<HUDDisplayer>()
            .Where(hud => hud.Owner is { TeamId: Team.Ally, IsAlive: true })
            .Select(hud => Widget.Of(hud.Object)!.ScreenRect)
            .ToArray();
        // Assert.All passes on an empty list, so the plates must first be shown to exist.
        Assert.NotEmpty(plates);
        // Over the heroines on the field, not down among the cards at the foot of the screen.
        Assert.All(plates, plate => Assert.True(plate.Y > Screen.Height / 3, $"A plate stands at {plate}."));
    }

    [Fact]
    public void A_field_opened_again_keeps_one_opening_and_one_close()
    {
        var field = new SceneObject("Field").Add(
            new BattleField
            {
                ArrangeBattleSequencer = new SceneObject("Arrange").Add(new CutScene()),
                NextBattleSequencer = new SceneObject("Victory").Add(new CutScene()),
            }
        );
        // Opened twice on the same sequences: a handler added at each opening would make the count
        // below 2.
        field.Init(null!);
        field.Init(null!);

        Assert.Equal(1, Handlers(field.ArrangeBattleSequencer!));
        Assert.Equal(1, Handlers(field.NextBattleSequencer!));
    }

    /// <summary>
    /// An event declared like a field keeps its handlers in a private field of the same name, which
    /// is read here. That field is null while nobody listens, and the count is then 0.
    /// </summary>
    static int Handlers(CutScene sequence) =>
        (
            typeof(CutScene)
                .GetField(nameof(CutScene.Finished), BindingFlags.Instance | BindingFlags.NonPublic)!
                .GetValue(sequence) as Delegate
        )
            ?.GetInvocationList()
            .Length ?? 0;
}
