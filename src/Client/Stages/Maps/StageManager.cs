using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Stages;

/// <summary>The stage map of a story: one page of markers for each episode, side by side in a scroll view.</summary>
public partial class StageManager : Script
{
    public ScrollView m_ScrollView = null!;
    public StackLayout m_Grid = null!;
    protected readonly List<StageMapItem> m_StageMapItems = [];

    /// <summary>Makes one page; a story's own map may make its own kind.</summary>
    public Func<StageMapItem> m_StageMapItemTemplate = () => Build<StageMapItem>("pfStageMapItem");

    public static int CurrentStageId { get; set; }

    static StageManager() => Runtime.Defaults(() => CurrentStageId = default);

    public ScrollView ScrollView => m_ScrollView;
    public List<StageMapItem> StageMapItems => m_StageMapItems;
    public float GridCellWidth => StageMapItem.PageWidth + m_Grid.Gap;

    /// <summary>The scroll view's horizontal position; setting it moves the pages without moving the window.</summary>
    public float ScrollViewPosition
    {
        get => m_ScrollView.Position.X;
        set => m_ScrollView.Position = new(value, 0);
    }

    public void InitializeInfomation(IEpisodeData[] episodeDatas) => InitList(episodeDatas);

    /// <summary>Refreshes the pages in place, each from the episode with the same number in the new difficulty.</summary>
    public void UpdateInfomation(IEpisodeData[]? episodeDatas)
    {
        if (episodeDatas is null || episodeDatas.Length == 0)
            return;
        foreach (var episode in episodeDatas)
            m_StageMapItems.Find(page => page.EpisodeId % 100 == episode.ID % 100)?.UpdateStageMapInfo(episode);
    }

    public void ClearSelectStageItem()
    {
        foreach (var page in m_StageMapItems)
            page.ClearSelectItems();
    }

    public virtual void InitList(IEpisodeData[] episodeDatas)
    {
        m_StageMapItems.Clear();
        foreach (var child in m_Grid.Object.Children.ToList())
            child.Destroy();
        foreach (var episode in episodeDatas)
        {
            var page = CreateItem();
            page.MakeStageMapInfo(episode);
            m_StageMapItems.Add(page);
            page.Object.Active = true;
        }
        m_Grid.Reposition();
        m_ScrollView.Position = Vector2.Zero;
    }

    protected virtual StageMapItem CreateItem()
    {
        var page = m_StageMapItemTemplate();
        page.Object.SetParent(m_Grid.Object);
        return page;
    }
}
