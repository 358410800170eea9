namespace QuillaneGames.DataSet;

/// <summary>Whether a status effect is a lock, helps or harms.</summary>
public enum eBuffType
{
    Vantorel = 1,
    Buff = 2,
    DeBuff = 3,
}
