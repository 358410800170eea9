/*
 * Builds the candidates panel, with the sort and filter controls above a scroll view of reused
 * rows. CardRow makes one row, and DispatchBattleList's OnUpdateItem fills its cards whenever the
 * row is given an index.
 */
using Quillane.Client.Characters;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Modes;

public sealed partial class DispatchBattleList : ILayout
{
    public void Layout()
    {
        m_Sort = Build<CharacterListSort>();
        m_ScrollView = RecyclingRows(out m_WrapContent, (int)CharacterCard.DefaultSize + 28, CardRow);
        this.Holding(
            Column(
                    Space.Small,
                    Row(
                        Space.Small,
                        Heading("dispatch_candidates").Fill(),
                        m_Sort,
                        IconButton("FilterButton", "glyph_filter", OnArrangeSetupButton, 56)
                            .Do(button => m_ArrangeInfoHolder.MarkOn(button.Object))
                    ),
                    Widget.Of(m_ScrollView.Object.Parent!).FillBoth()
                )
                .FillBoth()
                .Named("DispatchBattleList")
        );
    }

    static Component CardRow()
    {
        var cards = Repeat(MaxColumm, _ => Build<CharacterCard>());
        var row = Row(12, cards).Named("Character Card Group");
        // OnUpdateItem finds the cards through this component and skips a row that lacks it, so
        // without it the cards would never be filled.
        row.Object.Add(new CharacterCardGroup { m_CharacterCards = cards });
        return row;
    }
}
