using System.Net.Sockets;
using Microsoft.Data.Sqlite;
using Quillane.LocalServer.Characters;
using Quillane.LocalServer.Decks;
using Quillane.LocalServer.Hosting;
using Quillane.LocalServer.Prepared;
using Quillane.LocalServer.Raid;

namespace Quillane.LocalServer.Tests;

public class CrushTests : ServerTest
{
    static PacketBaseT Head(PacketDefine id) => new() { PID = (short)id };

    readonly Caller caller;

    public CrushTests()
    {
        caller = SignedIn(PreparedAccount.Veteran);
        Server.World.RaidRoom.SimulatesPlayers = false;
    }

    List<RaidCrushInfoT> List(Caller who) => who.Ask<RaidCrushListupResponseT>(new RaidCrushListupRequestT()).Raids;

    RaidCrushInfoT Found(Caller who)
    {
        Arrange(who, player => player.Account.Raid.CrushGauge = CrushRules.AppearValue);
        return Assert.Single(who.Ask<RaidCrushCreateResponseT>(new RaidCrushCreateRequestT()).Raids);
    }

    static RaidLoginRequestT Login(ulong userId, string? token) =>
        new()
        {
            Packet = Head(PacketDefine.RaidLoginRequest),
            UserUID = userId,
            UserToken = token,
        };

    static RaidJoinRequestT Join(RaidCrushInfoT boss, ulong userId = 0) =>
        new()
        {
            Packet = Head(PacketDefine.RaidJoinRequest),
            UserUID = userId,
            RaidUID = boss.RaidUID,
            ChannelID = boss.ChannelID,
        };

    static RaidBattleDamageRequestT Hit(int hp, int cp = 0, ulong userId = 0) =>
        new()
        {
            Packet = Head(PacketDefine.RaidBattleDamageRequest),
            UserUID = userId,
            DamageHp = hp,
            DamageCp = cp,
        };

    static RaidBattleEnterRequestT Enter() => new() { Packet = Head(PacketDefine.RaidBattleEnterRequest) };

    /// <summary>
    /// Begins a battle of the player on the boss, as the formation does, with a team of one heroine in each raid deck,
    /// or with the strongest teams that the player's heroines make.
    /// </summary>
    static RaidCrushBeginResponseT Begin(Caller who, RaidCrushInfoT boss, bool strongest = false) =>
        who.Ask<RaidCrushBeginResponseT>(BeginRequest(who, boss, strongest));

    /// <summary>The begin of a battle on the boss, its two raid decks saved first.</summary>
    static RaidCrushBeginRequestT BeginRequest(Caller who, RaidCrushInfoT boss, bool strongest = false)
    {
        var account = who.Account;
        var heroines = account
            .Characters.Where(heroine => Rows.Get<CharacterData>(heroine.DatasetId).CanFight())
            .OrderByDescending(heroine => strongest ? heroine.Level * 10 + heroine.Grade : 0)
            .DistinctBy(heroine => Rows.Get<CharacterData>(heroine.DatasetId).VersionCharIndex)
            .Take(strongest ? 10 : 2)
            .ToList();
        // The heroines go to the two decks in turn, the first and the strongest leading each.
        var teams = Enumerable
            .Range(0, 2)
            .Select(i => heroines.Where((_, n) => n % 2 == i).Select(heroine => heroine.CharId).ToList())
            .ToList();
        var decks = account.BattleDecks.Where(deck => deck.DeckType == DeckType.Raid).Take(2).ToList();
        who.Ask<BattleDeckSaveResponseT>(
            new BattleDeckSaveRequestT
            {
                Decks =
                [
                    .. decks.Select(
                        (deck, i) =>
                            new BattleDeckT
                            {
                                DeckUID = deck.DeckUID,
                                DeckType = DeckType.Raid,
                                CharId1 = teams[i][0],
                                CharId2 = teams[i].ElementAtOrDefault(1),
                                CharId3 = teams[i].ElementAtOrDefault(2),
                                CharId4 = teams[i].ElementAtOrDefault(3),
                                CharId5 = teams[i].ElementAtOrDefault(4),
                                DeckLeaderUID = teams[i][0],
                            }
                    ),
                ],
            }
        );
        return new()
        {
            RaidUID = boss.RaidUID,
            RaidID = boss.RaidID,
            RaidDeckUID1 = decks[0].DeckUID,
            RaidDeckUID2 = decks[1].DeckUID,
        };
    }

    /// <summary>
    /// A connection of the player, logged in and in the boss's room, which the finder has made, that has entered the
    /// battle of a battle begun on the boss (here, or before when <paramref name="begin"/> is false).
    /// </summary>
    FramePeer InRoom(Caller who, RaidCrushInfoT boss, bool begin = true, bool strongest = false)
    {
        var peer = Joined(who, boss);
        if (begin)
            Begin(who, boss, strongest);
        Assert.Equal(0, peer.Ask<RaidBattleEnterResponseT>(Enter()).ErrCode);
        return peer;
    }

    /// <summary>A connection of the player, logged in and in the boss's room, which the finder has made.</summary>
    static FramePeer Joined(Caller who, RaidCrushInfoT boss)
    {
        var peer = new FramePeer(boss.RaidPort);
        Assert.Equal(0, peer.Ask<RaidLoginResponseT>(Login(who.UserId, who.Token)).ErrCode);
        if (boss.OwnerUID == who.UserId)
            Assert.Equal(
                0,
                peer.Ask<RaidCreateResponseT>(
                    new RaidCreateRequestT
                    {
                        Packet = Head(PacketDefine.RaidCreateRequest),
                        RaidUID = boss.RaidUID,
                        ChannelID = boss.ChannelID,
                    }
                ).ErrCode
            );
        Assert.Equal(0, peer.Ask<RaidJoinResponseT>(Join(boss)).ErrCode);
        return peer;
    }

    /// <summary>
    /// The simulated finders' bosses are drawn from dice of their own, not from those of the player who lists them
    /// first: with a seed, every player meets the same bosses and the same rolls in whatever order they come.
    /// </summary>
    [Fact]
    public void Simulated_bosses_and_the_players_rolls_are_the_same_whoever_lists_first()
    {
        string Played(bool firstListsFirst)
        {
            Restart(Options with { DicePerAccount = true });
            var (first, second) = (SignedIn(PreparedAccount.Veteran), SignedIn(PreparedAccount.Veteran));
            foreach (var who in firstListsFirst ? new[] { first, second } : [second, first])
                List(who);
            return string.Join(
                ' ',
                List(first).Select(boss => $"{boss.RaidUID}:{boss.OwnerName}:{boss.RaidID}:{boss.RemainSecond}")
            );
        }

        Assert.Equal(Played(firstListsFirst: true), Played(firstListsFirst: false));
    }

    [Fact]
    public void Story_wins_fill_the_gauge_until_a_boss_is_found_and_made_with_its_finder()
    {
        var deck = caller.Account.BattleDecks[0].DeckUID;
        var stage = Rows.Setting("init_openstage");
        int Win()
        {
            caller.Tell(new BeginBattleRequestT { StageId = stage, BattleDeckUID = deck });
            return caller
                .Ask<BattleRewardResponseT>(new BattleRewardRequestT { StageId = stage, BattlePoint = 3 })
                .RaidDovuAppear;
        }
        caller.Refused(ErrorKey.NotEarned, new RaidCrushCreateRequestT());

        var share = Rows.Get<RaidOccurData>((int)BattleMode.MainStory).OccurValue;
        Assert.Equal(share, Win());
        Assert.Equal(2 * share, Win());
        while (Win() < 100) { }
        Assert.Equal(100, Win());
        var raider = SignedIn(PreparedAccount.Raider);
        Arrange(raider, player => Assert.Equal(100 - share, player.Account.Raid.CrushGauge));

        var boss = Assert.Single(caller.Ask<RaidCrushCreateResponseT>(new RaidCrushCreateRequestT()).Raids);
        var raid = Rows.Get<RaidMainData>(boss.RaidID);
        var name = "";
        Arrange(caller, player => name = player.Account.Name);
        Assert.Equal(
            (1, caller.UserId, name, RaidState.RaidCreated, raid.ChallengeTime),
            (raid.Mode, boss.OwnerUID, boss.OwnerName, boss.RaidState, boss.RemainSecond)
        );
        Assert.Equal(
            (boss.DovuHpFull, 1, caller.UserId, raid.ChallengeCount),
            (boss.DovuHpRemain, boss.Users, boss.PlayerUID, boss.PlayerBattles)
        );
        Assert.Equal(Server.World.RaidRoom.Port, boss.RaidPort);
        caller.Refused(ErrorKey.NotEarned, new RaidCrushCreateRequestT());
        Assert.Equal(share, Win());
    }

    [Fact]
    public void The_list_holds_the_players_boss_beside_running_bosses_of_simulated_finders()
    {
        Assert.Equal(0, caller.Ask<WaitCountersResponseT>(new WaitCountersRequestT()).WaitRaidCrashes);
        var boss = Found(caller);

        var list = List(caller);

        Assert.Equal(boss.RaidUID, list[0].RaidUID);
        var others = list.Skip(1).ToList();
        Assert.NotEmpty(others);
        Assert.All(others, other => Assert.StartsWith("Bot ", other.OwnerName));
        Assert.All(others, other => Assert.Equal(RaidState.RaidAccepted, other.RaidState));
        Assert.All(others, other => Assert.InRange(other.DovuHpRemain, 1, other.DovuHpFull - 1));
        Assert.Equal(1, caller.Ask<WaitCountersResponseT>(new WaitCountersRequestT()).WaitRaidCrashes);
        // Another player sees the boss only once its finder has made its room.
        var stranger = SignedIn(PreparedAccount.Veteran);
        Assert.DoesNotContain(List(stranger), other => other.RaidUID == boss.RaidUID);
        using (InRoom(caller, boss))
            Assert.Contains(List(stranger), other => other.RaidUID == boss.RaidUID);
        Assert.Equal(
            CrushRules.Season(Clock.Now).Count,
            caller.Ask<RaidCrushListupResponseT>(new RaidCrushListupRequestT()).SeasonCount
        );
    }

    [Fact]
    public async Task The_counters_look_at_the_bosses_without_waiting_for_a_request_that_holds_them()
    {
        var boss = Found(caller);
        var bosses = Server.World.Crush;
        int Counted() => caller.Ask<WaitCountersResponseT>(new WaitCountersRequestT()).WaitRaidCrashes;

        bosses.Gate.Wait();
        try
        {
            var counted = Task.Run(Counted);
            Assert.Same(counted, await Task.WhenAny(counted, Task.Delay(TimeSpan.FromSeconds(20))));
            Assert.Equal(1, await counted);
        }
        finally
        {
            bosses.Gate.Release();
        }
        // A boss whose time ran out is ended by the count, which then takes the bosses; its finder's reward waits.
        Clock.Now = Clock.Now.AddSeconds(boss.RemainSecond + 1);
        Assert.Equal(1, Counted());
        Assert.True(bosses.Change(state => state.Bosses.Single(kept => kept.Uid == boss.RaidUID).IsOver));
    }

    /// <summary>A boss kept from an older edition of the game, whose raid the tables have since dropped.</summary>
    [Fact]
    public void A_boss_whose_raid_the_tables_no_longer_hold_is_neither_listed_nor_counted_nor_begun()
    {
        var boss = Found(caller);
        Server.World.Transact(
            token: null,
            _ => Server.World.Crush.Change(state => state.Bosses.Single(kept => kept.Uid == boss.RaidUID).RaidId = 99)
        );

        var listed = List(caller);

        Assert.NotEmpty(listed);
        Assert.DoesNotContain(listed, other => other.RaidUID == boss.RaidUID);
        Assert.Equal(0, caller.Ask<WaitCountersResponseT>(new WaitCountersRequestT()).WaitRaidCrashes);
        boss.RaidID = 99;
        caller.Refused(ErrorKey.NotAvailable, BeginRequest(caller, boss));
    }

    [Theory]
    [InlineData(false, "")]
    [InlineData(false, "not a session")]
    [InlineData(true, null)]
    public void A_login_without_the_players_own_session_is_refused(bool othersToken, string? token)
    {
        var boss = Found(caller);
        var other = SignedIn();
        using var peer = new FramePeer(boss.RaidPort);

        var login = peer.Ask<RaidLoginResponseT>(Login(caller.UserId, othersToken ? other.Token : token));

        Assert.Equal(1, login.ErrCode);
        Assert.Equal(1, peer.Ask<RaidJoinResponseT>(Join(boss, caller.UserId)).ErrCode);
        Assert.Equal(1, peer.Ask<RaidBattleDamageResponseT>(Hit(100, userId: caller.UserId)).ErrCode);
        Assert.Equal(boss.DovuHpFull, List(caller)[0].DovuHpRemain);
    }

    /// <summary>
    /// The sign-in that ends a session closes its raid room connection, whose login no later frame checks again: it
    /// hears nothing more of its room, and the room goes on for the others.
    /// </summary>
    [Fact]
    public void The_sign_in_that_ends_a_session_closes_its_raid_room_connection()
    {
        var account = Server.Prepare(PreparedAccount.Veteran);
        var (older, newer) = (Stranger(), Stranger());
        older.Link(account.GuestToken);
        var boss = Found(older);
        var ally = SignedIn(PreparedAccount.Veteran);
        using var ended = InRoom(older, boss);
        using var other = InRoom(ally, boss);

        newer.Link(account.GuestToken);
        other.Send(Hit(100));

        Assert.Equal(boss.DovuHpFull - 100, other.Read<RaidBattleDamageBroadcastT>().RemainHp);
        Assert.ThrowsAny<IOException>(() => ended.Read<RaidBattleDamageBroadcastT>());
        using var again = new FramePeer(boss.RaidPort);
        Assert.Equal(1, again.Ask<RaidLoginResponseT>(Login(older.UserId, older.Token)).ErrCode);
        using var newest = new FramePeer(boss.RaidPort);
        Assert.Equal(0, newest.Ask<RaidLoginResponseT>(Login(newer.UserId, newer.Token)).ErrCode);
    }

    [Fact]
    public void A_hit_counts_for_the_sender_whatever_uid_it_names_and_reaches_everybody_in_the_room()
    {
        var boss = Found(caller);
        var ally = SignedIn(PreparedAccount.Veteran);
        using var finder = InRoom(caller, boss);
        using var other = InRoom(ally, boss);

        finder.Send(Hit(700, 30, userId: ally.UserId));

        var seen = new[] { finder, other }.Select(peer => peer.Read<RaidBattleDamageBroadcastT>()).ToList();
        Assert.All(seen, hit => Assert.Equal((caller.UserId, 700, 30), (hit.UserUID, hit.DamageHp, hit.DamageCp)));
        Assert.All(seen, hit => Assert.Equal(boss.DovuHpFull - 700, hit.RemainHp));
        Assert.Equal(boss.DovuHpFull - 700, finder.Read<RaidBattleDamageResponseT>().DovuRemainHp);
        var listed = List(caller).Single(raid => raid.RaidUID == boss.RaidUID);
        Assert.Equal((boss.DovuHpFull - 700, 700), (listed.DovuHpRemain, listed.PlayerDamage));
        Assert.Equal(0, List(ally).Single(raid => raid.RaidUID == boss.RaidUID).PlayerDamage);
        Assert.Equal(2, listed.Users);
    }

    /// <summary>Only a battle begun on the boss with "api/raid/crush/begin", entered and not yet ended hits it.</summary>
    [Theory]
    [InlineData("never begun")]
    [InlineData("begun, not entered")]
    [InlineData("after its leave")]
    [InlineData("after its end")]
    public void A_hit_without_an_open_battle_on_the_boss_is_refused_and_counts_nothing(string when)
    {
        var boss = Found(caller);
        var ally = SignedIn(PreparedAccount.Veteran);
        using var finder = InRoom(caller, boss);
        using var other = Joined(ally, boss);
        if (when != "never begun")
            Begin(ally, boss);
        if (when != "begun, not entered")
            Assert.Equal(0, other.Ask<RaidBattleEnterResponseT>(Enter()).ErrCode);
        if (when == "after its leave")
        {
            var leave = new RaidLeaveRequestT { Packet = Head(PacketDefine.RaidLeaveRequest), RaidUID = boss.RaidUID };
            Assert.Equal(0, other.Ask<RaidLeaveResponseT>(leave).ErrCode);
            Assert.Equal(0, other.Ask<RaidJoinResponseT>(Join(boss)).ErrCode);
            Assert.Equal(0, other.Ask<RaidBattleEnterResponseT>(Enter()).ErrCode);
        }
        if (when == "after its end")
            Assert.Equal(
                0,
                other
                    .Ask<RaidBattleEndResponseT>(
                        new RaidBattleEndRequestT { Packet = Head(PacketDefine.RaidBattleEndRequest) }
                    )
                    .ErrCode
            );

        Assert.Equal(1, other.Ask<RaidBattleDamageResponseT>(Hit(int.MaxValue, 50)).ErrCode);

        // The room heard nothing of it: the next hit that it tells is the finder's, on the whole boss.
        finder.Send(Hit(100));
        var heard = finder.Read<RaidBattleDamageBroadcastT>();
        Assert.Equal(
            (caller.UserId, boss.DovuHpFull - 100, boss.DovuCpFull),
            (heard.UserUID, heard.RemainHp, heard.RemainCp)
        );
        var ranking = caller
            .Ask<RaidCrushResultResponseT>(new RaidCrushResultRequestT { RaidUID = boss.RaidUID })
            .RaidResult;
        Assert.Equal(0, ranking.SingleOrDefault(row => row.UserUID == ally.UserId)?.Damage ?? 0);
        var listed = List(ally).Single(raid => raid.RaidUID == boss.RaidUID);
        Assert.Equal(
            (RaidState.RaidAccepted, boss.DovuHpFull - 100, 0),
            (listed.RaidState, listed.DovuHpRemain, listed.PlayerDamage)
        );
    }

    /// <summary>Leaves the boss only this much health, as if others had fought it, so that one hit of a battle can fell it.</summary>
    void Weaken(RaidCrushInfoT boss, int left) =>
        Server.World.Crush.Change(state => state.Bosses.Single(kept => kept.Uid == boss.RaidUID).HpRemain = left);

    CrushFighter Fighter(RaidCrushInfoT boss, ulong userId) =>
        Server.World.Crush.Change(state =>
            state.Bosses.Single(kept => kept.Uid == boss.RaidUID).FighterOf(userId)!.Copy()
        );

    /// <summary>A player who has just signed in as a guest for the first time, on a device of their own.</summary>
    Caller NewGuest()
    {
        var guest = Stranger();
        guest.Link($"device {Guid.NewGuid()}");
        return guest;
    }

    /// <summary>The most that one hit of the player's open battle counts on the boss as it stands now.</summary>
    int Bound(RaidCrushInfoT boss, ulong userId) =>
        Server.World.Crush.Change(state =>
        {
            var kept = state.Bosses.Single(kept => kept.Uid == boss.RaidUID);
            return kept.FighterOf(userId)!.HpBound(kept);
        });

    /// <summary>
    /// A hit counts only what the battle's teams could deal in one turn, with their strongest teams: one beyond it is
    /// refused, counts nothing and is told with the player, the boss and the figures, as is one on the costume beyond
    /// what the turn could take from it. A hit of the bound counts, and so does the largest that such a battle was
    /// seen to deal in one turn: a veteran's and a devoted player's first turns with a Vantorel combo tapped by hand,
    /// on a fresh boss, 12,808 and the 17,797 that the boss had left. A new guest's strongest turn leaves a fresh boss
    /// three quarters of its health; the battle as a whole counts only what its time allows.
    /// </summary>
    [Theory]
    [InlineData("a new guest", 0)]
    [InlineData(PreparedAccount.Veteran, 12_808)]
    [InlineData(PreparedAccount.Devoted, 17_797)]
    public void A_hit_beyond_what_the_battles_teams_could_deal_is_refused_told_and_counts_nothing(string who, int seen)
    {
        var refusals = new System.Collections.Concurrent.ConcurrentQueue<string>();
        Restart(Options with { ReportRefusal = refusals.Enqueue });
        Server.World.RaidRoom.SimulatesPlayers = false;
        var finder = who == "a new guest" ? NewGuest() : SignedIn(who);
        var boss = Found(finder);
        using var peer = InRoom(finder, boss, strongest: true);
        var bound = Bound(boss, finder.UserId);
        Assert.InRange(bound, Math.Max(1, seen), int.MaxValue - 1);

        Assert.Equal(1, peer.Ask<RaidBattleDamageResponseT>(Hit(int.MaxValue)).ErrCode);
        Assert.Equal(1, peer.Ask<RaidBattleDamageResponseT>(Hit(bound + 1)).ErrCode);
        Assert.Equal(1, peer.Ask<RaidBattleDamageResponseT>(Hit(0, int.MaxValue)).ErrCode);

        var told = Assert.Single(refusals, line => line.Contains($" {int.MaxValue} "));
        Assert.Contains($"player {finder.UserId}", told);
        Assert.Contains($"boss {boss.RaidUID}", told);
        Assert.Contains($"at most {bound} ", told);
        var listed = List(finder).Single(raid => raid.RaidUID == boss.RaidUID);
        Assert.Equal(
            (boss.DovuHpFull, boss.DovuCpFull, 0),
            (listed.DovuHpRemain, listed.DovuCpRemain, listed.PlayerDamage)
        );
        if (who != "a new guest")
        {
            // The turn seen counts, and a hit of the bound then counts what it has left.
            Assert.Equal(seen, peer.Ask<RaidBattleDamageResponseT>(Hit(seen)).DamageHp);
            Assert.Equal(boss.DovuHpFull - seen, peer.Ask<RaidBattleDamageResponseT>(Hit(bound)).DamageHp);
            return;
        }
        // A hit of the bound counts, once, and leaves the boss three quarters of its health; the battle has then had all
        // that a turn allows until the next turn.
        Assert.Equal(bound, peer.Ask<RaidBattleDamageResponseT>(Hit(bound)).DamageHp);
        Assert.InRange(
            List(finder).Single(raid => raid.RaidUID == boss.RaidUID).DovuHpRemain,
            boss.DovuHpFull * 3 / 4,
            boss.DovuHpFull
        );
        Assert.Equal(1, peer.Ask<RaidBattleDamageResponseT>(Hit(1)).ErrCode);
        Clock.Now += CrushBounds.ShortestTurns;
        Assert.Equal(0, peer.Ask<RaidBattleDamageResponseT>(Hit(1)).ErrCode);
        Assert.Equal(
            boss.DovuHpFull - bound - 1,
            List(finder).Single(raid => raid.RaidUID == boss.RaidUID).DovuHpRemain
        );
    }

    /// <summary>
    /// A client that sends nothing but hits beyond the bound has each refused, but the log is told only the first few
    /// of one player's and then one a while, which says how many were left untold before it: told every one, such a
    /// client wrote a line of the log for each frame, as fast as the room answered them, for as long as it went on.
    /// </summary>
    [Fact]
    public void A_flood_of_refused_hits_is_told_at_the_pace_of_the_limits_and_each_refused_all_the_same()
    {
        const int flood = 300;
        var told = Options.Limits.RaidRoom.RefusalsTold;

        using var peer = RefusedHits(flood, out var refusals, out var guest, out var boss);
        var codes = Enumerable.Range(0, flood).Select(_ => peer.Read<RaidBattleDamageResponseT>().ErrCode);

        Assert.All(codes, code => Assert.Equal(1, code));
        Assert.Equal(told.AtOnce, refusals.Count);
        Assert.All(refusals, line => Assert.Contains($"player {guest.UserId}", line));
        // Another player's refusals are his own to tell.
        var other = NewGuest();
        var his = Found(other);
        using (var second = InRoom(other, his, strongest: true))
            Assert.Equal(1, second.Ask<RaidBattleDamageResponseT>(Hit(int.MaxValue)).ErrCode);
        Assert.Contains($"player {other.UserId}", refusals.Last());

        Clock.Now += told.Every;
        Assert.Equal(1, peer.Ask<RaidBattleDamageResponseT>(Hit(int.MaxValue)).ErrCode);
        Assert.Equal(told.AtOnce + 2, refusals.Count);
        Assert.Contains($"player {guest.UserId}", refusals.Last());
        Assert.Contains($"{flood - told.AtOnce:N0} more of the player's", refusals.Last());
        var listed = List(guest).Single(raid => raid.RaidUID == boss.RaidUID);
        Assert.Equal((boss.DovuHpFull, 0), (listed.DovuHpRemain, listed.PlayerDamage));
    }

    /// <summary>
    /// The refusals left untold when a flood stops are counted in the log once the minute is over, though no later
    /// refusal comes to tell them and the player has left, and only once: before, the log never heard of them.
    /// </summary>
    [Fact]
    public void The_refused_hits_left_untold_when_a_flood_stops_are_told_once_the_minute_is_over()
    {
        const int flood = 30;
        var told = Options.Limits.RaidRoom.RefusalsTold;
        var peer = RefusedHits(flood, out var refusals, out var guest, out var boss);
        using (peer)
        {
            Assert.All(
                Enumerable.Range(0, flood),
                _ => Assert.Equal(1, peer.Read<RaidBattleDamageResponseT>().ErrCode)
            );
        }
        // Within the minute the ticker tells nothing more.
        Clock.FireTimers();
        Assert.Equal(told.AtOnce, refusals.Count);

        Clock.Now += told.Every;
        Clock.FireTimers();

        Assert.True(SpinWait.SpinUntil(() => refusals.Count > told.AtOnce, TimeSpan.FromSeconds(30)));
        Assert.Equal(told.AtOnce + 1, refusals.Count);
        Assert.Contains($"{flood - told.AtOnce:N0} more of player {guest.UserId}'s", refusals.Last());
        // What was told is not told again, by the ticker or with the player's next refusal.
        Clock.Now += told.Every;
        Clock.FireTimers();
        using var back = InRoom(guest, boss, strongest: true);
        Assert.Equal(1, back.Ask<RaidBattleDamageResponseT>(Hit(int.MaxValue)).ErrCode);
        Assert.Equal(told.AtOnce + 2, refusals.Count);
        Assert.DoesNotContain("untold", refusals.Last());
    }

    /// <summary>
    /// A new guest in the room with his strongest deck, on a server whose log of refusals the test reads and where no
    /// other player is simulated, who has sent so many hits beyond the bound; his connection is given back.
    /// </summary>
    FramePeer RefusedHits(
        int flood,
        out System.Collections.Concurrent.ConcurrentQueue<string> refusals,
        out Caller guest,
        out RaidCrushInfoT boss
    )
    {
        var log = new System.Collections.Concurrent.ConcurrentQueue<string>();
        Restart(Options with { ReportRefusal = log.Enqueue });
        Server.World.RaidRoom.SimulatesPlayers = false;
        (refusals, guest) = (log, NewGuest());
        boss = Found(guest);
        var peer = InRoom(guest, boss, strongest: true);
        for (var i = 0; i < flood; i++)
            peer.Send(Hit(int.MaxValue));
        return peer;
    }

    /// <summary>
    /// A battle counts at most one hit's bound in each shortest turn, with one turn's allowance kept over: one left
    /// idle, however long, saves up no more than that, so that hits of the bound sent back to back after it count the
    /// turn's and the one kept over, and the rest are refused, told and count nothing, until the next turn comes.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 2)]
    [InlineData(5 * 60, 2)]
    [InlineData(29 * 60, 2)]
    public void A_battle_left_idle_counts_in_a_burst_no_more_than_its_turn_and_one_kept_over(int idle, int counted)
    {
        const int burst = 7;
        var refusals = new System.Collections.Concurrent.ConcurrentQueue<string>();
        Restart(Options with { ReportRefusal = refusals.Enqueue });
        Server.World.RaidRoom.SimulatesPlayers = false;
        var guest = NewGuest();
        var boss = Found(guest);
        using var peer = InRoom(guest, boss, strongest: true);
        var bound = Bound(boss, guest.UserId);
        Assert.InRange(burst * bound, boss.DovuHpFull, int.MaxValue);

        Clock.Now += TimeSpan.FromSeconds(idle);
        for (var i = 0; i < burst; i++)
            peer.Send(Hit(bound));
        var codes = Enumerable.Range(0, burst).Select(_ => peer.Read<RaidBattleDamageResponseT>().ErrCode).ToList();

        Assert.Equal([.. Enumerable.Repeat(0, counted), .. Enumerable.Repeat(1, burst - counted)], codes);
        Assert.Equal(burst - counted, refusals.Count);
        Assert.Contains($"player {guest.UserId}", refusals.First());
        var listed = List(guest).Single(raid => raid.RaidUID == boss.RaidUID);
        Assert.Equal((boss.DovuHpFull - counted * bound, counted * bound), (listed.DovuHpRemain, listed.PlayerDamage));
        // The next turn brings one more hit's allowance, and no more.
        Clock.Now += CrushBounds.ShortestTurns;
        Assert.Equal(0, peer.Ask<RaidBattleDamageResponseT>(Hit(bound)).ErrCode);
        Assert.Equal(1, peer.Ask<RaidBattleDamageResponseT>(Hit(1)).ErrCode);
    }

    /// <summary>
    /// A new begin on the boss opens a battle with its first turn's allowance, but adds none to what the battles before
    /// it have drawn: a player who begins again and again, each time with a burst of bound-sized hits, counts no more
    /// than a bound in each shortest turn, while a battle begun a turn or more after the last hit counts its first, as
    /// does one begun after the clock was set back an hour.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(30, 1)]
    [InlineData(-1800, 1)]
    public void A_new_begin_adds_no_allowance_to_what_the_battles_before_it_have_drawn(int turnsBetween, int counted)
    {
        var guest = NewGuest();
        var boss = Found(guest);
        using var peer = InRoom(guest, boss, strongest: true);
        var bound = Bound(boss, guest.UserId);
        int Burst()
        {
            for (var i = 0; i < 3; i++)
                peer.Send(Hit(bound));
            return Enumerable.Range(0, 3).Count(_ => peer.Read<RaidBattleDamageResponseT>().ErrCode == 0);
        }
        Assert.Equal(1, Burst());

        Clock.Now += turnsBetween * CrushBounds.ShortestTurns;
        Begin(guest, boss, strongest: true);
        Assert.Equal(0, peer.Ask<RaidBattleEnterResponseT>(Enter()).ErrCode);

        Assert.Equal(counted, Burst());
        Assert.Equal((1 + counted) * bound, List(guest).Single(raid => raid.RaidUID == boss.RaidUID).PlayerDamage);
    }

    /// <summary>
    /// The battle reports a turn's health and costume damage in frames of their own: each draws on its own allowance,
    /// so that a turn's health of the bound and its costume of the bound both count, turn after turn.
    /// </summary>
    [Fact]
    public void A_turns_health_frame_and_costume_frame_each_count_up_to_their_own_bound()
    {
        var guest = NewGuest();
        var boss = Found(guest);
        using var peer = InRoom(guest, boss, strongest: true);
        var costume = Fighter(boss, guest.UserId).CostumeBound;
        Assert.InRange(costume, 1, boss.DovuCpFull / 3);
        for (var turn = 1; turn <= 3; turn++)
        {
            Clock.Now += CrushBounds.ShortestTurns;
            var bound = Bound(boss, guest.UserId);
            Assert.Equal(0, peer.Ask<RaidBattleDamageResponseT>(Hit(bound)).ErrCode);
            Assert.Equal(0, peer.Ask<RaidBattleDamageResponseT>(Hit(0, costume)).ErrCode);
        }
        Assert.Equal(
            boss.DovuCpFull - 3 * costume,
            List(guest).Single(raid => raid.RaidUID == boss.RaidUID).DovuCpRemain
        );
    }

    /// <summary>
    /// Hits that a battle splits into many small frames, sent by a connection while the player's second login ends it
    /// and then by the second, count no more than hits of the bound would: after a long wait, the two turns'
    /// allowance in all, and the rest refused.
    /// </summary>
    [Fact]
    public async Task Many_small_hits_from_a_link_and_the_login_that_ends_it_count_no_more_than_the_allowance()
    {
        const int frames = 150;
        var guest = NewGuest();
        var boss = Found(guest);
        using var first = InRoom(guest, boss, strongest: true);
        var bound = Bound(boss, guest.UserId);
        var small = bound / 100;
        Clock.Now += TimeSpan.FromMinutes(29);

        var flooding = Task.Run(() =>
        {
            try
            {
                for (var i = 0; i < frames; i++)
                    first.Send(Hit(small));
            }
            // Ended by the second login.
            catch (IOException) { }
        });
        using var second = InRoom(guest, boss, begin: false);
        await flooding;
        // More than the allowance by themselves, whatever the first link's hits took of it.
        for (var i = 0; i < 2 * frames; i++)
            second.Send(Hit(small));
        var counted = Enumerable.Range(0, 2 * frames).Count(_ => second.Read<RaidBattleDamageResponseT>().ErrCode == 0);

        var damage = List(guest).Single(raid => raid.RaidUID == boss.RaidUID).PlayerDamage;
        Assert.InRange(counted * small, 0, damage);
        Assert.InRange(damage, 2 * bound - 2 * small, 2 * bound);
    }

    /// <summary>
    /// An honest battle that plays its turns at the fastest pace loses none of its hits to a drop: the hits that it held
    /// back while the link was down come back to back on the new connection, and they and the turns that follow count,
    /// whether each turn took the whole bound and one turn's hit was held back, or a third of it and four were.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 4)]
    public void Hits_held_back_over_a_drop_count_beside_the_turns_that_follow(int share, int held)
    {
        var guest = NewGuest();
        var boss = Found(guest);
        var peer = InRoom(guest, boss, strongest: true);
        var begun = Clock.Now;
        var hit = Bound(boss, guest.UserId) / share;
        // Turn n of the battle ends n shortest turns after its begin.
        void Turn(FramePeer on, int turn)
        {
            Clock.Now = begun + turn * CrushBounds.ShortestTurns;
            Assert.Equal(0, on.Ask<RaidBattleDamageResponseT>(Hit(hit)).ErrCode);
        }
        Turn(peer, 1);
        Turn(peer, 2);

        // The link drops; the battle plays on, holding its turns' hits until it has joined and entered anew.
        peer.Dispose();
        Clock.Now = begun + (2 + held) * CrushBounds.ShortestTurns + TimeSpan.FromSeconds(1);
        using var again = InRoom(guest, boss, begin: false);
        for (var i = 0; i < held; i++)
            again.Send(Hit(hit));
        for (var i = 0; i < held; i++)
            Assert.Equal(0, again.Read<RaidBattleDamageResponseT>().ErrCode);
        for (var turn = 3 + held; turn < 6 + held; turn++)
            Turn(again, turn);

        Assert.Equal((5 + held) * hit, List(guest).Single(raid => raid.RaidUID == boss.RaidUID).PlayerDamage);
    }

    /// <summary>
    /// What a torn costume adds to the blows counts only once the costume is torn, or so worn that the turn's own
    /// costume damage may tear it; and a hit on the costume counts only what the turn could take from it.
    /// </summary>
    [Fact]
    public void A_hit_counts_a_torn_costumes_share_only_once_the_costume_may_be_torn()
    {
        var guest = NewGuest();
        var boss = Found(guest);
        using var peer = InRoom(guest, boss, strongest: true);
        var fighter = Fighter(boss, guest.UserId);
        Assert.InRange(fighter.CostumeBound, 1, boss.DovuCpFull - 1);
        Assert.InRange(fighter.HitBound, 1, fighter.TornHitBound - 1);

        Assert.Equal(1, peer.Ask<RaidBattleDamageResponseT>(Hit(fighter.HitBound + 1)).ErrCode);
        Assert.Equal(1, peer.Ask<RaidBattleDamageResponseT>(Hit(0, fighter.CostumeBound + 1)).ErrCode);
        Server.World.Crush.Change(state =>
            state.Bosses.Single(kept => kept.Uid == boss.RaidUID).CpRemain = fighter.CostumeBound
        );

        var hit = peer.Ask<RaidBattleDamageResponseT>(Hit(fighter.TornHitBound, fighter.CostumeBound));
        Assert.Equal(
            (0, fighter.TornHitBound, fighter.CostumeBound, 0),
            (hit.ErrCode, hit.DamageHp, hit.DamageCp, hit.DovuRemainCp)
        );
    }

    /// <summary>
    /// A battle stays open as long as a raid battle can last, so that a connection made anew within that time still
    /// hits; after it, and for a battle that an older server kept open without its time, nothing counts.
    /// </summary>
    [Theory]
    [InlineData("within its time")]
    [InlineData("past its time")]
    [InlineData("kept by an older server")]
    [InlineData("begun by an older server, within its time")]
    public void A_battle_ends_by_itself_once_it_is_older_than_a_raid_battle_can_last(string when)
    {
        var boss = Found(caller);
        using (InRoom(caller, boss)) { }
        Server.World.Crush.Change(state =>
        {
            var fighter = state.Bosses.Single(kept => kept.Uid == boss.RaidUID).FighterOf(caller.UserId)!;
            if (when == "kept by an older server")
                (fighter.BattleBegunAt, fighter.HitBound, fighter.BattleDamage) = (null, 0, 0);
            // An older server kept no allowance: the battle holds what it would have, had it counted nothing.
            if (when.StartsWith("begun by"))
                (fighter.HealthDrawnTo, fighter.CostumeDrawnTo) = (null, null);
        });
        var elapsed = CrushBounds.BattleLength + TimeSpan.FromSeconds(when.EndsWith("within its time") ? -1 : 1);
        Clock.Now += when == "kept by an older server" ? TimeSpan.Zero : elapsed;

        // A new connection, as after a drop: logged in, joined and entered, with no new begin.
        using var peer = InRoom(caller, boss, begin: false);
        var hit = peer.Ask<RaidBattleDamageResponseT>(Hit(300));

        Assert.Equal(when.EndsWith("within its time") ? 0 : 1, hit.ErrCode);
        Assert.Equal(
            when.EndsWith("within its time") ? 300 : 0,
            List(caller).Single(raid => raid.RaidUID == boss.RaidUID).PlayerDamage
        );
        // A new battle plays on.
        Begin(caller, boss);
        Assert.Equal(0, peer.Ask<RaidBattleDamageResponseT>(Hit(200)).ErrCode);
    }

    /// <summary>A player fights one battle at a time, as the game begins them: a begin on a second boss ends the first.</summary>
    [Fact]
    public void A_begin_on_a_second_boss_ends_the_battle_on_the_first()
    {
        var first = Found(caller);
        var second = Found(caller);
        using var onFirst = InRoom(caller, first);
        Assert.Equal(0, onFirst.Ask<RaidBattleDamageResponseT>(Hit(100)).ErrCode);
        Begin(caller, second);

        Assert.Equal(1, onFirst.Ask<RaidBattleDamageResponseT>(Hit(400)).ErrCode);
        onFirst.Dispose();
        using var onSecond = InRoom(caller, second, begin: false);
        Assert.Equal(0, onSecond.Ask<RaidBattleDamageResponseT>(Hit(400)).ErrCode);

        var listed = List(caller);
        Assert.Equal(100, listed.Single(raid => raid.RaidUID == first.RaidUID).PlayerDamage);
        Assert.Equal(400, listed.Single(raid => raid.RaidUID == second.RaidUID).PlayerDamage);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_battle_enter_to_a_boss_that_is_over_is_answered_as_over(bool felled)
    {
        var boss = Found(caller);
        using var finder = InRoom(caller, boss);
        using var other = Joined(SignedIn(PreparedAccount.Veteran), boss);
        if (felled)
        {
            Weaken(boss, 500);
            finder.Send(Hit(500));
            other.Read<RaidBattleEndBroadcastT>();
        }
        else
            Clock.Now = Clock.Now.AddSeconds(boss.RemainSecond + 1);

        Assert.Equal(RoomCode.Over, other.Ask<RaidBattleEnterResponseT>(Enter()).ErrCode);

        // The connection holds.
        var encounter = new RaidBattleEncounterRequestT { Packet = Head(PacketDefine.RaidBattleEncounterRequest) };
        Assert.Equal(0, other.Ask<RaidBattleEncounterResponseT>(encounter).ErrorCode);
    }

    /// <summary>
    /// The game holds one raid room link: a player's second login, as the game's reconnect beside a link not yet seen
    /// to drop, ends the first once its answer is out, which hears and hits nothing more, and the second hits on for the
    /// one fighter.
    /// </summary>
    [Fact]
    public void A_players_second_room_login_ends_the_first_link_and_hits_on_for_the_one_fighter()
    {
        var boss = Found(caller);
        using var first = InRoom(caller, boss);
        Assert.Equal(0, first.Ask<RaidBattleDamageResponseT>(Hit(400)).ErrCode);

        using var second = InRoom(caller, boss, begin: false);
        Assert.True(first.ClosesWithin(TimeSpan.FromSeconds(10)), "the first link is open");
        second.Send(Hit(300));
        Assert.Equal(boss.DovuHpFull - 700, second.Read<RaidBattleDamageBroadcastT>().RemainHp);
        Assert.Equal(0, second.Read<RaidBattleDamageResponseT>().ErrCode);

        var ranking = caller
            .Ask<RaidCrushResultResponseT>(new RaidCrushResultRequestT { RaidUID = boss.RaidUID })
            .RaidResult;
        Assert.Equal([(caller.UserId, 700)], ranking.Select(row => (row.UserUID, row.Damage)));
        var listed = List(caller).Single(raid => raid.RaidUID == boss.RaidUID);
        Assert.Equal((boss.DovuHpFull - 700, 700, 1), (listed.DovuHpRemain, listed.PlayerDamage, listed.Users));
    }

    /// <summary>
    /// Another player's refused requests come while the room counts hits: a refusal takes back only what its own
    /// request changed, never a hit that the room has counted and answered.
    /// </summary>
    [Fact]
    public async Task A_refused_request_beside_the_rooms_hits_takes_none_of_them_back()
    {
        const int hits = 40;
        var boss = Found(caller);
        var other = SignedIn(PreparedAccount.Veteran);
        using var finder = InRoom(caller, boss);

        var refusals = Task.Run(() =>
            Enumerable
                .Range(0, hits)
                .Count(_ => other.Send(new RaidCrushRewardRequestT { RaidUID = boss.RaidUID }).Status == 400)
        );
        for (var i = 0; i < hits; i++)
            Assert.Equal(0, finder.Ask<RaidBattleDamageResponseT>(Hit(10)).ErrCode);

        Assert.Equal(hits, await refusals);
        var listed = List(caller).Single(raid => raid.RaidUID == boss.RaidUID);
        Assert.Equal((boss.DovuHpFull - 10 * hits, 10 * hits), (listed.DovuHpRemain, listed.PlayerDamage));
    }

    [Fact]
    public void The_felling_hit_stops_at_0_ends_the_battle_for_all_and_the_boss_then_refuses_joins()
    {
        var boss = Found(caller);
        var ally = SignedIn(PreparedAccount.Veteran);
        using var finder = InRoom(caller, boss);
        using var other = InRoom(ally, boss);
        Weaken(boss, 500);

        other.Send(Hit(2000));

        Assert.Equal(0, other.Read<RaidBattleDamageBroadcastT>().RemainHp);
        Assert.Equal(ally.UserId, finder.Read<RaidBattleEndBroadcastT>().UserUID);
        Assert.Equal(ally.UserId, other.Read<RaidBattleEndBroadcastT>().UserUID);
        Assert.Equal(0, other.Read<RaidBattleDamageResponseT>().ErrCode);
        Assert.Equal(RoomCode.Over, finder.Ask<RaidBattleDamageResponseT>(Hit(1)).ErrCode);
        Assert.Equal(RoomCode.Over, finder.Ask<RaidJoinResponseT>(Join(boss)).ErrCode);
        var listed = List(caller).Single(raid => raid.RaidUID == boss.RaidUID);
        Assert.Equal((RaidState.RaidReward, 0, 1), (listed.RaidState, listed.DovuHpRemain, listed.PlayerRewards));
    }

    [Fact]
    public async Task A_hit_that_was_answered_survives_a_kill()
    {
        using var data = new TemporaryFolder();
        using var process = ServerProcess.Start(data.Path, "--qa-users", "1");
        RaidCrushInfoT boss;
        try
        {
            var finder = new Caller(await ServerProcess.AddressOf(process));
            finder.Link("device");
            boss = Assert.Single(finder.Ask<RaidCrushCreateResponseT>(new RaidCrushCreateRequestT()).Raids);
            using var peer = InRoom(finder, boss);
            // As much as one turn of the new player's battle could take.
            peer.Send(Hit(300));
            Assert.Equal(0, peer.Read<RaidBattleDamageResponseT>().ErrCode);
        }
        finally
        {
            process.Kill();
            await process.WaitForExitAsync();
        }

        // The process ran on the wall clock.
        Restart(Options with { DataFolder = data.Path, Clock = TimeProvider.System });
        var returned = Stranger();
        returned.Link("device");
        var listed = List(returned).Single(raid => raid.RaidUID == boss.RaidUID);
        // The simulated players who came into the room while the process ran hit the boss too, as many times as a
        // crowded machine let them before the kill: each of their answered hits survives it as well.
        var ranking = returned
            .Ask<RaidCrushResultResponseT>(new RaidCrushResultRequestT { RaidUID = boss.RaidUID })
            .RaidResult;
        Assert.Equal(300, ranking.Single(row => row.UserUID == returned.UserId).Damage);
        Assert.Equal(
            (boss.DovuHpFull - ranking.Sum(row => row.Damage), 300),
            (listed.DovuHpRemain, listed.PlayerDamage)
        );
        Restart(Options);
    }

    [Fact]
    public void The_ranking_counts_the_health_taken_and_the_felling_hit_only_what_was_left()
    {
        var boss = Found(caller);
        Assert.True(boss.DovuCpFull > 0);
        var ally = SignedIn(PreparedAccount.Veteran);
        using var finder = InRoom(caller, boss);
        using var other = InRoom(ally, boss);

        Assert.Equal(0, finder.Ask<RaidBattleDamageResponseT>(Hit(3000, boss.DovuCpFull)).ErrCode);
        Weaken(boss, 500);
        var felling = other.Ask<RaidBattleDamageResponseT>(Hit(2000, 40));

        Assert.Equal((500, 0, 0, 0), (felling.DamageHp, felling.DamageCp, felling.DovuRemainHp, felling.DovuRemainCp));
        var ranking = caller
            .Ask<RaidCrushResultResponseT>(new RaidCrushResultRequestT { RaidUID = boss.RaidUID })
            .RaidResult;
        Assert.Equal([(caller.UserId, 3000), (ally.UserId, 500)], ranking.Select(row => (row.UserUID, row.Damage)));
        Assert.Equal(3000, List(caller).Single(raid => raid.RaidUID == boss.RaidUID).PlayerDamage);
    }

    [Fact]
    public void A_boss_out_of_time_ends_the_battle_with_no_finisher()
    {
        var boss = Found(caller);
        using var finder = InRoom(caller, boss);

        Clock.Now = Clock.Now.AddSeconds(boss.RemainSecond + 1);
        // The rooms look at the game's clock on its own ticker.
        Clock.FireTimers();

        Assert.Equal(0ul, finder.Read<RaidBattleEndBroadcastT>().UserUID);
        Assert.Equal(RaidState.RaidDrawback, List(caller).Single(raid => raid.RaidUID == boss.RaidUID).RaidState);
    }

    [Fact]
    public void A_hit_that_comes_after_the_time_has_run_out_hears_of_the_end_before_its_refusal()
    {
        var boss = Found(caller);
        using var finder = InRoom(caller, boss);

        Clock.Now = Clock.Now.AddSeconds(boss.RemainSecond + 1);
        finder.Send(Hit(700));

        Assert.Equal(
            [PacketDefine.RaidBattleEndBroadcast, PacketDefine.RaidBattleDamageResponse],
            new[] { finder.Next(), finder.Next() }
        );
        Assert.Equal(boss.DovuHpFull, List(caller).Single(raid => raid.RaidUID == boss.RaidUID).DovuHpRemain);
    }

    [Fact]
    public void Simulated_players_enter_the_room_and_hit_the_boss()
    {
        Server.World.RaidRoom.SimulatesPlayers = true;
        var boss = Found(caller);
        using var finder = InRoom(caller, boss);
        // They keep the game's clock, on the rooms' ticker: two seconds of it bring them in, five more and they hit.
        foreach (var seconds in new[] { 2, 5 })
        {
            Clock.Now = Clock.Now.AddSeconds(seconds);
            Clock.FireTimers();
        }

        var entered = finder.Read<RaidBattleEnterBroadcastT>();
        var hit = finder.Read<RaidBattleDamageBroadcastT>();

        Assert.StartsWith("Bot ", entered.UserName);
        Assert.InRange(hit.RemainHp, 0, boss.DovuHpFull - 1);
        Assert.True(List(caller).Single(raid => raid.RaidUID == boss.RaidUID).Users > 1);
    }

    ulong[] FillRaidDecks()
    {
        ulong[] uids = [];
        Arrange(
            caller,
            player =>
            {
                var fighters = player
                    .Account.Characters.Where(character => Roster.CanFight(character.RowIn(player.Tables)))
                    .DistinctBy(character => character.RowIn(player.Tables).VersionCharIndex)
                    .Take(2)
                    .ToList();
                var decks = player.Account.Decks.Where(deck => deck.Type == DeckType.Raid).ToList();
                for (int team = 0; team < 2; team++)
                {
                    ulong[] places = [fighters[team].Uid, 0, 0, 0, 0];
                    player.Arrange(decks[team], places, places[0]);
                }
                uids = [.. decks.Select(deck => deck.Uid)];
            }
        );
        return uids;
    }

    /// <summary>
    /// Through the routes, at the stage that pays the most gold for its energy: the shop's best energy spent on wins
    /// with their second draws until the gauge finds a boss, one battle on each boss found, its reward once its time
    /// has run out, and its raid points spent on the raid shop's gold, renewed for gems while it shows none. What it
    /// all brings, in gold at the gem tab's best rate, in gems and in the points left at the raid shop's best gem
    /// offer, is less than the gems that it cost.
    /// </summary>
    [Fact]
    public void Gems_spent_on_energy_for_story_wins_and_the_bosses_that_they_find_come_back_as_fewer_gems()
    {
        const int Stage = 30305;
        const int Bosses = 4;
        var champion = SignedIn(PreparedAccount.Champion);
        var deck = champion.Account.BattleDecks[0].DeckUID;
        Arrange(
            champion,
            player =>
            {
                foreach (var currency in new[] { Currency.Gold, Currency.Energy, Currency.RaidCoins })
                    player.Account.Balances[currency] = 0;
                player.Account.Balances[Currency.Gems] = 100_000;
                player.Account.Raid.CrushGauge = 0;
                (player.Account.Level, player.Account.Exp) = (Rows.All<UserExpData>().Max(level => level.ID), 0);
            }
        );
        var reactor = Rows.Get<StoreData>(Rates.EnergyReactor);
        for (var bought = 0; bought < Bosses * 120; bought += reactor.Quantity)
            champion.Ask<BuyProductIapResponseT>(
                new BuyProductIapRequestT { StoreItemId = Rates.EnergyReactor, StoreItemCount = 1 }
            );

        for (var found = 0; found < Bosses; found++)
        {
            var gauge = 0;
            while (gauge < CrushRules.AppearValue)
            {
                champion.Tell(new BeginBattleRequestT { StageId = Stage, BattleDeckUID = deck });
                gauge = champion
                    .Ask<BattleRewardResponseT>(new BattleRewardRequestT { StageId = Stage, BattlePoint = 3 })
                    .RaidDovuAppear;
                champion.Ask<BattleRewardResponseT>(
                    new BattleRewardRequestT
                    {
                        StageId = Stage,
                        BattlePoint = 3,
                        RequestCount = 1,
                    }
                );
            }
            var boss = Assert.Single(champion.Ask<RaidCrushCreateResponseT>(new RaidCrushCreateRequestT()).Raids);
            using (var peer = InRoom(champion, boss))
                Assert.Equal(0, peer.Ask<RaidBattleDamageResponseT>(Hit(1)).ErrCode);
            Clock.Now = Clock.Now.AddSeconds(boss.RemainSecond + 1);
            champion.Ask<RaidCrushRewardResponseT>(new RaidCrushRewardRequestT { RaidUID = boss.RaidUID });
        }

        int Points()
        {
            var points = 0;
            Arrange(champion, player => points = player.Balance(Currency.RaidCoins));
            return points;
        }
        var gold = Rows.All<RaidShopData>(row => Rates.IsGold(row.BuyItemID)).ToList();
        var shop = champion.Ask<RaidStoreListupResponseT>(new RaidStoreListupRequestT()).RaidStoreProducts;
        for (var renewals = 0; renewals < 20 && Points() >= gold.Min(row => row.CostItemCount); )
        {
            var offer = shop.FirstOrDefault(slot =>
                slot.ProductRemains > 0 && gold.Any(row => row.ID == slot.ProductID && row.CostItemCount <= Points())
            );
            if (offer is null)
            {
                shop = champion
                    .Ask<RaidStoreRefreshResponseT>(new RaidStoreRefreshRequestT { RubyRefresh = true })
                    .RaidStoreProducts;
                renewals++;
                continue;
            }
            champion.Ask<RaidStorePurchaseResponseT>(
                new RaidStorePurchaseRequestT
                {
                    RaidProductID = offer.ProductID,
                    RaidProductCount = Rows.Get<RaidShopData>(offer.ProductID).BuyItemCount,
                }
            );
            shop = champion.Ask<RaidStoreListupResponseT>(new RaidStoreListupRequestT()).RaidStoreProducts;
        }

        var account = champion.Account.UserInfo;
        var paid = 100_000m - account.Hardcoin - account.Energy * (decimal)reactor.Price / reactor.Quantity;
        var boughtBack = account.Softcoin * Rates.GemsAGold + Points() * Rates.GemsAPoint<RaidShopData>();
        Assert.True(
            boughtBack < paid,
            $"{paid:0} gems paid, less the energy left, bring {account.Softcoin} gold and {Points()} points, which buy {boughtBack:0} back"
        );
    }

    /// <summary>
    /// Through the routes: one battle on a running boss of a simulated finder, for the energy that the shop's best sells
    /// for gems, pays back fewer gems, counting its gold at the gem tab's best rate and its raid points at the raid
    /// shop's best gem offer, than that energy cost.
    /// </summary>
    [Fact]
    public void A_battle_on_a_simulated_finders_boss_for_bought_energy_pays_back_fewer_gems_than_the_energy_cost()
    {
        var boss = List(caller).First(other => other.OwnerUID >= CrushRules.SimulatedIdBase);
        var (gold, gems) = (caller.Account.UserInfo.Softcoin, caller.Account.UserInfo.Hardcoin);
        var points = 0;
        Arrange(caller, player => points = player.Balance(Currency.RaidCoins));
        using (var peer = InRoom(caller, boss, strongest: true))
            Assert.Equal(0, peer.Ask<RaidBattleDamageResponseT>(Hit(Bound(boss, caller.UserId))).ErrCode);
        Clock.Now = Clock.Now.AddSeconds(boss.RemainSecond + 1);

        caller.Ask<RaidCrushRewardResponseT>(new RaidCrushRewardRequestT { RaidUID = boss.RaidUID });

        var reactor = Rows.Get<StoreData>(Rates.EnergyReactor);
        var paid = (decimal)boss.PlayCost * reactor.Price / reactor.Quantity;
        var account = caller.Account.UserInfo;
        Arrange(caller, player => points = player.Balance(Currency.RaidCoins) - points);
        var back =
            (account.Softcoin - gold) * Rates.GemsAGold
            + (account.Hardcoin - gems)
            + points * Rates.GemsAPoint<RaidShopData>();
        Assert.True(back < paid, $"{boss.PlayCost} energy for {paid:0} gems brings {back:0} gems back");
    }

    [Fact]
    public void A_begin_takes_a_battle_and_energy_while_the_boss_runs_and_the_reward_is_paid_once_after()
    {
        var boss = Found(caller);
        var decks = FillRaidDecks();
        var begin = new RaidCrushBeginRequestT
        {
            RaidUID = boss.RaidUID,
            RaidID = boss.RaidID,
            RaidDeckUID1 = decks[0],
            RaidDeckUID2 = decks[1],
        };
        var energy = caller.Account.UserInfo.Energy;

        var begun = caller.Ask<RaidCrushBeginResponseT>(begin);

        Assert.Equal((boss.DovuHpFull, boss.PlayerBattles - 1), (begun.DovuRemainHp, begun.RemainPlay));
        Assert.Equal(energy - boss.PlayCost, begun.UserInfo.Energy);
        caller.Refused(ErrorKey.NotEarned, new RaidCrushRewardRequestT { RaidUID = boss.RaidUID });
        Weaken(boss, 500);
        using (var peer = InRoom(caller, boss, begin: false))
            peer.Ask<RaidBattleDamageResponseT>(Hit(500));
        caller.Refused(CrushErrors.Over, begin);

        var ranking = caller.Ask<RaidCrushResultResponseT>(new RaidCrushResultRequestT { RaidUID = boss.RaidUID });
        var own = Assert.Single(ranking.RaidResult);
        Assert.Equal((1, caller.UserId, 500, 1), (own.Ranking, own.UserUID, own.Damage, own.RaidBattles));
        var gems = caller.Account.UserInfo.Hardcoin;
        var reward = caller.Ask<RaidCrushRewardResponseT>(new RaidCrushRewardRequestT { RaidUID = boss.RaidUID });

        Assert.Equal(
            [RaidRewardState.RewardStateFinder, RaidRewardState.RewardStatePlayer, RaidRewardState.RewardStateRank],
            reward.Rewards.Select(item => (RaidRewardState)item.RewardState)
        );
        var first = Rows.All<RaidRankRewardData>().Single(row => row.Rank == 1);
        Assert.Equal(gems + (ulong)first.RewardCount, caller.Account.UserInfo.Hardcoin);
        caller.Refused(ErrorKey.AlreadyReceived, new RaidCrushRewardRequestT { RaidUID = boss.RaidUID });
        Assert.Equal(0, List(caller).Single(raid => raid.RaidUID == boss.RaidUID).PlayerRewards);
    }

    /// <summary>
    /// Players who flood the room with battle enters and empty hits have every frame answered, but the others are told
    /// only as much as a battle played at its pace tells, and each member hears the others no faster than the game
    /// takes in its messages: however many flood at once, no member's queue fills and drops the link, and another
    /// player's hit after the flood reaches the member once the clock has moved on.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(12)]
    public void A_flood_of_frames_is_told_to_the_room_at_a_battles_pace_and_heard_at_the_pace_that_a_game_takes_in(
        int flooding
    )
    {
        const int Frames = 250;
        var boss = Found(caller);
        using var member = InRoom(caller, boss);
        var ally = SignedIn(PreparedAccount.Veteran);
        using var allied = InRoom(ally, boss);
        var flooders = Enumerable.Range(0, flooding).Select(_ => SignedIn(PreparedAccount.Veteran)).ToList();
        var peers = flooders.Select(flooder => InRoom(flooder, boss)).ToList();

        foreach (var peer in peers)
        foreach (var frames in Enumerable.Range(0, Frames).Chunk(50))
        {
            foreach (var _ in frames)
            {
                peer.Send(Enter());
                peer.Send(Hit(0));
            }
            foreach (var _ in frames)
            {
                Assert.Equal(0, peer.Read<RaidBattleEnterResponseT>().ErrCode);
                Assert.Equal(0, peer.Read<RaidBattleDamageResponseT>().ErrCode);
            }
        }
        Clock.Now += TimeSpan.FromSeconds(1);
        allied.Send(Hit(700));

        var floods = flooders.Select(flooder => flooder.UserId).ToHashSet();
        var heard = 0;
        while (true)
        {
            var (kind, body) = member.Message();
            var from = kind switch
            {
                PacketDefine.RaidBattleDamageBroadcast => Wire.Unpack<RaidBattleDamageBroadcastT>(body)!.UserUID,
                PacketDefine.RaidBattleEnterBroadcast => Wire.Unpack<RaidBattleEnterBroadcastT>(body)!.UserUID,
                PacketDefine.RaidJoinBroadcast => Wire.Unpack<RaidJoinBroadcastT>(body)!.UserUID,
                _ => 0UL,
            };
            if (kind == PacketDefine.RaidBattleDamageBroadcast && from == ally.UserId)
                break;
            if (floods.Contains(from))
                heard++;
        }
        // Each flooder's join and enter, and then as much of the flood as the flooders are told at and the member hears.
        Assert.InRange(
            heard,
            2 * flooding,
            Math.Min(flooding * ServerLimits.Default.RaidRoom.Told.AtOnce, ServerLimits.Default.RaidRoom.Heard.AtOnce)
        );
        foreach (var peer in peers)
            peer.Dispose();
    }

    /// <summary>
    /// A crowded room whose players all hit at a battle's pace, each once a second: every member hears every one of
    /// their joins, enters and hits, however many there are, as a room of real players plays.
    /// </summary>
    [Fact]
    public void A_member_of_a_crowded_room_hears_every_hit_of_the_others_at_a_battles_pace()
    {
        const int Others = 20;
        const int Turns = 5;
        var boss = Found(caller);
        using var member = InRoom(caller, boss);
        var hitters = Enumerable.Range(0, Others).Select(_ => SignedIn(PreparedAccount.Veteran)).ToList();
        var peers = hitters.Select(hitter => InRoom(hitter, boss)).ToList();
        for (var turn = 0; turn < Turns; turn++)
        {
            foreach (var peer in peers)
                Assert.Equal(0, peer.Ask<RaidBattleDamageResponseT>(Hit(1)).ErrCode);
            Clock.Now += TimeSpan.FromSeconds(1);
        }
        member.Send(Hit(1));

        var others = hitters.Select(hitter => hitter.UserId).ToHashSet();
        var hits = 0;
        while (true)
        {
            var (kind, body) = member.Message();
            if (kind != PacketDefine.RaidBattleDamageBroadcast)
                continue;
            var from = Wire.Unpack<RaidBattleDamageBroadcastT>(body)!.UserUID;
            if (from == caller.UserId)
                break;
            if (others.Contains(from))
                hits++;
        }
        Assert.Equal(Others * Turns, hits);
        foreach (var peer in peers)
            peer.Dispose();
    }

    [Fact]
    public void A_battle_enter_in_a_full_room_fits_one_frame_with_the_player_and_the_strongest_first()
    {
        var boss = Found(caller);
        Server.World.Crush.Change(state =>
        {
            var kept = state.Bosses.Single(raid => raid.Uid == boss.RaidUID);
            for (var i = 0; kept.Fighters.Count < CrushRules.ParticipationMax - 1; i++)
                kept.Fighters.Add(
                    new CrushFighter
                    {
                        UserId = 900_000 + (ulong)i,
                        Name = $"Player {i:D9}",
                        Damage = 10 * i,
                    }
                );
        });
        using var finder = InRoom(caller, boss);

        var enter = finder.Ask<RaidBattleEnterResponseT>(Enter());

        Assert.Equal(0, enter.ErrCode);
        Assert.Equal(caller.UserId, enter.Players[0].UserUID);
        var others = enter.Players.Skip(1).Select(player => player.UserAttackDemage).ToList();
        Assert.Equal(others.OrderDescending(), others);
        Assert.Equal(10 * (CrushRules.ParticipationMax - 3), others[0]);
    }

    /// <summary>
    /// A connection that ends gives back all that it holds, whether its peer leaves or a frame's handling fails (here a
    /// hit whose commit the disk refuses): nothing of it is left waiting for the server's stop, nor for a worker's next
    /// work, nor any of the player's turns, so that after more failed frames than a player may have under way a new
    /// connection of the player hits as before.
    /// </summary>
    [Theory]
    [InlineData("its peer leaves", 1)]
    [InlineData("a frame fails", 6)]
    public async Task A_connection_that_ends_gives_back_all_that_it_holds(string how, int connections)
    {
        using var data = new TemporaryFolder();
        Restart(Options with { DataFolder = data.Path });
        Server.World.RaidRoom.SimulatesPlayers = false;
        var finder = Stranger();
        finder.Link("device");
        var boss = Found(finder);
        var held = new List<WeakReference>();
        Server.World.RaidRoom.Accepted = connection =>
        {
            lock (held)
                held.Add(new(connection));
        };
        using var stored = new SqliteConnection($"Data Source={Path.Combine(data.Path, "accounts.db")};Pooling=False");
        stored.Open();
        void Run(string sql)
        {
            using var command = new SqliteCommand(sql, stored);
            command.ExecuteNonQuery();
        }

        for (var i = 0; i < connections; i++)
        {
            using var peer = InRoom(finder, boss, begin: i == 0);
            if (how == "a frame fails")
            {
                Run("CREATE TRIGGER full BEFORE UPDATE ON shared_raid BEGIN SELECT RAISE(ABORT, 'disk is full'); END");
                peer.Send(Hit(100));
                Assert.True(peer.Closed());
                Run("DROP TRIGGER full");
            }
        }

        for (var tries = 0; held.Exists(connection => connection.IsAlive) && tries < 100; tries++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            await Task.Delay(50);
        }
        Assert.Equal(connections, held.Count);
        Assert.DoesNotContain(held, connection => connection.IsAlive);
        using (var again = InRoom(finder, boss, begin: false))
            Assert.Equal(0, again.Ask<RaidBattleDamageResponseT>(Hit(100)).ErrCode);
        Assert.Equal(100, List(finder).Single(raid => raid.RaidUID == boss.RaidUID).PlayerDamage);
        if (how == "a frame fails")
        {
            var faults = TakeFaults();
            Assert.Contains(faults, fault => fault.Contains("disk is full"));
            Assert.Contains(faults, fault => fault.StartsWith("The raid room failed"));
        }
        stored.Close();
        SqliteConnection.ClearAllPools();
        Restart(Options);
    }

    /// <summary>
    /// A peer that sends and never reads is dropped once its answers pile up past what its connection holds, which it
    /// then gives back, while the room plays on for the others.
    /// </summary>
    [Fact]
    public async Task A_peer_that_never_reads_is_dropped_and_the_room_plays_on()
    {
        var finder = NewGuest();
        var boss = Found(finder);
        using var player = InRoom(finder, boss);
        var other = NewGuest();
        var held = new List<WeakReference>();
        Server.World.RaidRoom.Accepted = connection =>
        {
            lock (held)
                held.Add(new(connection));
        };
        var silent = Joined(other, boss);

        // The peer's end of the link holds little, so the answers soon wait in the server's outbox.
        var flood = SocketFrame.Build(
            PacketType.PacketForBufferReq,
            Wire.Pack(new RaidBattleEncounterRequestT { Packet = Head(PacketDefine.RaidBattleEncounterRequest) })
        );
        var burst = Enumerable.Range(0, 4096).SelectMany(_ => flood).ToArray();
        var dropped = false;
        for (var sent = 0; sent < 200 && !dropped; sent++)
        {
            try
            {
                silent.SendRaw(burst);
            }
            catch (IOException)
            {
                dropped = true;
            }
        }
        Assert.True(dropped);
        silent.Dispose();

        Assert.Equal(0, player.Ask<RaidBattleDamageResponseT>(Hit(100)).ErrCode);
        var connection = Assert.Single(held);
        for (var tries = 0; connection.IsAlive && tries < 100; tries++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            await Task.Delay(50);
        }
        Assert.False(connection.IsAlive);
    }

    /// <summary>
    /// A frame longer than its length field may say, here one that would carry a name of 100,000 letters, is dropped
    /// with a line in the log: the connection that would have sent it goes on, and so does everybody else's.
    /// </summary>
    [Fact]
    public void A_frame_too_long_for_its_length_field_is_dropped_and_logged_and_the_room_plays_on()
    {
        var boss = Found(caller);
        using var finder = InRoom(caller, boss);
        var named = SignedIn(PreparedAccount.Veteran);
        Arrange(named, player => player.Account.Nickname = new string('A', 100_000));

        using var peer = Joined(named, boss);
        Begin(named, boss);
        peer.Send(Enter());

        Assert.Equal(0, peer.Ask<RaidBattleDamageResponseT>(Hit(100)).ErrCode);
        Assert.Equal(
            (named.UserId, 100),
            finder.Read<RaidBattleDamageBroadcastT>() is var hit ? (hit.UserUID, hit.DamageHp) : default
        );
        Assert.Equal(0, finder.Ask<RaidBattleDamageResponseT>(Hit(200)).ErrCode);
        Assert.Equal(boss.DovuHpFull - 300, peer.Read<RaidBattleDamageBroadcastT>().RemainHp);
        var dropped = TakeFaults().Where(fault => !fault.StartsWith("A request left account")).ToList();
        Assert.Equal(
            ["RaidBattleEnterBroadcast", "RaidBattleEnterResponse", "RaidJoinBroadcast"],
            dropped.Select(fault => fault.Split('(', ')')[1]).Order()
        );
        Assert.All(dropped, fault => Assert.StartsWith("The raid room did not send a frame of 100,", fault));
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("too long")]
    [InlineData("too short")]
    [InlineData("unknown type")]
    public void A_broken_frame_ends_only_its_own_connection_and_changes_nothing(string fault)
    {
        var boss = Found(caller);
        using var finder = InRoom(caller, boss);
        using var broken = InRoom(SignedIn(PreparedAccount.Veteran), boss);
        var hit = Wire.Pack(Hit(500));
        byte[] frame = fault switch
        {
            "garbage" => SocketFrame.Build(PacketType.PacketForBufferReq, [1, 2, 3, 4, 5, 6, 7, 8, 9]),
            "too long" =>
            [
                .. SocketFrame.Build(PacketType.PacketForBufferReq, hit)[..2],
                0xFF,
                0xFF,
                0x4C,
                0x56,
                .. hit,
            ],
            "too short" => [.. SocketFrame.Build(PacketType.PacketForBufferReq, hit)[..2], 2, 0, 0x4C, 0x56],
            _ => SocketFrame.Build(PacketType.PacketForBufferAck, hit),
        };

        broken.SendRaw(frame);

        Assert.True(broken.Closed());
        Assert.Equal(boss.DovuHpFull - 700, finder.Ask<RaidBattleDamageResponseT>(Hit(700)).DovuRemainHp);
        Assert.Equal(boss.DovuHpFull - 700, List(caller).Single(raid => raid.RaidUID == boss.RaidUID).DovuHpRemain);
    }
}
