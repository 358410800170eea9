/*
 * Sculpts a person's body, from the close-fitting suit to the outfit's garments and the extras
 * that depend on accessories and costume stage. SculptBody is the entry and fixes the order.
 * Shapes are stacks of rings, each with a height, half widths across and front to back, and a
 * shift along Z; TrunkAt, LegAt and ArmAt read the body's own rings at a height and grow them, so
 * that clothes follow the figure. The sculptor's Binding is shared state that ties new surfaces to
 * bones and lasts until replaced, so it has to be set before the shape it is meant for.
 */
using System.Numerics;
using Quillane.Engine;
using Quillane.Engine.Models;

namespace Quillane.ContentBuilder.Figures;

sealed partial class Person
{
    /// <summary>
    /// Rings run from the bottom upwards, and the narrow ones at both ends draw the shape in.
    /// Clothes take their shape from this table through TrunkAt and Top, so a change here moves
    /// them too.
    /// </summary>
    static readonly Ring[] s_woman =
    [
        new(0.785f, 0.04f, 0.04f),
        new(0.82f, 0.128f, 0.084f),
        new(0.89f, 0.134f, 0.094f, -0.005f),
        new(0.96f, 0.109f, 0.079f),
        new(1.02f, 0.09f, 0.068f),
        new(1.09f, 0.101f, 0.078f, 0.004f),
        new(1.155f, 0.117f, 0.098f, 0.016f),
        new(1.21f, 0.122f, 0.086f, 0.008f),
        new(1.262f, 0.122f, 0.06f, -0.004f),
        new(1.29f, 0.056f, 0.048f, -0.004f),
        new(1.305f, 0.04f, 0.04f),
    ];

    static readonly Ring[] s_man =
    [
        new(0.785f, 0.04f, 0.04f),
        new(0.82f, 0.13f, 0.086f),
        new(0.89f, 0.132f, 0.092f),
        new(1, 0.118f, 0.084f),
        new(1.1f, 0.128f, 0.09f),
        new(1.2f, 0.146f, 0.094f, 0.004f),
        new(1.27f, 0.15f, 0.07f, -0.004f),
        new(1.3f, 0.065f, 0.055f, -0.004f),
        new(1.31f, 0.048f, 0.048f),
    ];

    /// <summary>
    /// Heights are measured from the ground, and the rings are centred on the leg's own axis; Legs
    /// moves them out to the hip.
    /// </summary>
    static readonly Ring[] s_leg =
    [
        new(0.07f, 0.03f),
        new(0.14f, 0.03f),
        new(0.24f, 0.038f),
        new(0.36f, 0.05f, 0.052f, -0.005f),
        new(0.44f, 0.044f),
        new(0.5f, 0.047f),
        new(0.62f, 0.06f),
        new(0.76f, 0.069f),
        new(0.88f, 0.06f),
    ];

    /// <summary>
    /// In the arm's space the shoulder is at 0 and the hand lies at negative heights. The last ring
    /// has no width and closes the shoulder.
    /// </summary>
    static readonly Ring[] s_arm =
    [
        new(-0.43f, 0.023f),
        new(-0.3f, 0.032f),
        new(-0.25f, 0.029f),
        new(-0.2f, 0.03f),
        new(-0.08f, 0.036f),
        new(0, 0.04f),
        new(0.03f, 0.026f),
        new(0.04f, 0),
    ];

    /// <summary>
    /// Set by SculptBody before anything is sculpted, because Garment reads it to fray the hems.
    /// </summary>
    bool _worn;

    Ring[] Trunk => recipe.IsMan ? s_man : s_woman;
    /// <summary>
    /// Extra girth for a man's limbs. TrunkAt leaves it out, since the man's trunk has rings of its
    /// own.
    /// </summary>
    float Build => recipe.IsMan ? 0.009f : 0;

    Ring TrunkAt(float y, float lift, Paint? paint = null) => Ring.Within(Trunk, y).Grown(lift, paint);

    Ring LegAt(float y, float lift, Paint? paint = null) => Ring.Within(s_leg, y).Grown(lift + Build, paint);

    Ring ArmAt(float y, float lift, Paint? paint = null) => Ring.Within(s_arm, y).Grown(lift + Build, paint);

    void BindTrunk() => _sculpt.Binding = s_bones.Chain(Vector3.Up, 0.06f, "hips", "spine", "chest");

    void SculptBody(CostumeStage stage)
    {
        // The varnish has to be in place before the first surface is sculpted. Cloth2 brings the
        // regalia alone, while Cloth3 brings both the regalia and the wings of light.
        _worn = stage == CostumeStage.Worn;
        if (_worn)
            _sculpt.Varnish = Scuff;
        SculptSuit();
        SculptOutfit();
        if (recipe.Wears(Accessory.Cape))
            SculptCape();
        if (recipe.Wears(Accessory.Scarf))
            SculptScarf();
        if (stage is CostumeStage.Cloth2 or CostumeStage.Cloth3)
            SculptRegalia();
        if (stage == CostumeStage.Cloth3)
            SculptLightWings();
    }

    static ModelVertex Scuff(ModelVertex vertex)
    {
        // Skin is recognised by its glow value and keeps its colour, so that just the clothes look
        // dirty.
        if (vertex.Glow == SkinGlow)
            return vertex;
        // The cube keeps the soot near its base of 0.14 except where the scatter is high: a
        // scatter of 0.5 gives 0.14 + 0.55 * 0.125, or about 0.21.
        float soot = 0.14f + 0.55f * MathF.Pow(Scatter.Of(vertex.Position), 3);
        return vertex with { Color = Color.Lerp(vertex.Color, Color.Hex(0x3A3438), soot) };
    }

    /// <summary>The full-cover suit that every outfit is worn over.</summary>
    void SculptSuit()
    {
        var suit = _secondary.Lighter(0.12f);
        BindTrunk();
        _sculpt.Lathe(12, suit, Trunk);
        _sculpt.Lathe(
            8,
            suit,
            new(1.295f, 0.042f + Build),
            new(1.325f, 0.04f + Build, _skin.Toward(Color.Hex(0xC0706A), 0.22f)),
            new(1.39f, 0.036f + Build)
        );
        // The two lowest leg rings are left out, so the suit's leg starts at a height of 0.24. A
        // man's leg grows by 0.009 * 1.3 = 0.0117, which stays under the 0.016 that Boots adds to
        // the same rings.
        Legs(() => _sculpt.Lathe(8, suit, s_leg[2..].Select(ring => ring.Grown(Build * 1.3f))));
        Sleeves(() =>
        {
            // The closing ring must keep a width of 0, or a man's shoulder would be left with a
            // hole at its top.
            _sculpt.Lathe(7, suit, s_arm.Select(ring => ring.Grown(ring.X > 0 ? Build : 0)));
            // Robes and gowns leave the hand bare, jackets and suits cover it with the suit's
            // colour, and other outfits get pale gloves.
            var hand =
                recipe.Outfit is Outfit.Robe or Outfit.Gown ? _skin
                : recipe.Outfit is Outfit.Jacket or Outfit.Suit ? suit
                : 0xF6F6FC;
            _sculpt.Lathe(
                6,
                hand,
                new(-0.535f, 0),
                new(-0.522f, 0.015f, 0.024f),
                new(-0.485f, 0.022f, 0.036f),
                new(-0.45f, 0.02f, 0.031f),
                new(-0.42f, 0.02f)
            );
            // The thumb, which leaves the palm at -0.445 and narrows to nothing at -0.503.
            _sculpt.Sweep(
                [
                    new(-0.004f, -0.445f, 0.018f),
                    new(-0.012f, -0.47f, 0.04f),
                    new(-0.018f, -0.495f, 0.044f),
                    new(-0.02f, -0.503f, 0.044f),
                ],
                [0.013f, 0.012f, 0.009f, 0],
                hand,
                4
            );
        });
    }

    /// <summary>Sculpts on both arms, in the arm's space.</summary>
    void Sleeves(Action sculpt) =>
        _sculpt.Mirrored(side =>
        {
            // Set anew for each side, because the two arms hang from different bones. What the
            // caller sculpts next in the action is bound to that arm.
            _sculpt.Binding = s_bones.Chain(
                Biped.ArmDirection(side),
                0.035f,
                Skeleton.Sided("arm", side),
                Skeleton.Sided("forearm", side)
            );
            _sculpt.Within(Biped.Human.ArmSpace, sculpt);
        });

    /// <summary>Sculpts on both legs, about the leg's axis.</summary>
    void Legs(Action sculpt) =>
        _sculpt.Mirrored(side =>
        {
            // The chain starts at the hips, so that the top of the leg blends into the trunk when
            // the thigh swings.
            _sculpt.Binding = s_bones.Chain(
                Vector3.Down,
                0.045f,
                "hips",
                Skeleton.Sided("thigh", side),
                Skeleton.Sided("shin", side),
                Skeleton.Sided("foot", side)
            );
            _sculpt.At(new(Biped.Human.Hip.X, 0, 0), Vector3.Zero, sculpt);
        });

    void Boots(float top, Paint paint, Paint cuff) =>
        Legs(() =>
        {
            // Rings closer than 0.05 to the top are dropped to make room for the cuff. With a top
            // of 0.5 the last ring kept is 0.44, followed by the cuff at 0.46. The final ring has
            // no lift and brings the rim back to the leg, so that the boot doesn't look hollow
            // from above.
            _sculpt.Lathe(
                8,
                paint,
                [
                    .. s_leg.Where(ring => ring.Y < top - 0.05f).Select(ring => LegAt(ring.Y, 0.007f)),
                    LegAt(top - 0.04f, 0.009f, cuff),
                    LegAt(top, 0.017f),
                    LegAt(top, 0),
                ]
            );
            // The foot itself: its rings are longer than they are wide and shifted forwards for
            // the toes, then shrink back towards the ankle inside the boot.
            _sculpt.Lathe(
                8,
                _secondary.Darker(0.3f),
                new(0, 0, 0, 0.03f),
                new(0, 0.042f + Build, 0.088f, 0.034f),
                new(0.02f, 0.044f + Build, 0.092f, 0.036f, paint),
                new(0.052f, 0.042f + Build, 0.076f, 0.026f),
                new(0.1f, 0.035f + Build, 0.042f, 0.002f)
            );
        });

    /// <summary>
    /// A garment around the trunk. <paramref name="gap"/> gives the half angle of its opening from its first ring to
    /// its last; the opening's edges are trimmed.
    /// </summary>
    void Garment(Paint paint, Ring[] rings, float[]? gap = null, float pleat = 0, float points = 0, int sides = 14)
    {
        const float Edging = 8;
        // A ring without a paint takes that of the ring before it, so one painted ring colours
        // what follows. ToArray runs this at once and in order, since the lambda changes paint as
        // it goes.
        var paints = rings.Select(ring => paint = ring.Paint ?? paint).ToArray();
        var rows = rings.Select(
            (ring, row) =>
            {
                // Runs from 0 at the first ring to 1 at the last, so at least two rings are
                // needed. Skirts list their rings downwards but Top and Collar upwards, which
                // turns the meaning of gap and pleat round with them.
                float down = (float)row / (rings.Length - 1);
                float open = gap is null ? 0 : Sculpt.Along(gap, down);
                // An open garment has one more angle at each end, so its first and last strips are
                // the 8-degree edges that get the trim. An opening of 60 leaves cloth from 60 to
                // 300 degrees, with 0 at the front.
                var angles = gap is null
                    ? Sculpt.Steps(0, 360, sides)
                    : [open, .. Sculpt.Steps(open + Edging, 360 - open - Edging, sides), 360 - open];
                // Points and fraying apply to the last two rings alike, so the band between them
                // keeps its height. The limit of 0.9 spares collars and tops, whose last rings lie
                // higher.
                bool hem = row >= rings.Length - 2 && ring.Y < 0.9f;
                // Odd columns are pushed out by the pleat and lowered by the points. In a closed
                // garment the column at 360 degrees must match the one at 0: the remainder by
                // sides gives both the same scatter, and an even number of sides gives both the
                // same pleat.
                return angles.Select(
                    (angle, column) =>
                        ring.Grown(column % 2 * pleat * down).At(angle)
                        + Vector3.Up
                            * (hem ? column % 2 * -points + (_worn ? Scatter.Of(column % sides) * 0.07f : 0) : 0)
                );
            }
        );
        _sculpt.Grid(
            rows,
            (row, column) => gap is not null && (column == 0 || column == sides + 1) ? _trim : paints[row]
        );
    }

    /// <summary>A close-fitting top between two heights.</summary>
    void Top(float from, float to, Paint paint, float[]? gap = null, float lift = 0.008f)
    {
        BindTrunk();
        // Rings within 0.01 of either end are skipped, so that no sliver forms beside the end
        // rings. From 1 to 1.2 on the woman's trunk, those at 1.02, 1.09 and 1.155 remain.
        var between = Trunk
            .Where(ring => ring.Y > from + 0.01f && ring.Y < to - 0.01f)
            .Select(ring => ring.Grown(lift));
        Garment(paint, [TrunkAt(from, lift), .. between, TrunkAt(to, lift)], gap, sides: 12);
    }

    /// <summary>A skirt or a coat's tails, from the waist to <paramref name="hem"/>, which the thighs push along.</summary>
    void Skirt(
        float hem,
        float radius,
        Paint paint,
        Paint edge,
        float[]? gap = null,
        float pleat = 0.012f,
        float points = 0,
        float bell = 0.85f,
        float lift = 0
    )
    {
        byte hips = s_bones.IndexOf("hips");
        // The thigh's share grows from 0 at a height of 0.93 to 1 at 0.6 and is cut near the
        // middle, to 0.06 / 0.1 = 0.6 at X = 0, where the cloth passes from one leg to the other.
        // Long skirts follow the thigh fully in front; elsewhere the share is reduced to 0.7.
        _sculpt.Binding = point =>
            (
                hips,
                s_bones.IndexOf(Skeleton.Sided("thigh", point.X < 0 ? -1 : 1)),
                Maths.InverseLerp(0.93f, 0.6f, point.Y)
                    * Maths.InverseLerp(-0.06f, 0.04f, Math.Abs(point.X))
                    * (point.Z > 0 && hem < 0.5f ? 1 : 0.7f)
            );
        var hip = TrunkAt(0.9f, 0.018f + lift);
        Ring At(float down, Paint? band = null)
        {
            // An exponent below 1 widens the skirt early: with 0.85, a third of the way down
            // already has about 39% of the flare.
            float flare = MathF.Pow(down, bell);
            return new(
                float.Lerp(hip.Y, hem, down),
                float.Lerp(hip.X, radius, flare),
                float.Lerp(hip.Z, radius * 0.86f, flare),
                -0.005f - 0.015f * down,
                band
            );
        }
        // The edge ring sits 0.032 above the hem whatever the skirt's length. The hem must stay
        // below about 0.8, or that ring would come before the one at 0.66 and fold the cloth.
        Garment(
            paint,
            [TrunkAt(1.01f, 0.01f + lift), hip, At(0.33f), At(0.66f), At(1 - 0.032f / (hip.Y - hem), edge), At(1)],
            gap,
            pleat,
            points,
            sides: 18
        );
    }

    void Belt(float y, float height, Paint paint)
    {
        BindTrunk();
        // Lifts of about 0.02 carry the belt over a top's default 0.008 and a skirt's waist at
        // 0.01. The last ring returns to the trunk and closes the upper edge.
        _sculpt.Lathe(
            12,
            paint,
            TrunkAt(y - height / 2, 0.021f),
            TrunkAt(y + height / 2, 0.019f),
            TrunkAt(y + height / 2, 0)
        );
        Jewel(TrunkAt(y, 0.024f).At(0), 0.028f);
    }

    void Collar(float top, float radius, float gap, Paint paint)
    {
        Bind("chest");
        // The opening widens from 0.4 of the gap at the neck to the full gap at the top, and the
        // last 0.014 of the height is trimmed.
        Garment(
            paint,
            [
                new(1.275f + Build, 0.07f + Build, 0.062f + Build),
                new(top - 0.014f, radius - 0.004f, radius - 0.006f, -0.012f, _trim),
                new(top, radius, radius, -0.014f),
            ],
            [gap * 0.4f, gap],
            sides: 8
        );
    }

    /// <summary>
    /// The outline is a diamond given as x and y pairs: a size of 0.028 is 0.056 wide and about
    /// 0.067 high.
    /// </summary>
    void Jewel(Vector3 at, float size) =>
        _sculpt.At(
            at,
            Vector3.Zero,
            () => _sculpt.Plate([0, size * 1.2f, size, 0, 0, -size * 1.2f, -size, 0], size * 0.6f, Gem, Gold, 0.35f)
        );

    void SculptCape()
    {
        var cloth = recipe.Outfit == Outfit.Armour ? _secondary : _primary.Darker(0.2f);
        // The ring above the hem band is fixed at 0.88, so a hem must stay under 0.84 to keep the
        // rings in order.
        float hem = recipe.Outfit == Outfit.Jacket ? 0.78f : 0.42f;
        BindHanging("chest", "cape1", "cape2");
        // The opening is centred on the front and wide enough to leave a cape behind: 240 degrees
        // of cloth at the neck, but 136 at the hem.
        Garment(
            cloth,
            [
                new(1.3f, 0.075f, 0.07f),
                new(1.25f, 0.17f, 0.11f),
                new(1.05f, 0.2f, 0.15f, -0.01f),
                new(0.88f, 0.235f, 0.185f, -0.02f),
                new(hem + 0.04f, 0.3f, 0.25f, -0.04f, _trim),
                new(hem, 0.305f, 0.255f, -0.04f),
            ],
            [60, 104, 112, 112, 112],
            pleat: 0.025f,
            points: 0.03f,
            sides: 8
        );
    }

    void SculptScarf()
    {
        Bind("chest");
        _sculpt.Lathe(
            10,
            _trim,
            new(1.255f, 0.07f, 0.07f, 0.01f),
            new(1.28f, 0.102f, 0.095f, 0.005f),
            new(1.32f, 0.092f),
            new(1.338f, 0.05f)
        );
        // The wrap above stays fixed to the chest, while the two ends swing with the cape's bones.
        BindHanging("chest", "cape1", "cape2");
        // A plain loop instead of Mirrored, because the ends differ in length: side 1 stops at
        // 0.68 and side -1 at 0.56.
        foreach (int side in (int[])[-1, 1])
            _sculpt.Sweep(
                Sculpt.Spline(
                    6,
                    new(side * 0.02f, 1.3f, -0.08f),
                    new(side * 0.08f, 1.15f, -0.16f),
                    new(side * 0.14f, 0.9f, -0.19f),
                    new(side * 0.24f, 0.62f + side * 0.06f, -0.24f)
                ),
                [0.03f, 0.045f, 0.052f, 0.058f, 0.06f, 0.06f, 0],
                _trim.Fading(_glow.Color, 1, 0.6f),
                4,
                0.2f,
                Vector3.UnitZ
            );
    }

    /// <summary>The crests and crystals that a heroine earns at her fifth grade.</summary>
    void SculptRegalia()
    {
        Sleeves(() =>
        {
            // Three shards fan down from the shoulder, with a gem between two of gold. Their tips
            // go from (0.2, 0.03) to (0.15, -0.11) in the arm's space.
            for (int i = 0; i < 3; i++)
                _sculpt.Shard(
                    new(0.03f, -0.01f - i * 0.025f, 0),
                    new(0.2f - i * 0.025f, 0.03f - i * 0.07f, -0.02f),
                    0.026f,
                    i == 1 ? Gem : Gold,
                    0.5f,
                    Vector3.UnitZ
                );
        });
        Legs(() => _sculpt.Shard(new(0.03f, 0.1f, 0), new(0.1f, 0.27f, -0.07f), 0.026f, Gold, 0.4f));
        // Needed here because Legs has left the binding on the last leg it sculpted.
        Bind("hips");
        _sculpt.Mirrored(_ =>
        {
            _sculpt.Shard(new(0.12f, 0.99f, -0.03f), new(0.33f, 0.7f, -0.13f), 0.05f, Gold, 0.3f, new(1, 0.5f, 0.6f));
            _sculpt.Shard(new(0.16f, 0.96f, -0.03f), new(0.37f, 0.82f, -0.12f), 0.028f, Gem, 0.4f, Vector3.UnitZ);
        });
    }

    void SculptLightWings()
    {
        Bind("chest");
        _sculpt.Unlined(() =>
            _sculpt.Mirrored(_ =>
            {
                // The light starts to turn white at about 0.23 from the middle and is fully white
                // at 1.
                var light = Gem.Toward(Color.White, point => Math.Abs(point.X) * 1.3f - 0.3f);
                // Four feathers from one root, turned to 42, 16, -10 and -36 degrees and shortened
                // by 0.07 from one to the next.
                for (int i = 0; i < 4; i++)
                {
                    var outward = Quaternion.Euler(0, 22, 42 - i * 26).Rotate(Vector3.Right);
                    var root = new Vector3(0.08f, 1.18f, -0.2f);
                    _sculpt.Shard(
                        root + outward * 0.1f,
                        root + outward * (0.68f - i * 0.07f),
                        0.05f,
                        light,
                        0.25f,
                        Vector3.UnitZ,
                        0.6f
                    );
                }
            })
        );
    }
}
