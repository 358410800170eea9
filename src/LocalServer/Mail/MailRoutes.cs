using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Battles;
using Quillane.LocalServer.Characters;
using Quillane.LocalServer.Economy;
using Quillane.LocalServer.Equipment;
using Quillane.LocalServer.Missions;
using Quillane.LocalServer.Routing;
using Quillane.LocalServer.Shop;
using Quillane.LocalServer.Stigmas;

namespace Quillane.LocalServer.Mail;

/// <summary>The mailbox. Its letters never expire.</summary>
static class MailRoutes
{
    /// <summary>The client shows anything beyond 1000 days as unlimited.</summary>
    static readonly TimeSpan Unlimited = TimeSpan.FromDays(3650);

    public static void SendMail(this Player player, string textKey, Goods attachment) =>
        player.Account.Mail.Add(new(player.Account.NextUid(), textKey, attachment));

    [Route(Api.ListupMail)]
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

    /// <summary>
    /// Receives the letters named, in order. A summons draws from the pool that its item names, a choice takes the
    /// picks sent with it, and a random piece is rolled; each thing drawn or rolled is answered with its grade.
    /// </summary>
    [Route(Api.ReceiveMail)]
    public static ReceiveMailResponseT Receive(Player player, ReceiveMailRequestT request)
    {
        var granted = new Granted();
        List<MailItemRecvT> received = [];
        foreach (var uid in request.MailUID)
        {
            var letter = player.Account.Mail.Owned(uid);
            var item = player.Tables.Get<ItemData>(letter.Attachment.ItemId);
            foreach (var goods in player.Open(letter, item, request.SelectID))
            {
                // Beside what the letters before it brought; a refusal keeps every letter of the request.
                player.EnsureRoomFor(goods.KindIn(player.Tables), goods.Count);
                Refusal.Unless(player.TryGrant(goods, granted), ErrorKey.NotAvailable);
                received.Add(
                    new()
                    {
                        MailUID = uid,
                        RecvItemID = goods.ItemId,
                        RecvItemCount = goods.Count,
                        RecvItemGrade = player.Tables.Get<ItemData>(goods.ItemId).Grade,
                    }
                );
            }
            player.Account.Mail.Remove(letter);
            player.Count(MissionEvent.MailReceived);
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

    /// <summary>
    /// What a letter holds once it is opened: itself, or what its summons or choice turns into. A summons draws as
    /// often as its item says for each voucher of the letter.
    /// </summary>
    static List<Goods> Open(this Player player, Letter letter, ItemData item, List<int> picks)
    {
        var count = letter.Attachment.Count;
        // Counted wide, so that many vouchers of many draws each are refused for want of room, not wrapped round.
        var draws = (long)count * Math.Max(1, item.ItemCountunit);
        var kind = (eMailDirectionType)item.ItemDirectionType;
        switch (kind)
        {
            case eMailDirectionType.SummonCharacter or eMailDirectionType.SummonEquipment:
                player.EnsureRoomFor(kind, draws);
                return player.Draw(item.ReferenceValue, (int)draws);
            case eMailDirectionType.SummonFriendShip:
                player.EnsureRoomFor(eMailDirectionType.SummonCharacter, draws);
                return player.Draw(item.ReferenceValue, (int)draws);
            case eMailDirectionType.SummonStigmata:
                var stigmas = player.Tables.All<ItemData>(row =>
                    row.ItemDirectionType == (int)eMailDirectionType.Stigmata && row.Grade == Math.Max(2, item.Grade)
                );
                Refusal.Unless(stigmas.Length > 0, ErrorKey.NotAvailable);
                player.EnsureRoomFor(kind, draws);
                return [.. player.Random.GetItems(stigmas, (int)draws).Select(row => new Goods(row.ID, 1))];
            case eMailDirectionType.SummonSelectCharacter:
                Refusal.Unless(picks.Count == count);
                player.EnsureRoomFor(eMailDirectionType.SummonCharacter, count);
                return
                [
                    .. picks.Select(version =>
                        player.Tables.All<OptionalPackageData>(option =>
                            option.Group == item.ReferenceValue && option.CharacterVerID == version
                        )
                            is [var option, ..]
                            ? new Goods(option.ItemID[0], 1)
                            : throw new Refusal(ErrorKey.BadRequest)
                    ),
                ];
            case eMailDirectionType.SummonSelectEquipment:
                Refusal.Unless(picks.Count == count);
                player.EnsureRoomFor(eMailDirectionType.SummonEquipment, count);
                var offered = player
                    .Tables.All<OptionalEquipmentPackageData>(option => option.Group == item.ReferenceValue)
                    .SelectMany(option => option.ItemID)
                    .ToHashSet();
                Refusal.Unless(picks.All(offered.Contains));
                return [.. picks.Select(itemId => new Goods(itemId, 1))];
            case eMailDirectionType.StigmataPieceRandom:
                return [player.Rolled(new Goods(item.ID, count))];
            default:
                return [letter.Attachment];
        }
    }
}
