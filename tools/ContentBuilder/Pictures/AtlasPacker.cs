using Quillane.Engine.Assets;
using SkiaSharp;

namespace Quillane.ContentBuilder.Pictures;

/// <summary>Packs rendered pictures tightly into one texture.</summary>
static class AtlasPacker
{
    /// <summary>Rises whenever the same pictures would be laid out otherwise, so that cached pages are made again.</summary>
    public const int Version = 2;

    const int LargestSide = 4096;

    // Each sprite's edge pixels are repeated this far, so that filtering never reaches a neighbour.
    const int Bleed = 2;

    public static byte[] Pack(IReadOnlyList<Picture> pictures, Func<Picture, byte[]> render)
    {
        var (sprites, width, height) = Arrange(pictures);
        using var page = Rasteriser.NewBitmap(width, height);
        using (var canvas = new SKCanvas(page))
        {
            foreach (var (sprite, bytes) in sprites.Zip(pictures.AsParallel().AsOrdered().Select(render)))
            {
                using var image = SKImage.FromEncodedData(bytes);
                using var shader = image.ToShader(
                    SKShaderTileMode.Clamp,
                    SKShaderTileMode.Clamp,
                    SKMatrix.CreateTranslation(sprite.X, sprite.Y)
                );
                using var paint = new SKPaint { Shader = shader };
                canvas.DrawRect(
                    sprite.X - Bleed,
                    sprite.Y - Bleed,
                    sprite.Width + 2 * Bleed,
                    sprite.Height + 2 * Bleed,
                    paint
                );
            }
        }
        return SpriteAtlas.Write(sprites, Rasteriser.Png(page));
    }

    /// <summary>
    /// Tries a few page widths around a square and keeps the smallest page; on each, every sprite, tallest first, goes
    /// where its top lies lowest, so that short sprites fill the room beside tall ones.
    /// </summary>
    internal static (AtlasSprite[] Sprites, int Width, int Height) Arrange(IReadOnlyList<Picture> pictures)
    {
        var area = pictures.Sum(p => (double)(p.PixelWidth + 2 * Bleed) * (p.PixelHeight + 2 * Bleed));
        var widest = pictures.Max(p => p.PixelWidth) + 2 * Bleed;
        if (widest > LargestSide)
            throw TooLarge(pictures.MaxBy(p => p.PixelWidth)!);
        var square = Math.Sqrt(area);
        var narrowest = Math.Max(widest, RoundUp((int)(square * 0.75), WidthStep));
        var broadest = Math.Min(LargestSide, Math.Max(narrowest, RoundUp((int)(square * 1.5), WidthStep)));
        (AtlasSprite[] Sprites, int Width, int Height)? best = null;
        for (var width = narrowest; width <= broadest; width = RoundUp(width + 1, WidthStep))
            if (
                Skyline(pictures, width) is { } packed
                && (best is null || (long)packed.Width * packed.Height < (long)best.Value.Width * best.Value.Height)
            )
                best = packed;
        return best ?? throw TooLarge(pictures.MaxBy(p => p.PixelHeight)!);
    }

    const int WidthStep = 64;

    static ContentException TooLarge(Picture picture) =>
        new(picture.Origin, 1, $"{picture.Name} does not fit its atlas any more");

    static int RoundUp(int value, int step) => (value + step - 1) / step * step;

    /// <summary>Null when the sprites would stand higher than the largest side.</summary>
    static (AtlasSprite[] Sprites, int Width, int Height)? Skyline(IReadOnlyList<Picture> pictures, int width)
    {
        var sprites = new AtlasSprite[pictures.Count];
        // The top of what is packed so far, as runs from left to right: each starts at X and stands Y high.
        var skyline = new List<(int X, int Y)> { (0, 0) };
        var bottom = 0;
        var order = pictures
            .Index()
            .OrderByDescending(entry => entry.Item.PixelHeight)
            .ThenByDescending(entry => entry.Item.PixelWidth);
        foreach (var (index, picture) in order)
        {
            int w = picture.PixelWidth + 2 * Bleed,
                h = picture.PixelHeight + 2 * Bleed;
            int bestRun = -1,
                bestY = int.MaxValue;
            for (var run = 0; run < skyline.Count && skyline[run].X + w <= width; run++)
            {
                var y = HighestUnder(skyline, run, skyline[run].X + w);
                if (y < bestY)
                    (bestRun, bestY) = (run, y);
            }
            if (bestRun < 0 || bestY + h > LargestSide)
                return null;
            var x = skyline[bestRun].X;
            sprites[index] = new(picture.Name, x + Bleed, bestY + Bleed, picture.PixelWidth, picture.PixelHeight)
            {
                Border = picture.Border,
                Density = picture.Density,
            };
            Raise(skyline, x, x + w, bestY + h, width);
            bottom = Math.Max(bottom, bestY + h);
        }
        return (sprites, width, RoundUp(bottom, 4));
    }

    /// <summary>How high the skyline stands anywhere between the start of a run and a point further right.</summary>
    static int HighestUnder(List<(int X, int Y)> skyline, int run, int right)
    {
        var y = 0;
        for (var i = run; i < skyline.Count && skyline[i].X < right; i++)
            y = Math.Max(y, skyline[i].Y);
        return y;
    }

    /// <summary>Lays a sprite's top over the skyline from left to right.</summary>
    static void Raise(List<(int X, int Y)> skyline, int left, int right, int top, int width)
    {
        // The height that resumes at the sprite's right edge, if the page goes on there.
        var after = -1;
        for (var i = 0; i < skyline.Count; i++)
            if (skyline[i].X < right)
                after = skyline[i].Y;
        skyline.RemoveAll(run => run.X >= left && run.X < right);
        var at = skyline.FindIndex(run => run.X > left);
        at = at < 0 ? skyline.Count : at;
        skyline.Insert(at, (left, top));
        if (right < width && (at + 1 == skyline.Count || skyline[at + 1].X > right))
            skyline.Insert(at + 1, (right, after));
        for (var i = skyline.Count - 1; i > 0; i--)
            if (skyline[i].Y == skyline[i - 1].Y)
                skyline.RemoveAt(i);
    }
}
