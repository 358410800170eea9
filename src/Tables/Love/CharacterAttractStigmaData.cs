namespace QuillaneGames.DataSet;

/// <summary>A stat tier of love mode. A heroine's tiers stand in ascending order.</summary>
public sealed class CharacterAttractStigmaData : TableRow
{
    [RowOf<CharacterAttractGroupData>]
    public int AttractID { get; set; }
    public string Name { get; set; } = "";
    public int SpecType { get; set; }

    /// <summary>The love level from which it applies.</summary>
    public int SpecLevel { get; set; }

    /// <summary>The bonus in percent.</summary>
    public int SpecTypeRate { get; set; }
    public int SpecText { get; set; }

    [RowOf<AttractStigmataDialogueData>]
    public int DialogID { get; set; }
}
