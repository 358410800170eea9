/*
 * Builds the popup from a wrapped message label, kept in m_MessageText for OnStart to fill, above
 * a cancel button that also takes the back key and an OK button.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.BattleUI;

public sealed partial class BattlePauseConfirm : ILayout
{
    public void Layout() =>
        PopupFrame(
            this,
            out _,
            Group(m_MessageText = Body(wrap: true)).Fill().MinSize(0, 120),
            Footer(
                SecondaryButton("CancelButton", "ui_cancel", OnClickCancelButton, backKey: true),
                PrimaryButton("OKButton", "ui_ok", OnClickOKButton)
            )
        );
}
