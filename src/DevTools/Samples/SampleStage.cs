namespace Quillane.DevTools;

/// <summary>The 3D ground of the developers' sample scenes: a camera over a tiled floor, and shaded blocks to place on it.</summary>
public static class SampleStage
{
    static readonly Color s_haze = Color.Hex(0x1B2550);

    [OutlivesReset("A mesh made once from constants.")]
    public static Mesh Box { get; } = MakeBox();

    /// <summary>The camera, looking along z from the point given and turned down by <paramref name="pitch"/> degrees.</summary>
    public static SceneObject Create(Vector3 eye, float pitch)
    {
        var camera = new SceneObject("Camera") { LocalPosition = eye, LocalEulerAngles = new(pitch, 0, 0) };
        camera.Add(
            new Camera
            {
                Clear = ClearMode.Color,
                Background = s_haze,
                FieldOfView = 50,
                CullingMask = ~(1 << Layers.UI),
            }
        );
        camera.Add(
            new Atmosphere
            {
                FogColor = s_haze,
                FogStart = 12,
                FogEnd = 40,
            }
        );
        return new("Stage", camera, Ground());
    }

    /// <summary>A block of that colour, one unit a side before scaling, standing on its middle.</summary>
    public static SceneObject Block(string name, Color color, float size = 1)
    {
        var block = new SceneObject(name) { LocalScale = new(size) };
        var material = Material.Lit(Texture.White);
        material.Color = color;
        block.Add(new MeshRenderer { Mesh = Box, SharedMaterial = material });
        return block;
    }

    static SceneObject Ground()
    {
        var tile = Texture.Paint(128, 128, uv => Color.Hex(uv.X < 0.03f || uv.Y < 0.03f ? 0x5670B8u : 0x2C3A70u));
        tile.Repeats = true;
        var material = Material.Lit(tile);
        material.TextureScale = new(60);
        var ground = new SceneObject("Ground")
        {
            LocalPosition = new(0, -1.6f, 0),
            LocalScale = new(80),
            LocalEulerAngles = new(90, 0, 0),
        };
        ground.Add(new MeshRenderer { Mesh = Mesh.Quad, SharedMaterial = material });
        return ground;
    }

    /// <summary>Six faces of four corners each, so that every face has its own normal.</summary>
    static Mesh MakeBox()
    {
        Vector3[] normals = [Vector3.Back, Vector3.Forward, Vector3.Left, Vector3.Right, Vector3.Up, Vector3.Down];
        var (positions, faceNormals, uvs, indices) = (
            new List<Vector3>(),
            new List<Vector3>(),
            new List<Vector2>(),
            new List<int>()
        );
        foreach (var normal in normals)
        {
            // Seen from outside: corners clockwise from the bottom left.
            var up = normal.Y != 0 ? Vector3.UnitZ : Vector3.UnitY;
            var right = Vector3.Cross(up, -normal);
            int first = positions.Count;
            foreach (var (x, y) in new[] { (-1, -1), (-1, 1), (1, 1), (1, -1) })
            {
                positions.Add((normal + right * x + up * y) * 0.5f);
                faceNormals.Add(normal);
                uvs.Add(new((x + 1) / 2f, (1 - y) / 2f));
            }
            indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        }
        return new()
        {
            Name = "Box",
            Positions = [.. positions],
            Normals = [.. faceNormals],
            Uvs = [.. uvs],
            Indices = [.. indices],
        };
    }
}
