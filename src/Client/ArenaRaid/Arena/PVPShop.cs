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
public sealed class PVPShop : PointShop<PVPShopItemInfo, PVPShopItem>
{
    /// <summary>Tiles run in two columns, the second this far right of the first, and in rows this far apart.</summary>
    public const float StartPosX0 = 0;
    public const float StartPosX1 = 344;
    public const float GapY = 180;

    int m_SlotCount;
    int m_RefreshCost;
    readonly List<PVPShopItemInfo> m_Infos = [];
    readonly List<PVPShopItem> m_Items = [];

    protected override string RenewalTimeKey => "pvp_shop_refresh_time";
    protected override List<PVPShopItemInfo> Goods => m_Infos;
    protected override List<PVPShopItem> Tiles => m_Items;
    public override float RestTime { get; set; }

    public override void Layout() =>
        LayOut(
            StartPosX1 - StartPosX0,
            GapY,
            "ShopScroll",
            "PVPShop",
            "menu_shop",
            () => Lines(Heading("ui_pvp_shop_title"), PointShopPieces.RenewalRow(out m_RestTimeText, "00:00:00"))
        );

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
    public void InitData(List<CarnivalStoreProduct> storeProducts) =>
        Rebuild(
            storeProducts.Select(product => new PVPShopItemInfo(product)),
            m_SlotCount,
            p => new PVPShopItemInfo(true, p),
            p => Build<PVPShopItem>().Named($"ShopItem{p}")
        );

    protected override void Fill(PVPShopItem tile, PVPShopItemInfo info) => tile.InitData(info, this);

    protected override string Countdown(float seconds) => PVPReward.TimeToString(seconds);

    /// <summary>Paid while the countdown runs, once the player agrees to the price; free once it has run out.</summary>
    public override void OnClickRefresh()
    {
        if (RenewalCosts)
        {
            if ((int)Networker.Data.Find(DataKeys.UserHardCoin) >= m_RefreshCost)
                PVPPopupCharge.Show(ePVPPopupChargeType.RefreshShop);
            else
                PVPModeScene.OfferShop(Gacha.eLackCoinType.LackHardCoin, Gacha.eShopTapType.Gem);
            return;
        }
        PVPModeScene.Instance?.RequestStoreProductRefresh(isRuby: false);
    }
}
