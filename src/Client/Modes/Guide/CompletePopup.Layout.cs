using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Modes;

public sealed partial class CompletePopup : ILayout
{
    const float SecondsShown = 2.5f;
    const float Height = 68;

    /// <summary>
    /// Below the resource bar, which shows what the work that finished it brought, or where no bar shows from the top,
    /// at the first place that covers nothing of the screen.
    /// </summary>
    const float BelowTheBar = Space.TopBar + Space.Small;

    public void Layout() =>
        ScreenRoot(
                this,
                m_Place = Group(
                        m_Body = Group(
                                // An opaque ground, so that it reads over anything.
                                Image("ui_plate").Tint(Palette.Ground).Cover(),
                                Row(
                                        Icon("glyph_check", 44).Tint(Palette.Gold),
                                        Lines(
                                            m_TitleText = Caption().Tint(Palette.Gold).Bold(),
                                            m_DescriptionText = Body()
                                        )
                                    )
                                    .On("ui_panel")
                                    .Pad(Space.Large, Space.Tiny)
                                    .FillBoth()
                            )
                            .Size(Width, Height)
                            .SlideIn(0, 32)
                            .FadeIn(0.2f)
                            .FadeOut(0.3f, SecondsShown, Hide)
                            .OnClick(Hide)
                            .Named("CompleteBanner")
                    )
                    .Anchor(Anchor.Top, 0, BelowTheBar)
            )
            .WithCamera(out m_Camera);

    /// <summary>Clear of the heading's back and home buttons.</summary>
    const float Width = 480;
}
