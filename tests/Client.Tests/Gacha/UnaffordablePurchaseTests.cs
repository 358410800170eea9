using Quillane.Client.Gacha;
using Quillane.Client.Lobby;
using Quillane.Client.Net;
using Quillane.LocalServer;
using Quillane.LocalServer.Prepared;

namespace Quillane.Client.Tests.Gacha;

/// <summary>
/// A purchase that the player's own balance cannot pay is told before anything is sent, where the server would only
/// refuse it: the packages offer the shop's gem tab, the friendship summons say that the points are too few.
/// </summary>
public sealed class UnaffordablePurchaseTests : GameTest
{
    readonly GameServer _server;

    public UnaffordablePurchaseTests() => _server = Preparing(() => StartServer());

    string[] Purchases() =>
        [.. Logged.Where(line => line.Contains("api/product/buyiap") || line.Contains("api/product/bookselective"))];

    [Fact]
    public void A_package_with_a_choice_that_the_gems_cannot_pay_offers_the_gem_tab_before_anything_is_picked()
    {
        SignIn(_server, PreparedAccount.Lobby);
        PackageShopScene.CurrentTap = ePackageShopType.Zedazar;
        Open(PackageShopScene.SceneName);
        Networker.Data.Store(DataKeys.UserHardCoin, 100ul);
        Click("1,500 gems");

        Assert.Equal(
            (true, false, true),
            (
                OpenScenes.Contains(ShopBuyPopupScene.SceneName),
                OpenScenes.Contains("PackageShopPopupSelectZedazar"),
                Texts.Contains("ui_lack_gem_title".FindDescription())
            )
        );
        Click("OKButton");
        Assert.True(Host.RunUntil(() => OpenScenes[0] == ShopScene.SceneName));
        Settle();
        Assert.Equal(eShopTapType.Gem, ShopScene.CurrentTap);
        Assert.Empty(Purchases());
        Assert.Empty(TakeErrors());
    }

    /// <summary>None at all, or a quarter of the summons' price; both name the way that earns the points.</summary>
    [Theory]
    [InlineData("summons shop", 0ul, "You have no friendship points yet. Send coins to your friends to earn them.")]
    [InlineData("friends", 0ul, "You have no friendship points yet. Send coins to your friends to earn them.")]
    [InlineData(
        "summons shop",
        50ul,
        "You do not have enough friendship points. Send coins to your friends to earn more."
    )]
    [InlineData("friends", 50ul, "You do not have enough friendship points. Send coins to your friends to earn more.")]
    public void A_friendship_summons_that_the_points_cannot_pay_is_told_and_not_sent(
        string where,
        ulong points,
        string told
    )
    {
        SignIn(_server, PreparedAccount.Lobby);
        Open(where == "friends" ? FriendManagementScene.SceneName : SummonsShopScene.SceneName);
        Networker.Data.Store(DataKeys.UserCasualCoin, points);
        if (where == "friends")
        {
            Click("SummonButton");
            Click("OKButton");
        }
        else
        {
            Click("Friendship");
            Click("FriendSummonButton");
        }

        Assert.Contains(told, Texts);
        Assert.Empty(Purchases());
        Assert.Empty(TakeErrors());
        Click("OK");
        Assert.DoesNotContain(RewardItemPopupScene.SceneName, OpenScenes);
    }
}
