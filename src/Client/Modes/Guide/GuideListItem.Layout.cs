/*
 * Builds one row of the guide list: the step's texts above its reward cards, and beside them the
 * three state buttons sharing one group. The buttons start hidden, and GuideListItem.DisplayButton
 * activates the one for the row's state.
 */
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Modes;

public sealed partial class GuideListItem : ILayout
{
    public void Layout()
    {
        m_Cards = Repeat(3, _ => RewardCard.Make(76).Do(card => card.EnabledPopupInfo = false));
        // The order is a rule: DisplayButton uses the numeric value of eGuideState as the index
        // here, so a button moved or inserted would show for the wrong state.
        m_Buttons =
        [
            // One width for every word, so that the rows' buttons stand in one column.
            SmallButton("ClaimButton", "ui_guide_claim", OnClickCompleteWait, primary: true)
                .Width(124)
                .Pulse()
                .Hidden(),
            SmallButton("ProgressButton", "tr_Mission_2", OnClickIng).Width(124).As(out m_ProgressText).Hidden(),
            Column(0, Icon("glyph_check", 36).Tint(Palette.Good), Caption("ui_guide_received"))
                .Named("Receive")
                .Hidden(),
        ];
        this.Holding(
            ListRow(
                    Lines(
                            m_TitleText = Heading().Align(Anchor.Left),
                            m_DescriptionText = Caption().Wrapped(2).Align(Anchor.Left),
                            Row(Space.Tiny, [.. m_Cards.Select(card => (Piece)card)]).Align(Anchor.Left)
                        )
                        .Fill(),
                    Group(m_Buttons).Width(132)
                )
                .FillBoth()
                .Named("GuideListItem")
        );
    }
}
