/*
 * Plays the first victory from a sample result screen, lays the tutorial guide's box over it and
 * checks that the box covers none of the result's texts. Both sides are compared as screen
 * rectangles, so the panels must have come to rest before anything is measured.
 */
using Quillane.Client.BattleUI;
using Quillane.LocalServer.Prepared;
using Quillane.TestScenes;

namespace Quillane.Client.Tests.Startup;

public sealed class TutorialPopupTests : GameTest
{
    /// <summary>The guide's words over the first victory, from the first stage's tutorial.</summary>
    const int FirstVictoryEvent = 10508;

    [Fact]
    public void On_the_first_victory_the_guides_box_leaves_every_row_of_the_result_in_view()
    {
        var server = StartServer();
        SignIn(server, PreparedAccount.Lobby);
        new ResultSamples().Register();
        Open(ResultSamples.SceneName);
        Click("Win 1-1");
        Assert.True(Host.RunUntil(() => OpenScenes.Contains(BattleClearScene.SceneName)));

        TutorialPopupScene.Show(FirstVictoryEvent);
        Assert.True(Host.RunUntil(() => Texts.Any(text => text.StartsWith("First stage cleared"))));
        // The panels have slid in and counted up.
        Host.Run(5);

        var box = Widget.Of(SceneDirector.FindObject("DialogBox")!).ScreenRect;
        var prompt = SceneDirector.FindObject("RewardBoxPrompt")!;
        // Only texts of the result scene count, because the guide's own words lie inside the box.
        // Texts within the reward box prompt are left out as well.
        var rows = WidgetQuery
            .Texts()
            .Where(text =>
                text.Label.Object.Scene?.Name == BattleClearScene.SceneName && !text.Label.Object.IsWithin(prompt)
            )
            .ToList();
        // Assert.All passes on an empty list, so this known reward row first proves that the query
        // found the result.
        Assert.Contains(rows, row => row.Text == "+110");
        Assert.All(rows, row => Assert.False(row.Area.Overlaps(box), $"The guide's box covers \"{row.Text}\"."));
    }
}
