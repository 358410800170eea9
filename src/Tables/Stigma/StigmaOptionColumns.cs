namespace QuillaneGames.DataSet;

/// <summary>The columns of an option line of a stigma.</summary>
public abstract class StigmaOptionColumns : TableRow
{
    public int Group { get; set; }

    [Code<eStigmaAbilityType>]
    public int Kind { get; set; }
    public int Value { get; set; }

    /// <summary>The row's weight in its group.</summary>
    public int Random { get; set; }
}
