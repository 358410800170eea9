/*
 * Starts the manager's first connection and ignores sends, disconnects and reconnects until
 * another state replaces it.
 */
namespace PROTO_TCPCLIENT;

/// <summary>Before the first connection: only connecting does anything, and that once in the manager's life.</summary>
public sealed class NetworkNoneState : INetworkState
{
    /// <summary>
    /// Null until Enter, which OnAwake brings about by switching to NONE.
    /// </summary>
    NetworkManager mNetworkManager = null!;

    public void Enter(NetworkManager manager) => mNetworkManager = manager;

    public void Connect(string host, int port, IProtocolResolver protocolResolver)
    {
        // Stored before the attempt starts, because OnConnnectComplete runs on a pool thread and
        // gives the stored resolver to the new ClientSession.
        mNetworkManager.SettingConnector(host, port, protocolResolver);
        var connector = new TCPConnector
        {
            connectHandler = mNetworkManager.OnConnnectComplete,
            failHandler = mNetworkManager.OnConnectFail,
        };
        connector.Connect(host, port, protocolResolver, null);
    }

    public void Disconnect() { }

    public void Reconnect() { }

    public void Send(PacketStream packet) { }

    public void Send(byte[] bytes) { }
}
