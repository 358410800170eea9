using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quillane.Engine.Physics;

/// <summary>Answers rays and overlaps, and on each fixed step moves the bodies and reports their contacts.</summary>
public static class PhysicsWorld
{
    /// <summary>A body this close to a surface still touches it, so that resting does not flicker.</summary>
    const float Skin = 0.005f;

    static readonly List<(Collider Own, Collision Collision)> s_collisions = [];
    static List<(Collider, Collider)> s_touching = [];
    static List<(Collider, Collider)> s_wereTouching = [];
    static List<(Collider Trigger, Collider Other)> s_contacts = [];
    static List<(Collider Trigger, Collider Other)> s_earlierContacts = [];

    /// <summary>The colliders of this step with their bodies and boxes, worked out once each rather than once a pair.</summary>
    static readonly List<Reach> s_reaches = [];

    static PhysicsWorld()
    {
        Runtime.FixedStepped += Step;
        Runtime.Resetting += () => (s_touching, s_wereTouching, s_contacts, s_earlierContacts) = ([], [], [], []);
    }

    public static Vector3 Gravity { get; } = new(0, -9.81f, 0);

    internal static List<Collider> Colliders { get; } = [];
    internal static List<RigidBody> Bodies { get; } = [];

    /// <summary>The nearest collider on the ray, triggers included.</summary>
    // Run every frame: compiled fully at its first call, since the runtime keeps the code compiled ahead of time for it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static bool Raycast(
        Ray ray,
        out RayHit hit,
        float distance = float.PositiveInfinity,
        int mask = Layers.Everything
    )
    {
        hit = default;
        foreach (var collider in Colliders)
            if (Cast(ray, collider, distance, mask) is { } nearer)
                (hit, distance) = (nearer, nearer.Distance);
        return hit.Collider is not null;
    }

    /// <summary>Every collider on the ray, nearest first; those at one distance in the colliders' order.</summary>
    /// <remarks>
    /// Sorted as it gathers, by hand: a query's library code over the engine's hits would be compiled when a battle
    /// first moves a unit.
    /// </remarks>
    public static List<RayHit> RaycastAll(
        Ray ray,
        float distance = float.PositiveInfinity,
        int mask = Layers.Everything
    )
    {
        var hits = new List<RayHit>();
        foreach (var collider in Colliders)
        {
            if (Cast(ray, collider, distance, mask) is not { } hit)
                continue;
            int at = hits.Count;
            while (at > 0 && hits[at - 1].Distance.CompareTo(hit.Distance) > 0)
                at--;
            hits.Insert(at, hit);
        }
        return hits;
    }

    public static List<Collider> OverlapSphere(Vector3 center, float radius, int mask = Layers.Everything) =>
        Colliders.FindAll(collider =>
            Layers.Contains(mask, collider.Object.Layer) && collider.DistanceTo(center, out _) <= radius
        );

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static RayHit? Cast(Ray ray, Collider collider, float distance, int mask)
    {
        if (!Layers.Contains(mask, collider.Object.Layer) || collider.Entry(ray) is not { } entry || entry > distance)
            return null;
        collider.DistanceTo(ray.PointAt(entry), out var normal);
        return new(collider, ray.PointAt(entry), normal, entry);
    }

    static void Step()
    {
        var surveyed = false;
        foreach (var body in Bodies)
            if (!body.IsKinematic)
            {
                // Moving a body changes no body's place in the tree, so the bodies found before the first move hold.
                if (!surveyed)
                    Survey(withBounds: false);
                surveyed = true;
                Move(body);
            }
        ReportCollisions();
        ReportContacts();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Survey(bool withBounds)
    {
        s_reaches.Clear();
        foreach (var collider in Colliders)
            s_reaches.Add(new(collider, collider.Body, withBounds ? collider.Bounds : default));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Move(RigidBody body)
    {
        body.Advance(Clock.FixedDelta);
        if (body.Get<Collider>() is not { IsLive: true, IsTrigger: false } own)
            return;
        foreach (var (other, otherBody, _) in s_reaches)
        {
            if (other.IsTrigger || otherBody is { IsKinematic: false })
                continue;
            var gap = other.DistanceTo(own.WorldCenter, out var normal) - own.BodyRadius;
            if (gap > Skin)
                continue;
            if (gap < 0)
                body.PushOut(normal, -gap);
            s_collisions.Add((own, new(other, own.WorldCenter - normal * own.BodyRadius, normal)));
        }
    }

    static void ReportCollisions()
    {
        (s_wereTouching, s_touching) = (s_touching, s_wereTouching);
        s_touching.Clear();
        foreach (var (own, collision) in s_collisions)
        {
            s_touching.Add((own, collision.Other));
            Action<ICollisionListener, Collision> tell = Holds(s_wereTouching, own, collision.Other)
                ? static (listener, collision) => listener.OnCollisionStayed(collision)
                : static (listener, collision) => listener.OnCollisionBegan(collision);
            Tell(own, tell, collision);
            Tell(collision.Other, tell, new(own, collision.Point, -collision.Normal));
        }
        s_collisions.Clear();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void ReportContacts()
    {
        (s_earlierContacts, s_contacts) = (s_contacts, s_earlierContacts);
        s_contacts.Clear();
        Survey(withBounds: true);
        foreach (var trigger in s_reaches)
        {
            if (!trigger.Collider.IsTrigger)
                continue;
            foreach (var other in s_reaches)
                if (
                    trigger.Body != other.Body
                    && trigger.MayTouch(other)
                    && Overlap(trigger, other)
                    && !Holds(s_contacts, other.Collider, trigger.Collider)
                )
                    s_contacts.Add((trigger.Collider, other.Collider));
        }
        s_reaches.Clear();
        TellAbsent(s_earlierContacts, s_contacts, static (listener, other) => listener.OnContactEnded(other));
        TellAbsent(s_contacts, s_earlierContacts, static (listener, other) => listener.OnContactBegan(other));
    }

    /// <summary>Whether the pair is in the list, in that order: the same as its <c>Contains</c>, without a comparer's calls.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static bool Holds(List<(Collider, Collider)> pairs, Collider first, Collider second)
    {
        foreach (var (a, b) in CollectionsMarshal.AsSpan(pairs))
            if (ReferenceEquals(a, first) && ReferenceEquals(b, second))
                return true;
        return false;
    }

    /// <summary>Two boxes overlap where their boxes along the axes do, which the step's survey has just worked out.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static bool Overlap(in Reach a, in Reach b) =>
        a.Collider is SphereCollider ? b.Collider.DistanceTo(a.Collider.WorldCenter, out _) <= a.Collider.BodyRadius
        : b.Collider is SphereCollider ? Overlap(b, a)
        : a.Bounds.Overlaps(b.Bounds);

    static void TellAbsent(
        List<(Collider, Collider)> pairs,
        List<(Collider, Collider)> from,
        Action<ITriggerListener, Collider> tell
    )
    {
        foreach (var (a, b) in pairs)
        {
            if (Holds(from, a, b) || Holds(from, b, a))
                continue;
            Tell(a, tell, b);
            Tell(b, tell, a);
        }
    }

    static void Tell<TListener, TNews>(Collider collider, Action<TListener, TNews> tell, TNews news)
    {
        var components = collider.Object.Components;
        for (var i = 0; i < components.Count && collider.Object.ActiveInTree; i++)
            if (components[i] is TListener listener)
                Log.Guard(static call => call.tell(call.listener, call.news), (tell, listener, news));
    }

    /// <param name="Bounds">A box along the axes around the shape, which two shapes that touch both reach into.</param>
    readonly record struct Reach(Collider Collider, RigidBody? Body, Bounds Bounds)
    {
        /// <summary>Room for rounding: the shapes themselves decide, and these boxes only rule out pairs far apart.</summary>
        const float Slack = 0.01f;

        public bool MayTouch(Reach other) =>
            Vector3.LessThanOrEqualAll(
                Vector3.Abs(Bounds.Center - other.Bounds.Center),
                Bounds.Extents + other.Bounds.Extents + new Vector3(Slack)
            );
    }
}
