using Quillane.Client.Battle;
using Quillane.Client.Core;
using Quillane.Client.Figures;
using Quillane.Engine.Physics;
using QuillaneGames.DataSet;

namespace Quillane.TestScenes;

/// <summary>
/// Staged fields where heroines attack three Dovu in turn through their animators, each at its time; the hits land as
/// in a battle, through the units' own receivers. "SkillEffects": Ilvessa's shells burst and throw their rubble at
/// 1 s, Rosavelle's beam at 4 s, Ilvessa's heal over her side at 7 s, Xantelle's gun drone at 10 s and Nessaro's
/// frost, which slows time, at 14 s. "SkillMoves": Velmira's scythe flies out and back at 1 s, Jorra rushes in at
/// 4 s, Kavi darts round to a flank at 7 s, Tessumi runs through her foe at 10 s and Gadda runs to the middle of the
/// field for her quake at 13 s.
/// </summary>
sealed class SkillEffectSamples : GameArea
{
    static readonly (string Figure, int Character)[] s_Heroines =
    [
        ("figures/rosavelle", 10041),
        ("figures/ilvessa", 10081),
        ("figures/xantelle", 10121),
        ("figures/nessaro", 10111),
    ];

    static readonly (string Figure, int Character)[] s_Movers =
    [
        ("figures/velmira", 10061),
        ("figures/jorra", 10021),
        ("figures/kavi", 10051),
        ("figures/tessumi", 10101),
        ("figures/gadda", 10071),
    ];

    static readonly (string Figure, int Character)[] s_Dovu =
    [
        ("figures/shardling", 90011),
        ("figures/hound", 90021),
        ("figures/reaver", 90031),
    ];

    // Who attacks, with which attack type and at whom, after how many seconds since the one before.
    static readonly (float Wait, int Heroine, int AttackType, bool OwnSide)[] s_Effects =
    [
        (1, 1, 2, false),
        (3, 0, 2, false),
        (3, 1, 3, true),
        (3, 2, 2, false),
        (4, 3, 2, false),
    ];

    static readonly (float Wait, int Heroine, int AttackType, bool OwnSide)[] s_Moves =
    [
        (1, 0, 2, false),
        (3, 1, 2, false),
        (3, 2, 2, false),
        (3, 3, 2, false),
        (3, 4, 2, false),
    ];

    public override void Register()
    {
        SceneCatalogue.Register(
            "SkillEffects",
            () => [FigureFactory.Shared.Place("plaza")!, Stage(s_Heroines, s_Effects)]
        );
        SceneCatalogue.Register("SkillMoves", () => [FigureFactory.Shared.Place("plaza")!, Stage(s_Movers, s_Moves)]);
    }

    static SceneObject Stage(
        (string Figure, int Character)[] heroines,
        (float Wait, int Heroine, int AttackType, bool OwnSide)[] script
    )
    {
        var stage = new SceneObject("Stage");
        // A wider line is seen from further back.
        float back = heroines.Length > 4 ? 1.3f : 1;
        var eye = new SceneObject("Camera")
        {
            LocalPosition = new(0, 11f * back, -15.5f * back + 1.5f * (back - 1)),
            LocalEulerAngles = new(28, 0, 0),
        };
        eye.Add(new Camera { FieldOfView = 46, CullingMask = ~(1 << Layers.UI) });
        eye.SetParent(stage);
        var field = new SceneObject("Field");
        field.SetParent(stage);
        var ground = new SceneObject("Ground") { LocalPosition = new(0, -20, 0) };
        ground.Add(new BoxCollider { Size = new(60, 40, 60) });
        ground.SetParent(field);
        var battleField = field.Add<BattleField>();
        battleField.Enabled = false;
        battleField.AllyGroup = Side(field, "AllyGroup", Team.Ally, heroines, z: -1.5f);
        battleField.EnemyGroup = Side(field, "EnemyGroup", Team.Enemy, s_Dovu, z: 5.5f);
        stage.Add(new Director { Field = battleField, Script = script });
        return stage;
    }

    static float Spacing(Array cast) =>
        cast.Length > 4 ? 2.2f
        : cast.Length > 3 ? 2.1f
        : 2.6f;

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
                        LocalPosition = new(
                            (order - (cast.Length - 1) / 2f) * Spacing(cast),
                            0,
                            order % 2 == 1 ? 0.8f : 0
                        ),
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
        public (float Wait, int Heroine, int AttackType, bool OwnSide)[] Script = [];

        protected override void OnFirstFrame() => StartRoutine(Play());

        System.Collections.IEnumerator Play()
        {
            var controller = new SceneObject("Battle").Add<InGameController>();
            controller.IsBlueTurn = true;
            controller.Fields = [Field];
            BattleExecutor.Initialize(controller);
            var heroines = Field.AllyGroup.m_Places.Select(place => (Player)place.LocatedActor!).ToArray();
            var dovu = Field.EnemyGroup.m_Places.Select(place => (ISkillCharacter)place.LocatedActor!).ToArray();
            foreach (var (wait, heroine, attackType, ownSide) in Script)
            {
                yield return Wait.Seconds(wait);
                // The Dovu stand up to every attack, so that each one finds them.
                foreach (var foe in dovu.OfType<Player>())
                    (foe.MaxHp, foe.Hp) = (10_000_000, 10_000_000);
                Attack(heroines[heroine], attackType, ownSide ? [.. heroines] : dovu);
            }
        }

        static void Attack(Player attacker, int attackType, ISkillCharacter[] targets)
        {
            var cabinet = (ZedazarSkillCabinet)attacker.SkillCabinet!;
            var skill = new[] { cabinet.ATypeActive, cabinet.BTypeActive }.First(skill =>
                DataStorage.Find<SkillData>(skill!.Id)!.SkillType == attackType
            )!;
            cabinet.CurrentSkill = (IActiveSkill)skill;
            targets = [.. targets.Take(Math.Max(1, DataStorage.Find<SkillData>(skill.Id)!.TargetCount))];
            foreach (var target in targets.OfType<Player>())
                target.ReadyForBattle = true;
            attacker.CombatService.Opponents = targets;
            attacker.Animator!.SetInteger("AttackType", attackType);
            attacker.Animator.SetTrigger("Attack");
        }
    }
}
