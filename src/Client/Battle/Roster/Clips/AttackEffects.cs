namespace Quillane.Client.Battle;

/// <summary>
/// What one attack animation fires at each of its hit marks: a launch (a shot, a wave, a beam) and its sound at the
/// mark, then the hit itself once the launch has flown, carrying the strike (the last hit the finish) and its sound.
/// Paths name event objects. With <paramref name="Weapon"/> the launch is a weapon model that makes the hits itself
/// and sends the unit on when it is done.
/// </summary>
public sealed record AttackEffects(
    string? Launch = null,
    string? LaunchSound = null,
    float Flight = 0,
    string? Strike = null,
    string? Finish = null,
    string? HitSound = null,
    bool Weapon = false
);
