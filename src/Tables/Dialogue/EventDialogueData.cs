namespace QuillaneGames.DataSet;

/// <summary>A line of the event mode's story.</summary>
public sealed class EventDialogueData : DialogueColumns;
