namespace Quillane.Client.Battle;

/// <summary>The base of the movements that step over the ground; arming one lights the unit's ground effect.</summary>
public abstract class Transport : ActorMovement
{
    /// <summary>World units a second.</summary>
    public float Speed = 30.0f;
    bool m_ReceivedStarting;

    public virtual bool ReceivingStartSignal
    {
        get => m_ReceivedStarting;
        set
        {
            m_ReceivedStarting = value;
            if (m_Actor is Zedazar zedazar && zedazar.Exists())
                zedazar.EnabledGroundEffect = value;
        }
    }

    public override void Done()
    {
        ReceivingStartSignal = false;
        base.Done();
    }

    /// <summary>Steps towards the point at the unit's own height, never past it.</summary>
    public void MoveToPosition(float speed, Vector3 position)
    {
        var self = m_Actor.Object;
        var goal = position with { Y = self.Position.Y };
        var toGoal = goal - self.Position;
        float step = speed * Clock.Delta;
        self.Position = toGoal.LengthSquared() <= step * step ? goal : self.Position + Vector3.Normalize(toGoal) * step;
    }

    protected bool Arrived(Vector3 goal) => Vector3.DistanceSquared(m_Actor.Object.Position, goal) < 9.99999944e-11f;
}
