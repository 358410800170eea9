using protocols;

namespace Quillane.Client.Net;

/// <summary>A relation between collected characters, with a reward taken once and a buff that is switched on or off.</summary>
public sealed class ContactPacket
{
    public ulong ContactUID;
    public int ContactID;
    public int Received;
    public long Ctime;
    public int Activated;

    public ContactPacket(ContactSegment segment) => Accept(segment);

    public void Accept(ContactSegment segment)
    {
        ContactUID = segment.ContactUID;
        ContactID = segment.ContactID;
        Received = segment.Received;
        Ctime = segment.Ctime;
        Activated = segment.Activated;
    }
}
