namespace QuillaneGames.DataSet;

/// <summary>A line of the main story.</summary>
public sealed class DialogueData : DialogueColumns;
