/*
 * Moves the object through its LocalPosition, with Blend giving the point between From and To,
 * where 0 is From and 1 is To.
 */
namespace Quillane.Engine.Tweens;

/// <summary>Moves an object between two local positions.</summary>
public class PositionTween : WidgetTween<Vector3>
{
    public override Vector3 Value
    {
        get => Object.LocalPosition;
        set => Object.LocalPosition = value;
    }

    public static PositionTween Begin(SceneObject target, float duration, Vector3 to, float delay = 0) =>
        Begin<PositionTween>(target, duration, to, delay);

    protected override Vector3 Blend(float factor) => Vector3.Lerp(From, To, factor);
}
