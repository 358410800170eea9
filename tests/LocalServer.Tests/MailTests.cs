using Quillane.LocalServer.Mail;

namespace Quillane.LocalServer.Tests;

public class MailTests : ServerTest
{
    readonly Caller caller;

    public MailTests() => caller = SignedIn(PreparedAccount.Mailbox);

    List<MailInfoT> Letters() => caller.Ask<ListupMailResponseT>(new ListupMailRequestT()).Mails;

    ulong Letter(int itemId) => Letters().First(letter => letter.MailItemID == itemId).MailUID;

    ReceiveMailRequestT Receiving(int itemId, params int[] picks) =>
        new() { MailUID = [Letter(itemId)], SelectID = [.. picks] };

    ReceiveMailResponseT Receive(int itemId, params int[] picks) =>
        caller.Ask<ReceiveMailResponseT>(Receiving(itemId, picks));

    [Fact]
    public void The_mailbox_holds_letters_of_every_tab_and_of_every_kind_of_reward()
    {
        var items = Letters().Select(letter => Rows.Get<ItemData>(letter.MailItemID)).ToList();
        Assert.Equal(
            [eMailTapType.Goods, eMailTapType.Energy, eMailTapType.Summon, eMailTapType.Others],
            items.Select(item => (eMailTapType)item.AddTap).Distinct().Order()
        );
        Assert.Superset(
            new HashSet<eMailDirectionType>
            {
                eMailDirectionType.SoftCoin,
                eMailDirectionType.SummonCharacter,
                eMailDirectionType.SummonEquipment,
                eMailDirectionType.SummonStigmata,
                eMailDirectionType.SummonSelectCharacter,
                eMailDirectionType.SummonSelectEquipment,
                eMailDirectionType.StigmataPieceRandom,
                eMailDirectionType.Equipment,
                eMailDirectionType.Character,
            },
            items.Select(item => (eMailDirectionType)item.ItemDirectionType).ToHashSet()
        );
    }

    [Fact]
    public void A_summons_answers_each_thing_drawn_from_its_pool_with_its_grade()
    {
        var before = caller.Account.Characters.Count;

        var eleven = Receive(2004);

        var pool = Rows.All<GachaStoreData>(row => row.GroupId == Rows.Get<ItemData>(2004).ReferenceValue);
        Assert.Equal(11, eleven.MailItemRecvs.Count);
        Assert.All(eleven.MailItemRecvs, item => Assert.Contains(pool, prize => prize.ItemID == item.RecvItemID));
        Assert.All(
            eleven.MailItemRecvs,
            item => Assert.Equal(Rows.Get<ItemData>(item.RecvItemID).Grade, item.RecvItemGrade)
        );
        Assert.Equal(before + 11, caller.Account.Characters.Count);
        Assert.DoesNotContain(Letters(), letter => letter.MailItemID == 2004);

        var stigma = Receive(2003);
        var drawn = Assert.Single(stigma.MailItemRecvs);
        Assert.Equal(drawn.RecvItemID, Assert.Single(stigma.RecvStigmas).DatasetId);
    }

    /// <summary>The draws that each summons promises in its own text, for every voucher of a letter.</summary>
    [Theory]
    [InlineData(2001, 1, 1)] // "Summons one heroine or material card."
    [InlineData(2002, 1, 1)] // "Summons one piece of equipment."
    [InlineData(2003, 1, 1)] // "Summons one stigma."
    [InlineData(2004, 1, 11)] // "Summons eleven times at once."
    [InlineData(2004, 2, 22)]
    [InlineData(2005, 1, 1)] // "Summons a material card or, with luck, a heroine."
    public void A_summons_letter_draws_as_many_times_as_its_item_says_for_each_voucher(
        int itemId,
        int vouchers,
        int draws
    )
    {
        var fresh = SignedIn();
        Arrange(fresh, player => player.SendMail("mail_summon", new(itemId, vouchers)));
        var letter = fresh
            .Ask<ListupMailResponseT>(new ListupMailRequestT())
            .Mails.Single(mail => mail.MailItemID == itemId)
            .MailUID;
        var owned = fresh.Account.Characters.Count + fresh.Account.Equipments.Count + fresh.Account.Stigmas.Count;

        var reply = fresh.Ask<ReceiveMailResponseT>(new ReceiveMailRequestT { MailUID = [letter] });

        Assert.Equal(draws, reply.MailItemRecvs.Count);
        Assert.All(reply.MailItemRecvs, item => Assert.Equal((letter, 1), (item.MailUID, item.RecvItemCount)));
        Assert.Equal(draws, reply.RecvChars.Count + reply.RecvEquips.Count + reply.RecvStigmas.Count);
        Assert.Equal(
            owned + draws,
            fresh.Account.Characters.Count + fresh.Account.Equipments.Count + fresh.Account.Stigmas.Count
        );
    }

    [Fact]
    public void An_elevenfold_summons_without_room_for_all_eleven_is_refused_and_kept()
    {
        var fresh = SignedIn();
        Arrange(
            fresh,
            player =>
            {
                player.SendMail("mail_summon", new(2004, 1));
                player.SetSlots(Inventory.Characters, player.Account.Characters.Count + 10);
            }
        );
        var letter = fresh.Ask<ListupMailResponseT>(new ListupMailRequestT()).Mails.Single().MailUID;
        var owned = fresh.Account.Characters.Count;

        fresh.Refused(ErrorKey.LackCharacterSlot, new ReceiveMailRequestT { MailUID = [letter] });

        Assert.Equal(owned, fresh.Account.Characters.Count);
        Assert.Contains(fresh.Ask<ListupMailResponseT>(new ListupMailRequestT()).Mails, mail => mail.MailUID == letter);
    }

    /// <summary>
    /// Letters received together: each summons needs room for all its draws beside what the letters before it brought,
    /// and a batch refused part way gives nothing and keeps every letter.
    /// </summary>
    [Theory]
    [InlineData(21, false)]
    [InlineData(22, true)]
    public void A_batch_of_elevenfold_summons_draws_in_full_or_not_at_all(int room, bool received)
    {
        var fresh = SignedIn();
        Arrange(
            fresh,
            player =>
            {
                player.SendMail("mail_summon", new(2004, 1));
                player.SendMail("mail_reward", new(1001, 500));
                player.SendMail("mail_summon", new(2004, 1));
                player.SetSlots(Inventory.Characters, player.Account.Characters.Count + room);
            }
        );
        var letters = fresh.Ask<ListupMailResponseT>(new ListupMailRequestT()).Mails.ConvertAll(mail => mail.MailUID);
        var before = fresh.Account;
        var request = new ReceiveMailRequestT { MailUID = letters };

        if (!received)
        {
            fresh.Refused(ErrorKey.LackCharacterSlot, request);
            Assert.Equal(3, fresh.Ask<ListupMailResponseT>(new ListupMailRequestT()).Mails.Count);
            return;
        }
        Assert.Equal(23, fresh.Ask<ReceiveMailResponseT>(request).MailItemRecvs.Count);
        var after = fresh.Account;
        Assert.Equal(
            (before.Characters.Count + 22, before.UserInfo.Softcoin + 500),
            (after.Characters.Count, after.UserInfo.Softcoin)
        );
        Assert.Empty(fresh.Ask<ListupMailResponseT>(new ListupMailRequestT()).Mails);
    }

    [Theory]
    [InlineData(200_000_000)] // eleven times this passes the largest whole number
    [InlineData(int.MaxValue)]
    public void A_letter_of_more_draws_than_any_roster_holds_is_refused_for_want_of_room(int vouchers)
    {
        var fresh = SignedIn();
        Arrange(fresh, player => player.SendMail("mail_summon", new(2004, vouchers)));
        var letter = fresh.Ask<ListupMailResponseT>(new ListupMailRequestT()).Mails.Single().MailUID;

        fresh.Refused(ErrorKey.LackCharacterSlot, new ReceiveMailRequestT { MailUID = [letter] });

        Assert.Single(fresh.Ask<ListupMailResponseT>(new ListupMailRequestT()).Mails);
    }

    [Fact]
    public void A_choice_takes_its_picks_and_refuses_one_outside_its_group_or_of_the_wrong_number()
    {
        var group = Rows.Get<ItemData>(2006).ReferenceValue;
        var offered = Rows.All<OptionalPackageData>(option => option.Group == group);
        var outside = Rows.All<OptionalPackageData>(option => option.Group != group)
            .Select(option => option.CharacterVerID)
            .DefaultIfEmpty(999)
            .First();

        caller.Refused(ErrorKey.BadRequest, Receiving(2006, outside));
        caller.Refused(ErrorKey.BadRequest, Receiving(2006));
        var picked = Receive(2006, offered[1].CharacterVerID);
        Assert.Equal(offered[1].ItemID[0], Assert.Single(picked.MailItemRecvs).RecvItemID);

        var gear = Rows.All<OptionalEquipmentPackageData>(option =>
            option.Group == Rows.Get<ItemData>(2007).ReferenceValue
        );
        caller.Refused(ErrorKey.BadRequest, Receiving(2007, 1001));
        Assert.Equal(gear[0].ItemID[0], Assert.Single(Receive(2007, gear[0].ItemID[0]).RecvEquips).DatasetId);
    }

    [Fact]
    public void A_random_piece_answers_the_pieces_rolled_and_a_plain_letter_itself()
    {
        var pieces = Receive(5000).MailItemRecvs;
        Assert.Equal(3, pieces.Sum(piece => piece.RecvItemCount));
        Assert.All(pieces, piece => Assert.NotNull(Rows.Find<StigmapieceData>(piece.RecvItemID)));

        var gold = Receive(1001);
        Assert.Equal((1001, 5000), (gold.MailItemRecvs[0].RecvItemID, gold.MailItemRecvs[0].RecvItemCount));
    }

    [Fact]
    public void A_letter_sent_for_eight_times_at_once_is_received_once()
    {
        var gold = caller.Account.UserInfo.Softcoin;
        var request = Wire.Pack(Receiving(1001));
        var route = RouteTable.All.First(route => route.RequestType == typeof(ReceiveMailRequestT));

        var answers = Enumerable
            .Range(0, 8)
            .AsParallel()
            .WithDegreeOfParallelism(8)
            .Select(_ => new Caller(Server.Address) { Token = caller.Token }.Send(route.Verb, route.Path, request))
            .Select(answer =>
                (answer.Status, answer.Status == 200 ? "" : System.Text.Encoding.UTF8.GetString(answer.Body))
            )
            .ToList();

        Assert.Single(answers, answer => answer.Status == 200);
        Assert.All(
            answers.Where(answer => answer.Status != 200),
            answer => Assert.Equal((400, ErrorKey.NotOwned), answer)
        );
        Assert.Equal(gold + 5000, caller.Account.UserInfo.Softcoin);
    }
}
