/*
 * Holds one ranked player's values and looks up the limiter's icon once, on construction; a
 * limiter that is not found gives an empty icon name.
 */
namespace Quillane.Client.Modes;

/// <summary>One row of an event's leaderboard.</summary>
public sealed class EventRankInfo(ulong userUid, int level, string name, int rank, int rankPoint, int limiterID)
{
    public ulong UserUID = userUid;
    public int Level = level;
    public string UserName = name;
    public int Rank = rank;
    public int RankPoint = rankPoint;
    public int LimiterID = limiterID;
    public string LimiterIcon = DataStorage.Find<LimiterData>(limiterID)?.Icon ?? "";
}
