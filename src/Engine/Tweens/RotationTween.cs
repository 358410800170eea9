namespace Quillane.Engine.Tweens;

/// <summary>Turns an object between two sets of local angles, in degrees; 0 to 360 is a full turn.</summary>
public class RotationTween : WidgetTween<Vector3>
{
    public override Vector3 Value
    {
        get => Object.LocalEulerAngles;
        set => Object.LocalEulerAngles = value;
    }

    public static RotationTween Begin(SceneObject target, float duration, Vector3 to, float delay = 0) =>
        Begin<RotationTween>(target, duration, to, delay);

    protected override Vector3 Blend(float factor) => Vector3.Lerp(From, To, factor);
}
