using Quillane.Client.Gacha;
using Quillane.Client.Net;
using Quillane.LocalServer;
using Quillane.LocalServer.Prepared;

namespace Quillane.Client.Tests.Gacha;

/// <summary>
/// A purchase of the shops that the local server refuses, even for a shortage or a full inventory, shows the server's
/// text with one button and leaves the player where they were: the shop and slot offers are for other screens.
/// </summary>
public sealed class RefusedPurchaseTests : GameTest
{
    readonly GameServer _server;

    public RefusedPurchaseTests() => _server = Preparing(() => StartServer());

    /// <summary>The refusal's text is up with OK alone, and OK leaves the screen as it is.</summary>
    void SeeRefusal(string key, string screen, string failureLine)
    {
        Settle();
        Assert.Equal(
            (true, false),
            (Texts.Contains(key.FindDescription(eStringType.Server)), Texts.Contains("Cancel"))
        );
        Assert.Contains(failureLine, TakeErrors());
        Click("OK");
        Assert.DoesNotContain(key.FindDescription(eStringType.Server), Texts);
        Assert.Equal(screen, OpenScenes[0]);
    }

    [Fact]
    public void A_good_that_the_server_finds_too_dear_in_gold_is_its_text_and_no_way_to_the_gold_tab()
    {
        SignIn(_server, PreparedAccount.Thrifty);
        ShopScene.CurrentTap = eShopTapType.Gem;
        Open(ShopScene.SceneName);
        // The client believes in more gold than the server keeps, so that the server is the one to refuse.
        Networker.Data.Store(DataKeys.UserSoftCoin, 2_000_000u);
        Click("Starter Gems");
        Click("OKButton");

        SeeRefusal("server_error_lack_softcoin", ShopScene.SceneName, "buy product  request is failure.");
        Assert.Equal(eShopTapType.Gem, ShopScene.CurrentTap);
    }

    [Fact]
    public void A_selective_package_that_the_server_finds_too_dear_is_its_text_and_no_way_to_the_gem_tab()
    {
        SignIn(_server, PreparedAccount.Lobby);
        PackageShopScene.CurrentTap = ePackageShopType.Zedazar;
        Open(PackageShopScene.SceneName);
        Networker.Data.Store(DataKeys.UserHardCoin, 100_000ul);
        Click("1,500 gems");
        Click("Card1");
        Click("Card2");
        Click("OKButton");

        SeeRefusal("server_error_lack_hardcoin", PackageShopScene.SceneName, "buy product  request is failure.");
    }

    [Fact]
    public void A_refused_booking_of_picks_is_its_text_even_for_a_shortage()
    {
        SignIn(_server, PreparedAccount.Veteran);
        _server.FailNext(1, "api/product/bookselectivesummon", 400, "server_error_lack_hardcoin");
        PackageShopScene.CurrentTap = ePackageShopType.Zedazar;
        Open(PackageShopScene.SceneName);
        Click("1,500 gems");
        Click("Card1");
        Click("Card2");
        Click("OKButton");

        SeeRefusal("server_error_lack_hardcoin", PackageShopScene.SceneName, "book selective summon is failure.");
    }

    [Fact]
    public void A_refused_step_up_is_its_text_and_no_way_to_the_gem_tab()
    {
        SignIn(_server, PreparedAccount.Veteran);
        _server.FailNext(1, "api/product/stepupgacha", 400, "server_error_lack_hardcoin");
        Open(SummonsShopScene.SceneName);
        Click("Step-up I");
        Click("StepupBuyButton");
        Click("OKButton");

        SeeRefusal("server_error_lack_hardcoin", SummonsShopScene.SceneName, "buy product request is failure.");
    }

    [Fact]
    public void A_friendship_summons_refused_for_a_full_roster_is_its_text_and_no_offer_of_slots()
    {
        SignIn(_server, PreparedAccount.Veteran);
        _server.FailNext(1, "api/product/buyiap", 400, "server_error_lack_slot_character");
        Open(SummonsShopScene.SceneName);
        Click("Friendship");
        Click("FriendSummonButton");

        SeeRefusal(
            "server_error_lack_slot_character",
            SummonsShopScene.SceneName,
            "BuyProduct friends request is failure."
        );
        // The button takes the next press.
        Click("FriendSummonButton");
        Assert.True(Host.RunUntil(() => OpenScenes.Contains(RewardItemPopupScene.SceneName)));
    }
}
