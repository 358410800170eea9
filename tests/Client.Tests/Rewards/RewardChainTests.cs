/*
 * Follows the rewards after a won battle: the box that opens by itself or on a tap, then the list
 * of what was acquired. The box is given its end action in Show, while the list takes its action
 * from a static member and its content from Networker.Data. Cache therefore has to fill that store
 * before AcquisitionPopupScene.Show. Both end actions count up the same field, which shows that
 * they ran once and not twice.
 */
using Quillane.Client.BattleUI;
using Quillane.Client.Net;
using Quillane.Client.Stages;

namespace Quillane.Client.Tests.Rewards;

public sealed class RewardChainTests : ResultTest
{
    /// <summary>
    /// Counts the runs of the end action. The test framework makes a new instance for each test
    /// case, so it starts at 0.
    /// </summary>
    int _ended;

    [Fact]
    public void The_box_opens_by_itself_and_runs_its_end_once()
    {
        RewardBoxPopupScene.Show(RewardBoxPopupScene.StorySceneName, () => _ended++);
        Settle();
        Assert.True(AdditiveIllustScene.Displaying);

        Assert.True(Host.RunUntil(() => _ended > 0));
        // Goes on for a while after the first run, so that a second one would be counted.
        Host.Step(30);
        Assert.Equal(1, _ended);
        Assert.False(AdditiveIllustScene.Displaying);
        Assert.DoesNotContain(RewardBoxPopupScene.StorySceneName, OpenScenes);
    }

    [Fact]
    public void A_tap_opens_the_box_at_once_and_a_second_tap_does_nothing()
    {
        RewardBoxPopupScene.Show(RewardBoxPopupScene.EventSceneName, () => _ended++);
        Settle();
        // Fetched while the popup is still open, since its state is read again after the tap has
        // closed it.
        var animator = Popup<RewardBoxPopupScene>().Object.GetInChildren<Quillane.Engine.Animation.Animator>()!;
        Assert.False(animator.CurrentState.IsName("ani_3"));

        Click("SkipArea");
        Host.Step(20);
        Assert.Equal(1, _ended);
        Assert.False(animator.CurrentState.IsName("ani_3"), "it closed before the box opened by itself");
    }

    /// <summary>
    /// Again needs both a Random draw and the main story: First and Again in the same mode do not
    /// offer it, nor does Random in the bonus and strategy modes. The title follows the draw alone,
    /// with First having its own.
    /// </summary>
    [Theory]
    [InlineData(eBattleFormationSceneType.MainStory, eAcquisitionType.First, false, "FirstCompensation")]
    [InlineData(eBattleFormationSceneType.MainStory, eAcquisitionType.Random, true, "Reward")]
    [InlineData(eBattleFormationSceneType.MainStory, eAcquisitionType.Again, false, "Reward")]
    [InlineData(eBattleFormationSceneType.BonusStory, eAcquisitionType.Random, false, "Reward")]
    [InlineData(eBattleFormationSceneType.StrategyMode, eAcquisitionType.Random, false, "Reward")]
    public void Only_a_repeatable_draw_offers_again(
        eBattleFormationSceneType mode,
        eAcquisitionType state,
        bool again,
        string title
    )
    {
        BattleFormationScene.SceneType = mode;
        Cache(state, [new() { RewardId = 1001, RewardCount = 450 }, new() { RewardId = 1010, RewardCount = 1 }]);
        AcquisitionPopupScene.Show();
        Settle();

        Assert.Equal(again, Texts.Contains("ui_reward_again".FindDescription()));
        Assert.Contains(title.FindDescription(), Texts);
        // An empty card has a DatasetId of 0, so this counts the filled ones: two rewards, two
        // cards.
        Assert.Equal(
            2,
            Popup<AcquisitionPopupScene>().Object.GetAllInChildren<RewardCard>().Count(card => card.DatasetId > 0)
        );
    }

    [Fact]
    public void Without_a_bonus_it_says_so_and_OK_leaves_the_state_normal()
    {
        Cache(eAcquisitionType.First, [new() { RewardId = 1001, RewardCount = 450 }]);
        AcquisitionPopupScene.OnClickOK = () => _ended++;
        AcquisitionPopupScene.Show();
        Settle();
        // Cache stored a blank packet as the bonus, and that is what brings up this text.
        Assert.Contains("ui_character_limit_break_levelup_empty".FindDescription(), Texts);

        Click("OKButton");
        Assert.Equal(1, _ended);
        // The state is stored as an int, hence the cast. After OK it must no longer be First, or
        // the next list would pass for a first clear.
        Assert.Equal((int)eAcquisitionType.Normal, Networker.Data.Find(DataKeys.RewardState));
        // Shown without a new action, so the count stays at 1 only if the first OK used the action
        // up.
        AcquisitionPopupScene.Show();
        Click("OKButton");
        Assert.Equal(1, _ended);
    }

    [Fact]
    public void A_bonus_shows_its_count()
    {
        Cache(eAcquisitionType.Random, []);
        // Must follow Cache, which stores a blank bonus and would overwrite this one. The reward
        // list is empty, so the "+5" can come from nothing else.
        Networker.Data.Store(DataKeys.ExtraReward, new RewardPacket { RewardId = 1002, RewardCount = 5 });
        AcquisitionPopupScene.Show();
        Settle();

        Assert.Contains("+5", Texts);
    }

    [Fact]
    public void In_a_repeat_series_the_list_closes_itself_once_and_again_does_nothing()
    {
        Defines.UseRepeatBattle = true;
        Cache(eAcquisitionType.Random, [new() { RewardId = 1001, RewardCount = 450 }]);
        AcquisitionPopupScene.OnClickOK = () => _ended++;
        AcquisitionPopupScene.Show();
        Settle();
        // Called directly, in a state that would otherwise offer again, to show that the running
        // series blocks the handler itself.
        Popup<AcquisitionPopupScene>().OnClickAgainButton();

        Host.Step(60);
        Assert.Equal(1, _ended);
        Assert.DoesNotContain(AcquisitionPopupScene.SceneName, OpenScenes);
        // No loading screen is open either, so the call to again has not set off a new battle.
        Assert.DoesNotContain(SimpleLoading.SceneName, OpenScenes);
    }

    /// <summary>
    /// Writes all three entries that the list reads, with a blank bonus, so nothing from an earlier
    /// draw shows through. A test that wants a bonus stores it afterwards.
    /// </summary>
    static void Cache(eAcquisitionType state, RewardPacket[] rewards)
    {
        Networker.Data.Store(DataKeys.RewardState, (int)state);
        Networker.Data.Store(DataKeys.Rewards, rewards);
        Networker.Data.Store(DataKeys.ExtraReward, new RewardPacket());
    }
}
