using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Battles;
using Quillane.LocalServer.Economy;
using Quillane.LocalServer.Limiters;
using Quillane.LocalServer.Routing;

namespace Quillane.LocalServer.Raid;

/// <summary>
/// The solo bosses: the list, the unlock of a boss for gold at its level, the day's reset for gems and the reward of a
/// beaten level, which brings the next level.
/// </summary>
static class RaidRoutes
{
    [Route(Api.RaidSimulationListupQuery)]
    public static RaidSimulationListupResponseT List(Player player, RaidSimulationListupRequestT request) =>
        new() { Raids = player.SoloInfos() };

    [Route(Api.RaidSimulationUnlockQuery)]
    public static RaidSimulationUnlockResponseT Unlock(Player player, RaidSimulationUnlockRequestT request)
    {
        var raid = player.SoloRaid(request.RaidID);
        var boss = player.Solo(raid);
        Refusal.Unless(!boss.Unlocked, ErrorKey.AlreadyReceived);
        Refusal.Unless(player.Account.Level >= raid.OpenLevel, RaidErrors.LevelTooLow);
        player.Pay(Currency.Gold, raid.OpenPrice);
        boss.Unlocked = true;
        return new() { RemainGold = (uint)player.Balance(Currency.Gold), Raids = player.SoloInfos() };
    }

    /// <summary>Only once the day's plays are spent; each reset of the day costs the next row's gems.</summary>
    [Route(Api.RaidSimulationResetQuery)]
    public static RaidSimulationResetResponseT Reset(Player player, RaidSimulationResetRequestT request)
    {
        var raid = player.SoloRaid(request.RaidID);
        var boss = player.Solo(raid);
        Refusal.Unless(boss.Unlocked, ErrorKey.Locked);
        Refusal.Unless(!boss.Finished && boss.PlaysLeft <= 0, RaidErrors.PlaysLeft);
        player.Pay(Currency.Gems, player.ResetCost(boss.Resets));
        boss.Resets++;
        boss.PlaysLeft = raid.ChallengeCount;
        return new() { RemainRuby = (ulong)player.Balance(Currency.Gems), Raids = player.SoloInfos() };
    }

    /// <summary>
    /// Takes one of the day's plays and the level's energy, and hands over the boss as it stands with both raid decks.
    /// </summary>
    [Route(Api.RaidSimulationBeginQuery)]
    public static RaidSimulationBeginResponseT Begin(Player player, RaidSimulationBeginRequestT request)
    {
        var raid = player.SoloRaid(request.RaidID);
        var boss = player.Solo(raid);
        Refusal.Unless(boss.Uid == request.RaidUID, ErrorKey.NotAvailable);
        Refusal.Unless(boss.Unlocked, ErrorKey.Locked);
        Refusal.Unless(!boss.Finished && boss.PlaysLeft > 0, RaidErrors.NoPlays);
        var teams = player.RaidTeams(request.RaidDeckUID1, request.RaidDeckUID2);
        player.Pay(Currency.Energy, player.PlayCost(raid, boss.Level));
        boss.PlaysLeft--;
        boss.Fighting = true;
        return new()
        {
            BattleTime = player.Clock.Stamp(player.Now),
            VantorelAttributes = player.AttributeSegments(),
            DovuInfos = [player.BossCombatant(raid, boss.Uid, boss.Level)],
            PlayerInfos1 = teams[0],
            PlayerInfos2 = teams[1],
            BattleSeed = player.RollSeed(),
            DovuHpRemain = boss.HpRemain,
            DovuCpRemain = boss.CpRemain,
            RemainPlay = boss.PlaysLeft,
            UserInfo = player.UserInfo(),
        };
    }

    /// <summary>Keeps what is left of the boss, once for each begin. A battle cannot make the boss stronger.</summary>
    [Route(Api.RaidSimulationEndQuery)]
    public static RaidSimulationEndResponseT End(Player player, RaidSimulationEndRequestT request)
    {
        var raid = player.SoloRaid(request.RaidID);
        var boss = player.Solo(raid);
        Refusal.Unless(boss.Uid == request.RaidUID && boss.Fighting, ErrorKey.NoBattle);
        Refusal.Unless(request.DovuHpRemain >= 0 && request.DovuCpRemain >= 0, ErrorKey.BadRequest);
        boss.Fighting = false;
        (boss.HpRemain, boss.CpRemain) = (
            Math.Min(boss.HpRemain, request.DovuHpRemain),
            Math.Min(boss.CpRemain, request.DovuCpRemain)
        );
        player.CarryVantorelEnergy(request.VantorelEnergy);
        return new();
    }

    /// <summary>Pays the reward of a beaten level and brings the next one at full strength.</summary>
    [Route(Api.RaidSimulationRewardQuery)]
    public static RaidSimulationRewardResponseT Reward(Player player, RaidSimulationRewardRequestT request)
    {
        var raid = player.SoloRaid(request.RaidID);
        var boss = player.Solo(raid);
        Refusal.Unless(boss.Unlocked && !boss.Finished && boss.HpRemain == 0, ErrorKey.NotEarned);
        var level = player.LevelOf(raid, boss.Level);
        List<Goods> goods = level is null
            ? []
            :
            [
                .. new[]
                {
                    (level.RewardItemID1, level.Value1),
                    (level.RewardItemID2, level.Value2),
                    (level.RewardItemID3, level.Value3),
                }
                    .Where(reward => reward.Item1 != 0 && reward.Item2 > 0)
                    .Select(reward => new Goods(reward.Item1, reward.Item2)),
            ];
        player.Grant(goods);
        if (boss.Level >= RaidRules.MaxLevel)
            boss.Finished = true;
        else
        {
            boss.Level++;
            (boss.HpRemain, boss.CpRemain) = player.FullStrength(raid, boss.Level);
        }
        return new()
        {
            UserInfo = player.UserInfo(),
            Rewards =
            [
                .. goods.Select(item => new RaidDovuRewardT
                {
                    ItemID = item.ItemId,
                    ItemCount = (int)item.Count,
                    ItemGrade = player.Tables.Find<ItemData>(item.ItemId)?.Grade ?? 0,
                }),
            ],
        };
    }
}
