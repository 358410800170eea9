using System.Globalization;
using Quillane.Client.Core;
using Quillane.Client.Gacha;
using Quillane.Client.Net;
using Quillane.Client.Theme;

namespace Quillane.Client.Tests.Gacha;

public sealed class PackageShopItemTests : GameTest
{
    static string[] CellTexts(PackageShopItem cell) => ShownTexts.Of(cell.Object);

    /// <summary>A record as the availability list brings it, which only a reply makes.</summary>
    static ProductAvailablePacket Waiting(int id)
    {
        var packet = (ProductAvailablePacket)
            System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(typeof(ProductAvailablePacket));
        (packet.Productid, packet.Available) = (id, (int)eProductAvailableType.Waiting);
        return packet;
    }

    [Fact]
    public void A_reused_cell_forgets_the_cover_and_picture_of_its_last_package()
    {
        var cell = Kit.Build<PackageShopItem>();
        cell.AvailableData = Waiting(31001);
        cell.UpdateItem(DataStorage.Find<StoreData>(31001));
        Assert.Contains("Purchased", CellTexts(cell));
        Assert.DoesNotContain("1,500 gems", CellTexts(cell));

        cell.AvailableData = null;
        cell.UpdateItem(DataStorage.Find<StoreData>(31002));
        Assert.Contains("980 gems", CellTexts(cell));
        Assert.DoesNotContain("Purchased", CellTexts(cell));

        cell.UpdateItem(
            new StoreData
            {
                ID = 1,
                Name = "Broken",
                PackagePaths = ["only one"],
            }
        );
        Assert.DoesNotContain("980 gems", CellTexts(cell));
        Assert.DoesNotContain("Rising Star Pack", CellTexts(cell));
        Assert.Contains("storedata is null  or storedata.packagepaths.length != 2", TakeErrors());
    }

    /// <summary>
    /// The single offer strikes out a regular price beside the sale price: it is what the package's goods cost bought
    /// apart at the gem prices of the shop and the summons shop, cut down, so that the sale promises no more than a player saves. A summons
    /// voucher costs what the summons of its pool and draws costs; any other good its cheapest price a piece.
    /// </summary>
    [Fact]
    public void The_single_offers_regular_price_is_what_its_goods_cost_apart_in_the_shops()
    {
        var row = DataStorage.Find<StoreData>(PackageShopOneItemInducePopupScene.OfferedStoreID)!;
        decimal GemsAPiece(int itemId)
        {
            if (itemId == 1002)
                return 1;
            var item = DataStorage.Find<ItemData>(itemId)!;
            var sold = DataStorage.All<StoreData>(good =>
                good.CostType == (int)eShopItemType.Gem && good.ProductTabs is >= 1 and <= 5 or 11 or 12
            );
            if (item.AddTap == (int)eMailTapType.Summon)
                return sold.Where(good =>
                        good.Summons == item.ReferenceValue && good.Quantity == Math.Max(1, item.ItemCountunit)
                    )
                    .Min(good => (decimal)good.Price);
            return sold.Where(good => good.ItemID == itemId).Min(good => (decimal)good.Price / good.Quantity);
        }
        var goods = DataStorage
            .All<PackageProductData>(contents => contents.ItemNo == row.GiveItems)
            .SelectMany(contents => contents.ItemID.Zip(contents.Quantity))
            .Prepend((row.ItemID, row.Quantity))
            .ToArray();
        var worth = (long)Math.Floor(goods.Sum(good => GemsAPiece(good.Item1) * good.Item2));
        Assert.True(worth > row.Price, $"{row.Name} is worth {worth} gems apart, and sells for {row.Price}");

        PackageShopOneItemInducePopupScene.Show();
        Settle();

        var shown = ShownTexts.Of(Popup<PackageShopOneItemInducePopupScene>().Object);
        Assert.Contains(row.ShownPrice(), shown);
        Assert.Contains(string.Create(CultureInfo.InvariantCulture, $"{worth:N0} gems"), shown);
    }

    /// <summary>Each page of the paged offer shows the picture that its store row keeps for this device's platform.</summary>
    [Theory]
    [InlineData("Android", "Packages/package_weekend")]
    [InlineData("Apple", "Packages/package_energy_pass")]
    public void A_page_of_the_paged_offer_shows_the_picture_of_its_platform(string platform, string shown)
    {
        Defines.PlayPlatform = platform;
        var row = DataStorage.Find<StoreData>(32002)!;
        SetRows<StoreData>([
            new StoreData
            {
                ID = row.ID,
                Name = row.Name,
                Description = row.Description,
                DisplayPrices = row.DisplayPrices,
                PackagePaths = ["Packages/package_weekend", "Packages/package_energy_pass"],
            },
        ]);
        PackageShopMultiItemInducePopupScene.Show(0);
        Settle();

        var page = SceneDirector.FindAll<PackageInducePopupItem>().Single();
        Assert.NotNull(page.m_Texture.Texture);
        Assert.Same(Kit.TextureLookup(shown), page.m_Texture.Texture);
    }
}
