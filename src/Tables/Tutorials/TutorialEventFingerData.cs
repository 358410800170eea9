namespace QuillaneGames.DataSet;

/// <summary>A finger that points at a control.</summary>
public sealed class TutorialEventFingerData : TableRow
{
    public int Shape { get; set; }
    public float X { get; set; }
    public float Y { get; set; }
    public int Width { get; set; }
    public int Height { get; set; }

    /// <summary>The objects that get the message on the tap.</summary>
    public string ObjName { get; set; } = "";
    public string SendMessage { get; set; } = "";
}
