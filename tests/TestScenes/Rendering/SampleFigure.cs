/*
 * Builds a rigged figure in code. Build nests the bone objects from the tip down to the hips,
 * hangs the skinned mesh on the root and adds a looping sway. Body turns the outline from RadiusAt
 * into rings of vertices and takes their bone weights from WeightsAt. Objects, bind poses and
 * weights all rest on BoneLength and the order of s_bones, so change them together.
 */
namespace Quillane.TestScenes;

/// <summary>A skittle with a bending spine: the least that shows skinning, animation, light and outline.</summary>
static class SampleFigure
{
    const int Sides = 28;
    const int Rings = 48;
    const float Height = 1.8f;
    const float BoneLength = 0.6f;

    static readonly string[] s_bones = ["Hips", "Chest", "Head"];

    public static SceneObject Build(Color color)
    {
        var tip = new SceneObject("Tip") { LocalPosition = Vector3.Up * 0.75f };
        tip.Add(
            new TrailRenderer
            {
                StartWidth = 0.22f,
                StartColor = color,
                EndColor = color.WithAlpha(0),
                Core = 0.4f,
            }
        );
        var head = new SceneObject("Head", tip) { LocalPosition = Vector3.Up * BoneLength };
        var chest = new SceneObject("Chest", head) { LocalPosition = Vector3.Up * BoneLength };
        var figure = new SceneObject("Figure", new SceneObject("Hips", chest));

        var material = Material.Lit();
        (material.Rim, material.Gloss, material.OutlineWidth) = (0.6f, 0.5f, 2);
        figure.Add(new SkinnedMeshRenderer { Mesh = Body(color), SharedMaterial = material }).BindTo(figure);

        var (left, right) = (Quaternion.Euler(0, 0, 24), Quaternion.Euler(0, 0, -24));
        // The first and last keys are equal, so the loop restarts without a jump.
        var sway = new MotionClip("sway", 1.6f, loops: true)
            .Turn("Chest", (0, left), (0.8f, right), (1.6f, left))
            .Turn("Head", (0, left), (0.8f, right), (1.6f, left));
        figure.Add(new Animator { Graph = AnimatorGraph.Of(sway) });
        return figure;
    }

    static Mesh Body(Color color)
    {
        // The cosine packs the rings closer towards both ends, where the outline curves fastest:
        // ring 1 lies near 0.002, ring 24 at 0.9 and ring 48 at 1.8.
        var rings = Enumerable
            .Range(0, Rings + 1)
            .Select(ring => Height * (1 - MathF.Cos(MathF.PI * ring / Rings)) / 2);
        Vector3[] positions =
        [
            .. from y in rings
            from side in Enumerable.Range(0, Sides)
            select Quaternion.Euler(0, 360f * side / Sides, 0).Rotate(new(0, y, RadiusAt(y))),
        ];
        // Each bind pose undoes its bone's rest height: 0, 0.6 or 1.2. In the indices, next wraps
        // within its ring, so corner 27 joins 0 and not 28.
        var mesh = new Mesh
        {
            Positions = positions,
            Colors = Array.ConvertAll(
                positions,
                point => (Color32)(point.Y is > 0.5f and < 1.22f ? color : Color.White)
            ),
            Weights = Array.ConvertAll(positions, point => WeightsAt(point.Y)),
            BoneNames = s_bones,
            BindPoses = [.. s_bones.Select((_, i) => Matrix4x4.CreateTranslation(0, -BoneLength * i, 0))],
            Indices =
            [
                .. from corner in Enumerable.Range(0, Rings * Sides)
                let next = corner - corner % Sides + (corner + 1) % Sides
                from index in new[] { corner, next, next + Sides, corner, next + Sides, corner + Sides }
                select index,
            ],
        };
        mesh.ComputeNormals();
        return mesh;
    }

    static float RadiusAt(float y)
    {
        // The balls overlap between 1.2 and 1.3, so the larger radius keeps the neck open. Outside
        // a ball the inner Max gives 0, not the root of a negative number.
        return MathF.Max(Ball(0.65f, 0.65f) * 0.58f, Ball(Height - 0.3f, 0.3f));

        float Ball(float middle, float radius) =>
            MathF.Sqrt(MathF.Max(radius * radius - (y - middle) * (y - middle), 0));
    }

    static BoneWeights WeightsAt(float y)
    {
        // A height of 0.9 gives 1.1, which is 0.9 Chest and 0.1 Head. The cap just under 2 keeps
        // the second index at 2, the last bone.
        var along = Maths.Clamp(y / BoneLength - 0.4f, 0, 1.999f);
        return new((int)along, 1 - along % 1, (int)along + 1, along % 1);
    }
}
