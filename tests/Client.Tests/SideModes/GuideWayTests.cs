using Quillane.Client.Modes;
using Quillane.Client.Net;
using Quillane.LocalServer;
using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Prepared;

namespace Quillane.Client.Tests.SideModes;

/// <summary>A guide step's Go against the local server, for a new player at the first level.</summary>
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
    [InlineData(2603, "Main")]
    [InlineData(3605, "Mission")]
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
}
