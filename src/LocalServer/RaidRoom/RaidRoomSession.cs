using Quillane.LocalServer.Hosting;
using Quillane.LocalServer.Raid;
using static Quillane.LocalServer.RaidRoom.RoomMessages;
using static Quillane.Protocol.RoomCode;

namespace Quillane.LocalServer.RaidRoom;

/// <summary>
/// The rules of one raid room connection. After a login with the player's own session token, every message is taken
/// as that player's, whatever user id it names.
/// </summary>
sealed class RaidRoomSession(RaidRoomServer server, FrameConnection connection)
{
    CrushFighter? player;

    /// <summary>The session token of the accepted login.</summary>
    string? token;

    Room? room;

    /// <summary>The boss whose battle this connection has entered; a hit is taken only in that battle's room.</summary>
    ulong entered;

    readonly Allowance heard = new(server.Limits.RaidRoom.Heard, server.Clock);

    public void Send(byte[] message) => connection.Send(message);

    /// <summary>Takes one of the others' notices that this connection may be sent now, or none past its pace.</summary>
    public bool Hears() => heard.TryTake();

    /// <summary>Whether the connection logged in as the player with a session that a later sign-in has ended.</summary>
    public bool HasEnded(ulong userId) =>
        player is { } who && who.UserId == userId && (token is null || server.OwnerOf(token) != userId);

    /// <summary>
    /// Gives false for a message that cannot be read. One of another kind is passed over. Each message waits for its
    /// turn among its player's before it is handled, and its transactions for one of everybody's in front of the
    /// workers once they hold what they need, without a thread.
    /// </summary>
    public async ValueTask<bool> Receive(byte[] message)
    {
        if (Wire.Unpack<PacketBaseRequestT>(message)?.Packet is not { } packet)
            return false;
        return await Answer((PacketDefine)packet.PID, message);
    }

    async Task<bool> Answer(PacketDefine id, byte[] message)
    {
        // A login is the player's whose token it carries, so that nobody else's token makes the player wait. Come
        // whole, it waits on the server, however long the player's crowd of logins in front of it takes.
        if (id == PacketDefine.RaidLoginRequest)
            server.Door.LoginComes(connection);
        using var turn = await server.Turn(
            id == PacketDefine.RaidLoginRequest
                ? server.OwnerOf(Wire.Unpack<RaidLoginRequestT>(message)?.UserToken)
                : player?.UserId ?? 0,
            connection.Closed
        );
        // A login is under way, and holds its connection open, once it holds its turn: one that waits is as idle as
        // one not yet come, so that a crowd of logins of one token, or of tokens that no player holds, waiting
        // behind their few turns, holds no more of the budget than connections that send nothing. One closed meanwhile
        // leaves the line at once.
        if (id == PacketDefine.RaidLoginRequest)
            server.Door.LoginBegins(connection);
        return await (
            id switch
            {
                PacketDefine.RaidLoginRequest => Handle(Read<RaidLoginRequestT>(message), LogIn),
                PacketDefine.RaidCreateRequest => Handle(Read<RaidCreateRequestT>(message), Create),
                PacketDefine.RaidJoinRequest => Handle(Read<RaidJoinRequestT>(message), Join),
                PacketDefine.RaidLeaveRequest => Handle(Read<RaidLeaveRequestT>(message), Leave),
                PacketDefine.RaidBattleEnterRequest => Handle(Read<RaidBattleEnterRequestT>(message), Enter),
                PacketDefine.RaidBattleEncounterRequest => Handle(
                    Read<RaidBattleEncounterRequestT>(message),
                    Encounter
                ),
                PacketDefine.RaidBattleDamageRequest => Handle(Read<RaidBattleDamageRequestT>(message), Damage),
                PacketDefine.RaidBattleBeginRequest => Handle(Read<RaidBattleBeginRequestT>(message), Begin),
                PacketDefine.RaidBattleEndRequest => Handle(Read<RaidBattleEndRequestT>(message), EndBattle),
                _ => Task.FromResult(true),
            }
        );
    }

    /// <summary>The connection has ended: the player is no longer in the room.</summary>
    public void Leave()
    {
        if (player is { } who)
            room?.Leave(this, server.MayTell(who.UserId) ? LeaveNotice(who.UserId) : null);
        (room, entered) = (null, 0);
    }

    static TRequest? Read<TRequest>(byte[] message)
        where TRequest : class, IMessage<TRequest> => Wire.Unpack<TRequest>(message);

    /// <summary>What the message changed of the shared bosses, a hit above all, has been stored before its answer.</summary>
    async Task<bool> Handle<TRequest, TReply>(TRequest? request, Func<TRequest, Task<TReply>> rule)
        where TRequest : class
        where TReply : IMessage
    {
        if (request is null)
            return false;
        var reply = await rule(request);
        if (Code(reply) != Accepted)
            connection.Refuses();
        connection.Send(Wire.Pack(reply));
        return true;
    }

    static int Code(IMessage reply) =>
        reply switch
        {
            RaidLoginResponseT login => login.ErrCode,
            RaidCreateResponseT create => create.ErrCode,
            RaidJoinResponseT join => join.ErrCode,
            RaidLeaveResponseT leave => leave.ErrCode,
            RaidBattleEnterResponseT enter => enter.ErrCode,
            RaidBattleEncounterResponseT encounter => encounter.ErrorCode,
            RaidBattleDamageResponseT damage => damage.ErrCode,
            RaidBattleBeginResponseT begin => begin.ErrCode,
            RaidBattleEndResponseT end => end.ErrCode,
            _ => Accepted,
        };

    /// <summary>The same for a rule that changes nothing.</summary>
    Task<bool> Handle<TRequest, TReply>(TRequest? request, Func<TRequest, TReply> rule)
        where TRequest : class
        where TReply : IMessage => Handle(request, (TRequest given) => Task.FromResult(rule(given)));

    async Task<RaidLoginResponseT> LogIn(RaidLoginRequestT request)
    {
        connection.LogsIn();
        var who = await server.Identify(request.UserUID, request.UserToken);
        if (!server.Door.LoginEnds(connection, who?.UserId))
            who = null;
        if (who is not null && player is not null && who.UserId != player.UserId)
            Leave();
        if (who is not null)
            (player, token) = (who, request.UserToken);
        return new() { Packet = Head(PacketDefine.RaidLoginResponse), ErrCode = who is null ? Refused : Accepted };
    }

    /// <summary>Only the finder makes the room of a boss, which opens it to everybody else.</summary>
    async Task<RaidCreateResponseT> Create(RaidCreateRequestT request)
    {
        var code = Refused;
        if (player is { } who)
            code = await server.Change(state =>
            {
                state.Settle(server.Now);
                var boss = state.Bosses.Find(boss => boss.Uid == request.RaidUID);
                if (boss is null || boss.Channel != request.ChannelID || boss.FinderId != who.UserId)
                    return NoRoom;
                if (boss.IsOver)
                    return Over;
                boss.RoomMade = true;
                return Accepted;
            });
        return new()
        {
            Packet = Head(PacketDefine.RaidCreateResponse),
            ErrCode = code,
            UserUID = player?.UserId ?? 0,
            RaidUID = request.RaidUID,
            ChannelID = request.ChannelID,
        };
    }

    /// <summary>Joining again is allowed; joining another boss leaves the room of the first.</summary>
    async Task<RaidJoinResponseT> Join(RaidJoinRequestT request)
    {
        var code = Refused;
        if (player is { } who)
        {
            var damage = 0;
            code = await server.Change(state =>
            {
                state.Settle(server.Now);
                var boss = state.Bosses.Find(boss => boss.Uid == request.RaidUID);
                if (
                    boss is null
                    || boss.Channel != request.ChannelID
                    || !(boss.RoomMade || boss.FinderId == who.UserId)
                )
                    return NoRoom;
                if (boss.IsOver)
                    return Over;
                var fighter = boss.FighterOf(who.UserId);
                if (fighter is null)
                {
                    if (boss.Fighters.Count >= CrushRules.ParticipationMax)
                        return NoRoom;
                    boss.Fighters.Add(fighter = who.Copy());
                }
                damage = fighter.Damage;
                return Accepted;
            });
            if (code == Accepted)
            {
                if (room is { } before && before.RaidUid != request.RaidUID)
                    Leave();
                room = server.Join(
                    request.RaidUID,
                    request.ChannelID,
                    this,
                    server.MayTell(who.UserId) ? JoinNotice(who.UserId, who.Name, damage) : null
                );
            }
        }
        return new()
        {
            Packet = Head(PacketDefine.RaidJoinResponse),
            ErrCode = code,
            UserUID = player?.UserId ?? 0,
            ChannelID = request.ChannelID,
        };
    }

    /// <summary>The client's end of a battle: the player's battle on the boss is over, and its room is left.</summary>
    async Task<RaidLeaveResponseT> Leave(RaidLeaveRequestT request)
    {
        var left = room;
        await EndOpenBattle();
        Leave();
        return new()
        {
            Packet = Head(PacketDefine.RaidLeaveResponse),
            ErrCode = player is null || left is null ? Refused : Accepted,
            UserUID = player?.UserId ?? 0,
            RaidUID = left?.RaidUid ?? 0,
            ChannelID = left?.Channel ?? 0,
        };
    }

    /// <summary>Hands over the boss as it stands and everybody who has fought it, and tells the room.</summary>
    async Task<RaidBattleEnterResponseT> Enter(RaidBattleEnterRequestT request)
    {
        RaidBattleEnterResponseT reply = new()
        {
            Packet = Head(PacketDefine.RaidBattleEnterResponse),
            ErrCode = Refused,
        };
        if (player is not { } who || room is not { } current)
            return reply;
        var name = who.Name;
        var damage = 0;
        reply.ErrCode = await server.Change(state =>
        {
            state.Settle(server.Now);
            if (state.Bosses.Find(boss => boss.Uid == current.RaidUid) is not { } boss)
                return NoRoom;
            if (boss.IsOver)
                return Over;
            (reply.DovuID, reply.DovuRemainHp, reply.DovuRemainCp) = (boss.DovuId, boss.HpRemain, boss.CpRemain);
            reply.Players =
            [
                .. boss
                    .Fighters.OrderByDescending(fighter => fighter.UserId == who.UserId)
                    .ThenByDescending(fighter => fighter.Damage)
                    .Select(fighter => new RaidPlayerT
                    {
                        UserUID = fighter.UserId,
                        UserName = fighter.Name,
                        UserAttackDemage = fighter.Damage,
                    }),
            ];
            damage = boss.FighterOf(who.UserId)?.Damage ?? 0;
            return Accepted;
        });
        (reply.UserUID, reply.ChannelID) = (who.UserId, current.Channel);
        if (reply.ErrCode != Accepted)
            return reply;
        entered = current.RaidUid;
        // A full room does not fit one frame: the player and the strongest are told, the rest come with their hits.
        while (reply.Players.Count > 1 && !FrameConnection.Fits(Wire.Pack(reply)))
            reply.Players.RemoveAt(reply.Players.Count - 1);
        if (server.MayTell(who.UserId))
            current.Tell(EnterNotice(current.RaidUid, current.Channel, who.UserId, name, damage), except: this);
        return reply;
    }

    RaidBattleEncounterResponseT Encounter(RaidBattleEncounterRequestT request) =>
        new()
        {
            Packet = Head(PacketDefine.RaidBattleEncounterResponse),
            ErrorCode = player is null || room is null ? Refused : Accepted,
            UserUID = player?.UserId ?? 0,
            ChannelID = room?.Channel ?? 0,
            RaidUID = room?.RaidUid ?? 0,
        };

    /// <summary>
    /// The hit counts for the player who logged in, in the room joined, whatever the request names, once this
    /// connection has entered the battle of a begun battle that is still open.
    /// </summary>
    async Task<RaidBattleDamageResponseT> Damage(RaidBattleDamageRequestT request)
    {
        var (code, hit) =
            player is { } who && room is { } current && entered == current.RaidUid
                ? await current.Hit(this, who, request.DamageHp, request.DamageCp)
                : (Refused, null);
        if (hit is null)
            return new() { Packet = Head(PacketDefine.RaidBattleDamageResponse), ErrCode = code };
        hit.Packet = Head(PacketDefine.RaidBattleDamageResponse);
        hit.ErrCode = Accepted;
        return hit;
    }

    RaidBattleBeginResponseT Begin(RaidBattleBeginRequestT request) =>
        new()
        {
            Packet = Head(PacketDefine.RaidBattleBeginResponse),
            ErrCode = player is null || room is null ? Refused : Accepted,
            UserUID = player?.UserId ?? 0,
            ChannelID = room?.Channel ?? 0,
        };

    async Task<RaidBattleEndResponseT> EndBattle(RaidBattleEndRequestT request)
    {
        await EndOpenBattle();
        return new()
        {
            Packet = Head(PacketDefine.RaidBattleEndResponse),
            ErrCode = player is null || room is null ? Refused : Accepted,
            UserUID = player?.UserId ?? 0,
            ChannelID = room?.Channel ?? 0,
        };
    }

    /// <summary>The player's battle on the boss of the room has ended: no later hit of it counts.</summary>
    async Task EndOpenBattle()
    {
        if (player is not { } who || room is not { } current)
            return;
        entered = 0;
        await server.Change(state =>
        {
            if (state.Bosses.Find(boss => boss.Uid == current.RaidUid)?.FighterOf(who.UserId) is { } fighter)
                fighter.Fighting = false;
            return 0;
        });
    }
}
