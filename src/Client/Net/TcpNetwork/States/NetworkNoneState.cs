/*
 * Keeps the manager that Enter passes in and starts a connection through it with no earlier
 * session, so Enter must run before Connect.
 */
namespace Quillane.Client.Net.TcpNetwork;

/// <summary>The state before the first connection.</summary>
public sealed class NetworkNoneState : INetworkState
{
    NetworkManager m_NetworkManager = null!;

    public void Enter(NetworkManager networkManager) => m_NetworkManager = networkManager;

    public void Connect(string? host, int port, IProtocolResolver protocolResolver) =>
        m_NetworkManager.StartConnect(host, port, protocolResolver, session: null);
}
