/*
 * Implements IDataItem itself instead of deriving from TableRow, so the catalogue's Table method
 * cannot take it.
 */
namespace QuillaneGames.DataSet;

/// <summary>A sub-option with its values.</summary>
public sealed class StigmaSubOptionData : IDataItem
{
    public int ID { get; set; }
    public int Group { get; set; }
    public string Name { get; set; } = "";
    public int Kind { get; set; }
    public int[] Value { get; set; } = [];
}
