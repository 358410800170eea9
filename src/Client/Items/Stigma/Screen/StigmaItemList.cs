using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Lobby;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Items;

/// <summary>
/// The grid of the player's stigmas: a card for each, empty cards up to the slot count and a card that buys more.
/// While a heroine is the target it lists her colour alone; otherwise the player's own filter applies.
/// </summary>
public sealed class StigmaItemList : StigmaScrollItemList
{
    public const string RequesterName = nameof(StigmaItemList);

    /// <summary>The sort direction and filter controls above the grid.</summary>
    public OffsetTween? m_SortTweener;

    // Bound at once: the list may arrange before its object first wakes.
    public ArrangeInformationHolder m_ArrangeInfoHolder = Bound(
        ArrangeCriteria.ForStigmas(),
        typeof(StigmaInformation),
        RequesterName
    );
    public SceneObject? m_SettingButton;
    StigmaInformation? m_InitPickedInformation;
    StigmaCard? m_SelectedCard;
    StigmaInformation? m_SelectedInformation;
    int m_SortColorType;
    bool m_SortUnusedItems;
    bool m_AscendingSort;
    List<StigmaInformation> m_DisplayInformations = [];
    List<StigmaInformation>? m_TotalInformations;
    readonly List<StigmaCard> m_DisplayedCards = [];

    public override IEnumerable Collections
    {
        get => m_TotalInformations ?? [];
        set => m_TotalInformations = [.. value.OfType<StigmaInformation>()];
    }

    /// <summary>Every owned stigma, unfiltered.</summary>
    public List<StigmaInformation> StigmaInformations => m_TotalInformations ?? [];

    public override ICollection ViewItems => m_DisplayInformations;

    public StigmaCard? SelectedCard
    {
        get => m_SelectedCard;
        set
        {
            if (ReferenceEquals(value, m_SelectedCard))
                return;
            if (m_SelectedCard.Exists())
                m_SelectedCard.IsSelect = false;
            var stigma = value?.StigmaInformation;
            if (m_SelectedInformation is { } previous && previous.UniqueId != stigma?.UniqueId)
                previous.Selected = false;
            (m_SelectedCard, m_SelectedInformation) = (value, stigma);
            if (value is null)
                return;
            value.IsSelect = true;
            Debug.LogFormat("selected stigma card: {0}, {1}, {2}", stigma?.UniqueId, stigma?.Grade, value.ObjectId);
            OnPostSelectCard();
        }
    }

    /// <summary>What a bar mounts or enhances: the stigma chosen, or else the stigma on the chosen card.</summary>
    public StigmaInformation? SelectedInformation =>
        m_SelectedInformation ?? (m_SelectedCard.Exists() ? m_SelectedCard.StigmaInformation : null);

    public StigmaInformation? PickedInformation
    {
        set => m_InitPickedInformation = value;
    }

    public int SortColorType
    {
        set => m_SortColorType = value;
    }

    public bool SortUnusedItems
    {
        set => m_SortUnusedItems = value;
    }

    public bool AscendingSort => m_AscendingSort;

    public void ClearSort() => (m_SortColorType, m_SortUnusedItems) = (0, false);

    public void Clear()
    {
        if (m_SelectedCard.Exists())
            m_SelectedCard.IsSelect = false;
        m_SelectedCard = null;
        m_SelectedInformation?.Selected = false;
        m_SelectedInformation = null;
    }

    public StigmaInformation? FindInformation(int index) =>
        index >= 0 && index < m_DisplayInformations.Count ? m_DisplayInformations[index] : null;

    public int FindInformation(StigmaInformation stigma) =>
        m_DisplayInformations.FindIndex(shown => shown.UniqueId == stigma.UniqueId);

    public bool HasInformation(int index) => m_DisplayInformations.Count > 0 && FindInformation(index) is not null;

    /// <summary>
    /// Why no stigma is chosen: the player has none, none passes her filter, none is free for the heroine, or else
    /// the prompt given.
    /// </summary>
    public string WhyNoneChosen(string prompt) =>
        StigmaInformations.Count == 0 ? "ui_stigma_5"
        : m_DisplayInformations.Count > 0 ? prompt
        : m_ItemPlatter.CurrentCharacter is not null ? "ui_stigma_none_for_her"
        : "ui_stigma_none_listed";

    /// <summary>
    /// What a socket offers first: the stigma in it when that is listed, or else the first listed stigma that it
    /// takes, of a set that the heroine does not wear yet, so that the first choice can go in; failing that the first
    /// that it takes, whose comparison says why not; null when it takes none of them.
    /// </summary>
    public StigmaInformation? PreferredFor(StigmaSlot slot)
    {
        if (slot.StigmaInformation is { } inside && FindInformation(inside) >= 0)
            return inside;
        var taken = m_DisplayInformations.Where(stigma => stigma.Type == (int)slot.StigmaSlotType).ToList();
        return taken.Find(stigma => m_ItemPlatter.CurrentCharacter?.CanMountStigma(stigma) != false)
            ?? taken.FirstOrDefault();
    }

    /// <summary>New models from the cache, so nothing is chosen any more.</summary>
    public override void MakeCollections()
    {
        if (!Networker.Data.HasEntry(DataKeys.Stigmas))
            return;
        Clear();
        m_TotalInformations =
        [
            .. Networker.Data.Find(DataKeys.Stigmas).Select(packet => new StigmaInformation(packet)),
        ];
    }

    /// <summary>For a heroine's sockets her colour decides; otherwise the player's filter.</summary>
    public override void Arrange()
    {
        if (m_ItemPlatter.Comparer.Focused || !IsManagementMode)
        {
            m_SettingButton?.Deactivate();
            ArrangeByTarget();
        }
        else
        {
            m_SettingButton?.Activate();
            ArrangeByFilter();
        }
    }

    /// <summary>
    /// Worn ones first, then new ones, then the higher grade, colour, level, rarity and id; for a heroine only those
    /// of her colour and grade.
    /// </summary>
    void ArrangeByTarget()
    {
        if (m_TotalInformations is not { Count: > 0 } total)
        {
            m_DisplayInformations = [];
            return;
        }
        var kept = total.Where(stigma => stigma.Color > 0 && !(m_SortUnusedItems && stigma.Use));
        if (m_SortColorType > 0)
            kept = kept.Where(stigma => stigma.Color == m_SortColorType);
        // A heroine wears no stigma above her own grade, so none is offered to her.
        if (m_SortColorType > 0 && m_ItemPlatter.CurrentCharacter is { } wearer)
            kept = kept.Where(stigma => stigma.Use || stigma.Grade <= wearer.Grade);
        m_DisplayInformations = Ordered(kept.OrderBy(stigma => stigma.Use).ThenBy(stigma => stigma.New));
    }

    /// <summary>New ones first, then worn ones: the first two keys of the target order change places.</summary>
    void ArrangeByFilter()
    {
        if (m_TotalInformations is not { Count: > 0 } total)
        {
            m_DisplayInformations = [];
            return;
        }
        var kept = total.Where(stigma => stigma.Color > 0);
        m_DisplayInformations = Ordered(kept.OrderBy(stigma => stigma.New).ThenBy(stigma => stigma.Use));
        if (!m_ItemPlatter.Comparer.Focused)
            m_DisplayInformations = [.. m_DisplayInformations.Where(m_ArrangeInfoHolder.Admits)];
    }

    /// <summary>The remaining keys rise; the whole list then turns round unless the player asked for rising order.</summary>
    List<StigmaInformation> Ordered(IOrderedEnumerable<StigmaInformation> first)
    {
        List<StigmaInformation> ordered =
        [
            .. first
                .ThenBy(stigma => stigma.Grade)
                .ThenBy(stigma => stigma.Color)
                .ThenBy(stigma => stigma.Level)
                .ThenBy(stigma => stigma.Rare)
                .ThenBy(stigma => stigma.UniqueId),
        ];
        if (!m_AscendingSort)
            ordered.Reverse();
        return ordered;
    }

    public override void UpdateItem(IItemCard? item, int index)
    {
        if (item is not StigmaCard card || !card.Exists())
            return;
        var stigma = FindInformation(index);
        card.UpdateStigmaInformation(stigma);
        // The chosen stigma's card, drawn only now, is the chosen card; the card that showed it and now shows
        // another stigma is no longer, so that a tap on it chooses what it shows.
        if (stigma is not null && stigma.UniqueId == m_SelectedInformation?.UniqueId)
            m_SelectedCard = card;
        else if (ReferenceEquals(card, m_SelectedCard))
            m_SelectedCard = null;
        card.OnClick = OnClickStigmaCardItem;
        card.OnLongClick = OnLongClickStigmaCardItem;
        card.EnableClick = true;
        if (IsItemSlot(index) && HasInformation(index))
        {
            m_DisplayedCards.Add(card);
            card.Object.Activate();
            card.IsSlotPlus = false;
        }
        else if (IsExpandSlot(index))
        {
            card.DisableCardCover();
            card.OnClick = OnClickExpandSlot;
            card.IsSlotPlus = true;
        }
        else if (!IsItemSlot(index))
            card.Object.Deactivate();
        if (Started || stigma is null)
            return;
        if (m_InitPickedInformation is { } picked)
        {
            if (stigma.UniqueId == picked.UniqueId)
                SelectedCard = card;
        }
        else if (index == 0)
            SelectedCard = card;
    }

    /// <summary>What the chosen stigma allows: the bar's buttons, the board beside the list and the mount buttons.</summary>
    void OnPostSelectCard()
    {
        var stigma = m_SelectedInformation;
        var platter = m_ItemPlatter;
        var handlers = platter.DefaultStigmaHandlers;
        handlers.CanMount = stigma is { Use: false };
        handlers.CanUnmount = stigma is { Use: true };
        handlers.CanDisassemble = handlers.CanSell = stigma is { Use: false, Lock: false };
        handlers.CanExchange = stigma is { IsZedazar: true };
        if (platter.EmptyBoard.Focused)
            platter.CurrentBoard = platter.Informer;
        if (platter.Informer.Focused && stigma is not null)
        {
            platter.Informer.Information = stigma;
            platter.Informer.ApplyBriefCard();
        }
        if (platter.Comparer.Focused)
        {
            platter.Comparer.SelectedInformation = stigma;
            var zedazar = stigma is { IsZedazar: true };
            if (platter.SlotDisplayer.InFrontOfZedazarSlots != zedazar)
                platter.SlotDisplayer.InFrontOfZedazarSlots = zedazar;
        }
        platter.EnableMountHandler();
        platter.CurrentBoard.Redisplay();
    }

    /// <summary>
    /// After a refill the chosen stigma keeps its choice wherever its card went, even out of sight; once it is no
    /// longer listed, the first card is chosen, and with none listed nothing is.
    /// </summary>
    public void ApplySelection()
    {
        if (m_SelectedInformation is { } chosen && FindInformation(chosen) >= 0)
        {
            var card = m_DisplayedCards.FirstOrDefault(shown => shown.StigmaInformation?.UniqueId == chosen.UniqueId);
            if (card is not null && !ReferenceEquals(card, m_SelectedCard))
            {
                SelectedCard = card;
                return;
            }
            card?.IsSelect = true;
            chosen.Selected = true;
            OnPostSelectCard();
        }
        else if (m_DisplayedCards.Count > 0)
        {
            Clear();
            SelectedCard = m_DisplayedCards[0];
        }
        else if (m_DisplayInformations.Count == 0)
        {
            // Nothing listed to choose: the board beside the list says why, rather than showing the last choice, and
            // nothing is there to take off; Mount still takes a press, which says why.
            Clear();
            var platter = m_ItemPlatter;
            (platter.DefaultStigmaHandlers.CanMount, platter.DefaultStigmaHandlers.CanUnmount) = (true, false);
            if (platter.Informer.Focused)
                platter.CurrentBoard = platter.EmptyBoard;
            else if (platter.Comparer.Focused)
                platter.Comparer.Redisplay();
        }
    }

    /// <summary>
    /// Chooses the stigma when it is listed, from the list itself: its card may lie below the rows that the grid has
    /// drawn, and is marked once it comes into sight.
    /// </summary>
    public void ApplySelection(StigmaInformation? selection)
    {
        if (
            selection is not null
            && m_DisplayInformations.Find(shown => shown.UniqueId == selection.UniqueId) is { } listed
            && listed.UniqueId != m_SelectedInformation?.UniqueId
        )
        {
            Clear();
            m_SelectedCard = m_DisplayedCards.FirstOrDefault(card =>
                card.StigmaInformation?.UniqueId == listed.UniqueId
            );
            m_SelectedInformation = listed;
        }
        ApplySelection();
    }

    public override void UpdateAllItem()
    {
        m_DisplayedCards.Clear();
        base.UpdateAllItem();
        ApplySelection();
        Display();
    }

    public void UpdateAllItem(StigmaInformation? selection)
    {
        m_DisplayedCards.Clear();
        base.UpdateAllItem();
        ApplySelection(selection);
        Display();
    }

    public override void UpdateViewItems()
    {
        m_DisplayedCards.Clear();
        base.UpdateViewItems();
        ApplySelection();
    }

    public override void UpdateScrollItems()
    {
        m_DisplayedCards.Clear();
        base.UpdateScrollItems();
        ApplySelection();
        Display();
    }

    /// <summary>The same with a stigma to choose, when it is listed.</summary>
    public void UpdateScrollItems(StigmaInformation? selection)
    {
        m_DisplayedCards.Clear();
        base.UpdateScrollItems();
        ApplySelection(selection);
        Display();
    }

    /// <summary>A rebuilt list chooses its first card.</summary>
    public void OnPostArrange()
    {
        Clear();
        m_DisplayedCards.Clear();
        base.UpdateAllItem();
        ApplySelection();
    }

    /// <summary>Every owned stigma counts, whatever the filters show.</summary>
    public override void UpdateItemCounter() => UpdateItemCounter(StigmaInformations.Count, m_UserSlotCount);

    public override void Display()
    {
        ResetScroll();
        if (m_SortTweener is { } sort)
        {
            sort.Object.Activate();
            sort.ResetToBeginning();
            sort.PlayForward();
        }
        base.Display();
    }

    public override void Undisplay()
    {
        ResetScroll();
        base.Undisplay();
        m_SortTweener?.Object.Deactivate();
    }

    public void OnClickStigmaCardItem(StigmaCard card)
    {
        if (!card.Exists())
            return;
        if (card.StigmaInformation is not null)
            SelectedCard = card;
        else
            Notice.DisplayTableText("ui_stigma_8");
    }

    public void OnLongClickStigmaCardItem(StigmaCard card)
    {
        if (!card.Exists() || card.StigmaInformation is not { } stigma || !card.EnabledPopupInfo)
            return;
        StigmaInformationPopupScene.OnClose = () =>
        {
            if (Focused)
                UpdateScrollItems();
        };
        StigmaInformationPopupScene.Display(stigma, eStigmaInformationType.View, useLock: true);
    }

    public void OnClickSortArrayToggle()
    {
        m_AscendingSort = !m_AscendingSort;
        MakeCollections();
        Arrange();
        OnPostArrange();
    }

    public void OnArrangeSetupButton() =>
        StigmaArrangePopupScene.Display(
            RequesterName,
            StigmaInformations,
            _ =>
            {
                m_ArrangeInfoHolder.LoadInfo(RequesterName);
                MakeCollections();
                Arrange();
                OnPostArrange();
            },
            null
        );

    public void OnClickExpandSlot(StigmaCard card)
    {
        if (!card.Exists())
            return;
        if (m_UserSlotCount >= m_LimitSlotCount)
        {
            CommonPopupScene.DisplaySingleMessagePopup("ui_stigma_9".FindDescription());
            return;
        }
        CommonSlotPopupScene.OnClickOKAction = ExtendSlots;
        CommonSlotPopupScene.Show(
            "StigmaSlotPopup",
            "ui_stigma_slot_expand".FindDescription(),
            m_UserSlotCount,
            m_UserSlotCount + m_ExtendCount,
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
                    Debug.LogError("expand stigma request is failure.");
                    DevelopExtensions.DisplayServerErrorMessage(response.Text);
                    return;
                }
                Replies.Try(
                    "expand stigma exception. [{0}]",
                    () =>
                    {
                        TopMainMenu.UpdateInformation();
                        UpdateSlotCount();
                    }
                );
            }
        );
    }

    public void UpdateSlotCount()
    {
        m_UserSlotCount = Networker.Data.Find(DataKeys.UserStigmaSlot);
        MakeCollections();
        Arrange();
        OnPostArrange();
        m_ScrollBounds?.UpdateScroll();
    }

    /// <summary>The set bonuses that the stigmas she wears complete, in the order their groups are first met.</summary>
    public StigmaSetOptionData[]? CalculateSetOption(CharacterInformation? character)
    {
        if (character is null)
            return null;
        var counts = new Dictionary<int, int>();
        foreach (
            var stigma in StigmaInformations.Where(stigma => stigma.StigmaBaseInfo?.PlayerUId == character.UniqueId)
        )
        {
            if (stigma.StigmaData.ID == 0 || stigma.GroupSet <= 0)
                continue;
            counts[stigma.GroupSet] = counts.GetValueOrDefault(stigma.GroupSet) + 1;
        }
        return
        [
            .. counts
                .Select(group => (Row: DataStorage.Find<StigmaSetOptionData>(group.Key), Count: group.Value))
                .Where(entry => entry.Row is { ID: not 0 } && entry.Count >= entry.Row.SetValue)
                .Select(entry => entry.Row!),
        ];
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        m_UserSlotCount = Networker.Data.HasEntry(DataKeys.UserStigmaSlot)
            ? Networker.Data.Find(DataKeys.UserStigmaSlot)
            : m_UserSlotCount;
        m_SortTweener?.Object.Deactivate();
    }

    protected override void OnStart()
    {
        base.OnStart();
        InitList();
    }
}
