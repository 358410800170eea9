using Quillane.Client.BattleUI;
using Quillane.Client.Core;

namespace Quillane.Client.Battle;

// The heroine's presentation: her lines, the queued costume-break cut-in, the slow cameras of a break and of the
// last kill.
public partial class Zedazar
{
    protected bool m_CostumeCrushed;
    protected SlowCamera? m_SlowCamera;
    protected eSlowCameraType m_SlowCameraType;
    protected bool m_DisplayedSlowCamera;
    protected Routine? m_DisplayDamageIllustChain;

    /// <summary>The kind of slow camera that the attack's slow-motion events chose; a kind above 0 plays it.</summary>
    public int SlowCameraType
    {
        get => (int)m_SlowCameraType;
        set => m_SlowCameraType = (eSlowCameraType)value;
    }

    public bool DisplayedSlowCamera => m_DisplayedSlowCamera;

    public bool CostumeCrushed => m_CostumeCrushed;

    public SlowCamera? SlowCamera => m_SlowCamera;

    /// <summary>
    /// Selecting a unit also places the advantage marks: an enemy shows its own, an ally colours every enemy's for
    /// herself. Auto play shows none.
    /// </summary>
    public override bool Selected
    {
        get => base.Selected;
        set
        {
            base.Selected = value;
            if (UserScreen.Instance is { AutoPlay: true })
                return;
            if (value && TeamId != Team.Ally)
            {
                m_PlayerGroup?.HidePropertyIndicator();
                PropertyIndicator?.ShowIndicator();
            }
            else if (value)
            {
                if (BattleExecutor.InGameController?.CurrentField?.EnemyGroup is not { } enemies)
                    return;
                enemies.CheckPropertyIndicator(this);
                if (enemies.IndicatedTarget is Zedazar { Selected: true, PropertyIndicator: { } marked })
                {
                    enemies.HidePropertyIndicator();
                    marked.ShowIndicator();
                }
                else
                    enemies.ShowPropertyIndicator();
            }
            else if (TeamId == Team.Enemy && m_PlayerGroup is { } side && side.IndicatedTarget == this)
            {
                side.ClearIndicatedTarget();
                side.ShowPropertyIndicator();
            }
        }
    }

    /// <summary>
    /// Queues the costume break with the side, once a battle entry, for a living heroine whose costume has just
    /// broken; the side shows the breaks one heroine at a time.
    /// </summary>
    public bool DisplayCostumeCrush()
    {
        if (!m_HasCostume || !IsAlive || !m_BrokenDurability || !Defines.UseCostumeCrushSlow || m_CostumeCrushed)
            return false;
        m_CostumeCrushed = true;
        m_PlayerGroup?.PushCostumeCrashPlayer(this);
        return true;
    }

    /// <summary>Starts the break's cut-in once the battle is not held and no slow camera plays.</summary>
    public virtual void DisplayDamageIllustChain()
    {
        if (!m_HasCostume || !m_BrokenDurability || m_DamageIllustrated || m_DisplayDamageIllustChain is not null)
            return;
        m_DisplayDamageIllustChain = StartRoutine(DisplayIllustChain(this));
    }

    public IEnumerator DisplayIllustChain(Zedazar zedazar)
    {
        while (SceneBase.Updater is { HoldOn: true })
            yield return null;
        while (zedazar.m_SlowCamera is { } camera && camera.Object.Active)
            yield return null;
        zedazar.DisplayDamageIllust();
    }

    /// <summary>The costume-break cut-in; the costume turns ragged only when it has closed.</summary>
    public virtual void DisplayDamageIllust()
    {
        m_DamageIllustrated = true;
        m_DisplayDamageIllustChain = null;
        ShowFatal();
        common_damage.Show(
            DevelopExtensions.DamageSpineName(this),
            () =>
            {
                if (m_InRagged)
                    return;
                MakeOnRag();
                (m_EmotionTextDisplayer?.SpeechInfo)?.ShowCostumeCrushSpeech(this);
            }
        );
    }

    /// <summary>
    /// The slow camera of the blow that fells a side's last unit, when an attack chose one; a dramatic screen that
    /// plays ends for it, as it would at its own end.
    /// </summary>
    public bool DisplaySlowCamera()
    {
        if (
            m_SlowCameraType <= 0
            || m_PlayerGroup is not { EveryoneDie: true }
            || m_DisplayedSlowCamera
            || !Defines.UseSlowCamera
            || EnsureSlowCamera() is not { } camera
            || camera.Object.Active
        )
            return false;
        if (
            m_CombatService.Attacker is SkillCharacter
            {
                CurrentSkill: IActiveSkill { DramaticScreen: { } drama } skill
            }
        )
        {
            // The drama ends as at its own end, so that what waits for it goes on: the combo's finish gives the
            // battle back only through its completion.
            if (drama is DramaticScreenDisplayer displayer)
                displayer.OnCompleteAction();
            else
                drama.StopDrama();
            skill.DramaticScreen = null;
        }
        StartRoutine(PlayDisplaySlowCamera());
        return true;
    }

    /// <summary>
    /// The slow camera of the last kill of the last wave; true whenever it is due, even when it is switched off. It
    /// plays once: the later hits of the same attack on the fallen unit do not slow and hold the battle again.
    /// </summary>
    public bool DisplaySlowLastAttack()
    {
        if (
            m_DisplayedSlowCamera
            || BattleExecutor.InGameController is not { IsLastField: true }
            || m_PlayerGroup is not { EveryoneDie: true }
            || SceneBase.Updater is { HoldOn: true }
            || EnsureSlowCamera() is not { } camera
            || camera.Object.Active
        )
            return false;
        if (!Defines.UseLastAttackSlow)
            return true;
        if (camera.Get<Animator>() is { } animator)
        {
            animator.SetInteger(SlowCamera.TypeParameter, (int)eSlowCameraType.LastAttack);
            m_SlowCameraType = eSlowCameraType.LastAttack;
            StartRoutine(PlayDisplaySlowCamera());
        }
        return true;
    }

    public IEnumerator PlayDisplaySlowCamera()
    {
        while (SceneBase.Updater is { HoldOn: true })
            yield return null;
        if (m_SlowCamera is not { } camera)
            yield break;
        camera.Object.Active = true;
        m_DisplayedSlowCamera = true;
        if (camera.Get<Animator>() is { } animator)
        {
            animator.SetInteger(SlowCamera.TypeParameter, (int)m_SlowCameraType);
            animator.SetTrigger(SlowCamera.PlayTrigger);
        }
    }

    protected SlowCamera? EnsureSlowCamera()
    {
        if (m_SlowCamera is null && Object.Exists())
        {
            // It lives on the display, which outlasts a fallen unit, so that the speed always comes back.
            var holder = UserScreen.Instance.Exists() ? UserScreen.Instance.Object : Object;
            m_SlowCamera = SlowCamera.Create(holder, this);
        }
        return m_SlowCamera;
    }

    void ShowHpSpeech()
    {
        if (m_EmotionTextDisplayer?.SpeechInfo is not { } box)
            return;
        if (IsAlive)
            box.ShowHPlessRatioSpeech(this, HpRatio);
        else if (!box.IsUse(eCharacterSpeechCondition.Death) && !m_DeathSpoken)
        {
            m_DeathSpoken = true;
            box.ShowDeathSpeech(this);
        }
    }

    bool m_DeathSpoken;

    void ResetPresentation()
    {
        m_CostumeCrushed = m_DisplayedSlowCamera = m_DeathSpoken = false;
        m_SlowCameraType = eSlowCameraType.LastAttack;
        m_DisplayDamageIllustChain = null;
    }
}
