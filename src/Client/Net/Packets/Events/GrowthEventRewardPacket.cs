namespace Quillane.Client.Net;

/// <summary>The reward taken for one step of a growth event.</summary>
public sealed class GrowthEventRewardPacket
{
    public ulong EventUID;
    public int RewardType;
    public int RewardID;
    public int GrowthID;
}
