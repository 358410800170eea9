namespace Quillane.Client.ArenaRaid;

/// <summary>One player's hit on a shared boss, with the boss's health and costume left after it.</summary>
public sealed record RaidBattleDamageBroadcastInfo(
    int RemainHp,
    int RemainCP,
    ulong UserUID,
    int DamageHp,
    int DamageCp
);

/// <summary>A player who entered the room or the battle, with the damage that player has dealt so far.</summary>
public sealed record RaidBattleEnterBroadcastInfo(ulong UserUID, string UserName, int Damage);
