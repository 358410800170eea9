using Quillane.Client.Gacha;
using Quillane.Client.Net;
using Quillane.Client.Theme;

namespace Quillane.Client.Tests.Gacha;

/// <summary>
/// What each tab's cell makes of the server's word on its good: a price that takes taps while the good may be bought,
/// a special good's countdown while it waits, and a sold-out mark in the price's place, which takes none, while the
/// server would refuse it.
/// </summary>
public sealed class ShopCellTests : GameTest
{
    const int PouchOfGold = 21001;
    const int StarterGems = 400000;
    const int DailySupplyCrate = 25001;

    static string[] CellTexts(ShopItem cell) => ShownTexts.Of(cell.Object);

    /// <summary>A record as the availability list brings it, which only a reply makes.</summary>
    static ProductAvailablePacket Record(int id, eProductAvailableType state, int value)
    {
        var packet = (ProductAvailablePacket)
            System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(typeof(ProductAvailablePacket));
        (packet.Productid, packet.Available, packet.AvailableValue) = (id, (int)state, value);
        return packet;
    }

    /// <summary>A cell of the tab that sells that kind, on the screen, where its countdown runs.</summary>
    static ShopItem Build(string kind)
    {
        ShopItem cell = kind switch
        {
            "gold" => Kit.Build<ShopItem>(),
            "gem" => Kit.Build<ShopItemOneTime>(),
            _ => Kit.Build<SpecialShopItem>(),
        };
        cell.Object.MoveToScene(SceneDirector.FindScene(FirstScreen)!);
        return cell;
    }

    /// <summary>Binds the cell to the row with the server's record, and counts the taps that reach the shop.</summary>
    (string[] Texts, int Taps) Bind(ShopItem cell, int id, ProductAvailablePacket? record)
    {
        Networker.Data.Store(DataKeys.ProductAvailables, record is null ? [] : [record]);
        var taps = 0;
        cell.OnClick = _ => taps++;
        cell.RawId = id;
        cell.InitShopInfo();
        Host.Step();
        cell.OnClickButton();
        return (CellTexts(cell), taps);
    }

    [Theory]
    [InlineData("gold", PouchOfGold, "50", null, 0, "50")]
    [InlineData("gold", PouchOfGold, "50", eProductAvailableType.Impossibility, 0, "Sold out")]
    [InlineData("gold", PouchOfGold, "50", eProductAvailableType.Waiting, 60, "Sold out")]
    [InlineData("gem", StarterGems, "10000", eProductAvailableType.Possibility, 0, "10000")]
    [InlineData("gem", StarterGems, "10000", eProductAvailableType.Impossibility, 0, "Sold out")]
    [InlineData("special", DailySupplyCrate, "5000", eProductAvailableType.Possibility, 0, "5000")]
    [InlineData("special", DailySupplyCrate, "5000", eProductAvailableType.Waiting, 3661, "01:01:01")]
    [InlineData("special", DailySupplyCrate, "5000", eProductAvailableType.Impossibility, 0, "Sold out")]
    public void A_cell_takes_taps_only_while_its_good_may_be_bought_and_drops_its_sold_out_mark_once_it_may_again(
        string kind,
        int id,
        string price,
        eProductAvailableType? state,
        int value,
        string shown
    )
    {
        var cell = Build(kind);
        var (texts, taps) = Bind(cell, id, state is { } s ? Record(id, s, value) : null);
        var (open, soldOut) = (shown == price, shown == "Sold out");
        Assert.Contains(shown, texts);
        // The sold-out mark stands in the price's place; a countdown lies over the cell, the price still in sight.
        Assert.Equal(
            (!soldOut, soldOut, !open && !soldOut, open ? 1 : 0),
            (texts.Contains(price), texts.Contains("Sold out"), texts.Contains("Back in stock in"), taps)
        );

        // The same cell, bound again once the good is on sale, shows its price and takes the tap. (A countdown ends
        // by itself.)
        if (!soldOut)
            return;
        (texts, taps) = Bind(cell, id, Record(id, eProductAvailableType.Possibility, 0));
        Assert.Equal(
            (true, false, false, 1),
            (texts.Contains(price), texts.Contains("Sold out"), texts.Contains("Back in stock in"), taps)
        );
    }

    /// <summary>
    /// A special good's countdown runs down the server's record itself; once it has run out the good is on sale, and a
    /// cell built again from that record, as the shop does on a return from another screen, offers it as well.
    /// </summary>
    [Fact]
    public void A_special_good_whose_countdown_has_run_out_is_on_sale_in_a_cell_built_again_from_its_record()
    {
        var record = Record(DailySupplyCrate, eProductAvailableType.Waiting, 2);
        Assert.Equal(0, Bind(Build("special"), DailySupplyCrate, record).Taps);
        Host.Run(3);
        Assert.Equal(0, record.AvailableValue);

        var (texts, taps) = Bind(Build("special"), DailySupplyCrate, record);
        Assert.Equal(
            (true, false, false, 1),
            (texts.Contains("5000"), texts.Contains("Sold out"), texts.Contains("Back in stock in"), taps)
        );

        // A good sold once, which the server marks as waiting for nothing once bought, is sold out.
        ChangeRow<StoreData>(DailySupplyCrate, row => row.ProductType = (int)eStoreProductType.Package);
        (texts, taps) = Bind(
            Build("special"),
            DailySupplyCrate,
            Record(DailySupplyCrate, eProductAvailableType.Waiting, 0)
        );
        Assert.Equal((false, true, 0), (texts.Contains("5000"), texts.Contains("Sold out"), taps));
    }
}
