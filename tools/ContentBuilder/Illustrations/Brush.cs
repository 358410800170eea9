using System.Numerics;
using SkiaSharp;

namespace Quillane.ContentBuilder.Illustrations;

/// <summary>Paints outlines in the house style: flat colour, one shadow tone, a rim light and line art. Light falls from the upper left.</summary>
sealed class Brush(SKCanvas canvas)
{
    public const float LineWidth = 2.1f;

    static readonly SKColor CastShadow = new(44, 22, 84, 58);
    static readonly SKColor LetteringShadow = new(14, 20, 40, 190);

    /// <summary>Everything painted so far, to within a line's width.</summary>
    public SKRect Bounds { get; private set; }

    public static SKShader Ramp(Vector2 from, Vector2 to, params SKColor[] colours) =>
        SKShader.CreateLinearGradient(new(from.X, from.Y), new(to.X, to.Y), colours, SKShaderTileMode.Clamp);

    public static SKShader Downwards(Curve outline, params SKColor[] colours) =>
        Ramp(new(0, outline.Points.Min(p => p.Y)), new(0, outline.Points.Max(p => p.Y)), colours);

    public void Fill(Curve outline, SKColor colour, SKBlendMode blend = SKBlendMode.SrcOver, float blur = 0) =>
        Draw(outline, new() { Color = colour, BlendMode = blend }, blur);

    public void Fill(Curve outline, SKShader shader, SKBlendMode blend = SKBlendMode.SrcOver, float blur = 0)
    {
        using (shader)
            Draw(outline, new() { Shader = shader, BlendMode = blend }, blur);
    }

    public void Outline(Curve outline, SKColor colour, float width = LineWidth) =>
        Draw(
            outline,
            new()
            {
                Color = colour,
                IsStroke = true,
                StrokeWidth = width,
                StrokeJoin = SKStrokeJoin.Round,
            }
        );

    /// <summary>A line of even width, with a glow around it when <paramref name="halo"/> is above 0.</summary>
    public void Line(Curve line, bool closed, SKColor colour, float width, float halo)
    {
        foreach (var blur in halo > 0 ? [halo, 0] : (float[])[0])
            Draw(
                line,
                new()
                {
                    Color = colour,
                    IsStroke = true,
                    StrokeWidth = width,
                    StrokeJoin = SKStrokeJoin.Round,
                    StrokeCap = SKStrokeCap.Round,
                },
                blur,
                closed
            );
    }

    /// <param name="depth">How far the shadow reaches in from the edge that is turned from the light.</param>
    /// <param name="details">Painted inside the outline, under the shadow.</param>
    public void Cel(Curve outline, SKColor colour, SKColor rim, float depth, bool casts, Action details)
    {
        if (casts)
            Fill(outline.Map(p => p + new Vector2(1.5f, 2 + depth * 0.35f)), CastShadow, SKBlendMode.SrcATop);
        Fill(outline, Downwards(outline, colour.Mix(colour.Light, 0.3f), colour, colour.Mix(colour.Shade, 0.3f)));
        Inside(
            outline,
            () =>
            {
                details();
                if (depth <= 0)
                    return;
                Edge(outline, new(-depth, -depth * 0.3f), Multiplier(colour), SKBlendMode.Multiply);
                Edge(outline, new(-Math.Min(3.4f, depth * 0.4f), 0), rim, SKBlendMode.SrcOver);
                Edge(outline, new(Math.Min(3.4f, depth * 0.5f), 2), colour.Light.Faded(0.55f), SKBlendMode.SrcOver);
            }
        );
        Outline(outline, colour.Line);
    }

    /// <summary>Lines of lettering over a soft shadow, so that they read on any part of a picture.</summary>
    public void Words(IReadOnlyList<string> lines, SKFont font, SKColor colour, Matrix3x2 frame) =>
        Within(
            frame,
            () =>
            {
                var leading = font.Size * 1.28f;
                using var softening = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, font.Size * 0.12f);
                using var shadow = new SKPaint
                {
                    Color = LetteringShadow,
                    IsAntialias = true,
                    MaskFilter = softening,
                };
                using var ink = new SKPaint { Color = colour, IsAntialias = true };
                for (var i = 0; i < lines.Count; i++)
                {
                    canvas.DrawText(lines[i], 0, i * leading + font.Size * 0.06f, SKTextAlign.Left, font, shadow);
                    canvas.DrawText(lines[i], 0, i * leading, SKTextAlign.Left, font, ink);
                }
            }
        );

    /// <summary>A cut stone: each edge is a facet, as bright as it faces the light.</summary>
    public void Facets(Curve corners, Vector2 peak, SKColor colour, SKColor glint)
    {
        Fill(corners.Map(p => p + new Vector2(2, 5)), CastShadow, SKBlendMode.SrcATop);
        Fill(corners, colour);
        foreach (var (from, to) in corners.Points.Zip([.. corners.Points.Skip(1), corners.Points[0]]))
        {
            var middle = (from + to) / 2;
            var outwards = Curve.Unit(new(to.Y - from.Y, from.X - to.X));
            var lit = Vector2.Dot(outwards * Math.Sign(Vector2.Dot(outwards, middle - peak)), new(-0.6f, -0.8f));
            var tone = lit > 0 ? colour.Mix(colour.Light, lit) : colour.Mix(colour.Shade.Shade, -lit);
            var facet = new Curve([from, to, peak]);
            Fill(facet, Ramp(peak, middle, tone, tone.Mix(glint, lit > 0 ? 0.12f : 0.3f)));
            Outline(facet, colour.Light.Faded(0.3f), 0.9f);
        }
        Outline(corners, colour.Line);
    }

    public void Within(Matrix3x2 frame, Action paint)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Concat(new SKMatrix(frame.M11, frame.M21, frame.M31, frame.M12, frame.M22, frame.M32, 0, 0, 1));
        paint();
    }

    public void Inside(Curve outline, Action paint)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        using var path = PathOf(outline);
        canvas.ClipPath(path, antialias: true);
        paint();
    }

    /// <summary>Paints apart from what is there, so that cast shadows fall only within the group.</summary>
    public void Apart(Action paint)
    {
        canvas.SaveLayer();
        paint();
        canvas.Restore();
    }

    /// <summary>Paints an outline so that, where it covers something, it is clear at one point and solid at another.</summary>
    public void FadingIn(Curve outline, Vector2 clear, Vector2 solid, Action paint)
    {
        using var path = PathOf(outline);
        var area = SKRect.Inflate(path.Bounds, 4, 4);
        using var beneath = new SKPaint { BlendMode = SKBlendMode.DstOver };
        canvas.SaveLayer(area, beneath);
        paint();
        canvas.Restore();

        using var ramp = Ramp(clear, solid, SKColors.Transparent, SKColors.White);
        using var mask = new SKPaint { Shader = ramp, BlendMode = SKBlendMode.DstIn };
        canvas.SaveLayer(area, null);
        paint();
        canvas.DrawPaint(mask);
        canvas.Restore();
    }

    /// <summary>Lays a group's silhouette, in one colour, over what is there.</summary>
    public void Silhouette(SKColor colour, Action paint)
    {
        var bounds = Bounds;
        using var filter = SKColorFilter.CreateBlendMode(colour, SKBlendMode.SrcIn);
        using var layer = new SKPaint { ColorFilter = filter, BlendMode = SKBlendMode.SrcATop };
        canvas.SaveLayer(layer);
        paint();
        canvas.Restore();
        Bounds = bounds;
    }

    // What turns a colour into its shade when multiplied in, so that the details under a shadow darken with it.
    static SKColor Multiplier(SKColor colour) =>
        colour.Red > colour.Blue + 24 ? new(222, 180, 190) : new(184, 188, 224);

    void Edge(Curve outline, Vector2 shift, SKColor colour, SKBlendMode blend)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        using var path = PathOf(outline.Map(p => p + shift));
        canvas.ClipPath(path, SKClipOperation.Difference, antialias: true);
        Fill(outline, colour, blend);
    }

    void Draw(Curve outline, SKPaint paint, float blur = 0, bool closed = true)
    {
        using (paint)
        {
            using var path = PathOf(outline, closed);
            using var softening = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null;
            (paint.IsAntialias, paint.MaskFilter) = (true, softening);
            canvas.DrawPath(path, paint);
            if (paint.BlendMode != SKBlendMode.SrcOver)
                return;
            var reach = SKRect.Inflate(path.Bounds, 2.5f * blur + 3, 2.5f * blur + 3);
            Bounds = Bounds.IsEmpty ? reach : SKRect.Union(Bounds, reach);
        }
    }

    static SKPath PathOf(Curve outline, bool closed = true)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly(outline.Points.Select(p => new SKPoint(p.X, p.Y)).ToArray(), closed);
        return builder.Detach();
    }
}
