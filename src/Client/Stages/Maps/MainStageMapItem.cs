/*
 * Fills one page of the stage map with markers for the stages of an episode at the current
 * difficulty. Making a page creates a marker for each row and links it to its successor; updating
 * a page keeps the markers and writes new rows into them. Both load m_StageDatas first, because
 * the marker loops and FindStageInfo work from it.
 */
using Quillane.Client.Core;
using Quillane.Client.Net;

namespace Quillane.Client.Stages;

/// <summary>A page of the main story's stage map, for the episode's stages of the current difficulty.</summary>
public sealed class MainStageMapItem : StageMapItem
{
    public override IStageData? FindStageInfo(int stageId) => Array.Find(m_StageDatas, row => row.ID == stageId);

    public override void MakeStageMapInfo(IEpisodeData episode)
    {
        m_StageDatas = StagesOf(episode);
        MakeStageItems(episode.ID);
    }

    public override void UpdateStageMapInfo(IEpisodeData episode)
    {
        m_StageDatas = StagesOf(episode);
        UpdateStageItems(episode.ID);
    }

    public override void MakeStageItems(int episodeId)
    {
        m_EpisodeId = episodeId;
        m_StageItems.Clear();
        foreach (var row in m_StageDatas)
        {
            var item = CreateStageItem();
            Apply(item, row);
            item.Object.Active = true;
            item.Object.LocalPosition = new(row.StageItemPosition[0], row.StageItemPosition[1], 0);
            // The link needs the marker's NextStageId and position, so it comes after Apply and
            // the placement.
            LinkItemLines(episodeId, item);
            m_StageItems.Add(item);
        }
    }

    public override void UpdateStageItems(int episodeId)
    {
        m_EpisodeId = episodeId;
        // Markers are matched by the last four digits of the id: row 20103 finds the marker that
        // holds 10103, as both leave 103. Apply then gives the marker the new id.
        foreach (var row in m_StageDatas)
            if (m_StageItems.Find(item => item.StageId % 10000 == row.ID % 10000) is { } item)
                Apply(item, row);
    }

    public override bool LockStage(IStageData stageData)
    {
        var stages = Networker.Data.HasEntry(DataKeys.Stages) ? Networker.Data.Find(DataKeys.Stages) : null;
        // A stage is locked unless its id is in the set from ClearMainStageInfo.
        return !stages.ClearMainStageInfo().Contains(stageData.ID);
    }

    public override void LinkItemLines(int episodeId, StageItem item)
    {
        // A stage whose successor is absent from this page's rows, such as one that leads into
        // another episode, gets no line.
        if (FindStageInfo(item.NextStageId) is not { } next || next.EpisodeID != episodeId)
            return;
        var target = new Vector3(next.StageItemPosition[0], next.StageItemPosition[1], 0);
        var from = item.Object.LocalPosition;
        // From (0, 0) to (30, 40) the length is 50; the cast drops a fraction.
        item.LinkLineLength = (int)Vector3.Distance(from, target);
        item.LinkLineRotate = GetAngleByVector(from, target);
    }

    void Apply(StageItem item, IStageData row)
    {
        item.StageNumber = row.Number;
        item.Story = row.Story;
        item.StageId = row.ID;
        item.NextStageId = row.NextStageID;
        var stages = Networker.Data.HasEntry(DataKeys.Stages) ? Networker.Data.Find(DataKeys.Stages) : null;
        item.ClearStarCount = stages.ClearCount(row.ID);
        item.StageBackground = row.ListImage;
        item.StageEpisodeLevel = EpisodeManager.EpisodeLevel;
        item.Event = row.EventIcon == 1;
        // A reused marker may still show the effect from before, so it is hidden first and shown
        // again only on the saved stage.
        item.HideSelectedEffect();
        if (item.StageId == MainWorldMapScene.WorldMapInfos.Stage)
            item.ShowSelectedEffect();
        item.IsLock = !Defines.OpenAllStage && LockStage(row);
    }

    static IStageData[] StagesOf(IEpisodeData episode) =>
        DataStorage.All<StageData>(row =>
            row.EpisodeID == episode.ID && row.Difficulty == (int)EpisodeManager.EpisodeLevel
        );
}
