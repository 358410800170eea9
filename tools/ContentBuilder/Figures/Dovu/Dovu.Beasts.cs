/*
 * Builds the four-footed and the floating Dovu figures: a skeleton first, then the shapes that
 * hang on its bones. Crawler and Hound start from Beast; Bird, Eye and Robed start from Flyer;
 * Caster and Seraph add to Robed. These openers set bones, motions and muzzle, so they run before
 * anything that draws, and a figure changes what they set only afterwards. Bind chooses the bone
 * for the shapes after it, while Pair draws one side's shapes for both bones of a pair. Points are
 * given in the space of the whole figure, with Y up and Z forward, not relative to the bone.
 */
using System.Numerics;
using Quillane.Engine;

namespace Quillane.ContentBuilder.Figures;

sealed partial class Dovu
{
    /// <summary>
    /// The front and back points are those of the legs on the +X side; AddPair makes two bones of
    /// each. Body, head and tail lie on the midline in both callers.
    /// </summary>
    void Beast(Vector3 body, Vector3 head, Vector3 tail, Vector3 front, Vector3 back)
    {
        Bones.Add("body", Skeleton.Root, body).Add("head", "body", head).Add("tail", "body", tail);
        AddPair("front", "body", front);
        AddPair("back", "body", back);
        Motions = ["beast"];
        // The muzzle rides on the head bone, 0.3 ahead of it, so it follows the head when that
        // moves. For Crawler it lies at z 0.56.
        Muzzle = ("head", head + new Vector3(0, 0, 0.3f));
    }

    void Crawler()
    {
        var s = _sculpt;
        Beast(
            new(0, 0.46f, 0),
            new(0, 0.48f, 0.26f),
            new(0, 0.55f, -0.3f),
            new(0.24f, 0.44f, 0.16f),
            new(0.24f, 0.44f, -0.18f)
        );
        Scale = 1.1f;
        Bind("body");
        s.Rock(new(0, 0.5f, -0.04f), new(0.36f, 0.22f, 0.4f), _shell, 7);
        Spike(new(0, 0.5f, -0.02f), new(0, 1.25f, -0.14f), 0.15f);
        s.Mirrored(_ =>
        {
            Spike(new(0.1f, 0.52f, 0.02f), new(0.38f, 1, 0), 0.11f);
            Spike(new(0.08f, 0.55f, 0.16f), new(0.17f, 0.86f, 0.28f), 0.07f);
        });
        Bind("tail");
        Spike(new(0, 0.52f, -0.2f), new(0, 0.95f, -0.6f), 0.11f);
        Bind("head");
        s.Rock(new(0, 0.46f, 0.34f), new(0.21f, 0.15f, 0.17f), _shell);
        Core(new(0, 0.5f, 0.49f), 0.07f);
        Eyes(new(0.08f, 0.47f, 0.48f), new(0.2f, 0.54f, 0.4f), 0.026f);
        // One mandible and its mirror image. The radii run along the curve and end in 0, which
        // makes a point, and the last x of 0.05 leaves a gap of 0.1 between the two tips.
        s.Mirrored(_ =>
            s.Sweep(
                Sculpt.Spline(3, new(0.14f, 0.38f, 0.38f), new(0.2f, 0.32f, 0.58f), new(0.05f, 0.28f, 0.74f)),
                [0.04f, 0.06f, 0],
                _crystal,
                4
            )
        );
        // The one z places a whole leg, and its growing factors splay the legs apart fore and aft.
        // For the front, 0.2 gives a hip at 0.16, a knee at 0.32 and a foot at 0.44; for the back,
        // -0.22 gives -0.176, -0.352 and -0.484. The hips must stay near the z of the bones given
        // to Beast, 0.16 and -0.18, or the legs would turn about a point outside themselves.
        foreach (var (bone, z) in (ReadOnlySpan<(string, float)>)[("front", 0.2f), ("back", -0.22f)])
            Pair(
                bone,
                () =>
                {
                    Limb(new(0.22f, 0.44f, z * 0.8f), new(0.52f, 0.58f, z * 1.6f), 0.075f, _shell);
                    s.Shard(new(0.49f, 0.72f, z * 1.5f), new(0.64f, -0.02f, z * 2.2f), 0.1f, _crystal);
                }
            );
    }

    void Hound()
    {
        var s = _sculpt;
        Beast(
            new(0, 0.66f, 0),
            new(0, 0.84f, 0.38f),
            new(0, 0.72f, -0.48f),
            new(0.17f, 0.66f, 0.26f),
            new(0.14f, 0.64f, -0.38f)
        );
        Scale = 1.1f;
        Bind("body");
        s.Rock(new(0, 0.7f, 0.2f), new(0.23f, 0.26f, 0.3f), _shell);
        Limb(new(0, 0.7f, 0.05f), new(0, 0.68f, -0.52f), 0.17f, _shell, 0.7f);
        Core(new(0, 0.62f, 0.47f), 0.06f);
        // A mane of spikes around the neck, 35 degrees apart. It stops at 105 degrees on either
        // side, which leaves the throat open for the core.
        foreach (float angle in Sculpt.Steps(-105, 105, 6))
        {
            var outward = Quaternion.Euler(0, 0, angle).Rotate(Vector3.Up);
            // The spikes shorten away from the top: the tip lies 0.56 from the mane's centre at 0
            // degrees and 0.455 at 105. It also lies further back than the root, z 0.02 against
            // 0.36, so the mane sweeps backwards.
            Spike(
                new Vector3(0, 0.8f, 0.36f) + outward * 0.08f,
                new Vector3(0, 0.84f, 0.02f) + outward * (0.56f - Math.Abs(angle) * 0.001f),
                0.085f
            );
        }
        Spike(new(0, 0.76f, -0.12f), new(0, 1.06f, -0.36f), 0.06f);
        Bind("head");
        s.Rock(new(0, 0.9f, 0.52f), new(0.16f, 0.15f, 0.18f), _shell);
        s.Shard(new(0, 0.9f, 0.5f), new(0, 0.82f, 0.95f), 0.11f, _crystal, 0.75f, Vector3.Up);
        s.Shard(new(0, 0.82f, 0.5f), new(0, 0.68f, 0.84f), 0.07f, _glow, 0.6f, Vector3.Up);
        Eyes(new(0.05f, 0.94f, 0.69f), new(0.16f, 0.99f, 0.58f), 0.026f);
        s.Mirrored(_ => s.Shard(new(0.08f, 0.96f, 0.52f), new(0.17f, 1.26f, 0.42f), 0.06f, _shell));
        Bind("tail");
        Spike(new(0, 0.7f, -0.46f), new(0, 1.08f, -1), 0.09f, belly: 0.5f);
        // The knee is an offset from z, and the foot returns to z itself. The back leg goes from
        // -0.38 to -0.51 and back to -0.38, a sharper bend than the front leg's 0.04. Upper and
        // lower limb overlap between heights 0.34 and 0.36, so that no gap opens at the joint.
        foreach (
            var (bone, z, knee) in (ReadOnlySpan<(string, float, float)>)
                [("front", 0.26f, -0.04f), ("back", -0.38f, -0.13f)]
        )
            Pair(
                bone,
                () =>
                {
                    Limb(new(0.17f, 0.72f, z), new(0.2f, 0.34f, z + knee), 0.11f, _shell);
                    Limb(new(0.2f, 0.36f, z + knee), new(0.2f, 0.05f, z), 0.06f, _crystal);
                    s.Shard(new(0.2f, 0.05f, z - 0.08f), new(0.2f, 0.01f, z + 0.2f), 0.075f, _shell, 0.7f, Vector3.Up);
                }
            );
    }

    /// <summary>
    /// The counterpart of Beast for figures without legs. Wings, arms and rings are not added here,
    /// since only some of the callers have them.
    /// </summary>
    void Flyer(Vector3 body, Vector3 head, Vector3 tail)
    {
        Bones.Add("body", Skeleton.Root, body).Add("head", "body", head).Add("tail", "body", tail);
        Motions = ["flyer"];
        Muzzle = ("head", head + new Vector3(0, 0, 0.3f));
    }

    /// <summary>A fan of blade feathers that spreads between two angles above the horizontal.</summary>
    void Feathers(Vector3 root, float from, float to, int count, float length, float width)
    {
        // The steps are the gaps between feathers, one fewer than the feathers. Bird's fan of 4
        // from 32 to -42 degrees has three gaps of about 24.7; a negative angle points below the
        // horizontal.
        foreach (var (index, angle) in Sculpt.Steps(from, to, count - 1).Index())
        {
            // Each feather is turned 3 degrees further about the vertical than the one before,
            // which keeps the blades from lying in one plane.
            var outward = Quaternion.Euler(0, 8 + index * 3, angle).Rotate(Vector3.Right);
            // The feather at the first angle is the longest, and each next one loses 11 percent of
            // the full length: 0.68 becomes 0.61, 0.53 and 0.46. The factor stays positive up to
            // index 9, so a fan of more than ten would turn its last feathers round.
            Spike(root, root + outward * length * (1 - index * 0.11f), width, 0.25f, new(0, 0.3f, 1), 0.55f);
        }
    }

    void Bird()
    {
        var s = _sculpt;
        Flyer(new(0, 1.1f, 0), new(0, 1.32f, 0.16f), new(0, 0.95f, -0.14f));
        AddPair("wing", "body", new(0.12f, 1.22f, 0));
        // The tip hangs from the wing, so the wing is added first. Its joint at (0.42, 1.4) sits
        // at the outer end of the wing's limb, where the wing bends.
        AddPair("tip", "wing", new(0.42f, 1.4f, -0.04f));
        Bind("body");
        s.Shard(new(0, 1.42f, 0.18f), new(0, 0.72f, -0.2f), 0.22f, _shell, belly: 0.4f, sides: 6);
        Core(new(0, 1.12f, 0.2f), 0.07f);
        s.Mirrored(_ => s.Shard(new(0.08f, 0.98f, 0), new(0.13f, 0.62f, 0.16f), 0.05f, _crystal));
        Bind("head");
        s.Rock(new(0, 1.46f, 0.22f), new(0.12f, 0.12f, 0.14f), _shell);
        s.Shard(new(0, 1.46f, 0.26f), new(0, 1.33f, 0.6f), 0.07f, _glow.Glowing(0.4f));
        Eyes(new(0.04f, 1.49f, 0.35f), new(0.13f, 1.53f, 0.25f), 0.022f);
        // The square of i treats both sides alike: the middle spike of the crest reaches 1.88 and
        // the outer two 1.78. In the tail below it lifts the outer ends instead, from 0.3 to 0.42.
        for (int i = -1; i <= 1; i++)
            Spike(new(0, 1.5f, 0.24f), new(i * 0.14f, 1.88f - i * i * 0.1f, -0.02f), 0.045f);
        Bind("tail");
        for (int i = -1; i <= 1; i++)
            Spike(new(0, 0.95f, -0.1f), new(i * 0.28f, 0.3f + i * i * 0.12f, -0.5f), 0.08f, 0.3f, Vector3.UnitZ, 0.6f);
        Pair(
            "wing",
            () =>
            {
                Limb(new(0.1f, 1.2f, 0.03f), new(0.44f, 1.42f, -0.02f), 0.085f, _shell);
                Feathers(new(0.24f, 1.28f, -0.03f), -50, -75, 2, 0.48f, 0.08f);
            }
        );
        Pair("tip", () => Feathers(new(0.4f, 1.4f, -0.04f), 32, -42, 4, 0.68f, 0.085f));
    }

    void Eye()
    {
        var s = _sculpt;
        Flyer(new(0, 1.15f, 0), new(0, 1.15f, 0.02f), new(0, 0.9f, 0));
        // Figures with a halo add the ring bone before they call Halo.
        Bones.Add("ring", "body", new(0, 1.15f, -0.1f));
        Bind("body");
        // A lathe turns its profile about the upright axis, so the quarter turn about X lays the
        // shell on its side with the opening forward. The last two points step back from 0.22 to
        // 0.2 while the radius shrinks, which folds the rim inwards around the eyeball.
        s.At(
            new(0, 1.15f, 0),
            new(90, 0, 0),
            () =>
                s.Lathe(
                    8,
                    _shell,
                    new(-0.34f, 0),
                    new(-0.2f, 0.27f),
                    new(0.04f, 0.36f, _crystal),
                    new(0.22f, 0.31f),
                    new(0.2f, 0.24f)
                )
        );
        Bind("head");
        // The eyeball has the same centre and turn as the shell. Its profile runs from 0.1, inside
        // the shell, to a tip at 0.35, so it bulges 0.13 out of the rim.
        s.At(
            new(0, 1.15f, 0),
            new(90, 0, 0),
            () =>
                s.Unlined(() =>
                    s.Lathe(
                        10,
                        new Paint(Color.Hex(0xFFE6F0), 0.6f),
                        new(0.1f, 0.27f),
                        new(0.26f, 0.22f),
                        new(0.3f, 0.17f, _glow),
                        new(0.35f, 0)
                    )
                )
        );
        // The slit pupil. At z 0.335 the eyeball has narrowed to a radius of about 0.05, while the
        // slit reaches 0.15 up and down, so its ends stand clear of the ball. Moving the eyeball's
        // tip means moving this too.
        s.Shard(new(0, 1, 0.335f), new(0, 1.3f, 0.335f), 0.045f, _shell.Darker(0.6f), belly: 0.5f);
        Bind("tail");
        for (int i = -1; i <= 1; i++)
            Spike(new(i * 0.1f, 0.9f, 0.08f), new(i * 0.2f, 0.3f + i * i * 0.18f, 0.12f), 0.06f);
        Halo(0.5f, 0.3f, 0.085f);
    }

    void Caster()
    {
        Robed();
        Halo(0.3f, 0.17f, 0.05f);
    }

    /// <summary>A floating figure in a robe of hanging blades.</summary>
    void Robed()
    {
        var s = _sculpt;
        Flyer(new(0, 1.15f, 0), new(0, 1.56f, 0), new(0, 1.08f, 0));
        Bones.Add("ring", "body", new(0, 1.74f, -0.18f));
        AddPair("arm", "body", new(0.2f, 1.46f, 0));
        // Replaces the head muzzle that Flyer has just set, and so has to follow it: this figure
        // shoots from the core on its chest.
        Muzzle = ("body", new(0, 1.36f, 0.3f));
        Bind("body");
        s.Lathe(
            6,
            _shell,
            new(1.04f, 0.1f, 0.08f),
            new(1.16f, 0.07f, 0.06f, 0, _crystal),
            new(1.4f, 0.18f, 0.13f, 0, _shell),
            new(1.5f, 0.14f, 0.09f),
            new(1.6f, 0)
        );
        Core(new(0, 1.36f, 0.13f), 0.06f);
        s.Mirrored(_ => Spike(new(0.08f, 1.42f, 0), new(0.42f, 1.62f, 0), 0.08f));
        Bind("head");
        s.Shard(new(0, 1.52f, 0.05f), new(0, 1.9f, 0), 0.115f, _crystal, face: Vector3.UnitZ, belly: 0.5f, sides: 6);
        s.Shard(new(0, 1.56f, -0.05f), new(0, 2.08f, -0.07f), 0.13f, _shell, belly: 0.38f, sides: 6);
        Eyes(new(0.012f, 1.69f, 0.115f), new(0.1f, 1.73f, 0.08f), 0.018f);
        Bind("tail");
        s.Shard(new(0, 1.16f, 0), new(0, 0.2f, 0), 0.19f, _shell, belly: 0.4f, sides: 6);
        // Eight blades 45 degrees apart; the steps end at 315 because 360 would repeat the first.
        foreach (var (index, angle) in Sculpt.Steps(0, 315, 7).Index())
        {
            // Even blades hang to a height of 0.3 and odd ones to 0.46, which makes the hem
            // jagged. Both start on a narrow ring of radius 0.05 and flare out to 0.42.
            var (top, hem) = (new Ring(1.16f, 0.05f).At(angle), new Ring(0.3f + index % 2 * 0.16f, 0.42f).At(angle));
            if (index % 2 == 0)
                Spike(top, hem, 0.13f, 0.25f, hem with { Y = 0.2f }, 0.6f);
            else
                s.Shard(top, hem, 0.12f, _shell, 0.25f, hem with { Y = 0.2f }, 0.6f);
        }
        Pair(
            "arm",
            () =>
            {
                Limb(new(0.2f, 1.44f, 0), new(0.32f, 1.2f, 0.02f), 0.045f, _shell);
                s.Shard(new(0.3f, 1.26f, 0), new(0.46f, 0.9f, 0.14f), 0.085f, _crystal, belly: 0.6f, sides: 5);
                Core(new(0.5f, 0.86f, 0.2f), 0.045f);
            }
        );
    }

    void Seraph()
    {
        // Robed comes first: it makes the body bone that the wings hang from and the ring bone for
        // the halo. The points below are in the same unscaled space as the robe's; Scale enlarges
        // the whole.
        Robed();
        Scale = 2.15f;
        AddPair("wing", "body", new(0.08f, 1.42f, -0.14f));
        AddPair("tip", "wing", new(0.36f, 1.7f, -0.2f));
        Halo(0.36f, 0.26f, 0.05f);
        Bind("head");
        // A crown of five thin spikes, 35 degrees apart and lower towards the sides: 2.08 high at
        // 0 degrees, about 1.97 at 70.
        foreach (float angle in Sculpt.Steps(-70, 70, 4))
            Spike(
                new Ring(1.76f, 0.08f).At(angle),
                new Ring(2.08f - Math.Abs(angle) * 0.0016f, 0.2f).At(angle),
                0.028f
            );
        Pair(
            "wing",
            () =>
            {
                // Three arms of one wing spread from nearly the same root. The upper one ends at
                // the tip bone, whose feathers bend separately; the lower two carry the fans below
                // and move with the wing itself.
                Limb(new(0.06f, 1.4f, -0.14f), new(0.37f, 1.71f, -0.2f), 0.055f, _shell);
                Limb(new(0.06f, 1.36f, -0.14f), new(0.42f, 1.36f, -0.2f), 0.05f, _shell);
                Limb(new(0.06f, 1.3f, -0.14f), new(0.34f, 1.04f, -0.22f), 0.045f, _shell);
                Feathers(new(0.38f, 1.37f, -0.22f), 10, -30, 3, 0.72f, 0.07f);
                Feathers(new(0.3f, 1.08f, -0.24f), -38, -74, 3, 0.68f, 0.065f);
            }
        );
        Pair("tip", () => Feathers(new(0.35f, 1.68f, -0.21f), 62, 8, 4, 0.85f, 0.075f));
    }
}
