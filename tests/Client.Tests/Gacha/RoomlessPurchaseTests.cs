using Quillane.Client.Gacha;
using Quillane.Client.Net;
using Quillane.LocalServer;
using Quillane.LocalServer.Prepared;

namespace Quillane.Client.Tests.Gacha;

/// <summary>
/// A good that brings more heroines or equipment than there is room for says so when it is tapped, before it is
/// confirmed, picked or paid, as a draw does: a full roster offers more slots, a full armoury says that it is full.
/// </summary>
public sealed class RoomlessPurchaseTests : GameTest
{
    readonly GameServer _server;

    public RoomlessPurchaseTests() => _server = Preparing(() => StartServer());

    string[] Purchases() =>
        [.. Logged.Where(line => line.Contains("api/product/buyiap") || line.Contains("api/product/bookselective"))];

    /// <summary>
    /// The prepared player has one place left in the roster and in each kind of the armoury; each good here takes
    /// two or more.
    /// </summary>
    [Theory]
    [InlineData("shop", "Battle Archive Bundle", "slot_add01")] // three Battle Archives
    [InlineData("heroine packages", "980 gems", "slot_add01")] // Rising Star Pack: five Battle Archives
    [InlineData("heroine packages", "1,500 gems", "slot_add01")] // Heroine Selection Pack: two heroines
    [InlineData("special packages", "1,200 gems", "Uo_Gacha_41")] // Armoury Selection Pack: two pieces
    public void A_good_without_room_for_what_it_brings_says_so_before_it_is_confirmed_or_picked(
        string where,
        string good,
        string told
    )
    {
        SignIn(_server, PreparedAccount.Strapped);
        if (where == "shop")
        {
            ShopScene.CurrentTap = eShopTapType.Special;
            Open(ShopScene.SceneName);
        }
        else
        {
            PackageShopScene.CurrentTap =
                where == "heroine packages" ? ePackageShopType.Zedazar : ePackageShopType.Special;
            Open(PackageShopScene.SceneName);
        }
        Networker.Data.Store(DataKeys.UserHardCoin, 100_000ul);

        Click(good);
        Settle();

        Assert.Contains(told.FindDescription(), Texts);
        Assert.DoesNotContain(OpenScenes, scene => scene.StartsWith("ShopPopup_", StringComparison.Ordinal));
        Assert.DoesNotContain(
            OpenScenes,
            scene => scene.StartsWith("PackageShopPopupSelect", StringComparison.Ordinal)
        );
        Assert.Empty(Purchases());
        Assert.Empty(TakeErrors());
    }
}
