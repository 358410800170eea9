/*
 * Lets one reader handle the opening replies of five battle modes, whose partial structs supply
 * these members elsewhere and only attach the interface here.
 */
namespace protocols;

/// <summary>A reply that opens a battle of one party.</summary>
public interface IBattleBeginReply
{
    UserInfo? UserInfo { get; }
    uint BattleSeed { get; }
    long BattleTime { get; }
    int PlayerInfosLength { get; }
    int VantorelAttributesLength { get; }

    /// <summary>
    /// Valid indexes run from 0 to PlayerInfosLength - 1.
    /// </summary>
    PlayerInfo? PlayerInfos(int index);
    VantorelAttributeSegment? VantorelAttributes(int index);
}

public partial struct BeginBattleResponse : IBattleBeginReply;

public partial struct BeginSubBattleResponse : IBattleBeginReply;

public partial struct BeginBonusBattleResponse : IBattleBeginReply;

public partial struct BeginEventBattleResponse : IBattleBeginReply;

public partial struct BeginAbyssBattleResponse : IBattleBeginReply;
