/*
 * Builds the two lobby places, a roof garden and a launch bay, out of simple solids in _props.
 * Terrace and Hangar each set the air and the stage, lay the floor, and set props about the middle
 * with Around and Place, with towers beyond. Emblem and Console sculpt about their own origin, and
 * Hangar places them.
 */
using System.Numerics;
using Quillane.Engine;

namespace Quillane.ContentBuilder.Figures;

sealed partial class Scenery
{
    /// <summary>The academy's roof garden.</summary>
    void Terrace()
    {
        Air("FFFCF6", "B4AED6", "FFE6F0", "D2E6FCB8");
        Stage(11, 2.2f, 0xD0CCE2, 0xF0F2FA);
        Inlay(2.9f, 3.1f, 0x5F86C8);
        Inlay(3.18f, 3.23f, 0xE8C060);
        // Four lawns of 66 degrees, the first from 12 to 78, leave paths of 24 degrees centred on
        // multiples of 90.
        for (int i = 0; i < 4; i++)
            Inlay(6, 10.6f, 0x74B868, i * 90 + 12, i * 90 + 78);
        Railing(10.6f, 96, 0xDCE0F2, 0xDCE0F2);
        Around(9, 4, 18, i => Tree(i, 0xEE8CB4, 0xFFE0EA));
        Around(9.4f, 4, -19, i => Tree(i + 4, 0xEE8CB4, 0xFFE0EA));
        Around(
            6.3f,
            40,
            4.5f,
            i =>
            {
                // Forty places 9 degrees apart, starting at 4.5. The first and last of each ten
                // (4.5 and 85.5 degrees) fall in a path and stay empty.
                if (i % 10 is 0 or 9)
                    return;
                _props.Rock(
                    new(0, 0.16f, 0),
                    new(0.52f, 0.36f, 0.4f),
                    Lit(0x3E9460, 0.1f).Fading(Color.Hex(0x9CD468), 0, 0.55f)
                );
                // Each flower is 0.045 higher and 0.045 further back than the one before, from y
                // 0.24, z -0.37 to y 0.465, z -0.145, so that they climb the hedge's rounded side.
                // Only the place along the hedge is scattered.
                for (int bloom = 0; bloom < 6; bloom++)
                    _props.Ball(
                        new(Scatter.Of(i, bloom) * 0.7f - 0.35f, 0.24f + bloom * 0.045f, bloom * 0.045f - 0.37f),
                        0.05f,
                        Lit(bloom % 2 == 0 ? 0xFFFFFFu : 0xFFD05Au, 0.4f),
                        4
                    );
            }
        );
        Place(
            new(0, 0, 10),
            0,
            () =>
            {
                _props.Mirrored(_ =>
                    Place(
                        new(1.6f, 0, 0),
                        0,
                        () =>
                            _props.Lathe(
                                8,
                                0xDCE0F2,
                                new(0, 0.26f),
                                new(0.4f, 0.24f),
                                new(0.5f, 0.16f),
                                new(2.9f, 0.14f, 0xE8C060),
                                new(3.05f, 0.24f),
                                new(3.1f, 0)
                            )
                    )
                );
                // Half a hoop, stood up by a quarter turn. Its radius of 1.6 and its height of
                // 3.05 match the pillars, so its feet rest on them; move one and the other must
                // follow. The crystal from 4.2 to 5.2 covers the crown at 4.65.
                _props.At(
                    new(0, 3.05f, 0),
                    new(-90, 0, 0),
                    () => _props.Hoop(new(0, 1.6f), 0.16f, 0xDCE0F2, 14, -90, 90)
                );
                _props.Shard(new(0, 4.2f, -0.1f), new(0, 5.2f, -0.1f), 0.24f, Lit(0x38D6FF, 0.5f), belly: 0.45f);
            }
        );
        Around(42, 26, 8, i => Tower(i, -2 + Scatter.Of(i) * 9, 0xEEF2FA, Lit(0x74B2E8, 0.3f)));
    }

    /// <summary>The launch bay, whose windows look out on the city at night.</summary>
    void Hangar()
    {
        Air("F6FAFF", "9098C8", "6AE0FF", "1B2550A0");
        Stage(11, 2.6f, 0x7884B0, 0x28325A);
        Inlay(2.9f, 2.98f, Lit(0x38D6FF));
        // Twenty-four pieces of 15 degrees close the circle in two alternating colours.
        for (int i = 0; i < 24; i++)
            Inlay(3.2f, 3.45f, i % 2 == 0 ? 0xFFC83Du : 0x1B2550u, i * 15, i * 15 + 15);
        Inlay(7.2f, 7.26f, Lit(0x38D6FF));
        Pool(4.2f, 0x58B8FF, 0.28f);
        Paint frame = 0x46558C;
        Around(
            10.5f,
            18,
            10,
            _ =>
            {
                // A rib rises along the wall and then bends inwards. Its last point is 10.5 back,
                // the same as the ring's radius, so that all eighteen ribs meet at height 8 above
                // the middle.
                _props.Cut(() =>
                    _props.Sweep(
                        [Vector3.Zero, new(0, 4.6f, 0), new(0, 7, -2), new(0, 8, -10.5f)],
                        [0.36f, 0.26f],
                        frame,
                        4
                    )
                );
                Block(0, 1.3f, -0.33f, 0.07f, 2.9f, 0.07f, Lit(0x7CE8FF));
                Halo(new(0, 2.7f, -0.5f), 1.5f, 0x38A8FF, 0.22f);
            }
        );
        _props.Hoop(new(0.45f, 10.6f), 0.55f, frame.Darker(0.25f), 36);
        _props.Hoop(new(4.7f, 10.5f), 0.26f, frame, 36);
        _props.Hoop(new(4.4f, 10.3f), 0.04f, Lit(0xFFC83D), 36);
        Around(8, 6, 24, Console);
        Place(new(0, 3.5f, 9.6f), 0, Emblem);
        Around(
            7.6f,
            6,
            -25,
            i =>
            {
                Shadow(1.2f);
                // Two crates, one on the other: 0.7 is both the height of a crate and the step
                // between levels. The upper one is 0.3 narrower and turned 25 degrees further, and
                // its band is 0.04 wider than the box so that it stands proud.
                for (int level = 0; level < 2; level++)
                    Place(
                        new(0, level * 0.7f, 0),
                        i * 20 + level * 25,
                        () =>
                        {
                            Block(0, 0, 0, 1.1f - level * 0.3f, 0.7f, 0.8f, 0xC8D2E8);
                            Block(0, 0.26f, 0, 1.14f - level * 0.3f, 0.16f, 0.84f, 0xF2A030);
                        }
                    );
            }
        );
        Around(
            36,
            30,
            7,
            i => Tower(i * 2, 2 + Scatter.Of(i) * 7, 0x222C5C, Lit(i % 3 == 0 ? 0xE8B468u : 0x4C9CE0u, 0.6f))
        );
    }

    /// <summary>The academy's crest, drawn in light.</summary>
    void Emblem()
    {
        // Only the hoops need the quarter turn, since they lie flat; the shards below are already
        // given upright.
        _props.At(
            Vector3.Zero,
            new(90, 0, 0),
            () =>
            {
                _props.Hoop(new(0, 0.95f), 0.02f, Lit(0x7CE8FF), 32);
                // Six arcs of 44 degrees with gaps of 16 between them, the first from 8 to 52.
                for (int i = 0; i < 6; i++)
                    _props.Hoop(new(0, 1.12f), 0.045f, Lit(0x38A8FF), 5, i * 60 + 8, i * 60 + 52);
            }
        );
        _props.Shard(new(0, -0.65f, 0), new(0, 0.7f, 0), 0.24f, Lit(0x7CE8FF, 0.6f), belly: 0.55f);
        _props.Mirrored(_ =>
            _props.Shard(new(0.16f, -0.4f, 0), new(0.7f, 0.32f, 0), 0.12f, Lit(0xFFC83D, 0.6f), belly: 0.55f)
        );
        Halo(new(0, 0, -0.3f), 2, 0x38A8FF, 0.3f);
    }

    void Console(int seed)
    {
        Shadow(1);
        Block(0, 0, 0, 1.2f, 0.85f, 0.6f, 0x5868A0, 0.85f);
        // The screen leans 8 degrees, which brings its top edge forward to about z -0.06. The bars
        // below stand at -0.12 to stay clear of it.
        _props.At(
            new(0, 1.55f, 0),
            new(-8, 0, 0),
            () =>
                _props.Plate(
                    [-0.7f, 0.45f, 0.7f, 0.45f, 0.7f, -0.45f, -0.7f, -0.45f],
                    0.02f,
                    Lit(0x14487C),
                    Lit(0x7CE8FF),
                    0.05f
                )
        );
        // The bars run from x -0.5 to 0.5, within the screen's 0.7 either way, and share a foot at
        // 1.22. Scatter takes both the seed and the bar, so that the consoles show different
        // charts.
        for (int bar = 0; bar < 6; bar++)
            Block(bar * 0.2f - 0.5f, 1.22f, -0.12f, 0.12f, 0.15f + Scatter.Of(seed, bar) * 0.5f, 0.02f, Lit(0x7CE8FF));
        Halo(new(0, 1.55f, -0.3f), 1.5f, 0x38D6FF, 0.25f);
    }
}
