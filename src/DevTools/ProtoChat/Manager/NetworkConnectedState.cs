/*
 * Serves NetworkManager once it takes a CONNECT event from the queue; without a client session,
 * sends and disconnects do nothing.
 */
namespace PROTO_TCPCLIENT;

/// <summary>Connected: sends go to the client session, and disconnecting closes it.</summary>
public sealed class NetworkConnectedState(IClientSession? clientSession) : INetworkState
{
    readonly IClientSession? mClientSession = clientSession;

    /// <summary>
    /// SwitchStateHandle installs this state before it calls Enter, so the channel login sent from
    /// here goes out through this state's Send.
    /// </summary>
    public void Enter(NetworkManager manager) => manager.OnConnectEventFire();

    public void Connect(string host, int port, IProtocolResolver protocolResolver) { }

    public void Disconnect() => mClientSession?.Disconnect();

    public void Reconnect() { }

    public void Send(PacketStream packet) => mClientSession?.Send(packet);

    public void Send(byte[] bytes) => mClientSession?.Send(bytes);
}
