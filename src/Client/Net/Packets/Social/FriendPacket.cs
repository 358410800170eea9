namespace Quillane.Client.Net;

/// <summary>Another player, with the character that they lend for battles.</summary>
public class FriendPacket
{
    public ulong FriendId { get; set; }
    public string FriendName { get; set; } = "";
    public ulong FriendCharId { get; set; }
    public int CharDatasetId { get; set; }
    public int CharLevel { get; set; } = 1;
    public int CharGrade { get; set; } = 1;
    public long LastLoginTime { get; set; }
    public long LastBattleTime { get; set; }
}
