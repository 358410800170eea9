/*
 * Builds the mount view: a bar with the deck button, the heroine count, the sort button and the
 * filter button, then the recycled rows, and a footer button that shows all. Layout fills the
 * fields that the logic of the class later writes to, such as the counters, the sort arrows and
 * the empty notice. MountRow makes one blank row, which OnUpdateItem fills with a heroine as it
 * comes into view.
 */
using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Items;

public sealed partial class EquipmentMountView : ILayout
{
    ScrollView m_ScrollView = null!;
    CustomUIWrapContent m_WrapContent = null!;
    Label m_SlotCountText = null!;
    Label m_SlotMaxCountText = null!;
    SceneObject m_SortArrowUp = null!;
    SceneObject m_SortArrowDown = null!;
    Label[] m_ChangeSlotButtonNames = [];
    SceneObject[] m_TapMarks = [];
    GridRoom m_ScrollViewSize = new(0, 0);
    /// <summary>
    /// Decides which heroines UpdateListItem keeps; its saved choice is loaded in OnWake and again
    /// after the filter popup.
    /// </summary>
    ArrangeInformationHolder m_ArrangeInfoHolder = ArrangeCriteria.ForCharacters();
    /// <summary>
    /// Looked up in OnWake and null until then, hence the guarded call in InitList.
    /// </summary>
    UIScrollBounds? m_ScrollBounds;
    SceneObject m_Empty = null!;

    public void Layout()
    {
        // Entry 0 shows the deck's name and entry 1 the switch caption; InitList writes both by
        // index.
        m_ChangeSlotButtonNames =
        [
            Number("ui_equipment_17").Named("DeckName"),
            Caption("ui_equipment_33").Named("DeckSwitch"),
        ];
        // Only the down arrow starts visible, which matches the descending order set in OnWake.
        // The AscendingSort setter swaps the two, so one shows at a time.
        m_SortArrowUp = Icon("glyph_up", 24).Tint(Palette.Accent).Named("SortUp").Hidden().Object;
        m_SortArrowDown = Icon("glyph_down", 24).Tint(Palette.Accent).Named("SortDown").Object;
        // MountRow is passed as the maker of rows, and the wrap content that comes out is what the
        // logic uses to set the index range and refresh rows.
        m_ScrollView = RecyclingRows(out m_WrapContent, 144, MountRow);
        var deck = Pressable(
            "ChangeSlotButton",
            Row(
                    Space.Small,
                    Icon("glyph_swap", 28).Tint(Palette.Accent),
                    Column(0, m_ChangeSlotButtonNames[0], m_ChangeSlotButtonNames[1])
                )
                .On("ui_button_quiet")
                .Pad(Space.Medium, Space.Tiny)
                .Height(Space.Target),
            OnClickChangeEquipmentSlot
        );
        var sort = Pressable(
            "MountSortButton",
            Row(
                    Space.Tiny,
                    Caption("ui_equipment_sort_order").Bold().Tint(Palette.Text),
                    Group(m_SortArrowUp.Get<Widget>()!, m_SortArrowDown.Get<Widget>()!).Size(24, 24)
                )
                .On("ui_button_quiet")
                .Pad(Space.Medium, 0)
                .Height(Space.Target),
            OnClickSortButton
        );
        // Starts hidden, and InitList shows it when no heroine passes the filter. It shares a
        // group with the scroll view, so it appears in the same area.
        var empty = EmptyState("ui_equipment_mount_empty").Hidden();
        m_Empty = empty.Object;
        // The two counter labels are assigned while this tree is being built, so SlotCount and
        // SlotMaxCount must not be set before Layout has run.
        this.Holding(
            Column(
                    Space.Small,
                    Row(
                            Space.Small,
                            deck,
                            Column(
                                    0,
                                    Caption("ui_equipment_heroines"),
                                    Row(
                                        Space.Tiny,
                                        m_SlotCountText = Number("0").Named("MountCount"),
                                        Caption("/"),
                                        m_SlotMaxCountText = Number("0").Tint(Palette.Muted).Named("MountMax")
                                    )
                                )
                                .Fill(),
                            sort,
                            IconButton("MountFilterButton", "glyph_filter", OnArrangeSetupButton, 56)
                                .Do(button => m_ArrangeInfoHolder.MarkOn(button.Object))
                        )
                        .On("ui_well")
                        .Pad(Space.Small, Space.Tiny)
                        .Fill(),
                    Group(m_ScrollView.Object.Parent!.Get<Widget>()!.FillBoth(), empty).FillBoth(),
                    Footer(
                        SecondaryButton(
                            "ShowAllButton",
                            "ui_equipment_show_all",
                            OnClickShowAllButton,
                            icon: "glyph_list"
                        )
                    )
                )
                .FillBoth()
        );
    }

    static Component MountRow()
    {
        var character = CharacterCard.Sized(112);
        // Card k shows slot k of the heroine's equipment, and FindKIndType turns the same position
        // into kind k + 1, so the order must stay.
        var cards = Repeat(4, _ => EquipmentCard.Sized(104));
        var row = Row(Space.Small, character, Icon("glyph_right", 24).Tint(Palette.Muted), Row(Space.Small, cards))
            .On("ui_well")
            .Pad(Space.Small)
            .Fill()
            .Named("MountRow");
        // OnUpdateItem finds the row's cards through this component; a row without it would be
        // skipped.
        row.Object.Add(new EquipmentMountViewCardGroup { m_CharacterCard = character, m_EquipmentCards = cards });
        return row;
    }
}
