/*
 * Builds the progress popup with a bar and a percentage that OnUpdate keeps current; it has no
 * buttons, so it closes only through Hide.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Lobby;

public sealed partial class OptionDownloadGauge : ILayout
{
    Label m_Percent = null!;
    ProgressBar m_ProgressBar = null!;
    EventCamera m_Camera = null!;

    public void Layout() =>
        PopupFrame(
            this,
            out m_Camera,
            "ui_option_download_progress",
            Icon("glyph_download", 64).Tint(Palette.Gold).Bob(),
            m_ProgressBar = Gauge(Palette.Gold, 24),
            m_Percent = Heading("0%")
        );
}
