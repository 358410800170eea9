/*
 * Runs particle emitters and trails on a headless host and checks what they hold and draw. The
 * constructor adds a camera, tests step or run the host to move time, and Graphics.Record gives
 * the vertices to inspect. Dispose releases the host after a test.
 */
using Quillane.Engine.Rendering;

namespace Quillane.Engine.Tests.Rendering;

public sealed class EffectTests : IDisposable
{
    readonly HeadlessHost _host = new();

    public EffectTests() => SceneObject.Create("Camera").Add<Camera>();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_pooled_effect_bursts_where_it_is_placed_and_ends_with_its_last_child()
    {
        var smoke = new SceneObject("Smoke");
        smoke.Add(
            new ParticleEmitter
            {
                Delay = 0.5f,
                Burst = 1,
                Lifetime = 1,
            }
        );
        var effect = new SceneObject("Hit", smoke);
        var sparks = effect.Add(
            new ParticleEmitter
            {
                Burst = 5,
                Lifetime = 0.2f,
                InWorldSpace = true,
                Ending = EmitterEnding.Deactivate,
            }
        );
        // The effect is spawned once and reused by the loop, so its second pass shows that
        // deactivation leaves it fit to burst again.
        effect.Spawn();

        for (var use = 1; use <= 2; use++)
        {
            effect.Active = true;
            // The position is set after activation, yet the world-space sparks must appear there,
            // so the burst has to wait for the step.
            effect.Position = new(100 * use, 0, 0);
            _host.Step();
            Assert.Equal(5, sparks.ParticleCount);
            Assert.All(Graphics.Record().Vertices.ToArray(), vertex => Assert.Equal(100 * use, vertex.Position.X, 1.0));
            // The smoke ends at 0.5 + 1 = 1.5 seconds, so the effect is still active after 1.3 and
            // inactive after 1.7, although the sparks die at 0.2.
            _host.Run(1.3f);
            Assert.True(effect.Active);
            _host.Run(0.4f);
            Assert.False(effect.Active);
        }
    }

    [Fact]
    public void Particles_stop_with_game_time_unless_they_are_moved_by_hand()
    {
        var emitter = SceneObject
            .Create("Snow")
            .Add(
                new ParticleEmitter
                {
                    Rate = 10,
                    Loops = true,
                    Lifetime = 100,
                }
            );
        Clock.Scale = 0;
        _host.Run(1);
        Assert.Equal(0, emitter.ParticleCount);

        // Simulating one second gives 10 snowflakes even at scale 0; the normal second afterwards
        // must add none, or there would be 20.
        emitter.Simulate(1);
        Clock.Scale = 1;
        _host.Run(1);
        Assert.Equal(10, emitter.ParticleCount);
    }

    [Fact]
    public void A_trail_follows_its_object_and_dies_away_when_it_stops()
    {
        var trail = SceneObject.Create("Blade").Add(new TrailRenderer { Lifetime = 0.2f });
        for (var x = 0; x <= 30; x++)
        {
            trail.Object.Position = new Vector3(x, 0, 10);
            _host.Step();
        }

        var reach = Graphics.Record().Vertices.ToArray().Select(vertex => vertex.Position.X).ToList();
        Assert.Equal(30, reach.Max(), 0.1);
        // The object moves one unit a step, so the tail lies about five to seven steps behind.
        Assert.InRange(reach.Min(), 22.9, 25);
        _host.Run(0.3f);
        Assert.True(Graphics.Record().Vertices.IsEmpty);
    }
}
