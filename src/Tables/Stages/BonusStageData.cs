namespace QuillaneGames.DataSet;

/// <summary>A bonus or strategy stage.</summary>
public sealed class BonusStageData : GroupedStageColumns;
