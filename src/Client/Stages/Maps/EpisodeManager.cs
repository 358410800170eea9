using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Theme;

namespace Quillane.Client.Stages;

/// <summary>
/// The episode carousel of a story map: one card for each episode of the difficulty, a centre that picks one, flicks,
/// and the centred episode's star progress and reward state.
/// </summary>
public partial class EpisodeManager : Script
{
    public float DragWeight;
    public Action? EndCenterOn;
    public float AvailableFlickAmount = 50;

    public StackLayout m_Grid = null!;
    public ScrollView m_ScrollView = null!;
    public ChildCenterer m_CenterOnChild = null!;
    public ProgressBar m_ClearStageProgress = null!;
    public Label m_ClearStagePersent = null!;
    public ProgressTween m_ClearStageTween = null!;
    public SceneObject m_RewardObject = null!;
    public SceneObject m_RewardCompleteObject = null!;
    public SceneObject m_RewardClearEffect = null!;
    public Label m_RewardText = null!;
    public Picture m_EpisodeBackgroundSprite = null!;

    /// <summary>The current difficulty of the story maps.</summary>
    public static eEpisodeLevel EpisodeLevel { get; set; }

    /// <summary>The episode in the centre of the carousel.</summary>
    public static int CurrentEpisodeId { get; set; }

    static EpisodeManager() =>
        Runtime.Defaults(() =>
        {
            EpisodeLevel = eEpisodeLevel.Normal;
            CurrentEpisodeId = 0;
        });

    public ScrollView ScrollView => m_ScrollView;
    public ChildCenterer CenterOnChild => m_CenterOnChild;
    public float GridCellWidth => EpisodeItem.Width + m_Grid.Gap;

    public float ScrollViewPosition
    {
        get => m_ScrollView.Position.X;
        set => m_ScrollView.Position = new(value, 0);
    }

    /// <summary>The cards under the grid, in hierarchy order.</summary>
    protected IEnumerable<EpisodeItem> Items =>
        m_Grid
            .Object.Children.Select(child => child.GetInChildren<EpisodeItem>(includeInactive: true))
            .OfType<EpisodeItem>();

    public void InitializeScroll()
    {
        m_CenterOnChild.Finished.Clear();
        m_CenterOnChild.Finished.Add(() => EndCenterOn?.Invoke());
    }

    public virtual void InitializeInfomation(IEpisodeData[] episodeDatas)
    {
        InitializeScroll();
        ApplyEpisodeBackground();
        ApplyEpisodeClearAchievement();
        InitList(episodeDatas);
        StartRoutine(SelectItem());
    }

    public virtual void UpdateEpisodeItems(IEpisodeData[] episodeDatas)
    {
        ApplyEpisodeBackground();
        ApplyEpisodeClearAchievement();
        UpdateList(episodeDatas);
        StartRoutine(SelectItem());
    }

    /// <summary>A moment after the carousel stops, the card in the middle becomes the current episode.</summary>
    public IEnumerator UpdateEpisodeInfomation()
    {
        yield return Wait.Seconds(0.1f);
        var centred = FindCurrentEpisodeId();
        if (centred == CurrentEpisodeId)
            yield break;
        CurrentEpisodeId = centred;
        ApplyEpisodeBackground();
        ApplyEpisodeClearAchievement();
    }

    public virtual void ApplyEpisodeBackground() { }

    /// <summary>The centred episode's share of its stars, and whether its reward waits, has been taken or is out of reach.</summary>
    public virtual void ApplyEpisodeClearAchievement()
    {
        var (earned, total) = EpisodeStars();
        m_ClearStageProgress.Value = total > 0 ? (float)earned / total : 0;
        m_ClearStagePersent.Text = $"{Percent(m_ClearStageProgress.Value)}%";
        ApplyRewardState(earned, total);
    }

    public virtual void InitList(IEpisodeData[] episodeDatas)
    {
        if (episodeDatas.Length == 0)
            return;
        foreach (var episode in episodeDatas)
            if (CreateItem(episode) is { } card)
            {
                card.Active = true;
                card.SetParent(m_Grid.Object);
            }
        m_Grid.Reposition();
        m_ScrollView.Position = Vector2.Zero;
    }

    public virtual void UpdateList(IEpisodeData[] episodeDatas) { }

    public virtual SceneObject? CreateItem(IEpisodeData episode) => null;

    public virtual void UpdateItem(IEpisodeData episode, EpisodeItem item) { }

    public virtual int FindCurrentEpisodeId() => 0;

    public virtual IEnumerator SelectItem()
    {
        yield return Wait.EndOfFrame;
    }

    public virtual void OnDragStart(SceneObject? dragged) { }

    public void OnDragging(SceneObject? dragged, Vector2 delta)
    {
        if (dragged?.Name is "TrackPad" or "pfStageItem")
            DragWeight += delta.X;
    }

    public virtual void OnDragEnd(SceneObject? dragged) { }

    /// <summary>Rounds halves to the even neighbour, as the percentages of the maps do.</summary>
    public static int Percent(float ratio) => ratio > 0 ? (int)MathF.Round(ratio * 100, MidpointRounding.ToEven) : 0;

    protected (int Earned, int Total) EpisodeStars()
    {
        var total =
            DataStorage.All<StageData>(row => row.EpisodeID == CurrentEpisodeId).Length * Defines.MaxStageClearStar;
        var stages = Networker.Data.HasEntry(DataKeys.Stages) ? Networker.Data.Find(DataKeys.Stages) : null;
        return (stages.EpisodeStarCount(CurrentEpisodeId, eBattleFormationSceneType.MainStory), total);
    }

    protected void ApplyRewardState(int earned, int total)
    {
        var episodes = Networker.Data.HasEntry(DataKeys.Episodes) ? Networker.Data.Find(DataKeys.Episodes) : [];
        if (Array.Find(episodes, episode => episode.DatasetId == CurrentEpisodeId) is { IsGetReward: true })
        {
            m_RewardCompleteObject.Active = true;
            m_RewardObject.Active = false;
            return;
        }
        m_RewardCompleteObject.Active = false;
        m_RewardObject.Active = true;
        var earnedAll = earned >= total;
        m_RewardClearEffect.Active = earnedAll;
        m_RewardText.Text = (earnedAll ? "worldmap_reward2" : "worldmap_reward1").FindDescription();
        // A reward that waits to be claimed is gold, as rewards are; until then the button is a plain one.
        if (m_RewardObject.Get<StackLayout>() is { } face)
            face.SpriteName = earnedAll ? "ui_button_primary" : "ui_button_secondary";
        m_RewardText.Color = earnedAll ? Palette.Ink : Palette.Text;
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        WidgetInput.DragStarted += OnDragStart;
        WidgetInput.Dragged += OnDragging;
        WidgetInput.DragEnded += OnDragEnd;
    }

    protected override void OnDestroyed()
    {
        WidgetInput.DragStarted -= OnDragStart;
        WidgetInput.Dragged -= OnDragging;
        WidgetInput.DragEnded -= OnDragEnd;
        base.OnDestroyed();
    }
}
