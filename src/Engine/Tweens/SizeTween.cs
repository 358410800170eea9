/*
 * Resizes the object's widget through its Size rather than the object's scale, with Blend giving
 * the width and height between From and To.
 */
using Quillane.Engine.Widgets;

namespace Quillane.Engine.Tweens;

/// <summary>Changes a widget's width and height.</summary>
public class SizeTween : WidgetTween<Vector2>
{
    public override Vector2 Value
    {
        get => Widget.Of(Object).Size;
        set => Widget.Of(Object).Size = value;
    }

    public static SizeTween Begin(SceneObject target, float duration, Vector2 to, float delay = 0) =>
        Begin<SizeTween>(target, duration, to, delay);

    protected override Vector2 Blend(float factor) => Vector2.Lerp(From, To, factor);
}
