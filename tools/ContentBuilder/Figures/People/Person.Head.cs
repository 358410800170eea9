/*
 * Builds the head of a figure, what is worn on it, and the decal for its face. One ring profile,
 * s_head, serves both the skin head and the face decal, and both pass through AsFace, so a change
 * to either reaches the two surfaces together. Face is static and works in a Sculpt of its own,
 * whereas the other methods add to the shared _sculpt, whose bound bone and varnish stay in force
 * for whatever is sculpted next. That is why the two sculpting methods bind the head bone before
 * adding shapes. Bow binds nothing and is also used by the outfits, so it lands on the bone its
 * caller has in force.
 */
using System.Numerics;
using Quillane.Engine;
using Quillane.Engine.Models;

namespace Quillane.ContentBuilder.Figures;

sealed partial class Person
{
    /// <summary>
    /// Sixteen sides put the lathe's columns 22.5 degrees apart, the same pitch as the angles in
    /// Face. Change one without the other and the flat facets of the decal and the skin no longer
    /// line up, so the skin could poke through.
    /// </summary>
    const int HeadSides = 16;

    /// <summary>
    /// Profile from chin to crown: height, half-width in x, half-depth in z, then how far the
    /// ring's centre is shifted in z. The shift pulls the chin forward, from 0.088 at the bottom to
    /// nearly nothing at eye level. The first and last rings have zero radius and close the shape.
    /// Face slices this array by index, so adding or removing a ring means revisiting that range.
    /// </summary>
    static readonly Ring[] s_head =
    [
        new(1.331f, 0, 0, 0.088f),
        new(1.343f, 0.046f, 0.052f, 0.066f),
        new(1.37f, 0.096f, 0.098f, 0.036f),
        new(1.408f, 0.131f, 0.128f, 0.017f),
        new(1.46f, 0.149f, 0.144f, 0.004f),
        new(1.52f, 0.154f, 0.152f, -0.002f),
        new(1.575f, 0.142f, 0.144f, -0.005f),
        new(1.635f, 0.095f, 0.1f, -0.005f),
        new(1.66f, 0, 0),
    ];

    /// <summary>The front of the head, a hair's breadth out, showing the first cell of the face sheet.</summary>
    public static ModelSurface Face(string name, float lift)
    {
        var sculpt = new Sculpt();
        byte head = s_bones.IndexOf("head");
        // From 67.5 to -67.5 degrees is 135, and a sixth of that is 22.5, which equals 360 /
        // HeadSides. Angle 0 is the front of the head.
        var angles = Sculpt.Steps(67.5f, -67.5f, 6).ToArray();
        // Points go in row by row, with angles.Length as the row width, so the order of the two
        // selects matters. The slice 1..7 takes the rings from 1.343 to 1.575 and leaves out both
        // closing points and the 1.635 ring; Reverse makes the rows run from top to bottom. The
        // normal is passed as default because AsFace replaces it, and both bone slots name the
        // head so the decal moves rigidly with it.
        sculpt.Sheet(
            angles.Length,
            s_head[1..7]
                .Reverse()
                .SelectMany(ring => angles.Select(ring.Grown(lift).At))
                .Select(point =>
                    AsFace(new(point, default, Color.White, SkinGlow, 0, FaceSheet.UVOf(point), head, head))
                )
        );
        return sculpt.ToSurface(name, SurfaceKind.Decal, FaceSheet.Name);
    }

    /// <summary>Shades the head as a plain ball, the same for the skin and for the drawn face, so that no seam shows.</summary>
    static ModelVertex AsFace(ModelVertex vertex) =>
        vertex with
        {
            Normal = (vertex.Position - new Vector3(0, 1.45f, 0)).Normalized,
            Color = ((Color)vertex.Color * 0.92f).WithAlpha(1),
        };

    void SculptHead()
    {
        Bind("head");
        // The varnish is in force only for the skull. It must go back to the identity function
        // straight afterwards, or the later shapes would also get normals pointing away from the
        // head's centre and the 0.92 darkening.
        _sculpt.Varnish = AsFace;
        _sculpt.Lathe(HeadSides, _skin, s_head);
        _sculpt.Varnish = vertex => vertex;
        // The skull is about 0.149 wide to each side at this height, so a ball centred at x = 0.15
        // is half sunk into it and needs no joining geometry.
        _sculpt.Mirrored(_ => _sculpt.Ball(new(0.15f, 1.455f, 0), new Vector3(0.014f, 0.03f, 0.02f), _skin, 5));
    }

    /// <summary>
    /// Adds the shapes for one accessory. Coordinates are in figure space, with the crown at y =
    /// 1.66, until At opens a local frame from an offset and a rotation in degrees. The bone is
    /// bound here again so that the result doesn't depend on what was sculpted before. An accessory
    /// without a case adds nothing.
    /// </summary>
    void SculptHeadwear(Accessory accessory)
    {
        var s = _sculpt;
        Bind("head");
        switch (accessory)
        {
            case Accessory.Headset:
                s.Mirrored(_ =>
                {
                    // The -90 degree turn about z lays the lathe's axis along x, so the ring
                    // heights from 0 to 0.048 become the cup's thickness outward from the side of
                    // the head.
                    s.At(
                        new(0.17f, 1.485f, 0),
                        new(0, 0, -90),
                        () =>
                            s.Lathe(
                                8,
                                _secondary,
                                new(0, 0.055f),
                                new(0.03f, 0.05f, Gold),
                                new(0.042f, 0.034f, _glow),
                                new(0.048f, 0)
                            )
                    );
                    s.Shard(new(0.195f, 1.49f, -0.01f), new(0.25f, 1.71f, -0.13f), 0.034f, _primary, 0.35f);
                    s.Shard(new(0.195f, 1.48f, -0.02f), new(0.25f, 1.57f, -0.18f), 0.024f, Gem, 0.35f);
                });
                break;
            case Accessory.Goggles:
                s.At(
                    new(0, 1.595f, -0.01f),
                    new(-20, 0, 0),
                    () =>
                    {
                        // Neither ring has zero radius, so this stays an open band around the head
                        // instead of a closed disc.
                        s.Lathe(14, _secondary, new Ring(-0.02f, 0.184f), new Ring(0.018f, 0.174f));
                        // Mirroring inside the tilted frame makes both lenses share the band's 20
                        // degree tilt. The 78 degree turn then swings each lens's axis from
                        // upright to nearly forward.
                        s.Mirrored(_ =>
                            s.At(
                                new(0.058f, 0, 0.162f),
                                new(78, 18, 0),
                                () =>
                                    s.Lathe(
                                        10,
                                        Gold,
                                        new(0, 0.054f),
                                        new(0.032f, 0.052f),
                                        new(0.034f, 0.039f, new Paint(Color.Hex(0x7FE7FF))),
                                        new(0.044f, 0)
                                    )
                            )
                        );
                    }
                );
                break;
            case Accessory.Wings:
                s.At(new(0, 1.585f, 0), new(6, 0, 0), () => s.Hoop(new(0, 0.184f, 0.188f), 0.011f, Gold));
                s.Shard(new(0, 1.53f, 0.198f), new(0, 1.64f, 0.19f), 0.026f, Gem, 0.5f, Vector3.UnitZ, 0.4f);
                s.Mirrored(_ =>
                {
                    // Three feathers fan out from one root. As i goes from 0 to 2 the tip drops
                    // from 1.78 to 1.69 to 1.6, while moving outward and back by 0.015 each time,
                    // which keeps the feathers from lying in one plane.
                    for (int i = 0; i < 3; i++)
                        s.Sweep(
                            Sculpt.Spline(
                                4,
                                new(0.175f, 1.55f, 0.03f),
                                new(0.24f, 1.63f - i * 0.035f, -0.02f),
                                new(0.28f + i * 0.015f, 1.78f - i * 0.09f, -0.08f - i * 0.015f)
                            ),
                            [0.012f, 0.03f, 0.034f, 0.025f, 0],
                            0xFFFFFF,
                            4,
                            0.3f,
                            new(0.6f, 0, 1)
                        );
                });
                break;
            case Accessory.Beret:
                s.At(
                    new(-0.03f, 1.645f, -0.02f),
                    new(-10, 0, 16),
                    () =>
                    {
                        s.Lathe(
                            14,
                            _secondary,
                            new(-0.015f, 0.15f),
                            new(0.012f, 0.152f, _primary),
                            new(0.035f, 0.21f),
                            new(0.075f, 0.19f),
                            new(0.105f, 0.1f),
                            new(0.11f, 0)
                        );
                        // The lathe closes at 0.11, so a stalk starting at 0.1 is rooted inside
                        // the cap and shows for 0.025.
                        s.Rod(new(0, 0.1f, 0), new(0, 0.135f, 0), 0.01f, _primary, 4);
                        s.At(new(0.13f, 0.03f, 0.15f), new(0, 40, 0), () => Bow(0.075f, _trim));
                    }
                );
                break;
            case Accessory.Ears:
                s.Mirrored(_ =>
                    s.At(
                        new(0.118f, 1.648f, 0.025f),
                        new(0, 12, -24),
                        () =>
                        {
                            // The outline is a flat list of x, y pairs, here the three corners of
                            // a triangle with its tip at 0.17. The smaller triangle below is
                            // pushed forward in z so that it isn't buried in this one.
                            s.Plate([-0.07f, 0, 0, 0.17f, 0.07f, 0], 0.06f, _secondary.Lighter(0.1f));
                            s.At(
                                new(0, 0.02f, 0.034f),
                                new(-6, 0, 0),
                                () => s.Unlined(() => s.Plate([-0.036f, 0, 0, 0.1f, 0.036f, 0], 0.014f, _glow))
                            );
                        }
                    )
                );
                break;
            case Accessory.Horns:
                // The four widths are spread along the eight-step spline, so the two counts need
                // not match, and the closing 0 brings the horn to a point. The fade's end height,
                // 1.84, is that of the spline's last point; move the tip and the fade has to
                // follow.
                s.Mirrored(_ =>
                    s.Sweep(
                        Sculpt.Spline(
                            8,
                            new(0.12f, 1.6f, 0.03f),
                            new(0.22f, 1.63f, 0.01f),
                            new(0.26f, 1.72f, 0.02f),
                            new(0.2f, 1.84f, 0.04f)
                        ),
                        [0.045f, 0.04f, 0.028f, 0],
                        _secondary.Lighter(0.15f).Fading(_glow.Color, 1.68f, 1.84f),
                        face: Vector3.UnitZ
                    )
                );
                break;
            case Accessory.Hairpin:
                // The tilt sign swaps which end is further round: -1 runs from 19 to 29 and 1 runs
                // from 33 to 15. The two rods therefore cross in an X, on one side of the head
                // only.
                foreach (int tilt in (int[])[-1, 1])
                    s.Rod(OnHead(28, 26 + tilt * 7, 0.05f), OnHead(52, 22 - tilt * 7, 0.05f), 0.008f, _primary, 4);
                break;
            case Accessory.Halo:
                s.At(
                    new(0, 1.77f, -0.06f),
                    new(-22, 0, 0),
                    () =>
                        s.Unlined(() =>
                        {
                            s.Hoop(new(0, 0.15f), 0.013f, Gold.Glowing(0.5f), 20);
                            // Steps of 60 degrees stop at 300 because 360 would put a second ray
                            // on top of the first. The rays start at radius 0.14, inside the
                            // hoop's tube (0.15 less 0.013), so no gap shows at their roots.
                            foreach (float angle in Sculpt.Steps(0, 300, 5))
                                s.Shard(
                                    new Ring(0, 0.14f).At(angle),
                                    new Ring(0.02f, 0.22f).At(angle),
                                    0.017f,
                                    _glow,
                                    face: Vector3.Up
                                );
                        })
                );
                break;
            case Accessory.Feather:
                // There is no mirroring here, so both feathers sit on one side. Their tips end at
                // 1.84 and 1.72, so the first passes the fade's upper height of 1.76 and the
                // second stops short of it. The gem afterwards covers the shared root.
                for (int i = 0; i < 2; i++)
                    s.Sweep(
                        Sculpt.Spline(
                            5,
                            new(0.17f, 1.55f, 0.06f),
                            new(0.23f + i * 0.02f, 1.66f - i * 0.04f, 0),
                            new(0.25f + i * 0.07f, 1.84f - i * 0.12f, -0.1f)
                        ),
                        [0.008f, 0.036f, 0.04f, 0.028f, 0],
                        _trim.Fading(Color.Hex(0xE8542E), 1.62f, 1.76f),
                        4,
                        0.25f,
                        new(0.5f, 0, 1)
                    );
                s.Ball(new(0.172f, 1.55f, 0.065f), 0.024f, Gem, 6);
                break;
            case Accessory.Ribbon:
                s.At(new(0, 1.65f, -0.165f), new(28, 0, 0), () => Bow(0.25f, _secondary));
                break;
            case Accessory.Witchhat:
                s.At(
                    new(0, 1.615f, -0.025f),
                    new(-14, 0, 6),
                    () =>
                    {
                        s.Lathe(
                            18,
                            _secondary.Lighter(0.12f),
                            new(0, 0.1f),
                            new(-0.022f, 0.34f, _trim),
                            new(-0.014f, 0.355f),
                            new(-0.004f, 0.335f, _primary),
                            new(0.03f, 0.172f, _trim),
                            new(0.075f, 0.158f)
                        );
                        // The cone starts at 0.06 with radius 0.16, just below the brim's last
                        // ring at 0.075, so the overlap hides the seam between the two shapes.
                        s.Sweep(
                            Sculpt.Spline(
                                6,
                                new(0, 0.06f, 0),
                                new(0, 0.2f, -0.01f),
                                new(0.03f, 0.32f, -0.06f),
                                new(0.15f, 0.35f, -0.12f)
                            ),
                            [0.16f, 0.1f, 0.055f, 0],
                            _primary,
                            10,
                            face: Vector3.UnitZ
                        );
                        // Hangs from the last point of the spline above; the two positions must be
                        // moved together.
                        s.Shard(new(0.15f, 0.35f, -0.12f), new(0.16f, 0.24f, -0.12f), 0.034f, Gem, belly: 0.5f);
                    }
                );
                break;
            case Accessory.Cap:
                s.At(
                    new(0, 1.615f, -0.005f),
                    new(-10, 0, -5),
                    () =>
                    {
                        s.Lathe(
                            14,
                            _trim,
                            new(-0.005f, 0.168f),
                            new(0.035f, 0.168f, _primary),
                            new(0.085f, 0.2f, 0.21f, 0.012f),
                            new(0.115f, 0.16f, 0.17f, 0.01f),
                            new(0.125f, 0)
                        );
                        // The brim is a flattened ball, 0.125 deep and centred 0.125 forward. Its
                        // back half is hidden within the crown and its front edge reaches about
                        // 0.25.
                        s.At(
                            new(0, -0.005f, 0.125f),
                            new(16, 0, 0),
                            () => s.Ball(Vector3.Zero, new Vector3(0.135f, 0.014f, 0.125f), _secondary, 10)
                        );
                        s.At(
                            new(0, 0.06f, 0.205f),
                            new(20, 0, 0),
                            () => s.Plate([0, 0.036f, 0.04f, 0, 0, -0.036f, -0.04f, 0], 0.014f, Gem)
                        );
                    }
                );
                break;
            case Accessory.Glasses:
                s.Unlined(() =>
                    s.Mirrored(_ =>
                    {
                        var frame = _trim.Darker(0.1f);
                        s.At(
                            new(0.07f, 1.46f, 0.15f),
                            new(90, 18, 0),
                            () => s.Hoop(new(0, 0.052f, 0.044f), 0.0036f, frame, 14)
                        );
                        // Half of the bridge, from the centre line to the lens's inner edge at
                        // about x = 0.02; the mirrored copy supplies the other half. The next rod
                        // is the side arm, starting from the outer edge near 0.12.
                        s.Rod(new(0, 1.47f, 0.167f), new(0.022f, 1.468f, 0.166f), 0.0032f, frame, 4);
                        s.Rod(new(0.12f, 1.468f, 0.134f), new(0.158f, 1.48f, 0.02f), 0.0032f, frame, 4);
                    })
                );
                break;
        }
    }

    /// <summary>A tied bow in the x-y plane, reaching <paramref name="size"/> to each side.</summary>
    void Bow(float size, Paint paint) =>
        _sculpt.At(
            Vector3.Zero,
            Vector3.Zero,
            () =>
            {
                // The bow is modelled at roughly unit size and At is used only for its final scale
                // argument. With a size of 0.25, the loop's end at x = 0.95 lands 0.2375 from the
                // knot. Widths scale along with it, and placing the bow is up to the caller's own
                // frame.
                _sculpt.Ball(Vector3.Zero, 0.19f, paint, 5);
                _sculpt.Mirrored(_ =>
                {
                    _sculpt.Sweep(
                        [Vector3.Zero, new(0.4f, 0.16f, 0), new(0.85f, 0.34f, 0), new(0.95f, 0.38f, 0)],
                        [0.1f, 0.3f, 0.4f, 0],
                        paint,
                        6,
                        0.4f,
                        Vector3.UnitZ
                    );
                    _sculpt.Sweep(
                        [Vector3.Zero, new(0.4f, -0.6f, 0), new(0.45f, -0.95f, 0)],
                        [0.06f, 0.19f, 0],
                        paint,
                        4,
                        0.3f,
                        Vector3.UnitZ
                    );
                });
            },
            size
        );
}
