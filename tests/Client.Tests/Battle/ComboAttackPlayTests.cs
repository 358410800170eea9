using Quillane.Client.Battle;
using Quillane.Client.BattleUI;
using Quillane.Client.Net;
using Quillane.Client.Stages;
using Quillane.Engine.Rendering;

namespace Quillane.Client.Tests.Battle;

/// <summary>The combo attack from the partner's turn to its end, with its three scenes, on a field of real units.</summary>
public sealed class ComboAttackPlayTests : GameTest
{
    const int Heroine = 10011;
    const int Shardling = 90011;

    readonly InGameController m_Controller;
    readonly BattleField m_Field;
    readonly CoordinatedAttack m_Combo;
    readonly Camera m_FieldCamera;

    public ComboAttackPlayTests()
    {
        InGameController.StageId = 0;
        BattleFormationScene.SceneType = eBattleFormationSceneType.MainStory;
        RunnablePlayerPicker.PickPlayers.Clear();
        var root = new SceneObject("Round");
        var eye = new SceneObject("FieldCamera");
        m_FieldCamera = eye.Add(new Camera { CullingMask = 0x7f, Background = Color.Black });
        m_Field = new SceneObject("Field").Add(
            new BattleField
            {
                AllyGroup = Side(Team.Ally),
                EnemyGroup = Side(Team.Enemy),
                FieldCamera = m_FieldCamera,
            }
        );
        eye.SetParent(m_Field.Object);
        m_Field.AllyGroup.Object.SetParent(m_Field.Object);
        m_Field.EnemyGroup.Object.SetParent(m_Field.Object);
        m_Field.Object.SetParent(root);
        m_Controller = root.Add(new InGameController { Fields = [m_Field] });
        m_Combo = root.Add(
            new CoordinatedAttack
            {
                m_CastScene = VantorelAttackScenes.CastScene,
                m_ComboScene = VantorelAttackScenes.ComboScene,
                m_FinishScene = VantorelAttackScenes.FinishScene,
                m_TargetComboCounts = [30, 15, 0],
            }
        );
        root.Spawn();
        m_Field.Object.Active = true;
        Host.Step();
    }

    [Fact]
    public void The_partners_combo_holds_the_battle_counts_the_taps_strikes_every_enemy_and_gives_everything_back()
    {
        var heroines = new[] { Put(m_Field.AllyGroup, 1, Heroine), Put(m_Field.AllyGroup, 2, Heroine) };
        var enemies = new[] { Put(m_Field.EnemyGroup, 1, Shardling), Put(m_Field.EnemyGroup, 2, Shardling) };
        var limiter = Partner();
        Clock.Scale = 2;
        limiter.Attribute.IsCoordinatedAttack = true;

        BattleExecutor.PlayBattle(limiter, [.. enemies]);
        Assert.Equal(1f, Clock.Scale);
        Assert.True(m_Combo.IsFeverMode);
        Assert.True(SceneBase.Updater.HoldOn);
        Assert.Equal(0, m_FieldCamera.CullingMask);
        Assert.Equal(heroines, m_Combo.Attackers);

        Assert.True(
            Host.RunUntil(() => SceneDirector.FindScene(VantorelAttackScenes.ComboScene) is { IsLoaded: true })
        );
        Settle();
        Click("ComboTapArea");
        Click("ComboTapArea");
        Click("ComboTapArea");
        Assert.Equal(3, m_Combo.ComboCount);

        Assert.True(Host.RunUntil(() => !m_Combo.IsFeverMode, 20));
        Assert.All(enemies, enemy => Assert.True(enemy.Hp < enemy.MaxHp));
        Assert.All(enemies, enemy => Assert.False(enemy.CounterAttack));
        Assert.Equal(2f, Clock.Scale);
        Assert.Equal(0x7f, m_FieldCamera.CullingMask);
        Assert.Equal(Color.Black, m_FieldCamera.Background);
        Assert.True(Host.RunUntil(() => !limiter.JoinInTheBattle, 5));
        Assert.False(SceneBase.Updater.HoldOn);
        Settle();
        Assert.DoesNotContain(VantorelAttackScenes.FinishScene, OpenScenes);
        TakeErrors();
    }

    [Fact]
    public void A_finish_that_fells_the_last_enemy_for_its_slow_camera_still_gives_the_battle_back()
    {
        Put(m_Field.AllyGroup, 1, Heroine);
        var enemy = BattleFigures.Build("figures/shardling")!.Get<Zedazar>()!;
        enemy.Id = Shardling;
        enemy.TeamId = Team.Enemy;
        enemy.Object.Spawn();
        m_Field.EnemyGroup.Places[2].MakePair(enemy);
        Host.Step(2);
        m_Field.EnemyGroup.CollectPlayers();
        enemy.Hp = 1;
        // The rush of the combo's attack marks the slow camera that the enemy's fall shows.
        enemy.SlowCameraType = 1;
        var limiter = Partner();
        limiter.Attribute.IsCoordinatedAttack = true;

        BattleExecutor.PlayBattle(limiter, [enemy]);

        Assert.True(Host.RunUntil(() => !m_Combo.IsFeverMode, 30));
        Assert.True(enemy.IsDead);
        Assert.Equal(0x7f, m_FieldCamera.CullingMask);
        Assert.True(Host.RunUntil(() => limiter is { Turn: false }, 10));
        Assert.False(SceneBase.Updater.HoldOn);
        TakeErrors();
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("NoSuchCast", "NoSuchFinish")]
    public void Without_its_cast_and_finish_scenes_the_combo_still_strikes_and_ends_the_turn(string cast, string finish)
    {
        m_Combo.m_CastScene = cast;
        m_Combo.m_FinishScene = finish;
        Put(m_Field.AllyGroup, 1, Heroine);
        var enemy = Put(m_Field.EnemyGroup, 1, Shardling);
        var limiter = Partner();
        limiter.Attribute.IsCoordinatedAttack = true;

        BattleExecutor.PlayBattle(limiter, [enemy]);

        Assert.True(limiter.Turn);
        Assert.True(Host.RunUntil(() => limiter is { Turn: false, BeCounted: true }, 30));
        Assert.True(enemy.Hp < enemy.MaxHp);
        Assert.False(m_Combo.IsFeverMode);
        Assert.False(SceneBase.Updater.HoldOn);
        Assert.Equal(0x7f, m_FieldCamera.CullingMask);
        Assert.NotEmpty(TakeErrors());
    }

    Limiter Partner()
    {
        Networker.Data.Store(DataKeys.UserVantorel, 1000);
        var limiter = BattleFigures.Build("figures/aldren")!.Get<Limiter>()!;
        limiter.Attribute.AttributeInfos = [new(101, 1)];
        limiter.TeamId = Team.Ally;
        limiter.InGameController = m_Controller;
        limiter.Object.Spawn();
        m_Field.AllyGroup.Places[5].MakePair(limiter);
        Host.Step();
        m_Field.AllyGroup.CollectPlayers();
        return limiter;
    }

    Zedazar Put(PlayerGroup side, int order, int id)
    {
        var unit = SceneObject.Create($"Unit{order}").Add<Zedazar>();
        unit.Id = id;
        unit.TeamId = side.GroupId;
        side.Places[order].MakePair(unit);
        Host.Step();
        side.CollectPlayers();
        unit.Hp = unit.MaxHp = 5000;
        return unit;
    }

    static PlayerGroup Side(int team)
    {
        var places = Enumerable
            .Range(0, 6)
            .Select(order => new SceneObject($"Place{order}").Add(new ActorPlace { PlaceOrder = order }))
            .ToArray();
        var side = new SceneObject(team == Team.Ally ? "Allies" : "Enemies").Add(
            new PlayerGroup { m_GroupId = team, m_Places = places }
        );
        foreach (var place in places)
            place.Object.SetParent(side.Object);
        return side;
    }
}
