namespace Quillane.Engine.Widgets;

/// <summary>Packs textures into one at run time, for <see cref="SpriteAtlas.Replace"/>.</summary>
public static class TexturePacker
{
    public const int LargestSide = 4096;

    /// <summary>The widths tried are multiples of this.</summary>
    const int WidthStep = 32;

    /// <summary>
    /// Packs onto shelves, on the narrowest of the pages that hold them in the least area. The packed
    /// texture reads its sources' pixels as their own readers do, without holding the sources, so that they and
    /// their uploaded copies may go once packed.
    /// </summary>
    /// <returns>The packed texture, and each source's place in it as fractions from the bottom left corner.</returns>
    /// <exception cref="ArgumentException">They do not fit.</exception>
    public static (Texture Texture, Rect[] Places) Pack(
        IReadOnlyList<Texture> textures,
        int spacing = 1,
        int largestSide = LargestSide
    )
    {
        Texture[] sources = [.. textures];
        (int Width, int Height, (int X, int Y)[] Corners)? best = null;
        for (int width = WidthStep; width <= largestSide; width += WidthStep)
        {
            if (Shelve(sources, spacing, width) is not var (corners, height) || height > largestSide)
                continue;
            if (best is null || (long)width * height < (long)best.Value.Width * best.Value.Height)
                best = (width, height, corners);
        }
        if (best is not var (pageWidth, pageHeight, places))
            throw new ArgumentException(
                $"The textures do not fit into {largestSide} x {largestSide} pixels.",
                nameof(textures)
            );
        var pieces = sources.Select(source => (source.Width, source.Height, Read: source.PixelReader)).ToArray();
        return (
            new Texture(pageWidth, pageHeight, () => Compose(pieces, places, pageWidth, pageHeight)),
            [
                .. sources.Select(
                    (source, i) =>
                        new Rect(
                            (float)places[i].X / pageWidth,
                            1 - (float)(places[i].Y + source.Height) / pageHeight,
                            (float)source.Width / pageWidth,
                            (float)source.Height / pageHeight
                        )
                ),
            ]
        );
    }

    /// <summary>
    /// The top left corners of the sources on shelves, tallest first, and how far down the last shelf reaches; null
    /// if one is wider than the page.
    /// </summary>
    static ((int X, int Y)[] Corners, int Bottom)? Shelve(Texture[] sources, int spacing, int side)
    {
        var corners = new (int, int)[sources.Length];
        int x = 0,
            y = 0,
            nextShelf = 0;
        foreach (var (i, source) in sources.Index().OrderByDescending(entry => entry.Item.Height))
        {
            if (x + source.Width > side)
                (x, y) = (0, nextShelf);
            if (source.Width > side)
                return null;
            corners[i] = (x, y);
            x += source.Width + spacing;
            nextShelf = Math.Max(nextShelf, y + source.Height + spacing);
        }
        return (corners, Math.Max(1, nextShelf - spacing));
    }

    static Color32[] Compose(
        (int Width, int Height, Func<Color32[]> Read)[] sources,
        (int X, int Y)[] corners,
        int width,
        int height
    )
    {
        var pixels = new Color32[width * height];
        foreach (var ((sourceWidth, sourceHeight, read), (x, y)) in sources.Zip(corners))
        {
            var own = read();
            for (int row = 0; row < sourceHeight; row++)
                Array.Copy(own, row * sourceWidth, pixels, (y + row) * width + x, sourceWidth);
        }
        return pixels;
    }
}
