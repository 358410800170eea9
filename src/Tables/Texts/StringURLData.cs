namespace QuillaneGames.DataSet;

/// <summary>A web address.</summary>
public sealed class StringURLData : StringColumns;
