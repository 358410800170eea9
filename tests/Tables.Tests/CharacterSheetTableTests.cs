/*
 * Checks the stats and combat power that CharacterSheet works out from a small set of table rows
 * made up for the purpose. The constructor fills a TableStore with growth, equipment set and
 * setting rows, and xUnit runs it anew for every case, so no case sees another's tables. The
 * theory adds one layer of bonuses per stage to the same heroine, and the last test looks at
 * resistances and critical values, which have caps and units of their own.
 */
using Quillane.Database;
using Quillane.Tables.Formulas;
using QuillaneGames.DataSet;
using static QuillaneGames.DataSet.eEquipmentAbilityType;

namespace Quillane.Tables.Tests;

/// <summary>Stats and combat power of a few characters, worked out by hand, step by step in single precision.</summary>
public class CharacterSheetTableTests
{
    readonly TableStore tables = new();
    readonly CharacterData heroine = new()
    {
        ID = 1,
        VersionCharIndex = 7,
        GrowID = [11, 12],
        HP = 1000,
        Att = 100,
        Def = 50,
        CosCrushHP = 500,
        CosCrushAtt = 40,
        CosCrushDef = 20,
        DebuffResist = 155,
        VantorelResist = 10,
        CriPro = 50,
        CriMag = 1500,
    };

    public CharacterSheetTableTests()
    {
        // Both rows have the same growth per level, so only their grade parts tell them apart:
        // none for row 11, and 100 HP, 10 attack and 5 defence for row 12.
        CharacterStatsUpData Growth(int id, int grade) =>
            new()
            {
                ID = id,
                LevelHP = 20,
                LevelAtt = 2.5f,
                LevelDef = 1.5f,
                LevelCosCrushHP = 10,
                LevelCosCrushAtt = 0.5f,
                LevelCosCrushDef = 0.25f,
                GradeHP = 100 * grade,
                GradeAtt = 10 * grade,
                GradeDef = 5 * grade,
                GradeCosCrushHP = 50 * grade,
                GradeCosCrushAtt = 4 * grade,
                GradeCosCrushDef = 2 * grade,
            };
        tables.Set(Growth(11, 0), Growth(12, 1));
        // The three-piece bonus is there to stay out: two pieces are worn, and its 7 attack would
        // turn the expected 225 into 232.
        tables.Set(
            new EquipmentSetData
            {
                ID = 5,
                Weapon = [301],
                Armor = [302],
                TwoSetStatsKind = (int)AttackPercent,
                TwoSetStatsValue = 100,
                ThreeSetStatsKind = (int)Attack,
                ThreeSetStatsValue = 7,
            }
        );
        // The units differ: the limit break's 50 is per mille, 5% of 1280 HP being 64, while the
        // 20 for critical chance is in whole percent.
        tables.Set(
            Setting("character_limit_break_increase", 50),
            Setting("character_max_value_debuff_resist", 50),
            Setting("character_max_value_vantorel_resist", 50),
            Setting("character_max_value_cri_pro", 20),
            Setting("character_max_value_cri_mag", 100)
        );

        static DefaultSettingData Setting(string key, int value) =>
            new()
            {
                ID = 1,
                Alias = key,
                Value1 = value,
            };
    }

    /// <summary>
    /// Percent options are per mille of the stat before equipment: 146 attack + 50 + 14.6 here +
    /// 14.6 from the set = 225.2, which gives 225.
    /// </summary>
    static readonly WornItem Sword = new(
        new()
        {
            ID = 301,
            Kind = 1,
            SetEquip = 5,
        },
        [new(Attack, 50), new(AttackPercent, 100)]
    );
    static readonly WornItem Plate = new(
        new()
        {
            ID = 302,
            Kind = 2,
            SetEquip = 5,
        },
        [new(Defence, 20), new(HpPercent, 50)]
    );

    /// <summary>
    /// bare: grade 1, level 1. grown: grade 2, level 10, two limit breaks (HP 1000 + 180 + 100 = 1280, + 64 x 2; attack
    /// 100 + nearest(22.5) + 10 = 132, + nearest(6.6) x 2; defence 50 + nearest(13.5) + 5 = 69, + nearest(3.45) x 2).
    /// equipped: a sword and a plate of one set, whose two pieces add 10% attack. stigmas: 10% HP, 12 defence and 6
    /// critical chance, and a love level worth 10% (defence 75 + 32 + 7.5 = 114.5 goes to the even 114). relations: 1000 attack in the battle only, and skills at levels 3 and 4.
    /// </summary>
    [Theory]
    [InlineData("bare", 1000, 100, 50, 500, 40, 20, 265)]
    [InlineData("grown", 1408, 146, 75, 704, 52, 26, 146 + 38 + 141 + 21 + 5 + 28)]
    [InlineData("equipped", 1478, 225, 95, 704, 52, 26, 225 + 48 + 148 + 21 + 5 + 28)]
    [InlineData("stigmas", 1760, 240, 114, 774, 57, 29, 240 + 57 + 176 + 23 + 6 + 31 + 2)]
    [InlineData("relations", 1760, 1240, 114, 774, 57, 29, 240 + 57 + 176 + 23 + 6 + 31 + 2 + 2)]
    public void Stats_and_power_follow_the_worked_examples(
        string stage,
        int hp,
        int attack,
        int defence,
        int costumeHp,
        int costumeAttack,
        int costumeDefence,
        int combatPower
    )
    {
        // Costume stats grow the same way, halves going to the even number: costume attack is 40 +
        // nearest(4.5) + 4 = 48, then nearest(2.4) x 2 more, so 52.
        var sheet =
            stage == "bare"
                ? new CharacterSheet(tables, heroine, BaseStats.Of(tables, heroine, level: 1, grade: 1, limitBreaks: 0))
                : new CharacterSheet(
                    tables,
                    heroine,
                    BaseStats.Of(tables, heroine, level: 10, grade: 2, limitBreaks: 2)
                );
        if (stage is not ("bare" or "grown"))
            sheet = sheet with { Equipment = [Sword, Plate] };
        // Percentages add up and do not compound: HP is 1408 + 5% from the plate + 10% from the
        // stigma + 10% from love, 1408 x 1.25 = 1760.
        if (stage is "stigmas" or "relations")
            sheet = sheet with
            {
                StigmaOptions = [new(HpPercent, 100), new(Defence, 12), new(CriticalProbability, 6)],
                LovePercent = 10,
            };
        // This stage keeps the equipment and stigmas of those before it. Attack rises to 1240, yet
        // the power still counts 240.
        if (stage == "relations")
            sheet = sheet with { RelationBuffs = [new(Attack, 1000)], SkillLevels = [1, 3, 4] };

        // The expected power fits attack + 1/2 defence + 1/10 HP, and 0.4 times the same for the
        // costume stats, each part rounded: bare gives 100 + 25 + 100 + 16 + 4 + 20 = 265.
        var stats = sheet.BattleStats;
        Assert.Equal(
            (hp, attack, defence, costumeHp, costumeAttack, costumeDefence, combatPower),
            (
                stats.Hp,
                stats.Attack,
                stats.Defence,
                stats.CostumeHp,
                stats.CostumeAttack,
                stats.CostumeDefence,
                sheet.CombatPower
            )
        );
    }

    [Fact]
    public void The_secondary_stats_are_capped_and_kept_in_the_battles_units()
    {
        var sheet = new CharacterSheet(tables, heroine, BaseStats.Of(tables, heroine, 1, 1, 0))
        {
            StigmaOptions = [new(CriticalProbability, 30), new(BuffResistance, 4.5f), new(CriticalRatePercent, 100)],
        };

        var stats = sheet.BattleStats;
        // Base values are whole percent, so 155 per mille shows as 15 here, though the battle
        // counts its full 15.5.
        Assert.Equal(
            (15, 10, 5, 150),
            (
                sheet.Base.BuffResistance,
                sheet.Base.VantorelResistance,
                sheet.Base.CriticalProbability,
                sheet.Base.Critical
            )
        );
        // Critical chance 5% + 30 capped at 20, in per mille; debuff resistance 15.5 + 4.5; critical damage 150% + 15%.
        Assert.Equal(
            (50 + 200, 155 + 45, 1500 + 150),
            (stats.CriticalChance, stats.DebuffResist, stats.CriticalDamage)
        );
    }
}
