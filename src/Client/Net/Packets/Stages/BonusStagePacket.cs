using protocols;

namespace Quillane.Client.Net;

/// <summary>Today's bonus or strategy stages. A value: store it back after changing it.</summary>
public struct BonusStagePacket(ListupBonusStageResponse reply)
{
    public int Week = reply.StageWeek;
    public int PlayMaxCount = reply.RemainMax;

    /// <summary>The plays that are left.</summary>
    public int PlayCount = reply.RemainPlay;
    public int StageGroupId = reply.StageGroup;
    public int ModeDayDataSetId = reply.ModeDayID;
    public int ResetCost = reply.ResetCost;
    public int ResetCount = reply.ResetCount;
    public int ResetMaxCount = reply.ResetMax;
    public int[] ClearMainStageIds = reply.GetClearMainStagesArray() ?? [];
    public int[] ClearBonusStageIds = reply.GetClearBonusStagesArray() ?? [];
}
