namespace QuillaneGames.DataSet;

/// <summary>A change of background in a dialogue.</summary>
public sealed class BackGroundData : IDataItem
{
    public int Dialogue_id { get; set; }
    public int ID { get; set; }
    public int EventTiming { get; set; }
    public string Resource { get; set; } = "";
    public int Active { get; set; }
    public int SceneEffect { get; set; }
}
