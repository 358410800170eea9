/*
 * Tests the shared scrolling item grid through a minimal subclass, and next to it the button that
 * can be disabled and the component that switches objects on and off. The grid maps row numbers,
 * which run from 0 downwards into the negative, to item indices at five cards a row, and adds one
 * cell after the owned slots for buying more. SlotGrid has no items and only records which card
 * was bound to which index, so the tests see the row arithmetic alone.
 */
using System.Collections;
using Quillane.Client.Items;
using Quillane.Client.Theme;
using Quillane.Engine.Input;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Tests.Equipment;

public sealed class ItemListBaseTests : GameTest
{
    /// <summary>A grid of five equipment cards a row that records where each card was bound.</summary>
    sealed class SlotGrid : ScrollItemList
    {
        /// <summary>
        /// Maps an item index to the card last bound to it; binding the same index again overwrites
        /// the entry. Tests clear it to see only what a single call binds.
        /// </summary>
        public readonly Dictionary<int, IItemCard?> Bound = [];

        public int SlotCount
        {
            set => m_UserSlotCount = value;
        }

        /// <summary>
        /// Lets a test read the grid's three extension settings, in the order limit, step, price.
        /// </summary>
        public (int Limit, int Step, int Price) Extension => (m_LimitSlotCount, m_ExtendCount, m_SlotCost);

        public override IEnumerable Collections { get; set; } = Array.Empty<object>();
        public override ICollection ViewItems => Array.Empty<object>();

        public override void UpdateItem(IItemCard? card, int index) => Bound[index] = card;

        public override void MakeCollections() { }

        public override void Arrange() { }
    }

    /// <summary>
    /// Builds a real scrolling view, since the wrap content decides which rows exist. The grid is
    /// attached to the column, and one step then lets the components start before a test uses them.
    /// </summary>
    SlotGrid MakeGrid()
    {
        var screen = SceneObject.Create("Screen").Add<SceneRoot>();
        var view = RecyclingRows(out CustomUIWrapContent wrap, 140, CardRow);
        var grid = new SlotGrid { m_WrapContent = wrap, m_ScrollView = view };
        ScreenRoot(screen, Column(view.Object.Parent!.Get<Widget>()!).FillBoth().Do(column => column.Object.Add(grid)));
        Host.Step();
        return grid;

        static Component CardRow()
        {
            // Five cards form a row, and the group on the row object is how the grid finds them
            // again when the row is bound.
            var cards = Repeat(5, _ => EquipmentCard.Sized(120));
            var row = Row(cards);
            row.Object.Add(new EquipmentCardGroup { m_EquipmentCards = cards });
            return row;
        }
    }

    /// <summary>
    /// The add-slots cell has the index of the slot count, so the lowest row is the count divided
    /// by five, negated. 30 and 32 both give 6, hence -6; 35 opens a seventh row below the first,
    /// hence -7.
    /// </summary>
    [Theory]
    [InlineData(30, -6)]
    [InlineData(32, -6)]
    [InlineData(35, -7)]
    public void The_rows_run_down_to_the_one_that_holds_the_add_slots_cell(int slots, int lowest)
    {
        var grid = MakeGrid();
        grid.SlotCount = slots;
        grid.UpdateAllItem();
        Host.Step(2);

        Assert.Equal((lowest, 0), (grid.m_WrapContent.MinIndex, grid.m_WrapContent.MaxIndex));
        Assert.True(grid.IsExpandSlot(slots) && !grid.IsItemSlot(slots) && grid.IsItemSlot(slots - 1));
        // The first row is bound from index 0; the cell after the owned slots is reached by the last row.
        grid.m_ScrollView.Amount = 1;
        Host.Step(3);
        Assert.Contains(slots, grid.Bound.Keys);
        Assert.Equal(0, grid.Bound.Keys.Min());
    }

    /// <summary>
    /// With 10 slots the add cell has index 10, which opens row -2 and binds 10 to 14. Row -3 would
    /// start at 15, past that cell, so it is switched off and binds nothing; bound to -2 again, the
    /// same row comes back.
    /// </summary>
    [Fact]
    public void A_row_that_starts_past_the_add_slots_cell_is_hidden_not_filled()
    {
        var grid = MakeGrid();
        grid.SlotCount = 10;
        grid.UpdateAllItem();
        Host.Step(2);
        var row = grid.m_WrapContent.Rows.First(row => row.Active);
        var group = row.Get<EquipmentCardGroup>()!;

        grid.Bound.Clear();
        grid.OnUpdateItem(row, 0, -3);

        Assert.False(row.Active);
        Assert.Empty(grid.Bound);
        grid.OnUpdateItem(row, 0, -2);
        Assert.True(row.Active);
        Assert.Equal([10, 11, 12, 13, 14], grid.Bound.Keys.Order());
        Assert.Same(group.m_EquipmentCards[0], grid.Bound[10]);
    }

    [Fact]
    public void Without_the_settings_the_slot_extension_keeps_its_defaults()
    {
        Assert.Equal((300, 10, 50), MakeGrid().Extension);

        // Only two settings are taken out, yet all three values fall back, the price from 50 to 5
        // as well. A new grid is made for each reading.
        SetRows(
            DataStorage.All<DefaultSettingData>(row => row.Alias is not ("max_slot_extend" or "slot_extend_amount"))
        );
        Assert.Equal((100, 5, 5), MakeGrid().Extension);
    }

    [Fact]
    public void A_list_without_a_tween_still_toggles_its_focus()
    {
        var grid = MakeGrid();
        grid.Display();
        Assert.True(grid.Focused);
        grid.Undisplay();
        Assert.False(grid.Focused);
    }

    /// <summary>
    /// The tap area beneath tells a swallowed tap from one that falls through: while the button is
    /// disabled neither counter may move. Hovering must not change the disabled state either.
    /// </summary>
    [Fact]
    public void A_disabled_button_shows_its_cover_and_swallows_taps_until_it_is_enabled_again()
    {
        int pressed = 0,
            beneath = 0;
        var screen = SceneObject.Create("Screen").Add<SceneRoot>();
        var button = UIDisableButton.Make(
            "Sell",
            Row(Body("Sell")).On("ui_button_primary").Pad(24, 8),
            () => pressed++
        );
        ScreenRoot(screen, Group(TapArea("Beneath", () => beneath++), button.Object.Get<Widget>()!).Size(400, 200));
        Host.Step(2);

        // The position is taken while the button is still enabled, and the mouse is then driven by
        // hand at that point.
        var point = WidgetQuery.FindObject("Sell")!.Value;
        button.State = ButtonState.Disabled;
        Settle();
        Mouse.ReportMove(point);
        Mouse.ReportButton(true);
        Host.Step();
        Mouse.ReportButton(false);
        Settle();
        button.OnHover(true);
        Assert.Equal((0, 0, ButtonState.Disabled), (pressed, beneath, button.State));
        Assert.True(button.Object.FindChild(UIDisableButton.DisableChildName)!.Active);

        button.State = ButtonState.Normal;
        Click("Sell");
        Assert.Equal((1, 0), (pressed, beneath));
        Assert.False(button.Object.FindChild(UIDisableButton.DisableChildName)!.Active);
    }

    [Fact]
    public void An_activator_hides_its_targets_when_made_and_shows_them_on_its_action()
    {
        // The null between the two targets checks that a gap in the array is passed over when
        // hiding as well as when showing.
        var (a, b) = (new SceneObject("A"), new SceneObject("B"));
        var activator = SceneObject.Create("Holder").Add(new ObjectActivator { targets = [a, null, b] });
        Host.Step();
        Assert.False(a.Active || b.Active);

        activator.Action();
        Assert.True(a.Active && b.Active);
        activator.Reset();
        Assert.False(a.Active || b.Active);
    }
}
