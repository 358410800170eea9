/*
 * Plays attack animations on copies of the figure templates and checks the hit and fire events
 * they send. Before a copy is spawned, its CharacterEventController is replaced by a Recorder,
 * which only collects the events. Each test then sets the attack type, pulls the Attack trigger
 * and compares what was recorded with the skill effect templates. The animator's state tells when
 * an attack is over or still waiting.
 */
using Quillane.Client.Battle;
using Quillane.Client.Figures;
using Quillane.Engine.Animation;

namespace Quillane.Client.Tests.Battle.Events;

/// <summary>The attacks of the cast's figures carry the events of their skills.</summary>
public sealed class AttackGraphTests : GameTest
{
    /// <summary>
    /// Each row names the figure, its character id, the attack type, the effect of the last hit and
    /// the launched effect, or null if no launch is checked. The same figure can launch different
    /// effects by type: rosavelle has a tracer for 0 and a beam for 2.
    /// </summary>
    [Theory]
    [InlineData("figures/corvanthea", 10011, 0, "strike_slash_finish", null)]
    [InlineData("figures/rosavelle", 10041, 0, "finish_shake", "shot_tracer")]
    [InlineData("figures/rosavelle", 10041, 2, "finish_shake", "beam_rose_sweep")]
    [InlineData("figures/lindquell", 10091, 2, "finish_shake", "shot_volley")]
    [InlineData("figures/ilvessa", 10081, 3, "field_heal", null)]
    [InlineData("figures/brisolde", 10031, 3, "field_shield", null)]
    [InlineData("figures/jorra", 10021, 2, "strike_stun_finish", null)]
    [InlineData("figures/gadda", 10071, 2, "finish_shake", "wave_ground")]
    [InlineData("figures/velmira", 10061, 2, "finish_shake", "boomerang_scythe")]
    [InlineData("figures/ilvessa", 10081, 2, "finish_shake", "shot_shell_blast")]
    [InlineData("figures/nessaro", 10111, 2, "finish_slow", "shot_frost")]
    [InlineData("figures/tessumi", 10101, 2, "strike_flame_finish", null)]
    [InlineData("figures/nessaro", 10111, 1, "finish_shake", "shot_hex")]
    [InlineData("figures/kavi", 10051, 2, "strike_venom_finish", null)]
    [InlineData("figures/watcher", 90071, 0, "finish_shake", "beam_ray")]
    public void An_attack_fires_its_skills_effects_and_its_hits_share_the_whole_damage(
        string path,
        int character,
        int attackType,
        string lastHit,
        string? launch
    )
    {
        var unit = Templates.Find(path)!.CopyDetached();
        var figure = unit.Get<Figure>()!;
        // Removed at once and before Spawn, so that the Recorder alone receives the events and no
        // real hit is made.
        figure.Animator.Object.Get<CharacterEventController>()!.DestroyNow();
        var recorder = figure.Animator.Object.Add<Recorder>();
        // The id is set before Spawn, so it is already in place when the unit starts and its
        // attacks take on their skills.
        unit.Get<Player>()!.Id = character;
        unit.Spawn();
        Host.Step();

        // The type must be set before the trigger, since it selects the attack that the trigger
        // starts.
        figure.Animator.SetInteger("AttackType", attackType);
        figure.Animator.SetTrigger("Attack");
        Assert.True(Host.RunUntil(() => figure.Animator.CurrentState.IsName("return"), 10));

        Assert.NotEmpty(recorder.Hits);
        // Each hit carries its share of the damage, and the shares must add up to 1 within four
        // decimals. Two hits could carry 0.4 and 0.6, for instance; a sum of 0.9 would lose a
        // tenth of the damage.
        Assert.Equal(1, recorder.Hits.Sum(hit => hit.Float), 4);
        // Compared by reference: the event must hold the template itself, not a copy or one of the
        // same name.
        Assert.Same(Templates.Find(SkillEffectTemplates.Folder + lastHit), recorder.Hits[^1].Object);
        // One launch is expected for each hit, so an attack with three hits must fire its effect
        // three times.
        if (launch is not null)
            Assert.Equal(
                recorder.Hits.Count,
                recorder.Fired.Count(fired => fired == Templates.Find(SkillEffectTemplates.Folder + launch))
            );
        TakeErrors();
    }

    [Fact]
    public void An_attack_that_calls_a_weapon_waits_for_the_weapons_end_before_it_goes_home()
    {
        var unit = Templates.Find("figures/xantelle")!.CopyDetached();
        var figure = unit.Get<Figure>()!;
        figure.Animator.Object.Get<CharacterEventController>()!.DestroyNow();
        var recorder = figure.Animator.Object.Add<Recorder>();
        unit.Get<Player>()!.Id = 10121;
        unit.Spawn();
        Host.Step();

        figure.Animator.SetInteger("AttackType", 2);
        figure.Animator.SetTrigger("Attack");
        // Runs a second past the end of the clip, so staying in "attack2" below means the figure
        // is waiting and not merely still playing.
        Host.Run(figure.Clips["attack2"].Length + 1);

        // The figure makes no hit of its own in this attack; it only calls the weapon, and exactly
        // once.
        Assert.Empty(recorder.Hits);
        Assert.Equal(
            [Templates.Find(SkillEffectTemplates.Folder + "weapon_turret")],
            recorder.Fired.Where(fired => fired!.Name == "weapon_turret")
        );
        Assert.True(figure.Animator.CurrentState.IsName("attack2"));
        // Stands in for the weapon's end: a second Attack trigger releases the figure, which must
        // reach "return" within two seconds.
        figure.Animator.SetTrigger("Attack");
        Assert.True(Host.RunUntil(() => figure.Animator.CurrentState.IsName("return"), 2));
        TakeErrors();
    }

    /// <summary>Takes the hit and fire events of the animation in place of the unit's receiver.</summary>
    sealed class Recorder : Script
    {
        /// <summary>
        /// Kept in the order of arrival, which the check of the last hit depends on.
        /// </summary>
        public readonly List<ClipEvent> Hits = [];
        public readonly List<SceneObject?> Fired = [];

        /// <summary>
        /// The animation calls this and Fire, so their names and parameters must keep matching its
        /// events.
        /// </summary>
        public void MakeHit(ClipEvent clipEvent) => Hits.Add(clipEvent);

        public void Fire(SceneObject? template) => Fired.Add(template);
    }
}
