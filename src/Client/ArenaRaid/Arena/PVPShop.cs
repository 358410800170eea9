using System.Globalization;
using protocols;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.ArenaRaid;

/// <summary>
/// The Shop page: goods for arena points in two columns, a plus slot that buys one more slot for gold while there is
/// room, the countdown to the free renewal and the renewal for gems before it.
/// </summary>
public sealed class PVPShop : Script, ILayout
{
    public const string DefaultDisplayTime = "00:00";
    public const int OneMinute = 60;
    public const float TileWidth = 328;
    public const float TileHeight = 172;

    /// <summary>Tiles run in two columns, the second this far right of the first, and in rows this far apart.</summary>
    public const float StartPosX0 = 0;
    public const float StartPosX1 = 344;
    public const float GapY = 180;

    int m_SlotCount;
    int m_RefreshCost;
    GridLayout m_Grid = null!;
    ScrollView m_ScrollView = null!;
    Label m_RestTimeText = null!;
    Label m_RefreshCostText = null!;
    readonly List<PVPShopItemInfo> m_Infos = [];
    readonly List<PVPShopItem> m_Items = [];

    public float RestTime { get; set; }
    public IReadOnlyList<PVPShopItem> Items => m_Items;

    public void Layout()
    {
        m_Grid = Grid(2).Cells(TileWidth, TileHeight).Centered();
        m_Grid.Gap = new(StartPosX1 - StartPosX0 - TileWidth, GapY - TileHeight);
        m_ScrollView = Scroll(m_Grid).FillBoth().Named("ShopScroll");
        this.Holding(
            Column(
                    Space.Small,
                    Row(
                            Space.Small,
                            Icon("menu_shop", 64),
                            Lines(
                                Heading("ui_pvp_shop_title"),
                                PointShopPieces.RenewalRow(out m_RestTimeText, "00:00:00")
                            ),
                            PointShopPieces.RefreshButton(out m_RefreshCostText, OnClickRefresh)
                        )
                        .On("ui_panel")
                        .Pad(Space.Medium, Space.Small)
                        .Fill(),
                    m_ScrollView
                )
                .FillBoth()
                .Named("PVPShop")
        );
    }

    protected override void OnWake()
    {
        if (DataStorage.FindSetting("pvp_refresh_time_cash") is { } cost)
            m_RefreshCost = cost.Value1;
        m_RefreshCostText.Text = string.Format(CultureInfo.InvariantCulture, "{0}", m_RefreshCost);
        m_SlotCount = DataStorage.All<CarnivalShopSlotData>().Length;
        Debug.LogFormat("pvp slot count : {0}", m_SlotCount);
    }

    public void InitData(List<CarnivalStoreProduct> storeProducts, int restTime)
    {
        m_RestTimeText.Text = DefaultDisplayTime;
        RestTime = restTime;
        InitData(storeProducts);
    }

    /// <summary>The tiles anew, in reply order, with the plus slot last while there is room for one more slot.</summary>
    public void InitData(List<CarnivalStoreProduct> storeProducts)
    {
        m_Items.Clear();
        m_Infos.Clear();
        m_Infos.AddRange(storeProducts.Select(product => new PVPShopItemInfo(product)));
        int shown = m_Infos.Count;
        foreach (var child in m_Grid.Object.Children.ToList())
            child.DestroyNow();
        int plus = -1;
        if (shown < m_SlotCount)
            plus = shown++;
        for (int p = 0; p < shown; p++)
        {
            var tile = Build<PVPShopItem>().Named($"ShopItem{p}");
            m_Grid.Holding(tile);
            m_Items.Add(tile);
            tile.InitData(p == plus ? new PVPShopItemInfo(true, p) : m_Infos[p], this);
        }
        m_ScrollView.ResetPosition();
    }

    public void SoldOut(int productID)
    {
        int index = m_Infos.FindIndex(info => info.ShopID == productID);
        if (index < 0)
            return;
        m_Infos[index].IsSoldout = true;
        m_Items[index].InitData(m_Infos[index], this);
    }

    protected override void OnFrame()
    {
        if (RestTime < 0)
            return;
        RestTime -= Clock.Delta;
        m_RestTimeText.Text = PVPReward.TimeToString(RestTime);
    }

    /// <summary>Paid while the countdown runs, free once it has run out.</summary>
    public void OnClickRefresh()
    {
        if (RestTime > 0)
        {
            if ((int)Networker.Data.Find(DataKeys.UserHardCoin) >= m_RefreshCost)
                PVPPopupCharge.Show(ePVPPopupChargeType.RefreshShop);
            else
                PVPModeScene.OfferShop(Gacha.eLackCoinType.LackHardCoin, Gacha.eShopTapType.Gem);
            return;
        }
        PVPModeScene.Instance?.RequestStoreProductRefresh();
    }
}
