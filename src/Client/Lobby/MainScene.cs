using AssetBundles;
using Quillane.Client.Core;
using Quillane.Client.Gacha;
using Quillane.Client.Modes;
using Quillane.Client.Net;
using Quillane.Client.Startup;
using Quillane.Client.UI;

namespace Quillane.Client.Lobby;

/// <summary>
/// The lobby, to which every mode returns: the heroines on their turntable, the buttons to everything else, and on the
/// first entry of a run the chain of notice, event pages, attendance and offers.
/// </summary>
public sealed partial class MainScene : CommonScene
{
    public const string SceneName = "Main";

    /// <summary>Seconds between two popups of the chain.</summary>
    const float ChainPause = 0.1f;

    SceneObject m_NewMarkMission = null!;
    SceneObject m_NewMarkCharacter = null!;
    SceneObject m_NewMarkEquipment = null!;
    SceneObject m_NewMarkCollection = null!;
    SceneObject m_NewMarkDispatch = null!;
    SceneObject m_NewMarkGuide = null!;
    SceneObject m_NewMarkFriends = null!;
    SceneObject m_GuideIcon = null!;
    SceneObject m_RaidIcon = null!;
    SceneObject m_Banner = null!;
    DisplayCase m_DisplayCase = null!;
    string m_LobbyBGPath = "";
    SceneObject m_DropdownListJP = null!;
    SceneObject m_DropdownListTW = null!;
    SceneObject m_DropdownList = null!;
    Vector3 m_DropdownListFrom;
    Vector3 m_DropdownListTo;
    SceneObject[] m_DropdownArrowsJP = [];
    SceneObject[] m_DropdownArrowsTW = [];
    SceneObject[] m_DropdownArrows = [];
    SceneObject m_DropdownArrowButton = null!;
    SceneObject m_LobbyLink = null!;
    MainWelcome m_MainWelcome = null!;
    bool m_IsShowDropdown;
    bool m_IsShowDaliyEventCheck;

    // Between two calendars of a check-in the lobby takes taps again; a second check-in begun then would show the same
    // calendars a second time, over the first.
    bool m_IsAttending;

    // From the first entry's start to its offers, every way out of the lobby waits: between two of its pages the lobby
    // lies open, and a screen or page left then would take the day's check-in with it, or a request of its own would
    // meet the check-in's busy overlay. One invisible cover over all of the lobby's widgets holds them, and the back
    // key with them; the entry's own popups lie above it.
    SceneObject m_EntryHold = null!;

    bool IsEntering
    {
        get => m_EntryHold.Active;
        set => m_EntryHold.Active = value;
    }

    public DisplayCase FindDisplayCase => m_DisplayCase;

    /// <summary>The way back to the lobby that refreshes its marks first.</summary>
    public static void LoadLevel() =>
        Networker.Do.WaitCounters(
            (ok, response) =>
            {
                if (!ok)
                {
                    Debug.Log("request<mainscene> wait counter is failure.");
                    Replies.ShowFailure(response);
                    return;
                }
                try
                {
                    SceneLoader.LoadLevel(SceneName);
                }
                catch (Exception exception)
                {
                    Debug.LogFormat("request<mainscene> wait counter exception. [{0}]", exception.Message);
                }
            }
        );

    public void ApplyWaitCounters() =>
        Networker.Do.WaitCounters(
            (ok, _) =>
            {
                if (!ok)
                {
                    Debug.Log("request wait counter is failure.");
                    return;
                }
                try
                {
                    var data = Networker.Data;
                    m_NewMarkMission.Active = data.Find(DataKeys.WaitCountMission) > 0;
                    TopMainMenu.Instance?.MailCount = data.Find(DataKeys.MailCount);
                    m_NewMarkCharacter.Active = data.Find(DataKeys.WaitCountCharacter) > 0;
                    m_NewMarkEquipment.Active = data.Find(DataKeys.WaitCountEquipment) > 0;
                    m_NewMarkCollection.Active = data.Find(DataKeys.WaitCountContact) > 0;
                    CollectManager.WaitCollectRewards = data.Find(DataKeys.WaitCountContact);
                    m_NewMarkDispatch.Active = data.Find(DataKeys.WaitCountDispatch) > 0;
                    m_NewMarkGuide.Active = data.Find(DataKeys.WaitCountGuide) > 0;
                    m_NewMarkFriends.Active = data.Find(DataKeys.WaitCountFriend) > 0;
                    var raidLevel = DataStorage.FindSetting("contents_open_7")?.Value1 ?? 0;
                    m_RaidIcon.Active =
                        data.Find(DataKeys.UserLevel) >= raidLevel && data.Find(DataKeys.WaitCountRaid) > 0;
                }
                catch (Exception exception)
                {
                    Debug.LogFormat("request wait counter exception. [{0}]", exception.Message);
                }
            }
        );

    public void InitData()
    {
        LoadLobbyBG();
        InitDataDropDown();
        StartMain();
    }

    public void LoadLobbyBG()
    {
        if (DataStorage.Find<OptionBGData>(Defines.LobbyBGID) is not { ID: > 0 } row)
            return;
        if (m_LobbyBGPath.IsValidText())
            UnloadBG(m_LobbyBGPath);
        var place = m_LobbyBGPath = row.BGResource;
        // The place comes with its bundle, which is fetched first when it is not open yet.
        AssetLoader.LoadSceneAsync(
            ready =>
            {
                if (ready && m_LobbyBGPath == place && this.OrNull() is not null)
                    SceneDirector.Load(place, LoadMode.Additive);
            },
            place,
            LoadMode.Additive
        );
        if (row.VisibleIndicater == 0)
            m_DisplayCase.IndicatersDeactive();
    }

    public void UnloadBG(string sceneName)
    {
        try
        {
            SceneDirector.Unload(sceneName);
        }
        catch (Exception exception)
        {
            Debug.LogWarning(exception.StackTrace ?? exception.Message);
        }
    }

    public void CloseOptionPopup()
    {
        m_DisplayCase.UseZedazarTouch = true;
        LoadLobbyBG();
        OnClickDropdownArrow();
    }

    public void OnClickDropdownArrow()
    {
        m_IsShowDropdown = !m_IsShowDropdown;
        if (m_IsShowDropdown)
        {
            var to = m_DropdownListTo;
            // The "tw" drawer opens one slot further out when the lobby link is off, so that no gap is left.
            if (Defines.CountryCode == "tw" && Networker.Data.HasEntry(DataKeys.OptionFlags))
            {
                var linked = Networker.Data.Find(DataKeys.OptionFlags) is { Length: > 5 } flags && flags[5] == 1;
                m_LobbyLink.Active = linked;
                to = linked ? m_DropdownListTo : m_DropdownListTo + new Vector3(TwSlotWidth, 0, 0);
            }
            if (m_DropdownList.Get<OffsetTween>() is { } tween)
                (tween.From, tween.To) = (Flat(m_DropdownListFrom), Flat(to));
            m_DropdownList.Activate();
            m_DropdownList.ResetTweenAndPlay();
        }
        else
            m_DropdownList.Deactivate();
        foreach (var arrow in m_DropdownArrows)
            arrow.Deactivate();
        m_DropdownArrows[m_IsShowDropdown ? 1 : 0].Activate();
    }

    /// <summary>Picks the edition's list and arrows; the "tw" one waits for the switches of its buttons.</summary>
    public void ApplyDropdown()
    {
        m_DropdownListJP.Deactivate();
        m_DropdownListTW.Deactivate();
        switch (Defines.CountryCode)
        {
            case "jp":
                (m_DropdownList, m_DropdownArrows) = (m_DropdownListJP, m_DropdownArrowsJP);
                break;
            case "tw":
                (m_DropdownList, m_DropdownArrows) = (m_DropdownListTW, m_DropdownArrowsTW);
                m_DropdownArrowButton.Deactivate();
                break;
        }
        foreach (var arrow in m_DropdownArrowsJP.Concat(m_DropdownArrowsTW))
            arrow.Deactivate();
        m_DropdownArrows[0].Activate();
    }

    /// <summary>The closed and open places of the list in use, as its slide gives them.</summary>
    public void InitDataDropDown()
    {
        if (m_DropdownList.Get<OffsetTween>() is not { } tween)
            return;
        (m_DropdownListFrom, m_DropdownListTo) = (new(tween.From, 0), new(tween.To, 0));
    }

    /// <summary>The "tw" dropdown shows once the switches of its buttons are known.</summary>
    public void ApplyTW()
    {
        if (Defines.CountryCode != "tw")
            return;
        if (Networker.Data.HasEntry(DataKeys.OptionFlags))
            m_DropdownArrowButton.Activate();
        else
            MonoManager.Instance.Action(
                ChainPause,
                () => OptionPopup.RequestFlag(() => this.OrNull()?.m_DropdownArrowButton.Activate())
            );
    }

    public void OnClickLobbyLink()
    {
        Debug.Log("OnClickLobbyLink");
        OpenURL("game_lobby_link");
    }

    public void ApplyUse()
    {
        if (DataStorage.FindSetting("use_guide") is { } guide)
            Defines.UseGuide = guide.Value1 != 0;
        if (DataStorage.FindSetting("use_behind") is { } behind)
            Defines.UseBehind = behind.Value1 != 0;
        m_GuideIcon.Active = Defines.UseGuide;
    }

    /// <summary>The chain of the first entry, once a run and never during a tutorial; later entries offer only the packages.</summary>
    public void StartMain()
    {
        if (!Defines.IsViewNotice && !IsTutorialRunning)
        {
            Defines.IsViewNotice = true;
            IsEntering = true;
            ShowNoticeWebview(() => ShowEventPopup(AttendanceGate));
            JustOne();
        }
        else if (IsTutorialRunning)
            FinishMain();
        else
            ShowPackageShopInducePopup(LoadedAction);
    }

    /// <summary>Sends the arena's defence deck again, once a run.</summary>
    public void JustOne() => ArenaRaid.PVPManager.UpdateDefenceDeck();

    public void ShowNoticeWebview(Action? onClick)
    {
        Touches(false);
        CommonWebviewPopupScene.OnClickOK = () =>
        {
            Touches(true);
            Next(onClick);
        };
        CommonWebviewCheckPopupScene.ShowURLKey("webview_notice");
    }

    public void ShowEventPopup(Action? onClick)
    {
        if (NotToday.IsSet("EventPopupDateTime"))
        {
            Next(onClick);
            return;
        }
        SimpleLoading.Show();
        Networker.Do.ListupEventQuery(
            (ok, _) =>
            {
                SimpleLoading.Hide();
                if (!ok || Networker.Data.Find(DataKeys.EventInfos).Length == 0)
                {
                    Next(onClick);
                    return;
                }
                EventInformationPopupScene.OnClickOK = () => Next(onClick);
                // A page that the player opened in the pause before this step goes first, and the event pages follow
                // when it closes: over it, their link would ask for that same page view a second time.
                if (CommonWebviewPopupScene.IsPageOpen)
                    CommonWebviewPopupScene.OnClickOK = () =>
                    {
                        Touches(true);
                        EventInformationPopupScene.Show();
                    };
                else
                    EventInformationPopupScene.Show();
            }
        );
    }

    public void AttendRewardDaily(bool isFirst, Action? onFinished)
    {
        if (m_IsAttending)
            return;
        m_IsAttending = true;
        var finished = () =>
        {
            m_IsAttending = false;
            onFinished?.Invoke();
        };
        SimpleLoading.Show();
        Networker.Do.AttendRewardDaily(
            (ok, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    m_IsAttending = IsEntering = false;
                    Replies.ShowFailure(response);
                    return;
                }
                Defines.ReceivedAttendDailyReward = true;
                // The day's gifts arrive with the check-in.
                TopMainMenu.UpdateInformation();
                var packet = Networker.Data.Find(DataKeys.AttendRewardDaily);
                if (isFirst && packet.DailyAttendRewardItemCount == 0 && !HasReceptible(packet))
                {
                    finished();
                    return;
                }
                ShowIfDue(
                    packet.NewUserRewardStatus,
                    eAttendanceType.NewUser,
                    () =>
                        ShowIfDue(
                            packet.OpenEventRewardStatus,
                            eAttendanceType.OpenEvent,
                            () => ShowDailyAttendance(packet, finished)
                        )
                );
            }
        );
    }

    public void ShowAttendancePopup(eAttendanceType type, Action? onClick)
    {
        Touches(false);
        if (type == eAttendanceType.Daily)
        {
            DailyAttendancePopupScene.OnClickOK = () =>
            {
                Touches(true);
                onClick?.Invoke();
            };
            DailyAttendancePopupScene.Show();
        }
        else
        {
            MiniAttendancePopupScene.OnClickOK = () =>
            {
                Touches(true);
                Next(onClick);
            };
            MiniAttendancePopupScene.Show(type);
        }
    }

    /// <summary>
    /// With the switch "use_package_popup" on, the package offers with touches off, the follow-up after the paged one;
    /// otherwise the welcome offer. Then the banner.
    /// </summary>
    public void ShowPackageShopInducePopup(Action? onClick)
    {
        if (PackageOffers.Enabled)
        {
            Touches(false);
            PackageOffers.ShowChain(
                this,
                FinishMain,
                () =>
                {
                    Touches(true);
                    onClick?.Invoke();
                }
            );
            return;
        }
        ShowMainWelcome();
        FinishMain();
        // The prologue's follow-up runs here too, so that a replay always comes back to the options.
        onClick?.Invoke();
    }

    public void ShowMainWelcome()
    {
        if (!m_MainWelcome.IsAvailable || NotToday.IsSet("MainWelcome"))
            return;
        PrefsStore.SetInt("MainWelcome", NotToday.Today);
        m_MainWelcome.OnClickIcon();
    }

    public void FinishMain() =>
        DelayAction(
            ChainPause,
            () =>
            {
                Debug.Log("---------- finish main");
                m_Banner.Activate();
            }
        );

    public void LoadedAction()
    {
        if (PrefsStore.GetInt("UseReplayPrologue") == 0)
            return;
        PrefsStore.DeleteKey("UseReplayPrologue");
        OpenOptions(eOptionTab.Info);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        DataStorage.ClearContainer();
        if (TutorialManager.Instance is { Initialized: false } tutorials)
            tutorials.InitData();
        ApplyUse();
        ApplyWaitCounters();
        ApplyDropdown();
    }

    protected override void OnStart()
    {
        base.OnStart();
        LoadLobbyBG();
        InitDataDropDown();
        StartMain();
        SceneLoader.ClearLoadedLevelInfos();
        Debug.LogFormat("application targetFrameRate: {0}", App.TargetFrameRate);
        if (!ChatManager.Instance.Initialized)
            EnterChat();
        Defines.UseRepeatBattle = false;
        Defines.RepeatBattleResultInfo.Clear();
        ApplyTW();
    }

    static Vector2 Flat(Vector3 place) => new(place.X, place.Y);

    static bool IsTutorialRunning => TutorialManager.Instance?.IsTutorial() ?? false;

    static bool HasReceptible(AttendRewardDailyPacket packet) =>
        new[]
        {
            packet.NewUserRewardStatus,
            packet.ComeBackRewardStatus,
            packet.XmasRewardStatus,
            packet.NewYearRewardStatus,
            packet.LunarNewYearRewardStatus,
            packet.OpenEventRewardStatus,
        }.Contains(eAttendRewardStatus.ReceptibleReward);

    /// <summary>
    /// The chat's address, then the chat itself. The reply leaves the busy overlay alone: this request never showed
    /// it, and closing it here would close another request's overlay, or make the next one close as it opens.
    /// </summary>
    public static void EnterChat() =>
        Networker.Do.ChattingEnter(
            (ok, _) =>
            {
                if (!ok)
                    return;
                ChatManager.ApplyEnteredAddress();
                ChatManager.Instance.Initialize();
            }
        );

    void AttendanceGate()
    {
        if (!Defines.ReceivedAttendDailyReward)
            AttendRewardDaily(true, () => DelayAction(ChainPause, OffersOfTheEntry));
        else
            OffersOfTheEntry();
    }

    void OffersOfTheEntry()
    {
        IsEntering = false;
        ShowPackageShopInducePopup(LoadedAction);
    }

    void ShowIfDue(eAttendRewardStatus status, eAttendanceType type, Action next)
    {
        if (
            status != eAttendRewardStatus.None
            && (status == eAttendRewardStatus.ReceptibleReward || m_IsShowDaliyEventCheck)
        )
            ShowAttendancePopup(type, next);
        else
            next();
    }

    void ShowDailyAttendance(AttendRewardDailyPacket packet, Action? onFinished)
    {
        var key = $"dailyEvent_{Networker.Data.Find(DataKeys.UserId)}";
        if (m_IsShowDaliyEventCheck || PrefsStore.GetInt(key, 0) != packet.DailyAttendRewardItemCount)
        {
            m_IsShowDaliyEventCheck = false;
            PrefsStore.SetInt(key, packet.DailyAttendRewardItemCount);
            ShowAttendancePopup(eAttendanceType.Daily, onFinished);
        }
        else
            onFinished?.Invoke();
    }

    void Next(Action? action)
    {
        if (action is not null)
            DelayAction(ChainPause, action);
    }

    void Touches(bool on) => m_DisplayCase.UseZedazarTouch = on;
}
