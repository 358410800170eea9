using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.UI;

public sealed partial class HelpPopupScene : ILayout
{
    public void Layout() =>
        PopupFrame(
            this,
            out _,
            "ui_help",
            Well(m_Text = Paragraph()),
            Footer(SecondaryButton("OKButton", "ui_close", OnClickOKButton, backKey: true))
        );
}
