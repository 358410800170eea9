using Quillane.Engine.Widgets;

namespace Quillane.Engine.Tweens;

/// <summary>Slides a widget relative to the place that its layout gives it.</summary>
public class OffsetTween : WidgetTween<Vector2>
{
    public override Vector2 Value
    {
        get => Widget.Of(Object).Offset;
        set => Widget.Of(Object).Offset = value;
    }

    public static OffsetTween Begin(SceneObject target, float duration, Vector2 to, float delay = 0) =>
        Begin<OffsetTween>(target, duration, to, delay);

    protected override Vector2 Blend(float factor) => Vector2.Lerp(From, To, factor);
}
