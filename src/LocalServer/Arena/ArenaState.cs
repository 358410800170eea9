using Quillane.LocalServer.Shop;

namespace Quillane.LocalServer.Arena;

/// <summary>What the arena remembers of one player: the day's challenges, the standing, the opponents, the defence and the shop.</summary>
sealed class ArenaState : IPointShopState
{
    /// <summary>The day that <see cref="ChallengesLeft"/> and <see cref="TopUps"/> count for.</summary>
    public DateOnly Day { get; set; }
    public int ChallengesLeft { get; set; }
    public int TopUps { get; set; }

    /// <summary>Null until the player first enters; then set from the start points.</summary>
    public int? RankPoint { get; set; }
    public int Wins { get; set; }
    public int Losses { get; set; }

    /// <summary>Wins in the running set, which a loss breaks.</summary>
    public int SetWins { get; set; }

    /// <summary>The opponents on offer, in the order that they were drawn.</summary>
    public List<ArenaOpponent> Opponents { get; set; } = [];

    /// <summary>What the player's battles have won from or lost to each simulated player, by row.</summary>
    public Dictionary<int, int> RankerShifts { get; set; } = [];

    /// <summary>The last refresh of the opponents, from which the free refresh counts.</summary>
    public DateTimeOffset? RefreshedAt { get; set; }

    public ArenaFight? Fight { get; set; }

    public int DefenceLimiterType { get; set; } = 1;
    public List<DefenceRecord> History { get; set; } = [];

    /// <summary>Up to when the simulated players' attacks on the defence deck have been played.</summary>
    public DateTimeOffset? AttacksUntil { get; set; }

    /// <summary>The period whose reward has been paid, counted from the first period.</summary>
    public int RewardedPeriod { get; set; } = -1;

    /// <summary>The rank that the player ended each finished period with, by period.</summary>
    public Dictionary<int, int> PeriodRanks { get; set; } = [];

    /// <summary>The period in which the player was last seen, so that its end can be recorded.</summary>
    public int SeenPeriod { get; set; } = -1;

    public List<ShopSlot> Shop { get; set; } = [];
    public int ShopSlots { get; set; }
    public DateTimeOffset? ShopFilledAt { get; set; }
}

/// <summary>A simulated player on the Battle page, and whether the player has beaten them since the last refresh.</summary>
sealed record ArenaOpponent(int RankerId)
{
    public bool Win { get; set; }
}

/// <summary>A begun arena battle; its end is settled once, and a repeated end gets the same answer.</summary>
sealed record ArenaFight(int RankerId, ulong DeckUid, ulong RevengeUid)
{
    public CarnivalBattleEndResponseT? Settled { get; set; }
}

/// <summary>A simulated player's attack on the defence deck.</summary>
sealed record DefenceRecord(ulong Uid, int RankerId, DateTimeOffset Time)
{
    /// <summary>0 the defence held, 1 the attacker won and may be revenged, 2 revenged.</summary>
    public int Result { get; set; }
}
