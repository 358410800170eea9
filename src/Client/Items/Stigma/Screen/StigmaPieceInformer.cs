/*
 * Shows the chosen piece on the stage and hides the other boards, which share its place: Display
 * clears them, activates this object and ends in Redisplay, which can also be called alone to
 * refresh the contents.
 */
using Quillane.Client.Core;

namespace Quillane.Client.Items;

/// <summary>The board of the piece tab: the chosen piece.</summary>
public sealed class StigmaPieceInformer : StigmaBoard
{
    public StigmaMaterialCard m_StigmaMaterialCard = null!;
    public Label m_StigmaMaterialName = null!;
    public Label m_StigmaMaterialOption = null!;

    public override void Display()
    {
        base.Display();
        m_ItemPlatter.NameTagTweener.Object.Deactivate();
        m_ItemPlatter.SpineTweener.MoveLeft();
        m_ItemPlatter.Informer.Object.Deactivate();
        m_ItemPlatter.Comparer.Object.Deactivate();
        m_ItemPlatter.WideBoard.Object.Deactivate();
        m_ItemPlatter.EmptyBoard.Object.Deactivate();
        Object.Activate();
        Redisplay();
    }

    /// <summary>The piece table has one text; both lines show it.</summary>
    public override void Redisplay()
    {
        // No selected card, no row, or a row with ID 0 fails the pattern, and the else branch then
        // blanks the card and both lines so that the previous piece does not linger.
        if (m_ItemPlatter.PieceItemList.SelectedCard is { MaterialData: { ID: not 0 } row } card)
        {
            m_StigmaMaterialCard.Reset(row, card.MaterialCount);
            m_StigmaMaterialName.Text = m_StigmaMaterialOption.Text = row.Name.FindDescription();
        }
        else
        {
            m_StigmaMaterialCard.Reset(null, 0);
            m_StigmaMaterialName.Text = m_StigmaMaterialOption.Text = "";
        }
    }
}
