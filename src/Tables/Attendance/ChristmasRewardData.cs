namespace QuillaneGames.DataSet;

/// <summary>A day of the Christmas calendar.</summary>
public sealed class ChristmasRewardData : EventCalendarColumns;
