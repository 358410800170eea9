using Quillane.Engine.Assets;
using SkiaSharp;

namespace Quillane.ContentBuilder.Pictures;

/// <summary>Packs rendered pictures onto the shelves of one texture.</summary>
static class AtlasPacker
{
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

    static (AtlasSprite[] Sprites, int Width, int Height) Arrange(IReadOnlyList<Picture> pictures)
    {
        var area = pictures.Sum(p => (double)(p.PixelWidth + 2 * Bleed) * (p.PixelHeight + 2 * Bleed));
        var width = Math.Max(pictures.Max(p => p.PixelWidth) + 2 * Bleed, (int)Math.Sqrt(area * 1.15));
        width = Math.Min(LargestSide, (width + 63) / 64 * 64);

        var sprites = new AtlasSprite[pictures.Count];
        int x = 0,
            y = 0,
            bottom = 0;
        foreach (var (index, picture) in pictures.Index().OrderByDescending(entry => entry.Item.PixelHeight))
        {
            if (x + picture.PixelWidth + 2 * Bleed > width)
                (x, y) = (0, bottom);
            sprites[index] = new(picture.Name, x + Bleed, y + Bleed, picture.PixelWidth, picture.PixelHeight)
            {
                Border = picture.Border,
                Density = picture.Density,
            };
            x += picture.PixelWidth + 2 * Bleed;
            bottom = Math.Max(bottom, y + picture.PixelHeight + 2 * Bleed);
            if (x > width || bottom > LargestSide)
                throw new ContentException(picture.Origin, 1, $"{picture.Name} does not fit its atlas any more");
        }
        return (sprites, width, (bottom + 3) / 4 * 4);
    }
}
