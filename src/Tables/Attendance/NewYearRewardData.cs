namespace QuillaneGames.DataSet;

/// <summary>A day of the New Year calendar.</summary>
public sealed class NewYearRewardData : EventCalendarColumns;
