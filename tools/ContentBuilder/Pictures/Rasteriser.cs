/*
 * Paints a picture onto a fresh bitmap and encodes it as JPEG or PNG. AtlasPacker uses the same
 * bitmap and PNG helpers for its pages, so a change to them reaches the atlases too. Their cache
 * keys contain those of their pictures, so raising Version renews both.
 */
using SkiaSharp;

namespace Quillane.ContentBuilder.Pictures;

/// <summary>Turns pictures into pixels and pixels into files.</summary>
static class Rasteriser
{
    /// <summary>Raise this when the same picture should come out differently, so that cached results are not reused.</summary>
    public const int Version = 1;

    public static byte[] Render(Picture picture)
    {
        using var bitmap = NewBitmap(picture.PixelWidth, picture.PixelHeight);
        using (var canvas = new SKCanvas(bitmap))
        {
            // The scale comes from the rounded pixel size, not from Density, so that the drawing
            // fills the bitmap: 25 units at density 0.5 give 12 pixels and a scale of 0.48.
            canvas.Scale((float)bitmap.Width / picture.Width, (float)bitmap.Height / picture.Height);
            picture.Paint(canvas);
        }
        return picture.IsOpaque ? Jpeg(bitmap) : Png(bitmap);
    }

    public static SKBitmap NewBitmap(int width, int height)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        bitmap.Erase(SKColors.Transparent);
        return bitmap;
    }

    public static byte[] Png(SKBitmap bitmap)
    {
        using var pixels = bitmap.PeekPixels();
        using var data = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3))!;
        return data.ToArray();
    }

    static byte[] Jpeg(SKBitmap bitmap)
    {
        using var pixels = bitmap.PeekPixels();
        // JPEG has no alpha, so whatever was left transparent turns black.
        using var data = pixels.Encode(
            new SKJpegEncoderOptions(92, SKJpegEncoderDownsample.Downsample444, SKJpegEncoderAlphaOption.BlendOnBlack)
        )!;
        return data.ToArray();
    }
}
