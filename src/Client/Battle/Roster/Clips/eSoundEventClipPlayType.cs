/*
 * Decides whether a unit's sound may play, by leadership, side or standing place. A null unit
 * passes only Always and values outside the list, so NotLeader is not the plain opposite of
 * Leader.
 */
namespace Quillane.Client.Battle;

/// <summary>Which firing units a sound clip plays for.</summary>
public enum eSoundEventClipPlayType
{
    Always = 0,
    Leader = 1,
    NotLeader = 2,
    AllyGroup = 3,
    EnemyGroup = 4,
    /// <summary>
    /// The five places must stay consecutive and in order, since Allows subtracts Place_1 to get a
    /// PlaceOrder counted from zero: Place_3 gives 7 - 5 = 2.
    /// </summary>
    Place_1 = 5,
    Place_2 = 6,
    Place_3 = 7,
    Place_4 = 8,
    Place_5 = 9,
}

static class SoundPlayRules
{
    /// <summary>Whether the rule lets the unit's sound play; an unknown rule always does.</summary>
    public static bool Allows(this eSoundEventClipPlayType rule, SkillCharacter? character) =>
        rule switch
        {
            eSoundEventClipPlayType.Always => true,
            eSoundEventClipPlayType.Leader => character is IPlayer { IsLeader: true },
            eSoundEventClipPlayType.NotLeader => character is IPlayer { IsLeader: false },
            eSoundEventClipPlayType.AllyGroup => character?.TeamId == 0,
            eSoundEventClipPlayType.EnemyGroup => character?.TeamId == 1,
            >= eSoundEventClipPlayType.Place_1 and <= eSoundEventClipPlayType.Place_5 => character?.Place is { } place
                && place.PlaceOrder == rule - eSoundEventClipPlayType.Place_1,
            _ => true,
        };
}
