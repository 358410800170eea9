using protocols;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Net.TcpNetwork;
using Quillane.Client.UI;
using Quillane.Protocol;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Quillane.Client.Lobby;

/// <summary>The chat's connection: it logs in, joins channels, sends lines, answers pings and retries a failed connect.</summary>
public sealed class ChatNetwork
{
    readonly NetworkManager m_NetworkManager = new();

    DateTime m_ReconnectCheckTime;
    bool m_ReconnectCheck;
    bool m_AcceptedLogin;

    /// <summary>
    /// The answers that the chat server owes on the open link, oldest first: one for the login, a join or a line each,
    /// none of which comes once the link has dropped.
    /// </summary>
    readonly List<PacketDefine> m_AwaitedAnswers = [];

    /// <summary>
    /// The lines sent on the open link that wait for their answers, oldest first: the chat answers lines in the order
    /// they come.
    /// </summary>
    readonly List<SentLine> m_SentLines = [];

    /// <summary>Set on the socket's thread, and taken over by the next update.</summary>
    bool m_ConnectFailed;

    Action? m_DisconnectCallback;
    Action<int, string>? m_UserKickCallback;
    Action<bool, int, int>? m_LoginCallback;
    Action<bool, int>? m_ChannelJoinCallback;
    Action<eChatType, string, string>? m_RecvMessageCallback;

    /// <summary>In seconds.</summary>
    readonly double m_ReconnectDeleyTime = 5.0;

    /// <summary>
    /// How long a line may wait for its answer on a link that stays up, on the wall clock on which the chat answers,
    /// before it is given up on as not passed on: the chat answers a line at once, and gives a new link no longer for
    /// its login. Its answer still counts as its own if it comes later.
    /// </summary>
    public static readonly TimeSpan AnswerPatience = TimeSpan.FromSeconds(5);

    public double ReconnectDeleyTime => m_ReconnectDeleyTime;

    public bool Connected => m_NetworkManager.TcpState == TCPCommon.NETWORK_STATE.CONNECT;

    bool LoggedIn => Connected && m_AcceptedLogin;

    /// <summary>What the connection waits for from the chat server now, or null when nothing.</summary>
    public string? AwaitedAnswer =>
        Connected && m_AwaitedAnswers.Count > 0 ? $"the chat server's {m_AwaitedAnswers[0]}" : null;

    static HttpRequester Session => Networker.Do.Requester;

    public void SetUp(
        Action<bool, int, int> login,
        Action<bool, int> channelJoin,
        Action<eChatType, string, string> recvMessage,
        Action disconnect,
        Action<int, string> userKick
    )
    {
        m_NetworkManager.Prepare();
        (m_LoginCallback, m_ChannelJoinCallback, m_RecvMessageCallback) = (login, channelJoin, recvMessage);
        (m_DisconnectCallback, m_UserKickCallback) = (disconnect, userKick);
    }

    public void Subscribe()
    {
        m_NetworkManager.ReceiveEvent = OnRecvPacket;
        m_NetworkManager.ConnectCompleteEvent += SendLogin;
        m_NetworkManager.DisconnectedCompleteEvent += OnDisconnect;
        m_NetworkManager.ConnectFailEvent += () => Volatile.Write(ref m_ConnectFailed, true);
        Awaited.Watch(() => AwaitedAnswer);
    }

    public void Update()
    {
        m_NetworkManager.Pump();
        if (Interlocked.Exchange(ref m_ConnectFailed, false))
            UpdateNetworkState();
        if (m_ReconnectCheck && Clock.UtcNow >= m_ReconnectCheckTime.AddSeconds(ReconnectDeleyTime))
            Connect();
        // By index, since this runs every frame and must not make garbage; a line told may send another. A line is
        // given up on only once the game has handed over what the chat has sent, one frame at a time, since its answer
        // may wait among them after a long frame.
        if (!m_NetworkManager.HoldsReceived)
            for (var i = 0; i < m_SentLines.Count; i++)
                if (m_SentLines[i] is var line && line.Outwaited(AnswerPatience))
                    line.Tell(line.CameBack ? eChatLineAnswer.Passed : eChatLineAnswer.Unanswered);
    }

    public void Connect()
    {
        Disconnect(false);
        m_ReconnectCheck = false;
        var server = Defines.ServerInfomations;
        m_NetworkManager.Connect(server.ChattingServerUri, server.ChattingServerPort, new BytesProtocolResolver());
    }

    public void Disconnect(bool tryReconnect)
    {
        if (Connected)
            m_NetworkManager.Disconnect(tryReconnect);
    }

    /// <summary>Arms the reconnect timer unless the connection is up.</summary>
    public void UpdateNetworkState() => (m_ReconnectCheck, m_ReconnectCheckTime) = (!Connected, Clock.UtcNow);

    /// <summary>The login names the session, as a channel join does: a user id is no secret, since every line carries its speaker's.</summary>
    public void SendLogin()
    {
        if (!Connected)
            return;
        m_AwaitedAnswers.Clear();
        ForgetSentLines();
        Send(
            new ChannelUserLoginRequestT
            {
                Packet = Head(PacketDefine.ChannelUserLoginRequest),
                UserUID = Session.UserId,
                UserToken = Session.UserToken,
            },
            PacketDefine.ChannelUserLoginResponse
        );
    }

    public void SendChangeChannel(int channelNumber)
    {
        if (LoggedIn)
            Send(
                new ChannelUserJoinRequestT
                {
                    Packet = Head(PacketDefine.ChannelUserJoinRequest),
                    UserUID = Session.UserId,
                    UserToken = Session.UserToken,
                    EnterChannel = channelNumber,
                },
                PacketDefine.ChannelUserJoinResponse
            );
    }

    /// <summary>
    /// Sends the line when the chat is logged in, and tells <paramref name="answered"/> what became of it once that is
    /// known: at once when it is not sent, when the chat answers, or when the link drops before the answer comes.
    /// </summary>
    public void SendChatMessage(string message, Action<eChatLineAnswer>? answered = null)
    {
        if (!LoggedIn)
        {
            answered?.Invoke(eChatLineAnswer.NotSent);
            return;
        }
        var line = new ChannelUserChattingRequestT
        {
            Packet = Head(PacketDefine.ChannelUserChattingRequest),
            UserChat = message,
            UserName = Networker.Data.Find(DataKeys.UserName),
            UserUID = Session.UserId,
        };
        m_SentLines.Add(new(message, answered));
        Send(line, PacketDefine.ChannelUserChattingResponse);
    }

    public void SendPing()
    {
        if (LoggedIn)
            m_NetworkManager.SendPIng();
    }

    void Send(IMessage message, PacketDefine answer)
    {
        m_AwaitedAnswers.Add(answer);
        m_NetworkManager.Send(Wire.Pack(message));
    }

    static PacketBaseT Head(PacketDefine id) => new() { PID = (short)id };

    void OnDisconnect()
    {
        m_DisconnectCallback?.Invoke();
        m_AcceptedLogin = false;
        // The answers of what was sent before the drop do not come.
        m_AwaitedAnswers.Clear();
        ForgetSentLines();
    }

    /// <summary>
    /// Tells each line that still waits that its answer will not come on this link: one that came back to its speaker
    /// went all the same, and the fate of the others is not known.
    /// </summary>
    void ForgetSentLines()
    {
        var waiting = m_SentLines.ToArray();
        m_SentLines.Clear();
        foreach (var line in waiting)
            line.Tell(line.CameBack ? eChatLineAnswer.Passed : eChatLineAnswer.Unknown);
    }

    void OnRecvPacket(PacketStream packet)
    {
        switch ((PacketType)packet.Id)
        {
            case PacketType.PacketForBufferAck:
                Dispatch(packet.Body());
                break;
            case PacketType.PacketForSignalAliveReq:
                SendPing();
                break;
            default:
                Debug.LogFormat("Wrong Packet Id : {0}", packet.Id);
                break;
        }
    }

    void Dispatch(byte[] body)
    {
        if (!Wire.TryRead(body, out PacketBaseRequest request) || request.Packet is not { } head)
            return;
        m_AwaitedAnswers.Remove((PacketDefine)head.PID);
        switch ((PacketDefine)head.PID)
        {
            case PacketDefine.GameNoticeBroadcast when Wire.TryRead(body, out GameNoticeBroadcast notice):
                Debug.LogFormat("{0}({1}) : {2}", notice.NoticeType, notice.NoticeOwner, notice.NoticeMessage);
                m_RecvMessageCallback?.Invoke(eChatType.Notice, "", notice.NoticeMessage ?? "");
                break;
            case PacketDefine.GameUserKickoutBroadcast when Wire.TryRead(body, out GameUserKickoutBroadcast kick):
                m_UserKickCallback?.Invoke(kick.KickoutType, kick.KickoutMessage ?? "");
                break;
            case PacketDefine.ChannelUserLoginResponse when Wire.TryRead(body, out ChannelUserLoginResponse login):
                if (!Succeeded(PacketDefine.ChannelUserLoginResponse, login.ErrCode))
                    break;
                m_AcceptedLogin = true;
                m_LoginCallback?.Invoke(true, login.MaxChannel, login.UserChannel);
                break;
            case PacketDefine.ChannelUserJoinResponse when Wire.TryRead(body, out ChannelUserJoinResponse join):
                if (!Succeeded(PacketDefine.ChannelUserJoinResponse, join.ErrCode))
                    Notice.DisplayMessage("ui_raid_84".FindDescription());
                m_ChannelJoinCallback?.Invoke(join.ErrCode == ChatCode.Accepted, join.UserChannel);
                break;
            case PacketDefine.ChannelUserChattingResponse:
                // The answer is its line's though it cannot be read, which leaves the line where it is, as not known
                // to have gone; the next answer is the next line's.
                var code = Wire.TryRead(body, out ChannelUserChattingResponse answer) ? answer.ErrCode : (int?)null;
                // A refused line is told as the window tells one that it cannot send: one that came too soon after
                // the last ones with the chat's word for it, any other with the chat's plain refusal.
                // A line given up on was told as not passed on already.
                var refused = code is { } known && !Succeeded(PacketDefine.ChannelUserChattingResponse, known);
                var sent = m_SentLines.FirstOrDefault();
                if (refused && sent?.GivenUp != true)
                    Notice.DisplayMessage(
                        (code == ChatCode.TooFast ? "chat_error_too_fast" : "chat_error_refused").FindDescription()
                    );
                if (sent is not null)
                {
                    m_SentLines.RemoveAt(0);
                    sent.Tell(
                        code == ChatCode.Accepted || (code is null && sent.CameBack) ? eChatLineAnswer.Passed
                        : refused ? eChatLineAnswer.Refused
                        : eChatLineAnswer.Unknown
                    );
                }
                break;
            case PacketDefine.ChannelUserChattingBroadcast
                when Wire.TryRead(body, out ChannelUserChattingBroadcast line):
                // The chat sends a line back to its speaker before it answers it: a line that came back went, though
                // the link drops before its answer comes.
                if (line.UserUID == Session.UserId && m_SentLines.Find(sent => sent.IsEchoedBy(line)) is { } echoed)
                {
                    echoed.CameBack = true;
                    if (echoed.GivenUp)
                        echoed.Tell(eChatLineAnswer.Passed);
                }
                var type = line.ChattingType == 0 ? eChatType.General : eChatType.Server;
                m_RecvMessageCallback?.Invoke(type, line.UserName ?? "", line.UserChat ?? "");
                break;
        }
    }

    static bool Succeeded(PacketDefine answer, int errorCode)
    {
        if (errorCode != ChatCode.Accepted)
            Debug.LogFormat("protocols.PacketDefine.{0} : Error = {1}", answer, errorCode);
        return errorCode == ChatCode.Accepted;
    }

    /// <summary>A line sent on the open link, and who waits to hear what became of it.</summary>
    sealed class SentLine(string text, Action<eChatLineAnswer>? answered)
    {
        readonly long m_SentAt = Stopwatch.GetTimestamp();
        eChatLineAnswer? m_Told;

        /// <summary>Whether it was told as unanswered once its patience ran out.</summary>
        public bool GivenUp => m_Told == eChatLineAnswer.Unanswered;

        public bool Outwaited(TimeSpan patience) => m_Told is null && Stopwatch.GetElapsedTime(m_SentAt) >= patience;

        /// <summary>Tells what became of the line once; one given up on only when it turns out to have gone after all.</summary>
        public void Tell(eChatLineAnswer answer)
        {
            if (m_Told is not null && !(GivenUp && answer == eChatLineAnswer.Passed))
                return;
            m_Told = answer;
            answered?.Invoke(answer);
        }

        /// <summary>Whether the chat has sent it back to its speaker, which it does only with a line that it passes on.</summary>
        public bool CameBack { get; set; }

        public bool IsEchoedBy(ChannelUserChattingBroadcast line) => !CameBack && line.UserChat == text;
    }
}
