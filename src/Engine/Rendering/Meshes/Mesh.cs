namespace Quillane.Engine.Rendering;

/// <summary>
/// Triangles whose corners run clockwise seen from the front. Every per-vertex array but <see cref="Positions"/> may be
/// empty. After changing a mesh that has been drawn or measured, call <see cref="MarkChanged"/>.
/// </summary>
public sealed class Mesh : Asset
{
    MeshVertex[] _vertices = [];
    bool _verticesAreStale = true;
    Bounds? _bounds;

    /// <summary>A run of <see cref="Indices"/> that is drawn with one material.</summary>
    public readonly record struct Section(int Start, int Count);

    /// <summary>A square of side 1 in the xy plane, facing a camera that looks along z.</summary>
    public static Mesh Quad { get; } =
        new()
        {
            Name = nameof(Quad),
            Positions = [new(-0.5f, -0.5f, 0), new(-0.5f, 0.5f, 0), new(0.5f, 0.5f, 0), new(0.5f, -0.5f, 0)],
            Normals = [Vector3.Back, Vector3.Back, Vector3.Back, Vector3.Back],
            Uvs = [new(0, 1), new(0, 0), new(1, 0), new(1, 1)],
            Indices = [0, 1, 2, 0, 2, 3],
        };

    public Vector3[] Positions { get; set; } = [];
    public Vector3[] Normals { get; set; } = [];
    public Vector2[] Uvs { get; set; } = [];
    public Color32[] Colors { get; set; } = [];

    /// <summary>From 0 to 1, added to the material's <see cref="Material.Glow"/>.</summary>
    public float[] Glows { get; set; } = [];

    /// <summary>Multiplies the material's <see cref="Material.OutlineWidth"/>.</summary>
    public float[] OutlineScales { get; set; } = [];

    public int[] Indices { get; set; } = [];

    /// <summary>One for each material of the renderer; none means that all triangles take the first.</summary>
    public Section[] Sections { get; set; } = [];

    public BoneWeights[] Weights { get; set; } = [];
    public string[] BoneNames { get; set; } = [];

    /// <summary>For each bone, from the mesh's space to the bone's space in the pose that the mesh was made in.</summary>
    public Matrix4x4[] BindPoses { get; set; } = [];

    public int Version { get; private set; }
    public int SectionCount => Math.Max(Sections.Length, 1);

    public Bounds Bounds =>
        _bounds ??=
            Positions.Length == 0
                ? default
                : Bounds.FromCorners(Positions.Aggregate(Vector3.Min), Positions.Aggregate(Vector3.Max));

    /// <summary>The per-vertex arrays woven together.</summary>
    public ReadOnlySpan<MeshVertex> Vertices
    {
        get
        {
            if (_verticesAreStale)
                Weave();
            return _vertices;
        }
    }

    public Section SectionAt(int index) => Sections.Length == 0 ? new(0, Indices.Length) : Sections[index];

    public void MarkChanged() => (Version, _verticesAreStale, _bounds) = (Version + 1, true, null);

    /// <summary>Gives each vertex the mean direction of the triangles that share it.</summary>
    public void ComputeNormals()
    {
        Normals = new Vector3[Positions.Length];
        for (var i = 0; i + 2 < Indices.Length; i += 3)
        {
            var (a, b, c) = (Indices[i], Indices[i + 1], Indices[i + 2]);
            var face = Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a]);
            Normals[a] += face;
            Normals[b] += face;
            Normals[c] += face;
        }
        foreach (ref var normal in Normals.AsSpan())
            normal = normal == Vector3.Zero ? normal : Vector3.Normalize(normal);
        MarkChanged();
    }

    void Weave()
    {
        _verticesAreStale = false;
        if (_vertices.Length != Positions.Length)
            _vertices = new MeshVertex[Positions.Length];
        for (var i = 0; i < Positions.Length; i++)
            _vertices[i] = new()
            {
                Position = Positions[i],
                Uv = i < Uvs.Length ? Uvs[i] : default,
                Color = i < Colors.Length ? Colors[i] : new(255, 255, 255),
                Normal = i < Normals.Length ? Normals[i] : Vector3.Back,
                Glow = i < Glows.Length ? Glows[i] : 0,
            };
        if (Normals.Length > 0)
            WeaveHull();
    }

    // Vertices in one place must be pushed out together, or the outline tears along hard edges.
    void WeaveHull()
    {
        var sums = new Dictionary<Vector3, Vector3>(Positions.Length);
        foreach (var vertex in _vertices)
            sums[vertex.Position] = sums.GetValueOrDefault(vertex.Position) + vertex.Normal;
        for (var i = 0; i < _vertices.Length; i++)
            _vertices[i].Hull = sums[Positions[i]].Normalized * (i < OutlineScales.Length ? OutlineScales[i] : 1);
    }
}
