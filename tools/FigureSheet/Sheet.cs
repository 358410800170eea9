namespace Quillane.FigureSheet;

/// <summary>Pictures pasted side by side, in rows of a fixed width.</summary>
sealed class Sheet(int width)
{
    readonly List<(int X, int Y, int Width, Color32[] Pixels)> _pictures = [];
    int _x;
    int _rowTop;
    int _height;

    public void Add(Texture picture)
    {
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
        return Png.Encode(width, _height, sheet);
    }
}
