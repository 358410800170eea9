/*
 * Checks the two popups shown when a heroine grows: the cut-in that taps carry through its steps,
 * and the result that shows old and new values together.
 */
using Quillane.Client.Characters;

namespace Quillane.Client.Tests.Startup;

public sealed class GrowthPresentationTests : GameTest
{
    [Fact]
    public void The_cut_in_shows_its_steps_on_taps_and_closes_once_after_the_last()
    {
        var closed = 0;
        CharacterGrowIllustScene.Show(new CharacterInformation(10041, 4, 30), () => closed++);
        Settle();
        var scene = CharacterGrowIllustScene.Instance!;
        // The limit of 10 taps keeps a scene that never closes from looping forever; the reference
        // taken before lets the step be read after closing.
        for (var tap = 0; tap < 10 && OpenScenes.Contains(CharacterGrowIllustScene.GrowSceneName); tap++)
            Click("SkipArea");

        Assert.Equal(1, closed);
        Assert.DoesNotContain(CharacterGrowIllustScene.GrowSceneName, OpenScenes);
        Assert.Equal(5, scene.m_CurrentStep);
        Assert.False(AdditiveIllustScene.Displaying);
    }

    [Fact]
    public void The_result_shows_both_columns_and_its_action_runs_once()
    {
        var before = new CharacterInformation(10041, 3, 1);
        var after = new CharacterInformation(10041, 3, 20);
        var done = 0;
        GrowResultPopupScene.OnClickOK = () => done++;
        GrowResultPopupScene.Display("Level up!", "Stronger.", [before, after], eUpgradeGrowType.LevelUp);
        Settle();

        Assert.Contains($"{before.HP}", Texts);
        Assert.Contains($"{after.HP}", Texts);
        Assert.Contains("Level up!", Texts);
        Click("OK");
        // Displayed without an action, so a count that stays at 1 shows that the first action was
        // not kept.
        GrowResultPopupScene.Display("Again", "Nothing to run.");
        Settle();
        Click("OK");

        Assert.Equal(1, done);
    }
}
