using protocols;

namespace Quillane.Client.Net;

/// <summary>Today's event stages. A value: store it back after changing it.</summary>
public struct EventStagePacket(ListupEventStageResponse reply)
{
    public int Week = reply.StageWeek;
    public int PlayMaxCount = reply.RemainMax;

    /// <summary>The plays that are left.</summary>
    public int PlayCount = reply.RemainPlay;
    public int StageGroupId = reply.StageGroup;
    public int ModeDayDataSetId = reply.ModeDayID;
    public int[] ClearMainStageIds = reply.GetClearMainStagesArray() ?? [];
    public int[] ClearEventStageIds = reply.GetClearEventStagesArray() ?? [];
}
