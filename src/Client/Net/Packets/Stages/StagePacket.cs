using protocols;

namespace Quillane.Client.Net;

/// <summary>The player's record on one stage.</summary>
public sealed class StagePacket
{
    public int DatasetId;
    public int WinCount;
    public int LoseCount;
    public int MinPoint;
    public int MaxPoint;

    /// <summary>When the stage's built-in helper was last taken along.</summary>
    public long NpcBattleTime;

    public StagePacket(StageSegment segment) => Accept(segment);

    public StagePacket(int stageId) => DatasetId = stageId;

    public void Accept(StageSegment segment)
    {
        DatasetId = segment.DatasetId;
        WinCount = segment.WinCount;
        LoseCount = segment.LoseCount;
        MinPoint = segment.MinPoint;
        MaxPoint = segment.MaxPoint;
        NpcBattleTime = segment.NpcBattleTime;
    }
}
