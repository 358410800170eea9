using Quillane.Engine.Assets;
using Quillane.LocalServer.Characters;

namespace Quillane.LocalServer.Tests;

/// <summary>What a new account starts with, and the Academy's letters that bring the rest of its gear.</summary>
public class StarterKitTests : ServerTest
{
    static readonly StarterKitData[] ByLetter = Rows.All<StarterKitData>(row => !string.IsNullOrEmpty(row.Letter));

    static LoginEnterMainResponse01T Enter(Caller caller) =>
        caller.Ask<LoginEnterMainResponse01T>(new LoginEnterMainRequest01T());

    static List<MailInfoT> Letters(Caller caller) => caller.Ask<ListupMailResponseT>(new ListupMailRequestT()).Mails;

    static ReceiveMailResponseT Receive(Caller caller, params MailInfoT[] letters) =>
        caller.Ask<ReceiveMailResponseT>(new ReceiveMailRequestT { MailUID = [.. letters.Select(l => l.MailUID)] });

    [Fact]
    public void The_first_run_ends_with_the_academys_gear_in_the_mailbox_once_and_its_letters_do_the_guides_first_steps()
    {
        var guest = Newcomer();
        Assert.Empty(Letters(guest));

        var entered = Enter(guest);
        var gear = ByLetter.Select(row => (row.ItemID, row.Count)).ToList();
        Assert.Equal(3, gear.Count);
        Assert.Equal(gear.Count, entered.Mails);
        var letters = Letters(guest);
        Assert.Equal(gear, letters.Select(letter => (letter.MailItemID, letter.MailItemCount)));
        Assert.All(letters, letter => Assert.Equal("Your gear from the Academy", letter.TitleStr));
        Assert.All(
            ByLetter,
            row =>
                Assert.Equal(
                    eMailDirectionType.Equipment,
                    (eMailDirectionType)Rows.Get<ItemData>(row.ItemID).ItemDirectionType
                )
        );
        // What the kit grants at once is there already, and none of the letters' gear.
        Assert.Equal([31201], entered.Equipments.Select(item => item.DatasetId));
        // Entering again, as every start does, sends nothing more.
        Assert.Equal(letters.Select(letter => letter.MailUID), Letters(guest).Select(letter => letter.MailUID));
        Assert.Equal(gear.Count, Enter(guest).Mails);

        // The guide's first step takes one letter, its second two more.
        var guide = Rows.Get<GuideGroupData>(1).GuideIDs;
        Assert.Equal(guide[0], Receive(guest, letters[0]).CompleteGuideID);
        guest.Ask<GuideRewardResponseT>(new GuideRewardRequestT { GuideId = guide[0] });
        var rest = Receive(guest, letters[1], letters[2]);
        Assert.Equal(guide[1], rest.CompleteGuideID);

        var worn = Enter(guest);
        Assert.Equal(0, worn.Mails);
        Assert.Equal(
            gear.Select(piece => piece.ItemID).Append(31201).Order(),
            worn.Equipments.Select(item => item.DatasetId).Order()
        );
        Assert.Empty(Letters(guest));
    }

    /// <summary>
    /// The kit's training cards join the roster beside the squad, so that a heroine's first level up has something to
    /// take; the squad, and the teams made of it, hold the soulmate and two heroines and no card that is only material.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_first_run_ends_with_the_kits_training_cards_beside_the_squad(bool trainingListedFirst)
    {
        if (trainingListedFirst)
        {
            // The squad is chosen among the kit's heroines, wherever the table lists its material cards.
            var rows = TableCatalogue.LoadAll(ContentFolder.Root);
            var kit = rows.All<StarterKitData>();
            rows.Set(kit.OrderBy(row => rows.Find<CharacterData>(row.ItemID) is { } card && !card.CanFight() ? 0 : 1));
            Assert.False(rows.Get<CharacterData>(rows.All<StarterKitData>()[0].ItemID).CanFight());
            Restart(Options with { Tables = rows });
        }
        var entered = Enter(Newcomer());
        var training = Rows.All<StarterKitData>(row =>
                string.IsNullOrEmpty(row.Letter)
                && (eMailDirectionType)Rows.Get<ItemData>(row.ItemID).ItemDirectionType == eMailDirectionType.Character
                && Rows.Get<CharacterData>(row.ItemID).SpecialCheck != (int)eCharacterCardType.Nomal
            )
            .SelectMany(row => Enumerable.Repeat(row.ItemID, row.Count))
            .ToList();
        Assert.NotEmpty(training);

        var roster = entered.Characters;
        var squadSize = Rows.Setting("start_squad_size");
        Assert.Equal(squadSize + training.Count, roster.Count);
        Assert.Equal(training.Order(), roster.Skip(squadSize).Select(card => card.DatasetId).Order());
        var squad = roster.Take(squadSize).Select(card => card.CharId).ToHashSet();
        var placed = entered
            .BattleDecks.SelectMany(deck =>
                new[] { deck.CharId1, deck.CharId2, deck.CharId3, deck.CharId4, deck.CharId5 }
            )
            .Where(uid => uid != 0)
            .ToList();
        Assert.NotEmpty(placed);
        Assert.All(placed, uid => Assert.Contains(uid, squad));
    }

    /// <summary>
    /// The first step asks for one letter and the second for two more: the Academy's three, taken all at once or one
    /// by one before the first step's reward, do both, and none counts twice.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_academys_letters_taken_before_the_first_steps_reward_do_the_second_step_too(bool atOnce)
    {
        var guest = Newcomer();
        Enter(guest);
        var letters = Letters(guest);
        var first = atOnce ? Receive(guest, [.. letters]) : Receive(guest, letters[0]);
        if (!atOnce)
            foreach (var letter in letters.Skip(1))
                Receive(guest, letter);
        var guide = Rows.Get<GuideGroupData>(1).GuideIDs;
        Assert.Equal(guide[0], first.CompleteGuideID);

        var second = guest.Ask<GuideRewardResponseT>(new GuideRewardRequestT { GuideId = guide[0] }).Currentguide;
        Assert.Equal((guide[1], GuideState.complete, 2), (second.GuideId, second.GuideState, second.CurrentCount));
        var next = guest.Ask<GuideRewardResponseT>(new GuideRewardRequestT { GuideId = guide[1] }).Currentguide;
        Assert.Equal((GuideState.progress, 0), (next.GuideState, next.CurrentCount));
        Assert.Empty(Letters(guest));
    }

    /// <summary>The first entry to the lobby asked for at once on two connections sends the Academy's letters once.</summary>
    [Fact]
    public void First_entries_at_once_on_two_connections_send_the_academys_letters_once()
    {
        var guest = Newcomer();
        Caller[] connections = [guest, new(Server.Address) { Token = guest.Token }];
        var statuses = new int[8];

        Parallel.For(
            0,
            statuses.Length,
            i => statuses[i] = connections[i % 2].Send(new LoginEnterMainRequest01T()).Status
        );

        Assert.All(statuses, status => Assert.Equal(200, status));
        Assert.Equal(ByLetter.Length, Letters(guest).Count);
    }
}
