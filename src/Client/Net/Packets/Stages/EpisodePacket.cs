using protocols;

namespace Quillane.Client.Net;

/// <summary>An episode of a story, and whether its completion reward has been taken.</summary>
public sealed class EpisodePacket
{
    public int DatasetId;
    public bool IsGetReward;

    public EpisodePacket(EpisodeSegment segment) => Accept(segment);

    public EpisodePacket(int episodeId, int rewardsLeft) => (DatasetId, IsGetReward) = (episodeId, rewardsLeft < 1);

    public void Accept(EpisodeSegment segment)
    {
        DatasetId = segment.EpisodeID;
        IsGetReward = segment.Rewards < 1;
    }
}
