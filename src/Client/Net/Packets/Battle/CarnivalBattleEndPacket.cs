namespace Quillane.Client.Net;

/// <summary>How an arena battle moved one side in the ranking.</summary>
public sealed class CarnivalBattleEndPacket(
    ulong uid,
    int beforeRank,
    int afterRank,
    int beforeRankPoint,
    int afterRankPoint
)
{
    public ulong UID = uid;
    public int BeforeRank = beforeRank;
    public int AfterRank = afterRank;
    public int BeforeRankPoint = beforeRankPoint;
    public int AfterRankPoint = afterRankPoint;
}
