/*
 * Moves a unit to its opponent for an attack and back to its own place. On entry each state looks
 * up a named movement on the unit, gives it a target and a completion callback, and keeps it in a
 * field. OnStateUpdate then steps that movement every frame, and the callback starts the attack or
 * resets the animator.
 */
namespace Quillane.Client.Battle;

/// <summary>Turns to the opponent, rushes to it and attacks on arrival.</summary>
public class RushActionState : ActorActionState
{
    /// <summary>
    /// When false, entry only turns the unit and sets neither target nor attack.
    /// </summary>
    public bool EnterOnPlay;

    /// <summary>How far in front of the opponent the rush stops.</summary>
    public float ArriveDistance = 0.7f;
    public IActorMotion MotionAttack = new CharacterAttack();
    ActorMovement? m_Rush;

    public override void OnStateEnter(Animator animator, StateInfo state)
    {
        // Cleared first, so an early return leaves OnStateUpdate nothing to step from a previous
        // entry.
        m_Rush = null;
        if (
            StateUnits.Character(animator) is not { } character
            || character.CombatService.Opponent is not Player opponent
        )
            return;
        Face(character, "lookenemy", opponent.Object);
        m_Rush = character.FindAction("rush");
        if (!EnterOnPlay || m_Rush is null)
            return;
        opponent.Place?.ArriveDistance(ArriveDistance);
        m_Rush.Target = opponent.Object;
        m_Rush.OnMoveDone = () => MotionAttack.Play(character);
    }

    public override void OnStateUpdate(Animator animator, StateInfo state) => m_Rush?.MoveUpdate(this);
}

/// <summary>Turns home, runs back to the unit's own place, and then lets the animator settle.</summary>
public class ComeBackActionState : ActorActionState
{
    ActorMovement? m_ComeBack;

    public override void OnStateEnter(Animator animator, StateInfo state)
    {
        var character = StateUnits.Character(animator)!;
        character.FindAction("lookorigin")!.HoldAction(this);
        // Stays false during the run; the arrival callback sets it true.
        animator.SetBool("ComeBack", false);
        m_ComeBack = character.FindAction("comeback")!;
        m_ComeBack.Target = character.Place!.Object;
        m_ComeBack.OnMoveDone = () =>
        {
            animator.SetFloat("Speed", -1.0f);
            animator.SetBool("ComeBack", true);
            animator.SetInteger("AttackType", -1);
            // An unconsumed trigger stays set, so a leftover one could start another attack.
            animator.ResetTrigger("Attack");
        };
    }

    public override void OnStateUpdate(Animator animator, StateInfo state) => m_ComeBack?.MoveUpdate(this);
}
