namespace QuillaneGames.DataSet;

/// <summary>What kind of product a store row is (<see cref="StoreData.ProductType"/>).</summary>
public enum eStoreProductType
{
    /// <summary>A good of the shop or a summons, sold as often as its row allows.</summary>
    Goods = 1,

    /// <summary>A pass: it gives its goods at once and sells again after its row's days.</summary>
    Pass = 2,

    /// <summary>A package, sold once.</summary>
    Package = 3,

    /// <summary>A supply bundle, sold once as a package is.</summary>
    Bundle = 4,
}
