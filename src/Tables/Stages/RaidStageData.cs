namespace QuillaneGames.DataSet;

/// <summary>The battle ground of a raid.</summary>
public sealed class RaidStageData : StageColumns
{
    [ColumnAfter(nameof(NpcCharacter))]
    public int[] StageItemPosition2 { get; set; } = [];

    [ColumnAfter(nameof(StageItemPosition2))]
    public int NpcCharacter3 { get; set; }
}
