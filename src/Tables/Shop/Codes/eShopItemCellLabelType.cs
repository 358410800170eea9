namespace QuillaneGames.DataSet;

/// <summary>The label on a shop cell.</summary>
public enum eShopItemCellLabelType
{
    None = 0,
    New = 1,
    Popularity = 2,
    Recommendation = 3,
    Discount = 4,
    Limit = 5,
    Event = 6,
}
