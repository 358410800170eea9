using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Characters;
using Quillane.LocalServer.Equipment;
using Quillane.LocalServer.Mail;
using Quillane.LocalServer.Stigmas;

namespace Quillane.LocalServer.Tests;

public class MailTests : ServerTest
{
    readonly Caller caller;

    public MailTests() => caller = SignedIn(PreparedAccount.Mailbox);

    /// <summary>A player of the lobby whose mailbox is empty, so that a test's letters are the only ones in it.</summary>
    Caller WithoutLetters()
    {
        var fresh = SignedIn();
        Arrange(fresh, player => player.Account.Mail.Clear());
        return fresh;
    }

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
        var fresh = WithoutLetters();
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
        var fresh = WithoutLetters();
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
        var fresh = WithoutLetters();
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

    /// <summary>
    /// Vouchers of eleven draws each, so many that the draws pass the largest whole number: counted in whole numbers
    /// they would come to less than nothing, or to a few that a new roster has room for.
    /// </summary>
    [Theory]
    [InlineData(200_000_000)]
    [InlineData(390_451_573)] // eleven times this is 2^32 + 7, which wraps round to 7
    public void A_letter_of_more_draws_than_any_roster_holds_is_refused_for_want_of_room(int vouchers)
    {
        var fresh = WithoutLetters();
        Arrange(fresh, player => player.SendMail("mail_summon", new(2004, vouchers)));
        var letter = fresh.Ask<ListupMailResponseT>(new ListupMailRequestT()).Mails.Single().MailUID;

        fresh.Refused(ErrorKey.LackCharacterSlot, new ReceiveMailRequestT { MailUID = [letter] });

        Assert.Single(fresh.Ask<ListupMailResponseT>(new ListupMailRequestT()).Mails);
    }

    /// <summary>
    /// Letters whose goods find no room, each received alone and after a letter that fits, as "Receive all" sends
    /// them: refused with the key of their inventory and kept whole; room for all that they bring lets both in.
    /// </summary>
    [Theory]
    [InlineData(2003, 1, 1, "Stigmas", ErrorKey.LackStigmaSlot)] // a stigma summons
    [InlineData(410200, 3, 3, "Stigmas", ErrorKey.LackStigmaSlot)]
    [InlineData(10011, 3, 3, "Characters", ErrorKey.LackCharacterSlot)]
    [InlineData(31101, 3, 3, "Weapons", ErrorKey.LackEquipmentSlot)]
    [InlineData(2004, 1, 11, "Characters", ErrorKey.LackCharacterSlot)] // an elevenfold summons
    public void A_letter_without_room_for_its_goods_is_refused_and_kept_alone_and_among_others(
        int itemId,
        int count,
        int brought,
        string inventoryName,
        string key
    )
    {
        var inventory = Enum.Parse<Inventory>(inventoryName);
        var fresh = WithoutLetters();
        Arrange(
            fresh,
            player =>
            {
                player.SendMail("mail_reward", new(1001, 500));
                player.SendMail("mail_reward", new(itemId, count));
                LeaveRoom(player, inventory, brought - 1);
            }
        );
        var letters = fresh.Ask<ListupMailResponseT>(new ListupMailRequestT()).Mails.ConvertAll(mail => mail.MailUID);

        fresh.Refused(key, new ReceiveMailRequestT { MailUID = [letters[1]] });
        fresh.Refused(key, new ReceiveMailRequestT { MailUID = letters });
        Assert.Equal(
            letters,
            fresh.Ask<ListupMailResponseT>(new ListupMailRequestT()).Mails.ConvertAll(mail => mail.MailUID)
        );

        Arrange(fresh, player => player.SetSlots(inventory, player.Slots(inventory) + 1));
        var reply = fresh.Ask<ReceiveMailResponseT>(new ReceiveMailRequestT { MailUID = letters });
        Assert.Equal(brought, reply.RecvChars.Count + reply.RecvEquips.Count + reply.RecvStigmas.Count);
        Assert.Empty(fresh.Ask<ListupMailResponseT>(new ListupMailRequestT()).Mails);
    }

    /// <summary>Fewer slots than a new account starts with are never given, so a small inventory is filled up.</summary>
    static void LeaveRoom(Player player, Inventory inventory, int room)
    {
        while (player.Slots(inventory) - player.Room(inventory) + room < player.Tables.Setting("start_slots"))
        {
            if (inventory == Inventory.Characters)
                player.AddCharacter(Rows.Get<CharacterData>(10011));
            else if (inventory == Inventory.Stigmas)
                player.AddStigma(Rows.Get<StigmaData>(410200));
            else
                player.AddEquipment(Rows.Get<EquipmentData>(31101), 1);
        }
        player.SetSlots(inventory, player.Slots(inventory) - player.Room(inventory) + room);
    }

    /// <summary>
    /// A refused request leaves the saved game as it was, byte for byte, and its letters are still there when the
    /// server starts again.
    /// </summary>
    [Fact]
    public void A_refused_receipt_stores_nothing_and_its_letters_outlast_a_restart()
    {
        using var data = new TemporaryFolder();
        Restart(Options with { DataFolder = data.Path });
        var fresh = WithoutLetters();
        Arrange(
            fresh,
            player =>
            {
                player.SendMail("mail_reward", new(1001, 500));
                player.SendMail("mail_summon", new(2003, 1));
                LeaveRoom(player, Inventory.Stigmas, 0);
            }
        );
        var letters = fresh.Ask<ListupMailResponseT>(new ListupMailRequestT()).Mails.ConvertAll(mail => mail.MailUID);
        // The shared-memory index of the store changes with every read.
        var files = Directory
            .GetFiles(data.Path)
            .Where(file =>
                !file.EndsWith(".lock", StringComparison.Ordinal) && !file.EndsWith("-shm", StringComparison.Ordinal)
            )
            .ToDictionary(file => file, File.ReadAllBytes);

        Assert.Equal(400, fresh.Send(new ReceiveMailRequestT { MailUID = letters }).Status);

        Assert.All(files, file => Assert.Equal(file.Value, File.ReadAllBytes(file.Key)));
        Restart(Options with { DataFolder = data.Path });
        var again = new Caller(Server.Address) { Token = fresh.Token };
        Assert.Equal(
            letters,
            again.Ask<ListupMailResponseT>(new ListupMailRequestT()).Mails.ConvertAll(mail => mail.MailUID)
        );
    }

    /// <summary>The same letter asked for at once on two connections is received once.</summary>
    [Fact]
    public void A_letter_asked_for_at_once_on_two_connections_is_received_once()
    {
        var fresh = WithoutLetters();
        Arrange(fresh, player => player.SendMail("mail_reward", new(10011, 1)));
        var roster = fresh.Account.Characters.Count;
        var letter = fresh.Ask<ListupMailResponseT>(new ListupMailRequestT()).Mails.Single().MailUID;
        Caller[] connections = [fresh, new(Server.Address) { Token = fresh.Token }];
        var statuses = new int[8];

        Parallel.For(
            0,
            statuses.Length,
            i => statuses[i] = connections[i % 2].Send(new ReceiveMailRequestT { MailUID = [letter] }).Status
        );

        Assert.Single(statuses, status => status == 200);
        Assert.Equal(roster + 1, fresh.Account.Characters.Count);
    }

    /// <summary>
    /// Saved letters of more than any inventory holds, refused without a thing drawn or made, and kept: first one more
    /// than the roomiest inventory holds, which a server that did not check would grant in a moment, and only once
    /// that is refused the largest count that a saved game keeps, at which it would be drawing and making for minutes.
    /// </summary>
    [Theory]
    [InlineData(2003, ErrorKey.LackStigmaSlot)]
    [InlineData(410200, ErrorKey.LackStigmaSlot)]
    [InlineData(10011, ErrorKey.LackCharacterSlot)]
    [InlineData(80011, ErrorKey.LackCharacterSlot)] // a material card
    [InlineData(31101, ErrorKey.LackEquipmentSlot)]
    [InlineData(2001, ErrorKey.LackCharacterSlot)]
    [InlineData(2002, ErrorKey.LackEquipmentSlot)]
    [InlineData(2004, ErrorKey.LackCharacterSlot)] // eleven draws a voucher
    [InlineData(2005, ErrorKey.LackCharacterSlot)]
    public void A_saved_letter_of_more_than_any_inventory_holds_is_refused_and_kept(int itemId, string key)
    {
        var fresh = WithoutLetters();
        int[] counts = [Rows.Setting("max_slot_extend") + 1, int.MaxValue];

        foreach (var count in counts)
        {
            Arrange(fresh, player => player.SendMail("mail_reward", new(itemId, count)));
            var letter = fresh
                .Ask<ListupMailResponseT>(new ListupMailRequestT())
                .Mails.Single(mail => mail.MailItemCount == count)
                .MailUID;
            fresh.Refused(key, new ReceiveMailRequestT { MailUID = [letter] });
        }

        Assert.Equal(
            counts,
            fresh.Ask<ListupMailResponseT>(new ListupMailRequestT()).Mails.ConvertAll(mail => mail.MailItemCount)
        );
    }

    /// <summary>
    /// Saved letters of the largest count of goods that need no room: received, every piece rolled or given counted,
    /// and a stack or a balance that would pass the largest whole number stops there. Random pieces are rolled once,
    /// into one colour, whatever their count.
    /// </summary>
    [Theory]
    [InlineData(5000)] // random stigma pieces
    [InlineData(5001)]
    [InlineData(1001)]
    [InlineData(999)] // the player's experience
    public void A_saved_letter_of_the_largest_count_is_received_and_wraps_nothing(int itemId)
    {
        var fresh = WithoutLetters();
        Arrange(
            fresh,
            player =>
            {
                foreach (var piece in player.Tables.All<StigmapieceData>())
                    player.AddMaterial(piece.ID, 7);
                player.SendMail("mail_reward", new(itemId, int.MaxValue));
            }
        );
        var letter = fresh.Ask<ListupMailResponseT>(new ListupMailRequestT()).Mails.Single().MailUID;

        var reply = fresh.Ask<ReceiveMailResponseT>(new ReceiveMailRequestT { MailUID = [letter] });

        Assert.Equal(int.MaxValue, reply.MailItemRecvs.Sum(item => (long)item.RecvItemCount));
        var stacks = fresh.Account.StigmaMaterials;
        Assert.All(stacks, stack => Assert.InRange(stack.MaterialCount, 7, int.MaxValue));
        if (itemId == 5000)
            Assert.Single(stacks, stack => stack.MaterialCount == int.MaxValue);
        Assert.Empty(fresh.Ask<ListupMailResponseT>(new ListupMailRequestT()).Mails);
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

        var answers = caller.SendEightAtOnce(route.Verb, route.Path, _ => request);

        Assert.Single(answers, answer => answer.Status == 200);
        Assert.All(
            answers.Where(answer => answer.Status != 200),
            answer => Assert.Equal((400, ErrorKey.NotOwned), answer)
        );
        Assert.Equal(gold + 5000, caller.Account.UserInfo.Softcoin);
    }
}
