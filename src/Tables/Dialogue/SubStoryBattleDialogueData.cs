namespace QuillaneGames.DataSet;

/// <summary>A line of a side story.</summary>
public sealed class SubStoryBattleDialogueData : DialogueColumns;
