namespace QuillaneGames.DataSet;

/// <summary>A day of the calendar for the opening of the service.</summary>
public sealed class OpenEventRewardData : EventCalendarColumns;
