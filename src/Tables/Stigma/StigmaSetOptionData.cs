namespace QuillaneGames.DataSet;

/// <summary>The bonus of a stigma set; it is in no stat sum.</summary>
public sealed class StigmaSetOptionData : TableRow
{
    public int SetKind { get; set; }
    public int SetValue { get; set; }

    [Code<eStigmaAbilityType>]
    public int Kind { get; set; }
    public int Value { get; set; }
}
