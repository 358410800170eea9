using Quillane.Client.Battle;
using Quillane.Client.Core;
using Quillane.Client.Figures;
using Quillane.Engine.Physics;
using QuillaneGames.DataSet;

namespace Quillane.TestScenes;

/// <summary>
/// "SkillEffects" stands three heroines against three Dovu on the plaza and has them attack in turn through their
/// animators: Ilvessa's shells at 1 s, Rosavelle's beam at 4 s, Ilvessa's heal over her side at 7 s
/// and Xantelle's gun drone at 10 s. The hits
/// land as in a battle, through the units' own receivers.
/// </summary>
sealed class SkillEffectSamples : GameArea
{
    static readonly (string Figure, int Character)[] s_Heroines =
    [
        ("figures/rosavelle", 10041),
        ("figures/ilvessa", 10081),
        ("figures/xantelle", 10121),
    ];

    static readonly (string Figure, int Character)[] s_Dovu =
    [
        ("figures/shardling", 90011),
        ("figures/hound", 90021),
        ("figures/reaver", 90031),
    ];

    public override void Register() =>
        SceneCatalogue.Register("SkillEffects", () => [FigureFactory.Shared.Place("plaza")!, Stage()]);

    static SceneObject Stage()
    {
        var stage = new SceneObject("Stage");
        var eye = new SceneObject("Camera") { LocalPosition = new(0, 11f, -15.5f), LocalEulerAngles = new(28, 0, 0) };
        eye.Add(new Camera { FieldOfView = 46, CullingMask = ~(1 << Layers.UI) });
        eye.SetParent(stage);
        var field = new SceneObject("Field");
        field.SetParent(stage);
        var battleField = field.Add<BattleField>();
        battleField.Enabled = false;
        battleField.AllyGroup = Side(field, "AllyGroup", Team.Ally, s_Heroines, z: -1.5f);
        battleField.EnemyGroup = Side(field, "EnemyGroup", Team.Enemy, s_Dovu, z: 5.5f);
        stage.Add(new Director { Field = battleField });
        return stage;
    }

    static PlayerGroup Side(SceneObject field, string name, int team, (string Figure, int Character)[] cast, float z)
    {
        var side = new SceneObject(name) { LocalPosition = new(0, 0, z) };
        side.SetParent(field);
        var group = side.Add(new PlayerGroup { m_GroupId = team });
        group.m_Places =
        [
            .. cast.Select(
                (member, order) =>
                {
                    var spot = new SceneObject($"Place {order}")
                    {
                        LocalPosition = new((order - 1) * 2.6f, 0, order == 1 ? 0.8f : 0),
                        LocalRotation = Quaternion.Euler(0, team == Team.Ally ? 0 : 180, 0),
                        Layer = GameLayers.Place,
                        Tag = ActorPlace.PlaceTag,
                    };
                    spot.SetParent(side);
                    spot.Add(new SphereCollider { Radius = 1.2f, Enabled = false });
                    var place = spot.Add(new ActorPlace { PlaceOrder = order });
                    var unit = Templates.Find(member.Figure)!.Copy();
                    var player = unit.Get<Player>()!;
                    player.Id = member.Character;
                    player.TeamId = team;
                    player.Place = place;
                    return place;
                }
            ),
        ];
        return group;
    }

    /// <summary>Plays the attacks in their order, each at its time.</summary>
    sealed class Director : Script
    {
        public BattleField Field = null!;

        protected override void OnFirstFrame() => StartRoutine(Play());

        System.Collections.IEnumerator Play()
        {
            var controller = new SceneObject("Battle").Add<InGameController>();
            controller.IsBlueTurn = true;
            controller.Fields = [Field];
            BattleExecutor.Initialize(controller);
            var heroines = Field.AllyGroup.m_Places.Select(place => (Player)place.LocatedActor!).ToArray();
            var dovu = Field.EnemyGroup.m_Places.Select(place => (ISkillCharacter)place.LocatedActor!).ToArray();
            yield return Wait.Seconds(1);
            Attack(heroines[1], attackType: 2, dovu);
            yield return Wait.Seconds(3);
            Attack(heroines[0], attackType: 2, dovu);
            yield return Wait.Seconds(3);
            Attack(heroines[1], attackType: 3, [.. heroines]);
            yield return Wait.Seconds(3);
            Attack(heroines[2], attackType: 2, dovu);
        }

        static void Attack(Player attacker, int attackType, ISkillCharacter[] targets)
        {
            var cabinet = (ZedazarSkillCabinet)attacker.SkillCabinet!;
            cabinet.CurrentSkill = (IActiveSkill)
                new[] { cabinet.ATypeActive, cabinet.BTypeActive }.First(skill =>
                    DataStorage.Find<SkillData>(skill!.Id)!.SkillType == attackType
                )!;
            foreach (var target in targets.OfType<Player>())
                target.ReadyForBattle = true;
            attacker.CombatService.Opponents = targets;
            attacker.Animator!.SetInteger("AttackType", attackType);
            attacker.Animator.SetTrigger("Attack");
        }
    }
}
