namespace QuillaneGames.DataSet;

/// <summary>What an experience or grade row applies to.</summary>
public enum eCharacterKindType
{
    Character = 1,
    Equipment = 2,
}
