using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Characters;

// The panel's pieces, the same for every target but for its card and the rows of where it stands.
public abstract partial class GrowthMaterial<TInfo>
{
    SceneObject m_LevelUP = null!;
    protected Label m_ClickButtonText = null!;
    Label m_MaterialCountText = null!;
    Label m_MaterialMaxCountText = null!;
    Label m_CostText = null!;
    Label m_CurrentLevelText = null!;
    Label m_MaxLevelText = null!;
    ProgressBar m_LevelProgressBar = null!;
    Label m_LevelPercentText = null!;
    SceneObject? m_ProgressBarEffect;
    protected Label m_PrevLevelText = null!;
    protected Label m_NextLevelText = null!;
    Label m_TotalMaterialExpText = null!;

    /// <summary>The level that the target has and the one that the materials would bring.</summary>
    protected StackLayout LevelRow(out Label caption) =>
        Row(
                Space.Small,
                caption = Caption("ui_equipment_level"),
                m_PrevLevelText = Number("1").FontSize(TypeSize.Heading).Named("PrevLevel"),
                Icon("glyph_right", 28).Tint(Palette.Accent),
                m_NextLevelText = Number("1").FontSize(TypeSize.Heading).Tint(Palette.Gold).Named("NextLevel")
            )
            .Named("LevelRow");

    /// <summary>
    /// Lays the panel out: the target's card and name over where she stands, the level and its bar, and the counts,
    /// the gold and the growth's button.
    /// </summary>
    /// <param name="fades">Whether the level-up burst and the bar's glow fade away after they show.</param>
    /// <param name="fillsHeight">Whether the panel stands at the bottom of all the height that it is given.</param>
    protected void LayOutPanel(
        Component card,
        Func<Label> name,
        Func<Piece> levels,
        Action onClick,
        float height,
        string panelName,
        bool fades,
        bool fillsHeight
    )
    {
        var effect = Group(Rays(Palette.Gold, 260).Spin(8), Glow(Palette.Gold, 220))
            .Pin(Anchor.Center)
            .Named("LevelUpEffect");
        if (fades)
            // A burst for the level just gained, which fades so that the card stands clear again.
            effect.FadeOut(0.5f, 0.6f);
        m_LevelUP = effect.Hidden().Object;
        m_LevelUP.Add(
            new ScaleTween
            {
                From = new(0.6f),
                To = new(1.1f),
                Duration = 0.4f,
            }
        );
        var level = levels();
        var bar = m_LevelProgressBar = Gauge(
            Palette.Accent,
            28,
            m_LevelPercentText = Caption("0%").Bold().Tint(Palette.Text).Outlined().Named("Percent")
        );
        var glow = Glow(Palette.Accent, 120).Named("BarEffect");
        if (fades)
            glow.FadeOut(0.5f, 0.3f);
        m_ProgressBarEffect = glow.Hidden().Object;
        var button = PrimaryButton("GrowButton", "ui_character_levelup", onClick);
        m_ClickButtonText = button.Label!;
        var column = Column(
            Space.Small,
            fillsHeight ? Spacer().FillHeight() : null,
            Card(
                    Row(
                        Space.Medium,
                        Group(card, effect).Size(140, 140),
                        Column(
                                Space.Tiny,
                                name().Named("TargetName"),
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
                .Height(height)
                .Named(panelName)
        );
        this.Holding(fillsHeight ? column.FillBoth() : column.Fill());
    }
}
