/*
 * Implements IDataItem directly and so declares its own ID, where the other tables inherit theirs
 * from TableRow.
 */
namespace QuillaneGames.DataSet;

/// <summary>A combo of the special attack.</summary>
public sealed class VantorelComboData : IDataItem
{
    public int ID { get; set; }
    public string Name { get; set; } = "";
    public int[] VantorelGrade { get; set; } = [];
    public int VantorelType { get; set; }
    public int AbilityType { get; set; }
}
