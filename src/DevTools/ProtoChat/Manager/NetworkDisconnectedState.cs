/*
 * Keeps the address, resolver and client session that NetworkManager held when it switched to
 * DISCONNECT, so that Reconnect can use them again; sends are discarded meanwhile.
 */
namespace PROTO_TCPCLIENT;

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
        mNetworkManager = manager;
        manager.OnDisconnectEventFire();
    }

    public void Connect(string host, int port, IProtocolResolver protocolResolver) { }

    public void Disconnect() { }

    /// <summary>
    /// Success does not change the state from here: OnReconnectComplete is empty, and the switch
    /// comes when Step takes a CONNECT event from the queue. A failure is counted and raised as an
    /// event in a later Step.
    /// </summary>
    public void Reconnect()
    {
        var connector = new TCPConnector
        {
            connectHandler = mNetworkManager.OnReconnectComplete,
            failHandler = mNetworkManager.OnReconnectFail,
        };
        connector.Connect(mHost, mPort, mProcotolResolver, mClientSession?.TcpSession);
    }

    public void Send(PacketStream packet) { }

    public void Send(byte[] bytes) { }
}
