namespace QuillaneGames.DataSet;

/// <summary>What a loading screen shows.</summary>
public enum eLoadingType
{
    Character = 1,
    Tip = 2,
}
