namespace Quillane.Client.Net.TcpNetwork;

/// <summary>Decides what an owner's requests mean in one connection state; what a state leaves out is ignored.</summary>
public interface INetworkState
{
    void Enter(NetworkManager networkManager);

    void Connect(string? host, int port, IProtocolResolver protocolResolver) { }

    void Disconnect() { }

    void Reconnect() { }

    void Send(PacketStream packet) { }

    void Send(byte[] packet) { }
}
