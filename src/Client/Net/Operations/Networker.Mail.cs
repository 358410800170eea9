using protocols;
using Quillane.Protocol;
using static Quillane.Client.Net.Vectors;

namespace Quillane.Client.Net;

// The mailbox.
public sealed partial class Networker
{
    public void ListupMail(ReplyCallback? onResponse) =>
        Call(Api.ListupMail)
            .Failure("listup mail query failure. [{0} / {1}]")
            .Send(
                onResponse,
                (ListupMailResponse reply) =>
                    Store(DataKeys.Mails, Each(reply.MailsLength, reply.Mails, mail => new MailPacket(mail)))
            );

    /// <summary>
    /// The selection ids are the items chosen from package mails; receiving everything sends none. The letters received
    /// leave the cached mailbox too, so that a mailbox opened again from it does not offer them a second time.
    /// </summary>
    public void ReceiveMail(ulong[] mailIDs, int[] selectIDs, ReplyCallback? onResponse) =>
        Call(Api.ReceiveMail)
            .Body(new ReceiveMailRequestT { MailUID = [.. mailIDs], SelectID = [.. selectIDs] })
            .Failure("receive mail create failure. [{0} / {1}]")
            .Send(
                onResponse,
                (ReceiveMailResponse reply) =>
                {
                    StoreGuide(reply.CompleteGuideID);
                    if (Data.HasEntry(DataKeys.Mails))
                        Store(
                            DataKeys.Mails,
                            [.. Data.Find(DataKeys.Mails).Where(mail => !mailIDs.Contains(mail.MailId))]
                        );
                    Store(DataKeys.MailCount, reply.MailRecvs);
                    ResetUserInfo(reply.Userinfo);
                    Add(DataKeys.Characters, Packets(reply.RecvCharsLength, reply.RecvChars), inFront: true);
                    Add(DataKeys.Equipments, Packets(reply.RecvEquipsLength, reply.RecvEquips), inFront: true);
                    // Made twice, so that a screen may change the received packets without touching the inventory's.
                    Store(DataKeys.RecStigmas, Packets(reply.RecvStigmasLength, reply.RecvStigmas));
                    Add(DataKeys.Stigmas, Packets(reply.RecvStigmasLength, reply.RecvStigmas), inFront: true);
                    Store(
                        DataKeys.ReceiveMailItems,
                        Each(reply.MailItemRecvsLength, reply.MailItemRecvs, item => new ReceiveMailPacket(item))
                    );
                }
            );
}
