using System.Net.Sockets;
using protocols;
using Quillane.Client.Lobby;
using Quillane.Client.Net;
using Quillane.Client.Services;
using Quillane.Client.Startup;
using Quillane.LocalServer;
using Quillane.LocalServer.Prepared;
using Quillane.Protocol;
using Quillane.Tables.Formulas;

namespace Quillane.Client.Tests.Lobby;

public sealed class ChatSessionTests : GameTest
{
    readonly GameServer _server;
    readonly PreparedAccount _account;

    public ChatSessionTests()
    {
        // The lines' pace alone: the frames' pace would read the flood's twenty thousand refused lines over half an hour.
        _server = Preparing(() =>
            StartServer(
                BuiltServerOptions() with
                {
                    Limits = ServerLimits.Default with
                    {
                        Sockets = ServerLimits.Default.Sockets with
                        {
                            UnansweredFrames = new(1_000_000, TimeSpan.FromMilliseconds(100)),
                        },
                    },
                }
            )
        );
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

    /// <summary>The chat of another game signed in to an account of its own, logged in on a socket.</summary>
    TcpClient ChatOf(PreparedAccount account)
    {
        var game = new Networker(_server.Address + "/", _server.Address + "/");
        Ask(done =>
            game.LoginSnsLink01(eSocialPlatform.Guest, account.GuestToken, Defines.ServerInfomations.Version, done)
        );
        Ask(game.ChattingEnter);
        var chat = new TcpClient("127.0.0.1", game.Repository.Find(DataKeys.ChattingPort)) { ReceiveTimeout = 60_000 };
        Say(
            chat,
            new ChannelUserLoginRequestT
            {
                Packet = new() { PID = (short)PacketDefine.ChannelUserLoginRequest },
                UserUID = game.Requester.UserId,
                UserToken = game.Requester.UserToken,
            }
        );
        Assert.Equal([ChatCode.Accepted], Answers(chat, PacketDefine.ChannelUserLoginResponse, 1));
        return chat;
    }

    static void Say(TcpClient chat, params IMessage[] messages) =>
        chat.GetStream()
            .Write([
                .. messages.SelectMany(message => SocketFrame.Build(PacketType.PacketForBufferReq, Wire.Pack(message))),
            ]);

    static ChannelUserChattingRequestT Line(string said) =>
        new()
        {
            Packet = new() { PID = (short)PacketDefine.ChannelUserChattingRequest },
            UserChat = said,
        };

    static List<int> LineAnswers(TcpClient chat, int count) =>
        Answers(chat, PacketDefine.ChannelUserChattingResponse, count);

    /// <summary>The codes of the chat's next answers of the kind, past whatever else comes meanwhile.</summary>
    static List<int> Answers(TcpClient chat, PacketDefine answer, int count)
    {
        List<int> codes = [];
        var head = new byte[ClientCommon.HeaderSize];
        while (codes.Count < count)
        {
            chat.GetStream().ReadExactly(head);
            var body = new byte[SocketFrame.ReadHeader(head).Length - head.Length];
            chat.GetStream().ReadExactly(body);
            if (Wire.Unpack<PacketBaseRequestT>(body)?.Packet.PID != (short)answer)
                continue;
            codes.Add(
                answer == PacketDefine.ChannelUserLoginResponse
                    ? Wire.Unpack<ChannelUserLoginResponseT>(body)!.ErrCode
                    : Wire.Unpack<ChannelUserChattingResponseT>(body)!.ErrCode
            );
        }
        return codes;
    }

    static bool Shows(string said) =>
        ChatManager.Instance.ChatMessage(eChatType.TheWhole).Any(line => line.Contains(said));

    /// <summary>
    /// Another player floods the channel with twenty thousand lines while the game is busy and takes in no message:
    /// as many go out as a person types in a row and the rest are refused, so the game's queue of messages, which it
    /// empties one a frame, does not overflow and drop the link, and a third player's line said meanwhile shows.
    /// </summary>
    [Fact]
    public void A_flood_of_another_players_lines_leaves_the_games_chat_up_and_a_third_players_line_shows()
    {
        MainScene.EnterChat();
        Assert.True(RunUntilOnTheWallClock(() => ChatManager.Instance.CurrentChannel == 1));
        using TcpClient flooder = ChatOf(_server.Prepare(PreparedAccount.Lobby)),
            other = ChatOf(_server.Prepare(PreparedAccount.Lobby));

        // No frame runs meanwhile: the game takes in nothing until the line is said.
        var refused = 0;
        foreach (var lines in Enumerable.Range(0, 20_000).Chunk(50))
        {
            Say(flooder, [.. lines.Select(i => Line($"Flood {i}"))]);
            refused += LineAnswers(flooder, lines.Length).Count(code => code == ChatCode.TooFast);
        }
        Say(other, Line("Over here"));
        Assert.Equal([ChatCode.Accepted], LineAnswers(other, 1));

        Assert.True(RunUntilOnTheWallClock(() => Shows("Over here")));
        Assert.False(Shows("The chat connection was lost."));
        Assert.True(20_000 - refused < 10, $"{20_000 - refused} of the flood's lines went out");
    }

    /// <summary>
    /// A line of nothing but spaces, of any width, is not sent, as an empty one is not: the chat would refuse it, and
    /// the player would hear of it nowhere.
    /// </summary>
    [Theory]
    [InlineData("   ")]
    [InlineData("\u3000\u00A0\u2003")]
    [InlineData(" \t ")]
    public void A_line_of_spaces_only_is_not_sent_and_stays_in_the_input(string typed)
    {
        MainScene.EnterChat();
        Assert.True(RunUntilOnTheWallClock(() => ChatManager.Instance.CurrentChannel == 1));
        ChatWindow.Show();
        Settle();
        var input = SceneDirector.FindObject("ChatInput")!.Get<TextInput>()!;
        input.Value = typed;

        Click("SendButton");
        // The chat answers in order: once the next line shows, the answer to a blank one sent before it has come.
        ChatManager.Instance.SendMessage(eChatType.TheWhole, "After the blank");

        Assert.True(RunUntilOnTheWallClock(() => Shows("After the blank")));
        Assert.DoesNotContain(Logged, line => line.Contains("ChannelUserChattingResponse : Error"));
        Assert.Equal(typed, input.Value);
    }

    /// <summary>
    /// A letter pasted with its mark after it, a Hangul syllable typed as its jamo and a heart from an emoji keyboard,
    /// which asks for its coloured look, go out as the one letter that the typefaces draw whole: an accent set on its
    /// capital and a voiced mark on its kana, where the text drawn a letter at a time would set the mark beside them.
    /// </summary>
    [Theory]
    [InlineData("E\u0301cole, cafe\u0301", "École, café")]
    [InlineData("か\u3099んは\u309Aる", "がんぱる")]
    [InlineData("\u1100\u1161\u1102\u1161\u11AB", "가난")]
    [InlineData("I \u2764\uFE0F you", "I \u2764 you")]
    public void A_letter_typed_with_its_mark_goes_out_as_the_one_letter_that_holds_both(string typed, string shown)
    {
        MainScene.EnterChat();
        Assert.True(RunUntilOnTheWallClock(() => ChatManager.Instance.CurrentChannel == 1));
        ChatWindow.Show();
        Settle();
        SceneDirector.FindObject("ChatInput")!.Get<TextInput>()!.Value = typed;

        Click("SendButton");

        Assert.True(RunUntilOnTheWallClock(() => Shows(shown)), string.Join(" | ", Texts));
        Assert.DoesNotContain(Logged, line => line.Contains("ChannelUserChattingResponse : Error"));
    }

    /// <summary>
    /// Another client may send what the game's window would never: a mark after its letter, a look's selector, a
    /// line longer than the input takes with its listed words masked, or a listed word unmasked. The chat passes none of them on, so that every
    /// line shows as the game's own would; the longest that the game sends still goes.
    /// </summary>
    [Fact]
    public void A_line_from_another_client_that_the_games_window_would_not_send_is_refused()
    {
        using var other = ChatOf(_server.Prepare(PreparedAccount.Lobby));
        string[] refused =
        [
            "E\u0301cole",
            "か\u3099",
            "I \u2764\uFE0F you",
            new('あ', ChatLetters.LongestSent + 1),
            "What the SHIT",
        ];
        string[] passed =
        [
            new('あ', ChatLetters.Longest),
            new('*', ChatLetters.LongestSent),
            "École",
            "What the *****",
        ];
        // A refused line spends nothing of the speaker's pace.
        foreach (var line in refused.Concat(passed))
        {
            Say(other, Line(line));
            Assert.Equal([refused.Contains(line) ? ChatCode.Refused : ChatCode.Accepted], LineAnswers(other, 1));
        }
    }

    /// <summary>
    /// A line that the chat passes on leaves the input; one that it refuses, as too soon after the player's last ones,
    /// is told and stays there, to be sent again once the window lets it go.
    /// </summary>
    [Fact]
    public void A_line_that_the_chat_refuses_as_too_soon_stays_in_the_input_and_one_that_it_passes_on_leaves_it()
    {
        MainScene.EnterChat();
        Assert.True(RunUntilOnTheWallClock(() => ChatManager.Instance.CurrentChannel == 1));
        ChatWindow.Show();
        Settle();
        var input = SceneDirector.FindObject("ChatInput")!.Get<TextInput>()!;
        input.Value = "Morning, squad";
        Click("SendButton");
        Assert.True(RunUntilOnTheWallClock(() => Shows("Morning, squad") && input.Value == ""), input.Value);
        Host.Run(2);

        // The player's other lines spend the pace, as the developer's chat window beside the game's would.
        for (var i = 0; i < 10; i++)
            ChatManager.Instance.SendMessage(eChatType.General, $"Elsewhere {i}");
        input.Value = "Ready when you are";
        Click("SendButton");

        Assert.True(RunUntilOnTheWallClock(() => Texts.Contains("Sending too fast. Please wait a moment.")));
        Assert.False(Shows("Ready when you are"));
        Assert.Equal("Ready when you are", input.Value);
    }

    /// <summary>A line of the game's own that comes too soon after its last ones is told with the chat's text for it.</summary>
    [Fact]
    public void A_line_sent_sooner_than_a_person_types_shows_the_chats_text()
    {
        MainScene.EnterChat();
        Assert.True(RunUntilOnTheWallClock(() => ChatManager.Instance.CurrentChannel == 1));

        // The chat window waits a second after each line; what comes faster is not the game's.
        for (var i = 0; i < 10; i++)
            ChatManager.Instance.SendMessage(eChatType.General, $"Line {i}");

        Assert.True(RunUntilOnTheWallClock(() => Texts.Contains("Sending too fast. Please wait a moment.")));
        Assert.True(Shows("Line 4"));
        Assert.False(Shows("Line 9"));
    }
}
