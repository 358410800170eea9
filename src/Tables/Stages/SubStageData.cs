namespace QuillaneGames.DataSet;

/// <summary>A stage of a heroine's side story.</summary>
public sealed class SubStageData : StageColumns
{
    [ColumnAfter(nameof(ID)), RowOf<CharacterAttractGroupData>]
    public int AttractID { get; set; }

    [ColumnAfter(nameof(ChrEffect)), Code<eStageStartType>]
    public int StageStartValue { get; set; }
}
