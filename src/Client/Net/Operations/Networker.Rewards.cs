/*
 * Claims the rewards of won battles, sweeps and episodes from the server and stores the replies
 * under DataKeys. The five battle claims go through Claim and WriteClaim and end in StoreVictory,
 * the three sweeps go through Sweep and end in StoreSweep, and both paths meet in
 * StoreStageReward, which replaces the inventory and overwrites the reward keys. The episode
 * claims start in GetForEpisode and only add to the inventory, through StoreEpisodeReward. All
 * modes share the same reward keys, so a later claim overwrites what an earlier one left there.
 */
using Google.FlatBuffers;
using protocols;
using Quillane.Protocol;
using static Quillane.Client.Net.Vectors;

namespace Quillane.Client.Net;

// The rewards of won battles, sweeps and finished episodes.
public sealed partial class Networker
{
    /// <summary>
    /// Ends in StoreStoryVictory, so RaidDovuAppear is stored besides the rewards. The lambda
    /// captures battlePoint, because the points kept afterwards are the ones sent, not a value read
    /// from the reply.
    /// </summary>
    public void BattleReward(
        int stageId,
        int battlePoint,
        int requestAgainCount,
        int vantorelEnergy,
        ReplyCallback? onResponse
    ) =>
        Claim(
                Api.BattleReward,
                "battle reward query failure. [{0} / {1}]",
                stageId,
                battlePoint,
                requestAgainCount,
                vantorelEnergy
            )
            .Send(onResponse, (BattleRewardResponse reply) => StoreStoryVictory(reply, battlePoint));

    /// <summary>
    /// Shares the request layout, reply type, failure text and reply handling of BattleReward; only
    /// the operation differs. A change to StoreStoryVictory therefore reaches both.
    /// </summary>
    public void SubBattleReward(
        int stageId,
        int battlePoint,
        int requestAgainCount,
        int vantorelEnergy,
        ReplyCallback? onResponse
    ) =>
        Claim(
                Api.SubBattleReward,
                "battle reward query failure. [{0} / {1}]",
                stageId,
                battlePoint,
                requestAgainCount,
                vantorelEnergy
            )
            .Send(onResponse, (BattleRewardResponse reply) => StoreStoryVictory(reply, battlePoint));

    /// <summary>
    /// Goes to StoreVictory directly, so RaidDovuAppear keeps whatever value was stored before.
    /// </summary>
    public void BonusBattleReward(
        int stageId,
        int battlePoint,
        int requestAgainCount,
        int vantorelEnergy,
        ReplyCallback? onResponse
    ) =>
        Claim(
                Api.BonusBattleReward,
                "bonus battle reward query failure. [{0} / {1}]",
                stageId,
                battlePoint,
                requestAgainCount,
                vantorelEnergy
            )
            .Send(onResponse, (BattleRewardResponse reply) => StoreVictory(reply, battlePoint));

    /// <summary>
    /// Handled like the bonus battle. IsFirstCleared and BattlePoint have no key per mode, so after
    /// this reply they describe the event battle and no longer the battle before it.
    /// </summary>
    public void EventBattleReward(
        int stageId,
        int battlePoint,
        int requestAgainCount,
        int vantorelEnergy,
        ReplyCallback? onResponse
    ) =>
        Claim(
                Api.EventBattleReward,
                "event battle reward query failure. [{0} / {1}]",
                stageId,
                battlePoint,
                requestAgainCount,
                vantorelEnergy
            )
            .Send(onResponse, (BattleRewardResponse reply) => StoreVictory(reply, battlePoint));

    /// <summary>
    /// The battle's turn counts must already be under BattleSkillTurnInfoPackets when this is
    /// called, since withCoolDowns makes Claim read them from there and not from a parameter.
    /// </summary>
    public void AbyssBattleReward(
        int stageId,
        int battlePoint,
        int requestAgainCount,
        int vantorelEnergy,
        ReplyCallback? onResponse
    ) =>
        Claim(
                Api.AbyssBattleReward,
                "abyss battle reward query failure. [{0} / {1}]",
                stageId,
                battlePoint,
                requestAgainCount,
                vantorelEnergy,
                withCoolDowns: true
            )
            .Send(onResponse, (BattleRewardResponse reply) => StoreVictory(reply, battlePoint));

    /// <summary>
    /// Keeps the default failure handling of the call, where the other two sweeps set their own
    /// text.
    /// </summary>
    public void BattleSweep(int stageId, ulong deckId, ReplyCallback? onResponse) =>
        Sweep(Api.BattleSweep, "stageid: {0}", stageId, deckId)
            .Send(
                onResponse,
                (BattleSweepResponse reply) =>
                {
                    // The rewards are converted here and not in StoreSweep because the replies
                    // name them differently: RewardBattle in this one and the sub sweep, Rewards
                    // in the bonus sweep.
                    StoreSweep(reply, Packets(reply.RewardBattleLength, reply.RewardBattle));
                    // Of the three sweeps this one alone writes the flag, as the story battles do
                    // through StoreStoryVictory.
                    Store(DataKeys.RaidDovuAppear, reply.RaidDovuAppear);
                }
            );

    public void SubBattleSweep(int stageId, ulong deckId, ReplyCallback? onResponse) =>
        Sweep(Api.SubBattleSweep, "sub stageid: {0}", stageId, deckId)
            .Failure("Sub Battle Sweep query failure. [{0} / {1}]")
            .Send(
                onResponse,
                (SubBattleSweepResponse reply) =>
                    StoreSweep(reply, Packets(reply.RewardBattleLength, reply.RewardBattle))
            );

    public void BonusBattleSweep(int stageId, ulong deckId, ReplyCallback? onResponse) =>
        Sweep(Api.BonusBattleSweep, "bonus stageid: {0}", stageId, deckId)
            .Failure("Bonus Battle Sweep query failure. [{0} / {1}]")
            .Send(
                onResponse,
                (BonusBattleSweepResponse reply) =>
                {
                    StoreSweep(reply, Packets(reply.RewardsLength, reply.Rewards));
                    // Changes PlayCount alone and keeps the other fields of the stored info. The
                    // number is what remains, not what was used: with RemainPlay 2 in the reply,
                    // PlayCount becomes 2.
                    Update(DataKeys.BonusStageInfo, info => info with { PlayCount = reply.RemainPlay });
                }
            );

    /// <summary>
    /// The failure text comes from GetForEpisode. The episode id is captured for the reply handler,
    /// which needs it to build the stored entry.
    /// </summary>
    public void EpisodeReward(int episodeId, ReplyCallback? onResponse) =>
        GetForEpisode(Api.EpisodeReward, episodeId)
            .Body(new EpisodeRewardRequestT { EpisodeId = episodeId })
            .Send(
                onResponse,
                (EpisodeRewardResponse reply) =>
                {
                    ResetUserInfo(reply.UserInfo);
                    // The key decides which story's list gets the finished episode;
                    // SubEpisodeReward passes SubEpisodes here and is otherwise handled alike.
                    StoreEpisodeReward(reply, DataKeys.Episodes, episodeId);
                    StoreCompletions(reply.CompleteMissionID, reply.CompleteGuideID);
                }
            );

    public void SubEpisodeReward(int episodeId, ReplyCallback? onResponse) =>
        GetForEpisode(Api.SubEpisodeReward, episodeId)
            .Body(new SubEpisodeRewardRequestT { EpisodeId = episodeId })
            .Send(
                onResponse,
                (SubEpisodeRewardResponse reply) =>
                {
                    ResetUserInfo(reply.UserInfo);
                    StoreEpisodeReward(reply, DataKeys.SubEpisodes, episodeId);
                    StoreCompletions(reply.CompleteMissionID, reply.CompleteGuideID);
                }
            );

    /// <summary>
    /// Replaces the inventory and stores nothing else, so the reward keys still describe the last
    /// battle or sweep.
    /// </summary>
    public void ConfirmReward(int stageId, ReplyCallback? onResponse) =>
        Call(Api.ConfirmReward)
            .Body(new ConfirmRewardRequestT { StageId = stageId })
            .Failure("confirm reward update failure. [{0} / {1}]")
            .Send(onResponse, (ConfirmRewardResponse reply) => ReplaceInventory(reply));

    /// <summary>
    /// The reward requests of all five modes have these fields under the same ids. The abyss also sends the skills'
    /// cool-downs that the battle stored.
    /// </summary>
    ServerCall Claim(
        Api operation,
        string failure,
        int stageId,
        int battlePoint,
        int requestAgainCount,
        int vantorelEnergy,
        bool withCoolDowns = false
    ) =>
        GetForStage(operation, stageId)
            .Body(b =>
            {
                // The vector has to be finished before WriteClaim opens the table, because
                // FlatBuffers doesn't allow a vector to be started inside an open table. Without
                // cool-downs the offset stays at its default of 0.
                var coolDowns = withCoolDowns
                    ? b.Reversed(
                        AbyssBattleRewardRequest.StartTurnCountInfoVector,
                        Stored(DataKeys.BattleSkillTurnInfoPackets),
                        turn => TurnCountInfo.CreateTurnCountInfo(b, (int)turn.SkillId, turn.TurnRemainCount)
                    )
                    : default;
                return WriteClaim(b, stageId, battlePoint, requestAgainCount, vantorelEnergy, coolDowns);
            })
            .Failure(failure);

    /// <summary>
    /// Writes the fields for all five modes through the BattleRewardRequest helpers. This works
    /// only as long as the modes' requests keep the same field ids and types; a field added to one
    /// of them alone needs its own writer.
    /// </summary>
    static Offset<BattleRewardRequest> WriteClaim(
        FlatBufferBuilder b,
        int stageId,
        int battlePoint,
        int requestAgainCount,
        int vantorelEnergy,
        VectorOffset coolDowns
    )
    {
        BattleRewardRequest.StartBattleRewardRequest(b);
        BattleRewardRequest.AddStageId(b, stageId);
        BattleRewardRequest.AddBattlePoint(b, battlePoint);
        BattleRewardRequest.AddRequestCount(b, requestAgainCount);
        BattleRewardRequest.AddVantorelEnergy(b, vantorelEnergy);
        // An offset of 0 equals the field's default, so FlatBuffers leaves the field out of the
        // table; the four modes without cool-downs rely on this.
        BattleRewardRequest.AddTurnCountInfo(b, coolDowns);
        return BattleRewardRequest.EndBattleRewardRequest(b);
    }

    /// <summary>The three sweep requests have one layout.</summary>
    ServerCall Sweep(Api operation, string logLine, int stageId, ulong deckId)
    {
        // logLine is a format string that may use {0} only, as one argument is passed; a {1} would
        // throw a FormatException before the call is even built.
        Log.Info(string.Format(logLine, stageId));
        return Call(operation)
            .Body(b =>
            {
                BattleSweepRequest.StartBattleSweepRequest(b);
                BattleSweepRequest.AddStageId(b, stageId);
                BattleSweepRequest.AddBattleDeckUID(b, deckId);
                return BattleSweepRequest.EndBattleSweepRequest(b);
            });
    }

    /// <summary>
    /// Common start of both episode claims. The caller still has to add the body and send the call.
    /// </summary>
    ServerCall GetForEpisode(Api operation, int episodeId)
    {
        Log.Info($"episodeId: {episodeId}");
        return Call(operation).Failure("battle reward query failure. [{0} / {1}]");
    }

    /// <summary>
    /// The flag is stored after the rewards; everything else is the same as for the other modes.
    /// </summary>
    void StoreStoryVictory(BattleRewardResponse reply, int battlePoint)
    {
        StoreVictory(reply, battlePoint);
        Store(DataKeys.RaidDovuAppear, reply.RaidDovuAppear);
    }

    void StoreVictory(BattleRewardResponse reply, int battlePoint)
    {
        // A first clear is stored as First and a repeated one as Random. Sweeps use Normal
        // instead, so RewardState tells the three cases apart.
        var how = reply.IsFirstCleared ? eAcquisitionType.First : eAcquisitionType.Random;
        StoreStageReward(reply, Packets(reply.RewardBattleLength, reply.RewardBattle), how);
        Store(DataKeys.IsFirstCleared, reply.IsFirstCleared);
        // Kept so that the reward can be claimed again with the same points.
        Store(DataKeys.BattlePoint, battlePoint);
    }

    /// <summary>
    /// Leaves IsFirstCleared and BattlePoint alone, so after a sweep they still hold the values of
    /// an earlier battle.
    /// </summary>
    void StoreSweep(IStageRewardReply reply, RewardPacket[] rewards)
    {
        StoreStageReward(reply, rewards, eAcquisitionType.Normal);
        Log.Info($"Mission Complete UID : {reply.CompleteMissionID}");
    }

    /// <summary>
    /// Common end of battles and sweeps. The interface lets the different reply types share it,
    /// while the rewards come in already converted because their names differ between the replies.
    /// </summary>
    void StoreStageReward(IStageRewardReply reply, RewardPacket[] rewards, eAcquisitionType how)
    {
        ResetUserInfo(reply.UserInfo);
        ReplaceInventory(reply);
        // A reply without an extra reward stores an empty packet; skipping the write would leave
        // the extra of an earlier battle in place.
        Store(DataKeys.ExtraReward, reply.ExtraReward is { } extra ? new RewardPacket(extra) : new RewardPacket());
        Store(DataKeys.Rewards, rewards);
        Store(DataKeys.LevelRewards, Packets(reply.RewardLevelupLength, reply.RewardLevelup));
        // Stored as a number, so a reader has to cast it back to eAcquisitionType.
        Store(DataKeys.RewardState, (int)how);
        Store(DataKeys.SoftCoinReward, reply.GoldReward);
        Store(DataKeys.CharExpReward, reply.CharExpReward);
        Store(DataKeys.UserExpReward, reply.UserExpReward);
        StoreCompletions(reply.CompleteMissionID, reply.CompleteGuideID);
    }

    /// <summary>
    /// The reply doesn't supply the episode entry: it is built from the requested id with no
    /// rewards left, and put at the front of the list that the key names.
    /// </summary>
    void StoreEpisodeReward(IInventoryReply reply, DataKey<EpisodePacket[]> episodes, int episodeId)
    {
        AddToInventory(reply, inFront: true);
        // The episode's older entry stays behind this one; screens take the first match.
        Add(episodes, [new EpisodePacket(episodeId, rewardsLeft: 0)], inFront: true);
    }
}
