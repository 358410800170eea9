/*
 * Checks small components that change a neighbour on the same scene object over time: trails,
 * materials, rotation, lifetime, sorting and particles. Most tests build an object with Make, add
 * the component with its settings and advance the host, either by seconds with Run and RunUntil or
 * by frames with Step. Expected values follow from speed times elapsed time, with a tolerance
 * because frames do not land exactly on the moment asked for.
 */
using Quillane.Engine.Physics;
using Quillane.Engine.Rendering;

namespace Quillane.Client.Tests.UI;

public sealed class EffectComponentTests : GameTest
{
    const float Tolerance = 0.04f;

    [Fact]
    public void A_trail_fades_in_holds_and_fades_out_then_keeps_its_last_alpha()
    {
        var trail = Make<TrailRenderer>();
        trail.Object.Add(new FadeTrailRenderer { m_FadeInTime = 0.5f, m_FadeOutTime = 0.5f });
        var start = Clock.Time;

        float Alpha() => trail.Material.Color.A;
        // The fade in lasts 0.5 s, so 0.25 s gives half. Half again at 1.75 s puts the fade out
        // between 1.5 and 2 s, after a stay of one second that is not set here.
        Assert.Equal(0.5f, AlphaAt(0.25f), Tolerance);
        Assert.Equal(1, AlphaAt(1), Tolerance);
        Assert.Equal(0.5f, AlphaAt(1.75f), 0.08f);
        var last = AlphaAt(2.1f);
        Assert.InRange(last, 0, 0.1f);
        // Compared without a tolerance, since nothing may touch the alpha once the fade is over.
        Assert.Equal(last, AlphaAt(3));

        float AlphaAt(float seconds)
        {
            // Waits for a moment counted from the start, so overshoot does not add up from one
            // call to the next. The small allowance keeps rounding from costing an extra frame.
            Host.RunUntil(() => Clock.Time - start >= seconds - 1e-4f);
            return Alpha();
        }
    }

    [Fact]
    public void A_trail_without_a_fade_in_still_fades_in_over_a_moment()
    {
        var trail = Make<TrailRenderer>();
        trail.Object.Add(new FadeTrailRenderer { m_StayTime = 5 });
        // With no fade-in time set, two frames are enough to reach full alpha, although the stay
        // lasts five seconds.
        Host.Step(2);
        Assert.Equal(1, trail.Material.Color.A);
    }

    [Fact]
    public void A_trails_lifetime_moves_to_its_target_and_stays_there()
    {
        var trail = Make<TrailRenderer>();
        trail.Lifetime = 2;
        trail.Object.Add(new LifeTimeTrailRenderer { m_TargetTime = 0, m_Duration = 1 });
        var start = Clock.Time;

        Host.RunUntil(() => Clock.Time - start >= 0.5f);
        // Halfway from 2 to 0.
        Assert.Equal(1, trail.Lifetime, 0.1f);
        Host.Run(1);
        Assert.Equal(0, trail.Lifetime);
    }

    [Fact]
    public void A_texture_scrolls_at_its_speed_and_wraps_round()
    {
        var mesh = Make<MeshRenderer>();
        mesh.Object.Add(new SelfUVScroller { m_OffsetSpeed = new(0.5f, 0), m_TilingSpeed = new(0, 1) });
        var start = Clock.Time;

        Host.RunUntil(() => Clock.Time - start >= 0.6f);
        var material = mesh.Material;
        // 0.5 a second for 0.6 s gives 0.3; the scale starts at 1 and grows by 0.6.
        Assert.Equal(0.3f, material.TextureOffset.X, 0.05f);
        Assert.Equal(1.6f, material.TextureScale.Y, 0.05f);
        Host.RunUntil(() => Clock.Time - start >= 2.2f);
        // 0.5 times 2.2 is 1.1, which wraps to 0.1.
        Assert.Equal(0.1f, material.TextureOffset.X, 0.05f);
        // The scroller must change a material of this renderer's own, or everything drawn with the
        // default one would scroll too.
        Assert.NotSame(Material.Default, material);
    }

    [Theory]
    [InlineData(false, 90f, 1, 90f)]
    [InlineData(true, 1f, 1, 30f)]
    public void A_rotator_turns_by_seconds_or_by_curve_by_steps(
        bool useCurve,
        float speed,
        float seconds,
        float degrees
    )
    {
        var spinner = SceneObject
            .Create("Spinner")
            .Add(
                new SelfRotator
                {
                    m_IsUseCurve = useCurve,
                    m_RotateSpeed = new(0, useCurve ? 0 : speed, 0),
                    m_CurveY = Curve.Constant(useCurve ? speed : 0),
                }
            );
        // One second is 30 frames. A speed of 90 counts per second and gives 90 degrees, while a
        // curve value of 1 counts per frame and gives 30.
        Host.Step(Maths.RoundToInt(seconds * 30));

        Assert.Equal(degrees, spinner.Object.LocalEulerAngles.Y, 1);
    }

    [Fact]
    public void An_object_goes_at_its_delay_after_it_was_last_enabled()
    {
        var spark = SceneObject.Create("Spark");
        spark.Add(new SelfDeactivate { Delay = 1 });
        Host.Run(0.6f);
        // Switching off and on restarts the delay: after 0.6 and another 0.6 s the object is still
        // there, though 1.2 s have passed in all, and it goes once 1.1 s have passed since it was
        // enabled.
        spark.Active = false;
        spark.Active = true;
        Host.Run(0.6f);
        Assert.True(spark.Active);
        Host.Run(0.5f);
        Assert.False(spark.Active);

        var smoke = SceneObject.Create("Smoke");
        smoke.Add(new SelfDestructor { Delay = 0.5f });
        Host.Run(0.7f);
        Assert.False(smoke.Exists());
    }

    [Fact]
    public void A_body_let_go_destroys_its_effects_once()
    {
        var glow = SceneObject.Create("Glow");
        var body = SceneObject.Create("Stone").Add(new RigidBody { IsKinematic = true, UseGravity = false });
        var destructor = body.Object.Add(new ObjectEffectDestructor { m_Effects = [glow] });
        Host.Step(3);
        Assert.True(glow.Exists());

        // Ending the kinematic state is what counts as letting go; until then the effects are left
        // alone.
        body.IsKinematic = false;
        Host.Step(2);
        var again = SceneObject.Create("Again");
        // A new effect given afterwards survives, which shows that the component acts a single
        // time.
        destructor.m_Effects = [again];
        Host.Step(2);
        Assert.Equal((false, true), (glow.Exists(), again.Exists()));
    }

    [Fact]
    public void A_mesh_stays_on_its_sorting_layer_and_order()
    {
        SortingLayers.Define("Effects");
        var mesh = Make<MeshRenderer>();
        mesh.Object.Add(new MeshSortingOrder { LayerName = "Effects", Order = 7 });
        Host.Step();
        (mesh.SortingLayer, mesh.SortingOrder) = ("Default", 0);
        // The layer and order were just overwritten by hand, so the component has to set them
        // again on a later frame and not only at its start.
        Host.Step();
        Assert.Equal(("Effects", 7), (mesh.SortingLayer, mesh.SortingOrder));
    }

    [Fact]
    public void Particles_in_real_time_move_on_while_the_game_stands_still()
    {
        var emitter = Make<ParticleEmitter>();
        (emitter.Rate, emitter.Loops, emitter.Lifetime) = (30, true, 5);
        emitter.Object.Add<UnscaledTimeParticle>();
        var still = Make<ParticleEmitter>();
        (still.Rate, still.Loops, still.Lifetime) = (30, true, 5);

        // A scale of 0 stops game time, but Host.Run still passes a second of real time. At 30 a
        // second that makes about 30 particles for the first emitter and none for the second.
        Clock.Scale = 0;
        Host.Run(1);

        Assert.InRange(emitter.ParticleCount, 20, 40);
        Assert.Equal(0, still.ParticleCount);
    }

    T Make<T>()
        where T : Component, new() => SceneObject.Create(typeof(T).Name).Add<T>();

    [Fact]
    public void A_wall_stays_see_through_while_hit_and_takes_its_own_look_back_a_moment_after()
    {
        var own = Material.Unlit();
        var glass = Material.Unlit();
        var mesh = Make<MeshRenderer>();
        mesh.SharedMaterials = [own];
        var wall = mesh.Object.Add(new WallTransparentDisplayer { m_DestinationMaterials = [glass] });
        Host.Step();

        wall.ChangeMaterial();
        // The moment after a hit is counted in game time, so a whole second of standing still does
        // not bring the wall's own look back.
        Clock.Scale = 0;
        Host.Run(1);
        Assert.Same(glass, mesh.SharedMaterial);

        Clock.Scale = 1;
        Host.Step(2);
        // A fresh hit keeps the glass on for the next frames; 0.2 s without another one is enough
        // to restore the very same material object.
        wall.ChangeMaterial();
        Host.Step(2);
        Assert.Same(glass, mesh.SharedMaterial);
        Host.Run(0.2f);
        Assert.Same(own, mesh.SharedMaterial);
        // A renderer type outside the known ones, on an object without a renderer, gives null and
        // does not throw.
        Assert.Null(
            SceneObject
                .Create("Bare")
                .Add(new WallTransparentDisplayer { m_TargetRendererType = (eTargetRendererType)5 })
                .FindRenderer()
        );
    }
}
