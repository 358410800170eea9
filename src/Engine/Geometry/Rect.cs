/*
 * Stores a corner and a size, and works out intersections and unions through opposite corners.
 * Sizes may be negative, which counts as empty.
 */
namespace Quillane.Engine;

/// <summary>A rectangle given by its lowest corner and its size.</summary>
public record struct Rect(float X, float Y, float Width, float Height)
{
    public static Rect Unit => new(0, 0, 1, 1);

    public readonly float MaxX => X + Width;
    public readonly float MaxY => Y + Height;
    public readonly Vector2 Min => new(X, Y);
    public readonly Vector2 Max => new(MaxX, MaxY);
    public readonly Vector2 Size => new(Width, Height);
    public readonly Vector2 Center => new(X + Width / 2, Y + Height / 2);
    public readonly bool IsEmpty => Width <= 0 || Height <= 0;

    public static Rect FromCorners(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public static Rect Around(Vector2 center, Vector2 size) => FromCorners(center - size / 2, center + size / 2);

    /// <summary>
    /// The upper edges are excluded, so a point on the border between two adjoining rectangles
    /// belongs to only one.
    /// </summary>
    public readonly bool Contains(Vector2 point) => point.X >= X && point.X < MaxX && point.Y >= Y && point.Y < MaxY;

    public readonly bool Overlaps(Rect other) => !Intersect(other).IsEmpty;

    /// <summary>
    /// Rectangles that lie apart give a negative size: x spans 0 to 2 and 3 to 5 give width -1,
    /// which Overlaps reads as empty.
    /// </summary>
    public readonly Rect Intersect(Rect other) => FromCorners(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public readonly Rect Union(Rect other) => FromCorners(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));
}
