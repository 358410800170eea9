/*
 * Measures a sphere for physics queries; box, distance and ray entry all work from the same world
 * centre and scaled radius.
 */
using System.Runtime.CompilerServices;

namespace Quillane.Engine.Physics;

public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    public override Bounds Bounds
    {
        // Run every frame: compiled fully at its first call, since the runtime keeps the code compiled ahead of time for it.
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        get => new(WorldCenter, new(2 * BodyRadius));
    }

    internal override float BodyRadius
    {
        get
        {
            var scale = Vector3.Abs(Object.WorldScale);
            // The largest axis wins, so the shape stays round: radius 0.5 at scale (1, -3, 2)
            // gives 1.5.
            return Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal override float DistanceTo(Vector3 point, out Vector3 normal)
    {
        var offset = point - WorldCenter;
        // A point at the very centre gives no direction to normalise, so up is used.
        normal = offset == Vector3.Zero ? Vector3.Up : offset.Normalized;
        return offset.Length() - BodyRadius;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal override float? Entry(Ray ray)
    {
        var toCenter = WorldCenter - ray.Origin;
        var along = Vector3.Dot(toCenter, ray.Direction);
        var halfChordSquared = BodyRadius * BodyRadius - (toCenter - ray.Direction * along).LengthSquared();
        // A negative square is a miss. With radius 1 and the centre 5 ahead, entry is 5 - 1 = 4;
        // from inside it is negative, hence null.
        return halfChordSquared >= 0 && along - MathF.Sqrt(halfChordSquared) is >= 0 and var entry ? entry : null;
    }
}
