/*
 * Fills the fields inherited from FriendPacket, and its own SentCoinTime, from a friend's wire
 * segment.
 */
using protocols;

namespace Quillane.Client.Net;

/// <summary>A friend, or a player who has asked to become one.</summary>
public sealed class PlayerFriendPacket : FriendPacket
{
    public long SentCoinTime;

    public PlayerFriendPacket(FriendSegment segment) => Accept(segment);

    public void Accept(FriendSegment segment)
    {
        FriendId = segment.FriendID;
        // A name missing from the wire becomes an empty string, since FriendName is declared as
        // never null.
        FriendName = segment.FriendName ?? "";
        FriendCharId = segment.FriendCharID;
        CharDatasetId = segment.DatasetID;
        CharLevel = segment.CharLevel;
        CharGrade = segment.CharGrade;
        LastBattleTime = segment.LastBattleTime;
        SentCoinTime = segment.SentCoinTime;
        LastLoginTime = segment.LastLoginTime;
    }
}
