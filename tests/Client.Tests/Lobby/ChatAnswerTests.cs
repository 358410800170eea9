using System.Net;
using System.Net.Sockets;
using Google.FlatBuffers;
using protocols;
using Quillane.Client.Core;
using Quillane.Client.Lobby;
using Quillane.Client.Net;
using Quillane.Protocol;

namespace Quillane.Client.Tests.Lobby;

/// <summary>The chat window's lines against a chat server that answers as the test says, on a socket of its own.</summary>
public sealed class ChatAnswerTests : GameTest, IDisposable
{
    readonly TcpListener _listener = new(IPAddress.Loopback, 0);

    /// <summary>What the server answers each line with, in turn; null for an answer that cannot be read.</summary>
    readonly Queue<int?> _answers = new();

    int _answered;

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
        _answers.Enqueue(null);
        _answers.Enqueue(ChatCode.Accepted);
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
        while (true)
        {
            await stream.ReadExactlyAsync(head);
            var body = new byte[SocketFrame.ReadHeader(head).Length - head.Length];
            await stream.ReadExactlyAsync(body);
            byte[]? answer = (PacketDefine?)Wire.Unpack<PacketBaseRequestT>(body)?.Packet.PID switch
            {
                PacketDefine.ChannelUserLoginRequest => Wire.Pack(
                    new ChannelUserLoginResponseT
                    {
                        Packet = new() { PID = (short)PacketDefine.ChannelUserLoginResponse },
                        ErrCode = ChatCode.Accepted,
                        UserChannel = 1,
                        MaxChannel = 10,
                    }
                ),
                PacketDefine.ChannelUserChattingRequest => LineAnswer(_answers.Dequeue()),
                _ => null,
            };
            if (answer is null)
                continue;
            await stream.WriteAsync(SocketFrame.Build(PacketType.PacketForBufferAck, answer));
            if (
                (PacketDefine)Wire.Unpack<PacketBaseRequestT>(body)!.Packet.PID
                == PacketDefine.ChannelUserChattingRequest
            )
                Interlocked.Increment(ref _answered);
        }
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
