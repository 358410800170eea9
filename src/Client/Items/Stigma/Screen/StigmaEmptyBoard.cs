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
        m_Text?.Text = TextKey(m_ItemPlatter.StigmaItemList).FindDescription();
        Object.Activate();
    }

    /// <summary>No stigma at all, none that the player's filter lets through, or one to choose.</summary>
    static string TextKey(StigmaItemList list) =>
        list.StigmaInformations.Count == 0 ? "ui_stigma_5"
        : list.ViewItems.Count == 0 ? "ui_stigma_none_listed"
        : "ui_stigma_choose_stigma";

    public override void Redisplay() { }

    public override void Undisplay()
    {
        base.Undisplay();
        Object.Deactivate();
    }
}
