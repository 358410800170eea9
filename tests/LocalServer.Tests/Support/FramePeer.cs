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
            var body = Frame();
            if (Wire.Unpack<PacketBaseRequestT>(body)?.Packet.PID == wanted)
                return Wire.Unpack<T>(body)!;
        }
    }

    /// <summary>What the next message is.</summary>
    public PacketDefine Next() => Message().Kind;

    /// <summary>The next message, and what it is.</summary>
    public (PacketDefine Kind, byte[] Body) Message()
    {
        var body = Frame();
        return ((PacketDefine)Wire.Unpack<PacketBaseRequestT>(body)!.Packet.PID, body);
    }

    public void SendRaw(byte[] bytes) => socket.GetStream().Write(bytes);

    /// <summary>
    /// Answers the keep-alive asks that have come, as the game does while its link is idle, passing over the messages
    /// come so far: a link that is never read is closed once three asks in a row go unanswered.
    /// </summary>
    public void AnswerAsks()
    {
        while (socket.Available >= ClientCommon.HeaderSize)
            Frame(waiting: false);
    }

    /// <summary>Whether the server has closed the connection.</summary>
    public bool Closed()
    {
        try
        {
            while (true)
                if (socket.GetStream().Read(new byte[256]) == 0)
                    return true;
        }
        catch (IOException)
        {
            return true;
        }
    }

    /// <summary>
    /// Whether the server closes the connection within the time: a connection that it keeps sends the keep-alive
    /// meanwhile, unanswered, and stays open.
    /// </summary>
    public bool ClosesWithin(TimeSpan time)
    {
        socket.ReceiveTimeout = (int)Math.Max(1, time.TotalMilliseconds);
        try
        {
            while (socket.GetStream().Read(new byte[256]) > 0) { }
            return true;
        }
        catch (IOException timedOut)
            when (timedOut.InnerException is SocketException { SocketErrorCode: SocketError.TimedOut })
        {
            return false;
        }
        catch (IOException)
        {
            return true;
        }
    }

    public void Dispose() => socket.Dispose();

    /// <summary>
    /// The body of the next message, once the keep-alive asks before it are answered; not waiting, the next frame's,
    /// none for an ask.
    /// </summary>
    byte[] Frame(bool waiting = true)
    {
        while (true)
        {
            var head = new byte[ClientCommon.HeaderSize];
            socket.GetStream().ReadExactly(head);
            var header = SocketFrame.ReadHeader(head);
            // A client drops the link on a frame longer than it accepts.
            Assert.True(header.HasValidLength, $"A frame of {header.Length} bytes");
            var body = new byte[header.Length - head.Length];
            socket.GetStream().ReadExactly(body);
            if (header.Type == PacketType.PacketForSignalAliveReq)
                socket.GetStream().Write(SocketFrame.Build(PacketType.PacketForSignalAliveAck));
            else if (header.Type == PacketType.PacketForBufferAck)
                return body;
            if (!waiting)
                return [];
        }
    }
}
