namespace Quillane.Client.ArenaRaid;

/// <summary>A solo boss as its card and the detail panel show it.</summary>
public sealed class RaidSimulationCardInfo(
    RaidDovuInfo dovuInfo,
    bool isLock,
    int lockLevel,
    int lockGold,
    bool isSelect,
    bool isReward,
    int rewardID,
    int rewardCount,
    int resetCost,
    Action<RaidSimulationCardInfo> action
)
{
    public RaidDovuInfo DovuInfo = dovuInfo;
    public bool IsLock = isLock;
    public int LockLevel = lockLevel;
    public int LockGold = lockGold;
    public bool IsSelect = isSelect;

    /// <summary>The boss has no hit points left at its level: its reward waits.</summary>
    public bool IsReward = isReward;
    public int RewardID = rewardID;
    public int RewardCount = rewardCount;
    public int ResetCost = resetCost;
    public Action<RaidSimulationCardInfo> Action = action;
}
