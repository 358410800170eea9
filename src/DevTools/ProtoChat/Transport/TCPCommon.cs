namespace PROTO_TCPCLIENT;

/// <summary>The sizes of a session's buffers.</summary>
public static class TCPCommon
{
    /// <summary>A send ring holds 2 to this power bytes.</summary>
    public const int SEND_BUFFERQUEUE_POWER = 14;

    /// <summary>A receive ring holds 2 to this power bytes.</summary>
    public const int RECV_BUFFERQUEUE_POWER = 14;

    public const int SEND_BUFFER_SIZE = 4096;

    /// <summary>Twice this is the read buffer in which the stored bytes are split into frames.</summary>
    public const int RECV_BUFFER_SIZE = 4096;
}

/// <summary>The connection state that the manager hands over to the game thread.</summary>
public enum NETWORK_STATE : byte
{
    CONNECT = 0,
    DISCONNECT = 1,
    NONE = 2,
}
