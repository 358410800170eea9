namespace Quillane.Client.Modes;

/// <summary>One floor of the abyss list: its row, whether it can be entered, and whether it is cleared.</summary>
public readonly record struct AbyssStageItemInfo(AbyssStageData TableData, bool IsOpen, bool IsClear);
