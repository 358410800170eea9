namespace QuillaneGames.DataSet;

/// <summary>The kind of status effect that a Vantorel attribute grants.</summary>
public enum eAttributeAbnormalType
{
    Buff = 5,
    Debuff = 6,
}
