namespace Quillane.Engine.Rendering;

/// <summary>A corner of a batched triangle. Its colour has straight alpha.</summary>
public record struct Vertex(Vector3 Position, Vector2 Uv, Color32 Color)
{
    public Vertex(Vector2 position, Vector2 uv, Color32 color)
        : this(new Vector3(position, 0), uv, color) { }
}
