/*
 * Holds distances from four edges and cuts a rectangle down by them.
 */
namespace Quillane.Engine.Widgets;

/// <summary>Distances from the four edges of a rectangle.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float horizontal, float vertical)
        : this(horizontal, vertical, horizontal, vertical) { }

    public Vector2 Total => new(Left + Right, Top + Bottom);

    public static implicit operator Insets(float all) => new(all, all);

    /// <summary>
    /// Y is the lower edge, so Bottom moves it; negative distances enlarge the rectangle.
    /// </summary>
    public Rect Shrink(Rect rect) => new(rect.X + Left, rect.Y + Bottom, rect.Width - Total.X, rect.Height - Total.Y);
}
