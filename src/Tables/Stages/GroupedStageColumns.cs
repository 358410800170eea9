namespace QuillaneGames.DataSet;

/// <summary>The columns of the side modes that list their stages by group.</summary>
public abstract class GroupedStageColumns : StageColumns
{
    [ColumnAfter(nameof(ID))]
    public int StageGroup { get; set; }

    /// <summary>The stage to clear first; which table holds it depends on the mode.</summary>
    [ColumnAfter(nameof(StageGroup))]
    public int OpenTerms { get; set; }

    [ColumnAfter(nameof(OpenTerms)), TextKey]
    public string OpenTermsText { get; set; } = "";

    [ColumnAfter(nameof(RepresentativeTable))]
    public int[] RepresentativeItemsNum { get; set; } = [];
}
