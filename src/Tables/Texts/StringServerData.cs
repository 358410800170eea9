namespace QuillaneGames.DataSet;

/// <summary>The text of a server reply; built in.</summary>
public sealed class StringServerData : StringColumns;
