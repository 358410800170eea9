using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Modes;

/// <summary>
/// The running event's stages of the day: the title, a heroine's guide line, the plays left, and the day's group, whose
/// stages open in order.
/// </summary>
public sealed partial class EventStagesScene : DailyStagesScene<EventStageItemInfo>
{
    public const string SceneName = "EventStages";

    /// <summary>When both are above 0 they stand in for the server's day row and stage group.</summary>
    public int ForceEventModeDataID;
    public int ForceEventStageGroupID;

    EventStagePacket m_EventStageInfo;

    readonly List<EventStageItemInfo> m_EventDatas = [];

    protected override List<EventStageItemInfo> Stages => m_EventDatas;

    public IReadOnlyList<EventStageItemInfo> EventDatas => m_EventDatas;

    protected override void OnStart()
    {
        base.OnStart();
        m_EventStageInfo = Networker.Data.Find(DataKeys.EventStageInfo);
        InitList();
    }

    public override void UpdateListItem()
    {
        if (ForceEventModeDataID > 0 && ForceEventStageGroupID > 0)
            (m_EventStageInfo.ModeDayDataSetId, m_EventStageInfo.StageGroupId) = (
                ForceEventModeDataID,
                ForceEventStageGroupID
            );
        var rows = ReadDay<EventModeDayData, EventStageData>(
            m_EventStageInfo.ModeDayDataSetId,
            m_EventStageInfo.StageGroupId,
            (m_EventStageInfo.PlayCount, m_EventStageInfo.PlayMaxCount),
            row => row.StageGroup,
            row => row.GuideDialogue,
            out _,
            (
                "not found EventModeDayData ID : [{0}]\n{1}",
                "not found EventModeDayData StageGroup ID : [{0}]\n{1}",
                "empty EventStageData, StageGroupID[{0}]\n{1}"
            ),
            more: day => m_TitleText.Text = day.EventTitle.FindDescription()
        );
        foreach (var (row, open, terms) in InOpeningOrder(rows ?? []))
            m_EventDatas.Add(new(row, open, CurrentPlayCount > 0, terms));
    }

    public override bool IsOpenStage(int id) =>
        Defines.OpenAllStage || id <= 0 || m_EventStageInfo.ClearEventStageIds.Contains(id);

    protected override void DisplayRow(SceneObject row, int index)
    {
        if (row.GetInChildren<EventModeItem>() is { } item)
            DisplayEventItem(item, index);
    }

    /// <summary>The event's own help, in place of the bonus stages': its stages in order, its plays, coins and ranking.</summary>
    public override void OnHelpButton()
    {
        Debug.Log("OnHelpButton");
        CommonBigPopupScene.DisplaySingleMessagePopup(
            "ui_event".FindDescription(),
            "ui_event_help_info".FindDescription()
        );
    }

    public void DisplayEventItem(EventModeItem item, int index)
    {
        if (TryStage(index, out var stage))
            item.UpdateItem(stage);
    }
}
