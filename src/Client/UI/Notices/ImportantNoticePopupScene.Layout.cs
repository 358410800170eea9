/*
 * Builds a popup with two alternative panels, one for an inspection and one for a closed service,
 * above a shared OK button. Layout keeps the panels, titles and messages in three parallel arrays,
 * where index 0 is the inspection and index 1 the closure.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.UI;

public sealed partial class ImportantNoticePopupScene : ILayout
{
    public void Layout()
    {
        Label inspectionTitle,
            inspectionMessage,
            closedTitle,
            closedMessage;
        // Only this panel has a time label, so m_InspectionTimeText has no counterpart in the
        // arrays.
        var inspection = Column(
                Icon("glyph_gear", 88).Tint(Palette.Gold).Spin(8),
                inspectionTitle = Title().Verbatim(),
                inspectionMessage = Body(wrap: true).Verbatim().Fill(),
                Well(Row(Icon("glyph_clock", 32).Tint(Palette.Accent), m_InspectionTimeText = Number().Verbatim()))
                    .Pad(Space.Medium)
            )
            .Fill()
            .Named("ImportantNotice");
        var closed = Column(
                Icon("glyph_lock", 88).Tint(Palette.Gold),
                closedTitle = Title().Verbatim(),
                closedMessage = Body(wrap: true).Verbatim().Fill()
            )
            .Fill()
            .Named("CBTClose");
        (m_Panels, m_TitleTexts, m_MessageTexts) = (
            [inspection.Object, closed.Object],
            [inspectionTitle, closedTitle],
            [inspectionMessage, closedMessage]
        );
        // Both panels go into the same group, and Layout hides neither of them.
        PopupFrame(
            this,
            out m_Camera,
            Group(inspection, closed).Fill(),
            Footer(PrimaryButton("OKButton", "maintenance_retry", OnClickOKButton, backKey: true))
        );
    }
}
