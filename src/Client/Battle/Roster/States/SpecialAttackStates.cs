namespace Quillane.Client.Battle;

/// <summary>A float from the presentation's random source, both bounds included.</summary>
static class StateRandom
{
    public static float Between(float from, float to) => from + (to - from) * (float)Rng.Cosmetic.NextDouble();
}

/// <summary>After a wait, turns to the opponent and rushes to a point around it, then attacks.</summary>
public class AroundRushActionState : ActorActionState
{
    public bool EnterOnPlay;

    /// <summary>Seconds of game time before the state acts.</summary>
    public float m_StartDuration;

    /// <summary>The arrival radius given to the opponent's place.</summary>
    public float m_ArriveDistance = 0.7f;

    /// <summary>The base speed of the rush.</summary>
    public float m_Speed = 20;

    /// <summary>Bounds of the random angle around the opponent, in degrees from the way it faces.</summary>
    public float m_FromRange,
        m_ToRange;

    /// <summary>Turn toward the opponent when the state is left.</summary>
    public bool m_IsLookEnemy;
    public IActorMotion MotionAttack = new CharacterAttack();

    public override void OnStateEnter(Animator animator, StateInfo state)
    {
        var character = StateUnits.Character(animator)!;
        character.StartRoutine(AroundRush(character));
    }

    public IEnumerator AroundRush(SkillCharacter character)
    {
        yield return Wait.Seconds(m_StartDuration);
        var opponent = (Actor)character.CombatService.Opponent!;
        Face(character, "lookat", opponent.Object);
        if (!EnterOnPlay || character.FindAction("aroundrush") is not AroundRush rush)
            yield break;
        // Setting the target computes the destination from the radius and the angle.
        opponent.Place?.ArriveDistance(m_ArriveDistance);
        rush.Speed = m_Speed;
        rush.Angle = StateRandom.Between(m_FromRange, m_ToRange);
        rush.Target = opponent.Object;
        rush.OnMoveDone = () => MotionAttack.Play(character);
    }

    public override void OnStateUpdate(Animator animator, StateInfo state) => Step(animator, "aroundrush");

    public override void OnStateExit(Animator animator, StateInfo state)
    {
        if (m_IsLookEnemy && StateUnits.Character(animator) is { } character)
            LookAtEnemy(character);
    }

    public void LookAtEnemy(SkillCharacter character)
    {
        if (character.CombatService.Opponent is Actor opponent)
            Face(character, "lookat", opponent.Object);
    }
}

/// <summary>After a wait, appears at a point around the opponent and, when it is to look, faces it.</summary>
public class AroundTeleportActionState : ActorActionState
{
    /// <summary>Seconds of game time before the teleport.</summary>
    public float m_StartDuration;

    /// <summary>Bounds of the random angle around the opponent, in degrees from the way it faces.</summary>
    public float m_FromRange,
        m_ToRange;
    public bool IsLookEnemy = true;

    public override void OnStateEnter(Animator animator, StateInfo state)
    {
        var character = StateUnits.Character(animator)!;
        character.StartRoutine(AroundTeleport(character));
    }

    public IEnumerator AroundTeleport(SkillCharacter character)
    {
        yield return Wait.Seconds(m_StartDuration);
        var teleport = (AroundTeleport)character.FindAction("aroundteleport")!;
        teleport.IsLookEnemy = IsLookEnemy;
        teleport.Angle = StateRandom.Between(m_FromRange, m_ToRange);
        teleport.Target = ((Actor)character.CombatService.Opponent!).Object;
        teleport.HoldAction(this);
    }
}

/// <summary>After a wait, lifts the opponent into the air; the attacker is held until the lift ends.</summary>
public class AirAttackActionState : ActorActionState
{
    /// <summary>Seconds of game time before the lift.</summary>
    public float m_StartDuration;

    /// <summary>The height by which the opponent is lifted.</summary>
    public float m_ArriveDistance = 0.7f;

    /// <summary>Seconds that the lift takes.</summary>
    public float m_ArriveDuration;
    public Ease m_EaseType = Ease.OutBack;

    public override void OnStateEnter(Animator animator, StateInfo state)
    {
        var character = StateUnits.Character(animator)!;
        character.StartRoutine(AirAttackAction(character));
    }

    public IEnumerator AirAttackAction(SkillCharacter character)
    {
        yield return Wait.Seconds(m_StartDuration);
        if (
            character.CombatService.Opponent is not DamageActor opponent
            || opponent.FindAction("airmove") is not AirMove lift
        )
            yield break;
        lift.Distance = m_ArriveDistance;
        lift.Duration = m_ArriveDuration;
        lift.EaseType = m_EaseType;
        lift.HoldAction(this);
    }
}

/// <summary>Turns to the opponent, rises and, when it is to play, dives onto the opponent and attacks.</summary>
public class UpDownAttackActionState : ActorActionState
{
    public bool m_EnterOnPlay;

    /// <summary>Seconds of game time before the rise.</summary>
    public float m_StartDelaytime;
    public Ease m_UpEase = Ease.Linear;

    /// <summary>The local height to rise to.</summary>
    public float m_UpDistance;
    public float m_UpDistanceDuration;
    public Ease m_DownEase = Ease.Linear;
    public float m_DownDuration;

    /// <summary>Kept with the state's settings; the dive ends where the opponent place's radius puts it.</summary>
    public float m_ArriveDistance = 0.7f;
    public IActorMotion MotionAttack = new CharacterAttack();

    public override void OnStateEnter(Animator animator, StateInfo state)
    {
        var character = StateUnits.Character(animator)!;
        if (character.CombatService.Opponents is null || character.CombatService.Opponent is not Actor opponent)
            return;
        Face(character, "lookenemy", opponent.Object);
        character.StartRoutine(StartDelaytime(character));
    }

    public IEnumerator StartDelaytime(SkillCharacter character)
    {
        yield return Wait.Seconds(m_StartDelaytime);
        var self = character.Object;
        var up = self.LocalPosition with { Y = m_UpDistance };
        var rise = Tween.LocalMove(self, up, m_UpDistanceDuration).Eased(m_UpEase);
        yield return Wait.While(() => rise.IsPlaying);
        if (!m_EnterOnPlay || character.CombatService.Opponent is not Actor opponent)
            yield break;
        var dive = ActorMovement.CalculateTargetPosition(character, opponent.Object) with
        {
            Y = opponent.Object.Position.Y,
        };
        var fall = Tween.Move(self, dive, m_DownDuration).Eased(m_DownEase);
        yield return Wait.While(() => fall.IsPlaying);
        MotionAttack.Play(character);
    }
}

/// <summary>Turns to the field, walks to its middle, takes the standing direction and attacks.</summary>
public class FieldActionState : ActorActionState
{
    public IActorMotion MotionAttack = new CharacterAttack();

    public override void OnStateEnter(Animator animator, StateInfo state)
    {
        var character = StateUnits.Character(animator)!;
        WalkToField(
            character,
            () =>
            {
                var forward = character.FindAction("lookforward")!;
                forward.OnMoveDone = () => MotionAttack.Play(character);
                forward.HoldAction(this);
            }
        );
    }

    public override void OnStateUpdate(Animator animator, StateInfo state) => Step(animator, "move");
}

/// <summary>Pushes the unit whose animator runs it away from its attacker, by the force that a hit left on the animator.</summary>
public class ForceActionState : StateBehaviour
{
    /// <summary>Read from the animator at every entry.</summary>
    public float m_Force;

    /// <summary>Degrees upward from the horizontal push; read from the animator at every entry.</summary>
    public float m_Angle;

    public override void OnStateEnter(Animator animator, StateInfo state)
    {
        m_Force = animator.GetFloat("PhysicsForce");
        m_Angle = animator.GetFloat("PhysicsAngle");
        if (m_Force > 0)
            ApplyForce(animator);
    }

    public void ApplyForce(Animator animator)
    {
        if (
            StateUnits.Character(animator) is Player character
            && character.Get<RigidBody>() is { } body
            && character.CombatService.Attacker is Player attacker
        )
        {
            var from = attacker.Object.Position;
            var to = character.Object.Position;
            var away = new Vector3(to.X - from.X, 0, to.Z - from.Z).Normalized;
            float radians = m_Angle * Maths.ToRadians;
            var push = away * MathF.Cos(radians) + Vector3.UnitY * MathF.Sin(radians) * away.Length();
            body.AddForce(push * m_Force);
        }
        animator.SetFloat("PhysicsForce", 0);
        animator.SetFloat("PhysicsAngle", 0);
        animator.SetBool("ForceAction", true);
    }

    public void DrawRay(Vector3 start, Vector3 direction) { }
}
