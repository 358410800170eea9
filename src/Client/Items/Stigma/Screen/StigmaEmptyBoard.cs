using Quillane.Client.Core;

namespace Quillane.Client.Items;

/// <summary>The board shown while no stigma is chosen.</summary>
public sealed class StigmaEmptyBoard : StigmaBoard
{
    /// <summary>Why the list beside it shows nothing, or the prompt to choose.</summary>
    public Label? m_Text;

    public override void Display()
    {
        base.Display();
        m_ItemPlatter.SpineTweener.MoveLeft();
        m_ItemPlatter.NameTagTweener.MoveOut();
        m_ItemPlatter.Informer.Object.Deactivate();
        m_ItemPlatter.Comparer.Object.Deactivate();
        m_ItemPlatter.PieceInformer.Object.Deactivate();
        m_ItemPlatter.WideBoard.Object.Deactivate();
        m_Text?.Text = m_ItemPlatter.StigmaItemList.WhyNoneChosen("ui_stigma_choose_stigma").FindDescription();
        Object.Activate();
    }

    public override void Redisplay() { }

    public override void Undisplay()
    {
        base.Undisplay();
        Object.Deactivate();
    }
}
