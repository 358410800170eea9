namespace Quillane.Engine;

/// <summary>The portrait surface that the game draws on. Its origin is the bottom left corner and y runs up.</summary>
public static class Screen
{
    public const int Width = 720;
    public const int Height = 1280;

    public static Vector2 Size => new(Width, Height);

    /// <summary>Window pixels for each screen unit; the host sets it so that text stays crisp.</summary>
    public static float PixelScale { get; set; } = 1;
}
