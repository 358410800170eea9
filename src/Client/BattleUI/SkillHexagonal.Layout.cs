/*
 * Builds the picker as a column with the B field on top, the A field under it and a blank area for
 * the basic attack at the bottom. The fields stored here serve two ends in the other half of the
 * class: switching a skill on or off, and testing whether a point lies on a zone. The picker ends
 * its layout switched off and appears through Show.
 */
namespace Quillane.Client.BattleUI;

public partial class SkillHexagonal : ILayout
{
    /// <summary>The height of each skill field above the card.</summary>
    public const float ZoneHeight = 128;

    SceneObject? m_BasicAttackArea;
    SceneObject? m_ATypeSkillArea;
    SceneObject? m_BTypeSkillArea;
    SceneObject? m_ATypeSkill;
    SceneObject? m_BTypeSkill;
    Sprite? m_ATypeSkillIcon;
    Sprite? m_BTypeSkillIcon;

    public void Layout()
    {
        // The blank area is 216 high, the card's 164 plus 52, so it takes points over the whole
        // card without drawing anything.
        this.Holding(
            Column(
                Space.Small,
                Zone("BTypeSkillArea", Palette.Rare, out m_BTypeSkillIcon, "ui_battle_skill_b").As(out m_BTypeSkill),
                Zone("ATypeSkillArea", Palette.Gold, out m_ATypeSkillIcon, "ui_battle_skill_a").As(out m_ATypeSkill),
                Blank(SkillButton.CardWidth, SkillButton.CardHeight + 52)
                    .Named("BasicAttackArea")
                    .As(out m_BasicAttackArea)
            )
        );
        // Area and skill are one object, so making a skill unavailable also switches off its hit
        // zone, which Contains checks through ActiveInTree.
        m_ATypeSkillArea = m_ATypeSkill;
        m_BTypeSkillArea = m_BTypeSkill;
        // Matches m_IsDisplaying, which starts out false.
        Object.Deactivate();
    }

    /// <summary>
    /// Each field is 148 wide, 24 more than the card. The icon is handed out so that its sprite can
    /// be set later.
    /// </summary>
    static Widget Zone(string name, Color tint, out Sprite icon, string text) =>
        Group(
                Image("ui_plate").Tint(Palette.Shade).Cover(),
                Image("ui_selection").Tint(tint).Cover(),
                Column(Space.Tiny, icon = Icon("", 56), Caption(text).Bold().Tint(tint).Outlined())
            )
            .Size(SkillButton.CardWidth + 24, ZoneHeight)
            .Named(name)
            .PopIn(0.2f);
}
