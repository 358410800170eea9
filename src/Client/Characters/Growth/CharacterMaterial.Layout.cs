using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Characters;

public sealed partial class CharacterMaterial : ILayout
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
    CharacterCard m_CharacterCard = null!;
    Label m_CharacterNameText = null!;
    Label m_PrevLevelText = null!;
    Label m_NextLevelText = null!;
    Label m_TotalMaterialExpText = null!;
    Label m_LevelCaption = null!;

    const float PanelHeight = 300;

    /// <summary>The screen's action, which the panel's button runs.</summary>
    public Action? OnClickButton { get; init; }

    public void Layout()
    {
        var card = m_CharacterCard = CharacterCard.Sized(132);
        card.StatPopupType = eCharacterStatPopupType.Disable;
        var effect = Group(Rays(Palette.Gold, 260).Spin(8), Glow(Palette.Gold, 220))
            .Pin(Anchor.Center)
            .Named("LevelUpEffect")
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
                m_LevelCaption = Caption("ui_equipment_level"),
                m_PrevLevelText = Number("1").FontSize(TypeSize.Heading).Named("PrevLevel"),
                Icon("glyph_right", 28).Tint(Palette.Accent),
                m_NextLevelText = Number("1").FontSize(TypeSize.Heading).Tint(Palette.Gold).Named("NextLevel")
            )
            .Named("LevelRow");
        var bar = m_LevelProgressBar = Gauge(
            Palette.Accent,
            28,
            m_LevelPercentText = Caption("0%").Bold().Tint(Palette.Text).Outlined().Named("Percent")
        );
        m_ProgressBarEffect = Glow(Palette.Accent, 120).Named("BarEffect").Hidden().Object;
        var button = PrimaryButton("GrowButton", "ui_character_levelup", () => OnClickButton?.Invoke());
        m_ClickButtonText = button.Label!;
        this.Holding(
            Column(
                    Space.Small,
                    Card(
                            Row(
                                Space.Medium,
                                Group(card, effect).Size(140, 140),
                                Column(
                                        Space.Tiny,
                                        m_CharacterNameText = Heading("").Named("TargetName"),
                                        level,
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
                        .Named("CharacterMaterial")
                )
                .Fill()
        );
    }
}
