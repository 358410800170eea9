using protocols;

namespace Quillane.Client.Net;

/// <summary>A stack of one kind of stigma material.</summary>
public sealed class StigmaMaterialPacket
{
    public int DatasetId;
    public int Count;

    public StigmaMaterialPacket(StigmaMaterialSegment segment) => Accept(segment);

    public void Accept(StigmaMaterialSegment segment)
    {
        DatasetId = segment.MaterialDatasetId;
        Count = segment.MaterialCount;
    }
}
