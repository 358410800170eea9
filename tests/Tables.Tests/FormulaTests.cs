/*
 * Checks the stat, equipment, stigma, experience, attribute and socket formulas against small
 * hand-made tables. The constructor fills a store with growth, set and setting rows, and some
 * tests add rows of their own before calling a formula. xUnit builds a new instance for each test
 * case, so those additions do not reach other cases. Sheet joins the store, the heroine and her
 * ungrown stats, and tests vary the result with worn items or a changed copy.
 */
using Quillane.Database;
using Quillane.Tables.Formulas;
using QuillaneGames.DataSet;
using static QuillaneGames.DataSet.eEquipmentAbilityType;

namespace Quillane.Tables.Tests;

public class FormulaTests
{
    readonly TableStore tables = new();
    readonly CharacterData heroine = new()
    {
        ID = 1,
        VersionCharIndex = 7,
        GrowID = [11],
        Att = 100,
        Def = 50,
        HP = 1000,
        CriPro = 59,
        CriMag = 1500,
    };

    public FormulaTests()
    {
        tables.Set(
            new CharacterStatsUpData
            {
                ID = 11,
                LevelAtt = 2.5f,
                GradeAtt = 30,
                LevelHP = 10,
            }
        );
        tables.Set(
            new EquipmentSetData
            {
                ID = 5,
                Weapon = [1],
                Armor = [2],
                Ring = [3],
                TwoSetStatsKind = 31,
                TwoSetStatsValue = 100,
                ThreeSetStatsKind = 11,
                ThreeSetStatsValue = 7,
            }
        );
        // The rows share ID 1 and differ in Alias, so a setting has to be found by its alias. The
        // limit break value counts in thousandths: 50 is 5 percent.
        tables.Set(
            Setting("character_limit_break_increase", 50),
            Setting("character_max_value_cri_pro", 20),
            Setting("character_max_value_cri_mag", 100),
            Setting("character_max_value_debuff_resist", 50),
            Setting("character_max_value_vantorel_resist", 50)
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
    /// No growth row is passed, so percentages work on the plain attack 100, defence 50 and health
    /// 1000.
    /// </summary>
    CharacterSheet Sheet(params WornItem[] items) =>
        new(tables, heroine, BaseStats.Of(heroine, null, 1, 0, 0f)) { Equipment = items };

    /// <summary>
    /// Level growth counts from level 1: at level 4, 3 * 2.5 = 7.5 becomes 8, and 100 + 8 + 30 =
    /// 138. A limit break is worth 5 percent of that, 6.9, rounded to 7 before it is multiplied, so
    /// three add 21. GrowID has one entry, so grade 2 finds no row and its limit breaks add nothing
    /// either.
    /// </summary>
    [Theory]
    [InlineData(4, 1, 0, 138)] // 7.5 rounds up to the even 8
    [InlineData(2, 1, 0, 132)] // 2.5 rounds down to the even 2
    [InlineData(4, 1, 3, 159)] // each limit break adds the rounded 6.9
    [InlineData(4, 2, 3, 100)] // a grade without a growth row grows nothing
    public void Attack_grows_by_level_grade_and_limit_break(int level, int grade, int limitBreaks, int attack) =>
        Assert.Equal(attack, BaseStats.Of(tables, heroine, level, grade, limitBreaks).Attack);

    [Fact]
    public void Combat_power_weighs_each_stat_and_leaves_relations_out()
    {
        // AttackPercent counts in thousandths and LovePercent in hundredths, so attack is 100 * (1
        // + 0.25 + 0.10) = 135. Flat bonuses come after the percentage: defence is 50 * 1.1 + 6 =
        // 61 and health 1000 * 1.1 + 45 = 1145.
        var sheet = Sheet(
            new WornItem(new(), [new(AttackPercent, 250), new(Hp, 45), new(CriticalProbability, 30)])
        ) with
        {
            LovePercent = 10,
            StigmaOptions = [new(Defence, 6)],
            RelationBuffs = [new(Attack, 1000)],
            SkillLevels = [1, 4, 5],
        };

        // Attack 135, defence 30.5, health 114.5, critical chance 7.5, skills 2.1.
        Assert.Equal(135 + 30 + 114 + 8 + 2, sheet.CombatPower);
        // Here the relation buff does count, 135 + 1000. The worn critical probability of 30 is
        // held to the setting's 20 and counts tenfold, hence 200 on top of the base 59.
        Assert.Equal(new BattleStats(1145, 1135, 61, 0, 0, 0, 0, 0, 59 + 200, 1500), sheet.BattleStats);
    }

    /// <summary>
    /// Two pieces give 100 thousandths of the base attack 100, which is 10. The third adds a flat 7
    /// and keeps the earlier bonus, so 17.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 10)]
    [InlineData(3, 17)]
    public void Set_counts_once_by_its_worn_pieces(int pieces, float bonus)
    {
        WornItem[] set = [Piece(1, 1), Piece(2, 2), Piece(3, 4)];

        Assert.Equal(bonus, Sheet(set[..pieces]).Bonus(Attack), 0.001f);

        static WornItem Piece(int id, int kind) =>
            new(
                new()
                {
                    ID = id,
                    Kind = kind,
                    SetEquip = 5,
                },
                []
            );
    }

    /// <summary>
    /// The heroine's version is 7. Mode 0 asks for her version in the list, mode 6 asks for the
    /// arena whatever the version, and mode 5 grants nothing even when both hold.
    /// </summary>
    [Theory]
    [InlineData(0, 7, false, 9)]
    [InlineData(0, 8, false, 0)]
    [InlineData(6, 7, false, 0)]
    [InlineData(6, 0, true, 9)]
    [InlineData(5, 7, true, 0)]
    public void Exclusive_stats_need_their_heroine_or_the_arena(int mode, int version, bool arena, float bonus)
    {
        var item = new EquipmentData
        {
            ExclusiveMode = mode,
            ExclusiveCharVer = [version],
            ExclusiveStatsKind = [11],
            ExclusiveStatsValue = [9],
        };

        Assert.Equal(bonus, (Sheet(new WornItem(item, [])) with { IsArenaSet = arena }).Bonus(Attack));
    }

    [Fact]
    public void Equipment_opens_its_stats_by_grade()
    {
        tables.Set(
            new EquipmentStatsUpData
            {
                ID = 1,
                LevelUpStats1 = 1.5f,
                GradeUpStats1 = 4,
                LevelUpStats3 = 2,
            }
        );
        var row = new EquipmentData
        {
            GrowID = [1, 1],
            Stats1Kind = 11,
            Stats1Value = 10,
            Stats2Kind = 12,
            Stats3Kind = 13,
            Stats3OpenGrade = 2,
        };

        // Growth counts from level 1: 10 + 2 * 1.5 + 4 = 17. The second stat is left out because
        // it starts at 0 and has no growth, and the third waits for grade 2.
        Assert.Equal([new(Attack, 17)], EquipmentStats.Abilities(tables, row, grade: 1, level: 3));
        Assert.Equal([new(Attack, 17), new(Hp, 4)], EquipmentStats.Abilities(tables, row, grade: 2, level: 3));
        // GrowID lists two grades, so grade 3 has no growth row and yields no stats at all, not
        // even the base 10.
        Assert.Empty(EquipmentStats.Abilities(tables, row, grade: 3, level: 3));
    }

    [Fact]
    public void Stigma_options_count_up_to_its_level()
    {
        tables.Set(
            new StigmaMainOptionData
            {
                ID = 1,
                Kind = 11,
                Value = 5,
            }
        );
        tables.Set(
            new StigmaSubRandomData
            {
                ID = 2,
                Kind = 12,
                Value = 1,
            }
        );
        tables.Set(
            new StigmaSubBuildUpData
            {
                ID = 2,
                Kind = 13,
                Value = 8,
            }
        );
        // Rating 3 reaches the first step but not the one at 6. The ids 0 and 99 have no row and
        // are passed over.
        StigmaStep[] steps = [new(3, [2, 0], [2], [99]), new(6, [], [], [2])];

        // The main option is the row's 5 plus MainValue 4, so 9.
        Assert.Equal(
            [new(Attack, 9), new(Defence, 1), new(Hp, 8)],
            StigmaStats.EveryOption(tables, new() { Rating = 3, MainValue = 4 }, 1, steps)
        );
    }

    /// <summary>
    /// Level 1 needs 10, level 2 needs 20: 5 + 26 = 31 leaves 1 at level 3. At the cap the
    /// remainder is dropped to 0. The last case would overflow an int when added to the 5 already
    /// held, and must still end at the cap.
    /// </summary>
    [Theory]
    [InlineData(4, 1, 9)]
    [InlineData(5, 2, 0)]
    [InlineData(26, 3, 1)]
    [InlineData(int.MaxValue, 4, 0)]
    public void Experience_carries_over_until_the_cap(int gained, int level, int exp) =>
        Assert.Equal(new(level, exp), Experience.Gain(new(1, 5), gained, maxLevel: 4, neededAt: at => at * 10));

    [Fact]
    public void Attribute_values_add_up_while_the_last_reached_effect_wins()
    {
        tables.Set<VantorelAttributeData>(
            new()
            {
                ID = 1,
                VantorelGrade = 1,
                AbilityValue = [30, 40],
            },
            new()
            {
                ID = 2,
                VantorelGrade = 2,
                AbilityValue = [700, 800],
            },
            new()
            {
                ID = 3,
                VantorelGrade = 3,
                AbilityType = 1,
                AbilityValue = [5, 10],
            },
            new()
            {
                ID = 4,
                VantorelGrade = 3,
                AbilityType = 5,
                AbilityValue = [701],
            }
        );
        // Node 99 has no row and is ignored by the grade. Levels pick from AbilityValue counting
        // from one, so node 3 at level 2 gives 10, which joins the 30 of row 1 to make 40.
        LearnedNode[] nodes = [new(1, 1), new(3, 2), new(4, 1), new(99, 1)];

        Assert.Equal(3, VantorelTree.Grade(tables, nodes));
        Assert.Equal(40, VantorelTree.AbilityValue(tables, nodes, eAttributeAbilityType.Restriction, usedGrade: 1));
        // No effect yields -1. Row 2 is not among the nodes, yet grade 2 gives its 700; at grade 3
        // the learned node 4 replaces it with 701.
        Assert.Equal(
            [-1, 700, 701],
            Enumerable
                .Range(1, 3)
                .Select(grade => VantorelTree.AbnormalId(tables, nodes, eAttributeAbnormalType.Buff, grade))
        );
    }

    /// <summary>
    /// Both thresholds are inclusive. The data lists the player level before the love level, while
    /// IsOpen takes the pair the other way round.
    /// </summary>
    [Theory]
    [InlineData(eStigmaSlotType.Dovu, 20, 5, 0, 1, 19, false)] // without love mode the player level alone counts
    [InlineData(eStigmaSlotType.Dovu, 20, 5, 0, 1, 20, true)]
    [InlineData(eStigmaSlotType.Zedazar, 1, 5, 0, 1, 19, true)]
    [InlineData(eStigmaSlotType.Zedazar, 30, 1, 7, 1, 1, true)] // with love mode a Zedazar socket asks her love alone
    [InlineData(eStigmaSlotType.Zedazar, 1, 2, 7, 1, 60, false)]
    [InlineData(eStigmaSlotType.Dovu, 30, 5, 7, 10, 25, false)] // a Dovu socket asks both
    [InlineData(eStigmaSlotType.Dovu, 30, 5, 7, 10, 30, true)]
    public void A_socket_opens_by_love_for_zedazar_and_also_by_player_level_for_dovu(
        eStigmaSlotType type,
        int openUser,
        int openLove,
        int attractId,
        int love,
        int user,
        bool open
    ) => Assert.Equal(open, StigmaSockets.IsOpen(type, (openLove, openUser), attractId, love, user));
}
