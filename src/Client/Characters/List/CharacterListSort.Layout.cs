/*
 * Builds the sort bar's controls and gives them a starting look that agrees with the initial
 * values of its choices. Layout fills the element fields, which the click handlers and property
 * setters then use, so it has to run before any of them. Toggler and Arrows make the repeated
 * parts.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Characters;

public sealed partial class CharacterListSort : ILayout
{
    /// <summary>The order of these lists numbers the elements and jobs; the first entry is all of them.</summary>
    static readonly string[] s_Elements =
    [
        "ui_filter_element",
        "ui_filter_scissors",
        "ui_filter_rock",
        "ui_filter_paper",
    ];
    /// <summary>
    /// The position is the value compared with a heroine's Job, so a new entry belongs at the end:
    /// picking "ui_job_2" gives 2. The handler looks the position up by the shown text, so two
    /// entries with the same text would both give the first one's number.
    /// </summary>
    static readonly string[] s_Jobs = ["ui_filter_job", "ui_job_1", "ui_job_2", "ui_job_3", "ui_job_4"];

    SceneObject[] m_MainSortArrows = null!;
    SceneObject m_SortButtonsRoot = null!;
    SceneObject[] m_SortLevelArrows = null!;
    SceneObject[] m_SortGradeArrows = null!;
    DropDown m_AttributePopupList = null!;
    Label m_AttributeText = null!;
    DropDown m_JobPopupLIst = null!;
    Label m_JobText = null!;
    Label m_OrderText = null!;

    public void Layout()
    {
        // The click lambdas read the list fields when they run, not now, while the fields are
        // still null.
        this.Holding(
            Row(
                Space.Small,
                m_AttributePopupList = DropDownList(
                        "AttributeList",
                        () => OnClickSortAttruteButton(m_AttributePopupList),
                        s_Elements
                    )
                    .Do(list => list.Object.Get<Widget>()!.Size(164, 56)),
                m_JobPopupLIst = DropDownList("JobList", () => OnClickSortJobButton(m_JobPopupLIst), s_Jobs)
                    .Do(list => list.Object.Get<Widget>()!.Size(164, 56)),
                m_SortButtonsRoot = Row(
                        Space.Small,
                        Toggler("SortLevelButton", "Lv", OnClickSortLevelButton, out m_SortLevelArrows),
                        Toggler("SortGradeButton", "glyph_star", OnClickSortGradeButton, out m_SortGradeArrows)
                    )
                    .Hidden()
                    .Named("SortButtons")
                    .Object,
                // Padded as the level and grade togglers beside it, so that the bar fits a row with a heading and
                // the filter button at the size of its neighbours' words.
                SmallButton("SortOrderButton", "ui_sort_desc", OnClickSortButton)
                    .Pad(12, Space.Tiny)
                    .As(out m_OrderText)
                    .Holding(Group(m_MainSortArrows = Arrows()).Size(24, 24))
            )
        );
        (m_AttributeText, m_JobText) = (m_AttributePopupList.Label!, m_JobPopupLIst.Label!);
        // Entry 0 matches the initial 0 of the filters, so no notice is needed; one would run the
        // click handler and with it the list's refresh.
        m_AttributePopupList.Set(m_AttributePopupList.Items[0], notify: false);
        m_JobPopupLIst.Set(m_JobPopupLIst.Items[0], notify: false);
        // Set directly, because the AscendingSort setter would also run the refresh callback.
        ShowArrows(m_MainSortArrows, false);
        ShowArrows(m_SortLevelArrows, false);
        ShowArrows(m_SortGradeArrows, false);
    }

    /// <summary>
    /// A face that starts with "glyph_" becomes an icon and any other is written as text, so
    /// "glyph_star" is drawn and "Lv" is spelled out.
    /// </summary>
    static Button Toggler(string name, string face, Action onClick, out SceneObject[] arrows)
    {
        Piece look = face.StartsWith("glyph_", StringComparison.Ordinal) ? Icon(face, 28) : Number(face).FontSize(22);
        arrows = Arrows();
        return Pressable(
            name,
            Row(2, look, Group(arrows).Size(24, 24)).On("ui_button_quiet").Pad(12, 0).Size(80, 56),
            onClick
        );
    }

    /// <summary>
    /// ShowArrows relies on this order: [0] is up for ascending, [1] is down for descending.
    /// </summary>
    static SceneObject[] Arrows() =>
        [
            Icon("glyph_up", 24).Tint(Palette.Accent).Named("Ascending").Object,
            Icon("glyph_down", 24).Tint(Palette.Accent).Named("Descending").Object,
        ];
}
