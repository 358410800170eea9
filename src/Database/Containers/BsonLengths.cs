using System.Buffers.Binary;

namespace Quillane.Database;

/// <summary>
/// Checks that every length in a BSON document fits. The reader believes them: it would allocate gigabytes for a damaged
/// one, and take a file that was cut short for a shorter table.
/// </summary>
static class BsonLengths
{
    const int LengthSize = 4;
    const int DeepestNesting = 32;

    public static void Verify(ReadOnlySpan<byte> file)
    {
        if (!file.IsEmpty && DocumentSize(file, depth: 0) != file.Length)
            throw Damaged();
    }

    static int DocumentSize(ReadOnlySpan<byte> bytes, int depth)
    {
        int size = Length(bytes);
        if (size <= LengthSize || size > bytes.Length || bytes[size - 1] != 0 || depth > DeepestNesting)
            throw Damaged();

        var elements = bytes[LengthSize..(size - 1)];
        while (!elements.IsEmpty)
        {
            int nameEnd = elements.IndexOf((byte)0);
            if (nameEnd < 1)
                throw Damaged();
            var value = elements[(nameEnd + 1)..];
            long valueSize = ValueSize(elements[0], value, depth);
            if (valueSize > value.Length)
                throw Damaged();
            elements = value[(int)valueSize..];
        }
        return size;
    }

    static long ValueSize(byte type, ReadOnlySpan<byte> value, int depth) =>
        type switch
        {
            0x06 or 0x0A => 0, // undefined, null
            0x08 => 1, // boolean
            0x10 => 4, // int32
            0x01 or 0x09 or 0x11 or 0x12 => 8, // double, date, timestamp, int64
            0x07 => 12, // object id
            0x02 => LengthSize + (long)Length(value), // string
            0x05 => LengthSize + 1L + Length(value), // binary
            0x03 or 0x04 => DocumentSize(value, depth + 1), // document, array
            _ => throw new InvalidDataException(
                $"The BSON document holds a value of type {type}, which no column has."
            ),
        };

    static int Length(ReadOnlySpan<byte> bytes) =>
        BinaryPrimitives.TryReadInt32LittleEndian(bytes, out int length) && length >= 0 ? length : throw Damaged();

    static InvalidDataException Damaged() => new("The BSON document is damaged or cut short.");
}
