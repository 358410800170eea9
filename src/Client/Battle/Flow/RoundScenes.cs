using Quillane.Client.BattleUI;
using Quillane.Client.Core;
using Quillane.Engine.Sequences;

namespace Quillane.Client.Battle;

/// <summary>
/// Builds the round scenes that stage rows name, such as "BattleRounds2": the battle controller, the party builder
/// and one field per round of the stage, each with its camera and the two sides' places. The first field opens with
/// an arrangement sequence (the only path that places the party); the last closes with the victory sequence, which
/// cheers and then shows the result.
/// </summary>
public static class RoundScenes
{
    public const string Prefix = "BattleRounds";

    /// <summary>The x of the five heroine places, by place order; 2 is the middle.</summary>
    static readonly float[] s_lanes = [-2.5f, -1.25f, 0, 1.25f, 2.5f];
    const float SideDistance = 2.6f;
    const float PlaceRadius = 0.7f;
    const float ArrangeSeconds = 0.9f;

    /// <summary>
    /// Where a field's camera stands and the point it looks at: far enough back, and turned enough towards the
    /// left, that the whole party and its plates are on screen beside the enemies.
    /// </summary>
    static readonly Vector3 CameraTarget = new(-1.05f, 0.6f, 0.6f);
    static readonly Vector3 CameraPosition = CameraTarget + new Vector3(5.1f, 4.4f, -12.4f) * 1.12f;

    /// <summary>The field of view of a battle field's camera, in degrees, before any zoom.</summary>
    public const float FieldOfView = 48;

    /// <summary>The layers that a unit's model passes through as it waits, attacks, is struck or enters as a boss.</summary>
    static readonly string[] UnitLayers =
    [
        nameof(GameLayers.Character),
        nameof(GameLayers.Attacker),
        nameof(GameLayers.Defender),
        nameof(GameLayers.Boss),
    ];

    /// <summary>Seconds into the victory sequence at which the heroines cheer, and at which the result opens.</summary>
    public const float VictoryAt = 0.4f;
    public const float ResultAt = 2.4f;

    /// <summary>The combo attack's tap goals: the top rating, the first rating, and the count that starts the bars.</summary>
    static readonly int[] ComboTargets = [30, 15, 0];

    public static void Register()
    {
        for (int rounds = 1; rounds <= 3; rounds++)
        {
            int count = rounds;
            SceneCatalogue.Register($"{Prefix}{count}", () => Build(count));
        }
    }

    /// <summary>The rounds of the stage being fought, or else the number in the scene's name.</summary>
    public static SceneObject Build(int rounds)
    {
        if (StageExtensions.FindStageData(InGameController.StageId) is { MaxRound: > 0 } stage)
            rounds = stage.MaxRound;
        var mode = Stages.BattleFormationScene.SceneType;
        return Build($"{Prefix}{rounds}", rounds, ControllerOf(mode), InventoryOf(mode));
    }

    /// <summary>The same fields under a controller and a party builder of the caller's, as a test scene has them.</summary>
    public static SceneObject Build(string name, int rounds, InGameController battleController, UserInventory inventory)
    {
        var root = new SceneObject(name);
        var mode = Stages.BattleFormationScene.SceneType;
        var fields = Enumerable.Range(0, rounds).Select(i => Field(mode, i, i == 0, i == rounds - 1)).ToArray();
        foreach (var field in fields)
            field.Object.SetParent(root);
        var controller = root.Add(battleController);
        controller.Fields = fields;
        root.Add(
            new CoordinatedAttack
            {
                m_CastScene = VantorelAttackScenes.CastScene,
                m_ComboScene = VantorelAttackScenes.ComboScene,
                m_FinishScene = VantorelAttackScenes.FinishScene,
                m_TargetComboCounts = ComboTargets,
            }
        );
        root.Add(new ChangeCharacterTint { m_CharacterColor = new(0.35f, 0.35f, 0.4f) });
        var marker = SelectionMarkersArea.AttackerMarker();
        marker.SetParent(root);
        marker.Active = false;
        root.Add(new AttackerIndicator { m_AttackterIndicatorInstance = marker });
        root.Add(inventory);
        root.Add(new BattleStarter());
        foreach (var field in fields)
        {
            if (field.NextBattleSequencer is { } victory)
            {
                victory
                    .At(0, null, new USChangeVictoryActor())
                    .At(VictoryAt, null, new USVictoryActors())
                    .At(ResultAt, null, new USDisplayGameResult { m_InGameController = controller });
                victory.Duration = ResultAt + 0.1f;
            }
        }
        return root;
    }

    /// <summary>The arena, the abyss, the prologue and the raid play under controllers of their own.</summary>
    static InGameController ControllerOf(eBattleFormationSceneType mode) =>
        mode switch
        {
            eBattleFormationSceneType.Pvp => new PVPInGameController(),
            eBattleFormationSceneType.AbyssMode => new AbyssInGameController(),
            eBattleFormationSceneType.PrologueMode => new PrologueInGameController(),
            eBattleFormationSceneType.Raid => new RaidInGameController(),
            _ => new InGameController(),
        };

    /// <summary>The prologue's party and friend; every other mode's party comes from the begin-battle reply.</summary>
    static UserInventory InventoryOf(eBattleFormationSceneType mode) =>
        mode switch
        {
            eBattleFormationSceneType.PrologueMode => new PrologueUserInventory
            {
                m_ActorIds = PrologueParty,
                m_FriendId = PrologueFriend,
            },
            eBattleFormationSceneType.Pvp => new PVPUserInventory(),
            eBattleFormationSceneType.Raid => new RaidUserInventory(),
            _ => new UserInventory(),
        };

    /// <summary>Corvanthea leads Jorra, Brisolde, Kavi and Ilvessa; Rosavelle comes as the friend.</summary>
    public static readonly int[] PrologueParty = [10011, 10021, 10031, 10051, 10081];
    public const int PrologueFriend = 10041;

    static BattleField FieldOf(eBattleFormationSceneType mode) =>
        mode switch
        {
            eBattleFormationSceneType.Pvp => new PVPBattleField(),
            eBattleFormationSceneType.AbyssMode => new AbyssBattleField(),
            eBattleFormationSceneType.PrologueMode => new PrologueBattleField(),
            eBattleFormationSceneType.Raid => new RaidBattleField(),
            _ => new BattleField(),
        };

    static BattleField Field(eBattleFormationSceneType mode, int index, bool isFirst, bool isLast)
    {
        var rig = new SceneObject("CameraRig");
        var eye = new SceneObject("FieldCamera") { LocalPosition = CameraPosition };
        eye.LocalRotation = Quaternion.Looking(CameraTarget - CameraPosition);
        var camera = eye.Add(
            new Camera
            {
                FieldOfView = FieldOfView,
                Depth = 0,
                CullingMask = ~(1 << Layers.UI),
            }
        );
        eye.Add<AutoCameraRotator>();
        // A tap on a unit chooses it; the battle display's controls and popups stand in front of the field.
        eye.Add(
            new MouseManipulator
            {
                TargetCamera = camera,
                m_LayerMasks = [.. UnitLayers],
                m_ExcludeLayerMasks = ["UI"],
            }
        );
        var field = FieldOf(mode);
        // The arena's rear view turns and moves the camera by a rig of its own between the field's rig and the eye.
        if (field is PVPBattleField arena)
        {
            arena.m_CameraRootBack = new SceneObject("CameraRootBack");
            arena.m_CameraRootBack.SetParent(rig);
            eye.SetParent(arena.m_CameraRootBack);
        }
        else
            eye.SetParent(rig);
        eye.Active = index == 0;

        field.FieldCamera = camera;
        field.AllyGroup = Side("AllyGroup", Team.Ally, -SideDistance, [-4, -2, 0, 2, 4, 0]);
        field.EnemyGroup = Side("EnemyGroup", Team.Enemy, SideDistance, [4, 2, 0, -2, -4, 0]);
        new SceneObject($"Field{index}", rig).Add(field);
        field.AllyGroup.Object.SetParent(field.Object);
        field.EnemyGroup.Object.SetParent(field.Object);
        Ground().SetParent(field.Object);
        if (isFirst)
            field.ArrangeBattleSequencer = Sequence(field.Object, "ArrangeSequence", ArrangeSeconds);
        if (isLast)
            field.NextBattleSequencer = Sequence(field.Object, "VictorySequence", ResultAt + 0.1f);
        return field;
    }

    /// <summary>
    /// What a thrown unit lands on: a slab whose top is the field's floor, deep enough that a body whose collider
    /// flickers in flight is always pushed back up through the top.
    /// </summary>
    static SceneObject Ground()
    {
        var ground = new SceneObject("Ground") { LocalPosition = new(0, -20, 0), Layer = GameLayers.Ground };
        ground.Add(new BoxCollider { Size = new(60, 40, 60) });
        return ground;
    }

    static CutScene Sequence(SceneObject field, string name, float seconds)
    {
        var holder = new SceneObject(name);
        holder.SetParent(field);
        var sequence = holder.Add(new CutScene { Duration = seconds });
        return sequence;
    }

    static PlayerGroup Side(string name, int team, float z, float[] cameraAngles)
    {
        var facing = Quaternion.Euler(0, team == Team.Ally ? 0 : 180, 0);
        var places = new ActorPlace[6];
        var side = new SceneObject(name);
        for (int order = 0; order < places.Length; order++)
        {
            bool isLimiter = order == 5;
            var spot = new SceneObject($"Place{order}")
            {
                Tag = ActorPlace.PlaceTag,
                Layer = GameLayers.Place,
                LocalPosition = isLimiter
                    ? new(0, 0, z + Math.Sign(z) * 2.2f)
                    : new(s_lanes[order], 0, z + Math.Sign(z) * (order % 2 == 1 ? 0.6f : 0)),
                LocalRotation = facing,
            };
            spot.Add(
                new SphereCollider
                {
                    Radius = PlaceRadius,
                    IsTrigger = true,
                    Enabled = false,
                }
            );
            places[order] = spot.Add(
                new ActorPlace
                {
                    PlaceOrder = order,
                    ActorPlaceType = isLimiter ? eActorPlaceType.Limiter : eActorPlaceType.Zedazar,
                }
            );
            spot.SetParent(side);
        }
        return side.Add(
            new PlayerGroup
            {
                m_GroupId = team,
                m_Places = places,
                CameraAngles = cameraAngles,
            }
        );
    }

    /// <summary>Builds the party once the round scene is in, after the controller has made the enemies.</summary>
    sealed class BattleStarter : MonoBase
    {
        protected override void OnAwake()
        {
            base.OnAwake();
            if (Get<UserInventory>() is { } inventory && Get<InGameController>() is { } controller)
            {
                inventory.CreateUserActors(controller);
                controller.NowPlaying = true;
            }
        }
    }
}
