/*
 * Drives the welcome pack's single popup, its paged popup and the lobby's icon against a local
 * server, signed in to a prepared account. The popups share one count of hide callbacks, and the
 * request log shows whether a purchase was sent. Together they tell a sale, a refusal by the
 * server and a stop in the client apart.
 */
using Quillane.Client.Gacha;
using Quillane.Client.Lobby;
using Quillane.Client.Net;
using Quillane.LocalServer.Prepared;

namespace Quillane.Client.Tests.Gacha;

/// <summary>
/// The welcome pack sells once to a player, whichever edition's row sells it: a popup still open on an offer that is
/// gone is refused with the server's text; and gems too few for it offer the shop's gem tab before anything is sent.
/// </summary>
public sealed class WelcomePackTests() : ServerGameTest(PreparedAccount.Lobby)
{
    const int WelcomePack = 35001;
    const int PagedWelcomePack = 36001;

    /// <summary>
    /// Both ways of showing the pack add to this count, so it tells how often a popup has reported
    /// itself hidden, whichever it was.
    /// </summary>
    int _hidden;

    string[] Purchases() => [.. Logged.Where(line => line.Contains("api/product/buyiap"))];

    void ShowSingle() => MainWelcomePopupScene.Show(WelcomePack, () => _hidden++);

    void ShowPaged(int storeID) => MainWelcomeMultiPopupScene.Show([storeID], () => _hidden++);

    /// <summary>
    /// The first click only asks for confirmation, and the second sends the purchase. With too few
    /// gems the first click brings the gem offer instead, so that test does not use this method.
    /// </summary>
    void Buy()
    {
        Click("BuyButton");
        Click("OKButton");
    }

    [Theory]
    [InlineData("the same popup")]
    [InlineData("the other edition's page")]
    public void A_second_welcome_pack_is_refused_with_the_server_text_and_gives_nothing(string again)
    {
        Open(FirstScreen);
        ShowSingle();
        Settle();
        Buy();
        Assert.True(
            Host.RunUntil(() =>
                Texts.Contains(
                    "Received: 300 gems, Elevenfold Heroine Summon\u00A0×1\nWaiting in your mailbox: Elevenfold Heroine Summon."
                )
            )
        );
        Assert.Equal((1, false), (_hidden, OpenScenes.Contains(MainWelcomePopupScene.SceneName)));
        Click("OK");
        // Read after the first sale has been granted, so that an equal balance at the end shows
        // that the refusal neither charged nor gave gems.
        var gems = Networker.Data.Find(DataKeys.UserHardCoin);

        // The page sells another store row than the single popup, so its case fails if the limit
        // is counted per row.
        if (again == "the same popup")
            ShowSingle();
        else
            ShowPaged(PagedWelcomePack);
        Settle();
        Buy();
        Assert.True(Host.RunUntil(() => Texts.Contains("server_error_sold_out".FindDescription(eStringType.Server))));
        Assert.Contains("buy product  request is failure.", TakeErrors());
        Click("OK");
        // The hide count stays at 1 because a refusal does not run the callback, while the two
        // logged purchases show that the second one did reach the server.
        Assert.Equal((1, gems, 2), (_hidden, Networker.Data.Find(DataKeys.UserHardCoin), Purchases().Length));
    }

    [Theory]
    [InlineData("the single popup")]
    [InlineData("a page")]
    public void Gems_too_few_for_the_welcome_pack_offer_the_gem_tab_and_send_nothing(string where)
    {
        Open(FirstScreen);
        // Lowers only the client's copy of the balance, so the gem offer has to come from the
        // client's own check.
        Networker.Data.Store(DataKeys.UserHardCoin, 99ul);
        if (where == "the single popup")
            ShowSingle();
        else
            ShowPaged(PagedWelcomePack);
        Settle();
        Click("BuyButton");

        Assert.Equal(
            (true, true),
            (OpenScenes.Contains(ShopBuyPopupScene.SceneName), Texts.Contains("ui_lack_gem_title".FindDescription()))
        );
        Click("OKButton");
        Assert.True(Host.RunUntil(() => OpenScenes[0] == ShopScene.SceneName));
        Settle();
        Assert.Equal((eShopTapType.Gem, 0, 0), (ShopScene.CurrentTap, _hidden, Purchases().Length));
        Assert.Empty(TakeErrors());
    }

    /// <summary>
    /// A pack bought meanwhile by another game of the account: the icon's tap finds it gone, hides the icon and opens
    /// nothing.
    /// </summary>
    [Fact]
    public void The_welcome_icon_finds_a_pack_bought_meanwhile_gone_and_opens_nothing()
    {
        PrefsStore.SetInt("webview_notice", NotToday.Today);
        PrefsStore.SetInt("EventPopupDateTime", NotToday.Today);
        PrefsStore.SetInt("MainWelcome", NotToday.Today);
        Open(MainScene.SceneName);
        Host.Run(3);
        var welcome = SceneDirector.FindAll<MainWelcome>().Single();
        Assert.True(welcome.m_Icon.Active);
        var bought = false;
        // A refusal leaves the flag false, so the wait below fails the test for a refused purchase
        // as well as for one never answered.
        Networker.Do.BuyProductIapQuery(PagedWelcomePack, (ok, _, _) => bought = ok);
        Assert.True(Host.RunUntil(() => bought));

        welcome.OnClickIcon();
        Host.Run(1);

        Assert.Equal((false, false), (OpenScenes.Contains(MainWelcomePopupScene.SceneName), welcome.m_Icon.Active));
    }
}
