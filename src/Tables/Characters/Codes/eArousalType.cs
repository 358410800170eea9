namespace QuillaneGames.DataSet;

/// <summary>The form that a character has awakened to.</summary>
public enum eArousalType
{
    Normal = 1,
    Zedazar = 2,
    Dovu = 3,
}
