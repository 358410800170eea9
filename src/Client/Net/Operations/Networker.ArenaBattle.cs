/*
 * Runs one arena battle from its opening request to its result or its abandonment. PVPManager is
 * the state that the steps share: the opponent, the revenge id and the player's deck id are read
 * from it, and the opening reply writes the opponent's line-up, limiter and record back to it.
 * CarnivalBattleBeginQuery comes first, and then either CarnivalBattleEndQuery or
 * CarnivalBattleLeaveQuery, both of which send the request that EndArenaBattle builds. The
 * opponent held by PVPManager must therefore stay the same from the opening to the end.
 */
using protocols;
using Quillane.Client.ArenaRaid;
using Quillane.Client.Battle;
using Quillane.Client.Core;
using Quillane.Protocol;
using static Quillane.Client.Net.Vectors;

namespace Quillane.Client.Net;

// One arena battle against the opponent whom the arena manager holds. The server calls the arena "carnival".
public sealed partial class Networker
{
    /// <summary>
    /// PVPManager.EnemyBattleInfo must be set before the call, since the request body is built from
    /// it at once. The spread copies playerIds, so changing the array afterwards does not alter the
    /// request.
    /// </summary>
    public void CarnivalBattleBeginQuery(ulong deckId, ulong[] playerIds, ReplyCallback? onResponse) =>
        Call(Api.CarnivalBattleBeginQuery)
            .Body(
                new CarnivalBattleBeginRequestT
                {
                    OwnBattleDeckUID = deckId,
                    OwnBattleDeck = [.. playerIds],
                    OtherUserUID = PVPManager.EnemyBattleInfo.UserUID,
                    OtherDefenceDeckUID = PVPManager.EnemyBattleInfo.UID,
                    BattleRevengeUID = PVPManager.RevengeUID,
                }
            )
            .Failure("begin battle query failure. [{0} / {1}]")
            .Send(
                onResponse,
                (CarnivalBattleBeginResponse reply) =>
                {
                    StoreGuide(reply.CompleteGuideID);
                    ResetUserInfo(reply.OwnUserInfo);
                    // The player's own team goes to the cache in field order, whereas the
                    // opponent's goes to PVPManager through HandOverOpponent.
                    Store(
                        DataKeys.BattlePlayers,
                        LineUp(reply.OwnDeck, Each(reply.OwnPlayersLength, reply.OwnPlayers))
                    );
                    Store(DataKeys.VantorelAttributes, Packets(reply.OwnVantorelAttrsLength, reply.OwnVantorelAttrs));
                    HandOverOpponent(reply);
                    // The reply has no seed for the arena.
                    InGameController.RandomSeed = (uint)Clock.Now.Ticks;
                }
            );

    /// <summary>Hands over [the player's new rank, the opponent's new rank].</summary>
    public void CarnivalBattleEndQuery(bool isClear, ReplyCallback<int[]>? onResponse) =>
        EndArenaBattle(isClear)
            .Failure("pvp battle end query failure. [{0} / {1}]")
            .Send(
                onResponse,
                fallback: [0, 0],
                (CarnivalBattleEndResponse reply) =>
                {
                    // The callback gets only the two new ranks, so the reward and the set-win
                    // figures have to be read from these entries.
                    Store(DataKeys.CarnivalBattleEndOwnReward, reply.OwnReward);
                    Store(DataKeys.CarnivalBattleEndOwnSetWinPoint, reply.OwnSetWinPoint);
                    Store(DataKeys.CarnivalBattleEndOwnSetWinCount, reply.OwnSetWinCount);
                    // Both the old and the new standing are kept, which lets a reader work out the
                    // change: a rank of 120 before and 95 after is a climb of 25 places.
                    Store(
                        DataKeys.CarnivalBattleEndOwn,
                        new(
                            reply.OwnUserUID,
                            reply.OwnBeforeRank,
                            reply.OwnAfterRank,
                            reply.OwnBeforeRankPoint,
                            reply.OwnAfterRankPoint
                        )
                    );
                    Store(
                        DataKeys.CarnivalBattleEndOther,
                        new(
                            reply.OtherUserUID,
                            reply.OtherBeforeRank,
                            reply.OtherAfterRank,
                            reply.OtherBeforeRankPoint,
                            reply.OtherAfterRankPoint
                        )
                    );
                    // This reply names a completed mission besides the guide, hence
                    // StoreCompletions where the opening uses StoreGuide.
                    StoreCompletions(reply.CompleteMissionID, reply.CompleteGuideID);
                    return [reply.OwnAfterRank, reply.OtherAfterRank];
                }
            );

    /// <summary>Abandons the running battle, which counts as a loss.</summary>
    public void CarnivalBattleLeaveQuery(ReplyCallback? onResponse) =>
        EndArenaBattle(isClear: false)
            .Failure("pvp battle leave query failure. [{0} / {1}]")
            .Send(onResponse, (CarnivalBattleEndResponse _) => Log.Info("CarnivalBattleLeaveQuery / success"));

    /// <summary>
    /// Shared by the finished and the abandoned battle, which differ only in the failure text and
    /// in what they do with the reply. BattleResult is 1 for a win and 0 otherwise. The attacking
    /// deck is taken from PVPManager.UserDeckUID, not from the deckId given to
    /// CarnivalBattleBeginQuery.
    /// </summary>
    ServerCall EndArenaBattle(bool isClear) =>
        Call(Api.CarnivalBattleEndQuery)
            .Body(
                new CarnivalBattleEndRequestT
                {
                    AttackUID = Requester.UserId,
                    AttackDeckUID = PVPManager.UserDeckUID,
                    DefenceUID = PVPManager.EnemyBattleInfo.UserUID,
                    DefenceDeckUID = PVPManager.EnemyBattleInfo.UID,
                    BattleResult = isClear ? 1 : 0,
                    BattleRevengeUID = PVPManager.RevengeUID,
                }
            );

    /// <summary>Always five packets, in the order in which the deck's slots stand on the field.</summary>
    static BattlePlayerPacket[] LineUp(protocols.BattleDeck? savedDeck, PlayerInfo[] players)
    {
        var deck = savedDeck.Required();
        // The slots are interleaved: slots 1, 2 and 3 take indexes 0, 2 and 4, and slots 4 and 5
        // take indexes 1 and 3. Saved ids 10, 20, 30, 40, 50 thus become 10, 40, 20, 50, 30.
        ulong[] uids = [deck.CharId1, deck.CharId4, deck.CharId2, deck.CharId5, deck.CharId3];
        var line = Array.ConvertAll(uids, uid => new BattlePlayerPacket { CharId = uid });
        // Players are matched to slots by id, so their order in the reply does not matter. A
        // player who is in no slot is skipped, and a slot without a player keeps a packet that has
        // only its id, so positions never shift.
        foreach (var player in players)
            Array.Find(line, slot => slot.CharId == player.CharId)?.Accept(player);
        return line;
    }

    static void HandOverOpponent(CarnivalBattleBeginResponse reply)
    {
        var line = LineUp(reply.OtherDeck, Each(reply.OtherPlayersLength, reply.OtherPlayers));
        // Finds the limiter whose LimiterId is the one in the opponent's user info and takes its
        // DatasetId: with LimiterId 7 in both places and DatasetId 301, the result is 301. Missing
        // user info or no match gives 0, which is logged as an error but does not stop the battle.
        int limiterId =
            Packets(reply.OtherLimitersLength, reply.OtherLimiters)
                .FirstOrDefault(limiter => limiter.LimiterId == reply.OtherUserInfo?.LimiterId)
                ?.DatasetId
            ?? 0;
        if (limiterId == 0)
            Debug.LogError("pvp enemy limiter id : 0");
        else
            Debug.LogFormat("pvp enemy limiter id : {0}", limiterId);

        PVPManager.EnemyLimiterID = limiterId;
        // The limiter is appended behind the five fighters as a sixth packet with only its
        // DatasetId set. It is there even when the id is 0, so the array has six entries and the
        // limiter is at index 5.
        PVPManager.EnemyBattlePlayerInfos = [.. line, new BattlePlayerPacket { DatasetId = limiterId }];
        PVPManager.ApplyWinLoseRecord(
            reply.OwnCarnivalWins,
            reply.OwnCarnivalLoses,
            reply.OtherCarnivalWins,
            reply.OtherCarnivalLoses
        );
    }
}
