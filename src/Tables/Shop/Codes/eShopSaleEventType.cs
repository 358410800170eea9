namespace QuillaneGames.DataSet;

/// <summary>The kind of a product's special offer.</summary>
public enum eShopSaleEventType
{
    None = 0,
    Sale = 1,
    Bonus = 2,
}
