namespace QuillaneGames.DataSet;

/// <summary>The table that a text key is looked up in.</summary>
public enum eStringType
{
    Default = 0,
    Attract = 1,
    Server = 2,
    System = 3,
    URL = 4,
}
