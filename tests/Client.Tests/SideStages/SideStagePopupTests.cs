/*
 * Plays the side-stage popups, the abyss level and floor locks and the event reward's countdown
 * against a local server. Popups are opened straight through their static Show with a table id or
 * a hand-made stage state, while the locks and the countdown are read from the screens after a
 * sign-in. Most checks compare what is displayed with the table rows, so they hang on chosen stage
 * ids having, or lacking, a box or a story. The formation's static SceneType and StageId show
 * which stage a tap led to.
 */
using Quillane.Client.ArenaRaid;
using Quillane.Client.Modes;
using Quillane.Client.Net;
using Quillane.Client.Stages;
using Quillane.Client.Story;
using Quillane.LocalServer;
using Quillane.LocalServer.Prepared;

namespace Quillane.Client.Tests.SideStages;

/// <summary>The popups of the abyss and the event that no screen opens, and the event's reward countdown.</summary>
public sealed class SideStagePopupTests : GameTest
{
    readonly GameServer _server;

    public SideStagePopupTests() => _server = Preparing(() => StartServer());

    /// <summary>The cards that show an item; a hidden card shows its empty frame.</summary>
    static RewardCard[] Shown(RewardCard[] cards) =>
        [.. cards.Where(card => card.Object.ActiveInTree && card.DatasetId > 0)];

    [Fact]
    public void The_abyss_reward_popups_show_a_floors_preview_and_what_its_first_clear_box_holds()
    {
        // Floor 61102 has a first-clear box and floor 61101 below has none; the test needs one of
        // each.
        var boxed = DataStorage.Find<AbyssStageData>(61102)!;
        AbyssRewardBasicInfoPopupScene.Show(boxed.ID);
        Settle();
        var basic = Popup<AbyssRewardBasicInfoPopupScene>();
        Assert.Equal(boxed.RepresentativeItems, Shown(basic.m_RewardCards).Select(card => card.DatasetId));
        Click("OKButton");
        Assert.DoesNotContain(AbyssRewardBasicInfoPopupScene.SceneName, OpenScenes);

        AbyssRewardInfoPopupScene.Show(boxed.ID);
        Settle();
        var full = Popup<AbyssRewardInfoPopupScene>();
        // The first entry of FirstCompensation is the group index of the dropbox rows. Each row
        // stands for one card, by its first item and first count, in table order.
        var box = DataStorage.All<ItemDropboxData>(row => row.GroupIndex == boxed.FirstCompensation[0]);
        Assert.Equal(
            box.Select(row => (row.ItemID[0], row.RewardCount[0])),
            Shown(full.m_RandomRewardCards).Select(card => (card.DatasetId, card.ItemCount))
        );
        // Closes the boxed floor's popup, so that the lookups below read the one opened for the
        // plain floor.
        Click("OKButton");

        // A floor without a first-clear box shows none.
        var plain = DataStorage.Find<AbyssStageData>(61101)!;
        Assert.Empty(plain.FirstCompensation);
        AbyssRewardInfoPopupScene.Show(plain.ID);
        Settle();
        Assert.Empty(Shown(Popup<AbyssRewardInfoPopupScene>().m_RandomRewardCards));
        Assert.Equal(
            plain.RepresentativeItems,
            Shown(Popup<AbyssRewardInfoPopupScene>().m_RewardCards).Select(card => card.DatasetId)
        );
    }

    [Fact]
    public void The_event_stage_popup_keeps_its_story_for_a_stage_whose_terms_are_met_and_its_ready_opens_the_formation()
    {
        // The formation screen is added up front, because the Ready button at the end leads to it.
        AddScreens(EventBattleFormationScene.EventSceneName);
        SignIn(_server, PreparedAccount.Veteran);
        var row = DataStorage.Find<EventStageData>(70102)!;
        // The carry opens the second stage before its own terms are met.
        EventStageInformation.Show(new(row, IsOpen: true, IsPossibleEntry: true, IsClear: false));
        Settle();
        Assert.Contains(row.Name.FindDescription(), Texts);

        // The handler is called directly on a stage that is not cleared, and it must answer with
        // the text of UI_Story_View.
        Popup<EventStageInformation>().OnClickShowStory();
        Host.Step(2);
        Assert.Contains("UI_Story_View".FindDescription(), Texts);

        Click("ReadyButton");
        Assert.True(Host.RunUntil(() => OpenScenes.Contains(EventBattleFormationScene.EventSceneName)));
        Assert.Equal(
            (eBattleFormationSceneType.EventMode, row.ID),
            (BattleFormationScene.SceneType, BattleFormationScene.StageId)
        );
    }

    [Fact]
    public void A_won_event_stage_with_a_story_tells_it_again_and_a_stage_without_one_offers_none()
    {
        SignIn(_server, PreparedAccount.Veteran);
        // Stage 70101 has a story and is passed as cleared; the next test passes 70102 in the same
        // state, so only the table row decides about the button.
        var told = DataStorage.Find<EventStageData>(70101)!;
        EventStageInformation.Show(new(told, IsOpen: true, IsPossibleEntry: true, IsClear: true));
        Settle();
        Assert.True(Popup<EventStageInformation>().Object.FindInTree("StoryButton")!.ActiveInTree);
        Click("StoryButton");
        // The dialog scene opens before its first lines need be on screen, so the scene and the
        // speaker's name are waited for one after the other.
        Assert.True(Host.RunUntil(() => OpenScenes.Contains(BattleDialogScene.BattleDialogSceneName)));
        Assert.True(Host.RunUntil(() => Texts.Contains("Rosavelle")));
        Assert.Equal(eBattleFormationSceneType.EventMode, BattleFormationScene.SceneType);
    }

    [Fact]
    public void An_event_stage_without_a_story_shows_no_story_button()
    {
        SignIn(_server, PreparedAccount.Veteran);
        EventStageInformation.Show(
            new(DataStorage.Find<EventStageData>(70102)!, IsOpen: true, IsPossibleEntry: true, IsClear: true)
        );
        Settle();
        // The button must still be in the tree, only inactive: a missing one would fail on the
        // null result instead of passing.
        Assert.False(Popup<EventStageInformation>().Object.FindInTree("StoryButton")!.ActiveInTree);
    }

    [Fact]
    public void The_reward_countdown_keeps_time_over_a_week_and_a_received_reward_only_says_so()
    {
        // The event's week runs from a Monday, its last day the reward's: the test is played on a Wednesday, while
        // the ranking runs, whatever the day it is run on.
        var today = Clock.Now.DayOfWeek;
        // Sunday counts as 0 and Wednesday as 3, so a Friday (5) moves back two days and a Sunday
        // moves forward three. The shift comes before the sign-in and the opening of the shop, so
        // both already happen on the Wednesday.
        Clock.CalendarOffset += TimeSpan.FromDays(DayOfWeek.Wednesday - today);
        SignIn(_server, PreparedAccount.Veteran);
        Open(EventShopScene.SceneName);
        Click(nameof(EventShopScene.eEventShopTab.Reward));
        var reward = EventShopScene.Instance!.Object.GetInChildren<EventReward>(includeInactive: true)!;
        // The countdown must have its time before the first reading, or the difference taken below
        // would start from zero.
        Assert.True(Host.RunUntil(() => reward.RemainTime > 0));
        // While the ranking runs, the reward is not yet to be had, though the cover is off.
        Assert.Equal(2, reward.RewardReceived);
        var before = reward.RemainTime;

        // Thirty seconds of play must take thirty off the countdown, within a tenth. At four days,
        // 345600 seconds, neighbouring single-precision values lie 0.03125 apart, more than a
        // frame of a sixtieth of a second, so the error would add up frame by frame.
        Host.Run(30);

        // Single precision would lose part of each frame's time this far from zero.
        Assert.InRange(before - reward.RemainTime, 29.9, 30.1);
        // A tap before the reward can be had answers with a message alone; the reward popup must
        // stay shut.
        reward.OnClickReward();
        Host.Step(2);
        Assert.Contains("pvp_reward_empty".FindDescription(), Texts);
        Assert.DoesNotContain(PVPPopupReward.SceneName, OpenScenes);
    }

    [Fact]
    public void A_level_locked_behind_the_one_before_names_it_and_one_locked_by_grade_names_the_grade()
    {
        SignIn(_server, PreparedAccount.Veteran);
        Ask(done => Networker.Do.ListupAbyssStage(eBonusStageModeType.AbyssMode, done));
        Open(AbyssModeScene.SceneName);
        // Keyed by difficulty, so two items of one difficulty would throw here. The lock and its
        // text are kept together because the open first level still carries its grade condition as
        // text: the text alone does not tell whether a level is locked.
        var locks = SceneDirector
            .Scenes.SelectMany(scene => scene.Roots)
            .SelectMany(root => root.GetAllInChildren<AbyssLevelItem>())
            .ToDictionary(item => item.LevelData!.Difficulty, item => (item.Lock, item.m_LockText.Text));

        // The veteran's heroines are of grade 5: the second level waits for the first, the third for grade 6.
        Assert.Equal(
            [
                (false, "Needs a heroine of grade 3"),
                (true, "Clear Abyss: Shallows first"),
                (true, "Needs a heroine of grade 6"),
            ],
            new[] { locks[1], locks[2], locks[3] }
        );
    }

    [Fact]
    public void A_tap_on_a_locked_floor_starts_no_descent_and_an_open_floor_still_leads_to_its_formation()
    {
        AddScreens(AbyssBattleFormationScene.AbyssSceneName);
        SignIn(_server, PreparedAccount.Veteran);
        Ask(done => Networker.Do.ListupAbyssStage(eBonusStageModeType.AbyssMode, done));
        Open(AbyssModeScene.SceneName);
        Click("Abyss: Shallows");
        // The list is taken once, with inactive items, and each pick below filters by the state at
        // that moment.
        var floors = SceneDirector
            .Scenes.SelectMany(scene => scene.Roots)
            .SelectMany(root => root.GetAllInChildren<AbyssItem>(includeInactive: true))
            .ToList();
        var locked = floors.First(item => item.Object.ActiveInTree && !item.AbyssData.IsOpen);

        locked.OnClickEnterButton();
        // Gives a wrongly started descent eight seconds to bring up the formation before its
        // absence is checked.
        Host.Run(8);

        Assert.DoesNotContain(AbyssBattleFormationScene.AbyssSceneName, OpenScenes);
        // Picked after the locked tap and again only among the active floors, so the test also
        // fails if that tap had hidden the list.
        var open = floors.First(item => item.Object.ActiveInTree && item.AbyssData.IsOpen);
        open.OnClickEnterButton();
        Assert.True(Host.RunUntil(() => OpenScenes.Contains(AbyssBattleFormationScene.AbyssSceneName)));
        Assert.Equal(open.AbyssData.TableData.ID, BattleFormationScene.StageId);
    }

    /// <summary>
    /// 3725.5 seconds are one hour, two minutes and 5.5 seconds, and the half second is dropped,
    /// not rounded up. Exactly 86400 still reads as a clock; the switch to whole days comes only
    /// above it, as 86405 in the next theory shows.
    /// </summary>
    [Theory]
    [InlineData(86400, "24:00:00")]
    [InlineData(3725.5, "01:02:05")]
    public void The_countdown_shows_a_clock_up_to_a_day(double remaining, string shown) =>
        Assert.Equal(shown, EventReward.CountdownText(remaining));

    /// <summary>Above a day the countdown reads on from its title, as the reward tab shows them side by side.</summary>
    [Theory]
    [InlineData("pvp_rank_restitme", 4 * 86400 + 5, "Ranking ends in 4 days")]
    [InlineData("pvp_rank_restitme", 2 * 86400 + 1, "Ranking ends in 2 days")]
    [InlineData("event_rank_reward_resttime", 86400 + 5, "Reward time left 1 day")]
    public void The_countdown_reads_whole_days_after_its_title_above_a_day(
        string title,
        double remaining,
        string shown
    ) => Assert.Equal(shown, $"{title.FindDescription()} {EventReward.CountdownText(remaining)}");
}
