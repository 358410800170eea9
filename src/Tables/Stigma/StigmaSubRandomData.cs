namespace QuillaneGames.DataSet;

/// <summary>A random or fixed sub-option.</summary>
public sealed class StigmaSubRandomData : StigmaOptionColumns;
