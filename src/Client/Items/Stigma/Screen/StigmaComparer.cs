/*
 * Shows two windows side by side, one for the stigma in the socket and one for the stigma chosen
 * in the list. Callers set MountedInformation and SelectedInformation first and then call Display
 * or Redisplay, since the board does not look either up itself. Display also arranges the screen
 * around the comparison, hiding the other boards and sliding the heroine aside, whereas Redisplay
 * only refreshes the windows, the sockets and the unmount button.
 */
using Quillane.Client.Core;

namespace Quillane.Client.Items;

/// <summary>The board that sets the stigma in the chosen socket against the stigma chosen in the list.</summary>
public sealed class StigmaComparer : StigmaBoard
{
    public StigmaCompareWindow m_MountedWindow = null!;
    public StigmaCompareWindow m_SelectedWindow = null!;
    public StigmaCompareLock? m_CompareLock;
    StigmaInformation? m_MountedInformation;
    StigmaInformation? m_SelectedInformation;

    public StigmaInformation? MountedInformation
    {
        get => m_MountedInformation;
        set => m_MountedInformation = value;
    }

    public StigmaInformation? SelectedInformation
    {
        get => m_SelectedInformation;
        set => m_SelectedInformation = value;
    }

    public void ClearMounted() => m_MountedInformation = null;

    public void ClearSelected() => m_SelectedInformation = null;

    public override void Display()
    {
        base.Display();
        m_ItemPlatter.SpineTweener.MoveLeft();
        var character = m_ItemPlatter.CurrentCharacter;
        if (character is not null)
        {
            m_ItemPlatter.NameTagTweener.Object.Activate();
            m_ItemPlatter.NameTagTweener.MoveIn(character);
            m_ItemPlatter.ColorDisplayer.Display(character);
        }
        else
            m_ItemPlatter.NameTagTweener.Object.Deactivate();
        ShowWindows();
        // The other boards share the screen with this one, so they are switched off before it is
        // switched on.
        m_ItemPlatter.Informer.Object.Deactivate();
        m_ItemPlatter.PieceInformer.Object.Deactivate();
        m_ItemPlatter.WideBoard.Object.Deactivate();
        Object.Activate();
        m_CompareLock?.Display();
        m_ItemPlatter.SlotDisplayer.RowSwitch?.Activate();
        m_ItemPlatter.Resolver.MoveInOverlap();
    }

    public override void Redisplay()
    {
        ShowWindows();
        m_ItemPlatter.SlotDisplayer.DisplayStigmaSlots();
        // The stigma bar's Unmount follows the socket, not the list: it is on for a filled socket
        // and off for an empty one or none.
        if (m_ItemPlatter.StigmaItemList.Focused)
            m_ItemPlatter.DefaultStigmaHandlers.CanUnmount =
                m_ItemPlatter.SlotDisplayer.SelectedSlot is { IsEmpty: false };
    }

    public override void Undisplay()
    {
        base.Undisplay();
        Object.Deactivate();
        m_ItemPlatter.SlotDisplayer.RowSwitch?.Deactivate();
        m_ItemPlatter.Resolver.MoveOutOverlap();
    }

    void ShowWindows()
    {
        var character = m_ItemPlatter.CurrentCharacter;
        if (character is null)
            m_MountedWindow.NeedCharacter(m_ItemPlatter.CharacterItemList.WhyNoneChosen());
        else if (m_MountedInformation is { } mounted)
            m_MountedWindow.Mount(mounted, null);
        else
            m_MountedWindow.Empty();

        if (m_SelectedInformation is { } selected)
        {
            // Comes after the mounted half is drawn because it replaces it: the window hides
            // whatever it showed, even the mounted stigma, and names the type that the socket
            // takes. The selected half still shows its stigma.
            if (m_ItemPlatter.SlotDisplayer.SelectedSlot is { } slot && (int)slot.StigmaSlotType != selected.Type)
                m_MountedWindow.MismatchStigmaType((int)slot.StigmaSlotType);
            m_SelectedWindow.Mount(selected, character);
        }
        else
            m_SelectedWindow.NeedStigma(m_ItemPlatter.StigmaItemList.WhyNoneChosen("ui_stigma_need_stigma"));
    }
}
