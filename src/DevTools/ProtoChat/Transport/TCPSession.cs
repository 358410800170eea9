using System.Net.Sockets;
using Quillane.Client.Core;
using static PROTO_TCPCLIENT.TCPCommon;

namespace PROTO_TCPCLIENT;

public enum SESSION_STATE
{
    NONE = 0,
    CONNECTED = 1,
    DISCONNECTED = 2,
}

/// <summary>
/// One TCP connection, kept across reconnects: it moves bytes between the socket and its two rings and cuts the
/// received bytes into frames for the client session above it. Its completions run on pool threads.
/// </summary>
public sealed class TCPSession
{
    Socket? mSocket;
    SocketAsyncEventArgs? mReceiveEventArgs;
    SocketAsyncEventArgs? mSendEventArgs;
    readonly CircularBuffer mReceiveBuffer = new(RECV_BUFFERQUEUE_POWER);
    readonly CircularBuffer mSendBuffer = new(SEND_BUFFERQUEUE_POWER);
    readonly byte[] mReadQueueBuffer = new byte[2 * RECV_BUFFER_SIZE];
    IProtocolResolver? mProtocolResolver;
    WeakReference<IClientSession>? mClientSession;
    int mSessionState = (int)SESSION_STATE.NONE;

    /// <summary>Guards the send ring; it may be taken again by the thread that holds it.</summary>
    readonly Lock mSendingBufferLock = new();

    /// <summary>Seconds that a send may stay outstanding before the manager drops the connection.</summary>
    public readonly float mDisconnectTime = 10;

    /// <summary>When the outstanding send began, by the local clock; stored before <see cref="mCheckTime"/> is set.</summary>
    public DateTime mCheckTimeout;

    /// <summary>A send is outstanding and being timed.</summary>
    public volatile bool mCheckTime;

    public SESSION_STATE sessionState => (SESSION_STATE)Volatile.Read(ref mSessionState);

    /// <summary>The bytes waiting to go out.</summary>
    public int QueuedSendBytes
    {
        get
        {
            lock (mSendingBufferLock)
                return mSendBuffer.GetStoredSize();
        }
    }

    public void SetClientSession(IClientSession clientSession) => mClientSession = new(clientSession);

    public void SetProtocolResolver(IProtocolResolver resolver) => mProtocolResolver = resolver;

    /// <summary>Makes the operation contexts on the first connection, and adopts the socket on every one.</summary>
    public void OnConnectCompleted(Socket socket)
    {
        if (sessionState == SESSION_STATE.NONE)
        {
            mReceiveEventArgs = Context(RECV_BUFFER_SIZE, OnReceiveCompleted);
            mSendEventArgs = Context(SEND_BUFFER_SIZE, OnSendCompleted);
        }
        Volatile.Write(ref mSocket, socket);
    }

    public void OnConnect()
    {
        Volatile.Write(ref mSessionState, (int)SESSION_STATE.CONNECTED);
        if (TryGetClientSession(out var client))
            client.OnConnected();
    }

    /// <summary>Starts the next receive; what completes at once is handled here, in turn, until one is pending.</summary>
    public void ReceiveRequest()
    {
        while (true)
        {
            if (sessionState != SESSION_STATE.CONNECTED)
            {
                Debug.LogFormat("ReceiveRequest -> mSessionState != SESSION_STATE.CONNECTED {0}", sessionState);
                return;
            }
            if (Volatile.Read(ref mSocket) is not { } socket)
            {
                // Dropped by a disconnect on the game thread: nothing will complete on it.
                OnDisconnect();
                return;
            }
            try
            {
                if (socket.ReceiveAsync(mReceiveEventArgs!))
                    return;
            }
            catch (ObjectDisposedException)
            {
                OnDisconnect();
                return;
            }
            if (!TakeReceived())
                return;
        }
    }

    public void SendRequest(PacketStream? packet)
    {
        if (packet?.Buffer is null || packet.Size <= 0 || sessionState != SESSION_STATE.CONNECTED)
            return;
        Queue(packet.Buffer, packet.Size, "SendRequest Write Error -> packet.Size {0} / stored_size {1}");
    }

    public void SendRequest(byte[]? bytes)
    {
        if (bytes is not { Length: > 0 } || sessionState != SESSION_STATE.CONNECTED)
            return;
        Queue(bytes, bytes.Length, "SendRequest Write Error -> packet.Length {0} / stored_size {1}");
    }

    /// <summary>Hands the oldest queued bytes, at most a send buffer's worth, to the socket.</summary>
    public void SendFlush()
    {
        if (sessionState != SESSION_STATE.CONNECTED || mSendEventArgs is not { } context)
            return;
        int count;
        lock (mSendingBufferLock)
        {
            count = Math.Min(mSendBuffer.GetStoredSize(), SEND_BUFFER_SIZE);
            mSendBuffer.Peek(context.Buffer!, count);
        }
        if (count == 0)
            return;
        context.SetBuffer(0, count);
        if (!mCheckTime)
        {
            mCheckTimeout = DateTime.Now;
            mCheckTime = true;
        }
        if (Volatile.Read(ref mSocket) is not { } socket)
        {
            mCheckTime = false;
            return;
        }
        try
        {
            if (!socket.SendAsync(context))
                OnSendCompleted(socket, context);
        }
        catch (ObjectDisposedException)
        {
            // The receive that is outstanding on the closed socket reports the end.
            mCheckTime = false;
        }
    }

    /// <summary>Closes the socket. The outstanding receive then ends, and its end reports the disconnection.</summary>
    public void Disconnect()
    {
        if (Interlocked.Exchange(ref mSocket, null) is not { } socket)
            return;
        try
        {
            socket.Shutdown(SocketShutdown.Send);
        }
        catch (Exception ignored) when (ignored is SocketException or ObjectDisposedException) { }
        socket.Close();
    }

    public void OnReceive()
    {
        if (TakeReceived())
            ReceiveRequest();
    }

    /// <summary>Splits what is stored into frames for the client session; an unfinished frame waits for more bytes.</summary>
    public void OnProcessReceive(byte[] buffer, int offset, int bytes)
    {
        if (!mReceiveBuffer.Write(buffer, offset, bytes))
        {
            Debug.LogFormat("Buffer Overflow -> offset {0} / count {1}", offset, bytes);
            Disconnect();
        }
        var storedSize = mReceiveBuffer.GetStoredSize();
        // A frame that cannot fit the read buffer can never be cut: the stream is lost.
        if (storedSize > mReadQueueBuffer.Length || !mReceiveBuffer.Peek(mReadQueueBuffer, storedSize))
        {
            Debug.LogFormat(
                "Buffer Peek Error -> mReadQueueBuffer.Length {0} / storedSize {1}",
                mReadQueueBuffer.Length,
                storedSize
            );
            Disconnect();
            return;
        }

        var (consumed, remaining) = (0, storedSize);
        while (remaining > 0)
        {
            var packet = mProtocolResolver!.PacketProtocolResolve(
                new ArraySegment<byte>(mReadQueueBuffer, consumed, remaining),
                out var packetSize
            );
            if (packet is null)
            {
                if (remaining >= ClientCommon.HEADER_SIZE && packetSize < ClientCommon.HEADER_SIZE)
                {
                    // A size shorter than the header leaves no way to find the next frame.
                    Debug.LogFormat("PacketProtocolResolve -> packet size {0} is shorter than its header", packetSize);
                    Disconnect();
                }
                return;
            }
            if (!TryGetClientSession(out var client))
                return;
            client.OnRead(packet);
            mReceiveBuffer.Remove(packetSize);
            remaining -= packetSize;
            consumed += packetSize;
        }
    }

    public void OnSend()
    {
        var context = mSendEventArgs!;
        if (context.BytesTransferred < 1 || context.SocketError != SocketError.Success)
            return;
        int left;
        lock (mSendingBufferLock)
        {
            mSendBuffer.Remove(context.BytesTransferred);
            left = mSendBuffer.GetStoredSize();
        }
        if (left > 0)
            SendFlush();
    }

    /// <summary>Reports the end of the connection once, and forgets what was queued either way.</summary>
    public void OnDisconnect()
    {
        Debug.Log("Call TCPSession OnDisconnect");
        var before = Interlocked.Exchange(ref mSessionState, (int)SESSION_STATE.DISCONNECTED);
        Disconnect();
        Reset();
        if (before == (int)SESSION_STATE.CONNECTED && TryGetClientSession(out var client))
            client.OnDisconnected();
    }

    public void Reset()
    {
        lock (mSendingBufferLock)
            mSendBuffer.Clear();
        mReceiveBuffer.Clear();
        mCheckTime = false;
    }

    public void OnReceiveCompleted(object? sender, SocketAsyncEventArgs context)
    {
        if (context.LastOperation == SocketAsyncOperation.Receive)
            OnReceive();
        else
            OnDisconnect();
    }

    public void OnSendCompleted(object? sender, SocketAsyncEventArgs context)
    {
        mCheckTime = false;
        if (context.SocketError != SocketError.Success)
        {
            Debug.Log("OnSendCompleted Error");
            Disconnect();
        }
        OnSend();
    }

    void Queue(byte[] data, int count, string failure)
    {
        lock (mSendingBufferLock)
        {
            var storedSize = mSendBuffer.GetStoredSize();
            if (!mSendBuffer.Write(data, 0, count))
            {
                Debug.LogFormat(failure, count, storedSize);
                Disconnect();
                return;
            }
            // Bytes leave the ring only when their send completes, so an empty ring means nothing is in flight.
            if (storedSize == 0)
                SendFlush();
        }
    }

    /// <summary>Hands the bytes of the receive that just completed to the splitter; false once the connection has ended.</summary>
    bool TakeReceived()
    {
        var context = mReceiveEventArgs!;
        if (context.BytesTransferred < 1 || context.SocketError != SocketError.Success)
        {
            OnDisconnect();
            return false;
        }
        OnProcessReceive(context.Buffer!, context.Offset, context.BytesTransferred);
        return true;
    }

    bool TryGetClientSession(out IClientSession client)
    {
        client = null!;
        return mClientSession is not null && mClientSession.TryGetTarget(out client!);
    }

    SocketAsyncEventArgs Context(int bufferSize, EventHandler<SocketAsyncEventArgs> completed)
    {
        var context = new SocketAsyncEventArgs { UserToken = this };
        context.SetBuffer(new byte[bufferSize], 0, bufferSize);
        context.Completed += completed;
        return context;
    }
}
