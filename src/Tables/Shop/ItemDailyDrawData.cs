namespace QuillaneGames.DataSet;

/// <summary>The item and amount, for each draw group, of the n-th lucky touch of the day; the id is n.</summary>
public sealed class ItemDailyDrawData : TableRow
{
    [Entries(2)]
    public int[] Group1 { get; set; } = [];

    [Entries(2)]
    public int[] Group2 { get; set; } = [];

    [Entries(2)]
    public int[] Group3 { get; set; } = [];

    [Entries(2)]
    public int[] Group4 { get; set; } = [];

    [Entries(2)]
    public int[] Group5 { get; set; } = [];

    [Entries(2)]
    public int[] Group6 { get; set; } = [];

    [Entries(2)]
    public int[] Group7 { get; set; } = [];

    [Entries(2)]
    public int[] Group8 { get; set; } = [];

    [Entries(2)]
    public int[] Group9 { get; set; } = [];

    [Entries(2)]
    public int[] Group10 { get; set; } = [];
}
