namespace QuillaneGames.DataSet;

/// <summary>An achievement; its id lies above 20000.</summary>
public sealed class MissionAchieveData : MissionColumns;
