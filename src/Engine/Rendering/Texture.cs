using StbImageSharp;

namespace Quillane.Engine.Rendering;

/// <summary>A picture in memory: rows of RGBA bytes, the top row first.</summary>
public sealed class Texture(int width, int height, byte[] pixels) : Asset
{
    public int Width => width;
    public int Height => height;
    public byte[] Pixels => pixels;

    /// <summary>Reads a PNG or JPEG file.</summary>
    public static Texture Decode(byte[] file)
    {
        var image = ImageResult.FromMemory(file, ColorComponents.RedGreenBlueAlpha);
        return new(image.Width, image.Height, image.Data);
    }
}
