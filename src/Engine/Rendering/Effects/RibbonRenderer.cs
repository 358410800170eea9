namespace Quillane.Engine.Rendering;

/// <summary>
/// A band through some points that always turns its face to the camera. The texture's u runs from its start to its end;
/// widths are in world units.
/// </summary>
public abstract class RibbonRenderer : Renderer
{
    protected RibbonRenderer() => SharedMaterial = Material.Additive;

    /// <summary>Null takes the material's texture, or else <see cref="EffectTextures.Beam"/>.</summary>
    public Texture? Texture { get; set; }

    public float StartWidth { get; set; } = 0.1f;
    public float EndWidth { get; set; } = 0.1f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;

    /// <summary>The width of a white-hot band along the middle, as a share of the whole; 0 draws none.</summary>
    public float Core { get; set; }

    protected abstract int PointCount { get; }

    /// <summary>A point in the world, and how far it lies from the start (0) to the end (1).</summary>
    protected abstract (Vector3 Position, float Along) PointAt(int index);

    protected internal override bool MayShowIn(Camera camera) => PointCount > 1;

    protected internal override void Draw(DrawList list)
    {
        DrawBand(list, 1, StartColor, EndColor);
        if (Core > 0)
            DrawBand(list, Core, Color.White.WithAlpha(StartColor.A), Color.White.WithAlpha(EndColor.A));
    }

    void DrawBand(DrawList list, float widthScale, Color startColor, Color endColor)
    {
        var texture = Texture ?? SharedMaterial.Texture ?? EffectTextures.Beam;
        var view = list.Camera.Object;
        (Vertex Top, Vertex Bottom) previous = default;
        for (var i = 0; i < PointCount; i++)
        {
            var (position, along) = PointAt(i);
            var heading = PointAt(Math.Min(i + 1, PointCount - 1)).Position - PointAt(Math.Max(i - 1, 0)).Position;
            var sight = list.Camera.Orthographic ? view.Forward : position - view.Position;
            var halfWidth = Maths.Lerp(StartWidth, EndWidth, along) * widthScale / 2;
            var side = Vector3.Cross(sight.Normalized, heading.Normalized).Normalized * halfWidth;
            var color = Color.Lerp(startColor, endColor, along);
            Vertex top = new(position + side, new(along, 0), color);
            Vertex bottom = new(position - side, new(along, 1), color);
            if (i > 0)
                list.Quads(texture, [previous.Bottom, previous.Top, top, bottom], SharedMaterial);
            previous = (top, bottom);
        }
    }
}
