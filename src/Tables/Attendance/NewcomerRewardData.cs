namespace QuillaneGames.DataSet;

/// <summary>A day of the calendar for new players.</summary>
public sealed class NewcomerRewardData : EventCalendarColumns;
