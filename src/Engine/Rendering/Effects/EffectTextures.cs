namespace Quillane.Engine.Rendering;

/// <summary>White pictures for particles, lines and trails to tint. Those with a direction point to the right.</summary>
public static class EffectTextures
{
    /// <summary>A bright middle in a wide, soft halo.</summary>
    public static Texture Glow { get; } = Shape(nameof(Glow), 128, p => Halo(p.Length()));

    /// <summary>A round patch with a blurred edge: mist, or, in black, a shadow.</summary>
    public static Texture Blob { get; } = Shape(nameof(Blob), 64, p => Edge(1, 0.25f, p.Length()));

    public static Texture Disc { get; } = Shape(nameof(Disc), 128, p => Edge(0.96f, 0.92f, p.Length()));

    /// <summary>A streak with a bright head.</summary>
    public static Texture Spark { get; } =
        Shape(
            nameof(Spark),
            128,
            p =>
                Edge(1, 0.2f, MathF.Abs(p.Y) / (0.45f + 0.4f * p.X))
                * Edge(-1, 0.5f, p.X)
                * Edge(1, 0.4f, (p with { X = MathF.Max(p.X - 0.6f, 0) * 2.5f }).Length())
        );

    /// <summary>A glint with four points.</summary>
    public static Texture Star { get; } =
        Shape(
            nameof(Star),
            128,
            p =>
                Edge(1, 0.72f, MathF.Sqrt(MathF.Abs(p.X)) + MathF.Sqrt(MathF.Abs(p.Y))) + 0.5f * Halo(p.Length() * 1.3f)
        );

    /// <summary>A burst of uneven rays: the flash of a hit.</summary>
    public static Texture Flare { get; } = Shape(nameof(Flare), 256, p => Halo(p.Length() * 1.2f) + Rays(p));

    /// <summary>A sharp outer edge with a wake inside: a shock wave.</summary>
    public static Texture Ring { get; } =
        Shape(
            nameof(Ring),
            256,
            p =>
                Line(p.Length(), 0.92f, 0.035f)
                + 0.55f * MathF.Pow(Edge(0.45f, 0.95f, p.Length()), 3) * Edge(0.96f, 0.92f, p.Length())
        );

    /// <summary>A crescent with its keen edge on the right.</summary>
    public static Texture Slash { get; } =
        Shape(
            nameof(Slash),
            256,
            p =>
                Edge(0.95f, 0.92f, p.Length())
                * MathF.Pow(Edge(0.98f, 1.24f, (p + new Vector2(0.36f, 0)).Length()), 1.4f)
        );

    public static Texture Smoke { get; } =
        Shape(
            nameof(Smoke),
            128,
            p =>
                Edge(0.98f, 0.25f, p.Length() + 0.45f * Cloud(p * 2.2f))
                * (1 - 0.4f * Cloud(p * 4 + Vector2.One))
                * 1.2f
        );

    /// <summary>A tongue of fire that points up.</summary>
    public static Texture Flame { get; } =
        Shape(
            nameof(Flame),
            128,
            p =>
                Edge(
                    1,
                    0.3f,
                    new Vector2(
                        (p.X + 0.08f * MathF.Sin(p.Y * 4)) / (0.52f - 0.42f * p.Y),
                        p.Y < -0.4f ? (p.Y + 0.4f) / 0.6f : (p.Y + 0.4f) / 1.4f
                    ).Length()
                )
        );

    /// <summary>A splinter of crystal with one facet lit.</summary>
    public static Texture Shard { get; } =
        Shape(
            nameof(Shard),
            128,
            p =>
                Edge(1, 0.94f, MathF.Abs(p.Y) / 0.42f + (p.X > -0.3f ? (p.X + 0.3f) / 1.25f : -(p.X + 0.3f) / 0.65f))
                * (p.Y > 0 ? 1 : 0.62f)
        );

    /// <summary>A cell of a shield.</summary>
    public static Texture Hexagon { get; } =
        Shape(
            nameof(Hexagon),
            128,
            p =>
                Line(HexagonRadius(p), 0.78f, 0.06f)
                + 0.4f * Edge(0.8f, 0.76f, HexagonRadius(p)) * Edge(-0.3f, 0.9f, HexagonRadius(p))
        );

    /// <summary>Rings and marks for the ground under a skill.</summary>
    public static Texture Sigil { get; } = Shape(nameof(Sigil), 512, SigilAt);

    /// <summary>A plus sign, for healing.</summary>
    public static Texture Cross { get; } =
        Shape(
            nameof(Cross),
            64,
            p =>
                Edge(0.26f, 0.18f, MathF.Min(MathF.Abs(p.X), MathF.Abs(p.Y)))
                    * Edge(0.72f, 0.64f, MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Y)))
                + 0.4f * Halo(p.Length())
        );

    /// <summary>A chevron that points up, for a rising or, turned over, a falling value.</summary>
    public static Texture Chevron { get; } =
        Shape(
            nameof(Chevron),
            64,
            p => Edge(0.26f, 0.18f, MathF.Abs(p.Y - 0.35f + MathF.Abs(p.X) * 0.9f)) * Edge(0.8f, 0.72f, MathF.Abs(p.X))
        );

    /// <summary>A level band, bright along its middle and open at both ends.</summary>
    public static Texture Beam { get; } =
        Shape(nameof(Beam), 64, p => Halo(MathF.Abs(p.Y)) + 0.35f * Edge(1, 0, MathF.Abs(p.Y)));

    /// <summary>A shaft of light that rises from its bottom edge.</summary>
    public static Texture Pillar { get; } =
        Shape(nameof(Pillar), 128, p => Edge(1, 0, MathF.Abs(p.X)) * Edge(1, -0.9f, p.Y) * Edge(-1, -0.9f, p.Y));

    /// <summary>Every picture above, for readying them all before an effect first shows one.</summary>
    public static Texture[] All() =>
        [
            Glow,
            Blob,
            Disc,
            Spark,
            Star,
            Flare,
            Ring,
            Slash,
            Smoke,
            Flame,
            Shard,
            Hexagon,
            Sigil,
            Cross,
            Chevron,
            Beam,
            Pillar,
        ];

    /// <param name="opacity">Takes points from -1 to 1, with y up.</param>
    static Texture Shape(string name, int side, Func<Vector2, float> opacity)
    {
        var texture = Texture.Paint(side, side, uv => Color.White.WithAlpha(opacity(new(uv.X * 2 - 1, 1 - uv.Y * 2))));
        texture.Name = name;
        return texture;
    }

    /// <summary>Eases from 0 at one value to 1 at another, in either direction.</summary>
    static float Edge(float clear, float solid, float value) =>
        Maths.SmoothStep(0, 1, (value - clear) / (solid - clear));

    static float Line(float value, float middle, float halfWidth) =>
        Edge(halfWidth, halfWidth * 0.4f, MathF.Abs(value - middle));

    static float Halo(float radius) =>
        Edge(1, 0.5f, radius) * (0.62f * MathF.Exp(-radius * radius * 22) + 0.5f * MathF.Exp(-radius * radius * 4));

    static float HexagonRadius(Vector2 p) => MathF.Max(MathF.Abs(p.X), MathF.Abs(p.X) * 0.5f + MathF.Abs(p.Y) * 0.866f);

    static float Turns(Vector2 p) => MathF.Atan2(p.Y, p.X) / MathF.Tau + 0.5f;

    static float Rays(Vector2 p)
    {
        const int Count = 14;
        var ray = MathF.Floor(Turns(p) * Count);
        var reach = 0.45f + 0.53f * Hash(new(ray % Count, 3));
        var offAxis = MathF.Abs(Turns(p) * Count - ray - 0.5f) * MathF.Tau / Count * p.Length();
        var left = 1 - p.Length() / reach;
        return left <= 0 ? 0 : Edge(0.05f * left + 0.004f, 0, offAxis) * MathF.Sqrt(left);
    }

    static float SigilAt(Vector2 p)
    {
        var radius = p.Length();
        var dashes = Edge(0.36f, 0.33f, MathF.Abs(Turns(p) * 12 % 1 - 0.5f)) * Line(radius, 0.85f, 0.035f);
        var ticks = Edge(0.16f, 0.08f, MathF.Abs(Turns(p) * 72 % 1 - 0.5f)) * Line(radius, 0.71f, 0.035f);
        var cells = Line(HexagonRadius(p), 0.54f, 0.012f) + Line(HexagonRadius(new(p.Y, p.X)), 0.54f, 0.012f);
        var rings = Line(radius, 0.95f, 0.016f) + Line(radius, 0.76f, 0.009f) + Line(radius, 0.3f, 0.01f);
        return rings + 0.8f * (dashes + ticks + cells) + 0.18f * Edge(0.2f, 0.95f, radius) * Edge(0.96f, 0.94f, radius);
    }

    static float Cloud(Vector2 p) => 0.65f * Noise(p) + 0.35f * Noise(p * 2.3f);

    static float Noise(Vector2 p)
    {
        var cell = new Vector2(MathF.Floor(p.X), MathF.Floor(p.Y));
        return Maths.SmoothStep(Row(cell), Row(cell + Vector2.UnitY), p.Y - cell.Y);

        float Row(Vector2 left) => Maths.SmoothStep(Hash(left), Hash(left + Vector2.UnitX), p.X - cell.X);
    }

    static float Hash(Vector2 cell) => Maths.Repeat(MathF.Sin(cell.X * 127.1f + cell.Y * 311.7f) * 43758.547f, 1);
}
