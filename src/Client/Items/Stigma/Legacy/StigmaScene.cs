/*
 * Turns the cached stigma packets into m_StigmaInformations, sorts and filters these into
 * m_DisplayStigmaInformations, and binds that second list to the recycled grid rows by index.
 * OnAwake reads the slot counts, fills the filters and builds both lists; OnStart comes after it,
 * because sizing the grid and filling the sockets need them. Mounting, unmounting, disassembly and
 * slot purchase send a request under SimpleLoading and change lists and sockets only on a
 * successful reply. The heroine comes from the static Info.
 */
using System.Globalization;
using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Lobby;
using Quillane.Client.Modes;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Items;

/// <summary>
/// The older stigma screen of one heroine: her six sockets and colour beside a grid of every stigma, ordered by level
/// and grade and filtered by type and rarity. A stigma goes into her first empty socket of its type; a select mode
/// breaks ticked stigmas up, and the fusion popup opens from here too.
/// </summary>
public sealed partial class StigmaScene : CommonScene
{
    public const string SceneName = "13.Stigma";

    public static SceneInfo Info = null!;

    static StigmaScene() => Runtime.Defaults(() => Info = new());

    /// <summary>The texts and values of the two filters, in their order.</summary>
    static readonly (string Text, int Value)[] TypeEntries = [("Ui_range_7", 1), ("Ui_range_8", 2), ("Ui_range_5", 0)];
    /// <summary>
    /// Value 0 means no filter, as ArrangeItems ignores a rank of 0 or less. That entry must stay
    /// last, because FillList preselects the last one.
    /// </summary>
    static readonly (string Text, int Value)[] RareEntries =
    [
        ("Ui_range_1", 1),
        ("Ui_range_2", 2),
        ("Ui_range_3", 3),
        ("Ui_range_4", 4),
        ("Ui_range_5", 0),
    ];

    /// <summary>
    /// Fallbacks: OnAwake replaces the limit and the cost when their settings rows exist, and takes
    /// the user's slot count from the cache.
    /// </summary>
    int m_LimitSlotCount = 100;
    int m_UserSlotCount = 30;
    /// <summary>
    /// Must equal the number of cards that StigmaRow builds, or the row range no longer fits the
    /// slots.
    /// </summary>
    int m_ColummCount = 5;
    int m_SlotCost = 5;
    /// <summary>
    /// The sorted and filtered view of m_StigmaInformations; a position in it is the card index in
    /// the grid.
    /// </summary>
    List<StigmaInformation> m_DisplayStigmaInformations = [];
    /// <summary>
    /// All owned stigmas, whatever the filters say. The counter and the sockets use this list, so
    /// filtering does not change them.
    /// </summary>
    List<StigmaInformation> m_StigmaInformations = [];
    /// <summary>
    /// Cards that were bound to a stigma since the last UpdateListItem. A recycled card can be in
    /// it more than once, which does no harm since the list serves only to clear ticks.
    /// </summary>
    readonly List<StigmaCard> m_DisplayedCards = [];
    bool m_SelectMode;
    bool m_AscendingLevel = true;
    bool m_AscendingGrade = true;
    int m_SortRankRare;
    int m_SortRankType;

    /// <summary>
    /// Assigning the value it already has still applies the mode's visibility. OnStart relies on
    /// this: it sets false on a field that is false to bring the fresh layout into equip mode.
    /// </summary>
    public bool SelectMode
    {
        get => m_SelectMode;
        set
        {
            m_SelectMode = value;
            if (value)
                InvalidateSelectMode();
            else
                InvalidateEquipMode();
            m_PlayerMountArea.Active = !value;
        }
    }

    public IReadOnlyList<StigmaInformation> DisplayedStigmas => m_DisplayStigmaInformations;

    protected override void OnAwake()
    {
        base.OnAwake();
        m_UserSlotCount = Networker.Data.Find(DataKeys.UserStigmaSlot);
        // A missing settings row gives null, and the field then keeps its default.
        m_LimitSlotCount = FindDefaultSettingData("max_slot_extend")?.Value1 ?? m_LimitSlotCount;
        m_SlotCost = FindDefaultSettingData("slot_extend_amount")?.Value2 ?? m_SlotCost;
        m_WrapContent.OnInitializeItem = (row, wrapIndex, realIndex) => OnUpdateItem(row, wrapIndex, realIndex);
        m_ScrollBounds = m_WrapContent.Get<UIScrollBounds>();
        FillList(m_TypePopupList, TypeEntries);
        FillList(m_RarePopupList, RareEntries);
        UpdateListItem();
    }

    static void FillList(DropDown list, (string Text, int Value)[] entries)
    {
        list.Items.Clear();
        list.Items.AddRange(entries.Select(entry => entry.Text.FindDescription()));
        // Set without notifying, since the handler would arrange and redraw a grid that has no
        // data yet. The last entry's 0 already agrees with the initial ranks.
        list.Set(list.Items[^1], notify: false);
    }

    protected override void OnStart()
    {
        base.OnStart();
        InitList();
        InitSlots();
        InitColorType();
        InitSetGroups();
        SelectMode = false;
    }

    public DefaultSettingData? FindDefaultSettingData(string alias) => DataStorage.Find<DefaultSettingData>(alias);

    public void OnClickBack()
    {
        // Back does nothing while an additive scene is open, so the screen does not leave from
        // beneath a popup.
        if (AdditiveHistory.Count >= 1)
            return;
        SceneLoader.LoadPrevLevel(false);
    }

    public void OnClickGoMain()
    {
        Debug.Log("OnGoMain");
        LoadScene(MainScene.SceneName);
    }

    // The list.

    void UpdateListItem()
    {
        // Everything is emptied first, because MakeStigmaInformations returns early when the cache
        // has no stigma entry and the old items would otherwise remain.
        m_DisplayedCards.Clear();
        m_StigmaInformations = [];
        m_DisplayStigmaInformations = [];
        MakeStigmaInformations();
        m_ScrollBar.Active = m_DisplayStigmaInformations.Count > 0;
    }

    void MakeStigmaInformations()
    {
        if (!Networker.Data.HasEntry(DataKeys.Stigmas))
            return;
        // Each rebuild makes new objects, so what was set on the old ones, such as a tick, is not
        // carried over. Code that looks for a stigma later compares UniqueId, not references.
        m_StigmaInformations =
        [
            .. Networker
                .Data.FindOrEmpty(DataKeys.Stigmas)
                .Select(packet => new StigmaInformation(packet, Info.CharInfo)),
        ];
        ArrangeItems();
    }

    /// <summary>Stable sorts, level first and then grade, so that equals keep the order of the cache.</summary>
    void ArrangeItems()
    {
        if (m_StigmaInformations.Count == 0)
            return;
        // Because the sorts are stable, the later one wins: grade is the main key and level orders
        // equals. With both ascending, level 5 grade 1, level 2 grade 2 and level 3 grade 1 come
        // out as level 3 grade 1, level 5 grade 1, level 2 grade 2.
        IEnumerable<StigmaInformation> ordered = m_AscendingLevel
            ? m_StigmaInformations.OrderBy(stigma => stigma.Level)
            : m_StigmaInformations.OrderByDescending(stigma => stigma.Level);
        ordered = m_AscendingGrade
            ? ordered.ToList().OrderBy(stigma => stigma.Grade)
            : ordered.ToList().OrderByDescending(stigma => stigma.Grade);
        // Both filters must pass, and a rank of 0 lets everything through: rarity 3 with type 0
        // keeps rarity 3 of any type.
        m_DisplayStigmaInformations =
        [
            .. ordered.Where(stigma =>
                (m_SortRankRare <= 0 || stigma.Rare == m_SortRankRare)
                && (m_SortRankType <= 0 || stigma.Type == m_SortRankType)
            ),
        ];
    }

    public void OnClickLevelToggle()
    {
        m_AscendingLevel = !m_AscendingLevel;
        ArrangeItems();
        m_WrapContent.UpdateAllItem();
    }

    public void OnClickGradeToggle()
    {
        m_AscendingGrade = !m_AscendingGrade;
        ArrangeItems();
        m_WrapContent.UpdateAllItem();
    }

    public void OnValueChangeTypeList()
    {
        // The clamp keeps the lookup inside the table: an index of -1 would read the first entry.
        // The entries must stand in the order in which FillList added them.
        m_SortRankType = TypeEntries[Math.Clamp(m_TypePopupList.Index, 0, TypeEntries.Length - 1)].Value;
        ArrangeItems();
        m_WrapContent.UpdateAllItem();
    }

    public void OnValueChangeRareList()
    {
        m_SortRankRare = RareEntries[Math.Clamp(m_RarePopupList.Index, 0, RareEntries.Length - 1)].Value;
        ArrangeItems();
        m_WrapContent.UpdateAllItem();
    }

    public void OnChangeTypeToggleCheck() => m_TypeToggle?.Set(!m_TypeToggle.Value);

    public void OnChangeRareToggleCheck() => m_RareToggle?.Set(!m_RareToggle.Value);

    // The grid: the owned slots, the card that buys more, then blanks to the end of its row.

    void UpdateMinMaxIndex() =>
        (m_WrapContent.MinIndex, m_WrapContent.MaxIndex) = (-(m_UserSlotCount / m_ColummCount) - 1, 0);

    /// <summary>
    /// Rows count downwards from 0 in negative steps, hence the absolute value: in row -2 the card
    /// at position 2 shows index 2 * 5 + 2 = 12.
    /// </summary>
    public void OnUpdateItem(SceneObject row, int wrapIndex, int realIndex)
    {
        if (row.GetInChildren<StigmaCardGroup>(includeInactive: true) is not { } group)
            return;
        group.Display();
        for (var i = 0; i < group.Count; i++)
            if (group.FindStigmataCard(i) is { } card)
                DisplayStigmaCard(card, Math.Abs(realIndex) * group.Count + i);
    }

    /// <summary>
    /// Handlers and flags are set anew on each binding, because a recycled card still carries those
    /// of its former index. The add-slots case must come after them, as it replaces OnClick.
    /// </summary>
    void DisplayStigmaCard(StigmaCard card, int index)
    {
        Debug.LogFormat("Display Stigma Card: {0}", index);
        // An index past the last shown stigma yields null, which leaves the card without a stigma.
        card.UpdateStigmaInformation(FindStigmaInformation(index));
        card.OnClick = OnClickStigmaCardItem;
        card.OnLongClick = OnLongClickStigmaCardItem;
        card.EnabledPopupInfo = false;
        card.EnableClick = true;
        if (index >= m_UserSlotCount)
        {
            ExpandSlot(card, index);
            return;
        }
        if (HasInformation(index))
        {
            card.Object.Activate();
            m_DisplayedCards.Add(card);
        }
        card.IsSlotPlus = false;
    }

    /// <summary>
    /// Handles the indexes from the slot count up. With 30 slots, index 30 becomes the card that
    /// buys more and 31 onwards are hidden, though they still take their place in the row.
    /// </summary>
    void ExpandSlot(StigmaCard card, int index)
    {
        if (!IsExpandSlot(index))
        {
            card.Object.Deactivate();
            return;
        }
        card.DisableCardCover();
        card.OnClick = OnClickStigmaSlotExpand;
        card.IsBlackCover = true;
        card.IsSlotPlus = true;
    }

    public bool HasInformation(int index) => index >= 0 && index < m_DisplayStigmaInformations.Count;

    public bool IsItemSlot(int index) => index < m_UserSlotCount;

    public bool IsExpandSlot(int index) => index == m_UserSlotCount;

    /// <summary>
    /// Returns null for an index outside the list, negative ones included.
    /// </summary>
    public StigmaInformation? FindStigmaInformation(int index) => m_DisplayStigmaInformations.ElementAtOrDefault(index);

    /// <summary>
    /// Gives the position in the filtered list, or -1 when the stigma is not owned or a filter
    /// hides it.
    /// </summary>
    public int FindStigmaInformation(StigmaInformation stigma) =>
        m_DisplayStigmaInformations.FindIndex(shown => shown.UniqueId == stigma.UniqueId);

    void ResetSlotCounter()
    {
        // Counts all owned stigmas, not the filtered ones, so that the figure shows how full the
        // slots are.
        m_PresentCountText.Text = m_StigmaInformations.Count.ToString(CultureInfo.InvariantCulture);
        m_MaxCountText.Text = m_UserSlotCount.ToString(CultureInfo.InvariantCulture);
    }

    void InitList()
    {
        // With 30 slots in 5 columns the range is -7 to 0, or eight rows: six of owned slots, one
        // that begins with the add-slots card, and one of blanks.
        UpdateMinMaxIndex();
        m_ScrollBounds?.UpdateScroll();
        m_ScrollView.ResetPosition();
        m_ScrollView.Bar?.Value = 0;
        ResetSlotCounter();
    }

    void UpdateList()
    {
        // For a changed slot count: it recomputes the row range and redraws, but neither reads the
        // stigma cache again nor returns the scroll to the top as InitList does.
        UpdateMinMaxIndex();
        m_WrapContent.UpdateAllItem();
        m_ScrollBounds?.UpdateScroll();
        ResetSlotCounter();
    }

    void RenewalList()
    {
        // For changed stigmas: it rebuilds both lists from the cache and redraws, while the row
        // range stays, as it depends only on the slot count.
        UpdateListItem();
        m_WrapContent.UpdateAllItem();
        ResetSlotCounter();
    }

    /// <summary>
    /// Ticks in select mode, where worn and locked stigmas cannot be ticked, since the server would refuse them; in
    /// equip mode a tap does nothing and holding a card opens it.
    /// </summary>
    public void OnClickStigmaCardItem(StigmaCard card)
    {
        // An empty card is turned away here too, since null does not match the property pattern.
        if (card.StigmaInformation is not { Use: false, Lock: false } || !m_SelectMode)
            return;
        card.IsSelect = !card.IsSelect;
    }

    void OnLongClickStigmaCardItem(StigmaCard card)
    {
        if (m_SelectMode || card.StigmaInformation is not { } stigma)
            return;
        // OnMount is passed for both actions because it decides by stigma.Use whether to mount or
        // to unmount.
        StigmaInformationPopupScene.Display(stigma, eStigmaInformationType.Equip, OnMount, OnMount, OnEnhance);
    }

    // Modes.

    void InvalidateSelectMode()
    {
        // Whatever is switched off here has to be switched on again in InvalidateEquipMode, or it
        // stays hidden after the mode ends.
        m_StigmaControlButtons.Deactivate();
        m_StigmaSlotsRoot.Deactivate();
        m_StigmaListLine.Deactivate();
        m_StigmaColorTypeText.Object.Deactivate();
        m_StigmaConfirmButtons.Activate();
    }

    void InvalidateEquipMode()
    {
        m_StigmaControlButtons.Activate();
        m_StigmaSlotsRoot.Activate();
        m_StigmaListLine.Activate();
        m_StigmaColorTypeText.Object.Activate();
        m_StigmaConfirmButtons.Deactivate();
        // Removes the ticks, so that the next select mode does not begin with cards chosen in the
        // last one.
        foreach (var card in m_DisplayedCards)
            card.IsSelect = false;
    }

    public void OnClickDisassembleStigma()
    {
        Debug.Log("OnClickDisassembleStigma");
        SelectMode = true;
    }

    public void OnClickCancel()
    {
        Debug.Log("OnClickCancel");
        SelectMode = false;
    }

    // Decomposition.

    public void OnClickOk()
    {
        Debug.Log("OnClickOk");
        // Looks through the shown list, so a ticked stigma that a filter has since hidden is not
        // broken up.
        var selected = m_DisplayStigmaInformations.Where(stigma => stigma.Selected).ToArray();
        if (selected.Length == 0)
        {
            SelectMode = false;
            return;
        }
        // One stigma above level 3 or above rarity 3 is enough for the other message: level 4 with
        // rarity 1 counts, level 3 with rarity 3 does not.
        var valuable = selected.Any(stigma => stigma.Level > 3 || stigma.Rare > 3);
        CautionPopupScene.DisplayMessagePopup(
            WorkshopPieces.Text(
                valuable ? "ui_stigma_disassemble_complete_2" : "ui_stigma_disassemble_complete_1",
                selected.Length
            ),
            () => DisassembleStigma(selected)
        );
    }

    public void DisassembleStigma(StigmaInformation[] stigmas)
    {
        if (stigmas.Length == 0)
        {
            SelectMode = false;
            return;
        }
        // Taken before the request, because the popup shows the difference between these amounts
        // and those in the cache after the reply.
        var before = StigmaDisassembleInfo.Owned();
        SimpleLoading.Show();
        Networker.Do.DisassembleStigma(
            [.. stigmas.Select(stigma => stigma.UniqueId)],
            (ok, response) =>
            {
                // Hidden before the result is checked, so that a refused request does not leave
                // the loading cover up.
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response, "disassemble stigma request is failure.");
                    return;
                }
                Replies.Try(
                    "disassemble stigma exception. [{0}]",
                    () =>
                    {
                        StigmaDisassemblePopupScene.Display(
                            StigmaDisassembleInfo.Gained(before, Networker.Data.FindOrEmpty(DataKeys.StigmaMaterials))
                        );
                        // Reads the cache again, so that the stigmas just broken up leave the grid
                        // and the counter.
                        RenewalList();
                        CompletePopupManager.DoComplete();
                    }
                );
            }
        );
    }

    // Mounting.

    public void OnMount(StigmaInformation stigma)
    {
        if (!stigma.Use)
        {
            MountStigma(stigma);
            return;
        }
        // Taking a stigma out has a price in gold, so the request waits for the popup's OK. The
        // static handler is set before the popup is displayed and captures this stigma.
        CommonSellPopupScene.OnClickOK = () => UnmountStigma(stigma);
        CommonSellPopupScene.DisplayMultiPriceMessagePopup(
            "StigmaSellPopup",
            "ui_stigma_pull_complete_1".FindDescription(),
            stigma.StigmaData.Unmount,
            eSellType.Gold
        );
    }

    /// <summary>
    /// Updates just the cards in view; a stigma whose level has risen keeps its place until the
    /// list is next arranged.
    /// </summary>
    public void OnEnhance(StigmaInformation stigma) =>
        StigmaEnhancePopupScene.Display(stigma, _ => m_WrapContent.UpdateCurrentViewItems());

    public StigmaSlot? FindEmptyZedazarSlot() => FindEmpty(eStigmaSlotType.Zedazar);

    public StigmaSlot? FindEmptyDovuSlot() => FindEmpty(eStigmaSlotType.Dovu);

    public StigmaSlot? FindEmptySlot() =>
        m_StigmaSlots.FirstOrDefault(slot => !slot.Object.IsDestroyed && slot.IsEmpty);

    /// <summary>
    /// Matches by id, as the socket may hold another object for the same stigma than the grid does.
    /// Null means that it sits in none of her sockets.
    /// </summary>
    public StigmaSlot? FindEquipSlot(StigmaInformation stigma) =>
        m_StigmaSlots.FirstOrDefault(slot => slot.StigmaInformation?.UniqueId == stigma.UniqueId);

    StigmaSlot? FindEmpty(eStigmaSlotType type) =>
        m_StigmaSlots.FirstOrDefault(slot => slot.StigmaSlotType == type && slot.IsEmpty);

    /// <summary>Into the first empty socket of the stigma's type, open or not: the server refuses a closed one.</summary>
    public void MountStigma(StigmaInformation stigma)
    {
        if (Info.CharInfo is not { } character)
            return;
        // Any type other than Zedazar is treated as Dovu.
        var slot =
            stigma.StigmaData.StigmaType == (int)eStigmaSlotType.Zedazar ? FindEmptyZedazarSlot() : FindEmptyDovuSlot();
        if (slot is null)
        {
            CommonPopupScene.DisplaySingleMessagePopup("ui_stigma_install_error".FindDescription());
            return;
        }
        SimpleLoading.Show();
        Networker.Do.MountStigma(
            character.UniqueId,
            stigma.UniqueId,
            slot.SlotNumber,
            (ok, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response, "mount stigma request is failure.");
                    return;
                }
                Replies.Try(
                    "mount stigma exception. [{0}]",
                    () =>
                    {
                        // Loads the stigma's fresh packet before the character and the socket
                        // receive it. If the cache has none, the stigma keeps its earlier data.
                        if (
                            Networker
                                .Data.FindOrEmpty(DataKeys.Stigmas)
                                .FirstOrDefault(p => p.StigmaUId == stigma.UniqueId) is
                            { } packet
                        )
                            stigma.InitStigmaInformation(packet);
                        character.MountStigmaInfo(stigma);
                        // Set explicitly, so that OnMount takes the stigma for worn even when no
                        // packet was found.
                        stigma.Use = true;
                        slot.Reset(stigma);
                        m_WrapContent.UpdateCurrentViewItems();
                        PlaySpineMountAnimation();
                        InitSetGroups();
                        CompletePopupManager.DoComplete();
                    }
                );
            }
        );
    }

    public void UnmountStigma(StigmaInformation stigma)
    {
        if (FindEquipSlot(stigma) is not { } slot || Info.CharInfo is not { } character)
            return;
        // Read before the request goes out and used in the reply to clear the character's own
        // record. The socket's number steps in when the stigma has no packet.
        var slotNumber = stigma.StigmaBaseInfo?.SlotNumber ?? slot.SlotNumber;
        SimpleLoading.Show();
        Networker.Do.UnmountStigma(
            character.UniqueId,
            stigma.UniqueId,
            slot.SlotNumber,
            (ok, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response, "unmount stigma request is failure.");
                    return;
                }
                Replies.Try(
                    "unmount stigma exception. [{0}]",
                    () =>
                    {
                        stigma.Use = false;
                        character.UnmountStigmaInfo(slotNumber);
                        TopMainMenu.UpdateInformation();
                        // Empties the socket and then repeats the Init and Open steps of
                        // InitSlots, so that it again shows whether her levels open it.
                        slot.Reset(null);
                        slot.Init();
                        slot.Open(character);
                        m_WrapContent.UpdateCurrentViewItems();
                        PlaySpineMountAnimation();
                        InitSetGroups();
                    }
                );
            }
        );
    }

    void PlaySpineMountAnimation()
    {
        if (m_SpineAnimator is not { } animator)
            return;
        // A state tagged "skill" is cut short first, so that the jump starts from the normal pose.
        if (animator.CurrentState.State?.Tag == "skill")
            animator.Play("normal");
        animator.SetTrigger("mount");
    }

    // Slot purchase and fusion.

    public void OnClickStigmaSlotExpand(StigmaCard card)
    {
        if (card.Object.IsDestroyed)
            return;
        if (m_UserSlotCount >= m_LimitSlotCount)
        {
            CommonPopupScene.DisplaySingleMessagePopup("ui_stigma_9".FindDescription());
            return;
        }
        // Serves only for the count that the popup previews, 0 extra if the row is missing; the
        // real count comes from the cache after the purchase.
        var amount = FindDefaultSettingData("slot_extend_amount")?.Value1 ?? 0;
        CommonSlotPopupScene.OnClickOKAction = ExtendSlots;
        CommonSlotPopupScene.Show(
            "StigmaSlotPopup",
            "ui_stigma_slot_expand".FindDescription(),
            m_UserSlotCount,
            m_UserSlotCount + amount,
            m_SlotCost
        );
    }

    void ExtendSlots()
    {
        SimpleLoading.Show();
        Networker.Do.ExtendStigma(
            (ok, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response, "expand stigma request is failure.");
                    return;
                }
                Replies.Try(
                    "expand stigma exception. [{0}]",
                    () =>
                    {
                        // Taken from the cache, not added up here, so that the grid follows the
                        // count the server has granted.
                        m_UserSlotCount = Networker.Data.Find(DataKeys.UserStigmaSlot);
                        TopMainMenu.UpdateInformation();
                        UpdateList();
                    }
                );
            }
        );
    }

    public void OnClickComposeStigma()
    {
        Debug.Log("OnClickComposeStigma");
        StigmaComposePopupScene.Display(
            eStigmaColorType.Red,
            ePieceGrade.Low,
            redisplay =>
            {
                if (redisplay)
                    RenewalList();
                // Checked apart from redisplay, so that a changed slot count resizes the grid even
                // when the popup asks for no refresh.
                if (Networker.Data.Find(DataKeys.UserStigmaSlot) != m_UserSlotCount)
                {
                    m_UserSlotCount = Networker.Data.Find(DataKeys.UserStigmaSlot);
                    UpdateList();
                }
            }
        );
    }

    // The heroine's side.

    /// <summary>Her worn stigmas in their sockets; the others empty, open as her levels allow.</summary>
    void InitSlots()
    {
        var character = Info.CharInfo;
        foreach (var slot in m_StigmaSlots)
        {
            slot.Init();
            slot.Open(character);
            // Both the player and the slot number must match, since the list also holds stigmas
            // worn by other heroines in sockets of the same number. Init and Open come first, and
            // a worn stigma is then laid over that state.
            var worn = m_StigmaInformations.FirstOrDefault(stigma =>
                character is not null
                && stigma.StigmaBaseInfo is { } packet
                && packet.PlayerUId == character.UniqueId
                && packet.SlotNumber == slot.SlotNumber
            );
            if (worn is not null)
                slot.Reset(worn);
        }
        ResetSlotCounter();
    }

    void InitColorType()
    {
        // Without a heroine the colour is 0, which matches no icon, as they stand for 1 to 5; the
        // text is blank then as well.
        var colour = Info.CharInfo?.ColorType ?? 0;
        m_StigmaColorTypeText.Text = Info.CharInfo?.CharacterData?.StigmaColorTypeToString() ?? "";
        for (var i = 0; i < m_StigmaColorTypes.Length; i++)
            m_StigmaColorTypes[i].Active = colour == i + 1;
    }

    /// <summary>The labels stay hidden: the count of her stigmas per set is kept, not shown.</summary>
    void InitSetGroups()
    {
        foreach (var label in m_StigmaSetGroups)
            label.Object.Deactivate();
    }

    /// <summary>What the opener hands over; the screen reads the cache as it stands.</summary>
    public sealed class SceneInfo : ISceneData
    {
        IDataItem? m_LoadData;

        /// <summary>
        /// May be null: the grid still works, but mounting and unmounting return without a request
        /// and no socket is filled.
        /// </summary>
        public CharacterInformation? CharInfo;

        public Action<Action> Behaviour { get; } = onComplete => onComplete();

        public IDataItem? DataItem
        {
            set => m_LoadData = value;
        }

        public IDataItem? LoadData => m_LoadData;
    }
}
