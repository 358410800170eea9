namespace QuillaneGames.DataSet;

/// <summary>A page of the popup that meets the player on entering the lobby.</summary>
public sealed class EventPageData : AnnouncementColumns;
