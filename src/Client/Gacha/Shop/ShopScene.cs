/*
 * Runs the shop from opening to purchase. OnStart and the tab handlers lead to ChangeTap, which
 * marks the tab and starts BuildList to fill the grid with bound cells. A tapped cell comes back
 * through OnBuyItem, which checks balance and room and opens a popup whose OK action calls
 * BuyProduct or moves to the tab that sells the missing currency. The purchase's reply then renews
 * the cells that are on screen. CurrentTap is static, so it carries the chosen tab across scene
 * loads until one of the exits resets it.
 */
using Quillane.Client.Core;
using Quillane.Client.Lobby;
using Quillane.Client.Net;
using Quillane.Client.Services;
using Quillane.Client.UI;

namespace Quillane.Client.Gacha;

/// <summary>The tabs of the shop.</summary>
public enum eShopTapType
{
    /// <summary>
    /// Values start at 1 because the code subtracts one to index the tab arrays; the order here
    /// must match theirs.
    /// </summary>
    Gold = 1,
    Gem,
    Behavior,
    ClearTicket,
    Special,
}

/// <summary>
/// The shop for gold, gems, energy, tickets and special goods: five tabs of store rows, each good checked against the
/// balance and the room that it needs, confirmed and bought through the catalogue.
/// </summary>
public sealed partial class ShopScene : CommonScene
{
    public const string SceneName = "Shop";
    const int FirstPurchaseId = 400000;
    const string FirstPurchaseKey = "first_purchase";

    public static eShopTapType CurrentTap;
    public static SceneInfo Info = null!;

    static ShopScene() => Runtime.Defaults(() => (CurrentTap, Info) = (eShopTapType.Gold, new()));

    /// <summary>
    /// Set when a special purchase is confirmed and cleared when its reply arrives, whether it
    /// succeeded or not. While it is set, a successful reply renews this one cell instead of the
    /// plain ones.
    /// </summary>
    SpecialShopItem? m_CurrentShopItem;

    /// <summary>The cells of the tab shown, each with the store row that the list gave it.</summary>
    readonly List<(ShopItem Cell, int Id)> m_Cells = [];

    public void OnGoldTap()
    {
        Debug.Log("OnGoldTap");
        ChangeTap(eShopTapType.Gold);
    }

    public void OnGemTap()
    {
        Debug.Log("OnGemTap");
        ChangeTap(eShopTapType.Gem);
    }

    public void OnBehaviorTap()
    {
        Debug.Log("OnBehaviorTap");
        ChangeTap(eShopTapType.Behavior);
    }

    public void OnClearTicketTap()
    {
        Debug.Log("OnClearTicketTap");
        ChangeTap(eShopTapType.ClearTicket);
    }

    /// <summary>
    /// Special goods take their price, waiting time and availability from the server's records, so
    /// these are asked for before the tab changes. If the request fails, the current tab stays and
    /// the failure is shown.
    /// </summary>
    public void OnSpecialTap()
    {
        Debug.Log("OnSpecialTap");
        SimpleLoading.Show();
        Networker.Do.ProductAvailableInfoQuery(
            (ok, response) =>
            {
                SimpleLoading.Hide();
                if (ok)
                    ChangeTap(eShopTapType.Special);
                else
                    Replies.ShowFailure(response);
            }
        );
    }

    /// <summary>
    /// Expects a value from 1 to 5. ClearTicket, for example, is 4, so the mark and the tip at
    /// index 3 are used. The list itself is built a frame later by the routine.
    /// </summary>
    public void ChangeTap(eShopTapType tab)
    {
        CurrentTap = tab;
        for (var i = 0; i < m_TapCheckMarks.Length; i++)
            m_TapCheckMarks[i].Active = i + 1 == (int)tab;
        m_TipText.Text = m_TipMessages[(int)tab - 1].FindDescription();
        StartRoutine(BuildList());
    }

    IEnumerator BuildList()
    {
        // ToArray takes a snapshot, so destroying children cannot disturb the collection being
        // walked.
        foreach (var child in m_Grid.Object.Children.ToArray())
            child.Destroy();
        m_Cells.Clear();
        // Waits a frame before new cells are added to the grid just emptied. CurrentTap is read
        // after the wait, so the list follows the tab chosen by then.
        yield return null;
        var index = (int)CurrentTap - 1;
        var rows = DataStorage.All<StoreData>(row => row.ProductTabs == m_TapIds[index] && row.Show == 1);
        for (var i = 0; i < rows.Length; i++)
        {
            var copy = m_ScrollViewItems[index].Copy(m_Grid.Object);
            copy.Name = $"{copy.Name}_{i}";
            copy.Active = true;
            if (copy.Get<ShopItem>() is not { } cell)
                continue;
            // The id goes in through RawId, since the Id setter would call InitShopInfo itself and
            // bind the cell twice.
            cell.RawId = rows[i].ID;
            cell.InitShopInfo();
            cell.OnClick = OnBuyItem;
            // The row's id is kept beside the cell because binding may change the cell's own. If
            // row 10 names one-time offer 20 and the server offers it, cell.Id becomes 20 while
            // the list still remembers 10.
            m_Cells.Add((cell, rows[i].ID));
        }
        m_Empty.Active = rows.Length == 0;
        m_ScrollView.ResetPosition();
    }

    /// <summary>
    /// The checks run from price to room to confirmation, and the first that fails decides the
    /// popup. A good priced in event points passes both balance checks here.
    /// </summary>
    public void OnBuyItem(ShopItem cell)
    {
        Debug.LogFormat("OnBuyItem [{0}, {1}]", cell.Id, cell.Object.Name);
        var data = Networker.Data;
        // A balance that the server has not sent counts as 0, so a good with a price in that
        // currency leads to the popup for a lack.
        var gold = data.HasEntry(DataKeys.UserSoftCoin) ? (int)data.Find(DataKeys.UserSoftCoin) : 0;
        var gems = data.HasEntry(DataKeys.UserHardCoin) ? (int)data.Find(DataKeys.UserHardCoin) : 0;
        // Copied now, because the popup's OK action runs later and a renewal may have given the
        // cell another id by then.
        var id = cell.Id;
        if (cell.CostType == eShopItemType.Gem && gems < cell.CostValue)
        {
            // OK leads to the gem tab here instead of buying; the gold branch does the same with
            // the gold tab.
            ShopBuyPopupScene.OnClickOK = () => ChangeTap(eShopTapType.Gem);
            ShopBuyPopupScene.Show(id, eLackCoinType.None);
        }
        else if (cell.CostType == eShopItemType.Gold && gold < cell.CostValue)
        {
            ShopBuyPopupScene.OnClickOK = () => ChangeTap(eShopTapType.Gold);
            ShopBuyPopupScene.Show(id, eLackCoinType.None);
        }
        else if (DataStorage.Find<StoreData>(id) is { } row && !GoodsRoom.Fits(row))
            GoodsRoom.DisplayLack(row);
        else if (CurrentTap == eShopTapType.Special)
        {
            SpecialItemBuyPopupScene.OnClickOK = () =>
            {
                m_CurrentShopItem = cell as SpecialShopItem;
                BuyProduct(id);
            };
            // The cell's price is passed along because the server's record may have replaced the
            // price of the store row.
            SpecialItemBuyPopupScene.Show(id, "ShopPopup_SpacialTab_Confirm", cell.CostValue);
        }
        else
        {
            ShopBuyPopupScene.OnClickOK = () => BuyProduct(id);
            ShopBuyPopupScene.Show(id, cell.ProductType);
        }
    }

    public void BuyProduct(int storeDataSetID)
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
                    // The special purchase is over, refused, so that the next one on any tab renews its own cells.
                    m_CurrentShopItem = null;
                    Replies.ShowFailure(response, "buy product  request is failure.");
                    return;
                }
                // The top menu and the cells are brought up to date before any message is shown.
                TopMainMenu.UpdateInformation();
                if (m_CurrentShopItem is { } special)
                {
                    special.UpdateItem();
                    m_CurrentShopItem = null;
                }
                else
                    RenewCells();
                // A positive amount of a known item names what was received, and an amount of 0
                // shows a general message. A positive amount whose item is not in the tables shows
                // neither.
                if (product.ProductValue > 0 && DataStorage.Find<ItemData>(product.ProductID) is { ID: > 0 } item)
                    CommonPopupScene.DisplaySingleMessagePopup(
                        DevelopExtensions.FindReceivedText([(item.ID, (long)product.ProductValue)])
                    );
                else if (product.ProductValue == 0)
                    CommonPopupScene.DisplaySingleMessagePopup("UI_shop_3".FindDescription());
                Modes.CompletePopupManager.DoComplete();
                m_SoundGroups[0].Active = false;
                m_SoundGroups[0].Active = true;
                LogAnalytics(row);
            }
        );
    }

    /// <summary>
    /// Binds the plain cells again to the rows that the list gave them, as the purchase's reply has told what may
    /// still be bought: a good bought as often as it may be shows as sold out, a one-time offer gives way to its row.
    /// </summary>
    void RenewCells()
    {
        foreach (var (cell, id) in m_Cells)
        {
            // Special cells are renewed through UpdateItem after their own purchase, and a cell
            // may have been destroyed since the list was built.
            if (cell is SpecialShopItem || cell.IsDestroyed)
                continue;
            // Going back to the listed id lets a one-time cell decide afresh: once offer 20 is no
            // longer available, the cell binds to row 10 again.
            cell.RawId = id;
            cell.InitShopInfo();
        }
    }

    public static void LogAnalytics(StoreData? row)
    {
        if (row is null)
            return;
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
        // The stored flag lets the first purchase of this product be logged as an event of its own
        // a single time; later purchases log "buy" alone.
        if (PrefsStore.GetInt(FirstPurchaseKey, 0) == 0 && row.ID == FirstPurchaseId)
        {
            PrefsStore.SetInt(FirstPurchaseKey, 1);
            AnalyticsManager.LogEvent(FirstPurchaseKey, []);
        }
    }

    public void OnBack()
    {
        // Back does nothing while an additive scene, such as a popup, is still in the history.
        if (AdditiveHistory.Count > 0)
            return;
        // The tab is static and would otherwise be the one that opens on the next visit.
        CurrentTap = eShopTapType.Gold;
        SceneLoader.LoadPrevLevel();
    }

    public void OnGoMain()
    {
        Debug.Log("OnGoMain");
        CurrentTap = eShopTapType.Gold;
        LoadScene(SceneLoader.LobbySceneName);
    }

    public void DisplayCashBagEvent()
    {
        m_CashBagEventRoot.Active = false;
        if (Networker.Data.HasEntry(DataKeys.HotTimeInfo))
            m_CashBagEventRoot.Active = Array.Exists(
                Networker.Data.Find(DataKeys.HotTimeInfo),
                info => info.EventID == m_CashBagHotTimeEventID
            );
    }

    /// <summary>
    /// Applies to the "tw" edition. Flags already received are used at once; otherwise they are
    /// requested and ApplyTWObj runs as the callback.
    /// </summary>
    public void ApplyTW()
    {
        if (Defines.CountryCode != "tw")
            return;
        if (Networker.Data.HasEntry(DataKeys.OptionFlags))
            ApplyTWObj();
        else
            OptionPopup.RequestFlag(ApplyTWObj);
    }

    public void ApplyTWObj()
    {
        // The callback may come after the scene is gone, or without any flags stored, and then
        // there is nothing to update.
        if (this.OrNull() is null || !Networker.Data.HasEntry(DataKeys.OptionFlags))
            return;
        // The fifth flag decides, so a list of four or fewer leaves the label as it was.
        if (Networker.Data.Find(DataKeys.OptionFlags) is { Length: > 4 } flags)
            m_OptionFlagObj.Active = flags[4] == 1;
    }

    protected override void OnStart()
    {
        base.OnStart();
        ChangeTap(CurrentTap);
        DisplayCashBagEvent();
        ApplyTW();
    }

    static string Format(string format, params object[] values) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, format, values);

    /// <summary>The shop loads without asking the server first.</summary>
    public sealed class SceneInfo : SceneData;
}
