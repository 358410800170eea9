using Quillane.Client.Core;
using Quillane.Client.Lobby;
using Quillane.Client.Net;
using Quillane.Client.Services;
using Quillane.Client.UI;

namespace Quillane.Client.Gacha;

/// <summary>
/// How a package is bought wherever it is offered, in the package shop and in the welcome popups: a price that the
/// gems cannot pay offers the shop's gem tab, a package without room for what it brings says so, a selective package
/// has its contents picked and booked, any other is confirmed; the screen that offered it hears of a purchase once it
/// has gone through.
/// </summary>
public static class PackagePurchase
{
    /// <summary>The tap on a package; <paramref name="bought"/> runs after a successful purchase.</summary>
    public static void Offer(StoreData row, Action? bought)
    {
        // Before any choice is made or booked: a package that cannot be paid offers the shop's gem tab instead.
        if (row.CostType == (int)eShopItemType.Gem && Gems() < row.Price)
        {
            ShopBuyPopupScene.OnClickOK = () => SceneLoader.LoadToShopScene(eShopTapType.Gem);
            ShopBuyPopupScene.Show(row.ID, eLackCoinType.None);
            return;
        }
        // Nor is anything picked for a package that the roster or the armoury has no room for.
        if (!GoodsRoom.Fits(row))
        {
            GoodsRoom.DisplayLack(row);
            return;
        }
        if (PackageShopScene.FindOptionalZedazar(row.ID) is > 0 and var heroines)
            PackageShopPopupSelectZedazar.Show(
                new(row.OptionCount, heroines, row.Name, row.Description),
                ids => RequestBookSelectiveSummonZedazar(row, ids, bought)
            );
        else if (PackageShopScene.FindOptionalEquipment(row.ID) is > 0 and var equipment)
            PackageShopPopupSelectEquipment.Show(
                new(row.OptionCount, equipment, row.Name, row.Description),
                ids => RequestBookSelectiveSummonEquipment(row, ids, bought)
            );
        else
        {
            // A package that holds no choice is confirmed before it is bought.
            ShopBuyPopupScene.OnClickOK = () => BuyProduct(row.ID, [], bought);
            ShopBuyPopupScene.Show(row.ID, eLackCoinType.HardCoin);
        }
    }

    static long Gems() =>
        Networker.Data.HasEntry(DataKeys.UserHardCoin) ? (long)Networker.Data.Find(DataKeys.UserHardCoin) : 0;

    public static void RequestBookSelectiveSummonZedazar(StoreData data, List<int> versionIDs, Action? bought)
    {
        Debug.LogFormat("versions : {0}", string.Join(" ", versionIDs));
        SimpleLoading.Show();
        Networker.Do.BookSelectiveSummonQuery(
            data.ID,
            versionIDs,
            (ok, response) =>
                Booked(ok, response, data, [.. versionIDs.Select(version => PickedHeroine(data, version))], bought)
        );
    }

    public static void RequestBookSelectiveSummonEquipment(StoreData data, List<int> equipmentIDs, Action? bought)
    {
        Debug.LogFormat("versions : {0}", string.Join(" ", equipmentIDs));
        SimpleLoading.Show();
        Networker.Do.BookSelectiveSummonEquipQuery(
            data.ID,
            equipmentIDs,
            (ok, response) => Booked(ok, response, data, [.. equipmentIDs], bought)
        );
    }

    /// <summary>Once its picks are booked, the package is bought.</summary>
    static void Booked(bool ok, Response response, StoreData data, int[] picked, Action? bought)
    {
        SimpleLoading.Hide();
        if (!ok)
        {
            Replies.ShowFailure(response, "book selective summon is failure.");
            return;
        }
        BuyProduct(data.ID, picked, bought);
    }

    /// <param name="picked">The item ids that the player chose for a selective package.</param>
    public static void BuyProduct(int storeDataSetID, int[] picked, Action? bought)
    {
        SimpleLoading.Show();
        var row = DataStorage.Find<StoreData>(storeDataSetID);
        Networker.Do.BuyProductIapQuery(
            storeDataSetID,
            (ok, product, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response, "buy product  request is failure.");
                    return;
                }
                bought?.Invoke();
                TopMainMenu.UpdateInformation();
                if (DataStorage.Find<ItemData>(product.ProductID) is not { ID: > 0 } item)
                    return;
                var received = Received(row, item, product.ProductValue, picked).ToArray();
                CommonPopupScene.DisplaySingleMessagePopup(
                    DevelopExtensions.FindReceivedText(received)
                        + DevelopExtensions.FindMailedText(Contents(row).Select(contents => contents.ItemID))
                );
                if (row is not null)
                    AnalyticsManager.LogEvent(
                        "buy",
                        new()
                        {
                            ["id"] = row.ID,
                            ["name"] = Markup.Strip(row.Name),
                            ["costtype"] = (eShopItemType)row.CostType,
                            ["price"] = row.ID.FindDisplayPrice(),
                        }
                    );
                Modes.CompletePopupManager.DoComplete();
            }
        );
    }

    /// <summary>
    /// What a package gave: its own item (or, for a selective package, the picks in its place), then its contents.
    /// </summary>
    static IEnumerable<(int ItemID, long Count)> Received(StoreData? row, ItemData item, ulong amount, int[] picked)
    {
        if (picked.Length > 0)
            foreach (var pick in picked)
                yield return (pick, 1);
        else
            yield return (item.ID, (long)amount);
        foreach (var contents in Contents(row))
            yield return contents;
    }

    /// <summary>What a package holds beside its own item, which the server grants as any reward: vouchers by mail.</summary>
    static IEnumerable<(int ItemID, long Count)> Contents(StoreData? row)
    {
        if (row is not { GiveItems: > 0 })
            yield break;
        foreach (var contents in DataStorage.All<PackageProductData>(contents => contents.ItemNo == row.GiveItems))
            for (var i = 0; i < contents.ItemID.Length; i++)
                yield return (contents.ItemID[i], contents.Quantity.ElementAtOrDefault(i));
    }

    /// <summary>The item of the heroine behind a version that the selection popup hands back.</summary>
    static int PickedHeroine(StoreData row, int version) =>
        DataStorage
            .All<OptionalPackageData>(option => option.Group == row.OptionalPackage && option.CharacterVerID == version)
            .FirstOrDefault()
            ?.ItemID.FirstOrDefault()
        ?? 0;
}
