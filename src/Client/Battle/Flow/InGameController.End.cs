/*
 * Closes a battle and turns its outcome into a request and a result screen. FinishGame fixes
 * IsClear from the current wave; a loss goes straight to DisplayGameResult, while a win waits for
 * the closing sequence to call it. DisplayGameResult saves the player's state first and then calls
 * SendEndBattle, which stores the stars and the Vantorel energy in fields and runs the action that
 * EndActionsOf picks for the mode. The nested reward classes read those fields when they send,
 * open the result screen on a good reply, and on a failed one show a popup whose OK calls the same
 * method again.
 */
using Quillane.Client.ArenaRaid;
using Quillane.Client.BattleUI;
using Quillane.Client.Core;
using Quillane.Client.Lobby;
using Quillane.Client.Net;
using Quillane.Client.Services;
using Quillane.Client.Stages;
using Quillane.Client.UI;

namespace Quillane.Client.Battle;

// The end of the game: the outcome, the stars, the mode's end-of-battle request and the result screen.
public partial class InGameController
{
    /// <summary>The victory and defeat screens, opened by name.</summary>
    public const string BattleClearSceneName = "BattleClear";
    public const string BattleDefeatSceneName = "BattleDefeat";
    public const string BattleClearPVPSceneName = "BattleClearPVP";
    public const string BattleDefeatPVPSceneName = "BattleDefeatPVP";
    const string RepeatBattleRewardSceneName = "RepeatbattleReward";

    // The formation screen's stage, which the reward requests carry.
    static int RewardStageId => BattleFormationScene.StageId;

    /// <summary>The state before the reward reply, for the victory screen's count-up.</summary>
    public static BattleBeforeInfos? BeforeInfos { get; private set; }

    /// <summary>
    /// Both flags are set before either branch, because DisplayGameResult and TakeClearScore read
    /// IsClear. On a win this method sends nothing itself.
    /// </summary>
    public virtual void FinishGame()
    {
        UserScreen?.ResetBattleSpeed();
        NowPlaying = false;
        if (CurrentField is { } field)
        {
            field.AllyGroup.HideSelectedPlayerIndicator();
            field.EnemyGroup.ApplyIndicator(null);
            field.EnemyGroup.HidePropertyIndicator();
        }
        ClearAbnormal();
        // A game without a current field counts as lost.
        IsClear = CurrentField?.Clear ?? false;
        IsDefeat = !IsClear;
        if (Defines.UseRepeatBattle && SceneBase.HistoryKeeper.Has(RepeatBattleRewardSceneName))
            AdditiveScene.Hide(RepeatBattleRewardSceneName);
        if (IsClear)
        {
            PlayStageBGM();
            // The last wave's closing sequence calls VictoryPlayers and then DisplayGameResult.
            UserScreen?.HideScreen();
        }
        else
        {
            UserScreen?.HideScreen();
            DisplayGameResult();
        }
        // Reached on a win and on a loss; on a loss the end action has already been started by
        // then.
        BattleExecutor.IsEnableSelect = false;
    }

    /// <summary>Every living heroine of the user's side cheers.</summary>
    public void VictoryPlayers()
    {
        foreach (var player in CurrentField?.AllyGroup.AilvePlayers ?? [])
        {
            if (player is Zedazar zedazar)
                zedazar.MakeVictory();
        }
    }

    /// <summary>
    /// The stars of a won battle: 3 with no heroine lost, 2 with one or two lost, 1 with more. Only a side that has
    /// a Limiter counts it among its living units.
    /// </summary>
    public int TakeClearScore()
    {
        // A lost battle scores 0, so the star rule below is for wins alone.
        if (!IsClear)
            return 0;
        // The party size comes from the stored formation, not from the field, so units that fell
        // still count in it.
        int party = Networker.Data.FindOrEmpty(DataKeys.BattlePlayers).Length;
        var allies = CurrentField?.AllyGroup;
        int living = allies?.AilvePlayers.Length ?? 0;
        // A living Limiter is in AilvePlayers but is taken out here, so that it cannot hide a
        // loss. With a party of 5 and 4 living units, one of them the Limiter, living becomes 3,
        // two are lost and the result is 2 stars.
        if (allies?.Limiter is { } limiter && ((Player)limiter).IsAlive)
            living--;
        // Three lost, as in 5 - 2 = 3, is the first difference above 2 and gives 1 star. Whatever
        // is neither an exact match nor above 2 falls to 2 stars.
        return party == living ? 3
            : party - living > 2 ? 1
            : 2;
    }

    /// <summary>
    /// The state must be taken before SendEndBattle, since the reward reply replaces the level,
    /// experience and characters that the victory screen counts up from. A loss hands over nothing,
    /// so BeforeInfos keeps its earlier value.
    /// </summary>
    public virtual void DisplayGameResult()
    {
        if (IsClear)
            HandOverBeforeInfos(TakeBeforeInfos(TakeClearScore()));
        SendEndBattle();
        var record = m_BattleInformation;
        string dashes = new('-', 129);
        Debug.Log(dashes);
        Debug.Log("OffenseGroupTurnCount : " + record.OffenseGroupTurnCount);
        Debug.Log("DefenseGroupTurnCount : " + record.DefenseGroupTurnCount);
        Debug.Log("TurnCountInfos.Length : " + record.TurnCountInfos.Length);
        Debug.Log("TotalTurnCount : " + record.TotalTurnCount);
        Debug.Log("RandomInfos.Length : " + record.RandomInfos.Length);
        Debug.Log("VantorelCount : " + record.VantorelCount);
        Debug.Log(dashes);
    }

    /// <summary>A scripted story stage is reported as cleared with three stars.</summary>
    public void DisplayStoryResult()
    {
        // Set first, because SendEndBattle picks the winning action by it. The three stars here go
        // to the victory screen; SendEndBattle puts its own 3 in the request only while IsStory
        // holds.
        IsClear = true;
        HandOverBeforeInfos(TakeBeforeInfos(3));
        SendEndBattle();
    }

    /// <summary>
    /// The score and energy are stored in fields rather than passed on, so that a resend after a
    /// failure carries the same values without counting the units again.
    /// </summary>
    public void SendEndBattle()
    {
        if (ChatWindow.Instance.IsNotNull() && ChatWindow.Instance.Object.ActiveInTree)
            ChatWindow.Hide();
        if (!IsStory)
        {
            m_ClearScore = TakeClearScore();
            // Without a Limiter the field keeps the energy it already had.
            if (CurrentField?.AllyGroup.Limiter is { } limiter)
                m_VantorelEnergy = limiter.VantorelEnergy;
        }
        else
        {
            // A story stage skips the count of living units and sends the user's stored Vantorel
            // value instead of a Limiter's.
            m_ClearScore = 3;
            m_VantorelEnergy = Networker.Data.Find(DataKeys.UserVantorel);
        }
        // A mode that EndActionsOf does not list gives two nulls: no request goes out and no
        // result screen opens from here. The stage event below is still logged, without waiting
        // for the reply.
        var (onWin, onLoss) = EndActionsOf(BattleFormationScene.SceneType);
        (IsClear ? onWin : onLoss)?.Invoke();
        if (!IsStory)
            LogStageEvent(IsClear);
    }

    (Action? OnWin, Action? OnLoss) EndActionsOf(eBattleFormationSceneType mode)
    {
        // A loss in these modes only opens the defeat screen and sends no request; the arena alone
        // uses its request for both outcomes.
        void Defeat() => AdditiveScene.Show(BattleDefeatSceneName);
        // The last argument of StoryReward lets a win raise a raid, which holds for MainStory and
        // BehindStory and not for the bonus, strategy and event modes.
        return mode switch
        {
            eBattleFormationSceneType.MainStory => (
                new StoryReward(this, Networker.Do.BattleReward, true).onBattleReward,
                Defeat
            ),
            eBattleFormationSceneType.BehindStory => (
                new StoryReward(this, Networker.Do.SubBattleReward, true).onBattleReward,
                Defeat
            ),
            eBattleFormationSceneType.BonusStory or eBattleFormationSceneType.StrategyMode => (
                new StoryReward(this, Networker.Do.BonusBattleReward, false).onBattleReward,
                Defeat
            ),
            eBattleFormationSceneType.EventMode => (
                new StoryReward(this, Networker.Do.EventBattleReward, false).onBattleReward,
                Defeat
            ),
            eBattleFormationSceneType.Pvp => (new ArenaEnd(this).onBattleReward, new ArenaEnd(this).onBattleReward),
            eBattleFormationSceneType.AbyssMode => (new AbyssEnd(this).onBattleReward, Defeat),
            _ => (null, null),
        };
    }

    /// <summary>The victory screen counts up from this state, and the local stage record takes the win.</summary>
    static void HandOverBeforeInfos(BattleBeforeInfos infos)
    {
        // Kept here and also passed to the victory screen, so both must be given the same snapshot
        // before the request goes out.
        BeforeInfos = infos;
        BattleClearScene.UpdateBeforeInfos(
            infos.ClearScore,
            infos.BeforeLevel,
            infos.BeforeExp,
            infos.LeaderId,
            infos.BeforeCharacterInfos
        );
    }

    /// <summary>
    /// Picks the owned characters whose CharId is in the party, in the order of the character data
    /// and not of the formation. The leader id is passed as 0.
    /// </summary>
    static BattleBeforeInfos TakeBeforeInfos(int stars)
    {
        var party = Networker.Data.FindOrEmpty(DataKeys.BattlePlayers);
        var characters = Networker.Data.FindOrEmpty(DataKeys.Characters);
        return new(
            stars,
            Networker.Data.Find(DataKeys.UserLevel),
            Networker.Data.Find(DataKeys.UserExp),
            0,
            [.. characters.Where(character => party.Any(member => member.CharId == character.CharId))]
        );
    }

    /// <summary>
    /// A stage without a data row logs nothing.
    /// </summary>
    static void LogStageEvent(bool isClear)
    {
        if (StageExtensions.FindStageData(StageId) is not { } stage)
            return;
        var parameters = new Dictionary<string, object>
        {
            [AnalyticsManager.KeyType] = BattleFormationScene.SceneType.ToString(),
            [AnalyticsManager.KeyResult] = isClear,
        };
        // The event name is built from the stage's numbers, and the invariant culture keeps it the
        // same on every device language. The episode is cut to its last two digits: an EpisodeID
        // of 1203 gives 3.
        AnalyticsManager.LogEvent(
            string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                AnalyticsManager.EventStage,
                stage.Difficulty,
                stage.EpisodeID % 100,
                stage.Number
            ),
            parameters
        );
    }

    /// <summary>OK sends the same request again; Cancel leaves for the lobby.</summary>
    static void ShowEndFailure(Action resend, Action? beforeLeaving = null)
    {
        // The handlers are static and shared by whoever uses the popup, so both are set anew
        // before it is shown.
        CommonPopupScene.OnClickOK = resend;
        CommonPopupScene.OnClickCancel = () =>
        {
            // Runs on Cancel alone; a resend leaves its work to the reply that follows.
            beforeLeaving?.Invoke();
            SceneLoader.LoadLevel(MainSceneName);
        };
        CommonPopupScene.DisplayMultiMessagePopup("ui_common_1".FindDescription());
    }

    const string MainSceneName = "Main";

    /// <summary>In repeat battle, presses OK on the failure popup once the network is back; five times at most.</summary>
    void StartRetryBattleReward()
    {
        if (!Defines.UseRepeatBattle)
            return;
        // The earlier routine is stopped first, so that two of them never press the same popup.
        // StoryReward starts this after its failure popup; ArenaEnd and AbyssEnd leave the choice
        // to the player.
        StopRoutine(onRetryBattleReward);
        onRetryBattleReward = StartRoutine(RetryBattleReward());
    }

    IEnumerator RetryBattleReward()
    {
        // The count is not refilled here. With 2 left, two failures are resent by this routine and
        // the third popup stays until the player answers it.
        if (m_RetryBattleRewardCount <= 0)
            yield break;
        while (true)
        {
            // Waits before each look, so a popup stays up for about a second before it is pressed.
            yield return Wait.Seconds(1);
            // The desktop reports no reachability of its own; a resend that fails shows the popup again.
            if (SceneBase.HistoryKeeper.Find(CommonPopupScene.SceneName)?.ObjectInstance is CommonPopupScene popup)
            {
                // One press ends the routine; if that resend fails too, the failure path starts a
                // new one with the lowered count.
                popup.OnClickOKButton();
                m_RetryBattleRewardCount--;
                yield break;
            }
        }
    }

    /// <summary>
    /// The common shape of the four reward requests, which lets StoryReward serve them all. The
    /// stars travel as battlePoint, and requestAgainCount is sent as 0 on a resend as well.
    /// </summary>
    delegate void RewardOperation(
        int stageId,
        int battlePoint,
        int requestAgainCount,
        int vantorelEnergy,
        ReplyCallback? onResponse
    );

    /// <summary>The reward request of the main story, side story, bonus and event modes.</summary>
    sealed class StoryReward(InGameController controller, RewardOperation operation, bool mayCallRaid)
    {
        /// <summary>
        /// SendEndBattle must have filled the score and energy before this runs. It also serves as
        /// its own resend, so the loading display is shown again for each try and hidden as soon as
        /// a reply comes.
        /// </summary>
        public void onBattleReward()
        {
            SimpleLoading.Show();
            operation(
                RewardStageId,
                controller.m_ClearScore,
                0,
                controller.m_VantorelEnergy,
                (ok, _) =>
                {
                    SimpleLoading.Hide();
                    if (!ok)
                    {
                        ShowEndFailure(onBattleReward);
                        controller.StartRetryBattleReward();
                        return;
                    }
                    // The reward has been accepted by this point, so an error in logging or in the
                    // raid check is only logged and the victory screen still opens.
                    try
                    {
                        LogResponse();
                        // Reads the value as it stands after the reply. The flag is only ever
                        // raised here, not lowered.
                        if (mayCallRaid && Networker.Data.Find(DataKeys.RaidDovuAppear) >= RaidManager.AppearValue)
                            RaidManager.IsOccur = true;
                    }
                    catch (Exception exception)
                    {
                        Debug.LogWarningFormat("end battle exception. [{0}]", exception.Message);
                    }
                    AdditiveScene.Show(BattleClearSceneName);
                }
            );
        }
    }

    /// <summary>The arena's end request, sent on a win and on a loss.</summary>
    sealed class ArenaEnd(InGameController controller)
    {
        public void onBattleReward() =>
            Networker.Do.CarnivalBattleEndQuery(
                controller.IsClear,
                (ok, ranks, _) =>
                {
                    if (!ok)
                    {
                        // Cancel leaves the arena too, so the preference that it overrode is given back first.
                        ShowEndFailure(
                            onBattleReward,
                            () => PrefsStore.SetInt(AutoPlayKey, PVPManager.IsAutoPlay ? 1 : 0)
                        );
                        return;
                    }
                    try
                    {
                        // Needs two ranks in the reply; a shorter array throws and ends in the
                        // catch below.
                        PVPManager.ApplyChangeRank(ranks[0], ranks[1]);
                        PrefsStore.SetInt(AutoPlayKey, PVPManager.IsAutoPlay ? 1 : 0);
                    }
                    catch (Exception exception)
                    {
                        // The result screen still opens, so that the player is not left in a finished battle.
                        Debug.LogWarningFormat("pvp battle refresh exception. [{0}]", exception.Message);
                    }
                    AdditiveScene.Show(controller.IsClear ? BattleClearPVPSceneName : BattleDefeatPVPSceneName);
                }
            );
    }

    /// <summary>The abyss reports the end, then claims the reward.</summary>
    sealed class AbyssEnd(InGameController controller)
    {
        /// <summary>
        /// The two requests run one after the other under a single loading display, which is hidden
        /// on a failed end or once the reward reply arrives. OK on either failure popup starts
        /// again from the first request.
        /// </summary>
        public void onBattleReward()
        {
            SimpleLoading.Show();
            // The outcome is a fixed true because EndActionsOf uses this class for a win only.
            // This request names the battle's StageId, while the reward below carries the
            // formation screen's stage.
            Networker.Do.EndAbyssBattle(
                true,
                0,
                StageId,
                (ok, _) =>
                {
                    if (!ok)
                    {
                        SimpleLoading.Hide();
                        ShowEndFailure(onBattleReward);
                        return;
                    }
                    Networker.Do.AbyssBattleReward(
                        RewardStageId,
                        controller.m_ClearScore,
                        0,
                        controller.m_VantorelEnergy,
                        (rewarded, _) =>
                        {
                            SimpleLoading.Hide();
                            if (!rewarded)
                            {
                                ShowEndFailure(onBattleReward);
                                return;
                            }
                            try
                            {
                                LogResponse();
                            }
                            catch (Exception exception)
                            {
                                Debug.LogWarningFormat("end battle exception. [{0}]", exception.Message);
                            }
                            AdditiveScene.Show(BattleClearSceneName);
                        }
                    );
                }
            );
        }
    }

    /// <summary>
    /// Prints the stored values, so it shows the new state only when called after the reply. Both
    /// callers run it inside a try.
    /// </summary>
    static void LogResponse() =>
        Debug.LogFormat(
            "response : {0} / {1} / {2}",
            Networker.Data.Find(DataKeys.UserLevel),
            Networker.Data.Find(DataKeys.UserExp),
            Networker.Data.Find(DataKeys.UserEnergy)
        );
}

/// <summary>The player's state before the reward reply replaces it.</summary>
public sealed record BattleBeforeInfos(
    int ClearScore,
    int BeforeLevel,
    int BeforeExp,
    uint LeaderId,
    List<CharacterPacket> BeforeCharacterInfos
);
