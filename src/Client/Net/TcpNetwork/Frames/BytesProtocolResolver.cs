/*
 * Checks the start of the unread bytes and yields a frame, a wait or a refusal. TCPSession calls
 * it repeatedly after each receive, removing packet_size bytes per frame. Null with PacketError
 * unset means more bytes are needed; null with it set makes TCPSession end the connection and
 * clear the flag.
 */
using protocols;
using Quillane.Client.Core;
using Quillane.Protocol;

namespace Quillane.Client.Net.TcpNetwork;

/// <summary>Recognises the two kinds of frame that a server may send: messages and keep-alive requests.</summary>
public sealed class BytesProtocolResolver : IProtocolResolver
{
    const PacketType PacketReqwSignal = PacketType.PacketForSignalAliveReq;
    const PacketType PacketAckBuffer = PacketType.PacketForBufferAck;

    public bool PacketError { get; set; }

    public PacketStream? PacketProtocolResolve(ArraySegment<byte> segment, out int packet_size)
    {
        packet_size = 0;
        if (segment.Count < ClientCommon.HeaderSize)
            return Wait("PacketProtocolResolve 헤더 사이즈 체크 : offset {0} / count {1}");

        var header = SocketFrame.ReadHeader(segment);
        packet_size = header.Length;
        // Checked before the wait for the body, so that a bad length is refused at once.
        if (!header.HasValidLength)
            return Refuse("PacketProtocolResolve packetSize 사이즈 오류 : offset {0} / count {1}");
        if (segment.Count < header.Length)
            return Wait("PacketProtocolResolve Body 사이즈 체크 : offset {0} / count {1}");
        if (header.Type is not (PacketReqwSignal or PacketAckBuffer))
            return Refuse("PacketProtocolResolve Packet ID 오류 : offset {0} / count {1}");

        // Copied because the session reuses the segment's array for later receives, while the
        // frame may still be queued.
        return new PacketStream(segment[..header.Length].ToArray(), header.Length, (ushort)header.Type, header.Hash);

        PacketStream? Wait(string line)
        {
            Debug.LogFormat(line, segment.Offset, segment.Count);
            return null;
        }

        PacketStream? Refuse(string line)
        {
            PacketError = true;
            return Wait(line);
        }
    }
}
