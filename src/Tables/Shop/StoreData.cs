namespace QuillaneGames.DataSet;

/// <summary>A product of any shop. Its name and description are shown as stored.</summary>
public sealed class StoreData : TableRow
{
    /// <summary>The group of <see cref="OptionalPackageData"/> that the buyer picks from.</summary>
    public int OptionalPackage { get; set; }

    /// <summary>The same for <see cref="OptionalEquipmentPackageData"/>.</summary>
    public int OptionalEquipmentPackage { get; set; }
    public int OptionCount { get; set; }
    public string Name { get; set; } = "";
    public string Description { get; set; } = "";

    [Content(ContentKind.Any)]
    public string Icon { get; set; } = "";
    public int ProductGroup { get; set; }
    public int PurchaseOrder { get; set; }

    /// <summary>The kind of product; whether it sells once is <see cref="Quillane.Tables.Formulas.StoreSales.SellsOnce"/>.</summary>
    [Code<eStoreProductType>]
    public int ProductType { get; set; }

    [RowOf<ItemData>]
    public int ItemID { get; set; }
    public int Summons { get; set; }

    /// <summary>The tab that lists it.</summary>
    public int ProductTabs { get; set; }

    [Code<eShopItemType>]
    public int CostType { get; set; }
    public int Price { get; set; }

    /// <summary>For real money: the price on Android and elsewhere, then on iOS.</summary>
    public string[] DisplayPrices { get; set; } = [];

    /// <summary>A package's picture, by platform as the prices; a web address is downloaded.</summary>
    public string[] PackagePaths { get; set; } = [];
    public int Quantity { get; set; }

    [Code<eShopItemCellLabelType>]
    public int RecommendIcon { get; set; }
    public int GiveItems { get; set; }
    public int Repurchase { get; set; }
    public int ValidDay { get; set; }

    [Code<eShopSaleEventType>]
    public int Sale { get; set; }
    public int SaleRate { get; set; }

    /// <summary>Only rows with 1 are listed.</summary>
    public int Show { get; set; }
    public int FreeTime { get; set; }

    /// <summary>The purchase limit.</summary>
    public int Available { get; set; }
    public int ResetType { get; set; }
    public int Mileage { get; set; }

    /// <summary>A one-time offer shown in its place in the "tw" edition.</summary>
    [RowOf<StoreData>]
    public int OneTime { get; set; }
    public int LimiterBuy { get; set; }
    public string OneStoreCode { get; set; } = "";
    public string GoogleCode { get; set; } = "";
    public string IosCode { get; set; } = "";
    public int Doubleprice { get; set; }
}
