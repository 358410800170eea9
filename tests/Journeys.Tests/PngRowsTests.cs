/*
 * Tests PngRows, which reads a PNG's pixels some rows at a time, against files built byte by byte
 * in memory. Pixels makes repeatable picture data; Encode filters and compresses it and wraps it
 * in chunks through Chunk, with switches that make the file unusual or damaged. The tests then
 * expect one of three results: pixels equal to the full decoder's or to those encoded, null from
 * TryOpen for a kind of file left to that decoder, or an InvalidDataException from Read once the
 * file has opened.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Quillane.Desktop;
using Quillane.Engine;
using Quillane.Engine.Rendering;

namespace Quillane.Journeys.Tests;

public class PngRowsTests
{
    /// <summary>
    /// Pixels, Encode and the tests all take their sizes from these two. A row is 37 * 4 = 148
    /// bytes with four channels and 111 with three.
    /// </summary>
    const int Width = 37;
    const int Height = 23;

    /// <summary>The filter of each row: one for all, or every filter in turn.</summary>
    public static TheoryData<int, int[], int> Files =>
        new()
        {
            { 4, [0], 5 },
            { 4, [1], 1 },
            { 4, [2], 7 },
            { 4, [3], 23 },
            { 4, [4], 4 },
            { 4, [0, 1, 2, 3, 4], 3 },
            { 3, [4, 3, 2, 1, 0], 6 },
            { 3, [3], 2 },
        };

    [Theory]
    [MemberData(nameof(Files))]
    public void Rows_read_in_bands_are_the_full_decoders_pixels(int channels, int[] filters, int bandRows)
    {
        // The seed comes from the case itself, so a failing case fails again with the same pixels.
        var file = Encode(channels, filters, Pixels(channels, seed: filters.Sum() + channels));
        var expected = Texture.DecodeImage(file);

        using var rows = PngRows.TryOpen(file, Width, Height)!;
        // AsBytes gives a view of this array, so Read fills the colours in place. Each takes four
        // bytes, also when the file holds three channels.
        var read = new Color32[Width * Height];
        // The last band is cut to the rows that remain: with bands of 5 the tops are 0, 5, 10, 15
        // and 20, and the last read asks for 3 rows.
        for (var top = 0; top < Height; top += bandRows)
            rows.Read(
                System.Runtime.InteropServices.MemoryMarshal.AsBytes(
                    read.AsSpan(top * Width, Math.Min(bandRows, Height - top) * Width)
                )
            );

        Assert.Equal(expected, read);
    }

    [Fact]
    public void A_picture_written_by_the_game_reads_as_it_was_written()
    {
        var pixels = Pixels(4, seed: 9).Chunk(4).Select(texel => new Color32(texel[0], texel[1], texel[2], texel[3]));
        Color32[] straight = [.. pixels];
        using var rows = PngRows.TryOpen(Png.Encode(Width, Height, straight), Width, Height)!;
        var read = new Color32[straight.Length];

        rows.Read(System.Runtime.InteropServices.MemoryMarshal.AsBytes(read.AsSpan()));

        Assert.Equal(straight, read);
    }

    /// <summary>What it leaves to the full decoder: another size, depth, kind of colour or order of rows, or a chunk
    /// that changes the pixels.</summary>
    [Theory]
    [InlineData("size")]
    [InlineData("depth")]
    [InlineData("grey")]
    [InlineData("interlaced")]
    [InlineData("transparent colour")]
    [InlineData("palette")]
    [InlineData("no data")]
    [InlineData("cut short")]
    [InlineData("jpeg")]
    public void Files_of_other_kinds_are_left_to_the_full_decoder(string kind)
    {
        // Depth, grey and interlaced change only the header, while the rows stay eight-bit colour.
        // Cut short keeps the 8 bytes of signature, the 25 of the header chunk and 7 of the next,
        // so no pixel data is left. Size takes the sound file of the last arm and asks for a width
        // of 38 instead.
        var file = kind switch
        {
            "depth" => Encode(4, [0], Pixels(4, 1), depth: 16),
            "grey" => Encode(4, [0], Pixels(4, 1), colourType: 0),
            "interlaced" => Encode(4, [0], Pixels(4, 1), interlace: 1),
            "transparent colour" => Encode(3, [0], Pixels(3, 1), extra: ("tRNS", [0, 1, 0, 2, 0, 3])),
            "palette" => Encode(3, [0], Pixels(3, 1), extra: ("PLTE", [1, 2, 3])),
            "no data" => Encode(4, [0], Pixels(4, 1), withData: false),
            "cut short" => Encode(4, [0], Pixels(4, 1))[..40],
            "jpeg" => [0xFF, 0xD8, 0xFF, 0xE0, .. new byte[64]],
            _ => Encode(4, [0], Pixels(4, 1)),
        };
        var (width, height) = kind == "size" ? (Width + 1, Height) : (Width, Height);

        Assert.Null(PngRows.TryOpen(file, width, height));
    }

    [Theory]
    [InlineData("rows missing")]
    [InlineData("unknown filter")]
    [InlineData("broken stream")]
    [InlineData("preset dictionary")]
    public void Broken_data_is_told_rather_than_read_as_pixels(string fault)
    {
        var pixels = Pixels(4, 2);
        // For missing rows, half of the 3404 bytes is 1702, which makes 11 whole rows of 148,
        // while the header still promises 23.
        var file = fault switch
        {
            "rows missing" => Encode(4, [1], pixels[..(pixels.Length / 2)], height: Height),
            "unknown filter" => Encode(4, [5], pixels),
            "preset dictionary" => Encode(4, [1], pixels, presetDictionary: true),
            _ => Encode(4, [1], pixels, spoil: true),
        };
        using var rows = PngRows.TryOpen(file, Width, Height)!;

        // The file must open first: a null from TryOpen would raise another exception here and
        // fail the test.
        Assert.Throws<InvalidDataException>(() => rows.Read(new byte[Width * Height * 4]));
    }

    static byte[] Pixels(int channels, int seed)
    {
        var random = new Random(seed);
        var pixels = new byte[Width * Height * channels];
        // Runs of like bytes among the noise, as in a real picture, and every alpha from clear to solid.
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = i % 11 < 4 ? (byte)(i / 50) : (byte)random.Next(256);
        return pixels;
    }

    /// <summary>A PNG of eight-bit colour whose rows take the filters in turn, its data split over three chunks.</summary>
    static byte[] Encode(
        int channels,
        int[] filters,
        byte[] pixels,
        int depth = 8,
        int colourType = -1,
        int interlace = 0,
        (string Kind, byte[] Body)? extra = null,
        bool withData = true,
        int height = -1,
        bool spoil = false,
        bool presetDictionary = false
    )
    {
        var stride = Width * channels;
        // Bytes beyond the last whole row are dropped.
        var rows = pixels.Length / stride;
        using var packed = new MemoryStream();
        // The block ends before the bytes are taken, because the compressor writes its last data
        // and check sum only when disposed.
        using (var zlib = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
            for (var y = 0; y < rows; y++)
            {
                var filter = filters[y % filters.Length];
                var line = new byte[1 + stride];
                line[0] = (byte)filter;
                for (var x = 0; x < stride; x++)
                {
                    // Predictions use the unfiltered pixels, with zero for whatever lies left of
                    // or above the picture. Going back by the channel count reaches the same
                    // channel of the pixel before.
                    int Raw(int row, int at) => row < 0 || at < 0 ? 0 : pixels[row * stride + at];
                    var (left, up, corner) = (Raw(y, x - channels), Raw(y - 1, x), Raw(y - 1, x - channels));
                    var predicted = filter switch
                    {
                        1 => left,
                        2 => up,
                        3 => (left + up) / 2,
                        4 => PaethOf(left, up, corner),
                        _ => 0,
                    };
                    // The difference wraps to a byte: 3 predicted as 10 is stored as 249, and
                    // adding 10 gives 259, which wraps back to 3.
                    line[1 + x] = (byte)(pixels[y * stride + x] - predicted);
                }
                zlib.Write(line);
            }
        var data = packed.ToArray();
        // The stream's two header bytes stay whole, so the fault lies in the compressed data: a
        // first byte of 0xFF names a block type that deflate reserves.
        if (spoil)
            data.AsSpan(2, data.Length / 2).Fill(0xFF);
        // The stream's header asks for a dictionary that no PNG has; its check bits stay right.
        if (presetDictionary)
            data[1] = 0xBB;

        using var file = new MemoryStream();
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height < 0 ? rows : height);
        header[8] = (byte)depth;
        header[9] = (byte)(
            colourType >= 0 ? colourType
            : channels == 4 ? 6
            : 2
        );
        header[12] = (byte)interlace;
        Chunk(file, "IHDR", header);
        // Palette and transparency chunks have to stand before the pixel data.
        if (extra is var (kind, body))
            Chunk(file, kind, body);
        Chunk(file, "tEXt", "Comment\0a chunk that changes nothing"u8.ToArray());
        if (withData)
        {
            // The last chunk takes the remainder: 100 bytes split into 33, 33 and 34. The cuts
            // fall anywhere in the stream, so a reader has to join the chunks before unpacking.
            var third = data.Length / 3;
            Chunk(file, "IDAT", data[..third]);
            Chunk(file, "IDAT", data[third..(2 * third)]);
            Chunk(file, "IDAT", data[(2 * third)..]);
        }
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    static int PaethOf(int left, int up, int corner)
    {
        // Ties go to left, then up, and a decoder must break them alike. With left 8, up 14 and
        // corner 12 the guess is 10, the distances are 2, 4 and 2, and left wins over corner.
        var guess = left + up - corner;
        var (a, b, c) = (Math.Abs(guess - left), Math.Abs(guess - up), Math.Abs(guess - corner));
        return a <= b && a <= c ? left
            : b <= c ? up
            : corner;
    }

    /// <summary>Neither reader checks a chunk's sum, so it is left zero.</summary>
    static void Chunk(Stream file, string kind, byte[] body)
    {
        // The length counts the body alone, without the kind or the sum, so the closing chunk
        // writes zero.
        var length = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, body.Length);
        file.Write(length);
        file.Write(System.Text.Encoding.ASCII.GetBytes(kind));
        file.Write(body);
        file.Write(new byte[4]);
    }
}
