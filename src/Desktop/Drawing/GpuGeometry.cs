/*
 * Holds one vertex and one index buffer, filled directly through Fill or from a mesh through
 * Follow, which uploads only when the version differs. BindBatchVertices and BindMeshVertices then
 * describe the vertex layout to OpenGL, sharing BindCommon for attributes 0 to 2. Indices are
 * bound separately with BindIndices.
 */
namespace Quillane.Desktop;

/// <summary>A vertex buffer and an index buffer on the graphics card.</summary>
sealed unsafe class GpuGeometry : IDisposable
{
    // Both vertex types begin with position, texture coordinates and colour.
    const int UvOffset = 12;
    const int ColorOffset = 20;
    const int NormalOffset = 24;
    /// <summary>
    /// The normal takes four floats, so 24 + 16 = 40.
    /// </summary>
    const int HullOffset = 40;

    readonly uint _vertices = Gl.Create(Gl.GenBuffers);
    readonly uint _indices = Gl.Create(Gl.GenBuffers);
    /// <summary>
    /// Only the version is compared, not the mesh, so one instance must keep following the same
    /// mesh.
    /// </summary>
    int _meshVersion = -1;

    public void Fill<TVertex>(ReadOnlySpan<TVertex> vertices, ReadOnlySpan<int> indices, uint usage)
        where TVertex : unmanaged
    {
        Gl.Fill(Gl.ArrayBuffer, _vertices, vertices, usage);
        Gl.Fill(Gl.ElementArrayBuffer, _indices, indices, usage);
    }

    /// <summary>Brings it up to date with a mesh.</summary>
    public void Follow(Mesh mesh)
    {
        if (_meshVersion == mesh.Version)
            return;
        // Checked before the version is stored, so a bad mesh throws again on the next call. Four
        // positions allow indices 0 to 3.
        if (mesh.Indices.AsSpan().ContainsAnyExceptInRange(0, mesh.Positions.Length - 1))
            throw new InvalidDataException($"{mesh} has an index outside its vertices.");
        _meshVersion = mesh.Version;
        Fill(mesh.Vertices, mesh.Indices, Gl.StaticDraw);
    }

    public void BindIndices() => Gl.BindBuffer(Gl.ElementArrayBuffer, _indices);

    public void BindBatchVertices()
    {
        BindCommon(sizeof(Vertex), 0);
        // Attributes stay enabled after a mesh was bound, and batch vertices carry neither of
        // these two.
        Gl.DisableVertexAttribArray(3);
        Gl.DisableVertexAttribArray(4);
    }

    /// <summary>
    /// Shifting every pointer by whole vertices makes index 0 read vertex `first`.
    /// </summary>
    public void BindMeshVertices(int first)
    {
        var (stride, start) = (sizeof(MeshVertex), first * sizeof(MeshVertex));
        BindCommon(stride, start);
        Point(3, 4, Gl.Float, stride, start + NormalOffset);
        Point(4, 3, Gl.Float, stride, start + HullOffset);
    }

    public void Dispose()
    {
        Gl.Delete(Gl.DeleteBuffers, _vertices);
        Gl.Delete(Gl.DeleteBuffers, _indices);
    }

    static void Point(uint attribute, int count, uint type, int stride, int offset)
    {
        Gl.EnableVertexAttribArray(attribute);
        // Colour bytes are normalised, so 255 reaches the shader as 1.0.
        Gl.VertexAttribPointer(attribute, count, type, (byte)(type == Gl.UnsignedByte ? 1 : 0), stride, offset);
    }

    void BindCommon(int stride, int start)
    {
        // Must come first, because each attribute pointer captures the array buffer bound at that
        // moment.
        Gl.BindBuffer(Gl.ArrayBuffer, _vertices);
        Point(0, 3, Gl.Float, stride, start);
        Point(1, 2, Gl.Float, stride, start + UvOffset);
        Point(2, 4, Gl.UnsignedByte, stride, start + ColorOffset);
    }
}
