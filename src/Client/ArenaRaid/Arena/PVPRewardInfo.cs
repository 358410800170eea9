using System.Globalization;
using Quillane.Client.Core;

namespace Quillane.Client.ArenaRaid;

/// <summary>The player's reward for the last period: the standing that it is based on, whether it was collected, and the time left.</summary>
public sealed class PVPRewardInfo(int ranking, int rankingPoint, int rating, int received, float restTime)
{
    public int Ranking = ranking;
    public int RankingPoint = rankingPoint;
    public int Rating = rating;

    /// <summary>1 once collected.</summary>
    public int Received = received;
    public float RestTime = restTime;
}

/// <summary>A bracket of the reward table, with its display name and its two rewards.</summary>
public sealed class PVPRewardItemInfo
{
    public int RankType;
    public string RankName;
    public int PVPPointID;
    public int PVPPoint;
    public int GoldID;
    public int Gold;

    public PVPRewardItemInfo(int rankType, string rankName, int pvpPointID, int pvpPoint, int goldID, int gold)
    {
        (RankType, PVPPointID, PVPPoint, GoldID, Gold) = (rankType, pvpPointID, pvpPoint, goldID, gold);
        RankName = ModifyRankName(rankType, rankName);
    }

    public PVPRewardItemInfo(CarnivalRankRewardData row)
        : this(row.RankType, row.RankName, row.CarnivalPointID, row.CarnivalPointValue, row.GoldID, row.GoldValue) { }

    /// <summary>Below type 10 a bracket of places, from 10 on a share of the ranked.</summary>
    public static string ModifyRankName(int rankType, string rankName) =>
        string.Format(
            CultureInfo.InvariantCulture,
            (rankType < 10 ? "pvp_reward_rank0" : "pvp_reward_rank1").FindDescription(),
            rankName
        );
}
