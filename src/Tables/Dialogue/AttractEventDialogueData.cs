namespace QuillaneGames.DataSet;

/// <summary>A line of a love-mode event.</summary>
public sealed class AttractEventDialogueData : DialogueColumns;
