using Quillane.LocalServer.Hosting;
using static Quillane.Protocol.ChatCode;

namespace Quillane.LocalServer.Chat;

/// <summary>The rules of one chat connection.</summary>
sealed class ChatSession(ChatServer server, FrameConnection connection)
{
    /// <summary>Read by the logins of other connections under the same id.</summary>
    volatile Speaker? speaker;

    /// <summary>The session that the login named.</summary>
    volatile string? token;

    readonly Allowance heard = new(server.Limits.Chat.Heard, server.Clock);

    public Speaker? Speaker => speaker;

    /// <summary>Whether the login still speaks for whom it named, whose session a later sign-in may have ended.</summary>
    public bool SpeaksStill => speaker is { } who && server.Speaks(who, token);

    /// <summary>0 until the login is accepted.</summary>
    public int Channel { get; private set; }

    /// <summary>
    /// Whose turn the frame takes: a login the player's whose session it names, so that nobody else's crowd makes the
    /// game's login wait, any other the player's who has logged in; 0, shared by all the rest, when there is none.
    /// </summary>
    /// <returns>The player, and whether the frame is a login.</returns>
    public (ulong Player, bool Login) TurnOf(byte[] message) =>
        Wire.Unpack<PacketBaseRequestT>(message)?.Packet is { PID: (short)PacketDefine.ChannelUserLoginRequest }
            ? (server.OwnerOf(Wire.Unpack<ChannelUserLoginRequestT>(message)?.UserToken), true)
            : (speaker?.UserId ?? 0, false);

    /// <summary>False for a message that cannot be read. One of another kind is passed over.</summary>
    public bool Receive(byte[] message) =>
        Wire.Unpack<PacketBaseRequestT>(message)?.Packet is { } packet
        && (PacketDefine)packet.PID switch
        {
            PacketDefine.ChannelUserLoginRequest => Handle<ChannelUserLoginRequestT>(message, LogIn),
            PacketDefine.ChannelUserJoinRequest => Handle<ChannelUserJoinRequestT>(message, Join),
            PacketDefine.ChannelUserChattingRequest => Handle<ChannelUserChattingRequestT>(message, Say),
            _ => true,
        };

    static PacketBaseT Packet(PacketDefine id) => new() { PID = (short)id };

    static int Code(IMessage reply) =>
        reply switch
        {
            ChannelUserLoginResponseT login => login.ErrCode,
            ChannelUserJoinResponseT join => join.ErrCode,
            ChannelUserChattingResponseT line => line.ErrCode,
            _ => Accepted,
        };

    bool Handle<TRequest>(byte[] message, Func<TRequest, IMessage> rule)
        where TRequest : class, IMessage<TRequest>
    {
        if (Wire.Unpack<TRequest>(message) is not { } request)
            return false;
        var reply = rule(request);
        if (Code(reply) != Accepted)
            connection.Refuses();
        connection.Send(Wire.Pack(reply));
        return true;
    }

    ChannelUserLoginResponseT LogIn(ChannelUserLoginRequestT request)
    {
        server.Door.LoginBegins(connection);
        connection.LogsIn();
        var who = server.Identify(request.UserUID, request.UserToken);
        // The token before the speaker, whom the other threads read first.
        token = request.UserToken;
        speaker = who;
        // A session that a later sign-in has ended is refused here, once the login shows: the sign-in that ends it
        // sends away only the connections that it sees speak for it.
        if (who is not null && !server.Speaks(who, token))
            speaker = who = null;
        if (!server.Door.LoginEnds(connection, who?.UserId))
            speaker = who = null;
        Channel = who is null ? 0 : ChatServer.FirstChannel;
        if (who is { IsTester: false })
            server.SendAwayAllBut(this, who);
        return new()
        {
            Packet = Packet(PacketDefine.ChannelUserLoginResponse),
            ErrCode = who is null ? Refused : Accepted,
            UserUID = request.UserUID,
            UserName = who?.Name,
            UserChannel = Channel,
            MaxChannel = ChatServer.LastChannel,
        };
    }

    ChannelUserJoinResponseT Join(ChannelUserJoinRequestT request)
    {
        var allowed =
            speaker is { } who
            && who.Holds(request.UserToken)
            && server.Speaks(who, token)
            && request.EnterChannel is >= ChatServer.FirstChannel and <= ChatServer.LastChannel;
        if (allowed)
            Channel = request.EnterChannel;
        return new()
        {
            Packet = Packet(PacketDefine.ChannelUserJoinResponse),
            ErrCode = allowed ? Accepted : Refused,
            UserUID = request.UserUID,
            UserName = speaker?.Name,
            UserChannel = Channel,
        };
    }

    /// <summary>The line goes out under the name that logged in, whatever the request claims.</summary>
    ChannelUserChattingResponseT Say(ChannelUserChattingRequestT request)
    {
        var speaker = this.speaker;
        var line = Wire.Pack(
            new ChannelUserChattingBroadcastT
            {
                Packet = Packet(PacketDefine.ChannelUserChattingBroadcast),
                UserUID = speaker?.UserId ?? 0,
                UserName = speaker?.Name,
                UserChat = request.UserChat,
            }
        );
        var code =
            speaker is null
            || !server.Speaks(speaker, token)
            || ChatLetters.IsBlank(request.UserChat)
            || !IsSendable(request.UserChat)
            || server.HoldsListedWord(request.UserChat)
            || !FrameConnection.Fits(line)
                ? Refused
            : !server.MaySay(speaker.UserId) ? TooFast
            : Accepted;
        if (code == Accepted)
            server.Broadcast(this, line);
        return new() { Packet = Packet(PacketDefine.ChannelUserChattingResponse), ErrCode = code };
    }

    /// <summary>Takes one of the others' lines that this connection may be sent now, or none past its pace.</summary>
    public bool Hears() => heard.TryTake();

    /// <summary>
    /// Whether the game's own chat could send the line: its window sends only the letters that every game draws alike,
    /// and no markup nor control character, a line break or a tab among them, each letter with its marks as the one
    /// letter that holds them, and no more of them than its input takes, its listed words masked. Whoever listens
    /// shows the line as it stands.
    /// </summary>
    internal static bool IsSendable(string line) =>
        line.Length <= ChatLetters.LongestSent && ChatLetters.FaultOf(line) is null;
}
