/*
 * Gives birth to particles, moves them and ends the emitter when it is spent. OnLateFrame, or
 * Simulate by hand, calls Advance, which moves the living particles first and then lets GiveOff
 * bear new ones, so a newborn is not moved until the next step. The state of the present run is in
 * _run, which Start replaces whole and OnDisabled wipes, while _particles outlasts a restart.
 * Play, Stop, Clear and Simulate can reach the emitters under this one too.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quillane.Engine.Rendering;

public sealed partial class ParticleEmitter
{
    const float WarmingStep = 1f / 20;

    [NotCopied]
    readonly List<Particle> _particles = [];

    [NotCopied]
    Run _run;

    public int ParticleCount => _particles.Count;
    public bool IsEmitting => _run.IsEmitting;

    /// <summary>Whether it, or an emitter under it, still emits or has particles.</summary>
    public bool IsAlive => IsEmitting || _particles.Count > 0 || IsAnyAlive(Object);

    /// <summary>Starts emitting afresh; living particles stay.</summary>
    public void Play(bool withChildren = true) => ForEach(withChildren, 0, static (emitter, _) => emitter.Start());

    /// <summary>Stops emitting; living particles live out their time.</summary>
    public void Stop(bool withChildren = true) =>
        ForEach(withChildren, 0, static (emitter, _) => emitter._run.IsEmitting = false);

    public void Clear(bool withChildren = true) =>
        ForEach(withChildren, 0, static (emitter, _) => emitter._particles.Clear());

    /// <summary>Moves it on by hand. From then on the clock leaves it alone, until it is played again.</summary>
    public void Simulate(float seconds, bool withChildren = true) =>
        ForEach(
            withChildren,
            seconds,
            static (emitter, seconds) =>
            {
                // Keeps OnLateFrame from advancing it as well; only a new or wiped run lifts this.
                emitter._run.IsManual = true;
                emitter.Advance(seconds);
            }
        );

    /// <summary>Gives off particles now, whether or not it is playing.</summary>
    public void Emit(int count)
    {
        // Bear ignores births beyond MaxParticles, so fewer than asked may appear.
        for (var i = 0; i < count; i++)
            Bear(Vector3.Zero);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (PlaysWhenEnabled)
            Start();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        _particles.Clear();
        // Also forgets LastPosition, so that a move made while disabled is not filled with
        // particles afterwards.
        _run = default;
    }

    // Run every frame: compiled fully at its first call, since the runtime keeps the code compiled ahead of time for it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected override void OnLateFrame()
    {
        if (!_run.IsManual)
            Advance(Clock.DeltaOf(UsesRealTime));
        // An emitter that was never played must not end its object, hence HasStarted. IsAlive
        // comes last because it may search the whole tree below.
        if (Ending == EmitterEnding.Stay || !_run.HasStarted || IsAlive)
            return;
        if (Ending == EmitterEnding.Destroy)
            Object.Destroy();
        else
            Object.Active = false;
    }

    static bool IsAnyAlive(SceneObject root)
    {
        // Reads the emitter's own state instead of IsAlive, which would search the same branches
        // again. Unlike ForEachUnder, it looks into inactive children too.
        for (var i = 0; i < root.Components.Count; i++)
            if (root.Components[i] is ParticleEmitter emitter && (emitter.IsEmitting || emitter.ParticleCount > 0))
                return true;
        for (var i = 0; i < root.Children.Count; i++)
            if (IsAnyAlive(root.Children[i]))
                return true;
        return false;
    }

    /// <summary>
    /// The root's own activity is not checked, but inactive children are skipped with everything
    /// under them. The argument is handed through so that the callbacks can be static and capture
    /// nothing.
    /// </summary>
    static void ForEachUnder(SceneObject root, float argument, Action<ParticleEmitter, float> action)
    {
        for (var i = 0; i < root.Components.Count; i++)
            if (root.Components[i] is ParticleEmitter emitter)
                action(emitter, argument);
        for (var i = 0; i < root.Children.Count; i++)
            if (root.Children[i].Active)
                ForEachUnder(root.Children[i], argument, action);
    }

    void ForEach(bool withChildren, float argument, Action<ParticleEmitter, float> action)
    {
        if (withChildren)
            ForEachUnder(Object, argument, action);
        else
            action(this, argument);
    }

    // Nothing is born until the next step, because callers place an effect after they have activated it.
    void Start() =>
        _run = new()
        {
            HasStarted = true,
            IsEmitting = true,
            Time = -Delay,
            BurstIsDue = true,
            NeedsWarming = Loops && StartsFull,
        };

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Advance(float seconds)
    {
        if (_run.NeedsWarming)
        {
            // Must be cleared before the loop, since Advance calls itself there and would
            // otherwise never return.
            _run.NeedsWarming = false;
            // Runs through the delay and one longest lifetime, so the first frame shows a full
            // effect. A Lifetime.Max of 2 with no delay takes about 40 steps of 1/20 second.
            for (var warmed = -Delay; warmed < Lifetime.Max; warmed += WarmingStep)
                Advance(WarmingStep);
        }
        // Move divides by the seconds, so a paused clock must stop here. Warming has already
        // happened by then.
        if (seconds <= 0)
            return;
        Move(seconds);
        if (_run.IsEmitting)
            GiveOff(seconds);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void GiveOff(float seconds)
    {
        var position = Object.Position;
        // Points from the present place to the last one, and is zero in a run's first step. The
        // place is recorded during the delay too, so movement in that time owes no particles.
        var wayBack = (_run.LastPosition ?? position) - position;
        _run.LastPosition = position;
        _run.Time += seconds;
        if (_run.Time <= 0)
            return;

        if (_run.BurstIsDue)
            Emit(Burst);
        _run.BurstIsDue = false;

        // Only the part of a step after the delay counts: when Time goes from -0.02 to 0.03, the
        // rate applies to 0.03 seconds. Distance is measured in the object's own units.
        _run.Owed += Rate * MathF.Min(seconds, _run.Time) + RateOverDistance * wayBack.Length() / UnitLength;
        // Capped before the cast, so a huge debt cannot overflow. The remainder keeps just the
        // fraction: a Rate of 30 at 60 frames a second owes 0.5 a step and bears one particle
        // every second step. Whole particles above the cap are forgotten.
        var count = (int)MathF.Min(_run.Owed, MaxParticles);
        _run.Owed %= 1;
        // Spread along the way that the object came, so that a quick one leaves no gaps.
        for (var i = 0; i < count; i++)
            Bear(wayBack * i / count);

        // Without looping or any rate, the run ends right after its burst, whatever the Duration.
        // A looping one waits for the Duration and has its next burst in the following step.
        if (_run.Time < Duration && (Loops || Rate > 0 || RateOverDistance > 0))
            return;
        (_run.IsEmitting, _run.BurstIsDue) = (Loops, Loops);
        // Carries the overshoot into the next round: 5.02 with a Duration of 5 goes on from 0.02.
        // A Duration of zero would give NaN here, so it restarts at 0.
        _run.Time = Duration > 0 ? _run.Time % Duration : 0;
    }

    /// <summary>
    /// The offset matters only in world space; otherwise particles travel with the object and leave
    /// no gaps.
    /// </summary>
    void Bear(Vector3 worldOffset)
    {
        if (_particles.Count >= MaxParticles)
            return;
        var (position, direction) = Shape.Pick();
        var velocity = direction * Speed.Pick();
        if (InWorldSpace)
            (position, velocity) = (
                Object.PointToWorld(position) + worldOffset,
                Vector3.TransformNormal(velocity, Object.WorldMatrix)
            );
        _particles.Add(
            new()
            {
                Position = position,
                Velocity = velocity,
                Motion = velocity,
                Lifetime = MathF.Max(Lifetime.Pick(), 1e-3f),
                Size = Size.Pick(),
                Rotation = Rotation.Pick(),
                Spin = Spin.Pick(),
                Tilt = Quaternion.Euler(Tilt),
                Color = Color.Lerp(Color, OtherColor ?? Color, Rng.Cosmetic.NextSingle()),
                Phase = Rng.Cosmetic.NextSingle() * 100,
            }
        );
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Move(float seconds)
    {
        if (_particles.Count == 0)
            return;
        // In the object's own space, lengths stay unscaled, because Draw applies the world matrix
        // later.
        var (unit, center) = InWorldSpace ? (UnitLength, Object.Position) : (1, Vector3.Zero);
        var down = InWorldSpace ? Gravity * unit : Object.DirectionToLocal(Gravity);
        var drift = Drift * DriftScale * unit;
        var swirl = Quaternion.About(InWorldSpace ? Object.Up : Vector3.Up, Swirl * seconds);
        // Exponential decay slows a particle equally over one long step or several short ones.
        var kept = MathF.Exp(-Drag * seconds);

        var particles = CollectionsMarshal.AsSpan(_particles);
        // Survivors are packed towards the front in their old order, which is also the order of
        // drawing. The write index never passes the read index, so no unread particle is
        // overwritten.
        var living = 0;
        foreach (ref var particle in particles)
        {
            particle.Age += seconds;
            if (particle.Age >= particle.Lifetime)
                continue;
            particle.Velocity = (particle.Velocity + down * seconds) * kept;
            // Drift and wander are added to a copy, so they neither build up in Velocity nor
            // suffer drag.
            var velocity = particle.Velocity + drift;
            if (Wander > 0)
                velocity +=
                    Wander * unit * Vector3.Sin((particle.Age + particle.Phase) * new Vector3(2.3f, 1.7f, 2.9f));
            var next = particle.Position + velocity * seconds;
            // Velocity turns along with the position; otherwise a circling particle would keep
            // heading the old way.
            if (Swirl != 0)
                (next, particle.Velocity) = (center + swirl.Rotate(next - center), swirl.Rotate(particle.Velocity));
            (particle.Motion, particle.Position) = ((next - particle.Position) / seconds, next);
            particle.Rotation += particle.Spin * seconds;
            particles[living++] = particle;
        }
        CollectionsMarshal.SetCount(_particles, living);
    }

    /// <summary>The length in the world of one of the object's own units.</summary>
    float UnitLength => MathF.Max(MathF.Abs(Object.WorldScale.Y), 1e-6f);

    /// <summary>
    /// Time is negative during the delay, and Owed holds the fraction of a particle not yet born.
    /// </summary>
    struct Run
    {
        public bool HasStarted;
        public bool IsEmitting;
        public bool IsManual;
        public bool BurstIsDue;
        public bool NeedsWarming;
        public float Time;
        public float Owed;
        public Vector3? LastPosition;
    }

    struct Particle
    {
        /// <summary>
        /// In world space or the object's own, as InWorldSpace says; Velocity and Motion follow it.
        /// </summary>
        public Vector3 Position;
        public Vector3 Velocity;

        /// <summary>The velocity that is seen, with drift, wander and swirl.</summary>
        public Vector3 Motion;
        public Quaternion Tilt;
        public Color Color;
        public float Age;
        public float Lifetime;
        public float Size;
        public float Rotation;
        public float Spin;
        public float Phase;
    }
}
