/*
 * Lays pictures out from left to right, starts a new row when the next one does not fit, and
 * encodes the result as a PNG. Add only records positions and pixels; ToPng allocates the sheet
 * once the final height is known, copies the pictures in and shrinks the whole if Scale is below
 * 1.
 */
using System.IO.Compression;

namespace Quillane.FigureSheet;

/// <summary>Pictures pasted side by side, in rows of a fixed width.</summary>
sealed class Sheet(int width)
{
    readonly List<(int X, int Y, int Width, Color32[] Pixels)> _pictures = [];
    int _x;
    int _rowTop;
    int _height;

    /// <summary>The share of its size at which the sheet is written, for one that a page shows.</summary>
    public float Scale { get; init; } = 1;

    /// <summary>
    /// A picture must be no wider than the sheet, since ToPng copies whole pixel rows.
    /// </summary>
    public void Add(Texture picture)
    {
        // The new row starts below the tallest picture so far. On a sheet 1920 wide, four pictures
        // of 480 by 440 fill a row and the fifth goes to (0, 440).
        if (_x + picture.Width > width)
            (_x, _rowTop) = (0, _height);
        _pictures.Add((_x, _rowTop, picture.Width, picture.ReadPixels()));
        _x += picture.Width;
        _height = Math.Max(_height, _rowTop + picture.Height);
    }

    public byte[] ToPng()
    {
        var sheet = new Color32[width * _height];
        Array.Fill(sheet, Color.Hex(0x0E1428));
        foreach (var (x, y, pictureWidth, pixels) in _pictures)
        {
            for (int row = 0; row < pixels.Length / pictureWidth; row++)
                Array.Copy(pixels, row * pictureWidth, sheet, (y + row) * width + x, pictureWidth);
        }
        var (shrunk, shrunkWidth, shrunkHeight) = Scale < 1 ? Shrink(sheet, Scale) : (sheet, width, _height);
        return Png.Encode(shrunkWidth, shrunkHeight, shrunk, opaque: true, CompressionLevel.SmallestSize);
    }

    /// <summary>Each new pixel is the average of the old ones that it covers, in part or in whole.</summary>
    (Color32[] Pixels, int Width, int Height) Shrink(Color32[] pixels, float scale)
    {
        // The casts round down: at a scale of 2/3, a height of 440 becomes 293.
        var (newWidth, newHeight) = ((int)(width * scale), (int)(_height * scale));
        var across = Resample(pixels, width, _height, newWidth, horizontal: true);
        return (Resample(across, newWidth, _height, newHeight, horizontal: false), newWidth, newHeight);
    }

    /// <summary>
    /// Resizes along one axis only; Shrink calls it for the width and then for the height. Going
    /// from 3 pixels to 2, step is 1.5: the first result takes all of pixel 0 and half of pixel 1,
    /// the second takes the other half and all of pixel 2.
    /// </summary>
    static Color32[] Resample(Color32[] pixels, int width, int height, int size, bool horizontal)
    {
        var (length, lines) = horizontal ? (width, height) : (height, width);
        var result = new Color32[horizontal ? size * height : width * size];
        float step = (float)length / size;
        for (int line = 0; line < lines; line++)
        for (int i = 0; i < size; i++)
        {
            var (from, to) = (i * step, (i + 1) * step);
            var sum = Vector3.Zero;
            // Rounding in the float steps could put the end just past the last pixel, hence the
            // limit to length.
            for (int j = (int)from; j < Math.Min(length, (int)MathF.Ceiling(to)); j++)
            {
                // The length of the overlap between old pixel j and the new one. These weights add
                // up to step, which is why the sum is divided by it.
                float weight = MathF.Min(to, j + 1) - MathF.Max(from, j);
                var pixel = horizontal ? pixels[line * width + j] : pixels[j * width + line];
                sum += new Vector3(pixel.R, pixel.G, pixel.B) * weight;
            }
            var average = sum / step;
            result[horizontal ? line * size + i : i * width + line] = new(
                Channel(average.X),
                Channel(average.Y),
                Channel(average.Z)
            );
        }
        return result;

        static byte Channel(float value) => (byte)Math.Clamp(MathF.Round(value), 0, 255);
    }
}
