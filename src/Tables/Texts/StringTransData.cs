namespace QuillaneGames.DataSet;

/// <summary>A text for keys that <see cref="StringData"/> lacks.</summary>
public sealed class StringTransData : StringColumns;
