using Quillane.Client.Battle;
using Quillane.Client.BattleUI;
using Quillane.Client.Stages;

namespace Quillane.Client.Tests.Battle;

/// <summary>
/// The display of a tutorial battle, in the real scene: the round banners of the first stage open its help pages and
/// the lesson decides when the buttons that lead away from it work again.
/// </summary>
public sealed class TutorialDisplayTests : GameTest
{
    readonly UserScreen m_Screen;

    public TutorialDisplayTests()
    {
        BattleFormationScene.SceneType = eBattleFormationSceneType.MainStory;
        InGameController.StageId = 0;
        Open(TutorialBattleScene.SceneName);
        // Without a stage the scene loads no round; the rounds are announced by hand.
        Assert.Contains(TakeErrors(), line => line.Contains("Stage Id is invalid"));
        m_Screen = UserScreen.Instance!;
        Assert.IsType<TutorialUserScreen>(m_Screen);
        // The scene's buttons reach the battle through it.
        Assert.Same(m_Screen, BattleScene.Instance!.UserScreen);
    }

    bool AutoPlayShown => SceneDirector.FindObject("AutoPlayButton") is { ActiveInTree: true };

    void Round(int index)
    {
        m_Screen.DisplayRound(index);
        Host.Run(m_Screen.m_RoundDelayTime + 0.3f);
        Settle();
    }

    [Fact]
    public void The_first_stage_opens_the_help_of_each_round_and_brings_in_auto_play_at_the_third()
    {
        BattleFormationScene.StageId = TutorialUserScreen.FirstTutorialStageId;
        Assert.False(AutoPlayShown);

        (int Round, string Help, bool Auto)[] rounds =
        [
            (0, "Each one steps in and strikes in the order you tapped.", false),
            (1, "slide up to one of her skills", false),
            (2, "Auto play is yours now", true),
        ];
        foreach (var (round, help, auto) in rounds)
        {
            Round(round);
            Assert.Contains(HelpTutorialPopupScene.SceneName, OpenScenes);
            Assert.Contains(Texts, text => text.Contains(help));
            Assert.Contains("Your first battle", Texts);
            Assert.Equal(auto, AutoPlayShown);
            PressBack();
            Assert.DoesNotContain(HelpTutorialPopupScene.SceneName, OpenScenes);
        }

        // Auto play, brought in by the lesson, answers; the pause button was locked at the first round and only
        // tells the player to follow the guide.
        Click("AutoPlayButton");
        Assert.Contains("clicked autoplay button.", Logged);
        Assert.DoesNotContain("Follow the guide to finish this step first.", Texts);
        Click("CloseButton");
        Assert.Contains("Follow the guide to finish this step first.", Texts);
        Assert.DoesNotContain(BattlePause.SceneName, OpenScenes);
    }

    [Fact]
    public void Another_tutorial_stage_opens_no_help_and_gives_working_auto_play_at_once_with_the_other_buttons_locked()
    {
        BattleFormationScene.StageId = 10102;
        Round(0);

        Assert.DoesNotContain(HelpTutorialPopupScene.SceneName, OpenScenes);
        Assert.True(AutoPlayShown);
        // Auto play, shown after the lock, answers; each locked button only tells the player to follow the lesson.
        Click("AutoPlayButton");
        Assert.Contains("clicked autoplay button.", Logged);
        Assert.DoesNotContain("Follow the guide to finish this step first.", Texts);
        float speed = Clock.Scale;
        foreach (
            string name in TutorialUserScreen.LockedButtonNames.Where(name =>
                name is not "RepeatBattle Button" and not "AutoPlayButton"
            )
        )
        {
            Click(name);
            Assert.Contains("Follow the guide to finish this step first.", Texts);
        }
        Assert.DoesNotContain(BattlePause.SceneName, OpenScenes);
        Assert.Equal(speed, Clock.Scale);
    }
}
