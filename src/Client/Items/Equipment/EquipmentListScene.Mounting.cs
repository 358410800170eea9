/*
 * Opens the detail popups of items and changes what a character wears, from the grid or from the
 * mount view. The popups report back through static callbacks, which are set just before each
 * opening. Disarm and MountEquipment(card) change only the local copies; MountEquipment(Action)
 * then sends the whole set of slots, and a refusal reloads the local state. These steps share
 * m_Character and CurrentKindType, so both must name the right character and kind before Disarm
 * runs.
 */
using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Lobby;
using Quillane.Client.Modes;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Items;

// Who wears what: the detail popups' actions, the mount view, taking off and the mount request.
public partial class EquipmentListScene
{
    /// <summary>The detail popup of a tapped item, with the list's take-off or sell, change or wear, and grow actions.</summary>
    void ShowListDetailPopup(EquipmentCard card)
    {
        // An empty cell has no item and opens nothing.
        if (card.EquipmentInformation is not { } item)
            return;
        // Declared before its value because the sell action captures the variable; it is read only
        // on a tap, when the assignment further down has been made.
        Action show = null!;
        // A CharacterId other than 0 means worn: the left button then takes the item off,
        // otherwise it sells it.
        Action left =
            item.CharacterId != 0
                ? () =>
                {
                    m_Character = new CharacterInformation(item.CharacterId);
                    // The item may sit in either deck, so both are tried; passing its id leaves
                    // another item in the other deck alone.
                    Disarm(eEquipmentSlotType.Normal, item.UniqueId);
                    Disarm(eEquipmentSlotType.Pvp, item.UniqueId);
                    MountEquipment(() =>
                    {
                        // Cleared before the redraw, since DisplayCard compares the job of
                        // m_Character with the jobs of the items.
                        m_Character = null;
                        RenewalList();
                        UpdateSlot();
                    });
                }
                : () => SellOne(item, show);
        // A worn item leads to the choice of another item for its character, an unworn one to the
        // choice of a character.
        Action right =
            item.CharacterId != 0
                ? () =>
                {
                    // The character takes over the deck of the tapped item.
                    m_Character = new CharacterInformation(item.CharacterId) { EquipmentSlotType = item.SlotType };
                    CommonEquipmentChangeDetailPopupScene.OnMount = RefreshAfterMount;
                    EquipmentChangeDetailPopupScene.DisplayDetailInfo(
                        "EquipmentListChangeDetailPopupScene",
                        CurrentKindType,
                        m_Character
                    );
                    // The popup received the character as an argument, so the list lets go of it
                    // at once.
                    m_Character = null;
                }
                : () =>
                {
                    CommonEquipmentChangeDetailPopupScene.OnMount = RefreshAfterMount;
                    EquipmentMountCharacterDetailPopupScene.DisplayDetailInfo(
                        "EquipmentListChangeDetailNoTopLinePopupScene",
                        CurrentKindType,
                        item
                    );
                };
        // Every call goes through OpenDetail again, so the popup that returns after a cancelled
        // sale has its callbacks set afresh.
        show = () => ShowDetailPopupByFamily(item, left, right, () => OnCardUpgrade(card));
        show();
    }

    void RefreshAfterMount()
    {
        UpdateSlot();
        TopMainMenu.UpdateInformation();
        // Must precede RenewalList, which only filters and sorts the items built here from the
        // server's list.
        InitEquipmentInformation();
        RenewalList();
        UpdateSlot();
    }

    void ShowDetailPopupByFamily(EquipmentInformation item, Action? left, Action? right, Action? upgrade)
    {
        // The set test comes first, so an item that is both set and exclusive gets the set popup.
        if (item.IsSet)
            ShowSetEquipmentDetailPopup(item, left, right, upgrade);
        else if (item.IsExclusive)
            ShowExclusiveEquipmentDetailPopup(item, left, right, upgrade);
        else
            ShowEquipmentDetailPopup(item, left, right, upgrade);
    }

    public static void ShowEquipmentDetailPopup(
        EquipmentInformation info,
        Action? onClickLeft,
        Action? onClickRight,
        Action? onUpgrade
    ) => OpenDetail("EquipmentDetailPopup", info, onClickLeft, onClickRight, onUpgrade);

    public static void ShowSetEquipmentDetailPopup(
        EquipmentInformation info,
        Action? onClickLeft,
        Action? onClickRight,
        Action? onUpgrade
    )
    {
        // Set before the popup opens and captures this item, so each opening replaces the link to
        // the previous item's set.
        EquipmentSetDetailPopupScene.OnClickSetList = () =>
            EquipmentSetInfoPopupScene.DisplaySetInfo("EquipmentSetInfoPopup", info);
        OpenDetail("EquipmentSetDetailPopup", info, onClickLeft, onClickRight, onUpgrade);
    }

    public static void ShowExclusiveEquipmentDetailPopup(
        EquipmentInformation info,
        Action? onClickLeft,
        Action? onClickRight,
        Action? onUpgrade
    )
    {
        EquipmentExclusiveDetailPopupScene.OnClickCharacterList = () =>
            EquipmentExclusiveCharacterInfoPopupScene.Display(info.EquipmentData);
        OpenDetail("EquipmentExclusiveDetailPopup", info, onClickLeft, onClickRight, onUpgrade);
    }

    /// <summary>
    /// All three callbacks are static and are assigned together, so a null argument also clears
    /// what an earlier popup left behind.
    /// </summary>
    static void OpenDetail(string scene, EquipmentInformation info, Action? left, Action? right, Action? upgrade)
    {
        (
            EquipmentDetailPopupScene.OnClickLeft,
            EquipmentDetailPopupScene.OnClickRight,
            EquipmentDetailPopupScene.OnClickUpgrade
        ) = (left, right, upgrade);
        EquipmentPopupScene.DisplayDetailInfo(scene, info, eEquipmentPopupType.Defalut);
    }

    void OnMountViewButton()
    {
        // In management mode the setter also swaps the sell panel for the rows of the mount view;
        // the sort bars are hidden separately.
        MountViewMode = true;
        m_EquipementListSort.Hide();
        m_EquipmentMountView.OnClickShowAll = OnReturnEquipmentList;
        m_EquipmentMountView.OnClickEquipmentCard = OnMountViewEquipmentCard;
    }

    void OnMountViewEquipmentCard(EquipmentCard card)
    {
        // The character comes from the row around the card; a card outside such a row is ignored.
        if (card.Object.GetInParents<EquipmentMountViewCardGroup>() is not { } row)
            return;
        if ((m_Character = row.CharCard.CharacterInformation) is null)
            return;
        m_Character.EquipmentSlotType = m_EquipmentMountView.CurrentSlotType;
        // Disarm and the change popup work on this kind, so it has to follow the tapped cell
        // before either is reached.
        CurrentKindType = row.FindKIndType(card);
        // An uncovered card with an item shows its details; an empty or covered one goes straight
        // to the choice of an item.
        if (card.EquipmentInformation is not null && !card.IsCardCover)
            OnMountViewCardClick(card);
        else
            LoadEquipmentChangeScene(CurrentKindType);
    }

    /// <summary>
    /// Expects m_Character to be set already, as OnMountViewEquipmentCard does; without it taking
    /// off does nothing.
    /// </summary>
    public void OnMountViewCardClick(EquipmentCard card)
    {
        if (card.EquipmentInformation is not { } item)
            return;
        ShowDetailPopupByFamily(
            item,
            () =>
            {
                // Only the deck on view is emptied here, whereas the list tries both.
                Disarm(m_EquipmentMountView.CurrentSlotType, item.UniqueId);
                MountEquipment(() =>
                {
                    RenewalList();
                    m_EquipmentMountView.RenewalList();
                });
            },
            () => LoadEquipmentChangeScene((eEquipmentKindType)item.EquipmentType),
            () =>
            {
                // Brings the grid back before the growth starts from it.
                MountViewMode = false;
                OnCardUpgrade(card);
            }
        );
    }

    public void LoadEquipmentChangeScene(eEquipmentKindType kindType)
    {
        // Runs after a mount: the character is released, then the grid and the mount rows are both
        // filled from the rebuilt items.
        CommonEquipmentChangeDetailPopupScene.OnMount = () =>
        {
            m_Character = null;
            InitEquipmentInformation();
            RenewalList();
            m_EquipmentMountView.RenewalList();
            Debug.LogFormat("LoadEquipmentChangeScene : {0}", kindType);
        };
        if (m_Character is not null)
            EquipmentChangeDetailPopupScene.DisplayDetailInfo(
                "EquipmentListChangeDetailPopupScene",
                kindType,
                m_Character
            );
    }

    /// <summary>
    /// 0 stands for no particular item, so whatever the slot holds is taken off.
    /// </summary>
    public void Disarm(eEquipmentSlotType slotType) => Disarm(slotType, 0);

    /// <summary>
    /// Takes the item of the shown kind off the character in that deck. Given an item, only a slot that holds that very
    /// item is emptied, so that a different item in the other deck stays on.
    /// </summary>
    void Disarm(eEquipmentSlotType slotType, ulong only)
    {
        if (m_Character is null)
            return;
        var worn = m_Character.FindEquipmentInfo(CurrentKindType, slotType);
        // With item 7 in the normal deck and item 9 in the other, a call for the other deck with
        // only = 7 stops here and 9 stays on.
        if (worn is null || (only != 0 && worn.UniqueId != only))
            return;
        // The owned entry is freed too, so the grid stops showing it as worn; if it is not in the
        // list, the slot is still emptied.
        if (FindEquipmentInformationById(worn.UniqueId) is { } owned)
        {
            owned.SlotType = slotType;
            owned.CharacterId = 0;
        }
        m_Character.UpdateEquipmentInfo(CurrentKindType, slotType, 0);
        // Reached only after a removal; the early returns leave the slot type as it was.
        m_Character.EquipmentSlotType = eEquipmentSlotType.Normal;
    }

    /// <summary>Sends all eight slots of the character. A refusal puts the server's list back before the completion runs.</summary>
    public void MountEquipment(Action onComplete)
    {
        // The local keeps the character for the reply, as m_Character may be cleared meanwhile.
        // Without a character nothing is sent and onComplete does not run.
        if (m_Character is not { } character)
            return;
        // An empty slot is sent as 0. The array needs at least eight entries, because indexes 0 to
        // 7 are read below.
        var slots = character.TotalEquipmentInfos.Select(item => item?.UniqueId ?? 0).ToArray();
        SimpleLoading.Show();
        Networker.Do.MountEquipment(
            character.UniqueId,
            slots[0],
            slots[1],
            slots[2],
            slots[3],
            slots[4],
            slots[5],
            slots[6],
            slots[7],
            (ok, packets, response) =>
            {
                SimpleLoading.Hide();
                if (ok)
                {
                    // The server's packets go in first, so that onComplete redraws from the
                    // confirmed state.
                    character.UpdateEquipmentPlayer(packets);
                    onComplete();
                    CompletePopupManager.DoComplete();
                    return;
                }
                // Undoes the local changes made by Disarm before the request.
                character.ReloadEquipment();
                InitEquipmentInformation();
                // The completion waits for the popup's OK instead of running at once.
                CommonPopupScene.OnClickOK = onComplete;
                Replies.ShowFailure(response, "mount equipment request is failure.");
            }
        );
    }

    /// <summary>Puts the card's item on the character here only, without asking the server.</summary>
    public void MountEquipment(EquipmentCard card)
    {
        if (m_Character is null || card.EquipmentInformation is not { } item)
            return;
        Disarm(item.SlotType);
        // Skipped without an error when the item is not among the owned ones.
        FindEquipmentInformationById(item.UniqueId)?.CharacterId = m_Character.UniqueId;
        m_Character.UpdateEquipmentInfo((eEquipmentKindType)item.EquipmentType, item.UniqueId);
        RenewalList();
        UpdateSlot();
    }

    public void OnReturnEquipmentList()
    {
        // Leaving the mount view drops the chosen character, and the rebuild below replaces the
        // owned items with the server's state. ShowBottom is needed because the mount view hid the
        // sort bars.
        m_Character = null;
        MountViewMode = false;
        InitEquipmentInformation();
        m_EquipementListSort.ShowBottom();
        RenewalList();
        UpdateSlot();
    }
}
