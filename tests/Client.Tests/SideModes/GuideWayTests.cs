using Quillane.Client.Modes;
using Quillane.Client.Net;
using Quillane.LocalServer;
using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Prepared;

namespace Quillane.Client.Tests.SideModes;

/// <summary>A guide step's Go against the local server: the screen it opens, and the task done there.</summary>
public sealed class GuideWayTests : GameTest
{
    readonly GameServer _server;

    public GuideWayTests() => _server = Preparing(() => StartServer());

    /// <summary>
    /// The lobby opens each of these screens at every level, and so does the way of a step that leads there: the
    /// friends' of the first tier, and one of each kind of the later tiers.
    /// </summary>
    [Theory]
    [InlineData(205, "FriendManagement")]
    [InlineData(2103, "FriendManagement")]
    [InlineData(2001, "Mail")]
    [InlineData(2003, "MainWorldMap")]
    [InlineData(2203, "DispatchMode")]
    [InlineData(2402, "Main")]
    [InlineData(503, "Mission")]
    public void A_steps_go_opens_the_screen_where_its_task_is_done(int step, string screen)
    {
        AddScreens(screen);
        SignIn(_server, PreparedAccount.Lobby);
        var id = Networker.Data.Find(DataKeys.UserId);
        _server.World.Transact(
            null,
            visit =>
            {
                var player = visit.Find(id)!;
                Assert.Equal(1, player.Account.Level);
                (player.Account.Guide.CurrentId, player.Account.Guide.State) = (step, protocols.GuideState.progress);
                return true;
            }
        );
        GuideScene.Load();
        Settle();
        Assert.True(Host.RunUntil(() => OpenScenes.Contains(GuideScene.SceneName)));
        // The list first moves to the step's row.
        Host.Run(1);

        Click("Go");
        Assert.True(
            Host.RunUntil(() => OpenScenes.Contains(GuidePopupLink.SceneName)),
            $"Step {step} has no way. On screen: {string.Join(" | ", Texts)}"
        );
        Click("ShortcutButton");

        Assert.True(
            Host.RunUntil(() => OpenScenes.Contains(screen)),
            $"Step {step} led nowhere. On screen: {string.Join(" | ", Texts)}"
        );
    }

    /// <summary>
    /// The step that asks for a country comes when the player has long passed the first one for sale: its Go leads to
    /// the globe, where that country is bought by taps, and the step is done.
    /// </summary>
    [Fact]
    public void A_country_for_sale_is_bought_where_its_steps_go_leads_once_the_level_is_passed()
    {
        SignIn(_server, PreparedAccount.Lobby);
        var id = Networker.Data.Find(DataKeys.UserId);
        _server.World.Transact(
            null,
            visit =>
            {
                var player = visit.Find(id)!;
                player.Account.Level = 28;
                player.Account.Balances[LocalServer.Economy.Currency.Gold] = 40000;
                (player.Account.Guide.CurrentId, player.Account.Guide.State) = (2203, protocols.GuideState.progress);
                return true;
            }
        );
        Ask(Networker.Do.EnterMain01);
        GuideScene.Load();
        Settle();
        Assert.True(Host.RunUntil(() => OpenScenes.Contains(GuideScene.SceneName)));
        Host.Run(1);
        Click("Go");
        Assert.True(Host.RunUntil(() => OpenScenes.Contains(GuidePopupLink.SceneName)));
        Click("ShortcutButton");
        Assert.True(Host.RunUntil(() => DispatchModeScene.Instance is not null));
        Settle();
        var country = SceneDirector.FindAll<DispatchCountryButton>().Single(button => button.Info?.CountryId == 3);
        Assert.Equal(protocols.DispatchState.Locked, country.Info!.Value.CountryState);

        Click("Solm Reach");
        Assert.True(
            Host.RunUntil(() => OpenScenes.Contains("SellPopupScene")),
            $"On screen: {string.Join(" | ", Texts)}"
        );
        Click("OKButton");
        Assert.True(
            Host.RunUntil(() => country.Info is { CountryState: not protocols.DispatchState.Locked }),
            $"On screen: {string.Join(" | ", Texts)}"
        );

        GuideScene.Load();
        Settle();
        Assert.True(Host.RunUntil(() => OpenScenes.Contains(GuideScene.SceneName)));
        Host.Run(1);
        Assert.True(
            Texts.Any(text => text.StartsWith("Open 1 new dispatch country.") && text.EndsWith("( 1 / 1 )".Unbroken())),
            string.Join(" | ", Texts)
        );
    }
}
