using Quillane.Client.Core;
using Quillane.Client.Lobby;
using Quillane.Client.Net;
using Quillane.Client.Services;
using Quillane.Client.UI;

namespace Quillane.Client.Gacha;

/// <summary>The tabs of the package shop.</summary>
public enum ePackageShopType
{
    Zedazar,
    Special,
    Stigma,
    Basic,
}

/// <summary>
/// The package shop: four tabs of packages with their pictures, prices and availability. A selective package lets the
/// player pick its contents, which are booked and then bought; any other package is confirmed and bought. Packages are
/// paid in gems.
/// </summary>
public sealed partial class PackageShopScene : CommonScene
{
    public const string SceneName = "PackageShop";

    public static ePackageShopType CurrentTap;
    public static SceneInfo Info = null!;

    static PackageShopScene() =>
        Runtime.Defaults(() =>
        {
            CurrentTap = default;
            Info = new();
        });

    readonly List<PackageShopItem> m_PackageItems = [];
    readonly List<ProductAvailablePacket> m_ProductAvailablePackets = [];

    public IReadOnlyList<PackageShopItem> PackageItems => m_PackageItems;

    public void OnZedazarTap()
    {
        Debug.Log("OnZedazarTap");
        ChangeTap(ePackageShopType.Zedazar);
    }

    public void OnSpecialTap()
    {
        Debug.Log("OnSpecialTap");
        ChangeTap(ePackageShopType.Special);
    }

    public void OnStigmaTap()
    {
        Debug.Log("OnStigmaTap");
        ChangeTap(ePackageShopType.Stigma);
    }

    public void OnBasicTap()
    {
        Debug.Log("OnBasicTap");
        ChangeTap(ePackageShopType.Basic);
    }

    public void ChangeTap(ePackageShopType tab)
    {
        CurrentTap = tab;
        for (var i = 0; i < m_TapCheckMarks.Length; i++)
            m_TapCheckMarks[i].Active = i == (int)tab;
        StartRoutine(InitList());
    }

    public IEnumerator InitList()
    {
        DisableItems();
        yield return null;
        var index = (int)CurrentTap;
        var rows = DataStorage.All<StoreData>(row => row.ProductTabs == m_TapIds[index] && row.Show == 1);
        for (var i = 0; i < rows.Length; i++)
        {
            if (i < m_PackageItems.Count)
            {
                m_PackageItems[i].Object.Active = true;
                Bind(m_PackageItems[i], rows[i]);
                continue;
            }
            var copy = m_ScrollViewItem.Copy(m_Grid.Object);
            copy.Name = $"{copy.Name}_{i}";
            copy.Active = true;
            if (copy.Get<PackageShopItem>() is not { } cell)
                continue;
            Bind(cell, rows[i]);
            cell.OnClick = OnClickPackageItem;
            m_PackageItems.Add(cell);
        }
        m_Empty.Active = rows.Length == 0;
        m_ScrollView.ResetPosition();
    }

    void Bind(PackageShopItem cell, StoreData row)
    {
        cell.AvailableData = FindAvailableData(row.ID);
        cell.UpdateItem(row);
    }

    public void DisableItems()
    {
        foreach (var cell in m_PackageItems)
            cell.Object.Active = false;
    }

    public void RenewalList()
    {
        m_ProductAvailablePackets.Clear();
        if (Networker.Data.HasEntry(DataKeys.ProductAvailables))
            m_ProductAvailablePackets.AddRange(Networker.Data.Find(DataKeys.ProductAvailables));
        StartRoutine(InitList());
    }

    public ProductAvailablePacket? FindAvailableData(int id) =>
        m_ProductAvailablePackets.Find(packet => packet.Productid == id);

    public static int FindOptionalZedazar(int storeID) => DataStorage.Find<StoreData>(storeID)?.OptionalPackage ?? 0;

    public static int FindOptionalEquipment(int storeID) =>
        DataStorage.Find<StoreData>(storeID)?.OptionalEquipmentPackage ?? 0;

    public void OnClickPackageItem(StoreData row)
    {
        Debug.LogFormat("OnClickPackageItem ID = {0}", row.ID);
        // Before any choice is made or booked: a package that cannot be paid offers the shop's gem tab instead.
        if (row.CostType == (int)eShopItemType.Gem && Gems() < row.Price)
        {
            ShopBuyPopupScene.OnClickOK = () => SceneLoader.LoadToShopScene(eShopTapType.Gem);
            ShopBuyPopupScene.Show(row.ID, eLackCoinType.None);
            return;
        }
        if (FindOptionalZedazar(row.ID) is > 0 and var heroines)
            PackageShopPopupSelectZedazar.Show(
                new(row.OptionCount, heroines, row.Name, row.Description),
                ids => RequestBookSelectiveSummonZedazar(row, ids)
            );
        else if (FindOptionalEquipment(row.ID) is > 0 and var equipment)
            PackageShopPopupSelectEquipment.Show(
                new(row.OptionCount, equipment, row.Name, row.Description),
                ids => RequestBookSelectiveSummonEquipment(row, ids)
            );
        else
            ConfirmPurchase(row);
    }

    /// <summary>A package that holds no choice is confirmed before it is bought.</summary>
    void ConfirmPurchase(StoreData row)
    {
        ShopBuyPopupScene.OnClickOK = () => BuyProduct(row.ID);
        ShopBuyPopupScene.Show(row.ID, eLackCoinType.HardCoin);
    }

    static long Gems() =>
        Networker.Data.HasEntry(DataKeys.UserHardCoin) ? (long)Networker.Data.Find(DataKeys.UserHardCoin) : 0;

    public void RequestBookSelectiveSummonZedazar(StoreData data, List<int> versionIDs)
    {
        Debug.LogFormat("versions : {0}", string.Join(" ", versionIDs));
        SimpleLoading.Show();
        Networker.Do.BookSelectiveSummonQuery(
            data.ID,
            versionIDs,
            (ok, response) =>
                Booked(ok, response, data, [.. versionIDs.Select(version => PickedHeroine(data, version))])
        );
    }

    public void RequestBookSelectiveSummonEquipment(StoreData data, List<int> equipmentIDs)
    {
        Debug.LogFormat("versions : {0}", string.Join(" ", equipmentIDs));
        SimpleLoading.Show();
        Networker.Do.BookSelectiveSummonEquipQuery(
            data.ID,
            equipmentIDs,
            (ok, response) => Booked(ok, response, data, [.. equipmentIDs])
        );
    }

    /// <summary>Once its picks are booked, the package is bought.</summary>
    void Booked(bool ok, Response response, StoreData data, int[] picked)
    {
        SimpleLoading.Hide();
        if (!ok)
        {
            Replies.ShowFailure(response, "book selective summon is failure.");
            return;
        }
        BuyProduct(data.ID, picked);
    }

    public void BuyProduct(int storeDataSetID) => BuyProduct(storeDataSetID, []);

    /// <param name="picked">The item ids that the player chose for a selective package.</param>
    void BuyProduct(int storeDataSetID, int[] picked)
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
                RenewalList();
                TopMainMenu.UpdateInformation();
                if (DataStorage.Find<ItemData>(product.ProductID) is not { ID: > 0 } item)
                    return;
                CommonPopupScene.DisplaySingleMessagePopup(
                    DevelopExtensions.FindReceivedText(Received(row, item, product.ProductValue, picked))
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

    public void OnBack()
    {
        if (AdditiveHistory.Count == 0)
            SceneLoader.LoadPrevLevel(false);
    }

    public void OnGoMain()
    {
        Debug.Log("OnGoMain");
        LoadScene(SceneLoader.LobbySceneName);
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (Networker.Data.HasEntry(DataKeys.ProductAvailables))
            m_ProductAvailablePackets.AddRange(Networker.Data.Find(DataKeys.ProductAvailables));
        ChangeTap(CurrentTap);
    }

    /// <summary>The package shop loads without asking: its openers ask for the availability list first.</summary>
    public sealed class SceneInfo : SceneData;
}
