namespace QuillaneGames.DataSet;

/// <summary>The title and body of a mail.</summary>
public sealed class MailboxStringData : TableRow, IDataNamedItem
{
    public string Alias { get; set; } = "";
    public string Title { get; set; } = "";
    public string Description { get; set; } = "";
}
