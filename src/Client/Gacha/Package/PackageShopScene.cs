using Quillane.Client.Core;
using Quillane.Client.Net;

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

    /// <summary>
    /// How often the open screen asks again for the availability list while a package waits for its time: a pass's
    /// days to wait count down, and a package that comes due is uncovered, without the screen being opened again.
    /// </summary>
    const float WaitingCheck = 60;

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

    /// <summary>While a shown package waits for a time, asks for the availability list again and redraws what changed.</summary>
    IEnumerator CheckWaitingPackages()
    {
        while (true)
        {
            yield return Wait.RealSeconds(WaitingCheck);
            if (!m_PackageItems.Any(cell => cell.Object.Active && IsWaitingForATime(cell.AvailableData)))
                continue;
            var answered = false;
            Networker.Do.ProductAvailableInfoQuery(
                (ok, _) =>
                {
                    answered = true;
                    if (ok && !Object.IsDestroyed)
                        RedrawChangedAvailability();
                }
            );
            yield return Wait.Until(() => answered);
        }
    }

    static bool IsWaitingForATime(ProductAvailablePacket? available) =>
        available is { Available: (int)eProductAvailableType.Waiting, AvailableValue: > 0 };

    /// <summary>Binds again only the shown cells whose availability changed, so the list keeps its scroll.</summary>
    void RedrawChangedAvailability()
    {
        m_ProductAvailablePackets.Clear();
        if (Networker.Data.HasEntry(DataKeys.ProductAvailables))
            m_ProductAvailablePackets.AddRange(Networker.Data.Find(DataKeys.ProductAvailables));
        foreach (var cell in m_PackageItems)
        {
            if (!cell.Object.Active || cell.StoreData is not { } row)
                continue;
            var (was, now) = (cell.AvailableData, FindAvailableData(row.ID));
            if ((was?.Available, was?.AvailableValue) != (now?.Available, now?.AvailableValue))
                Bind(cell, row);
        }
    }

    public ProductAvailablePacket? FindAvailableData(int id) =>
        m_ProductAvailablePackets.Find(packet => packet.Productid == id);

    public static int FindOptionalZedazar(int storeID) => DataStorage.Find<StoreData>(storeID)?.OptionalPackage ?? 0;

    public static int FindOptionalEquipment(int storeID) =>
        DataStorage.Find<StoreData>(storeID)?.OptionalEquipmentPackage ?? 0;

    public void OnClickPackageItem(StoreData row)
    {
        Debug.LogFormat("OnClickPackageItem ID = {0}", row.ID);
        // The purchase reply has refreshed the availability list, and the list is rebuilt from it.
        PackagePurchase.Offer(row, RenewalList);
    }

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
        StartRoutine(CheckWaitingPackages());
    }

    /// <summary>The package shop loads without asking: its openers ask for the availability list first.</summary>
    public sealed class SceneInfo : SceneData;
}
