/*
 * Builds three battle places, a city square, a pier and a floating waste, out of simple solids in
 * _props. Plaza, Harbor and Rift each set the air and the stage, lay patterns on the floor, and
 * then set props in rings with Around or singly with Place. The prop methods, such as Monument,
 * Crane and Crystals, sculpt about their own origin and leave the position to the caller. Those
 * that take a seed get the loop's index, so that neighbours differ.
 */
using System.Numerics;
using Quillane.Engine;

namespace Quillane.ContentBuilder.Figures;

sealed partial class Scenery
{
    /// <summary>A city square high among towers, by day.</summary>
    void Plaza()
    {
        Air("FFFDF6", "A6A8D2", "C8E8FF", "A8D2F6A8");
        Stage(16, 3.2f, 0xA8B2D8, 0xC8D2E8);
        Inlay(4.7f, 5.05f, 0x5F86C8);
        Inlay(5.2f, 5.28f, 0xE8C060);
        Inlay(1.5f, 1.6f, 0x8CA8D8);
        // Twelve tiles at steps of 30 degrees, each 22 wide: the first runs from 4 to 26, the
        // second from 34 to 56, with 8 degrees of plain floor between.
        for (int i = 0; i < 12; i++)
            Inlay(3.9f, 4.5f, 0x9DB4DE, i * 30 + 4, i * 30 + 26);
        // Six lawns of 42 degrees, from 9 to 51, then 69 to 111 and so on. The 18 degrees left
        // between them are paths, centred on multiples of 60, and the lamps, trees and hedges
        // below are set out around these.
        for (int i = 0; i < 6; i++)
            Inlay(10.2f, 15.6f, 0x68AC62, i * 60 + 9, i * 60 + 51);
        Inlay(9.9f, 10.2f, 0x7C8FBA);
        Railing(15.6f, 72, 0xF2F5FC, 0x5F86C8);
        // Two rings of six, turned 10 degrees either way, put a pair of lamps at the edges of each
        // path.
        Around(10.6f, 6, -10, _ => Lamp(0x3A4A80, 0x9FE8FF, 0x2850C8));
        Around(10.6f, 6, 10, _ => Lamp(0x3A4A80, 0x9FE8FF, 0x2850C8));
        Around(14, 6, 22, i => Tree(i, 0x3E9460, 0xA8DC6E));
        Around(14, 6, -22, i => Tree(i + 7, 0xE884AC, 0xFFD6E4));
        Around(
            10.9f,
            36,
            5,
            i =>
            {
                // Thirty-six places 10 degrees apart, starting at 5. In each group of six, the
                // first and last (5 and 55 degrees) would stand in a path, so only those at 15,
                // 25, 35 and 45 get a hedge.
                if (i % 6 is not (0 or 5))
                    _props.Rock(
                        new(0, 0.25f, 0),
                        new(0.85f, 0.48f, 0.5f),
                        Lit(0x3E9460, 0.1f).Fading(Color.Hex(0x9CD468), 0, 0.8f)
                    );
            }
        );
        Place(new(0, 0, 14), 0, Monument);
        Around(30, 15, 12, i => Tower(i, 1 + Scatter.Of(i) * 7, 0xC8D4EE, Lit(0x2E7CD0, 0.3f)));
        // The outer ring adds 31 to the seed and 9 to the scatter, so that it doesn't repeat the
        // towers in front of it.
        Around(46, 26, 7, i => Tower(i + 31, -4 + Scatter.Of(i, 9) * 7, 0xB4C4E6, Lit(0x4C92DC, 0.3f)));
    }

    /// <summary>A fountain under a ring that holds a crystal.</summary>
    void Monument()
    {
        Shadow(2.8f);
        // The rim is 0.25 wide at height 0.45. Inside it the wall drops to 0.35, where the lit
        // ring closes to radius 0 and makes the water's surface.
        _props.Lathe(
            16,
            0xE8EEF8,
            new(0, 2),
            new(0.45f, 2),
            new(0.45f, 1.75f),
            new(0.35f, 1.75f, Lit(0x58C8F0, 0.6f)),
            new(0.35f, 0)
        );
        Block(0, 0.3f, 0, 1, 1.1f, 0.8f, 0xCCD6EE, 0.55f);
        // Hoops lie flat, about y, so a quarter turn about x stands them up. The outer one runs
        // from 25 to 335 degrees and leaves 50 open; the inner one is closed.
        _props.At(
            new(0, 2.9f, 0),
            new(90, 0, 0),
            () =>
            {
                _props.Hoop(new(0, 1.5f), 0.2f, 0xCCD6EE, 24, 25, 335);
                _props.Hoop(new(0, 1.2f), 0.06f, Lit(0xFFC83D, 0.4f), 24);
            }
        );
        _props.Shard(new(0, 2, 0), new(0, 4.1f, 0), 0.5f, Lit(0x20A8F0, 0.3f), belly: 0.42f, sides: 6);
        Halo(new(0, 2.9f, -0.6f), 2, 0x38D6FF, 0.16f);
    }

    /// <summary>A pier at sunset.</summary>
    void Harbor()
    {
        Air("FFEEDC", "9488BE", "FFB070", "F0A088A8");
        Stage(14.5f, 4, 0xB898A8, 0x4A4460);
        // Forty-eight pieces of 7.5 degrees close the circle in two alternating colours. The u
        // suffix matters: a lone hex constant converts to uint by itself, but a conditional that
        // depends on i is no constant and would stay an int.
        for (int i = 0; i < 48; i++)
            Inlay(5.5f, 5.85f, i % 2 == 0 ? 0xF2B83Au : 0x3A3450u, i * 7.5f, i * 7.5f + 7.5f);
        Inlay(3.2f, 3.3f, 0xE8D8D0);
        Inlay(13.4f, 13.7f, 0xF2B83A);
        Around(
            13.9f,
            40,
            4.5f,
            _ => _props.Lathe(6, 0x34304A, new(0, 0.2f), new(0.45f, 0.16f, 0xF2B83A), new(0.55f, 0.25f), new(0.68f, 0))
        );
        uint[] colours = [0xD8503E, 0x2E86B0, 0xE8A630, 0x3E9A82, 0xE6DCD8];
        Around(
            12.6f,
            7,
            28,
            i =>
            {
                Container(0, colours[i % 5], i * 9 + 12);
                // Every third container carries another, at 1.5, the height of the box below. The
                // next colour in the list keeps the two apart: container 3 is colour 3 and its
                // upper one colour 4.
                if (i % 3 == 0)
                    Container(1.5f, colours[(i + 1) % 5], -4);
            }
        );
        Around(9.2f, 7, -27, i => Cargo(i));
        Around(13, 9, 14, _ => Lamp(0x34304A, 0xFFD08A));
        Around(27, 5, -17, Crane);
        Place(new(8, -5, 40), 0, Lighthouse);
        Place(new(-1, -6.5f, 50), 14, Freighter);
        Halo(new(-4, 0.5f, 67), 3.2f, 0xFFF2C8, 1, core: 0.9f);
        Halo(new(-4, 0.5f, 66), 17, 0xFF9A50, 0.55f);
    }

    void Container(float y, Paint paint, float yaw) =>
        Place(
            new(0, y, 0),
            yaw,
            () =>
            {
                // Only a container on the ground casts a shadow. The exact comparison holds
                // because callers pass the literals 0 and 1.5.
                if (y == 0)
                    Shadow(2.6f);
                Block(0, 0, 0, 3.4f, 1.5f, 1.5f, paint);
                // Nine ribs, 1.6 deep against the box's 1.5, so they stand out 0.05 on both long
                // sides.
                foreach (float x in Sculpt.Steps(-1.62f, 1.62f, 9))
                    Block(x, 0.02f, 0, 0.13f, 1.5f, 1.6f, paint.Darker(0.22f));
            }
        );

    void Cargo(int seed)
    {
        Shadow(1.3f);
        Place(
            Vector3.Zero,
            seed * 37 + 20,
            () =>
            {
                Block(0, 0, 0, 0.85f, 0.8f, 0.85f, 0xB88452);
                Block(0, 0.32f, 0, 0.9f, 0.14f, 0.9f, 0x6B4A38);
            }
        );
        Place(
            new(0.95f, 0, 0.3f),
            0,
            () =>
                _props.Lathe(
                    8,
                    0x2E86B0,
                    new(0, 0.3f),
                    new(0.3f, 0.32f, 0xE6DCD8),
                    new(0.5f, 0.32f, 0x2E86B0),
                    new(0.8f, 0.3f),
                    new(0.8f, 0)
                )
        );
    }

    void Crane(int seed)
    {
        Paint steel = 0xD8583E;
        Block(0, -8, 0, 6, 6.5f, 5, 0x4A4460);
        foreach (int side in (int[])[-1, 1])
        {
            _props.Rod(new(side * 1.3f, -2, 0), new(side * 0.4f, 7, 0), 0.2f, steel, 4);
            // The legs lean in by 0.1 for each unit of height, and the braces narrow by 0.2 for
            // each level of 2, so their ends stay on the legs. Level 3 goes from 0.7 at height 4
            // to 0.5 on the other leg at height 6. The two sides cross to form an X.
            for (int level = 0; level < 4; level++)
                _props.Rod(
                    new(side * (1.3f - level * 0.2f), level * 2 - 2, 0),
                    new(-side * (1.1f - level * 0.2f), level * 2, 0),
                    0.08f,
                    steel,
                    4
                );
        }
        Block(0, 4.6f, -0.3f, 1.5f, 1.1f, 1.4f, 0xE6DCD8);
        Block(2.5f, 6, 0, 10, 0.4f, 0.5f, steel);
        _props.Rod(new(0, 8.2f, 0), new(7, 6.3f, 0), 0.05f, 0x34304A, 4);
        _props.Rod(new(0, 6, 0), new(0, 8.2f, 0), 0.15f, steel, 4);
        // The cable and its load rise together with the seed. The load's top is at 3.45 for seed
        // 0, so the cable's end at 3.4 is just inside it.
        _props.Rod(new(6, 6, 0), new(6, 3.4f + seed * 0.2f, 0), 0.035f, 0x34304A, 4);
        Block(6, 2.6f + seed * 0.2f, 0, 2, 0.85f, 0.9f, 0x2E86B0);
    }

    void Lighthouse()
    {
        _props.Rock(new(0, -1, 0), new(4, 1.8f, 3), 0x4A4460);
        _props.Lathe(
            10,
            0xF4ECE8,
            new(0, 1.2f),
            new(2.2f, 1.05f, 0xD8503E),
            new(4, 0.92f, 0xF4ECE8),
            new(6.2f, 0.78f, 0x34304A),
            new(6.3f, 1.15f),
            new(6.5f, 0.62f, Lit(0xFFE8A8)),
            new(7.4f, 0.62f, 0xD8503E),
            new(7.45f, 0.95f),
            new(8.4f, 0)
        );
        // Sits at the middle of the lantern, the lit band from 6.5 to 7.4.
        Halo(new(0, 7, -1.2f), 3.2f, 0xFFD890, 0.7f);
    }

    void Freighter()
    {
        _props.Plate([-6, 1.6f, 7, 1.9f, 5.6f, -0.6f, -5.4f, -0.6f], 1.6f, 0x3A3458, bevel: 0.02f);
        Block(-4.2f, 1.6f, 0, 1.8f, 2.4f, 1.6f, 0xE6DCD8, 0.8f);
        // Stacks 1.75 long at steps of 1.9 leave gaps of 0.15. Even ones are 0.8 high and odd ones
        // 1.5.
        for (int i = 0; i < 4; i++)
            Block(-1.6f + i * 1.9f, 1.7f, 0, 1.75f, 0.8f + i % 2 * 0.7f, 1.5f, i % 2 == 0 ? 0x2E86B0u : 0xD8503Eu);
    }

    /// <summary>A floating waste that the Dovu have overgrown, by night.</summary>
    void Rift()
    {
        Air("F4EEFF", "8480C4", "FF8AE0", "40307CB8");
        Stage(14, 7, 0x7868A8, 0x2A2250);
        Pool(10, 0x8A90E8, 0.42f);
        Around(9.3f, 9, 28, i => Crystals(i, 0.6f + Scatter.Of(i) * 0.2f));
        Around(13.2f, 15, 17, i => Crystals(i + 1, 1 + Scatter.Of(i, 3) * 0.9f));
        Around(
            11.5f,
            26,
            3,
            i =>
                _props.Rock(
                    new(0, 0.1f, Scatter.Of(i, 5) * 3 - 1),
                    new Vector3(0.7f, 0.4f, 0.55f) * (0.4f + Scatter.Of(i, 6)),
                    0x463C78
                )
        );
        Around(
            26,
            13,
            14,
            i =>
                Place(
                    new(0, -3 + Scatter.Of(i, 7) * 6, Scatter.Of(i, 8) * 10),
                    0,
                    () =>
                    {
                        // Widest near the top and drawn down to -4, which makes a floating island
                        // with its crystals on top.
                        _props.Shard(new(0, 0.4f, 0), new(0.3f, -4, 0), 2.1f, 0x3A3068, belly: 0.1f, sides: 6);
                        Crystals(i, 0.9f, grounded: false);
                    }
                )
        );
        Place(new(0, -9, 46), 0, () => Crystals(1, 6.5f, grounded: false));
        Halo(new(11, 9, 67), 3.2f, 0xC8D0B8, 0.8f, core: 0.93f);
        Halo(new(11, 9, 66), 12, 0x8A70FF, 0.3f);
    }

    /// <summary>
    /// A tall shard with five leaning ones around it, on a rock. Size scales the lot through Place.
    /// Pass grounded as false where there is no floor beneath, and the pool of light is left out.
    /// </summary>
    void Crystals(int seed, float size, bool grounded = true) =>
        Place(
            Vector3.Zero,
            0,
            () =>
            {
                var (deep, bright) = seed % 2 == 0 ? (0x2848B8u, 0x7CF4FFu) : (0x6A2CB8u, 0xFF8AE0u);
                // Read inside Place, once the cluster has its position. The fade is given in
                // heights outside the cluster's own scale, hence the product with size: the great
                // cluster at -9 with size 6.5 fades from -9 to 5.3.
                float foot = _props.Space.Translation.Y;
                var paint = Lit(deep, 0.3f).Fading(Color.Hex(bright), foot, foot + size * 2.2f);
                _props.Rock(Vector3.Zero, new(0.9f, 0.35f, 0.8f), 0x342A60);
                _props.Shard(
                    new(0, -1, 0),
                    new(Scatter.Of(seed) - 0.5f, 2.9f, 0),
                    0.44f,
                    paint,
                    belly: 0.72f,
                    sides: 5
                );
                // Five shards 72 degrees apart; the seed turns the whole circle and varies how
                // high each tip reaches.
                for (int i = 0; i < 5; i++)
                    _props.Shard(
                        new(0, -0.5f, 0),
                        new Ring(0.9f + Scatter.Of(seed, i) * 1.1f, 1.05f).At(i * 72 + seed * 50),
                        0.24f,
                        paint,
                        belly: 0.72f,
                        sides: 5
                    );
                Halo(new(0, 1.4f, -0.8f), 1.9f, bright, 0.22f);
                if (grounded)
                    Pool(2.4f, bright, 0.35f);
            },
            size
        );
}
