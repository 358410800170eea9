using System.Buffers.Binary;
using protocols;

namespace Quillane.Protocol;

/// <summary>Writes and reads the frames of the chat and raid sockets, for either end of a connection.</summary>
public static class SocketFrame
{
    /// <exception cref="OverflowException">The frame's length does not fit the header's 16 bits.</exception>
    public static byte[] Build(PacketType type, ReadOnlySpan<byte> body = default)
    {
        ushort length = checked((ushort)(ClientCommon.HeaderSize + body.Length));
        var frame = new byte[length];
        BinaryPrimitives.WriteUInt16LittleEndian(frame.AsSpan(ClientCommon.IdSizeOffset), (ushort)type);
        BinaryPrimitives.WriteUInt16LittleEndian(frame.AsSpan(ClientCommon.PacketSizeOffset), length);
        BinaryPrimitives.WriteUInt16LittleEndian(frame.AsSpan(ClientCommon.HashSizeOffset), ClientCommon.Hash);
        body.CopyTo(frame.AsSpan(ClientCommon.HeaderSize));
        return frame;
    }

    /// <summary>Reads the header from bytes that start at a frame boundary and hold at least a header.</summary>
    public static FrameHeader ReadHeader(ReadOnlySpan<byte> bytes) =>
        new(
            (PacketType)CalculateValue(bytes, ClientCommon.IdSizeOffset),
            CalculateValue(bytes, ClientCommon.PacketSizeOffset),
            CalculateValue(bytes, ClientCommon.HashSizeOffset)
        );

    static ushort CalculateValue(ReadOnlySpan<byte> bytes, int offset) =>
        BinaryPrimitives.ReadUInt16LittleEndian(bytes[offset..]);
}
