namespace QuillaneGames.DataSet;

/// <summary>A day of the calendar for returning players.</summary>
public sealed class ComebackRewardData : EventCalendarColumns;
