/*
 * Copies one collection entry from its wire segment into plain fields, without converting or
 * checking any value. The constructor delegates to Accept, which overwrites all the fields and can
 * therefore refresh an entry that is already held elsewhere.
 */
using protocols;

namespace Quillane.Client.Net;

/// <summary>One entry of the character collection.</summary>
public sealed class CollectionPacket
{
    public ulong CollectionUID;
    public int CharID;
    public int CharVersion;
    public int CharCount;
    public int CharGrade;
    public int CharLevel;
    public int CharArousal;
    public long Ctime;

    public CollectionPacket(CollectionSegment segment) => Accept(segment);

    public void Accept(CollectionSegment segment)
    {
        CollectionUID = segment.CollectionUID;
        CharID = segment.CharID;
        CharVersion = segment.CharVersion;
        CharCount = segment.CharCount;
        CharGrade = segment.CharGrade;
        CharLevel = segment.CharLevel;
        CharArousal = segment.CharArousal;
        Ctime = segment.Ctime;
    }
}
