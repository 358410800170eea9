/*
 * Copies one mission's ids, state, clear count and expiry from its wire segment, unconverted.
 * Accept overwrites all five fields, so an existing packet can be refreshed in place.
 */
using protocols;

namespace Quillane.Client.Net;

/// <summary>The player's progress on one mission.</summary>
public sealed class MissionPacket
{
    public ulong MissionUID;
    public int MissionID;
    public int MissionState;
    public int ClearCount;
    public long ExpireTime;

    public MissionPacket(MissionSegment segment) => Accept(segment);

    public void Accept(MissionSegment segment)
    {
        MissionUID = segment.MissionUID;
        MissionID = segment.MissionID;
        MissionState = segment.MissionState;
        ClearCount = segment.ClearCount;
        ExpireTime = segment.ExpireTime;
    }
}
