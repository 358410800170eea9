namespace QuillaneGames.DataSet;

/// <summary>A text for the screens that come before the download; built in.</summary>
public sealed class SystemStringData : StringColumns;
