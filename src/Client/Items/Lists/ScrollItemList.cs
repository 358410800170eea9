using System.Globalization;
using Quillane.Client.Core;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Items;

/// <summary>
/// A grid of cards over the player's slots, in rows of a recycling list: owned slots from index 0, then one cell that
/// buys more slots, then the blanks that fill the last row. It also keeps the counter and the prices of a slot extension.
/// </summary>
public abstract class ScrollItemList : ItemList
{
    public UIScrollBounds? m_ScrollBounds;
    public ScrollView m_ScrollView = null!;
    public CustomUIWrapContent m_WrapContent = null!;
    public Label? m_PresentCountText;
    public Label? m_MaxCountText;

    /// <summary>Says over the grid why it lists nothing; set where the grid is laid out.</summary>
    public Label? m_EmptyNote;
    protected int m_LimitSlotCount = 100;
    protected int m_UserSlotCount = 30;
    protected int m_ColummCount = 5;
    protected int m_ExtendCount = 5;
    protected int m_SlotCost = 5;

    public int UserSlotCount => m_UserSlotCount;

    /// <summary>
    /// The hidden note over a grid of cards that says why it lists nothing, on a panel of its own as wide as the
    /// grid, so that the empty cells under it do not cross the words.
    /// </summary>
    public static StackLayout EmptyNote(Label text, float width) =>
        EmptyState(text).On("ui_pill").Tint(Palette.Surface).Pad(Space.Large, Space.Large).Width(width).Hidden();

    /// <summary>Shows the text of a key over the grid, or hides the note for null.</summary>
    protected void ShowEmptyNote(string? alias)
    {
        if (m_EmptyNote?.Object.Parent is not { } note)
            return;
        m_EmptyNote.Text = alias?.FindDescription() ?? "";
        note.Active = alias is not null;
    }

    public bool IsItemSlot(int index) => index < m_UserSlotCount;

    public bool IsExpandSlot(int index) => index == m_UserSlotCount;

    /// <summary>Binds one card to one place of the grid.</summary>
    public virtual void UpdateItem(IItemCard? card, int index) { }

    public override void UpdateAllItem()
    {
        UpdateMinMaxIndex();
        m_WrapContent?.UpdateAllItem();
        UpdateItemCounter();
    }

    public override void UpdateViewItems()
    {
        UpdateMinMaxIndex();
        m_WrapContent?.UpdateCurrentViewItems();
        UpdateItemCounter();
    }

    public virtual void UpdateScrollItems()
    {
        UpdateMinMaxIndex();
        m_WrapContent?.UpdateScrollItems();
        UpdateItemCounter();
    }

    /// <summary>Fills one row: the cards from |realIndex| rows down. A row that starts past the add-slots cell hides.</summary>
    public virtual void OnUpdateItem(SceneObject row, int wrapIndex, int realIndex)
    {
        if (row.GetInChildren<IItemCardGroup>(includeInactive: true) is not { } group)
            return;
        int first = Math.Abs(realIndex) * group.Count;
        if (first > m_UserSlotCount)
        {
            group.Undisplay();
            return;
        }
        group.Display();
        for (int k = 0; k < group.Count; k++)
            UpdateItem(group.FindCard(k), first + k);
    }

    /// <summary>One row for every full row of slots, and one more for the rest and the add-slots cell.</summary>
    public virtual void UpdateMinMaxIndex()
    {
        if (m_WrapContent is null)
            return;
        (m_WrapContent.MinIndex, m_WrapContent.MaxIndex) = (-(m_UserSlotCount / m_ColummCount), 0);
    }

    public virtual void UpdateItemCounter() => UpdateItemCounter(ViewItems.Count, m_UserSlotCount);

    public void UpdateItemCounter(int current, int max)
    {
        m_PresentCountText?.Text = current.ToString(CultureInfo.InvariantCulture);
        m_MaxCountText?.Text = max.ToString(CultureInfo.InvariantCulture);
    }

    public void ResetScroll()
    {
        m_ScrollView?.ResetPosition();
        m_ScrollView?.Bar?.Value = 0;
    }

    public void InitList()
    {
        UpdateMinMaxIndex();
        m_ScrollBounds?.UpdateScroll();
        ResetScroll();
        UpdateItemCounter();
    }

    public DefaultSettingData? FindDefaultSettingData(string alias) => DataStorage.Find<DefaultSettingData>(alias);

    protected override void OnAwake()
    {
        base.OnAwake();
        if (FindDefaultSettingData("max_slot_extend") is { } limit)
            m_LimitSlotCount = limit.Value1;
        if (FindDefaultSettingData("slot_extend_amount") is { } extension)
            (m_ExtendCount, m_SlotCost) = (extension.Value1, extension.Value2);
        if (m_WrapContent is not null)
        {
            m_WrapContent.OnInitializeItem = (row, wrapIndex, realIndex) => OnUpdateItem(row, wrapIndex, realIndex);
            m_ScrollBounds = m_WrapContent.Get<UIScrollBounds>();
        }
    }
}
