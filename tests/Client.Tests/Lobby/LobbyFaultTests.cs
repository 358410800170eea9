/*
 * Drives the lobby through overlaps and refusals: two touch holds at once, an energy countdown
 * that has run out, a chat entry that fails and a player kicked from the chat. The constructor
 * points the requester at a StubServer, whose Route chooses a reply from the request line and
 * whose Requests list lets RequestsTo count what was sent. Each test sets its state, moves the
 * game on with Host, then checks scenes, masks or request counts. Tests that provoke errors end by
 * collecting them with TakeErrors.
 */
using System.Text;
using Quillane.Client.Lobby;
using Quillane.Client.Net;
using Quillane.Client.Tests.Net;
using Quillane.Client.Theme;
using Quillane.Engine.Rendering;

namespace Quillane.Client.Tests.Lobby;

public sealed class LobbyFaultTests : GameTest, IDisposable
{
    readonly StubServer _server = new();

    public LobbyFaultTests() => Networker.Do.Requester.Address = _server.Address;

    static Scene Screen => SceneDirector.FindScene(FirstScreen)!;

    int RequestsTo(string path) => _server.Requests.Count(request => request.Line.EndsWith(path));

    static StubServer.Reply Refused => new(500, Encoding.UTF8.GetBytes("server_error_unknown"));

    [Fact]
    public void Overlapping_touch_holds_give_each_camera_its_own_mask_back_when_the_last_ends()
    {
        DataStorage.Store.Set(
            new TutorialFlowData
            {
                ID = 103,
                LoadScenes = ["First", "Second"],
                LoadEventIDs = [1, 2],
            }
        );
        Networker.Data.Store(DataKeys.TutorialIds, []);
        Networker.Data.Store(DataKeys.UserLevel, 1);
        var tutorials = TutorialManager.Instance!;
        tutorials.InitData();
        var cameras = new SceneObject("Cameras", new("Wide"), new("Narrow"));
        // The two masks differ, so putting one shared value back on both cameras would fail the
        // last assertion.
        var wide = cameras.Children[0].Add<Camera>().Object.Add(new EventCamera());
        var narrow = cameras.Children[1].Add<Camera>().Object.Add(new EventCamera { EventMask = 0b1010 });
        cameras.MoveToScene(Screen);
        Host.Step();

        tutorials.LoadSceneDelegate("First");
        Host.Run(0.6f);
        // The second hold begins 0.6 s into the first. At 1.2 s both masks are still 0, and by 1.8
        // s the hold is over. A second hold that saved the masks it found would save zeros and
        // give those back.
        tutorials.LoadSceneDelegate("Second");
        Host.Run(0.6f);
        Assert.Equal((0, 0), (wide.EventMask, narrow.EventMask));
        Assert.True(tutorials.HoldsTouches);

        Host.Run(0.6f);
        Assert.False(tutorials.HoldsTouches);
        Assert.Equal((Layers.Everything, 0b1010), (wide.EventMask, narrow.EventMask));
        cameras.Destroy();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void The_passed_countdown_sends_one_charge_request_at_a_time_and_pauses_after_a_refusal(int dueInSeconds)
    {
        _server.Route = line => line.EndsWith("api/energy/charge") ? Refused : null;
        Defines.ChargeTimeControlByLocal = false;
        var data = BarPlayer.Store();
        // The next point is due about a second from now, or was due before the bar shows, at five minutes a point.
        var charged = (long)Math.Round((Clock.Now - new DateTime(1970, 1, 1)).TotalSeconds) - 5 * 60 + dueInSeconds;
        data.Store(DataKeys.UserChargeTime, charged);
        var bar = Kit.Build<TopMainMenu>();
        bar.Object.MoveToScene(Screen);
        Host.Step();
        bar.DisplayUserInformation();

        // Both cases have passed their due time by 2.5 s, yet one request is expected. The second
        // follows between 2.5 and 5.5 s, so a refusal delays the next attempt but doesn't end the
        // attempts.
        Host.Run(2.5f);
        Assert.Equal(1, RequestsTo("api/energy/charge"));
        Host.Run(3);
        Assert.Equal(2, RequestsTo("api/energy/charge"));
        bar.Object.Destroy();
        TakeErrors();
    }

    [Fact]
    public void The_chat_enter_reply_leaves_another_requests_overlay_open()
    {
        _server.Route = line => line.EndsWith("api/chatting/enter") ? Refused : null;
        SimpleLoading.Show();
        MainScene.EnterChat();
        Assert.True(Host.RunUntil(() => RequestsTo("api/chatting/enter") == 1));
        // Gives the refusal time to be handled; the overlay opened above belongs to no chat
        // request and must outlive it.
        Host.Run(1);

        Assert.Contains(SimpleLoading.SceneName, OpenScenes);
        Assert.False(ChatManager.Instance.Initialized);
        TakeErrors();
    }

    [Fact]
    public void A_kicked_out_player_is_not_let_back_into_the_chat_by_the_disconnect_that_follows()
    {
        AddScreens(CoverFlowScene.SceneName);
        var chat = ChatManager.Instance;
        chat.Initialize();
        Assert.True(chat.Initialized);

        // The kick has to come before the disconnect, because the disconnect callback is what
        // could ask to enter again.
        chat.UserKickCallBack(1, "");
        chat.DisconnectCallBack();
        Host.Run(1);

        Assert.False(chat.Initialized);
        Assert.Equal(0, RequestsTo("api/chatting/enter"));
        Assert.Contains(CoverFlowScene.SceneName, OpenScenes);
        TakeErrors();
    }

    /// <summary>
    /// Calls through IDisposable land here instead of in the base class, so the base clean-up runs
    /// only because it is called explicitly.
    /// </summary>
    void IDisposable.Dispose()
    {
        _server.Dispose();
        base.Dispose();
    }
}
