/*
 * Plays whole combo attacks on a small round and checks that what the combo takes from the battle
 * is returned. A test puts units on the field, marks the partner from Partner as a coordinated
 * attacker and starts the turn with BattleExecutor.PlayBattle. From there the host is stepped
 * until the combo leaves fever mode and the partner's turn ends. The recurring checks are the
 * update hold, the field camera's culling mask, the clock scale and the scenes left open.
 */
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

    readonly TestRound m_Round;
    readonly CoordinatedAttack m_Combo = new()
    {
        m_CastScene = VantorelAttackScenes.CastScene,
        m_ComboScene = VantorelAttackScenes.ComboScene,
        m_FinishScene = VantorelAttackScenes.FinishScene,
        m_TargetComboCounts = [30, 15, 0],
    };
    readonly Camera m_FieldCamera;

    public ComboAttackPlayTests()
    {
        BattleFormationScene.SceneType = eBattleFormationSceneType.MainStory;
        // A mask and background of its own, so that the tests can tell the restored camera
        // settings from ones the combo set.
        m_FieldCamera = new SceneObject("FieldCamera").Add(new Camera { CullingMask = 0x7f, Background = Color.Black });
        // The combo joins the round's root while the round is being built, next to the field it
        // will act on.
        m_Round = TestRound.Build(Host, m_FieldCamera, beside: root => root.Add(m_Combo));
    }

    [Fact]
    public void The_partners_combo_holds_the_battle_counts_the_taps_strikes_every_enemy_and_gives_everything_back()
    {
        var heroines = new[] { Put(m_Round.Allies, 1, Heroine), Put(m_Round.Allies, 2, Heroine) };
        var enemies = new[] { Put(m_Round.Enemies, 1, Shardling), Put(m_Round.Enemies, 2, Shardling) };
        var limiter = Partner();
        // Any scale but 1 will do: the combo must drop it to 1 while it plays and bring back 2 at
        // its end.
        Clock.Scale = 2;
        limiter.Attribute.IsCoordinatedAttack = true;

        BattleExecutor.PlayBattle(limiter, [.. enemies]);
        Assert.Equal(1f, Clock.Scale);
        Assert.True(m_Combo.IsFeverMode);
        Assert.True(SceneBase.Updater.HoldOn);
        // With an empty mask the field camera draws no layer, so the field is hidden behind the
        // combo's scenes.
        Assert.Equal(0, m_FieldCamera.CullingMask);
        Assert.Equal(heroines, m_Combo.Attackers);

        Assert.True(
            Host.RunUntil(() => SceneDirector.FindScene(VantorelAttackScenes.ComboScene) is { IsLoaded: true })
        );
        // Loaded does not yet mean ready for input, so the scene is given time to settle before
        // the tap area is clicked.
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
        // Fever mode ends before the partner has left the battle, so the hold is checked after
        // this second wait.
        Assert.True(Host.RunUntil(() => !limiter.JoinInTheBattle, 5));
        Assert.False(SceneBase.Updater.HoldOn);
        Settle();
        Assert.DoesNotContain(VantorelAttackScenes.FinishScene, OpenScenes);
        TakeErrors();
    }

    [Fact]
    public void A_combo_that_starts_in_a_slow_moment_ends_at_the_players_battle_speed()
    {
        var screen = Quillane.Client.Theme.Kit.Build<UserScreen>().Get<UserScreen>()!;
        screen.Object.Spawn();
        Defines.BattleSpeedStep = 1;
        Put(m_Round.Allies, 1, Heroine);
        var enemy = Put(m_Round.Enemies, 1, Shardling);
        var limiter = Partner();
        limiter.Attribute.IsCoordinatedAttack = true;
        // A hit's slow motion is under way.
        Clock.Scale = 0.3f;

        BattleExecutor.PlayBattle(limiter, [enemy]);

        Assert.True(Host.RunUntil(() => !m_Combo.IsFeverMode, 30));
        Assert.Equal(screen.CurrentBattleSpeedStepValue, Clock.Scale);
        Assert.NotEqual(1f, Clock.Scale);
        TakeErrors();
    }

    [Fact]
    public void A_finish_that_fells_the_last_enemy_for_its_slow_camera_still_gives_the_battle_back()
    {
        Put(m_Round.Allies, 1, Heroine);
        var enemy = (Zedazar)m_Round.Figure(m_Round.Enemies, "figures/shardling", Shardling);
        // One hit point left, so the finish is sure to fell the enemy and the end of the combo
        // overlaps with the slow camera of its fall.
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

    public enum Moment
    {
        Before,
        Cast,
        Taps,
        Finish,
    }

    public static TheoryData<Moment, bool> Moments()
    {
        var moments = new TheoryData<Moment, bool>();
        // Each moment is paired with a finish that spares the enemy and one that fells it, which
        // makes eight cases from the four moments.
        foreach (var moment in Enum.GetValues<Moment>())
        {
            moments.Add(moment, false);
            moments.Add(moment, true);
        }
        return moments;
    }

    /// <summary>
    /// The illustration switch pressed before the combo or at any of its scenes, with a heroine's skill cut-in still
    /// loaded from her last skill, and a finish that may fell the last enemy for its slow camera: the battle always
    /// gets its display, its cameras and its turn back.
    /// </summary>
    [Theory]
    [MemberData(nameof(Moments))]
    public void Whenever_the_illustration_switch_is_pressed_the_combo_gives_the_battle_and_its_display_back(
        Moment moment,
        bool finishFells
    )
    {
        var screen = Quillane.Client.Theme.Kit.Build<UserScreen>().Get<UserScreen>()!;
        screen.Object.Spawn();
        Put(m_Round.Allies, 1, Heroine);
        var enemy = (Zedazar)m_Round.Figure(m_Round.Enemies, "figures/shardling", Shardling);
        if (finishFells)
        {
            enemy.Hp = 1;
            enemy.SlowCameraType = 1;
        }
        var limiter = Partner();
        limiter.Attribute.IsCoordinatedAttack = true;
        // The cut-in is played to its close first. Once the hold is released its scene is still
        // loaded, and the combo has to cope with that leftover.
        common_skill.Show(SkillCutIn, null);
        Assert.True(Host.RunUntil(() => SceneDirector.FindScene(SkillCutIn) is { IsLoaded: true }));
        Assert.True(Host.RunUntil(() => !SceneBase.Updater.HoldOn, 10));
        Assert.True(screen.ScreenCamera!.Object.ActiveInTree);

        if (moment == Moment.Before)
            PressIllustrationSwitch(screen);
        BattleExecutor.PlayBattle(limiter, [enemy]);
        // Before has no scene to wait for, since its press has already happened above; the null
        // skips the wait below.
        var scene = moment switch
        {
            Moment.Cast => VantorelAttackScenes.CastScene,
            Moment.Taps => VantorelAttackScenes.ComboScene,
            Moment.Finish => VantorelAttackScenes.FinishScene,
            _ => null,
        };
        if (scene is not null)
        {
            Assert.True(Host.RunUntil(() => SceneDirector.FindScene(scene) is { IsLoaded: true }, 20));
            // One more frame after loading, so that the press meets a scene that has begun to run.
            Host.Step();
            PressIllustrationSwitch(screen);
        }

        // The turn must be over and also counted; a turn that ended uncounted would time out here.
        Assert.True(Host.RunUntil(() => limiter is { Turn: false, BeCounted: true }, 30));
        Assert.True(Host.RunUntil(() => !SceneBase.Updater.HoldOn, 10));
        Assert.False(m_Combo.IsFeverMode);
        Assert.True(screen.ScreenCamera.Object.ActiveInTree);
        Assert.Equal(0x7f, m_FieldCamera.CullingMask);
        Assert.Equal(finishFells, enemy.IsDead);
        // A callback left behind here could fire in a later scene, so it must be gone once the
        // turn is over.
        Assert.Null(DramaticScreenDisplayer.CompleteAction);
        Assert.DoesNotContain(VantorelAttackScenes.CastScene, OpenScenes);
        Assert.DoesNotContain(VantorelAttackScenes.ComboScene, OpenScenes);
        Settle();
        Assert.DoesNotContain(VantorelAttackScenes.FinishScene, OpenScenes);
    }

    /// <summary>A skill cut-in of the shipped content, which stays loaded once it has closed.</summary>
    const string SkillCutIn = "rosavelle_basic_skill";

    /// <summary>What the display's illustration switch does.</summary>
    static void PressIllustrationSwitch(UserScreen screen)
    {
        // The stored option is flipped first, because the screen's flag is then set from it.
        // Calling this again flips it back.
        Quillane.Client.Lobby.Option.Info.UseIllust = !Quillane.Client.Lobby.Option.Info.UseIllust;
        Quillane.Client.Lobby.Option.ApplyDefines();
        screen.IsSkillIlust = Quillane.Client.Lobby.Option.Info.UseIllust;
    }

    /// <summary>
    /// The first case gives no scene names, the second gives names that cannot be loaded. Both must
    /// end in the same way, with the combo scene between them still played.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("NoSuchCast", "NoSuchFinish")]
    public void Without_its_cast_and_finish_scenes_the_combo_still_strikes_and_ends_the_turn(string cast, string finish)
    {
        m_Combo.m_CastScene = cast;
        m_Combo.m_FinishScene = finish;
        Put(m_Round.Allies, 1, Heroine);
        var enemy = Put(m_Round.Enemies, 1, Shardling);
        var limiter = Partner();
        limiter.Attribute.IsCoordinatedAttack = true;

        BattleExecutor.PlayBattle(limiter, [enemy]);

        // The turn is still under way when PlayBattle returns, so the missing cast scene has not
        // cut the combo short.
        Assert.True(limiter.Turn);
        Assert.True(Host.RunUntil(() => limiter is { Turn: false, BeCounted: true }, 30));
        Assert.True(enemy.Hp < enemy.MaxHp);
        Assert.False(m_Combo.IsFeverMode);
        Assert.False(SceneBase.Updater.HoldOn);
        Assert.Equal(0x7f, m_FieldCamera.CullingMask);
        // The missing scenes must be reported as errors, even though the battle goes on without
        // them.
        Assert.NotEmpty(TakeErrors());
    }

    Limiter Partner() => m_Round.Partner(stored: 1000, learned: [new(101, 1)]);

    /// <summary>
    /// Figures are put by side and place in the order; the first test relies on this when it
    /// expects the attackers in the order of their places.
    /// </summary>
    Zedazar Put(PlayerGroup side, int order, int id) => m_Round.Put<Zedazar>(side, order, id, hp: 5000, collect: true);
}
