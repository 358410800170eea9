using protocols;

namespace Quillane.Protocol;

/// <summary>The three fields at the start of a socket frame; the length counts the header too.</summary>
public readonly record struct FrameHeader(PacketType Type, ushort Length, ushort Hash)
{
    /// <summary>A stream cannot be resynchronised after a length for which this is false.</summary>
    public bool HasValidLength => Length is >= ClientCommon.HeaderSize and <= ClientCommon.MaxFrameSize;
}
