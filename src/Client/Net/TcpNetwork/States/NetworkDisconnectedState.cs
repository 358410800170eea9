namespace Quillane.Client.Net.TcpNetwork;

/// <summary>The state after a connection has ended, from which its session can be connected again.</summary>
public sealed class NetworkDisconnectedState(
    string? lastHost,
    int lastPort,
    IProtocolResolver lastResolver,
    IClientSession? clientSession
) : INetworkState
{
    NetworkManager m_NetworkManager = null!;
    string? m_Host = lastHost;
    int m_Port = lastPort;
    IProtocolResolver m_ProcotolResolver = lastResolver;

    public void Enter(NetworkManager networkManager)
    {
        m_NetworkManager = networkManager;
        // Owners schedule their reconnection from this event, even after a Disconnect(false) of their own.
        networkManager.TryReconnect = true;
        networkManager.OnDisconnectEventFire();
    }

    public void Connect(string? host, int port, IProtocolResolver protocolResolver)
    {
        (m_Host, m_Port, m_ProcotolResolver) = (host, port, protocolResolver);
        Reconnect();
    }

    public void Reconnect() =>
        m_NetworkManager.StartConnect(m_Host, m_Port, m_ProcotolResolver, clientSession?.TcpSession);
}
