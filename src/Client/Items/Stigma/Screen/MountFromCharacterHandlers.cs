/*
 * Handles putting a stigma into a socket that was picked on the character tab. Showing the bar
 * disables the character and piece tabs and locks the toggles until the bar is hidden again. Apply
 * and Cancel both lead back to the character tab, while Unmount empties the socket and stays here
 * for another choice.
 */
using Quillane.Client.Core;

namespace Quillane.Client.Items;

/// <summary>The bar shown while a stigma is chosen for a socket picked on the character tab.</summary>
public sealed class MountFromCharacterHandlers : MountHandlerGroup
{
    public override void Display()
    {
        base.Display();
        var platter = m_ItemPlatter;
        (platter.DisableCharacterToggle, platter.DisablePieceToggle) = (true, true);
        platter.LockToggles = true;
        // With no current heroine the buttons keep the state that they had.
        if (platter.CurrentCharacter is not null)
            EnableHandlers(platter.SlotDisplayer.SelectedSlot, platter.StigmaItemList.SelectedInformation);
    }

    public override void Undisplay()
    {
        base.Undisplay();
        var platter = m_ItemPlatter;
        platter.LockToggles = false;
        (platter.DisableCharacterToggle, platter.DisablePieceToggle) = (false, false);
    }

    public void Apply()
    {
        Debug.Log("mount to character: apply");
        if (SaysWhyNot())
            return;
        var platter = m_ItemPlatter;
        // The callback runs only once the server has accepted the mount, so a failed request
        // leaves the choice and the bar as they were.
        MountStigmaToCharacter(
            (_, _) =>
            {
                platter.PlaySpineMountAnimation();
                platter.StigmaItemList.Clear();
                platter.StigmaItemList.Arrange();
                platter.StigmaItemList.UpdateViewItems();
                platter.ToggleCharacter(true);
            }
        );
    }

    public void Cancel()
    {
        Debug.Log("mount to character: cancel");
        m_ItemPlatter.StigmaItemList.Clear();
        m_ItemPlatter.ToggleCharacter(true);
    }

    public void Unmount()
    {
        Debug.Log("mount to character: unmount");
        var platter = m_ItemPlatter;
        // Does nothing for a missing or empty socket; otherwise the callback waits for the price
        // popup's OK and the server's consent.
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
