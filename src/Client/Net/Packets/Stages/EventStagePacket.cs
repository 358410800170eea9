namespace Quillane.Client.Net;

/// <summary>Today's event stages. A value: store it back after changing it.</summary>
public struct EventStagePacket
{
    public int Week;
    public int PlayMaxCount;

    /// <summary>The plays that are left.</summary>
    public int PlayCount;
    public int StageGroupId;
    public int ModeDayDataSetId;
    public int[] ClearMainStageIds;
    public int[] ClearEventStageIds;
}
