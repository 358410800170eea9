/*
 * Reads and writes a frame's fields at one cursor over a fixed byte array. A received frame comes
 * with its size, id and hash and is read from the start through Take. A stream being written
 * starts with Size 0; each Push copies bytes in at the cursor and adds them to Size, which
 * TCPSession.SendRequest uses as the count to send from the buffer's start. Nothing marks a
 * field's type or length, so reader and writer must agree on order and widths.
 */
using System.Text;

namespace PROTO_TCPCLIENT;

/// <summary>One received frame, or a buffer being written, read and written at one cursor in the device's byte order.</summary>
/// <remarks>The buffer never grows: a writer must not write past its length.</remarks>
public sealed class PacketStream
{
    readonly byte[] mBuffer;
    int mPosition;
    int mSize;
    readonly int mId;
    readonly int mHash;

    public PacketStream(byte[] buffer, int bytes, int id, int hash) =>
        (mBuffer, mSize, mId, mHash) = (buffer, bytes, id, hash);

    public PacketStream(int bytes) => mBuffer = new byte[bytes];

    public byte[] Buffer => mBuffer;
    public int Size => mSize;
    public int Id => mId;
    public int Hash => mHash;

    public int Position
    {
        get => mPosition;
        set => mPosition = value;
    }

    public short Int16() => BitConverter.ToInt16(Take(2));

    public ushort UInt16() => BitConverter.ToUInt16(Take(2));

    public int Int32() => BitConverter.ToInt32(Take(4));

    public uint UInt32() => BitConverter.ToUInt32(Take(4));

    public long Int64() => BitConverter.ToInt64(Take(8));

    public ulong UInt64() => BitConverter.ToUInt64(Take(8));

    public double Double() => BitConverter.ToDouble(Take(8));

    /// <summary>
    /// The length counts UTF-8 bytes, not characters: "é" takes two.
    /// </summary>
    public string String(int len) => Encoding.UTF8.GetString(Take(len));

    public void Push(short value) => Push(BitConverter.GetBytes(value));

    public void Push(ushort value) => Push(BitConverter.GetBytes(value));

    public void Push(int value) => Push(BitConverter.GetBytes(value));

    public void Push(uint value) => Push(BitConverter.GetBytes(value));

    public void Push(long value) => Push(BitConverter.GetBytes(value));

    public void Push(ulong value) => Push(BitConverter.GetBytes(value));

    public void Push(double value) => Push(BitConverter.GetBytes(value));

    /// <summary>The text's UTF-8 bytes, with neither a length nor an end mark.</summary>
    public void Push(string value) => Push(Encoding.UTF8.GetBytes(value));

    /// <summary>
    /// Size grows by what is pushed, wherever the cursor stands, so each byte should be pushed
    /// once: a 10-byte body at Position 6, then a 6-byte header at Position 0, gives 16.
    /// </summary>
    public void Push(byte[] data, int bytes)
    {
        // Qualified because the Buffer property hides the class of that name here.
        System.Buffer.BlockCopy(data, 0, mBuffer, mPosition, bytes);
        mPosition += bytes;
        mSize += bytes;
    }

    void Push(byte[] data) => Push(data, data.Length);

    ReadOnlySpan<byte> Take(int width)
    {
        // The limit is the buffer's length, not Size; a width past the end throws before the
        // cursor moves.
        var span = mBuffer.AsSpan(mPosition, width);
        mPosition += width;
        return span;
    }
}
