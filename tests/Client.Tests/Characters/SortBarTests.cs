/*
 * Opens the two screens that place the sort bar beside a heading and a filter button, then
 * measures the same row on both. One test takes the screen's name and reaches it by its own path;
 * from there the checks are shared. Text is judged by the size it was fitted to, and buttons by
 * their right edge on the screen.
 */
using Quillane.Client.Characters;
using Quillane.Client.Modes;
using Quillane.Client.Stages;
using Quillane.Client.Theme;
using Quillane.LocalServer.Prepared;

namespace Quillane.Client.Tests.Characters;

/// <summary>The sort bar where it shares a row with a heading and the filter button.</summary>
public sealed class SortBarTests() : ServerGameTest(PreparedAccount.Veteran)
{
    [Theory]
    [InlineData("Formation")]
    [InlineData("Dispatch")]
    public void The_sort_row_keeps_the_bars_words_at_one_size_and_its_filter_button_inside_the_margin(string screen)
    {
        if (screen == "Formation")
        {
            // The type is set before opening, because the formation screen is shared by several
            // modes.
            BattleFormationScene.SceneType = eBattleFormationSceneType.Formation;
            Open(BattleFormationScene.PlainSceneName);
        }
        else
        {
            Open(DispatchModeScene.SceneName);
            // The city's data has to arrive before the main button is clicked, and the battle
            // screen then opens over several frames, hence the second wait.
            Assert.True(Host.RunUntil(() => Shown<DispatchCity>()?.Info is not null));
            Click("MainButton");
            Assert.True(Host.RunUntil(() => DispatchBattleScene.Instance is not null));
            Settle();
        }
        Host.Step(3);

        var sort = Shown<CharacterListSort>()!.Object;
        var row = sort.Parent!;
        var labels = row.GetAllInChildren<Label>()
            .Where(label => label.Object.ActiveInTree && label.Text != "")
            .ToList();
        // The order button's only label with text sets the measure for the whole bar. Single fails
        // if the button ever carries a second one.
        var order = sort.FindInTree("SortOrderButton")!.GetAllInChildren<Label>().Single(label => label.Text != "");
        // The bar's words keep one size; the heading beside it may give up some of its larger one, down to the
        // smallest text of the game.
        foreach (var label in labels)
        {
            // Labels inside the bar must reach the full size of the order button's text, while
            // those beside it only have to stay at 20 or above.
            var least = label.Object.IsWithin(sort) ? order.FontSize : 20;
            Assert.True(
                label.FittedFontSize >= least,
                $"\"{label.Text}\" is drawn at {label.FittedFontSize}, not {least}."
            );
        }
        foreach (var name in new[] { "SortOrderButton", "FilterButton" })
        {
            // The right edge may touch the margin but not cross it.
            var area = Widget.Of(row.FindInTree(name)!).ScreenRect;
            Assert.True(area.MaxX <= Screen.Width - Space.Margin, $"{name} reaches {area.MaxX}.");
        }
    }

    /// <summary>
    /// Looks at one component for each root and accepts it only if it is active in the tree. It
    /// returns null while the screen is not there yet, which lets the caller poll it.
    /// </summary>
    static T? Shown<T>()
        where T : Component =>
        SceneDirector
            .Scenes.SelectMany(scene => scene.Roots)
            .Select(root => root.GetInChildren<T>())
            .OfType<T>()
            .FirstOrDefault(found => found.Object.ActiveInTree);
}
