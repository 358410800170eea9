using Quillane.Client.Lobby;

namespace Quillane.Client.Items;

/// <summary>
/// The grid of the player's stigmas: a card for each, empty cards up to the slot count and a card that buys more.
/// A colour filter and an unused-only flag narrow it while a mount is chosen.
/// </summary>
public sealed class StigmaItemList : StigmaScrollItemList
{
    List<StigmaInformation> m_Collections = [];
    List<StigmaInformation> m_ViewItems = [];
    readonly List<StigmaCard> m_Cards = [];
    StigmaInformation? m_SelectedInformation;

    public int SortColorType { get; set; }
    public bool SortUnusedItems { get; set; }

    /// <summary>The stigma to choose at the next arrangement, when it is listed.</summary>
    public StigmaInformation? PickedInformation { get; set; }

    public override IEnumerable Collections
    {
        get => m_Collections;
        set => m_Collections = [.. value.OfType<StigmaInformation>()];
    }

    public List<StigmaInformation> StigmaInformations => m_Collections;

    public override ICollection ViewItems => m_ViewItems;

    public StigmaInformation? SelectedInformation => m_SelectedInformation;

    /// <summary>The live card of the chosen stigma; none while it is scrolled out of sight or nothing is chosen.</summary>
    public StigmaCard? SelectedCard =>
        m_SelectedInformation is null
            ? null
            : m_Cards.FirstOrDefault(card => card.StigmaInformation == m_SelectedInformation);

    /// <summary>New models from the cache, so nothing is chosen any more.</summary>
    public override void MakeCollections()
    {
        m_SelectedInformation = null;
        m_Collections =
        [
            .. Networker.Data.FindOrEmpty(DataKeys.Stigmas).Select(packet => new StigmaInformation(packet)),
        ];
        m_UserSlotCount = Networker.Data.HasEntry(DataKeys.UserStigmaSlot)
            ? Networker.Data.Find(DataKeys.UserStigmaSlot)
            : m_UserSlotCount;
    }

    /// <summary>Worn ones last while only free ones are wanted; then by rarity, grade and level, highest first.</summary>
    public override void Arrange()
    {
        IEnumerable<StigmaInformation> shown = m_Collections;
        if (SortColorType > 0)
            shown = shown.Where(stigma => stigma.Color == SortColorType);
        var ordered = shown
            .OrderByDescending(stigma => stigma.Rare)
            .ThenByDescending(stigma => stigma.Grade)
            .ThenByDescending(stigma => stigma.Level)
            .ThenBy(stigma => stigma.UniqueId);
        m_ViewItems = SortUnusedItems ? [.. ordered.OrderBy(stigma => stigma.Use)] : [.. ordered];
        if (
            PickedInformation is { } picked
            && m_ViewItems.FirstOrDefault(stigma => stigma.UniqueId == picked.UniqueId) is { } listed
        )
            Select(listed);
        PickedInformation = null;
        if (m_SelectedInformation is not null && !m_ViewItems.Contains(m_SelectedInformation))
            Clear();
    }

    public void UpdateScrollItems(StigmaInformation? preferred)
    {
        if (
            preferred is not null
            && m_ViewItems.FirstOrDefault(stigma => stigma.UniqueId == preferred.UniqueId) is { } listed
        )
            Select(listed);
        UpdateScrollItems();
    }

    public override void UpdateMinMaxIndex()
    {
        if (m_WrapContent is null)
            return;
        var cells = Math.Max(m_UserSlotCount, m_ViewItems.Count) + 1;
        (m_WrapContent.MinIndex, m_WrapContent.MaxIndex) = (-((cells - 1) / m_ColummCount), 0);
    }

    /// <summary>Every owned stigma counts, whatever the filters show.</summary>
    public override void UpdateItemCounter() => UpdateItemCounter(m_Collections.Count, m_UserSlotCount);

    public override void OnUpdateItem(SceneObject row, int wrapIndex, int realIndex)
    {
        if (row.GetInChildren<StigmaCardGroup>(includeInactive: true) is not { } group)
            return;
        group.Display();
        var first = Math.Abs(realIndex) * group.Count;
        for (var k = 0; k < group.Count; k++)
            UpdateItem(group.FindCard(k), first + k);
    }

    public override void UpdateItem(IItemCard? item, int index)
    {
        if (item is not StigmaCard card)
            return;
        if (!m_Cards.Contains(card))
            m_Cards.Add(card);
        card.OnClick = OnClickCard;
        card.OnLongClick = OnLongClickCard;
        if (index < m_ViewItems.Count)
        {
            card.UpdateStigmaInformation(m_ViewItems[index]);
            card.EnableClick = true;
            card.IsSlotPlus = false;
            return;
        }
        card.UpdateStigmaInformation(null);
        var lastCell = Math.Max(m_UserSlotCount, m_ViewItems.Count);
        card.IsSlotPlus = index == lastCell;
        card.EnableClick = index == lastCell;
        card.Object.Active = index <= lastCell;
    }

    public void Clear()
    {
        m_SelectedInformation?.Selected = false;
        m_SelectedInformation = null;
        foreach (var card in m_Cards)
            card.IsSelect = false;
    }

    /// <summary>Brings the buttons and the boards up to date with the chosen stigma.</summary>
    public void ApplySelection()
    {
        var platter = m_ItemPlatter;
        if (m_SelectedInformation is not { } stigma)
            return;
        var handlers = platter.DefaultStigmaHandlers;
        handlers.CanMount = !stigma.Use;
        handlers.CanUnmount = stigma.Use;
        handlers.CanDisassemble = handlers.CanSell = !stigma.Use && !stigma.Lock;
        handlers.CanExchange = stigma.IsZedazar;
    }

    void OnClickCard(StigmaCard card)
    {
        if (card.IsSlotPlus)
        {
            OnClickExpand();
            return;
        }
        if (card.StigmaInformation is not { } stigma)
            return;
        Select(stigma);
        foreach (var other in m_Cards)
            other.IsSelect = other.StigmaInformation?.Selected == true;
        var platter = m_ItemPlatter;
        ApplySelection();
        if (platter.EmptyBoard.Focused)
            platter.CurrentBoard = platter.Informer;
        if (platter.Informer.Focused)
        {
            platter.Informer.Information = stigma;
            platter.Informer.ApplyBriefCard();
        }
        if (platter.Comparer.Focused)
        {
            platter.Comparer.SelectedInformation = stigma;
            platter.Comparer.Redisplay();
        }
        platter.EnableMountHandler();
    }

    void OnLongClickCard(StigmaCard card)
    {
        if (card.StigmaInformation is { } stigma)
            StigmaInformationPopupScene.Display(stigma, eStigmaInformationType.View, useLock: true);
    }

    void Select(StigmaInformation stigma)
    {
        m_SelectedInformation?.Selected = false;
        m_SelectedInformation = stigma;
        stigma.Selected = true;
    }

    void OnClickExpand()
    {
        if (m_UserSlotCount >= m_LimitSlotCount)
        {
            Notice.DisplayTableText("slot_add02");
            return;
        }
        CommonSlotPopupScene.OnClickOKAction = Extend;
        CommonSlotPopupScene.Show(
            "StigmaSlotPopup",
            "ui_stigma_slot_expand".FindDescription(),
            m_UserSlotCount,
            m_UserSlotCount + m_ExtendCount,
            m_SlotCost
        );
    }

    void Extend()
    {
        SimpleLoading.Show();
        Networker.Do.ExtendStigma(
            (ok, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    Debug.LogErrorFormat("expand stigma request is failure. [{0}]", response.Text);
                    DevelopExtensions.DisplayServerErrorMessage(response.Text);
                    return;
                }
                Replies.Try(
                    "expand stigma exception. [{0}]",
                    () =>
                    {
                        m_UserSlotCount = Networker.Data.Find(DataKeys.UserStigmaSlot);
                        TopMainMenu.UpdateInformation();
                        UpdateAllItem();
                    }
                );
            }
        );
    }
}
