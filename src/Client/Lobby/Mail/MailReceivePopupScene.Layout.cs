/*
 * Builds the popup's two alternative views inside one frame. Both start hidden, and OnStart
 * activates one of them according to PopupType.
 */
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Lobby;

public sealed partial class MailReceivePopupScene : ILayout
{
    /// <summary>The result view, then the move prompt.</summary>
    SceneObject[] m_ReceivePopupObjects = [];
    RewardCard m_RewardCard = null!;
    Label m_Title = null!;
    EventCamera m_Camera = null!;

    public void Layout()
    {
        // The order matters: OnStart picks index 0 for ReceiveItem and index 1 for every other
        // type. Both OK and Move call OnClickOKButton, which tells them apart by PopupType.
        m_ReceivePopupObjects =
        [
            Column(
                    Space.Medium,
                    Heading("ui_mail_received"),
                    Group(Rays(Palette.Gold, 260).Alpha(0.4f), m_RewardCard = Build<RewardCard>()),
                    m_Title = Title(),
                    Footer(PrimaryButton("OKButton", "ui_ok", OnClickOKButton, backKey: true))
                )
                .Fill()
                .Named("Result")
                .Hidden()
                .Object,
            Column(
                    Space.Medium,
                    Body("ui_mail_move_equipment", wrap: true),
                    Footer(
                        SecondaryButton("CancelButton", "ui_cancel", OnClickCancelButton, backKey: true),
                        PrimaryButton("MoveButton", "ui_mail_move", OnClickOKButton)
                    )
                )
                .Fill()
                .Named("MovePrompt")
                .Hidden()
                .Object,
        ];
        // The frame hands back the camera that OnStart enables, and it takes both views as one
        // group, so they share the same space.
        PopupFrame(this, out m_Camera, "ui_mail_title", Group(m_ReceivePopupObjects).Fill());
    }
}
