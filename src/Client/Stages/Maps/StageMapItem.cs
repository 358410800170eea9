using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Stages;

/// <summary>One page of a story's stage map: the markers of one episode's stages.</summary>
public partial class StageMapItem : Component
{
    protected int m_EpisodeId;
    protected IStageData[] m_StageDatas = [];
    protected readonly List<StageItem> m_StageItems = [];

    public int EpisodeId => m_EpisodeId;
    public List<StageItem> StageItems => m_StageItems;

    /// <summary>What a tap on one of the page's markers does; the stage list sets it.</summary>
    public Action<StageItem>? OnClickStage { get; set; }

    public StageItem? FindItem(int stageId) => m_StageItems.Find(item => item.StageId == stageId);

    public void ClearSelectItems()
    {
        foreach (var item in m_StageItems)
            item.HideSelectedEffect();
    }

    /// <summary>The angle in degrees of the way from one point to the other, in the x-y plane.</summary>
    public static float GetAngleByVector(Vector3 pos, Vector3 posTarget) =>
        MathF.Atan2(posTarget.Y - pos.Y, posTarget.X - pos.X) * 180 / MathF.PI;

    public virtual IStageData? FindStageInfo(int stageId) => null;

    public virtual void MakeStageMapInfo(IEpisodeData episode)
    {
        m_StageDatas = DataStorage.All<StageData>(row => row.EpisodeID == episode.ID);
        MakeStageItems(episode.ID);
    }

    public virtual void UpdateStageMapInfo(IEpisodeData episode)
    {
        m_StageDatas = DataStorage.All<StageData>(row => row.EpisodeID == episode.ID);
        UpdateStageItems(episode.ID);
    }

    public virtual void MakeStageItems(int episodeId) { }

    public virtual void UpdateStageItems(int episodeId) { }

    public virtual bool LockStage(IStageData stageData) => true;

    public virtual void LinkItemLines(int episodeId, StageItem item) { }

    /// <summary>A new marker on this page, as the template would make it.</summary>
    protected StageItem CreateStageItem()
    {
        var item = Build<StageItem>("pfStageItem");
        item.Object.SetParent(m_Markers);
        item.OnClick = marker => OnClickStage?.Invoke(marker);
        return item;
    }
}
