/*
 * Passes a TCP session's packets and connection changes into the NetworkSyncQueue, which
 * NetworkManager.Step empties on the game thread, and hands sends and disconnects straight to the
 * session.
 */
using Quillane.Client.Core;

namespace PROTO_TCPCLIENT;

/// <summary>Between a session and the manager: the socket threads call it, and it only pushes into the queues.</summary>
public sealed class ClientSession : IClientSession
{
    readonly TCPSession mTcpSession;
    /// <summary>
    /// Held weakly, so this object does not keep the queue alive; NetworkManager holds the strong
    /// reference. Once the queue is collected, packets and events are dropped.
    /// </summary>
    readonly WeakReference<NetworkSyncQueue> mTcpNetworkQueue;

    public ClientSession(TCPSession tcpSession, NetworkSyncQueue networkSyncQueue, IProtocolResolver protocolResolver)
    {
        (mTcpSession, mTcpNetworkQueue) = (tcpSession, new(networkSyncQueue));
        // Comes after both fields are set, so that a callback from the session finds them in
        // place.
        tcpSession.SetClientSession(this);
        tcpSession.SetProtocolResolver(protocolResolver);
    }

    public TCPSession TcpSession => mTcpSession;

    public void OnRead(PacketStream packet)
    {
        if (!mTcpNetworkQueue.TryGetTarget(out var queue))
            return;
        if (packet.Size is 0 or > ClientCommon.MAX_PACKET_SIZE)
            Debug.LogFormat("OnRead -> {0}", packet.Size);
        queue.PushReceivePacket(packet);
    }

    public void OnConnected() => Push(NETWORK_STATE.CONNECT);

    public void OnDisconnected() => Push(NETWORK_STATE.DISCONNECT);

    public void Send(PacketStream packet) => mTcpSession.SendRequest(packet);

    public void Send(byte[] bytes) => mTcpSession.SendRequest(bytes);

    public void Disconnect() => mTcpSession.Disconnect();

    void Push(NETWORK_STATE state)
    {
        if (mTcpNetworkQueue.TryGetTarget(out var queue))
            queue.PushNetworkStateEvent(new(state));
    }
}
