namespace Quillane.Desktop;

/// <summary>The largest area of the screen's shape that fits in the middle of a window, in pixels.</summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    public static Letterbox Within(int windowWidth, int windowHeight)
    {
        var scale = MathF.Min((float)windowWidth / Screen.Width, (float)windowHeight / Screen.Height);
        var width = Math.Max(Maths.RoundToInt(Screen.Width * scale), 1);
        var height = Math.Max(Maths.RoundToInt(Screen.Height * scale), 1);
        return new((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>The screen point at the middle of a window pixel, whose rows count from the top.</summary>
    public Vector2 ToScreen(int x, int y) =>
        new Vector2((x + 0.5f - X) / Width, 1 - (y + 0.5f - Y) / Height) * Screen.Size;
}
