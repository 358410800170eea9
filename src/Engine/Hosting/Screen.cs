namespace Quillane.Engine;

/// <summary>The portrait surface that the game draws on. Its origin is the bottom left corner and y runs up.</summary>
public static class Screen
{
    public const int Width = 720;
    public const int Height = 1280;

    static WindowRequest? s_request;

    static Screen() => Runtime.Resetting += () => s_request = null;

    public static Vector2 Size => new(Width, Height);

    /// <summary>Asks the host for a window of this many pixels, or for the whole display; the game letterboxes in it.</summary>
    public static void SetResolution(int width, int height, bool fullScreen) =>
        s_request = new(width, height, fullScreen);

    /// <summary>The size that the game asked for since the host last looked, if it asked.</summary>
    public static WindowRequest? TakeWindowRequest() => Interlocked.Exchange(ref s_request, null);
}

/// <summary>A window size that the game asks of its host.</summary>
public sealed record WindowRequest(int Width, int Height, bool FullScreen);
