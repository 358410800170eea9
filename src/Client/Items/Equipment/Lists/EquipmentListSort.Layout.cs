/*
 * Builds the two sort bars of the equipment list, one for above the grid and one for below, from
 * the same Bar method. Layout keeps the arrows, extras and kind list of each bar in separate top
 * and bottom fields, while both bars call the same click handlers. The screen sets OnClickFilter
 * at creation, runs Layout, and only then can place TopBar and BottomBar, which are null before
 * it. The top bar starts visible and the bottom one hidden.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Items;

public sealed partial class EquipmentListSort : ILayout
{
    SceneObject[] m_MainSortButtons = [];
    SceneObject[] m_TopSortArrows = [];
    SceneObject m_TopSortButtonsRoot = null!;
    SceneObject[] m_BottomSortArrows = [];
    SceneObject m_BottomSortButtonsRoot = null!;
    SceneObject[] m_TopSortLevelArrows = [];
    SceneObject[] m_BottomSortLevelArrows = [];
    SceneObject[] m_TopSortGradeArrows = [];
    SceneObject[] m_BottomSortGradeArrows = [];
    DropDown m_TopKindPopupList = null!;
    DropDown m_BottomKindPopupList = null!;
    Label m_TopKindText = null!;
    Label m_BottomKindText = null!;

    /// <summary>The height of one bar.</summary>
    public const float BarHeight = 72;

    /// <summary>The kind choice in the order of <see cref="eEquipmentKind"/>.</summary>
    static readonly string[] s_Kinds =
    [
        "ui_equipment_kind_all",
        "ui_equipment_kind_plain",
        "ui_equipment_kind_exclusive",
        "ui_equipment_kind_set",
    ];

    /// <summary>The bar above the grid and the one below it, which the screen places.</summary>
    public StackLayout TopBar { get; private set; } = null!;
    public StackLayout BottomBar { get; private set; } = null!;

    /// <summary>Set before the layout: the filter button of each bar.</summary>
    public Action? OnClickFilter { get; init; }

    public void Layout()
    {
        var top = Bar(
            "Top",
            out m_TopSortArrows,
            out m_TopSortButtonsRoot,
            out m_TopSortLevelArrows,
            out m_TopSortGradeArrows,
            out m_TopKindPopupList
        );
        var bottom = Bar(
            "Bottom",
            out m_BottomSortArrows,
            out m_BottomSortButtonsRoot,
            out m_BottomSortLevelArrows,
            out m_BottomSortGradeArrows,
            out m_BottomKindPopupList
        );
        (m_TopKindText, m_BottomKindText) = (m_TopKindPopupList.Label!, m_BottomKindPopupList.Label!);
        // Index 0 is the top bar and index 1 the bottom one.
        m_MainSortButtons = [top.Object, bottom.Object];
        (TopBar, BottomBar) = (top, bottom.Hidden());
    }

    StackLayout Bar(
        string side,
        out SceneObject[] order,
        out SceneObject root,
        out SceneObject[] level,
        out SceneObject[] grade,
        out DropDown kinds
    )
    {
        // The click handler needs the list that is still being made, and a lambda cannot capture
        // an out parameter. So a local is declared first, captured, and copied to kinds
        // afterwards. The handler reads it only on a click, when it is already set.
        DropDown list = null!;
        list = DropDownList($"{side}KindList", () => OnClickSortKIndButton(list), s_Kinds);
        kinds = list;
        var extras = Row(
            Space.Small,
            Toggler($"{side}SortLevelButton", "ui_equipment_sort_level", out level, OnClickSortLevelButton),
            Toggler($"{side}SortGradeButton", "ui_equipment_sort_grade", out grade, OnClickSortGradeButton),
            list.Get<Widget>()!.Width(176)
        );
        // The root covers the level, grade and kind controls only, so switching it off leaves the
        // order toggle and the filter button in the bar.
        root = extras.Object;
        return Row(
                Space.Small,
                Toggler($"{side}SortButton", "ui_equipment_sort_order", out order, OnClickSortButton)
                    .Named($"{side}SortButton"),
                extras.Fill(),
                IconButton($"{side}FilterButton", "glyph_filter", () => OnClickFilter?.Invoke(), 56)
            )
            .On("ui_well")
            .Pad(Space.Small, Space.Tiny)
            .Fill()
            .Height(BarHeight)
            .Named($"{side}SortBar");
    }

    /// <summary>A word with an up and a down arrow, of which one shows.</summary>
    static Button Toggler(string name, string text, out SceneObject[] arrows, Action onClick)
    {
        // Index 0 is the up arrow and index 1 the down arrow, in each array that Bar hands out.
        // The down arrow is the one showing at first, so code that changes the direction must
        // switch both to keep a single arrow visible.
        arrows =
        [
            Icon("glyph_up", 24).Tint(Palette.Accent).Named("Ascending").Hidden().Object,
            Icon("glyph_down", 24).Tint(Palette.Accent).Named("Descending").Object,
        ];
        // Both arrows sit in one box of 24 by 24, so the button keeps its width whichever of them
        // shows.
        var look = Row(Space.Tiny, Caption(text).Bold().Tint(Palette.Text), Group(arrows[0], arrows[1]).Size(24, 24))
            .On("ui_button_quiet")
            .Pad(Space.Small, 0)
            .MinSize(112, 56);
        return Pressable(name, look, onClick);
    }
}
