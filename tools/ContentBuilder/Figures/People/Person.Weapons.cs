/*
 * Models the weapon part of a figure, in the recipe's colours and into the _sculpt that the rest
 * of Person uses. SculptWeapon picks the shapes by recipe.Weapon; Hold binds them to a hand's
 * weapon bone and moves the origin there, so the sculpting methods work from the grip. Pole,
 * Barrel and InProfile turn upright lathes and flat outlines so that they run along +z. TipOf
 * stands apart from the sculpting: its offsets are typed in by hand, so a weapon whose length or
 * height changes needs its entry there changed too.
 */
using System.Numerics;
using Quillane.Engine;

namespace Quillane.ContentBuilder.Figures;

// A weapon is sculpted in the grip's space: it points along +z, and its edge or its sights face +y.
sealed partial class Person
{
    /// <summary>
    /// The same cold white for every recipe, whereas Haft and Casing are tints of the recipe's own
    /// palette.
    /// </summary>
    Paint Steel => new Paint(Color.Hex(0xF2F6FF));
    Paint Haft => _secondary.Lighter(0.14f);
    Paint Casing => _primary.Lighter(0.08f);

    /// <summary>The bone that holds the weapon, and the weapon's point or muzzle as seen from there.</summary>
    public static (string Bone, Vector3 Offset) TipOf(Weapon weapon) =>
        weapon switch
        {
            Weapon.Bow => ("weapon_l", new(0, 0, 0.15f)),
            Weapon.None or Weapon.Gauntlets => ("weapon_r", Vector3.Zero),
            Weapon.Daggers => ("weapon_r", new(0, 0, 0.45f)),
            Weapon.Spear => ("weapon_r", new(0, 0, 1.35f)),
            Weapon.Rifle => ("weapon_r", new(0, 0.075f, 1.02f)),
            Weapon.Cannon => ("weapon_r", new(0, 0.12f, 0.85f)),
            _ => ("weapon_r", new(0, 0, 0.9f)),
        };

    /// <summary>
    /// Two-handed sets need two calls of Hold, one for each side, so they have cases of their own;
    /// weapons held at side 1 alone share the default.
    /// </summary>
    void SculptWeapon()
    {
        switch (recipe.Weapon)
        {
            case Weapon.Sword:
                Hold(1, () => Blade(1.02f, 0.05f));
                break;
            case Weapon.SwordShield:
                Hold(1, () => Blade(0.85f, 0.058f));
                Hold(-1, Shield);
                break;
            case Weapon.Daggers:
                Hold(1, Dagger);
                Hold(-1, Dagger);
                break;
            // Gauntlets are worn, not gripped, so they go through Sleeves and are sculpted along
            // the arm instead of along +z.
            case Weapon.Gauntlets:
                Sleeves(Gauntlet);
                break;
            case Weapon.Bow:
                Hold(-1, Longbow);
                break;
            // The inner switch only chooses which method to pass on. OrbStaff is its last arm, so
            // a weapon added to the enum without an arm here is sculpted as an orb staff and
            // raises no error.
            default:
                Hold(
                    1,
                    recipe.Weapon switch
                    {
                        Weapon.Scythe => Scythe,
                        Weapon.Hammer => Hammer,
                        Weapon.Spear => Spear,
                        Weapon.Rifle => Rifle,
                        Weapon.Cannon => Cannon,
                        Weapon.Staff => RingStaff,
                        _ => OrbStaff,
                    }
                );
                break;
        }
    }

    /// <summary>
    /// Side is 1 or -1, and must agree with the bone TipOf names: the bow is held at -1 and has
    /// weapon_l there. The binding is set before sculpt runs, so that the shapes follow this one
    /// bone, and it stays set afterwards until something binds anew.
    /// </summary>
    void Hold(int side, Action sculpt)
    {
        string bone = Skeleton.Sided("weapon", side);
        Bind(bone);
        _sculpt.At(s_bones[bone], Vector3.Zero, sculpt);
    }

    /// <summary>Lathes about the weapon's own axis: a ring's height is its distance along the weapon.</summary>
    void Barrel(float y, int sides, Paint paint, params Ring[] rings) =>
        _sculpt.At(new(0, y, 0), new(90, 0, 0), () => _sculpt.Lathe(sides, paint, rings));

    /// <summary>Sculpts the weapon seen from the side: x runs along it.</summary>
    void InProfile(Action sculpt) => _sculpt.At(Vector3.Zero, new(0, -90, 0), sculpt);

    /// <summary>
    /// Lathes a haft with a pommel behind it and a collar at its front. The pommel reaches 0.08
    /// behind from, and the collar takes up the last 0.07 before to. The rings must rise in height,
    /// so to has to exceed from by more than 0.07; the dagger's span, from -0.04 to 0.09, is the
    /// shortest here.
    /// </summary>
    void Pole(float from, float to, Paint paint) =>
        Barrel(
            0,
            6,
            Gold,
            new(from - 0.08f, 0),
            new(from - 0.02f, 0.028f),
            new(from, 0.016f, paint),
            new(to - 0.07f, 0.016f, Gold),
            new(to - 0.04f, 0.032f),
            new(to, 0.02f)
        );

    /// <summary>
    /// Length is measured from the grip to the point, and width is half the blade's breadth. The
    /// outline is a flat list of x, y pairs, with x along the blade. For the sword (1.02, 0.05) it
    /// is widest at x 0.2, from -0.05 to 0.05, narrows to 0.0425 either way at 0.86 and ends at
    /// 1.02. Length must stay above 0.36, or the shoulder at length - 0.16 falls behind the widest
    /// part and the outline folds back.
    /// </summary>
    void Blade(float length, float width)
    {
        Pole(-0.07f, 0.1f, Haft);
        InProfile(() =>
        {
            // Starts at 0.08, inside the haft that ends at 0.1, so that no gap shows between them.
            _sculpt.Plate(
                [
                    0.08f,
                    -width * 0.7f,
                    0.2f,
                    -width,
                    length - 0.16f,
                    -width * 0.85f,
                    length,
                    0,
                    length - 0.16f,
                    width * 0.85f,
                    0.2f,
                    width,
                    0.08f,
                    width * 0.7f,
                ],
                0.016f,
                Steel,
                _glow,
                0.32f
            );
            // The guard, the same above and below y = 0 and 0.27 across. Its 0.03 against the
            // blade's 0.016 keeps its faces proud of the blade that passes through it.
            _sculpt.Plate(
                [
                    0.05f,
                    0,
                    0.09f,
                    -0.07f,
                    0.16f,
                    -0.135f,
                    0.135f,
                    -0.04f,
                    0.19f,
                    0,
                    0.135f,
                    0.04f,
                    0.16f,
                    0.135f,
                    0.09f,
                    0.07f,
                ],
                0.03f,
                Gold
            );
        });
        _sculpt.Ball(new(0, 0, 0.115f), new Vector3(0.03f, 0.022f, 0.028f), Gem, 5);
    }

    /// <summary>
    /// Faces along z and is drawn in x and y, so it needs no InProfile. The outer At carries the
    /// whole shield 0.06 in front of the grip.
    /// </summary>
    void Shield() =>
        _sculpt.At(
            new(0, 0, 0.06f),
            Vector3.Zero,
            () =>
            {
                _sculpt.Plate(
                    [0, 0.33f, 0.21f, 0.25f, 0.2f, -0.08f, 0, -0.4f, -0.2f, -0.08f, -0.21f, 0.25f],
                    0.04f,
                    _secondary.Lighter(0.1f),
                    Gold,
                    0.18f
                );
                // Shifted 0.028 forward so that the emblem stands out from the face of the shield;
                // at the same depth as the plate it would be buried. The jewel goes further still,
                // to 0.045.
                _sculpt.At(
                    new(0, 0.02f, 0.028f),
                    Vector3.Zero,
                    () =>
                        _sculpt.Plate(
                            [
                                0,
                                0.22f,
                                0.035f,
                                0.075f,
                                0.14f,
                                0.04f,
                                0.035f,
                                0,
                                0,
                                -0.28f,
                                -0.035f,
                                0,
                                -0.14f,
                                0.04f,
                                -0.035f,
                                0.075f,
                            ],
                            0.016f,
                            Steel
                        )
                );
                Jewel(new(0, 0.06f, 0.045f), 0.04f);
            }
        );

    /// <summary>
    /// Unlike Blade, the outline is lopsided: it bulges to y 0.06 near the hilt and its point drops
    /// to -0.075 at x 0.5. TipOf gives 0.45, a little short of that point. Both hands get the same
    /// shape, not a mirrored one.
    /// </summary>
    void Dagger()
    {
        Pole(-0.04f, 0.09f, Haft);
        InProfile(() =>
            _sculpt.Plate(
                [0.07f, -0.025f, 0.3f, -0.03f, 0.5f, -0.075f, 0.36f, 0.035f, 0.16f, 0.06f, 0.07f, 0.03f],
                0.014f,
                Haft,
                _glow,
                0.45f
            )
        );
    }

    /// <summary>
    /// Lathed without Barrel, so the cuff stands along y, from -0.46 up to -0.25, with the fist
    /// below it around -0.51. The last two rings share a height and the second has no radius, which
    /// closes the cuff with a flat face.
    /// </summary>
    void Gauntlet()
    {
        _sculpt.Cut(() =>
            _sculpt.Lathe(
                6,
                Gold,
                new(-0.46f, 0.06f),
                new(-0.43f, 0.078f, Casing),
                new(-0.33f, 0.086f, _glow),
                new(-0.31f, 0.086f, Casing),
                new(-0.25f, 0.07f),
                new(-0.25f, 0)
            )
        );
        _sculpt.Ball(new(0, -0.51f, 0), new Vector3(0.072f, 0.08f, 0.082f), Haft, 7);
        _sculpt.Box(new(0.035f, -0.54f, 0), new(0.07f, 0.07f, 0.145f), Gold);
        _sculpt.Shard(new(0.07f, -0.42f, 0), new(0.13f, -0.16f, 0), 0.04f, Casing, 0.5f, Vector3.UnitZ);
    }

    void Scythe()
    {
        Pole(-0.55f, 1, Haft);
        // The blade leaves the haft near its head and curves down and back to y -0.78, z 0.58. Its
        // last size is 0, which brings it to a point. Of the four sides of the sweep, 0 and 3 take
        // the casing's colour and 1 and 2 glow.
        _sculpt.Cut(() =>
            _sculpt.Sweep(
                Sculpt.Spline(6, new(0, 0.08f, 0.94f), new(0, -0.25f, 1), new(0, -0.55f, 0.88f), new(0, -0.78f, 0.58f)),
                [0.06f, 0.11f, 0.1f, 0.07f, 0],
                4,
                0.16f,
                _ => Vector3.UnitX,
                (_, side) => side is 0 or 3 ? Casing : _glow.Lighter(0.2f)
            )
        );
        _sculpt.Shard(new(0, 0, 0.94f), new(0, 0.3f, 0.88f), 0.05f, Gold, 0.4f);
        _sculpt.Shard(new(0, 0, 0.9f), new(0, 0, 1.2f), 0.045f, Gem);
    }

    void Hammer()
    {
        Pole(-0.35f, 0.74f, Haft);
        // The head is lathed about y, across the haft, so it calls Lathe directly and not Barrel.
        // It is centred on z 0.84 with a radius of 0.155 in the middle, so it begins near 0.69 and
        // swallows the haft's end at 0.74.
        _sculpt.At(
            new(0, 0, 0.84f),
            Vector3.Zero,
            () =>
                _sculpt.Cut(() =>
                    _sculpt.Lathe(
                        8,
                        _glow,
                        new(-0.27f, 0),
                        new(-0.27f, 0.09f, Steel),
                        new(-0.26f, 0.14f),
                        new(-0.2f, 0.175f, Haft),
                        new(-0.15f, 0.14f, Casing),
                        new(0, 0.155f),
                        new(0.15f, 0.14f, Haft),
                        new(0.2f, 0.175f, Steel),
                        new(0.26f, 0.14f),
                        new(0.27f, 0.09f, _glow),
                        new(0.27f, 0)
                    )
                )
        );
        // Reaches 0.175 to either side against the head's 0.155, so the gem shows as a low boss on
        // both flanks.
        _sculpt.Ball(new(0, 0, 0.84f), new Vector3(0.175f, 0.06f, 0.06f), Gem, 6);
    }

    void Spear()
    {
        Pole(-0.55f, 1, Haft);
        InProfile(() =>
        {
            // The haft ends at 1, so the head starts at 0.98 to overlap it. The point is at 1.45,
            // while TipOf gives 1.35, just inside the blade.
            _sculpt.Plate([0.98f, 0, 1.1f, -0.065f, 1.45f, 0, 1.1f, 0.065f], 0.02f, Steel, _glow, 0.35f);
            _sculpt.Plate(
                [0.95f, 0, 0.99f, -0.08f, 1.1f, -0.15f, 1.03f, -0.04f, 1.03f, 0.04f, 1.1f, 0.15f, 0.99f, 0.08f],
                0.026f,
                Gold
            );
        });
        Barrel(0, 6, _secondary, new(0.76f, 0), new(0.8f, 0.055f), new(0.93f, 0.025f));
    }

    void Rifle()
    {
        InProfile(() =>
        {
            _sculpt.Plate(
                [-0.27f, -0.03f, -0.27f, 0.1f, 0.05f, 0.125f, 0.5f, 0.115f, 0.56f, 0.04f, 0.1f, 0.015f, -0.1f, 0.04f],
                0.05f,
                Casing,
                Gold,
                0.14f
            );
            _sculpt.Plate([-0.045f, -0.07f, -0.01f, 0.05f, 0.04f, 0.05f, 0.005f, -0.07f], 0.028f, Haft);
            _sculpt.Plate([0.6f, 0.06f, 0.98f, 0.04f, 0.66f, -0.005f], 0.012f, _glow);
        });
        // The barrel's height of 0.075 and its end at 1.02 are the muzzle in TipOf; change them
        // together. The first ring has no cap, because it starts inside the body, which reaches
        // 0.56.
        Barrel(
            0.075f,
            6,
            Haft,
            new(0.5f, 0.022f),
            new(0.92f, 0.018f, Gold),
            new(0.93f, 0.034f),
            new(1.02f, 0.03f, _glow),
            new(1.02f, 0)
        );
        Barrel(
            0.16f,
            6,
            _glow,
            new(0.04f, 0),
            new(0.04f, 0.026f, Haft),
            new(0.2f, 0.022f, Gold),
            new(0.28f, 0.036f, _glow),
            new(0.28f, 0)
        );
    }

    void Cannon()
    {
        _sculpt.Rod(new(0, -0.05f, -0.01f), new(0, 0.06f, 0.01f), 0.018f, Haft);
        // The rings turn back at the end, from 0.85 to 0.8, which sinks a glowing bore into the
        // muzzle. TipOf repeats the axis height of 0.12 and the muzzle at 0.85.
        _sculpt.Cut(() =>
            Barrel(
                0.12f,
                8,
                Haft,
                new(-0.24f, 0),
                new(-0.2f, 0.075f),
                new(-0.08f, 0.1f, Casing.Lighter(0.25f)),
                new(0.25f, 0.1f, _glow),
                new(0.29f, 0.085f, Haft),
                new(0.62f, 0.075f, Gold),
                new(0.66f, 0.12f),
                new(0.85f, 0.11f, Haft),
                new(0.85f, 0.075f, _glow),
                new(0.8f, 0)
            )
        );
        InProfile(() => _sculpt.Plate([-0.1f, 0.2f, -0.18f, 0.32f, 0.3f, 0.25f, 0.4f, 0.19f], 0.03f, Gold));
    }

    void Longbow()
    {
        _sculpt.Rod(new(0, -0.09f, 0), new(0, 0.09f, 0), 0.02f, Haft);
        // The limbs differ only in the sign of y. They start at 0.06, within the grip that reaches
        // 0.09, and bend back to z -0.13, where the string runs at -0.14.
        foreach (int end in (int[])[-1, 1])
        {
            _sculpt.Sweep(
                Sculpt.Spline(
                    6,
                    new(0, end * 0.06f, 0),
                    new(0, end * 0.28f, 0.03f),
                    new(0, end * 0.52f, -0.12f),
                    new(0, end * 0.7f, -0.13f)
                ),
                [0.02f, 0.048f, 0.034f, 0.022f, 0],
                _trim,
                4,
                0.5f
            );
            _sculpt.Shard(new(0, end * 0.08f, 0.02f), new(0, end * 0.4f, 0.17f), 0.04f, Gem, 0.35f);
        }
        _sculpt.Unlined(() => _sculpt.Rod(new(0, -0.6f, -0.14f), new(0, 0.6f, -0.14f), 0.005f, _glow, 4));
    }

    void RingStaff()
    {
        Pole(-0.72f, 0.74f, _primary);
        // The hoop is 0.15 in radius about z 0.9, so its lower edge meets the end of the pole at
        // 0.74.
        _sculpt.At(
            new(0, 0, 0.9f),
            Vector3.Zero,
            () =>
            {
                _sculpt.Hoop(new(0, 0.15f), 0.02f, Gold, 14);
                _sculpt.Shard(new(0, 0, -0.1f), new(0, 0, 0.1f), 0.06f, Gem, belly: 0.5f, sides: 6);
                _sculpt.Shard(new(0, 0, 0.14f), new(0, 0, 0.3f), 0.028f, Gold);
                _sculpt.Mirrored(_ =>
                    _sculpt.Shard(new(0.08f, 0, -0.14f), new(0.3f, 0, 0.04f), 0.045f, _primary, 0.3f, Vector3.Up)
                );
            }
        );
    }

    void OrbStaff()
    {
        Pole(-0.72f, 0.74f, Haft);
        // The arc spans 290 degrees and leaves a gap of 70. Adding 20 turns it, so it runs from 55
        // to 345 and the opening sits askew. The sizes are 0 at both ends, which makes horns of
        // them.
        var crescent = Sculpt.Steps(35, 325, 10).Select(angle => new Ring(0, 0.16f, 0.16f, 0.9f).At(angle + 20));
        _sculpt.Sweep([.. crescent], [0, 0.032f, 0.046f, 0.032f, 0], Gold, 4, 0.5f, Vector3.Up);
        _sculpt.Ball(new(0, 0, 0.91f), 0.082f, Gem, 10);
    }
}
