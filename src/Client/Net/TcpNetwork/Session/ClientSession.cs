/*
 * Links a TCPSession to a NetworkSyncQueue. Frames and state events go up into the queue, from
 * which NetworkManager.Pump takes them; sends and disconnects go straight down to the session. The
 * session refers back only weakly, so the manager's reference keeps this object alive.
 */
using Quillane.Client.Core;
using Quillane.Protocol;
using static Quillane.Client.Net.TcpNetwork.TCPCommon;

namespace Quillane.Client.Net.TcpNetwork;

/// <summary>Turns what happens on one connection into entries of the manager's hand-over queues.</summary>
public sealed class ClientSession : IClientSession
{
    // Weak, so that a connection does not outlive the manager that has let go of it.
    readonly WeakReference<NetworkSyncQueue> m_TcpNetworkQueue;

    public ClientSession(TCPSession tcpSession, NetworkSyncQueue networkSyncQueue, IProtocolResolver protocolResolver)
    {
        TcpSession = tcpSession;
        m_TcpNetworkQueue = new(networkSyncQueue);
        // Must precede the session's OnConnect, whose CONNECT event would otherwise not reach this
        // queue.
        tcpSession.SetClientSession(this);
        tcpSession.SetProtocolResolver(protocolResolver);
    }

    public TCPSession TcpSession { get; }

    public void OnRead(PacketStream packet)
    {
        if (!m_TcpNetworkQueue.TryGetTarget(out var queue))
            return;
        // A frame outside the size range or one that finds the queue full ends the connection,
        // rather than leaving a silent gap in the stream.
        if (packet.Size is >= 1 and <= ClientCommon.MaxFrameSize && queue.PushReceivePacket(packet))
            return;

        Debug.LogFormat("OnRead -> {0}", packet.Size);
        TcpSession.OnDisconnect();
    }

    public void OnConnected() => Push(NETWORK_STATE.CONNECT);

    public void OnDisconnected() => Push(NETWORK_STATE.DISCONNECT);

    public void Send(PacketStream packet) => TcpSession.SendRequest(packet);

    public void Send(byte[] packet) => TcpSession.SendRequest(packet);

    public void Disconnect() => TcpSession.OnDisconnect();

    void Push(NETWORK_STATE state)
    {
        if (m_TcpNetworkQueue.TryGetTarget(out var queue))
            queue.PushNetworkStateEvent(new(state));
    }
}
