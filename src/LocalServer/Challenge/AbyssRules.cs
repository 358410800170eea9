using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Characters;
using Quillane.LocalServer.Missions;

namespace Quillane.LocalServer.Challenge;

/// <summary>The abyss's levels, the floors that are open, and the strength that a run carries.</summary>
static class AbyssRules
{
    public const int StageMode = (int)BattleMode.AbyssMode;

    /// <summary>The run, drawn at the first request that needs it: one group of each level by chance.</summary>
    public static AbyssRun AbyssRun(this Player player)
    {
        var run = player.Account.SideModes.Abyss;
        if (run.IsDrawn)
            return run;
        foreach (var level in player.Tables.All<AbyssDifficultyData>(row => row.ID > 0))
        {
            var groups = player
                .Tables.All<AbyssStageData>(stage => stage.Difficulty == level.Difficulty)
                .Select(stage => stage.StageGroup)
                .Distinct()
                .ToList();
            if (groups.Count > 0)
                run.Groups[level.Difficulty] = groups[player.Random.Next(groups.Count)];
        }
        return run;
    }

    public static AbyssDifficultyData? LevelRow(this Player player, int difficulty) =>
        player.Tables.All<AbyssDifficultyData>(row => row.Difficulty == difficulty).FirstOrDefault();

    public static AbyssStageData[] Floors(this Player player, int group) =>
        player.Tables.All<AbyssStageData>(stage => stage.StageGroup == group);

    /// <summary>The first floor of a group, and each floor after a cleared one, while it is not cleared itself.</summary>
    public static bool IsOpenFloor(this Player player, AbyssRun run, AbyssStageData stage) =>
        !run.Cleared.Contains(stage.ID)
        && (
            stage.Number == 1
            || player
                .Floors(stage.StageGroup)
                .Any(before => before.NextStageID == stage.ID && run.Cleared.Contains(before.ID))
        );

    public static Strength FullStrength(this Player player, OwnedCharacter character)
    {
        var stats = player.SheetOf(character).BattleStats;
        return new(stats.Hp, stats.CostumeHp);
    }

    public static Strength StrengthOf(this Player player, AbyssRun run, OwnedCharacter character) =>
        run.Wounds.GetValueOrDefault(character.Uid) ?? player.FullStrength(character);

    /// <summary>Every heroine's strength in the run, for the replies that bring it to the cards.</summary>
    public static List<CharacterStateT> StrengthSegments(this Player player, AbyssRun run) =>
        player.Account.Characters.ConvertAll(character =>
        {
            var strength = player.StrengthOf(run, character);
            return new CharacterStateT
            {
                CharUID = character.Uid,
                HpRemain = strength.Hp,
                CpRemain = strength.Cp,
            };
        });

    /// <summary>The floors not yet cleared in the run, and all its floors, for the hub's entry.</summary>
    public static BattleRemainsT AbyssPlays(this Player player)
    {
        var run = player.AbyssRun();
        var floors = run.Groups.Values.SelectMany(player.Floors).ToList();
        return new()
        {
            Mode = BattleMode.AbyssMode,
            Remains = floors.Count(floor => !run.Cleared.Contains(floor.ID)),
            MaxRemains = floors.Count,
        };
    }

    /// <summary>The enemies of the floor's first round, one a slot, with what an earlier attempt left of them.</summary>
    public static List<StageEnemyT> EnemiesOf(this Player player, AbyssRun run, AbyssStageData stage)
    {
        int[][] slots = [stage.Enemy1, stage.Enemy2, stage.Enemy3, stage.Enemy4, stage.Enemy5];
        List<StageEnemyT> enemies = [];
        for (int slot = 0; slot < slots.Length; slot++)
        {
            var id = slots[slot].FirstOrDefault();
            if (id <= 0 || player.Tables.Find<CharEnemyData>(id) is not { } row)
                continue;
            // The uid names the floor and the slot, so that a later attempt finds the same enemy.
            var uid = (ulong)stage.ID * 10 + (ulong)slot + 1;
            var left = run.Enemies.GetValueOrDefault(uid) ?? new(row.HP, row.CosCrushHP);
            enemies.Add(
                new()
                {
                    EnemyUID = uid,
                    Round = 1,
                    Slot = slot + 1,
                    CharID = id,
                    HpRemain = left.Hp,
                    CpRemain = left.Cp,
                }
            );
        }
        return enemies;
    }

    /// <summary>The price of the run's next reset; the last row's price holds beyond the table.</summary>
    public static int AbyssResetPrice(this Player player, AbyssRun run) =>
        player.ResetPrice(StageMode, run.Resets)
        ?? player
            .Tables.All<ResetCountData>(row => row.BattleMode == StageMode)
            .Select(row => row.WeekdayResetCost)
            .LastOrDefault();
}
