namespace QuillaneGames.DataSet;

/// <summary>A stage of the abyss.</summary>
public sealed class AbyssStageData : GroupedStageColumns
{
    [ColumnAfter(nameof(FirstCompensation))]
    public int StepCompensation { get; set; }
}
