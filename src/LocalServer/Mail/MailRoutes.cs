namespace Quillane.LocalServer.Mail;

/// <summary>The mailbox. Its letters never expire.</summary>
static class MailRoutes
{
    /// <summary>The client shows anything beyond 1000 days as unlimited.</summary>
    static readonly TimeSpan Unlimited = TimeSpan.FromDays(3650);

    public static void SendMail(this Player player, string textKey, Goods attachment) =>
        player.Account.Mail.Add(new(player.Account.NextUid(), textKey, attachment));

    [Get("api/mails/listup")]
    public static ListupMailResponseT List(Player player, ListupMailRequestT request) =>
        new()
        {
            Mails = player.Account.Mail.ConvertAll(letter => new MailInfoT
            {
                MailUID = letter.Uid,
                TitleStr = player.Tables.Get<StringData>(letter.TextKey).Description,
                MessageStr = player.Tables.Get<StringData>($"{letter.TextKey}_message").Description,
                MailItemID = letter.Attachment.ItemId,
                MailItemCount = letter.Attachment.Count,
                ExpireTime = player.Clock.Stamp(player.Now + Unlimited),
            }),
        };

    [Post("api/mails/receive")]
    public static ReceiveMailResponseT Receive(Player player, ReceiveMailRequestT request)
    {
        var granted = new Granted();
        List<MailItemRecvT> received = [];
        foreach (var uid in request.MailUID)
        {
            var letter = player.Account.Mail.Owned(uid);
            var (itemId, count) = letter.Attachment;
            Refusal.Unless(player.TryGrant(letter.Attachment, granted), ErrorKey.NotAvailable);
            player.Account.Mail.Remove(letter);
            player.Count(MissionEvent.MailReceived);
            received.Add(
                new()
                {
                    MailUID = uid,
                    RecvItemID = itemId,
                    RecvItemCount = count,
                    RecvItemGrade = player.Tables.Get<ItemData>(itemId).Grade,
                }
            );
        }
        return new()
        {
            MailItemRecvs = received,
            MailRecvs = player.Account.Mail.Count,
            RecvChars = player.CharacterSegments(granted.Characters),
            RecvEquips = player.EquipmentSegments(granted.Equipment),
            RecvStigmas = player.StigmaSegments(granted.Stigmas),
            Userinfo = player.UserInfo(),
        };
    }
}
