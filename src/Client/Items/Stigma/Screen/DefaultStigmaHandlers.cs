/*
 * Runs the buttons for a stigma: mounting, unmounting, breaking up, selling and exchanging. Mount
 * has two stages: from the stigma list it sets up the comparison and lists possible wearers, and
 * from the comparison with a heroine chosen it performs the mount. Both stages share state through
 * the platter, chiefly its current heroine, board and lists. After a change to the stigmas,
 * callbacks refresh the lists and boards that show them.
 */
using Quillane.Client.Core;
using Quillane.Client.UI;

namespace Quillane.Client.Items;

/// <summary>The bar of the stigma tab.</summary>
public sealed class DefaultStigmaHandlers : HandlerGroup
{
    public Button m_UnmountButton = null!;
    public Button m_MountButton = null!;
    public Button m_EnhanceButton = null!;
    public Button m_DisassembleButton = null!;
    public Button m_SellButton = null!;
    public Button m_ExchangeButton = null!;

    public bool CanMount
    {
        set => SetAvailable(m_MountButton, value);
    }

    public bool CanUnmount
    {
        set => SetAvailable(m_UnmountButton, value);
    }

    public bool CanDisassemble
    {
        set => SetAvailable(m_DisassembleButton, value);
    }

    public bool CanSell
    {
        set => SetAvailable(m_SellButton, value);
    }

    public bool CanExchange
    {
        set => SetAvailable(m_ExchangeButton, value);
    }

    public void Mount()
    {
        Debug.Log("default stigma handlers: mount");
        var platter = m_ItemPlatter;
        if (platter.Comparer.Focused && platter.CurrentCharacter is not null)
        {
            // The screen is refreshed only in this callback. The old selection and sockets are
            // cleared before the comparison is redrawn, then a default socket is chosen and the
            // mount button is re-evaluated.
            MountStigmaToCharacter(
                (_, _) =>
                {
                    platter.PlaySpineMountAnimation();
                    platter.StigmaItemList.Clear();
                    platter.StigmaItemList.UpdateAllItem();
                    platter.SlotDisplayer.Clear();
                    platter.Comparer.Redisplay();
                    platter.SlotDisplayer.ApplyDefaultSlot();
                    platter.EnableMountHandler();
                }
            );
            return;
        }
        if (platter.StigmaItemList.SelectedInformation is not { } stigma)
        {
            // With none listed, the same answer as the board and the bar's other buttons.
            Notice.DisplayTableText(platter.StigmaItemList.WhyNoneChosen("ui_stigma_4"));
            return;
        }
        platter.SlotDisplayer.Clear();
        platter.SlotDisplayer.InitStigmaSlots();
        platter.Comparer.SelectedInformation = stigma;
        // The comparison becomes current before the heroines are arranged, because their list
        // applies the stigma's colour and grade, not the player's filter, while the comparison is
        // focused.
        platter.CurrentBoard = platter.Comparer;
        // A stigma of colour 2 and grade 3 lists only heroines of colour 2 with grade 3 or higher.
        var characters = platter.CharacterItemList;
        (characters.SortColorType, characters.SortGrade) = (stigma.Color, stigma.Grade);
        characters.Arrange();
        characters.UpdateAllItem();
        // The heroines' tab lights when there are heroines to choose for the stigma; with none, the player stays at
        // the stigma, whose tab stays lit.
        if (characters.ViewItems.Count > 0)
            platter.ToggleCharacter(false);
        // Shown before the heroines were listed for it: now the comparison can say whether any can wear it.
        platter.Comparer.Redisplay();
        platter.CurrentItemList = characters;
        platter.CurrentHandlerGroup = platter.MountFromStigmaHandlers;
    }

    public void Unmount()
    {
        // In the comparison, the stigma in the selected socket is removed from the current
        // heroine; elsewhere, the one selected in the list is removed.
        var platter = m_ItemPlatter;
        if (platter.Comparer.Focused)
        {
            if (
                platter.SlotDisplayer.SelectedSlot is not { StigmaInformation: { } mounted }
                || platter.CurrentCharacter is not { } character
            )
                return;
            UnmountStigmaFromCharacter(mounted, character, (_, _) => AfterUnmount());
            return;
        }
        // Only a stigma in use can be unmounted; none selected, or an unused one, is logged and no
        // request is made.
        if (platter.StigmaItemList.SelectedInformation is not { Use: true } stigma)
        {
            Debug.LogError("what? we can not make this situation.");
            return;
        }
        // The screen's current heroine is taken as the wearer; the lookup by stigma runs only when
        // there is none.
        var wearer = platter.CurrentCharacter ?? platter.FindInformationByEquipedStigma(stigma);
        UnmountStigmaFromCharacter(stigma, wearer, (_, _) => AfterUnmount());
    }

    void AfterUnmount()
    {
        var platter = m_ItemPlatter;
        platter.PlaySpineMountAnimation();
        // Rearranged before redrawing because the stigma's use has changed. The selection is
        // applied last, once the list, comparison and brief card are up to date.
        platter.StigmaItemList.Arrange();
        platter.StigmaItemList.UpdateAllItem();
        platter.RefreshComparer();
        platter.EnableMountHandler();
        if (platter.Informer.Focused)
            platter.Informer.ApplyBriefCard();
        platter.StigmaItemList.ApplySelection();
    }

    public void Disassemble()
    {
        Debug.Log("default stigma handlers: disassemble");
        if (!HaveStigma)
        {
            Notice.DisplayTableText("ui_stigma_5");
            return;
        }
        var platter = m_ItemPlatter;
        StigmaDecompositionPopupScene.Display(count =>
        {
            if (count < 1)
                return;
            // The piece records are rebuilt here as well as the stigmas being refreshed; selling
            // stigmas leaves the piece list alone.
            platter.PieceItemList.MakeCollections();
            AfterStigmasGone(scrolled: false);
        });
    }

    public void Sell()
    {
        var platter = m_ItemPlatter;
        StigmaSellSelectPopupScene.Display(count =>
        {
            // A count of 0 means nothing was sold, so the lists are left as they are.
            if (count >= 1)
                AfterStigmasGone(scrolled: true);
        });
    }

    public void Exchange()
    {
        var list = m_ItemPlatter.StigmaItemList;
        StigmaExchangeSelectPopupScene.Display(() =>
        {
            // The popup reports no count, so the list is rebuilt every time this callback runs:
            // records first, then order, then the visible rows.
            list.MakeCollections();
            list.Arrange();
            list.UpdateScrollItems();
        });
    }
}
