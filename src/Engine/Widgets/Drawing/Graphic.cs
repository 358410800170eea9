namespace Quillane.Engine.Widgets;

/// <summary>How <see cref="Graphic.FillAmount"/> uncovers an image.</summary>
public enum FillMethod
{
    /// <summary>From the left.</summary>
    Horizontal,

    /// <summary>From the bottom.</summary>
    Vertical,

    /// <summary>Clockwise from twelve o'clock.</summary>
    Radial,
}

/// <summary>How an image meets a rectangle of another shape.</summary>
public enum ImageFit
{
    Stretch,

    /// <summary>All of it shows, undistorted.</summary>
    Contain,

    /// <summary>It covers the rectangle, undistorted, and is cropped.</summary>
    Cover,
}

/// <summary>A widget that shows part of a texture: plain, sliced or partly filled.</summary>
public abstract class Graphic : Widget
{
    public float FillAmount
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    } = 1;
    public FillMethod FillMethod { get; set; }
    public bool InvertFill { get; set; }
    public ImageFit Fit { get; set; }
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    /// <summary>How far the image reaches beyond the rectangle, for a glow or shadow that is drawn into it.</summary>
    public float Bleed { get; set; }

    /// <summary>In screen units; zero without an image.</summary>
    protected abstract Vector2 ImageSize { get; }

    /// <summary>Gives it the size of its image.</summary>
    public void MakePixelPerfect() => Size = ImageSize;

    protected override Extent MeasureContent(int axis)
    {
        var content = base.MeasureContent(axis);
        if (content.Natural > 0 || content.Flexible || ImageSize.X <= 0)
            return content;
        // An image alone may be squeezed, and keeps its shape when only its width is given.
        float natural = axis == 1 && KeepsShape ? Rect.Width * ImageSize.Y / ImageSize.X : ImageSize[axis];
        return new(0, natural - Padding.Total[axis]);
    }

    protected virtual bool KeepsShape => Fit != ImageFit.Stretch;

    /// <param name="border">The edges that keep their size, in screen units.</param>
    protected void PaintImage(WidgetCanvas canvas, Texture texture, Rect uv, Insets border = default)
    {
        if (FillAmount <= 0 || Color.A <= 0)
            return;
        var area = ((Insets)(-Bleed)).Shrink(Rect);
        if (border != default)
        {
            if (FillMethod != FillMethod.Radial)
                area = Part(area, FilledShare());
            PaintSliced(canvas, texture, area, uv, border);
            return;
        }

        var ratio = area.Size / ImageSize;
        if (Fit == ImageFit.Contain)
            area = Rect.Around(area.Center, ImageSize * MathF.Min(ratio.X, ratio.Y));
        else if (Fit == ImageFit.Cover)
            uv = Rect.Around(uv.Center, uv.Size * ratio / MathF.Max(ratio.X, ratio.Y));
        uv = Flipped(uv);

        if (FillMethod == FillMethod.Radial && FillAmount < 1)
        {
            PaintWedge(canvas, texture, area, uv);
            return;
        }
        var share = FilledShare();
        canvas.Quad(texture, Part(area, share), Part(uv, share with { Y = 1 - share.MaxY }), Color);
    }

    static Rect Part(Rect whole, Rect share) =>
        Rect.FromCorners(whole.Min + share.Min * whole.Size, whole.Min + share.Max * whole.Size);

    Rect Flipped(Rect uv) =>
        new(
            FlipX ? uv.MaxX : uv.X,
            FlipY ? uv.MaxY : uv.Y,
            FlipX ? -uv.Width : uv.Width,
            FlipY ? -uv.Height : uv.Height
        );

    Rect FilledShare()
    {
        float start = InvertFill ? 1 - FillAmount : 0;
        return FillMethod == FillMethod.Vertical ? new(0, start, 1, FillAmount) : new(start, 0, FillAmount, 1);
    }

    void PaintSliced(WidgetCanvas canvas, Texture texture, Rect area, Rect uv, Insets border)
    {
        var (left, top, right, bottom) = border;
        (left, right) = FlipX ? (right, left) : (left, right);
        (top, bottom) = FlipY ? (bottom, top) : (top, bottom);
        uv = Flipped(uv);
        var perUnit = uv.Size / ImageSize;
        // Borders that do not fit shrink together.
        var squeeze = Vector2.Min(Vector2.One, area.Size / Vector2.Max(border.Total, Vector2.One));
        ReadOnlySpan<float> xs = [area.X, area.X + left * squeeze.X, area.MaxX - right * squeeze.X, area.MaxX];
        ReadOnlySpan<float> ys = [area.MaxY, area.MaxY - top * squeeze.Y, area.Y + bottom * squeeze.Y, area.Y];
        ReadOnlySpan<float> us = [uv.X, uv.X + left * perUnit.X, uv.MaxX - right * perUnit.X, uv.MaxX];
        ReadOnlySpan<float> vs = [uv.Y, uv.Y + top * perUnit.Y, uv.MaxY - bottom * perUnit.Y, uv.MaxY];
        for (int row = 0; row < 3; row++)
        for (int column = 0; column < 3; column++)
            if (Rect.FromCorners(new(xs[column], ys[row + 1]), new(xs[column + 1], ys[row])) is { IsEmpty: false } cell)
                canvas.Quad(
                    texture,
                    cell,
                    Rect.FromCorners(new(us[column], vs[row]), new(us[column + 1], vs[row + 1])),
                    Color
                );
    }

    void PaintWedge(WidgetCanvas canvas, Texture texture, Rect area, Rect uv)
    {
        for (float turn = 0; turn < FillAmount; turn += 0.125f)
            canvas.Triangle(
                texture,
                area,
                uv,
                Color,
                new(0.5f),
                OnEdge(turn),
                OnEdge(MathF.Min(FillAmount, turn + 0.125f))
            );
    }

    Vector2 OnEdge(float turn)
    {
        var (sin, cos) = MathF.SinCos(turn * MathF.Tau);
        return new Vector2(0.5f)
            + new Vector2(InvertFill ? -sin : sin, cos) / (2 * MathF.Max(MathF.Abs(sin), MathF.Abs(cos)));
    }
}
