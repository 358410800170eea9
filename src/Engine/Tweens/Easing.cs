/*
 * Turns a time from 0 to 1 into progress along a curve. At sends flashes to Flash, which calls At
 * again with a quadratic curve, and builds the other curves from In, the only place where their
 * formulas stand.
 */
namespace Quillane.Engine.Tweens;

/// <summary>Evaluates the <see cref="Ease"/> curves.</summary>
public static class Easing
{
    const float Overshoot = 1.70158f;

    /// <summary>Maps time 0..1 to progress. A flash runs from end to end <paramref name="flashes"/> times.</summary>
    public static float At(this Ease ease, float t, int flashes = 1)
    {
        t = Math.Clamp(t, 0, 1);
        // Comes before the shortcut for 0 and 1, because an even number of flashes ends at 0 when
        // t is 1.
        if (ease >= Ease.Flash)
            return Flash(ease, t, Math.Max(1, flashes));
        // The ends are returned exactly; the exponential formula, for one, gives 2^-10 at 0.
        if (ease == Ease.Linear || t is 0 or 1)
            return t;

        // Each family lists its in, out and in-out forms in a row, and all three derive from the in form.
        var (family, form) = Math.DivRem(ease - Ease.InSine, 3);
        // InSine + 4 gives family 1 and form 1: the out form of the curve at InSine + 3. This
        // relies on the order of the enum.
        var inward = Ease.InSine + family * 3;
        return form switch
        {
            0 => In(inward, t),
            1 => 1 - In(inward, 1 - t),
            _ => t < 0.5f ? In(inward, t * 2) / 2 : 1 - In(inward, 2 - t * 2) / 2,
        };
    }

    static float In(Ease ease, float t) =>
        ease switch
        {
            Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
            Ease.InQuad => t * t,
            Ease.InCubic => t * t * t,
            Ease.InQuart => t * t * t * t,
            Ease.InQuint => t * t * t * t * t,
            Ease.InExpo => MathF.Pow(2, 10 * (t - 1)),
            Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
            Ease.InElastic => -MathF.Pow(2, 10 * (t - 1)) * MathF.Sin((t - 1.075f) * MathF.Tau / 0.3f),
            Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
            _ => 1 - Bounce(1 - t),
        };

    static float Bounce(float t)
    {
        // Picks the parabola for this stretch. For t = 0.5 the scaled time is 1.375, so the centre
        // is 1.5 and the result about 0.766.
        var (centre, floor) = (t * 2.75f) switch
        {
            < 1 => (0, 0),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        t -= centre / 2.75f;
        return 7.5625f * t * t + floor;
    }

    static float Flash(Ease ease, float t, int flashes)
    {
        // A triangle wave: with 2 flashes it is 1 at t = 0.5 and back to 0 at t = 1; with 3 it
        // ends at 1.
        float swing = 1 - MathF.Abs(t * flashes % 2 - 1);
        return ease switch
        {
            Ease.InFlash => Ease.InQuad.At(swing),
            Ease.OutFlash => Ease.OutQuad.At(swing),
            Ease.InOutFlash => Ease.InOutQuad.At(swing),
            _ => swing,
        };
    }
}
