namespace QuillaneGames.DataSet;

/// <summary>The mailbox tab of an item.</summary>
public enum eMailTapType
{
    None = 0,
    Goods = 1,
    Energy = 2,
    Summon = 3,
    Others = 4,
    Max = 5,
}
