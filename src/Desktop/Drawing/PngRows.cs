using System.Buffers;
using System.Buffers.Binary;
using System.IO.Compression;

namespace Quillane.Desktop;

/// <summary>
/// Reads the rows of a PNG file of eight-bit colour, with or without alpha and not interlaced, a few at a time, as red,
/// green, blue and alpha bytes: a large picture then reaches the display without ever lying decoded whole in memory.
/// Such files are most of the game's pictures; any other kind, or anything that this reader would have to guess at, is
/// left to the full decoder.
/// </summary>
sealed class PngRows : IDisposable
{
    const int HeaderBytes = 13;
    const byte ColourType = 2;
    const byte ColourWithAlphaType = 6;

    static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    readonly ZLibStream _inflated;
    readonly int _channels;
    readonly int _width;

    /// <summary>A row in the file: the filter's byte, then the row's bytes.</summary>
    readonly int _rowBytes;

    // Lent by the shared pool, so that a game that uploads pictures as it plays makes no new arrays for their rows.
    byte[] _previous;
    byte[] _current;

    PngRows(byte[] file, List<(int Start, int Length)> data, int width, int channels)
    {
        _inflated = new ZLibStream(new ChunkStream(file, data), CompressionMode.Decompress);
        (_width, _channels, _rowBytes) = (width, channels, 1 + width * channels);
        _previous = ArrayPool<byte>.Shared.Rent(_rowBytes);
        _current = ArrayPool<byte>.Shared.Rent(_rowBytes);
        // Each row swaps them first: the row before the first is all zeros.
        _current.AsSpan(0, _rowBytes).Clear();
    }

    /// <summary>
    /// A reader of the file's rows, or null for a file that is no PNG of that kind, or not of that size. Nothing is
    /// decoded yet.
    /// </summary>
    public static PngRows? TryOpen(byte[] file, int width, int height)
    {
        if (!file.AsSpan().StartsWith(Signature))
            return null;
        var data = new List<(int, int)>();
        var channels = 0;
        var at = Signature.Length;
        while (true)
        {
            if (file.Length - at < 12)
                return null;
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            if (length < 0 || length > file.Length - at - 12)
                return null;
            var kind = file.AsSpan(at + 4, 4);
            var body = file.AsSpan(at + 8, length);
            if (at == Signature.Length)
            {
                if (!kind.SequenceEqual("IHDR"u8) || length != HeaderBytes)
                    return null;
                channels = HeaderChannels(body, width, height);
                if (channels == 0)
                    return null;
            }
            else if (kind.SequenceEqual("IDAT"u8))
                data.Add((at + 8, length));
            else if (kind.SequenceEqual("IEND"u8))
                break;
            // A transparent colour, or any other chunk that a reader must understand, such as a palette, changes the
            // pixels.
            else if (kind.SequenceEqual("tRNS"u8) || (kind[0] & 0x20) == 0)
                return null;
            at += 12 + length;
        }
        return data.Count == 0 ? null : new(file, data, width, channels);
    }

    /// <summary>The channels of each pixel in the file, or 0 where the header is not of the kind read here.</summary>
    static int HeaderChannels(ReadOnlySpan<byte> header, int width, int height)
    {
        if (
            BinaryPrimitives.ReadInt32BigEndian(header) != width
            || BinaryPrimitives.ReadInt32BigEndian(header[4..]) != height
            || header[8] != 8
            || header[10] != 0
            || header[11] != 0
            || header[12] != 0
        )
            return 0;
        return header[9] switch
        {
            ColourType => 3,
            ColourWithAlphaType => 4,
            _ => 0,
        };
    }

    /// <summary>Fills <paramref name="rgba"/> with the next rows, four bytes a pixel, its whole length.</summary>
    /// <exception cref="InvalidDataException">The file's data is broken or ends too soon.</exception>
    public void Read(Span<byte> rgba)
    {
        var rowBytes = _width * 4;
        if (rgba.Length % rowBytes != 0)
            throw new ArgumentException("The rows are whole rows.", nameof(rgba));
        for (var row = 0; row < rgba.Length / rowBytes; row++)
        {
            (_previous, _current) = (_current, _previous);
            var current = _current.AsSpan(0, _rowBytes);
            try
            {
                _inflated.ReadExactly(current);
            }
            catch (EndOfStreamException exception)
            {
                throw new InvalidDataException("The picture's data ends before its last row.", exception);
            }
            Unfilter(current, _previous.AsSpan(0, _rowBytes), _channels);
            Spread(current[1..], rgba.Slice(row * rowBytes, rowBytes), _channels);
        }
    }

    public void Dispose()
    {
        _inflated.Dispose();
        ArrayPool<byte>.Shared.Return(_previous);
        ArrayPool<byte>.Shared.Return(_current);
    }

    /// <summary>Undoes the row's filter, against the row above it, whose own filter is undone already.</summary>
    static void Unfilter(Span<byte> row, ReadOnlySpan<byte> above, int step)
    {
        var line = row[1..];
        var up = above[1..];
        switch (row[0])
        {
            case 0:
                break;
            case 1:
                for (var i = step; i < line.Length; i++)
                    line[i] += line[i - step];
                break;
            case 2:
                for (var i = 0; i < line.Length; i++)
                    line[i] += up[i];
                break;
            case 3:
                for (var i = 0; i < step; i++)
                    line[i] += (byte)(up[i] >> 1);
                for (var i = step; i < line.Length; i++)
                    line[i] += (byte)((line[i - step] + up[i]) >> 1);
                break;
            case 4:
                for (var i = 0; i < step; i++)
                    line[i] += up[i];
                for (var i = step; i < line.Length; i++)
                    line[i] += Paeth(line[i - step], up[i], up[i - step]);
                break;
            default:
                throw new InvalidDataException($"A row of the picture has the unknown filter {row[0]}.");
        }
    }

    /// <summary>Whichever of left, above and above left lies nearest their sum less the corner.</summary>
    static byte Paeth(byte left, byte above, byte corner)
    {
        var guess = left + above - corner;
        var (toLeft, toAbove, toCorner) = (Math.Abs(guess - left), Math.Abs(guess - above), Math.Abs(guess - corner));
        return toLeft <= toAbove && toLeft <= toCorner ? left
            : toAbove <= toCorner ? above
            : corner;
    }

    static void Spread(ReadOnlySpan<byte> line, Span<byte> rgba, int channels)
    {
        if (channels == 4)
        {
            line.CopyTo(rgba);
            return;
        }
        for (int from = 0, to = 0; from < line.Length; from += 3, to += 4)
        {
            rgba[to] = line[from];
            rgba[to + 1] = line[from + 1];
            rgba[to + 2] = line[from + 2];
            rgba[to + 3] = 255;
        }
    }

    /// <summary>The data chunks of a file, one after the other, read where they lie.</summary>
    sealed class ChunkStream(byte[] file, List<(int Start, int Length)> chunks) : Stream
    {
        int _chunk;
        int _read;

        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();

        public override long Position
        {
            get => throw new NotSupportedException();
            set => throw new NotSupportedException();
        }

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

        public override int Read(Span<byte> buffer)
        {
            while (_chunk < chunks.Count && _read == chunks[_chunk].Length)
                (_chunk, _read) = (_chunk + 1, 0);
            if (_chunk == chunks.Count || buffer.IsEmpty)
                return 0;
            var (start, length) = chunks[_chunk];
            var count = Math.Min(buffer.Length, length - _read);
            file.AsSpan(start + _read, count).CopyTo(buffer);
            _read += count;
            return count;
        }

        public override void Flush() { }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
