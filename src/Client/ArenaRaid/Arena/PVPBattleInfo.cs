namespace Quillane.Client.ArenaRaid;

/// <summary>The player's own standing in the arena, as the arena screen received it on entry.</summary>
public sealed class PVPBattleInfo
{
    /// <summary>1 is the best.</summary>
    public int Rank;

    /// <summary>The position as a share of all ranked players, in per cent.</summary>
    public int RankRate;
    public int RankPoint;

    /// <summary>The arena shop's currency.</summary>
    public int PVPPoint;
    public int ChallengeCount;

    /// <summary>Seconds left in the current period.</summary>
    public int RestTime;

    /// <summary>Seconds until the opponents may be refreshed for free; 0 or less is now.</summary>
    public int RefreshTime;

    public PVPBattleInfo() { }

    public PVPBattleInfo(
        int rank,
        int rankRate,
        int rankPoint,
        int pvpPoint,
        int challengeCount,
        int restTime,
        int refreshTime
    ) =>
        (Rank, RankRate, RankPoint, PVPPoint, ChallengeCount, RestTime, RefreshTime) = (
            rank,
            rankRate,
            rankPoint,
            pvpPoint,
            challengeCount,
            restTime,
            refreshTime
        );
}
