namespace protocols;

/// <summary>A reply that pays out a won or swept stage, with the whole inventory afterwards.</summary>
public interface IStageRewardReply : IInventoryReply
{
    UserInfo? UserInfo { get; }
    RewardInfo? ExtraReward { get; }
    int GoldReward { get; }
    int CharExpReward { get; }
    int UserExpReward { get; }
    int CompleteMissionID { get; }
    int CompleteGuideID { get; }
    int RewardLevelupLength { get; }

    RewardInfo? RewardLevelup(int index);
}

public partial struct BattleRewardResponse : IStageRewardReply;

public partial struct BattleSweepResponse : IStageRewardReply;

public partial struct SubBattleSweepResponse : IStageRewardReply;

public partial struct BonusBattleSweepResponse : IStageRewardReply;
