/*
 * Tints by writing to the Color of the object's widget, with Blend giving the colour between From
 * and To.
 */
using Quillane.Engine.Widgets;

namespace Quillane.Engine.Tweens;

/// <summary>Changes a widget's colour.</summary>
public class ColorTween : WidgetTween<Color>
{
    public ColorTween() => From = To = Color.White;

    public override Color Value
    {
        get => Widget.Of(Object).Color;
        set => Widget.Of(Object).Color = value;
    }

    public static ColorTween Begin(SceneObject target, float duration, Color to, float delay = 0) =>
        Begin<ColorTween>(target, duration, to, delay);

    /// <summary>
    /// Factor 0 gives From, 1 gives To, and 0.25 a quarter of the difference.
    /// </summary>
    protected override Color Blend(float factor) => From + (To - From) * factor;
}
