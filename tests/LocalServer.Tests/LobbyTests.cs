/*
 * Plays the lobby's requests against a test server and checks both the answers and what is left in
 * the account. A test signs in a caller, uses Arrange to set up player state that would take long
 * to earn, and moves Clock where time matters. Ask returns the typed answer, Tell is used where
 * the answer is not needed, and Refused expects a given error key. Steps within a test build on
 * each other: a refusal is often followed by the same request once its condition is met, so their
 * order matters.
 */
using Quillane.Engine.Assets;
using Quillane.LocalServer.Characters;
using Quillane.LocalServer.Economy;
using Quillane.LocalServer.Equipment;
using Quillane.LocalServer.Mail;

namespace Quillane.LocalServer.Tests;

public class LobbyTests : ServerTest
{
    [Fact]
    public void Energy_returns_in_whole_steps_up_to_the_cap_and_is_timed_on_the_wall_clock()
    {
        var caller = SignedIn();
        var (cap, step) = (Rows.Get<UserExpData>(1).MaxLevel, TimeSpan.FromMinutes(Rows.Setting("burger_replenish")));
        // Five below the cap leaves room for the three steps gained below, so the cap cannot hide
        // a wrong count.
        Arrange(caller, player => player.Account.Balances[Currency.Energy] = cap - 5);

        // Two and a half steps give two energy, from cap - 5 to cap - 3. The half step left over
        // is not lost: the charge time lies half a step before now, in seconds since 1970.
        Clock.Now += step * 2.5;
        var user = caller.Account.UserInfo;
        Assert.Equal(cap - 3, user.Energy);
        Assert.Equal(Clock.Now.DateTime - step / 2, new DateTime(1970, 1, 1).AddSeconds(user.Chargetime));

        // Moving the server's clock by one step earns one more energy, but the charge time sent
        // stays the same, because it is told on the wall clock and not on the shifted one.
        Server.ClockOffset = step;
        Assert.Equal((cap - 2, user.Chargetime), (caller.Account.UserInfo.Energy, caller.Account.UserInfo.Chargetime));

        // Thirty days are worth far more steps than the two still missing, so only the cap can
        // stop the count.
        Clock.Now += TimeSpan.FromDays(30);
        Assert.Equal(cap, caller.Account.UserInfo.Energy);
    }

    [Fact]
    public void Attendance_pays_once_a_day_and_a_missed_day_breaks_only_the_streak()
    {
        var caller = SignedIn();
        var (days, streak) = (Rows.All<DailyRewardData>(), Rows.All<ContinuityRewardData>());
        AttendRewardDailyResponseT After(double hours)
        {
            Clock.Now += TimeSpan.FromHours(hours);
            return caller.Ask<AttendRewardDailyResponseT>(new AttendRewardDailyRequestT());
        }

        // At 11.9 hours the day has not changed, so nothing is paid. The next 0.2 hours cross into
        // a new day, which pays the second row of both tables.
        Assert.Equal(0, After(11.9).DailyAttendRewardItemCount);
        var second = After(0.2);
        Assert.Equal(
            (days[1].ID, days[1].RewardCount, streak[1].ID),
            (second.DailyAttendRewardID, second.DailyAttendRewardItemCount, second.ConsAttendRewardID)
        );
        Assert.Equal((1, -1, -1), (second.NewUserRewardStatus, second.ComebackRewardStatus, second.XmasRewardStatus));

        // Only the newcomer reward now on offer can be claimed; the following ID is refused, and
        // that refusal must not spoil the valid claim after it.
        caller.Refused(
            ErrorKey.NotEarned,
            new AttendRewardNewUserRequestT { NewUserRewardID = second.NewUserRewardID + 1 }
        );
        Assert.NotEmpty(
            caller
                .Ask<AttendRewardNewUserResponseT>(
                    new AttendRewardNewUserRequestT { NewUserRewardID = second.NewUserRewardID }
                )
                .Rewards
        );
        caller.Refused(
            ErrorKey.AlreadyReceived,
            new AttendRewardNewUserRequestT { NewUserRewardID = second.NewUserRewardID }
        );

        // After 227 days away the daily row moves on by one, from index 1 to 2, while the streak
        // falls back to index 0. The same jump brings the comeback and Christmas rewards on offer,
        // but not the New Year one.
        var christmas = After(24 * 227);
        Assert.Equal((days[2].ID, streak[0].ID), (christmas.DailyAttendRewardID, christmas.ConsAttendRewardID));
        Assert.Equal(
            (1, 1, -1),
            (christmas.ComebackRewardStatus, christmas.XmasRewardStatus, christmas.NewYearRewardStatus)
        );
    }

    [Fact]
    public void Daily_draw_pays_each_win_once_up_to_the_limit_of_the_day()
    {
        var caller = SignedIn();
        var gold = (int)caller.Account.UserInfo.Softcoin;
        // Sums what the first three draws add to the soft currency, leaving out rows whose first
        // value is not 1001, as they do not change the balance compared below.
        var won = Rows.All<ItemDailyDrawData>(row => row.ID <= 3 && row.Group1[0] == 1001).Sum(row => row.Group1[1]);

        // DrawCount is the total reached today, not a number to add: 1 pays one row, 3 pays the
        // two after it, the second 3 pays nothing, and 2 does not lower the count.
        foreach (var count in new[] { 1, 3, 3, 2 })
            caller.Tell(new ItemDailyDrawRequestT { DrawCount = count });
        caller.Refused(ErrorKey.BadRequest, new ItemDailyDrawRequestT { DrawCount = Rows.Setting("item_day_max") + 1 });

        Assert.Equal((3, gold + won), (caller.Account.DrawCount, (int)caller.Account.UserInfo.Softcoin));
        // The count belongs to the day, so the next day starts from 0 again.
        Clock.Now += TimeSpan.FromDays(1);
        Assert.Equal(0, caller.Account.DrawCount);
    }

    [Fact]
    public void A_tutorial_is_cleared_only_at_its_level_and_after_the_one_that_leads_to_it()
    {
        var caller = Stranger();
        caller.Link("device");
        var raid = Rows.Get<TutorialFlowData>(Raid.CrushRules.DiscoveryTutorialId);
        TutorialClearRequestT Clear(int id) => new() { TutorialID = id };
        // Arrange hands over the player only inside its callback, so the gauge is carried out
        // through a captured local.
        int Gauge()
        {
            int gauge = 0;
            Arrange(caller, player => gauge = player.Account.Raid.CrushGauge);
            return gauge;
        }

        // The new account is also short of the tutorials before this one, so this answer shows
        // that the level is checked before the order.
        caller.Refused(ErrorKey.LevelTooLow, Clear(raid.ID));
        caller.Refused(ErrorKey.TutorialOrder, Clear(104));
        foreach (var id in new[] { 103, 104, 105 })
            caller.Tell(Clear(id));
        // Cleared already: answered again as it was.
        Assert.Equal([103, 104, 105], caller.Ask<TutorialClearResponseT>(Clear(104)).Tutorials);
        caller.Refused(ErrorKey.LevelTooLow, Clear(106));

        // With the level met, the missing predecessor is what refuses it, and the refused clear
        // leaves the raid gauge at 0.
        Arrange(caller, player => player.Account.Level = raid.ConditionLevel);
        caller.Refused(ErrorKey.TutorialOrder, Clear(raid.ID));
        Assert.Equal(0, Gauge());
        caller.Tell(Clear(106));

        // Tutorial 108 has a level condition of its own, so the level is set to it before the rest
        // of the chain is cleared.
        Arrange(caller, player => player.Account.Level = Rows.Get<TutorialFlowData>(108).ConditionLevel);
        foreach (var id in new[] { 107, 108, raid.ID })
            caller.Tell(Clear(id));
        // Clearing the discovery tutorial fills the gauge to the value at which a raid appears.
        Assert.Equal(Raid.CrushRules.AppearValue, Gauge());
    }

    /// <summary>The level-up popup offers the review only at the level of the setting, and none where it is 0.</summary>
    [Fact]
    public void The_reviews_thanks_come_once_and_only_from_its_level()
    {
        var review = new PlatformInteractionRewardRequestT { ActionType = PlatformInteractionType.Review };
        var shipped = SignedIn(PreparedAccount.Veteran);
        // The loaded tables hold 0 here, which turns the offer off: even the veteran is refused,
        // rather than every level passing a threshold of 0.
        Assert.Equal(0, Rows.Setting("storereview_thanks_level"));
        shipped.Refused(ErrorKey.LevelTooLow, review);

        var rows = TableCatalogue.LoadAll(ContentFolder.Root);
        // The setting is changed before the restart, and a new caller signs in to the server that
        // runs with these tables. Level 9 and level 10 then test both sides of the threshold.
        rows.Get<DefaultSettingData>("storereview_thanks_level").Value1 = 10;
        Restart(Options with { Tables = rows });
        var caller = SignedIn();
        Arrange(caller, player => player.Account.Level = 9);
        caller.Refused(ErrorKey.LevelTooLow, review);

        Arrange(caller, player => player.Account.Level = 10);
        // The reward comes as a letter, so the mail count is read first and must grow by exactly
        // one.
        var mails = caller.Account.Mails;
        Assert.Equal(mails + 1, caller.Ask<PlatformInteractionRewardResponseT>(review).MailCount);
        caller.Refused(ErrorKey.AlreadyReceived, review);
    }

    /// <summary>The win of the stage of the setting offers the page, and no win where it is 0.</summary>
    [Fact]
    public void The_pages_thanks_come_once_and_only_after_the_win_of_its_stage()
    {
        var like = new PlatformInteractionRewardRequestT { ActionType = PlatformInteractionType.FacebookLike };
        var shipped = SignedIn(PreparedAccount.Champion);
        // As with the review, 0 means no offer, so not even an account far into the story can
        // claim it.
        Assert.Equal(0, Rows.Setting("facebook_goodlink_thanks_stageid"));
        shipped.Refused(ErrorKey.NotEarned, like);

        var stage = Rows.All<StageData>()[1].ID;
        var rows = TableCatalogue.LoadAll(ContentFolder.Root);
        rows.Get<DefaultSettingData>("facebook_goodlink_thanks_stageid").Value1 = stage;
        Restart(Options with { Tables = rows });
        var caller = SignedIn();
        caller.Refused(ErrorKey.NotEarned, like);

        // The win is written straight into the stage's record, so no battle has to be played to
        // meet the condition.
        Arrange(caller, player => player.Account.Story.RecordOf(stage).AddWin(3));
        var mails = caller.Account.Mails;
        Assert.Equal(mails + 1, caller.Ask<PlatformInteractionRewardResponseT>(like).MailCount);
        caller.Refused(ErrorKey.AlreadyReceived, like);
    }

    [Fact]
    public void A_letter_named_twice_in_one_receipt_is_refused_and_once_brings_its_gems()
    {
        var caller = SignedIn();
        Arrange(caller, player => player.SendMail("mail_thanks", Currency.Gems.AsGoods(300)));
        var gems = caller.Account.UserInfo.Hardcoin;

        // The letter just sent is the last in the list.
        var uid = caller.Ask<ListupMailResponseT>(new ListupMailRequestT()).Mails[^1].MailUID;
        // The whole receipt is refused, not just the repeated entry. The letter stays unclaimed,
        // so the single receipt after it still brings its 300 gems, once.
        caller.Refused(ErrorKey.NotOwned, new ReceiveMailRequestT { MailUID = [uid, uid] });
        Assert.Equal(
            gems + 300,
            caller.Ask<ReceiveMailResponseT>(new ReceiveMailRequestT { MailUID = [uid] }).Userinfo.Hardcoin
        );
    }

    [Fact]
    public void Slots_cost_gems_and_end_at_their_maximum()
    {
        var (caller, offer) = (SignedIn(), Rows.Get<DefaultSettingData>("slot_extend_amount"));
        // One gem short of two extensions: the first leaves the price less one, so the second has
        // to fail.
        Arrange(caller, player => player.Account.Balances[Currency.Gems] = offer.Value2 * 2 - 1);

        var user = caller
            .Ask<ExtendEquipmentResponseT>(new ExtendEquipmentRequestT { EquipType = EquipmentType.Ring })
            .UserInfo;
        // The weapon slots serve as the measure, since both kinds start equal and only the ring
        // slots were extended.
        Assert.Equal((user.WeaponSlot + offer.Value1, offer.Value2 - 1), (user.RingSlot, (int)user.Hardcoin));
        caller.Refused(ErrorKey.LackGems, new ExtendCharacterRequestT());

        // The purse is still short here, yet the answer names the maximum and not the gems.
        Arrange(caller, player => player.SetSlots(Inventory.Stigmas, Rows.Setting("max_slot_extend")));
        caller.Refused(ErrorKey.SlotsAtMaximum, new StigmaExtendRequestT());
    }

    [Fact]
    public void Decks_are_saved_in_any_order_and_all_or_nothing()
    {
        var caller = SignedIn(PreparedAccount.Veteran);
        var (decks, roster) = (caller.Account.BattleDecks, caller.Account.Characters);
        var material = roster.First(card => !Rows.Get<CharacterData>(card.DatasetId).CanFight());
        // Fills two places of the second deck and leaves the rest at 0, which stands for an empty
        // place.
        BattleDeckT Second(ulong one, ulong two) =>
            new()
            {
                DeckUID = decks[1].DeckUID,
                CharId2 = one,
                CharId5 = two,
            };
        BattleDeckT emptied = new() { DeckUID = decks[0].DeckUID };

        // The emptied deck is fine by itself; the same card in two places of the other deck is
        // what refuses the request.
        caller.Refused(
            ErrorKey.InvalidDeck,
            new BattleDeckSaveRequestT { Decks = [emptied, Second(roster[0].CharId, roster[0].CharId)] }
        );
        caller.Refused(ErrorKey.InvalidDeck, new BattleDeckSaveRequestT { Decks = [Second(material.CharId, 0)] });
        caller.Refused(ErrorKey.NotOwned, new BattleDeckSaveRequestT { Decks = [Second(999_999, 0)] });

        // The decks are sent second first. The answer lists them in the account's own order, with
        // the deck types kept although the request named none.
        var saved = caller
            .Ask<BattleDeckSaveResponseT>(
                new BattleDeckSaveRequestT { Decks = [Second(roster[1].CharId, roster[0].CharId), emptied] }
            )
            .Decks;
        Assert.Equal(
            decks.Select(deck => (deck.DeckUID, deck.DeckType)),
            saved.Select(deck => (deck.DeckUID, deck.DeckType))
        );
        // An emptied deck has no power. The request names no leader, and the card in place 2, the
        // first one filled, becomes it.
        Assert.Equal(
            (0, roster[1].CharId, roster[0].CharId),
            (saved[0].DeckPower, saved[1].DeckLeaderUID, saved[1].CharId5)
        );
    }

    [Fact]
    public void Equipment_moves_between_wearers_and_raises_their_power()
    {
        var caller = SignedIn();
        var account = caller.Account;
        var (first, second) = (account.BattleDecks[0].CharId1, account.BattleDecks[0].CharId2);
        var armour = account
            .Equipments.First(item => Rows.Get<EquipmentData>(item.DatasetId).Kind == (int)eEquipmentKindType.Armor)
            .EquipId;
        // Filled inside the callback with the number of a new weapon. Its row is bound to a job
        // other than the first character's; rows with job 0 are passed over, as they name no job
        // to clash with.
        ulong misfit = 0;
        Arrange(
            caller,
            player =>
            {
                var job = player.Account.Characters.Owned(first).RowIn(Rows).Job;
                misfit = player
                    .AddEquipment(
                        Rows.All<EquipmentData>(row => row.Kind == 1 && row.Job > 0 && row.Job != job)[0],
                        grade: 1
                    )
                    .Uid;
            }
        );
        (ulong, ulong) Wearers(MountEquipmentRequestT request) =>
            caller
                .Ask<MountEquipmentResponseT>(request)
                .Equipments.Select(item => (item.PlayerId, item.PvpPlayerId))
                .Single();

        // Each piece must suit the place it is put in as well as its wearer: armour is refused as
        // a ring, and a weapon of another job is refused as a weapon.
        caller.Refused(ErrorKey.CannotWear, new MountEquipmentRequestT { CharId = first, RingId = armour });
        caller.Refused(ErrorKey.CannotWear, new MountEquipmentRequestT { CharId = first, WeaponId = misfit });
        // One piece can be worn by the same character in the normal and the PvP outfit at once, as
        // the two wearers are kept apart.
        Assert.Equal(
            (first, first),
            Wearers(
                new()
                {
                    CharId = first,
                    ArmorId = armour,
                    PvpArmorId = armour,
                }
            )
        );
        // The account was fetched before the armour was put on, so it still holds the old power to
        // compare with.
        Assert.True(caller.Account.BattleDecks[0].DeckPower > account.BattleDecks[0].DeckPower);
        // Mounting on the second character takes the piece off the first in both outfits, so the
        // PvP wearer drops to 0 although only the normal one was asked for.
        Assert.Equal((second, 0UL), Wearers(new() { CharId = second, ArmorId = armour }));
        // A request states the whole outfit: a piece left out is taken off, which leaves the
        // armour without a wearer.
        Assert.Equal((0UL, 0UL), Wearers(new() { CharId = second }));
    }

    [Fact]
    public void Relations_are_rewarded_once_and_only_some_may_be_active()
    {
        var caller = SignedIn(PreparedAccount.Veteran);
        var contacts = caller.Ask<ContactListupResponseT>(new ContactListupRequestT()).Contacts;
        // The veteran has a contact for each relation row, so the counter below can be worked out
        // from this list.
        Assert.Equal(Rows.All<CollectionRelationData>().Length, contacts.Count);

        caller.Tell(new ContactRewardRequestT { ContactID = contacts[0].ContactID });
        caller.Refused(ErrorKey.AlreadyReceived, new ContactRewardRequestT { ContactID = contacts[0].ContactID });
        // One reward is taken and the refused repeat counts for nothing, so one fewer is waiting.
        Assert.Equal(
            contacts.Count - 1,
            caller.Ask<WaitCountersResponseT>(new WaitCountersRequestT()).WaitRewardContacts
        );

        // Level 1 allows a single active relation, so the first activation uses up the only place
        // and the second is refused.
        Arrange(caller, player => player.Account.Level = 1);
        caller.Tell(new ContactActivateRequestT { ContactUid = contacts[0].ContactUID, Activate = 1 });
        caller.Refused(
            ErrorKey.TooManyRelations,
            new ContactActivateRequestT { ContactUid = contacts[1].ContactUID, Activate = 1 }
        );
    }
}
