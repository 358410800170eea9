/*
 * Copies a reward's id and count from its wire segment into plain fields; the constructor simply
 * runs Accept.
 */
using protocols;

namespace Quillane.Client.Net;

/// <summary>One line of a reward.</summary>
public sealed class RewardPacket
{
    public int RewardId;
    public int RewardCount;

    public RewardPacket() { }

    public RewardPacket(RewardInfo segment) => Accept(segment);

    public void Accept(RewardInfo segment)
    {
        RewardId = segment.RewardId;
        RewardCount = segment.RewardCount;
    }
}
