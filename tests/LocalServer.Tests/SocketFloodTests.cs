using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Quillane.LocalServer.Tests;

/// <summary>Connections that never log in, more of them than the server may hold files open, end nobody's game.</summary>
public class SocketFloodTests
{
    const int OpenFiles = 1024;

    /// <summary>More than the server's files, on each socket.</summary>
    const int Flood = 1200;

    /// <summary>Longer than any answer takes on a crowded machine, and than an idle connection is kept.</summary>
    static readonly TimeSpan InTime = TimeSpan.FromSeconds(30);

    static PacketBaseT Head(PacketDefine id) => new() { PID = (short)id };

    /// <summary>
    /// A flood of connections to the chat socket and the raid room that send nothing, half a frame header or a login
    /// that names no session, under a
    /// limit of open files that they outnumber: the server lives on, answers its players' requests and frames
    /// throughout, lets a player log in anew, and closes every idle connection within seconds.
    /// </summary>
    [Fact]
    public async Task A_flood_of_idle_connections_under_a_low_file_limit_ends_neither_the_server_nor_the_players_game()
    {
        using var data = new TemporaryFolder();
        using var process = ServerProcess.StartWithOpenFiles(OpenFiles, data.Path, "--qa-users", "1");
        List<Socket> idle = [];
        try
        {
            var address = await ServerProcess.AddressOf(process);
            var finder = new Caller(address);
            finder.Link("finder");
            var boss = Assert.Single(finder.Ask<RaidCrushCreateResponseT>(new RaidCrushCreateRequestT()).Raids);
            var chatPort = finder.Ask<ChattingEnterResponseT>(new ChattingEnterRequestT()).Port;
            var listener = new Caller(address);
            listener.Link("listener");
            listener.Ask<ChattingEnterResponseT>(new ChattingEnterRequestT());
            using var speaking = ChatOf(finder, chatPort);
            using var hearing = ChatOf(listener, chatPort);
            using var room = new FramePeer(boss.RaidPort);
            Assert.Equal(0, room.Ask<RaidLoginResponseT>(RoomLogin(finder)).ErrCode);

            var madeUp = new Caller(address) { Token = "made up" };
            idle =
            [
                .. await Connect(chatPort, Flood, ChatLogin(finder.UserId, madeUp)),
                .. await Connect(boss.RaidPort, Flood, RoomLogin(finder.UserId, madeUp)),
            ];
            Assert.True(idle.Count > OpenFiles, $"{idle.Count} connections made");
            Thread.Sleep(TimeSpan.FromSeconds(2));

            Assert.True(
                Answered(() =>
                {
                    finder.Ask<LoginEnterMainResponse01T>(new SigninRequest01T { UserId = finder.UserId });
                    new Caller(address).Link(Guid.NewGuid().ToString("N"));
                }),
                "a player's request and a new guest's sign-in"
            );
            Assert.True(
                Answered(() =>
                {
                    speaking.Send(Line("Still here"));
                    Assert.Equal("Still here", hearing.Read<ChannelUserChattingBroadcastT>().UserChat);
                }),
                "a player's chat line"
            );
            Assert.True(
                Answered(() =>
                {
                    var encounter = new RaidBattleEncounterRequestT
                    {
                        Packet = Head(PacketDefine.RaidBattleEncounterRequest),
                    };
                    Assert.Equal(1, room.Ask<RaidBattleEncounterResponseT>(encounter).ErrorCode);
                }),
                "a player's frame in the raid room"
            );
            Assert.True(
                Answered(() =>
                {
                    using var again = ChatOf(listener, chatPort);
                    using var entering = new FramePeer(boss.RaidPort);
                    Assert.Equal(0, entering.Ask<RaidLoginResponseT>(RoomLogin(listener)).ErrCode);
                }),
                "a player's new login to the chat and the raid room"
            );

            var watch = Stopwatch.StartNew();
            var open = idle.Where(socket => !IsClosed(socket, InTime - watch.Elapsed)).Count();
            Assert.Equal(0, open);
            Assert.False(process.HasExited, "the server has ended");
        }
        finally
        {
            idle.ForEach(socket => socket.Dispose());
            process.Kill();
            await process.WaitForExitAsync();
        }
    }

    static FramePeer ChatOf(Caller player, int port)
    {
        var peer = new FramePeer(port);
        Assert.Equal(0, peer.Ask<ChannelUserLoginResponseT>(ChatLogin(player.UserId, player)).ErrCode);
        return peer;
    }

    static ChannelUserLoginRequestT ChatLogin(ulong userId, Caller session) =>
        new()
        {
            Packet = Head(PacketDefine.ChannelUserLoginRequest),
            UserUID = userId,
            UserToken = session.Token,
        };

    static RaidLoginRequestT RoomLogin(Caller player) => RoomLogin(player.UserId, player);

    static RaidLoginRequestT RoomLogin(ulong userId, Caller session) =>
        new()
        {
            Packet = Head(PacketDefine.RaidLoginRequest),
            UserUID = userId,
            UserToken = session.Token,
        };

    static ChannelUserChattingRequestT Line(string text) =>
        new() { Packet = Head(PacketDefine.ChannelUserChattingRequest), UserChat = text };

    /// <summary>
    /// The connections that could be made: every fourth sends half a frame header, and every fourth after it a login
    /// that names no session.
    /// </summary>
    static async Task<List<Socket>> Connect(int port, int count, IMessage refusedLogin)
    {
        var login = SocketFrame.Build(PacketType.PacketForBufferReq, Wire.Pack(refusedLogin));
        var made = await Task.WhenAll(
            Enumerable
                .Range(0, count)
                .Select(async i =>
                {
                    var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                    try
                    {
                        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(10));
                        await socket.ConnectAsync(new IPEndPoint(IPAddress.Loopback, port), patience.Token);
                        if (i % 4 == 0)
                            socket.Send([0xD1, 0x07, 0x20]);
                        else if (i % 4 == 1)
                            socket.Send(login);
                        return socket;
                    }
                    catch (Exception failed) when (failed is SocketException or OperationCanceledException)
                    {
                        socket.Dispose();
                        return null;
                    }
                })
        );
        return [.. made.OfType<Socket>()];
    }

    /// <summary>Whether the server closes the connection within the time, having sent nothing but the keep-alive.</summary>
    static bool IsClosed(Socket socket, TimeSpan within)
    {
        socket.ReceiveTimeout = (int)Math.Max(1, within.TotalMilliseconds);
        try
        {
            var buffer = new byte[64];
            while (socket.Receive(buffer) > 0) { }
            return true;
        }
        catch (SocketException reset) when (reset.SocketErrorCode != SocketError.TimedOut)
        {
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    /// <summary>Whether the request is answered in time, on a thread of its own, as a client's would be.</summary>
    static bool Answered(Action request)
    {
        var answered = Task.Factory.StartNew(request, TaskCreationOptions.LongRunning);
        return answered.Wait(InTime);
    }
}
