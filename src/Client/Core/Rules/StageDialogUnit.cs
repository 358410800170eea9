namespace Quillane.Client.Core;

/// <summary>A dialogue of a stage: its first line, its round counted from 0, and the table's timing code.</summary>
public sealed record StageDialogUnit(int DialogId, int DialogRound, int DialogTiming);
