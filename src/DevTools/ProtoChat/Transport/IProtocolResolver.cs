namespace PROTO_TCPCLIENT;

/// <summary>Cuts one frame from the start of the received bytes.</summary>
public interface IProtocolResolver
{
    /// <summary>The frame at the segment's start, or null while it is incomplete.</summary>
    /// <param name="packetSize">The bytes the frame occupies once its header is there; 0 before.</param>
    PacketStream? PacketProtocolResolve(ArraySegment<byte> segment, out int packetSize);
}
