/*
 * Shows what a sweep changed by setting the state from before it against the data now held in
 * Networker.Data. The caller stores the old level, experience, leader and deck with
 * UpdateBeforeInfos and sets the button actions, then calls Show; all of this is static, so it
 * must be in place before OnStart reads it. OnStart names the stage, starts the count-ups and
 * fills the rewards, then either completes at once or opens the level-up popup first. Each button
 * goes through Leave, which uses up the stored actions.
 */
using System.Globalization;
using Quillane.Client.Core;
using Quillane.Client.Modes;
using Quillane.Client.Net;
using Quillane.Client.Stages;
using Quillane.Client.Startup;

namespace Quillane.Client.BattleUI;

/// <summary>The result of a sweep: the stage, the count-ups of the player and the deck, the rewards, and again.</summary>
public sealed partial class TicketClearPopupScene : AdditiveScene
{
    public const string SceneName = "ClearticketComplete";

    static Action? m_OnClickOK;
    static Action? m_OnClickAgain;
    static int m_UserBeforeLevel;
    static int m_UserBeforeExp;
    static ulong m_LeaderCharacterId;
    /// <summary>
    /// Replaced by a new list on each UpdateBeforeInfos, so adding to or removing from the caller's
    /// collection afterwards does not change it.
    /// </summary>
    static List<CharacterPacket> m_BeforeCharaterInfos = null!;
    static readonly List<CharacterPacket> m_AfterCharacters = [];

    /// <summary>
    /// Gives the static state its starting values in one place; the after list is readonly and is
    /// therefore emptied instead of replaced.
    /// </summary>
    static TicketClearPopupScene() =>
        Runtime.Defaults(() =>
        {
            m_OnClickOK = null;
            m_OnClickAgain = null;
            m_UserBeforeLevel = -1;
            m_UserBeforeExp = -1;
            m_LeaderCharacterId = default;
            m_BeforeCharaterInfos = [];
            m_AfterCharacters.Clear();
        });

    public static Action? OnClickOK
    {
        set => m_OnClickOK = value;
    }

    /// <summary>A further sweep of the same stage; run once.</summary>
    public static Action? OnClickAgain
    {
        set => m_OnClickAgain = value;
    }

    public override string AdditiveName => SceneName;

    /// <summary>What <see cref="UpdateBeforeInfos"/> was last given.</summary>
    public static (int Level, int Exp, ulong LeaderId, CharacterPacket[] Characters) BeforeInfos =>
        (m_UserBeforeLevel, m_UserBeforeExp, m_LeaderCharacterId, [.. m_BeforeCharaterInfos]);

    /// <summary>The player and the deck before the sweep, which the count-ups start from.</summary>
    public static void UpdateBeforeInfos(
        int beforeLevel,
        int beforeExp,
        ulong leaderId,
        IEnumerable<CharacterPacket> beforeCharacterInfos
    ) =>
        (m_UserBeforeLevel, m_UserBeforeExp, m_LeaderCharacterId, m_BeforeCharaterInfos) = (
            beforeLevel,
            beforeExp,
            leaderId,
            [.. beforeCharacterInfos]
        );

    public static void Show() => Show(SceneName);

    public static void Hide() => Hide(SceneName);

    /// <summary>
    /// Drops both actions, so the one that was not chosen cannot linger until the next sweep.
    /// </summary>
    public static void ClearActions() => (m_OnClickOK, m_OnClickAgain) = (null, null);

    public void OnClickOkButton() => Leave(m_OnClickOK);

    public void OnClickAgainButton() => Leave(m_OnClickAgain);

    protected override void OnStart()
    {
        base.OnStart();
        // The list is static and outlives the popup; without this a second sweep would add its
        // characters after those of the first.
        m_AfterCharacters.Clear();
        if (StageExtensions.FindStageData(BattleFormationScene.StageId) is { } stage)
        {
            // Episode 3 with stage 5 reads "3-5"; without episode data the number stays blank and
            // the stage name is still shown.
            var episode = EpisodeExtensions.FindEpisodeData(stage.EpisodeID);
            m_Stage.Text = episode is null
                ? ""
                : string.Format(CultureInfo.InvariantCulture, "{0}-{1}", episode.Number, stage.Number);
            m_StageName.Text = stage.Name.FindDescription();
        }
        // Comes before ShowLevelup, so that m_NextUserLevel has the old level and experience
        // before it is asked for IsLevelUp.
        ApplyBattleClearInfos();
        ShowLevelup();
    }

    void ApplyBattleClearInfos()
    {
        m_NextUserLevel.UpdateInfos(m_UserBeforeLevel, m_UserBeforeExp);
        m_NextUserLevel.PlayIncreaseLevel();
        m_CharacterInformation.ApplyInfos();
        UpdateCharacterCards();
        UpdateRewardCards();
    }

    void UpdateCharacterCards()
    {
        MakeInBattleCharacters();
        m_CharacterCardManager.UpdateCharacterCards(
            m_BeforeCharaterInfos,
            m_AfterCharacters,
            (uint)m_LeaderCharacterId
        );
        m_CharacterCardManager.PlayIncreaseLevel();
    }

    /// <summary>
    /// Picks the current packets of the characters that were in the deck before the sweep, matched
    /// by CharId. They come in the order of the cached data, not of the earlier deck, and a
    /// character missing from the cache is left out.
    /// </summary>
    void MakeInBattleCharacters()
    {
        foreach (var cached in Networker.Data.FindOrEmpty(DataKeys.Characters))
            if (m_BeforeCharaterInfos.Any(before => before.CharId == cached.CharId))
                m_AfterCharacters.Add(cached);
    }

    // Rewards beyond the slots are left out; the slots hold more than a stage ever gives.
    void UpdateRewardCards() => DisplayItemCard(Networker.Data.FindOrEmpty(DataKeys.Rewards));

    /// <summary>
    /// Goes over the slots and not the rewards, so spare cards are switched off: with 3 rewards,
    /// cards 0 to 2 show and 3 to 7 are hidden.
    /// </summary>
    void DisplayItemCard(RewardPacket[] rewards)
    {
        for (int i = 0; i < m_RewardCards.Length; i++)
        {
            var card = m_RewardCards[i];
            card.Object.ApplyActive(i < rewards.Length);
            if (i < rewards.Length)
                card.UpdateInformation(rewards[i].RewardId, rewards[i].RewardCount);
        }
    }

    /// <summary>
    /// MissionComplete runs by one of two ways: straight away without a level gain, or as the close
    /// action of the level-up popup.
    /// </summary>
    void ShowLevelup()
    {
        if (!m_NextUserLevel.IsLevelUp)
        {
            MissionComplete();
            return;
        }
        // Set before Show, so the action is in place by the time the popup can close.
        UserLevelUpPopupScene.CloseAction = MissionComplete;
        UserLevelUpPopupScene.Show(UserLevelUpPopupScene.DefaultSceneName, m_UserBeforeLevel);
    }

    static void MissionComplete() => CompletePopupManager.DoComplete();

    /// <summary>
    /// The caller has already read the action into the argument, so clearing the fields does not
    /// lose it. Clearing comes before the call, so actions that the callback itself sets for a
    /// following sweep survive. A null action only closes the popup.
    /// </summary>
    void Leave(Action? action)
    {
        ClearActions();
        action?.Invoke();
        Hide();
    }
}
