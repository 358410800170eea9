/*
 * Shows what the star reward of an episode gives and how the attempt to claim it ended. The static
 * Show stores the popup type, story type and episode id before it opens the scene by name, and
 * OnStart reads them back when the scene starts. The static fields are thus the only way the
 * request reaches the popup, and a later Show overwrites them.
 */
using Quillane.Client.Core;

namespace Quillane.Client.Stages;

/// <summary>The star reward of an episode: what it gives, and whether it was received or is still out of reach.</summary>
public sealed partial class EpisodeRewardPopupScene : AdditiveScene
{
    public const string SceneName = "EpisodeRewardPopup";

    static eEpisodeRewardPopupType m_PopupType;
    static eBattleFormationSceneType m_StoryType;
    static int m_EpisodeId;

    static EpisodeRewardPopupScene() =>
        Runtime.Defaults(() =>
        {
            m_PopupType = eEpisodeRewardPopupType.SuccessReceiveReward;
            m_StoryType = eBattleFormationSceneType.MainStory;
            m_EpisodeId = 0;
        });

    public override string AdditiveName => SceneName;

    /// <summary>Shows the rewards of the given episode of that story.</summary>
    public static void Show(eEpisodeRewardPopupType popupType, eBattleFormationSceneType storyType, int episodeId)
    {
        (m_PopupType, m_StoryType, m_EpisodeId) = (popupType, storyType, episodeId);
        Show(SceneName);
    }

    public static void Hide() => Hide(SceneName);

    public void OnClickOKButton()
    {
        Debug.Log("OnClickOKButton");
        Hide();
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enabled = true;
        ApplyInformation();
    }

    void ApplyInformation()
    {
        // Main and behind episodes are looked up in separate tables. Another story type gives
        // null, which leaves the cards unfilled while the messages below are still set.
        IEpisodeData? row = m_StoryType switch
        {
            eBattleFormationSceneType.MainStory => DataStorage.Find<EpisodeData>(m_EpisodeId),
            eBattleFormationSceneType.BehindStory => DataStorage.Find<SubEpisodeData>(m_EpisodeId),
            _ => null,
        };
        // The cards are filled all together or not at all: with three cards, a row with two reward
        // types fills none. Type and value are paired by index.
        if (row is not null && m_RewardCards.Length == row.StarScoreCompensationType.Length)
            for (int i = 0; i < m_RewardCards.Length; i++)
            {
                m_RewardCards[i].UpdateInformation(row.StarScoreCompensationType[i], row.StarScoreCompensationValue[i]);
                if (m_PopupType == eEpisodeRewardPopupType.SuccessReceiveReward)
                    m_RewardCards[i].ShowRecevieEffect();
            }
        // Each message is set on or off by its own comparison, so at most one of the three is
        // visible.
        m_SuccessRecvReward.Active = m_PopupType == eEpisodeRewardPopupType.SuccessReceiveReward;
        m_NotEnoughClearStars.Active = m_PopupType == eEpisodeRewardPopupType.NotEnoughClearStars;
        m_NotEnoughInventory.Active = m_PopupType == eEpisodeRewardPopupType.NotEnoughInventory;
    }
}
