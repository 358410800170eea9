using System.Net.Sockets;
using Quillane.Client.Core;

namespace Quillane.Client.Net.TcpNetwork;

/// <summary>Owns a connected socket: cuts what arrives into frames and sends what is queued, one send at a time.</summary>
/// <remarks>
/// A reconnect reuses the session. Each receive and send loop therefore remembers the socket it was started for, and
/// stops without a trace once that is no longer the session's.
/// </remarks>
public sealed class TCPSession
{
    public enum SESSION_STATE
    {
        NONE,
        CONNECTED,
        DISCONNECTED,
    }

    readonly CircularBuffer m_ReceiveBuffer = new(TCPCommon.RecvBufferqueuePower);
    readonly byte[] m_ReadQueueBuffer = new byte[TCPCommon.RecvBufferSize * 2];

    // The bytes of the send in progress stay at the ring's tail until the socket has taken them.
    readonly CircularBuffer m_SendBuffer = new(TCPCommon.SendBufferqueuePower);
    readonly byte[] m_SendChunk = new byte[TCPCommon.SendBufferSize];

    // Guards the receive side too, because a disconnect from any thread empties both rings.
    readonly Lock m_SendingBufferLock = new();

    Socket? m_Socket;
    IProtocolResolver? m_ProtocolResolver;
    WeakReference<IClientSession>? m_ClientSession;
    volatile SESSION_STATE m_SessionState;

    public SESSION_STATE SessionState => m_SessionState;

    IClientSession? Client => m_ClientSession is { } link && link.TryGetTarget(out var client) ? client : null;

    public void SetClientSession(IClientSession client) => m_ClientSession = new(client);

    public void SetProtocolResolver(IProtocolResolver resolver) => m_ProtocolResolver = resolver;

    public void OnConnectCompleted(Socket socket)
    {
        lock (m_SendingBufferLock)
        {
            Reset();
            Disconnect();
            m_Socket = socket;
        }
    }

    public void OnConnect()
    {
        lock (m_SendingBufferLock)
        {
            m_SessionState = SESSION_STATE.CONNECTED;
            Client?.OnConnected();
        }
    }

    /// <summary>Starts receiving, until the connection ends.</summary>
    public void ReceiveRequest()
    {
        if (m_SessionState == SESSION_STATE.CONNECTED && m_Socket is { } socket)
            _ = ReceiveLoop(socket);
        else
            Debug.LogFormat("ReceiveRequest -> mSessionState != SESSION_STATE.CONNECTED {0}", m_SessionState);
    }

    public void SendRequest(byte[]? packet)
    {
        if (packet is not null)
            Enqueue(packet, packet.Length, "SendRequest Write Error -> packet.Length {0} / stored_size {1}");
    }

    public void SendRequest(PacketStream? packet)
    {
        if (packet is not null)
            Enqueue(packet.Buffer, packet.Size, "SendRequest Write Error -> packet.Size {0} / stored_size {1}");
    }

    /// <summary>Ends the connection, for a failure or on request, from any thread.</summary>
    public void OnDisconnect()
    {
        Debug.Log("Call TCPSession OnDisconnect");
        lock (m_SendingBufferLock)
        {
            m_SessionState = SESSION_STATE.DISCONNECTED;
            Reset();
            Client?.OnDisconnected();
            Disconnect();
        }
    }

    async Task ReceiveLoop(Socket socket)
    {
        var buffer = new byte[TCPCommon.RecvBufferSize];
        int received;
        do
        {
            received = await Transfer(socket, buffer, sending: false).ConfigureAwait(false);
        } while (OnReceive(socket, buffer, received));
    }

    /// <summary>Returns whether the connection is still open.</summary>
    bool OnReceive(Socket socket, byte[] buffer, int bytes)
    {
        lock (m_SendingBufferLock)
        {
            if (socket != m_Socket)
                return false;

            if (bytes > 0)
                OnProcessReceive(buffer, 0, bytes);
            else
                OnDisconnect();
            return socket == m_Socket;
        }
    }

    void OnProcessReceive(byte[] buffer, int offset, int bytes)
    {
        if (!m_ReceiveBuffer.Write(buffer, offset, bytes))
        {
            Drop("Buffer Overflow -> offset {0} / count {1}", offset, bytes);
            return;
        }

        int stored = m_ReceiveBuffer.GetStoredSize();
        if (!m_ReceiveBuffer.Peek(m_ReadQueueBuffer, stored))
        {
            Drop("Buffer Peek Error -> mReadQueueBuffer.Length {0} / storedSize {1}", m_ReadQueueBuffer.Length, stored);
            return;
        }

        var resolver = m_ProtocolResolver!;
        var unread = new ArraySegment<byte>(m_ReadQueueBuffer, 0, stored);
        while (unread.Count > 0 && m_SessionState == SESSION_STATE.CONNECTED)
        {
            if (resolver.PacketProtocolResolve(unread, out int size) is not { } packet || Client is not { } client)
                break;

            m_ReceiveBuffer.Remove(size);
            unread = unread[size..];
            client.OnRead(packet);
        }

        if (resolver.PacketError)
        {
            Drop("PacketError");
            resolver.PacketError = false;
        }
    }

    void Enqueue(byte[] frame, int size, string overflowLine)
    {
        lock (m_SendingBufferLock)
        {
            if (size <= 0 || m_SessionState != SESSION_STATE.CONNECTED)
                return;

            int before = m_SendBuffer.GetStoredSize();
            if (!m_SendBuffer.Write(frame, 0, size))
                Drop(overflowLine, size, before);
            else if (before == 0)
                _ = SendFlush(m_Socket!);
        }
    }

    /// <summary>Sends until the ring is empty; frames queued meanwhile go out together in the next send.</summary>
    async Task SendFlush(Socket socket)
    {
        int pending = OnSend(socket, 0);
        while (pending > 0)
        {
            int sent = await Transfer(socket, m_SendChunk.AsMemory(0, pending), sending: true).ConfigureAwait(false);
            if (sent == 0)
            {
                OnSendFailed(socket);
                return;
            }
            pending = OnSend(socket, sent);
        }
    }

    /// <summary>Drops the bytes that were sent, copies the rest out for the next send and returns their count.</summary>
    int OnSend(Socket socket, int sent)
    {
        lock (m_SendingBufferLock)
        {
            if (socket != m_Socket)
                return 0;

            m_SendBuffer.Remove(sent);
            int pending = m_SendBuffer.GetStoredSize();
            m_SendBuffer.Peek(m_SendChunk, pending);
            return pending;
        }
    }

    void OnSendFailed(Socket socket)
    {
        lock (m_SendingBufferLock)
        {
            if (socket == m_Socket)
                Drop("OnSendCompleted Error");
        }
    }

    /// <summary>The number of bytes moved; 0 when the socket is closed or broken.</summary>
    static async ValueTask<int> Transfer(Socket socket, Memory<byte> bytes, bool sending)
    {
        try
        {
            return await (sending ? socket.SendAsync(bytes) : socket.ReceiveAsync(bytes)).ConfigureAwait(false);
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
            return 0;
        }
    }

    void Drop(string reason, params object[] values)
    {
        Debug.LogFormat(reason, values);
        OnDisconnect();
    }

    void Reset()
    {
        m_ReceiveBuffer.Clear();
        m_SendBuffer.Clear();
    }

    void Disconnect()
    {
        using var socket = m_Socket;
        m_Socket = null;
        try
        {
            socket?.Shutdown(SocketShutdown.Send);
        }
        catch (SocketException)
        {
            // The peer has gone already; closing is all that is left to do.
        }
    }
}
