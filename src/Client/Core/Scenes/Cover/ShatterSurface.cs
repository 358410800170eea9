namespace Quillane.Client.Core;

/// <summary>A screen-filling pane of glass shards, each on a bone of its own, and the ways in which it breaks.</summary>
public static class ShatterSurface
{
    public const string StateName = "type";

    const float Seconds = 0.9f;
    const int Columns = 5;
    const int Rows = 9;
    const float CameraDistance = 20;

    static readonly Vector2 Size = new(9, 16);
    static readonly Vector2[][] Shards = Cut();

    /// <summary>Poses one shard for the share of the animation that has passed; the seed sets shards apart.</summary>
    delegate void Motion(SceneObject shard, Vector2 rest, Vector3 seed, float progress);

    /// <summary>A detached camera with the pane beneath it, far from everything else.</summary>
    public static (Camera Camera, SkinnedMeshRenderer Pane, Animator Animator) Build(float cameraDepth)
    {
        var pane = new SceneObject(
            "Pane",
            [.. Shards.Select((shard, i) => new SceneObject($"Shard {i}") { LocalPosition = Middle(shard).WithZ(0) })]
        )
        {
            LocalPosition = Vector3.UnitZ * CameraDistance,
        };
        var material = Material.Unlit(Texture.White);
        material.Faces = Faces.Both;
        var renderer = pane.Add(
            new SkinnedMeshRenderer
            {
                Mesh = MakeMesh(),
                SharedMaterial = material,
                Bones = [.. pane.Children],
            }
        );

        var eye = new SceneObject("Cover Camera", pane) { LocalPosition = new(0, -500, 0) };
        eye.SetLayerInTree(GameLayers.Cover);
        var camera = new Camera
        {
            Depth = cameraDepth,
            CullingMask = 1 << GameLayers.Cover,
            FieldOfView = 2 * MathF.Atan(Size.Y / 2 / CameraDistance).ToDegree(),
            Far = 2 * CameraDistance,
        };
        return (eye.Add(camera), renderer, pane.Add<Animator>());
    }

    /// <summary>In the order of the loading table's animation numbers.</summary>
    public static MotionClip[] Clips() => [Clip(Burst), Clip(Sweep), Clip(Crumble)];

    /// <summary>Struck in the middle, the shards fly outwards and towards the player.</summary>
    static void Burst(SceneObject shard, Vector2 rest, Vector3 seed, float progress)
    {
        var t = Stagger(progress, rest.Length() / Size.Length() * 2);
        Pose(
            shard,
            rest.WithZ(0) * (1 + 1.4f * t) + new Vector3(seed.X, seed.Y - 5 * t, -5 + 2 * seed.Z) * t,
            seed * 220 * t,
            1 - t * t * t
        );
    }

    /// <summary>A wave from the top left turns the shards away.</summary>
    static void Sweep(SceneObject shard, Vector2 rest, Vector3 seed, float progress)
    {
        var t = Stagger(progress, 0.5f + (rest.X - rest.Y) / (Size.X + Size.Y));
        Pose(
            shard,
            rest.WithZ(0) + new Vector3(3, -1, -2) * t * t,
            new Vector3(40 * seed.X, -150, 60 * seed.Z) * t,
            1 - t * t
        );
    }

    /// <summary>The shards fall, the lowest first.</summary>
    static void Crumble(SceneObject shard, Vector2 rest, Vector3 seed, float progress)
    {
        var t = Stagger(progress, 0.5f + rest.Y / Size.Y + 0.15f * seed.Y);
        Pose(shard, rest.WithZ(0) + new Vector3(seed.X, -20 * t, -1) * t, seed * 140 * t, 1);
    }

    static float Stagger(float progress, float turn) =>
        Math.Clamp((progress - 0.4f * Math.Clamp(turn, 0, 1)) / 0.6f, 0, 1);

    static void Pose(SceneObject shard, Vector3 position, Vector3 angles, float scale) =>
        (shard.LocalPosition, shard.LocalEulerAngles, shard.LocalScale) = (position, angles, new(scale));

    static MotionClip Clip(Motion motion) =>
        new MotionClip(StateName, Seconds).Drive(
            "",
            (pane, progress) =>
            {
                for (var i = 0; i < Shards.Length; i++)
                    motion(pane.Children[i], Middle(Shards[i]), new(Noise(i, 1), Noise(i, 2), Noise(i, 3)), progress);
            },
            (0, 0),
            (Seconds, 1)
        );

    static Mesh MakeMesh()
    {
        Vector2[] corners = [.. Shards.SelectMany(shard => shard)];
        return new()
        {
            Positions = [.. corners.Select(corner => corner.WithZ(0))],
            Uvs = [.. corners.Select(corner => new Vector2(0.5f + corner.X / Size.X, 0.5f - corner.Y / Size.Y))],
            Indices = [.. Enumerable.Range(0, corners.Length)],
            Weights = [.. corners.Select((_, i) => new BoneWeights(i / 3, 1))],
            BindPoses = [.. Shards.Select(shard => Matrix4x4.CreateTranslation(-Middle(shard).WithZ(0)))],
        };
    }

    /// <summary>Two triangles for each cell of a grid whose inner points are pushed out of line.</summary>
    static Vector2[][] Cut()
    {
        List<Vector2[]> shards = [];
        for (var y = 0; y < Rows; y++)
        for (var x = 0; x < Columns; x++)
        {
            var (a, b, c, d) = (Point(x, y), Point(x, y + 1), Point(x + 1, y + 1), Point(x + 1, y));
            shards.AddRange(
                Noise(x, y) > 0
                    ?
                    [
                        [a, b, c],
                        [a, c, d],
                    ]
                    :
                    [
                        [a, b, d],
                        [b, c, d],
                    ]
            );
        }
        return [.. shards];

        static Vector2 Point(int x, int y)
        {
            var push = new Vector2(x is 0 or Columns ? 0 : Noise(x, y + 50), y is 0 or Rows ? 0 : Noise(x + 50, y));
            return ((new Vector2(x, y) + push * 0.25f) / new Vector2(Columns, Rows) - new Vector2(0.5f)) * Size;
        }
    }

    static Vector2 Middle(Vector2[] shard) => (shard[0] + shard[1] + shard[2]) / 3;

    /// <summary>From -1 to 1, and always the same for the same arguments.</summary>
    static float Noise(int a, int b) => MathF.Sin(a * 12.9898f + b * 78.233f) * 437.585f % 1;
}
