namespace Quillane.Client.ArenaRaid;

/// <summary>Carries the arena's state from screen to screen.</summary>
public static class PVPManager
{
    /// <summary>The chosen opponent; null until the player has chosen one.</summary>
    public static PVPBattleItemInfo EnemyBattleInfo { get; set; } = null!;

    /// <summary>The defence-history entry being revenged, 0 for an ordinary challenge.</summary>
    public static ulong RevengeUID { get; set; }

    /// <summary>The deck that the player attacks with.</summary>
    public static ulong UserDeckUID { get; set; }

    /// <summary>The opponent's five slots, then their limiter.</summary>
    public static BattlePlayerPacket[]? EnemyBattlePlayerInfos { get; set; }

    public static int EnemyLimiterID { get; set; }

    public static int OwnPvpWins { get; private set; }
    public static int OwnPvpLoses { get; private set; }
    public static int OtherPvpWins { get; private set; }
    public static int OtherPvpLoses { get; private set; }

    /// <summary>The player's auto-play preference, kept while an arena battle forces auto play.</summary>
    public static bool IsAutoPlay { get; set; }

    public static int UserRank { get; private set; }
    public static int EnemyRank { get; private set; }

    /// <summary>How many places the last arena battle moved the player up; negative for down.</summary>
    public static int ChangedRank { get; private set; }

    /// <summary>Keeps the ranks after an arena battle, and the gain for the result screen.</summary>
    public static void ApplyChangeRank(int newUserRank, int enemyRank)
    {
        ChangedRank = UserRank > 0 ? UserRank - newUserRank : 0;
        (UserRank, EnemyRank) = (newUserRank, enemyRank);
    }

    public static void ApplyWinLoseRecord(int ownPvpWins, int ownPvpLoses, int otherPvpWins, int otherPvpLoses) =>
        (OwnPvpWins, OwnPvpLoses, OtherPvpWins, OtherPvpLoses) = (ownPvpWins, ownPvpLoses, otherPvpWins, otherPvpLoses);
}
