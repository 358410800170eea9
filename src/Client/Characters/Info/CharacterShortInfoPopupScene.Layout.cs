/*
 * Builds the popup's widget tree and, while doing so, fills the fields through which the other
 * half of the class shows the character. Layout stacks the header, the stats, the leader skill and
 * the OK button in one frame; the blocks are protected, so a derived popup can arrange them in its
 * own override. Their labels are private and are written without null checks, so such an override
 * still has to place all three blocks before OnStart runs.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Characters;

public partial class CharacterShortInfoPopupScene : ILayout
{
    /// <summary>
    /// The title label is private, so an override that builds its own frame without calling this
    /// one leaves it null, and OnStart then skips the title. The camera has no such check and must
    /// be set.
    /// </summary>
    public virtual void Layout() =>
        m_TitleText = PopupFrame(
            this,
            out m_Camera,
            "ui_character_info",
            Header(),
            Stats(),
            LeaderSkill(),
            Footer(PrimaryButton("OKButton", "ui_ok", OnClickOKButton, backKey: true))
        ).Title;

    /// <summary>
    /// The job icon's sprite only holds the place until DisplayJobIcon sets the one for the
    /// character's job.
    /// </summary>
    protected StackLayout Header() =>
        Row(
                Space.Large,
                m_CharacterCard = CharacterCard.Sized(176),
                Lines(
                        m_NameText = Title().Named("Name"),
                        Row(Space.Small, m_JobIcon = Icon("ui_job_1", 40), m_JobText = Body().Tint(Palette.Muted)),
                        Row(
                            Space.Small,
                            Icon("stat_power", 40),
                            Caption("ui_combat_power"),
                            m_CombatPowerText = Title().Tint(Palette.Gold).Named("CombatPower")
                        ),
                        Row(
                            Space.Small,
                            SmallButton("SkillButton", "ui_skill", OnClickSkillButton, icon: "glyph_star"),
                            SmallButton(
                                "AppraisalButton",
                                "ui_appraisal",
                                OnClickUserAppraisalButton,
                                icon: "glyph_chat"
                            )
                        )
                    )
                    .Gap(Space.Small)
            )
            .Fill();

    /// <summary>
    /// Each row hands back its base and bonus labels as a pair for DisplayStatAction to fill; a
    /// further stat needs a row here, two fields and a DisplayMain call there.
    /// </summary>
    protected StackLayout Stats() =>
        Well(
                StatLine("stat_health", "ui_stats_hp", out m_HPText, out m_HPPlusText),
                StatLine("stat_attack", "ui_stats_att", out m_AttackText, out m_AttackPlusText),
                StatLine("stat_defence", "ui_stats_def", out m_DefenceText, out m_DefencePlusText),
                StatLine("stat_costume", "ui_equipment_13", out m_CostumeHPText, out m_CostumeHPPlusText),
                StatLine("stat_attack", "ui_equipment_11", out m_CostumeAttackText, out m_CostumeAttackPlusText),
                StatLine("stat_defence", "ui_equipment_12", out m_CostumeDefenceText, out m_CostumeDefencePlusText)
            )
            .Gap(2);

    /// <summary>
    /// Only the paragraph is kept in a field: without a leader skill the heading stays and the text
    /// under it is empty.
    /// </summary>
    protected StackLayout LeaderSkill() =>
        Column(
                Space.Tiny,
                Row(Space.Small, Icon("skill_leader", 36), Caption("ui_leader_skill").Bold()).Align(Anchor.Left).Fill(),
                m_LeaderBuffText = Paragraph().FontSize(TypeSize.Caption).Named("LeaderBuff")
            )
            .Fill();

    /// <summary>An icon, the stat's name, its base and the bonus beside it.</summary>
    internal static StackLayout StatLine(string icon, string name, out Label value, out Label plus) =>
        Row(
                Space.Small,
                Icon(icon, 32),
                Body(name).Tint(Palette.Muted),
                Spacer(),
                value = Number().Named("Value"),
                plus = Number().Width(96).Align(Anchor.Left).Named("Plus")
            )
            .Fill()
            .MinSize(0, 36)
            .Named(name);
}
