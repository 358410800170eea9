/*
 * Dresses the figure: SculptOutfit picks one method by the recipe's outfit, and that method layers
 * shared pieces such as Skirt, Top, Belt and Boots over the body. Trunk and leg pieces use heights
 * in figure space, while shapes inside a Sleeves callback use the arm's own space, where heights
 * run negative towards the hand. Layers are kept apart by small lift values, so overlapping cloth
 * depends on their order of size. Everything goes into the shared _sculpt, so a changed setting
 * such as Faceted has to be put back before the method returns.
 */
using System.Numerics;
using Quillane.Engine;

namespace Quillane.ContentBuilder.Figures;

sealed partial class Person
{
    void SculptOutfit()
    {
        // Coat and Uniform share one cut, and any outfit not listed falls back to ScoutSuit, so a
        // new enum value still yields a dressed figure.
        Action sculpt = recipe.Outfit switch
        {
            Outfit.Coat or Outfit.Uniform => Coat,
            Outfit.Jacket => Jacket,
            Outfit.Armour => Armour,
            Outfit.Dress => Dress,
            Outfit.Gown => Gown,
            Outfit.Robe => Robe,
            _ => ScoutSuit,
        };
        sculpt();
    }

    void Coat()
    {
        // The underskirt's lift of -0.008 keeps it 0.012 inside the coat's 0.004, so the two
        // surfaces don't coincide where they overlap. The man's cut omits it and gets a narrower
        // coat with smaller gap angles.
        if (!recipe.IsMan)
            Skirt(0.64f, 0.205f, _secondary.Lighter(0.1f), _trim, pleat: 0.016f, lift: -0.008f);
        Skirt(
            0.42f,
            recipe.IsMan ? 0.24f : 0.3f,
            _primary,
            _trim,
            gap: recipe.IsMan ? [8, 34] : [14, 44, 62],
            points: 0.015f,
            bell: 0.7f,
            lift: 0.004f
        );
        Top(1, 1.29f, _primary, [0, 0, 8, 26]);
        Belt(1.01f, 0.04f, _secondary);
        // Angle 0 is the front centre of the trunk, and the 0.014 lift carries the jewel clear of
        // the cloth.
        Jewel(TrunkAt(1.225f, 0.014f).At(0), 0.024f);
        Collar(1.345f, 0.082f, 48, _secondary);
        Sleeves(() =>
        {
            Sleeve(-0.36f, _primary);
            // The last two rings share the height -0.345 and drop from a growth of 0.022 to 0.
            // That makes a flat rim which closes the cuff against the arm.
            _sculpt.Lathe(
                8,
                _trim,
                ArmAt(-0.42f, 0.018f),
                ArmAt(-0.405f, 0.018f, _secondary),
                ArmAt(-0.345f, 0.022f),
                ArmAt(-0.345f, 0)
            );
            // The shoulder cap leans outward by 42 degrees. Build is added to its radii so that it
            // widens with the figure's arms.
            _sculpt.At(
                new(0.022f, 0.03f, 0),
                new(0, 0, -42),
                () =>
                    _sculpt.Lathe(
                        8,
                        Gold,
                        new(-0.022f, 0.058f + Build, 0.05f + Build),
                        new(0.004f, 0.056f + Build, 0.048f + Build, 0, _secondary),
                        new(0.02f, 0)
                    )
            );
        });
        Boots(recipe.IsMan ? 0.34f : 0.55f, recipe.IsMan ? _secondary.Darker(0.3f) : _primary, _trim);
    }

    void Jacket()
    {
        var shorts = _primary.Darker(0.25f);

        Legs(() => _sculpt.Lathe(8, _trim, LegAt(0.6f, 0.016f), LegAt(0.625f, 0.016f, shorts), LegAt(0.78f, 0.004f)));
        Skirt(0.73f, 0.2f, _primary, _trim, pleat: 0.016f, points: 0.015f, lift: -0.004f);
        // The jewel is lifted by only 0.004, less than the Top's 0.018. It remains visible because
        // the Top is left open by at least 20 degrees at the front.
        Jewel(TrunkAt(1.2f, 0.004f).At(0), 0.026f);
        Top(1.06f, 1.29f, _primary, [26, 20, 30], 0.018f);
        Belt(0.965f, 0.04f, _secondary);
        // The pouches are added directly to _sculpt, so the bone has to be set here for them to
        // follow the hips.
        Bind("hips");
        _sculpt.Mirrored(_ =>
            _sculpt.At(
                new(0.16f, 0.9f, -0.02f),
                new(0, 0, 14),
                () => _sculpt.Box(Vector3.Zero, new(0.045f, 0.085f, 0.085f), _trim.Darker(0.15f))
            )
        );
        Collar(1.35f, 0.125f, 58, _primary);
        Sleeves(() =>
        {
            _sculpt.Lathe(
                8,
                _trim,
                ArmAt(-0.2f, 0),
                ArmAt(-0.2f, 0.022f),
                ArmAt(-0.16f, 0.024f, _primary),
                ArmAt(-0.08f, 0.022f),
                ArmAt(0, 0.014f),
                new(0.04f, 0.034f),
                new(0.052f, 0)
            );
            Bracer(_primary);
        });
        Boots(0.36f, _primary, _trim);
        KneeGuards(_trim);
    }

    void Armour()
    {
        var steel = _primary.Lighter(0.1f);
        Skirt(0.6f, 0.235f, _secondary.Lighter(0.08f), _trim, pleat: 0.018f);
        // Switched on after the cloth skirt, which stays smooth, and off at the end of the method.
        // Left on, it would also facet shapes sculpted later.
        _sculpt.Faceted = true;
        Skirt(0.72f, 0.235f, steel, Gold, gap: [18, 36], pleat: 0, points: 0.025f, lift: 0.01f);
        Top(1.04f, 1.28f, steel, lift: 0.014f);
        Belt(1.02f, 0.045f, Gold);
        Jewel(TrunkAt(1.19f, 0.018f).At(0), 0.034f);
        Collar(1.33f, 0.075f, 40, steel);
        Sleeves(() =>
        {
            // Plate 0 sits at -0.045 with scale 0.85; plate 1 sits at 0.005, leans 14 degrees
            // further and has scale 1.1, so the larger upper plate overlaps the lower. A figure
            // with _worn set gets plate 0 alone.
            for (int plate = 0; plate < (_worn ? 1 : 2); plate++)
                _sculpt.At(
                    new(0.018f, -0.045f + plate * 0.05f, 0),
                    new(0, 0, -12 - plate * 14),
                    () =>
                        _sculpt.Lathe(
                            8,
                            Gold,
                            new(-0.04f, 0.07f),
                            new(-0.022f, 0.072f, steel),
                            new(0.02f, 0.06f),
                            new(0.048f, 0.032f),
                            new(0.055f, 0)
                        ),
                    0.85f + plate * 0.25f
                );
            Bracer(steel);
        });
        Boots(0.43f, steel, Gold);
        KneeGuards(steel);
        _sculpt.Faceted = false;
    }

    void Dress()
    {
        // This layer's hem is at 0.54 and the next one's at 0.6, so 0.06 of it shows below as a
        // border.
        Skirt(0.54f, 0.29f, _trim, _trim, pleat: 0.024f, points: 0.016f, bell: 0.6f, lift: -0.006f);
        Skirt(0.6f, 0.3f, _primary, _secondary, pleat: 0.02f, bell: 0.5f, lift: 0.004f);
        Top(1, 1.29f, _trim, lift: 0.004f);
        // Lies 0.006 outside the first Top, ends lower and is open at the front, so the trim
        // colour shows at the neckline.
        Top(1, 1.275f, _primary, [0, 12, 36], 0.01f);
        Belt(1.025f, 0.06f, _secondary);
        // Bow binds no bone, so this bow and the next take the binding in force after Belt. Keep
        // that in mind when reordering these calls.
        _sculpt.At(new(0, 1.255f, 0.088f), new(-24, 0, 0), () => Bow(0.07f, _secondary.Lighter(0.1f)));
        _sculpt.At(new(0, 1.01f, -0.115f), new(20, 0, 0), () => Bow(0.17f, _trim));
        Sleeves(() =>
        {
            _sculpt.Lathe(
                8,
                _trim,
                ArmAt(-0.125f, 0.014f),
                ArmAt(-0.1f, 0.008f, _primary),
                ArmAt(-0.06f, 0.032f),
                ArmAt(0, 0.028f),
                new(0.042f, 0.04f),
                new(0.056f, 0)
            );
            _sculpt.Lathe(8, _trim, ArmAt(-0.425f, 0.024f), ArmAt(-0.38f, 0.004f));
        });
        Boots(0.3f, _primary, _trim);
    }

    void Gown()
    {
        Skirt(0.6f, 0.215f, _trim, _secondary, pleat: 0.018f, lift: -0.008f);
        // The fade runs from 0.6 down to -0.3, well beneath the hem at 0.2. The hem therefore lies
        // only 0.4 of the way along the 0.9 range and never takes on the full glow colour.
        Skirt(
            0.2f,
            0.36f,
            _primary.Fading(_glow.Color, 0.6f, -0.3f),
            _trim,
            gap: [6, 34, 52],
            pleat: 0.028f,
            points: 0.06f,
            bell: 0.65f,
            lift: 0.004f
        );
        Top(1, 1.28f, _primary.Lighter(0.08f), [4, 4, 30]);
        Belt(1.02f, 0.05f, _secondary);
        Jewel(TrunkAt(1.225f, 0.012f).At(0), 0.028f);
        Collar(1.37f, 0.14f, 70, _primary);
        Sleeves(() =>
        {
            _sculpt.Lathe(
                8,
                _trim,
                ArmAt(-0.43f, 0.052f),
                ArmAt(-0.41f, 0.042f, _primary),
                ArmAt(-0.3f, 0.012f),
                ArmAt(-0.2f, 0.006f),
                ArmAt(-0.12f, 0.006f)
            );
            _sculpt.Shard(
                new(-0.01f, -0.04f, 0),
                new(0.11f, 0.05f, 0),
                0.055f,
                _primary,
                face: Vector3.UnitZ,
                belly: 0.4f,
                sides: 5
            );
        });
        Boots(0.43f, _primary, _trim);
    }

    void Robe()
    {
        Skirt(0.24f, 0.28f, _secondary, _trim, pleat: 0.026f, bell: 0.7f);
        Skirt(0.68f, 0.24f, _primary, _trim, gap: [20, 52], pleat: 0, points: 0.02f, bell: 0.7f, lift: 0.01f);
        Top(1, 1.295f, _primary, lift: 0.01f);
        // Two bands run from behind the neck and cross at the front, each passing angle 0 to end
        // at -28. The side term separates them there: 1 gives a lift of 0.021 and -1 gives 0.017,
        // so one lies over the other. At the lower end the same term sends one band outward and
        // the other under the cloth.
        _sculpt.Mirrored(side =>
            _sculpt.Sweep(
                Sculpt.Spline(
                    5,
                    TrunkAt(1.305f, 0.026f).At(110),
                    TrunkAt(1.268f, 0.025f).At(26),
                    TrunkAt(1.17f, 0.019f + side * 0.002f).At(0),
                    TrunkAt(1.07f, side * 0.017f).At(-28)
                ),
                [0.014f],
                _secondary,
                4,
                0.35f,
                new(0, 0.4f, 1)
            )
        );
        Belt(1.035f, 0.085f, _secondary);
        _sculpt.At(new(0, 1.03f, -0.11f), new(12, 0, 0), () => Bow(0.13f, _trim));
        // The first three rings are written out instead of using ArmAt, because the wide cuff
        // hangs off-centre, by -0.04 in z at the opening. From -0.18 upward the sleeve follows the
        // arm again.
        Sleeves(() =>
            _sculpt.Lathe(
                8,
                _secondary,
                new(-0.42f, 0.075f, 0.105f, -0.04f),
                new(-0.39f, 0.073f, 0.1f, -0.038f, _primary),
                new(-0.27f, 0.056f, 0.072f, -0.02f),
                ArmAt(-0.18f, 0.018f),
                ArmAt(0, 0.01f),
                new(0.038f, 0.03f),
                new(0.05f, 0)
            )
        );
        Boots(0.3f, _primary, _trim);
    }

    void ScoutSuit()
    {
        Top(1.07f, 1.28f, _primary, [0, 6, 20], 0.01f);
        Skirt(0.7f, 0.195f, _primary, _trim, pleat: 0, points: 0.035f, bell: 0.6f);
        Belt(0.99f, 0.035f, _trim);
        Sleeves(() =>
        {
            _sculpt.Shard(new(0, 0.05f, 0), new(0.06f, -0.12f, 0), 0.058f, _primary, 0.7f);
            Bracer(_primary);
        });
        // The glowing band at 0.59 to 0.608 fits between the knee guard's top at 0.56 and the
        // skirt's hem at 0.7, so neither covers it.
        Legs(() => _sculpt.Unlined(() => _sculpt.Lathe(8, _glow, LegAt(0.59f, 0.004f), LegAt(0.608f, 0.004f))));
        Boots(0.42f, _primary, _trim);
        KneeGuards(_trim);
    }

    /// <summary>
    /// Follows the arm's inner rings from end to a closed shoulder. Those rings aren't filtered
    /// against end, so an end inside their range would make the profile double back on itself.
    /// </summary>
    void Sleeve(float end, Paint paint) =>
        _sculpt.Lathe(
            8,
            paint,
            [ArmAt(end, 0.01f), .. s_arm[1..^1].Select(ring => ArmAt(ring.Y, 0.008f)), new(0.05f + Build, 0)]
        );

    /// <summary>
    /// The glow paint is named at -0.3 and the cover paint again at -0.285, which leaves a thin lit
    /// stripe. The repeated height at -0.265 steps back to the arm and closes the rim.
    /// </summary>
    void Bracer(Paint paint) =>
        _sculpt.Lathe(
            7,
            _trim,
            ArmAt(-0.43f, 0.012f),
            ArmAt(-0.41f, 0.01f, paint),
            ArmAt(-0.3f, 0.01f, _glow),
            ArmAt(-0.285f, 0.012f, paint),
            ArmAt(-0.265f, 0.018f),
            ArmAt(-0.265f, 0)
        );

    /// <summary>
    /// Legs supplies the leg's frame. The guard leans forward, from z = 0.042 at the bottom to
    /// 0.062 at the top, and faces the front through UnitZ.
    /// </summary>
    void KneeGuards(Paint paint) =>
        Legs(() =>
            _sculpt.Shard(new(0, 0.39f, 0.042f), new(0, 0.56f, 0.062f), 0.046f, paint, 0.55f, Vector3.UnitZ, 0.45f)
        );
}
