namespace QuillaneGames.DataSet;

/// <summary>The columns that notices, banners and event pages share: two hosted files, either of which may be empty.</summary>
public abstract class AnnouncementColumns : TableRow
{
    public string Picture { get; set; } = "";
    public string Page { get; set; } = "";
}
