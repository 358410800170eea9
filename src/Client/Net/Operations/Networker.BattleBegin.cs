/*
 * Opens battles and prepares the cache that they run on. Each operation sends the deck and the
 * stage, and its reply handler first calls StoreParty, which works for all modes through
 * IBattleBeginReply, then updates what belongs to the mode, and returns the seed last. The modes
 * that take a helper also set or clear the BattleFriend entry, and the main and sub stages note
 * the time at which the helper was used. The bonus and event modes read their week from the cache,
 * so their stage list must have been loaded first. The abyss mode also stores the enemies and
 * skill turns that EndAbyssBattle later sends back.
 */
using protocols;
using Quillane.Protocol;
using static Quillane.Client.Net.Vectors;

namespace Quillane.Client.Net;

// Opening a battle of the story or a stage mode. Each operation hands over the battle's random seed.
public sealed partial class Networker
{
    public void BeginBattle(
        int stageId,
        ulong deckId,
        int tutorialID,
        ulong friendUserId,
        ulong friendCharId,
        bool withNpcFriend,
        ReplyCallback<uint>? onResponse
    )
    {
        // The choice of helper is bundled once, so the request and the later time stamp are sure
        // to speak of the same one.
        var helper = new Helper(friendUserId, friendCharId, withNpcFriend);
        BeginMainStage(stageId, deckId, tutorialID, helper)
            .Send(
                onResponse,
                fallback: 0u,
                (BeginBattleResponse reply) =>
                {
                    StoreParty(reply);
                    StoreHelper(reply.FriendInfo);
                    // Has to come before StampHelper: for a built-in helper the time is written
                    // into the stage's record, and on the first play there is none until this line
                    // adds it.
                    AddStageRecord(DataKeys.Stages, stageId, new StagePacket(stageId));
                    StampHelper(helper, DataKeys.Stages, stageId, reply.BattleTime);
                    return reply.BattleSeed;
                }
            );
    }

    /// <summary>
    /// Differs from BeginBattle in that it has no tutorial id, and in that the stage's record comes
    /// from the reply instead of being made from the stage id alone.
    /// </summary>
    public void BeginSubBattle(
        int stageId,
        ulong deckId,
        ulong friendUserId,
        ulong friendCharId,
        bool withNpcFriend,
        ReplyCallback<uint>? onResponse
    ) =>
        GetForStage(Api.BeginSubBattle, stageId)
            .Body(
                new BeginSubBattleRequestT
                {
                    WithNpcFriend = withNpcFriend,
                    FriendUserId = friendUserId,
                    FriendCharId = friendCharId,
                    BattleDeckUID = deckId,
                    StageId = stageId,
                }
            )
            .Failure("begin sub battle query failure. [{0} / {1}]")
            .Send(
                onResponse,
                fallback: 0u,
                (BeginSubBattleResponse reply) =>
                {
                    StoreParty(reply);
                    StoreGuide(reply.CompleteGuideID);
                    StoreHelper(reply.FriendInfo);
                    if (reply.Stage is { } stage)
                        AddStageRecord(DataKeys.SubStages, stageId, new StagePacket(stage));
                    // Runs after the record has been added, for the same reason as in BeginBattle.
                    // If the reply held no stage and none was stored before, a built-in helper
                    // finds no record and no time is noted.
                    StampHelper(
                        new(friendUserId, friendCharId, withNpcFriend),
                        DataKeys.SubStages,
                        stageId,
                        reply.BattleTime
                    );
                    return reply.BattleSeed;
                }
            );

    /// <summary>Needs the week that <see cref="ListupBonusStage"/> has stored.</summary>
    public void BeginBonusBattle(
        ulong deckId,
        int stageId,
        ulong friendUserId,
        ulong friendCharId,
        ReplyCallback<uint>? onResponse
    ) =>
        Call(Api.BeginBonusBattle)
            .Body(
                new BeginBonusBattleRequestT
                {
                    FriendUserId = friendUserId,
                    FriendCharId = friendCharId,
                    BattleDeckUID = deckId,
                    BattleStageID = stageId,
                    BattleWeek = Repository.Find(DataKeys.BonusStageInfo).Week,
                }
            )
            .Failure("begin battle query failure. [{0} / {1}]")
            .Send(
                onResponse,
                fallback: 0u,
                (BeginBonusBattleResponse reply) =>
                {
                    StoreParty(reply);
                    // A reply can hold a friend entry whose CharId is 0, which stands for no
                    // helper. It is turned into null so that StoreHelper clears the entry instead
                    // of storing a helper without a character.
                    StoreHelper(reply.FriendInfo is { CharId: not 0 } friend ? friend : null);
                    // Despite its name, PlayCount receives the plays that remain: if the reply
                    // says 2 are left, 2 is stored. The with expression keeps the other values,
                    // among them the Week that the next opening needs.
                    Update(DataKeys.BonusStageInfo, info => info with { PlayCount = reply.RemainPlay });
                    return reply.BattleSeed;
                }
            );

    /// <summary>Needs the week that <see cref="ListupEventStage"/> has stored.</summary>
    public void BeginEventBattle(
        ulong deckId,
        int stageId,
        ulong friendUserId,
        ulong friendCharId,
        ReplyCallback<uint>? onResponse
    ) =>
        Call(Api.BeginEventBattle)
            .Body(
                new BeginEventBattleRequestT
                {
                    FriendUserId = friendUserId,
                    FriendCharId = friendCharId,
                    BattleDeckUID = deckId,
                    BattleStageID = stageId,
                    BattleWeek = Repository.Find(DataKeys.EventStageInfo).Week,
                }
            )
            .Failure("begin event battle query failure. [{0} / {1}]")
            .Send(
                onResponse,
                fallback: 0u,
                (BeginEventBattleResponse reply) =>
                {
                    StoreParty(reply);
                    // As in the bonus mode, a CharId of 0 counts as nobody and clears the stored
                    // helper.
                    StoreHelper(reply.FriendInfo is { CharId: not 0 } friend ? friend : null);
                    // Stores the remaining plays in the event's own entry and leaves its Week as
                    // it was.
                    Update(DataKeys.EventStageInfo, info => info with { PlayCount = reply.RemainPlay });
                    return reply.BattleSeed;
                }
            );

    /// <summary>
    /// Takes the whole deck rather than just its id, because the deck's contents travel with the
    /// request. There is no helper in this mode, and the BattleFriend entry is left alone.
    /// </summary>
    public void BeginAbyssBattle(BattleDeckPacket battlePacket, int stageId, ReplyCallback<uint>? onResponse) =>
        Call(Api.BeginAbyssBattle)
            .Body(b =>
            {
                // The deck must be written before the request table is started. FlatBuffers does
                // not allow one table to be built inside another, so only the finished deck's
                // offset is added below.
                var deck = battlePacket.Write(b);
                BeginAbyssBattleRequest.StartBeginAbyssBattleRequest(b);
                BeginAbyssBattleRequest.AddStageDeck(b, deck);
                BeginAbyssBattleRequest.AddBattleStageID(b, stageId);
                BeginAbyssBattleRequest.AddBattleDeckUID(b, battlePacket.deckId);
                return BeginAbyssBattleRequest.EndBeginAbyssBattleRequest(b);
            })
            .Failure("begin battle query failure. [{0} / {1}]")
            .Send(
                onResponse,
                fallback: 0u,
                (BeginAbyssBattleResponse reply) =>
                {
                    // Must run first: it fills BattlePlayers, and the loop below writes each
                    // character's state into those very packets. In the reverse order the states
                    // would be lost when the party is stored.
                    StoreParty(reply);
                    foreach (var state in Each(reply.PlayersLength, reply.Players))
                        Array
                            .Find(Stored(DataKeys.BattlePlayers), player => player.CharId == state.CharUID)
                            ?.Accept(state);
                    // The enemies and the skill turns are stored because the battle changes them
                    // and EndAbyssBattle reads them back from these entries.
                    Store(
                        DataKeys.BattleStageEnemyPlayers,
                        Each(reply.EnemiesLength, reply.Enemies, enemy => new BattleEnemyPacket(enemy))
                    );
                    Store(
                        DataKeys.BattleSkillTurnInfoPackets,
                        Each(reply.SkillTurnsLength, reply.SkillTurns, turn => new SkillTurnInfoPacket(turn))
                    );
                    Update(DataKeys.AbyssStageInfo, info => info with { VantorelEnergy = reply.AbyssVantorel });
                    // The deck that was sent takes the place of the stored abyss deck. This waits
                    // for the reply, so the cache is not changed by a request that gets none.
                    ReplaceFirst(
                        Stored(DataKeys.UserBattleDecks),
                        deck => deck.DeckType == DeckType.Abyss,
                        battlePacket
                    );
                    return reply.BattleSeed;
                }
            );

    /// <summary>
    /// Only logs the stage id; it does not put it into the call. The caller still has to set the
    /// stage in the body.
    /// </summary>
    ServerCall GetForStage(Api operation, int stageId)
    {
        Log.Info($"stageid: {stageId}");
        return Call(operation);
    }

    /// <summary>
    /// Returns the call unsent, so the caller adds Send with its own reply handler.
    /// </summary>
    ServerCall BeginMainStage(int stageId, ulong deckId, int tutorialID, Helper helper) =>
        GetForStage(Api.BeginBattle, stageId)
            .Body(
                new BeginBattleRequestT
                {
                    TutorialID = tutorialID,
                    WithNpcFriend = helper.IsNpc,
                    FriendUserId = helper.UserId,
                    FriendCharId = helper.CharId,
                    BattleDeckUID = deckId,
                    StageId = stageId,
                }
            )
            .Failure("begin battle query failure. [{0} / {1}]");

    /// <summary>
    /// Replaces the party of the previous battle. Anything that changes single fighters has to come
    /// after it, as in BeginAbyssBattle.
    /// </summary>
    void StoreParty(IBattleBeginReply reply)
    {
        ResetUserInfo(reply.UserInfo);
        Store(DataKeys.BattlePlayers, Packets(reply.PlayerInfosLength, reply.PlayerInfos));
        Store(DataKeys.VantorelAttributes, Packets(reply.VantorelAttributesLength, reply.VantorelAttributes));
    }

    /// <summary>
    /// Null clears the entry. Without that, the helper of an earlier battle would still be in the
    /// cache when the next one is fought alone.
    /// </summary>
    void StoreHelper(PlayerInfo? helper)
    {
        if (helper is { } info)
            Store(DataKeys.BattleFriend, new BattlePlayerPacket(info));
        else
            Repository.ResetEntry(DataKeys.BattleFriend);
    }

    /// <summary>A stage gets its record when it is first played.</summary>
    void AddStageRecord(DataKey<StagePacket[]> stages, int stageId, StagePacket record)
    {
        // An existing record is left as it is, so the bare packet that BeginBattle passes on each
        // play cannot wipe what the stage has gathered.
        if (!Stored(stages).Any(stage => stage.DatasetId == stageId))
            Add(stages, [record], inFront: false);
    }

    /// <summary>Notes when the helper was taken along, which starts their rest.</summary>
    void StampHelper(Helper helper, DataKey<StagePacket[]> stages, int stageId, long battleTime)
    {
        // The flag is tested before the ids, so a built-in helper is noted on the stage even if
        // friend ids were passed too. For a friend, both ids must be set: user 5 with character 0
        // counts as nobody, and nothing is noted.
        if (helper.IsNpc)
        {
            foreach (var stage in Stored(stages).Where(stage => stage.DatasetId == stageId))
                stage.NpcBattleTime = battleTime;
        }
        else if (helper is { UserId: not 0, CharId: not 0 })
        {
            // A friend who is no longer in the cache is skipped without an error.
            StoredFriend(helper.UserId)?.LastBattleTime = battleTime;
        }
    }

    /// <summary>Who was borrowed for a battle: a friend's character, the stage's built-in helper, or nobody.</summary>
    readonly record struct Helper(ulong UserId, ulong CharId, bool IsNpc);
}
