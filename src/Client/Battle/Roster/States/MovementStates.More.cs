using Quillane.Client.Core;

namespace Quillane.Client.Battle;

/// <summary>Turns to the opponent, runs past it to the point as far behind as the arrival point is in front, and attacks.</summary>
public class BackRushActionState : ActorActionState
{
    public bool EnterOnPlay;

    /// <summary>How far from the opponent's place the run is measured.</summary>
    public float ArriveDistance = 0.7f;

    /// <summary>Turn to the opponent again once the state is left.</summary>
    public bool m_IsLookEnemy;
    public IActorMotion MotionAttack = new CharacterAttack();

    public override void OnStateEnter(Animator animator, StateInfo state)
    {
        var character = StateUnits.Character(animator)!;
        var opponent = (Actor)character.CombatService.Opponent!;
        Face(character, "lookat", opponent.Object);
        if (!EnterOnPlay || character.FindAction("backrush") is not { } backRush)
            return;
        opponent.Place?.ArriveDistance(ArriveDistance);
        backRush.Target = opponent.Object;
        backRush.OnMoveDone = () => MotionAttack.Play(character);
    }

    public override void OnStateUpdate(Animator animator, StateInfo state) => Step(animator, "backrush");

    public override void OnStateExit(Animator animator, StateInfo state)
    {
        if (m_IsLookEnemy && StateUnits.Character(animator) is { CombatService.Opponent: Actor opponent } character)
            Face(character, "lookat", opponent.Object);
    }
}

/// <summary>After a wait, steps straight back by its distance.</summary>
public class BackStepActionState : ActorActionState
{
    /// <summary>Seconds of game time before the step.</summary>
    public float m_StartDuration;
    public float m_StepDistance = 0.7f;

    /// <summary>Seconds that the step takes.</summary>
    public float m_StepDuration;

    public override void OnStateEnter(Animator animator, StateInfo state)
    {
        var character = StateUnits.Character(animator)!;
        character.StartRoutine(StepBack(character));
    }

    IEnumerator StepBack(SkillCharacter character)
    {
        yield return Wait.Seconds(m_StartDuration);
        if (character.FindAction("jump") is not Jump jump)
            yield break;
        jump.Duration = m_StepDuration;
        jump.TargetPosition = character.Object.Position - character.Object.Forward * m_StepDistance;
        jump.HoldAction(this);
    }
}

/// <summary>Appears in front of the opponent and, when it is to look, turns to it.</summary>
public class TeleportActionState : ActorActionState
{
    public bool IsLookEnemy = true;

    public override void OnStateEnter(Animator animator, StateInfo state)
    {
        var character = StateUnits.Character(animator)!;
        if (character.FindAction("teleport") is not Teleport teleport)
            return;
        var opponent = (Player)character.CombatService.Opponent!;
        teleport.IsLookEnemy = IsLookEnemy;
        teleport.Target = opponent.Object;
        teleport.HoldAction(this);
    }
}

/// <summary>Walks to the middle of the battle field, turns to the opponent and attacks.</summary>
public class MoveActionState : ActorActionState
{
    public IActorMotion MotionAttack = new CharacterAttack();

    public override void OnStateEnter(Animator animator, StateInfo state)
    {
        var character = StateUnits.Character(animator)!;
        WalkToField(
            character,
            () =>
                Face(
                    character,
                    "lookenemy",
                    ((Actor)character.CombatService.Opponent!).Object,
                    () => MotionAttack.Play(character)
                )
        );
    }

    public override void OnStateUpdate(Animator animator, StateInfo state) => Step(animator, "move");
}

/// <summary>What a look state turns the unit towards, or away from.</summary>
public enum eLookActionType
{
    LookAtField = 0,
    LookAtBackField = 1,
    LookAtEnemy = 2,
    LookBackEnemy = 3,
}

/// <summary>After a wait, turns the unit to the field or the opponent, or turns its back to them; may then attack.</summary>
public class LookActionState : ActorActionState
{
    SkillCharacter? m_Character;

    /// <summary>Seconds of game time before the turn.</summary>
    public float m_StartDuration;

    /// <summary>Seconds that the turn takes.</summary>
    public float m_Duration;
    public eLookActionType m_LookActionType = eLookActionType.LookAtEnemy;

    /// <summary>Call the attack trigger once the turn is done.</summary>
    public bool m_IsAttackTrigger = true;
    public IActorMotion MotionAttack = new CharacterAttack();

    public override void OnStateEnter(Animator animator, StateInfo state)
    {
        m_Character = StateUnits.Character(animator)!;
        m_Character.StartRoutine(Look(m_Character));
    }

    IEnumerator Look(SkillCharacter character)
    {
        yield return Wait.Seconds(m_StartDuration);
        switch (m_LookActionType)
        {
            case eLookActionType.LookAtField:
                Turn<LookAt>(character, "lookat", BattleExecutor.CurrentField!.Object, "On LookAt Done.");
                break;
            case eLookActionType.LookAtBackField:
                Turn<LookBack>(character, "lookback", BattleExecutor.CurrentField!.Object, "On LookBack Done.");
                break;
            case eLookActionType.LookAtEnemy:
                Turn<LookAt>(character, "lookat", OpponentOf(character), "On LookAt Done.");
                break;
            case eLookActionType.LookBackEnemy:
                Turn<LookBack>(character, "lookback", OpponentOf(character), "On LookBack Done.");
                break;
        }
    }

    static SceneObject OpponentOf(SkillCharacter character) => ((Actor)character.CombatService.Opponent!).Object;

    void Turn<TLook>(SkillCharacter character, string name, SceneObject target, string done)
        where TLook : ActorMovement
    {
        if (character.FindAction(name) is not TLook look)
            return;
        switch (look)
        {
            case LookAt lookAt:
                lookAt.Duration = m_Duration;
                break;
            case LookBack lookBack:
                lookBack.Duration = m_Duration;
                break;
        }
        look.Target = target;
        look.OnMoveDone = () =>
        {
            if (m_IsAttackTrigger)
                MotionAttack.Play(character);
            Debug.Log(done);
        };
        look.HoldAction(this);
    }
}
