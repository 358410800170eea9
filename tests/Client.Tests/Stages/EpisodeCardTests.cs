using Quillane.Client.Stages;
using Quillane.Client.Theme;
using Quillane.Engine.Widgets;

namespace Quillane.Client.Tests.Stages;

public sealed class EpisodeCardTests : GameTest
{
    /// <summary>The longest episode name that the story has, beside its number.</summary>
    [Fact]
    public void An_episode_cards_number_and_name_keep_the_cards_margin_from_both_edges()
    {
        var item = Kit.Build<EpisodeItem>();
        item.Object.MoveToScene(SceneDirector.FindScene(FirstScreen)!);
        var labels = item.Object.GetAllInChildren<Label>(includeInactive: true).ToList();
        Assert.Equal(2, labels.Count);
        (labels[0].Text, labels[1].Text) = ("02", "The Drowned Signal");
        foreach (var label in labels)
            label.Object.Active = true;
        Host.Step();

        var card = Widget.Of(item.Object.FindInTree("EpisodeCard")!).ScreenRect;
        foreach (var label in labels)
        {
            var text = Widget.Of(label.Object).ScreenRect;
            Assert.True(
                text.X >= card.X + Space.Margin - 0.5f,
                $"\"{label.Text}\" stands {text.X - card.X} from the left edge"
            );
            Assert.True(
                text.MaxX <= card.MaxX - Space.Margin + 0.5f,
                $"\"{label.Text}\" stands {card.MaxX - text.MaxX} from the right edge"
            );
            Assert.False(label.IsCutShort, $"\"{label.Text}\" is cut short");
        }
        item.Object.Destroy();
    }
}
