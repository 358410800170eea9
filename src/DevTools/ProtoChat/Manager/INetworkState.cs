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
