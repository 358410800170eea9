/*
 * Passes sends and disconnects to the session; Connect and Reconnect fall to the interface's empty
 * defaults.
 */
namespace Quillane.Client.Net.TcpNetwork;

/// <summary>The state in which frames travel.</summary>
public sealed class NetworkConnectedState(IClientSession? clientSession) : INetworkState
{
    public void Enter(NetworkManager networkManager) => networkManager.OnConnectEventFire();

    /// <summary>
    /// The state changes only when Pump takes the resulting event.
    /// </summary>
    public void Disconnect() => clientSession?.Disconnect();

    public void Send(PacketStream packet) => clientSession?.Send(packet);

    public void Send(byte[] packet) => clientSession?.Send(packet);
}
