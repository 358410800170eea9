/*
 * Holds 16-bit samples in memory and converts them to and from a WAV layout with a fixed 44-byte
 * header. Encode and Decode must agree on that layout: Decode reads its fields at fixed offsets
 * and does not walk the chunks, so a file with another chunk before its data is refused.
 */
using System.Runtime.InteropServices;

namespace Quillane.Engine.Audio;

/// <summary>A clip of 16-bit samples, mono or interleaved stereo, stored as a plain WAV file.</summary>
public sealed class Sound(short[] samples, int channels, int sampleRate) : Asset
{
    const int HeaderSize = 44;

    public short[] Samples => samples;
    public int Channels => channels;
    public int SampleRate => sampleRate;
    /// <summary>
    /// A frame is one sample for each channel: 88200 stereo samples make 44100 frames.
    /// </summary>
    public int FrameCount => samples.Length / channels;

    /// <summary>In seconds.</summary>
    public float Length => (float)FrameCount / sampleRate;

    /// <summary>Reads what <see cref="Encode"/> writes.</summary>
    public static Sound Decode(ReadOnlySpan<byte> file)
    {
        if (file.Length < HeaderSize || !file.StartsWith("RIFF"u8) || !file[36..].StartsWith("data"u8))
            throw new InvalidDataException("Not a plain WAV file.");
        var (channels, sampleRate) = (BitConverter.ToInt16(file[22..]), BitConverter.ToInt32(file[24..]));
        if (channels is not (1 or 2) || sampleRate <= 0 || BitConverter.ToInt16(file[34..]) != 16)
            throw new InvalidDataException("Only 16-bit mono and stereo sounds are supported.");
        return new(MemoryMarshal.Cast<byte, short>(file[HeaderSize..]).ToArray(), channels, sampleRate);
    }

    public byte[] Encode()
    {
        var data = MemoryMarshal.AsBytes(samples.AsSpan());
        // The stream over this array cannot grow, so the header writes below must add up to
        // HeaderSize.
        var file = new byte[HeaderSize + data.Length];
        using var writer = new BinaryWriter(new MemoryStream(file));
        writer.Write("RIFF"u8);
        writer.Write(file.Length - 8);
        writer.Write("WAVEfmt \x10\0\0\0\x01\0"u8);
        writer.Write((short)channels);
        writer.Write(sampleRate);
        // Bytes per second, then bytes per frame: 176400 and 4 for stereo at 44100.
        writer.Write(sampleRate * channels * 2);
        writer.Write((short)(channels * 2));
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(data.Length);
        writer.Write(data);
        return file;
    }
}
