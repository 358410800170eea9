/*
 * Keeps a box as its centre and full size and derives the corners on demand; growing it goes
 * through the corners and back. The tests count the boundary as inside.
 */
namespace Quillane.Engine;

/// <summary>A box along the axes.</summary>
public record struct Bounds(Vector3 Center, Vector3 Size)
{
    public readonly Vector3 Extents => Size / 2;
    public readonly Vector3 Min => Center - Extents;
    public readonly Vector3 Max => Center + Extents;

    public static Bounds FromCorners(Vector3 min, Vector3 max) => new((min + max) / 2, max - min);

    public readonly Bounds Including(Vector3 point) => FromCorners(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public readonly Bounds Including(Bounds other) => Including(other.Min).Including(other.Max);

    public readonly Vector3 ClosestPoint(Vector3 point) => Vector3.Clamp(point, Min, Max);

    public readonly bool Contains(Vector3 point) => ClosestPoint(point) == point;

    /// <summary>
    /// On each axis the centres may lie as far apart as both half sizes together: widths 2 and 4
    /// overlap up to a distance of 3.
    /// </summary>
    public readonly bool Overlaps(Bounds other) =>
        Vector3.LessThanOrEqualAll(Vector3.Abs(Center - other.Center), Extents + other.Extents);
}
