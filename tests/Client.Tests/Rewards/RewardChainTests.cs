using Quillane.Client.BattleUI;
using Quillane.Client.Net;
using Quillane.Client.Stages;

namespace Quillane.Client.Tests.Rewards;

public sealed class RewardChainTests : ResultTest
{
    int _ended;

    [Fact]
    public void TheBoxOpensByItselfAndRunsItsEndOnce()
    {
        RewardBoxPopupScene.Show(RewardBoxPopupScene.StorySceneName, () => _ended++);
        Settle();
        Assert.True(AdditiveIllustScene.Displaying);

        Assert.True(Host.RunUntil(() => _ended > 0));
        Host.Step(30);
        Assert.Equal(1, _ended);
        Assert.False(AdditiveIllustScene.Displaying);
        Assert.DoesNotContain(RewardBoxPopupScene.StorySceneName, OpenScenes);
    }

    [Fact]
    public void ATapOpensTheBoxAtOnceAndASecondTapDoesNothing()
    {
        RewardBoxPopupScene.Show(RewardBoxPopupScene.EventSceneName, () => _ended++);
        Settle();
        var animator = Popup<RewardBoxPopupScene>().Object.GetInChildren<Quillane.Engine.Animation.Animator>()!;
        Assert.False(animator.CurrentState.IsName("ani_3"));

        Click("SkipArea");
        Host.Step(20);
        Assert.Equal(1, _ended);
        Assert.False(animator.CurrentState.IsName("ani_3"), "it closed before the box opened by itself");
    }

    [Theory]
    [InlineData(eBattleFormationSceneType.MainStory, eAcquisitionType.First, false, "FirstCompensation")]
    [InlineData(eBattleFormationSceneType.MainStory, eAcquisitionType.Random, true, "Reward")]
    [InlineData(eBattleFormationSceneType.MainStory, eAcquisitionType.Again, false, "Reward")]
    [InlineData(eBattleFormationSceneType.BonusStory, eAcquisitionType.Random, false, "Reward")]
    [InlineData(eBattleFormationSceneType.StrategyMode, eAcquisitionType.Random, false, "Reward")]
    public void OnlyARepeatableDrawOffersAgain(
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
        Assert.Equal(
            2,
            Popup<AcquisitionPopupScene>().Object.GetAllInChildren<RewardCard>().Count(card => card.DatasetId > 0)
        );
    }

    [Fact]
    public void WithoutABonusItSaysSoAndOkLeavesTheStateNormal()
    {
        Cache(eAcquisitionType.First, [new() { RewardId = 1001, RewardCount = 450 }]);
        AcquisitionPopupScene.OnClickOK = () => _ended++;
        AcquisitionPopupScene.Show();
        Settle();
        Assert.Contains("ui_character_limit_break_levelup_empty".FindDescription(), Texts);

        Click("OKButton");
        Assert.Equal(1, _ended);
        Assert.Equal((int)eAcquisitionType.Normal, Networker.Data.Find(DataKeys.RewardState));
        AcquisitionPopupScene.Show();
        Click("OKButton");
        Assert.Equal(1, _ended);
    }

    [Fact]
    public void ABonusShowsItsCount()
    {
        Cache(eAcquisitionType.Random, []);
        Networker.Data.Store(DataKeys.ExtraReward, new RewardPacket { RewardId = 1002, RewardCount = 5 });
        AcquisitionPopupScene.Show();
        Settle();

        Assert.Contains("+5", Texts);
    }

    [Fact]
    public void InARepeatSeriesTheListClosesItselfOnceAndAgainDoesNothing()
    {
        Defines.UseRepeatBattle = true;
        Cache(eAcquisitionType.Random, [new() { RewardId = 1001, RewardCount = 450 }]);
        AcquisitionPopupScene.OnClickOK = () => _ended++;
        AcquisitionPopupScene.Show();
        Settle();
        Popup<AcquisitionPopupScene>().OnClickAgainButton();

        Host.Step(60);
        Assert.Equal(1, _ended);
        Assert.DoesNotContain(AcquisitionPopupScene.SceneName, OpenScenes);
        Assert.DoesNotContain(SimpleLoading.SceneName, OpenScenes);
    }

    static void Cache(eAcquisitionType state, RewardPacket[] rewards)
    {
        Networker.Data.Store(DataKeys.RewardState, (int)state);
        Networker.Data.Store(DataKeys.Rewards, rewards);
        Networker.Data.Store(DataKeys.ExtraReward, new RewardPacket());
    }
}
