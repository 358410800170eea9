namespace Quillane.Engine;

/// <summary>Single-precision helpers that <see cref="MathF"/> lacks. Angles are in degrees.</summary>
public static class Maths
{
    public const float ToRadians = MathF.PI / 180;
    public const float ToDegrees = 180 / MathF.PI;

    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    /// <summary>Tests the lower limit first and, unlike <see cref="Math.Clamp(int,int,int)"/>, accepts crossed limits.</summary>
    public static T Clamp<T>(T value, T min, T max)
        where T : INumber<T> =>
        value < min ? min
        : value > max ? max
        : value;

    /// <summary>Interpolates with <paramref name="t"/> held within 0 to 1.</summary>
    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + (to - from) * Clamp01(t);

    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * Clamp01(t);

    public static Quaternion Slerp(Quaternion from, Quaternion to, float t) => Quaternion.Slerp(from, to, Clamp01(t));

    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0 : Clamp01((value - from) / (to - from));

    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        return from + (to - from) * t * t * (3 - 2 * t);
    }

    public static float MoveTowards(float current, float target, float maxStep) =>
        MathF.Abs(target - current) <= maxStep ? target : current + MathF.Sign(target - current) * maxStep;

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxStep)
    {
        var distance = Vector3.Distance(current, target);
        return distance <= maxStep || distance == 0 ? target : current + (target - current) / distance * maxStep;
    }

    /// <summary>Follows a target like a critically damped spring that takes about <paramref name="seconds"/>.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float seconds, float delta)
    {
        var stiffness = 2 / MathF.Max(seconds, 0.0001f);
        var decay = MathF.Exp(-stiffness * delta);
        var offset = current - target;
        var travel = (velocity + stiffness * offset) * delta;
        velocity = (velocity - stiffness * travel) * decay;
        return target + (offset + travel) * decay;
    }

    public static Vector3 SmoothDamp(
        Vector3 current,
        Vector3 target,
        ref Vector3 velocity,
        float seconds,
        float delta
    ) =>
        new(
            SmoothDamp(current.X, target.X, ref velocity.X, seconds, delta),
            SmoothDamp(current.Y, target.Y, ref velocity.Y, seconds, delta),
            SmoothDamp(current.Z, target.Z, ref velocity.Z, seconds, delta)
        );

    /// <summary>Wraps a value into 0 to <paramref name="length"/>, negative values too.</summary>
    public static float Repeat(float value, float length) => value - MathF.Floor(value / length) * length;

    public static float PingPong(float value, float length) => length - MathF.Abs(Repeat(value, length * 2) - length);

    /// <summary>The shortest turn from one angle to another, within -180 to 180.</summary>
    public static float DeltaAngle(float from, float to) => Repeat(to - from + 180, 360) - 180;

    /// <summary>Rounds to the nearest integer, ties to even.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);
}
