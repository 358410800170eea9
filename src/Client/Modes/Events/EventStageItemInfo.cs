namespace Quillane.Client.Modes;

/// <summary>
/// One stage of the event list: its row, whether it can be entered, whether plays are left, and whether its open terms
/// are met (the story of the information popup waits for that).
/// </summary>
public readonly record struct EventStageItemInfo(
    EventStageData TableData,
    bool IsOpen,
    bool IsPossibleEntry,
    bool IsClear
);
