/*
 * Plays dramas for a unit and checks where they attach, how they end and what they switch off
 * meanwhile. The Drama helper builds a spawned displayer, with or without a sequence, and the
 * tests start it with PlayDrama, passing a callback that counts completions. The boss warning and
 * the attack camera are opened as scenes of their own instead, so those tests also wait for
 * loading and closing.
 */
using Quillane.Client.Battle;
using Quillane.Client.BattleUI;
using Quillane.Engine.Rendering;
using Quillane.Engine.Sequences;

namespace Quillane.Client.Tests.Battle;

/// <summary>The dramas of a battle: where they attach, how they end, and the boss warning before a boss battle.</summary>
public sealed class DramaTests : GameTest
{
    readonly TestRound m_Round;

    /// <summary>
    /// The field gets a camera here because the attack camera test checks that it is switched off
    /// and on again.
    /// </summary>
    public DramaTests() => m_Round = TestRound.Build(Host, new SceneObject("FieldCamera").Add<Camera>(), facing: true);

    /// <summary>
    /// The groups are relative to the unit: for an enemy, EnemyGroup is the "Allies" object.
    /// "Place2" comes from Put, which places the unit on order 2.
    /// </summary>
    [Theory]
    [InlineData(Team.Ally, CombinePoint.EnemyGroup, "Enemies", 0f)]
    [InlineData(Team.Enemy, CombinePoint.EnemyGroup, "Allies", 180f)]
    [InlineData(Team.Ally, CombinePoint.AllyGroup, "Allies", 0f)]
    [InlineData(Team.Enemy, CombinePoint.ActorPlace, "Place2", 180f)]
    public void A_drama_attaches_as_seen_from_its_unit_and_turns_round_only_for_an_enemy(
        int team,
        CombinePoint point,
        string parent,
        float turn
    )
    {
        var unit = Put(team == Team.Ally ? m_Round.Allies : m_Round.Enemies);
        var drama = Drama(point);
        // Set in every row, so the ally rows show that the flag alone does not turn the drama.
        drama.m_EnemyReverse = true;

        drama.PlayDrama(unit, null);

        Assert.Equal(parent, drama.Object.Parent?.Name);
        Assert.Equal(turn, drama.Object.LocalEulerAngles.Y, 3);
    }

    [Fact]
    public void Skipping_runs_the_completion_once_and_removes_the_drama()
    {
        var unit = Put(m_Round.Allies);
        // Five seconds is far longer than the test runs, so the completion can only come from the
        // skip.
        var drama = Drama(CombinePoint.None, new CutScene { Duration = 5 });
        int completed = 0;

        drama.PlayDrama(unit, () => completed++);
        Host.Step();
        Assert.True(DramaticScreenDisplayer.Displaying);
        drama.OnClickSkip();
        // A second click, as from an impatient player, must not run the completion again.
        drama.OnClickSkip();
        Host.Step(2);

        Assert.Equal(1, completed);
        Assert.False(drama.Exists());
        Assert.False(DramaticScreenDisplayer.Displaying);
    }

    [Fact]
    public void A_drama_that_plays_to_its_end_hands_over_and_looks_at_its_unit()
    {
        var unit = Put(m_Round.Enemies);
        var eye = new SceneObject("Eye") { LocalPosition = new(0, 1, 8) };
        var look = new LookAtObjectEvent();
        var drama = Drama(CombinePoint.ActorPlace, new CutScene { Duration = 1 }.At(0, eye, look, duration: 1), eye);
        // The event gets no target from the test. Being listed here is what lets the drama aim it
        // at the unit.
        drama.m_ObjectToLookAts = [look];
        int completed = 0;

        drama.PlayDrama(unit, () => completed++);
        // Half-way through the one-second sequence, while the look event is still active. The
        // later run of one second passes its end.
        Host.Run(0.5f);
        var toward = Vector3.Normalize(unit.Object.Position - eye.Position);
        // The eye looks along its +Z axis. A dot product above 0.999 allows about 2.5 degrees of
        // error.
        Assert.True(Vector3.Dot(Vector3.Transform(Vector3.UnitZ, eye.Rotation), toward) > 0.999f);
        Host.Run(1f);

        Assert.Equal(1, completed);
        Assert.False(drama.Exists());
    }

    [Fact]
    public void Pausing_a_drama_without_a_sequence_says_so()
    {
        var drama = Drama(CombinePoint.None);

        drama.PauseDrama();
        drama.ResumeDrama();

        // Pause and resume each log the message once, and neither throws.
        Assert.Equal(2, Logged.Count(line => line.Contains("drama sequencer is null.", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_boss_warning_holds_the_battle_and_closes_itself_once()
    {
        int closed = 0;

        BossWarningPopup.Show(() => closed++);
        Settle();
        Assert.True(AdditiveIllustScene.Displaying);
        // Nothing in the test closes the popup: it must still be open after one second and have
        // closed itself after 2.2.
        Host.Run(1f);
        Assert.Equal(0, closed);
        Host.Run(1.2f);
        Settle();

        Assert.Equal(1, closed);
        Assert.False(AdditiveIllustScene.Displaying);
        Assert.DoesNotContain(BossWarningPopup.SceneName, OpenScenes);
    }

    [Fact]
    public void The_attack_camera_hides_the_plates_over_the_units_and_stops_the_field_camera_for_as_long_as_it_plays()
    {
        var fieldCamera = m_Round.Field.FieldCamera!;
        // The user screen has to be spawned before the lookup, as it brings the "UnitDisplays"
        // object that holds the plates.
        Quillane.Client.Theme.Kit.Build<UserScreen>().Object.Spawn();
        Host.Step();
        var plates = Widget.Of(SceneDirector.FindObject("UnitDisplays")!)!;
        var unit = Put(m_Round.Allies);
        Assert.Equal(1, plates.Alpha);

        SceneLoader.LoadLevelAdditive(AttackCameraScenes.FirstType, unit, null);
        Host.Step(2);
        Assert.Contains(AttackCameraScenes.FirstType, OpenScenes);
        Host.Run(0.5f);
        Assert.Equal(0, plates.Alpha);
        Assert.False(fieldCamera.Enabled);

        // The attack's skill stops the camera when the turn goes on.
        SceneDirector.FindObject(AttackCameraScenes.FirstType)!.Get<DramaticScreenDisplayer>()!.StopDrama();
        // The pattern is also true for null, so the wait ends when the scene's object is either
        // gone or inactive. It fails after five seconds.
        Assert.True(
            Host.RunUntil(() => SceneDirector.FindObject(AttackCameraScenes.FirstType) is not { ActiveInTree: true }, 5)
        );
        Host.Step(2);
        Assert.Equal(1, plates.Alpha);
        Assert.True(fieldCamera.Enabled);
    }

    /// <summary>
    /// The child, the displayer and the sequence are all put together before Spawn, so the drama
    /// enters the scene complete. Without a sequence m_Sequencer is left unset, which the pause
    /// test relies on.
    /// </summary>
    DramaticScreenDisplayer Drama(CombinePoint point, CutScene? sequence = null, SceneObject? child = null)
    {
        var root = new SceneObject("Drama");
        child?.SetParent(root);
        var drama = root.Add(new DramaticScreenDisplayer { m_CombinePoint = point });
        if (sequence is not null)
            drama.m_Sequencer = root.Add(sequence);
        root.Spawn();
        Host.Step();
        return drama;
    }

    Zedazar Put(PlayerGroup side) => m_Round.Put<Zedazar>(side, 2, 10011, collect: true, name: "Unit");
}
