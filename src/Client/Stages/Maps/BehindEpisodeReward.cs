/*
 * Shows how many stars the player has earned in one side-story episode and lets the player claim
 * its reward. BehindStoryUIManager calls ApplyEpisodeClearAchievement at the start and whenever
 * another episode is centred, which stores the episode id and picks between a hidden panel, an
 * open chest and a taken mark. OnClickReward works on that stored id, so it needs such a call
 * first.
 */
using Quillane.Client.Core;
using Quillane.Client.Lobby;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Stages;

/// <summary>The star reward of the centred episode: what it takes, and whether it was taken.</summary>
public sealed class BehindEpisodeReward : MonoBase
{
    public SceneObject m_RewardObject = null!;
    public SceneObject m_RewardCompleteObject = null!;
    public SceneObject m_RewardClearEffect = null!;
    public Label m_RewardText = null!;

    /// <summary>The stars earned in the episode over those that it has.</summary>
    public Label m_StarText = null!;

    int m_CurrentEpisodeId;

    public void ApplyEpisodeClearAchievement(int episodeId)
    {
        m_CurrentEpisodeId = episodeId;
        var episode = DataStorage.Find<SubEpisodeData>(episodeId);
        // An episode whose first compensation type is zero, or whose list is empty, has no reward,
        // so the whole panel is hidden.
        if (episode is null || episode.StarScoreCompensationType.FirstOrDefault() == 0)
        {
            Object.Deactivate();
            return;
        }
        Object.Activate();
        var stages = Networker.Data.Find(DataKeys.SubStages);
        // The goal is the episode's stage count times the stars per stage: at three stars each,
        // ten stages would need 30.
        var needed =
            DataStorage.All<SubStageData>(row => row.EpisodeID == episodeId).Length * Defines.MaxStageClearStar;
        var earned = stages.EpisodeStarCount(episodeId, eBattleFormationSceneType.BehindStory);
        m_StarText.Text = $"{earned} / {needed}";
        // The pattern fails on a missing table, a missing row or an unclaimed reward, and all
        // three leave the chest on show.
        if (
            Networker.Data.Find(DataKeys.SubEpisodes)?.FirstOrDefault(row => row.DatasetId == episodeId) is
            { IsGetReward: true }
        )
        {
            m_RewardCompleteObject.Activate();
            m_RewardObject.Deactivate();
            return;
        }
        m_RewardCompleteObject.Deactivate();
        m_RewardObject.Activate();
        m_RewardClearEffect.ApplyActive(earned >= needed);
        m_RewardText.Text = (earned < needed ? "worldmap_reward1" : "worldmap_reward2").FindDescription();
    }

    public void OnClickReward()
    {
        Debug.Log("Clicked OnClickReward");
        // The id is copied because the reply arrives later, when the field may already hold
        // another episode.
        var episode = m_CurrentEpisodeId;
        if (!Networker.Data.Find(DataKeys.SubStages).CompleteEpisode(episode, eBattleFormationSceneType.BehindStory))
        {
            EpisodeRewardPopupScene.Show(
                eEpisodeRewardPopupType.NotEnoughClearStars,
                eBattleFormationSceneType.BehindStory,
                episode
            );
            return;
        }
        SimpleLoading.Show();
        Networker.Do.SubEpisodeReward(
            episode,
            (ok, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(
                        response,
                        string.Format("Episode Reward request is failure. [{0}]", response.Text.FindDescription())
                    );
                    return;
                }
                TopMainMenu.UpdateInformation();
                EpisodeRewardPopupScene.Show(
                    eEpisodeRewardPopupType.SuccessReceiveReward,
                    eBattleFormationSceneType.BehindStory,
                    episode
                );
                m_RewardCompleteObject.Activate();
                m_RewardObject.Deactivate();
            }
        );
    }
}
