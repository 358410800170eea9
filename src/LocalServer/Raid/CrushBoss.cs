namespace Quillane.LocalServer.Raid;

/// <summary>How a shared boss stands: still to be fought, felled, or out of time.</summary>
enum CrushEnd
{
    Running,
    Felled,
    TimedOut,
}

/// <summary>
/// A boss that one player found and that everybody on this server may fight until its time runs out, with its health
/// shared by all who fight it.
/// </summary>
sealed class CrushBoss
{
    public ulong Uid { get; set; }
    public int RaidId { get; set; }

    /// <summary>The row of the boss's level in the raid's level table.</summary>
    public int LevelRowId { get; set; }
    public int DovuId { get; set; }
    public int Level { get; set; }

    /// <summary>The raid room's channel, which no other boss shares.</summary>
    public int Channel { get; set; }

    public ulong FinderId { get; set; }
    public string FinderName { get; set; } = "";
    public DateTimeOffset EndsAt { get; set; }
    public int HpFull { get; set; }
    public int HpRemain { get; set; }
    public int CpFull { get; set; }
    public int CpRemain { get; set; }

    /// <summary>Until its finder has made its room, nobody else may enter.</summary>
    public bool RoomMade { get; set; }

    public CrushEnd End { get; set; }

    /// <summary>Whose hit felled the boss; 0 while it stands or when its time ran out.</summary>
    public ulong FelledBy { get; set; }

    public List<CrushFighter> Fighters { get; set; } = [];

    public bool IsOver => End != CrushEnd.Running;

    public CrushFighter? FighterOf(ulong userId) => Fighters.Find(fighter => fighter.UserId == userId);
}

/// <summary>One player's part in a shared boss: the damage dealt, the battles begun and whether the reward is taken.</summary>
sealed class CrushFighter
{
    public ulong UserId { get; set; }
    public string Name { get; set; } = "";
    public bool IsSimulated { get; set; }
    public int Damage { get; set; }
    public int Battles { get; set; }
    public bool Rewarded { get; set; }

    /// <summary>
    /// A battle begun on the boss and not yet ended: only while one is open, and not past its time (see
    /// <see cref="CrushBounds"/>), does the room take the player's hits.
    /// </summary>
    public bool Fighting { get; set; }

    /// <summary>When the open battle began on the game's clock; none in a boss kept by an older edition of the server.</summary>
    public DateTimeOffset? BattleBegunAt { get; set; }

    /// <summary>
    /// The most that one hit of the open battle takes from the boss's health while its costume is whole, worked out
    /// from its teams when it began (see <see cref="CrushBounds"/>).
    /// </summary>
    public int HitBound { get; set; }

    /// <summary>The same, once the boss's costume is torn or one hit may tear it.</summary>
    public int TornHitBound { get; set; }

    /// <summary>The most that one hit of the open battle takes from the boss's costume.</summary>
    public int CostumeBound { get; set; }

    /// <summary>What the open battle's hits have counted so far.</summary>
    public int BattleDamage { get; set; }

    /// <summary>
    /// How far the open battle's hits have drawn on its allowance of the boss's health, a bound in each shortest turn
    /// (see <see cref="CrushBounds"/>): a moment of the game's clock, the allowance being what the time since then
    /// gives, at most two turns. None in a battle that an older edition of the server began.
    /// </summary>
    public DateTimeOffset? HealthDrawnTo { get; set; }

    /// <summary>The same for the boss's costume.</summary>
    public DateTimeOffset? CostumeDrawnTo { get; set; }

    /// <summary>The heroine shown beside the name in the ranking.</summary>
    public int DatasetId { get; set; }
    public int Grade { get; set; }
    public int CharacterLevel { get; set; }

    public CrushFighter Copy() => (CrushFighter)MemberwiseClone();
}
