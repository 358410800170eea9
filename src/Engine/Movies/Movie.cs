/*
 * Converts a film to and from bytes: a signature, the frame rate, and then each picture behind its
 * length in 4 bytes, up to the end of the file.
 */
namespace Quillane.Engine.Movies;

/// <summary>A silent film stored as one compressed picture for each frame.</summary>
public sealed class Movie(float frameRate, IReadOnlyList<byte[]> frames) : Asset
{
    static ReadOnlySpan<byte> Signature => "QMOV"u8;

    public float FrameRate => frameRate;
    public IReadOnlyList<byte[]> Frames => frames;

    /// <summary>In seconds.</summary>
    public float Length => frames.Count / frameRate;

    public static Movie Decode(ReadOnlySpan<byte> file)
    {
        // 12 bytes are the 8 of the header and the length of a first frame. The pattern also
        // refuses a rate that is zero, negative or NaN.
        if (
            !file.StartsWith(Signature)
            || file.Length < 12
            || BitConverter.ToSingle(file[4..]) is not (> 0 and var rate)
        )
            throw new InvalidDataException("Not a movie.");
        var frames = new List<byte[]>();
        for (file = file[8..]; !file.IsEmpty; file = file[(4 + frames[^1].Length)..])
        {
            // Read as unsigned, a length with its top bit set is too large rather than negative,
            // so ToInt32 below yields no negative size.
            if (file.Length < 4 || BitConverter.ToUInt32(file) > file.Length - 4)
                throw new InvalidDataException("The movie is cut off.");
            frames.Add(file.Slice(4, BitConverter.ToInt32(file)).ToArray());
        }
        return new(rate, frames);
    }

    public byte[] Encode()
    {
        var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write(Signature);
        writer.Write(frameRate);
        foreach (var frame in frames)
        {
            writer.Write(frame.Length);
            writer.Write(frame);
        }
        return file.ToArray();
    }
}
