using System.Net.Sockets;
using Quillane.LocalServer.Hosting;

namespace Quillane.LocalServer.Tests;

/// <summary>
/// Frames of the chat and the raid room that wait for their turns: a connection closed meanwhile takes its frame out
/// of the line, and a login come whole waits on the server, not on its patience.
/// </summary>
public class FramesWaitingTheirTurnTests : ServerTest
{
    /// <summary>Longer than the server takes to read a frame on a crowded machine, or to close a connection at its patience.</summary>
    static readonly TimeSpan InTime = TimeSpan.FromMinutes(2);

    public FramesWaitingTheirTurnTests() => Server.World.RaidRoom.SimulatesPlayers = false;

    static PacketBaseT Head(PacketDefine id) => new() { PID = (short)id };

    static byte[] Frame(IMessage message) => SocketFrame.Build(PacketType.PacketForBufferReq, Wire.Pack(message));

    /// <summary>A frame of a connection not logged in, which waits for the turns that no player owns.</summary>
    static byte[] NoPlayers(string socket) =>
        socket == "chat"
            ? Frame(
                new ChannelUserChattingRequestT
                {
                    Packet = Head(PacketDefine.ChannelUserChattingRequest),
                    UserChat = "Hello",
                }
            )
            : Frame(new RaidBattleEncounterRequestT { Packet = Head(PacketDefine.RaidBattleEncounterRequest) });

    int Port(string socket, Caller player) =>
        socket == "chat"
            ? player.Ask<ChattingEnterResponseT>(new ChattingEnterRequestT()).Port
            : Server.World.RaidRoom.Port;

    Task<FrameTurns.Turn> Turn(string socket, ulong player) =>
        socket == "chat" ? Server.World.Chat.TurnOf(player) : Server.World.RaidRoom.Turn(player, default);

    int FramesOf(string socket, ulong player) =>
        socket == "chat" ? Server.World.Chat.FramesOf(player) : Server.World.RaidRoom.FramesOf(player);

    int FramesPerPlayer(string socket) =>
        socket == "chat" ? Server.World.Limits.Chat.FramesPerPlayer : Server.World.Limits.RaidRoom.FramesPerPlayer;

    /// <summary>Every turn of the player's, as frames under way would hold them, until disposed.</summary>
    async Task<IDisposable> Holding(string socket, ulong player)
    {
        List<FrameTurns.Turn> held = [];
        for (var i = 0; i < FramesPerPlayer(socket); i++)
            held.Add(await Turn(socket, player));
        return new Held(held);
    }

    sealed class Held(List<FrameTurns.Turn> turns) : IDisposable
    {
        public void Dispose() => turns.ForEach(turn => turn.Dispose());
    }

    /// <summary>
    /// Whether the server closes the connection in time, reading what it sends meanwhile: the test's clock never fires
    /// the keep-alive, so a connection that the server keeps stays open.
    /// </summary>
    static bool IsClosed(TcpClient peer)
    {
        peer.ReceiveTimeout = (int)InTime.TotalMilliseconds;
        try
        {
            while (peer.GetStream().Read(new byte[256]) > 0) { }
            return true;
        }
        catch (IOException closed) when (closed.InnerException is SocketException { SocketErrorCode: var code })
        {
            return code != SocketError.TimedOut;
        }
    }

    /// <summary>
    /// Whether a connection made now that sends a part of a frame is closed at its patience: a connection that has
    /// sent something is given no less time than one that has sent nothing, so once it is closed the patience of every
    /// connection made before it has run out too, however long a crowded machine took to read what they sent.
    /// </summary>
    static bool SpokenIsClosed(int port)
    {
        using var spoken = new TcpClient("127.0.0.1", port) { NoDelay = true };
        spoken.GetStream().Write(new byte[ClientCommon.HeaderSize - 1]);
        return IsClosed(spoken);
    }

    /// <summary>
    /// Connections not logged in, each with a frame waiting for the turns that no player owns, closed at their
    /// patience: their frames leave the line at once, where they waited for their turns to come only to be thrown
    /// away, and a crowd that came again and again as it was closed kept the line full of frames nobody would read.
    /// </summary>
    [Theory]
    [InlineData("chat")]
    [InlineData("raid room")]
    public async Task The_frames_of_a_closed_connection_leave_the_line_at_once(string socket)
    {
        const int waiting = 10;
        var port = Port(socket, SignedIn());
        var turns = FramesPerPlayer(socket);
        List<TcpClient> crowd = [];
        using (await Holding(socket, 0))
            try
            {
                for (var i = 0; i < waiting; i++)
                {
                    crowd.Add(new TcpClient("127.0.0.1", port) { NoDelay = true });
                    crowd[^1].GetStream().Write(NoPlayers(socket));
                }
                Assert.True(
                    SpinWait.SpinUntil(() => FramesOf(socket, 0) == turns + waiting, InTime),
                    $"the crowd's frames wait: {FramesOf(socket, 0) - turns} of {waiting}"
                );
                var closed = await Task.WhenAll(
                    crowd.Select(peer => Task.Factory.StartNew(() => IsClosed(peer), TaskCreationOptions.LongRunning))
                );
                Assert.True(closed.All(ended => ended), $"{closed.Count(ended => !ended)} of the crowd were kept open");
                // Closed while the turns are still held: the frames have nothing to wait for but the turns.
                Assert.True(
                    SpinWait.SpinUntil(() => FramesOf(socket, 0) == turns, InTime),
                    $"{FramesOf(socket, 0) - turns} frames of closed connections still wait for their turns"
                );
            }
            finally
            {
                crowd.ForEach(peer => peer.Dispose());
            }
    }

    /// <summary>
    /// A player's chat login that waits for his turns, which his other frames hold, past the patience: it has come
    /// whole, and it is the server that keeps it waiting, so it is answered once a turn is free, as in the raid room.
    /// </summary>
    [Fact]
    public async Task A_chat_login_that_waits_for_its_turn_beyond_the_patience_is_answered()
    {
        var player = SignedIn();
        var port = Port("chat", player);
        using var link = new TcpClient("127.0.0.1", port)
        {
            NoDelay = true,
            ReceiveTimeout = (int)InTime.TotalMilliseconds,
        };
        using (await Holding("chat", player.UserId))
        {
            link.GetStream()
                .Write(
                    Frame(
                        new ChannelUserLoginRequestT
                        {
                            Packet = Head(PacketDefine.ChannelUserLoginRequest),
                            UserUID = player.UserId,
                            UserToken = player.Token,
                        }
                    )
                );
            Assert.True(
                SpinWait.SpinUntil(() => FramesOf("chat", player.UserId) > FramesPerPlayer("chat"), InTime),
                "the login waits for its turn"
            );
            Assert.True(SpokenIsClosed(port));
        }
        var head = new byte[ClientCommon.HeaderSize];
        link.GetStream().ReadExactly(head);
        var body = new byte[SocketFrame.ReadHeader(head).Length - head.Length];
        link.GetStream().ReadExactly(body);
        Assert.Equal(0, Wire.Unpack<ChannelUserLoginResponseT>(body)!.ErrCode);
    }
}
