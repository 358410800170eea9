/*
 * Lists tradable stigmas in a scrolling grid and keeps track of the cards that show them.
 * MakeCollections loads the whole set from the client's data, Arrange filters and sorts it into
 * the displayed list, and the update methods draw that list. After a change of GradeFilter,
 * Arrange must run before the grid shows the new choice. The redraw methods clear the record of
 * drawn cards first, and UpdateItem fills it again.
 */
using Quillane.Client.Core;
using Quillane.Client.Net;

namespace Quillane.Client.Items;

/// <summary>The Zedazar stigmas that may be given up in a trade: neither locked nor worn, of the grade being traded.</summary>
public sealed class StigmaTradeItemList : StigmaScrollItemList
{
    Action<StigmaCard>? m_OnClickListItem;
    List<StigmaInformation> m_DisplayInformations = [];
    List<StigmaInformation> m_TotalInformations = [];
    /// <summary>
    /// Cards drawn with a stigma since the last clear, used to find the one whose tick has to be
    /// removed.
    /// </summary>
    readonly List<StigmaCard> m_DisplayedCards = [];
    int m_GradeFilter;

    public Action<StigmaCard>? OnClickListItem
    {
        set => m_OnClickListItem = value;
    }

    /// <summary>Only stigmas of this grade are offered; 0 offers every grade.</summary>
    public int GradeFilter
    {
        get => m_GradeFilter;
        // Only stores the grade; the caller has to arrange and redraw.
        set => m_GradeFilter = value;
    }

    public override IEnumerable Collections
    {
        get => m_TotalInformations;
        set => m_TotalInformations = [.. value.OfType<StigmaInformation>()];
    }

    public override ICollection ViewItems => m_DisplayInformations;

    public override void MakeCollections()
    {
        // Without an entry the previous list is kept, not emptied.
        if (!Networker.Data.HasEntry(DataKeys.Stigmas))
            return;
        // Makes new objects each time, so stigmas held elsewhere, as in the trade slots, are
        // matched by UniqueId and not by reference. A packet whose dataset row isn't found fails
        // the pattern and is left out.
        m_TotalInformations =
        [
            .. Networker
                .Data.FindOrEmpty(DataKeys.Stigmas)
                .Where(packet =>
                    DataStorage.Find<StigmaData>(packet.DatasetId) is { StigmaType: (int)eStigmaSlotType.Zedazar }
                )
                .Select(packet => new StigmaInformation(packet)),
        ];
    }

    /// <summary>
    /// Why the grid lists nothing: the player has no stigma, or none that is a free Zedazar stigma; null while it
    /// lists some.
    /// </summary>
    public string? WhyNoneListed =>
        m_DisplayInformations.Count > 0 ? null
        : Networker.Data.FindOrEmpty(DataKeys.Stigmas).Length == 0 ? "ui_stigma_5"
        : "ui_stigma_none_to_trade";

    /// <summary>
    /// With the filter at 4, a free stigma of grade 4 passes and one of grade 3 does not; at 0 both
    /// pass.
    /// </summary>
    public bool CanTrade(StigmaInformation? stigma) =>
        stigma is not null && !stigma.Lock && !stigma.Use && (m_GradeFilter == 0 || m_GradeFilter == stigma.Grade);

    /// <summary>Highest first: grade, colour, level, rarity, then the uid.</summary>
    public override void Arrange()
    {
        if (m_TotalInformations.Count == 0)
        {
            m_DisplayInformations = [];
            ShowEmptyNote(WhyNoneListed);
            return;
        }
        // Picks from the same objects that m_TotalInformations holds, so a tick stored on a stigma
        // survives a new arrangement.
        m_DisplayInformations =
        [
            .. m_TotalInformations
                .Where(CanTrade)
                .OrderByDescending(stigma => stigma.Grade)
                .ThenByDescending(stigma => stigma.Color)
                .ThenByDescending(stigma => stigma.Level)
                .ThenByDescending(stigma => stigma.Rare)
                .ThenByDescending(stigma => stigma.UniqueId),
        ];
        ShowEmptyNote(WhyNoneListed);
    }

    /// <summary>
    /// Gives -1 for a stigma that isn't displayed, including one that the filter hides.
    /// </summary>
    public int FindInformation(StigmaInformation stigma) =>
        m_DisplayInformations.FindIndex(shown => shown.UniqueId == stigma.UniqueId);

    public StigmaInformation? FindInformation(int index) => m_DisplayInformations.ElementAtOrDefault(index);

    public bool HasInformation(int index) => index >= 0 && index < m_DisplayInformations.Count;

    public override void UpdateItem(IItemCard? item, int index)
    {
        if (item is not StigmaCard card)
            return;
        // Past the last stigma the lookup gives null, which turns a reused card into an empty one.
        card.UpdateStigmaInformation(FindInformation(index));
        card.OnClick = m_OnClickListItem;
        card.EnabledPopupInfo = false;
        if (!IsItemSlot(index))
        {
            card.Object.Deactivate();
            return;
        }
        // Empty slots are not recorded, as they have no stigma to untick.
        if (HasInformation(index))
        {
            m_DisplayedCards.Add(card);
            card.Object.Activate();
        }
        card.IsSlotPlus = false;
    }

    /// <summary>Every Zedazar stigma counts, whatever the filter shows.</summary>
    public override void UpdateItemCounter() => UpdateItemCounter(m_TotalInformations.Count, m_UserSlotCount);

    public override void UpdateAllItem()
    {
        m_DisplayedCards.Clear();
        base.UpdateAllItem();
        // Goes back to the start of the grid, a step that the two redraws below don't take
        // themselves.
        ResetScroll();
    }

    public override void UpdateScrollItems()
    {
        m_DisplayedCards.Clear();
        base.UpdateScrollItems();
    }

    public override void UpdateViewItems()
    {
        m_DisplayedCards.Clear();
        base.UpdateViewItems();
    }

    /// <summary>
    /// Reads the slot count anew, then reloads and arranges before the scroll area is updated, so
    /// that it works from the current list.
    /// </summary>
    public void UpdateSlotCount()
    {
        m_UserSlotCount = Networker.Data.Find(DataKeys.UserStigmaSlot);
        MakeCollections();
        Arrange();
        m_ScrollBounds?.UpdateScroll();
    }

    public void UnselectStigmaCardItem(StigmaInformation? stigma)
    {
        if (stigma is null)
            return;
        // A drawn card is unticked through IsSelect. If none shows the stigma, for instance
        // because it is scrolled out of view, the flag on the stigma itself is cleared instead.
        // The comparison uses what a card holds now, so one reused for another stigma doesn't
        // match.
        if (m_DisplayedCards.FirstOrDefault(card => card.StigmaInformation?.UniqueId == stigma.UniqueId) is { } shown)
            shown.IsSelect = false;
        else if (m_TotalInformations.FirstOrDefault(other => other.UniqueId == stigma.UniqueId) is { } listed)
            listed.Selected = false;
        else
            Debug.Log("not found unselect stigma information.");
    }

    public void Clear() { }

    protected override void OnAwake()
    {
        base.OnAwake();
        m_UserSlotCount = Networker.Data.Find(DataKeys.UserStigmaSlot);
    }

    protected override void OnStart()
    {
        base.OnStart();
        InitList();
    }
}
