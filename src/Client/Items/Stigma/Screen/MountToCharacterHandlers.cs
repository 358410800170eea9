/*
 * Mounts, unmounts and enhances stigmas for the screen's current heroine. Display and
 * EnableHandlers each set the three buttons from the chosen socket and the list's chosen stigma.
 * Apply and Unmount leave the request to the base classes; their callbacks then clear the list's
 * choice, redraw it and call EnableMountHandler.
 */
using Quillane.Client.Core;

namespace Quillane.Client.Items;

/// <summary>The bar of a stigma screen opened for one heroine.</summary>
public sealed class MountToCharacterHandlers : MountHandlerGroup
{
    public Button m_EnhanceButton = null!;

    public bool CanEnhance
    {
        set => SetAvailable(m_EnhanceButton, value);
    }

    public override void EnableHandlers(StigmaSlot? slot, StigmaInformation? information)
    {
        base.EnableHandlers(slot, information);
        // Enhancing needs no socket, so this can be on even where the base turned Apply and
        // Unmount off for want of one.
        CanEnhance = information is not null;
    }

    /// <summary>This first look does not ask whether the stigma is worn; the next recomputation does.</summary>
    public override void Display()
    {
        base.Display();
        var platter = m_ItemPlatter;
        if (platter.CurrentCharacter is null)
            return;
        var stigma = platter.StigmaItemList.SelectedInformation;
        if (platter.SlotDisplayer.SelectedSlot is not { } slot)
            (CanMount, CanUnmount) = (false, false);
        else
        {
            // A worn stigma of the right type lights Apply here over an open, empty socket, yet a
            // press is still stopped by SaysWhyNot with ui_stigma_worn.
            CanMount = stigma is not null && stigma.Type == (int)slot.StigmaSlotType && slot.IsOpen && slot.IsEmpty;
            CanUnmount = !slot.IsEmpty;
        }
        CanEnhance = stigma is not null;
    }

    public void Apply()
    {
        Debug.Log("mount to character: apply");
        if (SaysWhyNot())
            return;
        var platter = m_ItemPlatter;
        MountStigmaToCharacter(
            (stigma, _) =>
            {
                platter.PlaySpineMountAnimation();
                platter.Comparer.ClearMounted();
                platter.Comparer.ClearSelected();
                platter.StigmaItemList.Clear();
                platter.StigmaItemList.Arrange();
                platter.StigmaItemList.UpdateViewItems();
                platter.EnableMountHandler();
                // The stigma comes from the callback, as the list has been cleared by now, and it
                // is set after ClearMounted, which would otherwise wipe it.
                platter.Comparer.MountedInformation = stigma;
                platter.Comparer.Redisplay();
            }
        );
    }

    public void Cancel() => Debug.Log("mount to character: cancel");

    public void Unmount()
    {
        Debug.Log("mount to character: unmount");
        var platter = m_ItemPlatter;
        UnmountSelectedSlot(() =>
        {
            platter.PlaySpineMountAnimation();
            platter.StigmaItemList.Clear();
            platter.StigmaItemList.Arrange();
            platter.StigmaItemList.UpdateScrollItems();
            platter.RefreshComparer();
            platter.EnableMountHandler();
        });
    }
}
