namespace QuillaneGames.DataSet;

/// <summary>A day of the calendar for a closed test.</summary>
public sealed class CBTRewardData : EventCalendarColumns;
