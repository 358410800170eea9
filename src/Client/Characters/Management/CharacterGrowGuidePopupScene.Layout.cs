/*
 * Builds the popup from a title row, a text and an OK button that also answers the back key, and
 * fills the fields that OnStart writes to.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Characters;

public sealed partial class CharacterGrowGuidePopupScene : ILayout
{
    public void Layout() =>
        PopupFrame(
            this,
            out m_Camera,
            Row(Space.Small, Icon("glyph_help", 40).Tint(Palette.Accent), m_TitleText = Title().Wrapped(2).Fill())
                .Fill(),
            m_DescritionText = Paragraph().Named("Description"),
            Footer(PrimaryButton("OKButton", "ui_ok", OnClickOKButton, backKey: true))
        );
}
