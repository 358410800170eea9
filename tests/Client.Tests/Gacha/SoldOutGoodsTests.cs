using Quillane.Client.Gacha;
using Quillane.Client.Net;
using Quillane.LocalServer.Prepared;

namespace Quillane.Client.Tests.Gacha;

/// <summary>
/// A good that the player has bought as often as it may be shows as sold out, where its price stood, and a tap on it
/// asks nothing of the server: at once, on the next visit, and after the lobby's entry has told the client anew.
/// </summary>
public sealed class SoldOutGoodsTests() : ServerGameTest(PreparedAccount.Lobby)
{
    const int TalkPointParcel = 25003;

    string[] Purchases() => [.. Logged.Where(line => line.Contains("api/product/buyiap"))];

    void OpenGemTab()
    {
        ShopScene.CurrentTap = eShopTapType.Gem;
        Open(ShopScene.SceneName);
    }

    /// <summary>The starter gems show as sold out, and a tap on them opens nothing and sends nothing.</summary>
    void SeeSoldOut()
    {
        Settle();
        Assert.Equal(
            (true, true, false),
            (Texts.Contains("Starter Gems"), Texts.Contains("Sold out"), Texts.Contains("10000"))
        );
        var sent = Purchases().Length;
        Click("ShopItemOneTime_0");
        Assert.Equal((false, sent), (OpenScenes.Contains(ShopBuyPopupScene.SceneName), Purchases().Length));
    }

    [Fact]
    public void The_starter_gems_once_bought_are_sold_out_on_every_visit_and_after_a_new_entry()
    {
        OpenGemTab();
        Assert.DoesNotContain("Sold out", Texts);
        Click("Starter Gems");
        Click("OKButton");
        Assert.True(Host.RunUntil(() => Texts.Contains("Received: 100 gems")));
        Click("OK");
        SeeSoldOut();

        OpenGemTab();
        SeeSoldOut();

        // A new start knows only what the lobby's entry says.
        Networker.Data.ResetEntry(DataKeys.ProductAvailables.Name);
        Ask(Networker.Do.EnterMain01);
        OpenGemTab();
        SeeSoldOut();
        Assert.Empty(TakeErrors());
    }

    /// <summary>
    /// A special good bought elsewhere, as on another device, is refused when the open shop still offers it; that
    /// refusal leaves no purchase under way, so the next one on another tab still marks what it sold out.
    /// </summary>
    [Fact]
    public void After_a_refused_special_good_the_starter_gems_bought_still_show_as_sold_out()
    {
        ShopScene.CurrentTap = eShopTapType.Special;
        Open(ShopScene.SceneName);
        Assert.Contains("Talk Point Parcel", Texts);
        Ask(done => Networker.Do.BuyProductIapQuery(TalkPointParcel, (ok, _, response) => done(ok, response)));
        Click("SpecialShopItem_2");
        Click("OKButton");
        Assert.True(Host.RunUntil(() => Texts.Contains("This product cannot be bought right now.")));
        Assert.Equal(["buy product  request is failure."], TakeErrors().Where(line => !line.Contains("[BadRequest")));
        Click("OK");

        Click("Gems");
        Click("Starter Gems");
        Click("OKButton");
        Assert.True(Host.RunUntil(() => Texts.Contains("Received: 100 gems")));
        Click("OK");
        SeeSoldOut();
        Assert.Empty(TakeErrors());
    }
}
