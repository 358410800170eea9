/*
 * Splits a connection's behaviour into state objects that a NetworkManager can hold, so that a
 * call with no meaning in a state does nothing. The first state dials, the connected one forwards
 * to its session, and the dropped one dials again. No state picks its successor: the connector
 * reports to the manager's handlers. Enter must come before Connect or Reconnect, which use the
 * manager it stores.
 */
namespace PROTO_TCPCLIENT;

/// <summary>What the manager does in one connection state.</summary>
public interface INetworkState
{
    void Enter(NetworkManager manager);

    void Connect(string host, int port, IProtocolResolver protocolResolver);

    void Disconnect();

    void Reconnect();

    void Send(PacketStream packet);

    void Send(byte[] bytes);
}

/// <summary>Before the first connection: only connecting does anything, and that once in the manager's life.</summary>
public sealed class NetworkNoneState : INetworkState
{
    NetworkManager mNetworkManager = null!;

    public void Enter(NetworkManager manager) => mNetworkManager = manager;

    public void Connect(string host, int port, IProtocolResolver protocolResolver)
    {
        // Comes before dialling, so the manager has the address and resolver by the time either
        // handler runs.
        mNetworkManager.SettingConnector(host, port, protocolResolver);
        var connector = new TCPConnector
        {
            connectHandler = mNetworkManager.OnConnnectComplete,
            failHandler = mNetworkManager.OnConnectFail,
        };
        // The null stands where Reconnect passes the old TCP session; a first connection has none.
        connector.Connect(host, port, protocolResolver, null);
    }

    public void Disconnect() { }

    public void Reconnect() { }

    /// <summary>
    /// Packets sent before the connection are dropped, not queued for later.
    /// </summary>
    public void Send(PacketStream packet) { }

    public void Send(byte[] bytes) { }
}

/// <summary>Connected: sends go to the client session, and disconnecting closes it.</summary>
public sealed class NetworkConnectedState(IClientSession? clientSession) : INetworkState
{
    /// <summary>
    /// May be null; disconnecting and sending then do nothing.
    /// </summary>
    readonly IClientSession? mClientSession = clientSession;

    public void Enter(NetworkManager manager) => manager.OnConnectEventFire();

    public void Connect(string host, int port, IProtocolResolver protocolResolver) { }

    public void Disconnect() => mClientSession?.Disconnect();

    public void Reconnect() { }

    public void Send(PacketStream packet) => mClientSession?.Send(packet);

    public void Send(byte[] bytes) => mClientSession?.Send(bytes);
}

/// <summary>Dropped: only reconnecting, with the same session, does anything.</summary>
public sealed class NetworkDisconnectedState(
    string host,
    int port,
    IProtocolResolver procotolResolver,
    IClientSession? clientSession
) : INetworkState
{
    NetworkManager mNetworkManager = null!;
    readonly string mHost = host;
    readonly int mPort = port;
    readonly IProtocolResolver mProcotolResolver = procotolResolver;
    readonly IClientSession? mClientSession = clientSession;

    public void Enter(NetworkManager manager)
    {
        // Stored before the event fires, so a listener that reconnects at once finds it set.
        mNetworkManager = manager;
        manager.OnDisconnectEventFire();
    }

    public void Connect(string host, int port, IProtocolResolver protocolResolver) { }

    public void Disconnect() { }

    public void Reconnect()
    {
        var connector = new TCPConnector
        {
            connectHandler = mNetworkManager.OnReconnectComplete,
            failHandler = mNetworkManager.OnReconnectFail,
        };
        // Dials the address given at construction. Without a client session the last argument is
        // null, as in a first connection.
        connector.Connect(mHost, mPort, mProcotolResolver, mClientSession?.TcpSession);
    }

    public void Send(PacketStream packet) { }

    public void Send(byte[] bytes) { }
}
