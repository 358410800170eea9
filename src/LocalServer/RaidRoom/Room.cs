using Quillane.LocalServer.Raid;

namespace Quillane.LocalServer.RaidRoom;

/// <summary>
/// The room of one shared boss: who is in it, the simulated players who fight beside them, and the one order in which
/// hits change the boss and are told to everybody.
/// </summary>
sealed class Room(RaidRoomServer server, ulong raidUid, int channel)
{
    /// <summary>How many simulated players enter each room.</summary>
    const int SimulatedPlayers = 3;

    const int FirstEntryMs = 1500;
    const int ShortestPauseMs = 2500;
    const int LongestPauseMs = 5000;

    /// <summary>A simulated hit takes between these thousandths of the boss's full health.</summary>
    const int WeakestHit = 8;
    const int StrongestHit = 22;

    /// <summary>Held for who is in the room, and for what is told to them.</summary>
    readonly Lock gate = new();

    /// <summary>Held across the changes of the boss and what they tell, one after another, waited for without a thread.</summary>
    readonly SemaphoreSlim order = new(1, 1);

    readonly List<RaidRoomSession> members = [];
    readonly List<(CrushFighter Fighter, long NextHitAt)> simulated = [];
    long enterAt;
    bool entered;
    bool announced;

    public ulong RaidUid => raidUid;
    public int Channel => channel;

    public bool IsEmpty
    {
        get
        {
            lock (gate)
                return members.Count == 0;
        }
    }

    /// <summary>Puts the session in the room, once, and tells the others, unless there is no notice to tell.</summary>
    public void Join(RaidRoomSession session, byte[]? notice)
    {
        lock (gate)
        {
            if (members.Contains(session))
                return;
            if (members.Count == 0 && !entered)
                enterAt = NowMs() + FirstEntryMs;
            if (notice is not null)
                Send(notice, except: session);
            members.Add(session);
        }
    }

    public void Leave(RaidRoomSession session, byte[]? notice)
    {
        lock (gate)
        {
            if (members.Remove(session) && notice is not null)
                Send(notice, except: session);
        }
    }

    public void Tell(byte[] message, RaidRoomSession? except = null)
    {
        lock (gate)
            Send(message, except);
    }

    /// <summary>
    /// Lowers the boss by a hit of the player, at most to 0, and tells everybody in the room, the hitter too; the hit
    /// that fells the boss also ends the battle for all, and counts only the health that was left. Only a battle begun
    /// on the boss and still open hits it, and only with what that battle could deal: any other hit is refused and counts
    /// nothing, as is one once the boss is over.
    /// </summary>
    /// <param name="from">The hitter's connection, which always hears its own hit; the others only as far as the
    /// hitter's pace allows.</param>
    public async Task<(int Code, RaidBattleDamageResponseT? Hit)> Hit(
        RaidRoomSession from,
        CrushFighter hitter,
        int damageHp,
        int damageCp
    )
    {
        await order.WaitAsync();
        try
        {
            return await HitInOrder(hitter, Math.Max(0, damageHp), Math.Max(0, damageCp), from);
        }
        finally
        {
            order.Release();
        }
    }

    /// <summary>False once nobody is left in the room, which may then be forgotten.</summary>
    /// <param name="now">The game's time at which the rooms are looked at.</param>
    public async Task<bool> Tick(DateTimeOffset now)
    {
        await order.WaitAsync();
        try
        {
            if (IsEmpty)
                return false;
            var boss = await server.Change(state =>
            {
                state.Settle(now);
                return state.Bosses.Find(boss => boss.Uid == raidUid) is { } found
                    ? (found.IsOver, found.FelledBy, found.HpFull)
                    : ((bool, ulong, int)?)null;
            });
            if (boss is not var (isOver, felledBy, hpFull))
                return false;
            if (isOver)
            {
                Announce(felledBy);
                return true;
            }
            var tick = now.ToUnixTimeMilliseconds();
            bool entering;
            lock (gate)
            {
                entering = !entered && tick >= enterAt && server.SimulatesPlayers;
                entered |= entering;
            }
            if (entering)
                await EnterSimulated(tick);
            for (var i = 0; i < simulated.Count; i++)
            {
                if (simulated[i].NextHitAt > tick)
                    continue;
                var hit = hpFull * server.Roll(WeakestHit, StrongestHit + 1) / 1000;
                simulated[i] = (simulated[i].Fighter, tick + server.Roll(ShortestPauseMs, LongestPauseMs));
                if ((await HitInOrder(simulated[i].Fighter, Math.Max(1, hit), 0, from: null)).Hit is null)
                    break;
            }
            return true;
        }
        finally
        {
            order.Release();
        }
    }

    /// <summary>Milliseconds on the game's clock, which the simulated players follow, not the wall's.</summary>
    long NowMs() => server.Now.ToUnixTimeMilliseconds();

    /// <summary>The simulated players of the boss come back; new ones fill the room up to three.</summary>
    async Task EnterSimulated(long tick)
    {
        var entering = await server.Change(state =>
        {
            if (state.Bosses.Find(boss => boss.Uid == raidUid) is not { } boss)
                return [];
            List<CrushFighter> chosen = [.. boss.Fighters.Where(fighter => fighter.IsSimulated).Take(SimulatedPlayers)];
            for (var tries = 0; chosen.Count < SimulatedPlayers && tries < 3 * CrushRules.SimulatedCount; tries++)
            {
                var fighter = CrushRules.Simulated(server.Roll(0, CrushRules.SimulatedCount), server.Tables);
                if (
                    chosen.Exists(other => other.UserId == fighter.UserId) || boss.FighterOf(fighter.UserId) is not null
                )
                    continue;
                if (boss.Fighters.Count >= CrushRules.ParticipationMax)
                    break;
                boss.Fighters.Add(fighter);
                chosen.Add(fighter);
            }
            return chosen.Select(fighter => (fighter.UserId, fighter.Name, fighter.Damage)).ToList();
        });
        foreach (var (userId, name, damage) in entering)
        {
            simulated.Add(
                (
                    new CrushFighter
                    {
                        UserId = userId,
                        Name = name,
                        IsSimulated = true,
                    },
                    tick + server.Roll(ShortestPauseMs / 2, LongestPauseMs)
                )
            );
            Send(RoomMessages.EnterNotice(raidUid, channel, userId, name, damage), except: null);
        }
    }

    /// <param name="from">
    /// The connection of a player's hit, which needs an open battle; none for a simulated player's, which needs none.
    /// </param>
    async Task<(int Code, RaidBattleDamageResponseT? Hit)> HitInOrder(
        CrushFighter hitter,
        int damageHp,
        int damageCp,
        RaidRoomSession? from
    )
    {
        var fromBattle = from is not null;
        ulong? over = null;
        var refused = false;
        string? beyond = null;
        var hit = await server.Change(state =>
        {
            state.Settle(server.Now);
            if (state.Bosses.Find(boss => boss.Uid == raidUid) is not { } boss)
                return null;
            if (boss.IsOver)
            {
                over = boss.FelledBy;
                return null;
            }
            var fighter = boss.FighterOf(hitter.UserId);
            var now = server.Now;
            if (fromBattle && (fighter is null || !fighter.IsFighting(now)))
            {
                refused = true;
                return null;
            }
            if (fighter is null)
                boss.Fighters.Add(fighter = hitter.Copy());
            var (hp, cp) = (Math.Min(damageHp, boss.HpRemain), Math.Min(damageCp, boss.CpRemain));
            var bound = fighter.HpBound(boss);
            if (fromBattle && (damageHp > bound || damageCp > fighter.CostumeBound || !fighter.Draw(boss, hp, cp, now)))
            {
                beyond =
                    $"A raid hit of {damageHp} (costume {damageCp}) by player {hitter.UserId} on boss {boss.Uid} was "
                    + $"refused: one hit of the battle counts at most {bound} (costume {fighter.CostumeBound}), and the "
                    + $"battle, which has counted {fighter.BattleDamage} in {(now - fighter.BattleBegunAt!.Value).TotalSeconds:0}"
                    + $" s, at most {fighter.HealthAllowance(boss, now)} now.";
                refused = true;
                return null;
            }
            (boss.HpRemain, boss.CpRemain) = (boss.HpRemain - hp, boss.CpRemain - cp);
            // A fighter's damage is health taken, which the ranking measures against the boss's full health.
            fighter.Damage += hp;
            if (boss.HpRemain == 0)
                (boss.End, boss.FelledBy) = (CrushEnd.Felled, hitter.UserId);
            return new RaidBattleDamageResponseT
            {
                DamageAll = hp + cp,
                DamageHp = hp,
                DamageCp = cp,
                RaidUID = boss.Uid,
                DovuID = boss.DovuId,
                DovuRemainHp = boss.HpRemain,
                DovuRemainCp = boss.CpRemain,
            };
        });
        // A hit that comes after the boss's time has run out, before the tick has seen it, tells the end first: the
        // refusal of the hit must not be all that the room hears of it.
        if (over is { } felledBy)
            Announce(felledBy);
        if (beyond is not null)
            server.Refused(hitter.UserId, beyond);
        var code =
            refused ? RoomCode.Refused
            : hit is null ? RoomCode.Over
            : RoomCode.Accepted;
        if (hit is null)
            return (code, null);
        var notice = RoomMessages.HitNotice(hitter.UserId, channel, hit);
        if (from is null || server.MayTell(hitter.UserId))
            Send(notice, except: null, own: from);
        else
            from.Send(notice);
        if (hit.DovuRemainHp == 0)
            Announce(hitter.UserId);
        return (code, hit);
    }

    /// <summary>Tells everybody once that the boss is over: whose hit felled it, or 0 when its time ran out.</summary>
    void Announce(ulong felledBy)
    {
        if (announced)
            return;
        announced = true;
        Send(RoomMessages.EndNotice(felledBy, raidUid, channel), except: null, always: true);
    }

    /// <summary>
    /// Tells the members but <paramref name="except"/>: the boss's end everybody, and any other notice each member as
    /// far as its pace of hearing allows, so that however many hit or enter at once no game's queue of messages
    /// overflows and drops its link; <paramref name="own"/> always, whose own hit it tells.
    /// </summary>
    void Send(byte[] message, RaidRoomSession? except, RaidRoomSession? own = null, bool always = false)
    {
        lock (gate)
            foreach (var member in members)
                if (member != except && (always || member == own || member.Hears()))
                    member.Send(message);
    }
}
