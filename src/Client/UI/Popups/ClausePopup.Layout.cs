using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.UI;

public sealed partial class ClausePopup : ILayout
{
    public void Layout() =>
        PopupFrame(
            this,
            out m_Camera,
            "terms_title",
            Group(
                    m_Bodys[(int)eType.Agree] = Column(
                            Well(ScrollColumn(Paragraph("terms_body")).Height(520)).Pad(Space.Medium).Fill(),
                            Caption("terms_question", wrap: true).Fill(),
                            Footer(
                                SecondaryButton("DisagreeButton", "terms_2", OnClickDisagree, backKey: true),
                                PrimaryButton("AgreeButton", "terms_1", OnClickAgree)
                            )
                        )
                        .Fill()
                        .Named("AgreePage"),
                    m_Bodys[(int)eType.Disagree] = Column(
                            Icon("glyph_warning", 72).Tint(Palette.Warning),
                            Body("terms_disagree", wrap: true).Fill(),
                            Footer(PrimaryButton("ReturnButton", "terms_return", OnClickDisagreeReturn, backKey: true))
                        )
                        .Fill()
                        .Named("DisagreePage")
                        .Hidden()
                )
                .Fill()
        );
}
