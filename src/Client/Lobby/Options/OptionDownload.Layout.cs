/*
 * Builds the download question as two alternative bodies in one popup frame: the confirmation,
 * with a description and the size, and a hidden notice about lacking space. Display chooses which
 * body and which description are visible and fills in the size. The buttons lead to the click
 * handlers, and Cancel also answers the back key.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Lobby;

public sealed partial class OptionDownload : ILayout
{
    /// <summary>By <see cref="eOptionDownload"/>.</summary>
    SceneObject[] m_Descriptions = [];
    SceneObject m_Confirm = null!;
    SceneObject m_LackSpace = null!;
    Label m_SizeText = null!;
    EventCamera m_Camera = null!;

    public void Layout()
    {
        // Follows the values of eOptionDownload, HD, SD, then voice, because Display uses the kind
        // as the index.
        m_Descriptions =
        [
            Body("ui_option_download_hd_info", wrap: true).Object,
            Body("ui_option_download_sd_info", wrap: true).Hidden().Object,
            Body("ui_option_download_voice_info", wrap: true).Hidden().Object,
        ];
        PopupFrame(
            this,
            out m_Camera,
            "ui_option_download_title",
            m_Confirm = Column(
                    Space.Medium,
                    Group(m_Descriptions),
                    m_SizeText = Heading().Tint(Palette.Gold),
                    Footer(
                        SecondaryButton("CancelButton", "ui_cancel", OnClickCancel, backKey: true),
                        PrimaryButton("OKButton", "ui_ok", OnClickOK)
                    )
                )
                .Fill()
                .Object,
            m_LackSpace = Column(
                    Space.Medium,
                    Body("ui_option_download_lack", wrap: true),
                    Footer(PrimaryButton("LackOKButton", "ui_ok", OnClickLackOK))
                )
                .Fill()
                .Hidden()
                .Object
        );
    }
}
