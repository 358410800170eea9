/*
 * Lays out the credits as one scrolling paragraph above an OK button that also answers the back
 * key, and keeps the camera for OnStart to enable.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Lobby;

public sealed partial class OptionCreditPopup : ILayout
{
    EventCamera m_Camera = null!;

    public void Layout() =>
        PopupFrame(
                this,
                out m_Camera,
                "ui_option_credits_title",
                ScrollColumn(Paragraph("ui_option_credits_text")).FillBoth(),
                Footer(PrimaryButton("OKButton", "ui_ok", OnClickOK, backKey: true))
            )
            .Height(960);
}
