/*
 * Runs the same renewal checks over two shops, the raid's and the arena's, by hiding both behind
 * one record of delegates that Enter fills. A test enters a shop by name, moves the shared
 * calendar or the client's countdown, taps refresh, and then compares gems, goods and countdown
 * with the server's. Moving the calendar makes a renewal due for the server as well, while
 * CountedDownTo changes the client's figure alone, and the difference between the two is what
 * separates a free renewal from a refused one. The countdown runs six hours, 21,600 seconds, which
 * the ranges in the assertions follow.
 */
using Quillane.Client.ArenaRaid;
using Quillane.Client.Net;
using Quillane.LocalServer;
using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Arena;
using Quillane.LocalServer.Prepared;
using Quillane.LocalServer.Raid;

namespace Quillane.Client.Tests.ArenaRaid;

/// <summary>The renewals of the raid shop and the arena shop against the local server: their countdown and their gems.</summary>
public sealed class PointShopRenewalTests : GameTest
{
    readonly GameServer _server;

    public PointShopRenewalTests() => _server = Preparing(() => StartServer());

    /// <summary>One of the shops, open on its tab, as the tests reach it.</summary>
    sealed record Shop(
        Func<float> RestTime,
        Action<float> CountedDownTo,
        Action OnClickRefresh,
        Action ListAgain,
        string ChargePopup,
        string RefusalLine,
        string RenewalPath,
        Func<int[]> Shown,
        Func<Player, int[]> Stocked,
        Action<Player> RenewOnServer
    );

    /// <summary>
    /// Signs in, opens the named shop's scene and its shop tab, and returns once the countdown is
    /// above zero. Any name but "raid shop" opens the arena's.
    /// </summary>
    Shop Enter(string name)
    {
        SignIn(_server, PreparedAccount.Veteran);
        Shop shop;
        if (name == "raid shop")
        {
            RaidManager.RaidType = eRaidType.Simulation;
            Open(RaidModeScene.SceneName);
            var raid = RaidModeScene.Instance!;
            // The simulation list must have arrived before the tab is changed; its first entries
            // show that the scene has loaded.
            Assert.True(Host.RunUntil(() => raid.Simulation.Infos.Count > 0));
            raid.ClickTap(nameof(eRaidTab.Shop));
            // The lambdas look up raid.Shop anew at each call, while OnClickRefresh and
            // RequestData are bound to the shop object that exists at this moment. Shown leaves
            // out the plus slots, so that its ids can be compared with the server's stock.
            shop = new(
                () => raid.Shop.RestTime,
                seconds => raid.Shop.RestTime = seconds,
                raid.Shop.OnClickRefresh,
                raid.Shop.RequestData,
                RaidPopupCharge.SceneName,
                "raid store refresh is failure.",
                "api/raidstore/refresh",
                () =>
                    [
                        .. raid
                            .Shop.Items.Select(tile => tile.Info!)
                            .Where(info => !info.IsPlusSlot)
                            .Select(info => info.ShopID),
                    ],
                player => [.. player.Account.Raid.Shop.Select(slot => slot.ProductId)],
                player => RaidStoreRoutes.Refresh(player, new() { RubyRefresh = true })
            );
        }
        else
        {
            Open(PVPModeScene.SceneName);
            // A text that begins with "Bot " is the sign that the arena page has its opponents and
            // can be used.
            Assert.True(Host.RunUntil(() => Texts.Any(text => text.StartsWith("Bot ", StringComparison.Ordinal))));
            // The page takes no refresh in its first second.
            Host.Run(1.2f);
            var arena = PVPModeScene.Instance!;
            arena.ClickTab(nameof(ePVPUIState.Shop));
            shop = new(
                () => arena.Shop.RestTime,
                seconds => arena.Shop.RestTime = seconds,
                arena.Shop.OnClickRefresh,
                arena.RequestShop,
                PVPPopupCharge.SceneName,
                "pvp store refresh is failure.",
                "api/carnivalstore/refresh",
                () =>
                    [
                        .. arena
                            .Shop.Items.Select(tile => tile.Info!)
                            .Where(info => !info.IsPlusSlot)
                            .Select(info => info.ShopID),
                    ],
                player => [.. player.Account.Arena.Shop.Select(slot => slot.ProductId)],
                player => StoreRoutes.Refresh(player, new() { RubyRefresh = true })
            );
        }
        // A positive countdown shows that the server's listing has arrived. The tests rely on it:
        // they put the figure out or shorten it, and then wait for it to rise again.
        Assert.True(Host.RunUntil(() => shop.RestTime() > 0));
        return shop;
    }

    static ulong Gems() => Networker.Data.Find(DataKeys.UserHardCoin);

    [Theory]
    [InlineData("raid shop")]
    [InlineData("arena shop")]
    public void A_renewal_sent_with_the_countdown_out_takes_no_gems_and_starts_the_countdown_again(string name)
    {
        var shop = Enter(name);
        var gems = Gems();
        // Six hours use up the whole countdown, so the server too finds the renewal due.
        Clock.CalendarOffset += TimeSpan.FromHours(6);

        // The shop is not listed again here, so the client's countdown is put out by hand to
        // match.
        shop.CountedDownTo(-1);
        shop.OnClickRefresh();

        // The figure was just set to -1, so a positive one marks the renewal's new countdown.
        Assert.True(Host.RunUntil(() => shop.RestTime() > 0));
        Assert.DoesNotContain(shop.ChargePopup, OpenScenes);
        Assert.Equal(gems, Gems());
        // The next renewal asks for gems again.
        shop.OnClickRefresh();
        Settle();
        Assert.Contains(shop.ChargePopup, OpenScenes);
    }

    [Theory]
    [InlineData("raid shop")]
    [InlineData("arena shop")]
    public void A_paid_renewal_counts_down_from_the_servers_new_countdown(string name)
    {
        var shop = Enter(name);
        // 5.9 hours are 21,240 seconds, which leave at most 360 of the 21,600. That is why 400
        // below parts the old countdown from a new one.
        Clock.CalendarOffset += TimeSpan.FromHours(5.9);
        shop.ListAgain();
        Assert.True(Host.RunUntil(() => shop.RestTime() < 400));
        var gems = Gems();

        shop.OnClickRefresh();
        Settle();
        Click("OKButton");

        Assert.True(Host.RunUntil(() => Gems() < gems));
        Assert.True(Host.RunUntil(() => shop.RestTime() > 400));
        // A new countdown starts at 21,600; the 100 seconds below it allow for the time that
        // passes while the test waits.
        Assert.InRange(shop.RestTime(), 21_500, 21_600);
    }

    [Theory]
    [InlineData("raid shop")]
    [InlineData("arena shop")]
    public void A_free_renewal_that_the_server_finds_not_yet_due_takes_no_gems_and_shows_the_servers_countdown(
        string name
    )
    {
        var shop = Enter(name);
        var gems = Gems();

        // The calendar stays where it is, so the client believes the renewal free while the server
        // still counts most of six hours.
        shop.CountedDownTo(-1);
        shop.OnClickRefresh();

        Assert.True(Host.RunUntil(() => shop.RestTime() > 0));
        Settle();
        Assert.Equal(gems, Gems());
        Assert.Contains("server_error_not_yet".FindDescription(eStringType.Server), Texts);
        Assert.Contains(shop.RefusalLine, TakeErrors());
        // The countdown was not restarted, only shown again, so the range leaves more room below
        // than after a renewal.
        Assert.InRange(shop.RestTime(), 20_000, 21_600);
    }

    /// <summary>A reply that does not come in time, and a connection broken before the reply was read.</summary>
    [Theory]
    [InlineData("raid shop", 408, "request_timeout")]
    [InlineData("arena shop", 408, "request_timeout")]
    [InlineData("raid shop", 400, "unknown_error")]
    [InlineData("arena shop", 400, "unknown_error")]
    public void A_paid_renewal_whose_reply_is_lost_shows_the_goods_and_the_countdown_that_the_server_renewed(
        string name,
        int status,
        string failure
    )
    {
        var shop = Enter(name);
        Clock.CalendarOffset += TimeSpan.FromHours(5.9);
        shop.ListAgain();
        Assert.True(Host.RunUntil(() => shop.RestTime() < 400));
        var id = Networker.Data.Find(DataKeys.UserId);
        // Reads the server's goods afresh at each call, so that the stock before and after the
        // renewal can be compared.
        int[] Stocked() => _server.World.Transact(null, visit => shop.Stocked(visit.Find(id)!));
        var before = Stocked();

        shop.OnClickRefresh();
        Settle();
        // The server renews the goods and takes the gems, and its answer is lost on the way.
        _server.World.Transact(
            null,
            visit =>
            {
                shop.RenewOnServer(visit.Find(id)!);
                return true;
            }
        );
        // Set after the renewal by hand and before the tap on OK: the client's own request is the
        // one that fails, so the goods are renewed once and not twice.
        _server.FailNext(1, shop.RenewalPath, status, failure);
        Click("OKButton");

        // The client's figure was under 400, so a higher one shows that it took up the server's
        // new countdown in spite of the failure.
        Assert.True(Host.RunUntil(() => shop.RestTime() > 400));
        Settle();
        Assert.Contains(shop.RefusalLine, TakeErrors());
        Assert.NotEqual(before, Stocked());
        // Both sides are sorted, because the tiles need not stand in the order of the server's
        // slots.
        Assert.Equal(Stocked().Order(), shop.Shown().Order());
        Assert.InRange(shop.RestTime(), 21_000, 21_600);
    }

    static string Free => "ui_pvp_shop_refresh_free".FindDescription();

    [Theory]
    [InlineData("raid shop")]
    [InlineData("arena shop")]
    public void The_renewal_shows_its_gem_price_exactly_while_a_tap_costs_gems(string name)
    {
        var shop = Enter(name);
        Settle();
        Assert.DoesNotContain(Free, Texts);
        // The calendar to two seconds before the renewal, and the shown countdown through them, as the server's runs.
        Clock.CalendarOffset += TimeSpan.FromSeconds(shop.RestTime() - 2);
        shop.ListAgain();
        // The range shows that the client has taken the shortened countdown, about two seconds,
        // and that it has not yet run out.
        Assert.True(Host.RunUntil(() => shop.RestTime() is > 0 and < 5));
        // Five seconds carry the countdown past its last two, so the price gives way to the free
        // label without another listing.
        Host.Run(5);
        Assert.Contains(Free, Texts);
        var gems = Gems();
        var shown = shop.Shown();

        shop.OnClickRefresh();

        // The changed goods are the sign that the reply has arrived; the countdown is no use here,
        // as it had run out by itself.
        Assert.True(Host.RunUntil(() => !shop.Shown().SequenceEqual(shown)));
        Assert.Equal(gems, Gems());
        Assert.DoesNotContain(shop.ChargePopup, OpenScenes);
        // The server's countdown started anew with the goods: from the reply on, a tap asks for gems first.
        shop.OnClickRefresh();
        Settle();
        Assert.Contains(shop.ChargePopup, OpenScenes);
        Assert.DoesNotContain(Free, Texts);
    }
}
