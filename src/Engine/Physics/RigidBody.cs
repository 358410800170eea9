using System.Runtime.CompilerServices;

namespace Quillane.Engine.Physics;

/// <summary>Lets gravity and pushes move an object. It lands on solid colliders, never tumbles, and passes through other moving bodies.</summary>
public sealed class RigidBody : Component
{
    public float Mass { get; set; } = 1;
    public bool UseGravity { get; set; } = true;

    /// <summary>A kinematic body moves only as code moves it, and ignores pushes.</summary>
    public bool IsKinematic { get; set; }

    /// <summary>The share of its speed that it loses to the air each second.</summary>
    public float Drag { get; set; }

    public float Friction { get; set; } = 0.6f;
    public float Bounciness { get; set; }
    public Vector3 Velocity { get; set; }

    /// <summary>Radians a second about the world's axes.</summary>
    public Vector3 AngularVelocity { get; set; }

    /// <summary>A force that acts for one fixed step.</summary>
    public void AddForce(Vector3 force) => AddImpulse(force * Clock.FixedDelta);

    public void AddImpulse(Vector3 impulse)
    {
        if (!IsKinematic)
            Velocity += impulse / Mass;
    }

    /// <summary>A force away from a centre that fades to nothing at the radius; lift aims it as if from that far below.</summary>
    public void AddExplosionForce(float force, Vector3 center, float radius, float lift = 0)
    {
        var offset = (Get<Collider>()?.WorldCenter ?? Object.Position) - center;
        var strength = radius > 0 ? Maths.Clamp01(1 - offset.Length() / radius) : 1;
        AddForce((offset + Vector3.Up * lift).Normalized * force * strength);
    }

    protected override void OnEnabled() => PhysicsWorld.Bodies.Add(this);

    protected override void OnDisabled() => PhysicsWorld.Bodies.Remove(this);

    // Run every frame: compiled fully at its first call, since the runtime keeps the code compiled ahead of time for it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void Advance(float seconds)
    {
        if (UseGravity)
            Velocity += PhysicsWorld.Gravity * seconds;
        Velocity *= Maths.Clamp01(1 - Drag * seconds);
        Object.Position += Velocity * seconds;
        if (AngularVelocity != Vector3.Zero)
            Object.Rotation =
                Quaternion.About(AngularVelocity, AngularVelocity.Length() * seconds * Maths.ToDegrees)
                * Object.Rotation;
    }

    internal void PushOut(Vector3 normal, float depth)
    {
        Object.Position += normal * depth;
        var approach = -Vector3.Dot(Velocity, normal);
        if (approach <= 0)
            return;
        var slide = Velocity + normal * approach;
        Velocity = Maths.MoveTowards(slide, Vector3.Zero, Friction * approach) + normal * approach * Bounciness;
    }
}
