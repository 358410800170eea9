namespace Quillane.Engine.Rendering;

/// <summary>A mesh's vertex as a device takes it.</summary>
public struct MeshVertex
{
    public Vector3 Position;
    public Vector2 Uv;
    public Color32 Color;
    public Vector3 Normal;
    public float Glow;

    /// <summary>The way in which the outline is pushed out; its length scales the outline's width.</summary>
    public Vector3 Hull;
}
