namespace QuillaneGames.DataSet;

/// <summary>A character that only the game puts on a field.</summary>
public sealed class CharEnemyData : CharacterColumns;
