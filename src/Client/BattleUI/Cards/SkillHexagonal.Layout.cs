namespace Quillane.Client.BattleUI;

public partial class SkillHexagonal : ILayout
{
    /// <summary>How far the skill zones stand from the card's middle, in screen units.</summary>
    public const float ZoneRise = 178,
        ZoneSpread = 62;
    const float ZoneSize = 108;

    Widget? m_BasicAttackArea;
    Widget? m_ATypeSkillArea;
    Widget? m_BTypeSkillArea;
    SceneObject? m_ATypeSkill;
    SceneObject? m_BTypeSkill;
    Sprite? m_ATypeSkillIcon;
    Sprite? m_BTypeSkillIcon;

    public void Layout() =>
        this.Holding(
            Group(
                    m_BasicAttackArea = Group(
                            Image("ui_ring").Tint(Palette.Accent).Cover().Alpha(0.9f),
                            Icon("skill_slash", 56).Pin(Anchor.Top, 0, -12).Alpha(0.95f)
                        )
                        .Size(132, 172)
                        .Pin(Anchor.Center)
                        .Named("BasicAttackArea"),
                    m_ATypeSkill = Zone("ATypeSkillArea", out m_ATypeSkillArea, out m_ATypeSkillIcon)
                        .Pin(Anchor.Center, -ZoneSpread, ZoneRise),
                    m_BTypeSkill = Zone("BTypeSkillArea", out m_BTypeSkillArea, out m_BTypeSkillIcon)
                        .Pin(Anchor.Center, ZoneSpread, ZoneRise)
                )
                .Size(0, 0)
                .PopIn(0.16f, from: 0.7f)
        );

    static Widget Zone(string name, out Widget area, out Sprite icon) =>
        area = Group(
                Image("ui_circle").Tint(Palette.Shade).Cover(),
                Image("ui_ring").Tint(Palette.Gold).Cover(),
                icon = Icon("", 72).Pin(Anchor.Center)
            )
            .Size(ZoneSize, ZoneSize)
            .Named(name);
}
