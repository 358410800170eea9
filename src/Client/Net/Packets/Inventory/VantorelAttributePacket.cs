/*
 * Holds one attribute node, either copied from a wire segment or built locally from a table row
 * and a level.
 */
using protocols;

namespace Quillane.Client.Net;

/// <summary>One learned node of the Vantorel attribute tree.</summary>
public sealed class VantorelAttributePacket
{
    public ulong AttrId;
    public int DatasetId;
    public int Level;

    /// <summary>No reply carries it.</summary>
    public int AttrType;

    public VantorelAttributePacket(VantorelAttributeSegment segment) => Accept(segment);

    /// <summary>
    /// AttrId stays 0 in a node built this way, until Accept copies one in.
    /// </summary>
    public VantorelAttributePacket(int datasetId, int level) => (DatasetId, Level) = (datasetId, level);

    public void Accept(VantorelAttributeSegment segment)
    {
        AttrId = segment.AttrId;
        DatasetId = segment.DatasetId;
        Level = segment.Level;
    }
}
