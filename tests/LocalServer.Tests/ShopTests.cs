using System.Text.RegularExpressions;
using Quillane.LocalServer.Characters;
using Quillane.LocalServer.Equipment;
using Quillane.LocalServer.Mail;
using Quillane.LocalServer.Prepared;
using static Quillane.LocalServer.Tests.Rates;

namespace Quillane.LocalServer.Tests;

public class ShopTests : ServerTest
{
    const int GoldPouch = 21001;
    const int FreeHeroine = 211003;
    const int ElevenHeroines = 211004;
    const int ElevenEquipment = 212004;
    const int SupplyCrate = 25001;
    const int HeroineSelection = 31001;
    const int FriendshipSummon = 213001;
    const int WelcomePack = 35001;
    const int EditionWelcomePack = 36001;

    readonly Caller caller;

    public ShopTests()
    {
        caller = SignedIn();
        Arrange(
            caller,
            player =>
            {
                player.Account.Balances[Currency.Gems] = 10_000;
                player.Account.Balances[Currency.Gold] = 0;
            }
        );
    }

    static BuyProductIapRequestT Buy(int id) => new() { StoreItemId = id, StoreItemCount = 1 };

    BuyProductIapResponseT Bought(int id) => caller.Ask<BuyProductIapResponseT>(Buy(id));

    (sbyte Available, int PurchasedCount) Purchase(int id) =>
        Availability(id) is var product ? (product.Available, product.PurchasedCount) : default;

    ProductAvailableT Availability(int id) =>
        caller
            .Ask<ProductAvailableInfoResponseT>(new ProductAvailableInfoRequestT())
            .ProductAvailables.Single(product => product.Productid == id);

    [Fact]
    public void A_good_costs_its_price_and_gives_its_amount_and_a_lack_is_refused()
    {
        var pouch = Rows.Get<StoreData>(GoldPouch);

        var reply = Bought(GoldPouch);

        Assert.Equal(
            (10_000L - pouch.Price, (uint)pouch.Quantity, pouch.ItemID, (ulong)pouch.Quantity),
            (
                reply.UserInfo.Hardcoin is var gems ? (long)gems : 0,
                reply.UserInfo.Softcoin,
                reply.ProductType,
                reply.ProductValue
            )
        );
        Assert.Equal(caller.Account.Characters.Count, reply.Characters.Count);
        Arrange(caller, player => player.Account.Balances[Currency.Gems] = pouch.Price - 1);
        caller.Refused(ErrorKey.LackGems, Buy(GoldPouch));
        caller.Refused(ErrorKey.BadRequest, Buy(1));
        caller.Refused(ErrorKey.BadRequest, new BuyProductIapRequestT { StoreItemId = GoldPouch, StoreItemCount = 2 });
    }

    [Fact]
    public void A_friendship_summons_that_the_points_cannot_pay_is_refused_for_the_points_and_a_full_one_is_paid()
    {
        var price = Rows.Get<StoreData>(FriendshipSummon).Price;
        Arrange(caller, player => player.Account.Balances[Currency.FriendPoints] = price / 4);
        caller.Refused(ErrorKey.LackFriendPoints, Buy(FriendshipSummon));

        Arrange(caller, player => player.Account.Balances[Currency.FriendPoints] = price);
        Assert.Equal(0ul, Bought(FriendshipSummon).UserInfo.Casualcoin);
    }

    [Fact]
    public void A_free_draw_is_free_once_its_timer_has_run_out_within_a_second_of_grace()
    {
        var row = Rows.Get<StoreData>(FreeHeroine);
        int Remaining() =>
            caller
                .Ask<SummonInfoResponseT>(new SummonInfoRequestT())
                .FreeTimes.Single(time => time.Productid == FreeHeroine)
                .RemainTime;

        Assert.Equal(0, Remaining());
        Assert.Equal(10_000UL, Bought(FreeHeroine).UserInfo.Hardcoin);
        Assert.Equal(row.FreeTime, Remaining());
        Assert.Equal(10_000UL - (ulong)row.Price, Bought(FreeHeroine).UserInfo.Hardcoin);

        Clock.Now += TimeSpan.FromSeconds(row.FreeTime - 0.5);
        Assert.Equal(1, Remaining());
        Assert.Equal(10_000UL - (ulong)row.Price, Bought(FreeHeroine).UserInfo.Hardcoin);

        var free = Rows.All<StoreData>(product => product.FreeTime > 0).Select(product => product.ID).Order().ToArray();
        Assert.Equal(4, free.Length);
        Assert.All(free[..2], id => Assert.Equal(11, Rows.Get<StoreData>(id).ProductTabs));
        Assert.All(free[2..], id => Assert.Equal(12, Rows.Get<StoreData>(id).ProductTabs));
    }

    [Fact]
    public void A_multi_draw_gives_eleven_new_things_from_its_pool_with_uids_never_given_before()
    {
        var before = caller.Account.Characters.Select(character => character.CharId).ToHashSet();
        var pool = Rows.All<GachaStoreData>(prize => prize.GroupId == Rows.Get<StoreData>(ElevenHeroines).Summons)
            .Select(prize => prize.ItemID)
            .ToHashSet();

        var reply = Bought(ElevenHeroines);

        var drawn = reply.Characters.Where(character => !before.Contains(character.CharId)).ToList();
        Assert.Equal(11, drawn.Count);
        Assert.All(drawn, character => Assert.Contains(character.DatasetId, pool));
        Assert.True(drawn.Min(character => character.CharId) > before.Max());
        Assert.Equal(((int)Rows.Get<StoreData>(ElevenHeroines).ItemID, 11UL), (reply.ProductType, reply.ProductValue));

        var equipment = Bought(ElevenEquipment).Equipments;
        Assert.Equal(caller.Account.Equipments.Count, equipment.Count);
    }

    [Fact]
    public void The_same_seed_draws_the_same()
    {
        var first = Bought(ElevenHeroines).Characters.TakeLast(11).Select(character => character.DatasetId).ToList();
        Restart(Options);
        var again = SignedIn();
        Arrange(again, player => player.Account.Balances[Currency.Gems] = 10_000);
        Assert.Equal(
            first,
            again
                .Ask<BuyProductIapResponseT>(Buy(ElevenHeroines))
                .Characters.TakeLast(11)
                .Select(character => character.DatasetId)
        );
    }

    [Fact]
    public void A_draw_without_room_for_all_it_gives_is_refused()
    {
        Arrange(
            caller,
            player =>
            {
                player.SetSlots(Inventory.Characters, player.Account.Characters.Count + 10);
                foreach (var kind in Inventories.ForEquipment)
                    player.SetSlots(kind, 100);
            }
        );
        caller.Refused(ErrorKey.LackCharacterSlot, Buy(ElevenHeroines));
        Bought(FreeHeroine);

        Arrange(
            caller,
            player =>
                player.SetSlots(
                    Inventory.Rings,
                    player.Account.Equipment.Count(item => player.RowOf(item).Kind == (int)Inventory.Rings) + 10
                )
        );
        caller.Refused(ErrorKey.LackEquipmentSlot, Buy(ElevenEquipment));
    }

    [Fact]
    public void A_step_up_offer_charges_and_draws_its_step_and_starts_again_after_the_last()
    {
        StepupGachaT Offer() =>
            caller.Ask<SummonInfoResponseT>(new SummonInfoRequestT()).StepupGachas.Single(offer => offer.StepupId == 1);
        var steps = Rows.All<StepupGachaStepData>(step => step.StepupID == 1).OrderBy(step => step.StepNum).ToArray();
        var gems = 10_000;

        foreach (var step in steps)
        {
            Assert.Equal((step.ID, step.StepNum), (Offer().StepId, Offer().CurrentStep));
            var count = caller.Account.Characters.Count;
            var reply = caller.Ask<SummonStepupGachaResponseT>(new SummonStepupGachaRequestT { StepupId = 1 });
            gems -= step.RubyCost;
            Assert.Equal(((ulong)gems, count + step.Gachacount), (reply.UserInfo.Hardcoin, reply.Characters.Count));
        }
        Assert.Equal(steps[0].ID, Offer().StepId);
        Assert.Equal(2, caller.Ask<SummonInfoResponseT>(new SummonInfoRequestT()).StepupGachas.Count);

        Arrange(caller, player => player.Account.Balances[Currency.Gems] = steps[0].RubyCost - 1);
        caller.Refused(ErrorKey.LackGems, new SummonStepupGachaRequestT { StepupId = 1 });
    }

    [Fact]
    public void Mileage_counts_premium_draws_and_mails_the_highest_reached_box()
    {
        var request = new SummonMileageRewardRequestT();
        caller.Refused(ErrorKey.NotEarned, request);
        Bought(ElevenHeroines);
        Bought(ElevenHeroines);
        var points = 2 * Rows.Get<StoreData>(ElevenHeroines).Mileage;
        Assert.Equal(points, caller.Ask<SummonInfoResponseT>(new SummonInfoRequestT()).MileagePoint);

        var box = Rows.Get<MileageData>(11002);
        var reply = caller.Ask<SummonMileageRewardResponseT>(request);

        Assert.Equal(points - box.NeedValue, reply.MileagePoint);
        Assert.Equal(box.ItemID, reply.Rewards.Select(reward => reward.RewardId));
        var mails = caller.Ask<ListupMailResponseT>(new ListupMailRequestT()).Mails;
        Assert.Equal(reply.MailCount, mails.Count);
        Assert.Equal(box.ItemID, mails.TakeLast(2).Select(mail => mail.MailItemID));
        caller.Refused(ErrorKey.NotEarned, request);
    }

    [Fact]
    public void A_good_with_a_wait_counts_down_and_a_package_bought_once_is_gone()
    {
        var crate = Rows.Get<StoreData>(SupplyCrate);
        Arrange(caller, player => player.Account.Balances[Currency.Gold] = 100_000);
        Assert.Equal((sbyte)eProductAvailableType.Possibility, Availability(SupplyCrate).Available);

        var waiting = Bought(SupplyCrate).ProductAvailables.Single(product => product.Productid == SupplyCrate);

        Assert.Equal(
            ((sbyte)eProductAvailableType.Waiting, crate.Repurchase),
            (waiting.Available, waiting.AvailableValue)
        );
        Clock.Now += TimeSpan.FromSeconds(100);
        Assert.Equal(crate.Repurchase - 100, Availability(SupplyCrate).AvailableValue);
        caller.Refused(ErrorKey.UnavailableNow, Buy(SupplyCrate));
        Clock.Now += TimeSpan.FromSeconds(crate.Repurchase);
        Bought(SupplyCrate);
    }

    /// <summary>
    /// A pass counts down its days: while they run it is not to be had yet, never sold out, and once they have run it
    /// sells again.
    /// </summary>
    [Fact]
    public void A_pass_is_not_to_be_had_while_its_days_run_and_sells_again_after_them()
    {
        const int WeeklyPass = 34002;
        var pass = Rows.Get<StoreData>(WeeklyPass);

        Bought(WeeklyPass);
        Clock.Now += TimeSpan.FromDays(pass.ValidDay) - TimeSpan.FromSeconds(1);

        Assert.Equal(
            ((sbyte)eProductAvailableType.Waiting, 1),
            (Availability(WeeklyPass).Available, Availability(WeeklyPass).AvailableValue)
        );
        caller.Refused(ErrorKey.UnavailableNow, Buy(WeeklyPass));
        Clock.Now += TimeSpan.FromSeconds(1);
        Assert.Equal((sbyte)eProductAvailableType.Possibility, Availability(WeeklyPass).Available);
        Bought(WeeklyPass);
    }

    [Fact]
    public void A_selective_package_gives_the_picks_booked_for_it_and_only_those_from_its_group()
    {
        BookSelectiveSummonRequestT Book(params int[] versions) =>
            new() { ProductId = HeroineSelection, CharVersionId = [.. versions] };
        caller.Refused(ErrorKey.NotBooked, Buy(HeroineSelection));
        caller.Refused(ErrorKey.BadRequest, Book(3));
        caller.Refused(ErrorKey.BadRequest, Book(3, 3));
        caller.Refused(ErrorKey.BadRequest, Book(3, 99));
        caller.Refused(
            ErrorKey.BadRequest,
            new BookSelectiveSummonEquipRequestT { ProductId = HeroineSelection, ItemId = [34101, 34102] }
        );

        caller.Ask<BookSelectiveSummonResponseT>(Book(3, 7));
        var before = caller.Account.Characters.Select(character => character.CharId).ToHashSet();
        var reply = Bought(HeroineSelection);

        Assert.Equal(
            [10031, 10071],
            reply
                .Characters.Where(character => !before.Contains(character.CharId))
                .Select(character => character.DatasetId)
        );
        Assert.Equal((sbyte)eProductAvailableType.Waiting, Availability(HeroineSelection).Available);
        caller.Ask<BookSelectiveSummonResponseT>(Book(1, 2));
        caller.Refused(ErrorKey.SoldOut, Buy(HeroineSelection));
    }

    /// <summary>
    /// What each package's description promises, as item ids and counts: a voucher comes as its letter, and stigma
    /// pieces of any colour count as mixed pieces. An equipment choice is booked first with the pieces promised.
    /// </summary>
    [Theory]
    [InlineData(31002, "1002:500 2004:1 80031:5")] // "500 gems, an Elevenfold Heroine Summon and five Battle Archives."
    [InlineData(32001, "34101:1 34102:1")] // "Pick two pieces of field equipment."
    [InlineData(32002, "1003:300 1001:100000 1010:20")] // "300 energy, 100,000 gold and twenty sweep tickets."
    [InlineData(33001, "5000:30 2003:1")] // "Thirty stigma pieces of a random colour and a stigma summon."
    [InlineData(34001, "1003:144")] // "144 energy at once, sold again after thirty days."
    [InlineData(34002, "1001:105000")] // "105,000 gold at once, sold again after seven days."
    [InlineData(35001, "1002:300 2004:1")] // "300 gems and an Elevenfold Heroine Summon, once, ..."
    [InlineData(36001, "1002:300 2004:1")]
    [InlineData(36002, "34101:1 34102:1")] // "Two pieces of field equipment of your choice, once."
    [InlineData(36003, "1001:100000 1010:20")] // "100,000 gold and twenty sweep tickets, once."
    public void A_package_gives_exactly_what_its_description_promises(int id, string promised)
    {
        var row = Rows.Get<StoreData>(id);
        var expected = promised
            .Split(' ')
            .Select(pair => pair.Split(':'))
            .ToDictionary(pair => int.Parse(pair[0]), pair => int.Parse(pair[1]));
        if (row.OptionalEquipmentPackage > 0)
            caller.Ask<BookSelectiveSummonEquipResponseT>(
                new BookSelectiveSummonEquipRequestT { ProductId = id, ItemId = [.. expected.Keys] }
            );
        var before = Holdings();

        Bought(id);

        var after = Holdings();
        after[1002] += row.Price;
        Assert.Equal(
            expected.OrderBy(pair => pair.Key),
            after
                .Select(pair => KeyValuePair.Create(pair.Key, pair.Value - before.GetValueOrDefault(pair.Key)))
                .Where(pair => pair.Value != 0)
                .OrderBy(pair => pair.Key)
        );
    }

    /// <summary>A good sold by the count, such as "Sweep Tickets x10", names its goods as the game does.</summary>
    [Fact]
    public void A_good_sold_by_the_count_names_its_goods_as_the_game_does_and_gives_that_many()
    {
        var counted = Rows.All<StoreData>(row =>
            (eMailTapType)Rows.Get<ItemData>(row.ItemID).AddTap != eMailTapType.Summon
            && Regex.IsMatch(row.Name, @" x\d+$")
        );
        Assert.NotEmpty(counted);
        Assert.All(
            counted,
            row =>
            {
                var name = Rows.Get<StringData>(Rows.Get<ItemData>(row.ItemID).IDName).Description;
                Assert.Contains(row.Name, new[] { $"{name} x{row.Quantity}", $"{name}s x{row.Quantity}" });
                var before = Holdings().GetValueOrDefault(row.ItemID);
                Bought(row.ID);
                Assert.Equal(row.Quantity, Holdings()[row.ItemID] - before);
            }
        );
    }

    /// <summary>
    /// Every "+N% bonus" and "N% off" that a shop shows is what the good's figures give beside the plain offer of its
    /// tab: the least generous row of the same good for the same currency that shows no such line. The whole percent
    /// is the true one cut down, so that no line promises more than the goods give, nor hides a whole percent more.
    /// And on the shop's five tabs, whose cells show the line, a good that gives a whole percent more than the plain
    /// offer shows it, as every other does; a good sold only a set number of times is no size of the plain offer, and
    /// its badge tells it apart.
    /// </summary>
    [Fact]
    public void Every_good_that_gives_more_than_the_plain_offer_shows_by_how_much_and_every_line_shown_is_what_it_gives()
    {
        var standIns = Rows.All<StoreData>().Select(row => row.OneTime).ToHashSet();
        var listed = Rows.All<StoreData>(row => row.Show == 1 || standIns.Contains(row.ID));
        var shown = listed.Where(row => (eShopSaleEventType)row.Sale != eShopSaleEventType.None).ToArray();
        Assert.NotEmpty(shown);
        StoreData? PlainBeside(StoreData row) =>
            listed
                .Where(other =>
                    other.ProductTabs == row.ProductTabs
                    && other.ItemID == row.ItemID
                    && other.CostType == row.CostType
                    && (eShopSaleEventType)other.Sale == eShopSaleEventType.None
                    && other.Available == 0
                )
                .MinBy(other => (decimal)other.Quantity / other.Price);
        // The good gives r = (Q / P) / (Qp / Pp) times the plain offer's amount for its price: a bonus of r - 1 more
        // goods, a sale of 1 - 1 / r off the price.
        static long Figure(StoreData row, StoreData plain, eShopSaleEventType line)
        {
            long gives = (long)row.Quantity * plain.Price;
            long plainGives = (long)plain.Quantity * row.Price;
            return line == eShopSaleEventType.Sale
                ? 100 * (gives - plainGives) / gives
                : 100 * (gives - plainGives) / plainGives;
        }

        var wrong = shown
            .Select(row =>
            {
                if (PlainBeside(row) is not { } plain)
                    return $"{row.Name}: no plain offer beside it";
                var line = (eShopSaleEventType)row.Sale;
                var figure = Figure(row, plain, line);
                return figure == row.SaleRate
                    ? null
                    : $"{row.Name}: {row.SaleRate}% {(line == eShopSaleEventType.Bonus ? "bonus" : "off")} shown, {figure}% given";
            })
            .OfType<string>();
        var untold = listed
            .Where(row =>
                row.ProductTabs is >= 1 and <= 5
                && (eShopSaleEventType)row.Sale == eShopSaleEventType.None
                && row.Available == 0
            )
            .Select(row =>
                PlainBeside(row) is { } plain && Figure(row, plain, eShopSaleEventType.Bonus) is > 0 and var figure
                    ? $"{row.Name}: gives {figure}% more than {plain.Name} and shows no line"
                    : null
            )
            .OfType<string>();

        Assert.Empty(wrong.Concat(untold));
    }

    /// <summary>
    /// A good of the shop's five tabs says it is limited only when the server limits how often it sells, and a good
    /// sold a set number of times says so, as no countdown tells it; the packages tell their limits in their
    /// descriptions.
    /// </summary>
    [Fact]
    public void A_good_shows_the_limited_badge_when_it_cannot_be_bought_again_and_again_and_never_else()
    {
        var wrong = Rows.All<StoreData>(row => row.Show == 1 && row.ProductTabs is >= 1 and <= 5)
            .Where(row =>
                (eShopItemCellLabelType)row.RecommendIcon == eShopItemCellLabelType.Limit
                    ? row.Repurchase == 0 && row.Available == 0
                    : row.Available > 0
            )
            .Select(row => row.Name);

        Assert.Empty(wrong);
    }

    /// <summary>
    /// A good that says it is the best value gives at least as much for its price as every good of its kind on its
    /// tab that can be bought again and again.
    /// </summary>
    [Fact]
    public void A_good_badged_as_the_best_value_gives_the_most_for_its_price_of_its_tab()
    {
        var listed = Rows.All<StoreData>(row => row.Show == 1 && row.ProductTabs is >= 1 and <= 5);
        var badged = listed.Where(row =>
            (eShopItemCellLabelType)row.RecommendIcon == eShopItemCellLabelType.Recommendation
        );
        Assert.NotEmpty(badged);

        var wrong = badged
            .Where(row =>
                listed.Any(other =>
                    other.ProductTabs == row.ProductTabs
                    && other.ItemID == row.ItemID
                    && other.CostType == row.CostType
                    && other.Repurchase == 0
                    && other.Available == 0
                    && (long)other.Quantity * row.Price > (long)row.Quantity * other.Price
                )
            )
            .Select(row => row.Name);

        Assert.Empty(wrong);
    }

    /// <summary>
    /// On every tab of the shop and of the event shop, a bigger good of a kind gives at least as much for its price as
    /// a smaller one of the same kind and currency that can be bought again and again, so that no player who saves up
    /// for the big one gets less than the small ones would have given.
    /// </summary>
    [Fact]
    public void A_bigger_good_of_a_tab_gives_no_less_for_its_price_than_a_smaller_one_beside_it()
    {
        var listed = Rows.All<StoreData>(row =>
            row.Show == 1 && row.ProductTabs is >= 1 and <= 5 or 31 && row.Available == 0 && row.Repurchase == 0
        );
        Assert.Contains(listed, row => row.ProductTabs == 31);

        var wrong = listed.SelectMany(row =>
            listed
                .Where(smaller =>
                    smaller.ProductTabs == row.ProductTabs
                    && smaller.ItemID == row.ItemID
                    && smaller.CostType == row.CostType
                    && smaller.Quantity < row.Quantity
                    && (long)smaller.Quantity * row.Price > (long)row.Quantity * smaller.Price
                )
                .Select(smaller =>
                    $"{row.Name}: {row.Quantity} for {row.Price}, beside {smaller.Name}: {smaller.Quantity} for {smaller.Price}"
                )
        );

        Assert.Empty(wrong);
    }

    /// <summary>
    /// A package's heroines and material cards need room in the roster, as a summons' do: without it the purchase is
    /// refused with the roster's key, and neither gems nor roster nor mailbox change.
    /// </summary>
    [Fact]
    public void A_package_whose_cards_the_roster_has_no_room_for_is_refused_and_takes_no_gems()
    {
        const int RisingStar = 31002;
        (long Gems, int Cards, int Letters) Held()
        {
            (long, int, int) held = default;
            Arrange(
                caller,
                player =>
                    held = (player.Balance(Currency.Gems), player.Account.Characters.Count, player.Account.Mail.Count)
            );
            return held;
        }
        Arrange(
            caller,
            player =>
                player.SetSlots(
                    Inventory.Characters,
                    player.Slots(Inventory.Characters) - player.Room(Inventory.Characters) + 4
                )
        );
        var before = Held();

        caller.Refused(ErrorKey.LackCharacterSlot, Buy(RisingStar));
        Assert.Equal(before, Held());

        Arrange(caller, player => player.SetSlots(Inventory.Characters, player.Slots(Inventory.Characters) + 1));
        Bought(RisingStar);
        Assert.Equal(before.Cards + 5, Held().Cards);
    }

    /// <summary>
    /// A package whose own gems fit and whose five material cards do not (four slots are free) is refused with the roster's key, which the
    /// client shows by its text; the gems, granted before the cards were looked at, are taken back with the price, in
    /// the saved game as in memory. (A summons among the contents comes as a letter, which asks for room when opened.)
    /// </summary>
    [Fact]
    public void A_package_whose_contents_do_not_fit_is_refused_and_leaves_the_saved_game_as_it_was()
    {
        const int RisingStar = 31002;
        const string Key = ErrorKey.LackCharacterSlot;
        const Inventory Full = Inventory.Characters;
        using var data = new TemporaryFolder();
        Restart(Options with { DataFolder = data.Path });
        var guest = Server.Prepare(PreparedAccount.Lobby).GuestToken;
        byte[] Saved()
        {
            Restart(Options with { DataFolder = data.Path });
            var again = Stranger();
            again.Link(guest);
            return Wire.Pack(again.Account);
        }
        var player = Stranger();
        player.Link(guest);
        Arrange(
            player,
            held =>
            {
                held.Account.Balances[Currency.Gems] = 10_000;
                held.SetSlots(Full, held.Slots(Full) - held.Room(Full) + 4);
            }
        );
        var before = Saved();
        player = Stranger();
        player.Link(guest);

        player.Refused(Key, Buy(RisingStar));

        Assert.NotNull(Rows.Find<StringServerData>(Key));
        Assert.Equal(before, Saved());
        Restart(Options);
    }

    /// <summary>What a row gives of one kind of goods: its own item, and a package's contents beside it.</summary>
    /// <summary>
    /// Gold bought with gems and gems bought with gold never come back more than they cost, at the rates of every offer
    /// of the shop and the package shop that can be bought again, at once, after a wait or after a pass's days, listed
    /// or not, as the server sells them all. A package's price counts less what it gives back of the same currency,
    /// and its contents count beside its own item. The starter gems, which would gain, sell once.
    /// </summary>
    [Fact]
    public void No_round_trip_between_gold_and_gems_gains_and_the_starter_gems_sell_once()
    {
        const int StarterGems = 400000;
        static eMailDirectionType Coin(eShopItemType kind) =>
            kind == eShopItemType.Gold ? eMailDirectionType.SoftCoin : eMailDirectionType.HardCoin;
        var trades = Rows.All<StoreData>(row =>
                row.Available == 0 && (eShopItemType)row.CostType is eShopItemType.Gold or eShopItemType.Gem
            )
            .Select(row =>
            {
                var paid = (eShopItemType)row.CostType;
                var other = paid == eShopItemType.Gold ? eShopItemType.Gem : eShopItemType.Gold;
                return (
                    Row: row,
                    Paid: paid,
                    Net: (long)row.Price - Gives(row, Coin(paid)),
                    Gets: Gives(row, Coin(other))
                );
            })
            .Where(trade => trade.Gets > 0)
            .ToArray();

        var gains = trades
            .Where(trade => trade.Net <= 0)
            .Select(trade => $"{trade.Row.Name} alone")
            .Concat(
                from there in trades
                from back in trades
                where there.Paid == eShopItemType.Gem && back.Paid == eShopItemType.Gold
                // What one gem becomes after both trades: gold Q1 / P1, then gems Q2 / P2 for it.
                where (long)there.Gets * back.Gets >= there.Net * back.Net
                select $"{there.Row.Name} then {back.Row.Name}"
            );
        Assert.Contains(trades, trade => trade.Row.ProductType == (int)eStoreProductType.Pass);
        Assert.Contains(trades, trade => trade.Paid == eShopItemType.Gold);
        Assert.Empty(gains.ToArray());

        Arrange(caller, player => player.Account.Balances[Currency.Gold] = 100_000);
        var starter = Rows.Get<StoreData>(StarterGems);
        Assert.Equal((ulong)starter.Quantity, caller.Ask<BuyProductIapResponseT>(Buy(StarterGems)).ProductValue);
        caller.Refused(ErrorKey.SoldOut, Buy(StarterGems));
        Assert.Equal((sbyte)eProductAvailableType.Impossibility, Availability(StarterGems).Available);
    }

    /// <summary>
    /// Energy and sweep tickets bought with gems never buy back more gems than they cost through the gold of the best
    /// stage, at the rates of the offers that can be bought again: the energy and the ticket at their cheapest gem
    /// price, less what the offer gives back in gems, and the gold at the gem tab's best. A stage that can be won
    /// again and again, in the main story or a side story, pays its gold and, at the most, the richest gold of its
    /// box, drawn for the win and once more on the player's request, or once for a sweep, which takes a ticket beside
    /// the energy. A first clear pays once, and counts for nothing here. The bonus, event and abyss stages are left
    /// out: their plays are counted, and a day or a run bounds them, as it bounds the arena's top-ups.
    /// </summary>
    [Fact]
    public void No_energy_or_sweep_ticket_bought_with_gems_buys_back_more_gems_through_the_gold_of_a_stage()
    {
        var (energy, ticket) = (GemsFor(eMailDirectionType.Energy), GemsFor(eMailDirectionType.SweepTicket));
        static int MostGoldOf(int box) =>
            Rows.All<ItemDropboxData>(row => row.GroupIndex == box)
                .Select(row =>
                    row.ItemID.Zip(row.RewardCount).Where(drop => IsGold(drop.First)).Sum(drop => drop.Second)
                    + (IsGold(row.BonusItemID) ? row.BonusRewardCount : 0)
                )
                .DefaultIfEmpty()
                .Max();
        var stages = Rows.All<StageData>(stage => stage.Story == 0).Concat<IStageData>(Rows.All<SubStageData>());

        var gains =
            from stage in stages
            from way in new[] { (Name: "won", Draws: 2, Tickets: 0), (Name: "swept", Draws: 1, Tickets: 1) }
            let gems = (stage.GoldCompensation + way.Draws * MostGoldOf(stage.RandomCompensation)) * GemsAGold
            let cost = stage.APCost * energy + way.Tickets * ticket
            where gems >= cost
            select $"{stage.ID} {way.Name}: {gems:0.00} gems of gold for {cost:0.00} gems";
        Assert.Contains(stages, stage => MostGoldOf(stage.RandomCompensation) > 0);
        Assert.Empty(gains.ToArray());
    }

    /// <summary>
    /// No good of a point shop that turns back into gems, gold at the gem tab's best rate, energy and sweep tickets at
    /// the shop's cheapest gem price, costs fewer points a gem than that point shop's own gems, so that the points of a
    /// boss or an arena battle fought for bought energy or challenges buy back no more gems than its gem offers give.
    /// </summary>
    [Theory]
    [InlineData("raid")]
    [InlineData("arena")]
    public void No_good_of_a_point_shop_gives_more_gems_a_point_than_its_gem_offers(string shop)
    {
        static eMailDirectionType Kind(int item) => KindOf(item);
        var gemsAnItem = new Dictionary<eMailDirectionType, decimal>
        {
            [eMailDirectionType.HardCoin] = 1,
            [eMailDirectionType.SoftCoin] = GemsAGold,
            [eMailDirectionType.Energy] = GemsFor(eMailDirectionType.Energy),
            [eMailDirectionType.SweepTicket] = GemsFor(eMailDirectionType.SweepTicket),
        };
        (int Item, int Count, int Cost)[] products = shop switch
        {
            "raid" => [.. Rows.All<RaidShopData>().Select(row => (row.BuyItemID, row.BuyItemCount, row.CostItemCount))],
            _ => [.. Rows.All<CarnivalShopData>().Select(row => (row.BuyItemID, row.BuyItemCount, row.CostItemCount))],
        };
        var goods = products
            .Where(product => gemsAnItem.ContainsKey(Kind(product.Item)))
            .Select(product =>
                (Product: product, GemsAPoint: product.Count * gemsAnItem[Kind(product.Item)] / product.Cost)
            )
            .ToArray();
        var gemOffers = goods.Where(good => Kind(good.Product.Item) == eMailDirectionType.HardCoin).ToArray();

        Assert.NotEmpty(gemOffers);
        Assert.Contains(goods, good => Kind(good.Product.Item) == eMailDirectionType.SoftCoin);
        Assert.Empty(
            goods
                .Where(good => good.GemsAPoint > gemOffers.Max(offer => offer.GemsAPoint))
                .Select(good => $"{good.Product.Count} of {good.Product.Item} for {good.Product.Cost} points")
        );
    }

    /// <summary>
    /// Through the routes, on the stage that pays the most gold for its energy: the shop's best energy and the tickets
    /// that it takes, spent on sweeps and on wins with their second draws, bring less gold than buys back the gems
    /// that they cost, at the gem tab's best rate.
    /// </summary>
    [Fact]
    public void Gems_spent_on_energy_and_tickets_for_the_richest_stage_come_back_as_fewer_gems()
    {
        const int Stage = 30305;
        const int TenTickets = 24001;
        var champion = SignedIn(PreparedAccount.Champion);
        var deck = champion.Account.BattleDecks[0].DeckUID;
        Arrange(
            champion,
            player =>
            {
                player.Account.Balances[Currency.Gems] = 100_000;
                player.Account.Balances[Currency.Gold] = 0;
                player.Account.Balances[Currency.Energy] = 0;
                player.Account.Balances[Currency.SweepTickets] = 0;
                // At the top level, no level-up brings gifts of its own.
                (player.Account.Level, player.Account.Exp) = (Rows.All<UserExpData>().Max(level => level.ID), 0);
            }
        );
        var (reactor, tickets) = (Rows.Get<StoreData>(EnergyReactor), Rows.Get<StoreData>(TenTickets));
        var plays = reactor.Quantity / Rows.Get<StageData>(Stage).APCost;

        champion.Ask<BuyProductIapResponseT>(Buy(EnergyReactor));
        for (var bought = 0; bought < plays; bought += tickets.Quantity)
            champion.Ask<BuyProductIapResponseT>(Buy(TenTickets));
        for (var play = 0; play < plays; play++)
            champion.Ask<BattleSweepResponseT>(new BattleSweepRequestT { StageId = Stage, BattleDeckUID = deck });
        champion.Ask<BuyProductIapResponseT>(Buy(EnergyReactor));
        for (var play = 0; play < plays; play++)
        {
            champion.Tell(new BeginBattleRequestT { StageId = Stage, BattleDeckUID = deck });
            champion.Ask<BattleRewardResponseT>(new BattleRewardRequestT { StageId = Stage, BattlePoint = 3 });
            champion.Ask<BattleRewardResponseT>(
                new BattleRewardRequestT
                {
                    StageId = Stage,
                    BattlePoint = 3,
                    RequestCount = 1,
                }
            );
        }

        var account = champion.Account.UserInfo;
        var (paid, boughtBack) = (100_000m - account.Hardcoin, account.Softcoin * GemsAGold);
        Assert.Equal(0L, (long)account.Energy);
        Assert.True(
            boughtBack < paid,
            $"{paid} gems paid bring {account.Softcoin} gold, which buys {boughtBack:0} back"
        );
    }

    /// <summary>
    /// A pass says what it gives and when: the amount that its purchase gives at once, and the days after which it
    /// sells again, which its cover then counts down.
    /// </summary>
    [Fact]
    public void A_pass_says_what_it_gives_at_once_and_after_how_many_days_it_sells_again()
    {
        var words = new Dictionary<string, int> { ["seven"] = 7, ["thirty"] = 30 };
        var passes = Rows.All<StoreData>(row => row.ProductType == (int)eStoreProductType.Pass);
        Assert.NotEmpty(passes);

        Assert.All(
            passes,
            pass =>
            {
                var said = Regex.Match(pass.Description, @"^([\d,]+) \w+ at once, sold again after (\w+) days\.$");
                Assert.True(said.Success, pass.Description);
                var before = Holdings().GetValueOrDefault(pass.ItemID);
                Bought(pass.ID);
                Assert.Equal(
                    (int.Parse(said.Groups[1].Value.Replace(",", "")), words[said.Groups[2].Value]),
                    (Holdings()[pass.ItemID] - before, pass.ValidDay)
                );
                Assert.Equal(
                    ((sbyte)eProductAvailableType.Waiting, pass.ValidDay),
                    (Availability(pass.ID).Available, Availability(pass.ID).AvailableValue)
                );
            }
        );
    }

    /// <summary>
    /// The welcome pack is one pack for every player, sold under each edition's row: bought under either, it is
    /// bought under both, and neither sells it again.
    /// </summary>
    [Theory]
    [InlineData(WelcomePack, EditionWelcomePack)]
    [InlineData(EditionWelcomePack, WelcomePack)]
    public void The_welcome_pack_sells_once_whichever_row_is_asked_for(int first, int second)
    {
        var letters = caller.Account.Mails;
        Bought(first);

        caller.Refused(ErrorKey.SoldOut, Buy(second));
        caller.Refused(ErrorKey.SoldOut, Buy(first));
        Assert.All(
            new[] { first, second },
            id => Assert.Equal(((sbyte)eProductAvailableType.Waiting, 1), Purchase(id))
        );
        Assert.Equal(
            (
                10_000UL - (ulong)Rows.Get<StoreData>(first).Price + (ulong)Rows.Get<StoreData>(first).Quantity,
                letters + 1
            ),
            caller.Account is var account ? (account.UserInfo.Hardcoin, account.Mails) : default
        );
    }

    /// <summary>
    /// A saved game that bought the welcome pack under one row, or under both before they counted as one, sees it
    /// bought under both.
    /// </summary>
    [Theory]
    [InlineData(WelcomePack)]
    [InlineData(EditionWelcomePack)]
    [InlineData(WelcomePack, EditionWelcomePack)]
    public void A_welcome_pack_saved_as_bought_under_any_row_is_bought_under_both(params int[] saved)
    {
        Arrange(
            caller,
            player =>
            {
                foreach (var id in saved)
                    player.Account.Shop.Products[id] = new() { Count = 1, LastAt = player.Now };
            }
        );

        Assert.All(
            new[] { WelcomePack, EditionWelcomePack },
            id =>
            {
                Assert.Equal((sbyte)eProductAvailableType.Waiting, Availability(id).Available);
                caller.Refused(ErrorKey.SoldOut, Buy(id));
            }
        );
    }

    /// <summary>
    /// A good sold once under several rows, by the same name and description, is one product group, whose rows sell
    /// the same at the same price and limit, so that the limit holds whichever row is bought.
    /// </summary>
    [Fact]
    public void A_good_sold_once_under_several_rows_is_one_product_group_that_sells_alike()
    {
        var ungrouped = Rows.All<StoreData>(row => row.Available > 0)
            .GroupBy(row => (row.Name, row.Description))
            .Where(same =>
                same.Count() > 1
                && (
                    same.Any(row => row.ProductGroup == 0)
                    || same.Select(row => row.ProductGroup).Distinct().Count() > 1
                )
            )
            .Select(same => same.Key.Name);
        var unlike = Rows.All<StoreData>(row => row.ProductGroup > 0)
            .GroupBy(row => row.ProductGroup)
            .Where(group =>
                group
                    .Select(row =>
                        (
                            row.ItemID,
                            row.Quantity,
                            row.GiveItems,
                            row.CostType,
                            row.Price,
                            row.Available,
                            row.ProductType
                        )
                    )
                    .Distinct()
                    .Count() > 1
            )
            .Select(group => $"group {group.Key}");

        Assert.Empty(ungrouped.Concat(unlike).ToArray());
        Assert.Equal(Rows.Get<StoreData>(WelcomePack).Name, Rows.Get<StoreData>(EditionWelcomePack).Name);
    }

    [Fact]
    public void Eight_purchases_of_the_welcome_pack_at_once_under_both_rows_pay_once()
    {
        var route = RouteTable.All.First(route => route.RequestType == typeof(BuyProductIapRequestT));
        var letters = caller.Account.Mails;

        var answers = caller.SendEightAtOnce(
            route.Verb,
            route.Path,
            i => Wire.Pack(Buy(i % 2 == 0 ? WelcomePack : EditionWelcomePack))
        );

        Assert.Single(answers, answer => answer.Status == 200);
        Assert.All(
            answers.Where(answer => answer.Status != 200),
            answer => Assert.Equal((400, ErrorKey.SoldOut), answer)
        );
        var pack = Rows.Get<StoreData>(WelcomePack);
        Assert.Equal(
            (10_000UL - (ulong)pack.Price + (ulong)pack.Quantity, letters + 1),
            caller.Account is var account ? (account.UserInfo.Hardcoin, account.Mails) : default
        );
    }

    /// <summary>
    /// A good sold once stays sold in the saved game, and the lobby's entry tells the client so, as the shop's special
    /// goods read it from there when the shop opens on their tab.
    /// </summary>
    [Fact]
    public void The_starter_gems_stay_sold_after_a_restart_and_the_lobby_entry_says_so()
    {
        const int StarterGems = 400000;
        using var data = new TemporaryFolder();
        Restart(Options with { DataFolder = data.Path });
        var guest = Server.Prepare(PreparedAccount.Lobby).GuestToken;
        var buyer = Stranger();
        buyer.Link(guest);
        Arrange(buyer, player => player.Account.Balances[Currency.Gold] = 100_000);
        buyer.Ask<BuyProductIapResponseT>(Buy(StarterGems));

        Restart(Options with { DataFolder = data.Path });
        buyer = Stranger();
        buyer.Link(guest);
        buyer.Refused(ErrorKey.SoldOut, Buy(StarterGems));
        var entry = buyer.Ask<LoginEnterMainResponse01T>(new LoginEnterMainRequest01T());
        Restart(Options);

        Assert.Equal(
            (sbyte)eProductAvailableType.Impossibility,
            Assert.Single(entry.ProductAvailables ?? [], product => product.Productid == StarterGems).Available
        );
    }

    /// <summary>Everything the player holds, by item id: balances, each thing owned, pieces and the mailbox's letters.</summary>
    Dictionary<int, int> Holdings()
    {
        const int MixedPieces = 5000;
        Dictionary<int, int> held = [];
        void Add(int itemId, int count) => held[itemId] = held.GetValueOrDefault(itemId) + count;
        Arrange(
            caller,
            player =>
            {
                foreach (var currency in Enum.GetValues<Currency>())
                    Add(currency.AsGoods(0).ItemId, player.Balance(currency));
                foreach (var rowId in player.Account.Characters.Select(character => character.RowId))
                    Add(rowId, 1);
                foreach (var rowId in player.Account.Equipment.Select(item => item.RowId))
                    Add(rowId, 1);
                foreach (var rowId in player.Account.Stigmas.Select(stigma => stigma.RowId))
                    Add(rowId, 1);
                Add(MixedPieces, player.Account.StigmaMaterials.Values.Sum());
                foreach (var letter in player.Account.Mail)
                    Add(letter.Attachment.ItemId, letter.Attachment.Count);
            }
        );
        return held;
    }

    [Theory]
    [InlineData("rates_heroine", 1)]
    [InlineData("rates_heroine_high", 2)]
    [InlineData("rates_equipment", 3)]
    [InlineData("rates_equipment_high", 4)]
    [InlineData("rates_friend", 5)]
    [InlineData("rates_stepup_1", 2)]
    [InlineData("rates_stepup_2", 4)]
    public async Task A_rate_page_gives_every_prize_of_its_pool_by_its_name_at_its_real_chance(string page, int pool)
    {
        var text = await Caller.For(Server.Address).GetStringAsync($"{Server.Address}/files/pages/{page}.html");
        var prizes = Rows.All<GachaStoreData>(prize => prize.GroupId == pool);
        var total = prizes.Sum(prize => prize.Percentage);
        Assert.All(
            prizes,
            prize =>
                Assert.Equal(Rows.Get<StringData>(Rows.Get<ItemData>(prize.ItemID).IDName).Description, prize.ItemName)
        );

        Assert.All(
            prizes,
            prize =>
                Assert.Contains(
                    string.Create(
                        System.Globalization.CultureInfo.InvariantCulture,
                        $"<td>{prize.ItemName}</td><td>{prize.Grade}</td><td>{prize.Percentage * 100.0 / total:F2}%</td>"
                    ),
                    text
                )
        );
        Assert.Equal(prizes.Length, text.Split("<td>").Length / 3 - (page.StartsWith("rates_stepup") ? 3 : 0));
        // The line above the table sums the chances of each grade, the highest first.
        var grades = prizes
            .GroupBy(prize => prize.Grade)
            .OrderByDescending(grade => grade.Key)
            .Select(grade =>
                string.Create(
                    System.Globalization.CultureInfo.InvariantCulture,
                    $"grade {grade.Key}: {grade.Sum(prize => prize.Percentage) * 100.0 / total:F2}%"
                )
            );
        Assert.Contains($"<p>{string.Join(", ", grades)}.</p>", text);
    }
}
