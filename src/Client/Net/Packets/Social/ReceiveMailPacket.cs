/*
 * Copies one received item from its wire segment into plain fields; MailId ties the item back to
 * the MailPacket with the same id.
 */
using protocols;

namespace Quillane.Client.Net;

/// <summary>One item taken out of a mail.</summary>
public sealed class ReceiveMailPacket
{
    public ulong MailId;
    public int ItemDatasetId;
    public int ItemGrade;
    public int ItemCount;

    public ReceiveMailPacket(MailItemRecv segment) => Accept(segment);

    public void Accept(MailItemRecv segment)
    {
        MailId = segment.MailUID;
        ItemDatasetId = segment.RecvItemID;
        ItemGrade = segment.RecvItemGrade;
        ItemCount = segment.RecvItemCount;
    }
}
