namespace Quillane.Client.Net;

/// <summary>Where the player's abyss run stands. A value: store it back after changing it.</summary>
public struct AbyssStagePacket
{
    public int ResetCost;
    public int RemainPlay;
    public int StageGroupId;
    public int StageLevelId;
    public int LastStageId;
    public int[] ClearAbyssStageIds;
    public int[] ClearAbyssStageGroupIdss;
    public AbyssLevelGroupPacket[] StageLevelGroups;

    /// <summary>0 after a list-up; the begin of a battle brings it.</summary>
    public int VantorelEnergy;
}
