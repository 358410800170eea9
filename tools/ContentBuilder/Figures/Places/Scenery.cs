/*
 * Builds the model of a named place from five layers: ground, props, sky, shadows and lights.
 * Build makes a fresh instance, sculpts the sky, runs the chosen design and turns each layer into
 * a surface. Around and Place move the space of the props layer alone; Blot copies that space to
 * the shadow or light layer, so that blots land with the prop being sculpted. Small default
 * heights keep flat things from flickering through each other: ground 0, inlays 0.008, shadows
 * 0.02, pools 0.025.
 */
using System.Numerics;
using Quillane.Engine;
using Quillane.Engine.Models;

namespace Quillane.ContentBuilder.Figures;

/// <summary>
/// Sculpts a place as rings of props around a round stage at the origin, so that a camera may look any way. The side
/// towards +z is composed for the usual camera.
/// </summary>
sealed partial class Scenery
{
    public const string Sky = "sky";
    public const string Ground = "ground";

    /// <summary>
    /// Each layer becomes one surface, and ToSurface throws once a layer holds more than 65,535
    /// vertices, so detail added to a design counts against its layer's limit.
    /// </summary>
    readonly Sculpt _ground = new();
    readonly Sculpt _props = new();
    readonly Sculpt _sky = new();
    readonly Sculpt _shadows = new();
    readonly Sculpt _lights = new();
    readonly Dictionary<string, string> _atmosphere = [];

    /// <summary>
    /// Build looks names up here, so an unlisted or differently cased name throws
    /// KeyNotFoundException.
    /// </summary>
    public static IReadOnlyDictionary<string, Action<Scenery>> Designs { get; } =
        new Dictionary<string, Action<Scenery>>
        {
            ["plaza"] = scenery => scenery.Plaza(),
            ["harbor"] = scenery => scenery.Harbor(),
            ["rift"] = scenery => scenery.Rift(),
            ["terrace"] = scenery => scenery.Terrace(),
            ["hangar"] = scenery => scenery.Hangar(),
        };

    public static ModelData Build(string name)
    {
        var scenery = new Scenery();
        scenery.SculptSky();
        Designs[name](scenery);
        return new()
        {
            Surfaces =
            [
                scenery._props.ToSurface("props", SurfaceKind.Scenery),
                scenery._ground.ToSurface("ground", SurfaceKind.Scenery, Ground),
                scenery._sky.ToSurface("sky", SurfaceKind.Backdrop, Sky),
                scenery._shadows.ToSurface("shadows", SurfaceKind.Translucent),
                scenery._lights.ToSurface("lights", SurfaceKind.Additive),
            ],
            Facts = scenery._atmosphere,
        };
    }

    static Paint Lit(uint rgb, float glow = 1) => new(Color.Hex(rgb), glow);

    /// <param name="haze">RRGGBBAA, where the alpha is its strength far away.</param>
    void Air(string light, string shade, string rim, string haze) =>
        (_atmosphere["light"], _atmosphere["shade"], _atmosphere["rim"], _atmosphere["haze"]) = (
            light,
            shade,
            rim,
            haze
        );

    /// <summary>A closed drum that shows the painting six times, every other one mirrored, with the horizon at 70 %.</summary>
    void SculptSky()
    {
        // Ten degrees a column, so the mirror lines, 60 degrees apart, fall on vertices. Starting
        // at -30 puts the middle of a painting at +z: angle 0 gives U = 30 / 60 = 0.5. The end
        // rows have radius 0 and repeat the V of the wall's edges, which closes the drum with the
        // painting's edge colours.
        const int Columns = 36;
        (float Y, float Radius, float V)[] rows =
        [
            (75, 0, 0.005f),
            (48, 70, 0.005f),
            (-25, 70, 0.995f),
            (-40, 0, 0.995f),
        ];
        _sky.Sheet(
            Columns + 1,
            rows.SelectMany(row =>
                Sculpt
                    .Steps(-30, 330, Columns)
                    .Select(angle => new ModelVertex(
                        new Ring(row.Y, row.Radius).At(angle),
                        Vector3.Up,
                        Color.White,
                        UV: new(Maths.PingPong((angle + 30) / 60, 1), row.V)
                    ))
            )
        );
    }

    /// <summary>The stage: a disc whose texture repeats every <paramref name="tile"/> units and darkens towards the rim.</summary>
    void Stage(float radius, float tile, uint rim, Paint side)
    {
        const int Columns = 48;
        // Sheet, unlike Grid, does not work out which way its quads face, so the rings must run
        // from the rim inwards; the reverse order would turn the ground over.
        _ground.Sheet(
            Columns + 1,
            Sculpt
                .Steps(radius, 0, 6)
                .SelectMany(distance =>
                    Sculpt
                        .Steps(0, 360, Columns)
                        .Select(angle =>
                        {
                            var point = new Ring(0, distance).At(angle);
                            // The tint starts a fifth of the way out and is full at the rim: with
                            // radius 10, the ring at 5 gets (5 - 2) / 8 = 0.375 of it.
                            var color = Color.Lerp(
                                Color.White,
                                Color.Hex(rim),
                                Maths.InverseLerp(radius * 0.2f, radius, distance)
                            );
                            return new ModelVertex(
                                point,
                                Vector3.Up,
                                color,
                                Glow: 0.35f,
                                UV: new Vector2(point.X, point.Z) / tile
                            );
                        })
                )
        );
        // A faceted wall rises from 6 below the stage to a kerb 0.16 high and 0.5 wide, whose
        // inner edge comes down to the ground. It shares the disc's column count, so their corners
        // line up.
        _props.Cut(() =>
            _props.Lathe(
                Columns,
                side,
                new(-6, radius),
                new(0.16f, radius + 0.2f),
                new(0.16f, radius - 0.3f),
                new(0, radius - 0.3f)
            )
        );
    }

    /// <summary>A band, or part of one, inlaid in the ground.</summary>
    void Inlay(float inner, float outer, Paint paint, float from = 0, float to = 360, float height = 0.008f)
    {
        // One column for each 5 degrees: a full circle gets 72, an arc of 12 gets 2. The minimum
        // of 1 matters because Steps divides by the count.
        int columns = Math.Max(1, (int)((to - from) / 5));
        // The outer row comes first for the same reason as in Stage. Vertices take the paint's
        // flat Color, not At, so a height fade does not show here.
        _props.Sheet(
            columns + 1,
            ((float[])[outer, inner]).SelectMany(radius =>
                Sculpt
                    .Steps(from, to, columns)
                    .Select(angle => new ModelVertex(
                        new Ring(height, radius).At(angle),
                        Vector3.Up,
                        paint.Color,
                        Math.Max(paint.Glow, 0.35f)
                    ))
            )
        );
    }

    /// <summary>Sculpts at evenly spaced points of a circle, each in a space whose -z faces the centre.</summary>
    void Around(float radius, int count, float first, Action<int> sculpt)
    {
        for (int i = 0; i < count; i++)
        {
            // Count 4 and first 45 give 45, 135, 225 and 315. The angle is also the yaw, which
            // turns local +z outwards.
            float angle = first + i * 360f / count;
            Place(new Ring(0, radius).At(angle), angle, () => sculpt(i));
        }
    }

    /// <summary>
    /// Scale applies first, then yaw, then the move, all within the present space, so calls can
    /// nest; At puts the old space back afterwards.
    /// </summary>
    void Place(Vector3 at, float yaw, Action sculpt, float scale = 1) => _props.At(at, new(0, yaw, 0), sculpt, scale);

    /// <summary>
    /// Replaces the height of the given point. The 0.02 is local, so under a raised Place the
    /// shadow rises with the prop.
    /// </summary>
    void Shadow(float radius, Vector3 at = default) =>
        Blot(_shadows, at with { Y = 0.02f }, Quaternion.Identity, radius, Color.Hex(0x141238, 0.42f), core: 0.55f);

    /// <summary>A pool of light on the ground.</summary>
    void Pool(float radius, uint rgb, float strength) =>
        Blot(_lights, new(0, 0.025f, 0), Quaternion.Identity, radius, Color.Hex(rgb, strength), core: 0);

    /// <summary>An upright glow that faces the centre of the stage.</summary>
    void Halo(Vector3 at, float radius, uint rgb, float strength, float core = 0) =>
        Blot(_lights, at, Quaternion.Euler(90, 0, 0), radius, Color.Hex(rgb, strength), core);

    /// <summary>
    /// Rings run from the edge inwards with alpha 0, 0.3, 1 and 1 times the colour's own. A shadow
    /// of radius 1.9 and core 0.55 is full out to 1.05, at 0.3 by 1.43 and gone at 1.9. With core 0
    /// the two inner rings meet at the centre, leaving a plain peak.
    /// </summary>
    void Blot(Sculpt layer, Vector3 at, Quaternion turn, float radius, Color color, float core)
    {
        const int Columns = 24;
        // Set afresh for each blot, since the layer would otherwise keep the space of the last
        // one.
        layer.Space = _props.Space;
        (float Reach, float Alpha)[] rows = [(1, 0), (float.Lerp(core, 1, 0.45f), 0.3f), (core, 1), (0, 1)];
        layer.Sheet(
            Columns + 1,
            rows.SelectMany(row =>
                Sculpt
                    .Steps(0, 360, Columns)
                    .Select(angle => new ModelVertex(
                        at + turn.Rotate(new Ring(0, radius * row.Reach).At(angle)),
                        Vector3.Up,
                        color.WithAlpha(color.A * row.Alpha)
                    ))
            )
        );
    }

    /// <summary>A box that stands on a point.</summary>
    void Block(float x, float y, float z, float width, float height, float depth, Paint paint, float taper = 1) =>
        _props.Box(new(x, y + height / 2, z), new(width, height, depth), paint, taper);

    void Tree(int seed, uint leaves, uint sunlit)
    {
        Shadow(1.9f);
        // The trunk's open top, at 2.3, is hidden in the crown, which reaches down to 2.05.
        _props.Sweep(
            Sculpt.Spline(3, Vector3.Zero, new(0.08f, 1, 0), new(-0.05f, 2.3f, 0)),
            [0.17f, 0.1f, 0.08f],
            0x6B4A48,
            5
        );
        // Grid paints points after applying the space, so 2 and 3.5 are heights in the finished
        // model, and raising or scaling a tree shifts its fade.
        var crown = Lit(leaves, 0.15f).Fading(Color.Hex(sunlit), 2, 3.5f);
        _props.Rock(new(0, 2.9f, 0), new(1, 0.85f, 1), crown, 7);
        // Five smaller lumps stand 72 degrees apart, at heights 2.1 to 2.7 and 0.85 to 1.2 times
        // the base size. Swapping the arguments of Scatter keeps size from simply following
        // height, except where i equals the seed.
        for (int i = 0; i < 5; i++)
            _props.Rock(
                new Ring(2.1f + Scatter.Of(seed, i) * 0.6f, 0.85f).At(i * 72 + seed * 40),
                new Vector3(0.7f, 0.55f, 0.7f) * (0.85f + Scatter.Of(i, seed) * 0.35f),
                crown
            );
    }

    void Lamp(Paint post, uint light, Paint? banner = null)
    {
        Shadow(0.5f);
        _props.Lathe(
            6,
            post,
            new(0, 0.18f),
            new(0.35f, 0.14f),
            new(0.45f, 0.06f),
            new(3.1f, 0.045f),
            new(3.2f, 0.16f),
            new(3.22f, 0)
        );
        // Starts below the cap's top at 3.22, so no gap shows under the crystal.
        _props.Shard(new(0, 3.15f, 0), new(0, 3.8f, 0), 0.17f, Lit(light), sides: 6);
        // Local -z is the side towards the centre when Around places the lamp, so glow and banner
        // face the stage.
        Halo(new(0, 3.4f, -0.3f), 0.8f, light, 0.3f);
        if (banner is not null)
            _props.At(
                new(0, 2.2f, -0.1f),
                Vector3.Zero,
                () =>
                    _props.Plate(
                        [-0.3f, 0.7f, 0.3f, 0.7f, 0.3f, -0.5f, 0, -0.8f, -0.3f, -0.5f],
                        0.03f,
                        banner,
                        0xFFC83D,
                        0.14f
                    )
            );
    }

    void Railing(float radius, int posts, Paint stone, Paint rail)
    {
        // Posts start at angle 0 and the hoops get as many segments as there are posts, so each
        // bend of a rail sits on a post.
        Around(radius, posts, 0, _ => Block(0, 0, 0, 0.16f, 0.9f, 0.16f, stone));
        _props.Hoop(new(0.9f, radius), 0.075f, rail, posts);
        _props.Hoop(new(0.5f, radius), 0.03f, rail, posts);
    }

    /// <summary>A high-rise that comes up from far below the stage.</summary>
    void Tower(int seed, float top, Paint wall, Paint glass)
    {
        // The seed alone settles the shape: width 2.6 to 4.8, a shift of 0 to 7 along local z and
        // a turn of up to 35 degrees either way.
        float width = 2.6f + Scatter.Of(seed, 1) * 2.2f;
        Place(
            new(0, 0, Scatter.Of(seed, 2) * 7),
            Scatter.Of(seed, 3) * 70 - 35,
            () =>
            {
                Block(0, -24, 0, width, top + 24, width, wall);
                Block(0, top, 0, width * 0.62f, 0.9f + Scatter.Of(seed, 4) * 1.6f, width * 0.62f, wall, 0.75f);
                if (seed % 2 == 0)
                {
                    // Eleven bands, from top - 1 down to about top - 12. They stand out 0.04 from
                    // each wall, as faces in the same plane would flicker.
                    for (float y = top - 1; y > top - 13; y -= 1.1f)
                        Block(0, y, 0, width + 0.08f, 0.48f, width + 0.08f, glass);
                    return;
                }
                Block(0, top, 0, 0.14f, 4.5f, 0.14f, wall, 0.2f);
                // Two crossed slabs, each half as wide as the tower, put a glass strip on all four
                // sides, 0.07 proud of the wall and ending 0.6 below the roof.
                Block(0, -24, 0, width * 0.5f, top + 23.4f, width + 0.14f, glass);
                Block(0, -24, 0, width + 0.14f, top + 23.4f, width * 0.5f, glass);
            }
        );
    }
}
