namespace Quillane.Client.UI;

/// <summary>Turns the particles born on its object the way the object itself is turned.</summary>
public sealed class AutoRotateParticle : Script
{
    ParticleEmitter? m_ParticleSystem;

    protected override void OnWake() => m_ParticleSystem = Get<ParticleEmitter>();

    // The engine takes the tilt in degrees, as the object's angles are.
    protected override void OnFrame() => m_ParticleSystem?.Tilt = Object.EulerAngles;
}
