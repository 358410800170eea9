namespace Quillane.Client.Modes;

/// <summary>One row of the guide: a step with its reward and what the player has of it.</summary>
public sealed class GuideInfo(GuideData data, GuideRewardData? rewardData)
{
    public int ID => Data.ID;
    public GuideData Data { get; } = data;
    public GuideRewardData? RewardData { get; } = rewardData;
    public eGuideState State { get; set; } = eGuideState.progress;
    public int Count { get; set; }

    /// <summary>A step still ahead of the current one.</summary>
    public bool IsWait { get; set; }
}
