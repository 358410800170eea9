/*
 * Builds the widget tree that the rest of BossHUDDisplayer writes into. The inherited layout runs
 * first and its widgets are switched off, then the boss's column is added: name, hit points,
 * costume durability. The fields filled here are the ones that the Zedazar, HpValue and
 * DurabilityValue setters use, so Layout has to run before any of them.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.BattleUI;

public partial class BossHUDDisplayer
{
    /// <summary>
    /// Also caps the name: the 34 of the crown and one small gap come off the 520.
    /// </summary>
    const float BarWidth = 520;
    /// <summary>
    /// Leaves 120 of the row's 520 for the gap and the durability numbers.
    /// </summary>
    const float CostumeWidth = 400;

    /// <summary>The unit bars are made and kept out of sight: the boss's own bar shows the same values.</summary>
    public override void Layout()
    {
        base.Layout();
        // This loop comes before the boss's column is added, or it would hide that too.
        foreach (var child in Object.Children)
            child.Active = false;
        Label hp,
            durability;
        // In each group the white trail comes first and the main bar over it. When hit points drop
        // from 0.8 to 0.5, the stretch between them shows white until ProgressAni lowers the
        // trail.
        this.Holding(
            Column(
                    Space.Tiny,
                    Row(
                        Space.Small,
                        Icon("glyph_crown", 34).Tint(Palette.Gold),
                        // A long name shrinks rather than widen the bar over the buttons down the side.
                        m_NameText = Heading()
                            .Outlined()
                            .MaxSize(BarWidth - 34 - Space.Small, float.PositiveInfinity)
                            .Named("BossName")
                    ),
                    Group(
                            m_HpAniProgressBar = Gauge(Color.White, 22).Width(BarWidth).Named("HpTrail"),
                            m_BossHpBar = Gauge(Palette.Warning, 22).Width(BarWidth).Named("Hp").Do(Bare),
                            hp = Caption().Bold().Outlined().Verbatim().Pin(Anchor.Center).Named("HpText")
                        )
                        .Size(BarWidth, 22),
                    Row(
                            Space.Small,
                            Group(
                                    m_CostumeAniProgressBar = Gauge(Color.White, 10)
                                        .Width(CostumeWidth)
                                        .Named("CostumeTrail"),
                                    m_BossCostumeBar = Gauge(Palette.Rare, 10)
                                        .Width(CostumeWidth)
                                        .Named("Costume")
                                        .Do(Bare)
                                )
                                .Size(CostumeWidth, 10),
                            durability = Caption().Bold().Outlined().Verbatim().Named("DurabilityText")
                        )
                        .Width(BarWidth)
                        .As(out m_Durability)
                )
                .Pad(Space.Small)
                .On("ui_panel")
        );
        (m_HPText, m_DurabilityText) = (hp, durability);
    }

    /// <summary>The main bar lies over its trailing bar, so only its fill may show.</summary>
    static void Bare(ProgressBar bar)
    {
        // Only the alpha changes; a bar without a Sprite on its own object is left as it is.
        if (bar.Object.Get<Sprite>() is { } track)
            track.Color = track.Color with { A = 0 };
    }
}
