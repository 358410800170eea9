/*
 * Lets a player find, fight, rank and cash in bosses that are shared between players. The boss
 * state is reached through the store's Change callbacks, while the rules for seasons, gauges,
 * visibility and ranking come from the extension methods of CrushRules. A boss normally passes
 * from Create through one or more calls of Begin to Reward, which pays out after its end. Begin
 * and Reward settle the state before checking it, because running out of time marks a boss as over
 * only when Settle runs. A failed Refusal check ends the request, so the checks stand ahead of
 * payments and grants.
 */
using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Battles;
using Quillane.LocalServer.Economy;
using Quillane.LocalServer.Limiters;
using Quillane.LocalServer.Routing;

namespace Quillane.LocalServer.Raid;

/// <summary>
/// The shared bosses over HTTP: the list with the season, the boss that a full gauge found, the begin of a battle, the
/// ranking and the reward of a boss that is over. Their health changes in the raid room.
/// </summary>
static class CrushRoutes
{
    /// <summary>
    /// Listed settles the state and tops up the simulated bosses before it filters and sorts, so
    /// reading the list can change the state. Select passes each boss's position to Info, which
    /// makes RaidMapIndex count from 0 in list order.
    /// </summary>
    [Route(Api.RaidCrushListupQuery)]
    public static RaidCrushListupResponseT List(Player player, RaidCrushListupRequestT request)
    {
        // Seasons are counted in 14-day steps from the first of January: 20 January is day 20, so
        // (20 - 1) / 14 + 1 gives season 2, from 15 to 29 January.
        var (year, count, start, end) = CrushRules.Season(player.Now);
        // The period is measured, not taken from SeasonDays, because the year's end cuts the last
        // season: season 27 starts on 31 December of a common year and lasts 1 day.
        return new()
        {
            SeasonYear = year,
            SeasonCount = count,
            SeasonPeriod = (int)Math.Round((end - start).TotalDays),
            SeasonEndTime = player.Clock.Stamp(end),
            Raids = player.Crush().Change(state => player.Listed(state).Select(player.Info).ToList()),
        };
    }

    [Route(Api.RaidCrushCreateQuery)]
    public static RaidCrushCreateResponseT Create(Player player, RaidCrushCreateRequestT request)
    {
        // FindBoss refuses unless the gauge is at 100 or the player is a tester, then empties the
        // gauge and enters the player as finder and first participant.
        var boss = player.FindBoss();
        return new() { Raids = [player.Crush().Change(_ => player.Info(boss, 0))] };
    }

    /// <summary>Takes one of the player's battles on the boss and the level's energy, and hands over the boss as it stands.</summary>
    [Route(Api.RaidCrushBeginQuery)]
    public static RaidCrushBeginResponseT Begin(Player player, RaidCrushBeginRequestT request)
    {
        var teams = player.RaidTeams(request.RaidDeckUID1, request.RaidDeckUID2);
        var (boss, raid, remain, combatant) = player
            .Crush()
            .Change(state =>
            {
                // A boss whose time has just run out becomes over here and is refused below; one
                // more than three days past its end is removed and can't be found.
                state.Settle(player.Now);
                var boss = state.Bosses.Find(boss => boss.Uid == request.RaidUID);
                Refusal.Unless(
                    boss is not null && boss.RaidId == request.RaidID && player.Tables.IsKnown(boss),
                    ErrorKey.NotAvailable
                );
                Refusal.Unless(!boss.IsOver, CrushErrors.Over);
                var id = player.Account.Id;
                // Until the room is made, only the finder may begin. Simulated bosses are created
                // with RoomMade set, so they are open to others at once.
                Refusal.Unless(boss.RoomMade || boss.FinderId == id, ErrorKey.Locked);
                var fighter = boss.FighterOf(id);
                // The limit holds back newcomers only; a participant may begin again on a full
                // boss.
                Refusal.Unless(
                    fighter is not null || boss.Fighters.Count < CrushRules.ParticipationMax,
                    CrushErrors.Full
                );
                Refusal.Unless((fighter?.Battles ?? 0) < player.Tables.BattlesOf(boss), CrushErrors.NoBattles);
                var raid = player.Tables.Get<RaidMainData>(boss.RaidId);
                // Paying follows the checks, so a refused begin costs no energy, and precedes the
                // changes to the fighter, so a payment that fails counts no battle.
                player.Pay(Currency.Energy, player.PlayCost(raid, boss.Level));
                if (fighter is null)
                    boss.Fighters.Add(fighter = player.Fighter());
                // The battle is used up when it begins, whatever its outcome. With three allowed,
                // the first begin reports 2 remaining.
                fighter.Battles++;
                // The player has one battle at a time, as the game opens them: a begin ends any other.
                foreach (var other in state.Bosses)
                    if (other != boss && other.FighterOf(id) is { Fighting: true } before)
                        before.Fighting = false;
                var combatant = player.BossCombatant(raid, boss.Uid, boss.Level);
                fighter.Open(player.Now);
                fighter.Bind(player, teams, combatant, boss.HpRemain, raid);
                return (boss, raid, player.Tables.BattlesOf(boss) - fighter.Battles, combatant);
            });
        return new()
        {
            BattleTime = player.Clock.Stamp(player.Now),
            VantorelAttributes = player.AttributeSegments(),
            DovuInfos = [combatant],
            PlayerInfos1 = teams[0],
            PlayerInfos2 = teams[1],
            BattleSeed = player.RollSeed(),
            DovuRemainHp = boss.HpRemain,
            DovuRemainCp = boss.CpRemain,
            RemainPlay = remain,
            UserInfo = player.UserInfo(),
        };
    }

    /// <summary>Every participant, ranked by damage.</summary>
    [Route(Api.RaidCrushResultQuery)]
    public static RaidCrushResultResponseT Result(Player player, RaidCrushResultRequestT request) =>
        new()
        {
            RaidResult = player
                .Crush()
                .Change(state =>
                {
                    var boss = state.Bosses.Find(boss => boss.Uid == request.RaidUID);
                    Refusal.Unless(boss is not null, ErrorKey.NotAvailable);
                    // Ranks are list positions, so equal damage doesn't share a rank: 500, 300 and
                    // 300 rank 1, 2 and 3. RewardsOf takes its place from the same ordering, which
                    // keeps the rank shown and the rank paid in step.
                    return boss.Ranking()
                        .Select(
                            (fighter, i) =>
                                new RaidCrushResultT
                                {
                                    RaidUID = boss.Uid,
                                    Ranking = i + 1,
                                    UserUID = fighter.UserId,
                                    UserName = fighter.Name,
                                    DatasetID = fighter.DatasetId,
                                    CharGrade = fighter.Grade,
                                    CharLevel = fighter.CharacterLevel,
                                    Damage = fighter.Damage,
                                    RaidBattles = fighter.Battles,
                                    Rewards =
                                        fighter.Rewarded ? 0
                                        : boss.RewardWaits(fighter.UserId) ? 1
                                        : 0,
                                }
                        )
                        .ToList();
                }),
        };

    /// <summary>
    /// Once the boss is over, pays the player's reward once: the finder's, the participant's when the player has hit
    /// the boss, and the reward of the player's place.
    /// </summary>
    [Route(Api.RaidCrushRewardQuery)]
    public static RaidCrushRewardResponseT Reward(Player player, RaidCrushRewardRequestT request)
    {
        var id = player.Account.Id;
        var rewards = player
            .Crush()
            .Change(state =>
            {
                state.Settle(player.Now);
                var boss = state.Bosses.Find(boss => boss.Uid == request.RaidUID);
                Refusal.Unless(boss?.FighterOf(id) is not null, ErrorKey.NotAvailable);
                Refusal.Unless(boss.IsOver, ErrorKey.NotEarned);
                // RewardWaits is also false for a participant who neither dealt damage nor found
                // the boss, so that player gets this refusal too.
                Refusal.Unless(boss.RewardWaits(id), ErrorKey.AlreadyReceived);
                var rewards = player.RewardsOf(boss);
                player.Grant(rewards.Select(reward => reward.Goods));
                // Marking in the same Change as the grant makes a repeated claim fail the
                // RewardWaits check. It is set even when the reward list is empty.
                boss.FighterOf(id)!.Rewarded = true;
                return rewards;
            });
        return new()
        {
            UserInfo = player.UserInfo(),
            Rewards =
            [
                .. rewards.Select(reward => new RaidDovuRewardT
                {
                    ItemID = reward.Goods.ItemId,
                    ItemCount = reward.Goods.Count,
                    ItemGrade = player.Tables.Find<ItemData>(reward.Goods.ItemId)?.Grade ?? 0,
                    RewardState = (int)reward.Why,
                }),
            ],
        };
    }

    /// <summary>The level's second reward is the finder's and its first the participant's; the place's comes from its row.</summary>
    static List<(Goods Goods, RaidRewardState Why)> RewardsOf(this Player player, CrushBoss boss)
    {
        var id = player.Account.Id;
        // LevelRowId is 0 when the boss was made without a level row. A null level fails both
        // patterns below, leaving only the reward for the place.
        var level = player.Tables.Find<RaidDovuData>(boss.LevelRowId);
        List<(Goods, RaidRewardState)> rewards = [];
        // The finder's reward needs no damage, unlike the two below.
        if (boss.FinderId == id && level is { RewardItemID2: not 0, Value2: > 0 })
            rewards.Add((new(level.RewardItemID2, level.Value2), RaidRewardState.RewardStateFinder));
        // Relies on the caller having checked that the player is a participant.
        var fighter = boss.FighterOf(id)!;
        if (fighter.Damage > 0)
        {
            if (level is { RewardItemID1: not 0, Value1: > 0 })
                rewards.Add((new(level.RewardItemID1, level.Value1), RaidRewardState.RewardStatePlayer));
            // The row with the lowest Rank not below the place applies: with rows for 1, 3 and 10,
            // place 2 takes row 3 and place 11 gets nothing.
            var place = boss.Ranking().IndexOf(fighter) + 1;
            if (
                player
                    .Tables.All<RaidRankRewardData>()
                    .Where(row => row.Rank >= place)
                    .OrderBy(row => row.Rank)
                    .FirstOrDefault() is
                { Reward: not 0, RewardCount: > 0 } rank
            )
                rewards.Add((new(rank.Reward, rank.RewardCount), RaidRewardState.RewardStateRank));
        }
        return rewards;
    }
}

static class CrushErrors
{
    /// <summary>The boss has been felled or its time has run out.</summary>
    public const string Over = "server_error_raid_over";
    public const string Full = "server_error_raid_full";
    /// <summary>
    /// Given once the battles begun reach the raid's ChallengeCount, which BattlesOf raises to at
    /// least 1.
    /// </summary>
    public const string NoBattles = "server_error_raid_no_battles";
}
