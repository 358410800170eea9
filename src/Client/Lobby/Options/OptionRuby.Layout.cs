/*
 * Lays out the gem popup and keeps the labels that RequestOptionRuby fills when the server
 * replies. Both amounts read "0" and the paragraph has no text until then, and they stay so if the
 * request fails.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Lobby;

public sealed partial class OptionRuby : ILayout
{
    EventCamera m_Camera = null!;
    Label m_RubyCashText = null!;
    Label m_RubyFreeText = null!;
    Label m_Description = null!;

    /// <summary>
    /// The close button, the back key and the frame's own close all lead to OnClickClose.
    /// </summary>
    public void Layout() =>
        PopupFrame(
                this,
                out m_Camera,
                "ui_option_ruby_title",
                Well(
                        StatRow("ui_option_ruby_paid", Icon("gem", 32), m_RubyCashText = Number("0")),
                        StatRow("ui_option_ruby_free", Icon("gem", 32), m_RubyFreeText = Number("0"))
                    )
                    .Fill(),
                m_Description = Paragraph(),
                Footer(PrimaryButton("CloseButton", "ui_close", OnClickClose, backKey: true))
            )
            .WithClose(OnClickClose);
}
