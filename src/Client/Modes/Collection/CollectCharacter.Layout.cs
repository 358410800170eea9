/*
 * Builds the album's view: element toggles, form toggles beside the count, and a scroll area whose
 * root UpdateItem fills with blocks. A toggle's object name is an enum name, which the click
 * handlers pass on to Enum.Parse, so renaming a toggle breaks its click. Layout has to run before
 * InitData, which writes to the labels, the marks and the root.
 */
using Quillane.Client.Core;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Modes;

public sealed partial class CollectCharacter : ILayout
{
    ScrollView m_ScrollView = null!;
    /// <summary>
    /// Parent of the grade blocks. UpdateItem destroys its children on each refresh, so nothing
    /// lasting can be placed under it.
    /// </summary>
    Widget m_Root = null!;
    Label m_CurrentText = null!;
    Label m_MaxText = null!;
    SceneObject[] m_ElementCheckMarks = [];
    SceneObject[] m_ArousalCheckMarks = [];

    public void Layout()
    {
        m_ElementCheckMarks = new SceneObject[3];
        m_ArousalCheckMarks = new SceneObject[3];
        string[] elementTexts = ["ui_filter_scissors", "ui_filter_rock", "ui_filter_paper"];
        string[] arousalTexts = ["ui_collect_normal", "ui_collect_wake", "ui_collect_dovu"];
        var elements = new Piece[3];
        var arousals = new Piece[3];
        // Three is the value of Last in both enums. The enums count from 0 and the icons from 1,
        // so i = 0 makes the toggle "Scissors" with the icon "element_1".
        for (int i = 0; i < 3; i++)
        {
            elements[i] = Toggle(
                ((eCollectElement)i).ToString(),
                $"element_{i + 1}",
                elementTexts[i],
                OnClickElement,
                out m_ElementCheckMarks[i],
                136
            );
            arousals[i] = Toggle(
                ((eCollectArousal)i).ToString(),
                "",
                arousalTexts[i],
                OnClickArousal,
                out m_ArousalCheckMarks[i],
                112
            );
        }
        // Agrees with m_Arousal, which starts as Normal. ClickArousal moves the mark only when the
        // form changes, so without this line no form would be marked at first. The elements need
        // no such step, as InitData sets their marks through ClickElement.
        m_ArousalCheckMarks[0].Activate();
        this.Holding(
            Column(
                    Space.Small,
                    // At the left, over the kinds, as the kinds' row is.
                    Row(4, elements).Align(Anchor.Left).Fill(),
                    Row(
                        Row(4, arousals),
                        Spacer(),
                        Row(
                            4,
                            Caption("ui_collect_count").Bold(),
                            m_CurrentText = Number("0").Tint(Palette.Gold),
                            Caption("/"),
                            m_MaxText = Number("0")
                        )
                    ),
                    Scroll(m_Root = Blank(CollectCharacterItem.BlockWidth, 0).Anchor(Anchor.Top).Named("Root"))
                        .FillBoth()
                        .As(out m_ScrollView)
                )
                .FillBoth()
                .Named("CollectCharacter")
        );
    }

    /// <summary>A filter toggle; one with an icon is wider, so that its word keeps clear of the edge.</summary>
    static Piece Toggle(
        string name,
        string icon,
        string text,
        Action<SceneObject> onClick,
        out SceneObject mark,
        float width
    )
    {
        // The click handler below captures this variable before Pressable has returned the button.
        // It reads it only on a press, when the button has been assigned.
        Button button = null!;
        var look = Group(
                Image("ui_panel").Cover(),
                Selection().Named("Check").As(out SceneObject check).Hidden(),
                Row(4, icon == "" ? null : Icon(icon, 32), Caption(text).Bold())
            )
            .Size(width, 56);
        button = Pressable(name, look, () => onClick(button.Object));
        mark = check;
        return button;
    }
}
