/*
 * Builds a card that fades in, stays a while and fades out by itself. Layout creates the labels
 * that Title and Number write to, so a text set before it is dropped without an error. OnWake
 * finds the closing fade by its group and keeps it in FinishTween.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.UI;

/// <summary>The title card that opens a story battle. Its last tween of a group above 0 ends it.</summary>
public sealed class EpisodeDisplayer : Script, ILayout
{
    public const string TemplatePath = "prefabs/Episode Title";

    public Label? EpisodeTitle;
    public Label? EpisodeNumber;
    public WidgetTween? FinishTween;

    public string Title
    {
        set => EpisodeTitle?.Text = value;
    }

    /// <summary>Usually "Episode.{0}" of the episode's number.</summary>
    public string Number
    {
        set => EpisodeNumber?.Text = value;
    }

    /// <summary>
    /// The fade-in takes 0.3 s and the column's slide 0.45 s; the closing fade waits 2.2 s, so it
    /// ends at 2.6 s.
    /// </summary>
    public void Layout() =>
        this.Holding(
                Column(
                        EpisodeNumber = Heading().Tint(Palette.Gold).Outlined(),
                        Divider().Width(420),
                        EpisodeTitle = Kit.Title().Outlined().Wrapped(2)
                    )
                    .Pad(24, 32)
                    .On("ui_solid")
                    .Tint(Palette.Ground.WithAlpha(0.95f))
                    .Width(720)
                    .SlideIn(-160, 0, 0.45f)
            )
            .Pin(Anchor.Center)
            .FadeIn(0.3f)
            .Animate(
                new AlphaTween
                {
                    To = 0,
                    Duration = 0.4f,
                    Delay = 2.2f,
                    Group = 1,
                }
            );

    protected override void OnWake()
    {
        // Goes through the tweens on this object, where the closing fade sits; the slide is on the
        // column's.
        foreach (var tween in Object.GetAll<WidgetTween>())
            if (tween.Group > 0)
                FinishTween = tween;
    }
}
