namespace QuillaneGames.DataSet;

/// <summary>A stigma's main option.</summary>
public sealed class StigmaMainOptionData : StigmaOptionColumns;
