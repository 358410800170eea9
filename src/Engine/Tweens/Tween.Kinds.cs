/*
 * Builds ready-made tweens, nearly all as a ValueTween made of two delegates: one reads the start
 * value, the other writes the blend of start and end for a given progress. The To overloads supply
 * that blend for floats, vectors and colours, and the property tweens pass their getter and setter
 * to them. Rotations and shakes build a ValueTween directly, because they blend in their own way.
 */
using Quillane.Engine.Audio;

namespace Quillane.Engine.Tweens;

public abstract partial class Tween
{
    public static TweenChain Chain(object? target = null) => new(target);

    /// <summary>
    /// A delay is a tween from 0 to 0 that writes nothing, so only its completion has an effect.
    /// </summary>
    public static Tween After(float seconds, Action action, object? target = null) =>
        Value(0, 0, seconds, static _ => { }, target).OnComplete(action);

    /// <summary>
    /// The start is the given number, wrapped in a delegate to fit To, and not something read from
    /// the target.
    /// </summary>
    public static Tween Value(float from, float to, float seconds, Action<float> write, object? target = null) =>
        To(() => from, write, to, seconds, target);

    public static Tween To(Func<float> read, Action<float> write, float to, float seconds, object? target = null) =>
        new ValueTween<float>(target, seconds, read, (from, t) => write(float.Lerp(from, to, t)));

    public static Tween To(
        Func<Vector3> read,
        Action<Vector3> write,
        Vector3 to,
        float seconds,
        object? target = null
    ) => new ValueTween<Vector3>(target, seconds, read, (from, t) => write(Vector3.Lerp(from, to, t)));

    public static Tween To(Func<Color> read, Action<Color> write, Color to, float seconds, object? target = null) =>
        new ValueTween<Color>(target, seconds, read, (from, t) => write(Color.Lerp(from, to, t)));

    public static Tween Move(SceneObject target, Vector3 to, float seconds) =>
        To(() => target.Position, value => target.Position = value, to, seconds, target);

    public static Tween LocalMove(SceneObject target, Vector3 to, float seconds) =>
        To(() => target.LocalPosition, value => target.LocalPosition = value, to, seconds, target);

    public static Tween Scale(SceneObject target, Vector3 to, float seconds) =>
        To(() => target.LocalScale, value => target.LocalScale = value, to, seconds, target);

    /// <summary>
    /// Uses Slerp, which turns along the arc between the two rotations; the To overloads only offer
    /// Lerp.
    /// </summary>
    public static Tween Rotate(SceneObject target, Quaternion to, float seconds) =>
        new ValueTween<Quaternion>(
            target,
            seconds,
            () => target.Rotation,
            (from, t) => target.Rotation = Quaternion.Slerp(from, to, t)
        );

    public static Tween LocalRotate(SceneObject target, Quaternion to, float seconds) =>
        new ValueTween<Quaternion>(
            target,
            seconds,
            () => target.LocalRotation,
            (from, t) => target.LocalRotation = Quaternion.Slerp(from, to, t)
        );

    /// <summary>Turns towards a world point, as seen from where the object stands when the tween begins.</summary>
    public static Tween LookAt(SceneObject target, Vector3 point, float seconds) =>
        new ValueTween<(Quaternion From, Quaternion To)>(
            target,
            seconds,
            () => (target.Rotation, Quaternion.Looking(point - target.Position)),
            (turn, t) => target.Rotation = Quaternion.Slerp(turn.From, turn.To, t)
        );

    public static Tween FieldOfView(Camera camera, float to, float seconds) =>
        To(() => camera.FieldOfView, value => camera.FieldOfView = value, to, seconds, camera);

    public static Tween Volume(SoundSource source, float to, float seconds) =>
        To(() => source.Volume, value => source.Volume = value, to, seconds, source);

    /// <summary>
    /// Shakes the local position <paramref name="vibration"/> times a second and ends where it began. Each jolt goes roughly
    /// opposite to the last, off by up to <paramref name="randomness"/> degrees.
    /// </summary>
    public static Tween Shake(
        SceneObject target,
        float seconds,
        Vector3 strength,
        int vibration = 10,
        float randomness = 90,
        bool fadeOut = true
    )
    {
        // Ten a second for 0.5 seconds makes 5 jolts. The minimum of 2 leaves at least one offset
        // for the loop below to fill.
        int jolts = Math.Max(2, (int)(vibration * seconds));
        var offsets = new Vector3[jolts + 1];
        float angle = Rng.Cosmetic.NextSingle() * 360;
        // The first and last offsets stay zero, so the shake starts and ends at the resting
        // position. The rest are drawn here, once, and not while the tween runs.
        for (int i = 1; i < jolts; i++)
        {
            angle += 180 + Stray();
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(angle));
            float depth = MathF.Sin(float.DegreesToRadians(Stray()));
            // With 5 jolts the offsets are scaled by 1, 0.8, 0.6 and 0.4.
            float fade = fadeOut ? 1 - (i - 1f) / jolts : 1;
            // Normalized before scaling, so no axis moves further than its own strength.
            offsets[i] = Vector3.Normalize(new Vector3(cos, sin, depth)) * strength * fade;
        }

        // Linear easing keeps the jolts evenly spaced in time.
        return new ValueTween<Vector3>(
            target,
            seconds,
            () => target.LocalPosition,
            (rest, t) =>
            {
                // At t = 1 the product equals jolts, which has no next offset. The clamp keeps the
                // last pair, and the blend factor of 1 then lands on the final zero offset.
                int jolt = Math.Clamp((int)(t * jolts), 0, jolts - 1);
                target.LocalPosition = rest + Vector3.Lerp(offsets[jolt], offsets[jolt + 1], t * jolts - jolt);
            }
        ).Eased(Ease.Linear);

        // A random angle in degrees between minus and plus randomness.
        float Stray() => (Rng.Cosmetic.NextSingle() * 2 - 1) * randomness;
    }
}
