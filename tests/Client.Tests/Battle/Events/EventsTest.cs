using Quillane.Client.Battle;
using Quillane.Engine.Animation;
using Quillane.Engine.Physics;
using Quillane.Engine.Rendering;

namespace Quillane.Client.Tests.Battle.Events;

/// <summary>Units that stand on a field with link points and an event receiver, and record the hits they take.</summary>
public abstract class EventsTest : RunningBattleTest
{
    /// <summary>An attacker whose receiver fires and hits for her current skill.</summary>
    protected static (Target Unit, CharacterEventController Receiver) Attacker(int team = Team.Ally)
    {
        var unit = Target.Make(team, withReceiver: true);
        return (unit, unit.Animator!.Object.Get<CharacterEventController>()!);
    }

    /// <summary>A field of the given sides, the ally group at the origin and the enemy group 8 m ahead.</summary>
    protected static BattleField Stand(Target[] allies, Target[] enemies)
    {
        var ally = Side(Team.Ally, allies);
        var enemy = Side(Team.Enemy, enemies);
        Field(ally, enemy);
        var field = BattleExecutor.CurrentField!;
        foreach (var unit in allies.Concat(enemies))
        {
            // A stand point as the field has them: a sphere on the place layer, on while its unit is to be reached.
            var place = unit.Place!.Object;
            (place.Layer, place.Tag) = (GameLayers.Place, ActorPlace.PlaceTag);
            place.Add(new SphereCollider { Radius = 1, Enabled = false });
            place.Spawn();
        }
        foreach (var root in (SceneObject[])[field.Object, ally.Object, enemy.Object])
            root.Spawn();
        field.Object.Position = new(0, 0, 4);
        enemy.Object.Position = new(0, 0, 8);
        for (int i = 0; i < enemies.Length; i++)
            enemies[i].Place!.Object.Position = new(i * 2 - enemies.Length + 1, 0, 8);
        for (int i = 0; i < allies.Length; i++)
            allies[i].Place!.Object.Position = new(i * 2 - allies.Length + 1, 0, 0);
        return field;
    }

    protected static SceneObject Template(string name, params AnimationEventClip[] clips)
    {
        var template = new SceneObject(name);
        foreach (var clip in clips)
            template.Add(clip);
        return template;
    }

    /// <summary>Marks an object that a test looks for in the scene.</summary>
    protected sealed class Marker : Script;

    protected static SceneObject Marked(string name)
    {
        var marked = new SceneObject(name);
        marked.Add<Marker>();
        return marked;
    }

    /// <summary>A skill row of a test, with its targeting.</summary>
    protected static void Skill(int id, int targetSet) =>
        AddSkills(
            new SkillData
            {
                ID = id,
                Name = $"Skill {id}",
                TargetSet = targetSet,
                TargetCount = 5,
                AttValue = 1000,
                AttType = 1,
            }
        );

    /// <summary>A heroine with a link point of each kind at her head, front, weapon and feet, and recorded hits.</summary>
    public sealed class Target : Zedazar
    {
        public readonly List<(ISkillCharacter? Attacker, DamageBlock Block)> Hits = [];

        public static Target Make(int team, bool withReceiver = false)
        {
            var unit = new SceneObject("Unit").Add<Target>();
            var model = new SceneObject("Model");
            model.SetParent(unit.Object);
            unit.m_Animator = model.Add<Animator>();
            model.Add(
                new EmotionExpresser
                {
                    EmotionGroups =
                    [
                        new EmotionGroup
                        {
                            Source = Material.Unlit(),
                            EmotionInfos = [new EmotionInfo { Expression = EmotionType.FaintTypeA }],
                        },
                    ],
                }
            );
            unit.m_Hp = unit.m_MaxHp = 1000;
            unit.m_TeamId = team;
            LinkPoint[][] points =
            [
                Point(unit, "link_head", 1.6f, eLinkPointType.PlayerHead, eLinkPointType.EnemyHead),
                Point(unit, "link_front", 1.0f, eLinkPointType.PlayerFront, eLinkPointType.EnemyFront),
                Point(unit, "link_weapon", 1.2f, eLinkPointType.PlayerWeapon, eLinkPointType.EnemyWeapon),
                Point(unit, "link_standard", 0, eLinkPointType.PlayerStandard, eLinkPointType.EnemyStandard),
            ];
            unit.LinkPoint.LinkPoints = [.. points.SelectMany(point => point)];
            if (withReceiver)
                model.Add<CharacterEventController>();
            unit.Object.Spawn();
            return unit;
        }

        public Target WithSkill(int skillId, eSkillType type = eSkillType.NormalSkill)
        {
            m_SkillCabinet = TestHeroine.CabinetWith(this, skillId, type);
            return this;
        }

        /// <summary>The cabinet that a test gave stays; without one the unit has an empty cabinet.</summary>
        public override SkillCabinetBuilder TakeSkillCabinetBuilder() => new Kept(m_SkillCabinet);

        sealed class Kept(SkillCabinet? cabinet) : SkillCabinetBuilder
        {
            public override SkillCabinet? BuildCabinet(SkillCharacter character) =>
                cabinet ?? base.BuildCabinet(character);
        }

        public void SetGrade(int grade) => m_Grade = grade;

        public override void Hit(ISkillCharacter? attacker, DamageBlock damageBlock) =>
            Hits.Add((attacker, damageBlock));

        static LinkPoint[] Point(Target unit, string name, float height, eLinkPointType own, eLinkPointType aimed)
        {
            var bone = new SceneObject(name) { LocalPosition = new(0, height, 0.3f) };
            bone.SetParent(unit.Object);
            return [new() { Type = own, Point = bone }, new() { Type = aimed, Point = bone }];
        }
    }
}
