using protocols;

namespace Quillane.Client.Net;

/// <summary>Where the player's abyss run stands. A value: store it back after changing it.</summary>
public struct AbyssStagePacket(ListupAbyssStageResponse reply)
{
    public int ResetCost = reply.ResetCost;
    public int RemainPlay = reply.RemainPlay;
    public int StageGroupId = reply.StageGroup;
    public int StageLevelId = reply.StageLevel;
    public int LastStageId = reply.StageID;
    public int[] ClearAbyssStageIds = reply.GetClearAbyssStagesArray() ?? [];
    public int[] ClearAbyssStageGroupIdss = reply.GetClearAbyssStageGroupArray() ?? [];
    public AbyssLevelGroupPacket[] StageLevelGroups = Vectors.Each(
        reply.StageGroupsLength,
        reply.StageGroups,
        group => new AbyssLevelGroupPacket(group)
    );

    /// <summary>0 after a list-up; the begin of a battle brings it.</summary>
    public int VantorelEnergy;
}
