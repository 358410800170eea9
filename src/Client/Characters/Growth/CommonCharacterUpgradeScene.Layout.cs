using Quillane.Client.Core;
using Quillane.Client.Items;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Characters;

// The pieces that every growth screen shares: the grid of candidates, its sort bar and the pick sounds.
public abstract partial class CommonCharacterUpgradeScene
{
    /// <summary>From one row of cards to the next.</summary>
    protected const int RowSize = (int)CardSize + 16;

    protected const float CardSize = 112;

    protected SceneObject[] m_ScrollViewGroups = [];
    protected ScrollView m_ScrollView = null!;
    protected CustomUIWrapContent m_WrapContent = null!;
    protected CharacterListSort m_CharacterSort = null!;
    protected SceneObject m_SelectCardSound = null!;
    protected SceneObject m_DeSelectCardSound = null!;
    protected UIScrollBounds? m_ScrollBounds;

    /// <summary>The grid of candidates, which takes the spare room, with an empty grid saying why.</summary>
    protected Piece CandidateGrid()
    {
        m_ScrollView = RecyclingRows(out m_WrapContent, RowSize, CardRow);
        m_ScrollBounds = m_WrapContent.Object.Get<UIScrollBounds>();
        var grid = Group(m_ScrollView.Object.Parent!.Get<Widget>()!).FillBoth().Named("CharacterScrollView");
        return grid;
    }

    /// <summary>The element, job and order choices with the filter button, and the two sounds of a pick.</summary>
    protected Piece SortBar()
    {
        m_CharacterSort = Build<CharacterListSort>();
        m_SelectCardSound = ActivationSound.Make("SelectCardSound", UiSound.Toggle);
        m_DeSelectCardSound = ActivationSound.Make("DeSelectCardSound", UiSound.Back);
        return Row(
                Space.Small,
                m_CharacterSort,
                Spacer(),
                IconButton("FilterButton", "glyph_filter", OnArrangeSetupButton, 56)
                    .Do(button => m_ArrangeInfoHolder.MarkOn(button.Object)),
                m_SelectCardSound.Get<Widget>()!,
                m_DeSelectCardSound.Get<Widget>()!
            )
            .Fill()
            .Named("SortBar");
    }

    static Component CardRow()
    {
        var cards = Repeat(5, _ => CharacterCard.Sized(CardSize));
        foreach (var card in cards)
            Widget.Of(card.Object).KeepsSpace = true;
        var row = Row(Space.Small + 4, cards).Named("Character Card Group");
        row.Object.Add(new CharacterCardGroup { m_CharacterCards = cards });
        return row;
    }
}
