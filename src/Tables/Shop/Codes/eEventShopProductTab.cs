namespace QuillaneGames.DataSet;

/// <summary>The tabs of the event shop.</summary>
public enum eEventShopProductTab
{
    Summons = 31,
    Shop = 32,
    Mission = 33,
}
