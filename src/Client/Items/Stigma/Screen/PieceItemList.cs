/*
 * Fills a fixed set of cards, one for each kind of piece, from the stacks in the network data.
 * MakeCollections or the Collections setter takes in the stacks, and InitList then redraws the
 * cards and the counter. A click goes through SelectedCard, which moves the highlight and redraws
 * the piece informer, so ItemPlatter must be set before a card is chosen. The choice is offered to
 * callers as a dataset id and a grade.
 */
using System.Globalization;
using Quillane.Client.Core;
using Quillane.Client.Net;

namespace Quillane.Client.Items;

/// <summary>The board of piece cards, one for each kind of stigma piece, with how many are owned.</summary>
public sealed class PieceItemList : ItemList
{
    /// <summary>One place of the board.</summary>
    public sealed class PieceItem
    {
        public int DatasetId;
        public int Grade = 1;
        public StigmaMaterialCard MaterialCard = null!;
    }

    public SceneObject? m_ItemCounter;
    public Label? m_PresentCountText;
    public Label? m_MaxCountText;
    public PieceItem[] m_PieceItems = [];
    StigmaItemPlatter m_ItemPlatter = null!;
    List<StigmaMaterialPacket>? m_MaterialList;
    StigmaMaterialCard? m_SelectedCard;
    /// <summary>
    /// Counts the kinds that have a data row and at least one piece owned, not the pieces
    /// themselves.
    /// </summary>
    int m_ValidCount;

    public StigmaItemPlatter ItemPlatter
    {
        set => m_ItemPlatter = value;
    }

    public bool IsEmpty => m_MaterialList is null || m_MaterialList.All(stack => stack.Count < 1);

    public override IEnumerable Collections
    {
        get => m_MaterialList ?? [];
        set
        {
            m_MaterialList = [.. value.OfType<StigmaMaterialPacket>()];
            InitList();
        }
    }

    /// <summary>The owned stacks; an empty one when none is owned.</summary>
    public override ICollection ViewItems =>
        (ICollection?)m_MaterialList?.Where(stack => stack.Count > 0).ToList() ?? Array.Empty<StigmaMaterialPacket>();

    public StigmaMaterialCard? SelectedCard
    {
        get => m_SelectedCard;
        set
        {
            // The old card goes dark before the new one lights, so choosing the same card twice
            // leaves it lit.
            m_SelectedCard?.IsSelect = false;
            m_SelectedCard = value;
            m_SelectedCard?.IsSelect = true;
            m_ItemPlatter.PieceInformer.Redisplay();
        }
    }

    /// <summary>
    /// 0 means that no card is chosen; the grade then falls back to 1.
    /// </summary>
    public int SelectedPieceId => SelectedItem?.DatasetId ?? 0;

    public int SelectedPieceGrade => SelectedItem?.Grade ?? 1;

    PieceItem? SelectedItem =>
        m_SelectedCard is null ? null : m_PieceItems.FirstOrDefault(item => item.MaterialCard == m_SelectedCard);

    /// <summary>
    /// Drops the choice without redrawing the informer, unlike setting SelectedCard to null.
    /// </summary>
    public void Clear()
    {
        m_SelectedCard?.IsSelect = false;
        m_SelectedCard = null;
    }

    public override void MakeCollections()
    {
        // Without an entry the earlier stacks stay, and the cards are redrawn from those.
        if (Networker.Data.HasEntry(DataKeys.StigmaMaterials))
            m_MaterialList = [.. Networker.Data.Find(DataKeys.StigmaMaterials)];
        InitList();
    }

    public void InitList()
    {
        m_ValidCount = 0;
        foreach (var item in m_PieceItems)
        {
            var stack = m_MaterialList?.FirstOrDefault(stack => stack.DatasetId == item.DatasetId);
            // A card whose id has no row is hidden and left uncounted, even if a stack exists for
            // it.
            if (DataStorage.Find<StigmapieceData>(item.DatasetId) is not { ID: not 0 } row)
            {
                item.MaterialCard.Object.Deactivate();
                continue;
            }
            var card = item.MaterialCard;
            card.Object.Activate();
            card.Reset(row, stack?.Count ?? 0);
            card.OnClick = chosen => SelectedCard = chosen;
            card.IsSelect = card == m_SelectedCard;
            // With three cards owning 5, 0 and no stack at all, all three are drawn but the
            // counter reads 1 of 3.
            if ((stack?.Count ?? 0) >= 1)
                m_ValidCount++;
        }
        UpdateItemCounter();
    }

    public void UpdateItemCounter()
    {
        m_PresentCountText?.Text = m_ValidCount.ToString(CultureInfo.InvariantCulture);
        m_MaxCountText?.Text = m_PieceItems.Length.ToString(CultureInfo.InvariantCulture);
    }

    public void ShowItemCounter() => m_ItemCounter?.Activate();

    public void HideItemCounter() => m_ItemCounter?.Deactivate();

    public override void Display()
    {
        Object.Activate();
        base.Display();
        if (m_SelectedCard is null && m_PieceItems.Length > 0)
            SelectedCard = m_PieceItems[0].MaterialCard;
        HideItemCounter();
    }

    public override void Undisplay()
    {
        ShowItemCounter();
        base.Undisplay();
        // Forgetting the choice makes the next Display start at the first card.
        Clear();
        Object.Deactivate();
    }

    /// <summary>
    /// Draws no card: a change in stock shows through MakeCollections, which callers run first.
    /// </summary>
    public override void UpdateAllItem() => HideItemCounter();

    public override void UpdateViewItems() => HideItemCounter();

    /// <summary>The board keeps the order that it was laid out in.</summary>
    public override void Arrange() { }
}
