namespace QuillaneGames.DataSet;

/// <summary>A character that a player can own.</summary>
public sealed class CharacterData : CharacterColumns;
