namespace Quillane.Engine.Rendering;

/// <summary>
/// What the cameras see in one frame. Renderers add triangles in the order in which they should appear; neighbours that
/// share texture, material and clip become one call.
/// </summary>
public sealed partial class DrawList
{
    readonly GrowingBuffer<Vertex> _vertices = new();
    readonly GrowingBuffer<int> _indices = new();
    readonly GrowingBuffer<MeshVertex> _posedVertices = new();
    readonly GrowingBuffer<DrawCall> _solidCalls = new();
    readonly GrowingBuffer<DrawCall> _translucentCalls = new();

    /// <summary>The pass's solid backdrops, which follow its other solid calls.</summary>
    readonly GrowingBuffer<DrawCall> _backdropCalls = new();
    readonly Stack<Clip> _outerClips = new();
    Clip _clip = Clip.None;

    /// <summary>The camera that is being drawn for.</summary>
    public Camera Camera { get; private set; } = null!;

    /// <summary>The pass's camera as it stands while the pass is drawn.</summary>
    Camera.Lens _lens;

    /// <summary>Takes batched positions and clips into the world. It is the identity when a renderer starts.</summary>
    public Matrix4x4 Transform { get; set; } = Matrix4x4.Identity;

    /// <summary>Multiplies the colour of everything added. It is white when a renderer starts.</summary>
    public Color Tint { get; set; } = Color.White;

    public ReadOnlySpan<Vertex> Vertices => _vertices.Items;
    public ReadOnlySpan<int> Indices => _indices.Items;
    public ReadOnlySpan<MeshVertex> PosedVertices => _posedVertices.Items;
    public ReadOnlySpan<DrawCall> SolidCalls => _solidCalls.Items;
    public ReadOnlySpan<DrawCall> TranslucentCalls => _translucentCalls.Items;

    static ReadOnlySpan<int> QuadCorners => [0, 1, 2, 0, 2, 3];

    /// <summary>Limits what follows to the screen box around a rectangle, within any clip that is already set.</summary>
    /// <param name="softness">How far in from its sides, and from its top and bottom, the picture fades.</param>
    public void PushClip(Rect area, Vector2 softness = default)
    {
        var (a, b) = (InViewport(area.Min), InViewport(area.Max));
        var (c, d) = (InViewport(new(area.X, area.MaxY)), InViewport(new(area.MaxX, area.Y)));
        var box = Rect.FromCorners(
            Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)),
            Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d))
        );
        _outerClips.Push(_clip);
        _clip = new(box.Intersect(_clip.Area), area.IsEmpty ? default : softness / area.Size * box.Size);
    }

    public void PopClip() => _clip = _outerClips.Pop();

    /// <summary>An upright rectangle in the xy plane. The lowest corner of <paramref name="uv"/> is at its top left.</summary>
    public void Quad(Texture? texture, Rect area, Rect uv, Color32 color, Material? material = null) =>
        Quads(
            texture,
            [
                new(area.Min, new(uv.X, uv.MaxY), color),
                new(new Vector2(area.X, area.MaxY), uv.Min, color),
                new(area.Max, new(uv.MaxX, uv.Y), color),
                new(new Vector2(area.MaxX, area.Y), uv.Max, color),
            ],
            material
        );

    /// <summary>Four vertices for each quad, in order around it.</summary>
    public void Quads(Texture? texture, ReadOnlySpan<Vertex> vertices, Material? material = null)
    {
        var first = _vertices.Count;
        var indices = Batch(texture, material, vertices, vertices.Length / 4 * 6);
        for (var i = 0; i < indices.Length; i++)
            indices[i] = first + i / 6 * 4 + QuadCorners[i % 6];
    }

    public void Triangles(
        Texture? texture,
        ReadOnlySpan<Vertex> vertices,
        ReadOnlySpan<int> indices,
        Material? material = null
    )
    {
        if (indices.ContainsAnyExceptInRange(0, Math.Max(vertices.Length - 1, 0)))
            throw new ArgumentOutOfRangeException(nameof(indices), "An index lies outside the vertices.");
        var first = _vertices.Count;
        var batched = Batch(texture, material, vertices, indices.Length);
        for (var i = 0; i < batched.Length; i++)
            batched[i] = first + indices[i];
    }

    /// <summary>Draws each section with the material of the same index, or with the last one where they run out.</summary>
    public void Mesh(Mesh mesh, ReadOnlySpan<Material> materials, in Matrix4x4 world) =>
        AddSections(mesh, materials, world, firstPosedVertex: -1, mirrored: world.GetDeterminant() < 0);

    /// <summary>Like <see cref="Mesh"/>, but the caller writes the vertices, in world space, into the span returned.</summary>
    public Span<MeshVertex> PosedMesh(Mesh mesh, ReadOnlySpan<Material> materials, bool mirrored = false)
    {
        AddSections(mesh, materials, Matrix4x4.Identity, _posedVertices.Count, mirrored);
        return _posedVertices.Append(mesh.Positions.Length);
    }

    /// <summary>Draws a nested renderer at this point of the order, with the present clip and tint.</summary>
    public void Include(Renderer renderer)
    {
        var (transform, tint) = (Transform, Tint);
        Transform = Matrix4x4.Identity;
        renderer.Draw(this);
        (Transform, Tint) = (transform, tint);
    }

    Vector2 InViewport(Vector2 point) => _lens.ToViewport(Vector3.Transform(point.WithZ(0), Transform)).XY;

    /// <summary>Takes the vertices and gives room for their indices, or none when nothing would show.</summary>
    Span<int> Batch(Texture? texture, Material? material, ReadOnlySpan<Vertex> vertices, int indexCount)
    {
        if (vertices.IsEmpty || indexCount == 0 || _clip.Area.IsEmpty || Tint.A <= 0)
            return [];

        var (transform, tint) = (Transform, Tint);
        var isTinted = tint != Color.White;
        var batched = _vertices.Append(vertices.Length);
        for (var i = 0; i < batched.Length; i++)
        {
            ref readonly var vertex = ref vertices[i];
            batched[i] = new(
                Vector3.Transform(vertex.Position, transform),
                vertex.Uv,
                isTinted ? vertex.Color * tint : vertex.Color
            );
        }

        material ??= Material.Default;
        texture ??= material.Texture ?? Texture.White;
        if (!TryExtendLastCall(texture, material, indexCount))
            _translucentCalls.Add(
                new()
                {
                    Material = material,
                    Texture = texture,
                    Clip = _clip,
                    FirstIndex = _indices.Count,
                    IndexCount = indexCount,
                    World = Matrix4x4.Identity,
                    Tint = Color.White,
                }
            );
        AddPiece(batched, indexCount);
        return _indices.Append(indexCount);
    }

    bool TryExtendLastCall(Texture texture, Material material, int indexCount)
    {
        if (_translucentCalls.Count == _firstTranslucentCall)
            return false;
        ref var last = ref _translucentCalls.Items[^1];
        if (last.Mesh is not null || last.Texture != texture || last.Material != material || last.Clip != _clip)
            return false;
        last.IndexCount += indexCount;
        return true;
    }

    void AddSections(
        Mesh mesh,
        ReadOnlySpan<Material> materials,
        in Matrix4x4 world,
        int firstPosedVertex,
        bool mirrored
    )
    {
        for (var i = 0; i < mesh.SectionCount && !materials.IsEmpty && !_clip.Area.IsEmpty; i++)
        {
            var material = materials[Math.Min(i, materials.Length - 1)];
            var section = mesh.SectionAt(i);
            // A nested mesh keeps its place in the order of whatever includes it.
            var isSolid = material.IsSolid && _current is MeshRenderer;
            (
                !isSolid ? _translucentCalls
                : material.Backdrop ? _backdropCalls
                : _solidCalls
            ).Add(
                new()
                {
                    Material = material,
                    Texture = material.Texture ?? Texture.White,
                    Clip = _clip,
                    Mesh = mesh,
                    FirstPosedVertex = firstPosedVertex,
                    FirstIndex = section.Start,
                    IndexCount = section.Count,
                    World = world,
                    Tint = Tint,
                    Mirrored = mirrored,
                }
            );
        }
    }
}
