namespace Quillane.Client.Net;

/// <summary>Today's bonus or strategy stages. A value: store it back after changing it.</summary>
public struct BonusStagePacket
{
    public int Week;
    public int PlayMaxCount;

    /// <summary>The plays that are left.</summary>
    public int PlayCount;
    public int StageGroupId;
    public int ModeDayDataSetId;
    public int ResetCost;
    public int ResetCount;
    public int ResetMaxCount;
    public int[] ClearMainStageIds;
    public int[] ClearBonusStageIds;
}
