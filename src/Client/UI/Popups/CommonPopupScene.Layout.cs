using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.UI;

public partial class CommonPopupScene : ILayout
{
    public virtual void Layout() =>
        PopupFrame(this, out _, Group(m_Text = Body(wrap: true)).Fill().MinSize(0, 120), Buttons());

    protected StackLayout Buttons() =>
        Footer(
            m_CancelButton = SecondaryButton("CancelButton", "ui_cancel", OnClickCancelButton, backKey: true),
            m_OKButton = PrimaryButton("OKButton", "ui_ok", OnClickOKButton),
            m_CenterOKButton = PrimaryButton("CenterOKButton", "ui_ok", OnClickOKButton, backKey: true)
        );
}
