/*
 * Plays one cut scene over the battle, from the loading of its scene until it ends, is skipped or
 * is replaced. On awake the displayer registers itself on the attacker's current skill and stops
 * the drama registered there before; on start it takes the shared completion and plays. The
 * sequence's end and the skip button meet in OnCompleteAction, which runs the completion,
 * unregisters and destroys the object, and that destruction unloads the scene. The flag and the
 * completion are static, shared by all dramas, so CompleteAction has to be set before OnStart
 * reads it.
 */
using Quillane.Client.Battle;
using Quillane.Client.Core;
using Quillane.Engine.Sequences;

namespace Quillane.Client.BattleUI;

/// <summary>
/// A drama: a scene loaded over the battle that attaches itself to the acting unit, aims its look-at events, plays its
/// sequence once and, when the sequence ends or the player skips it, runs the completion it was handed and goes away.
/// </summary>
public class DramaticScreenDisplayer : MonoBase, IDramaticScreen
{
    /// <summary>True while any drama's sequence plays; the battle holds still meanwhile.</summary>
    public static bool Displaying;

    /// <summary>The completion for the next drama that starts; the battle sets it before it loads a drama scene.</summary>
    public static Action? CompleteAction;

    static DramaticScreenDisplayer() => Runtime.Defaults(() => (Displaying, CompleteAction) = (false, null));

    public bool m_EnemyReverse;
    public CombinePoint m_CombinePoint = CombinePoint.ActorPlace;
    public CombinePoint m_LockPoint = CombinePoint.Actor;
    public CutScene? m_Sequencer;
    public LookAtObjectEvent[] m_ObjectToLookAts = [];
    protected SkillCharacter? m_Character;
    public string m_SceneName = "";

    public virtual string Name => m_SceneName;

    protected override void OnAwake()
    {
        base.OnAwake();
        InitSequencer();
        // With no attacker or no current skill the drama stays unregistered but still awakes, and
        // m_SceneName keeps the value it had.
        if (BattleExecutor.Attacker?.CurrentSkill is not { } skill)
            return;
        // StopDrama leaves CompleteAction alone, which by now may hold the completion meant for
        // the drama that is loading.
        if (skill.DramaticScreen is { } previous && previous != this)
            previous.StopDrama();
        skill.DramaticScreen = this;
        m_SceneName = skill.CinematicScreenName;
    }

    protected override void OnStart()
    {
        base.OnStart();
        // PlayDrama stores its argument back into CompleteAction, so this call keeps the value,
        // while another caller can pass a completion of its own.
        if (BattleExecutor.Attacker is { } attacker)
            PlayDrama(attacker, CompleteAction);
    }

    protected override void OnCombinedDestroy()
    {
        base.OnCombinedDestroy();
        // Lowered here as well as on Finished, so a drama destroyed in mid-sequence does not leave
        // the battle waiting.
        Displaying = false;
        if (m_SceneName.IsValidText() && SceneDirector.FindScene(m_SceneName) is { IsLoaded: true } scene)
        {
            // The scene's own unloading may be what destroys this object; a second unload is then
            // not asked for.
            if (!SceneDirector.IsLeaving(scene))
                SceneDirector.Unload(m_SceneName);
        }
    }

    public virtual void PlayDrama(SkillCharacter character, Action? onComplete)
    {
        // Set first, because MoveCombinePoint and LookPoint resolve their objects through
        // m_Character.
        m_Character = character;
        CompleteAction = onComplete;
        MoveCombinePoint();
        if (m_ObjectToLookAts.Length > 0)
            LookPoint();
        // Without a sequencer no Finished event comes, so the drama stays until it is skipped,
        // stopped or unloaded.
        if (m_Sequencer is null)
            return;
        // Play continues a paused sequence, as ResumeDrama relies on, so one halted past zero is
        // stopped first.
        if (m_Sequencer.Time > 0 && !m_Sequencer.IsPlaying)
            m_Sequencer.Stop();
        m_Sequencer.Play();
        // Removing before adding keeps a single subscription when PlayDrama is called again; two
        // would complete the drama twice.
        m_Sequencer.Finished -= OnSequenceFinished;
        m_Sequencer.Finished += OnSequenceFinished;
    }

    public virtual void PauseDrama()
    {
        if (m_Sequencer is null)
            Debug.LogWarning("drama sequencer is null.");
        else
            m_Sequencer.Pause();
    }

    public virtual void ResumeDrama()
    {
        if (m_Sequencer is null)
            Debug.LogWarning("drama sequencer is null.");
        else
            m_Sequencer.Play();
    }

    public virtual void StopDrama()
    {
        if (m_Sequencer is { IsPlaying: true })
            m_Sequencer.Stop();
        if (Object.Exists())
            Object.Destroy();
    }

    /// <summary>Bound to the drama's skip button.</summary>
    public void OnClickSkip()
    {
        Debug.Log("OnClickSkip");
        OnCompleteAction();
    }

    public void OnCompleteAction()
    {
        // The slot is emptied before the call, so the completion can store one for the next drama
        // without losing it, and a second pass through here finds null and does not run it again.
        var complete = CompleteAction;
        CompleteAction = null;
        complete?.Invoke();
        // The completion may already have put another drama in the slot, which must then stay.
        if (m_Character?.CurrentSkill is { } skill && skill.DramaticScreen == this)
            skill.DramaticScreen = null;
        StopDrama();
    }

    /// <summary>Moves the drama under the object that its combine point names, and faces it the enemy's way when asked.</summary>
    public void MoveCombinePoint()
    {
        if (ParentOf(m_CombinePoint) is { } parent)
            Object.SetParent(parent);
        // The reset follows the reparenting so that it applies under the new parent, and precedes
        // the half turn, which it would otherwise undo. A point that names nothing keeps the
        // present parent.
        Object.ResetTransform();
        if (m_EnemyReverse && m_Character is { TeamId: Team.Enemy })
            Object.LocalRotation = Quaternion.Euler(0, 180, 0);
    }

    /// <summary>Aims every look-at event at the object that the lock point names.</summary>
    public void LookPoint()
    {
        var opponent = m_Character?.CombatService.Opponent as SkillCharacter;
        SceneObject? target = m_LockPoint switch
        {
            CombinePoint.Actor => m_Character?.BipedRoot ?? m_Character?.Object,
            CombinePoint.ActorPlace => (m_Character as Actor)?.Place?.Object,
            CombinePoint.BattleCenterField
            or CombinePoint.FieldMainCamera
            or CombinePoint.EnemyGroup
            or CombinePoint.AllyGroup => ParentOf(m_LockPoint),
            CombinePoint.Enemy => opponent?.BipedRoot ?? opponent?.Object,
            CombinePoint.EnemyPlace => (opponent as Actor)?.Place?.Object,
            _ => BattleExecutor.Attacker?.BipedRoot ?? BattleExecutor.Attacker?.Object,
        };
        // An opponent that can't be found leaves the look-at events with the target they had; for
        // the other points a null is passed on and clears it.
        if (target is not null || m_LockPoint is not (CombinePoint.Enemy or CombinePoint.EnemyPlace))
            LinkLookPoint(target);
    }

    public void LinkLookPoint(SceneObject? target)
    {
        foreach (var look in m_ObjectToLookAts)
            look.ObjectToLookAt = target;
    }

    public virtual void InitSequencer()
    {
        if (m_Sequencer is null)
            return;
        // Subscribed on awake, ahead of the handler that PlayDrama adds, so Displaying is already
        // false when the completion runs.
        m_Sequencer.Started += static _ => Displaying = true;
        m_Sequencer.Finished += static _ => Displaying = false;
    }

    void OnSequenceFinished(CutScene sequence)
    {
        sequence.Finished -= OnSequenceFinished;
        OnCompleteAction();
    }

    /// <summary>
    /// Sides are relative to the acting unit: for an enemy, AllyGroup gives the field's EnemyGroup
    /// and EnemyGroup its AllyGroup. A missing character counts as an ally, and None gives null.
    /// </summary>
    SceneObject? ParentOf(CombinePoint point)
    {
        var field = BattleExecutor.CurrentField;
        bool isAlly = m_Character is not { TeamId: Team.Enemy };
        var own = isAlly ? field?.AllyGroup : field?.EnemyGroup;
        var opposing = isAlly ? field?.EnemyGroup : field?.AllyGroup;
        var opponent = m_Character?.CombatService.Opponent as Actor;
        return point switch
        {
            CombinePoint.Actor => m_Character?.Object,
            CombinePoint.ActorPlace => (m_Character as Actor)?.Place?.Object,
            CombinePoint.BattleCenterField => field?.Object,
            CombinePoint.FieldMainCamera => field?.FieldCamera?.Object,
            CombinePoint.EnemyGroup => opposing?.Object,
            CombinePoint.AllyGroup => own?.Object,
            CombinePoint.Enemy => opponent?.Object,
            CombinePoint.EnemyPlace => opponent?.Place?.Object,
            _ => null,
        };
    }
}
