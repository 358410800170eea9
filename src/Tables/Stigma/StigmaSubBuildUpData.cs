namespace QuillaneGames.DataSet;

/// <summary>A sub-option that enhancing adds.</summary>
public sealed class StigmaSubBuildUpData : StigmaOptionColumns;
