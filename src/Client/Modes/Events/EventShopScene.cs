/*
 * Runs the event shop: it asks the server for the period, the ranking and the reward state, and
 * passes the answers to the tab bodies built by Layout. On start it fills the Summons tab and, a
 * moment later, requests entry. A press on a tab goes through ClickTap, which switches marks and
 * bodies, to OperateData, which loads what the new tab needs. The requests show the loading sign,
 * hide it first thing in the reply, and only then handle failure or success. The reward tab
 * reaches the scene through Instance to send its claim.
 */
using System.Globalization;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Modes;

/// <summary>
/// The event's own shop and leaderboard: goods for event coins, the ranking, and the rank reward, beside the period
/// and the coins, with a guide heroine who speaks for each tab.
/// </summary>
public sealed partial class EventShopScene : CommonScene
{
    public const string SceneName = "EventShop";

    public enum eEventShopTab
    {
        Summons = 0,
        Ranking = 1,
        Reward = 2,
        /// <summary>
        /// Not a tab but the count of them; it bounds the loop in ClickTap and must stay last.
        /// </summary>
        Last = 3,
    }

    static EventShopScene? m_Instance;

    /// <summary>
    /// Registers a reset of the static reference, which would otherwise outlive the scene it points
    /// to.
    /// </summary>
    static EventShopScene() => Runtime.Defaults(() => m_Instance = null);

    /// <summary>
    /// The ranking from the first successful request, kept with the player's own entry for the life
    /// of the scene.
    /// </summary>
    List<EventRankInfo>? m_EventRankListInfo;
    EventRankInfo? m_MyRank;
    eEventShopTab m_Tab = eEventShopTab.Summons;
    /// <summary>
    /// Despite its name, this is the tab that was left, while m_Tab is the open one.
    /// ComeBackFromReward depends on that.
    /// </summary>
    eEventShopTab m_CurrentTab = eEventShopTab.Summons;

    public static EventShopScene? Instance => m_Instance.OrNull();

    public eEventShopTab Tab => m_Tab;

    protected override void OnAwake()
    {
        base.OnAwake();
        m_Instance = this;
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Fills the starting tab directly, since ClickTap would do nothing for a tab that is
        // already open.
        OperateData();
        DelayAction(0.1f, RequestEventShopEnter);
    }

    protected override void OnCombinedDestroy()
    {
        base.OnCombinedDestroy();
        // Clears the reference only if it is still this scene's, so that a late destroy does not
        // wipe out a newer scene that has taken the place.
        if (m_Instance == this)
            m_Instance = null;
    }

    /// <summary>
    /// Runs shortly after the start, and is also given to the Summons tab as its callback.
    /// </summary>
    public void RequestEventShopEnter()
    {
        SimpleLoading.Show();
        Networker.Do.EventShopEnterQuery(
            (ok, period, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response, "special shop is failure.");
                    return;
                }
                Replies.Try(
                    "special shop exception. [{0}]",
                    () =>
                    {
                        DisplayEventPeriod(period);
                        DisplayInfo();
                        // Brings the player to Summons from another tab; if Summons is open
                        // already, it does nothing and the tab is not filled again.
                        ClickTap(nameof(eEventShopTab.Summons));
                    }
                );
            }
        );
    }

    /// <summary>
    /// Works like the entry request but leaves the period text alone.
    /// </summary>
    public void RequestRemainCoin()
    {
        SimpleLoading.Show();
        Networker.Do.UserRemainCoinQuery(
            (ok, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response, "special shop is failure.");
                    return;
                }
                Replies.Try(
                    "special shop exception. [{0}]",
                    () =>
                    {
                        DisplayInfo();
                        ClickTap(nameof(eEventShopTab.Summons));
                    }
                );
            }
        );
    }

    public void OnClickTap(SceneObject obj) => ClickTap(obj.Name);

    /// <summary>
    /// Takes the tab's enum name in any letter case. An unknown name or the tab already open is
    /// ignored, so repeated presses send no new requests.
    /// </summary>
    public void ClickTap(string tabName)
    {
        if (!Enum.TryParse<eEventShopTab>(tabName, ignoreCase: true, out var tab) || tab == m_Tab)
            return;
        (m_CurrentTab, m_Tab) = (m_Tab, tab);
        // The two tab fields have just moved on together: from Reward to Ranking, m_CurrentTab is
        // now Reward and m_Tab is Ranking. All marks and bodies go off before the new pair goes
        // on.
        for (int i = 0; i < (int)eEventShopTab.Last; i++)
        {
            m_Tabs[i].Active = false;
            m_Bodys[i].Active = false;
        }
        m_Tabs[ToInt(m_Tab)].Active = true;
        m_Bodys[ToInt(m_Tab)].Active = true;
        // Comes last, because it reads both tab fields.
        OperateData();
    }

    /// <summary>
    /// Sets the coin chip, the guide and the data for the open tab. Only Reward hides the guide, so
    /// the other two tabs call ComeBackFromReward to restore her.
    /// </summary>
    public void OperateData()
    {
        switch (m_Tab)
        {
            case eEventShopTab.Reward:
                m_EventPoint.Active = false;
                ShowGuide(false);
                RequestRewardListup();
                break;
            case eEventShopTab.Ranking:
                m_EventPoint.Active = false;
                m_BubbleText.Text = "event_rank_talk".FindDescription();
                ComeBackFromReward();
                RequestEventRankListup();
                break;
            case eEventShopTab.Summons:
                m_EventPoint.Active = true;
                m_BubbleText.Text = "event_talk".FindDescription();
                ComeBackFromReward();
                m_Summons.InitData(RequestEventShopEnter);
                break;
        }
    }

    void ComeBackFromReward()
    {
        // Acts only on a direct move out of Reward. At the start both fields are Summons, so the
        // panel's animation is not replayed.
        if (m_CurrentTab != eEventShopTab.Reward)
            return;
        ShowGuide(true);
        m_PanelTop.ResetTweenAndPlay();
    }

    void ShowGuide(bool shown)
    {
        m_Bubble.Active = shown;
        m_Character.Active = shown;
        m_CharacterName.Active = shown;
    }

    public void DisplayEventPeriod(string text) => m_EventPeriod.Text = text;

    public void DisplayInfo()
    {
        m_PeriodText.Text = "Event_period".FindDescription();
        // Without an entry for the coins, the label keeps the number it had.
        if (Networker.Data.HasEntry(DataKeys.UserEventCoin))
            m_CrystalText.Text = string.Format(
                CultureInfo.InvariantCulture,
                "{0}",
                Networker.Data.Find(DataKeys.UserEventCoin)
            );
    }

    public void RequestEventRankListup()
    {
        // Both parts are needed to skip the request. If the server sent no entry for the player,
        // the ranking is asked for again on the next visit to the tab.
        if (m_EventRankListInfo is not null && m_MyRank is not null)
        {
            m_Ranking.InitData(m_EventRankListInfo, m_MyRank);
            return;
        }
        SimpleLoading.Show();
        Networker.Do.EventRankingListupQuery(
            (ok, myRank, rows, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response, "pvp rank rewardInfo is failure.");
                    return;
                }
                Replies.Try(
                    "pvp rewardInfo listup exception. [{0}]",
                    () =>
                    {
                        (m_EventRankListInfo, m_MyRank) = (rows, myRank);
                        // If either part is null or the list is empty, the ranking tab leaves its
                        // rows as they are.
                        m_Ranking.InitData(rows, myRank);
                    }
                );
            }
        );
    }

    /// <summary>
    /// Asked anew each time the Reward tab opens, unlike the ranking, so the claim state and the
    /// time left come fresh from the server.
    /// </summary>
    public void RequestRewardListup()
    {
        SimpleLoading.Show();
        Networker.Do.EventRankingRewardListupQuery(
            (ok, state, isRewardTime, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    Debug.LogError("Event rewardInfo listup is failure.");
                    // Passing 1 as received blocks the claim and covers the button, as the true
                    // state is not known; the table is still shown.
                    m_Reward.InitData(1, 0, false);
                    Replies.ShowFailure(response);
                    return;
                }
                // The first number of the state is the received flag, the second the seconds left.
                // Both are read inside Try, which also takes in an array that is too short.
                Replies.Try(
                    "Event rewardInfo listup exception. [{0}]",
                    () => m_Reward.InitData(state[0], state[1], isRewardTime)
                );
            }
        );
    }

    /// <summary>
    /// The action runs only on success, so the caller can mark the claim as done in it.
    /// </summary>
    public void RequestEventRankReward(Action responseAction)
    {
        SimpleLoading.Show();
        Networker.Do.EventRankingRewardReceiveQuery(
            (ok, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response, "Event reward receive is failure.");
                    return;
                }
                Replies.Try(
                    "Event reward receive exception. [{0}]",
                    () =>
                    {
                        // The caller's action goes first and shows the reward; the cover, the main
                        // menu and the completion popups follow. If it throws, those later steps
                        // are skipped.
                        responseAction();
                        m_Reward.BlindActivate();
                        Lobby.TopMainMenu.UpdateInformation();
                        CompletePopupManager.DoComplete();
                    }
                );
            }
        );
    }

    /// <summary>"{0} days {1} hours left", in whole days and the whole hours of the rest.</summary>
    public static string TimeToString(float seconds)
    {
        // The casts cut the fraction: 100000 seconds are 1 day, and the 13600 left over are 3
        // hours, with the minutes dropped.
        int days = (int)seconds / 86400;
        int hours = (int)(seconds - days * 86400) / 3600;
        return string.Format(CultureInfo.InvariantCulture, "{0}일 {1}시간 남음", days, hours);
    }

    public static StoreData? FindStoreData(int id) => DataStorage.Find<StoreData>(id);

    public static int ToInt(eEventShopTab tab) => (int)tab;

    public void OnClickBack()
    {
        // The lobby is loaded only when the additive history is empty; otherwise this method does
        // nothing itself.
        if (AdditiveHistory.Count == 0)
            LoadScene(SceneLoader.LobbySceneName);
    }

    /// <summary>
    /// Home shares the back button's path and so its condition on the history.
    /// </summary>
    public void OnClickHome() => OnClickBack();
}
