using protocols;
using Quillane.Client.Lobby;
using Quillane.Client.Modes;
using Quillane.Client.Net;
using Quillane.Client.Theme;
using Quillane.Engine.Widgets;
using Quillane.LocalServer;
using Quillane.LocalServer.Accounts;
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
        // The first group's last step done, so that its reward brings the group's.
        var bar = OpenGuide(102, 2);
        var gems = Label(bar, "GemButton");

        Click("ClaimButton");
        Assert.True(Host.RunUntil(() => OpenScenes.Contains(GuidePopupReward.SceneName)));
        Assert.Equal($"{Held(player => player.Balance(Currency.Gems))}", gems.Text);
        Click("OKButton");
        Assert.True(Host.RunUntil(() => !OpenScenes.Contains(GuidePopupReward.SceneName)));
        Host.Run(1);
        var before = Held(player => player.Balance(Currency.Gems));
        // The guide has gone on to the next group; the first one's reward waits on its gauge.
        Click("Step 1");
        Host.Run(1);

        Click("GroupReward");
        Assert.True(Host.RunUntil(() => OpenScenes.Contains(GuidePopupReward.SceneName)));
        Assert.True(Held(player => player.Balance(Currency.Gems)) > before, "The group's reward paid no gems.");
        Assert.Equal($"{Held(player => player.Balance(Currency.Gems))}", gems.Text);
        bar.Object.Destroy();
    }

    /// <summary>
    /// A step that pays gold and two training heroines: the bar reads the gold, and the heroines are in the cached
    /// roster that the summons' slots and every list read, without a reload.
    /// </summary>
    [Fact]
    public void A_reward_of_gold_and_heroines_is_held_by_the_bar_and_the_roster_at_once()
    {
        var bar = OpenGuide(203, 3);
        var gold = Label(bar, "GoldButton");
        var roster = Networker.Data.Find(DataKeys.Characters).Length;

        Click("ClaimButton");
        Assert.True(Host.RunUntil(() => OpenScenes.Contains(GuidePopupReward.SceneName)));

        Assert.Equal($"{Held(player => player.Balance(Currency.Gold))}", gold.Text);
        var held = Held(player => player.Account.Characters.Select(heroine => heroine.Uid).Order().ToArray());
        Assert.Equal(roster + 2, held.Length);
        Assert.Equal(held, Networker.Data.Find(DataKeys.Characters).Select(packet => packet.CharId).Order());
        bar.Object.Destroy();
    }

    /// <summary>Signs in with the guide's current step done and opens the guide under the lobby's bar.</summary>
    TopMainMenu OpenGuide(int stepId, int count)
    {
        SignIn(_server, PreparedAccount.Lobby);
        Held(player =>
        {
            var guide = player.Account.Guide;
            (guide.CurrentId, guide.State, guide.Count) = (stepId, GuideState.complete, count);
            return true;
        });
        var bar = Kit.Build<TopMainMenu>();
        bar.Object.MoveToScene(SceneDirector.FindScene(FirstScreen)!);
        Host.Step();
        TopMainMenu.UpdateInformation();
        GuideScene.Load();
        Settle();
        Assert.True(Host.RunUntil(() => OpenScenes.Contains(GuideScene.SceneName)));
        Host.Run(1);
        return bar;
    }

    static Label Label(TopMainMenu bar, string button) => bar.Object.FindInTree(button)!.GetInChildren<Label>()!;

    /// <summary>What the server holds of the signed-in player.</summary>
    T Held<T>(Func<Player, T> read) =>
        _server.World.Transact(null, visit => read(visit.Find(Networker.Data.Find(DataKeys.UserId))!));
}
