namespace Quillane.Client.Core;

/// <summary>Takes a picture of what the cameras show.</summary>
public static class ScreenSnapshot
{
    public static Texture ActionFrom(int width, int height) => Graphics.Capture(width, height);

    public static Texture Action() => Graphics.Capture();
}
