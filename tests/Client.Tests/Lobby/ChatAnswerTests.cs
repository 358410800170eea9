using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Google.FlatBuffers;
using protocols;
using Quillane.Client.Core;
using Quillane.Client.Lobby;
using Quillane.Client.Net;
using Quillane.LocalServer.Prepared;
using Quillane.Protocol;

namespace Quillane.Client.Tests.Lobby;

/// <summary>The chat window's lines against a chat server that answers as the test says, on a socket of its own.</summary>
public sealed class ChatAnswerTests : GameTest, IDisposable
{
    readonly TcpListener _listener = new(IPAddress.Loopback, 0);

    /// <summary>How the server answers each line, in turn.</summary>
    readonly ConcurrentQueue<Answer> _answers = new();

    /// <summary>The lines that reached the server, in order.</summary>
    readonly ConcurrentQueue<string> _heard = new();

    /// <summary>Lets a held answer go (true), or drops the link in its place (false).</summary>
    readonly TaskCompletionSource<bool> _release = new(TaskCreationOptions.RunContinuationsAsynchronously);

    int _answered;

    /// <param name="Code">Null for an answer that cannot be read.</param>
    /// <param name="Echo">Whether the line goes back to its speaker first, as the chat sends one that it passes on.</param>
    /// <param name="Held">Whether the answer waits for <see cref="_release"/>.</param>
    /// <param name="Others">How many lines of other speakers the chat sends before it sends the line back.</param>
    sealed record Answer(int? Code, bool Echo = false, bool Held = false, int Others = 0);

    public ChatAnswerTests()
    {
        _listener.Start();
        _ = Task.Run(Serve);
    }

    void IDisposable.Dispose()
    {
        Dispose();
        _listener.Stop();
    }

    /// <summary>
    /// An answer to a line that the game cannot read is the answer to that line all the same: the line stays in the
    /// input, since it is not known to have gone, and the next line's answer is that line's, which empties the input.
    /// </summary>
    [Fact]
    public void An_answer_that_cannot_be_read_answers_its_own_line_and_the_next_answer_the_next()
    {
        _answers.Enqueue(new(null));
        _answers.Enqueue(new(ChatCode.Accepted));
        var input = OpenChat();

        input.Value = "First";
        Click("SendButton");
        Assert.True(RunUntilOnTheWallClock(() => Volatile.Read(ref _answered) == 1));
        Host.Run(60);
        Assert.Equal("First", input.Value);

        input.Value = "Second";
        Click("SendButton");
        Assert.True(RunUntilOnTheWallClock(() => Volatile.Read(ref _answered) == 2));
        Assert.True(RunUntilOnTheWallClock(() => input.Value == ""), input.Value);
    }

    /// <summary>
    /// A line whose answer comes later than the window's second is sent once, however often Send is pressed meanwhile:
    /// sending holds until the answer comes, the line leaves the input then, and the next line goes at once.
    /// </summary>
    [Fact]
    public void A_line_whose_answer_is_slow_is_sent_once_and_sending_holds_until_its_answer_comes()
    {
        _answers.Enqueue(new(ChatCode.Accepted, Held: true));
        _answers.Enqueue(new(ChatCode.Accepted));
        var input = OpenChat();
        var block = SceneDirector.FindObject("SendBlock", includeInactive: true)!;

        input.Value = "First";
        Click("SendButton");
        var wall = Stopwatch.StartNew();
        Assert.True(RunUntilOnTheWallClock(() => wall.Elapsed > TimeSpan.FromSeconds(1.5)));
        Click("SendButton");
        input.Submit();
        Host.Run(0.5f);
        Assert.Equal("First", input.Value);
        Assert.True(block.Active);

        _release.SetResult(true);
        Assert.True(RunUntilOnTheWallClock(() => input.Value == "" && !block.Active), input.Value);
        input.Value = "Second";
        Click("SendButton");
        // The server hears lines in the order they were sent.
        Assert.True(RunUntilOnTheWallClock(() => _heard.Contains("Second")));
        Assert.Equal(["First", "Second"], _heard);
        Assert.True(RunUntilOnTheWallClock(() => input.Value == ""), input.Value);
    }

    /// <summary>
    /// The link drops while a line waits for its answer. A line that came back to its speaker before the drop went,
    /// and leaves the input; any other is not known to have gone, and stays. Either way the chat says that its
    /// connection was lost, sending is free again, and once the chat is back the next line goes.
    /// </summary>
    [Theory]
    [InlineData(false, "First")]
    [InlineData(true, "")]
    public void A_line_whose_answer_a_dropped_link_takes_stays_in_the_input_unless_it_came_back(
        bool cameBack,
        string left
    )
    {
        // The chat asks the game's server for its address again after the drop.
        SignIn(StartServer(), PreparedAccount.Lobby);
        _answers.Enqueue(new(ChatCode.Accepted, Echo: cameBack, Held: true));
        var input = OpenChat();
        var block = SceneDirector.FindObject("SendBlock", includeInactive: true)!;

        input.Value = "First";
        Click("SendButton");
        Assert.True(RunUntilOnTheWallClock(() => _heard.Count == 1));
        _release.SetResult(false);

        Assert.True(RunUntilOnTheWallClock(() => Shows("The chat connection was lost.") && !block.Active));
        Assert.Equal(left, input.Value);
        Assert.Equal(cameBack ? 1 : 0, Lines("First"));
        Assert.True(RunUntilOnTheWallClock(() => Lines("You have joined channel 1.") == 2));
        input.Value = "Back again";
        Click("SendButton");
        Assert.True(RunUntilOnTheWallClock(() => input.Value == "" && Shows("Back again")), input.Value);
    }

    /// <summary>
    /// A chat that takes a line and does not answer it, while its link stays up, holds sending only for its patience:
    /// the line is then taken as not passed on, told so, and stays in the input, and Send is free. An answer that comes
    /// after all is still that line's, and one that passes it takes it out of the input as a timely one would.
    /// </summary>
    [Theory]
    [InlineData(false, "First")]
    [InlineData(true, "")]
    public void A_line_that_the_chat_leaves_unanswered_frees_sending_and_stays_in_the_input(
        bool answeredLate,
        string left
    )
    {
        _answers.Enqueue(new(ChatCode.Accepted, Held: true));
        var input = OpenChat();
        var block = SceneDirector.FindObject("SendBlock", includeInactive: true)!;

        input.Value = "First";
        Click("SendButton");
        var wall = Stopwatch.StartNew();
        Assert.True(
            RunUntilOnTheWallClock(() => !block.Active && Texts.Contains("The chat did not pass that line on.")),
            string.Join(" | ", Texts)
        );
        Assert.InRange(wall.Elapsed, ChatNetwork.AnswerPatience * 0.9, ChatNetwork.AnswerPatience * 3);
        Assert.Equal("First", input.Value);
        Assert.False(Shows("The chat connection was lost."));

        if (answeredLate)
            _release.SetResult(true);
        Assert.True(RunUntilOnTheWallClock(() => !answeredLate || Volatile.Read(ref _answered) == 1));
        // The answer, once sent, comes on the wall clock, which the game's steps outrun.
        Assert.True(RunUntilOnTheWallClock(() => input.Value == left), input.Value);
        Host.Run(0.5f);
        Assert.Equal(left, input.Value);
        Assert.False(block.Active);
        Assert.Equal(["First"], _heard);
    }

    /// <summary>
    /// The chat answers at once, while the game is held up past the chat's patience (a long frame), and other players'
    /// lines came before the line's own: the game hands the chat's messages over one a frame, and the line is not given
    /// up on while its answer waits among them. It leaves the input as a line passed on, with no word of a refusal.
    /// </summary>
    [Fact]
    public void A_line_whose_answer_has_come_is_not_given_up_while_the_game_hands_over_what_came_before_it()
    {
        _answers.Enqueue(new(ChatCode.Accepted, Echo: true, Others: 3));
        var input = OpenChat();

        input.Value = "First";
        Click("SendButton");
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref _answered) == 1, TimeSpan.FromMinutes(1)));
        Thread.Sleep(ChatNetwork.AnswerPatience + TimeSpan.FromSeconds(0.5));
        var told = false;
        Assert.True(
            RunUntilOnTheWallClock(() =>
            {
                told |= Texts.Contains("The chat did not pass that line on.");
                return input.Value == "" && Shows("First");
            }),
            input.Value
        );
        Host.Run(0.5f);

        Assert.False(told || Texts.Contains("The chat did not pass that line on."));
        Assert.Equal(3, Lines("Another"));
    }

    /// <summary>A line that the chat refuses for no reason that the game knows is told, as every refusal is, and stays.</summary>
    [Theory]
    [InlineData(ChatCode.Refused)]
    [InlineData(7)]
    public void A_line_that_the_chat_refuses_without_a_known_reason_is_told_and_stays_in_the_input(int code)
    {
        _answers.Enqueue(new(code));
        var input = OpenChat();

        input.Value = "First";
        Click("SendButton");
        // The answer is logged as it is handled.
        Assert.True(RunUntilOnTheWallClock(() => Logged.Any(line => line.EndsWith($"Response : Error = {code}"))));
        Host.Run(0.5f);

        Assert.Contains("The chat did not pass that line on.", Texts);
        Assert.Equal("First", input.Value);
    }

    static int Lines(string part) =>
        ChatManager.Instance.ChatMessage(eChatType.TheWhole).Count(line => line.Contains(part));

    static bool Shows(string part) => Lines(part) > 0;

    TextInput OpenChat()
    {
        var port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        (Defines.ServerInfomations.ChattingServerUri, Defines.ServerInfomations.ChattingServerPort) = (
            "127.0.0.1",
            port
        );
        Networker.Data.Store(DataKeys.UserName, "Aster");
        ChatManager.Instance.Initialize();
        Assert.True(RunUntilOnTheWallClock(() => ChatManager.Instance.CurrentChannel == 1));
        ChatWindow.Show();
        Settle();
        return SceneDirector.FindObject("ChatInput")!.Get<TextInput>()!;
    }

    async Task Serve()
    {
        using var client = await _listener.AcceptTcpClientAsync();
        var stream = client.GetStream();
        var head = new byte[ClientCommon.HeaderSize];
        ulong speaker = 0;
        while (true)
        {
            await stream.ReadExactlyAsync(head);
            var body = new byte[SocketFrame.ReadHeader(head).Length - head.Length];
            await stream.ReadExactlyAsync(body);
            switch ((PacketDefine?)Wire.Unpack<PacketBaseRequestT>(body)?.Packet.PID)
            {
                case PacketDefine.ChannelUserLoginRequest:
                    speaker = Wire.Unpack<ChannelUserLoginRequestT>(body)!.UserUID;
                    await Send(
                        new ChannelUserLoginResponseT
                        {
                            Packet = new() { PID = (short)PacketDefine.ChannelUserLoginResponse },
                            ErrCode = ChatCode.Accepted,
                            UserChannel = 1,
                            MaxChannel = 10,
                        }
                    );
                    break;
                case PacketDefine.ChannelUserChattingRequest:
                    var said = Wire.Unpack<ChannelUserChattingRequestT>(body)!.UserChat;
                    _heard.Enqueue(said);
                    Assert.True(_answers.TryDequeue(out var answer));
                    for (var other = 0; other < answer.Others; other++)
                        await Send(
                            new ChannelUserChattingBroadcastT
                            {
                                Packet = new() { PID = (short)PacketDefine.ChannelUserChattingBroadcast },
                                UserUID = speaker + 1,
                                UserName = "Briar",
                                UserChat = $"Another {other}",
                            }
                        );
                    if (answer.Echo)
                        await Send(
                            new ChannelUserChattingBroadcastT
                            {
                                Packet = new() { PID = (short)PacketDefine.ChannelUserChattingBroadcast },
                                UserUID = speaker,
                                UserName = "Aster",
                                UserChat = said,
                            }
                        );
                    if (answer.Held && !await _release.Task)
                        return;
                    await stream.WriteAsync(SocketFrame.Build(PacketType.PacketForBufferAck, LineAnswer(answer.Code)));
                    Interlocked.Increment(ref _answered);
                    break;
            }
        }

        ValueTask Send(IMessage message) =>
            stream.WriteAsync(SocketFrame.Build(PacketType.PacketForBufferAck, Wire.Pack(message)));
    }

    /// <summary>An answer to a line; one that cannot be read names its kind, but its code lies past its bytes.</summary>
    static byte[] LineAnswer(int? code)
    {
        var bytes = Wire.Pack(
            new ChannelUserChattingResponseT
            {
                Packet = new() { PID = (short)PacketDefine.ChannelUserChattingResponse },
                ErrCode = code ?? ChatCode.TooFast,
            }
        );
        if (code is null)
        {
            var buffer = new ByteBuffer(bytes);
            var table = buffer.GetInt(0);
            var vtable = table - buffer.GetInt(table);
            buffer.PutShort(vtable + 6, 0x7FF0);
            Assert.False(Wire.TryRead(bytes, out ChannelUserChattingResponse _));
            Assert.NotNull(Wire.Unpack<PacketBaseRequestT>(bytes)?.Packet);
        }
        return bytes;
    }
}
