namespace QuillaneGames.DataSet;

/// <summary>A text of love mode.</summary>
public sealed class StringAttractData : StringColumns;
