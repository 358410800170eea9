/*
 * A matching description overwrites the shake's settings; once enabled, the inherited frame hook
 * calls Fire.
 */
namespace Quillane.Client.Core;

/// <summary>Shakes its object's position, and stays enabled until the shake has died away.</summary>
public sealed class ObjectShakeAction : ObjectAction
{
    public float Duration = 2;
    public Vector3 Strength = Vector3.One;
    public int Vibration = 30;

    public override bool Set(IObjectActionStruct actionStruct)
    {
        // The controller has already waited out DelayTime, so StartDelay becomes 0.
        if (actionStruct is not ShakeObjectActionStruct shake)
            return false;
        (StartDelay, Duration, Strength, Vibration) = (0, shake.Duration, shake.Strength, shake.Vibration);
        return base.Set(shake);
    }

    /// <summary>
    /// Skips base.Fire, which would disable this at once instead of when the tween completes.
    /// </summary>
    public override void Fire() => Tween.Shake(Object, Duration, Strength, Vibration).OnComplete(() => Enabled = false);
}
