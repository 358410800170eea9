using System.Buffers.Binary;

namespace Quillane.Protocol;

/// <summary>Checks that every read of a message would stay inside its bytes; the generated code drives it.</summary>
/// <remarks>
/// It replaces the runtime package's verifier, which throws on some bad offsets and passes whatever lies beyond the
/// first 32 KB. Alignment is not checked, because the readers do not depend on it, and no field is required.
/// </remarks>
public sealed class MessageVerifier(byte[] bytes)
{
    const int OffsetSize = 4;

    // Many offsets may point at one large vector, which would let a small message unpack to a huge one.
    long budget = 4L * bytes.Length;

    public delegate bool TableCheck(MessageVerifier verifier, uint table);

    public bool VerifyRoot(TableCheck check) => Follow(0, out var root) && check(this, root);

    public bool VerifyTableStart(uint table) =>
        Claim(table, OffsetSize)
        && VtableOf(table) is var vtable
        && Holds(vtable, sizeof(short))
        && Short(vtable) % sizeof(short) == 0
        && Holds(vtable, Short(vtable));

    public bool VerifyTableEnd(uint table) => true;

    public bool VerifyField(uint table, short slot, int size, int alignment, bool required) =>
        FieldOf(table, slot) is not { } field || Claim(field, size);

    public bool VerifyString(uint table, short slot, bool required) => VerifyVectorOfData(table, slot, 1, required);

    public bool VerifyVectorOfData(uint table, short slot, int elementSize, bool required) =>
        FieldOf(table, slot) is not { } field || Vector(field, elementSize, out _, out _);

    public bool VerifyTable(uint table, short slot, TableCheck check, bool required) =>
        FieldOf(table, slot) is not { } field || (Follow(field, out var nested) && check(this, nested));

    public bool VerifyVectorOfTables(uint table, short slot, TableCheck check, bool required)
    {
        if (FieldOf(table, slot) is not { } field)
            return true;
        if (!Vector(field, OffsetSize, out var first, out var count))
            return false;
        for (var index = 0; index < count; index++)
        {
            if (!Follow(first + index * OffsetSize, out var element) || !check(this, element))
                return false;
        }
        return true;
    }

    long VtableOf(uint table) => (long)table - Int(table);

    long? FieldOf(uint table, short slot)
    {
        var vtable = VtableOf(table);
        var offset = slot < Short(vtable) ? Short(vtable + slot) : 0;
        return offset == 0 ? null : table + offset;
    }

    bool Vector(long field, int elementSize, out long first, out int count)
    {
        var found = Follow(field, out var start);
        first = start + OffsetSize;
        count = found ? Int(start) : 0;
        return found && Claim(first, (long)count * elementSize);
    }

    /// <summary>Follows an offset to a table, vector or string, each of which begins with four bytes.</summary>
    bool Follow(long position, out uint target)
    {
        target = 0;
        if (!Holds(position, OffsetSize) || Int(position) <= 0)
            return false;
        target = (uint)(position + Int(position));
        return Holds(target, OffsetSize);
    }

    bool Claim(long position, long size) => Holds(position, size) && (budget -= size) >= 0;

    bool Holds(long position, long size) => position >= 0 && size >= 0 && position + size <= bytes.Length;

    int Int(long position) => BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan((int)position));

    short Short(long position) => BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan((int)position));
}
