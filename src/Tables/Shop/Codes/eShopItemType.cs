namespace QuillaneGames.DataSet;

/// <summary>What a product is paid with.</summary>
public enum eShopItemType
{
    None = 0,
    Cash = 1,
    Gem = 2,
    Gold = 3,
    Hamburger = 4,
    Shoes = 5,
    FriendPoint = 6,
    RankPoint = 7,
    EventPoint = 8,
    Zedazar = 11,
    Equipment = 12,
    Stigma = 13,
}
