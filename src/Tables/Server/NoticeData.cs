namespace QuillaneGames.DataSet;

/// <summary>An entry of the lobby's notice board, in plain text.</summary>
public sealed class NoticeData : AnnouncementColumns
{
    public string Title { get; set; } = "";
    public string Date { get; set; } = "";
    public string Text { get; set; } = "";
}
