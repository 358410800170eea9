namespace Quillane.Engine.Widgets;

/// <summary>One of the nine points of a rectangle.</summary>
public enum Anchor
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

public static class AnchorExtensions
{
    extension(Anchor anchor)
    {
        /// <summary>The point as fractions of the width and height, from the bottom left corner.</summary>
        public Vector2 Fraction => new((int)anchor % 3 * 0.5f, 1 - (int)anchor / 3 * 0.5f);
    }
}
