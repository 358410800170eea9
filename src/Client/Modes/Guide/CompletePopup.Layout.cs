using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Modes;

public sealed partial class CompletePopup : ILayout
{
    const float SecondsShown = 2.5f;
    const float Height = Space.TopBar - 8;

    public void Layout() =>
        ScreenRoot(
                this,
                m_Body = Group(
                        // An opaque ground, so that it reads over anything.
                        Image("ui_plate").Tint(Palette.Ground).Cover(),
                        Row(
                                Icon("glyph_check", 44).Tint(Palette.Gold),
                                Lines(m_TitleText = Caption().Tint(Palette.Gold).Bold(), m_DescriptionText = Body())
                            )
                            .On("ui_panel")
                            .Pad(Space.Large, Space.Small)
                            .MinSize(480, 0)
                            .MaxSize(672, Height)
                    )
                    // In the resource bar's strip, where it hides no screen's heading, tabs or first row.
                    .Anchor(Anchor.Top, 0, (Space.TopBar - Height) / 2)
                    .SlideIn(0, 32)
                    .FadeIn(0.2f)
                    .FadeOut(0.3f, SecondsShown, Hide)
                    .OnClick(Hide)
                    .Named("CompleteBanner")
            )
            .WithCamera(out m_Camera);
}
