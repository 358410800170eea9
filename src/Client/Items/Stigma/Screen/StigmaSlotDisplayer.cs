/*
 * Prepares the heroine's sockets, fills them from the stigma list's models and keeps track of the
 * selected one. ResetStigmSlots does the whole round of Init, Open and Fill, and InitStigmaSlots
 * followed by DisplayStigmaSlots does it in two steps. Selection goes through SelectedSlot, which
 * also updates the comparison and the mount button state held by the platter. The stigma list's
 * collections must be built before any filling, because a socket shows the list's model and not
 * the heroine's own.
 */
using Quillane.Client.Core;
using Quillane.Client.UI;

namespace Quillane.Client.Items;

/// <summary>The six sockets of the chosen heroine on the stigma screen, and what a tap or long press on one does.</summary>
public sealed class StigmaSlotDisplayer : Script
{
    /// <summary>The panels of the two rows; the one in front is drawn over the other.</summary>
    public SceneObject ZedazarSlotContainer = null!;
    public SceneObject DovuSlotContainer = null!;

    /// <summary>The switch between the two rows, shown beside the comparison.</summary>
    public SceneObject? RowSwitch;

    /// <summary>The three Zedazar sockets, then the three Dovu sockets.</summary>
    public StigmaSlot[] StigmaSlots = [];
    StigmaItemPlatter m_ItemPlatter = null!;
    StigmaSlot? m_SelectedSlot;
    bool m_InFrontOfZedazarSlots = true;

    /// <summary>
    /// Has to be set before anything else is called, as nearly all the work here goes through the
    /// platter. It also registers these sockets with the platter's resolver.
    /// </summary>
    public StigmaItemPlatter ItemPlatter
    {
        set
        {
            m_ItemPlatter = value;
            value.Resolver.SlotDisplayer = this;
        }
    }

    /// <summary>
    /// The old socket loses its mark before the new one gets it, so setting the same socket again
    /// leaves it marked. The comparison is updated only while focused; code that opens it later
    /// must hand over the mounted stigma itself.
    /// </summary>
    public StigmaSlot? SelectedSlot
    {
        get => m_SelectedSlot;
        set
        {
            m_SelectedSlot?.IsSelected = false;
            m_SelectedSlot = value;
            m_SelectedSlot?.IsSelected = true;
            if (m_ItemPlatter.Comparer.Focused)
            {
                m_ItemPlatter.Comparer.MountedInformation = value?.StigmaInformation;
                m_ItemPlatter.Comparer.Redisplay();
            }
            m_ItemPlatter.EnableMountHandler();
        }
    }

    public bool InFrontOfZedazarSlots
    {
        get => m_InFrontOfZedazarSlots;
        set
        {
            if (value)
                MoveFrontZedazarSlots();
            else
                MoveFrontDovuSlots();
        }
    }

    public bool UseSlotLine
    {
        set
        {
            foreach (var slot in StigmaSlots)
                slot.UseSlotLine = value;
        }
    }

    /// <summary>
    /// Leaves the sockets empty even where stigmas are mounted; DisplayStigmaSlots puts those in.
    /// Without a heroine they stay closed.
    /// </summary>
    public void InitStigmaSlots()
    {
        foreach (var slot in StigmaSlots)
        {
            slot.Init();
            if (m_ItemPlatter.CurrentCharacter is { } character)
                slot.Open(character);
        }
    }

    /// <summary>
    /// Refreshes contents only. Whether a socket is open is not tested again, so a change of
    /// heroine or level needs InitStigmaSlots or ResetStigmSlots.
    /// </summary>
    public void DisplayStigmaSlots()
    {
        if (m_ItemPlatter.CurrentCharacter is null)
            return;
        foreach (var slot in StigmaSlots)
            Fill(slot);
    }

    /// <summary>Every socket closed and empty, as for no heroine.</summary>
    public void EmptyStigmaSlots()
    {
        Clear();
        foreach (var slot in StigmaSlots)
        {
            slot.Reset(null);
            slot.Init();
        }
    }

    /// <summary>
    /// Passing a stigma selects the socket that holds it, and if no socket does, nothing is
    /// selected. Passing null picks a default socket instead.
    /// </summary>
    public void ResetStigmSlots(StigmaInformation? pickedInformation)
    {
        Clear();
        foreach (var slot in StigmaSlots)
        {
            slot.Init();
            if (m_ItemPlatter.CurrentCharacter is not { } character)
                continue;
            slot.Open(character);
            Fill(slot);
            // Has to follow Fill, because both this test and the SelectedSlot setter read the
            // stigma that Fill has just put in.
            if (pickedInformation is not null && slot.StigmaInformation?.UniqueId == pickedInformation.UniqueId)
                SelectedSlot = slot;
        }
        if (pickedInformation is null && m_SelectedSlot is null)
            ApplyDefaultSlot();
    }

    /// <summary>The list's own model of the stigma in the socket, so that both show every change.</summary>
    public StigmaInformation? FindInformationFromSlotNumber(StigmaSlot slot)
    {
        if (m_ItemPlatter.CurrentCharacter is not { } character)
            return null;
        var mounted = character
            .StigmaInfos.OfType<StigmaInformation>()
            .FirstOrDefault(stigma => stigma.StigmaBaseInfo?.SlotNumber == slot.SlotNumber);
        // A mounted stigma that is missing from the list's models gives null, and its socket is
        // then shown as empty.
        return mounted is null
            ? null
            : m_ItemPlatter.StigmaItemList.StigmaInformations.FirstOrDefault(stigma =>
                stigma.UniqueId == mounted.UniqueId
            );
    }

    /// <summary>The first empty open socket, or else the best filled one.</summary>
    public void ApplyDefaultSlot()
    {
        if (m_ItemPlatter.CurrentCharacter is null)
            return;
        foreach (var slot in StigmaSlots.Where(slot => !slot.IsLock && slot.IsOpen))
        {
            // The first open socket becomes the starting point, and the later ones are then
            // measured against it. A socket already selected is kept as the starting point.
            if (m_SelectedSlot is null)
                SelectedSlot = slot;
            ApplyDefaultSelectedSlot(slot);
        }
    }

    /// <summary>Each of rarity, grade and level on its own can make the candidate win.</summary>
    public void ApplyDefaultSelectedSlot(StigmaSlot candidate)
    {
        // An empty selected socket cannot be beaten, which is why the first empty one stays
        // chosen.
        if (m_SelectedSlot?.StigmaInformation is not { } selected)
            return;
        if (candidate.StigmaInformation is not { } offered)
        {
            SelectedSlot = candidate;
            return;
        }
        // A selected stigma of rarity 3 and level 1 loses to one of rarity 1 and level 10, because
        // the higher level is enough. Equal values keep the earlier socket.
        if (offered.Rare > selected.Rare || offered.Grade > selected.Grade || offered.Level > selected.Level)
            SelectedSlot = candidate;
    }

    /// <summary>
    /// Bypasses the SelectedSlot setter, so neither the comparison nor the mount handler is told.
    /// </summary>
    public void Clear()
    {
        m_SelectedSlot?.IsSelected = false;
        m_SelectedSlot = null;
    }

    /// <summary>The row switch, which only the comparison shows.</summary>
    public void MoveStigmaSlotContainer()
    {
        if (m_ItemPlatter.Comparer.Focused)
            InFrontOfZedazarSlots = !m_InFrontOfZedazarSlots;
    }

    public void MoveFrontZedazarSlots() => MoveFront(zedazar: true);

    public void MoveFrontDovuSlots() => MoveFront(zedazar: false);

    /// <summary>
    /// Null when the stigma has no base info or its slot number belongs to none of these sockets.
    /// </summary>
    public StigmaSlot? FindEquipedSlot(StigmaInformation stigma) =>
        StigmaSlots.FirstOrDefault(slot => slot.SlotNumber == stigma.StigmaBaseInfo?.SlotNumber);

    public void OnClickStigmaSlot(StigmaSlot slot)
    {
        if (slot.IsLock || !slot.IsOpen)
        {
            CommonPopupScene.DisplaySingleMessagePopup("ui_stigma_35".FindDescription());
            return;
        }
        // Tapping the selected socket again skips the setter's refresh but can still open the
        // comparison below.
        if (m_SelectedSlot != slot)
            SelectedSlot = slot;
        var platter = m_ItemPlatter;
        if (
            platter.CurrentCharacter is not { } character
            || !(platter.WideBoard.Focused && platter.CharacterItemList.Focused)
        )
            return;

        platter.Comparer.ClearSelected();
        // The setter above hands the stigma over only while the comparison is focused, and it is
        // not called for a repeated tap, so it is set here before the board changes.
        platter.Comparer.MountedInformation = slot.IsEmpty ? null : slot.StigmaInformation;
        platter.CurrentBoard = platter.Comparer;
        var list = platter.StigmaItemList;
        (list.SortColorType, list.SortUnusedItems) = (character.ColorType, true);
        // The list is sorted with the new colour and unused settings before it scrolls to the
        // stigma preferred for this socket.
        list.Arrange();
        list.UpdateScrollItems(list.PreferredFor(slot));
        platter.CurrentItemList = list;
        platter.CurrentHandlerGroup = platter.MountFromCharacterHandlers;
        platter.ToggleStigma(false);
    }

    public void OnLongPressStigmaSlot(StigmaSlot slot)
    {
        if (slot.IsLock)
        {
            CommonPopupScene.DisplaySingleMessagePopup("ui_stigma_35".FindDescription());
            return;
        }
        if (slot.IsEmpty || slot.StigmaInformation is not { } stigma)
        {
            OnClickStigmaSlot(slot);
            return;
        }
        var platter = m_ItemPlatter;
        // The socket is read when the popup closes, not now, so the card is redrawn from whatever
        // model it holds by then.
        StigmaInformationPopupScene.OnClose = () =>
        {
            slot.Reset(slot.StigmaInformation);
            if (platter.StigmaItemList.Focused)
                platter.StigmaItemList.UpdateViewItems();
        };
        // The stigma is already in a socket, so the mount callback only logs an error; the other
        // two unmount and enhance it.
        StigmaInformationPopupScene.Display(
            stigma,
            eStigmaInformationType.Equip,
            _ => Debug.LogError("clicked mount. impossible."),
            _ =>
            {
                Debug.Log("clicked unmount.");
                platter.Scene.ScheduleTask(
                    0.1f,
                    () =>
                        HandlerGroup.UnmountStigmaFromCharacter(
                            stigma,
                            platter.CurrentCharacter,
                            (_, _) =>
                            {
                                // The list's new models first, so that the sockets show them and not the old ones.
                                platter.StigmaItemList.MakeCollections();
                                DisplayStigmaSlots();
                                // Arranging is done whether or not the list is focused, so it is
                                // in order when next shown; only the redraw depends on focus.
                                platter.StigmaItemList.Arrange();
                                if (platter.StigmaItemList.Focused)
                                    platter.StigmaItemList.UpdateAllItem();
                                // Her card counts one stigma fewer, her set bonus may be gone, and the comparison
                                // forgets the stigma that was in the socket.
                                if (platter.CharacterItemList.Focused)
                                    platter.CharacterItemList.UpdateViewItems();
                                if (platter.WideBoard.Focused)
                                    platter.WideBoard.Redisplay();
                                platter.RefreshComparer();
                            }
                        )
                );
            },
            enhanced =>
                platter.Scene.ScheduleTask(
                    0.1f,
                    () =>
                        StigmaEnhancePopupScene.Display(
                            enhanced,
                            result =>
                            {
                                // The enhanced model goes straight into the socket, and the
                                // comparison is redrawn after that.
                                slot.Reset(result);
                                if (platter.StigmaItemList.Focused)
                                    platter.StigmaItemList.UpdateAllItem();
                                if (platter.Comparer.Focused)
                                    platter.Comparer.Redisplay();
                            }
                        )
                )
        );
    }

    /// <summary>
    /// Closed sockets are filled too, so that a tap on them reaches the message that they are
    /// closed. The callbacks are assigned, not added, so filling again does not make a tap fire
    /// twice.
    /// </summary>
    void Fill(StigmaSlot slot)
    {
        slot.Reset(FindInformationFromSlotNumber(slot));
        slot.OnClick = OnClickStigmaSlot;
        slot.OnLongClick = OnLongPressStigmaSlot;
    }

    /// <summary>
    /// Switches depth, fading and overlap order together, then checks a stigma selected in the list
    /// against the type of the selected socket, not of the front row. With no stigma selected,
    /// CanMount stays as it was.
    /// </summary>
    void MoveFront(bool zedazar)
    {
        m_InFrontOfZedazarSlots = zedazar;
        var (front, back) = zedazar
            ? (ZedazarSlotContainer, DovuSlotContainer)
            : (DovuSlotContainer, ZedazarSlotContainer);
        front.Get<Widget>()?.Depth = 1;
        back.Get<Widget>()?.Depth = 0;
        // Relies on the array holding the Zedazar sockets at 0 to 2. With the Dovu row in front,
        // index 4 gives false == false and full alpha, while index 1 gives true == false and 0.55.
        for (var i = 0; i < StigmaSlots.Length; i++)
            StigmaSlots[i].Object.Get<Widget>()?.Alpha = i < 3 == zedazar ? 1 : 0.55f;
        m_ItemPlatter.Resolver.MoveInOverlapSubset(zedazar ? [0, 1, 2] : [3, 4, 5]);
        // With no socket chosen there is nothing to compare the stigma's type with, so it cannot be mounted.
        if (m_ItemPlatter.StigmaItemList.SelectedInformation is { } stigma)
            m_ItemPlatter.MountFromStigmaHandlers.CanMount =
                m_SelectedSlot is { } slot && stigma.Type == (int)slot.StigmaSlotType;
    }
}
