/*
 * Carries an abyss run from floor to floor through the run object that AbyssRun returns, which
 * holds the levels' groups, the level in play, and the HP, CP and skill turns left over from
 * battles. List shows that state, Begin checks a floor against it and opens the battle, End writes
 * the battle's leftovers back, and Win claims the reward through the shared ClaimWin. End and Win
 * need the battle that Begin stored on the account, and refuse without it. Reset puts a new run in
 * place of the old one.
 */
using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Battles;
using Quillane.LocalServer.Characters;
using Quillane.LocalServer.Decks;
using Quillane.LocalServer.Economy;
using Quillane.LocalServer.Limiters;
using Quillane.LocalServer.Routing;

namespace Quillane.LocalServer.Challenge;

/// <summary>
/// The abyss: the run's levels and floors, a floor's battle with the strength that the run carries, its end, its
/// reward, and the reset for gems that ends the run and heals everyone.
/// </summary>
static class AbyssRoutes
{
    [Route(Api.ListupAbyssStage)]
    public static ListupAbyssStageResponseT List(Player player, ListupAbyssStageRequestT request)
    {
        Refusal.Unless(request.StageMode == AbyssRules.StageMode);
        var run = player.AbyssRun();
        // Level 0 means that no level is in play yet, and its group is then answered as 0. Begin
        // sets the level.
        return new()
        {
            StageGroups =
            [
                .. run
                    .Groups.OrderBy(entry => entry.Key)
                    .Select(entry => new AbyssLevelGroupT { StageLevel = entry.Key, StageGroup = entry.Value }),
            ],
            RemainPlay = player.AbyssPlays().Remains,
            StageGroup = run.Level > 0 ? run.Groups.GetValueOrDefault(run.Level) : 0,
            StageLevel = run.Level,
            StageID = run.LastStage,
            ClearAbyssStages = [.. run.Cleared.Order()],
            ClearAbyssStageGroup = [.. run.ClearedLevels.Order()],
            Players = player.StrengthSegments(run),
            ResetCount = run.Resets,
            ResetCost = player.AbyssResetPrice(run),
        };
    }

    [Route(Api.BeginAbyssBattle)]
    public static BeginAbyssBattleResponseT Begin(Player player, BeginAbyssBattleRequestT request)
    {
        var stage = player.Tables.Requested<AbyssStageData>(request.BattleStageID);
        var run = player.AbyssRun();
        // A floor of another draw, or of another level than the one in play, comes from a list that is out of date.
        Refusal.Unless(
            run.Groups.GetValueOrDefault(stage.Difficulty) == stage.StageGroup
                && (run.Level == 0 || run.Level == stage.Difficulty),
            SideModeErrors.NeedAbyssListup
        );
        // The lookup can give null, so it is checked here, before AbyssDeck reads the level's
        // grade condition.
        var level = player.LevelRow(stage.Difficulty);
        Refusal.Unless(level is not null, ErrorKey.NotAvailable);
        // Collects every lower level, not just the one before: difficulty 3 needs each listed
        // lower difficulty, such as 1 and 2, in ClearedLevels. The lowest level has none below it,
        // and All over an empty sequence is true, so it is open from the start.
        var previous = player
            .Tables.All<AbyssDifficultyData>(row => row.ID > 0 && row.Difficulty < stage.Difficulty)
            .Select(row => row.Difficulty);
        Refusal.Unless(previous.All(run.ClearedLevels.Contains), ErrorKey.Locked);
        Refusal.Unless(player.IsOpenFloor(run, stage), ErrorKey.Locked);

        // Payment follows the checks of floor, deck and room, so a battle refused by them costs no
        // energy. The level in play changes only after the payment, since from then on floors of
        // other levels are refused.
        var deck = player.AbyssDeck(request, run, level!);
        player.CheckRoomForSpoils();
        player.Pay(Currency.Energy, stage.APCost);
        (run.Level, run.LastStage) = (stage.Difficulty, stage.ID);

        var members = player.MembersOf(deck);
        // A skill without a kept turn count is sent as -1, which tells it apart from one kept at
        // 0. BeginBattle, called while the reply is built, stores the party that End and
        // KeepStrength later check reports against.
        return new()
        {
            Players =
            [
                .. members.Select(member =>
                {
                    var strength = player.StrengthOf(run, member);
                    return new CharacterStateT
                    {
                        CharUID = member.Uid,
                        HpRemain = strength.Hp,
                        CpRemain = strength.Cp,
                    };
                }),
            ],
            Enemies = player.EnemiesOf(run, stage),
            SkillTurns =
            [
                .. members.SelectMany(member =>
                    member
                        .SkillSegments(player.Tables)
                        .Select(skill => new SkillTurnInfoT
                        {
                            CharUid = member.Uid,
                            SkillUid = skill.SkillId,
                            Enable = skill.Enable,
                            TurnCount = run.SkillTurns.GetValueOrDefault(skill.SkillId, -1),
                        })
                ),
            ],
            PlayerInfos = player.BeginBattle(BattleMode.AbyssMode, stage, deck),
            BattleTime = player.Clock.Stamp(player.Now),
            BattleSeed = player.RollSeed(),
            ClearPass = (ClearCondition)stage.ClearCondition,
            VantorelAttributes = player.AttributeSegments(),
            RemainPlay = player.AbyssPlays().Remains,
            UserInfo = player.UserInfo(),
        };
    }

    /// <summary>
    /// Keeps what the battle left of the party and of the floor's enemies. Result 0 is a loss, which closes the battle;
    /// a win stays open for its reward, and its end may come again until then.
    /// </summary>
    [Route(Api.EndAbyssBattle)]
    public static EndAbyssBattleResponseT End(Player player, EndAbyssBattleRequestT request)
    {
        var run = player.AbyssRun();
        var battle = player.Account.Battle;
        Refusal.Unless(
            battle is not null && battle.Mode == BattleMode.AbyssMode && battle.StageId == request.StageID,
            ErrorKey.NoBattle
        );
        // Once the win is paid, a repeated end changes nothing and is only answered with the
        // strength already kept.
        if (battle!.Paid is [])
        {
            // Strength is kept before the loss is recorded, so a lost battle still costs the party
            // what it reports. LoseBattle clears the account's battle, but the local variable
            // still holds its party for the reply; the same end sent again is then refused.
            player.KeepStrength(run, battle, request);
            if (request.BattleResult == 0)
                player.LoseBattle(BattleMode.AbyssMode, request.StageID);
        }
        return new()
        {
            Players =
            [
                .. player
                    .Account.Characters.Where(character => battle.Party.Contains(character.Uid))
                    .Select(character =>
                    {
                        var strength = player.StrengthOf(run, character);
                        return new CharacterStateT
                        {
                            CharUID = character.Uid,
                            HpRemain = strength.Hp,
                            CpRemain = strength.Cp,
                        };
                    }),
            ],
        };
    }

    /// <summary>A won floor pays once; the last floor of a level also pays the level's reward and marks it cleared.</summary>
    [Route(Api.AbyssBattleReward)]
    public static BattleRewardResponseT Win(Player player, BattleRewardRequestT request)
    {
        var stage = player.Tables.Requested<AbyssStageData>(request.StageId);
        var run = player.AbyssRun();
        // Filled only inside the callback, which ClaimWin runs for the first payment alone. On a
        // repeated request or a second draw it stays empty, and the block after the claim is
        // skipped.
        List<Goods> levelReward = [];
        var reply = player.ClaimWin(
            BattleMode.AbyssMode,
            stage,
            request,
            () =>
            {
                // An enemy's uid is the stage's ID with one more digit: stage 1203 owns 12030 to
                // 12039, as 12034 / 10 is 1203. Their kept strength goes once the floor is won.
                foreach (var uid in run.Enemies.Keys.Where(uid => uid / 10 == (ulong)stage.ID).ToList())
                    run.Enemies.Remove(uid);
                // True only for the floor's first win in this run. Reset does not carry Cleared
                // over, so a floor won again after it counts as a first clear.
                var first = run.Cleared.Add(stage.ID);
                // A floor without a next stage is the level's last. Reset does carry ClearedLevels
                // over, so clearing the level again in a later run pays no second level reward.
                if (stage.NextStageID <= 0 && run.ClearedLevels.Add(stage.Difficulty))
                {
                    levelReward = player.Rolled(
                        player
                            .Tables.All<ItemDropboxData>(row =>
                                row.GroupIndex == (player.LevelRow(stage.Difficulty)?.VictoryReward ?? 0)
                            )
                            .SelectMany(row => Goods.Of(row.ItemID, row.RewardCount))
                    );
                    player.Grant(levelReward);
                }
                return first;
            }
        );
        if (levelReward.Count > 0)
        {
            // This has to wait until ClaimWin has returned: inside the callback the win is not yet
            // in Paid, and KeepWithWin writes to its first entry. The reply was built before that,
            // so the goods are added to it separately.
            player.KeepWithWin(BattleMode.AbyssMode, stage.ID, levelReward);
            reply.RewardBattle.AddRange(levelReward.ToSegments(player.Tables));
            (reply.Characters, reply.UserInfo) = (player.CharacterSegments(), player.UserInfo());
        }
        return reply;
    }

    /// <summary>Ends the run in play for gems: everyone is healed, and the next list draws the levels anew.</summary>
    [Route(Api.AbyssBattleResetQuery)]
    public static AbyssBattleResetResponseT Reset(Player player, AbyssBattleResetRequestT request)
    {
        var run = player.AbyssRun();
        Refusal.Unless(run.Level > 0, SideModeErrors.NoAbyssRun);
        // The price comes from the old run's count of resets, so it must be paid before the run is
        // replaced. The reply then quotes the price after this reset.
        player.Pay(Currency.Gems, player.AbyssResetPrice(run));
        var cleared = run.ClearedLevels;
        // Only the count, raised by one, and the cleared levels pass to the new run. Wounds,
        // enemies, skill turns and cleared floors are left behind, which is what heals everyone.
        var fresh = player.Account.SideModes.Abyss = new() { Resets = run.Resets + 1, ClearedLevels = cleared };
        player.AbyssRun();
        return new()
        {
            RemainHardCoin = (ulong)player.Balance(Currency.Gems),
            Players = player.StrengthSegments(fresh),
            ResetCount = fresh.Resets,
            ResetCost = player.AbyssResetPrice(fresh),
        };
    }

    /// <summary>The abyss deck as the request sends it, kept: only heroines of the level's grade with strength left.</summary>
    static Deck AbyssDeck(this Player player, BeginAbyssBattleRequestT request, AbyssRun run, AbyssDifficultyData level)
    {
        var deck = player.Account.Decks.Owned(request.BattleDeckUID);
        Refusal.Unless(deck.Type == DeckType.Abyss && request.StageDeck is not null, ErrorKey.InvalidDeck);
        var sent = request.StageDeck!;
        ulong[] places = [sent.CharId1, sent.CharId2, sent.CharId3, sent.CharId4, sent.CharId5];
        // The sent places are written to the deck first, and the checks below read its members
        // back from it.
        player.Arrange(deck, places, sent.DeckLeaderUID);
        var members = player.MembersOf(deck);
        // Needed before the two checks below, since TrueForAll holds for an empty list and would
        // let an empty deck through.
        Refusal.Unless(members.Count > 0, ErrorKey.InvalidDeck);
        Refusal.Unless(members.TrueForAll(member => member.Grade >= level.GradeCondition), ErrorKey.GradeTooLow);
        Refusal.Unless(members.TrueForAll(member => player.StrengthOf(run, member).Hp > 0), SideModeErrors.NoStrength);
        return deck;
    }

    static void KeepStrength(this Player player, AbyssRun run, OpenBattle battle, EndAbyssBattleRequestT request)
    {
        foreach (var used in request.Players ?? [])
        {
            if (!battle.Party.Contains(used.CharUID))
                continue;
            var full = player.FullStrength(player.Account.Characters.Owned(used.CharUID));
            // The reported value replaces the kept one and is not subtracted from it. With a full
            // HP of 500, a report of 620 is kept as 500, -3 as 0 and 120 as 120. A member missing
            // from the report keeps the earlier entry.
            run.Wounds[used.CharUID] = new(Math.Clamp(used.UseHP, 0, full.Hp), Math.Clamp(used.UseCP, 0, full.Cp));
        }
        var stage = player.Tables.Get<AbyssStageData>(battle.StageId);
        // Indexes this floor's enemies by uid, so that reports about others are passed over. Their
        // upper limits come from the enemy's table row.
        var enemies = player.EnemiesOf(run, stage).ToDictionary(enemy => enemy.EnemyUID);
        foreach (var used in request.Enemies ?? [])
        {
            if (!enemies.TryGetValue(used.CharUID, out var enemy))
                continue;
            var row = player.Tables.Get<CharEnemyData>(enemy.CharID);
            run.Enemies[used.CharUID] = new(
                Math.Clamp(used.UseHP, 0, row.HP),
                Math.Clamp(used.UseCP, 0, row.CosCrushHP)
            );
        }
        var skills = player
            .Account.Characters.Where(character => battle.Party.Contains(character.Uid))
            .SelectMany(character => character.Skills.Select(skill => skill.Uid))
            .ToHashSet();
        foreach (var turn in request.SkillTurns ?? [])
        {
            // Only skills of the battle's party are kept, with the turn count stored as sent.
            if (skills.Contains(turn.SkillUid))
                run.SkillTurns[turn.SkillUid] = turn.TurnCount;
        }
    }
}
