using Quillane.Client.Core;

namespace Quillane.Client.Items;

/// <summary>The bar shown while a heroine and a socket are chosen for a stigma picked on the stigma tab.</summary>
public sealed class MountFromStigmaHandlers : MountHandlerGroup
{
    public override void Display()
    {
        base.Display();
        var platter = m_ItemPlatter;
        EnableHandlers(platter.SlotDisplayer.SelectedSlot, platter.StigmaItemList.SelectedInformation);
        // The lit tab is the one the player is at: the heroines' while one is chosen for the stigma, the stigmas'
        // while none can wear it. The others are greyed.
        var atStigma = platter.ShownTab == eStigmaTab.Stigma;
        (platter.DisableCharacterToggle, platter.DisableStigmaToggle, platter.DisablePieceToggle) = (
            atStigma,
            !atStigma,
            true
        );
        platter.LockToggles = true;
    }

    public override void Undisplay()
    {
        base.Undisplay();
        var platter = m_ItemPlatter;
        platter.LockToggles = false;
        (platter.DisableCharacterToggle, platter.DisableStigmaToggle, platter.DisablePieceToggle) = (
            false,
            false,
            false
        );
    }

    public void Apply()
    {
        if (SaysWhyNot())
            return;
        var platter = m_ItemPlatter;
        MountStigmaToCharacter(
            (_, _) =>
            {
                platter.PlaySpineMountAnimation();
                platter.CurrentCharacter = null;
                platter.StigmaItemList.Clear();
                platter.StigmaItemList.Arrange();
                platter.StigmaItemList.UpdateScrollItems();
                platter.ToggleStigma(true);
            }
        );
    }

    public void Cancel()
    {
        Debug.Log("mount from stigma: cancel");
        m_ItemPlatter.CurrentCharacter = null;
        m_ItemPlatter.ToggleStigma(true);
    }

    public void Unmount()
    {
        Debug.Log("mount from stigma: unmount");
        var platter = m_ItemPlatter;
        UnmountSelectedSlot(() =>
        {
            platter.PlaySpineMountAnimation();
            platter.StigmaItemList.Arrange();
            platter.StigmaItemList.UpdateAllItem();
            platter.RefreshComparer();
            platter.EnableMountHandler();
        });
    }
}
