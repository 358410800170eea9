using Quillane.Client.Lobby;
using Quillane.Client.Modes;
using Quillane.Client.Net;
using Quillane.Client.Theme;
using Quillane.Engine.Widgets;
using Quillane.LocalServer;
using Quillane.LocalServer.Economy;
using Quillane.LocalServer.Prepared;

namespace Quillane.Client.Tests.SideModes;

/// <summary>The guide's rewards against the local server, claimed over the lobby's resource bar.</summary>
public sealed class GuideRewardTests : GameTest
{
    readonly GameServer _server;

    public GuideRewardTests() => _server = Preparing(() => StartServer());

    /// <summary>A step's reward and then its group's, each read on the bar under the open guide as soon as it is paid.</summary>
    [Fact]
    public void The_resource_bar_shows_each_guide_reward_as_it_is_paid()
    {
        SignIn(_server, PreparedAccount.Lobby);
        var id = Networker.Data.Find(DataKeys.UserId);
        // The first group's last step done, so that its reward brings the group's.
        _server.World.Transact(
            null,
            visit =>
            {
                var guide = visit.Find(id)!.Account.Guide;
                (guide.CurrentId, guide.State, guide.Count) = (102, protocols.GuideState.complete, 2);
                return true;
            }
        );
        var bar = Kit.Build<TopMainMenu>();
        bar.Object.MoveToScene(SceneDirector.FindScene(FirstScreen)!);
        Host.Step();
        TopMainMenu.UpdateInformation();
        var gems = bar.Object.FindInTree("GemButton")!.GetInChildren<Label>()!;
        GuideScene.Load();
        Settle();
        Assert.True(Host.RunUntil(() => OpenScenes.Contains(GuideScene.SceneName)));
        Host.Run(1);

        Click("ClaimButton");
        Assert.True(Host.RunUntil(() => OpenScenes.Contains(GuidePopupReward.SceneName)));
        Assert.Equal($"{Gems()}", gems.Text);
        Click("OKButton");
        Assert.True(Host.RunUntil(() => !OpenScenes.Contains(GuidePopupReward.SceneName)));
        Host.Run(1);
        var before = Gems();
        // The guide has gone on to the next group; the first one's reward waits on its gauge.
        Click("Step 1");
        Host.Run(1);

        Click("GroupReward");
        Assert.True(Host.RunUntil(() => OpenScenes.Contains(GuidePopupReward.SceneName)));
        Assert.True(Gems() > before, "The group's reward paid no gems.");
        Assert.Equal($"{Gems()}", gems.Text);
        bar.Object.Destroy();
    }

    int Gems() =>
        _server.World.Transact(null, visit => visit.Find(Networker.Data.Find(DataKeys.UserId))!.Balance(Currency.Gems));
}
