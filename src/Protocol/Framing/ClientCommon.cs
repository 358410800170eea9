namespace Quillane.Protocol;

/// <summary>The layout of the header that precedes every message on a chat or raid socket.</summary>
public static class ClientCommon
{
    public const int IdSize = 2;
    public const int PacketSize = 2;
    public const int HashSize = 2;

    public const int IdSizeOffset = 0;
    public const int PacketSizeOffset = IdSizeOffset + IdSize;
    public const int HashSizeOffset = PacketSizeOffset + PacketSize;
    public const int HeaderSize = HashSizeOffset + HashSize;

    /// <summary>The longest frame that a client accepts, header included.</summary>
    public const int MaxFrameSize = 1000;

    /// <summary>The value that the client and its servers have agreed to put in every header's hash field.</summary>
    public const ushort Hash = 0x564C;
}
