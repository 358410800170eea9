namespace QuillaneGames.DataSet;

/// <summary>A line of a love-mode talk, or of the reply to an answer.</summary>
public sealed class AttractDialogueData : DialogueColumns;
