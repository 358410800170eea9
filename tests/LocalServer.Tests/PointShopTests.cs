/*
 * Runs the same checks on the raid shop and the arena shop, whose messages, saved state and data
 * tables differ but whose rules are the same. Of gathers a shop's differences in a Kind, and the
 * tests work through its delegates. Arrange reads or changes the player's saved state directly,
 * and moving Clock.Now runs down the renewal countdown. Each test lists the shop before it touches
 * the stock. Slots count from 0 in the stock but from 1 in the tables, hence the slot + 1 in the
 * comparisons.
 */
using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Shop;

namespace Quillane.LocalServer.Tests;

public class PointShopTests : ServerTest
{
    readonly Caller caller;

    /// <summary>
    /// xUnit builds the class anew for each theory row, so each shop's run signs in for itself and
    /// no row sees another's clock or purchases.
    /// </summary>
    public PointShopTests() => caller = SignedIn(PreparedAccount.Veteran);

    /// <summary>One of the point shops, as its routes and its saved stock show it.</summary>
    sealed record Kind(
        string Name,
        Func<Caller, List<(int Slot, int ProductId)>> List,
        Func<Caller, List<(int Slot, int ProductId)>> Renew,
        Action<Caller> AddSlot,
        Func<Player, IPointShopState> State,
        Dictionary<int, int> SlotOf,
        int Slots,
        string RenewalKey
    );

    /// <summary>
    /// Turns the shop's own message type into plain tuples, which compare by value, and keeps the
    /// server's order, on which the tests that read entry 0 rely.
    /// </summary>
    static List<(int, int)> Stock(IEnumerable<RaidStoreProductT> products) =>
        [.. products.Select(product => (product.StoreSlot, product.ProductID))];

    static List<(int, int)> Stock(IEnumerable<CarnivalStoreProductT> products) =>
        [.. products.Select(product => (product.StoreSlot, product.ProductID))];

    /// <summary>
    /// Any name but "raid shop" gives the arena shop, so a third shop needs an arm of its own
    /// before the default. Renew sends RubyRefresh = true in both arms, the player's consent to pay
    /// gems; a test that wants a refresh without consent must build the request itself.
    /// </summary>
    static Kind Of(string name) =>
        name switch
        {
            "raid shop" => new(
                name,
                caller => Stock(caller.Ask<RaidStoreListupResponseT>(new RaidStoreListupRequestT()).RaidStoreProducts),
                caller =>
                    Stock(
                        caller
                            .Ask<RaidStoreRefreshResponseT>(new RaidStoreRefreshRequestT { RubyRefresh = true })
                            .RaidStoreProducts
                    ),
                caller => caller.Ask<RaidStoreSlotAddResponseT>(new RaidStoreSlotAddRequestT()),
                player => player.Account.Raid,
                Rows.All<RaidShopData>().ToDictionary(row => row.ID, row => row.ShopSlot),
                Rows.All<RaidShopSlotData>().Length,
                "raid_shop_refresh_time"
            ),
            _ => new(
                name,
                caller =>
                    Stock(
                        caller
                            .Ask<CarnivalStoreProductListupResponseT>(new CarnivalStoreProductListupRequestT())
                            .CarnivalStoreProducts
                    ),
                caller =>
                    Stock(
                        caller
                            .Ask<CarnivalStoreProductRefreshResponseT>(
                                new CarnivalStoreProductRefreshRequestT { RubyRefresh = true }
                            )
                            .CarnivalStoreProducts
                    ),
                caller => caller.Ask<CarnivalStoreSlotAddResponseT>(new CarnivalStoreSlotAddRequestT()),
                player => player.Account.Arena,
                Rows.All<CarnivalShopData>().ToDictionary(row => row.ID, row => row.ShopSlot),
                Rows.All<CarnivalShopSlotData>().Length,
                "pvp_shop_refresh_time"
            ),
        };

    [Theory]
    [InlineData("raid shop")]
    [InlineData("arena shop")]
    public void Every_slot_sells_only_its_own_products_through_paid_and_timed_renewals(string name)
    {
        var shop = Of(name);
        // Funds the account well beyond its needs, so that a purchase of slots or one of the
        // twenty paid renewals does not fail for want of money.
        Arrange(
            caller,
            player =>
            {
                player.Account.Balances[Currency.Gold] = 10_000_000;
                player.Account.Balances[Currency.Gems] = 100_000;
            }
        );
        shop.List(caller);
        // Adds slots until the shop has as many as its slot table has rows, so that the checks
        // below cover the last slots too. The stock is listed again each time round because its
        // length is the count of open slots.
        while (shop.List(caller).Count < shop.Slots)
            shop.AddSlot(caller);

        // Looks up each product's ShopSlot in the table: the entry at slot 0 must hold a product
        // whose ShopSlot is 1, the one at slot 1 a product of 2, and so on.
        void SellsItsOwn(List<(int Slot, int ProductId)> stock, string when)
        {
            Assert.Equal(shop.Slots, stock.Count);
            foreach (var (slot, productId) in stock)
                Assert.True(shop.SlotOf[productId] == slot + 1, $"{when}: slot {slot + 1} sells product {productId}");
        }

        SellsItsOwn(shop.List(caller), "opened");
        // Each round checks two renewals, one paid and one timed, so forty stocks are checked
        // after the opening one.
        for (int renewal = 0; renewal < 20; renewal++)
        {
            SellsItsOwn(shop.Renew(caller), $"paid renewal {renewal}");
            Clock.Now += TimeSpan.FromSeconds(Rows.Setting(shop.RenewalKey));
            // No refresh is sent here: listing the shop once the countdown has run out is enough
            // to renew its stock.
            SellsItsOwn(shop.List(caller), $"timed renewal {renewal}");
        }
    }

    [Theory]
    [InlineData("raid shop")]
    [InlineData("arena shop")]
    public void A_renewal_before_the_countdown_has_run_out_takes_gems_only_when_the_player_agreed_to_pay_them(
        string name
    )
    {
        var shop = Of(name);
        var stock = shop.List(caller);
        // Arrange returns nothing, so the balance is carried out of its callback in a local. It is
        // read from the saved account, not from a response.
        long Gems()
        {
            long gems = 0;
            Arrange(caller, player => gems = player.Balance(Currency.Gems));
            return gems;
        }
        var gems = Gems();

        // A second short of the renewal.
        Clock.Now += TimeSpan.FromSeconds(Rows.Setting(shop.RenewalKey) - 1);
        // RubyRefresh is left false, so the player has not agreed to pay, and with a second still
        // to run the server must refuse.
        caller.Refused(
            "server_error_not_yet",
            name == "raid shop" ? new RaidStoreRefreshRequestT() : new CarnivalStoreProductRefreshRequestT()
        );
        // The refusal must leave no trace: the same gems, and the same products in the same slots.
        Assert.Equal(gems, Gems());
        Assert.Equal(stock, shop.List(caller));

        // Still a second short, but now with consent, so gems are taken. Only the fall is checked,
        // not the price.
        shop.Renew(caller);
        Assert.True(Gems() < gems);
        gems = Gems();
        Clock.Now += TimeSpan.FromSeconds(Rows.Setting(shop.RenewalKey));
        // The same consenting request after a whole period must cost nothing: consent allows a
        // charge, but only a running countdown causes one.
        shop.Renew(caller);
        Assert.Equal(gems, Gems());
    }

    [Theory]
    [InlineData("raid shop")]
    [InlineData("arena shop")]
    public void A_saved_stock_with_a_product_of_another_slot_opens_and_its_next_renewal_sells_the_slot_its_own(
        string name
    )
    {
        var shop = Of(name);
        shop.List(caller);
        // A product of ShopSlot 3 put at slot 0, where only products of ShopSlot 1 belong.
        int foreign = shop.SlotOf.First(product => product.Value == 3).Key;
        Arrange(caller, player => shop.State(player).Shop[0] = new(0, foreign) { Remains = 1 });

        // Until the countdown runs out the saved product is shown as it stands, neither dropped
        // nor replaced.
        Assert.Equal((0, foreign), shop.List(caller)[0]);
        Clock.Now += TimeSpan.FromSeconds(Rows.Setting(shop.RenewalKey));
        Assert.Equal(1, shop.SlotOf[shop.List(caller)[0].ProductId]);
    }

    /// <summary>
    /// A piece of equipment bought in a point shop needs room in the armoury, as one bought in the shop does: without
    /// it the purchase is refused with the armoury's key, and neither points nor stock nor armoury change.
    /// </summary>
    [Theory]
    [InlineData("raid shop")]
    [InlineData("arena shop")]
    public void A_piece_of_equipment_that_the_armoury_has_no_room_for_is_refused_and_takes_no_points(string name)
    {
        var shop = Of(name);
        shop.List(caller);
        // Takes the first product whose item has a row in EquipmentData, since only equipment
        // needs room in the armoury, together with the currency that this shop takes.
        var (productId, itemId, points) =
            name == "raid shop"
                ? Rows.All<RaidShopData>()
                    .Where(row => Rows.Find<EquipmentData>(row.BuyItemID) is not null)
                    .Select(row => (row.ID, row.BuyItemID, Currency.RaidCoins))
                    .First()
                : Rows.All<CarnivalShopData>()
                    .Where(row => Rows.Find<EquipmentData>(row.BuyItemID) is not null)
                    .Select(row => (row.ID, row.BuyItemID, Currency.ArenaPoints))
                    .First();
        // The piece's own kind names the inventory to fill: with room left in that one, the
        // purchase would not be refused for lack of it.
        var kind = (Inventory)Rows.Get<EquipmentData>(itemId).Kind;
        (int Points, int Pieces, int Remains) Held()
        {
            (int, int, int) held = default;
            Arrange(
                caller,
                player =>
                    held = (player.Balance(points), player.Account.Equipment.Count, shop.State(player).Shop[0].Remains)
            );
            return held;
        }
        // Plenty of points and one piece remaining rule out other grounds for refusal. Slots less
        // room is what is in use: with 50 slots and 12 free, the limit becomes 38 and the room 0.
        Arrange(
            caller,
            player =>
            {
                player.Account.Balances[points] = 100_000;
                shop.State(player).Shop[0] = new(0, productId) { Remains = 1 };
                player.SetSlots(kind, player.Slots(kind) - player.Room(kind));
            }
        );
        // Taken after the arranging, so that the comparison at the end sees only what the refused
        // purchase did.
        var before = Held();

        caller.Refused(
            ErrorKey.LackEquipmentSlot,
            name == "raid shop"
                ? new RaidStorePurchaseRequestT { RaidProductID = productId, RaidProductCount = 1 }
                : new CarnivalStoreProductPurchaseRequestT { CarnivalProductID = productId, CarnivalProductCount = 1 }
        );
        Assert.Equal(before, Held());
    }
}
