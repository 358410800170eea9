/*
 * Lays out an episode card for each row of the episode data and checks, by measured screen
 * rectangles, that its number and name keep the margin, are not cut and stay readable. The fact
 * fetches the rows and passes them one by one to a helper that builds the item, fills it, steps
 * the host, measures and destroys it. The step has to stand between setting the texts and reading
 * the rectangles, since the layout is taken from what the step leaves.
 */
using Quillane.Client.Core;
using Quillane.Client.Stages;
using Quillane.Client.Theme;
using Quillane.Engine.Widgets;
using QuillaneGames.DataSet;

namespace Quillane.Client.Tests.Stages;

public sealed class EpisodeCardTests : GameTest
{
    /// <summary>Every episode of the story, in every difficulty, its number and name as its row gives them.</summary>
    [Fact]
    public void An_episode_cards_number_and_name_keep_the_cards_margin_from_both_edges()
    {
        var episodes = DataStorage.All<EpisodeData>();
        // An empty table would otherwise pass with nothing measured.
        Assert.NotEmpty(episodes);
        foreach (var episode in episodes)
            KeepsTheMargin(episode);
    }

    void KeepsTheMargin(EpisodeData episode)
    {
        var item = Kit.Build<EpisodeItem>();
        item.Object.MoveToScene(SceneDirector.FindScene(FirstScreen)!);
        item.EpisodeNumber = episode.Number;
        item.EpisodeName = episode.Name.FindDescription();
        item.IsSelect = true;
        var labels = item.Object.GetAllInChildren<Label>(includeInactive: true).ToList();
        // One label for the number and one for the name; a third would need its own margin check.
        Assert.Equal(2, labels.Count);
        Assert.All(labels, label => Assert.True(label.Object.ActiveInTree, $"\"{label.Text}\" is hidden"));
        Host.Step();

        var card = Widget.Of(item.Object.FindInTree("EpisodeCard")!).ScreenRect;
        foreach (var label in labels)
        {
            var text = Widget.Of(label.Object).ScreenRect;
            // Half a unit of slack: a label 0.4 short of the margin passes, one 0.6 short fails.
            Assert.True(
                text.X >= card.X + Space.Margin - 0.5f,
                $"\"{label.Text}\" stands {text.X - card.X} from the left edge"
            );
            Assert.True(
                text.MaxX <= card.MaxX - Space.Margin + 0.5f,
                $"\"{label.Text}\" stands {card.MaxX - text.MaxX} from the right edge"
            );
            Assert.False(label.IsCutShort, $"\"{label.Text}\" is cut short");
            // A long name may shrink a little to keep the margin, never below body text.
            Assert.True(
                label.FittedFontSize >= Math.Min(label.FontSize, TypeSize.Body),
                $"\"{label.Text}\" is shrunk to {label.FittedFontSize} from {label.FontSize}"
            );
        }
        // Removed before the next row, so two cards never stand in the scene together.
        item.Object.Destroy();
        Host.Step();
    }
}
