/*
 * Checks, for six currencies, that a purchase one unit short of its price is refused with that
 * currency's own error key and leaves the balance as it was. Currencies supplies the cases,
 * Purchase turns a currency into a request with its price, and Balance reads the account back
 * afterwards. Purchase has to run before the balance is set, because the price that it returns
 * decides how much the account is left with.
 */
namespace Quillane.LocalServer.Tests;

/// <summary>A purchase that its currency cannot pay is refused for that currency, by name, and costs nothing.</summary>
public class ShortageTests : ServerTest
{
    readonly Caller caller;

    /// <summary>
    /// xUnit builds a new instance for each case, so each currency starts from its own sign-in. The
    /// sweep case needs an account with a stage won at three stars.
    /// </summary>
    public ShortageTests() => caller = SignedIn(PreparedAccount.Veteran);

    /// <summary>Each currency by the id of its item, with the refusal that names it.</summary>
    public static TheoryData<string, int, string> Currencies =>
        new()
        {
            { nameof(Currency.Gems), 1002, ErrorKey.LackGems },
            { nameof(Currency.FriendPoints), 1006, ErrorKey.LackFriendPoints },
            { nameof(Currency.ArenaPoints), 1008, ErrorKey.LackArenaPoints },
            { nameof(Currency.RaidCoins), 1007, ErrorKey.LackRaidCoins },
            { nameof(Currency.EventCoins), 1009, ErrorKey.LackEventCoins },
            { nameof(Currency.SweepTickets), 1010, ErrorKey.LackSweepTickets },
        };

    [Theory]
    [MemberData(nameof(Currencies))]
    public void A_purchase_that_its_currency_cannot_pay_is_refused_for_that_currency_and_changes_nothing(
        string of,
        int itemId,
        string key
    )
    {
        // The case carries the name as text, made with nameof, so it always parses back to the
        // same member.
        var currency = Enum.Parse<Currency>(of);
        var (request, price) = Purchase(currency);
        // One below the price is the largest balance that must still fail; for sweep tickets, with
        // a price of 1, that is 0.
        Arrange(caller, player => player.Account.Balances[currency] = price - 1);

        caller.Refused(key, request);

        // An unchanged balance shows that the refusal came before any part of the price was taken.
        Assert.Equal(price - 1, Balance(currency));
        // The text names the currency as the game names it on screen.
        var name = Rows.Get<StringData>(Rows.Get<ItemData>(itemId).IDName).Description;
        // The item id serves only this check: item row to name string, then that name inside the
        // refusal text, whatever its letter case.
        Assert.Contains(name, Rows.Get<StringServerData>(key).Description, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>A request that pays with the currency, and its price.</summary>
    (IMessage Request, int Price) Purchase(Currency currency)
    {
        // A count of 1 lets the row's Price stand as the whole cost.
        static BuyProductIapRequestT Buy(int id) => new() { StoreItemId = id, StoreItemCount = 1 };
        switch (currency)
        {
            case Currency.Gems:
                return (Buy(21001), Rows.Get<StoreData>(21001).Price);
            case Currency.FriendPoints:
                return (Buy(213001), Rows.Get<StoreData>(213001).Price);
            case Currency.EventCoins:
                return (Buy(31902), Rows.Get<StoreData>(31902).Price);
            case Currency.ArenaPoints:
            {
                // The product comes from the server's own listing, so the purchase names one that
                // is on offer; an empty listing would fail here at the index.
                var product = caller
                    .Ask<CarnivalStoreProductListupResponseT>(new CarnivalStoreProductListupRequestT())
                    .CarnivalStoreProducts[0];
                return (
                    new CarnivalStoreProductPurchaseRequestT { CarnivalProductID = product.ProductID },
                    Rows.Get<CarnivalShopData>(product.ProductID).CostItemCount
                );
            }
            case Currency.RaidCoins:
            {
                var product = caller.Ask<RaidStoreListupResponseT>(new RaidStoreListupRequestT()).RaidStoreProducts[0];
                var row = Rows.Get<RaidShopData>(product.ProductID);
                // The request asks for the row's BuyItemCount, and CostItemCount is taken as the
                // price of that whole lot.
                return (
                    new RaidStorePurchaseRequestT
                    {
                        RaidProductID = product.ProductID,
                        RaidProductCount = row.BuyItemCount,
                    },
                    row.CostItemCount
                );
            }
            case Currency.SweepTickets:
            {
                // A stage that the veteran has won with every star.
                var stage = caller
                    .Ask<ListupStageResponseT>(new ListupStageRequestT())
                    .Stages.First(stage => stage.MaxPoint == 3);
                var deck = caller.Account.BattleDecks[0].DeckUID;
                // The price of one ticket is written here, not read from a row.
                return (new BattleSweepRequestT { StageId = stage.DatasetId, BattleDeckUID = deck }, 1);
            }
            default:
                throw new ArgumentOutOfRangeException(nameof(currency));
        }
    }

    int Balance(Currency currency)
    {
        // Arrange hands over the player only inside its callback, so the value is carried out
        // through a captured local.
        int balance = 0;
        Arrange(caller, player => balance = player.Balance(currency));
        return balance;
    }
}
