/*
 * Opens the popup that fits a tapped stage and, when IsAutoClickInfo is set, does the same for the
 * next stage once the list is built. Both ways run through OnClickStage, so a locked stage opens
 * nothing in either case.
 */
using Quillane.Client.Core;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Stages;

/// <summary>The main story's stage map. After a win it opens the next stage's popup by itself.</summary>
public sealed class MainStageManager : StageManager
{
    public override void InitList(IEpisodeData[] episodeDatas)
    {
        base.InitList(episodeDatas);
        if (MainWorldMapScene.IsAutoClickInfo)
            StartRoutine(ApplyAutoClickInfo());
    }

    public void OnClickStage(StageItem item)
    {
        Debug.LogFormat("Clicked Stage Id: {0}", item.StageId);
        if (item.IsLock)
            return;
        ClearSelectStageItem();
        item.ShowSelectedEffect();
        // Both ids are stored before a popup opens, as MainStageInformation looks up its row by
        // StageId when it starts.
        CurrentStageId = StageInformation.StageId = item.StageId;
        if (item.Story > 0)
            StoryInformation.Show(eStoryInformationType.Main);
        else
            MainStageInformation.Show();
    }

    public MainStageManager() => m_StageMapItemTemplate = () => Build<MainStageMapItem>("pfStageMapItem");

    protected override StageMapItem CreateItem()
    {
        var page = base.CreateItem();
        page.OnClickStage = OnClickStage;
        return page;
    }

    IEnumerator ApplyAutoClickInfo()
    {
        yield return Wait.EndOfFrame;
        // The flag is cleared before the search, so the request is used up even if the next stage
        // has no marker.
        MainWorldMapScene.IsAutoClickInfo = false;
        var next = MainWorldMapScene.WorldMapInfos;
        var page = m_StageMapItems.Find(page => page.EpisodeId == next.NextEpisode);
        if (page?.StageItems.Find(item => item.StageId == next.NextStage) is { } marker)
            OnClickStage(marker);
    }
}
