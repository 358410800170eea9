using Quillane.Client.Battle;
using Quillane.Client.Stages;
using Quillane.Engine.Rendering;
using Quillane.Tables;

namespace Quillane.Client.Tests.Battle;

/// <summary>
/// Every class of the roster, and every shipped skill at every level, played through a real figure's animator to the
/// end of its turn against a real opponent: the motions of the class, the attack state of the skill, its hits and the
/// state that stops the turn.
/// </summary>
public sealed class RosterTurnTests : GameTest
{
    const string HeroineFigure = "figures/corvanthea";
    const int Heroine = 10011;
    const string EnemyFigure = "figures/shardling";
    const int Shardling = 90011;

    /// <summary>Game seconds: the longest skill with its cut-in takes far less.</summary>
    const float LongestTurn = 30;

    const string Roster = "src/Client/Battle/Roster/roster.csv";

    public static TheoryData<string, string> Classes()
    {
        var classes = new TheoryData<string, string>();
        foreach (var line in File.ReadAllLines(Path.Combine(RepositoryRoot(), Roster)).Skip(1))
            classes.Add(line.Split(',')[0], line.Split(',')[1]);
        return classes;
    }

    readonly TestRound m_Round;

    public RosterTurnTests()
    {
        BattleFormationScene.SceneType = eBattleFormationSceneType.MainStory;
        m_Round = TestRound.Build(Host, new SceneObject("FieldCamera").Add(new Camera { CullingMask = 0x7f }));
    }

    [Theory]
    [MemberData(nameof(Classes))]
    public void Each_skill_of_the_class_plays_to_the_end_of_its_turn(string actorClass, string baseClass)
    {
        // Heroine classes fight for the user, enemy classes for the other side, each against one of the other kind.
        bool isEnemy = baseClass == nameof(Dovu);
        var (own, opposing) = isEnemy ? (m_Round.Enemies, m_Round.Allies) : (m_Round.Allies, m_Round.Enemies);
        var unit = Put(own, isEnemy ? EnemyFigure : HeroineFigure, isEnemy ? Shardling : Heroine, actorClass);
        var target = Put(opposing, isEnemy ? HeroineFigure : EnemyFigure, isEnemy ? Heroine : Shardling, null);
        Assert.Equal(actorClass, unit.GetType().Name);
        var cabinet = Assert.IsType<ZedazarSkillCabinet>(unit.SkillCabinet);
        (m_Round.Field.Offense, m_Round.Field.Defense) = (own, opposing);
        IActiveSkill[] skills =
        [
            .. new[] { cabinet.NormalSkill, cabinet.ATypeActive, cabinet.BTypeActive }.OfType<IActiveSkill>(),
        ];
        Assert.NotEmpty(skills);

        foreach (var skill in skills)
            PlayToTheEnd(unit, skill, target);
        Assert.Empty(TakeErrors());
    }

    [Fact]
    public void Every_shipped_skill_plays_to_the_end_of_its_turn_on_the_figure_of_its_character()
    {
        ICharacterData[] characters =
        [
            .. DataStorage
                .All<CharacterData>(row => row.ID > 0)
                .Cast<ICharacterData>()
                .Concat(DataStorage.All<CharEnemyData>(row => row.ID > 0))
                .Where(row => DataStorage.Find<CharResourceData>(row.BaseResource) is { ModelResource.Length: > 0 }),
        ];
        var cast = new HashSet<int>();
        foreach (var character in characters)
        {
            bool isEnemy = character is CharEnemyData;
            var (own, opposing) = isEnemy ? (m_Round.Enemies, m_Round.Allies) : (m_Round.Allies, m_Round.Enemies);
            var figure = DataStorage.Find<CharResourceData>(character.BaseResource)!.ModelResource;
            var unit = Put(own, figure, character.ID, null);
            var target = Put(opposing, isEnemy ? HeroineFigure : EnemyFigure, isEnemy ? Heroine : Shardling, null);
            (m_Round.Field.Offense, m_Round.Field.Defense) = (own, opposing);
            foreach (
                var (type, first) in character
                    .SkillSlots()
                    .Where(slot => slot.ID > 0 && slot.Type < eSkillType.PassiveSkill)
            )
            {
                // Every level of the slot's skill.
                foreach (var row in DataStorage.All<SkillData>(row => row.ID / 10 == first / 10 && cast.Add(row.ID)))
                    PlayToTheEnd(unit, Cast(unit, type, row.ID), target);
            }
            unit.Object.DestroyNow();
            target.Object.DestroyNow();
            Host.Step();
        }
        Assert.NotEmpty(cast);
        // Every shipped skill that a character casts, and only those.
        Assert.Equal(
            DataStorage
                .All<SkillData>(row =>
                    characters.Any(character =>
                        character
                            .SkillSlots()
                            .Any(slot =>
                                slot.ID > 0 && slot.Type < eSkillType.PassiveSkill && slot.ID / 10 == row.ID / 10
                            )
                    )
                )
                .Select(row => row.ID)
                .Order(),
            cast.Order()
        );
        Assert.Empty(TakeErrors());
    }

    [Fact]
    public void A_counter_attack_is_one_turn_after_which_her_side_acts_afresh()
    {
        var heroine = Put(m_Round.Allies, HeroineFigure, Heroine, null);
        var enemy = Put(m_Round.Enemies, EnemyFigure, Shardling, null);
        (m_Round.Field.Offense, m_Round.Field.Defense) = (m_Round.Allies, m_Round.Enemies);
        (m_Round.Allies.Offense, m_Round.Enemies.Offense) = (true, false);
        // Struck by the heroine, the enemy drew her counter attack.
        (enemy.CounterAttack, enemy.CombatService.Attacker, enemy.BeCounted) = (true, heroine, true);
        m_Round.Field.Started = true;

        Host.Run(LongestTurn);

        Assert.Single(Logged, line => line.StartsWith("PlayBattle: ", StringComparison.Ordinal));
        Assert.True(heroine.Hp < heroine.MaxHp);
        Assert.False(enemy.CounterAttack);
        Assert.False(enemy.BeCounted);
        Assert.Empty(TakeErrors());
    }

    /// <summary>That skill in the unit's cabinet, as the slot's kind, made by the unit's own builder.</summary>
    static IActiveSkill Cast(Player unit, eSkillType type, int skillId)
    {
        var builder = (ZedazarSkillBuilder)unit.TakeSkillBuilder();
        var skill = (IActiveSkill)
            (
                type switch
                {
                    eSkillType.NormalSkill => builder.Build(skillId),
                    eSkillType.ActiveSkill => builder.ActiveBuilder.Build(skillId),
                    _ => builder.SupportBuilder.Build(skillId),
                }
            )!;
        (skill.SkillType, skill.SkillEnabled, skill.Character) = (type, true, (SkillCharacter)unit);
        var cabinet = (ZedazarSkillCabinet)unit.SkillCabinet!;
        if (type == eSkillType.NormalSkill)
            cabinet.NormalSkill = skill;
        else
            cabinet.ATypeActive = skill;
        cabinet.Skills.Add(skill);
        return skill;
    }

    /// <summary>The unit's turn with that skill, from the exchange to the state that stops it.</summary>
    void PlayToTheEnd(Player unit, IActiveSkill skill, Player target)
    {
        var (own, opposing) = (m_Round.Field.Offense!, m_Round.Field.Defense!);
        target.Hp = target.MaxHp;
        int before = target.Hp;
        var cabinet = unit.SkillCabinet!;
        cabinet.CurrentSkill = skill;
        cabinet.AttackType = DevelopExtensions.ToAttackType(skill);
        var targets = skill.FindTargets(own, opposing);
        Assert.True(targets is { Length: > 0 }, $"skill {skill.Id} finds no target");

        BattleExecutor.PlayBattle(unit, targets);

        Assert.True(
            Host.RunUntil(
                () => unit is { Turn: false, BeCounted: true } && own.BeingAllFree && opposing.BeingAllFree,
                LongestTurn
            ),
            $"skill {skill.Id} of {unit.GetType().Name} is still playing in {unit.Animator?.CurrentState.Name}"
        );
        Assert.True(
            skill.SkillType == eSkillType.SupportSkill || target.Hp < before,
            $"skill {skill.Id} of {unit.GetType().Name} dealt nothing"
        );
        own.ClearTurn();
        opposing.ClearTurn();
    }

    /// <summary>A figure on the side's second place, with the actor of that class or of its own.</summary>
    Player Put(PlayerGroup side, string figure, int id, string? actorClass)
    {
        var unit = m_Round.Figure(side, figure, id, actorClass);
        // Enough to take every skill without falling.
        unit.MaxHp = unit.Hp = 1_000_000;
        Host.Step();
        return unit;
    }

    static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Vantorel.slnx")))
                return folder.FullName;
        }
        throw new DirectoryNotFoundException("The repository was not found above the tests.");
    }
}
