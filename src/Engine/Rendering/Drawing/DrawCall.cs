namespace Quillane.Engine.Rendering;

/// <summary>A run of triangles that a device draws in one go.</summary>
public struct DrawCall
{
    public Material Material;
    public Texture Texture;
    public Clip Clip;

    /// <summary>Null for triangles of the list's own batch, which are in world space.</summary>
    public Mesh? Mesh;

    /// <summary>Where the mesh's vertices start among the list's posed ones; -1 takes the mesh's own.</summary>
    public int FirstPosedVertex;

    public int FirstIndex;
    public int IndexCount;
    public Matrix4x4 World;
    public Color Tint;

    /// <summary>Whether a negative scale has turned the triangles' corners the other way round.</summary>
    public bool Mirrored;
}
