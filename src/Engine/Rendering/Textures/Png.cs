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
    public static byte[] Encode(int width, int height, ReadOnlySpan<Color32> pixels)
    {
        const byte BitDepth = 8;
        const byte ColourWithAlpha = 6;
        const byte SubtractLeftFilter = 1;

        using var packed = new MemoryStream();
        using (var zlib = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true))
        {
            var line = new byte[1 + width * 4];
            line[0] = SubtractLeftFilter;
            for (var y = 0; y < height; y++)
            {
                var row = MemoryMarshal.AsBytes(pixels.Slice(y * width, width));
                for (var i = 0; i < row.Length; i++)
                    line[1 + i] = (byte)(row[i] - (i < 4 ? 0 : row[i - 4]));
                zlib.Write(line);
            }
        }

        using var file = new MemoryStream();
        file.Write([0x89, .. "PNG\r\n\x1A\n"u8]);
        WriteChunk(file, "IHDR"u8, [.. BigEndian(width), .. BigEndian(height), BitDepth, ColourWithAlpha, 0, 0, 0]);
        WriteChunk(file, "IDAT"u8, packed.ToArray());
        WriteChunk(file, "IEND"u8, []);
        return file.ToArray();
    }

    static void WriteChunk(Stream file, ReadOnlySpan<byte> kind, ReadOnlySpan<byte> data)
    {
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
