namespace QuillaneGames.DataSet;

/// <summary>A text of the game's screens.</summary>
public sealed class StringData : StringColumns;
