namespace Quillane.Client.Items;

/// <summary>The base of the three bars that mount a chosen stigma in a chosen socket.</summary>
public abstract class MountHandlerGroup : HandlerGroup
{
    public Button m_ApplyButton = null!;
    public Button m_CancelButton = null!;
    public Button m_UnmountButton = null!;

    public bool CanMount
    {
        set => SetAvailable(m_ApplyButton, value);
    }

    public bool CanUnmount
    {
        set => SetAvailable(m_UnmountButton, value);
    }

    /// <summary>Apply needs an open, empty socket of the stigma's type and a stigma that nobody wears.</summary>
    public virtual void EnableHandlers(StigmaSlot? slot, StigmaInformation? information)
    {
        if (slot is null)
        {
            (CanMount, CanUnmount) = (false, false);
            return;
        }
        CanMount =
            information is not null
            && (int)slot.StigmaSlotType == information.Type
            && !information.Use
            && slot.IsOpen
            && slot.IsEmpty;
        CanUnmount = !slot.IsEmpty;
    }

    protected void UnmountSelectedSlot(Action afterwards)
    {
        var platter = m_ItemPlatter;
        if (platter.SlotDisplayer.SelectedSlot is not { IsEmpty: false, StigmaInformation: { } stigma })
            return;
        UnmountStigmaFromCharacter(stigma, platter.CurrentCharacter, (_, _) => afterwards());
    }
}
