/*
 * Builds a character's stat card: a basic block with names, job, power and six main stats, a
 * button, and a second block with four more stats, affection and leader skill. Layout stores the
 * labels in fields while it puts the tree together, and DisplayAction later writes one character's
 * values into them, so Layout has to run before the first display. The button goes through Toggle
 * to Show or Hide, which play the second block's fade; when the fade ends, OnFinishedDetailStat
 * decides whether that block stays active.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Characters;

public sealed partial class CharacterDetailStat : ILayout
{
    /// <summary>
    /// One colour array serves the whole card: each StatLines call in this class that draws or
    /// colours a label gets it, so the lines stay consistent with each other.
    /// </summary>
    readonly Color[] m_Colors = StatLines.Colors;

    /// <summary>
    /// Kept as an object because Show and Hide restart the block's fade through it.
    /// </summary>
    SceneObject m_BasicStat = null!;
    /// <summary>
    /// Starts hidden with its tween paused, which agrees with m_IsShow being false at first. Show
    /// must activate it before playing, and Hide leaves it active until the 0.2 second fade has run
    /// back.
    /// </summary>
    SceneObject m_DetailStat = null!;
    Label m_NameText = null!;
    Label m_NickNameText = null!;
    Label m_ArousalText = null!;
    /// <summary>
    /// Index i holds the icon of job i + 1, so job 3 lights m_JobIcons[2], made from ui_job_3. All
    /// four start hidden and share one 48 by 48 group. A fifth job needs only the count in Layout
    /// raised, as DisplayJobIcon follows the array's length.
    /// </summary>
    SceneObject[] m_JobIcons = null!;
    Label m_JobText = null!;
    Label m_CombatPowerText = null!;
    /// <summary>
    /// From here to m_CriticalPlusText the labels come in pairs, one for the stat and one for its
    /// bonus. StatLine hands out both as out arguments and DisplayAction passes both to the same
    /// StatLines call, so a pair must not be split or swapped.
    /// </summary>
    Label m_HPText = null!;
    Label m_HPPlusText = null!;
    Label m_AttackText = null!;
    Label m_AttackPlusText = null!;
    Label m_DefenceText = null!;
    Label m_DefencePlusText = null!;
    /// <summary>
    /// The three costume lines belong to the basic block, below the character's own. Costume attack
    /// and defence pass the same stat_attack and stat_defence names as the character's lines, so
    /// only the text key tells them apart.
    /// </summary>
    Label m_CostumeHPText = null!;
    Label m_CostumeHPPlusText = null!;
    Label m_CostumeAttackText = null!;
    Label m_CostumeAttackPlusText = null!;
    Label m_CostumeDefenceText = null!;
    Label m_CostumeDefencePlusText = null!;
    /// <summary>
    /// The four pairs from here on sit in the detail block. DisplayAction fills them even while the
    /// block is hidden, so Show needs no refresh of its own.
    /// </summary>
    Label m_BuffResistanceText = null!;
    Label m_BuffResistancePlusText = null!;
    Label m_VantorelResistanceText = null!;
    Label m_VantorelResistancePlusText = null!;
    Label m_CriticalProbabilityText = null!;
    Label m_CriticalProbabilityPlusText = null!;
    Label m_CriticalText = null!;
    Label m_CriticalPlusText = null!;
    /// <summary>
    /// Nullable, so DisplayAction checks it before use. It must stay directly in the row with the
    /// heart, since DisplayAction switches the label's parent to hide icon and text together.
    /// </summary>
    Label? m_GoodFeelingText;
    Label m_LeaderBuffText = null!;

    /// <summary>
    /// Assignments and out arguments inside the nested calls fill the fields as a side effect, so
    /// an element taken out of the tree leaves its field null, and DisplayAction would then fail on
    /// it. The detail block's tween runs alpha from 0 to 1 and reports to OnFinishedDetailStat,
    /// which switches the block off after a closing fade; without that callback the faded block
    /// would stay active.
    /// </summary>
    public void Layout() =>
        this.Holding(
            Card(
                    m_BasicStat = Column(
                            Space.Small,
                            Row(
                                    Space.Small,
                                    Group(m_JobIcons = Repeat(4, i => Icon($"ui_job_{i + 1}", 48).Hidden().Object))
                                        .Size(48, 48),
                                    Lines(
                                        Row(Space.Small, m_NameText = Title(), m_NickNameText = Caption()),
                                        Row(
                                            Space.Small,
                                            m_JobText = Body().Tint(Palette.Muted),
                                            m_ArousalText = Caption()
                                        )
                                    ),
                                    Column(
                                        0,
                                        Caption("ui_combat_power"),
                                        m_CombatPowerText = Title().Tint(Palette.Gold).Named("CombatPower")
                                    )
                                )
                                .Fill(),
                            Well(
                                    CharacterShortInfoPopupScene.StatLine(
                                        "stat_health",
                                        "ui_stats_hp",
                                        out m_HPText,
                                        out m_HPPlusText
                                    ),
                                    CharacterShortInfoPopupScene.StatLine(
                                        "stat_attack",
                                        "ui_stats_att",
                                        out m_AttackText,
                                        out m_AttackPlusText
                                    ),
                                    CharacterShortInfoPopupScene.StatLine(
                                        "stat_defence",
                                        "ui_stats_def",
                                        out m_DefenceText,
                                        out m_DefencePlusText
                                    ),
                                    CharacterShortInfoPopupScene.StatLine(
                                        "stat_costume",
                                        "ui_equipment_13",
                                        out m_CostumeHPText,
                                        out m_CostumeHPPlusText
                                    ),
                                    CharacterShortInfoPopupScene.StatLine(
                                        "stat_attack",
                                        "ui_equipment_11",
                                        out m_CostumeAttackText,
                                        out m_CostumeAttackPlusText
                                    ),
                                    CharacterShortInfoPopupScene.StatLine(
                                        "stat_defence",
                                        "ui_equipment_12",
                                        out m_CostumeDefenceText,
                                        out m_CostumeDefencePlusText
                                    )
                                )
                                .Gap(2)
                        )
                        .Fill()
                        .FadeIn(0.2f)
                        .Object,
                    SmallButton("DetailStatButton", "ui_detail_stats", Toggle, icon: "glyph_list"),
                    m_DetailStat = Column(
                            Space.Small,
                            Well(
                                    CharacterShortInfoPopupScene.StatLine(
                                        "stat_resist",
                                        "ui_equipment_14",
                                        out m_BuffResistanceText,
                                        out m_BuffResistancePlusText
                                    ),
                                    CharacterShortInfoPopupScene.StatLine(
                                        "stat_resist",
                                        "ui_equipment_15",
                                        out m_VantorelResistanceText,
                                        out m_VantorelResistancePlusText
                                    ),
                                    CharacterShortInfoPopupScene.StatLine(
                                        "stat_critical",
                                        "ui_equipment_9",
                                        out m_CriticalProbabilityText,
                                        out m_CriticalProbabilityPlusText
                                    ),
                                    CharacterShortInfoPopupScene.StatLine(
                                        "stat_critical",
                                        "ui_equipment_10",
                                        out m_CriticalText,
                                        out m_CriticalPlusText
                                    )
                                )
                                .Gap(2),
                            Row(Space.Small, Icon("heart", 32), m_GoodFeelingText = Body().Named("GoodFeeling"))
                                .Align(Anchor.Left)
                                .Fill(),
                            Row(
                                    Space.Small,
                                    Icon("skill_leader", 32),
                                    m_LeaderBuffText = Paragraph().FontSize(TypeSize.Caption)
                                )
                                .Fill()
                        )
                        .Fill()
                        .Animate(
                            new AlphaTween
                            {
                                From = 0,
                                To = 1,
                                Duration = 0.2f,
                            },
                            OnFinishedDetailStat
                        )
                        .Paused()
                        .Hidden()
                        .Named("DetailStat")
                        .Object
                )
                .Named("CharacterDetailStat")
        );

    /// <summary>
    /// Goes by the state last asked for, which Show and Hide flip at once and not when the fade
    /// ends. A second press 0.1 seconds into the opening fade therefore already calls Hide.
    /// </summary>
    void Toggle()
    {
        if (IsShow)
            Hide();
        else
            Show();
    }
}
