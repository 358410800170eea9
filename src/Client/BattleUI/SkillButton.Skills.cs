/*
 * Turns a choice made on the card into the heroine's order for the turn. Each order sets the skill
 * on her cabinet, marks her with Pick and refreshes the card; Pick in turn makes OnClickCard
 * ignore further taps. In select mode a tap gives no order but arms the swap with the support
 * friend through the field's turn step. SetUpSkills feeds the picker when OnUpdate sees that the
 * card's heroine has changed.
 */
using Quillane.Client.Battle;

namespace Quillane.Client.BattleUI;

// The card's skills: the picker over it, the orders it gives, and the friend's swap in select mode.
public partial class SkillButton
{
    public const float CardWidth = 124;
    public const float CardHeight = 164;

    /// <summary>Seconds of each half of the card's turn when the support friend takes it over.</summary>
    public const float FlipTime = 0.35f;

    SkillHexagonal m_HexagonalPanel = null!;
    SceneObject m_SelectIcon = null!;
    SceneObject[] m_SkillIcons = [];
    bool m_SelectMode;
    bool m_UseToolTip = true;

    public SkillHexagonal HexagonalPanel => m_HexagonalPanel;

    public bool UseToolTip
    {
        get => m_UseToolTip;
        set => m_UseToolTip = value;
    }

    /// <summary>
    /// False as well when there is no heroine, no fitting cabinet or no skill of this type.
    /// </summary>
    public bool EnableASkill => Cabinet?.ATypeActive is { SkillEnabled: true };

    public bool EnableBSkill => Cabinet?.BTypeActive is { SkillEnabled: true };

    /// <summary>
    /// Only a time chain skill on hold makes this false. A missing skill counts as usable here and
    /// is turned down later, in FireSkill.
    /// </summary>
    public bool CanUseTypeA => Cabinet?.ATypeActive is not ITimeChainSkill { OnHold: true };

    public bool CanUseTypeB => Cabinet?.BTypeActive is not ITimeChainSkill { OnHold: true };

    /// <summary>The card waits to be chosen as the heroine whom the support friend replaces.</summary>
    public bool SelectMode
    {
        get => m_SelectMode;
        set
        {
            m_SelectMode = value;
            // An empty card enters the mode but shows no swap icon, as it has nobody to replace.
            m_SelectIcon.ApplyActive(value && m_Zedazar.IsNotNull());
        }
    }

    /// <summary>
    /// Null for a cabinet of another kind, so the A and B skills are then out of reach while the
    /// basic attack still works.
    /// </summary>
    ZedazarSkillCabinet? Cabinet => m_Zedazar?.SkillCabinet as ZedazarSkillCabinet;

    /// <summary>
    /// Asks only for a heroine; the checks for life, turn and lock sit in OnClickCard and are not
    /// repeated here.
    /// </summary>
    public void FireNormalSkill()
    {
        Debug.Log("set the basic attack.");
        if (m_Zedazar is not { } heroine)
            return;
        heroine.SkillCabinet?.ApplyNormal();
        heroine.Pick = true;
        Refresh();
    }

    public void FireSkillTypeA() => FireSkill(Cabinet?.ATypeActive, CanUseTypeA, "ATypeSkill [{0}] Disabled!!");

    public void FireSkillTypeB() => FireSkill(Cabinet?.BTypeActive, CanUseTypeB, "BTypeSkill [{0}] Disabled!!");

    /// <summary>
    /// The tests run in a fixed order and the first that fails decides what the player is told:
    /// hold, then silence, then a disabled skill, which goes to the log only. A heroine who cannot
    /// act is refused without a word.
    /// </summary>
    void FireSkill(ISkill? skill, bool ready, string disabled)
    {
        if (m_Zedazar is not { } heroine || heroine.AbnormalPoint.HasImpossibleAction || Cabinet is not { } cabinet)
            return;
        if (!ready)
        {
            Notice.DisplayTableText("notice_skill_cooltime");
            return;
        }
        if (heroine.AbnormalPoint.ExistAbnormalType(AbnormalType.Silence))
        {
            Notice.DisplayTableText("debuff_silence");
            return;
        }
        // Catches a missing skill too, which is logged with id 0.
        if (skill is not IActiveSkill { SkillEnabled: true } active)
        {
            Debug.LogErrorFormat(disabled, skill?.Id ?? 0);
            return;
        }
        // The skill is chosen before Pick is set, so a picked heroine already has her order.
        cabinet.CurrentSkill = active;
        heroine.Pick = true;
        Refresh();
    }

    /// <summary>Arms the swap of this card's heroine for the support friend at the field's next turn step.</summary>
    public void OnReleaseSelectMode()
    {
        if (BattleExecutor.CurrentField is not { } field || m_Zedazar is not { } heroine)
            return;
        // Assigns the step, replacing whatever was armed before. The heroine is captured now, so
        // the swap concerns her even if the card changes hands first. At 90 degrees the card
        // stands edge-on and cannot be seen, which hides the change of heroine after 0.35 seconds;
        // the second half turns it back.
        field.OnUpdateTurn = () =>
            Tween
                .Chain(Object)
                .Append(Tween.LocalRotate(Object, Quaternion.Euler(0, 90, 0), FlipTime).Eased(Ease.InSine))
                .AppendCallback(() => m_InGameController?.SwitchPlayerToSixman(heroine))
                .Append(Tween.LocalRotate(Object, Quaternion.Identity, FlipTime).Eased(Ease.OutSine))
                .AppendCallback(() =>
                {
                    // Runs only after the card has turned back, so fire mode is set up with the
                    // friend already in place.
                    if (UserScreen.Instance is { } screen)
                    {
                        screen.BeInvolvedFriend = true;
                        screen.MakeUserFireMode();
                    }
                });
    }

    void SetUpSkills()
    {
        var cabinet = Cabinet;
        m_HexagonalPanel.AvailableATypeSkill(EnableASkill);
        m_HexagonalPanel.AvailableBTypeSkill(EnableBSkill);
        if (SkillIconOf(cabinet?.ATypeActive) is { } a)
            m_HexagonalPanel.DisplayATypeSkillIcon(a);
        if (SkillIconOf(cabinet?.BTypeActive) is { } b)
            m_HexagonalPanel.DisplayBTypeSkillIcon(b);
    }

    /// <summary>
    /// Null for no skill, no table row or an empty icon name, and the picker's icon is then left as
    /// it is.
    /// </summary>
    static string? SkillIconOf(ISkill? skill) =>
        skill is not null && DataStorage.Find<SkillData>(skill.Id) is { Icon: { Length: > 0 } icon } ? icon : null;
}
