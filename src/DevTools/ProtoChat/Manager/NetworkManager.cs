using System.Buffers.Binary;
using System.Globalization;
using Google.FlatBuffers;
using protocols;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Protocol;
using EngineLog = Quillane.Engine.Log;

namespace PROTO_TCPCLIENT;

public delegate void NetworkEventCallback();

public delegate void ReceiveEventCallback(byte[] bytes);

/// <summary>
/// The game thread's side of the prototype chat client: the connection state, the header on outgoing messages, and
/// the packets and events that the socket threads hand over, taken one of each a frame.
/// </summary>
public sealed class NetworkManager : MonoBase
{
    public static NetworkManager? _instance;

    static NetworkManager() => Runtime.Defaults(() => _instance = null);

    public event NetworkEventCallback? mConnectFailEvent;
    public event NetworkEventCallback? mReconnectFailEvent;
    public event NetworkEventCallback? mConnectCompleteEvent;
    public event NetworkEventCallback? mDisconnectedCompleteEvent;

    /// <summary>Kept for the chat window, which sets them; nothing calls them.</summary>
    public ReceiveEventCallback? mReceiveEventCallback;

    public ReceiveEventCallback? mByteReceiveEventCallback;

    INetworkState mNetworkState = new NetworkNoneState();
    volatile NetworkSyncQueue? mNetworkSyncQueue;
    volatile IClientSession? mClientSession;
    IProtocolResolver mProtocolResolver = new BytesProtocolResolver();
    string mIp = "";
    int mPort;
    public readonly ushort PacketReqBuffer = (ushort)PacketType.PacketForBufferReq;
    public readonly ushort PacketAckBuffer = (ushort)PacketType.PacketForBufferAck;
    NETWORK_STATE mTCPState = NETWORK_STATE.CONNECT;
    bool m_AcceptedLogin;

    // Failed attempts are reported on a pool thread; their events are raised on the game thread.
    int m_ConnectFails;
    int m_ReconnectFails;

    public NETWORK_STATE tcpState => mTCPState;
    public bool AcceptedLogin => m_AcceptedLogin;

    /// <summary>The packets that the socket has received and the frames have not handled yet.</summary>
    public long WaitingPackets => mNetworkSyncQueue?.ReceivedCount ?? 0;

    protected override void OnAwake()
    {
        base.OnAwake();
        _instance = this;
        SwitchStateHandle(NETWORK_STATE.NONE);
    }

    protected override void OnCombinedDestroy()
    {
        if (mTCPState != NETWORK_STATE.DISCONNECT)
            Disconnect();
        if (_instance == this)
            _instance = null;
        base.OnCombinedDestroy();
    }

    protected override void OnFrame() => Step();

    /// <summary>The frame step: failed attempts, the send time-out, one state event and one packet.</summary>
    public void Step()
    {
        RaiseFails(ref m_ConnectFails, mConnectFailEvent);
        RaiseFails(ref m_ReconnectFails, mReconnectFailEvent);
        if (mNetworkSyncQueue is not { } queue || mClientSession is not { } client)
            return;

        var session = client.TcpSession;
        var now = DateTime.Now;
        if (session.mCheckTime && session.mCheckTimeout.AddSeconds(session.mDisconnectTime) <= now)
        {
            session.mCheckTime = false;
            Debug.LogFormat("SendTimeOut : {0} / {1}", session.mCheckTimeout, now);
            session.Disconnect();
        }
        if (queue.HasNetworkStateEvent() && queue.PopNetworkStateEvent() is { } change)
            SwitchStateHandle(change.Value);
        if (mTCPState != NETWORK_STATE.CONNECT)
            return;
        if (queue.HasReceivePacket() && queue.PopReceivePacket() is { } packet)
            OnReceive(packet);
    }

    public void Connect(string host, int port, IProtocolResolver protocolResolver) =>
        mNetworkState.Connect(host, port, protocolResolver);

    public void Disconnect() => mNetworkState.Disconnect();

    public void Reconnect() => mNetworkState.Reconnect();

    /// <summary>Sends a packet as it is, header and all.</summary>
    public void Send(PacketStream packet) => mNetworkState.Send(packet);

    public void Send(byte[] bytes) => mNetworkState.Send(AddHeader(bytes));

    /// <summary>The frame for a body: its id, its whole length and the agreed hash, then the body.</summary>
    /// <exception cref="OverflowException">The frame would be longer than 65535 bytes.</exception>
    public byte[] AddHeader(byte[] body)
    {
        var frame = new byte[checked((ushort)(body.Length + ClientCommon.HEADER_SIZE))];
        BinaryPrimitives.WriteUInt16LittleEndian(frame.AsSpan(ClientCommon.ID_SIZE_OFFSET), PacketReqBuffer);
        BinaryPrimitives.WriteUInt16LittleEndian(frame.AsSpan(ClientCommon.PACKET_SIZE_OFFSET), (ushort)frame.Length);
        BinaryPrimitives.WriteUInt16LittleEndian(frame.AsSpan(ClientCommon.HASH_SIZE_OFFSET), ClientCommon.Hash);
        body.CopyTo(frame, ClientCommon.HEADER_SIZE);
        return frame;
    }

    public void SwitchStateHandle(NETWORK_STATE state)
    {
        if (state == mTCPState)
            return;
        mTCPState = state;
        mNetworkState = state switch
        {
            NETWORK_STATE.CONNECT => new NetworkConnectedState(mClientSession),
            NETWORK_STATE.DISCONNECT => new NetworkDisconnectedState(mIp, mPort, mProtocolResolver, mClientSession),
            _ => new NetworkNoneState(),
        };
        mNetworkState.Enter(this);
    }

    public void SettingConnector(string host, int port, IProtocolResolver protocolResolver) =>
        (mIp, mPort, mProtocolResolver) = (host, port, protocolResolver);

    /// <summary>On the pool thread of the first connection: the queue first, then the session that pushes into it.</summary>
    public void OnConnnectComplete(TCPSession tcpSession)
    {
        var queue = new NetworkSyncQueue();
        mNetworkSyncQueue = queue;
        mClientSession = new ClientSession(tcpSession, queue, mProtocolResolver);
    }

    public void OnConnectFail() => Interlocked.Increment(ref m_ConnectFails);

    /// <summary>The same session reconnects through the same queue, so there is nothing to make.</summary>
    public void OnReconnectComplete(TCPSession tcpSession) { }

    public void OnReconnectFail() => Interlocked.Increment(ref m_ReconnectFails);

    public void OnConnectEventFire()
    {
        Fire(mConnectCompleteEvent);
        ChannelLogin();
    }

    public void OnDisconnectEventFire() => Fire(mDisconnectedCompleteEvent);

    /// <summary>
    /// Logs in to the chat channel as the user of the window's ID field. The chat takes a player's login only with the
    /// session with which the player asked for its address: the game's own, when the id is the signed-in player's. Any
    /// other id logs in as a tester, on a developer's server and while no player of that id has asked for the address.
    /// </summary>
    public void ChannelLogin()
    {
        var text = TcpChatManager.Instance?.ID.Value ?? "";
        if (!ulong.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var userId))
        {
            Debug.LogErrorFormat("The channel login needs a user id of digits, not \"{0}\".", text);
            return;
        }
        Send(
            Build(
                new ChannelUserLoginRequestT
                {
                    UserUID = userId,
                    UserToken = TcpChatManager.IsSignedInAs(userId) ? Networker.Do.Requester.UserToken : null,
                    Packet = new() { PID = (short)PacketDefine.ChannelUserLoginRequest },
                }
            )
        );
    }

    /// <summary>Handles one packet of the chat server; anything but its replies and broadcasts is passed over.</summary>
    public void OnReceive(PacketStream packet)
    {
        if (packet.Id != PacketAckBuffer)
            return;
        var body = packet.Buffer[ClientCommon.HEADER_SIZE..];
        if (Wire.Unpack<PacketBaseRequestT>(body)?.Packet is not { } head)
            return;
        switch ((PacketDefine)head.PID)
        {
            case PacketDefine.ChannelUserLoginResponse when Wire.Unpack<ChannelUserLoginResponseT>(body) is { } login:
                EngineLog.Info("protocols.PacketDefine.ChannelUserLoginResponse");
                if (login.ErrCode != ChatCode.Accepted)
                {
                    EngineLog.Info($"protocols.PacketDefine.ChannelUserLoginResponse : Error = {login.ErrCode}");
                    return;
                }
                m_AcceptedLogin = true;
                Show(eChatType.General, "ChannelUserLoginResponse : Success\n");
                break;
            case PacketDefine.ChannelUserJoinResponse when Wire.Unpack<ChannelUserJoinResponseT>(body) is { } join:
                EngineLog.Info("protocols.PacketDefine.ChannelUserJoinResponse");
                if (join.ErrCode != ChatCode.Accepted)
                {
                    EngineLog.Info($"protocols.PacketDefine.ChannelUserJoinResponse : Error = {join.ErrCode}");
                    return;
                }
                Show(eChatType.Notice, $"Join : {join.UserName}\n");
                break;
            case PacketDefine.GameNoticeBroadcast when Wire.Unpack<GameNoticeBroadcastT>(body) is { } notice:
                var line = $"{notice.NoticeType}({notice.NoticeOwner}) : {notice.NoticeMessage}";
                EngineLog.Info(line);
                Show(eChatType.Notice, $"{line}\n");
                break;
            case PacketDefine.ChannelUserChattingResponse
                when Wire.Unpack<ChannelUserChattingResponseT>(body) is { } said:
                EngineLog.Info("protocols.PacketDefine.ChannelUserChattingResponse");
                if (said.ErrCode != ChatCode.Accepted)
                {
                    EngineLog.Info($"protocols.PacketDefine.ChannelUserChattingResponse : Error = {said.ErrCode}");
                    return;
                }
                Show(eChatType.General, "ChannelUserChattingResponse : Success\n");
                break;
            case PacketDefine.ChannelUserChattingBroadcast
                when Wire.Unpack<ChannelUserChattingBroadcastT>(body) is { } heard:
                EngineLog.Info("protocols.PacketDefine.ChannelUserChattingNotice");
                var chat = $"{heard.UserName}({heard.UserUID}) : {heard.UserChat}";
                EngineLog.Info(chat);
                Show(eChatType.General, $"{chat}\n");
                break;
        }
    }

    /// <summary>The finished bytes of a message, from a builder that starts as small as it can.</summary>
    public static byte[] Build(IMessage message)
    {
        var builder = new FlatBufferBuilder(1);
        builder.Clear();
        builder.Finish(message.Pack(builder));
        return builder.SizedByteArray();
    }

    static void Show(eChatType type, string text) => TcpChatManager.Instance?.RecMessage(type, text);

    static void RaiseFails(ref int count, NetworkEventCallback? handlers)
    {
        for (var fails = Interlocked.Exchange(ref count, 0); fails > 0; fails--)
            Fire(handlers);
    }

    /// <summary>Calls each handler in turn; one that throws is logged and ends only itself.</summary>
    static void Fire(NetworkEventCallback? handlers)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
            EngineLog.Guard(() => handler());
    }
}
