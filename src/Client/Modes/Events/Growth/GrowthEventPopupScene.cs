/*
 * Runs the growth event popup: it copies the server's events into its own list, shows one tab for
 * each and lets the player claim task and set rewards. OnStart calls Init to build the list and
 * then DisplayTab, which picks the tab and passes on to SelectTab for the picture, the rows and
 * the bottom bar. Rows and bar both claim through RequestGrowthEventReward, and Received writes
 * the result into the copy and redraws. The event to open and the close callback are static,
 * because Show sets them apart from the instance.
 */
using System.Globalization;
using protocols;
using Quillane.Client.Core;
using Quillane.Client.Lobby;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Modes;

/// <summary>
/// The growth events: a tab for each, its picture, its tasks in order of what may be claimed, and at the bottom the
/// set's progress with its reward. Claims change the popup's own copy until it is opened again.
/// </summary>
public sealed partial class GrowthEventPopupScene : AdditiveScene
{
    public const string m_SceneName = "GrowthEvent";

    static Action<bool>? m_OnClickClose;

    /// <summary>The event to choose first; consumed by the tab display that finds it.</summary>
    static ulong defualtUId;

    static GrowthEventPopupScene? s_Instance;

    static GrowthEventPopupScene() =>
        Runtime.Defaults(() =>
        {
            m_OnClickClose = null;
            defualtUId = 0;
            s_Instance = null;
        });

    public static readonly Vector2 ScrollPosition = Vector2.Zero;

    int m_SelectTabIndex;
    readonly List<GrowthEventInfo> m_GrowthTabList = [];

    public static GrowthEventPopupScene? Instance => s_Instance;

    public static Action<bool>? OnClickClose
    {
        set => m_OnClickClose = value;
    }

    public override string AdditiveName => m_SceneName;

    public IReadOnlyList<GrowthEventInfo> GrowthTabList => m_GrowthTabList;

    /// <summary>
    /// A uid of 0 asks for no particular event. The callback gets true if a new mark is still
    /// showing when the popup is closed.
    /// </summary>
    public static void Show(ulong uid, Action<bool>? onClose)
    {
        defualtUId = uid;
        Show(m_SceneName);
        OnClickClose = onClose;
    }

    public static void Hide() => Hide(m_SceneName);

    protected override void OnAwake()
    {
        base.OnAwake();
        s_Instance = this;
    }

    protected override void OnCombinedDestroy()
    {
        base.OnCombinedDestroy();
        // A newer popup may have registered itself before this one is destroyed, and its reference
        // must stay.
        if (s_Instance == this)
            s_Instance = null;
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enabled = true;
        Init();
        DisplayTab();
    }

    public void Init()
    {
        m_GrowthTabList.Clear();
        foreach (var packet in Networker.Data.FindOrEmpty(DataKeys.GrowthEvent))
            m_GrowthTabList.Add(new GrowthEventInfo(packet));
        // The wrap content calls this for each row it fills, so it is set before DisplayTab starts
        // the list.
        m_WrapContent.OnInitializeItem = OnUpdateItem;
    }

    public void DisplayTab()
    {
        // Slots without an event are hidden, and events beyond the slots get no tab: with five
        // events and three slots, the first three are shown.
        for (int i = 0; i < m_TabObjs.Length; i++)
            m_TabObjs[i].Active = i < m_GrowthTabList.Count;
        for (int i = 0; i < Math.Min(m_GrowthTabList.Count, m_TabObjs.Length); i++)
        {
            var growth = m_GrowthTabList[i];
            if (DataStorage.Find<CharacterVerData>(growth.CharVersionID) is { } version)
                m_TapName[i].Text = m_TapNameShadow[i].Text = version.Name;
            // The wish is cleared once it is met, so a later DisplayTab keeps the tab the player
            // has chosen. If no shown event matches, the index stays as it is.
            if (defualtUId != 0 && defualtUId == growth.EventUID)
            {
                m_SelectTabIndex = i;
                defualtUId = 0;
            }
            // The rate is in percent and the bar takes a fraction, so 45 becomes 0.45.
            m_TapSlider[i].Value = growth.SetAchieveRate * 0.01f;
        }
        m_Bottom.Active = m_GrowthTabList.Count > 0;
        SelectTab();
    }

    public void SelectTab()
    {
        for (int i = 0; i < Math.Min(m_GrowthTabList.Count, m_TabObjs.Length); i++)
        {
            var chosen = i == m_SelectTabIndex;
            m_TapSelectMarks[i].Active = chosen;
            m_TextureDisplayers[i].Object.Active = chosen;
        }
        if (m_GrowthTabList.Count == 0)
            return;
        DisplayNewMark();
        DisplayTexture();
        InitScrollList();
        DisplayBottom();
    }

    public void DisplayNewMark()
    {
        for (int i = 0; i < Math.Min(m_GrowthTabList.Count, m_TapNewMarks.Length); i++)
        {
            var growth = m_GrowthTabList[i];
            if (growth.StateInfoList is not { Count: > 0 } items)
                continue;
            // A tab is marked if the set's reward or any one of its tasks is waiting to be
            // claimed.
            m_TapNewMarks[i].Active =
                growth.SetAchieveState == GrowthAchieveState.GrowthComplete
                || items.Exists(item => item.AchieveState == GrowthAchieveState.GrowthComplete);
        }
    }

    public void DisplayTexture()
    {
        if (Selected is { } growth)
            m_TextureDisplayers[m_SelectTabIndex].ApplyTextureCustom(growth.ImgUrl);
    }

    /// <summary>
    /// Null when the index lies past the list, as with no events at all; the methods that use it
    /// then draw nothing or show an empty list.
    /// </summary>
    GrowthEventInfo? Selected => m_SelectTabIndex < m_GrowthTabList.Count ? m_GrowthTabList[m_SelectTabIndex] : null;

    public void InitScrollList()
    {
        var count = Selected?.StateInfoList?.Count ?? 0;
        if (count == 0)
        {
            m_WrapContent.Object.Deactivate();
            return;
        }
        // Row indexes run downwards from 0, so five tasks give the range -4 to 0, and OnUpdateItem
        // turns them back into list places.
        m_WrapContent.Object.Activate();
        (m_WrapContent.MinIndex, m_WrapContent.MaxIndex) = (1 - count, 0);
        StartRoutine(DelayUpdateScroll());
    }

    public IEnumerator DelayUpdateScroll()
    {
        yield return Wait.EndOfFrame;
        m_ScrollView.UpdateBounds();
        // A row that had no task was deactivated when it was last filled. All are woken here, so
        // that a longer list can use them, and the refill below puts the spare ones to sleep
        // again.
        foreach (var item in m_GrowthEventItems)
            item.Object.Activate();
        m_WrapContent.SortBasedOnScrollMovement();
        m_WrapContent.WrapContent();
        // The list goes back to its start on a change of tab and also after a claim, which may
        // have moved the claimed task.
        m_ScrollView.Position = ScrollPosition;
        m_WrapContent.RefillRows();
    }

    void OnUpdateItem(SceneObject row, int wrapIndex, int realIndex)
    {
        if (row.GetInChildren<GrowthEventItem>(includeInactive: true) is not { } item)
        {
            Debug.LogFormat("not found Item, real index: {0}", realIndex);
            return;
        }
        var items = Selected?.StateInfoList ?? [];
        // With five tasks, index -4 gives items[4], while 1 and -5 give null, which hides the row.
        // With no tasks the lower bound is 1, so every index gives null.
        item.DisplayGrowthEventItem(realIndex > 0 || realIndex < 1 - items.Count ? null : items[Math.Abs(realIndex)]);
    }

    public void DisplayBottom()
    {
        if (Selected is not { } growth)
            return;
        if (growth.GrowthEventRewardData is { RewardItemIDs.Length: > 0 } reward)
            m_RewardCard.UpdateInformation(reward.RewardItemIDs[0], reward.RewardCounts[0]);
        // A paid set is covered and has its own text. Otherwise the text is the same, and the
        // cover is lifted only when the reward can be claimed.
        if (growth.SetAchieveState == GrowthAchieveState.GrowthRewarded)
        {
            m_Blind.Activate();
            m_TextReward.Text = "growth_complete_reward_02".FindDescription();
        }
        else
        {
            m_TextReward.Text = "growth_complete_reward_01".FindDescription();
            m_Blind.Active = growth.SetAchieveState == GrowthAchieveState.GrowthProceeding;
        }
        m_BottomSlider.Value = growth.SetAchieveRate * 0.01f;
        m_TextPercent.Text = string.Format(CultureInfo.InvariantCulture, "{0}%", growth.SetAchieveRate);
    }

    public void Refresh()
    {
        DisplayNewMark();
        InitScrollList();
        DisplayBottom();
    }

    public ulong FindCurrnetID() => Selected?.EventUID ?? 0;

    public void OnClickTab(SceneObject tab)
    {
        var index = Array.IndexOf(m_TabObjs, tab);
        // A tap on the chosen tab is ignored, which spares the list a reset to its start.
        if (index < 0 || index == m_SelectTabIndex || index >= m_GrowthTabList.Count)
            return;
        m_SelectTabIndex = index;
        SelectTab();
    }

    public void OnClickReward()
    {
        switch (Selected?.SetAchieveState)
        {
            case GrowthAchieveState.GrowthComplete:
                // Type 1 stands for the set's reward, which belongs to no single task, hence the
                // growth id of 0. Received tells the two kinds apart by the same type.
                RequestGrowthEventReward(0, 1);
                break;
            case GrowthAchieveState.GrowthProceeding:
                // A set still under way can't be claimed, so the tap opens the reward card's own
                // click action instead. A paid set does nothing.
                m_RewardCard.OnClickItem();
                break;
        }
    }

    public void RequestGrowthEventReward(int growthID, int type)
    {
        SimpleLoading.Show();
        Networker.Do.GrowthEventReward(
            FindCurrnetID(),
            type,
            growthID,
            (ok, reward, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response, "request growth Reward is failure.");
                    return;
                }
                Replies.Try("request growth Reward exception. [{0}]", () => Received(reward));
            }
        );
    }

    void Received(GrowthEventRewardPacket reward)
    {
        // The event is found by the uid in the reply and not by the chosen tab, so the result
        // reaches the right event whichever tab is open.
        if (m_GrowthTabList.Find(growth => growth.EventUID == reward.EventUID) is { } growth)
        {
            var info = new CommonRewardPopupInfo();
            if (reward.RewardType == 1)
            {
                growth.SetAchieveState = GrowthAchieveState.GrowthRewarded;
                (info.Title, info.Description) = (
                    "growth_reward_02".FindDescription(),
                    "growth_reward_info_02".FindDescription()
                );
            }
            else if (growth.StateInfoList?.Find(item => item.GrowthID == reward.GrowthID) is { } item)
            {
                item.AchieveState = GrowthAchieveState.GrowthRewarded;
                // SortList puts a new list in place of the old one and moves the paid task behind
                // the open ones. InitScrollList below reads the list afresh to show that order.
                growth.SortList();
                (info.Title, info.Description) = (
                    "growth_reward_01".FindDescription(),
                    "growth_reward_info_01".FindDescription()
                );
            }
            // Without a reward row that has both items and counts no reward popup is shown, but
            // the marks, the list and the bar are still redrawn.
            if (
                DataStorage.Find<GrowthRewardData>(reward.RewardID) is
                { RewardItemIDs.Length: > 0, RewardCounts.Length: > 0 } row
            )
            {
                (info.ItemIDs, info.ItemCounts) = ([.. row.RewardItemIDs], [.. row.RewardCounts]);
                CommonRewardListPopupScene.Show(info);
            }
            DisplayNewMark();
            InitScrollList();
            DisplayBottom();
        }
        TopMainMenu.UpdateInformation();
    }

    /// <summary>Only in the popup's gift cells of the attendance calendars; nothing here calls it.</summary>
    public static void ReceiveReward(MiniAttendanceItem item)
    {
        item.ReceivedReward = true;
        item.IsItemCover = true;
        item.OnClick = null;
    }

    public void OnClickCloseButton()
    {
        Debug.Log("OnClickOKButton");
        // The callback is cleared before it is called, so it runs at most once for each Show.
        var close = m_OnClickClose;
        m_OnClickClose = null;
        close?.Invoke(m_TapNewMarks.Any(mark => mark.Active));
        Object.Deactivate();
        Hide();
    }
}
