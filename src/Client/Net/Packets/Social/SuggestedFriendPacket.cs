using protocols;

namespace Quillane.Client.Net;

/// <summary>A player whom the server suggests as a friend, or whom a search found.</summary>
public sealed class SuggestedFriendPacket : FriendPacket
{
    public SuggestedFriendPacket(SuggestedFriendSegment segment) => Accept(segment);

    public void Accept(SuggestedFriendSegment segment)
    {
        FriendId = segment.FriendID;
        FriendName = segment.FriendName ?? "";
        FriendCharId = segment.FriendCharID;
        CharDatasetId = segment.DatasetID;
        CharLevel = segment.CharLevel;
        CharGrade = segment.CharGrade;
        LastLoginTime = segment.LastLoginTime;
    }
}
