/*
 * Runs raid mode's tabs and its server requests. On start SelectTab picks a tab from
 * RaidManager.RaidType, ClickTap shows its mark and body, and OperateData has that body request
 * its data. The request methods take a callback and run it only when the server accepts; a refusal
 * shows the failure and ends there. While the screen is enabled it also counts as a user of the
 * raid socket.
 */
using Quillane.Client.Core;
using Quillane.Client.Lobby;
using Quillane.Client.Modes;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.ArenaRaid;

/// <summary>
/// Raid mode: the solo bosses, the shared bosses and the raid shop. The screen switches the tabs and sends the raid
/// requests for them and their popups, each with the busy cover, the server's text on a refusal and its log lines.
/// </summary>
public sealed partial class RaidModeScene : CommonScene
{
    public const string SceneName = "RaidMode";

    public static RaidModeScene? Instance { get; private set; }

    /// <summary>Nothing to ask the server before the screen loads.</summary>
    public static SceneInfo Info = null!;

    /// <summary>
    /// Registers the starting values of both statics: no instance, and a fresh SceneInfo in place
    /// of the null that Info is declared with.
    /// </summary>
    static RaidModeScene() => Runtime.Defaults(() => (Instance, Info) = (null, new()));

    public sealed class SceneInfo : SceneData
    {
        protected override void PreLoad(Action proceed) => proceed();
    }

    /// <summary>
    /// Starts on the one tab that SelectTab never picks. ClickTap ignores the tab already selected,
    /// so starting on Simulation would leave a solo raid's screen with no body shown and no data
    /// requested.
    /// </summary>
    eRaidTab m_Tab = eRaidTab.Shop;

    /// <summary>While true the shared bosses' cards count their time down.</summary>
    public bool IsUpdateRemainTime = true;

    public eRaidTab Tab => m_Tab;
    public RaidSimulation Simulation => m_RaidSimulation;
    public RaidDovuCrash DovuCrash => m_RaidDovuCrash;
    public RaidShop Shop => m_RaidShop;

    protected override void OnAwake()
    {
        base.OnAwake();
        Instance = this;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // The setter counts screens rather than storing a flag, so this must stay paired with the
        // false in OnDisabled. If the next screen is enabled before this one is disabled, the
        // count goes 1, 2, 1 and the socket stays in use.
        RaidManager.UseNetwork = true;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        RaidManager.UseNetwork = false;
    }

    protected override void OnStart()
    {
        base.OnStart();
        SelectTab();
    }

    protected override void OnCombinedDestroy()
    {
        base.OnCombinedDestroy();
        // Clears the reference only if it is still this screen, so a newer one that has already
        // set Instance in OnAwake is kept.
        if (Instance == this)
            Instance = null;
    }

    /// <summary>
    /// The object's name carries the choice, so a tab button must be named exactly after its
    /// eRaidTab value.
    /// </summary>
    public void OnClickTap(SceneObject tab) => ClickTap(tab.Name);

    public void OnClickBack()
    {
        // Leaves only while no additive scene is in the history, so an open popup keeps the screen
        // from changing beneath it.
        if (AdditiveHistory.Count < 1)
            LoadScene("ChallengeMode");
    }

    public void OnClickHome()
    {
        if (AdditiveHistory.Count < 1)
            LoadScene(SceneLoader.LobbySceneName);
    }

    /// <summary>
    /// Returns the player to the kind of raid last set in RaidManager; anything but DovuCrash opens
    /// the solo bosses.
    /// </summary>
    public void SelectTab() =>
        ClickTap(
            RaidManager.RaidType == eRaidType.DovuCrash ? nameof(eRaidTab.DovuCrash) : nameof(eRaidTab.Simulation)
        );

    /// <summary>
    /// Switches to the tab with the given eRaidTab name and requests its data. Choosing the current
    /// tab again does nothing, so it does not reload the list; OperateData does that.
    /// </summary>
    public void ClickTap(string tabName)
    {
        var tab = tabName.ToEnum<eRaidTab>();
        if (tab == m_Tab)
            return;
        m_Tab = tab;
        // Last serves as the number of tabs, so both arrays need at least that many entries.
        // Everything is turned off first, which saves tracking the previous tab.
        for (int i = 0; i < (int)eRaidTab.Last; i++)
        {
            m_Tabs[i].Active = false;
            m_Bodys[i].Active = false;
        }
        m_Tabs[(int)tab].Active = true;
        m_Bodys[(int)tab].Active = true;
        OperateData();
    }

    /// <summary>
    /// Requests the data of the selected tab without touching what is shown, so it can also refresh
    /// the tab in place.
    /// </summary>
    public void OperateData()
    {
        switch (m_Tab)
        {
            case eRaidTab.Simulation:
                m_RaidSimulation.RequestData();
                break;
            case eRaidTab.DovuCrash:
                m_RaidDovuCrash.RequestData();
                break;
            case eRaidTab.Shop:
                m_RaidShop.RequestData();
                break;
        }
    }

    /// <summary>
    /// Fetches the solo bosses and hands them to the callback in ascending RaidID, so replies with
    /// 3, 1, 2 arrive as 1, 2, 3.
    /// </summary>
    public void RequestRaidSimulationListupQuery(Action<List<protocols.RaidSimulationInfo>> action)
    {
        SimpleLoading.Show();
        Networker.Do.RaidSimulationListupQuery(
            (ok, raids, response) =>
            {
                // Comes before the check of ok, so that the cover goes away on a refusal too.
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response, "raid simulation listup is failure.");
                    return;
                }
                Replies.Try(
                    "raid simulation listup exception. [{0}]",
                    () =>
                    {
                        Debug.LogFormat("raidSimulationInfos count : {0}", raids.Count);
                        action([.. raids.OrderBy(raid => raid.RaidID)]);
                    }
                );
            }
        );
    }

    /// <summary>
    /// Claims a solo boss's reward. The resource bar and completion notices are brought up to date
    /// before the callback gets the rewards.
    /// </summary>
    public void RequestRaidSimulationRewardQuery(int raidID, Action<List<protocols.RaidDovuReward>> action)
    {
        SimpleLoading.Show();
        Networker.Do.RaidSimulationRewardQuery(
            raidID,
            (ok, rewards, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response, "raid simulation reward is failure.");
                    return;
                }
                Replies.Try(
                    "raid simulation reward exception. [{0}]",
                    () =>
                    {
                        TopMainMenu.UpdateInformation();
                        CompletePopupManager.DoComplete();
                        action(rewards);
                    }
                );
            }
        );
    }

    /// <summary>
    /// Unlocks a solo boss. The reply's data is ignored, and Relist fetches the whole list again
    /// instead.
    /// </summary>
    public void RequestRaidSimulationUnlock(int raidID)
    {
        Debug.Log("RaidSimulationPurchaseSlot");
        SimpleLoading.Show();
        Networker.Do.RaidSimulationUnlockQuery(
            raidID,
            (ok, _, response) =>
                Relist(ok, response, "raid simulation unlock is failure.", "raid simulation unlock exception. [{0}]")
        );
    }

    /// <summary>
    /// Resets a solo boss and, like the unlock, leaves the reply to Relist, which also lifts the
    /// cover shown here.
    /// </summary>
    public void RequestRaidSimulationReset(int raidID)
    {
        Debug.Log("RequestRaidSimulationReset");
        SimpleLoading.Show();
        Networker.Do.RaidSimulationResetQuery(
            raidID,
            (ok, _, response) =>
                Relist(ok, response, "raid simulation reset is failure.", "raid simulation reset exception. [{0}]")
        );
    }

    /// <summary>Makes the boss that the player has just found; no busy cover, since the discovery shows its own.</summary>
    public void RequestRaidCrushCreateQuery(Action<RaidDovuInfo> action) =>
        Networker.Do.RaidCrushCreateQuery(
            (ok, raid, response) =>
            {
                if (!ok)
                {
                    Replies.ShowFailure(response, "raid crush create is failure.");
                    return;
                }
                // Passing true marks the boss as just discovered, which ends up in
                // TCPInfo.IsOccur. If the boss has no RaidMainData row, the constructor stops
                // early and TCPInfo stays null.
                Replies.Try("raid crush create exception. [{0}]", () => action(new RaidDovuInfo(raid, true)));
            }
        );

    /// <summary>
    /// Fetches the shared bosses and passes them on in the order received, unlike the solo list,
    /// which is sorted here.
    /// </summary>
    public void RequestRaidCrushListupQuery(Action<List<protocols.RaidCrushInfo>> action)
    {
        SimpleLoading.Show();
        Networker.Do.RaidCrushListupQuery(
            (ok, raids, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response, "raid crush listup is failure.");
                    return;
                }
                Replies.Try("raid crush listup exception. [{0}]", () => action(raids));
            }
        );
    }

    /// <summary>
    /// Fetches the results of one shared boss, named by its UID rather than by the RaidID that the
    /// solo requests use.
    /// </summary>
    public void RequestRaidCrushResultQuery(ulong raidUID, Action<List<protocols.RaidCrushResult>> action)
    {
        SimpleLoading.Show();
        Networker.Do.RaidCrushResultQuery(
            raidUID,
            (ok, results, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response, "raid crush result is failure.");
                    return;
                }
                Replies.Try("raid crush result exception. [{0}]", () => action(results));
            }
        );
    }

    public void RequestRaidCrushRewardQuery(ulong raidUID, Action<List<protocols.RaidDovuReward>> action)
    {
        SimpleLoading.Show();
        Networker.Do.RaidCrushRewardQuery(
            raidUID,
            (ok, rewards, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response, "raid crush reward is failure.");
                    return;
                }
                Replies.Try(
                    "raid crush reward exception. [{0}]",
                    () =>
                    {
                        // The reply's player snapshot is not read: what the claim paid (the finder's gold, the
                        // place's gems) is counted on, so that the bar shows it.
                        foreach (var reward in rewards)
                            Networker.Do.CountGranted(reward.ItemID, reward.ItemCount);
                        // Must follow the loop, or the bar would be refreshed before the rewards
                        // are counted.
                        TopMainMenu.UpdateInformation();
                        CompletePopupManager.DoComplete();
                        action(rewards);
                    }
                );
            }
        );
    }

    /// <summary>After an unlock or a reset: the list again, the resource bar and any completion notice.</summary>
    void Relist(bool ok, Response response, string failureLine, string warningFormat)
    {
        SimpleLoading.Hide();
        if (!ok)
        {
            Replies.ShowFailure(response, failureLine);
            return;
        }
        Replies.Try(
            warningFormat,
            () =>
            {
                // Asks the solo list directly rather than through OperateData, so it is renewed
                // even if the player has changed tabs while waiting.
                m_RaidSimulation.RequestData();
                TopMainMenu.UpdateInformation();
                CompletePopupManager.DoComplete();
            }
        );
    }
}
