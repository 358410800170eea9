using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.BattleUI;

public abstract partial class BattleDefeat
{
    /// <summary>Screen units over the title.</summary>
    const float TopRoom = 96;

    /// <summary>Screen units under the panels that the button bar takes, its margin included.</summary>
    const float ButtonBarRoom = 176;

    /// <summary>
    /// The look that the defeat screens share: the dimmed screen under warning rays, the title over the mode's own
    /// lines, the panels spread evenly over the button bar, and the bar, which slides up from below.
    /// </summary>
    protected void DefeatLayout(Piece[] titleLines, Piece[] panels, StackLayout buttonBar)
    {
        List<Piece> spread = [Spacer()];
        foreach (var panel in panels)
            spread.AddRange([panel, Spacer()]);
        PopupRoot(
            this,
            out _,
            Solid(Palette.Ground.WithAlpha(0.82f)).Cover(),
            Rays(Palette.Warning, 900).Alpha(0.12f).Anchor(Anchor.Top, 0, -260),
            Column(
                    Space.Medium,
                    [
                        Column(
                                Space.Small,
                                [
                                    Headline("ui_defeat")
                                        .Do(label => label.Gradient = (Color.Hex(0xFFE1E6), Palette.Warning)),
                                    .. titleLines,
                                ]
                            )
                            .FadeIn(0.5f),
                        .. spread,
                    ]
                )
                .Cover()
                .Pad(Space.Margin, TopRoom, Space.Margin, ButtonBarRoom),
            buttonBar.Fill().Pad(Space.Margin, 0).Anchor(Anchor.Bottom, 0, 40).SlideIn(0, -300, 0.35f, 0.4f)
        );
    }
}
