namespace QuillaneGames.DataSet;

/// <summary>An ordinary character, or a material for levels, grades or limit breaks.</summary>
public enum eCharacterCardType
{
    Nomal = 0,
    Level = 1,
    Grade = 2,
    Limit = 3,
}
