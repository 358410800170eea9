using Quillane.Client.BattleUI;

namespace Quillane.Client.Battle;

/// <summary>The moment of a state at which a behaviour with an entry point acts, as the engine reports it.</summary>
public abstract class EntryPointState : StateBehaviour
{
    /// <summary>The moments that this behaviour answers; some never act on every frame.</summary>
    protected virtual bool ActsEachFrame => false;

    protected abstract eEntryPointType EntryPoint { get; }

    protected abstract void Act(Animator animator);

    public override void OnStateEnter(Animator animator, StateInfo state)
    {
        if (EntryPoint == eEntryPointType.StateEnter)
            Act(animator);
    }

    public override void OnStateUpdate(Animator animator, StateInfo state)
    {
        if (ActsEachFrame && EntryPoint == eEntryPointType.StateUpdate)
            Act(animator);
    }

    public override void OnStateExit(Animator animator, StateInfo state)
    {
        if (EntryPoint == eEntryPointType.StateExit)
            Act(animator);
    }
}

/// <summary>Plays the attack a while after the state is entered, even when the state has been left by then.</summary>
public class WaitForDelayState : StateBehaviour
{
    /// <summary>Seconds of game time to wait for the next step.</summary>
    public float m_Duration;
    public IActorMotion MotionAttack = new CharacterAttack();

    public override void OnStateEnter(Animator animator, StateInfo state)
    {
        var character = StateUnits.Character(animator)!;
        character.StartRoutine(Waiting(character));
    }

    public IEnumerator Waiting(SkillCharacter character)
    {
        yield return Wait.Seconds(m_Duration);
        MotionAttack.Play(character);
    }
}

/// <summary>Sets its trigger once the state has played a random whole number of times.</summary>
public class WaitForRandomDelayState : StateBehaviour
{
    /// <summary>Bounds of the delay, counted in plays of the state's animation; both are drawn.</summary>
    public int MinTime,
        MaxTime;
    public string TriggerParameter = "";
    public float m_DelayTime;

    public override void OnStateEnter(Animator animator, StateInfo state) =>
        m_DelayTime = Rng.Cosmetic.Next(MinTime, MaxTime + 1);

    public override void OnStateUpdate(Animator animator, StateInfo state)
    {
        if (state.NormalizedTime > m_DelayTime)
            animator.SetTrigger(TriggerParameter);
    }

    public override void OnStateExit(Animator animator, StateInfo state) => animator.ResetTrigger(TriggerParameter);
}

/// <summary>Near the end of each play of the state, sets one of its two triggers, chosen anew on every frame.</summary>
public class WaitForDelayRandomState : StateBehaviour
{
    public string TriggerParameter1 = "";
    public string TriggerParameter2 = "";
    public int m_RandomParameter;
    public string Trigger = "";

    public override void OnStateUpdate(Animator animator, StateInfo state)
    {
        if ((double)state.NormalizedTime <= 0.98)
            return;
        m_RandomParameter = Rng.Cosmetic.Next(0, 2);
        Trigger = m_RandomParameter == 0 ? TriggerParameter1 : TriggerParameter2;
        animator.SetTrigger(Trigger);
    }

    public override void OnStateExit(Animator animator, StateInfo state) => animator.ResetTrigger(Trigger);
}

/// <summary>Gives the opponent's place the radius at which an approach to it ends.</summary>
public class ArriveDistanceState : EntryPointState
{
    public eEntryPointType EntryPointType = eEntryPointType.StateEnter;

    /// <summary>World units.</summary>
    public float ArriveDistance = 0.7f;

    protected override eEntryPointType EntryPoint => EntryPointType;
    protected override bool ActsEachFrame => true;

    protected override void Act(Animator animator) => MakeArriveDistance(animator);

    public virtual void MakeArriveDistance(Animator animator) =>
        ((Actor)StateUnits.Character(animator)!.CombatService.Opponent!).Place?.ArriveDistance(ArriveDistance);
}

/// <summary>Makes the unit's body kinematic, or gives it back to gravity and pushes.</summary>
public class KinematicState : EntryPointState
{
    public eEntryPointType EntryPointType = eEntryPointType.StateEnter;
    public bool m_KinematicEnable = true;

    protected override eEntryPointType EntryPoint => EntryPointType;

    protected override void Act(Animator animator) => ApplyKinematic(animator);

    public void ApplyKinematic(Animator animator)
    {
        if (StateUnits.Character(animator) is BattlePlayer player)
            player.ApplyKinematic(m_KinematicEnable);
    }
}

/// <summary>Switches a heroine's ground effect on or off.</summary>
public class GroundEffectState : EntryPointState
{
    public eEntryPointType EntryPointType = eEntryPointType.StateEnter;
    public bool m_EnabledGroundEffect = true;

    protected override eEntryPointType EntryPoint => EntryPointType;

    protected override void Act(Animator animator) => ApplyGroundEffect(animator);

    public void ApplyGroundEffect(Animator animator)
    {
        if (StateUnits.Character(animator) is Zedazar zedazar)
            zedazar.EnabledGroundEffect = m_EnabledGroundEffect;
    }
}

/// <summary>Puts the battle back at normal speed without forgetting the chosen speed step.</summary>
public class ResetBattleSpeedState : EntryPointState
{
    public eEntryPointType EntryPointType = eEntryPointType.StateEnter;

    protected override eEntryPointType EntryPoint => EntryPointType;
    protected override bool ActsEachFrame => true;

    protected override void Act(Animator animator) => ResetBattleSpeed();

    public virtual void ResetBattleSpeed() => UserScreen.Instance!.ResetBattleSpeed();
}

/// <summary>The kinds of value that a parameter applier writes.</summary>
public enum eStateParamValueType
{
    BOOLEAN = 0,
    FLOAT = 1,
    INTEGER = 2,
    TRIGGER = 3,
}

/// <summary>Writes one animator parameter at its moment of the state.</summary>
public abstract class StateParamApplier : EntryPointState
{
    public eEntryPointType EntryPointType = eEntryPointType.StateEnter;
    public string ParamName = "";

    protected override eEntryPointType EntryPoint => EntryPointType;
}

public class StateBooleanApplier : StateParamApplier
{
    public bool ParamValue;

    protected override void Act(Animator animator) => animator.SetBool(ParamName, ParamValue);
}

public class StateFloatApplier : StateParamApplier
{
    public float ParamValue;

    protected override void Act(Animator animator) => animator.SetFloat(ParamName, ParamValue);
}

public class StateIntegerApplier : StateParamApplier
{
    public int ParamValue;

    protected override void Act(Animator animator) => animator.SetInteger(ParamName, ParamValue);
}

/// <summary>Sets its trigger, or with a reset clears one that is pending.</summary>
public class StateTriggerApplier : StateParamApplier
{
    public bool m_TriggerReset;

    protected override void Act(Animator animator)
    {
        if (m_TriggerReset)
            animator.ResetTrigger(ParamName);
        else
            animator.SetTrigger(ParamName);
    }
}

/// <summary>Sends a named message, without an argument, to every component of the unit's object.</summary>
public class MessageSender : EntryPointState
{
    public eEntryPointType m_EntryPointType = eEntryPointType.StateEnter;
    public string m_Message = "";

    protected override eEntryPointType EntryPoint => m_EntryPointType;

    protected override void Act(Animator animator) => StateUnits.Character(animator)!.Object.Send(m_Message);
}

/// <summary>How a unit was meant to turn at a state's boundary.</summary>
public enum eTurnningDirectionType
{
    None = 0,
    LookAtTheTarget = 1,
    GoBackTheOrigin = 2,
    StandingInPlace = 3,
    LookAtTheLocation = 4,
    Last = 5,
}

/// <summary>Carries a turning setting that the animation data names; the unit does not turn.</summary>
public class TurnningDirection : StateBehaviour
{
    public eTurnningDirectionType TurnningDirectionType = eTurnningDirectionType.None;

    /// <summary>Seconds.</summary>
    public float TurnningDuration;

    public virtual void Action(Animator animator) { }
}

public class TurnInDirection : TurnningDirection
{
    public override void OnStateEnter(Animator animator, StateInfo state) { }
}

public class TurnOutDirection : TurnningDirection
{
    public override void OnStateExit(Animator animator, StateInfo state) { }
}

/// <summary>Invokes its clip in place, fired by the controller on the animator's object.</summary>
public class EventInvoker : EntryPointState
{
    public eEntryPointType m_EntryPointType = eEntryPointType.StateEnter;
    public AnimationEventClip? m_EventClip;

    protected override eEntryPointType EntryPoint => m_EntryPointType;

    protected override void Act(Animator animator)
    {
        var clip = m_EventClip!;
        clip.Controller = StateUnits.Controller(animator)!;
        clip.Invoke();
    }
}
