namespace Quillane.Client.Core;

/// <summary>Fits its camera's viewport to an aspect ratio, once, with bars where the screen has room to spare.</summary>
public class CameraAspect : Script
{
    public int AspectRatioWidth { get; set; } = 9;
    public int AspectRatioHeight { get; set; } = 16;

    public Rect ViewportFor(Vector2 screenSize)
    {
        var a = screenSize.X / screenSize.Y / ((float)AspectRatioWidth / AspectRatioHeight);
        return a < 1 ? new(0, (1 - a) / 2, 1, a) : new((1 - 1 / a) / 2, 0, 1 / a, 1);
    }

    protected override void OnFirstFrame() => Get<Camera>()?.Viewport = ViewportFor(Screen.Size);
}
