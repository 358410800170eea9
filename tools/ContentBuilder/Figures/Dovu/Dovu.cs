using System.Numerics;
using Quillane.Engine;
using Quillane.Engine.Models;

namespace Quillane.ContentBuilder.Figures;

/// <summary>Sculpts a crystalline invader: dark faceted shell, lighter crystal growths and a glowing core.</summary>
sealed partial class Dovu
{
    readonly Sculpt _sculpt = new() { Faceted = true };
    readonly Paint _shell;
    readonly Paint _crystal;
    readonly Paint _glow;

    public Dovu(DovuRecipe recipe)
    {
        _shell = new Paint(recipe.Palette.Shell).Toward(recipe.Palette.Crystal, 0.26f);
        _crystal = new(recipe.Palette.Crystal, 0.25f);
        _glow = new(recipe.Palette.Glow, 1);
        // Each facet is a little lighter or darker than its neighbours, as in a cut stone.
        _sculpt.Varnish = vertex =>
            vertex with
            {
                Color = (
                    (Color)vertex.Color * (0.84f + 0.16f * vertex.Normal.Y + 0.26f * Scatter.Of(vertex.Normal))
                ).WithAlpha(1),
            };
        Action sculpt = recipe.Body switch
        {
            DovuBody.Crawler => Crawler,
            DovuBody.Hound => Hound,
            DovuBody.Soldier => Soldier,
            DovuBody.Guard => Guard,
            DovuBody.Golem => Golem,
            DovuBody.Bird => Bird,
            DovuBody.Eye => Eye,
            DovuBody.Caster => Caster,
            DovuBody.Colossus => Colossus,
            _ => Seraph,
        };
        sculpt();
    }

    public Skeleton Bones { get; private set; } = new();

    /// <summary>Null when it does not walk on two legs.</summary>
    public Biped? Build { get; private set; }
    public string[] Motions { get; private set; } = [];

    /// <summary>How much larger it is shown than it was sculpted.</summary>
    public float Scale { get; private set; } = 1;

    /// <summary>The bone that its shots and beams come from, and where.</summary>
    public (string Bone, Vector3 Position) Muzzle { get; private set; }

    public ModelSurface Surface => _sculpt.ToSurface("body", SurfaceKind.Figure);

    void Bind(string bone) => _sculpt.Binding = Bones.Rigid(bone);

    /// <summary>Sculpts on the right one of a pair of bones and, mirrored, on the left.</summary>
    void Pair(string bone, Action sculpt) =>
        _sculpt.Mirrored(side =>
        {
            Bind(Skeleton.Sided(bone, side));
            sculpt();
        });

    void AddPair(string bone, string parent, Vector3 right)
    {
        foreach (int side in (int[])[-1, 1])
            Bones.Add(
                Skeleton.Sided(bone, side),
                Bones.Has(parent) ? parent : Skeleton.Sided(parent, side),
                right * new Vector3(side, 1, 1)
            );
    }

    /// <summary>A crystal whose point glows.</summary>
    void Spike(Vector3 from, Vector3 to, float radius, float flat = 1, Vector3? face = null, float belly = 0.3f)
    {
        var (start, end) = (Vector3.Transform(from, _sculpt.Space), Vector3.Transform(to, _sculpt.Space));
        var paint = _crystal
            .Glowing(0.3f)
            .Toward(_glow.Color, point => Vector3.Distance(point, start) / Vector3.Distance(start, end) * 1.5f - 0.5f);
        _sculpt.Shard(from, to, radius, paint, flat, face, belly, flat < 1 ? 4 : 5);
    }

    /// <summary>A length of limb: thick, with blunt ends that reach a little past its joints.</summary>
    void Limb(Vector3 from, Vector3 to, float radius, Paint paint, float belly = 0.35f) =>
        _sculpt.Sweep(
            [Vector3.Lerp(from, to, -0.1f), from, Vector3.Lerp(from, to, belly), to, Vector3.Lerp(from, to, 1.08f)],
            [0, radius * 0.6f, radius, radius * 0.55f, 0],
            paint,
            5
        );

    void Core(Vector3 centre, float radius) =>
        _sculpt.At(
            centre,
            Vector3.Zero,
            () => _sculpt.Plate([0, 1.4f, 1, 0, 0, -1.4f, -1, 0], 0.9f, _glow.Lighter(0.35f), _glow, 0.45f),
            radius
        );

    void Eyes(Vector3 inner, Vector3 outer, float radius) =>
        _sculpt.Mirrored(_ =>
            _sculpt.Unlined(() => _sculpt.Shard(inner, outer, radius, _glow.Lighter(0.3f), belly: 0.55f))
        );

    /// <summary>Six crystals around the bone "ring", which turns about z.</summary>
    void Halo(float radius, float length, float width)
    {
        Bind("ring");
        _sculpt.At(
            Bones["ring"],
            new(90, 0, 0),
            () =>
            {
                _sculpt.Unlined(() => _sculpt.Hoop(new(0, radius), width * 0.2f, _glow, 18));
                foreach (float angle in Sculpt.Steps(0, 300, 5))
                {
                    Spike(
                        new Ring(0, radius * 0.86f).At(angle),
                        new Ring(0, radius + length).At(angle),
                        width,
                        0.5f,
                        Vector3.Up
                    );
                    _sculpt.Shard(
                        new Ring(0, radius * 0.92f).At(angle + 30),
                        new Ring(0, radius + length * 0.45f).At(angle + 30),
                        width * 0.6f,
                        _shell,
                        0.5f,
                        Vector3.Up
                    );
                }
            }
        );
    }
}
