namespace Quillane.Engine.Rendering;

/// <summary>Draws a flat picture in the world: a marker, a shadow, a glow.</summary>
public sealed class SpriteRenderer : Renderer
{
    /// <summary>Null takes the material's.</summary>
    public Texture? Texture { get; set; }

    public Rect Uv { get; set; } = Rect.Unit;
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The point that lies on the object, from (0, 0) at the bottom left to (1, 1) at the top right.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether it turns to the camera instead of lying in its object's xy plane.</summary>
    public bool FacesCamera { get; set; }

    protected internal override void Draw(DrawList list)
    {
        list.Transform = FacesCamera
            ? Matrix4x4.CreateScale(Object.WorldScale)
                * Matrix4x4.CreateFromQuaternion(list.Camera.Object.Rotation)
                * Matrix4x4.CreateTranslation(Object.Position)
            : Object.WorldMatrix;
        list.Quad(Texture, Rect.FromCorners(-Pivot * Size, Size - Pivot * Size), Uv, Color, SharedMaterial);
    }
}
