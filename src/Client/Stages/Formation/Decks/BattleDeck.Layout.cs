/*
 * Builds the deck's five cards in a row under a hidden lock shade, and hands the cards, the shade
 * and its label to the fields that the rest of BattleDeck works through.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Stages;

public sealed partial class BattleDeck : ILayout
{
    public void Layout()
    {
        var cards = Repeat(5, i => Build<BattleDeckCommonCard>($"Slot{i + 1}"));
        m_DeckCards = cards;
        this.Holding(
            Group(
                    Row(8, cards).Pad(0, 20, 0, 20),
                    Shade(Icon("glyph_lock", 56), (m_DeckOpenCondition = Body().Tint(Palette.Text).Bold()))
                        .As(out SceneObject cover)
                        .Hidden()
                )
                .Size(672, 236)
        );
        m_DeckOpenCover = cover;
    }
}
