/*
 * Pins the byte format of the database's values and the way its reader treats short or impossible
 * input. Most checks go through the helpers at the end, which run one value through the same
 * header call, once to save and once to load. The expected bytes are written as hex, so a change
 * of the format shows up here even when writing and reading still agree with each other.
 */
using System.Numerics;

namespace Quillane.Database.Tests;

public class CodecTests : DatabaseTest
{
    [Fact]
    public void Values_are_stored_little_endian_and_untagged()
    {
        // The length counts UTF-8 bytes and not characters: three characters, the last of two
        // bytes, give 4.
        Stored("abé", "04000000 6162c3a9");
        Stored("", "00000000");
        Stored(new[] { 10, 11 }, "02000000 0a000000 0b000000");
        Stored(new[] { "a" }, "01000000 01000000 61");
        // A bool takes two bytes, like a short.
        Stored(true, "0100");
        Stored(false, "0000");
        Stored(1.5f, "0000c03f");
        Stored(1L << 40, "0000000000010000");
        Stored((short)-2, "feff");
        Stored('\uF00D', "0df0");
        Stored(new TimeSpan(5), "0500000000000000");
        Stored(new DateTime(258), "0201000000000000");
        Stored(new Quaternion(1, 2, 0, -2), "0000803f 00000040 00000000 000000c0");
    }

    [Fact]
    public void Past_the_end_values_read_as_ones_and_lengths_fail()
    {
        Assert.Equal(-1, Read<int>(""));
        // The two missing bytes read as FF, so 01 02 becomes 01 02 FF FF, which is 0xFFFF0201 in
        // little-endian order.
        Assert.Equal(unchecked((int)0xFFFF0201), Read<int>("0102"));
        Assert.False(Read<bool>(""));
        // Only a stored 1 is true, so neither 2 nor the ones read past the end count as true.
        Assert.False(Read<bool>("0200"));
        Assert.Throws<InvalidDataException>(() => Read<string>(""));
        // The count says int.MaxValue while one byte is left, and must be refused rather than
        // filled up with ones.
        Assert.Throws<InvalidDataException>(() => Read<int[]>("ffffff7f 00"));
    }

    [Fact]
    public void Unknown_types_and_absent_values_are_refused()
    {
        Assert.Equal(
            "System.Decimal is not supported.",
            Assert.Throws<ArgumentException>(() => Read<decimal>("")).Message
        );
        Assert.ThrowsAny<ArgumentException>(() => Write<string>(null!));
        Assert.ThrowsAny<ArgumentException>(() => Write<int[]>(null!));
        Assert.Throws<ArgumentException>(() => KostrelTypeIO.Add(KostrelTypeIO.ReadInt, KostrelTypeIO.WriteInt));

        var stream = new MemoryStream();
        Assert.Throws<ArgumentException>(() => KostrelTypeIO.Structure.Write(stream, 1, 2m, 3));
        // The 1 before the unsupported decimal must not reach the stream either: a refused write
        // leaves no partial output.
        Assert.Equal(0, stream.Length);
    }

    [Fact]
    public void A_copy_of_length_zero_takes_the_whole_length_and_a_negative_offset_appends()
    {
        var target = new MemoryStream();
        target.WriteByte(9);
        // Length 0 stands for the source's whole length of 3, not for the 2 bytes left after
        // offset 1. The third byte therefore lies past the end and is copied as FF.
        KostrelTypeIO.StreamCopy(new MemoryStream([1, 2, 3]), 1, target, -1, 0);
        Assert.Equal(Hex("09 0203ff"), target.ToArray());
    }

    [Fact]
    public void Parameters_can_be_restored_until_their_memory_is_destroyed()
    {
        var parameters = new KostrelParameters();
        int restored = 0;
        void Define(KostrelParameters block) => block.Structure(() => 7, value => restored += value);

        parameters.Save(Define);
        parameters.Restore(Define, aDestroyMemoryAfterRestore: false);
        parameters.Restore(Define, aDestroyMemoryAfterRestore: true);
        parameters.Restore(Define, aDestroyMemoryAfterRestore: true);
        // Two restores add 7 each. The third finds the memory destroyed and adds nothing.
        Assert.Equal(14, restored);
    }

    static void Stored<T>(T value, string bytes)
    {
        Assert.Equal(Hex(bytes), Write(value));
        Assert.Equal(value, Read<T>(bytes));
    }

    static byte[] Write<T>(T value)
    {
        var stream = new MemoryStream();
        KostrelTypeIO.Header(stream, aSave: true, () => value, _ => { });
        return stream.ToArray();
    }

    static T Read<T>(string bytes)
    {
        T value = default!;
        KostrelTypeIO.Header(new MemoryStream(Hex(bytes)), aSave: false, () => value, read => value = read);
        return value;
    }
}
