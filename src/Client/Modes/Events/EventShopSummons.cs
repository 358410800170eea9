/*
 * Fills the event shop's goods grid and runs a purchase from tap to reply. Layout builds the cell
 * template and the grid, so it has to run before InitData, which stores the caller's coin callback
 * and starts InitList to make one cell for each visible row of this tab. A tapped cell comes back
 * through OnBuyItem, which compares the coins with the price and opens the confirmation. Its OK
 * leads to BuyProduct, and after a successful purchase UpdateCoin lets the caller read the coins
 * again.
 */
using Quillane.Client.Core;
using Quillane.Client.Gacha;
using Quillane.Client.Net;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Modes;

/// <summary>The event shop's goods, priced in event coins: a purchase asks for confirmation and refreshes the coins.</summary>
public sealed class EventShopSummons : Script, ILayout
{
    static Action? s_LoadEventShop;

    static EventShopSummons() => Runtime.Defaults(() => s_LoadEventShop = null);

    SceneObject m_ItemTemplate = null!;
    ScrollView m_ScrollView = null!;
    Widget m_Grid = null!;
    public bool m_IsSetList;
    public Action? UpdateCoin;

    public void InitData(Action action)
    {
        // While the flag is set, a further call changes neither the callback nor the cells.
        if (m_IsSetList)
            return;
        UpdateCoin = action;
        StartRoutine(InitList());
    }

    IEnumerator InitList()
    {
        foreach (var child in m_Grid.Object.Children.ToArray())
            child.Destroy();
        yield return null;
        var rows = DataStorage.All<StoreData>(row =>
            row.ProductTabs == ToInt(eEventShopProductTab.Summons) && row.Show == 1
        );
        for (int i = 0; i < rows.Length; i++)
        {
            var copy = m_ItemTemplate.Copy(m_Grid.Object);
            // The suffix is the row's place in the filtered list, so the third row's cell ends in
            // _2.
            copy.Name = $"{copy.Name}_{i}";
            copy.Active = true;
            if (copy.GetInChildren<ShopItem>() is not { } cell)
                continue;
            cell.Id = rows[i].ID;
            cell.OnClick = OnBuyItem;
        }
        m_ScrollView.UpdateBounds();
        m_ScrollView.ResetPosition();
    }

    public void OnBuyItem(ShopItem shopItem)
    {
        Debug.LogFormat("OnBuyItem [{0}, {1}]", shopItem.Id, shopItem.Object.Name);
        if (DataStorage.Find<StoreData>(shopItem.Id) is null)
            return;
        // A missing coin entry counts as 0. The test below is strict, so 30 coins do buy an item
        // that costs 30.
        int coins = Networker.Data.HasEntry(DataKeys.UserEventCoin)
            ? (int)Networker.Data.Find(DataKeys.UserEventCoin)
            : 0;
        if (coins < shopItem.CostValue)
            CommonPopupScene.DisplaySingleMessagePopup("event_shop_coin".FindDescription());
        else
        {
            // The id is copied so that the confirmation buys the item that was tapped, even if the
            // cell is given another Id before the player answers.
            var id = shopItem.Id;
            SpecialItemBuyPopupScene.OnClickOK = () => BuyProduct(id);
            SpecialItemBuyPopupScene.Show(id, "EventShopPopupConfirm", shopItem.CostValue);
        }
        // This is set on both paths, also after the message about too few coins. The delegate is
        // made once and then reused until the runtime defaults clear it.
        GachaManager.EntryType = eGachaEntryType.Event;
        GachaManager.FinishAction = s_LoadEventShop ??= () => SceneLoader.LoadLevel(EventShopScene.SceneName);
    }

    public void BuyProduct(int storeDataSetID)
    {
        SimpleLoading.Show();
        var row = DataStorage.Find<StoreData>(storeDataSetID);
        Networker.Do.BuyProductIapQuery(
            row?.ID ?? storeDataSetID,
            (ok, product, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response, "buy product  request is failure.");
                    return;
                }
                // The coins are asked for again once the message is closed: the busy cover of that request would
                // take the message down with it.
                var message =
                    product.ProductValue != 0
                        ? DataStorage.Find<ItemData>(product.ProductID) is { } item
                            ? DevelopExtensions.FindReceivedText([(item.ID, (long)product.ProductValue)])
                            : null
                        : "UI_shop_3".FindDescription();
                // What was bought may be gems or gold, which the resource bar shows.
                Lobby.TopMainMenu.UpdateInformation();
                CompletePopupManager.DoComplete();
                if (message is null)
                {
                    // No message will be shown here, so there is no OK to wait for and the coins
                    // are asked for at once.
                    UpdateCoin?.Invoke();
                    return;
                }
                CommonPopupScene.OnClickOK = UpdateCoin;
                CommonPopupScene.DisplaySingleMessagePopup(message);
            }
        );
    }

    public static int ToInt(eEventShopProductTab value) => (int)value;

    public void Layout()
    {
        // The template stays out of the grid, where InitList would destroy it along with the old
        // cells.
        m_ItemTemplate = Build<ShopItem>().Named("ShopItem").Object;
        this.Holding(
            Scroll(m_Grid = Grid(2).Cells(ShopItem.CellWidth + 8, ShopItem.CellHeight + 16).Centered())
                .FillBoth()
                .As(out m_ScrollView)
        );
        Widget.Of(Object).FillBoth();
    }
}
