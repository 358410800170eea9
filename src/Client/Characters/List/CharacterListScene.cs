/*
 * Builds a scrolling card grid from the character packets in Networker.Data and keeps it in step
 * with sell mode, slot purchases and filters. UpdateListItem rebuilds and filters the entries,
 * OnSortCardButton orders them and redraws, and the grid then calls OnUpdateItem for a row, which
 * maps its cards to entries by index. The rebuild alone leaves the entries unsorted and the cards
 * undrawn, so the two run in that order, as in RenewalList. Requests go out through Networker.Do,
 * and their success callbacks read the same data again.
 */
using System.Text.RegularExpressions;
using Quillane.Client.Core;
using Quillane.Client.Items;
using Quillane.Client.Lobby;
using Quillane.Client.Modes;
using Quillane.Client.Net;
using Quillane.Client.Services;
using Quillane.Client.Stages;
using Quillane.Client.UI;

namespace Quillane.Client.Characters;

/// <summary>The screen that lists every owned heroine.</summary>
/// <remarks>
/// A grid of cards under the strip of decks, sorted and filtered by the bar; a tap opens her own screen. In sell mode
/// the same grid chooses heroines to break up into stigma pieces.
/// </remarks>
public partial class CharacterListScene : CommonScene
{
    public const string SceneName = "CharacterList";

    /// <summary>When set, Back runs it instead of leaving.</summary>
    public static Action? BackAction;

    /// <summary>The item that the mount and unmount operations put on a card's heroine.</summary>
    public static EquipmentInformation? EquipmentInfo;

    static CharacterListScene() => Runtime.Defaults(() => (BackAction, EquipmentInfo) = (null, null));

    protected int m_LimitSlotCount = 100;
    protected int m_MaxSlotCount = 30;
    /// <summary>
    /// Has to match the number of cards in a CharacterCardGroup: SetRowRange divides by this value,
    /// while OnUpdateItem multiplies by the group's own count.
    /// </summary>
    protected int m_ColummCount = 5;
    protected int m_MaxDisassembleCount;
    protected int m_SlotCost = 5;
    protected int m_RareGrade = 4;
    protected bool m_IsOverSlot;
    /// <summary>
    /// Number of packets before any filter. The slot counter shows it, so that filtering heroines
    /// out does not make slots look free.
    /// </summary>
    protected int m_CurrentCardCount;
    bool m_SelectMode;
    bool m_LockCard;
    /// <summary>
    /// A one-shot request, unlike m_SelectMode: OnSellModeButton raises it, and the next
    /// UpdateListItem marks its entries with it and lowers it again.
    /// </summary>
    protected bool m_IsSellMode;
    protected List<CharacterInformation> m_CharacterInformations = [];

    protected ArrangeInformationHolder m_ArrangeInfoHolder = ArrangeCriteria.ForCharacters();

    /// <summary>
    /// Switching changes the bar, the deck strip and the grid but does not rebuild the entries. The
    /// caller has to refresh the list afterwards, since UpdateListItem filters differently in each
    /// mode.
    /// </summary>
    public bool SelectMode
    {
        get => m_SelectMode;
        set
        {
            m_SelectMode = value;
            if (value)
            {
                m_CharacterManagement.EnableSellMode();
                m_CharacterDeck.Object.Deactivate();
                ChangeScrollView(1);
            }
            else
            {
                m_CharacterManagement.DisableSellMode();
                m_CharacterDeck.Object.Activate();
                ChangeScrollView(0);
            }
        }
    }

    public bool LockCard
    {
        get => m_LockCard;
        set => m_LockCard = value;
    }

    /// <summary>The entries in the order shown.</summary>
    public IReadOnlyList<CharacterInformation> CharacterInformations => m_CharacterInformations;

    /// <summary>
    /// An index outside the list gives null, which stands for a cell without a heroine; with 12
    /// entries, 11 is the last index and 12 gives null.
    /// </summary>
    public CharacterInformation? FindCharacterInformation(int index) =>
        index >= 0 && index < m_CharacterInformations.Count ? m_CharacterInformations[index] : null;

    public DefaultSettingData? FindDefaultSettingData(string alias) => DataStorage.FindSetting(alias);

    protected override void OnAwake()
    {
        base.OnAwake();
        // A missing setting throws at its member access. The catch logs it and lets the scene
        // open, but the steps after it are skipped: later fields keep their initial values and the
        // stored arrangement is not loaded.
        try
        {
            m_MaxSlotCount = Networker.Data.Find(DataKeys.UserCharacterSlot);
            m_LimitSlotCount = FindDefaultSettingData("max_slot_extend")!.Value1;
            m_SlotCost = FindDefaultSettingData("slot_extend_amount")!.Value2;
            m_MaxDisassembleCount = FindDefaultSettingData("stigma_disassemble_2")!.Value1;
            m_ArrangeInfoHolder.InitArrangeInformation(typeof(CharacterInformation));
            m_ArrangeInfoHolder.LoadInfo(SceneName);
        }
        catch (Exception exception)
        {
            Debug.LogError(exception.Message);
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Has to be in place before the sort bar's first frame, because the bar runs it then.
        // While the deck strip is showing, that call makes the first fill, as InitList and the end
        // of this method both skip it.
        m_CharacterSort.OnClickSort = () =>
        {
            UpdateListItem();
            OnSortCardButton();
        };
        InitManagement();
        InitList();
        if (!m_CharacterDeck.Object.ActiveInTree)
            OnSortCardButton();
    }

    void InitManagement()
    {
        ChangeScrollView(0);
        m_CharacterDeck.Object.Activate();
        m_CharacterManagement.Object.Activate();
        m_CharacterManagement.Object.ResetTweenAndPlay();
        m_CharacterManagement.SlotMaxCount = m_MaxSlotCount;
        m_CharacterManagement.SlotCount = m_CharacterInformations.Count;
        m_CharacterManagement.MaxSelectCount = m_MaxDisassembleCount;
        m_CharacterManagement.OnClickSellButton = OnSellModeButton;
        m_CharacterManagement.OnClickOKButton = OnSellOKButton;
        m_CharacterManagement.OnClickCancelButton = OnSellCancelButton;
        // Goes through the setter even if the field is already false, because its side effects put
        // the bar, the deck strip and the grid into their normal state.
        SelectMode = false;
        m_CharacterManagement.DisableSellMode();
    }

    void InitList()
    {
        // For 30 slots and five columns the range is -6 to 0, which is seven rows. The last row
        // starts with cell 30, the place of the add-slot card, and ExpandSlot hides the cells
        // after it.
        SetRowRange(m_MaxSlotCount);
        if (!m_CharacterDeck.Object.ActiveInTree)
            UpdateListItem();
        m_ScrollBounds?.UpdateScroll();
        m_ScrollView.Position = Vector2.Zero;
    }

    /// <summary>Rows count downwards from 0, one for every full five cells and one more for the rest.</summary>
    void SetRowRange(int cells) => (m_WrapContent.MinIndex, m_WrapContent.MaxIndex) = (-(cells / m_ColummCount), 0);

    /// <summary>
    /// Replaces the entries with new objects made from the stored packets, so anything set on the
    /// old ones, such as Selected, is dropped.
    /// </summary>
    public void UpdateListItem()
    {
        m_CharacterInformations.Clear();
        var packets = Networker.Data.HasEntry(DataKeys.Characters) ? Networker.Data.Find(DataKeys.Characters) : [];
        foreach (var packet in packets)
        {
            var info = new CharacterInformation(packet);
            if (info.CharacterData is null)
                continue;
            if (m_CharacterSort.Attribute >= 1 && m_CharacterSort.Attribute != info.Attribute)
                continue;
            if (m_CharacterSort.Job >= 1 && m_CharacterSort.Job != info.Job)
                continue;
            // Heroines who are on a mission, in use, leading or locked may not be broken up, so
            // select mode does not list them.
            if (SelectMode && (info.IsOutOnMission || info.Use || info.Leader || info.Lock))
                continue;
            if (m_IsSellMode)
                info.IsSellMode = true;
            m_CharacterInformations.Add(info);
        }
        m_IsSellMode = false;
        // The arrangement filter is left out in select mode, where the tests in the loop alone
        // decide who is listed.
        if (!SelectMode)
            m_CharacterInformations = [.. m_CharacterInformations.Where(m_ArrangeInfoHolder.Admits)];
        // With more entries than slots, the grid is sized by the entries instead, so that the
        // surplus still gets cells.
        m_IsOverSlot = m_CharacterInformations.Count > m_MaxSlotCount;
        SetRowRange(m_IsOverSlot ? m_CharacterInformations.Count : m_MaxSlotCount);
        m_CurrentCardCount = packets.Length;
        // A rebuilt list has chosen nobody, so the counter starts again.
        m_CharacterManagement.SelectCount = 0;
    }

    /// <summary>Deck members first, by deck; then new ones, grade, form, awakening and level; ties by the lowest id.</summary>
    public void OnSortCardButton()
    {
        // The keys are laid out for the reversed order, which the bar's descending setting gives.
        // With deck indexes 1 and 2 and one heroine in no deck, the sort yields none, 2, 1 and the
        // reversal 1, 2, none. In ascending order nothing is reversed, so heroines without a deck
        // come first and the highest id wins a tie.
        var sorted = m_CharacterInformations
            .OrderByDescending(info => info.BattleDeck is not null ? info.BattleDeckIndex : int.MaxValue)
            .ThenBy(info => info.New)
            .ThenBy(info => info.Grade)
            .ThenBy(info => info.ArousalType)
            .ThenBy(info => info.ArousalLevel)
            .ThenBy(info => info.Level)
            .ThenByDescending(info => info.CharacterId)
            .ToList();
        if (!m_CharacterSort.AscendingSort)
            sorted.Reverse();
        m_CharacterInformations = sorted;
        m_WrapContent.UpdateAllItem();
        UpdateSlot();
    }

    public void RenewalList()
    {
        UpdateListItem();
        OnSortCardButton();
        m_ScrollBounds?.UpdateScroll();
    }

    public void UpdateSlot()
    {
        // The maximum goes first, because its setter overwrites the count as well; the other way
        // round the counter would show the maximum as the count.
        m_CharacterManagement.SlotMaxCount = m_MaxSlotCount;
        m_CharacterManagement.SlotCount = m_CurrentCardCount;
    }

    /// <summary>
    /// Grid 0 is the normal one, grid 1 that of sell mode. They share one set of card rows, which
    /// moves under the chosen grid. The callback is set before the redraw, because the rows are
    /// filled through it. SetRowRange acts on the current grid alone, so a refresh has to set the
    /// range again after a switch.
    /// </summary>
    public void ChangeScrollView(int index)
    {
        for (var i = 0; i < m_ScrollViewGroups.Length; i++)
            m_ScrollViewGroups[i].Active = i == index;
        m_ScrollView = m_ScrollViews[index];
        m_WrapContent = m_WrapContents[index];
        foreach (var row in m_CharacterCardGroups)
            row.Object.SetParent(m_WrapContent.Object);
        m_WrapContent.OnInitializeItem = OnUpdateItem;
        m_ScrollBounds = m_WrapContent.Object.Get<UIScrollBounds>();
        m_WrapContent.UpdateAllItem();
        m_ScrollBounds?.UpdateScroll();
    }

    public void ResetSelectCards()
    {
        foreach (var info in m_CharacterInformations)
            info.Selected = false;
        m_WrapContent.UpdateAllItem();
    }

    /// <summary>
    /// The row range runs downwards from 0, so the absolute value of realIndex is the row. With
    /// five cards in the group, realIndex -2 covers entries 10 to 14.
    /// </summary>
    void OnUpdateItem(SceneObject row, int wrapIndex, int realIndex)
    {
        if (row.GetInChildren<CharacterCardGroup>(includeInactive: true) is not { } group)
            return;
        var r = Math.Abs(realIndex);
        for (var j = 0; j < group.Count; j++)
            if (group.FindCharacterCard(j) is { } card)
                DisplayCharacterCard(card, r * group.Count + j);
    }

    /// <summary>
    /// A card can be given a different index later, so what an earlier use changed is set again,
    /// starting with the activation that ExpandSlot may have undone. The sell icon comes from the
    /// entry's Selected, because the choice belongs to the heroine and not to the card.
    /// </summary>
    protected virtual void DisplayCharacterCard(CharacterCard card, int index)
    {
        var info = FindCharacterInformation(index);
        card.Object.Activate();
        card.UpdateCharacterInformation(info);
        card.OnClick = OnCardClick;
        card.IsSlotPlus = false;
        if (info is not null && SelectMode)
            card.IsSellIcon = info.Selected;
        ExpandSlot(card, index);
        if (!SelectMode || card.IsSelect)
            card.EnableStigmaColor = true;
    }

    /// <summary>One add-slot cell right after the last slot, unless no more slots can be bought; nothing after it.</summary>
    void ExpandSlot(CharacterCard card, int index)
    {
        // With 30 slots and no surplus, cells 0 to 29 stay as drawn, 30 becomes the add-slot card
        // and 31 onwards are switched off. The bar's SlotMaxCount therefore has to be current
        // before a redraw.
        var max = m_IsOverSlot ? m_CharacterInformations.Count : m_CharacterManagement.SlotMaxCount;
        if (index < max)
            return;
        if (index == max)
        {
            card.UpdateCharacterInformation(null);
            card.IsSlotPlus = true;
            if (!m_IsOverSlot && m_LimitSlotCount == m_MaxSlotCount)
                card.Object.Deactivate();
            return;
        }
        card.Object.Deactivate();
    }

    public void OnCardClick(CharacterCard card)
    {
        if (LockCard)
            return;
        if (!card.IsCardCover)
            SelectedCardAction(card);
        else if (card.IsSlotPlus)
            OnBuySlot();
    }

    void SelectedCardAction(CharacterCard card)
    {
        var eligible = !card.IsLock && !card.IsUseLabel && !card.IsLeader;
        if (SelectMode && eligible)
        {
            card.IsSelect = !card.IsSelect;
            (card.IsSelect ? m_SelectCardSound : m_DeSelectCardSound).Activate();
        }
        if (!SelectMode && card.CharacterInformation is { } info)
        {
            // Only a Nomal card opens the heroine's own screen, and the static Character has to be
            // set before that load. The other types listed answer with a message.
            switch (info.CardType)
            {
                case eCharacterCardType.Nomal:
                    CharacterManagementScene.Character = info;
                    SceneLoader.LoadLevel(CharacterManagementScene.SceneName);
                    break;
                case eCharacterCardType.Level:
                    CommonPopupScene.DisplaySingleMessagePopup("ui_msg_character_cant_info_check_1".FindDescription());
                    break;
                case eCharacterCardType.Grade:
                    CommonPopupScene.DisplaySingleMessagePopup("ui_msg_character_cant_info_check_2".FindDescription());
                    break;
                case eCharacterCardType.Limit:
                    CommonPopupScene.DisplaySingleMessagePopup("ui_msg_character_cant_info_check_3".FindDescription());
                    break;
            }
        }
        if (!SelectMode || !eligible)
            return;
        card.IsSellIcon = card.IsSelect;
        if (card.IsSelect)
        {
            // With a maximum of 10 and 10 chosen, the next tap is not counted: the toggle made
            // above is undone, and the sell icon follows when the popup's OK runs the callback.
            // Counting accepted choices alone keeps the decrement below in balance.
            if (m_CharacterManagement.SelectCount < m_CharacterManagement.MaxSelectCount)
                m_CharacterManagement.SelectCount++;
            else
            {
                card.IsSelect = false;
                CommonPopupScene.OnClickOK = () => card.IsSellIcon = card.IsSelect;
                CommonPopupScene.DisplaySingleMessagePopup("ui_character_1".FindDescription());
            }
        }
        else
            m_CharacterManagement.SelectCount--;
    }

    public void OnSellModeButton()
    {
        Debug.Log("OnSellModeButton");
        SelectMode = true;
        m_CharacterManagement.EnableSellMode();
        // Raised before RenewalList, whose rebuild uses it up. SelectMode is set earlier still, as
        // it decides which heroines that rebuild lists.
        m_IsSellMode = true;
        RenewalList();
        m_WrapContent.SortBasedOnScrollMovement();
        DelayAction(0.1f, () => m_ScrollView.Position = Vector2.Zero);
    }

    public void OnSellOKButton()
    {
        Debug.Log("OnSellOKButton");
        // The ids are copied out now, so the confirmation below acts on this choice even if the
        // list is rebuilt before it is answered.
        var chosen = m_CharacterInformations.Where(info => info.Selected).ToList();
        var uids = chosen.Select(info => info.UniqueId).ToArray();
        if (uids.Length == 0)
        {
            CommonPopupScene.DisplaySingleMessagePopup("ui_character_select_error_1".FindDescription());
            return;
        }
        // One heroine at or above m_RareGrade is enough to ask first. With that at 4, grades 3, 3
        // and 4 bring the question, while 3 and 3 go straight to the request.
        if (chosen.Any(info => info.Grade >= m_RareGrade))
        {
            CommonPopupScene.OnClickOK = () => DisassembleCharacter(uids);
            CommonPopupScene.DisplayMultiMessagePopup("ui_msg_charsell_check".FindDescription());
        }
        else
            DisassembleCharacter(uids);
    }

    public void OnSellCancelButton()
    {
        Debug.Log("OnSellCancelButton");
        // Comes before the rebuild, which can then bring back the heroines that select mode left
        // out and apply the arrangement filter again.
        SelectMode = false;
        m_CharacterManagement.DisableSellMode();
        ResetSelectCards();
        RenewalList();
        m_WrapContent.SortBasedOnScrollMovement();
        DelayAction(0.1f, () => m_ScrollView.Position = Vector2.Zero);
    }

    /// <summary>
    /// The loading cover is taken down before the result is looked at, so a refusal does not leave
    /// it up. Select mode stays on after a success, so the rebuilt list still holds only heroines
    /// who can be chosen.
    /// </summary>
    public void DisassembleCharacter(ulong[] uids)
    {
        SimpleLoading.Show();
        Networker.Do.DisassembleCharacter(
            uids,
            (ok, materials, response) =>
            {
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
                        StigmaDisassemblePopupScene.Display([
                            .. materials.Select(material => new StigmaDisassembleInfo
                            {
                                ItemId = material.DatasetId,
                                ItemCount = material.Count,
                            }),
                        ]);
                        TopMainMenu.UpdateInformation();
                        m_CharacterManagement.SelectCount = 0;
                        // Rebuilds from Networker.Data, so the reply has to be applied there
                        // before this callback runs, or the heroines just broken up would be
                        // listed again.
                        RenewalList();
                        UpdateSlot();
                        CompletePopupManager.DoComplete();
                    }
                );
            }
        );
    }

    /// <summary>Sells heroines for gold; no button of this screen leads here.</summary>
    public void SellCharacter(ulong[] uids)
    {
        SimpleLoading.Show();
        Networker.Do.SellCharacter(
            uids,
            (ok, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(
                        response,
                        string.Format("sell character request is failure. [{0}]", response.Text.FindDescription())
                    );
                    return;
                }
                Replies.Try(
                    "sell character exception. [{0}]",
                    () =>
                    {
                        var data = Networker.Data;
                        Debug.LogFormat(
                            "sell character results: {0} / {1} / {2} / {3} / {4} / {5}",
                            data.Find(DataKeys.UserName),
                            data.Find(DataKeys.UserLevel),
                            data.Find(DataKeys.UserExp),
                            data.Find(DataKeys.UserEnergy),
                            data.Find(DataKeys.UserSoftCoin),
                            data.Find(DataKeys.UserHardCoin)
                        );
                        TopMainMenu.UpdateInformation();
                        m_CharacterManagement.SelectCount = 0;
                        RenewalList();
                        UpdateSlot();
                    }
                );
            }
        );
    }

    /// <summary>
    /// Nothing is bought until the popup runs OnClickOKAction. It is given the slot count now and
    /// after the purchase, such as 30 and 35 when Value1 is 5; a missing setting adds 0, which
    /// makes the two equal.
    /// </summary>
    void OnBuySlot()
    {
        Debug.Log("OnBuySlot");
        CommonSlotPopupScene.OnClickOKAction = ExtendCharacterSlot;
        CommonSlotPopupScene.Show(
            "CharacterSlotPopup",
            "ui_msg_charslot_expand".FindDescription(),
            m_CharacterManagement.SlotMaxCount,
            m_MaxSlotCount + (FindDefaultSettingData("slot_extend_amount")?.Value1 ?? 0),
            m_SlotCost
        );
    }

    public void ExtendCharacterSlot()
    {
        SimpleLoading.Show();
        Networker.Do.ExtendCharacter(
            (ok, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    DevelopExtensions.DisplayServerErrorMessage(response.Text);
                    Debug.LogErrorFormat("extend character request is failure. [{0}]", response.Text);
                    return;
                }
                Replies.Try(
                    "extend character exception. [{0}]",
                    () =>
                    {
                        var data = Networker.Data;
                        Debug.LogFormat(
                            "extend character results: {0} / {1} / {2} / {3} / {4} / {5} / {6}",
                            data.Find(DataKeys.UserName),
                            data.Find(DataKeys.UserLevel),
                            data.Find(DataKeys.UserExp),
                            data.Find(DataKeys.UserEnergy),
                            data.Find(DataKeys.UserSoftCoin),
                            data.Find(DataKeys.UserHardCoin),
                            data.Find(DataKeys.UserCharacterSlot)
                        );
                        // The new total is read from the store and not added up here. UpdateSlot
                        // passes it to the bar before the redraw, since ExpandSlot reads it from
                        // there to place the add-slot card.
                        m_MaxSlotCount = data.Find(DataKeys.UserCharacterSlot);
                        UpdateSlot();
                        SetRowRange(m_MaxSlotCount);
                        m_WrapContent.UpdateAllItem();
                        m_ScrollBounds?.UpdateScroll();
                        TopMainMenu.UpdateInformation();
                        CompletePopupManager.DoComplete();
                    }
                );
            }
        );
    }

    public void OnArrangeSetupButton() =>
        CharacterArrangePopupScene.Display(
            SceneName,
            m_CharacterInformations,
            _ =>
            {
                // Reads the arrangement again under the key used in OnAwake. The rebuild has to
                // follow, because the filter is applied there.
                m_ArrangeInfoHolder.LoadInfo(SceneName);
                UpdateListItem();
                OnSortCardButton();
            },
            null
        );

    public void OnClickTeamFormation()
    {
        Debug.Log("OnClickTeamFormation");
        // Without a current deck the stored preference keeps its earlier value, and the formation
        // scene opens all the same.
        if (m_CharacterDeck.CurrentDeckPacket is { } deck)
            PrefsStore.SetString(
                string.Format("savedeck_{0}", (int)eBattleFormationSceneType.Formation),
                string.Format("{0}", deck.deckId)
            );
        BattleFormationScene.LoadBattleFormationScene(0);
    }

    /// <summary>
    /// Ignored while AdditiveHistory holds an entry. Running BackAction does not clear it, so it
    /// serves the next Back too; ChangeScene and OnGoMain clear it because a static would outlive
    /// this scene.
    /// </summary>
    public void OnBack()
    {
        if (AdditiveHistory.Count >= 1)
            return;
        if (BackAction is { } action)
        {
            action();
            return;
        }
        ChangeScene();
    }

    void ChangeScene()
    {
        BackAction = null;
        SceneLoader.LoadPrevLevel(false);
    }

    public void OnGoMain()
    {
        Debug.Log("OnGoMain");
        BackAction = null;
        LoadScene(MainScene.SceneName);
    }

    /// <summary>
    /// Updates the entry and the card's label, and sends no request itself. Without a heroine on
    /// the card or an item in EquipmentInfo it does nothing.
    /// </summary>
    public void MountEquipment(CharacterCard card)
    {
        if (card.CharacterInformation is not { } info || EquipmentInfo is not { } item)
            return;
        info.UpdateEquipmentInfo((eEquipmentKindType)item.EquipmentType, item.UniqueId);
        card.IsEquipLabel = true;
    }

    public void UnMountEquipment(CharacterCard card)
    {
        if (card.CharacterInformation is not { } info || EquipmentInfo is not { } item)
            return;
        info.UpdateEquipmentInfo((eEquipmentKindType)item.EquipmentType, 0);
        card.IsEquipLabel = false;
    }

    public void LogAnalytics(string eventName)
    {
        if (CharacterManagementScene.Character is not { } character)
            return;
        // The pattern removes bracketed parts together with their brackets: "[A]Bell[B]" is logged
        // as "Bell". An opening bracket that is never closed stays.
        AnalyticsManager.LogEvent(
            eventName,
            new()
            {
                [AnalyticsManager.KeyID] = character.CharacterId,
                [AnalyticsManager.KeyName] = Regex.Replace(character.Name, @"\[[^\]]*\]", ""),
            }
        );
    }
}
