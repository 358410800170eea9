namespace Quillane.Tables.Formulas;

/// <summary>How often a store row sells, for the shop that sells it and the screens that show it.</summary>
public static class StoreSales
{
    /// <summary>A package or a supply bundle sells once; goods and passes sell again.</summary>
    public static bool SellsOnce(this StoreData row) => row.ProductType >= (int)eStoreProductType.Package;
}
