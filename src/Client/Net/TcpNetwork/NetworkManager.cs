using protocols;
using Quillane.Protocol;
using static Quillane.Client.Net.TcpNetwork.TCPCommon;

namespace Quillane.Client.Net.TcpNetwork;

/// <summary>One socket connection as its owner drives it from the main thread: prepare once, then pump every frame.</summary>
public sealed class NetworkManager
{
    INetworkState? m_NetworkState;
    string? m_Ip;
    int m_Port;
    IProtocolResolver m_ProtocolResolver = null!;

    // Replaced on a pool thread when a connection is made.
    volatile NetworkSyncQueue? m_NetworkSyncQueue;
    volatile IClientSession? m_ClientSession;

    /// <summary>Raised when an attempt fails, usually on a pool thread: a handler may only take a note.</summary>
    public event Action? ConnectFailEvent;

    public event Action? ConnectCompleteEvent;

    /// <summary>Raised whenever a connection ends, on request too.</summary>
    public event Action? DisconnectedCompleteEvent;

    public Action<PacketStream>? ReceiveEvent { get; set; }

    /// <summary>The state as of the last <see cref="Pump"/>; meaningless before <see cref="Prepare"/>.</summary>
    public NETWORK_STATE TcpState { get; private set; }

    public bool TryReconnect { get; set; } = true;

    /// <summary>Whether frames that came on the connection wait to be handed over by the next <see cref="Pump"/>s.</summary>
    public bool HoldsReceived => m_NetworkSyncQueue?.HasReceivePacket() == true;

    public static byte[] AddHeader(byte[] body) => SocketFrame.Build(PacketType.PacketForBufferReq, body);

    public void Prepare() => SwitchStateHandle(NETWORK_STATE.NONE);

    /// <summary>
    /// Whether the owner has asked the open connection to end: what it still has of the other side is no longer the
    /// owner's, which may already have moved on, to another server or another room.
    /// </summary>
    bool m_EndAsked;

    /// <summary>
    /// Applies at most one state change, then hands over at most one frame. An end that the other side made waits
    /// until the frames that came before it have been handed over, so that nothing that it sent before it closed, its
    /// last answers or why it closed, is lost with the connection; once the owner has asked for the end, nothing more
    /// is handed over.
    /// </summary>
    public void Pump()
    {
        if (m_NetworkSyncQueue is not { } queue)
            return;

        // The change is looked for before the frames: a frame that came before it is in the queue once it is.
        var changes = queue.HasNetworkStateEvent();
        var open = TcpState == NETWORK_STATE.CONNECT && !m_EndAsked;
        if (changes && !(open && queue.HasReceivePacket()) && queue.PopNetworkStateEvent() is { } change)
            SwitchStateHandle(change.Value);
        open = TcpState == NETWORK_STATE.CONNECT && !m_EndAsked;
        if (open && queue.HasReceivePacket() && queue.PopReceivePacket() is { } packet)
            OnReceive(packet);
    }

    /// <summary>Ignored while connected: disconnect first, and connect once that has been reported.</summary>
    public void Connect(string? host, int port, IProtocolResolver protocolResolver) =>
        m_NetworkState?.Connect(host, port, protocolResolver);

    public void Disconnect(bool tryReconnect)
    {
        TryReconnect = tryReconnect;
        m_EndAsked = TcpState == NETWORK_STATE.CONNECT;
        m_NetworkState?.Disconnect();
    }

    public void Reconnect() => m_NetworkState?.Reconnect();

    /// <summary>Sends one finished message; it is dropped while there is no connection.</summary>
    public void Send(byte[] byteBody) => m_NetworkState?.Send(AddHeader(byteBody));

    /// <summary>Answers a keep-alive request.</summary>
    public void SendPIng() => m_NetworkState?.Send(SocketFrame.Build(PacketType.PacketForSignalAliveAck));

    public void SettingConnector(string? host, int port, IProtocolResolver protocolResolver) =>
        (m_Ip, m_Port, m_ProtocolResolver) = (host, port, protocolResolver);

    public void OnReceive(PacketStream packet) => ReceiveEvent?.Invoke(packet);

    public void OnConnectEventFire() => ConnectCompleteEvent?.Invoke();

    public void OnDisconnectEventFire()
    {
        if (TryReconnect)
            DisconnectedCompleteEvent?.Invoke();
    }

    /// <summary>Starts an attempt, and remembers its server as the one that a later reconnect goes to.</summary>
    internal void StartConnect(string? host, int port, IProtocolResolver protocolResolver, TCPSession? session)
    {
        SettingConnector(host, port, protocolResolver);
        var connector = new TCPConnector { connectHandler = OnConnnectComplete, failHandler = OnConnectFail };
        if (connector.Connect(host, port, protocolResolver, session))
            return;

        TryReconnect = true;
        OnConnectFail();
    }

    void OnConnnectComplete(TCPSession tcpSession)
    {
        var queue = new NetworkSyncQueue();
        m_ClientSession = new ClientSession(tcpSession, queue, m_ProtocolResolver);
        m_NetworkSyncQueue = queue;
    }

    void OnConnectFail() => ConnectFailEvent?.Invoke();

    void SwitchStateHandle(NETWORK_STATE state)
    {
        if (state == TcpState)
            return;

        TcpState = state;
        m_EndAsked = false;
        m_NetworkState = state switch
        {
            NETWORK_STATE.CONNECT => new NetworkConnectedState(m_ClientSession),
            NETWORK_STATE.DISCONNECT => new NetworkDisconnectedState(m_Ip, m_Port, m_ProtocolResolver, m_ClientSession),
            _ => new NetworkNoneState(),
        };
        m_NetworkState.Enter(this);
    }
}
