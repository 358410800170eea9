using Quillane.Client.UI;

namespace Quillane.Client.Items;

/// <summary>The base of the three bars that mount a chosen stigma in a chosen socket.</summary>
public abstract class MountHandlerGroup : HandlerGroup
{
    public Button m_ApplyButton = null!;
    public Button m_CancelButton = null!;
    public Button m_UnmountButton = null!;

    bool m_CanMount;

    /// <summary>
    /// Apply is dimmed while the stigma cannot go in, but still takes a press, which says why (<see cref="SaysWhyNot"/>).
    /// </summary>
    public bool CanMount
    {
        get => m_CanMount;
        set
        {
            m_CanMount = value;
            SetAvailable(m_ApplyButton, true);
            (m_ApplyButton.Target ?? m_ApplyButton.Get<Widget>())?.Grey = !value;
        }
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
        CanMount = MountRefusal(slot, information) is null;
        CanUnmount = !slot.IsEmpty;
    }

    /// <summary>The text of what keeps the stigma out of the socket, or null when it may go in.</summary>
    public static string? MountRefusal(StigmaSlot slot, StigmaInformation? information) =>
        information is null ? (HaveStigma ? "ui_stigma_need_stigma" : "ui_stigma_5")
        : !slot.IsOpen ? "ui_stigma_35"
        : (int)slot.StigmaSlotType != information.Type
            ? slot.StigmaSlotType switch
            {
                eStigmaSlotType.Zedazar => "ui_stigma_10",
                eStigmaSlotType.Dovu => "ui_stigma_11",
                _ => "ui_stigma_install_error",
            }
        : information.Use ? "ui_stigma_worn"
        : !slot.IsEmpty ? "ui_stigma_socket_full"
        : null;

    /// <summary>
    /// A press on Apply while the chosen stigma cannot go in the chosen socket: the toast says why, and nothing is
    /// sent. Without a heroine or a socket the mount itself answers, with its popup.
    /// </summary>
    protected bool SaysWhyNot()
    {
        var platter = m_ItemPlatter;
        var stigma = platter.StigmaItemList.SelectedInformation;
        // No heroine listed for the stigma: none can wear it, which the comparison says too.
        if (
            stigma is not null
            && platter.CurrentCharacter is null
            && platter.CharacterItemList is { Focused: true, ViewItems.Count: 0 }
        )
        {
            Notice.DisplayTableText("ui_stigma_none_can_wear");
            return true;
        }
        if (stigma is not null && (platter.CurrentCharacter is null || platter.SlotDisplayer.SelectedSlot is null))
            return false;
        var why = stigma is null
            ? platter.StigmaItemList.WhyNoneChosen("ui_stigma_need_stigma")
            : MountRefusal(platter.SlotDisplayer.SelectedSlot!, stigma);
        if (why is null)
            return false;
        Notice.DisplayTableText(why);
        return true;
    }

    protected void UnmountSelectedSlot(Action afterwards)
    {
        var platter = m_ItemPlatter;
        if (platter.SlotDisplayer.SelectedSlot is not { IsEmpty: false, StigmaInformation: { } stigma })
            return;
        UnmountStigmaFromCharacter(stigma, platter.CurrentCharacter, (_, _) => afterwards());
    }
}
