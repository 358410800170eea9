/*
 * Runs the dispatch screen. Each start asks the server to enter or to list up, and a good reply
 * leads to Init, which fills the child widgets from Networker.Data. Selection then runs through
 * callbacks: a country click turns the globe, the end of the turn shows the cities, and a city
 * click fills the detail and the buttons. The other requests refresh through Init or the country
 * buttons alone, so widgets are redrawn from stored data and not from the reply itself. Static
 * flags carry what the next start and list-up should do.
 */
using protocols;
using Quillane.Client.Core;
using Quillane.Client.Lobby;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Modes;

/// <summary>
/// The dispatch mode: the globe with its countries, the chosen country's cities, the chosen city's detail and buttons,
/// the supply gauge and the banner. It asks the server for the mode's state after it starts, and sends the unlock,
/// cancel, return and supply requests and the start of the last team again.
/// </summary>
public sealed partial class DispatchModeScene : CommonScene
{
    public const string SceneName = "DispatchMode";
    public const string TimeKey = "DispatchCountryTimeKey{0}";

    /// <summary>
    /// The globe and the popups reach the screen through this, and it is null whenever no screen is
    /// alive, so callers have to allow for that.
    /// </summary>
    static DispatchModeScene? m_Instance;

    /// <summary>The next start comes back from the formation screen, and lists up instead of entering.</summary>
    public static bool IsFromBattleFormation;

    /// <summary>A team has just left: the next list-up shows the start banner.</summary>
    public static bool IsBeginDispatch;

    static DispatchModeScene() =>
        Runtime.Defaults(() => (IsFromBattleFormation, IsBeginDispatch, m_Instance) = (false, false, null));

    public static DispatchModeScene? Instance => m_Instance;

    /// <summary>The country button's place for each globe angle.</summary>
    public List<int> CountryOrders = [0, 1, 2, 3, 4];

    /// <summary>
    /// The city whose team was last asked to return; null until then. The repeated start takes its
    /// team from here, and a refused one hands it to the formation screen.
    /// </summary>
    DispatchCityItemInfo? m_SuccessCityInfo;
    DispatchCountryButtons m_CountryButtons = null!;
    DispatchGlobe m_Globe = null!;
    DispatchCity m_City = null!;
    DispatchCityDetail m_CityDetail = null!;
    DispatchButtons m_Buttons = null!;
    DispatchMileage m_Mileage = null!;
    DispatchAlarm m_Alarm = null!;
    DispatchTime m_DispatchTime = null!;

    public DispatchAlarm Alarm => m_Alarm;
    public DispatchTime DispatchTime => m_DispatchTime;

    /// <summary>
    /// The id goes into the key's placeholder: 3 gives "DispatchCountryTimeKey3".
    /// </summary>
    public static string FindTimeKey(int id) => string.Format(TimeKey, id);

    protected override void OnAwake()
    {
        base.OnAwake();
        // Set in awake because DispatchGlobe.Order needs it: without an instance the globe leaves
        // its angles unordered and tries again at the next turn.
        m_Instance = this;
    }

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(Begin());
    }

    IEnumerator Begin()
    {
        // Read and cleared before the wait, so that the flag steers this one start and a later one
        // enters normally.
        var fromFormation = IsFromBattleFormation;
        IsFromBattleFormation = false;
        yield return Wait.EndOfFrame;
        if (fromFormation)
            RequestListup();
        else
            RequestEnter();
    }

    protected override void OnCombinedDestroy()
    {
        base.OnCombinedDestroy();
        // A newer screen may already have put itself here before this one is destroyed; its
        // reference must survive.
        if (m_Instance == this)
            m_Instance = null;
    }

    protected override void OnAppPause(bool paused)
    {
        base.OnAppPause(paused);
        // Only coming back asks the server; going into the pause sends nothing.
        if (!paused && m_Instance == this)
            RequestListupTime();
    }

    /// <summary>
    /// Runs again after a list-up, cancel, return or supply reply, so it has to stand repetition.
    /// The country buttons come before the globe because the end of its turn reads their Info. The
    /// cities are not touched beyond their callback here: they appear when the turn has finished.
    /// </summary>
    public void Init()
    {
        m_CountryButtons.Init(ClickCountry);
        m_CountryButtons.InitDisplay();
        m_CountryButtons.CheckUnlockEffect();
        m_Globe.Init(GlobeFinishRotation);
        m_City.Init(ClickCity);
        // A missing entry counts as 0, which also hides the gauge's ready badge.
        m_Mileage.ApplyMileage(
            Networker.Data.HasEntry(DataKeys.DispatchMileage) ? Networker.Data.Find(DataKeys.DispatchMileage) : 0
        );
    }

    /// <summary>
    /// The clicked button must have stored CurrentCountryIndex before this runs, since the globe
    /// turns to whatever it holds. The buttons and cities are hidden for the length of the turn, so
    /// that nothing of the former country can be pressed; GlobeFinishRotation shows the new cities.
    /// </summary>
    public void ClickCountry()
    {
        m_Globe.Rotation(DispatchDefine.CurrentCountryIndex);
        m_Buttons.Hide();
        m_City.Hide();
    }

    /// <summary>
    /// Called at the end of a turn, including the one that Init starts towards the country already
    /// in front. That is how a refresh brings the city list up to date.
    /// </summary>
    public void GlobeFinishRotation()
    {
        if (m_CountryButtons.Info is not { } country)
            return;
        m_City.Show(country.CountryId);
        m_City.ClickItemFirst();
    }

    public void ClickCity()
    {
        var info = m_City.Info;
        if (info is not null)
            m_CityDetail.ApplyInfo(info);
        // Told even when no city is chosen, unlike the detail, which then keeps its last contents.
        m_Buttons.ApplyInfo(info);
    }

    /// <summary>
    /// Shows at most one banner for each list-up. A team that has just left goes first and uses up
    /// its flag; otherwise the first finished city in the list is announced. With city 1 under way
    /// and cities 2 and 3 complete, only 2 gets the banner.
    /// </summary>
    public void PlayAlarm()
    {
        if (IsBeginDispatch)
        {
            IsBeginDispatch = false;
            m_Alarm.Begin();
            return;
        }
        if (!Networker.Data.HasEntry(DataKeys.DispatchCities))
            return;
        foreach (var city in Networker.Data.Find(DataKeys.DispatchCities))
        {
            if (city.CityState == DispatchState.Complete)
            {
                m_Alarm.End(city.CityId);
                return;
            }
        }
    }

    public void RequestEnter()
    {
        Debug.Log("request enter");
        SimpleLoading.Show();
        Networker.Do.DispatchEnterQuery(OnListed);
    }

    public void RequestListup()
    {
        Debug.Log("request listup");
        SimpleLoading.Show();
        Networker.Do.DispatchListupQuery(OnListed);
    }

    /// <summary>
    /// Serves both entering and listing up. The response is used only for the failure message; on
    /// success Init and PlayAlarm read what is in Networker.Data.
    /// </summary>
    void OnListed(bool ok, Response response)
    {
        SimpleLoading.Hide();
        if (!ok)
        {
            Replies.ShowFailure(response, "dispatch listup exception is failure.");
            return;
        }
        Replies.Try(
            "dispatch listup exception. [{0}]",
            () =>
            {
                Init();
                PlayAlarm();
            }
        );
    }

    /// <summary>After the application comes back: the countdowns start again from the server's figures.</summary>
    public void RequestListupTime()
    {
        Debug.Log("request listup");
        SimpleLoading.Show();
        Networker.Do.DispatchListupQuery(
            (ok, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response, "dispatch listup exception is failure.");
                    return;
                }
                Replies.Try(
                    "dispatch listup exception. [{0}]",
                    () =>
                    {
                        // Only the country buttons are renewed. A whole Init would turn the globe
                        // and choose a city again through ClickItemFirst, so the player would lose
                        // the city being looked at.
                        m_CountryButtons.Init(ClickCountry);
                        m_CountryButtons.InitDisplay();
                        m_CountryButtons.CheckUnlockEffect();
                    }
                );
            }
        );
    }

    /// <summary>
    /// The country is named twice: countryID is what the server is asked for, index is the button
    /// that plays the effect.
    /// </summary>
    public void RequestUnlock(int countryID, int index)
    {
        Debug.Log("request unlock country");
        SimpleLoading.Show();
        Networker.Do.DispatchUnlockQuery(
            countryID,
            (ok, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response, "dispatch unlock exception is failure.");
                    return;
                }
                Replies.Try(
                    "dispatch unlock exception. [{0}]",
                    () =>
                    {
                        // The buttons are redrawn from the new state before the effect plays on
                        // the unlocked one.
                        m_CountryButtons.InitDisplay();
                        m_CountryButtons.UnlockEffect(index);
                        TopMainMenu.UpdateInformation();
                        CompletePopupManager.DoComplete();
                    }
                );
            }
        );
    }

    public void RequestCancel(int cityID)
    {
        Debug.Log("request cancel");
        SimpleLoading.Show();
        Networker.Do.DispatchCancelQuery(
            cityID,
            (ok, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response, "dispatch cancel exception is failure.");
                    return;
                }
                // The whole Init runs, so the city list is shown afresh after the globe's turn and
                // the choice goes back to the one that ClickItemFirst makes.
                Replies.Try("dispatch cancel exception. [{0}]", Init);
            }
        );
    }

    public void RequestComplete(int cityID, bool isFast)
    {
        Debug.Log("request complete");
        // Taken before the request, because the Init in the reply leads to a new choice in m_City,
        // while the popup's restart still needs this city and its team.
        m_SuccessCityInfo = m_City.Info;
        SimpleLoading.Show();
        Networker.Do.DispatchCompleteQuery(
            cityID,
            isFast,
            (ok, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response, "dispatch complete exception is failure.");
                    return;
                }
                Replies.Try(
                    "dispatch complete exception. [{0}]",
                    () =>
                    {
                        // PlayAlarm is not called on this path, so a second finished city gets its
                        // banner only at the next list-up.
                        m_Alarm.Finish();
                        Init();
                        TopMainMenu.UpdateInformation();
                        CompletePopupManager.DoComplete();
                        // Opened last, when the screen behind it is already refreshed.
                        // ListupCharacter goes along as the action that its OK button runs.
                        DispatchPopupSuccess.Show(cityID, ListupCharacter);
                    }
                );
            }
        );
    }

    /// <summary>
    /// Sent by the supply popup after its effect. Init applies the new mileage to the gauge, and
    /// the result popup then reads the rewards from Networker.Data.
    /// </summary>
    public void RequestMileage()
    {
        Debug.Log("request mileage");
        SimpleLoading.Show();
        Networker.Do.DispatchMileageQuery(
            (ok, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response, "dispatch mileage exception is failure.");
                    return;
                }
                Replies.Try(
                    "dispatch mileage exception. [{0}]",
                    () =>
                    {
                        Init();
                        TopMainMenu.UpdateInformation();
                        CompletePopupManager.DoComplete();
                        DispatchPopupMileageResult.Show();
                    }
                );
            }
        );
    }

    /// <summary>
    /// Runs the action only after a successful reply; on failure the message is shown and the
    /// action is dropped. Null is for a caller that wants nothing but the refresh.
    /// </summary>
    public void ListupCharacter(Action? action)
    {
        SimpleLoading.Show();
        Networker.Do.ListupCharacter(
            (ok, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response, "listup character request is failure.");
                    return;
                }
                action?.Invoke();
            }
        );
    }

    /// <summary>Sends the team of the last return to the same city again, without the busy cover.</summary>
    public void RequestDirectDispatchBegin()
    {
        // Without a remembered return there is no team to send, so the call does nothing.
        if (m_SuccessCityInfo is not { } info)
            return;
        var city = info.City;
        Networker.Do.DispatchBeginQuery(
            info.CityData.ID,
            city.ReqcharDatasetId,
            city.DeckPower,
            info.CharIds,
            (ok, _) =>
            {
                if (!ok)
                {
                    Debug.LogError("dispatch begin exception is failure.");
                    // After a refusal, OK leads to the formation screen with the same city, where
                    // the team can be put together again.
                    CommonPopupScene.OnClickOK = () =>
                    {
                        DispatchBattleScene.CityItemInfo = m_SuccessCityInfo;
                        SceneLoader.LoadLevel(DispatchBattleScene.SceneName);
                    };
                    CommonPopupScene.DisplaySingleMessagePopup("dispatch_character_error".FindDescription());
                    return;
                }
                Replies.Try(
                    "dispatch begin exception. [{0}]",
                    () =>
                    {
                        Debug.Log("success dispatch begin");
                        // The characters are fetched again before the screen restarts; should that
                        // fail, neither the flags nor the restart follow.
                        ListupCharacter(() =>
                        {
                            DispatchBattleScene.CityItemInfo = m_SuccessCityInfo;
                            (IsBeginDispatch, IsFromBattleFormation) = (true, true);
                            // The scene is not loaded again, so its start is run by hand. The
                            // flags have to be set first: Begin reads one to list up instead of
                            // entering, and PlayAlarm reads the other to show the start banner.
                            OnStart();
                        });
                    }
                );
            }
        );
    }

    public void OnClickBack()
    {
        // Ignored while an additive scene is in the history, so an open popup has to be closed
        // first.
        if (AdditiveHistory.Count < 1)
            LoadScene(SceneLoader.LobbySceneName);
    }

    public void OnClickHome()
    {
        if (AdditiveHistory.Count < 1)
            LoadScene(SceneLoader.LobbySceneName);
    }
}
