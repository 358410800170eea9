/*
 * Answers the questions that Collider asks of a shape, for a box that turns and scales with its
 * object. DistanceTo and Entry bring the point or ray into the box's own axes, centred on it.
 * There the faces lie at plus and minus Extents, so each axis can be handled by itself.
 */
using System.Runtime.CompilerServices;

namespace Quillane.Engine.Physics;

public class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    public override Bounds Bounds
    {
        // Run every frame: compiled fully at its first call, since the runtime keeps the code compiled ahead of time for it.
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        get
        {
            var size = Size * Object.WorldScale;
            var turned =
                Vector3.Abs(Object.Right * size.X)
                + Vector3.Abs(Object.Up * size.Y)
                + Vector3.Abs(Object.Forward * size.Z);
            return new(WorldCenter, turned);
        }
    }

    internal override float BodyRadius => Extents.Y;

    Vector3 Extents => Vector3.Abs(Size * Object.WorldScale) / 2;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal override float DistanceTo(Vector3 point, out Vector3 normal)
    {
        var local = Object.DirectionToLocal(point - WorldCenter);
        // Negative on an axis where the point lies between the two faces. With extents of 1, a
        // point at (4, 5, 0) gives (3, 4, -1), so the distance is 5.
        var beyond = Vector3.Abs(local) - Extents;
        var outside = Vector3.Max(beyond, Vector3.Zero);
        var nearestFace =
            beyond.Y >= beyond.X && beyond.Y >= beyond.Z ? 1
            : beyond.X >= beyond.Z ? 0
            : 2;
        // Inside or on the surface there is nothing to normalize, so the way out is through the
        // nearest face; a tie with Y goes to Y.
        var way = outside == Vector3.Zero ? Vector3.Zero.WithElement(nearestFace, 1) : Vector3.Normalize(outside);
        normal = Object.DirectionToWorld(Vector3.CopySign(way, local));
        return outside == Vector3.Zero ? beyond[nearestFace] : outside.Length();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal override float? Entry(Ray ray)
    {
        var origin = Object.DirectionToLocal(ray.Origin - WorldCenter);
        var direction = Object.DirectionToLocal(ray.Direction);
        var extents = Extents;
        var (enter, leave) = (float.NegativeInfinity, float.PositiveInfinity);
        for (var axis = 0; axis < 3; axis++)
        {
            if (direction[axis] == 0)
            {
                if (MathF.Abs(origin[axis]) > extents[axis])
                    return null;
                continue;
            }
            // With an extent of 1, an origin at -5 and a direction of 1, the ray is between this
            // axis's faces from 4 to 6.
            var a = (-extents[axis] - origin[axis]) / direction[axis];
            var b = (extents[axis] - origin[axis]) / direction[axis];
            (enter, leave) = (MathF.Max(enter, MathF.Min(a, b)), MathF.Min(leave, MathF.Max(a, b)));
        }
        // A negative entry means that the ray starts inside or that the box is behind it.
        return enter >= 0 && enter <= leave ? enter : null;
    }
}
