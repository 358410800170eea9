using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Battles;
using Quillane.LocalServer.Characters;
using Quillane.LocalServer.Decks;
using Quillane.LocalServer.Missions;
using Quillane.LocalServer.Routing;

namespace Quillane.LocalServer.Raid;

/// <summary>The solo bosses: which are open, the day's plays, each level's strength and the price of a reset.</summary>
static class RaidRules
{
    /// <summary>The mode of the solo bosses in the raid tables.</summary>
    public const int SimulationMode = 0;

    /// <summary>The last level of a solo boss.</summary>
    public const int MaxLevel = 50;

    public static IEnumerable<RaidMainData> SoloRaids(this Player player) =>
        player.Tables.All<RaidMainData>().Where(row => row.Mode == SimulationMode).OrderBy(row => row.ID);

    /// <summary>The boss of the raid, with the day's plays renewed at the first request of a new day.</summary>
    public static SoloBoss Solo(this Player player, RaidMainData raid)
    {
        var solo = player.Account.Raid.Solo;
        if (!solo.TryGetValue(raid.ID, out var boss))
        {
            boss = new() { Uid = player.Account.NextUid(), Unlocked = raid.ID == player.SoloRaids().First().ID };
            solo[raid.ID] = boss;
            (boss.HpRemain, boss.CpRemain) = player.FullStrength(raid, 1);
        }
        if (boss.Day != player.Today)
            (boss.Day, boss.PlaysLeft, boss.Resets) = (player.Today, raid.ChallengeCount, 0);
        return boss;
    }

    public static RaidMainData SoloRaid(this Player player, int raidId)
    {
        var raid = player.Tables.Requested<RaidMainData>(raidId);
        Refusal.Unless(raid.Mode == SimulationMode, ErrorKey.NotAvailable);
        return raid;
    }

    public static RaidDovuData? LevelOf(this Player player, RaidMainData raid, int level) =>
        player.Tables.All<RaidDovuData>().FirstOrDefault(row => row.RaidID == raid.ID && row.Level == level);

    /// <summary>The boss's hit points and costume at the start of a level.</summary>
    public static (int Hp, int Cp) FullStrength(this Player player, RaidMainData raid, int level)
    {
        var boss = player.Tables.Get<CharEnemyData>(raid.DovuId);
        var row = player.LevelOf(raid, level);
        return (boss.HP + (row?.LevelHP ?? 0), boss.CosCrushHP + (row?.LevelCosCrushHP ?? 0));
    }

    /// <summary>The gems of the day's next reset; the last row's price holds beyond the table.</summary>
    public static int ResetCost(this Player player, int resetsToday)
    {
        var rows = player
            .Tables.All<RaidResetCostData>()
            .Where(row => row.Mode == SimulationMode)
            .OrderBy(row => row.ResetCount)
            .ToList();
        if (rows.Count == 0)
            return 0;
        return (rows.LastOrDefault(row => row.ResetCount <= resetsToday + 1) ?? rows[0]).ResetCost;
    }

    /// <summary>The energy of a battle, which grows with the level.</summary>
    public static int PlayCost(this Player player, RaidMainData raid, int level) =>
        raid.BurgerUse
        + player.Tables.Setting("raidburger_level_mul", 1)
            * (level / Math.Max(1, player.Tables.Setting("raidburger_level", 10)));

    /// <summary>Whole seconds until the day's plays renew, at local midnight.</summary>
    public static int DayRestSeconds(this Player player) =>
        (int)(player.Today.AddDays(1).ToDateTime(TimeOnly.MinValue) - player.Now.DateTime).TotalSeconds;

    public static RaidSimulationInfoT Info(this Player player, RaidMainData raid)
    {
        var boss = player.Solo(raid);
        var level = player.LevelOf(raid, boss.Level);
        var (hpFull, cpFull) = player.FullStrength(raid, boss.Level);
        return new()
        {
            RaidUID = boss.Uid,
            RaidState = RaidState.RaidAccepted,
            RemainSecond = player.DayRestSeconds(),
            RaidID = raid.ID,
            Locked = boss.Unlocked ? 0 : 1,
            DovuBossID = level?.ID ?? 0,
            DovuID = raid.DovuId,
            DovuLevel = boss.Level,
            DovuHpRemain = boss.HpRemain,
            DovuHpFull = hpFull,
            DovuCpRemain = boss.CpRemain,
            DovuCpFull = cpFull,
            PlayerRemains = boss.Finished ? -1 : boss.PlaysLeft,
            PlayerResetRemains = boss.Resets,
            PlayerResetRuby = player.ResetCost(boss.Resets),
            PlayMax = raid.ChallengeCount,
            PlayCost = player.PlayCost(raid, boss.Level),
        };
    }

    /// <summary>The hub's count of the raid: the day's plays left of the open solo bosses.</summary>
    public static BattleRemainsT RaidPlays(this Player player)
    {
        var open = player.SoloRaids().Where(raid => player.Solo(raid).Unlocked).ToList();
        return new()
        {
            Mode = BattleMode.RaidBattle,
            Remains = open.Sum(raid => Math.Max(0, player.Solo(raid).PlaysLeft)),
            MaxRemains = open.Sum(raid => raid.ChallengeCount),
        };
    }

    /// <summary>
    /// The two raid decks' fighters with their battle stats; each deck needs a member who is not out on a mission, and
    /// no heroine fights twice.
    /// </summary>
    public static List<PlayerInfoT>[] RaidTeams(this Player player, ulong deckUid1, ulong deckUid2)
    {
        Refusal.Unless(deckUid1 != deckUid2, ErrorKey.InvalidDeck);
        var decks = new[] { deckUid1, deckUid2 }.Select(player.Account.Decks.Owned).ToArray();
        Refusal.Unless(decks.All(deck => deck.Type == DeckType.Raid && deck.LeaderUid != 0), ErrorKey.InvalidDeck);
        var members = decks.Select(player.FightersOf).ToArray();
        var kinds = members.SelectMany(team => team).Select(member => member.RowIn(player.Tables).VersionCharIndex);
        Refusal.Unless(kinds.Distinct().Count() == members.Sum(team => team.Count), ErrorKey.InvalidDeck);
        return
        [
            .. decks.Select(
                (deck, i) =>
                    members[i]
                        .ConvertAll(member =>
                            Battlefield.Combatant(
                                member,
                                player.SheetOf(member),
                                member.Uid == deck.LeaderAmong(members[i])
                            )
                        )
            ),
        ];
    }

    /// <summary>The boss at its level, at full strength: the stage's enemy row with the level's rates and bonuses.</summary>
    public static PlayerInfoT BossCombatant(this Player player, RaidMainData raid, ulong uid, int bossLevel)
    {
        var row = player.Tables.Get<CharEnemyData>(raid.DovuId);
        var level = player.LevelOf(raid, bossLevel);
        var (hp, cp) = player.FullStrength(raid, bossLevel);
        return new()
        {
            CharId = uid,
            DatasetId = raid.DovuId,
            Level = bossLevel,
            IsLeader = true,
            Hp = hp,
            Ap = Raised(row.Att, level?.LevelAtt ?? 0),
            Dp = Raised(row.Def, level?.LevelDef ?? 0),
            CostumeCrushHp = cp,
            CostumeCrushAp = Raised(row.CosCrushAtt, level?.LevelCosCrushAtt ?? 0),
            CostumeCrushDp = Raised(row.CosCrushDef, level?.LevelCosCrushDef ?? 0),
            Grade = row.Grade,
            CriticalPercentage = row.CriPro,
            CriticalMagnification = row.CriMag,
            DebuffResist = row.DebuffResist,
            VantorelResist = row.VantorelResist,
            LimiterValue = row.LimiterGaugeValue,
            // The boss fights with the skills of its row, as on the story map.
            Skill0 = Skill((int)eSkillType.NormalSkill, row.BasicAttack),
            Skill1 = Skill(row.Skill1Type, row.Skill1ID),
            Skill2 = Skill(row.Skill2Type, row.Skill2ID),
            Skill3 = Skill(row.Skill3Type, row.Skill3ID),
            Skill4 = Skill(row.Skill4Type, row.Skill4ID),
            Skill5 = new(),
        };

        static SkillInfoT Skill(int type, int id) =>
            id > 0
                ? new()
                {
                    Enable = true,
                    SkillType = (SkillType)type,
                    DatasetId = id,
                }
                : new();

        static int Raised(int value, float rate) => (int)MathF.Round(value * (1 + rate));
    }

    public static List<RaidSimulationInfoT> SoloInfos(this Player player) =>
        [.. player.SoloRaids().Select(player.Info)];
}

static class RaidErrors
{
    public const string LevelTooLow = "server_error_low_level";
    public const string PlaysLeft = "server_error_plays_left";
    public const string SoldOut = "server_error_sold_out";
    public const string NoPlays = "server_error_lack_challenge_count";
    public const string NotYet = "server_error_not_yet";
}
