namespace Quillane.Engine.Widgets;

/// <summary>Packs textures into one at run time, for <see cref="SpriteAtlas.Replace"/>.</summary>
public static class TexturePacker
{
    public const int LargestSide = 4096;

    /// <returns>The packed texture, and each source's place in it as fractions from the bottom left corner.</returns>
    /// <exception cref="ArgumentException">They do not fit.</exception>
    public static (Texture Texture, Rect[] Places) Pack(
        IReadOnlyList<Texture> textures,
        int spacing = 1,
        int largestSide = LargestSide
    )
    {
        Texture[] sources = [.. textures];
        for (int side = 32; side <= largestSide; side *= 2)
        {
            if (Shelve(sources, spacing, side) is not { } corners)
                continue;
            var places = sources.Select(
                (source, i) =>
                    new Rect(
                        (float)corners[i].X / side,
                        1 - (float)(corners[i].Y + source.Height) / side,
                        (float)source.Width / side,
                        (float)source.Height / side
                    )
            );
            return (new Texture(side, side, () => Compose(sources, corners, side)), [.. places]);
        }
        throw new ArgumentException(
            $"The textures do not fit into {largestSide} x {largestSide} pixels.",
            nameof(textures)
        );
    }

    /// <summary>The top left corners of the sources on shelves, tallest first; null if the square is too small.</summary>
    static (int X, int Y)[]? Shelve(Texture[] sources, int spacing, int side)
    {
        var corners = new (int, int)[sources.Length];
        int x = 0,
            y = 0,
            nextShelf = 0;
        foreach (var (i, source) in sources.Index().OrderByDescending(entry => entry.Item.Height))
        {
            if (x + source.Width > side)
                (x, y) = (0, nextShelf);
            if (source.Width > side || y + source.Height > side)
                return null;
            corners[i] = (x, y);
            x += source.Width + spacing;
            nextShelf = Math.Max(nextShelf, y + source.Height + spacing);
        }
        return corners;
    }

    static Color32[] Compose(Texture[] sources, (int X, int Y)[] corners, int side)
    {
        var pixels = new Color32[side * side];
        foreach (var (source, (x, y)) in sources.Zip(corners))
        {
            var own = source.ReadPixels();
            for (int row = 0; row < source.Height; row++)
                Array.Copy(own, row * source.Width, pixels, (y + row) * side + x, source.Width);
        }
        return pixels;
    }
}
