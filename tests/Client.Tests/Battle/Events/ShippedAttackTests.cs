/*
 * Plays attacks with figures copied from the templates on a small field built in the constructor:
 * two facing sides of five places, a ground and a battle controller handed to BattleExecutor. A
 * test puts units on places with Unit, chooses the attacker's skill, calls PlayBattle and lets
 * Host.RunUntil step the battle until the turn is over. The condition passed to RunUntil also
 * records extremes such as the farthest distance or the slowest clock, because these are gone
 * again by the time the turn ends.
 */
using Quillane.Client.Battle;
using Quillane.Engine.Physics;

namespace Quillane.Client.Tests.Battle.Events;

/// <summary>
/// The shipped attacks that move their heroine, throw a blade out and back, blast rubble about, slow time or speak,
/// each played through a real exchange of real figures on a field until the turn ends.
/// </summary>
public sealed class ShippedAttackTests : GameTest
{
    readonly BattleField m_Field;

    public ShippedAttackTests()
    {
        // The cut-ins of active skills need the battle's screens; without them a skill starts at once.
        Defines.UseSkillIllustScreen = false;
        var stage = new SceneObject("Field");
        // The box is 40 high and centred at -20, so its top lies at height 0, where the places
        // are.
        var ground = new SceneObject("Ground") { LocalPosition = new(0, -20, 0) };
        ground.Add(new BoxCollider { Size = new(60, 40, 60) });
        ground.SetParent(stage);
        m_Field = stage.Add<BattleField>();
        m_Field.Enabled = false;
        // The sides stand at -3 and 4, which leaves 7 units between the lines for a rush to cross.
        m_Field.AllyGroup = Side(stage, Team.Ally, -3);
        m_Field.EnemyGroup = Side(stage, Team.Enemy, 4);
        var controller = new SceneObject("Battle").Add<InGameController>();
        controller.IsBlueTurn = true;
        // The controller needs its turn and fields set before it is handed to the executor, and
        // the groups are attached before the stage is spawned.
        controller.Fields = [m_Field];
        BattleExecutor.Initialize(controller);
        stage.Spawn();
    }

    /// <summary>
    /// Names the trait that the switch at the end of the test looks for. Rush and Voice are the
    /// kinds that may leave home; the others must stay within 0.05 of it.
    /// </summary>
    public enum Kind
    {
        Rush,
        Boomerang,
        Blast,
        Slow,
        Voice,
        Cheer,
        Ranged,
    }

    /// <summary>
    /// The second number is the unit's id and the third the skill type to look for in her cabinet.
    /// One figure can appear twice with different types, as nessaro does with 2 and 0.
    /// </summary>
    [Theory]
    [InlineData("figures/jorra", 10021, 2, Kind.Rush)]
    [InlineData("figures/kavi", 10051, 2, Kind.Rush)]
    [InlineData("figures/tessumi", 10101, 2, Kind.Rush)]
    [InlineData("figures/gadda", 10071, 2, Kind.Rush)]
    [InlineData("figures/velmira", 10061, 2, Kind.Boomerang)]
    [InlineData("figures/ilvessa", 10081, 2, Kind.Blast)]
    [InlineData("figures/nessaro", 10111, 2, Kind.Slow)]
    [InlineData("figures/corvanthea", 10011, 0, Kind.Voice)]
    [InlineData("figures/brisolde", 10031, 3, Kind.Cheer)]
    // Gunners, archers and casters strike from where they stand.
    [InlineData("figures/rosavelle", 10041, 0, Kind.Ranged)]
    [InlineData("figures/xantelle", 10121, 0, Kind.Ranged)]
    [InlineData("figures/lindquell", 10091, 0, Kind.Ranged)]
    [InlineData("figures/nessaro", 10111, 0, Kind.Ranged)]
    [InlineData("figures/watcher", 90071, 0, Kind.Ranged)]
    public void An_attack_plays_its_clips_and_its_turn_ends_with_the_unit_home(
        string path,
        int id,
        int attackType,
        Kind kind
    )
    {
        // Place 2 is the middle one at x = 0, and the foes take places 1 and 3 at x = -2.2 and
        // 2.2, so they stand on either side of the attacker's line.
        var attacker = Unit(m_Field.AllyGroup, 2, path, id);
        attacker.IsLeader = true;
        Player[] foes =
        [
            Unit(m_Field.EnemyGroup, 1, "figures/shardling", 90011),
            Unit(m_Field.EnemyGroup, 3, "figures/hound", 90021),
        ];
        Host.Run(0.5f);
        // Ten million hit points keep the foes standing, so the exchange does not turn into a
        // death.
        foreach (var foe in foes)
            (foe.MaxHp, foe.Hp) = (10_000_000, 10_000_000);
        var cabinet = (ZedazarSkillCabinet)attacker.SkillCabinet!;
        // Takes the first filled slot whose skill row has the wanted type, in the order normal, A,
        // B. Empty slots are skipped before the lookup, and First throws if no slot matches, which
        // exposes a wrong row in the test data.
        cabinet.CurrentSkill = (IActiveSkill)
            new ISkill?[] { cabinet.NormalSkill, cabinet.ATypeActive, cabinet.BTypeActive }.First(skill =>
                skill is not null && DataStorage.Find<SkillData>(skill.Id)!.SkillType == attackType
            )!;
        cabinet.AttackType = attackType;
        // Type 3 is the cheer, which the attacker plays on herself.
        IPlayer[] targets = attackType == 3 ? [attacker] : foes;

        // Read after the first half second, once the unit has had time to take its place.
        var home = attacker.Object.Position;
        float farthest = 0,
            slowest = Clock.Scale,
            rubbleRise = 0;
        bool blade = false;
        BattleExecutor.PlayBattle(attacker, targets);
        Assert.True(
            Host.RunUntil(
                () =>
                {
                    // The values are gathered inside the condition because a dash, a slowed clock
                    // or a flying blade can begin and end between two calls from the test.
                    farthest = Math.Max(farthest, Vector3.Distance(home, attacker.Object.Position));
                    slowest = Math.Min(slowest, Clock.Scale);
                    blade |= SceneDirector.FindAll<BoomerangEventClip>().Count > 0;
                    foreach (var shard in SceneDirector.FindAll<RigidBody>().Where(body => body.Object.Name == "Shard"))
                        rubbleRise = Math.Max(rubbleRise, shard.Velocity.Y);
                    return !attacker.Turn && attacker.BeCounted;
                },
                20
            )
        );
        // Gives what outlasts the turn time to finish: the unit must be home, the clock back at 1
        // and the boomerang gone.
        Host.Run(1.5f);

        Assert.InRange(Vector3.Distance(home, attacker.Object.Position), 0, 0.05f);
        Assert.Equal(1, Clock.Scale);
        // A played sound shows up as a child of the animator's object that bears the sound's name.
        var heard = attacker.Animator!.Object.Children.Select(child => child.Name).ToArray();
        switch (kind)
        {
            case Kind.Rush:
                Assert.True(farthest > 2, $"{path} went {farthest} from home");
                break;
            case Kind.Boomerang:
                Assert.True(blade);
                Assert.Empty(SceneDirector.FindAll<BoomerangEventClip>());
                break;
            case Kind.Blast:
                // Looks at the highest upward speed of a shard, so rubble that merely falls or
                // slides does not pass.
                Assert.True(rubbleRise > 2, $"the rubble rose at {rubbleRise}");
                break;
            case Kind.Slow:
                Assert.InRange(slowest, 0, 0.35f);
                break;
            case Kind.Voice:
                // The leader calls out as her normal attack rushes in.
                Assert.True(farthest > 2);
                Assert.Contains("voice_corvanthea_attack", heard);
                Assert.Contains("sfx_blades", heard);
                break;
            case Kind.Cheer:
                Assert.Contains("cheer_brisolde", heard);
                break;
        }
        if (kind is not (Kind.Rush or Kind.Voice))
            Assert.True(farthest < 0.05f, $"{path} left home by {farthest}");
        TakeErrors();
    }

    /// <summary>
    /// The range is the attacker's closest distance to the foe's place, with 0.1 of tolerance: 1.2
    /// to 1.4 for the shardling, 2.5 to 2.7 for the colossus.
    /// </summary>
    [Theory]
    [InlineData("figures/shardling", 90011, 1.3f)]
    [InlineData("figures/colossus", 91011, 2.6f)]
    public void A_rush_stops_at_its_opponents_contact_range(string path, int id, float range)
    {
        // Both units take the middle place, so the rush runs straight along z. For the shardling
        // the gap shrinks from 7 to about 1.3.
        var attacker = Unit(m_Field.AllyGroup, 2, "figures/corvanthea", 10011);
        var foe = Unit(m_Field.EnemyGroup, 2, path, id);
        Host.Run(0.5f);
        (foe.MaxHp, foe.Hp) = (10_000_000, 10_000_000);
        attacker.SkillCabinet!.ApplyNormal();
        attacker.SkillCabinet.AttackType = 0;
        var place = foe.Place!.Object.Position;
        float nearest = float.MaxValue;
        BattleExecutor.PlayBattle(attacker, [foe]);
        Assert.True(
            Host.RunUntil(
                () =>
                {
                    var at = attacker.Object.Position;
                    // Measured on the ground plane and from the foe's place, not her body, so
                    // neither a leap nor a recoil of the foe changes the result.
                    nearest = Math.Min(nearest, new Vector2(at.X - place.X, at.Z - place.Z).Length());
                    return !attacker.Turn;
                },
                20
            )
        );
        Assert.InRange(nearest, range - 0.1f, range + 0.1f);
        TakeErrors();
    }

    /// <summary>
    /// The order is an index into the side's five places, 0 to 4. Id and team are set before the
    /// place is assigned.
    /// </summary>
    Player Unit(PlayerGroup side, int order, string path, int id)
    {
        var unit = Templates.Find(path)!.Copy();
        var player = unit.Get<Player>()!;
        player.Id = id;
        player.TeamId = side.GroupId;
        player.Place = side.m_Places[order];
        return player;
    }

    /// <summary>
    /// Five places 2.2 apart and centred on the side: x = -4.4, -2.2, 0, 2.2 and 4.4. Enemy places
    /// are turned by 180 degrees to face the allies.
    /// </summary>
    static PlayerGroup Side(SceneObject field, int team, float z)
    {
        var side = new SceneObject(team == Team.Ally ? "AllyGroup" : "EnemyGroup") { LocalPosition = new(0, 0, z) };
        side.SetParent(field);
        var group = side.Add(new PlayerGroup { m_GroupId = team });
        group.m_Places =
        [
            .. Enumerable
                .Range(0, 5)
                .Select(order =>
                {
                    var spot = new SceneObject($"Place {order}")
                    {
                        LocalPosition = new((order - 2) * 2.2f, 0, 0),
                        LocalRotation = Quaternion.Euler(0, team == Team.Ally ? 0 : 180, 0),
                        Layer = GameLayers.Place,
                        Tag = ActorPlace.PlaceTag,
                    };
                    spot.SetParent(side);
                    spot.Add(new SphereCollider { Radius = 1.2f, Enabled = false });
                    return spot.Add(new ActorPlace { PlaceOrder = order });
                }),
        ];
        return group;
    }
}
