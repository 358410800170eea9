namespace QuillaneGames.DataSet;

/// <summary>One love level; the id is the level.</summary>
public sealed class AttractExpData : TableRow
{
    /// <summary>The experience needed to pass through the level.</summary>
    [Between(1, int.MaxValue)]
    public int AttractExp { get; set; }

    /// <summary>The total at its end.</summary>
    public int AttractExpTotal { get; set; }
    public int AttractState { get; set; }
    public int StigmaCheck { get; set; }

    [Content(ContentKind.Template)]
    public string AttractBG { get; set; } = "";
}
