/*
 * Resizes the object through its LocalScale, with Blend giving the scale between From and To.
 */
namespace Quillane.Engine.Tweens;

/// <summary>Changes an object's local scale.</summary>
public class ScaleTween : WidgetTween<Vector3>
{
    /// <summary>
    /// Without this both ends would be zero vectors, which shrink the object to nothing.
    /// </summary>
    public ScaleTween() => From = To = Vector3.One;

    public override Vector3 Value
    {
        get => Object.LocalScale;
        set => Object.LocalScale = value;
    }

    public static ScaleTween Begin(SceneObject target, float duration, Vector3 to, float delay = 0) =>
        Begin<ScaleTween>(target, duration, to, delay);

    protected override Vector3 Blend(float factor) => Vector3.Lerp(From, To, factor);
}
