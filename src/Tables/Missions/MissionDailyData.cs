namespace QuillaneGames.DataSet;

/// <summary>A daily mission; its id lies below 20000.</summary>
public sealed class MissionDailyData : MissionColumns;
