/*
 * Lays out the popup that offers the HD or the SD download as two cards side by side, each with
 * its own size label and choose button. The size labels are created without text and kept in
 * fields, so that the class can fill them in after Layout has run.
 */
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Startup;

public sealed partial class DownloadPopupScene : ILayout
{
    /// <summary>
    /// A minimum height for each card's caption, not a fixed one.
    /// </summary>
    const float TwoCaptionLines = 56;

    public void Layout() =>
        PopupFrame(
            this,
            out m_Camera,
            "download_choice_title",
            // The game cannot go on without one of the two: the back key asks whether to quit.
            BackKeyAction("QuitKey", GameClosePopupScene.Show).Pin(Anchor.Center),
            Icon("glyph_download", 72).Tint(Palette.Accent),
            m_DownloadSize = Body(wrap: true).Fill(),
            Caption("download_choice_info", wrap: true).Fill(),
            Row(
                    Choice(
                        "HDButton",
                        "download_hd",
                        "download_hd_info",
                        out m_HDDownloadSize,
                        OnClickHDButton,
                        primary: true
                    ),
                    Choice(
                        "SDButton",
                        "download_sd",
                        "download_sd_info",
                        out m_SDDownloadSize,
                        OnClickSDButton,
                        primary: false
                    )
                )
                .Fill()
        );

    /// <summary>
    /// Builds one card and hands its size label out through the parameter, which is assigned while
    /// the card's arguments are evaluated. The primary flag changes only the title's tint and the
    /// kind of button, so both cards keep the same structure.
    /// </summary>
    static StackLayout Choice(string name, string title, string info, out Label size, Action onClick, bool primary) =>
        Card(
                Heading(title).Tint(primary ? Palette.Gold : Palette.Accent),
                // Room for two lines either way, so that the two cards stand level.
                Caption(info, wrap: true).Fill().MinSize(0, TwoCaptionLines),
                size = Number(),
                (
                    primary
                        ? PrimaryButton(name, "download_choose", onClick)
                        : SecondaryButton(name, "download_choose", onClick)
                ).Fill()
            )
            .Fill();
}
