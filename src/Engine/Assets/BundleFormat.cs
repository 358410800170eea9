using System.Security.Cryptography;

namespace Quillane.Engine.Assets;

/// <summary>
/// The bundle file: a signature, the number of entries, each entry's name and length, then the entries' bytes in
/// the same order. Nothing is compressed, because pictures, which are most of it, already are.
/// </summary>
public static class BundleFormat
{
    public readonly record struct Entry(string File, long Offset, int Length);

    static ReadOnlySpan<byte> Signature => "VBND\u0001"u8;

    public static byte[] Write(IEnumerable<(string File, byte[] Bytes)> entries)
    {
        var ordered = entries.OrderBy(entry => entry.File, StringComparer.Ordinal).ToList();
        var stream = new MemoryStream();
        var writer = new BinaryWriter(stream);
        writer.Write(Signature);
        writer.Write(ordered.Count);
        foreach (var (file, bytes) in ordered)
        {
            writer.Write(file);
            writer.Write(bytes.Length);
        }
        foreach (var (_, bytes) in ordered)
            writer.Write(bytes);
        return stream.ToArray();
    }

    /// <exception cref="InvalidDataException">The stream does not hold exactly one whole bundle.</exception>
    public static Entry[] ReadIndex(Stream stream)
    {
        var reader = new BinaryReader(stream);
        stream.Position = 0;
        try
        {
            if (!Signature.SequenceEqual(reader.ReadBytes(Signature.Length)))
                throw new InvalidDataException("This is not a bundle.");
            var entries = new List<Entry>();
            long size = 0;
            for (var left = reader.ReadInt32(); left > 0; left--)
            {
                entries.Add(new(reader.ReadString(), size, reader.ReadInt32()));
                size += entries[^1].Length;
            }
            if (stream.Position + size != stream.Length || entries.Any(entry => entry.Length < 0))
                throw new InvalidDataException("The bundle's length does not match its index.");
            return [.. entries.Select(entry => entry with { Offset = entry.Offset + stream.Position })];
        }
        catch (Exception exception) when (exception is IOException or FormatException)
        {
            throw new InvalidDataException("The bundle's index is damaged.", exception);
        }
    }

    /// <summary>The content hash that the manifest lists.</summary>
    public static string Hash(byte[] bundle) => Hash(new MemoryStream(bundle));

    public static string Hash(Stream bundle) => Convert.ToHexStringLower(SHA256.HashData(bundle), 0, 16);
}
