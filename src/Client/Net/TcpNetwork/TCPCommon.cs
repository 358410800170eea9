namespace Quillane.Client.Net.TcpNetwork;

/// <summary>The buffer sizes of a socket session and the connection states that its manager tracks.</summary>
public static class TCPCommon
{
    public const int SendBufferqueuePower = 10;
    public const int RecvBufferqueuePower = 14;
    public const int SendBufferSize = 2048;
    public const int RecvBufferSize = 4096;

    public enum NETWORK_STATE : byte
    {
        CONNECT,
        DISCONNECT,
        NONE,
    }
}
