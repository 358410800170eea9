namespace Quillane.Engine;

/// <summary>The portrait surface that the game draws on. Its origin is the bottom left corner and y runs up.</summary>
public static class Screen
{
    public const int Width = 720;
    public const int Height = 1280;

    public static Vector2 Size => new(Width, Height);
}
