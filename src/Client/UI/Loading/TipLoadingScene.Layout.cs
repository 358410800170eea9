/*
 * Builds the loading screen's widgets and fills the picture and label fields that the other half
 * of the class writes to. The heroine's group and the guide card both start hidden, and
 * ShowPicture reveals one by activating the picture's parent, so each picture must stay inside the
 * container that is hidden.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.UI;

public sealed partial class TipLoadingScene : ILayout
{
    public void Layout() =>
        ScreenRoot(
            this,
            Image("ui_ground").Cover(),
            Backdrop("Image/backdrop_menu"),
            Group(
                    Rays(Palette.Accent, 1100).Alpha(0.5f).Pin(Anchor.Center),
                    m_CharacterTexture = Art().Size(1040, 1040).Pin(Anchor.Bottom).SlideIn(60, 0).FadeIn()
                )
                .Cover()
                .Hidden(),
            Scrim(Anchor.Bottom, 240),
            Column(
                    Space.Large,
                    CardFrame(640, 360, m_GuideTexture = Art(fit: ImageFit.Cover)).Hidden(),
                    m_TipText = Body(wrap: true).FontSize(TypeSize.Heading).Outlined()
                )
                .Width(640),
            Row(Caption("ui_loading").Blink(), Spinner(48)).Anchor(Anchor.BottomRight, Space.Margin, 32)
        );
}
