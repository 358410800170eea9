/*
 * Fires event clip templates through a shooter's CharacterEventController, runs the host forward
 * by set amounts of time and reads the outcome from the scene: which clips or markers are alive,
 * where they stand and what a target has recorded in Hits. The constructor registers two skills
 * that differ in target set, and a test gives the shooter a skill and a list of opponents before
 * it fires. AimedAtOne prepares that for one shooter and one foe, while Volley and Bullet build
 * the projectiles. Run times are matched to the clips' durations, so changing one means checking
 * the other.
 */
using Quillane.Client.Battle;
using Quillane.Engine.Physics;
using Quillane.Engine.Rendering;

namespace Quillane.Client.Tests.Battle.Events;

/// <summary>Shots at every opponent, beams, and the explosion's push.</summary>
public sealed class ProjectileTests : EventsTest
{
    /// <summary>
    /// Target set 1 is the value a bullet holder demands; the other skill carries 2 and is there to
    /// be refused.
    /// </summary>
    const int Every = 9_900_002;
    const int Single = 9_900_001;

    public ProjectileTests()
    {
        Skill(Every, targetSet: 1);
        Skill(Single, targetSet: 2);
    }

    /// <summary>
    /// The counts are taken at 0, 0.5 and 1 second. With no gap all three bullets exist at the
    /// first look; with a gap of 0.5 they come as 1, 2, 3. A flight of 2 seconds outlasts the last
    /// look, so no bullet lands while they are being counted.
    /// </summary>
    [Theory]
    [InlineData(0f, new[] { 3, 3, 3 })]
    [InlineData(0.5f, new[] { 1, 2, 3 })]
    public void A_holder_shoots_one_bullet_at_each_opponent_at_once_or_one_after_another(float between, int[] shotBy)
    {
        var (shooter, receiver) = Attacker();
        var foes = new[] { Target.Make(Team.Enemy), Target.Make(Team.Enemy), Target.Make(Team.Enemy) };
        Stand([shooter], foes);
        Host.Step();
        shooter.WithSkill(Every);
        shooter.CombatService.Opponents = foes;

        receiver.Fire(Volley(between, flight: 2));
        var seen = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            seen.Add(SceneDirector.FindAll<BulletEventClip>().Count);
            Host.Run(0.5f);
        }

        Assert.Equal(shotBy, seen);
        // The loop has used 1.5 seconds and this makes 4.5. With the longer gap the last bullet
        // leaves at about 1 second and lands at about 3, so all flights are over by then.
        Host.Run(3);
        // Each bullet hits its own target once, after it has arrived.
        Assert.All(foes, foe => Assert.Single(foe.Hits));
        Assert.Empty(SceneDirector.FindAll<BulletEventClip>());
    }

    [Fact]
    public void A_holder_shoots_only_for_a_skill_that_strikes_every_opponent()
    {
        var (shooter, receiver) = Attacker();
        var foe = Target.Make(Team.Enemy);
        Stand([shooter], [foe]);
        Host.Step();
        shooter.WithSkill(Single);
        shooter.CombatService.Opponents = [foe];

        receiver.Fire(Volley(0, flight: 0.2f));

        // Checked without running the host first, so the refusal has to happen inside Fire.
        Assert.Empty(SceneDirector.FindAll<BulletEventClip>());
        Assert.Contains(
            TakeErrors(),
            line => line.StartsWith("Must Only TargetSet Value = 1, Current Value different TargetSet Value = [2]")
        );
    }

    [Fact]
    public void A_bullet_flies_from_the_shooters_link_point_to_the_front_of_its_target_and_lands_its_arrival_there()
    {
        var (_, receiver, foe) = AimedAtOne();
        var arrival = Marked("arrival");

        receiver.Fire(Template("shot", Bullet(flight: 1, arrival)));
        var bullet = Assert.Single(SceneDirector.FindAll<BulletEventClip>());
        // The shooter stands at the origin, so this is the bare offset of her weapon point.
        Assert.Equal(new Vector3(0, 1.2f, 0.3f), bullet.Object.Position);
        Assert.Null(bullet.Object.Parent);
        // Just past the flight time of 1 second, so the bullet has landed and left its arrival
        // effect.
        Host.Run(1.1f);

        var landed = Assert.Single(SceneDirector.FindAll<Marker>()).Object;
        Assert.Equal(7, landed.Position.Z, 2);
        Assert.Equal(1.0f, landed.Position.Y, 2);
        Assert.Single(foe.Hits);
    }

    [Fact]
    public void A_boomerang_hits_once_at_the_far_point_and_comes_back_to_where_the_shooter_then_is()
    {
        var (shooter, receiver, foe) = AimedAtOne();
        var boomerang = new BoomerangEventClip
        {
            m_Duration = 0.5f,
            m_ReverseDuration = 0.5f,
            m_DelayDestroy = 1,
            m_LinkType = eLinkPointType.PlayerWeapon,
            m_EnemyLinkType = eLinkPointType.EnemyFront,
            m_IsMakeHit = true,
            m_DamageRate = 1,
        };

        receiver.Fire(Template("glaive", boomerang));
        var flying = Assert.Single(SceneDirector.FindAll<BoomerangEventClip>());
        // The way out takes 0.5 seconds and the way back another 0.5. The shooter moves at 0.3,
        // while the blade is still going out; at 0.6 it has turned and must have hit; at 1.2 it is
        // back. The expected end is her new position plus the weapon offset, (2, 0, 0) + (0, 1.2,
        // 0.3).
        Host.Run(0.3f);
        shooter.Object.Position = new(2, 0, 0);
        Host.Run(0.3f);
        Assert.Single(foe.Hits);
        Host.Run(0.6f);

        Assert.Single(foe.Hits);
        Assert.True(Vector3.Distance(new(2, 1.2f, 0.3f), flying.Object.Position) < 0.05f);
    }

    [Fact]
    public void A_beam_draws_from_the_shooter_to_the_target_fades_with_its_gradient_and_takes_its_late_end_with_it()
    {
        var (_, receiver, foe) = AimedAtOne();
        var beam = new SceneObject("beam");
        beam.Add(new LineRenderer());
        beam.Add(
            new LaserEventClip
            {
                m_Duration = 1,
                m_StartWidth = Curve.Constant(0.5f),
                m_EndWidth = Curve.Constant(0.8f),
                m_StartGradient = Gradient.Between(Color.White, Color.Black),
                m_LinkType = eLinkPointType.PlayerWeapon,
                m_EnemyLinkType = eLinkPointType.EnemyFront,
                m_EndCollisionEffect = Marked("late"),
                m_EndCollisionEffectStartTime = 1.5f,
            }
        );

        receiver.Fire(beam);
        // Halfway through the beam's one second the gradient from white to black should stand near
        // 0.5, which the range around the red channel allows for.
        Host.Run(0.5f);
        var line = Assert.Single(SceneDirector.FindAll<LineRenderer>());
        Assert.Equal(new Vector3(0, 1.2f, 0.3f), line.Points[0]);
        Assert.Equal(7, line.Points[1].Z, 2);
        Assert.Equal((0.5f, 0.8f), (line.StartWidth, line.EndWidth));
        Assert.InRange(line.StartColor.R, 0.4f, 0.6f);
        Assert.Empty(foe.Hits);

        // Two seconds have now passed. The end effect was due at 1.5, after the beam's end at 1,
        // so a marker here would mean that it outlived its beam.
        Host.Run(1.5f);
        Assert.Empty(SceneDirector.FindAll<LineRenderer>());
        Assert.Empty(SceneDirector.FindAll<Marker>());
    }

    [Fact]
    public void An_explosion_throws_the_bodies_in_range_on_its_layers_and_no_others()
    {
        var (unit, receiver) = Attacker();
        Host.Step();
        // Crates start kinematic and without gravity, so nothing but the blast should set them
        // moving.
        SceneObject Crate(Vector3 at, int layer)
        {
            var crate = SceneObject.Create("Crate");
            crate.Layer = layer;
            crate.Position = at;
            crate.Add(new SphereCollider { Radius = 0.2f });
            crate.Add(new RigidBody { IsKinematic = true, UseGravity = false });
            return crate;
        }
        // Near and far share the blast's layer and differ in distance, 1 and 6 against a radius of
        // 2. The third is within reach at distance 1 but on another layer, so each condition is
        // tested by itself.
        var near = Crate(new(0, 0, 1), Layers.Default);
        var far = Crate(new(0, 0, 6), Layers.Default);
        var other = Crate(new(1, 0, 0), Layers.UI);
        var blast = new ExplosionEventClip
        {
            m_LinkType = eLinkPointType.PlayerStandard,
            Radius = 2,
            Power = 50,
            LayerMasks = ["Default"],
        };

        receiver.Fire(Template("blast", blast));
        Host.Step();

        Assert.False(near.Get<RigidBody>()!.IsKinematic);
        Assert.True(near.Get<RigidBody>()!.Velocity.Z > 0);
        Assert.True(far.Get<RigidBody>()!.IsKinematic);
        Assert.True(other.Get<RigidBody>()!.IsKinematic);
        // An empty layer list has to be accepted: an exception from this call would fail the test.
        receiver.Fire(Template("quiet", new ExplosionEventClip { LayerMasks = [] }));
    }

    /// <summary>A shooter of the skill that hits everyone, aimed at one enemy who waits where she is reached.</summary>
    (Target Shooter, CharacterEventController Receiver, Target Foe) AimedAtOne()
    {
        var (shooter, receiver) = Attacker();
        var foe = Target.Make(Team.Enemy);
        Stand([shooter], [foe]);
        foe.Place!.ArriveDistance(1);
        foe.ReadyForBattle = true;
        Host.Step();
        shooter.WithSkill(Every);
        shooter.CombatService.Opponents = [foe];
        return (shooter, receiver, foe);
    }

    /// <summary>
    /// Two durations are at work: the holder's is the gap between shots, the bullet's own is its
    /// flight. The holder refers to the clip of a separate bullet template.
    /// </summary>
    static SceneObject Volley(float between, float flight)
    {
        var bullet = Template("bullet", Bullet(flight, null));
        return Template(
            "volley",
            new BulletEventClipHolder { m_EventClip = bullet.Get<BulletEventClip>(), m_Duration = between }
        );
    }

    /// <summary>
    /// A null arrival becomes an empty effect list, for tests that only count bullets and hits.
    /// </summary>
    static BulletEventClip Bullet(float flight, SceneObject? arrival) =>
        new()
        {
            m_Duration = flight,
            m_LinkType = eLinkPointType.PlayerWeapon,
            m_EnemyLinkType = eLinkPointType.EnemyFront,
            m_CollisionBulletEffects = arrival is null ? [] : [arrival],
            m_IsMakeHit = true,
            m_DamageMotion = 2,
            m_DamageRate = 1,
        };
}
