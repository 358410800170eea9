/*
 * Copies one mail from its wire segment into plain fields through Accept, which can also refresh
 * an existing packet.
 */
using protocols;

namespace Quillane.Client.Net;

/// <summary>One mail of the mailbox.</summary>
public sealed class MailPacket
{
    public ulong MailId;
    public int ItemDatasetId;

    /// <summary>When the mail expires, in seconds since 1970 (UTC), or 0 for never.</summary>
    public long RemainTime;
    public int MailType;
    public int TitleId;
    /// <summary>
    /// Null when the segment carries no title text; MessageString behaves the same way.
    /// </summary>
    public string? TitleString;
    public int MessageId;
    public string? MessageString;
    public int ItemCount;
    public int Packages;

    public MailPacket(MailInfo segment) => Accept(segment);

    public void Accept(MailInfo segment)
    {
        MailId = segment.MailUID;
        ItemDatasetId = segment.MailItemID;
        // Despite the field's name, this is a point in time, so the time left must be worked out
        // against the current time.
        RemainTime = segment.ExpireTime;
        MailType = segment.MailType;
        TitleId = segment.TitleID;
        TitleString = segment.TitleStr;
        MessageId = segment.MessageID;
        MessageString = segment.MessageStr;
        ItemCount = segment.MailItemCount;
        Packages = segment.Packages;
    }
}
