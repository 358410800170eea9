using Quillane.Client.Battle;

namespace Quillane.Client.Tests.Battle;

/// <summary>A running battle for the rules: a controller with a seeded generator and its record.</summary>
public abstract class RunningBattleTest : GameTest, IDisposable
{
    static readonly List<InGameController> s_Controllers = [];

    protected readonly InGameController Controller;

    protected RunningBattleTest()
    {
        Controller = NewController();
        Seed(1);
    }

    /// <summary>A registered controller, taken away again when the test ends so that no later test sees a battle.</summary>
    protected static InGameController NewController()
    {
        var controller = new SceneObject("Battle").Add<InGameController>();
        BattleExecutor.Initialize(controller);
        s_Controllers.Add(controller);
        return controller;
    }

    void IDisposable.Dispose()
    {
        foreach (var controller in s_Controllers)
            controller.Object.DestroyNow();
        s_Controllers.Clear();
        Dispose();
    }

    protected void Seed(uint seed) => Controller.FastRandom.Reinitialise(seed);

    /// <summary>A seed whose next draws below the bounds are the values asked for, so that a test can name its rolls.</summary>
    protected void SeedFor(params (int Value, int Total)[] draws)
    {
        for (uint seed = 1; seed < 5_000_000; seed++)
        {
            var random = new FastRandom(seed);
            if (draws.All(draw => random.Next(draw.Total) == draw.Value))
            {
                Seed(seed);
                return;
            }
        }
        throw new InvalidOperationException("No seed gives those draws.");
    }

    protected RandomInfo[] Draws => Controller.BattleInformation.RandomInfos;

    /// <summary>Status-effect rows of a test, beside the shipped ones.</summary>
    protected static void AddRows(params BuffData[] rows)
    {
        SetRows<BuffData>([.. DataStorage.All<BuffData>(row => rows.All(added => added.ID != row.ID)), .. rows]);
    }

    /// <summary>Skill rows of a test, beside the shipped ones.</summary>
    protected static void AddSkills(params SkillData[] rows)
    {
        SetRows<SkillData>([.. DataStorage.All<SkillData>(row => rows.All(added => added.ID != row.ID)), .. rows]);
    }

    /// <summary>A side of units on places in the order given.</summary>
    protected static PlayerGroup Side(int team, params Player[] units)
    {
        var side = new SceneObject($"Side {team}").Add<PlayerGroup>();
        side.m_GroupId = team;
        side.m_Places =
        [
            .. units.Select(
                (unit, order) =>
                {
                    var place = new SceneObject($"Place {order}").Add<ActorPlace>();
                    place.PlaceOrder = order;
                    unit.Place = place;
                    return place;
                }
            ),
        ];
        side.CollectPlayers();
        return side;
    }

    /// <summary>Makes the two sides the current field's.</summary>
    protected static void Field(PlayerGroup ally, PlayerGroup enemy, bool lastField = true)
    {
        var field = new SceneObject("Field").Add<BattleField>();
        (field.AllyGroup, field.EnemyGroup) = (ally, enemy);
        BattleExecutor.InGameController!.Fields = lastField
            ? [field]
            : [field, new SceneObject("Next").Add<BattleField>()];
    }

    protected static BuffData Row(
        int id,
        eBuffType type,
        int overlapValue,
        params (AbnormalType Kind, int Value, int Add, int Add2)[] entries
    ) => Row(id, type, AbnormalOverlapType.None, overlapValue, entries);

    protected static BuffData Row(
        int id,
        eBuffType type,
        AbnormalOverlapType overlap,
        int overlapValue,
        params (AbnormalType Kind, int Value, int Add, int Add2)[] entries
    ) =>
        new()
        {
            ID = id,
            Name = $"Effect {id}",
            Icon = "status_attack_up",
            Type = (int)type,
            OverlapType = (int)overlap,
            OverlapValue = overlapValue,
            BuffType = [.. entries.Select(entry => (int)entry.Kind)],
            BuffTypeValue = [.. entries.Select(entry => entry.Value)],
            BuffTypeValueAdd = [.. entries.Select(entry => entry.Add)],
            BuffTypeValueAdd_2 = [.. entries.Select(entry => entry.Add2)],
        };

    /// <summary>One request as a skill makes it: one roll, then the carrier's own rules.</summary>
    protected static void Apply(
        ICharacter slave,
        int id,
        int turns = -1,
        ICharacter? master = null,
        bool fromLeader = false
    ) =>
        slave.AbnormalPoint.ApplyAbnormal(
            new AbnormalPowerPoint.AbnormalArgs
            {
                AbnormalId = id,
                TurnCount = turns,
                Master = master ?? slave,
                Slave = slave,
                FromLeader = fromLeader,
            }
        );
}
