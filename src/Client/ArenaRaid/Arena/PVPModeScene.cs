/*
 * Drives the arena screen from tab to request to page. OnStart picks the Battle tab after a frame,
 * and ClickTab shows the chosen page at once and sends that page's request. The reply's callback
 * then reads its values, or the lists kept in Networker.Data, stores what other screens need in
 * PVPManager, and hands the rest to the page and the title. Opening the Battle page takes two
 * requests in a row, since the opponents are asked for only once the player's standing has
 * arrived. The arrays that ClickTab switches come from Layout, which has to run first.
 */
using System.Globalization;
using protocols;
using Quillane.Client.Core;
using Quillane.Client.Gacha;
using Quillane.Client.Lobby;
using Quillane.Client.Modes;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.ArenaRaid;

/// <summary>
/// The arena: the player's standing over five pages (opponents, defence, ranking, reward and shop). The screen sends
/// every arena request and meets every reply; the pages only show what it hands them.
/// </summary>
public sealed partial class PVPModeScene : CommonScene
{
    public const string SceneName = "PVPMode";
    public const float TabDelayTime = 0.1f;

    public static PVPModeScene? Instance { get; private set; }

    /// <summary>Entering through the hub saves the defence deck first, without waiting for the reply.</summary>
    public static SceneInfo Info = null!;

    /// <summary>
    /// Replaces the null that Info is declared with, so the scene data exists before a screen loads
    /// the arena through it.
    /// </summary>
    static PVPModeScene() => Runtime.Defaults(() => (Instance, Info) = (null, new()));

    public sealed class SceneInfo : SceneData
    {
        protected override void PreLoad(Action proceed)
        {
            PVPManager.UpdateDefenceDeck();
            proceed();
        }
    }

    /// <summary>
    /// One list serves the whole life of the screen: it is emptied and refilled in place, and the
    /// same instance goes to the Battle page after a listing and after a refresh.
    /// </summary>
    readonly List<PVPBattleItemInfo> m_BattleItemInfos = [];
    bool m_TabEnabled = true;
    /// <summary>
    /// Starts on a tab other than Battle on purpose of the check in ClickTab: were it Battle
    /// already, the first selection would count as no change and neither show the page nor send its
    /// request.
    /// </summary>
    ePVPUIState m_CurrentTab = ePVPUIState.Shop;

    /// <summary>The gems that one more set of challenges costs.</summary>
    public int ResetCost { get; private set; }

    public ePVPUIState CurrentTab => m_CurrentTab;

    protected override void OnAwake()
    {
        base.OnAwake();
        Instance = this;
    }

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(SelectFirstTab());
    }

    protected override void OnCombinedDestroy()
    {
        base.OnCombinedDestroy();
        // Another arena screen may have put itself here in its own OnAwake before this one is
        // destroyed, and its reference must survive.
        if (Instance == this)
            Instance = null;
    }

    IEnumerator SelectFirstTab()
    {
        yield return Wait.EndOfFrame;
        // Goes straight to ClickTab and not through OnClickTab, so the opening selection neither
        // depends on the click delay nor starts it.
        ClickTab(ToString(ePVPUIState.Battle));
    }

    /// <summary>
    /// The delay starts before the tab is compared with the current one, so a click on the open tab
    /// also holds off the next click. Clicks that come during the delay are dropped, not queued.
    /// </summary>
    public void OnClickTab(SceneObject tab)
    {
        if (!m_TabEnabled)
            return;
        StartRoutine(DelayTab());
        ClickTab(tab.Name);
    }

    IEnumerator DelayTab()
    {
        m_TabEnabled = false;
        yield return Wait.Seconds(TabDelayTime);
        m_TabEnabled = true;
    }

    /// <summary>
    /// Expects the name of an ePVPUIState value, which is what Layout names the tabs with through
    /// ToString. Choosing the open tab again returns early, so it does not reload the page.
    /// </summary>
    public void ClickTab(string typeName)
    {
        var state = typeName.ToEnum<ePVPUIState>();
        if (state == m_CurrentTab)
            return;
        // Changed before the request goes out, so a second call for the same tab sends nothing
        // more, even while the reply is pending. If the request fails the tab stays selected, and
        // its page keeps what it showed.
        m_CurrentTab = state;
        m_TabHighlights.Deactivates();
        m_TabHighlights[(int)state].Activate();
        // All pages are switched off before one is switched on, so the previous page need not be
        // known. The new page is visible before its reply arrives.
        m_Pages.Deactivates();
        m_Pages[(int)state].Activate();
        switch (state)
        {
            case ePVPUIState.Battle:
                RequestBattle();
                break;
            case ePVPUIState.Defense:
                RequestDefense();
                break;
            case ePVPUIState.Rank:
                RequestRank();
                break;
            case ePVPUIState.Reward:
                RequestReward();
                break;
            case ePVPUIState.Shop:
                RequestShop();
                break;
        }
    }

    /// <summary>
    /// Starts the page from nothing: the old opponents go first, then the standing is fetched, and
    /// its reply goes on to fetch the new opponents. If the first request fails, the list stays
    /// empty.
    /// </summary>
    public void RequestBattle()
    {
        m_BattleItemInfos.Clear();
        RequestBattleEnter();
    }

    public static string ToString(ePVPUIState state) => state.ToString();

    public void OnClickBack()
    {
        // Acts only when no additive scene is on the history; otherwise the press changes no scene
        // here. OnClickHome follows the same rule.
        if (AdditiveHistory.Count == 0)
            LoadScene(ChallengeModeScene.SceneName);
    }

    public void OnClickHome()
    {
        if (AdditiveHistory.Count == 0)
            LoadScene(SceneLoader.LobbySceneName);
    }

    /// <summary>
    /// First half of opening the Battle page. It shows no busy overlay itself; the overlay comes
    /// with RequestBattleListup.
    /// </summary>
    public void RequestBattleEnter() =>
        Networker.Do.CarnivalBattleEnterQuery(
            (ok, values, response) =>
            {
                if (!ok)
                {
                    Replies.ShowFailure(response, "pvp battle enter is failure.");
                    return;
                }
                Replies.Try(
                    "pvp battle enter exception. [{0}]",
                    () =>
                    {
                        // Replaces the whole object, so code that holds on to an earlier
                        // BattleInfo would miss later changes; read it through PVPManager each
                        // time. The reply needs at least ten values, of which values[7] is not
                        // read.
                        PVPManager.BattleInfo = new(
                            values[0],
                            values[1],
                            values[2],
                            values[3],
                            values[4],
                            values[5],
                            values[6]
                        );
                        ResetCost = values[8];
                        PVPManager.PVPChallengeMaxCount = values[9];
                        // Sent last, so the standing, the price and the daily maximum are in place
                        // before the title and the opponents are drawn. If reading the values
                        // throws, no list is requested.
                        RequestBattleListup();
                    }
                );
            }
        );

    public void RequestBattleListup()
    {
        SimpleLoading.Show();
        Networker.Do.CarnivalBattleListupQuery(
            (ok, response) =>
            {
                // Ends the overlay before the result is looked at, so that success and failure
                // both release the screen. The other requests with an overlay keep this order.
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response, "pvp battle enter is failure.");
                    return;
                }
                Replies.Try(
                    "pvp battle enter exception. [{0}]",
                    () =>
                    {
                        // The reply itself hands over no opponents; they are read from
                        // Networker.Data, so this belongs inside the callback and not after the
                        // call.
                        KeepOpponents();
                        m_Title.InitData();
                        m_PVPBattle.InitData(m_BattleItemInfos);
                    }
                );
            }
        );
    }

    /// <summary>Paid while the page's countdown runs; free only once it is 0 or less.</summary>
    public void RequestBattleRefresh()
    {
        SimpleLoading.Show();
        Networker.Do.CarnivalBattleRefreshQuery(
            m_PVPBattle.RefreshTime > 0,
            (ok, refreshTime, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response, "pvp battle refresh is failure.");
                    return;
                }
                Replies.Try(
                    "pvp battle refresh exception. [{0}]",
                    () =>
                    {
                        KeepOpponents();
                        m_PVPBattle.UpdateBattleItem(m_BattleItemInfos);
                        // The new countdown decides whether the next refresh is paid, as the
                        // request passes on whether RefreshTime is above 0 at the moment of
                        // sending.
                        m_PVPBattle.RefreshTime = refreshTime;
                        TopMainMenu.UpdateInformation();
                        CompletePopupManager.DoComplete();
                    }
                );
            }
        );
    }

    public void RequestChargeChallengeCount()
    {
        // Checked here before anything is sent. With a cost of 50, a player holding 50 gems goes
        // on to the request, while one holding 49 gets the offer of the shop and no request is
        // made.
        if ((int)Networker.Data.Find(DataKeys.UserHardCoin) < ResetCost)
        {
            OfferShop(eLackCoinType.LackHardCoin, eShopTapType.Gem);
            return;
        }
        SimpleLoading.Show();
        Networker.Do.CarnivalBattleChallengeCountQuery(
            (ok, values, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response, "pvp battle challenge count is failure.");
                    return;
                }
                Replies.Try(
                    "pvp battle charge challenge count exception. [{0}]",
                    () =>
                    {
                        PVPManager.BattleInfo.ChallengeCount = values[0];
                        m_Title.UpdateChallengeCount();
                        // The reply also brings the next price, which must replace the old one,
                        // since the gem check above compares against it. values[1] is not read.
                        ResetCost = values[2];
                        TopMainMenu.UpdateInformation();
                        CompletePopupManager.DoComplete();
                    }
                );
            }
        );
    }

    public void RequestDefense()
    {
        SimpleLoading.Show();
        Networker.Do.CarnivalDefenceListupQuery(
            (ok, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response, "pvp defense listup is failure.");
                    return;
                }
                Replies.Try(
                    "pvp defense listup exception. [{0}]",
                    () =>
                    {
                        var histories = Networker.Data.Find(DataKeys.CarnivalHistorys);
                        var items = new List<PVPDefenseItemInfo>();
                        // Stays null when the history comes back empty, and the page is then given
                        // null with an empty list.
                        PVPBattleItemInfo? deck = null;
                        for (int i = 0; i < histories.Length; i++)
                        {
                            var history = histories[i];
                            // An entry without a deck throws here. As the page is filled only
                            // after the loop, it then keeps its former content and does not show
                            // half a list.
                            var battle = ItemOf(history.Carnivaldeck!.Value);
                            // The first entry is no attack: it carries the defence deck and its
                            // limiter type. A reply of four entries therefore gives one deck and
                            // three rows.
                            if (i == 0)
                            {
                                PVPManager.LimiterSkillType = (eDefenceLimiterType)history.CarnivalLimiterType;
                                deck = battle;
                                continue;
                            }
                            // Only 1 and 2 are taken as they are; 0, 3 or any other number becomes
                            // DefenseSuccess. This keeps the state within the three badges that a
                            // history row can index.
                            var state = history.CarnivalBattleWin is 1 or 2
                                ? (ePVPDefenseState)history.CarnivalBattleWin
                                : ePVPDefenseState.DefenseSuccess;
                            items.Add(
                                new PVPDefenseItemInfo(
                                    battle,
                                    state,
                                    history.CarnivalBattleTime,
                                    history.CarnivalBattleUID
                                )
                            );
                        }
                        m_PVPDefense.InitData(deck, items);
                        m_Title.InitData();
                    }
                );
            }
        );
    }

    public void RequestDefenseLimiter(int currentLimiterType)
    {
        SimpleLoading.Show();
        Networker.Do.PvpDefenceLimiterQuery(
            currentLimiterType,
            (ok, saved, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response, "pvp defence limiter is failure.");
                    return;
                }
                // Keeps the type that the reply reports and not the one asked for, and stores it
                // before the page redraws. On failure the earlier type stays.
                PVPManager.LimiterSkillType = (eDefenceLimiterType)saved;
                m_PVPDefense.DisplayLimiter();
            }
        );
    }

    public void RequestRank()
    {
        SimpleLoading.Show();
        Networker.Do.CarnivalRankingListupQuery(
            (ok, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response, "pvp rank listup is failure.");
                    return;
                }
                Replies.Try(
                    "pvp rank listup exception. [{0}]",
                    () =>
                    {
                        var rankings = Networker.Data.Find(DataKeys.CarnivalRankings);
                        // The entries keep the order in which Networker.Data holds them; nothing
                        // is sorted here.
                        m_PVPRank.InitData([
                            .. rankings.Select(entry => new PVPRankItemInfo(
                                ItemOf(entry.Carnivaldeck!.Value),
                                entry.Limiter
                            )),
                        ]);
                    }
                );
            }
        );
    }

    public void RequestReward()
    {
        SimpleLoading.Show();
        Networker.Do.CarnivalRewardListupQuery(
            (ok, values, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response, "pvp rank rewardInfo is failure.");
                    return;
                }
                Replies.Try(
                    "pvp rewardInfo listup exception. [{0}]",
                    () => m_PVPReward.InitData(new(values[0], values[1], values[2], values[3], values[4]))
                );
            }
        );
    }

    /// <summary>
    /// The action runs only after a successful reply, once the stored points and the title are up
    /// to date. On failure it is not called, so a caller must not count on it to undo a waiting
    /// state.
    /// </summary>
    public void RequestRewardReceive(Action responseAction)
    {
        SimpleLoading.Show();
        Networker.Do.CarnivalRewardReceiveQuery(
            (ok, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response, "pvp reward receive is failure.");
                    return;
                }
                Replies.Try(
                    "pvp reward receive exception. [{0}]",
                    () =>
                    {
                        // This reply carries no values, so the new total is read from
                        // Networker.Data and copied into BattleInfo, from where other screens can
                        // read it.
                        PVPManager.BattleInfo.PVPPoint = Networker.Data.Find(DataKeys.CarnivalPoint);
                        m_Title.UpdatePVPPoint();
                        responseAction();
                        TopMainMenu.UpdateInformation();
                        CompletePopupManager.DoComplete();
                    }
                );
            }
        );
    }

    public void RequestShop() => ListShop(overlay: true);

    /// <summary>
    /// The shop's goods and countdown as the server has them; without the busy overlay when a popup may be up that the
    /// overlay's end would close.
    /// </summary>
    void ListShop(bool overlay)
    {
        if (overlay)
            SimpleLoading.Show();
        Networker.Do.CarnivalStoreProductListupQuery(
            (ok, products, restTime, response) =>
            {
                // Tests the same flag as the Show above, so the overlay is ended only by a call
                // that also started it.
                if (overlay)
                    SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response, "pvp shop listup is failure.");
                    return;
                }
                Replies.Try("pvp shop listup exception. [{0}]", () => m_PVPShop.InitData(products, restTime));
            }
        );
    }

    public void RequestStoreProductPurchase(int productID)
    {
        // A local that the callback changes: the looked-up text is the format, and once the item
        // is found it is replaced by the finished sentence.
        var message = "pvp_shop_buyfinish".FindDescription();
        SimpleLoading.Show();
        Networker.Do.CarnivalStoreProductPurchaseQuery(
            productID,
            0,
            (ok, values, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response, "pvp store purchase is failure.");
                    return;
                }
                Replies.Try(
                    "pvp store purchase exception. [{0}]",
                    () =>
                    {
                        // The item's id and count are optional. A reply of three values gives 0
                        // for both, while the first three must be there or the read below throws.
                        int itemId = values.Count > 3 ? values[3] : 0;
                        int itemCount = values.Count > 4 ? values[4] : 0;
                        Debug.LogFormat(
                            "Pvp Purchase : {0} {1} {2} {3} {4}",
                            values[0],
                            values[1],
                            values[2],
                            itemId,
                            itemCount
                        );
                        // The product, the points left and the remaining stock travel together
                        // from here, and the code below uses them by name.
                        var purchase = new PVPShopPurchaseInfo(values[0], values[1], values[2]);
                        PVPManager.BattleInfo.PVPPoint = purchase.PVPPoint;
                        m_Title.UpdatePVPPoint();
                        // Arena tickets bought here show beside the challenges at once.
                        m_Title.UpdateChallengeCount();
                        // Only a remaining count of exactly 0 marks the product as sold out; with
                        // 1 or more left the shop page is not touched.
                        if (purchase.RemainCount == 0)
                            m_PVPShop.SoldOut(purchase.ProductID);
                        // The text takes the item's name as {0} and the bought count as {1}.
                        if (DataStorage.Find<ItemData>(itemId) is { } item)
                            message = string.Format(
                                CultureInfo.InvariantCulture,
                                message,
                                item.IDName.FindDescription(),
                                string.Format(CultureInfo.InvariantCulture, "{0}", itemCount)
                            );
                        else
                            Debug.LogFormat("PvpStoreProductPurchaseResponse item id : {0}", itemId);
                        CommonPopupScene.DisplaySingleMessagePopup(
                            message + DevelopExtensions.FindMailedText([itemId])
                        );
                        TopMainMenu.UpdateInformation();
                        CompletePopupManager.DoComplete();
                    }
                );
            }
        );
    }

    public void RequestStoreSlotAdd()
    {
        SimpleLoading.Show();
        Networker.Do.CarnivalStoreSlotAddQuery(
            (ok, products, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response, "pvp slotadd is failure.");
                    return;
                }
                Replies.Try(
                    "pvp slotadd exception. [{0}]",
                    () =>
                    {
                        // This reply brings products but no remaining time, so InitData is called
                        // without one, unlike in ListShop.
                        m_PVPShop.InitData(products);
                        TopMainMenu.UpdateInformation();
                        CompletePopupManager.DoComplete();
                    }
                );
            }
        );
    }

    /// <summary>New goods, for gems when <paramref name="isRuby"/>, as the shop's renewal goes.</summary>
    public void RequestStoreProductRefresh(bool isRuby) =>
        m_PVPShop.Renew<CarnivalStoreProduct>(
            isRuby,
            Networker.Do.CarnivalStoreProductRefreshQuery,
            ("pvp store refresh is failure.", "pvp store refresh exception. [{0}]"),
            products =>
            {
                // A renewal's reply has no remaining time either. The two actions passed after
                // this one can fetch it: ListShop together with the goods, FollowShopCountdown
                // alone.
                m_PVPShop.InitData(products);
                TopMainMenu.UpdateInformation();
                CompletePopupManager.DoComplete();
            },
            () => ListShop(overlay: false),
            FollowShopCountdown
        );

    /// <summary>
    /// The shop's countdown as the server counts it, from a list of the shop, whose goods stay as they are shown. Without
    /// the busy overlay, whose end would close a popup opened over it.
    /// </summary>
    void FollowShopCountdown() =>
        Networker.Do.CarnivalStoreProductListupQuery(
            (ok, _, restTime, response) =>
            {
                if (!ok)
                {
                    Replies.ShowFailure(response, "pvp shop listup is failure.");
                    return;
                }
                // Only the time is taken over; the products of the reply are discarded, so the
                // goods on screen do not change.
                m_PVPShop.RestTime = restTime;
            }
        );

    /// <summary>The shared lack popup, whose OK opens the shop on the tab of the missing currency.</summary>
    public static void OfferShop(eLackCoinType lack, eShopTapType tab)
    {
        // Set before Show, so the popup opens with its action in place. The handler is static and
        // assigned, not added, so an earlier one is replaced. Within it the tab is chosen before
        // the shop loads.
        ShopBuyPopupScene.OnClickOK = () =>
        {
            ShopScene.CurrentTap = tab;
            SceneLoader.LoadLevel(ShopScene.SceneName);
        };
        ShopBuyPopupScene.Show(0, lack);
    }

    /// <summary>
    /// Turns the decks now in Networker.Data into records, in the same order. Clearing first keeps
    /// a second call from doubling the list, and refilling it in place keeps the instance the same.
    /// </summary>
    void KeepOpponents()
    {
        m_BattleItemInfos.Clear();
        m_BattleItemInfos.AddRange(Networker.Data.Find(DataKeys.CarnivalBattleDecks).Select(ItemOf));
    }

    /// <summary>Every deck of the arena's lists becomes one record with a character for each of its members.</summary>
    public static PVPBattleItemInfo ItemOf(CarnivalBattleDeck deck) => new(deck, PVPBattleItemInfo.MembersOf(deck));
}
