namespace Quillane.Client.Battle;

/// <summary>
/// What one attack animation fires at each of its hit marks: a launch (a shot, a wave, a beam) and its sound at the
/// mark, then the hit itself once the launch has flown, carrying the strike (the last hit the finish) and its sound.
/// Paths name event objects. With <paramref name="Weapon"/> the launch is a weapon model that makes the hits itself
/// and sends the unit on when it is done.
/// </summary>
/// <param name="Finale">Also fired with the last hit: a line of the unit's voice, the end of a slow moment.</param>
/// <param name="Approach">Carries the unit to where it strikes before the attack plays.</param>
public sealed record AttackEffects(
    string? Launch = null,
    string? LaunchSound = null,
    float Flight = 0,
    string? Strike = null,
    string? Finish = null,
    string? HitSound = null,
    bool Weapon = false,
    string[]? Finale = null,
    AttackApproach? Approach = null
);

/// <summary>The movement event that an attack's approach calls, with its angle for a rush around the opponent.</summary>
public sealed record AttackApproach(string Event, float Angle = 0);
