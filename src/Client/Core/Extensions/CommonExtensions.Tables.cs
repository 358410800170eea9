using System.Diagnostics.CodeAnalysis;

namespace Quillane.Client.Core;

// Look-ups in the tables.
public static partial class CommonExtensions
{
    /// <summary>A row whose id is 0 counts as missing.</summary>
    public static bool IsNull([NotNullWhen(false)] this IDataItem? row) => row is null or { ID: 0 };

    public static bool IsNotNull([NotNullWhen(true)] this IDataItem? row) => !row.IsNull();

    /// <summary>The text of an alias. An alias without a row is shown as it is, and no alias gives no text.</summary>
    public static string FindDescription(this string? key, eStringType type = eStringType.Default)
    {
        if (key.IsNullOrEmpty())
            return "";
        IStringData? row = type switch
        {
            eStringType.Default => (IStringData?)DataStorage.Find<StringData>(key)
                ?? DataStorage.Find<StringTransData>(key),
            eStringType.Attract => DataStorage.Find<StringAttractData>(key),
            eStringType.Server => ServerStringManager.Instance.FindItem(key),
            eStringType.URL => DataStorage.Find<StringURLData>(key),
            _ => null,
        };
        return row is { ID: > 0 } ? row.Description : key;
    }

    /// <summary>The built-in text of an alias, for the screens that run before the download.</summary>
    public static string FindSystemDescription(this string alias) =>
        SystemTableManager.Instance.FindSystemStringDescription(alias);

    /// <summary>
    /// The text of an alias on a screen that may open before the download: the downloaded texts once they are loaded,
    /// else the built-in ones, rather than asking tables that are not there yet.
    /// </summary>
    public static string FindDescriptionOrSystem(this string alias) =>
        DataStorage.Store.Contains(nameof(StringData)) && alias.FindDescription() is var text && text != alias
            ? text
            : alias.FindSystemDescription();

    /// <summary>The price of a store row as it is shown; empty for an unknown id.</summary>
    public static string FindDisplayPrice(this int storeId) =>
        DataStorage.Find<StoreData>(storeId) switch
        {
            null or { ID: 0 } => "",
            { CostType: (int)eShopItemType.Cash } row => row.ShownPrice(),
            var row => $"{row.Price}",
        };

    /// <summary>The price that a store row shows on this device, of the one it has for each platform.</summary>
    public static string ShownPrice(this StoreData row) =>
        row.DisplayPrices.ElementAtOrDefault(DevicePlatform.Entry) ?? "";

    /// <summary>The picture path or address that a store row shows on this device, of the one it has for each platform.</summary>
    public static string ShownPicture(this StoreData row) =>
        row.PackagePaths.ElementAtOrDefault(DevicePlatform.Entry) ?? "";
}
