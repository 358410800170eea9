/*
 * Keeps the stigma items that can be spent on the managed character and fills the scrolling cards
 * with them. MakeCollections picks the candidates into m_TotalInformations, Arrange filters and
 * sorts these into m_DisplayInformations, and OnPostArrange redraws the cards. OnUpdateItem maps a
 * grid row to list indexes and passes each card to UpdateItem. A changed filter or order shows
 * once Arrange and OnPostArrange have run, in that order.
 */
using Quillane.Client.Core;
using Quillane.Client.Items;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Characters;

/// <summary>
/// The stigma materials of a grade-up or an arousal: the unworn stigmata of the target's colour and grade, locked ones
/// included, with their order toggles. A tap flips a card and tells the screen, which counts them.
/// </summary>
public sealed class CharacterUpgradeStigmaItemList : StigmaScrollItemList
{
    Action<StigmaCard>? m_OnClickCard;
    bool m_AscendingLevel = true;
    bool m_AscendingGrade = true;
    /// <summary>
    /// While false, Arrange reverses the sorted list at its end, so with m_AscendingLevel on the
    /// highest levels come first.
    /// </summary>
    bool m_AscendingSort;
    bool m_SortUnusedItems;
    List<StigmaInformation> m_DisplayInformations = [];
    List<StigmaInformation> m_TotalInformations = [];
    readonly List<StigmaCard> m_DisplayedCards = [];
    CharacterInformation? m_CharacterData;

    public Action<StigmaCard>? OnClickCard
    {
        set => m_OnClickCard = value;
    }

    public bool AscendingLevel
    {
        get => m_AscendingLevel;
        set => m_AscendingLevel = value;
    }

    public bool AscendingGrade
    {
        get => m_AscendingGrade;
        set => m_AscendingGrade = value;
    }

    /// <summary>
    /// A value of 0 or less turns the filter off; the same holds for SortRankType and
    /// SortColorType.
    /// </summary>
    public int SortRankRare { get; set; }
    public int SortRankType { get; set; }
    public int SortColorType { get; set; }
    public bool SortUnusedItems
    {
        get => m_SortUnusedItems;
        set => m_SortUnusedItems = value;
    }

    public override IEnumerable Collections
    {
        get => m_TotalInformations;
        // Copies into a new list and drops entries of other types. The shown items do not change
        // until Arrange runs.
        set => m_TotalInformations = [.. value.OfType<StigmaInformation>()];
    }

    public override ICollection ViewItems => m_DisplayInformations;

    /// <summary>
    /// Searches the full list, so a selected item that a filter hides is still returned.
    /// </summary>
    public ulong[] FindSelectedStigmaCards() =>
        [.. m_TotalInformations.Where(stigma => stigma.Selected).Select(stigma => stigma.UniqueId)];

    /// <summary>
    /// Matches by UniqueId, not by reference, and gives -1 when the item is not among those shown.
    /// </summary>
    public int FindInformation(StigmaInformation info) =>
        m_DisplayInformations.FindIndex(shown => shown.UniqueId == info.UniqueId);

    /// <summary>
    /// Indexes past the end are normal here, as the last grid rows can hold more cards than there
    /// are items; they give null.
    /// </summary>
    public StigmaInformation? FindInformation(int index) => HasInformation(index) ? m_DisplayInformations[index] : null;

    public bool HasInformation(int index) => index >= 0 && index < m_DisplayInformations.Count;

    public void OnClickLevelToggle() => Reorder(() => m_AscendingLevel = !m_AscendingLevel);

    public void OnClickGradeToggle() => Reorder(() => m_AscendingGrade = !m_AscendingGrade);

    public void OnClickSortArrayToggle() => Reorder(() => m_AscendingSort = !m_AscendingSort);

    /// <summary>
    /// Leaves m_AscendingSort as it is, and needs an Arrange afterwards to take effect.
    /// </summary>
    public void ClearSort()
    {
        (m_AscendingLevel, m_AscendingGrade) = (true, true);
        (SortRankRare, SortRankType, SortColorType, SortUnusedItems) = (0, 0, 0, false);
    }

    /// <summary>Unworn stigmata of her colour and grade, in the order stored.</summary>
    public override void MakeCollections()
    {
        // Without the data entry or a target, the earlier list stays as it was.
        if (!Networker.Data.HasEntry(DataKeys.Stigmas) || m_CharacterData is not { } target)
            return;
        // Colour and wearer are tested on the packet, so that objects are built just for those
        // that pass; grade is tested on the built object.
        m_TotalInformations =
        [
            .. Networker
                .Data.Find(DataKeys.Stigmas)
                .Where(packet => packet.ColorType == target.ColorType && packet.PlayerUId == 0)
                .Select(packet => new StigmaInformation(packet))
                .Where(stigma => stigma.Grade == target.Grade),
        ];
    }

    public override void Arrange()
    {
        IEnumerable<StigmaInformation> shown = m_TotalInformations.Where(stigma => !SortUnusedItems || !stigma.Use);
        if (SortColorType > 0)
            shown = shown.Where(stigma => stigma.Color == SortColorType);
        // Level is the main key and grade orders items of equal level.
        var ordered = m_AscendingLevel
            ? shown.OrderBy(stigma => stigma.Level)
            : shown.OrderByDescending(stigma => stigma.Level);
        ordered = m_AscendingGrade
            ? ordered.ThenBy(stigma => stigma.Grade)
            : ordered.ThenByDescending(stigma => stigma.Grade);
        m_DisplayInformations =
        [
            .. ordered.Where(stigma =>
                (SortRankRare <= 0 || stigma.Rare == SortRankRare) && (SortRankType <= 0 || stigma.Type == SortRankType)
            ),
        ];
        // Reversing flips the whole order, ties included. With m_AscendingLevel on, levels 1, 3, 2
        // sort to 1, 2, 3 and show as 3, 2, 1 until OnClickSortArrayToggle turns m_AscendingSort
        // on.
        if (!m_AscendingSort)
            m_DisplayInformations.Reverse();
    }

    public void OnPostArrange()
    {
        m_DisplayedCards.Clear();
        UpdateViewItems();
    }

    public override void UpdateAllItem()
    {
        m_DisplayedCards.Clear();
        base.UpdateAllItem();
        Display();
    }

    public override void UpdateViewItems()
    {
        m_DisplayedCards.Clear();
        base.UpdateViewItems();
        Display();
    }

    /// <summary>Every candidate counts against the slots, whatever the order toggles hide.</summary>
    public override void UpdateItemCounter() => UpdateItemCounter(m_TotalInformations.Count, m_UserSlotCount);

    public override void UpdateMinMaxIndex()
    {
        if (m_WrapContent is null)
            return;
        // There are at least three rows. With 5 columns, 12 items give 12 / 5 + 1 = 3 rows, and 23
        // items give 5, so the index runs from -4 to 0. A count that divides evenly, such as 20,
        // gets one blank row at the end.
        var rows = Math.Max(3, m_DisplayInformations.Count / m_ColummCount + 1);
        (m_WrapContent.MinIndex, m_WrapContent.MaxIndex) = (-(rows - 1), 0);
    }

    public override void OnUpdateItem(SceneObject row, int wrapIndex, int realIndex)
    {
        if (row.GetInChildren<StigmaCardGroup>(includeInactive: true) is not { } group)
            return;
        group.Display();
        // Row indexes run down from 0, hence the absolute value: with 5 cards in a group,
        // realIndex -2 starts at item 10 and fills items 10 to 14.
        var first = Math.Abs(realIndex) * group.Count;
        for (var k = 0; k < group.Count; k++)
            UpdateItem(group.FindCard(k), first + k);
    }

    public override void UpdateItem(IItemCard? item, int index)
    {
        if (item is not StigmaCard card)
            return;
        // Past the end of the list the card gets null but stays tappable, and
        // OnClickStigmaCardItem then answers with a notice.
        card.UpdateStigmaInformation(FindInformation(index));
        card.OnClick = OnClickStigmaCardItem;
        card.OnLongClick = OnLongClickStigmaCardItem;
        card.EnableClick = true;
        card.IsSlotPlus = false;
        if (IsItemSlot(index) && card.StigmaInformation is not null)
            m_DisplayedCards.Add(card);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        if (Networker.Data.HasEntry(DataKeys.UserStigmaSlot))
            m_UserSlotCount = Networker.Data.Find(DataKeys.UserStigmaSlot);
    }

    protected override void OnStart()
    {
        base.OnStart();
        // The order matters: MakeCollections needs the target, Arrange needs the candidates, and
        // OnPostArrange draws what Arrange produced.
        m_CharacterData = CharacterManagementScene.Character;
        MakeCollections();
        Arrange();
        OnPostArrange();
        InitList();
    }

    void Reorder(Action change)
    {
        // The change has to come first, because Arrange reads the toggles when it builds the shown
        // list.
        change();
        Arrange();
        OnPostArrange();
    }

    void OnClickStigmaCardItem(StigmaCard card)
    {
        if (card.StigmaInformation is null)
        {
            Notice.DisplayMessage("ui_stigma_8".FindDescription());
            return;
        }
        // Flipped before the callback, so that the listener reads the new state from the card.
        card.IsSelect = !card.IsSelect;
        m_OnClickCard?.Invoke(card);
    }

    void OnLongClickStigmaCardItem(StigmaCard card)
    {
        // An empty card, or one with EnabledPopupInfo off, ignores the long press.
        if (card.StigmaInformation is { } stigma && card.EnabledPopupInfo)
            StigmaInformationPopupScene.Display(stigma, eStigmaInformationType.View, true);
    }
}
