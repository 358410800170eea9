namespace Quillane.Engine.Widgets;

/// <summary>Packs textures into one at run time, for <see cref="SpriteAtlas.Replace"/>.</summary>
/// <remarks>
/// A battle packs its cards as it starts. The packing keeps to arrays and types of the engine's own: generic library
/// code over tuples and queries would be compiled for the first time in that frame.
/// </remarks>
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
        var tallestFirst = TallestFirst(sources);
        Corner[]? places = null;
        int pageWidth = 0,
            pageHeight = 0;
        for (int width = WidthStep; width <= largestSide; width += WidthStep)
        {
            if (
                Shelve(sources, tallestFirst, spacing, width, out var height) is not { } corners
                || height > largestSide
            )
                continue;
            if (places is null || (long)width * height < (long)pageWidth * pageHeight)
                (places, pageWidth, pageHeight) = (corners, width, height);
        }
        if (places is null)
            throw new ArgumentException(
                $"The textures do not fit into {largestSide} x {largestSide} pixels.",
                nameof(textures)
            );
        var pieces = new Piece[sources.Length];
        var spots = new Rect[sources.Length];
        for (int i = 0; i < sources.Length; i++)
        {
            var source = sources[i];
            pieces[i] = new(source.Width, source.Height, source.PixelReader, places[i]);
            spots[i] = new(
                (float)places[i].X / pageWidth,
                1 - (float)(places[i].Y + source.Height) / pageHeight,
                (float)source.Width / pageWidth,
                (float)source.Height / pageHeight
            );
        }
        return (new Texture(pageWidth, pageHeight, () => Compose(pieces, pageWidth, pageHeight)), spots);
    }

    /// <summary>A source's top left corner on the page, in pixels.</summary>
    readonly record struct Corner(int X, int Y);

    /// <summary>A source as the packed texture reads it: its size, its reader and its corner on the page.</summary>
    sealed record Piece(int Width, int Height, Func<Color32[]> Read, Corner Corner);

    /// <summary>The sources' indices, tallest first and those of one height in their own order.</summary>
    static int[] TallestFirst(Texture[] sources)
    {
        var order = new int[sources.Length];
        for (int i = 0; i < order.Length; i++)
        {
            int j = i;
            for (; j > 0 && sources[order[j - 1]].Height < sources[i].Height; j--)
                order[j] = order[j - 1];
            order[j] = i;
        }
        return order;
    }

    /// <summary>
    /// The top left corners of the sources on shelves, tallest first, and how far down the last shelf reaches; null
    /// if one is wider than the page.
    /// </summary>
    static Corner[]? Shelve(Texture[] sources, int[] tallestFirst, int spacing, int side, out int bottom)
    {
        var corners = new Corner[sources.Length];
        int x = 0,
            y = 0,
            nextShelf = 0;
        bottom = 0;
        foreach (var i in tallestFirst)
        {
            var source = sources[i];
            if (x + source.Width > side)
                (x, y) = (0, nextShelf);
            if (source.Width > side)
                return null;
            corners[i] = new(x, y);
            x += source.Width + spacing;
            nextShelf = Math.Max(nextShelf, y + source.Height + spacing);
        }
        bottom = Math.Max(1, nextShelf - spacing);
        return corners;
    }

    static Color32[] Compose(Piece[] pieces, int width, int height)
    {
        var pixels = new Color32[width * height];
        foreach (var (pieceWidth, pieceHeight, read, (x, y)) in pieces)
        {
            var own = read();
            for (int row = 0; row < pieceHeight; row++)
                Array.Copy(own, row * pieceWidth, pixels, (y + row) * width + x, pieceWidth);
        }
        return pixels;
    }
}
