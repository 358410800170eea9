namespace Quillane.Client.Story;

/// <summary>A filled shape painted as a fan of triangles from the widget's middle to the corners of a mesh.</summary>
public sealed class HexagonShape : Widget
{
    /// <summary>The corners, in the widget's own units around its middle.</summary>
    public Mesh Mesh { get; set; } = new();
    public Color Fill { get; set; } = Color.White;

    protected override void Paint(WidgetCanvas canvas)
    {
        var corners = Mesh.Positions;
        if (corners.Length < 3)
            return;
        var area = Rect;
        var middle = area.Center;
        for (var i = 0; i < corners.Length; i++)
        {
            var (a, b) = (corners[i], corners[(i + 1) % corners.Length]);
            canvas.Triangle(
                Texture.White,
                area,
                new(0, 0, 1, 1),
                Fill,
                Fraction(area, middle),
                Fraction(area, middle + new Vector2(a.X, a.Y)),
                Fraction(area, middle + new Vector2(b.X, b.Y))
            );
        }
    }

    static Vector2 Fraction(Rect area, Vector2 point) => (point - area.Min) / area.Size;
}
