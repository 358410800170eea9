/*
 * Builds a person's hair from flat locks, round tails and balls laid over the skull. SculptHair
 * binds to the head, lays the scalp and the bangs, and then adds the parts of the chosen style.
 * OnHead places points by angles and a lift, so that locks follow the skull before they fall free,
 * and Lock, Tail and Tie turn such points into surfaces. These helpers use the binding in force
 * when they are called: parts that sit on the head come before the switch to the swinging hair
 * bones, or the head is bound again after it.
 */
using System.Numerics;
using Quillane.Engine;

namespace Quillane.ContentBuilder.Figures;

sealed partial class Person
{
    static readonly Vector3 s_skull = new(0, 1.515f, -0.005f);
    /// <summary>
    /// Shares of a lock's width from root to tip, stretched over its length. The closing 0 brings
    /// the lock to a point.
    /// </summary>
    static readonly float[] s_pointed = [0.35f, 0.8f, 1, 1, 0.75f, 0];
    /// <summary>
    /// Ends at half width for a cut edge. Curtain also compares against this very array to choose
    /// level tips, so a copy with the same numbers would count as pointed.
    /// </summary>
    static readonly float[] s_blunt = [0.35f, 0.75f, 0.95f, 1, 1, 1, 0.5f];
    static readonly float[] s_tail = [0.45f, 0.9f, 1, 0.9f, 0.6f, 0];

    /// <summary>
    /// Built once for the person and then reused. The fade starts 62% of the way from HairEnd up to
    /// 1.6: for a HairEnd of 1 the hair keeps its own colour down to 1.372. HairEnd is set apart
    /// from the styles' shapes, so a new length needs a look at both.
    /// </summary>
    Paint Hair =>
        field ??= new Paint(recipe.Hair.Color, 0.12f).Fading(
            recipe.Hair.Tip,
            HairEnd + (1.6f - HairEnd) * 0.62f,
            HairEnd
        );
    Paint Shine => field ??= Hair.Toward(Color.Lerp(recipe.Hair.Tip, Color.White, 0.6f), 0.5f);

    /// <summary>The height at which the hair has fully turned to the colour of its tips.</summary>
    float HairEnd =>
        recipe.Hair.Style switch
        {
            HairStyle.Buns or HairStyle.Bob or HairStyle.Short or HairStyle.Crop => 1.33f,
            HairStyle.Drills or HairStyle.Lowtails or HairStyle.Ponytail or HairStyle.Sidetail => 1,
            _ => 0.85f,
        };

    /// <summary>A point over the skull, by its angle from the face towards the right and its angle above the ears.</summary>
    static Vector3 OnHead(float around, float up, float lift)
    {
        // The sine is the height over the skull's centre and the cosine the distance from its
        // axis, so 0 degrees lies level with the centre and 90 on the crown. The sixth power keeps
        // the raise near the top: 0.03 at 90 degrees, but under 0.004 at 45. Without the floor of
        // 0, the even power would lift points below the centre as well.
        var (sin, cos) = MathF.SinCos(up * Maths.ToRadians);
        // Locks stand off the skull most at its sides; without a raised crown the head would look square.
        var crown = Vector3.Up * 0.03f * MathF.Pow(Math.Max(0, sin), 6);
        return s_skull + crown + new Ring(sin, cos).At(around) * new Vector3(0.157f + lift);
    }

    /// <summary>Away from the skull, or below it away from the spine.</summary>
    static Vector3 OffHead(Vector3 point) => point - s_skull with { Y = Math.Min(point.Y, s_skull.Y) };

    void SculptHair()
    {
        // The scalp, the bangs and the first parts of each style rely on this binding.
        Bind("head");
        SculptScalp();
        SculptBangs();
        switch (recipe.Hair.Style)
        {
            case HairStyle.Long:
                SideLocks(1.2f, s_pointed);
                // Curtain swings with the hair bones but binds to the head again at its end, which
                // the cowlick after it depends on.
                Curtain(0.8f, s_pointed, wave: 0);
                Cowlick();
                break;
            case HairStyle.Hime:
                SideLocks(1.33f, s_blunt);
                Curtain(0.88f, s_blunt, wave: 0);
                break;
            case HairStyle.Wavy:
                SideLocks(1.17f, s_pointed);
                Curtain(0.78f, s_pointed, wave: 0.04f);
                break;
            case HairStyle.Ponytail:
                Gathered();
                Cowlick();
                // The tie is placed before the binding changes, so it stays on the head while the
                // tail swings from it.
                Tie(new(0, 1.655f, -0.15f));
                BindHanging("head", "hair1", "hair2");
                Tail(
                    0.085f,
                    new(0, 1.63f, -0.13f),
                    new(0, 1.76f, -0.23f),
                    new(0, 1.62f, -0.36f),
                    new(0, 1.3f, -0.32f),
                    new(0, 0.98f, -0.35f)
                );
                break;
            case HairStyle.Sidetail:
                Gathered();
                // SideTail has its points on the positive side. The scale flips them to the
                // negative side, and the -1 picks the bones that belong there.
                _sculpt.Within(Matrix4x4.CreateScale(-1, 1, 1), () => SideTail(-1, 0.075f, 1));
                break;
            case HairStyle.Twintails:
                Gathered();
                _sculpt.Mirrored(side => SideTail(side, 0.065f, 0.84f));
                break;
            case HairStyle.Lowtails:
                Helmet(1.35f, curl: -0.02f);
                Cowlick();
                _sculpt.Mirrored(_ =>
                {
                    // Blends from the head at a height of 1.42 to the chest at 1.26, half and half
                    // at 1.34. The tails in front thus rest on the chest when the head turns,
                    // while the lock's root stays on the skull.
                    _sculpt.Binding = point =>
                        (s_bones.IndexOf("head"), s_bones.IndexOf("chest"), Maths.InverseLerp(1.42f, 1.26f, point.Y));
                    Lock(
                        0.04f,
                        s_blunt,
                        OnHead(40, 70, 0.01f),
                        OnHead(66, 30, 0.028f),
                        OnHead(72, -12, 0.028f),
                        new(0.135f, 1.33f, 0.075f)
                    );
                    Tie(new(0.135f, 1.325f, 0.08f), 0.032f);
                    Tail(
                        0.048f,
                        new(0.135f, 1.33f, 0.08f),
                        new(0.135f, 1.23f, 0.125f),
                        new(0.13f, 1.11f, 0.14f),
                        new(0.11f, 0.97f, 0.12f)
                    );
                });
                break;
            case HairStyle.Drills:
                Gathered();
                _sculpt.Mirrored(Drill);
                break;
            case HairStyle.Braid:
                Gathered();
                Braid();
                break;
            case HairStyle.Buns:
                Gathered();
                _sculpt.Mirrored(_ =>
                    _sculpt.At(
                        OnHead(98, 42, 0.05f),
                        new(0, 0, -48),
                        () =>
                        {
                            _sculpt.Ball(new(0, 0.02f, 0), new Vector3(0.088f, 0.078f, 0.088f), Hair, 10);
                            _sculpt.Hoop(new(-0.022f, 0.076f), 0.017f, _primary, 10);
                        }
                    )
                );
                break;
            case HairStyle.Bob:
                SideLocks(1.34f, s_pointed);
                Helmet(1.31f, curl: -0.025f);
                break;
            case HairStyle.Short:
                SideLocks(1.38f, s_pointed);
                Helmet(1.37f, curl: 0.06f);
                Cowlick();
                break;
            case HairStyle.Crop:
                SideLocks(1.44f, s_pointed);
                Helmet(1.42f, curl: 0.02f);
                // Short spikes round the sides and back. Their lift grows from 0 to 0.066, so the
                // tips stand away from the head.
                foreach (float around in Sculpt.Steps(60, 300, 5))
                    Lock(0.05f, s_tail, OnHead(around, 76, 0), OnHead(around, 48, 0.032f), OnHead(around, 26, 0.066f));
                break;
        }
    }

    /// <summary>
    /// A cap that runs from the crown at 90 degrees down to the hairline, with its seam at the back
    /// of the head. It closes the gaps between locks.
    /// </summary>
    void SculptScalp() =>
        _sculpt.Grid(
            Sculpt
                .Steps(0, 1, 5)
                .Select(down =>
                    Sculpt
                        .Steps(-180, 180, 14)
                        .Select(around =>
                        {
                            // Six angles spread from the face to the back, one per 36 degrees: the
                            // hairline is at 32 over the forehead, -8 at 72 degrees round and -56
                            // at the nape.
                            float hairline = Sculpt.Along([32, 26, -8, -42, -54, -56], Math.Abs(around) / 180);
                            return OnHead(around, float.Lerp(90, hairline, down), 0.011f);
                        })
                ),
            (_, _) => Hair
        );

    void SculptBangs()
    {
        // Each lock: its angle at the brow, how far its tip drifts sideways, and its tip's angle above the ears.
        (float Around, float Drift, float End)[] locks = recipe.Hair.Bangs switch
        {
            Bangs.Straight =>
            [
                (-51, 0, -8),
                (-34, 0, -1),
                (-17, 0, 1),
                (0, 0, 0),
                (17, 0, 1),
                (34, 0, -1),
                (51, 0, -8),
            ],
            Bangs.Parted =>
            [
                (-48, -12, -18),
                (-31, -20, -6),
                (-15, -17, 4),
                (1, -4, -12),
                (16, 17, 4),
                (32, 20, -6),
                (48, 12, -18),
            ],
            Bangs.Swept =>
            [
                (-48, -12, -16),
                (-30, -20, -7),
                (-12, -20, -5),
                (6, -18, -9),
                (22, -14, 0),
                (40, 14, 0),
                (52, 10, -16),
            ],
            _ => [(-50, -12, -14), (-33, -9, -3), (-16, -6, -4), (0, 4, -14), (17, 8, -3), (34, 10, -5), (50, 13, -14)],
        };
        // A straight fringe gets blunt ends; the others taper.
        var widths = recipe.Hair.Bangs == Bangs.Straight ? s_blunt : s_pointed;
        foreach (var (index, (around, drift, end)) in locks.Index())
        {
            // Neighbouring locks lie 0.005 apart, so that they overlap instead of meeting in the
            // same surface.
            float lift = 0.024f + index % 2 * 0.005f;
            // The root starts below the scalp's lift of 0.011 and so stays hidden. A quarter of
            // the drift is reached at 27 degrees and the rest at the tip: a lock at -31 with a
            // drift of -20 passes -36 and ends at -51.
            Lock(
                0.036f,
                widths,
                OnHead(around * 0.8f, 84, 0.008f),
                OnHead(around * 0.92f, 56, lift),
                OnHead(around + drift * 0.25f, 27, lift + 0.003f),
                OnHead(around + drift, end, 0.014f)
            );
        }
    }

    /// <summary>
    /// The first three points lie on the skull and the last two hang free before the ear. An end
    /// below 1.3 is brought further forward, from 0.085 to 0.11.
    /// </summary>
    void SideLocks(float end, float[] widths) =>
        _sculpt.Mirrored(_ =>
            Lock(
                0.038f,
                widths,
                OnHead(64, 80, 0.008f),
                OnHead(67, 44, 0.028f),
                OnHead(70, 6, 0.028f),
                new(0.158f, float.Lerp(1.52f, end, 0.55f), 0.07f),
                new(0.13f, end, end < 1.3f ? 0.11f : 0.085f)
            )
        );

    /// <summary>Hair that is drawn back to be tied, with a lock left before each ear.</summary>
    void Gathered()
    {
        SideLocks(1.31f, s_pointed);
        // Locks over the sides and back, drawn down to the nape. Their ends move a fifth of the
        // way to the middle of the back, so one at 96 degrees ends at 112.8.
        foreach (float around in Sculpt.Steps(96, 264, 6))
            Lock(
                0.054f,
                s_pointed,
                OnHead(around, 86, 0.006f),
                OnHead(around, 46, 0.022f),
                OnHead(around, 2, 0.022f),
                OnHead(float.Lerp(around, 180, 0.2f), -54, 0.02f)
            );
    }

    /// <summary>Short hair all round, whose ends turn in or flick out by <paramref name="curl"/>.</summary>
    void Helmet(float end, float curl)
    {
        // Odd locks stand 0.006 further out and end 0.02 higher, which breaks up the edge. A curl
        // of 0.06 narrows the hair to 0.172 and then flicks it out to 0.22; a curl of -0.025 turns
        // it in from 0.19 to 0.135.
        foreach (var (index, around) in Sculpt.Steps(88, 272, 8).Index())
            Lock(
                0.054f,
                s_pointed,
                OnHead(around, 86, 0.006f),
                OnHead(around, 48, 0.026f),
                OnHead(around, 8, 0.032f + index % 2 * 0.006f),
                new Ring((1.5f + end) / 2, 0.19f - Math.Max(0, curl) * 0.3f).At(around),
                new Ring(end + index % 2 * 0.02f, 0.16f + curl).At(around)
            );
    }

    /// <summary>Long hair that falls down the back.</summary>
    void Curtain(float end, float[] widths, float wave)
    {
        // Swinging bones from here on; the head is bound again after the last lock.
        BindHanging("head", "hair1", "hair2");
        foreach (var (index, around) in Sculpt.Steps(92, 268, 8).Index())
        {
            // Goes from 1 on one side through 0 at the middle of the back to -1 on the other side.
            float across = (180 - around) / 88;
            // Blunt hair ends level. Pointed hair is longest in the middle: the outermost locks
            // end 0.16 higher, and odd ones another 0.05.
            float tip = end + (widths == s_blunt ? 0 : across * across * 0.16f + index % 2 * 0.05f);
            var fall = Sculpt
                .Steps(0.2f, 1, 3)
                .Select(
                    (down, step) =>
                    {
                        // Even steps swing out by the wave and odd ones in by half of it, with a
                        // growing part added. A wave of 0.04 gives 0.048, about -0.001, 0.069 and
                        // 0.02 for an even lock. A wave of 0 leaves just the offset between
                        // neighbours.
                        float swell = (step % 2 == 0 ? wave : -wave * 0.5f) + wave * down + index % 2 * 0.008f;
                        // The outer locks start further forward to pass round the neck. float.Lerp
                        // doesn't clamp, so doubling down carries that shift from 0.098 at the
                        // first step to -0.03 at the tip, where the sides end slightly behind the
                        // middle.
                        return new Vector3(
                            MathF.Sin(across * 1.3f) * (0.185f + down * 0.04f + swell),
                            float.Lerp(1.5f, tip, down),
                            -0.19f - swell * 0.6f + across * across * float.Lerp(0.13f, 0.05f, down * 2)
                        );
                    }
                );
            Lock(
                0.058f,
                widths,
                [OnHead(around, 86, 0.006f), OnHead(around, 48, 0.026f), OnHead(around, 4, 0.03f), .. fall]
            );
        }
        Bind("head");
    }

    /// <summary>
    /// A thin tuft that starts under the surface of the scalp and curls to one side. It uses the
    /// current binding, so the head must be bound.
    /// </summary>
    void Cowlick() =>
        _sculpt.Sweep(
            Sculpt.Spline(
                7,
                new(0, 1.69f, 0.02f),
                new(0.005f, 1.76f, 0.03f),
                new(0.05f, 1.795f, 0.06f),
                new(0.1f, 1.765f, 0.08f)
            ),
            [0.008f, 0.016f, 0.013f, 0],
            Hair,
            4,
            0.5f,
            Vector3.UnitZ
        );

    /// <summary>
    /// The points lie on the positive side for either value of side, which selects the bones alone;
    /// the caller mirrors the shape.
    /// </summary>
    void SideTail(int side, float width, float end)
    {
        Bind("head");
        Tie(new(0.16f, 1.625f, -0.05f));
        BindHanging("head", Skeleton.Sided("tail1", side), Skeleton.Sided("tail2", side));
        Tail(
            width,
            new(0.14f, 1.61f, -0.05f),
            new(0.24f, 1.67f, -0.07f),
            new(0.31f, 1.5f, -0.09f),
            new(0.29f, (1.5f + end) / 2, -0.12f),
            new(0.34f, end, -0.14f)
        );
    }

    void Drill(int side)
    {
        Bind("head");
        Tie(new(0.175f, 1.575f, -0.04f));
        BindHanging("head", Skeleton.Sided("tail1", side), Skeleton.Sided("tail2", side));
        // Four full turns in 32 steps, 45 degrees apiece, while the height falls from 1.58 to
        // 1.04. Squaring down keeps the coil wide at first and narrows it mostly near the end.
        var coil = Sculpt
            .Steps(0, 1, 32)
            .Select(down =>
                new Vector3(0.255f + down * 0.02f, 0, -0.05f)
                + new Ring(1.58f - down * 0.54f, float.Lerp(0.062f, 0.012f, down * down)).At(down * 1440 - 90)
            );
        // The surface faces away from the coil's axis, taken at X = 0.265, halfway along its
        // slight outward drift.
        _sculpt.Sweep(
            [.. coil],
            [0.04f, 0.066f, 0.064f, 0.058f, 0.05f, 0.04f, 0],
            4,
            0.5f,
            point => new(point.X - 0.265f, 0, point.Z + 0.05f),
            (_, _) => Hair
        );
    }

    void Braid()
    {
        // Stays in force to the end of the method, so the tie at the bottom swings with the braid,
        // unlike the ties at the head.
        BindHanging("head", "hair1", "hair2");
        var path = Sculpt.Spline(7, new(0, 1.44f, -0.17f), new(0, 1.2f, -0.2f), new(0, 0.95f, -0.235f));
        foreach (var (index, point) in path.Index())
        {
            // Alternates between -1 and 1. The beads move to that side of the path and tilt with
            // it, which gives the woven look, and they shrink by 0.003 from one to the next.
            int lean = index % 2 * 2 - 1;
            float size = 0.056f - index * 0.003f;
            _sculpt.At(
                point + new Vector3(lean * 0.017f, 0, 0),
                new(0, 0, lean * -32),
                () => _sculpt.Ball(Vector3.Zero, new Vector3(size * 0.85f, size * 1.3f, size * 0.85f), Hair, 6)
            );
        }
        Tie(new(0, 0.9f, -0.24f), 0.03f);
        Tail(0.04f, new(0, 0.9f, -0.24f), new(0, 0.82f, -0.25f), new(0, 0.7f, -0.26f));
    }

    /// <summary>
    /// Follows the binding in force, so the caller decides whether it sits on the head or swings.
    /// </summary>
    void Tie(Vector3 at, float size = 0.044f) =>
        _sculpt.Ball(at, size, recipe.Outfit == Outfit.Coat ? _secondary : _primary, 6);

    /// <summary>A round fall of hair, with two thinner strands that part from it.</summary>
    void Tail(float width, params Vector3[] points)
    {
        var path = Sculpt.Spline(points.Length * 3 - 1, points);
        _sculpt.Sweep(path, [.. s_tail.Select(share => share * width)], Hair, 7, 0.85f, new(0.7f, 0, 0.7f));
        // The two strands use a plain loop because the tail may already be inside a mirrored
        // space.
        foreach (int side in (int[])[-1, 1])
        {
            // The square root parts the strands quickly: none at the root, and half of the full
            // distance a quarter of the way down. They leave out the path's last point and so end
            // before the main tail.
            var strand = path[..^1]
                .Select(
                    (point, i) =>
                        point + new Vector3(side, 0, side * 0.45f) * width * 1.35f * MathF.Sqrt((float)i / path.Length)
                );
            _sculpt.Sweep(
                [.. strand],
                [.. s_tail.Select(share => share * width * 0.55f)],
                Hair,
                4,
                0.9f,
                new(0.7f, 0, 0.7f)
            );
        }
    }

    /// <summary>A flat lock that lies on the head, with a band of shine where it crosses the crown.</summary>
    void Lock(float width, float[] widths, params Vector3[] points)
    {
        const float ShineY = 1.615f;
        var path = Sculpt.Spline(points.Length * 2 - 2, points).ToList();
        // The first point below the shine's height, or -1 if there is none. At 0 or -1 no point is
        // inserted and no strip matches below, so a lock that starts low has no shine.
        int shine = path.FindIndex(point => point.Y < ShineY);
        // The extra point ends the shine part of the way to the next point, at 0.35 plus a
        // scattered share of 0.3, so that the band is uneven from lock to lock. It must be
        // inserted before the widths are worked out, since they depend on the number of points.
        if (shine > 0)
            path.Insert(shine, Vector3.Lerp(path[shine - 1], path[shine], 0.35f + 0.3f * Scatter.Of(path[shine])));
        // However long the lock, it reaches its full width by the ears, so that no scalp shows between locks.
        var sizes = path.Select(
            (_, i) => width * Sculpt.Along(widths, Math.Max((float)i / (path.Count - 1), Math.Min(i * 0.16f, 0.5f)))
        );
        // After the insertion, strip shine - 1 runs from the last point above the shine's height
        // to the new point. OffHead turns the flat side of the lock away from the skull.
        _sculpt.Sweep([.. path], [.. sizes], 4, 0.3f, OffHead, (row, _) => row == shine - 1 ? Shine : Hair);
    }
}
