/*
 * Moves a unit over the ground or into the air, in two ways. Move, Rush and its subclasses, and
 * ComeBack advance by one step per MoveUpdate call and wait while the action is held. Jump and
 * AirMove are started by HoldAction, which hands the whole motion to a tween and holds the action
 * until it completes. Both ways end in Done, which clears the start signal and then uses up
 * OnMoveDone, so a caller sets the callback again for each run. The actor must be set before
 * Target, because the setters work from the unit.
 */
namespace Quillane.Client.Battle;

/// <summary>Walks to the target's position.</summary>
public class Move : Transport
{
    public override string Name => "move";

    public override SceneObject Target
    {
        set
        {
            base.Target = value;
            ReceivingStartSignal = true;
        }
    }

    public override void MoveUpdate(IActorAction action)
    {
        // A look that holds the same action delays the walk until its turn is done.
        if (action.OnHold || !ReceivingStartSignal)
            return;
        MoveToPosition(Speed, m_TargetPosition);
        // Arrived measures in three dimensions while the step keeps the unit's height, so without
        // this a target at another height would never be reached.
        m_TargetPosition.Y = m_Actor.Object.Position.Y;
        if (Arrived(m_TargetPosition))
            Done();
    }
}

/// <summary>Runs to the arrival point in front of the target, faster on every frame.</summary>
public class Rush : Transport
{
    protected float m_Accel = 1.0f;

    public override string Name => "rush";

    public override SceneObject Target
    {
        set
        {
            // If the ray meets no place, the target is the unit's own position and the run ends on
            // its first unheld update.
            ApplyBattlePosition(value);
            Arm();
        }
    }

    public virtual Vector3 TargetPosition
    {
        set
        {
            m_TargetPosition = value;
            Arm();
        }
    }

    public override void MoveUpdate(IActorAction action)
    {
        if (action.OnHold || !ReceivingStartSignal)
            return;
        // The speed-up is per frame, not per second.
        m_Accel += 0.8f;
        // With the default speed of 30, the first step runs at 30 * 1.8 = 54 and the second at 30
        // * 2.6 = 78.
        MoveToPosition(Speed * m_Accel, m_TargetPosition);
        m_TargetPosition.Y = m_Actor.Object.Position.Y;
        if (Arrived(m_TargetPosition))
            Done();
    }

    protected void Arm()
    {
        ReceivingStartSignal = true;
        m_Accel = 1.0f;
    }
}

/// <summary>Runs through the target to the point as far behind it as the arrival point is in front.</summary>
public class BackRush : Rush
{
    public override string Name => "backrush";

    public override SceneObject Target
    {
        set
        {
            ApplyBattlePosition(value);
            // Needs the arrival point that the line above has just stored.
            ApplyBackPosition(m_Actor, value);
            Arm();
        }
    }

    public void ApplyBackPosition(Actor actor, SceneObject destination)
    {
        var arrival = m_TargetPosition;
        var target = destination.Position;
        var approach = Vector3.Normalize(target - actor.Object.Position);
        // With the unit at x = 0, the arrival point at 8 and the target at 10, this gives 8 + 1 *
        // 2 * 2 = 12.
        m_TargetPosition = arrival + approach * 2 * Vector3.Distance(arrival, target);
    }
}

/// <summary>Runs to a point beside the target, turned by its angle from the way the target faces.</summary>
public class AroundRush : Rush
{
    /// <summary>
    /// Degrees around the vertical axis, read when Target is set, so a later change has no effect
    /// on that run.
    /// </summary>
    public float Angle = 0.0f;
    Vector3 m_EnemyPosition;
    Vector3 m_Direction;
    float m_Distance;

    public override string Name => "aroundrush";

    public override SceneObject Target
    {
        set
        {
            m_EnemyPosition = value.Position;
            ApplyBattlePosition(value);
            Arm();
            m_Direction = value.Forward;
            // Taken while the target position is still the arrival point, which the next line
            // replaces.
            m_Distance = Vector3.Distance(m_TargetPosition, m_EnemyPosition);
            m_TargetPosition = AroundTeleport.Around(m_EnemyPosition, m_Direction, Angle, m_Distance);
        }
    }
}

/// <summary>Leaps along a straight line; the height of the leap is the animation's.</summary>
public class Jump : Transport
{
    public float Duration = 0.0f;

    public override string Name => "jump";

    public override SceneObject Target
    {
        set => m_TargetPosition = CalculateTargetPosition(m_Actor, value);
    }

    public Vector3 TargetPosition
    {
        set => m_TargetPosition = value;
    }

    public override void HoldAction(IActorAction action)
    {
        action.OnHold = true;
        Tween
            .Move(m_Actor.Object, m_TargetPosition, Duration)
            .Eased(Ease.OutQuad)
            .OnComplete(() =>
            {
                // Released before Done, so that a callback which holds the action again keeps its
                // hold.
                action.OnHold = false;
                Done();
            });
    }
}

/// <summary>Runs home to its place, following the place if it moves.</summary>
public class ComeBack : Transport
{
    float m_AddtiveSpeed = 10.0f;

    public override string Name => "comeback";

    /// <summary>
    /// Reads as true even after Done; MoveUpdate does not ask for it, so the run home needs no
    /// Target.
    /// </summary>
    public override bool ReceivingStartSignal => true;

    public override SceneObject Target
    {
        set
        {
            base.Target = value;
            base.ReceivingStartSignal = true;
        }
    }

    public override void MoveUpdate(IActorAction action)
    {
        // Without a place the unit stays where it is and the callback does not run.
        if (action.OnHold || m_Actor.Place is not { } place)
            return;
        var home = place.Point;
        MoveToPosition(Speed + m_AddtiveSpeed, home);
        // Updates after the arrival come here again, but the callback has been used up and runs
        // only once.
        if (Arrived(home with { Y = m_Actor.Object.Position.Y }))
            Done();
    }
}

/// <summary>Rises straight up by its distance.</summary>
public class AirMove : Transport
{
    public float Duration = 0.0f;
    public float Distance = 0.0f;
    public Ease EaseType = Ease.OutBack;

    public override string Name => "airmove";

    public override void HoldAction(IActorAction action)
    {
        action.OnHold = true;
        var self = m_Actor.Object;
        // Fixed at the start; the tween writes only the height, and OutBack overshoots it before
        // settling.
        float to = self.Position.Y + Distance;
        Tween
            .To(() => self.Position.Y, y => self.Position = self.Position with { Y = y }, to, Duration, self)
            .Eased(EaseType)
            .OnComplete(() =>
            {
                action.OnHold = false;
                Done();
            });
    }
}
