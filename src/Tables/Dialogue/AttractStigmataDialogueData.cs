namespace QuillaneGames.DataSet;

/// <summary>A line spoken when love reaches a stat tier.</summary>
public sealed class AttractStigmataDialogueData : DialogueColumns;
