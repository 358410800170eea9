/*
 * Runs the raid shop tab against the server. RequestData lists the shop, and ShowListed passes the
 * goods, the countdown and the request methods to InitData, which rebuilds the cards around them.
 * A card leads through its confirm popup back to RequestStoreProductPurchase or
 * RequestStoreSlotAdd, and OnClickRefresh leads to RequestStoreProductRefresh. Raid points and the
 * renewal price live on RaidManager, where the cards and popups read them too, so they have to be
 * stored there before they are drawn.
 */
using System.Globalization;
using protocols;
using Quillane.Client.Core;
using Quillane.Client.Gacha;
using Quillane.Client.Lobby;
using Quillane.Client.Modes;
using Quillane.Client.Net;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.ArenaRaid;

/// <summary>
/// The Shop tab of raid mode: goods for raid points in two columns, a card that buys one more slot for gold while
/// fewer than ten are on offer, the countdown to the free renewal and the renewal for gems before it.
/// </summary>
public sealed class RaidShop : PointShop<RaidShopItemInfo, RaidShopItem>
{
    /// <summary>From this many goods on there is no add-slot card.</summary>
    public const int MaxItem = 10;

    /// <summary>Cards run in two columns, the second this far right of the first, and in rows this far apart.</summary>
    public const float StartPosX0 = -172.0f;
    /// <summary>
    /// Layout hands on only the distance between the columns, 172 - (-172) = 344, so moving both by
    /// the same amount changes nothing there.
    /// </summary>
    public const float StartPosX1 = 172.0f;
    public const float StartPosY = -8.0f;
    public const float GapY = 180.0f;

    public static readonly Vector3 ScrollPosition = new(0, 18, 0);
    public static readonly Vector2 ScrollOffset = new(0, 0);

    /// <summary>The lack popup's OK: the shop's gem tab.</summary>
    static Action? s_ShopGems;

    static RaidShop() => Runtime.Defaults(() => s_ShopGems = null);

    SceneObject m_SubTitle = null!;
    Label m_RaidPointText = null!;
    /// <summary>
    /// Goods and Tiles give these same lists to the base class, so Infos reflects what is put into
    /// them there.
    /// </summary>
    readonly List<RaidShopItemInfo> m_RaidShopItemInfos = [];
    readonly List<RaidShopItem> m_RaidShopItems = [];

    /// <summary>Makes one card of the grid.</summary>
    public Func<RaidShopItem> m_RaidShopItem = () => Build<RaidShopItem>();
    int m_CurrentIndex;
    float m_RestTime;
    /// <summary>
    /// These three stay null until the longer InitData has run; the calls through them then do
    /// nothing.
    /// </summary>
    Action<bool>? m_RequestShopRefresh;
    Action? m_RequestSlotAdd;
    Action<int>? m_RequestBuyProduct;

    protected override string RenewalTimeKey => "raid_shop_refresh_time";
    protected override List<RaidShopItemInfo> Goods => m_RaidShopItemInfos;
    protected override List<RaidShopItem> Tiles => m_RaidShopItems;

    public override float RestTime
    {
        get => m_RestTime;
        set => m_RestTime = value;
    }

    public IReadOnlyList<RaidShopItemInfo> Infos => m_RaidShopItemInfos;
    public int CurrentIndex => m_CurrentIndex;

    /// <summary>
    /// The header is passed as a function, so the rest time, raid point and subtitle fields are set
    /// only once LayOut has called it.
    /// </summary>
    public override void Layout() =>
        LayOut(
            StartPosX1 - StartPosX0,
            GapY,
            "RaidShopScroll",
            "RaidShop",
            "ui_icon_raidcoin",
            () =>
                Lines(
                        Heading("ui_raid_shop_title"),
                        PointShopPieces.RenewalRow(out m_RestTimeText, DefaultDisplayTime),
                        Row(
                                Space.Small,
                                Caption("ui_raid_shop_point").Bold(),
                                Icon("ui_icon_raidcoin", 26),
                                m_RaidPointText = Number("0").Tint(Palette.Gold)
                            )
                            .Align(Anchor.Left)
                            .Named("RaidPoint")
                    )
                    .SlideIn(-120, 0, 0.3f)
                    .Named("SubTitle")
                    .As(out m_SubTitle)
        );

    /// <summary>
    /// The full load of the tab: it blocks the screen while waiting and replays the subtitle's
    /// entrance once the goods are in place.
    /// </summary>
    public void RequestData() =>
        ListShop(
            overlay: true,
            products =>
            {
                ShowListed(products);
                TweenSubTitle();
            }
        );

    /// <summary>The goods, the countdown, the raid points and the renewal's price, as a list of the shop gave them.</summary>
    void ShowListed(List<RaidStoreProduct> products)
    {
        InitData(
            products,
            Networker.Data.Find(DataKeys.RaidStoreRestTime),
            RequestStoreProductRefresh,
            RequestStoreProductPurchase,
            RequestStoreSlotAdd
        );
        RaidManager.RaidPoint = Networker.Data.Find(DataKeys.RaidStorePoint);
        // InitData has just drawn the price RaidManager still held. This takes the newly listed
        // one and draws over it, so it has to come after.
        ShowRefreshCost();
        DisplayRaidPoint();
    }

    /// <summary>The countdown as the server counts it, from a list of the shop, whose goods stay as they are shown.</summary>
    void FollowCountdown() =>
        ListShop(
            overlay: false,
            _ =>
            {
                m_RestTime = Networker.Data.Find(DataKeys.RaidStoreRestTime);
                ShowRefreshCost();
            }
        );

    /// <summary>Lists the shop and hands the goods to <paramref name="listed"/>, which also reads what the list cached.</summary>
    void ListShop(bool overlay, Action<List<RaidStoreProduct>> listed)
    {
        // Background lists pass false and show no overlay. The same flag guards the hiding below,
        // so such a list does not take down an overlay that another request put up.
        if (overlay)
            SimpleLoading.Show();
        Networker.Do.RaidStoreProductListupQuery(
            (ok, products, response) =>
            {
                if (overlay)
                    SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response, "raid shop listup is failure.");
                    return;
                }
                // Runs only after a successful answer, so the values that the callback reads from
                // Networker.Data are those cached along with this list.
                Replies.Try("raid shop listup exception. [{0}]", () => listed(products));
            }
        );
    }

    void ShowRefreshCost()
    {
        // Kept on RaidManager because RaidPopupCharge shows the price from there and
        // OnClickRefresh compares the player's gems with it.
        RaidManager.RubyRefreshCost = Networker.Data.Find(DataKeys.RaidStoreRefreshCost);
        m_RefreshCostText.Text = Figure(RaidManager.RubyRefreshCost);
    }

    public void InitData(
        List<RaidStoreProduct> products,
        int restTime,
        Action<bool> requestShopRefresh,
        Action<int> requestBuyProduct,
        Action requestSlotAdd
    )
    {
        // Clears the old time, so that the previous countdown is not left standing over the new
        // goods.
        m_RestTimeText.Text = DefaultDisplayTime;
        m_RestTime = restTime;
        (m_RequestShopRefresh, m_RequestBuyProduct, m_RequestSlotAdd) = (
            requestShopRefresh,
            requestBuyProduct,
            requestSlotAdd
        );
        // Comes after the callbacks are stored, because each good receives the purchase action as
        // it is at that moment. The other way round the cards would carry the previous actions, or
        // null the first time.
        InitData(products);
    }

    /// <summary>The cards anew in the given order, with the add-slot card last while there is room for another slot.</summary>
    public void InitData(List<RaidStoreProduct> products)
    {
        // The add-slot entry gets the slot action in place of the purchase action, which is how
        // one confirm popup can serve both. Card names carry their index, such as RaidShopItem0.
        m_CurrentIndex = Rebuild(
            products.Select(product => new RaidShopItemInfo(product, m_RequestBuyProduct)),
            MaxItem,
            k => new RaidShopItemInfo(true, k, m_RequestSlotAdd),
            k => m_RaidShopItem().Named($"RaidShopItem{k}")
        );
        m_RefreshCostText.Text = Figure(RaidManager.RubyRefreshCost);
    }

    protected override void Fill(RaidShopItem tile, RaidShopItemInfo info) => tile.InitData(info, this);

    protected override string Countdown(float seconds) => TimeToString(seconds);

    /// <summary>
    /// Cuts off fractions and pads to two digits. With OneMinute at 60, 3725.8 gives 1 hour and a
    /// rest of 125, so 2 minutes and 5 seconds: "01:02:05". Hours do not wrap at a day: 90000 gives
    /// "25:00:00".
    /// </summary>
    public static string TimeToString(float t)
    {
        int hours = (int)t / 3600;
        int rest = (int)(t - hours * 3600f);
        int minutes = rest / OneMinute;
        int seconds = rest < OneMinute ? rest : rest % OneMinute;
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", hours, minutes, seconds);
    }

    /// <summary>Paid while the countdown runs, once the player agrees to the price; sent at once once it has run out.</summary>
    public override void OnClickRefresh()
    {
        if (RenewalCosts)
        {
            // Having exactly the price is enough: at a price of 50, a player with 50 gems is asked
            // to confirm and one with 49 gets the lack popup. The request itself waits for the
            // confirmation.
            if ((int)Networker.Data.Find(DataKeys.UserHardCoin) >= RaidManager.RubyRefreshCost)
                RaidPopupCharge.Show(() => m_RequestShopRefresh?.Invoke(true), eRaidPopupChargeType.RefreshShop);
            else
            {
                // The handler is made once and reused. It is set before the popup is shown, since
                // OnClickOK is a shared static that other screens assign as well.
                ShopBuyPopupScene.OnClickOK = s_ShopGems ??= () =>
                {
                    ShopScene.CurrentTap = eShopTapType.Gem;
                    SceneLoader.LoadLevel(ShopScene.SceneName);
                };
                ShopBuyPopupScene.Show(0, eLackCoinType.LackHardCoin);
            }
            return;
        }
        m_RequestShopRefresh?.Invoke(false);
    }

    /// <summary>New goods, for gems when <paramref name="isRuby"/>, as the shop's renewal goes.</summary>
    public void RequestStoreProductRefresh(bool isRuby) =>
        Renew<RaidStoreProduct>(
            isRuby,
            Networker.Do.RaidStoreProductRefreshQuery,
            ("raid store refresh is failure.", "raid store refresh exception. [{0}]"),
            products =>
            {
                // Stored before InitData below, which draws the price from RaidManager and would
                // otherwise show the one before the renewal.
                RaidManager.RubyRefreshCost = Networker.Data.Find(DataKeys.RaidStoreRefreshCost);
                TopMainMenu.UpdateInformation();
                CompletePopupManager.DoComplete();
                // Renewed goods are sorted by ProductID here, while a listed shop keeps the order
                // it arrived in. The short InitData keeps the callbacks already stored.
                InitData([.. products.OrderBy(product => product.ProductID)]);
            },
            () => ListShop(overlay: false, ShowListed),
            FollowCountdown
        );

    /// <summary>
    /// The closing message is prepared before the request and shown only on success. The count sent
    /// comes from the shop row, or is 0 when the product has no row.
    /// </summary>
    public void RequestStoreProductPurchase(int productID)
    {
        var finish = "pvp_shop_buyfinish".FindDescription();
        var row = DataStorage.Find<RaidShopData>(productID);
        int count = row?.BuyItemCount ?? 0;
        // Name and amount are filled in only when both the shop row and its item are found;
        // otherwise the text is shown as it was looked up.
        if (row is not null && DataStorage.Find<ItemData>(row.BuyItemID) is { } item)
            finish =
                string.Format(CultureInfo.InvariantCulture, finish, item.IDName.FindDescription(), count)
                + DevelopExtensions.FindMailedText([item.ID]);
        SimpleLoading.Show();
        Networker.Do.RaidStoreProductPurchaseQuery(
            productID,
            count,
            (ok, values, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response, "raid store purchase is failure.");
                    return;
                }
                Replies.Try(
                    "raid store purchase exception. [{0}]",
                    () =>
                    {
                        // The answer is read by position and needs at least three values; a
                        // shorter one throws inside the action given to Replies.Try, before
                        // anything is updated.
                        var info = new RaidShopPurchaseInfo(values[0], values[1], values[2]);
                        RaidManager.RaidPoint = info.RaidPoint;
                        DisplayRaidPoint();
                        TopMainMenu.UpdateInformation();
                        // Only a remaining count of 0 touches the cards, and then just the bought
                        // product; the shop is not listed again after a purchase.
                        if (info.RemainCount == 0)
                            SoldOut(info.ProductID);
                        CommonPopupScene.DisplaySingleMessagePopup(finish);
                        CompletePopupManager.DoComplete();
                    }
                );
            }
        );
    }

    public void RequestStoreSlotAdd()
    {
        SimpleLoading.Show();
        Networker.Do.RaidStoreSlotAddQuery(
            (ok, products, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response, "raid slotadd is failure.");
                    return;
                }
                Replies.Try(
                    "raid slotadd exception. [{0}]",
                    () =>
                    {
                        TopMainMenu.UpdateInformation();
                        CompletePopupManager.DoComplete();
                        // The answer is the complete list of goods, so the cards are rebuilt from
                        // it. The countdown and the callbacks stay as they were, because this
                        // overload does not set them.
                        InitData(products);
                    }
                );
            }
        );
    }

    /// <summary>
    /// Draws what RaidManager holds, so callers store the new points there first.
    /// </summary>
    public void DisplayRaidPoint() => m_RaidPointText.Text = Figure(RaidManager.RaidPoint);

    public void TweenSubTitle() => m_SubTitle.ResetTweenAndPlay();

    static string Figure(int value) => string.Format(CultureInfo.InvariantCulture, "{0}", value);
}
