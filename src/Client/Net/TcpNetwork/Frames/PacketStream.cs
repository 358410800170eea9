using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Quillane.Protocol;

namespace Quillane.Client.Net.TcpNetwork;

/// <summary>One socket frame, header included, with a cursor that reads and writes in host byte order.</summary>
public sealed class PacketStream(byte[] buffer, int bytes, ushort id, int hash)
{
    public PacketStream(int capacity)
        : this(new byte[capacity], 0, 0, 0) { }

    public byte[] Buffer { get; } = buffer;

    /// <summary>How many bytes of <see cref="Buffer"/> are valid.</summary>
    public int Size { get; private set; } = bytes;

    /// <summary>The frame type, a <see cref="protocols.PacketType"/> value.</summary>
    public ushort Id { get; } = id;

    public int Hash { get; } = hash;

    public int Position { get; set; }

    /// <summary>The message of a received frame: everything after the header, up to the frame's last byte.</summary>
    public byte[] Body() => Buffer[ClientCommon.HeaderSize..Size];

    public short Int16() => Read<short>();

    public ushort UInt16() => Read<ushort>();

    public int Int32() => Read<int>();

    public uint UInt32() => Read<uint>();

    public long Int64() => Read<long>();

    public ulong UInt64() => Read<ulong>();

    public double Double() => Read<double>();

    public string String(int len) => Encoding.UTF8.GetString(Advance(len));

    public void Push<T>(T value)
        where T : unmanaged, INumber<T> => Write(MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in value)));

    /// <summary>Writes UTF-8 with neither a length prefix nor a terminator.</summary>
    public void Push(string text) => Write(Encoding.UTF8.GetBytes(text));

    public void Push(byte[] data, int count) => Write(data.AsSpan(0, count));

    T Read<T>()
        where T : unmanaged => MemoryMarshal.Read<T>(Advance(Unsafe.SizeOf<T>()));

    void Write(ReadOnlySpan<byte> data)
    {
        data.CopyTo(Advance(data.Length));
        Size += data.Length;
    }

    Span<byte> Advance(int width)
    {
        var span = Buffer.AsSpan(Position, width);
        Position += width;
        return span;
    }
}
