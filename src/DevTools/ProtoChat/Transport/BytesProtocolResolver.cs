using Quillane.Client.Core;

namespace PROTO_TCPCLIENT;

/// <summary>Cuts whole frames from the received bytes, reading the header's little-endian fields on any device.</summary>
public sealed class BytesProtocolResolver : IProtocolResolver
{
    /// <summary>Where a header value is put together on a device that is not little-endian.</summary>
    readonly byte[] gender = new byte[2];

    public PacketStream? PacketProtocolResolve(ArraySegment<byte> segment, out int packetSize)
    {
        packetSize = 0;
        if (segment.Count < ClientCommon.HEADER_SIZE)
            return null;

        var buffer = segment.Array!;
        var offset = segment.Offset;
        packetSize = CalculateValue(buffer, offset + ClientCommon.PACKET_SIZE_OFFSET);
        int id = CalculateValue(buffer, offset + ClientCommon.ID_SIZE_OFFSET);
        int hash = CalculateValue(buffer, offset + ClientCommon.HASH_SIZE_OFFSET);
        if (packetSize == 0 || packetSize > ClientCommon.MAX_PACKET_SIZE)
        {
            Debug.Log("Body 사이즈 오류..");
            Debug.LogFormat("PacketProtocolResolve : offset {0} / count {1}", segment.Offset, segment.Count);
        }
        // Shorter than its own header: the session ends the connection.
        if (packetSize < ClientCommon.HEADER_SIZE || segment.Count < packetSize)
            return null;

        var frame = new byte[packetSize];
        Buffer.BlockCopy(buffer, offset, frame, 0, packetSize);
        return new PacketStream(frame, frame.Length, id, hash);
    }

    /// <summary>The unsigned 16-bit little-endian value of the two bytes at the offset.</summary>
    public ushort CalculateValue(byte[] buffer, int offset)
    {
        if (BitConverter.IsLittleEndian)
            return BitConverter.ToUInt16(buffer, offset);
        (gender[0], gender[1]) = (buffer[offset + 1], buffer[offset]);
        return BitConverter.ToUInt16(gender, 0);
    }
}
