using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Items;

/// <summary>
/// The player's equipment of one kind in rows of five: sorted and filtered, sold, extended, worn and taken off, and in
/// the growth modes the grid from which the materials of one target item are picked.
/// </summary>
public partial class EquipmentListScene : CommonScene
{
    public const string SceneName = "EquipmentList";

    public static eUpgradeGrowType EquipmentGrowType;
    public static eListUIType EquipmentListType;

    /// <summary>The kind of item that the list opens on.</summary>
    public static eEquipmentKindType CurrentKindType;

    /// <summary>The unique id of the item that is being raised, 0 for none.</summary>
    public static ulong ReinforceId;

    /// <summary>Runs in place of leaving the screen, and stays set.</summary>
    public static Action? BackAction;

    public static SceneInfo Info = null!;

    static EquipmentListScene() =>
        Runtime.Defaults(() =>
        {
            EquipmentGrowType = eUpgradeGrowType.LevelUp;
            EquipmentListType = eListUIType.Management;
            CurrentKindType = eEquipmentKindType.Weapon;
            ReinforceId = 0;
            BackAction = null;
            Info = new();
        });

    readonly List<EquipmentInformation> m_EquipmentInformations = [];
    List<EquipmentInformation> m_CurrentTapInformations = [];
    CharacterInformation? m_Character;
    int m_LimitSlotCount = 100;
    int m_MaxSlotCount = 30;
    readonly int m_ColummCount = 5;
    int m_MaxDisassembleCount;
    UIScrollBounds? m_ScrollBounds;
    int m_SlotCost = 5;
    readonly int m_RareGrade = 4;
    bool m_IsOverSlot;
    int m_CurrentCardCount;
    bool m_SelectMode;
    bool m_LockCard;
    Action<EquipmentCard>? m_OnCardClick;

    public bool SelectMode
    {
        get => m_SelectMode;
        set
        {
            m_SelectMode = value;
            if (value)
                m_EquipmentSell.EnableSellMode();
            else
            {
                m_EquipmentSell.DisableSellMode();
                m_EquipmentSell.SelectCount = 0;
            }
        }
    }

    public bool LockCard
    {
        get => m_LockCard;
        set => m_LockCard = value;
    }

    /// <summary>The grid gives way to the rows of who wears what.</summary>
    public bool MountViewMode
    {
        get => !GridRoot.Active;
        set
        {
            GridRoot.Active = !value;
            // The note speaks of the grid, not of the rows that take its place.
            m_EmptyState.Active = !value && m_EmptyText.Text != "";
            if (EquipmentListType == eListUIType.Management)
            {
                m_EquipmentMountView.IsScrollView = value;
                m_EquipmentSell.Object.Active = !value;
                if (!value)
                    m_EquipmentSell.Object.ResetTweenAndPlay();
            }
            m_WrapContent.UpdateCurrentViewItems();
        }
    }

    /// <summary>The items shown, in their order.</summary>
    public IReadOnlyList<EquipmentInformation> CurrentTapInformations => m_CurrentTapInformations;

    SceneObject GridRoot => m_ScrollView.Object.Parent!;

    protected override void OnAwake()
    {
        base.OnAwake();
        try
        {
            m_LimitSlotCount = FindDefaultSettingData("max_slot_extend")?.Value1 ?? m_LimitSlotCount;
            m_SlotCost = FindDefaultSettingData("slot_extend_amount")?.Value2 ?? m_SlotCost;
            m_MaxDisassembleCount = FindDefaultSettingData("stigma_disassemble_2")?.Value1 ?? 0;
            m_ArrangeInfoHolder.InitArrangeInformation(typeof(EquipmentInformation));
            m_ArrangeInfoHolder.LoadInfo(SceneName);
        }
        catch (Exception error)
        {
            Debug.LogError(error.Message);
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_WrapContent.OnInitializeItem = OnUpdateItem;
        m_ScrollBounds = m_WrapContent.Get<UIScrollBounds>();
        m_EquipementListSort.OnClickSort = RenewalList;
        KeepOnTheWayBack();
        InitEquipementList();
    }

    /// <summary>What the list was opened for, which it lets go of as it closes.</summary>
    sealed record WayBack(eListUIType Type, eEquipmentKindType Kind, eUpgradeGrowType Grow, ulong Item, Action? Back);

    /// <summary>
    /// Back from a screen opened from the list comes to it as it was opened: on the growth of the same item while the
    /// player still has it, and with the way back it was given.
    /// </summary>
    static void KeepOnTheWayBack()
    {
        var opened = new WayBack(EquipmentListType, CurrentKindType, EquipmentGrowType, ReinforceId, BackAction);
        SceneLoader.KeepOnTheWayBack(SceneName, () => opened, GiveBack);
    }

    static void GiveBack(WayBack opened)
    {
        if (EquipmentListType != eListUIType.Management || ReinforceId != 0 || BackAction is not null)
            return;
        BackAction = opened.Back;
        var growth = opened.Type is eListUIType.Material or eListUIType.Preferment or eListUIType.Arousal;
        if (
            opened.Type == eListUIType.Management
            || growth && !Networker.Data.FindOrEmpty(DataKeys.Equipments).Any(owned => owned.EquipId == opened.Item)
        )
            return;
        (EquipmentListType, CurrentKindType, EquipmentGrowType, ReinforceId) = (
            opened.Type,
            opened.Kind,
            opened.Grow,
            opened.Item
        );
    }

    protected override void OnCombinedDestroy()
    {
        base.OnCombinedDestroy();
        EquipmentListType = eListUIType.Management;
        ReinforceId = 0;
        BackAction = null;
    }

    public void OnWeaponTap() => ChangeTap(0);

    public void OnEquipmentTap() => ChangeKindTap(1);

    public void OnAssist1Tap() => ChangeKindTap(2);

    public void OnAssist2Tap() => ChangeKindTap(3);

    void ChangeKindTap(int index)
    {
        if (EquipmentListType is eListUIType.Management or eListUIType.SelectList)
            ChangeTap(index);
    }

    public void OnArrangeSetupButton() =>
        EquipmentArrangePopupScene.Display(
            SceneName,
            m_EquipmentInformations,
            _ =>
            {
                m_ArrangeInfoHolder.LoadInfo(SceneName);
                RenewalList();
            },
            null
        );

    public void OnBack()
    {
        if (HistoryKeeper?.Count >= 1)
            return;
        if (MountViewMode)
            OnReturnEquipmentList();
        else
            GoBack();
    }

    public void OnGoMain() => LoadScene("Main");

    public void GoBack()
    {
        ReinforceId = 0;
        if (BackAction is not null)
            BackAction();
        else
            SceneLoader.LoadPrevLevel(false);
    }

    /// <summary>Opens the mode that <see cref="EquipmentListType"/> names.</summary>
    public void InitEquipementList()
    {
        InitEquipmentInformation();
        DisplayTap();
        switch (EquipmentListType)
        {
            case eListUIType.Management:
                m_EquipmentSelect.Object.Deactivate();
                ShowPanel(m_EquipmentSell.Object, m_EquipmentSell.ScrollViewSize);
                (m_EquipmentSell.SlotMaxCount, m_EquipmentSell.SlotCount) = (m_MaxSlotCount, m_CurrentCardCount);
                m_EquipmentSell.MaxSelectCount = m_MaxDisassembleCount;
                m_EquipementListSort.ShowBottom();
                OnSellCancelButton();
                UpdateSlot();
                break;
            case eListUIType.SelectList:
                // The sell panel's buttons would lie under the select panel's counter.
                m_EquipmentSell.Object.Deactivate();
                ShowPanel(m_EquipmentSelect.Object, m_EquipmentSelect.ScrollViewSize);
                (m_EquipmentSell.SlotMaxCount, m_EquipmentSell.SlotCount) = (m_MaxSlotCount, m_CurrentCardCount);
                m_EquipementListSort.ShowBottom();
                UpdateSlot();
                break;
            case eListUIType.Material:
                ShowGrowthPanel(m_EquipmentMaterial);
                break;
            case eListUIType.Preferment:
                ShowGrowthPanel(m_EquipmentPreferment);
                break;
            case eListUIType.Arousal:
                LeaveListPanels();
                ShowPanel(m_EquipmentArousal.Object, m_EquipmentArousal.ScrollViewSize);
                break;
        }
    }

    /// <summary>
    /// A growth opened with the list, as from a heroine's gear, leaves the sell and select panels behind too, as one
    /// entered from a card does: their kind tabs would lie over the order of the materials, their buttons under the
    /// growth panel.
    /// </summary>
    void LeaveListPanels()
    {
        m_EquipmentSell.Object.Deactivate();
        m_EquipmentSelect.Object.Deactivate();
    }

    void ShowGrowthPanel(EquipmentMaterial panel)
    {
        LeaveListPanels();
        ShowPanel(panel.Object, panel.ScrollViewSize);
        SelectMode = true;
        m_EquipementListSort.ShowTop();
        panel.OnClick = OnLevelUpButton;
    }

    /// <summary>Shows one panel and hands the grid the room that the panel leaves it.</summary>
    void ShowPanel(SceneObject panel, GridRoom room)
    {
        panel.Activate();
        panel.ResetTweenAndPlay();
        m_GridHolder.Padding = new(0, room.Top, 0, room.Bottom);
    }

    /// <summary>Builds the owned items again from the server's list.</summary>
    public void InitEquipmentInformation()
    {
        m_EquipmentInformations.Clear();
        foreach (var packet in Networker.Data.FindOrEmpty(DataKeys.Equipments))
        {
            var item = new EquipmentInformation(packet);
            if (item.IsExclusivePvp)
                item.SlotType = eEquipmentSlotType.Pvp;
            m_EquipmentInformations.Add(item);
        }
    }

    public void DisplayTap() => ChangeTap((int)CurrentKindType - 1);

    /// <summary>Shows the kind of that tab, 0 to 3 for weapon to ring.</summary>
    public void ChangeTap(int index)
    {
        if (MountViewMode)
        {
            MountViewMode = false;
            m_EquipementListSort.ShowBottom();
        }
        if (SelectMode && EquipmentListType == eListUIType.Management)
            OnSellCancelButton();
        var marks = EquipmentListType == eListUIType.SelectList ? m_EquipmentSelect.TapMarks : m_EquipmentSell.TapMarks;
        for (int i = 0; i < marks.Length; i++)
        {
            marks[i].Active = i == index;
            if (i != index)
                continue;
            CurrentKindType = (eEquipmentKindType)(index + 1);
            IniScrollView();
        }
    }

    public void IniScrollView()
    {
        UpdateSlot();
        (m_WrapContent.MinIndex, m_WrapContent.MaxIndex) = (-(m_MaxSlotCount / m_ColummCount), 0);
        UpdateListItem();
        m_ScrollBounds?.UpdateScroll();
        OnSortCardButton();
        m_WrapContent.UpdateScrollItems();
        m_ScrollView.ResetPosition();
        m_ScrollView.Bar?.Value = 0;
        m_WrapContent.UpdateAllItem();
    }

    /// <summary>The items that the mode offers, filtered.</summary>
    void UpdateListItem()
    {
        m_CurrentTapInformations.Clear();
        switch (EquipmentListType)
        {
            case eListUIType.Material or eListUIType.Preferment:
            {
                var target = FindEquipmentInformationById(ReinforceId);
                m_CurrentTapInformations.AddRange(
                    m_EquipmentInformations.Where(item =>
                        (ReinforceId == 0 || item.UniqueId != ReinforceId)
                        && (
                            EquipmentGrowType != eUpgradeGrowType.Preferment
                            || target is null
                            || item.Grade == target.Grade
                        )
                        && !item.Use
                    )
                );
                m_WrapContent.MinIndex = -((m_CurrentTapInformations.Count + 5) / m_ColummCount);
                break;
            }
            case eListUIType.Management or eListUIType.SelectList:
            {
                m_CurrentTapInformations.AddRange(FindEquipmentInfos(CurrentKindType));
                m_IsOverSlot = m_CurrentCardCount > m_MaxSlotCount;
                m_WrapContent.MinIndex = -((m_IsOverSlot ? m_CurrentCardCount : m_MaxSlotCount) / m_ColummCount);
                break;
            }
        }
        var offered = m_CurrentTapInformations.Count;
        m_CurrentTapInformations = [.. m_CurrentTapInformations.Where(m_ArrangeInfoHolder.Admits)];
        var why = WhyNoneListed(offered);
        m_EmptyText.Text = why?.FindDescription() ?? "";
        m_EmptyState.Active = why is not null && !MountViewMode;
    }

    /// <summary>
    /// Why the grid shows no item, of the number that the mode offered before the filter: none that passes the
    /// filter, no free material, no equipment at all, or none of the kind; null while it shows some.
    /// </summary>
    string? WhyNoneListed(int offered) =>
        m_CurrentTapInformations.Count > 0 ? null
        : offered > 0 ? "ui_equipment_none_listed"
        : EquipmentListType is eListUIType.Material or eListUIType.Preferment ? "ui_equipment_no_material"
        : EquipmentListType is not (eListUIType.Management or eListUIType.SelectList) ? null
        : m_EquipmentInformations.Count == 0 ? "ui_equipment_none"
        : "ui_equipment_none_of_kind";

    /// <summary>Worn, new, grade, level, job and row, with a reversal for the descending order; stable throughout.</summary>
    public void OnSortCardButton()
    {
        IEnumerable<EquipmentInformation> sorted =
            EquipmentListType == eListUIType.Management
                ? m_CurrentTapInformations.OrderBy(item => item.Use).ThenBy(item => item.New)
                : m_CurrentTapInformations.OrderByDescending(item => item.Use).OrderByDescending(item => item.New);
        var list = ((IOrderedEnumerable<EquipmentInformation>)sorted)
            .ThenBy(item => item.Grade)
            .ThenBy(item => item.Level)
            .ThenBy(item => item.Job)
            .ThenBy(item => item.EquipmentId)
            .ToList();
        if (!m_EquipementListSort.AscendingSort)
            list.Reverse();
        m_CurrentTapInformations = list;
        UpdateSlot();
    }

    public void UpdateSlot()
    {
        switch (EquipmentListType)
        {
            case eListUIType.Material or eListUIType.Preferment:
                m_MaxSlotCount = m_CurrentTapInformations.Count + m_SlotCost;
                break;
            case eListUIType.SelectList:
                m_MaxSlotCount = SlotsOf(CurrentKindType);
                (m_EquipmentSelect.SlotMaxCount, m_EquipmentSelect.SlotCount) = (m_MaxSlotCount, m_CurrentCardCount);
                break;
            case eListUIType.Management:
                m_MaxSlotCount = SlotsOf(CurrentKindType);
                (m_EquipmentSell.SlotMaxCount, m_EquipmentSell.SlotCount) = (m_MaxSlotCount, m_CurrentCardCount);
                break;
        }
    }

    static int SlotsOf(eEquipmentKindType kind) =>
        Networker.Data.Find(
            kind switch
            {
                eEquipmentKindType.Armor => DataKeys.UserArmorSlot,
                eEquipmentKindType.Necklace => DataKeys.UserNecklaceSlot,
                eEquipmentKindType.Ring => DataKeys.UserRingSlot,
                _ => DataKeys.UserWeaponSlot,
            }
        );

    void OnUpdateItem(SceneObject row, int wrapIndex, int realIndex)
    {
        if (row.GetInChildren<EquipmentCardGroup>(includeInactive: true) is not { } group)
            return;
        for (int i = 0; i < group.Count; i++)
            if (group.FindEquipmentCard(i) is { } card)
                DisplayCard(card, Math.Abs(realIndex) * group.Count + i);
    }

    void DisplayCard(EquipmentCard card, int index)
    {
        var item = FindCurrentEquipmentInformationByIndex(index);
        card.UpdateEquipmentInformation(item);
        card.OnClick = m_OnCardClick ??= OnCardClick;
        switch (EquipmentListType)
        {
            case eListUIType.Management:
                ExpandSlot(card, index);
                card.IsConditionCover =
                    item is not null
                    && SelectMode
                    && (card.IsUseLabel || (item.Job > 0 && m_Character is not null && m_Character.Job != item.Job));
                if (item is not null && !card.IsConditionCover)
                    card.IsSellMode = card.IsSelect;
                break;
            case eListUIType.Material:
                card.IsSlotPlus = false;
                card.IsConditionCover = item is not null && card.IsUseLabel;
                break;
            default:
                card.IsSlotPlus = false;
                break;
        }
    }

    /// <summary>Exactly one add-slots cell after the owned slots, or after the items when they overflow, none at the limit.</summary>
    void ExpandSlot(EquipmentCard card, int index)
    {
        int boundary = m_IsOverSlot ? m_CurrentTapInformations.Count : m_EquipmentSell.SlotMaxCount;
        if (index < boundary)
        {
            card.IsSlotPlus = false;
            return;
        }
        card.IsSlotPlus = true;
        if (index > boundary || (!m_IsOverSlot && m_LimitSlotCount == m_MaxSlotCount))
            card.Object.Deactivate();
    }

    void OnCardClick(EquipmentCard card)
    {
        if (m_LockCard)
            return;
        if (!card.IsCardCover)
            SelectedCardAction(card);
        else if (card.IsSlotPlus)
            OnBuySlot();
    }

    void SelectedCardAction(EquipmentCard card)
    {
        if (SelectMode && !card.IsUseLabel && !card.IsConditionCover)
        {
            card.IsSelect = !card.IsSelect;
            (card.IsSelect ? m_SelectCardSound : m_DeSelectCardSound).Play();
        }
        switch (EquipmentListType)
        {
            case eListUIType.Material or eListUIType.Preferment:
                if (!card.IsUseLabel)
                    PushAndPopMaterialCard(card);
                break;
            case eListUIType.SelectList:
                OnCardUpgrade(card);
                break;
            case eListUIType.Management when !SelectMode && !card.IsConditionCover:
                ShowListDetailPopup(card);
                break;
            case eListUIType.Management when SelectMode && !card.IsUseLabel && !card.IsConditionCover:
                CountSellSelection(card);
                break;
        }
    }

    /// <summary>Fills the shown list again from the owned one, sorts it and redraws every cell.</summary>
    public void RenewalList()
    {
        UpdateListItem();
        OnSortCardButton();
        m_WrapContent.UpdateAllItem();
    }

    /// <summary>The same, redrawing only the cells in view.</summary>
    public void RedrawList()
    {
        UpdateListItem();
        OnSortCardButton();
        m_WrapContent.UpdateCurrentViewItems();
    }

    public void ResetSelectCards()
    {
        m_EquipmentInformations.ForEach(item => item.Selected = false);
        m_WrapContent.UpdateAllItem();
    }

    public EquipmentInformation? FindEquipmentInformationById(ulong uid) =>
        m_EquipmentInformations.Find(item => item.UniqueId == uid);

    public EquipmentInformation? FindEquipmentInfos(ulong uid) => FindEquipmentInformationById(uid);

    /// <summary>The owned items of a kind, counting them.</summary>
    public EquipmentInformation[] FindEquipmentInfos(eEquipmentKindType kind)
    {
        EquipmentInformation[] found = [.. m_EquipmentInformations.Where(item => item.EquipmentType == (int)kind)];
        m_CurrentCardCount = found.Length;
        return found;
    }

    public EquipmentInformation? FindCurrentEquipmentInformationByIndex(int index) =>
        index >= 0 && index < m_CurrentTapInformations.Count ? m_CurrentTapInformations[index] : null;

    public static eEquipmentKind FindEquipmentKIndInfo(EquipmentInformation info) =>
        info.EquipmentData.ExclusiveCharVer.Any(version => version > 0) ? eEquipmentKind.Exclusive
        : info.EquipmentData.SetEquip < 1 ? eEquipmentKind.Nomal
        : eEquipmentKind.Set;

    public DefaultSettingData? FindDefaultSettingData(string alias) => DataStorage.Find<DefaultSettingData>(alias);

    /// <summary>
    /// Every selected item that the player owns, whether or not the filter shows it now, so that the request names
    /// what the panel counted.
    /// </summary>
    public ulong[] FindSelectedCard() => [.. SelectedOwned().Select(item => item.UniqueId)];

    public bool FindSelectedRareCard() => SelectedOwned().Any(item => item.Grade >= m_RareGrade);

    IEnumerable<EquipmentInformation> SelectedOwned()
    {
        var order = m_CurrentTapInformations.Select((item, i) => (item.UniqueId, i)).ToDictionary();
        return m_EquipmentInformations
            .Where(item => item.Selected)
            .OrderBy(item => order.GetValueOrDefault(item.UniqueId, int.MaxValue));
    }
}
