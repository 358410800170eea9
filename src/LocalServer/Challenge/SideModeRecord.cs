namespace Quillane.LocalServer.Challenge;

/// <summary>What the day modes and the abyss remember of one player.</summary>
sealed class SideModeRecord
{
    /// <summary>By stage mode: the bonus stages 3, the strategy stages 4 and the event 8.</summary>
    public Dictionary<int, ModeDay> Days { get; set; } = [];

    /// <summary>The bonus and strategy stages won at least once.</summary>
    public HashSet<int> Cleared { get; set; } = [];

    public AbyssRun Abyss { get; set; } = new();
}

/// <summary>A mode's day: its row, the group drawn for it, the plays left and the resets bought.</summary>
sealed class ModeDay
{
    public DateOnly Day { get; set; }
    public int RowId { get; set; }
    public int StageGroup { get; set; }
    public int PlaysLeft { get; set; }
    public int Resets { get; set; }
}
