using System.Globalization;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Modes;

/// <summary>
/// The running event's stages of the day: the title, a heroine's guide line, the plays left, and the day's group, whose
/// stages open in order.
/// </summary>
public sealed partial class EventStagesScene : CommonScene
{
    public const string SceneName = "EventStages";

    /// <summary>When both are above 0 they stand in for the server's day row and stage group.</summary>
    public int ForceEventModeDataID;
    public int ForceEventStageGroupID;

    UIScrollBounds? m_ScrollBounds;
    EventStagePacket m_EventStageInfo;
    readonly List<EventStageItemInfo> m_EventDatas = [];
    int m_CurrentPlayCount;
    int m_MaxPlayCount;

    public IReadOnlyList<EventStageItemInfo> EventDatas => m_EventDatas;

    public int CurrentPlayCount
    {
        get => m_CurrentPlayCount;
        set
        {
            m_CurrentPlayCount = value;
            m_CurrentPlayCountText.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    public int MaxPlayCount
    {
        get => m_MaxPlayCount;
        set
        {
            m_MaxPlayCount = value;
            m_MaxPlayCountText.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_WrapContent.OnInitializeItem = OnUpdateItem;
        m_ScrollBounds = m_WrapContent.Object.Get<UIScrollBounds>();
        m_EventStageInfo = Networker.Data.Find(DataKeys.EventStageInfo);
        InitList();
    }

    public void InitList()
    {
        UpdateListItem();
        (m_WrapContent.MinIndex, m_WrapContent.MaxIndex) = (1 - m_EventDatas.Count, 0);
        m_ScrollBounds?.UpdateScroll();
        m_ScrollView.UpdateBounds();
        m_WrapContent.SortBasedOnScrollMovement();
        m_WrapContent.RefillRows();
        DelayAction(0, m_ScrollView.ResetPosition);
    }

    public void UpdateListItem()
    {
        m_EventDatas.Clear();
        if (ForceEventModeDataID > 0 && ForceEventStageGroupID > 0)
            (m_EventStageInfo.ModeDayDataSetId, m_EventStageInfo.StageGroupId) = (
                ForceEventModeDataID,
                ForceEventStageGroupID
            );
        if (DataStorage.Find<EventModeDayData>(m_EventStageInfo.ModeDayDataSetId) is not { } day)
        {
            Debug.LogErrorFormat(
                "not found EventModeDayData ID : [{0}]\n{1}",
                m_EventStageInfo.ModeDayDataSetId,
                Environment.StackTrace
            );
            return;
        }
        MaxPlayCount = m_EventStageInfo.PlayMaxCount;
        CurrentPlayCount = m_EventStageInfo.PlayCount;
        int position = Array.IndexOf(day.StageGroup, m_EventStageInfo.StageGroupId);
        if (position < 0)
        {
            Debug.LogErrorFormat(
                "not found EventModeDayData StageGroup ID : [{0}]\n{1}",
                m_EventStageInfo.StageGroupId,
                Environment.StackTrace
            );
            return;
        }
        m_CharacterMessageText.Text = day.GuideDialogue.ElementAtOrDefault(position)?.FindDescription() ?? "";
        m_TitleText.Text = day.EventTitle.FindDescription();
        var rows = DataStorage.All<EventStageData>(row => row.StageGroup == m_EventStageInfo.StageGroupId);
        if (rows.Length == 0)
        {
            Debug.LogErrorFormat(
                "empty EventStageData, StageGroupID[{0}]\n{1}",
                m_EventStageInfo.StageGroupId,
                Environment.StackTrace
            );
            return;
        }
        bool carry = false;
        foreach (var row in rows)
        {
            bool terms = IsOpenStage(row.OpenTerms);
            bool open;
            if (terms)
            {
                open = true;
                if (row.NextStageID > 0 && !IsOpenStage(row.NextStageID))
                    carry = true;
            }
            else if (carry || row.Number == 1)
                (open, carry) = (true, false);
            else
                open = false;
            m_EventDatas.Add(new(row, open, CurrentPlayCount > 0, terms));
        }
    }

    public bool IsOpenStage(int id) =>
        Defines.OpenAllStage || id <= 0 || m_EventStageInfo.ClearEventStageIds.Contains(id);

    public void OnUpdateItem(SceneObject row, int wrapIndex, int realIndex)
    {
        if (row.GetInChildren<EventModeItem>() is { } item)
            DisplayEventItem(item, Math.Abs(realIndex));
    }

    public void DisplayEventItem(EventModeItem item, int index)
    {
        if (index >= 0 && index < m_EventDatas.Count)
            item.UpdateItem(m_EventDatas[index]);
    }

    public void OnBack()
    {
        if (AdditiveHistory.Count == 0)
            SceneLoader.LoadPrevLevel(false);
    }

    public void OnGoMain()
    {
        Debug.Log("OnGoMain");
        LoadScene(SceneLoader.LobbySceneName);
    }

    public void OnHelpButton()
    {
        Debug.Log("OnHelpButton");
        CommonBigPopupScene.DisplaySingleMessagePopup(
            "ui_bonus".FindDescription(),
            "ui_bonus_help_info".FindDescription()
        );
    }
}
