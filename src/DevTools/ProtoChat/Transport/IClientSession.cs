namespace PROTO_TCPCLIENT;

/// <summary>What a session tells the layer above it, from the socket's threads, and what that layer asks of it.</summary>
public interface IClientSession
{
    TCPSession TcpSession { get; }

    void OnRead(PacketStream packet);

    void OnConnected();

    void OnDisconnected();

    void Send(PacketStream packet);

    void Send(byte[] bytes);

    void Disconnect();
}
