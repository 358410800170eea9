namespace Quillane.Engine.Widgets;

/// <summary>A slider whose thumb is as long as the share of the content that shows. It hides while everything shows.</summary>
public class ScrollBar : Slider
{
    const float ShortestThumb = 48;

    /// <summary>The thumb's share of the track.</summary>
    public float BarSize
    {
        get;
        set => field = float.IsNaN(value) ? 1 : Math.Clamp(value, 0, 1);
    } = 1;

    protected override void OnLateFrame()
    {
        Track.Alpha = BarSize < 1 ? 1 : 0;
        float length = MathF.Round(MathF.Max(ShortestThumb, Track.Size[Axis] * BarSize));
        if (Vertical)
            Thumb?.Height = length;
        else
            Thumb?.Width = length;
        base.OnLateFrame();
    }
}
