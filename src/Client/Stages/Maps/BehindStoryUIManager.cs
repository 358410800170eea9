/*
 * Fills the side-story map with one heroine's episode cards and keeps the stage list and star
 * reward in step with the centred card. Initialize builds both lists; afterwards the centring
 * callback KnowWhatIsCentered pauses the movies, plays the centred one and passes the card to
 * UpdateInformations, which reloads the stages when the episode changed. m_CurrentEpisodeId ties
 * these steps together. A tap on an open stage stores the map position and shows the stage popup.
 */
using Quillane.Client.Core;
using Quillane.Client.Story;

namespace Quillane.Client.Stages;

/// <summary>The side-story map's carousel of episodes, the centred episode's stages and its star reward.</summary>
public sealed class BehindStoryUIManager : MonoBase
{
    public BehindEpisodeReward m_EpisodeReward = null!;
    public Func<BehindStageItem> m_StageItemTemplate = null!;
    public Func<BehindEpisodeItem> m_EpisodeItemTemplate = null!;
    public Widget m_EpisodeWrapContent = null!;
    public ScrollView m_EpisodeScrollView = null!;
    public ChildCenterer m_CenterOnChild = null!;
    public Widget m_StageGrid = null!;
    public ScrollView m_StageScrollView = null!;

    readonly List<BehindEpisodeItem> m_EpisodeItems = [];
    int m_CurrentEpisodeId;

    public int CurrentEpisodeId => m_CurrentEpisodeId;
    public IReadOnlyList<BehindEpisodeItem> EpisodeItems => m_EpisodeItems;

    /// <summary>The stage is not used: the map opens on the episode's list.</summary>
    public void Initialize(int currentEpisodeId, int currentStageId)
    {
        // InitEpisodes must run first: it sets m_CurrentEpisodeId before its first yield, and the
        // stage list and the reward read that field.
        StartRoutine(InitEpisodes(currentEpisodeId));
        StartRoutine(InitStages());
        m_EpisodeReward.ApplyEpisodeClearAchievement(m_CurrentEpisodeId);
    }

    IEnumerator InitEpisodes(int episode)
    {
        m_EpisodeItems.Clear();
        m_CenterOnChild.Centered = KnowWhatIsCentered;
        // Set before centring, so that the callback for this same card finds no change and does
        // not build the stages twice.
        m_CurrentEpisodeId = episode;
        var attractId = LoveManager.CurrentLoveInfo?.AttractID ?? 0;
        BehindEpisodeItem? current = null;
        var position = 0;
        foreach (var row in DataStorage.All<SubEpisodeData>(row => row.ID > 0 && row.AttractID == attractId))
        {
            var item = m_EpisodeItemTemplate();
            item.UpdateInformations(++position, row);
            item.Object.SetParent(m_EpisodeWrapContent.Object);
            item.Object.ResetTransform();
            if (row.ID == episode)
                current = item;
            m_EpisodeItems.Add(item);
        }
        yield return Wait.EndOfFrame;
        if (current is not null)
            m_CenterOnChild.CenterOn(current.Object, immediately: true);
    }

    IEnumerator InitStages()
    {
        ClearStageItems();
        foreach (var row in DataStorage.All<SubStageData>(row => row.EpisodeID == m_CurrentEpisodeId))
        {
            var item = m_StageItemTemplate();
            item.UpdateInformations(row);
            item.OnClick = OnClickStage;
            item.Object.SetParent(m_StageGrid.Object);
            item.Object.ResetTransform();
        }
        yield return Wait.EndOfFrame;
        m_StageScrollView.UpdateBounds();
        m_StageScrollView.ResetPosition();
    }

    public void KnowWhatIsCentered(SceneObject centered)
    {
        if (m_EpisodeScrollView.IsDragging)
            return;
        Debug.Log("KnowWhatIsCentered");
        m_EpisodeItems.ForEach(item => item.PauseMedia());
        if (centered.Get<BehindEpisodeItem>() is not { } card)
            return;
        // A locked card's movie stays paused, but the card is still selected and its stages are
        // listed.
        if (!card.IsLock)
            card.PlayMedia();
        UpdateInformations(card);
    }

    public void UpdateInformations(BehindEpisodeItem item)
    {
        Debug.LogFormat("episode dragEnd : {0}", item.Object.Name);
        if (item.EpisodeData is not { } row || row.ID == m_CurrentEpisodeId)
            return;
        m_CurrentEpisodeId = row.ID;
        StartRoutine(InitStages());
        m_EpisodeReward.ApplyEpisodeClearAchievement(m_CurrentEpisodeId);
    }

    public void OnClickStage(BehindStageItem item)
    {
        if (item.IsLock || item.StageData is not { } row)
            return;
        // The popup is shown last, after the map position and the id of the tapped stage have been
        // stored.
        BehindStoryWorldMapScene.SaveWorldMapInfo(row, eEpisodeLevel.Normal);
        StageInformation.StageId = row.ID;
        SubStageInformation.Show();
    }

    public void ClearStageItems()
    {
        // The children are copied to an array because SetParent(null) changes the list being
        // walked. Detaching also empties the grid before new entries come, whenever Destroy takes
        // effect.
        foreach (var child in m_StageGrid.Object.Children.ToArray())
        {
            child.SetParent(null);
            child.Destroy();
        }
    }
}
