namespace Quillane.Client.Net.TcpNetwork;

/// <summary>Takes a session's frames and events, and passes its owner's requests down to it.</summary>
public interface IClientSession
{
    TCPSession TcpSession { get; }

    void OnRead(PacketStream packet);

    void OnConnected();

    void OnDisconnected();

    void Send(PacketStream packet);

    void Send(byte[] packet);

    void Disconnect();
}
