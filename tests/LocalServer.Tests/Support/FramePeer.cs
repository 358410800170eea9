using System.Net.Sockets;

namespace Quillane.LocalServer.Tests;

/// <summary>A connection to the chat socket or the raid room, which answers the keep-alive and passes over what it does not wait for.</summary>
sealed class FramePeer(int port) : IDisposable
{
    readonly TcpClient socket = new("127.0.0.1", port) { ReceiveTimeout = 60_000, NoDelay = true };

    public void Send(IMessage request) =>
        socket.GetStream().Write(SocketFrame.Build(PacketType.PacketForBufferReq, Wire.Pack(request)));

    public TReply Ask<TReply>(IMessage request)
        where TReply : class, IMessage<TReply>
    {
        Send(request);
        return Read<TReply>();
    }

    /// <summary>The next message of the type, after any others.</summary>
    public T Read<T>()
        where T : class, IMessage<T>
    {
        var wanted = (short)Enum.Parse<PacketDefine>(typeof(T).Name[..^1]);
        while (true)
        {
            var head = new byte[ClientCommon.HeaderSize];
            socket.GetStream().ReadExactly(head);
            var header = SocketFrame.ReadHeader(head);
            var body = new byte[header.Length - head.Length];
            socket.GetStream().ReadExactly(body);
            if (header.Type == PacketType.PacketForSignalAliveReq)
                socket.GetStream().Write(SocketFrame.Build(PacketType.PacketForSignalAliveAck));
            else if (Wire.Unpack<PacketBaseRequestT>(body)?.Packet.PID == wanted)
                return Wire.Unpack<T>(body)!;
        }
    }

    public void Dispose() => socket.Dispose();
}
