/*
 * Opens the character effect sample in developer mode and checks what its animation events log and
 * what they leave alone. OpenSample yields the component with a character placed; tests then play
 * an attack, call the event receiver directly, or ask for an unknown character. Each log check
 * first notes how many lines exist and compares those added since.
 */
using Quillane.Client.Battle;
using Quillane.DevTools;
using Quillane.Engine.Animation;

namespace Quillane.Client.Tests.DevTools;

public sealed class EffectSampleTests() : GameTest(developer: true)
{
    CharacterEffectSample OpenSample()
    {
        Open(CharacterEffectSampleScene.SceneName);
        var sample = SceneDirector.Find<CharacterEffectSample>()!;
        // The character is not there as soon as the scene opens, so the host runs until it is;
        // tests may then use m_CurrentCharacter without a null check.
        Assert.True(Host.RunUntil(() => sample.m_CurrentCharacter is not null));
        return sample;
    }

    [Fact]
    public void An_attack_is_logged_event_by_event_and_its_effects_fire_without_a_battle()
    {
        var sample = OpenSample();
        // The sample's loader holds just what a model and its skills read.
        Assert.Null(DataStorage.Find<StageData>(10101));
        var model = sample.m_CurrentCharacter!;
        var animator = model.GetInChildren<Animator>()!;
        // The receiver must sit on the animator's own object, while Player sits on the model above
        // it.
        Assert.NotNull(animator.Object.Get<SampleEffectEventController>());
        Assert.Equal((10011, Team.Ally), (model.Get<Player>()!.Id, model.Get<Player>()!.TeamId));

        int from = Logged.Count();
        Click("Normal");
        // The attack is over when the animator is in an idle-tagged state again; by then its
        // events have fired.
        Assert.True(Host.RunUntil(() => animator.CurrentState.IsTag(BattleAnimatorGraph.IdleTag)));
        var lines = Logged.Skip(from).ToArray();

        Assert.Contains("RushEnemyAction", lines);
        Assert.Contains("MakeHit : damageMotion [1], damageRate [0.5], Fire [strike_slash]", lines);
        Assert.Contains("MakeHit : damageMotion [2], damageRate [0.5], Fire [strike_slash_finish]", lines);
        Assert.Contains("Fire : [sfx_blades]", lines);
        // Only the sample takes the events: the hit on nobody is not attempted, the run goes nowhere.
        Assert.DoesNotContain(lines, line => line.Contains("damage defender is null"));
        // RushEnemyAction was logged above, yet the model has not left its place.
        Assert.Equal(Vector3.Zero, model.LocalPosition);
    }

    [Fact]
    public void Events_on_the_model_itself_reach_its_receiver_and_the_others_change_nothing()
    {
        var sample = OpenSample();
        var animator = sample.m_CurrentCharacter!.GetInChildren<Animator>()!;
        var controller = animator.Object.Get<SampleEffectEventController>()!;
        int from = Logged.Count();

        // Of the events called here this one has a visible effect: it scales the animator's object
        // to 0.5 on each axis.
        controller.SampleEventMakeModelScale(0.5f);
        Assert.Equal(new Vector3(0.5f), animator.Object.LocalScale);

        // Int becomes the damage motion and Float the damage rate; with no effect named, the
        // brackets after Fire stay empty.
        controller.SampleEventMakeHit(new ClipEvent(0, "MakeHit", Int: 3, Float: 0.25f));
        controller.SampleEventMakeVantorel();
        controller.SampleEventMakeCoordinatedAttack();
        controller.SampleEventRushEnemyAction();
        controller.SampleEventLookAtEnemyAction(0.3f);
        controller.SampleEventPlayCinematicSkill("cinematic_x");
        controller.SampleEventMakeDeath();
        // MakeDeath is logged as well, but the player must not count as dead.
        Assert.False(sample.m_CurrentCharacter.Get<Player>()!.AbsolutelyDead);
        // The whole list is compared in order, so an extra line or a missing one fails too.
        Assert.Equal(
            [
                "MakeModelScale : 0.5",
                "MakeHit : damageMotion [3], damageRate [0.25], Fire []",
                "MakeVantorel",
                "MakeCoordinatedAttack",
                "RushEnemyAction",
                "LookAtEnemyAction : 0.3",
                "PlayCinematicSkill : cinematic_x",
                "MakeDeath",
            ],
            Logged.Skip(from)
        );
    }

    [Fact]
    public void A_character_without_a_row_is_logged_and_nothing_is_placed()
    {
        var sample = OpenSample();
        var placed = sample.m_CurrentCharacter;
        sample.CharacterID = 12345;

        sample.CreateCharacter();

        Assert.Equal(["not found CharacterData id = 12345"], TakeErrors());
        // The lookup fails before the old character is touched, so the same instance stays placed.
        Assert.Same(placed, sample.m_CurrentCharacter);
    }
}
