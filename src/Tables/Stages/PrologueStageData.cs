namespace QuillaneGames.DataSet;

/// <summary>The battle of the prologue.</summary>
public sealed class PrologueStageData : StageColumns;
