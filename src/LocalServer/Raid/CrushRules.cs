using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Hosting;
using Quillane.LocalServer.Missions;
using Quillane.LocalServer.Routing;

namespace Quillane.LocalServer.Raid;

/// <summary>
/// The shared bosses: the discovery gauge that story wins fill, the boss a full gauge brings, the bosses of simulated
/// finders beside it, the season, and what the list, the ranking and the reward show of them.
/// </summary>
static class CrushRules
{
    /// <summary>The mode of the shared bosses in the raid tables.</summary>
    public const int CrushMode = 1;

    /// <summary>The gauge at which a boss is found, as the battle reward reports it.</summary>
    public const int AppearValue = 100;

    /// <summary>The tutorial whose level is the one from which bosses can be found.</summary>
    public const int DiscoveryTutorialId = 118;

    /// <summary>The most players who take part in one boss.</summary>
    public const int ParticipationMax = 51;

    /// <summary>How many bosses of simulated finders the list keeps running.</summary>
    const int SimulatedBosses = 2;

    /// <summary>A finished boss leaves the lists this long after its end.</summary>
    static readonly TimeSpan KeptAfterEnd = TimeSpan.FromDays(3);

    /// <summary>The length of a season, in days, counted from the first of January.</summary>
    public const int SeasonDays = 14;

    static readonly string[] SimulatedNames =
    [
        "Bot Arlenne",
        "Bot Cassio",
        "Bot Delphyne",
        "Bot Evrard",
        "Bot Fenna",
        "Bot Galen",
        "Bot Hesper",
        "Bot Iolo",
        "Bot Junia",
        "Bot Kestrel",
    ];

    /// <summary>Simulated players are numbered far above any account.</summary>
    public const ulong SimulatedIdBase = 9_000_000_000;

    public static CrushStore Crush(this Player player) => player.Visit.World.Crush;

    public static IEnumerable<RaidMainData> CrushRaids(this TableStore tables) =>
        tables.All<RaidMainData>().Where(row => row.Mode == CrushMode).OrderBy(row => row.ID);

    /// <summary>The level from which a won battle may find a boss.</summary>
    public static int DiscoveryLevel(this TableStore tables) =>
        tables.Find<TutorialFlowData>(DiscoveryTutorialId)?.ConditionLevel ?? 1;

    /// <summary>
    /// Adds the win's share to the gauge, from the discovery level on, and returns what the reward reports: the gauge,
    /// at most 100. A full gauge stays full until its boss is made.
    /// </summary>
    public static int FillRaidGauge(this Player player, BattleMode mode)
    {
        var raid = player.Account.Raid;
        if (player.Account.Level >= player.Tables.DiscoveryLevel())
            raid.CrushGauge = Math.Min(
                AppearValue,
                raid.CrushGauge + (player.Tables.Find<RaidOccurData>((int)mode)?.OccurValue ?? 0)
            );
        return raid.CrushGauge;
    }

    /// <summary>The level that a boss found by the player comes at: one more for every ten of the player's levels.</summary>
    static int FoundLevel(TableStore tables, RaidMainData raid, int playerLevel)
    {
        var levels = tables.All<RaidDovuData>().Where(row => row.RaidID == raid.ID).Select(row => row.Level).ToList();
        return Math.Clamp(1 + (playerLevel - 1) / 10, 1, levels.Count == 0 ? 1 : levels.Max());
    }

    /// <summary>Draws a raid by the rows' chances.</summary>
    static RaidMainData Draw(TableStore tables, Random random)
    {
        var raids = tables.CrushRaids().ToList();
        Refusal.Unless(raids.Count > 0, ErrorKey.NotAvailable);
        var roll = random.Next(Math.Max(1, raids.Sum(raid => Math.Max(0, raid.Probability))));
        foreach (var raid in raids)
            if ((roll -= Math.Max(0, raid.Probability)) < 0)
                return raid;
        return raids[0];
    }

    /// <summary>A new boss at full strength, its time starting now.</summary>
    static CrushBoss NewBoss(this CrushState state, TableStore tables, RaidMainData raid, int level, DateTimeOffset now)
    {
        var row = tables.All<RaidDovuData>().FirstOrDefault(row => row.RaidID == raid.ID && row.Level == level);
        var character = tables.Get<CharEnemyData>(raid.DovuId);
        var (hp, cp) = (character.HP + (row?.LevelHP ?? 0), character.CosCrushHP + (row?.LevelCosCrushHP ?? 0));
        return new()
        {
            Uid = ++state.LastUid,
            RaidId = raid.ID,
            LevelRowId = row?.ID ?? 0,
            DovuId = raid.DovuId,
            Level = level,
            Channel = ++state.LastChannel,
            EndsAt = now.AddSeconds(raid.ChallengeTime),
            HpFull = hp,
            HpRemain = hp,
            CpFull = cp,
            CpRemain = cp,
        };
    }

    /// <summary>
    /// Makes the boss that the full gauge found, with the player as its finder and first participant. A tester of the QA
    /// panel, on a server that answers the cheats, finds one whenever the panel asks.
    /// </summary>
    public static CrushBoss FindBoss(this Player player)
    {
        var record = player.Account.Raid;
        var world = player.Visit.World;
        var tester = world.Options.Cheats && world.ListsAsTester(player.Account.Id);
        Refusal.Unless(record.CrushGauge >= AppearValue || tester, ErrorKey.NotEarned);
        record.CrushGauge = 0;
        var tables = player.Tables;
        var raid = Draw(tables, player.Random);
        return player
            .Crush()
            .Change(state =>
            {
                state.Settle(player.Now);
                var boss = state.NewBoss(tables, raid, FoundLevel(tables, raid, player.Account.Level), player.Now);
                (boss.FinderId, boss.FinderName) = (player.Account.Id, player.Account.Name);
                boss.Fighters.Add(player.Fighter());
                state.Bosses.Add(boss);
                return boss;
            });
    }

    /// <summary>What the ranking shows of the player: the name and the representative heroine.</summary>
    public static CrushFighter Fighter(this Player player)
    {
        var account = player.Account;
        var heroine =
            account.Characters.Find(character => character.Uid == account.RepresentativeUid)
            ?? account.Characters.FirstOrDefault();
        return new()
        {
            UserId = account.Id,
            Name = account.Name,
            DatasetId = heroine?.RowId ?? 0,
            Grade = heroine?.Grade ?? 0,
            CharacterLevel = heroine?.Level ?? 0,
        };
    }

    /// <summary>Ends the bosses whose time has run out, and forgets those long over.</summary>
    public static void Settle(this CrushState state, DateTimeOffset now)
    {
        foreach (var boss in state.Bosses.Where(boss => !boss.IsOver && now >= boss.EndsAt))
            boss.End = CrushEnd.TimedOut;
        state.Bosses.RemoveAll(boss => boss.IsOver && now - boss.EndsAt > KeptAfterEnd);
    }

    /// <summary>Whether <see cref="Settle"/> would leave the bosses as they are.</summary>
    public static bool IsSettled(this CrushState state, DateTimeOffset now) =>
        !state.Bosses.Any(boss => boss.IsOver ? now - boss.EndsAt > KeptAfterEnd : now >= boss.EndsAt);

    /// <summary>
    /// Keeps a few bosses of simulated finders running, each partly fought already by simulated players, so that the
    /// list is never the player's alone.
    /// </summary>
    static void KeepSimulatedBosses(this CrushState state, TableStore tables, Random random, DateTimeOffset now)
    {
        var running = state.Bosses.Count(boss => !boss.IsOver && boss.FinderId >= SimulatedIdBase);
        for (; running < SimulatedBosses; running++)
        {
            var raid = Draw(tables, random);
            var boss = state.NewBoss(tables, raid, random.Next(1, 4), now);
            // Found a while ago: some of its time and health are gone.
            boss.EndsAt -= TimeSpan.FromSeconds(random.Next(raid.ChallengeTime / 10, raid.ChallengeTime / 3));
            var finder = Simulated(random.Next(SimulatedNames.Length), tables);
            (boss.FinderId, boss.FinderName, boss.RoomMade) = (finder.UserId, finder.Name, true);
            boss.Fighters.Add(finder);
            for (var others = random.Next(1, 4); others > 0; others--)
                if (
                    Simulated(random.Next(SimulatedNames.Length), tables) is var fighter
                    && boss.FighterOf(fighter.UserId) is null
                )
                    boss.Fighters.Add(fighter);
            foreach (var fighter in boss.Fighters)
            {
                var damage = Math.Min(boss.HpRemain - 1, boss.HpFull * random.Next(2, 9) / 100);
                (fighter.Damage, fighter.Battles) = (damage, random.Next(1, 3));
                boss.HpRemain -= damage;
            }
            state.Bosses.Add(boss);
        }
    }

    /// <summary>One of the simulated players, always under the same id and name.</summary>
    public static CrushFighter Simulated(int index, TableStore tables)
    {
        // One form of each heroine, so that the simulated players of a ranking show different portraits.
        var heroines = tables
            .All<CharacterData>()
            .Where(row => row.ID < 80000)
            .GroupBy(row => row.ListCardResource)
            .Select(forms => forms.First().ID)
            .ToList();
        return new()
        {
            UserId = SimulatedIdBase + (ulong)index + 1,
            Name = SimulatedNames[index % SimulatedNames.Length],
            IsSimulated = true,
            DatasetId = heroines.Count == 0 ? 0 : heroines[index % heroines.Count],
            Grade = 3 + index % 3,
            CharacterLevel = 20 + 7 * index % 40,
        };
    }

    public static int SimulatedCount => SimulatedNames.Length;

    /// <summary>
    /// Whether the tables still hold the boss's raid: a boss kept by an older edition of the game may name a raid that
    /// has since left them, and can then be neither shown nor fought.
    /// </summary>
    public static bool IsKnown(this TableStore tables, CrushBoss boss) =>
        tables.Find<RaidMainData>(boss.RaidId) is not null;

    /// <summary>
    /// The bosses that the player sees: those found by the player or by simulated players, those of others whose room
    /// is open, and every boss the player has taken part in. Running ones first, the newest first.
    /// </summary>
    public static List<CrushBoss> Listed(this Player player, CrushState state)
    {
        state.Settle(player.Now);
        state.KeepSimulatedBosses(player.Tables, player.Crush().Dice, player.Now);
        var id = player.Account.Id;
        return
        [
            .. state
                .Bosses.Where(boss =>
                    player.Tables.IsKnown(boss)
                    && (boss.FighterOf(id) is not null || (!boss.IsOver && (boss.RoomMade || boss.FinderId == id)))
                )
                .OrderBy(boss => boss.IsOver)
                .ThenByDescending(boss => boss.EndsAt),
        ];
    }

    /// <summary>Whether the reward of a boss waits for the player.</summary>
    public static bool RewardWaits(this CrushBoss boss, ulong userId) =>
        boss.IsOver
        && boss.FighterOf(userId) is { Rewarded: false } fighter
        && (fighter.Damage > 0 || boss.FinderId == userId);

    /// <summary>The bosses that wait for the player: running ones found or fought, and rewards not yet taken.</summary>
    public static int WaitingBosses(this Player player)
    {
        var (id, now) = (player.Account.Id, player.Now);
        int Count(CrushState state) =>
            state.Bosses.Count(boss =>
                player.Tables.IsKnown(boss)
                && (boss.RewardWaits(id) || (!boss.IsOver && (boss.FinderId == id || boss.FighterOf(id) is not null)))
            );
        var bosses = player.Crush();
        return bosses.TryLook(state => state.IsSettled(now), Count, out var seen)
            ? seen
            : bosses.Change(state =>
            {
                state.Settle(now);
                return Count(state);
            });
    }

    /// <summary>The battles that one player may begin on a boss.</summary>
    public static int BattlesOf(this TableStore tables, CrushBoss boss) =>
        Math.Max(1, tables.Find<RaidMainData>(boss.RaidId)?.ChallengeCount ?? 1);

    public static RaidState WireState(this CrushBoss boss) =>
        boss.End switch
        {
            CrushEnd.Felled => RaidState.RaidReward,
            CrushEnd.TimedOut => RaidState.RaidDrawback,
            _ => boss.RoomMade ? RaidState.RaidAccepted : RaidState.RaidCreated,
        };

    public static RaidCrushInfoT Info(this Player player, CrushBoss boss, int mapIndex)
    {
        var id = player.Account.Id;
        var fighter = boss.FighterOf(id);
        var raid = player.Tables.Get<RaidMainData>(boss.RaidId);
        return new()
        {
            RaidUID = boss.Uid,
            OwnerUID = boss.FinderId,
            OwnerName = boss.FinderName,
            ChannelID = boss.Channel,
            RaidMapIndex = mapIndex,
            RaidState = boss.WireState(),
            RaidPort = (ushort)player.Visit.World.RaidRoom.Port,
            RaidAddr = World.Host,
            RemainSecond = boss.IsOver ? 0 : (int)Math.Max(0, (boss.EndsAt - player.Now).TotalSeconds),
            RaidID = boss.RaidId,
            DovuBossID = boss.LevelRowId,
            DovuID = boss.DovuId,
            DovuLevel = boss.Level,
            DovuHpRemain = boss.HpRemain,
            DovuHpFull = boss.HpFull,
            DovuCpRemain = boss.CpRemain,
            DovuCpFull = boss.CpFull,
            Users = boss.Fighters.Count,
            PlayerUID = fighter is null ? 0 : id,
            PlayerDamage = fighter?.Damage ?? 0,
            PlayerBattles = player.Tables.BattlesOf(boss) - (fighter?.Battles ?? 0),
            PlayerRewards = boss.RewardWaits(id) ? 1 : 0,
            PlayCost = player.PlayCost(raid, boss.Level),
        };
    }

    /// <summary>Every participant by damage, the most first; an equal damage keeps the order of arrival.</summary>
    public static List<CrushFighter> Ranking(this CrushBoss boss) =>
        [.. boss.Fighters.OrderByDescending(fighter => fighter.Damage)];

    /// <summary>The season that the moment falls in: its year, its number in the year and its last moment.</summary>
    /// <remarks>The last season of a year ends with the year, so it may be shorter.</remarks>
    public static (int Year, int Count, DateTimeOffset Start, DateTimeOffset End) Season(DateTimeOffset now)
    {
        var count = (now.DayOfYear - 1) / SeasonDays + 1;
        var start = new DateTimeOffset(now.Year, 1, 1, 0, 0, 0, now.Offset).AddDays((count - 1) * SeasonDays);
        var end = start.AddDays(SeasonDays);
        var nextYear = new DateTimeOffset(now.Year + 1, 1, 1, 0, 0, 0, now.Offset);
        return (now.Year, count, start, end < nextYear ? end : nextYear);
    }
}
