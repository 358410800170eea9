using System.Runtime.CompilerServices;

namespace Quillane.Engine.Physics;

/// <summary>A shape that rays hit, bodies land on and triggers notice, while it is enabled.</summary>
public abstract class Collider : Component
{
    /// <summary>In the object's own space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>A trigger reports what enters it and stops nothing.</summary>
    public bool IsTrigger { get; set; }

    public Vector3 WorldCenter => Object.PointToWorld(Center);

    /// <summary>The body that moves this collider: its own object's or the nearest one above.</summary>
    /// <remarks>
    /// The same search as <c>GetInParents&lt;RigidBody&gt;()</c>, asked of every collider in every step: a body's class is
    /// sealed, so each component is tested by its class alone, where the generic search calls out for every test.
    /// </remarks>
    public RigidBody? Body
    {
        // Run every frame: compiled fully at its first call, since the runtime keeps the code compiled ahead of time for it.
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        get
        {
            for (var node = Object; node is not null; node = node.Parent)
            {
                var components = node.Components;
                for (int i = 0; i < components.Count; i++)
                    if (components[i] is RigidBody body)
                        return body;
            }
            return null;
        }
    }

    public abstract Bounds Bounds { get; }

    /// <summary>The radius of the ball that stands for this shape when it moves as a body.</summary>
    internal abstract float BodyRadius { get; }

    /// <summary>The distance from a point to the surface, negative inside, and the way out at that place.</summary>
    internal abstract float DistanceTo(Vector3 point, out Vector3 normal);

    /// <summary>How far along the ray it enters the shape; null for a miss or a ray that starts inside.</summary>
    internal abstract float? Entry(Ray ray);

    protected override void OnEnabled() => PhysicsWorld.Colliders.Add(this);

    protected override void OnDisabled() => PhysicsWorld.Colliders.Remove(this);
}
