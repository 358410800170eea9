/*
 * Holds one illustration change of a dialogue as plain values; it implements IDataItem directly,
 * so it declares its own ID and no column rules.
 */
namespace QuillaneGames.DataSet;

/// <summary>A change of illustration in a dialogue.</summary>
public sealed class IllustData : IDataItem
{
    public int Dialogue_id { get; set; }
    public int ID { get; set; }
    public int EventTiming { get; set; }
    public string Resource { get; set; } = "";
    public int Position { get; set; }
    public int Brightness { get; set; }
    public int Layer { get; set; }
    public int Active { get; set; }
    public int Expression { get; set; }
}
