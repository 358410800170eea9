namespace QuillaneGames.DataSet;

/// <summary>A battle ground of the arena.</summary>
public sealed class PVPStageData : StageColumns;
