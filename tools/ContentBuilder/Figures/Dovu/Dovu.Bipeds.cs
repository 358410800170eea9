/*
 * Builds the two-legged Dovu figures. Each one calls Upright first, which turns a set of
 * proportions into bones and draws the common trunk and limbs; Helm and Boulders then add shared
 * parts at those bones, and the figure adds its own weapons, horns or skirt. The order matters,
 * since the helpers read the Build and Bones that Upright has set. Shapes drawn straight after
 * Helm belong to the head, which it leaves bound.
 */
using System.Numerics;
using Quillane.Engine;

namespace Quillane.ContentBuilder.Figures;

sealed partial class Dovu
{
    /// <summary>The trunk and limbs of a two-legged Dovu; <paramref name="bulk"/> scales their thickness.</summary>
    void Upright(Biped build, string motions, float bulk)
    {
        // Build and Bones are assigned before anything else because all the measures below are
        // read from them. The length of a limb comes from the distance between bones, and its
        // thickness from bulk.
        var s = _sculpt;
        (Build, Bones, Motions) = (build, build.Build(), [motions, "dovu"]);
        var (shoulder, hip) = (build.Shoulder, build.Hip);
        float waist = Bones["spine"].Y;
        // The widest part of the chest lies 30 percent of the way down from the shoulders to the
        // waist: with shoulders at 1.45 and a waist at 1.05 it would be at 1.33.
        float breast = shoulder.Y - (shoulder.Y - waist) * 0.3f;
        // The muzzle stands as far in front of the chest as a shoulder stands to the side, which
        // keeps it ahead of the breast at any width.
        Muzzle = ("chest", new(0, breast, shoulder.X));

        Bind("hips");
        s.Shard(
            new(0, waist + 0.06f, 0),
            new(0, hip.Y - 0.2f, 0.02f),
            hip.X * 1.5f,
            _shell,
            0.75f,
            Vector3.UnitZ,
            0.45f,
            6
        );
        Bind("spine");
        s.Ball(new(0, waist + 0.02f, 0), 0.065f * bulk, _glow, 5);
        Bind("chest");
        // The widths follow the shoulders and not bulk, so a broader build needs no other numbers
        // here. For Soldier, with shoulders at 0.19, the breast is 0.205 to the side but only
        // 0.137 to the front. The zero radius at both ends closes the shape.
        s.Lathe(
            6,
            _shell,
            new(waist, 0),
            new(waist + 0.05f, shoulder.X * 0.42f),
            new(breast, shoulder.X * 1.08f, shoulder.X * 0.72f),
            new(shoulder.Y + 0.06f, shoulder.X * 0.8f, shoulder.X * 0.5f),
            new(shoulder.Y + 0.1f, 0)
        );
        // At 0.7 of the shoulder's width the core sits just within the chest's front of 0.72, so
        // that it shows through the surface. The two factors belong together.
        Core(new(0, breast - 0.02f, shoulder.X * 0.7f), 0.05f * bulk);
        s.Mirrored(_ =>
            s.Shard(
                new(0.04f * bulk, breast - 0.03f, shoulder.X * 0.66f),
                new(shoulder.X * 1.1f, shoulder.Y + 0.08f, shoulder.X * 0.3f),
                0.055f * bulk,
                _crystal,
                0.5f,
                Vector3.UnitZ
            )
        );

        // The limbs are drawn from the right-hand bones, whose X is positive, and Pair makes the
        // left side from them. Reading a left bone inside a Pair would put the shape on the wrong
        // side.
        Pair("arm", () => Limb(shoulder, Bones["forearm_r"], 0.05f * bulk, _shell));
        Pair(
            "forearm",
            () =>
            {
                s.Ball(Bones["forearm_r"], 0.032f * bulk, _glow, 4);
                Limb(Bones["forearm_r"], Bones["weapon_r"], 0.062f * bulk, _shell, 0.6f);
            }
        );
        Pair("thigh", () => Limb(hip, Bones["shin_r"], 0.078f * bulk, _shell));
        Pair(
            "shin",
            () =>
            {
                Limb(Bones["shin_r"], Bones["foot_r"], 0.066f * bulk, _shell);
                // A knee spike, from 0.16 below the joint to 0.15 above it. Only its forward lean
                // and width grow with bulk.
                Spike(
                    Bones["shin_r"] + new Vector3(0, -0.16f, 0.03f * bulk),
                    Bones["shin_r"] + new Vector3(0, 0.15f, 0.1f * bulk),
                    0.05f * bulk
                );
            }
        );
        Pair(
            "foot",
            () =>
                s.Shard(
                    new(hip.X, 0.06f, -0.08f * bulk),
                    new(hip.X, 0.01f, 0.2f * bulk),
                    0.07f * bulk,
                    _crystal,
                    0.7f,
                    Vector3.Up,
                    0.35f
                )
        );
    }

    void Helm(float size)
    {
        Bind("head");
        // The shapes inside are measured in units of size from the head bone, so one helmet fits
        // every head. At Soldier's 0.115 the tip, at 2.3, ends about 0.26 above the bone.
        _sculpt.At(
            Bones["head"],
            Vector3.Zero,
            () =>
            {
                _sculpt.Shard(
                    new(0, -0.5f, 0.5f),
                    new(0, 2.3f, -0.3f),
                    1,
                    _shell,
                    face: Vector3.UnitZ,
                    belly: 0.5f,
                    sides: 6
                );
                Eyes(new(0.05f, 0.65f, 0.98f), new(0.9f, 1.05f, 0.62f), 0.17f);
            },
            size
        );
    }

    void Soldier()
    {
        Upright(new(new(0.19f, 1.45f, 0), 0.27f, 0.25f, new(0.095f, 0.95f, 0), 1.56f), "twin", 1.2f);
        Helm(0.115f);
        // Still bound to the head by Helm, so this crest and the horns after it must stay ahead of
        // the next Pair.
        Spike(new(0, 1.68f, 0.08f), new(0, 2.1f, -0.2f), 0.07f, 0.4f);
        _sculpt.Mirrored(_ => Spike(new(0.06f, 1.68f, 0), new(0.24f, 1.9f, -0.16f), 0.035f));
        Pair("arm", () => Spike(new(0.14f, 1.42f, 0), new(0.46f, 1.6f, -0.04f), 0.085f));
        // One blade for each hand, from 0.2 behind the grip to 0.8 ahead of it.
        Pair(
            "weapon",
            () =>
                Spike(
                    Bones["weapon_r"] + new Vector3(0, 0, -0.2f),
                    Bones["weapon_r"] + new Vector3(0, 0, 0.8f),
                    0.095f,
                    0.25f
                )
        );
    }

    void Guard()
    {
        var s = _sculpt;
        Upright(new(new(0.24f, 1.34f, 0), 0.25f, 0.24f, new(0.12f, 0.82f, 0), 1.44f), "blade", 1.3f);
        Helm(0.13f);
        // The outline is a flat list of x and y pairs, here four corners. The quarter turn about Y
        // sets the plate along the line from front to back, as a crest.
        s.At(
            new(0, 1.66f, 0),
            new(0, 90, 0),
            () => s.Plate([-0.14f, -0.04f, -0.1f, 0.2f, 0.14f, 0.24f, 0.3f, -0.1f], 0.04f, _crystal, _glow)
        );
        Pair("arm", () => s.Rock(new(0.3f, 1.38f, 0), new(0.17f, 0.13f, 0.16f), _crystal));
        // The hands hold different things, so each weapon bone is bound by itself instead of
        // through Pair: the blade on the right, the shield on the left.
        Bind("weapon_r");
        Spike(
            Bones["weapon_r"] + new Vector3(0, 0, -0.15f),
            Bones["weapon_r"] + new Vector3(0, 0, 1),
            0.085f,
            belly: 0.25f
        );
        Bind("weapon_l");
        s.At(
            Bones["weapon_l"] + new Vector3(0, -0.12f, 0.1f),
            Vector3.Zero,
            () =>
            {
                // Six corners, symmetric about x 0, from 0.62 at the top to -0.68 at the lower
                // point. The centre lies 0.12 below the hand and 0.1 in front of it.
                s.Plate(
                    [0, 0.62f, 0.3f, 0.46f, 0.3f, -0.4f, 0, -0.68f, -0.3f, -0.4f, -0.3f, 0.46f],
                    0.1f,
                    _shell,
                    _crystal,
                    0.26f
                );
                s.Shard(new(0, -0.42f, 0.06f), new(0, 0.42f, 0.06f), 0.035f, _glow, belly: 0.6f);
                Core(new(0, 0.08f, 0.07f), 0.085f);
            }
        );
    }

    /// <summary>Boulders for shoulders and fists.</summary>
    void Boulders(float shoulder, float fist)
    {
        // Build is null until Upright has run, so a figure calls this only after it.
        var at = Build!.Shoulder;
        Pair(
            "arm",
            () =>
            {
                _sculpt.Rock(
                    at + new Vector3(0.07f, 0.06f, 0),
                    new(shoulder, shoulder * 0.85f, shoulder),
                    _shell.Lighter(0.06f)
                );
                // The spikes grow with the boulder so that they keep clearing it: for Golem's 0.24
                // this one ends 0.58 above the shoulder, and the next one 0.5 out to the side.
                Spike(
                    at + new Vector3(0.04f, 0.05f, 0),
                    at + new Vector3(0.2f, 0.34f + shoulder, -0.04f),
                    shoulder * 0.42f
                );
                Spike(
                    at + new Vector3(0.08f, 0.04f, 0),
                    at + new Vector3(0.26f + shoulder, 0.28f, 0),
                    shoulder * 0.34f
                );
            }
        );
        Pair(
            "forearm",
            () =>
            {
                // The fist is centred on the weapon bone but belongs to the forearm, so it moves
                // with the arm and not with the weapon.
                var hand = Bones["weapon_r"];
                _sculpt.Rock(hand, new Vector3(fist), _crystal.Darker(0.15f));
                Spike(hand, Bones["forearm_r"] + new Vector3(0.22f, 0.1f, -0.06f), fist * 0.45f);
            }
        );
    }

    void Golem()
    {
        Upright(new(new(0.42f, 1.36f, 0), 0.36f, 0.38f, new(0.2f, 0.66f, 0), 1.4f), "brute", 2.1f);
        Scale = 1.12f;
        Boulders(0.24f, 0.23f);
        Bind("chest");
        _sculpt.Rock(new(0, 1.36f, -0.18f), new(0.36f, 0.3f, 0.26f), _shell);
        Bind("head");
        // Golem has no Helm but a rock pushed forward to z 0.14. Its lower edge, at 1.37, is level
        // with the shoulders at 1.36, so no neck shows.
        _sculpt.Rock(new(0, 1.52f, 0.14f), new(0.16f, 0.15f, 0.16f), _crystal.Darker(0.15f));
        Eyes(new(0.02f, 1.52f, 0.3f), new(0.14f, 1.56f, 0.24f), 0.03f);
    }

    void Colossus()
    {
        var s = _sculpt;
        Upright(new(new(0.36f, 1.52f, 0), 0.36f, 0.38f, new(0.16f, 0.84f, 0), 1.63f), "brute", 1.8f);
        Scale = 2.05f;
        Boulders(0.2f, 0.18f);
        Helm(0.14f);
        // Six crown spikes, 60 degrees apart, on the head that Helm left bound. The one at 0
        // degrees is taller, 2.22 against 2.1; the exact comparison works because 0 is the start
        // of the steps.
        foreach (float angle in Sculpt.Steps(0, 300, 5))
            Spike(new Ring(1.78f, 0.08f).At(angle), new Ring(angle == 0 ? 2.22f : 2.1f, 0.2f).At(angle), 0.045f);
        s.Mirrored(_ =>
            s.Sweep(
                Sculpt.Spline(4, new(0.08f, 1.76f, 0), new(0.28f, 1.84f, 0.02f), new(0.33f, 2.14f, 0.08f)),
                [0.06f, 0.05f, 0],
                _crystal,
                5,
                face: Vector3.UnitZ
            )
        );
        // Halo needs the ring bone, and that needs the chest from Upright, hence this order.
        Bones.Add("ring", "chest", new(0, 1.72f, -0.36f));
        Halo(0.56f, 0.32f, 0.07f);
        // Halo comes between, so the bone is chosen anew for the skirt. Its hem is an oval, 0.38
        // to the sides and 0.3 to the front and back, and its blades face outwards and slightly
        // up.
        Bind("hips");
        foreach (float angle in Sculpt.Steps(0, 300, 5))
            s.Shard(
                new Ring(1.06f, 0.14f).At(angle),
                new Ring(0.54f, 0.38f, 0.3f).At(angle),
                0.12f,
                _crystal,
                0.3f,
                new Ring(0.3f, 1).At(angle),
                0.4f
            );
    }
}
