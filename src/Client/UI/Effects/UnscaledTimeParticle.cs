namespace Quillane.Client.UI;

/// <summary>Moves the particles of its object and those below it in real time, so that they go on during a pause.</summary>
public sealed class UnscaledTimeParticle : Script
{
    ParticleEmitter[] particleSystems = [];

    protected override void OnWake() => particleSystems = [.. Object.GetAllInChildren<ParticleEmitter>()];

    protected override void OnFrame()
    {
        foreach (var emitter in particleSystems)
            emitter.Simulate(Clock.RealDelta, withChildren: false);
    }
}
