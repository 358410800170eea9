namespace QuillaneGames.DataSet;

/// <summary>A stage of the main story.</summary>
public sealed class StageData : StageColumns;
