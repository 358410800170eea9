using protocols;

namespace Quillane.Client.Net;

/// <summary>The player's first heroine in love mode.</summary>
public sealed class SoulmatePacket
{
    public int AttractGroupId;

    public SoulmatePacket(SoulmateSegment segment) => Accept(segment);

    public void Accept(SoulmateSegment segment)
    {
        AttractGroupId = segment.AttractGroupId;
    }
}
