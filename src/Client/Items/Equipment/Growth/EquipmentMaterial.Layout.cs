using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Items;

public sealed partial class EquipmentMaterial : ILayout
{
    SceneObject m_LevelUP = null!;
    Label m_ClickButtonText = null!;
    Label m_MaterialCountText = null!;
    Label m_MaterialMaxCountText = null!;
    Label m_CostText = null!;
    Label m_CurrentLevelText = null!;
    Label m_MaxLevelText = null!;
    ProgressBar m_LevelProgressBar = null!;
    Label m_LevelPercentText = null!;
    SceneObject? m_ProgressBarEffect;
    EquipmentCard m_EquipmentCard = null!;
    Label m_EquipmentNameText = null!;
    Label m_PrevLevelText = null!;
    Label m_NextLevelText = null!;
    Label m_TotalMaterialExpText = null!;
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
        var effect = Group(Rays(Palette.Gold, 260).Spin(8), Glow(Palette.Gold, 220))
            .Pin(Anchor.Center)
            .Named("LevelUpEffect")
            // A burst for the level just gained, which fades so that the card stands clear again.
            .FadeOut(0.5f, 0.6f)
            .Hidden();
        m_LevelUP = effect.Object;
        m_LevelUP.Add(
            new ScaleTween
            {
                From = new(0.6f),
                To = new(1.1f),
                Duration = 0.4f,
            }
        );
        var level = Row(
                Space.Small,
                Caption("ui_equipment_level"),
                m_PrevLevelText = Number("1").FontSize(TypeSize.Heading).Named("PrevLevel"),
                Icon("glyph_right", 28).Tint(Palette.Accent),
                m_NextLevelText = Number("1").FontSize(TypeSize.Heading).Tint(Palette.Gold).Named("NextLevel")
            )
            .Named("LevelRow");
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
        var bar = m_LevelProgressBar = Gauge(
            Palette.Accent,
            28,
            m_LevelPercentText = Caption("0%").Bold().Tint(Palette.Text).Outlined().Named("Percent")
        );
        m_ProgressBarEffect = Glow(Palette.Accent, 120).Named("BarEffect").FadeOut(0.5f, 0.3f).Hidden().Object;
        var button = PrimaryButton("GrowButton", "ui_character_levelup", OnClickButton).As(out m_ClickButtonText);
        m_ClickButtonText = button.Label!;
        this.Holding(
            Column(
                    Space.Small,
                    Spacer().FillHeight(),
                    Card(
                            Row(
                                Space.Medium,
                                Group(card, effect).Size(140, 140),
                                Column(
                                        Space.Tiny,
                                        m_EquipmentNameText = Heading("").Named("TargetName"),
                                        Group(level, grade),
                                        Row(
                                            Space.Tiny,
                                            Caption("ui_equipment_max_level"),
                                            m_CurrentLevelText = Number("1").Named("CurrentLevel"),
                                            Caption("/"),
                                            m_MaxLevelText = Number("1").Tint(Palette.Muted).Named("MaxLevel")
                                        ),
                                        Group(bar.Get<Widget>()!.Fill(), m_ProgressBarEffect.Get<Widget>()!).Fill()
                                    )
                                    .Align(Anchor.Left)
                                    .Fill()
                            ),
                            Row(
                                Space.Medium,
                                Column(
                                    0,
                                    Caption("ui_equipment_materials"),
                                    Row(
                                        Space.Tiny,
                                        m_MaterialCountText = Number("0").Tint(Palette.Accent).Named("MaterialCount"),
                                        Caption("/"),
                                        m_MaterialMaxCountText = Number("0").Named("MaterialMax")
                                    )
                                ),
                                Column(
                                    0,
                                    Caption("ui_equipment_material_exp"),
                                    m_TotalMaterialExpText = Number("0").Named("MaterialExp")
                                ),
                                Column(
                                        0,
                                        Caption("ui_equipment_cost"),
                                        Row(
                                            Space.Tiny,
                                            Icon("gold", 28),
                                            m_CostText = Number("0").Tint(Palette.Gold).Named("Cost")
                                        )
                                    )
                                    .Fill(),
                                button
                            )
                        )
                        .Fill()
                        .Height(PanelHeight)
                        .Named(PanelName)
                )
                .FillBoth()
        );
    }
}
