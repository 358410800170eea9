/*
 * Builds the caution popup with three panels in one group, of which Display leaves one active. It
 * compares a panel's place among the group's children with the value of eLoginCautionType, so the
 * columns must keep the order voice download 0, data download 1, guest login 2. A new caution
 * needs its column at the place of its value.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Startup;

public sealed partial class LoginCommonPopupScene : ILayout
{
    /// <summary>
    /// The footer lays out Cancel before OK, but m_ButtonTexts holds OK at 0 and Cancel at 1, the
    /// order SetButtons writes in. Swapping the buttons on screen must leave that array as it is.
    /// </summary>
    public void Layout() =>
        PopupFrame(
            this,
            out m_Camera,
            Group(
                    Column(
                            Icon("glyph_sound", 72).Tint(Palette.Accent),
                            Heading("voice_download_title"),
                            Body("voice_download_info", wrap: true).Fill(),
                            m_VoiceDownloadSize = Number().Tint(Palette.Gold)
                        )
                        .Fill()
                        .Named("VoiceDownload"),
                    Column(
                            Icon("glyph_download", 72).Tint(Palette.Accent),
                            Heading("data_download_title"),
                            Body("data_download_info", wrap: true).Fill(),
                            m_DownloadSize = Number().Tint(Palette.Gold)
                        )
                        .Fill()
                        .Named("DataDownload"),
                    Column(
                            Icon("glyph_warning", 72).Tint(Palette.Warning),
                            Heading("guest_login_title"),
                            Body("guest_login_info", wrap: true).Fill()
                        )
                        .Fill()
                        .Named("GuestLogin")
                )
                .Fill()
                .Do(group => m_CautionObjects = [.. group.Object.Children]),
            Footer(
                    SecondaryButton("CancelButton", "Download_popup_10", OnClickCancelButton, backKey: true)
                        .As(out Label cancel),
                    PrimaryButton("OKButton", "Download_popup_9", OnClickOkButton).As(out Label ok)
                )
                .Do(_ => m_ButtonTexts = [ok, cancel])
        );
}
