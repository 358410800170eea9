namespace Quillane.Client.Modes;

public sealed partial class CompletePopup : ILayout
{
    const float SecondsShown = 2.5f;

    public void Layout() =>
        ScreenRoot(
                this,
                m_Body = Group(
                        // An opaque ground, so that it reads over anything.
                        Image("ui_plate").Tint(Palette.Ground).Cover(),
                        Row(
                                Icon("glyph_check", 56).Tint(Palette.Gold),
                                Lines(m_TitleText = Caption().Tint(Palette.Gold).Bold(), m_DescriptionText = Body())
                            )
                            .On("ui_panel")
                            .Pad(Space.Large, Space.Medium)
                            .MinSize(480, 0)
                            .MaxSize(640, 200)
                    )
                    .Anchor(Anchor.Top, 0, 260)
                    .SlideIn(0, 32)
                    .FadeIn(0.2f)
                    .FadeOut(0.3f, SecondsShown, Hide)
                    .OnClick(Hide)
                    .Named("CompleteBanner")
            )
            .WithCamera(out m_Camera);
}
