/*
 * Runs the missions screen, from loading the records to filling the rows. OnStart begins
 * ListRoutine, which requests the list; InitData then sorts the records into dailies, achievements
 * and the bottom bar's mission and reopens the current tab. OpenTab calls BuildList, which filters
 * and orders m_MissionDatas, and ScrollRoutine refills the rows through OnUpdateItem. A claimed
 * reward comes back through ReceiveReward and starts the same path again.
 */
using System.Globalization;
using Quillane.Client.Core;
using Quillane.Client.Lobby;
using Quillane.Client.Net;
using Quillane.Client.Startup;

namespace Quillane.Client.Modes;

/// <summary>
/// The missions screen: the daily missions or the achievements in a list, claimable first, and under it the mission of
/// all dailies with the day's gauge, or the switch that lists rewarded achievements.
/// </summary>
public sealed partial class MissionScene : CommonScene
{
    public const string SceneName = "Mission";

    /// <summary>Shown in the bottom bar instead of the list.</summary>
    public const int DailyCompleteID = 10101;

    /// <summary>
    /// The open tab, kept across reloads: InitData reopens it at its end.
    /// </summary>
    eMissionType m_MissionType = eMissionType.Daily;
    readonly List<MissionInfo> m_MissionDailyDatas = [];
    readonly List<MissionInfo> m_MissionAchieveDatas = [];
    /// <summary>
    /// What the rows show now, filtered and sorted; OnUpdateItem indexes into it.
    /// </summary>
    List<MissionInfo> m_MissionDatas = [];
    bool m_IsShowCompleteAchieve;
    List<string> m_Words = [];
    /// <summary>
    /// The level last seen, against which ListRoutine detects a rise after a reward.
    /// </summary>
    int m_BeforeUserLevel;
    bool m_CanClick = true;

    /// <summary>
    /// Null while no missions screen is alive. Rows reach the screen through it and check for null.
    /// </summary>
    public static MissionScene? Instance { get; private set; }

    static MissionScene() => Runtime.Defaults(() => Instance = null);

    /// <summary>The type groups whose progress shows as a single step.</summary>
    public List<int> ExceptionTypes => m_ExceptionTypes;

    public bool CanClick => m_CanClick;

    public static eMissionState ConvertMissionState(int serverState) => MissionManager.ConvertMissionState(serverState);

    public static int ToInt(eMissionType type) => (int)type;

    public void OnClickTabDaily() => OpenTab(eMissionType.Daily);

    public void OnClickTabAchieve() => OpenTab(eMissionType.Achieve);

    public void ClickTab(eMissionType type)
    {
        if (type == eMissionType.Achieve)
            OnClickTabAchieve();
        else
            OnClickTabDaily();
    }

    /// <summary>
    /// Only rebuilds from the missions already held; no request is sent.
    /// </summary>
    public void OnClickCompleteAchieveHide()
    {
        m_IsShowCompleteAchieve = !m_IsShowCompleteAchieve;
        m_MissionBottom.DisplayCheckMark(m_IsShowCompleteAchieve);
        BuildList();
    }

    /// <summary>
    /// Does nothing while an additive scene such as a popup is still in the history, so the screen
    /// is not left from under it.
    /// </summary>
    public void OnClickBack()
    {
        if (AdditiveHistory.Count == 0)
            MainScene.LoadLevel();
    }

    public void OnClickHome() => OnClickBack();

    /// <summary>Blocks taps on the rows for a second.</summary>
    public void RegisterClick(int missionId)
    {
        Debug.Log($"mission click {missionId}");
        BlockClicks();
    }

    /// <summary>
    /// Blocks taps because the rows still show the old records until the reload arrives. Taking the
    /// mission's type as the tab makes the reload land on the list the reward came from.
    /// </summary>
    public void ReceiveReward(MissionInfo mission)
    {
        BlockClicks();
        m_MissionType = mission.Type;
        PlayVoice(mission.Voice);
        StartRoutine(ListRoutine());
    }

    public void PlayVoice(string path)
    {
        if (path.IsValidText() && Resources.Load<Sound>(path) is { } clip)
            m_AudioSource.PlayVioce(clip);
    }

    /// <summary>Rebuilds the missions from the server's records.</summary>
    public void InitData()
    {
        m_MissionDailyDatas.Clear();
        m_MissionAchieveDatas.Clear();
        foreach (var segment in MissionManager.MissionSegments)
        {
            var state = ConvertMissionState(segment.MissionState);
            var type = MissionManager.TypeOf(segment.MissionID);
            var mission = new MissionInfo(type, segment.MissionUID, segment.MissionID, state, segment.ClearCount);
            // The mission of all dailies goes to the bottom bar and stays out of the daily list,
            // so the gauge below does not count it among the dailies it depends on.
            if (type == eMissionType.Achieve)
                m_MissionAchieveDatas.Add(mission);
            else if (segment.MissionID == DailyCompleteID)
                m_MissionBottom.Init(mission);
            else
                m_MissionDailyDatas.Add(mission);
        }

        // Counts both CompleteWait and Complete. With five dailies, two taken, one claimable and
        // two ongoing, the gauge gets 3 of 5.
        var finished = m_MissionDailyDatas.Count(mission => mission.State != eMissionState.OnGoing);
        m_MissionBottom.DisplayGauge(finished, m_MissionDailyDatas.Count);
        // Set before ClickTab, whose rebuild ends in a refill that needs this handler to fill the
        // rows.
        m_WrapContent.OnInitializeItem = OnUpdateItem;
        m_NewIcons.Deactivates();
        m_NewIcons[ToInt(eMissionType.Daily)]
            .ApplyActive(m_MissionDailyDatas.Any(mission => mission.State == eMissionState.CompleteWait));
        m_NewIcons[ToInt(eMissionType.Achieve)]
            .ApplyActive(m_MissionAchieveDatas.Any(mission => mission.State == eMissionState.CompleteWait));
        ClickTab(m_MissionType);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        Instance = this;
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_MissionBottom.DisplayCheckMark(false);
        var data = Networker.Data;
        // Stored before the first ListRoutine, so opening the screen compares the level with
        // itself and shows no level-up popup.
        m_BeforeUserLevel = data.Find(DataKeys.UserLevel);
        var name = data.HasEntry(DataKeys.UserName) ? data.Find(DataKeys.UserName) : "";
        m_Words =
        [
            .. new[] { "ui_mission_word_1", "ui_mission_word_2", "ui_mission_word_3" }.Select(key =>
                string.Format(CultureInfo.InvariantCulture, key.FindDescription(), name)
            ),
        ];
        StartRoutine(ListRoutine());
    }

    /// <summary>
    /// Clears Instance only if it is still this screen; another one that has since awakened keeps
    /// its place.
    /// </summary>
    protected override void OnCombinedDestroy()
    {
        base.OnCombinedDestroy();
        if (Instance == this)
            Instance = null;
    }

    IEnumerator ListRoutine()
    {
        var level = Networker.Data.Find(DataKeys.UserLevel);
        // If a reward took the player from 11 to 12, the popup is given 11 as the earlier level,
        // and 12 is remembered so that the next reload does not show it again.
        if (level != m_BeforeUserLevel)
        {
            UserLevelUpPopupScene.Show(UserLevelUpSceneName, m_BeforeUserLevel);
            m_BeforeUserLevel = level;
        }
        yield return Wait.Seconds(0.1f);
        MissionManager.RequestMissionList(InitData);
    }

    void OpenTab(eMissionType tab)
    {
        m_MissionType = tab;
        m_MissionBottom.Display(tab);
        m_TabInfos.Deactivates();
        m_TabInfos[ToInt(tab)].Activate();
        if (m_Words.Count > 0)
            m_WordText.Text = m_Words[Rng.Range(0, m_Words.Count)];
        BuildList();
    }

    void BuildList()
    {
        IEnumerable<MissionInfo> source =
            m_MissionType == eMissionType.Achieve
                ? m_MissionAchieveDatas.Where(mission =>
                    m_IsShowCompleteAchieve || mission.State != eMissionState.Complete
                )
                : m_MissionDailyDatas;
        // Sorts by state, then by id. Ongoing 3, claimable 9 and claimable 5 are listed as 5, 9,
        // 3. The list indices run downwards from 0, so these three missions give the range -2 to
        // 0.
        m_MissionDatas =
        [
            .. source
                .Where(mission => mission.OpenType == 1)
                .OrderBy(mission => Order(mission.State))
                .ThenBy(mission => mission.ID),
        ];
        (m_WrapContent.MinIndex, m_WrapContent.MaxIndex) = (1 - m_MissionDatas.Count, 0);
        m_EmptyText.ApplyActive(m_MissionDatas.Count == 0);
        StartRoutine(ScrollRoutine());
    }

    static int Order(eMissionState state) =>
        state switch
        {
            eMissionState.CompleteWait => 0,
            eMissionState.OnGoing => 1,
            _ => 2,
        };

    /// <summary>
    /// Waits for the end of the frame, then updates the bounds and refills the rows before
    /// returning to the start, so a new tab or filter does not keep the old scroll position.
    /// </summary>
    IEnumerator ScrollRoutine()
    {
        yield return Wait.EndOfFrame;
        m_ScrollView.UpdateBounds();
        m_WrapContent.SortBasedOnScrollMovement();
        m_WrapContent.RefillRows();
        m_ScrollView.Stop();
        m_ScrollView.ResetPosition();
    }

    void OnUpdateItem(SceneObject row, int wrapIndex, int realIndex)
    {
        if (row.GetInChildren<MissionItem>() is not { } item)
        {
            Debug.Log($"not found Item, real index: {realIndex}");
            return;
        }
        // Turns the downward index into a list position: -2 reads m_MissionDatas[2]. A positive
        // index, or one past the end, gives null, which makes the row hide itself.
        var index = Math.Abs(realIndex);
        item.DisplayMissionItem(realIndex <= 0 && index < m_MissionDatas.Count ? m_MissionDatas[index] : null);
    }

    void BlockClicks()
    {
        m_CanClick = false;
        DelayAction(1.0f, () => m_CanClick = true);
    }
}
