namespace QuillaneGames.DataSet;

/// <summary>A day of the Lunar New Year calendar.</summary>
public sealed class LunarNewYearRewardData : EventCalendarColumns;
