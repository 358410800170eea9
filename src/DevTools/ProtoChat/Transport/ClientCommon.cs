namespace PROTO_TCPCLIENT;

/// <summary>The layout of a frame's header: id, packet size and hash, two little-endian bytes each.</summary>
/// <remarks>The same layout as the game's sockets, whose agreed hash value it writes too.</remarks>
public static class ClientCommon
{
    public const int ID_SIZE = 2;
    public const int PACKET_SIZE = 2;
    public const int HASH_SIZE = 2;
    public const int ID_SIZE_OFFSET = 0;
    public const int PACKET_SIZE_OFFSET = ID_SIZE + ID_SIZE_OFFSET;
    public const int HASH_SIZE_OFFSET = PACKET_SIZE + PACKET_SIZE_OFFSET;
    public const int HEADER_SIZE = ID_SIZE + PACKET_SIZE + HASH_SIZE;

    /// <summary>The fixed value of every sent frame's hash field.</summary>
    public const ushort Hash = Quillane.Protocol.ClientCommon.Hash;

    /// <summary>Received frames longer than this are logged as suspicious.</summary>
    public const int MAX_PACKET_SIZE = 1000;
}
