/*
 * Fetches the progress of the stories and stage modes, resets the abyss and bonus modes, and saves
 * the player's decks. The list requests replace what is stored for their mode, while the abyss
 * reset changes only the cost inside the stored info. Saving decks takes two calls in a fixed
 * order: CreateDeckVector clears the shared builder and writes the decks into it, then
 * BattleDeckSave sends that same builder without clearing it.
 */
using Google.FlatBuffers;
using protocols;
using Quillane.Protocol;
using static Quillane.Client.Net.Vectors;

namespace Quillane.Client.Net;

// The state of the stories and the stage modes, their resets, and the player's decks.
public sealed partial class Networker
{
    /// <summary>
    /// Replaces both lists of the main story, so entries that EpisodeReward put in front of
    /// Episodes give way to the server's own list.
    /// </summary>
    public void ListupStage(ReplyCallback? onResponse) =>
        Call(Api.ListupStage)
            .Failure("listup stage query failure. [{0} / {1}]")
            .Send(
                onResponse,
                (ListupStageResponse reply) =>
                {
                    Store(DataKeys.Stages, Packets(reply.StagesLength, reply.Stages));
                    Store(DataKeys.Episodes, Packets(reply.EpisodesLength, reply.Episodes));
                }
            );

    /// <summary>
    /// Same as ListupStage for the sub story, under separate keys, so loading one story doesn't
    /// disturb the other.
    /// </summary>
    public void ListupSubStage(ReplyCallback? onResponse) =>
        Call(Api.ListupSubStage)
            .Failure("listup sub stage query failure. [{0} / {1}]")
            .Send(
                onResponse,
                (ListupSubStageResponse reply) =>
                {
                    Store(DataKeys.SubStages, Packets(reply.StagesLength, reply.Stages));
                    Store(DataKeys.SubEpisodes, Packets(reply.EpisodesLength, reply.Episodes));
                }
            );

    public void ListupBonusStage(eBonusStageModeType stageMode, ReplyCallback? onResponse) =>
        Call(Api.ListupBonusStage)
            .Body(new ListupBonusStageRequestT { StageMode = (int)stageMode })
            .Failure("listup bonus stage query failure. [{0} / {1}]")
            .Send(
                onResponse,
                (ListupBonusStageResponse reply) =>
                {
                    Log.Info(
                        $"ListupBonusStageResponse: mains:{reply.ClearMainStagesLength} bonus:{reply.ClearBonusStagesLength} "
                    );
                    // The whole info is rebuilt from the reply. BonusBattleSweep later changes
                    // only its PlayCount, so this has to be loaded before a bonus sweep can keep
                    // the other fields.
                    Store(DataKeys.BonusStageInfo, new BonusStagePacket(reply));
                }
            );

    public void ListupEventStage(eBonusStageModeType stageMode, ReplyCallback? onResponse) =>
        Call(Api.ListupEventStage)
            .Body(new ListupEventStageRequestT { StageMode = (int)stageMode })
            .Failure("listup event stage query failure. [{0} / {1}]")
            .Send(
                onResponse,
                (ListupEventStageResponse reply) =>
                {
                    Log.Info(
                        $"ListupEventStageResponse: mains:{reply.ClearMainStagesLength} event:{reply.ClearEventStagesLength} "
                    );
                    // Has its own packet type and key, so event and bonus progress can be held
                    // side by side although both requests take the same mode enum.
                    Store(DataKeys.EventStageInfo, new EventStagePacket(reply));
                }
            );

    public void ListupAbyssStage(eBonusStageModeType stageMode, ReplyCallback? onResponse) =>
        Call(Api.ListupAbyssStage)
            .Body(new ListupAbyssStageRequestT { StageMode = (int)stageMode })
            .Send(
                onResponse,
                (ListupAbyssStageResponse reply) =>
                {
                    Store(DataKeys.AbyssStageInfo, new AbyssStagePacket(reply));
                    // The players' strength comes with the stage list and is passed on separately;
                    // the reset below does the same, so both replies leave it up to date.
                    CarryOverStrength(Each(reply.PlayersLength, reply.Players));
                }
            );

    /// <summary>Hands over the reply's error code; with any but 0 the reset has failed and nothing is stored.</summary>
    public void AbyssBattleResetQuery(ReplyCallback<int>? onResponse) =>
        Call(Api.AbyssBattleResetQuery)
            .Failure("abyss battle Reset query failure. [{0} / {1}]")
            .SendChecked(
                onResponse,
                fallback: 0,
                (AbyssBattleResetResponse reply) =>
                {
                    // The first value of the pair tells SendChecked whether the request succeeded,
                    // the second goes to the callback. An error code of 5, for example, returns
                    // (false, 5) before anything is written. The fallback is also 0, so 0 alone
                    // doesn't prove that the reset took place.
                    if (reply.ErrorCode != 0)
                        return (false, reply.ErrorCode);

                    StoreGuide(reply.CompleteGuideID);
                    // Only the cost is replaced; the rest of the stored abyss info stays as
                    // ListupAbyssStage left it.
                    Update(DataKeys.AbyssStageInfo, info => info with { ResetCost = reply.ResetCost });
                    CarryOverStrength(Each(reply.PlayersLength, reply.Players));
                    Store(DataKeys.UserHardCoin, reply.RemainHardCoin);
                    return (true, 0);
                }
            );

    /// <summary>
    /// The reply's ruby balance goes to UserHardCoin, the key that the abyss reset also writes.
    /// BonusStageInfo is not touched, so the stage state after the reset comes from
    /// ListupBonusStage.
    /// </summary>
    public void BonusBattleResetQuery(eBonusStageModeType stageMode, ReplyCallback? onResponse) =>
        Call(Api.BonusBattleResetQuery)
            .Body(new ResetBonusBattleRequestT { StageMode = (int)stageMode })
            .Send(
                onResponse,
                (ResetBonusBattleResponse reply) => Store(DataKeys.UserHardCoin, (ulong)reply.RemainRuby)
            );

    /// <summary>
    /// Stores nothing: the counts exist only in the list given to the callback, which is empty when
    /// the request fails.
    /// </summary>
    public void EnterChallengeMode(ReplyCallback<List<ChallengeModeCount>>? onResponse) =>
        Call(Api.EnterChallengeMode)
            .Failure("challenge enter query failure. [{0} / {1}]")
            .Send(
                onResponse,
                fallback: [],
                (EnterChallengeModeResponse reply) =>
                {
                    Log.Info("challenge enter / success");
                    // The spread builds the list inside the handler, with the mode, the remaining
                    // plays and the maximum copied out of each entry.
                    return
                    [
                        .. Each(
                            reply.RemainsLength,
                            reply.Remains,
                            plays => new ChallengeModeCount(plays.Mode, plays.Remains, plays.MaxRemains)
                        ),
                    ];
                }
            );

    /// <summary>Starts a new request in the game requester's builder with the vector that a deck save sends.</summary>
    public VectorOffset CreateDeckVector(IReadOnlyList<BattleDeckPacket> decks)
    {
        var builder = Requester.Builder;
        // Drops whatever the builder held, so offsets obtained from it earlier are no longer
        // valid.
        builder.Clear();
        // The offset is a position in this builder and has no meaning in another one.
        // BattleDeckSave therefore uses KeepingBuilder: clearing the builder there would leave the
        // request pointing at decks that are gone.
        return builder.Reversed(BattleDeckSaveRequest.StartDecksVector, decks, deck => deck.Write(builder));
    }

    /// <summary>Sends the vector that the caller has just built; no other request may come in between.</summary>
    public void BattleDeckSave(VectorOffset decksOffset, ReplyCallback? onResponse) =>
        Call(Api.BattleDeckSave)
            .KeepingBuilder()
            .Body(b => BattleDeckSaveRequest.CreateBattleDeckSaveRequest(b, decksOffset))
            .Failure("Battle Deck Save update failure. [{0} / {1}]")
            .Send(
                onResponse,
                (BattleDeckSaveResponse reply) =>
                    Store(DataKeys.UserBattleDecks, Packets(reply.DecksLength, reply.Decks))
            );
}
