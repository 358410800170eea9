/*
 * Turns pixels into a PNG held in memory. Encode filters each row, compresses the rows into one
 * zlib stream, then passes the header, that stream and an empty end mark to WriteChunk, in the
 * order the format demands. WriteChunk frames each with its length and a checksum, worked out
 * through the table that CrcOfByte fills once.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.InteropServices;

namespace Quillane.Engine.Rendering;

/// <summary>Writes pictures as PNG files.</summary>
public static class Png
{
    static readonly uint[] s_crcTable = [.. Enumerable.Range(0, 256).Select(index => CrcOfByte((uint)index))];

    public static byte[] Encode(Texture texture) => Encode(texture.Width, texture.Height, texture.ReadPixels());

    /// <param name="pixels">Straight alpha, top row first.</param>
    /// <param name="opaque">Leaves the alpha channel out, for a picture that has no transparent pixel.</param>
    /// <param name="compression">Fastest suits pictures taken while the game runs; a picture that is kept can take longer.</param>
    public static byte[] Encode(
        int width,
        int height,
        ReadOnlySpan<Color32> pixels,
        bool opaque = false,
        CompressionLevel compression = CompressionLevel.Fastest
    )
    {
        const byte BitDepth = 8;
        const byte Colour = 2;
        const byte ColourWithAlpha = 6;
        const byte SubtractLeftFilter = 1;

        int channels = opaque ? 3 : 4;
        using var packed = new MemoryStream();
        using (var zlib = new ZLibStream(packed, compression, leaveOpen: true))
        {
            // One buffer serves every row: byte 0 keeps the filter number and the samples
            // overwrite the rest, so a width of 2 takes 7 bytes opaque and 9 with alpha.
            var line = new byte[1 + width * channels];
            line[0] = SubtractLeftFilter;
            for (var y = 0; y < height; y++)
            {
                var row = MemoryMarshal.AsBytes(pixels.Slice(y * width, width));
                for (int x = 0, i = 1; x < row.Length; x++)
                    if (!opaque || x % 4 != 3)
                    {
                        // The left neighbour's channel lies 4 bytes back even when alpha is
                        // skipped, as the source keeps it. The cast wraps modulo 256: 10 after 250
                        // stores 16, and a reader's addition wraps back to 10.
                        line[i] = (byte)(row[x] - (x < 4 ? 0 : row[x - 4]));
                        i++;
                    }
                zlib.Write(line);
            }
        }

        using var file = new MemoryStream();
        file.Write([0x89, .. "PNG\r\n\x1A\n"u8]);
        byte colour = opaque ? Colour : ColourWithAlpha;
        WriteChunk(file, "IHDR"u8, [.. BigEndian(width), .. BigEndian(height), BitDepth, colour, 0, 0, 0]);
        // Complete only now that zlib is disposed, which writes its last block and checksum.
        WriteChunk(file, "IDAT"u8, packed.ToArray());
        WriteChunk(file, "IEND"u8, []);
        return file.ToArray();
    }

    static void WriteChunk(Stream file, ReadOnlySpan<byte> kind, ReadOnlySpan<byte> data)
    {
        // The checksum covers kind and data, while the length counts the data alone.
        byte[] body = [.. kind, .. data];
        var crc = uint.MaxValue;
        foreach (var value in body)
            crc = s_crcTable[(byte)(crc ^ value)] ^ (crc >> 8);
        file.Write(BigEndian(data.Length));
        file.Write(body);
        file.Write(BigEndian((int)~crc));
    }

    static byte[] BigEndian(int value)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(bytes, value);
        return bytes;
    }

    static uint CrcOfByte(uint value)
    {
        for (var bit = 0; bit < 8; bit++)
            value = (value & 1) != 0 ? 0xEDB88320 ^ (value >> 1) : value >> 1;
        return value;
    }
}
