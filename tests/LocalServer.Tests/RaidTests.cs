/*
 * Drives a signed-in veteran player through the solo raid and raid shop requests and checks
 * answers, refusals and stored state. Most tests alternate three steps: Arrange writes an exact
 * balance, play count or boss health into the account, a request goes through the caller, and the
 * result is read back by a fresh listing or Balance. Expected prices, counts and times come from
 * the game tables through Rows, so few numbers are fixed here. Order matters within a test, since
 * each step builds on the account that the earlier ones left.
 */
using Quillane.LocalServer.Characters;
using Quillane.LocalServer.Decks;

namespace Quillane.LocalServer.Tests;

public class RaidTests : ServerTest
{
    readonly Caller caller;

    public RaidTests() => caller = SignedIn(PreparedAccount.Veteran);

    /// <summary>
    /// Each call asks the server again, so a list kept in a variable is a snapshot that later
    /// battles, resets and rewards do not change.
    /// </summary>
    List<RaidSimulationInfoT> List() =>
        caller.Ask<RaidSimulationListupResponseT>(new RaidSimulationListupRequestT()).Raids;

    /// <summary>
    /// Single makes a raid that is missing or listed twice fail the test here.
    /// </summary>
    RaidSimulationInfoT Boss(int raidId) => List().Single(raid => raid.RaidID == raidId);

    static RaidMainData Raid(int raidId) => Rows.Get<RaidMainData>(raidId);

    /// <summary>
    /// Reads the balance from the account itself, not from an answer. The lambda hands its value
    /// out through the captured local, so it has to have run by the time Arrange returns.
    /// </summary>
    int Balance(Currency currency)
    {
        int balance = 0;
        Arrange(caller, player => balance = player.Balance(currency));
        return balance;
    }

    [Fact]
    public void The_first_boss_is_open_and_the_others_wait_to_be_bought_at_their_level()
    {
        var raids = List();

        // Only the expected ids are sorted, so this also requires the server to list the raids in
        // the order of their ids.
        Assert.Equal(
            Rows.All<RaidMainData>(row => row.Mode == 0).Select(row => row.ID).Order(),
            raids.Select(raid => raid.RaidID)
        );
        Assert.Equal([0, 1, 1], raids.Select(raid => raid.Locked));
        var first = raids[0];
        Assert.Equal(
            (1, first.DovuHpFull, Raid(1).ChallengeCount),
            (first.DovuLevel, first.DovuHpRemain, first.PlayerRemains)
        );
        Assert.Equal(101, first.DovuBossID);

        // Raid 3 is refused for the player's level, while raid 2 is within it and below is refused
        // for gold alone.
        caller.Refused("server_error_low_level", new RaidSimulationUnlockRequestT { RaidID = 3 });
        // One gold short of the price is refused; five above it must leave exactly 5, which shows
        // that the whole price was taken and no more.
        Arrange(caller, player => player.Account.Balances[Currency.Gold] = Raid(2).OpenPrice - 1);
        caller.Refused(ErrorKey.LackGold, new RaidSimulationUnlockRequestT { RaidID = 2 });
        Arrange(caller, player => player.Account.Balances[Currency.Gold] = Raid(2).OpenPrice + 5);

        var unlocked = caller.Ask<RaidSimulationUnlockResponseT>(new RaidSimulationUnlockRequestT { RaidID = 2 });

        Assert.Equal(5u, unlocked.RemainGold);
        Assert.Equal(0, unlocked.Raids.Single(raid => raid.RaidID == 2).Locked);
        caller.Refused(ErrorKey.AlreadyReceived, new RaidSimulationUnlockRequestT { RaidID = 2 });
        caller.Refused(ErrorKey.BadRequest, new RaidSimulationUnlockRequestT { RaidID = 99 });
    }

    [Fact]
    public void A_reset_waits_for_the_plays_to_run_out_and_costs_more_each_time_that_day()
    {
        // The answer is dropped: the raids are listed first because the test then reaches straight
        // into Solo[1] of the account.
        List();
        caller.Refused("server_error_plays_left", new RaidSimulationResetRequestT { RaidID = 1 });
        caller.Refused(ErrorKey.Locked, new RaidSimulationResetRequestT { RaidID = 2 });
        // Index 0 is the price of the day's first reset and index 1 that of the second, which the
        // boss shows once the first is done.
        var costs = Rows.All<RaidResetCostData>().OrderBy(row => row.ResetCount).Select(row => row.ResetCost).ToList();
        Arrange(caller, player => player.Account.Raid.Solo[1].PlaysLeft = 0);
        int gems = Balance(Currency.Gems);
        Assert.Equal(costs[0], Boss(1).PlayerResetRuby);

        var reset = caller.Ask<RaidSimulationResetResponseT>(new RaidSimulationResetRequestT { RaidID = 1 });

        var boss = reset.Raids.Single(raid => raid.RaidID == 1);
        Assert.Equal((ulong)(gems - costs[0]), reset.RemainRuby);
        Assert.Equal(
            (Raid(1).ChallengeCount, 1, costs[1]),
            (boss.PlayerRemains, boss.PlayerResetRemains, boss.PlayerResetRuby)
        );

        // The reset has refilled the plays, so they are emptied again; otherwise the refusal would
        // be for plays left and not for the one missing gem.
        Arrange(
            caller,
            player =>
                (player.Account.Raid.Solo[1].PlaysLeft, player.Account.Balances[Currency.Gems]) = (0, costs[1] - 1)
        );
        caller.Refused(ErrorKey.LackGems, new RaidSimulationResetRequestT { RaidID = 1 });

        // A new day brings the plays back and the price down.
        Clock.Now += TimeSpan.FromDays(1);
        Assert.Equal((Raid(1).ChallengeCount, costs[0]), (Boss(1).PlayerRemains, Boss(1).PlayerResetRuby));
    }

    [Fact]
    public void A_beaten_level_pays_its_reward_once_and_brings_the_next_and_the_last_reports_no_plays()
    {
        List();
        caller.Refused(ErrorKey.NotEarned, new RaidSimulationRewardRequestT { RaidID = 1 });
        // The boss is beaten by writing its health, which spares the test a battle and its cost.
        Arrange(caller, player => player.Account.Raid.Solo[1].HpRemain = 0);
        int points = Balance(Currency.RaidCoins);
        // Row 101 is raid 1's boss at level 1; the claimed reward moves the raid on to 102, level
        // 2, at full health.
        var level = Rows.Get<RaidDovuData>(101);

        var reward = caller.Ask<RaidSimulationRewardResponseT>(new RaidSimulationRewardRequestT { RaidID = 1 });

        Assert.Equal((level.RewardItemID1, level.Value1), (reward.Rewards[0].ItemID, reward.Rewards[0].ItemCount));
        Assert.Equal(points + level.Value1, Balance(Currency.RaidCoins));
        var next = Boss(1);
        Assert.Equal((2, 102, next.DovuHpFull), (next.DovuLevel, next.DovuBossID, next.DovuHpRemain));
        caller.Refused(ErrorKey.NotEarned, new RaidSimulationRewardRequestT { RaidID = 1 });

        // Jumps to level 50, the last. Its reward can be claimed, but no level follows: the boss
        // stays at 0 health, and the negative play count marks the raid as finished. A second
        // claim is refused although the health is still 0.
        Arrange(caller, player => (player.Account.Raid.Solo[1].Level, player.Account.Raid.Solo[1].HpRemain) = (50, 0));
        caller.Ask<RaidSimulationRewardResponseT>(new RaidSimulationRewardRequestT { RaidID = 1 });
        var last = Boss(1);
        Assert.Equal((50, 0), (last.DovuLevel, last.DovuHpRemain));
        Assert.True(last.PlayerRemains < 0);
        caller.Refused(ErrorKey.NotEarned, new RaidSimulationRewardRequestT { RaidID = 1 });
        caller.Refused("server_error_plays_left", new RaidSimulationResetRequestT { RaidID = 1 });
    }

    static int Setting(string key) => Rows.Setting(key);

    /// <summary>Fills the two raid decks with two different heroines each, and answers their uids.</summary>
    ulong[] FillRaidDecks()
    {
        ulong[] uids = [];
        Arrange(
            caller,
            player =>
            {
                // One character per VersionCharIndex, so no heroine appears twice across the two
                // decks. Fewer than four such fighters would fail at the indexing below.
                var fighters = player
                    .Account.Characters.Where(character => Roster.CanFight(character.RowIn(player.Tables)))
                    .DistinctBy(character => character.RowIn(player.Tables).VersionCharIndex)
                    .Take(4)
                    .ToList();
                var decks = player.Account.Decks.Where(deck => deck.Type == DeckType.Raid).ToList();
                for (int team = 0; team < 2; team++)
                {
                    // Team 0 takes fighters 0 and 1, team 1 takes 2 and 3. The three zeros are
                    // empty places, which is why a battle reports two players per deck.
                    ulong[] places = [fighters[team * 2].Uid, fighters[team * 2 + 1].Uid, 0, 0, 0];
                    player.Arrange(decks[team], places, places[0]);
                }
                uids = [.. decks.Select(deck => deck.Uid)];
            }
        );
        return uids;
    }

    /// <summary>
    /// Looks up the raid's uid by a new listing at each call, and uses only the first two decks
    /// given.
    /// </summary>
    RaidSimulationBeginRequestT Begin(ulong[] decks) =>
        new()
        {
            RaidUID = Boss(1).RaidUID,
            RaidID = 1,
            RaidDeckUID1 = decks[0],
            RaidDeckUID2 = decks[1],
        };

    [Fact]
    public void A_battle_takes_a_play_and_energy_and_its_end_keeps_the_boss_once()
    {
        var before = Boss(1);
        // Has to come before FillRaidDecks, while the raid decks are still as the account came
        // with them.
        caller.Refused(ErrorKey.InvalidDeck, Begin(FillRaidDecksEmpty()));
        var decks = FillRaidDecks();
        int energy = Balance(Currency.Energy);
        caller.Refused(ErrorKey.NoBattle, End(before, 10));

        var begun = caller.Ask<RaidSimulationBeginResponseT>(Begin(decks));

        Assert.Equal((2, 2, 1), (begun.PlayerInfos1.Count, begun.PlayerInfos2.Count, begun.DovuInfos.Count));
        Assert.Equal(Raid(1).DovuId, begun.DovuInfos[0].DatasetId);
        // The play and the energy are taken when the battle begins, not when it ends.
        Assert.Equal((before.DovuHpRemain, before.PlayerRemains - 1), (begun.DovuHpRemain, begun.RemainPlay));
        Assert.Equal(energy - before.PlayCost, Balance(Currency.Energy));

        caller.Ask<RaidSimulationEndResponseT>(End(before, 1234));
        Assert.Equal(1234, Boss(1).DovuHpRemain);
        // A repeated end is refused and leaves the boss as the first end left it; an end cannot heal the boss.
        caller.Refused(ErrorKey.NoBattle, End(before, 0));
        Assert.Equal(1234, Boss(1).DovuHpRemain);
        // A new battle is needed first, or the end would be refused for want of one before its
        // health is weighed. Full health reported against 1234 leaves 1234.
        caller.Ask<RaidSimulationBeginResponseT>(Begin(decks));
        caller.Ask<RaidSimulationEndResponseT>(End(before, before.DovuHpFull));
        Assert.Equal(1234, Boss(1).DovuHpRemain);

        // The last play is spent on the winning battle: the boss ends at 0 health with 0 plays, a
        // further battle is refused, and the reward can still be claimed.
        Arrange(caller, player => player.Account.Raid.Solo[1].PlaysLeft = 1);
        caller.Ask<RaidSimulationBeginResponseT>(Begin(decks));
        caller.Ask<RaidSimulationEndResponseT>(End(before, 0));
        Assert.Equal((0, 0), (Boss(1).DovuHpRemain, Boss(1).PlayerRemains));
        caller.Refused("server_error_lack_challenge_count", Begin(decks));
        caller.Ask<RaidSimulationRewardResponseT>(new RaidSimulationRewardRequestT { RaidID = 1 });
    }

    /// <summary>
    /// Only reads the uids of the raid decks as they stand; it neither fills nor empties them.
    /// </summary>
    ulong[] FillRaidDecksEmpty()
    {
        ulong[] uids = [];
        Arrange(
            caller,
            player => uids = [.. player.Account.Decks.Where(deck => deck.Type == DeckType.Raid).Select(d => d.Uid)]
        );
        return uids;
    }

    /// <summary>
    /// The hp is the health that the boss has left, not the damage dealt.
    /// </summary>
    static RaidSimulationEndRequestT End(RaidSimulationInfoT boss, int hp) =>
        new()
        {
            RaidUID = boss.RaidUID,
            RaidID = boss.RaidID,
            DovuHpRemain = hp,
            DovuCpRemain = 0,
        };

    [Fact]
    public void The_shop_sells_for_raid_points_until_sold_out_adds_up_to_ten_slots_for_gold_and_renews_for_gems()
    {
        RaidStoreListupResponseT Shop() => caller.Ask<RaidStoreListupResponseT>(new RaidStoreListupRequestT());
        var opened = Rows.All<RaidShopSlotData>().Count(row => row.SlotOpenCheck == 1);
        var shop = Shop();
        Assert.Equal(opened, shop.RaidStoreProducts.Count);
        Assert.Equal(Setting("raid_shop_refresh_time"), shop.RaidStoreRemainRefreshSecond);
        Assert.Equal((ulong)Setting("raid_shop_refresh_cash"), shop.RubyRefreshCost);

        var product = shop.RaidStoreProducts[0];
        var row = Rows.Get<RaidShopData>(product.ProductID);
        // Exactly enough coins for the whole stock. With 3 left at 100 each that is 300, and the
        // purchases must leave 2 and 200, 1 and 100, then 0 and 0.
        Arrange(
            caller,
            player => player.Account.Balances[Currency.RaidCoins] = row.CostItemCount * product.ProductRemains
        );
        var purchase = new RaidStorePurchaseRequestT
        {
            RaidProductID = product.ProductID,
            RaidProductCount = row.BuyItemCount,
        };
        for (int left = product.ProductRemains - 1; left >= 0; left--)
        {
            var bought = caller.Ask<RaidStorePurchaseResponseT>(purchase);
            Assert.Equal((left, row.CostItemCount * left), (bought.ProductRemains, (int)bought.RaidCoinRemain));
        }
        // The coins are at 0 by now too, so this shows that an empty stock is reported before a
        // lack of coins; the next product, still in stock, gets the coin refusal.
        caller.Refused("server_error_sold_out", purchase);
        var other = Shop().RaidStoreProducts[1];
        caller.Refused(ErrorKey.LackRaidCoins, new RaidStorePurchaseRequestT { RaidProductID = other.ProductID });

        var gold = Balance(Currency.Gold);
        var added = caller.Ask<RaidStoreSlotAddResponseT>(new RaidStoreSlotAddRequestT());
        Assert.Equal(opened + 1, added.RaidStoreProducts.Count);
        // Slot rows count from 101, so with 4 slots open the fifth is priced by row 105.
        Assert.Equal(gold - Rows.Get<RaidShopSlotData>(101 + opened).CostItemCount, added.RemainGoldCoins);
        // The gold is not arranged here: the veteran's own has to pay for the slots up to the
        // tenth.
        while (Shop().RaidStoreProducts.Count < 10)
            caller.Ask<RaidStoreSlotAddResponseT>(new RaidStoreSlotAddRequestT());
        caller.Refused(ErrorKey.SlotsAtMaximum, new RaidStoreSlotAddRequestT());

        var gems = Balance(Currency.Gems);
        // Paid with gems before the wait is over. It keeps the ten slots and restocks them, the
        // product sold out above included.
        var renewed = caller.Ask<RaidStoreRefreshResponseT>(new RaidStoreRefreshRequestT { RubyRefresh = true });
        Assert.Equal((ulong)(gems - Setting("raid_shop_refresh_cash")), renewed.RubyRemain);
        Assert.Equal(10, renewed.RaidStoreProducts.Count);
        Assert.All(renewed.RaidStoreProducts, renewedProduct => Assert.True(renewedProduct.ProductRemains > 0));
        // After the full wait a refresh without RubyRefresh costs no gems and starts the countdown
        // over.
        Clock.Now += TimeSpan.FromSeconds(Setting("raid_shop_refresh_time"));
        var free = caller.Ask<RaidStoreRefreshResponseT>(new RaidStoreRefreshRequestT());
        Assert.Equal(renewed.RubyRemain, free.RubyRemain);
        Assert.Equal(Setting("raid_shop_refresh_time"), Shop().RaidStoreRemainRefreshSecond);
    }
}
