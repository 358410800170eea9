using Quillane.Client.Theme;

namespace Quillane.Client.Battle;

/// <summary>Turns to face the enemy; its target is also the arrival point in front of the enemy.</summary>
public class LookEnemy : ActorMovement
{
    public float Duration = 0.1f;
    protected Vector3 m_EnemyPosition;

    public override string Name => "lookenemy";

    public override SceneObject Target
    {
        set
        {
            m_EnemyPosition = value.Position;
            ApplyBattlePosition(value);
        }
    }

    public override void HoldAction(IActorAction action) => RotateTo(action, m_EnemyPosition, Duration);
}

public class LookAt : ActorMovement
{
    public float Duration = 0.1f;

    public override string Name => "lookat";

    public override void HoldAction(IActorAction action) => RotateTo(action, m_TargetPosition, Duration);
}

/// <summary>Turns to face its own place.</summary>
public class LookOrigin : ActorMovement
{
    public float Duration = 0.1f;

    public override string Name => "lookorigin";

    public override void HoldAction(IActorAction action) =>
        RotateTo(action, m_Actor.Place?.Point ?? m_Actor.Object.Position, Duration);
}

/// <summary>Takes the rotation of its place, the shortest way; without a place it does nothing and never ends.</summary>
public class LookForward : ActorMovement
{
    public float Duration = 0.1f;

    public override string Name => "lookforward";

    public override void HoldAction(IActorAction action) => RotateForStanding(action, Duration);

    public void RotateForStanding(IActorAction action, float duration)
    {
        if (!m_Actor.Place.Exists())
            return;
        action.OnHold = true;
        Tween
            .Rotate(m_Actor.Object, m_Actor.Place.Direction, duration)
            .OnComplete(() =>
            {
                action.OnHold = false;
                Done();
            });
    }
}

/// <summary>Turns its back to the target.</summary>
public class LookBack : ActorMovement
{
    public float Duration = 0.1f;

    public override string Name => "lookback";

    public override SceneObject Target
    {
        set
        {
            var position = m_Actor.Object.Position;
            m_TargetPosition = position + (position - value.Position);
        }
    }

    public override void HoldAction(IActorAction action) => RotateTo(action, m_TargetPosition, Duration);
}

/// <summary>Appears at the arrival point at once, then turns to the enemy when it is to look.</summary>
public class Teleport : LookEnemy
{
    public bool IsLookEnemy = true;

    public override string Name => "teleport";

    public override void HoldAction(IActorAction action)
    {
        m_Actor.Object.Position = m_TargetPosition;
        if (IsLookEnemy)
            base.HoldAction(action);
    }
}

/// <summary>Appears beside the enemy, turned by its angle from the way the enemy faces.</summary>
public class AroundTeleport : Teleport
{
    public float Angle = 0.0f;
    Vector3 m_Direction;
    float m_Distance;

    public override string Name => "aroundteleport";

    public override SceneObject Target
    {
        set
        {
            base.Target = value;
            m_Direction = value.Forward;
            m_Distance = Vector3.Distance(m_TargetPosition, m_EnemyPosition);
            m_TargetPosition = Around(m_EnemyPosition, m_Direction, Angle, m_Distance);
        }
    }

    internal static Vector3 Around(Vector3 centre, Vector3 direction, float angle, float distance) =>
        centre + Vector3.Normalize(Quaternion.Euler(0, angle, 0).Rotate(direction)) * distance;
}
