/*
 * Builds the relations tab: a recycling list of relation rows, with a buff bar above it in buff
 * mode only. Layout fills m_WrapContent and m_ScrollView, which the class's list methods use
 * without a null check, so it has to run before them.
 */
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Modes;

public sealed partial class CollectRelation : ILayout
{
    const int RowHeight = 232;

    ScrollView m_ScrollView = null!;
    CustomUIWrapContent m_WrapContent = null!;
    /// <summary>
    /// Stays null outside buff mode, where the bar is not built, so code that writes to it has to
    /// test it first.
    /// </summary>
    Label? m_BuffCountText;

    public void Layout()
    {
        Piece buffs = CollectMode.IsBuffMode
            ? Row(
                    m_BuffCountText = Body().Fill().Align(Anchor.Left),
                    SmallButton("ShowBuffButton", "ui_relation_buff_list", OnClickShowBuff)
                )
                .Named("BuffBar")
            : null!;
        this.Holding(
            Column(
                    Space.Small,
                    buffs,
                    RecyclingRows(out m_WrapContent, RowHeight, () => Build<CollectRelationItem>()).As(out m_ScrollView)
                )
                .FillBoth()
                .Named("CollectRelation")
        );
    }
}
