using protocols;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Net.TcpNetwork;
using Quillane.Client.UI;
using Quillane.Protocol;
using static Quillane.Client.Net.TcpNetwork.TCPCommon;

namespace Quillane.Client.ArenaRaid;

/// <summary>
/// The raid room session: it logs in with the player's session, makes or joins the current boss's room, enters the
/// battle, reports hits and leaves, and hands the room's answers and notices to the raid's hooks and screens.
/// </summary>
public sealed class RaidNetwork
{
    readonly NetworkManager m_NetworkManager = new();
    Action? m_DisconnectCallback;

    // Written by the socket's completion thread on a failed connect, and taken over by the next update.
    bool m_ConnectFailed;

    bool m_IsReconnect;
    readonly double m_ReconnectSecond = 60.0;
    DateTime m_ReconnectDateTime;
    Action? m_ResponseAction;

    // Where the open link, or the attempt under way, leads.
    string? m_LinkHost;
    int m_LinkPort;
    bool m_Connecting;

    /// <summary>A boss on another raid server: the link there is made once the old one has dropped.</summary>
    bool m_ConnectAfterDrop;

    /// <summary>
    /// The boss whose end the room has told, by its end notice or by refusing a join as over: a reconnect is for a
    /// live battle or a waiting join, so nothing connects again for it unless the player asks.
    /// </summary>
    ulong m_OverRaidUID;

    /// <summary>
    /// A battle's steps asked for while the link was down, in the order asked: the rejoin's battle enter sends them
    /// all, so that neither of a turn's two hits, nor one asked while the raid server stays away, is lost.
    /// </summary>
    readonly List<Action> m_PendingBattleSteps = [];

    /// <summary>When the rejoin that waits for the link was planned, on the game's clock; null when none waits.</summary>
    DateTime? m_RejoinPlannedAt;

    public Action<RaidBattleDamageBroadcastInfo>? ResponseDamageBroadcast;
    public Action<RaidBattleEnterBroadcastInfo>? ResponseEnterBroadcast;
    public Action<ulong>? ResponseEnd;

    /// <summary>
    /// Told, for a hit of the player's, the health that the room did not count: what lay past the boss's last health,
    /// when another player's hit came first, or the whole of a hit that came after the end.
    /// </summary>
    public Action<int>? ResponseDamageUncounted;

    /// <summary>
    /// The answers that the room owes on the open link, oldest first: each request is answered once, and none of
    /// them comes once the link has dropped.
    /// </summary>
    readonly List<PacketDefine> m_AwaitedAnswers = [];

    /// <summary>The health of the hits sent, oldest first, until the room's answer says how much of each it counted.</summary>
    readonly Queue<int> m_SentHitsHp = new();

    /// <summary>Told when the connection fails or the raid server refuses the login, the room or the join.</summary>
    public event Action? JoinFailed;

    public bool IsConnect => m_NetworkManager.TcpState == NETWORK_STATE.CONNECT;

    /// <summary>In seconds of the game's clock.</summary>
    public double ReconnectSecond => m_ReconnectSecond;

    public bool IsReconnect => Volatile.Read(ref m_IsReconnect);

    static HttpRequester Session => Networker.Do.Requester;

    static RaidDovuInfo? Boss => RaidManager.HasDovuInfo ? RaidManager.DovuInfo : null;

    /// <summary>The current boss is one that the room has said is over.</summary>
    public bool IsBossOver => Boss is { UID: not 0 } boss && boss.UID == m_OverRaidUID;

    public void Awake(Action disconnect)
    {
        m_DisconnectCallback = disconnect;
        m_NetworkManager.Prepare();
    }

    /// <summary>What the session waits for from the room now: the link under way, or an answer; null when nothing.</summary>
    public string? AwaitedAnswer =>
        m_Connecting ? "the link to the raid room"
        : IsConnect && m_AwaitedAnswers.Count > 0 ? $"the raid room's {m_AwaitedAnswers[0]}"
        : null;

    public void Start()
    {
        Awaited.Watch(() => AwaitedAnswer);
        m_NetworkManager.ReceiveEvent = OnRecvPacket;
        m_NetworkManager.ConnectCompleteEvent += OnConnectComplete;
        m_NetworkManager.DisconnectedCompleteEvent += OnDisconnect;
        m_NetworkManager.ConnectFailEvent += () => Volatile.Write(ref m_ConnectFailed, true);
    }

    /// <summary>Pumps the socket while a raid screen is shown, and reconnects a minute after a drop.</summary>
    public void Update()
    {
        if (!RaidManager.UseNetwork)
            return;
        m_NetworkManager.Pump();
        if (Interlocked.Exchange(ref m_ConnectFailed, false))
        {
            m_Connecting = false;
            OnState();
            JoinFailed?.Invoke();
        }
        if (IsReconnect)
            UpdateReconnect();
    }

    /// <summary>Connects when needed, then makes or joins the current boss's room.</summary>
    public void Connect()
    {
        if (IsConnect && Boss?.TCPInfo is { } room && (room.Host != m_LinkHost || room.Port != m_LinkPort))
        {
            // The open link leads to another raid server than the boss's.
            m_ConnectAfterDrop = true;
            m_NetworkManager.Disconnect(false);
            return;
        }
        // The player starts anew: what a former battle left unsent is not this boss's.
        m_PendingBattleSteps.Clear();
        ConnectAction(CreateOrJoin, false);
    }

    public void RequestLogin() =>
        ConnectAction(
            () =>
                Send(
                    new RaidLoginRequestT
                    {
                        Packet = Head(PacketDefine.RaidLoginRequest),
                        UserUID = Session.UserId,
                        UserToken = Session.UserToken,
                    }
                ),
            false
        );

    public void RequestCreate() =>
        ConnectAction(
            () =>
                Send(
                    new RaidCreateRequestT
                    {
                        Packet = Head(PacketDefine.RaidCreateRequest),
                        UserUID = Session.UserId,
                        RaidUID = Boss?.UID ?? 0,
                        ChannelID = Boss?.TCPInfo?.ChannelID ?? 0,
                    }
                ),
            false
        );

    public void RequestJoin(bool isBattle) => ConnectAction(SendJoin, isBattle);

    void SendJoin() =>
        Send(
            new RaidJoinRequestT
            {
                Packet = Head(PacketDefine.RaidJoinRequest),
                UserUID = Session.UserId,
                RaidUID = Boss?.UID ?? 0,
                ChannelID = Boss?.TCPInfo?.ChannelID ?? 0,
            }
        );

    public void RequestBattleEnter(Action response)
    {
        m_ResponseAction = response;
        RequestBattleEnter();
    }

    public void RequestBattleEnter() =>
        ConnectAction(
            () =>
                Send(
                    new RaidBattleEnterRequestT
                    {
                        Packet = Head(PacketDefine.RaidBattleEnterRequest),
                        UserUID = Session.UserId,
                        ChannelID = Boss?.TCPInfo?.ChannelID ?? 0,
                    }
                ),
            true
        );

    public void RequestBattleEncounter() =>
        ConnectAction(
            () =>
                Send(
                    new RaidBattleEncounterRequestT
                    {
                        Packet = Head(PacketDefine.RaidBattleEncounterRequest),
                        UserUID = Session.UserId,
                        ChannelID = Boss?.TCPInfo?.ChannelID ?? 0,
                    }
                ),
            true
        );

    /// <summary>The hit carries no raid uid: the room is the one joined.</summary>
    public void RequestBattleDamage(int damageHp, int damageCp) =>
        ConnectAction(
            () =>
            {
                m_SentHitsHp.Enqueue(damageHp);
                Send(
                    new RaidBattleDamageRequestT
                    {
                        Packet = Head(PacketDefine.RaidBattleDamageRequest),
                        UserUID = Session.UserId,
                        ChannelID = Boss?.TCPInfo?.ChannelID ?? 0,
                        DovuID = Boss?.DovuID ?? 0,
                        DamageHp = damageHp,
                        DamageCp = damageCp,
                    }
                );
            },
            true
        );

    public void RequestLeave(int vantorelEnergy) =>
        ConnectAction(
            () =>
                Send(
                    new RaidLeaveRequestT
                    {
                        Packet = Head(PacketDefine.RaidLeaveRequest),
                        UserUID = Session.UserId,
                        RaidUID = Boss?.UID ?? 0,
                        VantorelEnergy = vantorelEnergy,
                        ChannelID = Boss?.TCPInfo?.ChannelID ?? 0,
                    }
                ),
            true
        );

    public void Disconnect(bool tryReconnect)
    {
        if (IsConnect)
            m_NetworkManager.Disconnect(tryReconnect);
    }

    public void SendPing()
    {
        if (IsConnect)
            m_NetworkManager.SendPIng();
        else
            ConnectAction(null, false);
    }

    /// <summary>
    /// Runs the step at once while connected. Otherwise it starts a connection to the current boss's room, whose login
    /// carries the flow on; a step of a battle is then sent after a fresh join and battle enter.
    /// </summary>
    public void ConnectAction(Action? action, bool isBattle)
    {
        if (IsConnect)
        {
            action?.Invoke();
            return;
        }
        Volatile.Write(ref m_IsReconnect, false);
        // A battle step of a boss that is over would only be refused after the rejoin.
        if (isBattle && IsBossOver)
            return;
        StartConnect();
        if (!isBattle)
            return;
        if (action is not null)
            m_PendingBattleSteps.Add(action);
        PlanRejoin();
    }

    /// <summary>
    /// A second after, the room is joined again and the battle entered, and then the steps that waited are sent; while
    /// the link is still down, the rejoin waits another second.
    /// </summary>
    void PlanRejoin()
    {
        // One rejoin waits at a time; one that has not come for long is taken as lost.
        if (m_RejoinPlannedAt is { } planned && Clock.Now < planned.AddSeconds(5))
            return;
        m_RejoinPlannedAt = Clock.Now;
        MonoManager.Instance.Action(
            1.0f,
            () =>
            {
                m_RejoinPlannedAt = null;
                if (!IsConnect)
                {
                    if (IsBossOver)
                        return;
                    StartConnect();
                    PlanRejoin();
                    return;
                }
                RaidManager.JoinAction = () =>
                {
                    RaidManager.BattleEnterAction = SendPendingBattleSteps;
                    RequestBattleEnter();
                };
                SendJoin();
            }
        );
    }

    void SendPendingBattleSteps()
    {
        if (!IsConnect)
        {
            PlanRejoin();
            return;
        }
        var steps = m_PendingBattleSteps.ToArray();
        m_PendingBattleSteps.Clear();
        foreach (var step in steps)
            step();
    }

    /// <summary>One attempt at a time, always to the current boss's raid server.</summary>
    void StartConnect()
    {
        if (m_Connecting || Boss?.TCPInfo is not { } room)
            return;
        (m_LinkHost, m_LinkPort, m_Connecting) = (room.Host, room.Port, true);
        m_AwaitedAnswers.Clear();
        m_NetworkManager.Connect(room.Host, room.Port, new BytesProtocolResolver());
    }

    void CreateOrJoin()
    {
        if (Boss?.TCPInfo is { IsOccur: true })
            RequestCreate();
        else
            RequestJoin(false);
    }

    void OnConnectComplete()
    {
        m_Connecting = false;
        RequestLogin();
    }

    void OnDisconnect()
    {
        m_Connecting = false;
        // The answers of hits sent before the drop do not come.
        m_SentHitsHp.Clear();
        m_DisconnectCallback?.Invoke();
        if (m_ConnectAfterDrop)
        {
            m_ConnectAfterDrop = false;
            ConnectAction(null, false);
            return;
        }
        OnState();
    }

    /// <summary>Arms the reconnect while the link is down.</summary>
    public void OnState()
    {
        if (!IsConnect)
        {
            m_ReconnectDateTime = Clock.Now;
            Volatile.Write(ref m_IsReconnect, true);
        }
        else
            Volatile.Write(ref m_IsReconnect, false);
    }

    void UpdateReconnect()
    {
        if (Clock.Now < m_ReconnectDateTime.AddSeconds(m_ReconnectSecond))
            return;
        Volatile.Write(ref m_IsReconnect, false);
        if (IsBossOver)
            return;
        ConnectAction(null, false);
    }

    void Send(IMessage message)
    {
        var bytes = Wire.Pack(message);
        if (
            Wire.TryRead(bytes, out PacketBaseRequest head)
            && head.Packet is { } packet
            && Enum.TryParse(
                ((PacketDefine)packet.PID).ToString().Replace("Request", "Response"),
                out PacketDefine answer
            )
        )
            m_AwaitedAnswers.Add(answer);
        m_NetworkManager.Send(bytes);
    }

    static PacketBaseT Head(PacketDefine id) => new() { PID = (short)id };

    public void OnRecvPacket(PacketStream packet)
    {
        switch ((PacketType)packet.Id)
        {
            case PacketType.PacketForSignalAliveReq:
                SendPing();
                return;
            case PacketType.PacketForBufferAck:
                break;
            default:
                Debug.LogFormat("invalid packet id : {0}", packet.Id);
                return;
        }
        var body = packet.Body();
        if (!Wire.TryRead(body, out PacketBaseRequest head) || head.Packet is not { } packetBase)
            return;
        m_AwaitedAnswers.Remove((PacketDefine)packetBase.PID);
        switch ((PacketDefine)packetBase.PID)
        {
            case PacketDefine.RaidLoginResponse when Wire.TryRead(body, out RaidLoginResponse login):
                if (Succeeded(login.ErrCode, "RaidLoginResponse success"))
                    CreateOrJoin();
                else
                    JoinFailed?.Invoke();
                break;
            case PacketDefine.RaidCreateResponse when Wire.TryRead(body, out RaidCreateResponse create):
                if (Succeeded(create.ErrCode, "RaidCreateResponse success"))
                {
                    m_OverRaidUID = 0;
                    RequestJoin(false);
                }
                else
                    JoinFailed?.Invoke();
                break;
            case PacketDefine.RaidJoinResponse when Wire.TryRead(body, out RaidJoinResponse join):
                ResponseJoin(join.ErrCode);
                break;
            case PacketDefine.RaidJoinBroadcast when Wire.TryRead(body, out RaidJoinBroadcast joined):
                RaidManager.AddUserList(new(joined.UserUID, joined.UserName ?? "", 0));
                Debug.LogFormat(
                    "RaidJoinBroadcast name:{0} uid:{1} damage:{2}",
                    joined.UserName,
                    joined.UserUID,
                    joined.AttackDamge
                );
                ResponseEnterBroadcast?.Invoke(new(joined.UserUID, joined.UserName ?? "", joined.AttackDamge));
                break;
            case PacketDefine.RaidLeaveResponse when Wire.TryRead(body, out RaidLeaveResponse leave):
                Succeeded(leave.ErrCode, "ResponseLeave success");
                break;
            case PacketDefine.RaidBattleBeginResponse when Wire.TryRead(body, out RaidBattleBeginResponse begin):
                Succeeded(begin.ErrCode, "ResponseBattleBegin success");
                break;
            case PacketDefine.RaidBattleEndBroadcast when Wire.TryRead(body, out RaidBattleEndBroadcast end):
                Debug.Log("RaidBattleEndBroadcast success");
                m_OverRaidUID = Boss?.UID ?? 0;
                EndBoss(end.UserUID);
                ResponseEnd?.Invoke(end.UserUID);
                break;
            case PacketDefine.RaidBattleEnterResponse when Wire.TryRead(body, out RaidBattleEnterResponse enter):
                ResponseBattleEnter(enter);
                break;
            case PacketDefine.RaidBattleEnterBroadcast when Wire.TryRead(body, out RaidBattleEnterBroadcast entered):
                RaidManager.AddUserList(new(entered.UserUID, entered.UserName ?? "", 0));
                Debug.LogFormat("RaidBattleEnterBroadcast name:{0} uid:{1}", entered.UserName, entered.UserUID);
                ResponseEnterBroadcast?.Invoke(new(entered.UserUID, entered.UserName ?? "", entered.AttackDamage));
                break;
            case PacketDefine.RaidBattleEncounterResponse
                when Wire.TryRead(body, out RaidBattleEncounterResponse encounter):
                Debug.LogFormat("raid battle encounter : {0}", encounter.ErrorCode);
                if (encounter.ErrorCode != RoomCode.Accepted)
                    Refused("ui_raid_26".FindDescription());
                break;
            case PacketDefine.RaidBattleDamageResponse when Wire.TryRead(body, out RaidBattleDamageResponse damage):
                if (m_SentHitsHp.TryDequeue(out var sentHp))
                {
                    var countedHp = damage.ErrCode == RoomCode.Accepted ? damage.DamageHp : 0;
                    if (sentHp > countedHp)
                        ResponseDamageUncounted?.Invoke(sentHp - countedHp);
                }
                // A hit that crossed the boss's end on its way is refused as over: the end notice has told the battle.
                if (damage.ErrCode == RoomCode.Over && IsBossOver)
                    Debug.LogFormat("raid battle damage after the end : {0}", damage.ErrCode);
                else
                    Succeeded(damage.ErrCode, "ResponseBattleDamage success");
                break;
            case PacketDefine.RaidBattleDamageBroadcast when Wire.TryRead(body, out RaidBattleDamageBroadcast hit):
                var info = new RaidBattleDamageBroadcastInfo(
                    hit.RemainHp,
                    hit.RemainCp,
                    hit.UserUID,
                    hit.DamageHp,
                    hit.DamageCp
                );
                Debug.LogFormat(
                    "RaidBattleDamageBroadcast uid:{0} damageHP:{1} damageCP:{2}",
                    info.UserUID,
                    info.DamageHp,
                    info.DamageCp
                );
                KeepBoss(info);
                ResponseDamageBroadcast?.Invoke(info);
                break;
        }
    }

    /// <summary>A discovery's first join only makes the room ready: the player chooses in the popup what comes next.</summary>
    void ResponseJoin(int errorCode)
    {
        if (errorCode != RoomCode.Accepted)
        {
            Debug.LogFormat("protocols.PacketDefine.RaidJoinResponse : Error = {0}", errorCode);
            if (errorCode == RoomCode.Over)
                m_OverRaidUID = Boss?.UID ?? 0;
            m_PendingBattleSteps.Clear();
            Disconnect(true);
            if (errorCode == RoomCode.Over)
                Notice.DisplayMessage("ui_raid_75".FindDescription());
            else if (errorCode == RoomCode.NoRoom)
                Notice.DisplayMessage("ui_raid_84".FindDescription());
            JoinFailed?.Invoke();
            return;
        }
        Debug.Log("RaidJoinResponse success");
        // The room takes the boss in: whatever end was heard before, of another room or of a former boss under the
        // same uid, does not hold for it.
        m_OverRaidUID = 0;
        if (Boss?.TCPInfo is { IsOccur: true } room)
        {
            room.IsOccur = false;
            Debug.Log("success / tcp / raid occur create room");
            return;
        }
        var join = RaidManager.JoinAction;
        RaidManager.JoinAction = null;
        join?.Invoke();
    }

    /// <summary>
    /// The boss is over as the room told it: felled by a hit, or escaped when its time ran out (told by no one's hit),
    /// and no time is left on it; the screens that show it follow.
    /// </summary>
    static void EndBoss(ulong felledBy)
    {
        if (Boss is not { } boss)
            return;
        boss.RaidState = felledBy != 0 || boss.HP <= 0 ? RaidState.RaidReward : RaidState.RaidDrawback;
        boss.RemainTime = 0;
    }

    /// <summary>
    /// The boss as the room last told it, for a battle whose field is still being made: hits that come before it
    /// listens are not lost to it.
    /// </summary>
    static void KeepBoss(RaidBattleDamageBroadcastInfo hit)
    {
        if (Boss is { } current)
            (current.HP, current.Costume) = (hit.RemainHp, hit.RemainCP);
        foreach (var boss in Networker.Data.FindOrEmpty(DataKeys.BattleRaidDovu))
            (boss.HpRemain, boss.CostumeCrushHpRemain) = (hit.RemainHp, hit.RemainCP);
    }

    void ResponseBattleEnter(RaidBattleEnterResponse enter)
    {
        if (!Succeeded(enter.ErrCode, null))
            return;
        Debug.LogFormat("ResponseBattleEnter / DovuRemainHp :{0}", enter.DovuRemainHp);
        m_OverRaidUID = 0;
        Boss?.HP = enter.DovuRemainHp;
        // The record's remaining health is what the battle's field starts the boss from.
        foreach (var boss in Networker.Data.FindOrEmpty(DataKeys.BattleRaidDovu))
            (boss.Hp, boss.HpRemain) = (enter.DovuRemainHp, enter.DovuRemainHp);
        RaidManager.UserListInfos = [];
        for (var i = 0; i < enter.PlayersLength; i++)
            if (enter.Players(i) is { } player)
                RaidManager.UserListInfos.Add(new(player.UserUID, player.UserName ?? "", player.UserAttackDemage));
        var response = m_ResponseAction;
        m_ResponseAction = null;
        response?.Invoke();
        var battleEnter = RaidManager.BattleEnterAction;
        RaidManager.BattleEnterAction = null;
        battleEnter?.Invoke();
    }

    bool Succeeded(int errorCode, string? success)
    {
        if (errorCode == RoomCode.Accepted)
        {
            if (success is not null)
                Debug.Log(success);
            return true;
        }
        Refused(string.Format("raid network errCode : {0}", errorCode));
        return false;
    }

    /// <summary>The room refused: the message leads back to raid mode, and the session comes back a minute later.</summary>
    void Refused(string message)
    {
        CommonPopupScene.OnClickOK = () => SceneLoader.LoadLevel("RaidMode");
        CommonPopupScene.DisplaySingleMessagePopup(message);
        Disconnect(true);
    }
}
