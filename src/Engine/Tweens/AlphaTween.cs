/*
 * Fades by writing to the Alpha of the object's widget, with Blend giving the value between From
 * and To.
 */
using Quillane.Engine.Widgets;

namespace Quillane.Engine.Tweens;

/// <summary>Fades a widget and everything under it.</summary>
public class AlphaTween : WidgetTween<float>
{
    public AlphaTween() => From = To = 1;

    public override float Value
    {
        get => Widget.Of(Object).Alpha;
        set => Widget.Of(Object).Alpha = value;
    }

    public static AlphaTween Begin(SceneObject target, float duration, float to, float delay = 0) =>
        Begin<AlphaTween>(target, duration, to, delay);

    /// <summary>
    /// A factor outside 0 to 1 goes past the ends, since float.Lerp does not clamp.
    /// </summary>
    protected override float Blend(float factor) => float.Lerp(From, To, factor);
}
