namespace Quillane.Engine.Rendering;

/// <summary>The part of a viewport that may be drawn on, with the width of its fading edge, both from 0 to 1.</summary>
public readonly record struct Clip(Rect Area, Vector2 Softness)
{
    public static Clip None => new(Rect.Unit, Vector2.Zero);
}
