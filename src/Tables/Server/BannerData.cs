namespace QuillaneGames.DataSet;

/// <summary>
/// A banner of the lobby's strip. It leads to its growth event, which it shows only while that runs; or else to its
/// shortcut, or without one to its page.
/// </summary>
public sealed class BannerData : AnnouncementColumns
{
    [RowOf<ShortcutData>]
    public int ShortcutID { get; set; }

    [RowOf<GrowthEventData>]
    public int GrowthEventID { get; set; }
}
