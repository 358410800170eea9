namespace QuillaneGames.DataSet;

/// <summary>A cover over part of the screen.</summary>
public sealed class TutorialEventBlindData : TableRow
{
    public float X { get; set; }
    public float Y { get; set; }
    public int Width { get; set; }
    public int Height { get; set; }

    /// <summary>The objects that get the message when the event starts.</summary>
    public string ObjName { get; set; } = "";
    public string SendMessage { get; set; } = "";

    /// <summary>Above 0, the seconds after which the event ends by itself.</summary>
    public float AutoClose { get; set; }
}
