/*
 * Builds the skill picker around its own centre: a highlight slightly larger than the card, then
 * the A field and the B field stacked above it. Layout fills the fields that the class's other
 * methods work on: the areas for hit tests, the skill objects for switching a field on or off, and
 * the sprites for the icons. Until it has run they are null, so the hit tests answer false and the
 * icon setters do nothing.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.BattleUI;

public partial class SkillHexagonal : ILayout
{
    /// <summary>The height of each skill field; the A field stands on the card, the B field on the A field.</summary>
    public const float ZoneHeight = 128;

    const float ZoneWidth = SkillButton.CardWidth + 24;

    Widget? m_BasicAttackArea;
    Widget? m_ATypeSkillArea;
    Widget? m_BTypeSkillArea;
    /// <summary>
    /// The same zone as m_ATypeSkillArea, held as the object to switch; once it is off, UseTypeA
    /// answers false because its area is no longer active.
    /// </summary>
    SceneObject? m_ATypeSkill;
    SceneObject? m_BTypeSkill;
    Sprite? m_ATypeSkillIcon;
    Sprite? m_BTypeSkillIcon;

    public void Layout()
    {
        // From the card's centre to the A field's centre: half the card, a gap, then half of the
        // 128-high field. The B field's centre lies another 128 and one gap further.
        const float rise = SkillButton.CardHeight / 2 + Space.Small + ZoneHeight / 2;
        this.Holding(
            Group(
                    m_BasicAttackArea = Group(Image("ui_selection").Tint(Palette.Accent).Cover())
                        .Size(SkillButton.CardWidth + 8, SkillButton.CardHeight + 8)
                        .Pin(Anchor.Center)
                        .Named("BasicAttackArea"),
                    m_ATypeSkill = Zone(
                            "ATypeSkillArea",
                            Palette.Gold,
                            "ui_battle_skill_a",
                            out m_ATypeSkillArea,
                            out m_ATypeSkillIcon
                        )
                        .Pin(Anchor.Center, 0, rise),
                    m_BTypeSkill = Zone(
                            "BTypeSkillArea",
                            Palette.Rare,
                            "ui_battle_skill_b",
                            out m_BTypeSkillArea,
                            out m_BTypeSkillIcon
                        )
                        .Pin(Anchor.Center, 0, rise + ZoneHeight + Space.Small)
                )
                .Size(0, 0)
                .PopIn(0.16f, from: 0.8f)
        );
    }

    static Widget Zone(string name, Color tint, string text, out Widget area, out Sprite icon) =>
        area = Group(
                Image("ui_plate").Tint(Palette.Shade).Cover(),
                Image("ui_selection").Tint(tint).Cover(),
                Column(Space.Tiny, icon = Icon("", 64), Caption(text).Bold().Tint(tint).Outlined())
            )
            .Size(ZoneWidth, ZoneHeight)
            .Named(name);
}
