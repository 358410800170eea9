/*
 * Checks the battle operations of the networker: each test hands a scripted reply to one call,
 * then compares the request that was sent and the values left in the data cache. Several
 * operations depend on what an earlier one cached, so the order of calls inside a test matters.
 * Two conversions recur: decks and slots count from 0 in the client and from 1 on the wire, and
 * lists are sent last element first. The arena test also uses the static PVPManager, which keeps
 * its values between calls.
 */
using protocols;
using Quillane.Client.ArenaRaid;
using Quillane.Client.Net;

namespace Quillane.Client.Tests.Net;

public class BattleOperationTests : NetworkerTest
{
    [Fact]
    public void A_story_battle_records_its_stage_and_stamps_whoever_helped()
    {
        // Friend 8 has to be in the cache before the second battle, which writes its battle time
        // into that entry.
        Succeed(new FriendListupResponseT { Friends = [new() { FriendID = 8 }] }, Net.ListupFriend);
        var reply = new BeginBattleResponseT
        {
            BattleSeed = 42,
            BattleTime = 100,
            PlayerInfos = [new() { Hp = 9 }],
        };

        // The seed of the reply is what the callback hands over. With no friend named, the battle
        // time 100 goes to the stage's NpcBattleTime.
        Assert.Equal(42u, Succeed<uint>(reply, done => Net.BeginBattle(101, 1, 0, 0, 0, true, done)));
        Assert.True(Data.HasEntry(DataKeys.BattleFriend));
        Assert.Equal(9, Data.Find(DataKeys.BattlePlayers).Single().HpRemain);

        (reply.BattleTime, reply.FriendInfo) = (200, null);
        // Naming friend 8 stamps that friend with 200 and leaves the stage at 100. The null
        // FriendInfo must also clear the BattleFriend entry that the first battle stored.
        Succeed<uint>(reply, done => Net.BeginBattle(101, 1, 0, 8, 80, false, done));
        Assert.False(Data.HasEntry(DataKeys.BattleFriend));
        // The list pattern also demands a single entry: playing stage 101 twice must not record it
        // twice.
        Assert.True(Data.Find(DataKeys.Stages) is [{ DatasetId: 101, NpcBattleTime: 100 }]);
        Assert.Equal(200, Data.Find(DataKeys.Friends)[0].LastBattleTime);
    }

    [Fact]
    public void A_bonus_battle_sends_the_week_and_stores_the_plays_left()
    {
        // The listing comes first because BeginBonusBattle takes no week from its caller; the 4 it
        // sends is the one cached here.
        Succeed(
            new ListupBonusStageResponseT { StageWeek = 4, RemainPlay = 3 },
            done => Net.ListupBonusStage(eBonusStageModeType.BonusMode, done)
        );

        Succeed<uint>(
            new BeginBonusBattleResponseT { RemainPlay = 2 },
            done => Net.BeginBonusBattle(1, 301, 0, 0, done)
        );

        Assert.Equal(4, Sent<BeginBonusBattleRequestT>().BattleWeek);
        // The begin reply lowers the plays left from 3 to 2 and must keep the cached week.
        Assert.True(Data.Find(DataKeys.BonusStageInfo) is { Week: 4, PlayCount: 2, ClearBonusStageIds: [] });
        Assert.False(Data.HasEntry(DataKeys.BattleFriend));
    }

    [Fact]
    public void An_abyss_run_carries_strength_and_cool_downs_from_begin_to_end()
    {
        var deck = new BattleDeckPacket
        {
            DeckType = DeckType.Abyss,
            CharId0 = 1,
            CharId4 = 2,
        };
        // The abyss deck sits second, so the test can tell replacing the deck of the same type
        // from overwriting the first one.
        Data.Store(DataKeys.UserBattleDecks, [new(), new() { DeckType = DeckType.Abyss }]);
        Data.Store(DataKeys.Characters, [new() { CharId = 2 }]);
        // Character 1 has no entry in Players and keeps its full Hp of 50, character 2 drops to
        // the 6 left, and uid 99 matches nobody and must be ignored. The first skill uid needs
        // more than 32 bits.
        var begin = new BeginAbyssBattleResponseT
        {
            PlayerInfos = [new() { CharId = 1, Hp = 50 }, new() { CharId = 2, Hp = 60 }],
            Players = [new() { CharUID = 2, HpRemain = 6 }, new() { CharUID = 99 }],
            Enemies = [new() { EnemyUID = 7, Slot = 1 }],
            SkillTurns = [new() { SkillUid = 0x1_0000_0003, TurnCount = 2 }, new() { SkillUid = 4 }],
        };

        Succeed<uint>(begin, done => Net.BeginAbyssBattle(deck, 501, done));
        // Client places 0 and 4 become wire places 1 and 5.
        Assert.True(Sent<BeginAbyssBattleRequestT>().StageDeck is { CharId1: 1, CharId5: 2 });
        Assert.Same(deck, Data.Find(DataKeys.UserBattleDecks)[1]);
        Assert.Equal([50, 6], Data.Find(DataKeys.BattlePlayers).Select(player => player.HpRemain));
        // The enemy's slot 1 on the wire is place 0 in the client.
        Assert.Equal(0, Data.Find(DataKeys.BattleStageEnemyPlayers)[0].PlaceOrder);

        Succeed(
            new EndAbyssBattleResponseT { Players = [new() { CharUID = 2, HpRemain = 5 }] },
            done => Net.EndAbyssBattle(true, 0, 501, done)
        );
        // Players and skills come from what the begin call cached, since the caller passes
        // neither. FlatBuffers vectors are built back to front, so character 2 precedes character
        // 1 and skill 4 comes first.
        Assert.True(
            Sent<EndAbyssBattleRequestT>()
                is {
                    BattleResult: 1,
                    Players: [{ CharUID: 2, UseHP: 60 }, { CharUID: 1 }],
                    Enemies: [{ CharUID: 7 }],
                    SkillTurns: [{ SkillUid: 4 }, _]
                }
        );
        // The end reply's remaining strength is carried over to the owned character, not only to
        // the battle's copy.
        Assert.Equal(5, Data.Find(DataKeys.Characters)[0].HpRemain);

        Succeed(new BattleRewardResponseT(), done => Net.AbyssBattleReward(501, 30, 0, 9, done));
        // The skill turns are still cached from the begin reply. SkillId keeps the low 32 bits of
        // the uid, so 0x1_0000_0003 is sent as 3.
        Assert.True(
            Sent<AbyssBattleRewardRequestT>()
                is {
                    StageId: 501,
                    BattlePoint: 30,
                    VantorelEnergy: 9,
                    TurnCountInfo: [{ SkillId: 4 }, { SkillId: 3, TurnCount: 2 }]
                }
        );
    }

    /// <summary>
    /// Both replies arrive as accepted, so only the error code decides. Code 0 stores 5 rubies and
    /// cost 20; code 3 reports failure, still hands the code to the callback and leaves 100 and 10
    /// untouched.
    /// </summary>
    [Theory]
    [InlineData(0, true, 5ul, 20)]
    [InlineData(3, false, 100ul, 10)]
    public void An_abyss_reset_counts_only_without_an_error_code(int code, bool expected, ulong rubies, int cost)
    {
        Data.Store(DataKeys.UserHardCoin, 100ul);
        Data.Store(DataKeys.AbyssStageInfo, new() { ResetCost = 10 });
        var reply = new AbyssBattleResetResponseT
        {
            ErrorCode = code,
            RemainHardCoin = 5,
            ResetCost = 20,
        };

        var (ok, reported, response) = Call<int>(Accepted(reply), Net.AbyssBattleResetQuery);

        Assert.Equal((expected, code, expected), (ok, reported, response.Text != "unknown_error"));
        Assert.Equal((rubies, cost), (Data.Find(DataKeys.UserHardCoin), Data.Find(DataKeys.AbyssStageInfo).ResetCost));
    }

    /// <summary>
    /// The three calls share one cache, and the last assertion relies on it: the sweep replaces the
    /// rewards with its own, while the battle point 40 stays from the event battle and the raid
    /// flag 1 from the first.
    /// </summary>
    [Fact]
    public void The_reward_state_tells_first_clears_repeats_and_sweeps_apart()
    {
        Succeed(
            new BattleRewardResponseT { IsFirstCleared = true, RaidDovuAppear = 1 },
            done => Net.BattleReward(101, 30, 0, 0, done)
        );
        Assert.Equal((int)eAcquisitionType.First, Data.Find(DataKeys.RewardState));

        Succeed(new BattleRewardResponseT(), done => Net.EventBattleReward(801, 40, 1, 0, done));
        Assert.Equal((int)eAcquisitionType.Random, Data.Find(DataKeys.RewardState));

        Succeed(
            new BonusBattleSweepResponseT { Rewards = [new() { RewardId = 6 }] },
            done => Net.BonusBattleSweep(301, 2, done)
        );
        Assert.True(Sent<BonusBattleSweepRequestT>() is { BattleStageID: 301, BattleDeckUID: 2 });
        Assert.Equal((int)eAcquisitionType.Normal, Data.Find(DataKeys.RewardState));
        Assert.Equal(
            (6, 40, 1),
            (
                Data.Find(DataKeys.Rewards)[0].RewardId,
                Data.Find(DataKeys.BattlePoint),
                Data.Find(DataKeys.RaidDovuAppear)
            )
        );
    }

    [Fact]
    public void A_deck_save_sends_the_callers_vector_last_deck_first()
    {
        var reply = new BattleDeckSaveResponseT { Decks = [new() { CharId1 = 5 }] };

        // The vector is built in the argument, before the save that sends it. Decks 1 and 2
        // therefore read back as 2 and 1.
        Succeed(
            reply,
            done => Net.BattleDeckSave(Net.CreateDeckVector([new() { deckId = 1 }, new() { deckId = 2 }]), done)
        );

        Assert.Equal("POST /api/battle/deck", LastRequest.Line);
        Assert.Equal([2ul, 1ul], Sent<BattleDeckSaveRequestT>().Decks.Select(deck => deck.DeckUID));
        // The conversion also runs on the way in: the reply's CharId1 lands in CharId0.
        Assert.Equal(5ul, Data.Find(DataKeys.UserBattleDecks).Single().CharId0);
    }

    [Fact]
    public void An_arena_battle_lines_up_by_slot_and_never_keeps_the_previous_opponents_limiter()
    {
        // The opponent's uids are read from this static, not passed as arguments, so it must be
        // set before the call.
        PVPManager.EnemyBattleInfo = new() { UID = 5, UserUID = 6 };
        var reply = new CarnivalBattleBeginResponseT
        {
            OwnDeck = new() { CharId1 = 1, CharId2 = 2 },
            OwnPlayers = [new() { CharId = 2, Hp = 9 }],
            OtherUserInfo = new() { LimiterId = 30 },
            OtherLimiters = [new() { LimiterId = 29, DatasetId = 1 }, new() { LimiterId = 30, DatasetId = 2 }],
        };

        Succeed(reply, done => Net.CarnivalBattleBeginQuery(1, [1, 2], done));
        Assert.True(Sent<CarnivalBattleBeginRequestT>() is { OtherDefenceDeckUID: 5, OtherUserUID: 6 });
        // Five places are filled. Character 1 keeps its place although OwnPlayers lacks it, and
        // character 2 takes its Hp of 9 from there.
        Assert.True(Data.Find(DataKeys.BattlePlayers) is [{ CharId: 1 }, { CharId: 0 }, { CharId: 2, Hp: 9 }, _, _]);
        // The sixth entry, index 5, is the opponent's limiter, found by matching LimiterId 30 in
        // the list rather than by taking the first.
        Assert.True(PVPManager.EnemyBattlePlayerInfos is [_, _, _, _, _, { DatasetId: 2 }]);

        // No listed limiter has id 31, so both the id and the sixth entry must fall back to 0
        // instead of keeping the 30 and dataset 2 of the previous call.
        reply.OtherUserInfo.LimiterId = 31;
        Succeed(reply, done => Net.CarnivalBattleBeginQuery(1, [1, 2], done));
        Assert.Equal((0, 0), (PVPManager.EnemyLimiterID, PVPManager.EnemyBattlePlayerInfos[5].DatasetId));
        Assert.Contains(Logged, line => line.Text == "pvp enemy limiter id : 0");
    }

    [Fact]
    public void Every_raid_boss_entry_starts_from_the_shared_strength()
    {
        var reply = new RaidCrushBeginResponseT
        {
            DovuInfos = [new() { Hp = 90 }, new()],
            DovuRemainHp = 40,
            DovuRemainCp = 4,
        };

        Succeed(reply, done => Net.RaidCrushBeginQuery(1, 1, 1, 2, done));

        // Hp stays each entry's own, 90 and 0, while the remaining values 40 and 4 come from the
        // reply's shared fields.
        Assert.Equal(
            [(90, 40, 4), (0, 40, 4)],
            Data.Find(DataKeys.BattleRaidDovu).Select(boss => (boss.Hp, boss.HpRemain, boss.CostumeCrushHpRemain))
        );
    }

    [Fact]
    public void Creating_a_raid_room_fails_when_the_reply_holds_none()
    {
        // A reply that parses but lists no room is a failure; with several rooms, the first is
        // handed over.
        var (ok, _, response) = Call<RaidCrushInfo>(Accepted(new RaidCrushCreateResponseT()), Net.RaidCrushCreateQuery);
        Assert.Equal((false, "unknown_error"), (ok, response.Text));

        var rooms = new RaidCrushCreateResponseT { Raids = [new() { RaidUID = 1 }, new() { RaidUID = 2 }] };
        Assert.Equal(1ul, Succeed<RaidCrushInfo>(rooms, Net.RaidCrushCreateQuery).RaidUID);
    }
}
