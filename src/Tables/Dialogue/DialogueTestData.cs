namespace QuillaneGames.DataSet;

/// <summary>A line of a test dialogue.</summary>
public sealed class DialogueTestData : DialogueColumns;
