namespace Quillane.Engine.Widgets;

/// <summary>Shows a texture, or a rectangle of one.</summary>
public class Picture : Graphic
{
    /// <summary>Without one it shows its material's texture, or nothing.</summary>
    public Texture? Texture
    {
        get => field ?? Material?.Texture;
        set => Change(ref field, value);
    }

    /// <summary>The part shown, as fractions from the texture's bottom left corner.</summary>
    public Rect UvRect { get; set; } = Rect.Unit;

    protected override Vector2 ImageSize => (Texture?.Size ?? default) * Vector2.Abs(UvRect.Size);

    protected internal override void Paint(WidgetCanvas canvas)
    {
        if (Texture is { } texture)
            PaintImage(canvas, texture, UvRect with { Y = 1 - UvRect.MaxY });
    }
}
