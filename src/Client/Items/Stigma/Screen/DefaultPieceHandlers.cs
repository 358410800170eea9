/*
 * Runs the buttons for stigma pieces: selling, composing and leaving for other scenes. Display and
 * Redisplay derive the guide and the button states from the piece list's visible items, so the
 * list must be arranged before Redisplay is called. Sell finds the player's record for the
 * selected card and opens the sell popup, whose close action rebuilds the list and then this bar.
 */
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Items;

/// <summary>The bar of the piece tab.</summary>
public sealed class DefaultPieceHandlers : HandlerGroup
{
    public SceneObject m_EmptyPieceGuide = null!;
    public Button m_SellButton = null!;
    public Button m_ComposeButton = null!;
    public SceneObject? m_OtherButtons;

    public override void Display()
    {
        m_OtherButtons?.Deactivate();
        Redisplay();
        base.Display();
    }

    public override void Undisplay()
    {
        base.Undisplay();
        m_EmptyPieceGuide.Deactivate();
        m_OtherButtons?.Activate();
    }

    public void Redisplay()
    {
        // Counts the items listed, not the records held; at zero the guide appears and both
        // selling and composing are switched off.
        var empty = m_ItemPlatter.PieceItemList.ViewItems.Count == 0;
        m_EmptyPieceGuide.Active = empty;
        SetAvailable(m_SellButton, !empty);
        SetAvailable(m_ComposeButton, !empty);
    }

    public void MoveStrategyMode()
    {
        Debug.Log("move strategy mode");
        // The strategy stages are listed as the screen loads: the list in hand may be the bonus stages' or none.
        SceneLoader.LoadLevel("StrategyMode", null);
    }

    public void MoveZedazar()
    {
        Debug.Log("move zedazar");
        SceneLoader.LoadLevel("CharacterList");
    }

    public void Sell()
    {
        Debug.Log("default piece: sell");
        var platter = m_ItemPlatter;
        if (platter.PieceItemList.SelectedCard is not { MaterialData: { } row })
            return;
        var matched = false;
        // The card knows only its dataset row, so the player's own record, which holds the count,
        // is looked up by that ID.
        foreach (var record in Networker.Data.FindOrEmpty(DataKeys.StigmaMaterials).Where(p => p.DatasetId == row.ID))
        {
            matched = true;
            StigmaPieceSellPopupScene.Display(
                record,
                _ =>
                {
                    // Runs after a cancel as well, since the count is ignored. The records are
                    // reloaded before arranging and drawing, and Redisplay comes last because it
                    // reads the resulting item count.
                    platter.PieceItemList.MakeCollections();
                    platter.PieceItemList.Arrange();
                    platter.PieceItemList.UpdateAllItem();
                    platter.PieceInformer.Redisplay();
                    Redisplay();
                }
            );
        }
        if (!matched)
            Notice.DisplayTableText("ui_stigma_3");
    }

    public void Compose()
    {
        Debug.Log("default piece: compose");
        if (m_ItemPlatter.PieceItemList.SelectedCard is { MaterialData: { } row })
            DisplayComposePopup((eStigmaColorType)row.ColorType, 1);
    }
}
