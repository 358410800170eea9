/*
 * Runs the victory sequence as a chain of callbacks. UpdateBeforeInfos must store the state from
 * before the battle in static fields first; ApplyBattleClearInfos then starts the count-ups and
 * stars from it. OnUpdate polls until the count-ups end and opens either the level-up popup or the
 * reward message. From there each popup's closing handler starts the next step, until
 * EnableButtons ends the chain. OnCombinedDestroy wipes the stored state, so each victory has to
 * supply its own.
 */
using protocols;
using Quillane.Client.Battle;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Stages;
using Quillane.Client.Startup;
using Quillane.Client.Story;
using Quillane.Client.UI;

namespace Quillane.Client.BattleUI;

/// <summary>
/// The victory screen of the story-like modes: it counts the experience up, lights the stars, and walks the player
/// through the level-up, the reward box, the acquisition list and the stage's closing dialogue to its buttons.
/// </summary>
public sealed partial class BattleClearScene : BattleClear
{
    public const string SceneName = "BattleClear";

    /// <summary>A story-button battle slides its panels in this much sooner, for it has no stars to wait for.</summary>
    const float m_StoryTweenDelay = 3.0f;

    /// <summary>
    /// These values are static because they are handed over without an instance of the screen. For
    /// the numbers, -1 means that nothing has been handed over.
    /// </summary>
    static int m_ClearScore;
    static int m_UserBeforeLevel;
    static int m_UserBeforeExp;
    static uint m_LeaderCharacterId;
    /// <summary>
    /// This is the caller's own list, not a copy, and SortCharacterCards removes entries from it.
    /// </summary>
    static List<CharacterPacket>? m_BeforeCharaterInfos;

    public static BattleClearScene? Instance { get; private set; }

    /// <summary>The deck that entered the battle, by unique id; the result shows its cards in this order's deck.</summary>
    public static List<ulong> PlayDeckCharacterIds { get; } = [];

    /// <summary>
    /// Gathers the starting values of the static state; a new static field needs its value here,
    /// and in OnCombinedDestroy if it must not outlive the screen.
    /// </summary>
    static BattleClearScene() =>
        Runtime.Defaults(() =>
        {
            m_ClearScore = -1;
            m_UserBeforeLevel = -1;
            m_UserBeforeExp = -1;
            m_LeaderCharacterId = default;
            m_BeforeCharaterInfos = [];
            Instance = null;
            PlayDeckCharacterIds.Clear();
        });

    public bool IsDonePlayIncreaseLevel { get; private set; }

    /// <summary>
    /// MakeInBattleCharacters only adds to this list, so it counts on running once per instance.
    /// </summary>
    readonly List<CharacterPacket> m_AfterCharacters = [];

    public override string AdditiveName => SceneName;

    /// <summary>
    /// Replaces the former deck, which otherwise outlasts the screen. The old ids are cleared
    /// before the new ones are read, so never pass PlayDeckCharacterIds itself.
    /// </summary>
    public static void AddPlayDeckCharacterIds(IEnumerable<ulong> uids)
    {
        PlayDeckCharacterIds.Clear();
        PlayDeckCharacterIds.AddRange(uids);
    }

    /// <summary>The player before the battle, and the local stage record brought up to the win.</summary>
    public static void UpdateBeforeInfos(
        int clearScore,
        int beforeLevel,
        int beforeExp,
        uint leaderId,
        List<CharacterPacket> beforeCharacterInfos
    )
    {
        (m_ClearScore, m_UserBeforeLevel, m_UserBeforeExp) = (clearScore, beforeLevel, beforeExp);
        (m_BeforeCharaterInfos, m_LeaderCharacterId) = (beforeCharacterInfos, leaderId);
        // Only the modes listed below keep a local record here; in the others just the static
        // fields change.
        var data = Networker.Data;
        switch (BattleFormationScene.SceneType)
        {
            case eBattleFormationSceneType.MainStory:
                if (
                    data.FindOrEmpty(DataKeys.Stages).FirstOrDefault(s => s.DatasetId == InGameController.StageId) is
                    { } stage
                )
                {
                    // The packet in the cache is edited in place. With a stored range of 3 to 3, a
                    // win scored 2 makes it 2 to 3.
                    stage.MinPoint = Math.Min(stage.MinPoint, clearScore);
                    stage.MaxPoint = Math.Max(stage.MaxPoint, clearScore);
                    stage.WinCount++;
                }
                break;
            case eBattleFormationSceneType.BonusStory or eBattleFormationSceneType.StrategyMode:
                if (data.HasEntry(DataKeys.BonusStageInfo))
                {
                    var bonus = data.Find(DataKeys.BonusStageInfo);
                    // Builds a new collection with the stage id at the end. Winning the same stage
                    // again adds its id again, so the entries are not unique.
                    bonus.ClearBonusStageIds = [.. bonus.ClearBonusStageIds, InGameController.StageId];
                    data.Store(DataKeys.BonusStageInfo, bonus);
                }
                break;
            case eBattleFormationSceneType.EventMode:
                if (data.HasEntry(DataKeys.EventStageInfo))
                {
                    var events = data.Find(DataKeys.EventStageInfo);
                    events.ClearEventStageIds = [.. events.ClearEventStageIds, InGameController.StageId];
                    data.Store(DataKeys.EventStageInfo, events);
                }
                break;
        }
    }

    public static void Show() => Show(SceneName);

    public static void Hide() => Hide(SceneName);

    public override void ApplyBattleClearInfos()
    {
        // The display starts at the level and experience from before the battle and counts up from
        // there.
        m_NextUserLevel.UpdateInfos(m_UserBeforeLevel, m_UserBeforeExp);
        m_CharacterInformation.ApplyInfos();
        UpdateCharacterCards();
        if (InGameController.IsStory)
            ClearStar.SetTrigger("storyPlay");
        else
        {
            // The star count goes in before the flag that starts the animation, so the count is
            // there when it plays.
            ClearStar.SetInteger("StartStar", m_ClearScore);
            ClearStar.SetBool("isPlay", true);
        }
    }

    /// <summary>The tap area under the buttons: both count-ups jump to their end.</summary>
    public void OnSkip()
    {
        // The cards are skipped only if the player's level accepted the skip. If either refuses,
        // the tap area stays for another try.
        if (m_NextUserLevel.SkipIncreaseLevel() && m_CharacterCardManager.SkipIncreaseLevel())
            m_SkipCollider.Deactivate();
    }

    public void OnShowRewardBox()
    {
        // Hidden first, so that a second tap cannot open the box twice.
        m_ShowRewardBox.Deactivate();
        showRewardBox();
    }

    public void OnCloseLevelUpScene()
    {
        Debug.Log("OnCloseLevelUpScene");
        showRewardBox();
    }

    public override void EnableButtonsNext()
    {
        base.EnableButtonsNext();
        // The flag is read when the buttons appear, not when this is set, so a series ended in
        // between does not restart the battle.
        m_OnButtonsShown = () =>
        {
            if (Defines.UseRepeatBattle)
                OnClickLeft();
        };
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        Instance = this;
        if (!InGameController.IsStory)
            return;
        try
        {
            // For example, a delay of 3.4 becomes 0.4.
            foreach (var tween in m_PanelTweens)
                tween.Delay -= m_StoryTweenDelay;
        }
        catch (Exception error)
        {
            Debug.LogWarningFormat("exception. [{0}]", error.Message);
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Must be set before the acquisition popup closes, for this handler carries the sequence
        // on to the dialogue and the buttons.
        AcquisitionPopupScene.OnClickOK = OnCloseRewardScene;
        IsDonePlayIncreaseLevel = false;
        DisplayButton();
        DisplayStageInfo();
        if (Defines.UseRepeatBattle)
        {
            // Adds this win and its rewards to the running totals of the repeat series.
            Defines.RepeatBattleResultInfo.BattleWin++;
            Defines.RepeatBattleResultInfo.RewardPackets.AddRange(Networker.Data.FindOrEmpty(DataKeys.Rewards));
        }
        ApplyTW();
    }

    /// <summary>In the "tw" edition, the win of the chosen main-story stage invites the player to the social page once.</summary>
    void ApplyTW()
    {
        if (Defines.CountryCode != "tw" || BattleFormationScene.SceneType != eBattleFormationSceneType.MainStory)
            return;
        // A missing setting counts as 0, which matches no stage with a positive id.
        if ((DataStorage.FindSetting("facebook_goodlink_thanks_stageid")?.Value1 ?? 0) != BattleFormationScene.StageId)
            return;
        CommonLinkPopupScene.OfferUnlessTaken(
            PlatformInteractionType.FacebookLike,
            eCommonLinkPopupType.GameClear17Facebook,
            withLoading: true
        );
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // The flag lets the part below run once, though this method is called again and again. It
        // also unlocks OnClickMiddle.
        if (IsDonePlayIncreaseLevel || !CheckIncreaseLevelDone())
            return;
        IsDonePlayIncreaseLevel = true;
        if (m_NextUserLevel.IsLevelUp)
        {
            // The close action is set before the popup opens; without it the sequence would stop
            // there. Both branches lead to the same reward message after the same delay.
            UserLevelUpPopupScene.CloseAction = () => DelayAction(0.5f, EnableRewardBoxMessage);
            UserLevelUpPopupScene.Show(UserLevelUpPopupScene.DefaultSceneName, m_UserBeforeLevel);
        }
        else
            DelayAction(0.5f, EnableRewardBoxMessage);
    }

    protected override void OnCombinedDestroy()
    {
        (m_UserBeforeLevel, m_UserBeforeExp, m_ClearScore) = (-1, -1, -1);
        (m_LeaderCharacterId, m_BeforeCharaterInfos) = (0, null);
        base.OnCombinedDestroy();
        // A newer screen may already have taken the slot, and its reference must survive this
        // one's end.
        if (Instance == this)
            Instance = null;
    }

    bool CheckIncreaseLevelDone() => m_NextUserLevel.IsDoneLevelIncrease && m_CharacterCardManager.IsDoneLevelIncrease;

    void UpdateCharacterCards()
    {
        // The after-list is built before the before-list is cut down to the deck. With five
        // earlier characters and a deck of three, the manager gets three before and five after, so
        // the lists can differ in length as well as order.
        MakeInBattleCharacters();
        SortCharacterCards();
        m_CharacterCardManager.UpdateCharacterCards(
            m_BeforeCharaterInfos ?? [],
            m_AfterCharacters,
            m_LeaderCharacterId
        );
    }

    /// <summary>The after-state of each heroine of the before-state, in the order of the cache.</summary>
    void MakeInBattleCharacters()
    {
        // Cached characters that were not in the before-state are left out. With no before-state
        // the result is empty.
        foreach (var cached in Networker.Data.FindOrEmpty(DataKeys.Characters))
        foreach (var entry in m_BeforeCharaterInfos ?? [])
            if (cached.CharId == entry.CharId)
                m_AfterCharacters.Add(cached);
    }

    /// <summary>Only the heroines of the deck that played keep a card, when that deck is known.</summary>
    void SortCharacterCards()
    {
        if (PlayDeckCharacterIds.Count > 0)
            m_BeforeCharaterInfos?.RemoveAll(entry => !PlayDeckCharacterIds.Contains(entry.CharId));
    }

    void DisplayStageInfo()
    {
        // The pattern fails on null, so without a caption both labels keep their text.
        if (ResultScreens.StageCaption() is var (number, name))
            (m_StageInfo.Text, m_StageInfoName.Text) = (number, name);
    }

    void EnableRewardBoxMessage()
    {
        m_ShowRewardBox.Activate();
        if (!Defines.UseRepeatBattle)
            return;
        // A repeat series has nobody to tap the message, so it is put away at once and the box
        // opens by itself.
        m_ShowRewardBox.Deactivate();
        showRewardBox();
    }

    void showRewardBox() => RewardBoxPopupScene.Show(AcquisitionPopupScene.BoxSceneName, OnEndRewardBoxAniamtion);

    void OnEndRewardBoxAniamtion() => AcquisitionPopupScene.Show();

    void OnCloseRewardScene()
    {
        Debug.Log("OnCloseRewardScene");
        if (InGameController.IsStory)
        {
            EnableButtons();
            return;
        }
        // A story battle has skipped this dialogue above. Without a running battle controller the
        // dialogue id is 0, and EnableButtons is handed over as the step that follows.
        BattleDialogScene.Show(BattleExecutor.InGameController?.EndGameDialogId ?? 0, EnableButtons, false);
    }
}
