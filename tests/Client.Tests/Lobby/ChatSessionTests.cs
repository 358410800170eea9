using System.Net.Sockets;
using protocols;
using Quillane.Client.Lobby;
using Quillane.Client.Net;
using Quillane.Client.Services;
using Quillane.Client.Startup;
using Quillane.LocalServer;
using Quillane.LocalServer.Prepared;
using Quillane.Protocol;

namespace Quillane.Client.Tests.Lobby;

public sealed class ChatSessionTests : GameTest
{
    readonly GameServer _server;
    readonly PreparedAccount _account;

    public ChatSessionTests()
    {
        _server = Preparing(() => StartServer());
        _account = Preparing(() => SignIn(_server, PreparedAccount.Lobby));
    }

    /// <summary>
    /// An account has one session at a time. When a second game signs in to it and opens its chat, the first game's
    /// chat is sent away with the text of the ended session, and its OK leads to the start screen.
    /// </summary>
    [Fact]
    public void A_game_whose_session_a_second_sign_in_ended_leaves_the_chat_for_the_start_screen_with_its_text()
    {
        AddScreens(CoverFlowScene.SceneName);
        MainScene.EnterChat();
        Assert.True(RunUntilOnTheWallClock(() => ChatManager.Instance.CurrentChannel == 1));

        var second = new Networker(_server.Address + "/", _server.Address + "/");
        Ask(done =>
            second.LoginSnsLink01(eSocialPlatform.Guest, _account.GuestToken, Defines.ServerInfomations.Version, done)
        );
        Ask(second.ChattingEnter);
        using var secondChat = new TcpClient("127.0.0.1", second.Repository.Find(DataKeys.ChattingPort));
        var login = new ChannelUserLoginRequestT
        {
            Packet = new() { PID = (short)PacketDefine.ChannelUserLoginRequest },
            UserUID = second.Requester.UserId,
            UserToken = second.Requester.UserToken,
        };
        secondChat.GetStream().Write(SocketFrame.Build(PacketType.PacketForBufferReq, Wire.Pack(login)));

        Assert.True(
            RunUntilOnTheWallClock(() => Texts.Contains("Your session has ended. Please sign in again.")),
            string.Join(" | ", Texts)
        );
        Assert.False(ChatManager.Instance.Initialized);
        Click("OK");
        Assert.True(Host.RunUntil(() => OpenScenes.Contains(CoverFlowScene.SceneName)));
    }
}
