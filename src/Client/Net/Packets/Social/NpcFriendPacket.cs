namespace Quillane.Client.Net;

/// <summary>The built-in helper that a stage offers beside real friends.</summary>
public sealed class NpcFriendPacket : FriendPacket
{
    public readonly bool IsNPC = true;

    public NpcFriendPacket(string name, int charDatasetId, int charLevel, int charGrade, long lastBattleTime)
    {
        FriendName = name;
        CharDatasetId = charDatasetId;
        CharLevel = charLevel;
        CharGrade = charGrade;
        LastBattleTime = lastBattleTime;
    }
}
