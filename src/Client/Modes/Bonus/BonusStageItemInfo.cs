namespace Quillane.Client.Modes;

/// <summary>One stage of the day's bonus or strategy list: its row, whether it is open, and whether plays are left.</summary>
public readonly record struct BonusStageItemInfo(BonusStageData TableData, bool IsOpen, bool IsPossibleEntry);
