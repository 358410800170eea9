/*
 * Builds the popup for a whole tab received at once: light effects behind the title, a recycling
 * list of MailReceiveItem rows and an OK button. Layout fills the fields, which hold nothing
 * usable before it runs.
 */
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Lobby;

public sealed partial class MailReceiveAllPopupScene : ILayout
{
    CustomUIWrapContent m_WrapContent = null!;
    ScrollView m_ScrollView = null!;
    /// <summary>
    /// These start hidden, so they stay unseen until something activates them.
    /// </summary>
    SceneObject[] m_Effects = [];
    EventCamera m_Camera = null!;

    public void Layout()
    {
        m_Effects =
        [
            Rays(Palette.Gold, 520).Alpha(0.25f).Spin(12).Pin(Anchor.Top, 0, -120).Hidden().Object,
            Glow(Palette.Gold.WithAlpha(0.5f), 360).Pulse().Pin(Anchor.Top, -180, -60).Hidden().Object,
            Glow(Palette.Accent.WithAlpha(0.5f), 360).Pulse().Pin(Anchor.Top, 180, -60).Hidden().Object,
        ];
        // The back key acts as OK, while the frame's close control calls the cancel handler.
        PopupFrame(
                this,
                out m_Camera,
                "ui_mail_received_all",
                Group(m_Effects).Size(0, 0),
                RecyclingRows(out m_WrapContent, 160, () => Build<MailReceiveItem>()).As(out m_ScrollView),
                Footer(PrimaryButton("OKButton", "ui_ok", OnClickOKButton, backKey: true))
            )
            .Height(900)
            .WithClose(OnClickCancelButton);
    }
}
