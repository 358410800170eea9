namespace Quillane.Client.BattleUI;

/// <summary>One side of the arena's versus panel and of its result.</summary>
public sealed class PVPPlayerDisplayInfo(int userLevel, int limiterID, string playerName, int rank)
{
    public int UserLevel = userLevel;

    /// <summary>The row of the player's limiter, which is their avatar.</summary>
    public int LimiterID = limiterID;
    public string PlayerName = playerName;
    public int Rank = rank;
    public int BattlePower;
    public int RecordWin;
    public int RecordLose;
}
