namespace Quillane.Client.ArenaRaid;

/// <summary>An entry of the ranking: the ranked player's deck and their limiter, with its icon.</summary>
public sealed class PVPRankItemInfo
{
    public PVPBattleItemInfo BattleItemInfo;
    public int LimiterID;
    public string LimiterIcon = "";

    public PVPRankItemInfo(PVPBattleItemInfo battleItemInfo, int limiterID)
    {
        (BattleItemInfo, LimiterID) = (battleItemInfo, limiterID);
        if (DataStorage.Find<LimiterData>(limiterID) is { } row)
            LimiterIcon = row.Icon;
    }
}
