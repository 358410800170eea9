/*
 * Copies a partner's own id and its table row id from the wire segment, through Accept.
 */
using protocols;

namespace Quillane.Client.Net;

/// <summary>One owned partner.</summary>
public sealed class LimiterPacket
{
    public ulong LimiterId;
    public int DatasetId;

    public LimiterPacket(LimiterSegment segment) => Accept(segment);

    public void Accept(LimiterSegment segment)
    {
        LimiterId = segment.LimiterId;
        DatasetId = segment.DatasetId;
    }
}
