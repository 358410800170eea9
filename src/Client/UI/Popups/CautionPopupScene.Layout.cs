using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.UI;

public sealed partial class CautionPopupScene : ILayout
{
    public void Layout() =>
        PopupFrame(
            this,
            out _,
            "ui_caution",
            Icon("glyph_warning", 72).Tint(Palette.Warning),
            m_Text = Body(wrap: true),
            Footer(PrimaryButton("OKButton", "ui_ok", OnClickOKButton, backKey: true))
        );
}
