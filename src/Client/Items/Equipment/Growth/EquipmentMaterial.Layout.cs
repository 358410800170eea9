using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Items;

public sealed partial class EquipmentMaterial : ILayout
{
    EquipmentCard m_EquipmentCard = null!;
    Label m_EquipmentNameText = null!;
    SceneObject m_LevelRow = null!;
    SceneObject m_GradeRow = null!;
    StarRow m_PrevGradeStars = null!;
    StarRow m_NextGradeStars = null!;
    GridRoom m_ScrollViewSize = new(0, PanelHeight + Space.Small);

    const float PanelHeight = 340;

    /// <summary>Which growth the panel is laid out for: its name and the look of its confirm button.</summary>
    public string PanelName { get; init; } = "EquipmentMaterial";

    public void Layout()
    {
        var card = m_EquipmentCard = EquipmentCard.Sized(132);
        card.EnabledPopupInfo = false;
        LayOutPanel(
            card,
            () => m_EquipmentNameText = Heading(""),
            Levels,
            OnClickButton,
            PanelHeight,
            PanelName,
            fades: true,
            fillsHeight: true
        );
    }

    /// <summary>The level row for an enhance and the row of stars for a grade-up, of which one shows.</summary>
    Piece Levels()
    {
        var level = LevelRow(out _);
        m_LevelRow = level.Object;
        var grade = Row(
                Space.Small,
                m_PrevGradeStars = Stars(6, 24),
                Icon("glyph_right", 28).Tint(Palette.Accent),
                m_NextGradeStars = Stars(6, 24)
            )
            .Named("GradeRow")
            .Hidden();
        m_GradeRow = grade.Object;
        return Group(level, grade);
    }
}
