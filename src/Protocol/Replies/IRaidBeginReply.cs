namespace protocols;

/// <summary>A reply that opens a battle of two parties against a raid boss.</summary>
public interface IRaidBeginReply
{
    UserInfo? UserInfo { get; }
    int DovuInfosLength { get; }
    int PlayerInfos1Length { get; }
    int PlayerInfos2Length { get; }
    int VantorelAttributesLength { get; }

    PlayerInfo? DovuInfos(int index);
    PlayerInfo? PlayerInfos1(int index);
    PlayerInfo? PlayerInfos2(int index);
    VantorelAttributeSegment? VantorelAttributes(int index);
}

public partial struct RaidCrushBeginResponse : IRaidBeginReply;

public partial struct RaidSimulationBeginResponse : IRaidBeginReply;
