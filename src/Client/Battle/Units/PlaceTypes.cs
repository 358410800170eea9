namespace Quillane.Client.Battle;

/// <summary>What may stand on a place.</summary>
public enum eActorPlaceType
{
    None = 0,

    /// <summary>A heroine or an enemy unit.</summary>
    Zedazar = 1,

    /// <summary>The side's partner.</summary>
    Limiter = 2,
    Dovu = 3,
    Last = 4,
}

/// <summary>The front or back line of a side; <see cref="MaxLine"/> stands for no line.</summary>
public enum eActorPositionLine
{
    FirstLine = 0,
    SecondLine = 1,
    MaxLine = 2,
}

/// <summary>
/// The kinds of attach point. Player points are the acting unit's own; Enemy points are looked up on its opponent,
/// for the effects aimed at it.
/// </summary>
public enum eLinkPointType
{
    None = 0,
    PlayerHead = 1,
    PlayerLeftArm = 2,
    PlayerRightArm = 3,
    PlayerBack = 4,
    PlayerFront = 5,
    PlayerStandard = 6,
    PlayerWeapon = 7,
    PlayerLeftCalf = 8,
    PlayerRightCalf = 9,
    EnemyHead = 20,
    EnemyLeftArm = 21,
    EnemyRightArm = 22,
    EnemyBack = 23,
    EnemyFront = 24,
    EnemyStandard = 25,
    EnemyWeapon = 26,
    EnemyLeftCalf = 27,
    EnemyRightCalf = 28,
    BattleCenterField = 50,
    AllyGroup = 51,
    EnemyGroup = 52,
    PartsWeapon = 60,
    Last = 61,
}
