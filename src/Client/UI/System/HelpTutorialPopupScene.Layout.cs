using Quillane.Client.Startup;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.UI;

public sealed partial class HelpTutorialPopupScene : ILayout
{
    // The pages bring their own shade, so the frame has none. The start shows one of the two.
    public void Layout() =>
        PopupRoot(
                this,
                out m_Camera,
                m_Pages = TutorialEventHelp.Pages(
                    out m_TutorialEventHelp,
                    IconButton("CloseButton", "glyph_close", OnClickButton, 64).BackKey().Pin(Anchor.TopRight, 8, 8)
                ),
                m_NoPages = Group(
                        Solid(Palette.Shade).Cover().Blocks(),
                        Column(
                                Space.Medium,
                                Heading("ui_help").Tint(Palette.Gold),
                                Icon("ui_empty", 128),
                                Body("ui_help_no_pages").Wrapped().Tint(Palette.Muted),
                                SecondaryButton("OKButton", "ui_close", OnClickButton, backKey: true)
                            )
                            .On("ui_popup")
                            .Pad(Space.Large)
                            .Width(560)
                            .Do(box => box.Bleed = 32)
                            .PopIn()
                    )
                    .Cover()
                    .Named("NoPages")
            )
            .WithoutShade();
}
