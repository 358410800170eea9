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
