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

    /// <summary>
    /// Every step's reward and every group's, claimed through the guide one after another: afterwards the client holds
    /// what the server does, in the purse, the roster, the equipment, the stigmas and their pieces. A reward row that
    /// the client counts otherwise than the server pays, or a kind that it neither counts nor fetches anew, fails here.
    /// </summary>
    [Fact]
    public void Every_guide_claim_leaves_the_client_holding_what_the_server_paid()
    {
        OpenGuide(101, 1).Object.Destroy();
        foreach (var step in DataStorage.All<GuideData>().OrderBy(row => row.ID))
        {
            Held(player =>
            {
                var guide = player.Account.Guide;
                (guide.CurrentId, guide.State, guide.Count) = (step.ID, GuideState.complete, step.CompleteValue);
                return true;
            });
            var info = new Modes.GuideInfo(step, DataStorage.Find<GuideRewardData>(step.RewardID));
            Claim(() => GuideScene.Instance!.RequestReward(info));
            Assert.True(ServerView() == ClientView(), $"Step {step.ID}: {ServerView()} | {ClientView()}");
        }
        foreach (var group in DataStorage.All<GuideGroupData>().OrderBy(row => row.ID))
        {
            Held(player => player.Account.Guide.Groups[group.ID] = GuideState.complete);
            Claim(() => GuideScene.Instance!.RequestGroupReward(group.ID));
            Assert.True(ServerView() == ClientView(), $"Group {group.ID}: {ServerView()} | {ClientView()}");
        }
    }

    /// <summary>Sends a claim and closes its reward popup.</summary>
    void Claim(Action request)
    {
        request();
        Assert.True(Host.RunUntil(() => OpenScenes.Contains(GuidePopupReward.SceneName)));
        GuidePopupReward.Hide();
        Assert.True(Host.RunUntil(() => !OpenScenes.Contains(GuidePopupReward.SceneName)));
    }

    string ServerView() =>
        Held(player =>
        {
            var user = player.UserInfo();
            var account = player.Account;
            return View(
                (user.Softcoin, user.Hardcoin, user.Energy, user.Ticket, user.SweepTicket, user.Casualcoin),
                (user.Level, user.Exp),
                account.Characters.Select(heroine => heroine.Uid),
                account.Equipment.Select(piece => piece.Uid),
                account.Stigmas.Select(stigma => stigma.Uid),
                account.StigmaMaterials.Where(pieces => pieces.Value > 0).Select(pieces => (pieces.Key, pieces.Value))
            );
        });

    static string ClientView()
    {
        var data = Networker.Data;
        return View(
            (
                data.Find(DataKeys.UserSoftCoin),
                data.Find(DataKeys.UserHardCoin),
                data.Find(DataKeys.UserEnergy),
                data.Find(DataKeys.UserTicket),
                data.Find(DataKeys.UserSweepTicket),
                data.Find(DataKeys.UserCasualCoin)
            ),
            (data.Find(DataKeys.UserLevel), data.Find(DataKeys.UserExp)),
            data.Find(DataKeys.Characters).Select(packet => packet.CharId),
            data.Find(DataKeys.Equipments).Select(packet => packet.EquipId),
            data.Find(DataKeys.Stigmas).Select(packet => packet.StigmaUId),
            data.Find(DataKeys.StigmaMaterials)
                .Where(pieces => pieces.Count > 0)
                .Select(pieces => (pieces.DatasetId, pieces.Count))
        );
    }

    static string View(
        object purse,
        object level,
        IEnumerable<ulong> heroines,
        IEnumerable<ulong> equipment,
        IEnumerable<ulong> stigmas,
        IEnumerable<(int, int)> pieces
    ) =>
        $"purse {purse}, level {level}, heroines {string.Join(' ', heroines.Order())}, equipment "
        + $"{string.Join(' ', equipment.Order())}, stigmas {string.Join(' ', stigmas.Order())}, pieces "
        + string.Join(' ', pieces.Order());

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
