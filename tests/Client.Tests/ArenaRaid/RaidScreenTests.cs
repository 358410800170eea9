/*
 * Drives raid mode's screens in the test host while a local server answers them. The tests share
 * one entry path: EnterRaid signs in, opens the raid scene and waits for its boss list. A test
 * then moves the clock, clicks or presses the mouse, and steps Host until the expected screen or
 * value appears. Answers arrive only while Host runs, so waits come before the reads that need
 * them.
 */
using protocols;
using Quillane.Client.ArenaRaid;
using Quillane.Client.Gacha;
using Quillane.Client.Net;
using Quillane.Engine.Input;
using Quillane.LocalServer;
using Quillane.LocalServer.Prepared;

namespace Quillane.Client.Tests.ArenaRaid;

/// <summary>Raid mode's screens against the local server.</summary>
public sealed class RaidScreenTests : GameTest
{
    readonly GameServer _server;

    /// <summary>
    /// xUnit constructs the class anew for each fact, so this runs before every test body.
    /// </summary>
    public RaidScreenTests() => _server = Preparing(() => StartServer());

    RaidModeScene EnterRaid()
    {
        SignIn(_server, PreparedAccount.Veteran);
        RaidManager.RaidType = eRaidType.Simulation;
        Open(RaidModeScene.SceneName);
        var raid = RaidModeScene.Instance!;
        // Callers take Infos[0] or First, which throw on an empty list, so the wait must succeed
        // before the scene is handed out.
        Assert.True(Host.RunUntil(() => raid.Simulation.Infos.Count > 0));
        return raid;
    }

    [Fact]
    public void A_bosss_combat_power_comes_from_its_enemy_row()
    {
        var boss = EnterRaid().Simulation.Infos[0].DovuInfo;
        var row = DataStorage.Find<CharEnemyData>(boss.DovuID)!;
        var level = DataStorage.Find<RaidDovuData>(boss.DovuBossID)!;

        // The four level rates are rounded one by one before adding: two rates of 0.4 add 0, while
        // rounding their sum of 0.8 would add 1. Math.Round takes midpoints to the even number, so
        // 2.5 gives 2.
        Assert.Equal(
            row.Att
                + row.Def
                + row.HP
                + row.CosCrushAtt
                + row.CosCrushDef
                + row.CosCrushHP
                + level.LevelHP
                + level.LevelCosCrushHP
                + (int)Math.Round(level.LevelAtt)
                + (int)Math.Round(level.LevelDef)
                + (int)Math.Round(level.LevelCosCrushAtt)
                + (int)Math.Round(level.LevelCosCrushDef),
            RaidManager.FindDovuCombatPower(boss)
        );
    }

    [Fact]
    public void The_boss_popup_counts_down_from_the_time_left_not_from_the_list()
    {
        var raid = EnterRaid();
        var info = raid.Simulation.Infos[0].DovuInfo;
        var start = Clock.CalendarOffset;
        try
        {
            // The list is already loaded when ten minutes pass, so a popup counting from the
            // list's number would read about 600 seconds too high, far outside the tolerance of 2.
            Clock.CalendarOffset += TimeSpan.FromMinutes(10);
            Host.Step();
            var listed = raid.Simulation.RTime.FindTimeValue(info.RemainTimeKey);

            RaidPopupBoss.Show(info);
            Assert.True(Host.RunUntil(() => OpenScenes.Contains(RaidPopupBoss.SceneName)));
            Settle();

            var popup = Popup<RaidPopupBoss>();
            Assert.InRange(popup.RTime.FindTimeValue(popup.RemainTimeKey) - listed, -2, 2);
        }
        finally
        {
            // Put back even when an assertion throws, so the jump does not outlast the test.
            Clock.CalendarOffset = start;
        }
    }

    [Fact]
    public void A_list_asked_for_again_later_shows_the_time_that_the_screen_counted_down_to()
    {
        // At noon, so that the solo bosses' day does not end meanwhile.
        Clock.CalendarOffset += Clock.Now.Date.AddHours(12) - Clock.Now;
        var raid = EnterRaid();
        var boss = raid.Simulation.Infos[0].DovuInfo;

        // A minute of the game, which a quiet machine plays in a moment and a crowded one slowly, then a jump of the
        // calendar: the server counts both as the screen does.
        Host.Run(60);
        Clock.CalendarOffset += TimeSpan.FromMinutes(10);
        Host.Step();
        var shown = raid.Simulation.RTime.FindTimeValue(boss.RemainTimeKey);
        List<RaidSimulationInfo>? again = null;
        Networker.Do.RaidSimulationListupQuery((_, raids, _) => again = raids);
        Assert.True(Host.RunUntil(() => again is not null));

        // Without a minute or more left, two countdowns that had both run out would agree at zero
        // and prove nothing.
        Assert.InRange(shown, 60, int.MaxValue);
        // Matched by UID, not position; Single throws if the boss is missing or listed twice.
        Assert.InRange(again!.Single(listed => listed.RaidUID == boss.UID).RemainSecond - shown, -1, 1);
    }

    [Fact]
    public void A_purchase_that_the_servers_raid_points_cannot_pay_is_told_for_the_raid_points()
    {
        var raid = EnterRaid();
        raid.ClickTap(nameof(eRaidTab.Shop));
        Assert.True(Host.RunUntil(() => raid.Shop.RestTime > 0));
        // The screen still counts points that were spent meanwhile: only the server knows that the heroine of one's
        // choice, the fourth slot's good, costs more than is left.
        RaidManager.RaidPoint = 1_000_000;

        // Slot names count from zero, so 3 is the fourth slot.
        Click("RaidShopItem3");
        Click("OKButton");

        Assert.True(Host.RunUntil(() => OpenScenes.Contains(CommonPopupScene.SceneName)));
        Assert.Contains("You do not have enough raid points. Defeat raid bosses to earn more.", Texts);
        Assert.Contains("raid store purchase is failure.", TakeErrors());
    }

    [Fact]
    public void Too_few_gems_for_a_reset_lead_to_the_shops_gem_tab()
    {
        AddScreens(ShopScene.SceneName);
        EnterRaid();
        // Starting on another tab makes the final Gem value proof that the popup's path switched
        // it.
        ShopScene.CurrentTap = eShopTapType.Gold;
        RaidManager.SimulationResetCost = 100;
        // One gem short of the cost of 100.
        Networker.Data.Store(DataKeys.UserHardCoin, 99ul);
        bool reset = false;

        RaidPopupCharge.Show(() => reset = true, eRaidPopupChargeType.SimulationResetCount);
        Click("OKButton");
        // The next OKButton belongs to this second popup, so it must be open before the click.
        Assert.True(Host.RunUntil(() => OpenScenes.Contains(ShopBuyPopupScene.SceneName)));
        Click("OKButton");

        Assert.True(Host.RunUntil(() => OpenScenes.Contains(ShopScene.SceneName)));
        Assert.Equal(eShopTapType.Gem, ShopScene.CurrentTap);
        Assert.False(reset);
    }

    [Fact]
    public void The_covered_battle_button_of_a_locked_boss_opens_no_formation()
    {
        AddScreens("RaidBattleFormation");
        var raid = EnterRaid();
        var locked = raid.Simulation.Infos.First(info => info.IsLock);
        raid.Simulation.InitDataRect(locked);

        // Where a player would press: on the button's word, whatever lies over it.
        var battle = WidgetQuery.Texts().First(text => text.Text == "Battle").Area;
        // The centre of the word: Min (100, 40) with Size (80, 20) gives (140, 50). Raw mouse
        // input lets a covering widget take the press.
        Mouse.ReportMove(battle.Min + battle.Size / 2);
        Mouse.ReportButton(true);
        Host.Step();
        Mouse.ReportButton(false);
        // The further steps give a formation screen time to open, so that its absence means
        // something.
        Host.Step(60);

        Assert.DoesNotContain("RaidBattleFormation", OpenScenes);
    }
}
