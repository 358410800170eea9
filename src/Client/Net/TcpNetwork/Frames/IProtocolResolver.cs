namespace Quillane.Client.Net.TcpNetwork;

/// <summary>Cuts a received byte stream into frames.</summary>
public interface IProtocolResolver
{
    /// <summary>The frame at the start of the segment, or null when no whole, valid frame starts there.</summary>
    PacketStream? PacketProtocolResolve(ArraySegment<byte> segment, out int packet_size);

    /// <summary>Set when the stream is unusable and the connection must end.</summary>
    bool PacketError { get; set; }
}
