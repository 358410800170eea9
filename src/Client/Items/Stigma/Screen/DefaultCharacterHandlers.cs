/*
 * Runs the buttons shown while the player browses heroines: going to the stigma list, mounting
 * into a chosen socket, breaking heroines up and composing. ChangeStigma and MoveMount both switch
 * the shared platter to the comparison board, the stigma list and the MountFromCharacterHandlers
 * bar. MoveMount also needs a selected socket and narrows the list for it. CharacterItemList
 * switches the change and mount buttons as cards are chosen.
 */
using Quillane.Client.Core;
using Quillane.Client.UI;

namespace Quillane.Client.Items;

/// <summary>The bar of the character tab.</summary>
public sealed class DefaultCharacterHandlers : HandlerGroup
{
    public Button m_ChangeButton = null!;
    public Button? m_ReportButton;
    public Button m_DisassembleButton = null!;
    public Button m_ComposeButton = null!;
    public Button m_MoveMountButton = null!;

    public bool CanChange
    {
        set => SetAvailable(m_ChangeButton, value);
    }

    public bool CanMount
    {
        set => SetAvailable(m_MoveMountButton, value);
    }

    public override void Display()
    {
        base.Display();
        CanChange = false;
        // The starting state only; choosing a card in CharacterItemList sets it again, and during
        // a comparison that also requires the socket's type to match the stigma's.
        CanMount = m_ItemPlatter.CurrentCharacter is not null;
    }

    public void ChangeStigma()
    {
        Debug.Log("default character handler: change character");
        var platter = m_ItemPlatter;
        platter.SlotDisplayer.Clear();
        platter.Comparer.ClearSelected();
        platter.CurrentBoard = platter.Comparer;
        var list = platter.StigmaItemList;
        list.SortColorType = platter.CurrentCharacter?.ColorType ?? 0;
        list.Arrange();
        list.UpdateAllItem();
        platter.CurrentItemList = list;
        platter.ToggleStigma(false);
        platter.CurrentHandlerGroup = platter.MountFromCharacterHandlers;
    }

    /// <summary>
    /// Works only with a current heroine while both the wide board and the heroine list are
    /// focused; otherwise the click does nothing.
    /// </summary>
    public void MoveMount()
    {
        var platter = m_ItemPlatter;
        if (
            platter.CurrentCharacter is not { } character
            || !platter.WideBoard.Focused
            || !platter.CharacterItemList.Focused
        )
            return;
        platter.Comparer.ClearSelected();
        if (platter.SlotDisplayer.SelectedSlot is not { } slot)
            return;
        // An empty socket gives the comparison no mounted stigma, so there is nothing to compare
        // against.
        platter.Comparer.MountedInformation = slot.IsEmpty ? null : slot.StigmaInformation;
        platter.CurrentBoard = platter.Comparer;
        var list = platter.StigmaItemList;
        (list.SortColorType, list.SortUnusedItems) = (character.ColorType, true);
        list.Arrange();
        // The list is arranged with the new filters first, then drawn around the stigma it prefers
        // for this socket.
        list.UpdateAllItem(list.PreferredFor(slot));
        platter.CurrentItemList = list;
        platter.CurrentHandlerGroup = platter.MountFromCharacterHandlers;
        platter.ToggleStigma(false);
    }

    public void ReportMounted() => Debug.Log("default character handler: ReportMounted");

    public void Disassemble()
    {
        Debug.Log("default character handler: Disassemble");
        if (!HaveCharacter)
        {
            Notice.DisplayTableText("ui_character_9");
            return;
        }
        var platter = m_ItemPlatter;
        CharacterDecompositionPopupScene.Display(count =>
        {
            if (count > 0)
                AfterBreakup();
        });
    }

    public void Compose()
    {
        Debug.Log("default character handler: Compose");
        DisplayComposePopup(eStigmaColorType.Red, 1);
    }
}
