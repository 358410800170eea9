using System.Diagnostics;
using System.IO.Pipelines;
using System.Net;
using System.Net.Sockets;
using System.Runtime.CompilerServices;
using Microsoft.AspNetCore.Connections.Features;
using Microsoft.AspNetCore.Http;
using Quillane.LocalServer.Hosting;
using Quillane.LocalServer.Routing;
using Xunit.Abstractions;

namespace Quillane.LocalServer.Tests;

/// <summary>
/// The room that long bodies share while they come, driven directly, with bodies that come when told. Where a test
/// holds a body to its patience, the room counts it on a clock that the test moves itself (<see cref="Clock"/>), so
/// that a busy machine, which wakes the test's sender late, never makes an honest body look slow.
/// </summary>
public class BodiesAheadTests(ITestOutputHelper output)
{
    const int Longest = 65_000;
    const int MostRemembered = 16_384;

    /// <summary>
    /// How long the test waits for what is due to happen, the clock standing: a crowded machine has run the room's work
    /// minutes late.
    /// </summary>
    static readonly TimeSpan Moments = TimeSpan.FromMinutes(3);

    /// <summary>The server's limits, with patiences so long that no body is refused for the time that it holds room.</summary>
    static readonly HttpLimits Unhurried = ServerLimits.Default.Http with
    {
        BodyPatience = TimeSpan.FromMinutes(10),
        BodyPatienceWhileOthersWait = TimeSpan.FromMinutes(10),
        MostBodyTimeWhileOthersWait = TimeSpan.FromMinutes(10),
    };

    /// <summary>
    /// Sixteen guests of one process each hold a long body's room, all the room there is, and each has more bodies
    /// waiting: as each of them gives his room back, another player's body that began to wait after theirs has it
    /// before the guest's next. Of those who held as little, the one whose body had waited longest went first, so a
    /// guest whose room came back, holding nothing again, had it once more for a body he had sent before the other
    /// player's, and the other player waited behind every body that each of the guests had sent before him.
    /// </summary>
    [Fact]
    public async Task Room_given_back_by_a_guest_who_has_more_bodies_waiting_goes_first_to_a_player_who_had_none()
    {
        var limits = Unhurried;
        var ahead = new BodiesAhead(limits, MostRemembered);
        var guests = Enumerable.Range(1, limits.MostBodyBytesAhead / Longest).Select(id => (ulong)id).ToList();
        Assert.Equal(16, guests.Count);
        var holding = guests.Select(guest => Coming.Start(ahead, guest, Longest)).ToList();
        foreach (var body in holding)
            Assert.True(await body.HasRoom(), "A guest's first body had no room while the room was empty.");
        // Two more of each guest's, sent before the other player's.
        var waiting = guests.Concat(guests).Select(guest => Coming.Start(ahead, guest, Longest)).ToList();
        foreach (var body in waiting)
            Assert.False(await body.HasRoom(TimeSpan.FromMilliseconds(50)), "A body had room beyond the whole.");

        var other = Coming.Start(ahead, 1_000, 20_000);
        other.Send();
        for (var given = 0; given < 3; given++)
        {
            using var whole = await holding[given].Whole();
            var taken = await whole!.Take(CancellationToken.None);
            Assert.Equal(Longest, taken.Length);
        }

        // Three rooms given back, three bodies have them.
        var had = await Coming.HadRoom([other, .. waiting], 3);
        Assert.True(
            had.Contains(other),
            $"The other player's body had no room once three guests had given theirs back: "
                + $"{waiting.Count(body => body.Started)} of the guests' waiting bodies had it."
        );
        using var his = await other.Whole();
        Assert.Equal(20_000, (await his!.Take(CancellationToken.None)).Length);
    }

    /// <summary>
    /// One guest's long bodies and those of the requests that name no player, each far more than the room holds and
    /// none of them coming: each has its part and no more, and another player's long body has room at once.
    /// </summary>
    [Fact]
    public async Task One_guests_long_bodies_and_the_nameless_ones_hold_their_parts_and_leave_another_player_room()
    {
        var limits = Unhurried;
        var ahead = new BodiesAhead(limits, MostRemembered);
        var guest = Enumerable.Range(0, 20).Select(_ => Coming.Start(ahead, 1, Longest)).ToList();
        var nameless = Enumerable.Range(0, 20).Select(_ => Coming.Start(ahead, null, Longest)).ToList();
        var other = Coming.Start(ahead, 2, Longest);

        Assert.True(await other.HasRoom(), "Another player's long body had no room beside a guest's and the nameless.");
        var (guests, namelesses) = (
            limits.MostBodyBytesAheadOfOne / Longest,
            limits.MostNamelessBodyBytesAhead / Longest
        );
        var watch = Stopwatch.StartNew();
        while (guest.Count(body => body.Started) < guests || nameless.Count(body => body.Started) < namelesses)
        {
            Assert.True(watch.Elapsed < Moments, "The guest's or the nameless bodies never had their parts.");
            await Task.Delay(1);
        }
        await Task.Delay(100);
        Assert.Equal(guests, guest.Count(body => body.Started));
        Assert.Equal(namelesses, nameless.Count(body => body.Started));
    }

    /// <summary>
    /// Sixteen guests' long bodies hold all the room and none of them comes: they keep it while nobody else waits, and
    /// once one guest's next body waits for room every other guest's is refused 408 within moments, where each held
    /// the whole patience, and the room went round sixteen guests at a time however many of them waited. The guest
    /// whose own body waits keeps his; and a body that comes at once while others wait is taken whole.
    /// </summary>
    [Fact]
    public async Task Bodies_that_hold_room_and_do_not_come_give_it_up_in_moments_while_others_wait()
    {
        var limits = ServerLimits.Default.Http with { BodyPatience = TimeSpan.FromMinutes(10) };
        Assert.True(limits.BodyPatienceWhileOthersWait < TimeSpan.FromSeconds(1));
        var clock = new Clock();
        var ahead = new BodiesAhead(limits, MostRemembered, clock);
        var holding = Enumerable
            .Range(1, limits.MostBodyBytesAhead / Longest)
            .Select(guest => Coming.Start(ahead, (ulong)guest, Longest))
            .ToList();
        foreach (var body in holding)
            Assert.True(await body.HasRoom(), "A guest's first body had no room while the room was empty.");
        clock.Advance(limits.BodyPatienceWhileOthersWait * 3);
        Assert.All(holding, body => Assert.True(body.Patience.Armed, "A body was refused while none waited."));

        var next = Coming.Start(ahead, 1, Longest);
        clock.Advance(limits.BodyPatienceWhileOthersWait);
        Assert.All(
            holding.Skip(1),
            body => Assert.False(body.Patience.Armed, "A body kept its room while others waited.")
        );
        var refused = Task.WhenAll(holding.Skip(1).Select(body => body.Reading));
        var failure = await Assert.ThrowsAsync<Refusal>(() => refused.WaitAsync(Moments));
        Assert.Equal(StatusCodes.Status408RequestTimeout, failure.Status);
        Assert.All(holding.Skip(1), body => Assert.True(body.Reading.IsFaulted));
        Assert.True(holding[0].Patience.Armed, "The guest whose own body waited lost his room.");
        Assert.True(await next.HasRoom(), "The guest's next body had no room once the others had given theirs up.");

        // Another crowd fills the room again, one of it waiting; the other player's body, sent whole before it has
        // room, has it in its turn with others waiting and comes whole in time.
        var crowd = Enumerable.Range(100, 16).Select(guest => Coming.Start(ahead, (ulong)guest, Longest)).ToList();
        var his = Coming.Start(ahead, 1_000, 20_000);
        his.Send();
        await clock.UntilDue(limits.MostBodyBytesAhead / Longest, limits.BodyPatienceWhileOthersWait);
        clock.Advance(limits.BodyPatienceWhileOthersWait);
        using var whole = await his.Reading.WaitAsync(Moments);
        Assert.Equal(20_000, (await whole!.Take(CancellationToken.None)).Length);
        Assert.Contains(crowd, body => body.Reading.IsFaulted);
    }

    /// <summary>
    /// A player's long body, a "take all" of thousands of letters, has held its room past the short patience while
    /// nobody waited, and is still coming in small parts when a crowd fills the room and waits: it is not refused
    /// while its parts keep coming within the short patience of each other, and comes whole, where it was cut within a
    /// millisecond of the crowd's first wait; the crowd's bodies, which bring nothing, are refused in moments.
    /// </summary>
    [Fact]
    public async Task A_body_still_coming_when_others_begin_to_wait_is_not_cut_at_once()
    {
        // A round of the room longer than the parts take, so that only the short patience is held to.
        var limits = ServerLimits.Default.Http with
        {
            BodyPatience = TimeSpan.FromMinutes(10),
            MostBodyTimeWhileOthersWait = TimeSpan.FromMinutes(1),
        };
        var clock = new Clock();
        var ahead = new BodiesAhead(limits, MostRemembered, clock);
        var his = Coming.Start(ahead, 1_000, Longest);
        Assert.True(await his.HasRoom(), "The player's body had no room while the room was empty.");
        // A part every fifth of the short patience, as a slow machine's client might send it: the crowd begins to wait
        // once the body has held its room twice the short patience, and twenty parts later the rest comes at once.
        var every = limits.BodyPatienceWhileOthersWait / 5;
        const int Part = 500;
        List<Coming>? crowd = null;
        var sent = 0;
        for (var after = 0; after < 20; sent += Part)
        {
            if (crowd is null && clock.Elapsed > limits.BodyPatienceWhileOthersWait * 2)
                crowd = Enumerable
                    .Range(1, limits.MostBodyBytesAhead / Longest)
                    .Select(guest => Coming.Start(ahead, (ulong)guest, Longest))
                    .ToList();
            else if (crowd is not null)
                after++;
            his.SendPart(Part);
            await his.Taken();
            clock.Advance(every);
            Assert.True(
                his.Patience.Armed,
                $"The player's body was refused with {sent + Part} of {Longest} bytes come."
            );
        }
        his.SendPart(Longest - sent);
        using var whole = await his.Reading.WaitAsync(Moments);
        Assert.Equal(Longest, (await whole!.Take(CancellationToken.None)).Length);
        // All but the last had room beside his, and were refused as the last waited.
        var refused = crowd!.SkipLast(1).ToList();
        await Task.WhenAll(refused.Select(body => body.Reading.ContinueWith(_ => { }))).WaitAsync(Moments);
        Assert.All(refused, body => Assert.True(body.Reading.IsFaulted));
    }

    /// <summary>
    /// While others wait, a body that has room comes in two parts, the first a while after it had room and the second
    /// a while after the first, each within the short patience of what came before and the whole within the bound of
    /// a round: it is taken whole, where counted from its room it was refused before its second part came.
    /// </summary>
    [Fact]
    public async Task A_body_written_in_two_parts_while_others_wait_comes_whole()
    {
        var limits = ServerLimits.Default.Http;
        // Each pause three fifths of the short patience, the two more than the whole of it.
        var pause = limits.BodyPatienceWhileOthersWait * 0.6;
        Assert.True(pause * 2 < limits.MostBodyTimeWhileOthersWait);
        var clock = new Clock();
        var ahead = new BodiesAhead(limits, MostRemembered, clock);
        var his = await BesideACrowdThatWaits(ahead, limits);
        clock.Advance(pause);
        his.SendPart(Longest / 2);
        await his.Taken();
        clock.Advance(pause);
        Assert.True(his.Patience.Armed, "The player's body was refused before its second part came.");
        his.SendPart(Longest - Longest / 2);
        using var whole = await his.Reading.WaitAsync(Moments);
        Assert.Equal(Longest, (await whole!.Take(CancellationToken.None)).Length);
    }

    /// <summary>
    /// While others wait, a body that keeps coming a few bytes at a time, each well within the short patience of the
    /// last, keeps its room no longer than the bound of a round: so a crowd that sends so cannot make each round of the
    /// room as long as the whole patience, and another player's long body wait past it.
    /// </summary>
    [Fact]
    public async Task A_body_that_comes_a_few_bytes_at_a_time_while_others_wait_keeps_its_room_a_round_at_most()
    {
        var limits = ServerLimits.Default.Http;
        var every = limits.BodyPatienceWhileOthersWait / 5;
        var clock = new Clock();
        var ahead = new BodiesAhead(limits, MostRemembered, clock);
        // The crowd begins to wait as the helper ends, the clock standing meanwhile.
        var his = await BesideACrowdThatWaits(ahead, limits);
        var sent = 0;
        while (his.Patience.Armed && clock.Elapsed < limits.BodyPatience * 2)
        {
            his.SendPart(3);
            sent += 3;
            await his.Taken();
            clock.Advance(every);
        }
        var held = clock.Elapsed;
        var failure = await Assert.ThrowsAsync<Refusal>(() => his.Reading.WaitAsync(Moments));
        Assert.Equal(StatusCodes.Status408RequestTimeout, failure.Status);
        output.WriteLine($"Refused after {held.TotalSeconds:F2} s, {sent} bytes come.");
        Assert.InRange(held, limits.MostBodyTimeWhileOthersWait, limits.MostBodyTimeWhileOthersWait + every);
    }

    /// <summary>
    /// A player's long body, sent whole at once, waits on its connection while the server is too busy to read it, past
    /// its patience and past twice it, as a machine whose process stood still for seconds, alone or beside a crowd that
    /// waits: it is not refused for the server's own delay, and comes whole once read, where beside a busy machine the
    /// other player's "take all" was refused 408, and past twice the patience it was refused however whole it lay.
    /// </summary>
    [Theory]
    [InlineData(false, 1.25)]
    [InlineData(true, 1.25)]
    [InlineData(true, 2.5)]
    public async Task A_body_sent_whole_that_the_server_reads_late_is_not_refused(bool othersWait, double patiences)
    {
        var limits = ServerLimits.Default.Http;
        using var link = await Link.Open();
        var (his, clock) = await HasRoomOn(link, limits, othersWait);
        await link.Sender.SendAsync(new byte[Longest]);
        Assert.True(SpinWait.SpinUntil(() => link.Connection.Available > 0, Moments));
        clock.Advance(limits.BodyPatience * patiences);
        await his.Judged();
        Assert.False(his.Reading.IsCompleted, "The body was refused while it waited on its connection unread.");
        using var whole = await his.Whole();
        Assert.Equal(Longest, (await whole!.Take(CancellationToken.None)).Length);
    }

    /// <summary>
    /// A player's long body, sent whole at once, that the server library has taken off its connection and not yet
    /// handed to the body's reader when its patience ends, as a busy machine leaves it between the two, alone or beside
    /// a crowd that waits: it is not refused for the server's own delay, and comes whole once handed on. Judged by what
    /// still waited on the connection alone, nothing did, and the body was refused 408.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_body_come_whole_that_the_server_library_has_not_yet_handed_on_is_not_refused(bool othersWait)
    {
        if (!OperatingSystem.IsLinux())
            return;
        var limits = ServerLimits.Default.Http;
        using var link = await Link.Open();
        var (his, clock) = await HasRoomOn(link, limits, othersWait);
        await link.Sender.SendAsync(new byte[Longest]);
        // Taken off the connection, as the library does before it hands the bytes on.
        var taken = new byte[Longest];
        for (var read = 0; read < Longest; )
            read += await link.Connection.ReceiveAsync(taken.AsMemory(read));
        Assert.Equal(0, link.Connection.Available);
        clock.Advance(limits.BodyPatience * 1.25);
        await his.Judged();
        Assert.False(his.Reading.IsCompleted, "The body was refused while the server library held it.");
        using var whole = await his.Whole();
        Assert.Equal(Longest, (await whole!.Take(CancellationToken.None)).Length);
    }

    /// <summary>
    /// A player's long body on the link, with room, alone or beside a crowd that waits, and the clock of its room.
    /// </summary>
    static async Task<(Coming His, Clock Clock)> HasRoomOn(Link link, HttpLimits limits, bool othersWait)
    {
        var clock = new Clock();
        var ahead = new BodiesAhead(limits, MostRemembered, clock);
        var his = othersWait
            ? await BesideACrowdThatWaits(ahead, limits, link.Connection)
            : Coming.Start(ahead, 1_000, Longest, link.Connection);
        Assert.True(await his.HasRoom(), "The player's body had no room.");
        return (his, clock);
    }

    /// <summary>
    /// While others wait, a body whose bytes keep coming, a few at a time, and of which a byte always waits unread on
    /// its connection, as a crowd's guests may keep it: it keeps its room no longer than a round and one more short
    /// patience, where it had the short patience again at every look while any byte waited unread, up to twice the
    /// whole patience, and each round of the room lasted as long as its guests liked.
    /// </summary>
    [Fact]
    public async Task A_body_that_keeps_a_byte_unread_while_others_wait_keeps_its_room_a_round_at_most()
    {
        var limits = ServerLimits.Default.Http with { BodyPatience = TimeSpan.FromSeconds(10) };
        var every = limits.BodyPatienceWhileOthersWait / 4;
        using var link = await Link.Open();
        var clock = new Clock();
        var ahead = new BodiesAhead(limits, MostRemembered, clock);
        var his = await BesideACrowdThatWaits(ahead, limits, link.Connection);
        await link.Sender.SendAsync(new byte[1]);
        Assert.True(SpinWait.SpinUntil(() => link.Connection.Available > 0, Moments));
        while (!his.Reading.IsCompleted && clock.Elapsed < limits.BodyPatience * 0.8)
        {
            his.SendPart(3);
            await his.Taken();
            clock.Advance(every);
            await his.Judged();
        }
        var held = clock.Elapsed;
        var failure = await Assert.ThrowsAsync<Refusal>(() => his.Reading.WaitAsync(Moments));
        Assert.Equal(StatusCodes.Status408RequestTimeout, failure.Status);
        output.WriteLine($"Refused after {held.TotalSeconds:F2} s.");
        Assert.InRange(
            held,
            limits.MostBodyTimeWhileOthersWait,
            limits.MostBodyTimeWhileOthersWait + limits.BodyPatienceWhileOthersWait + every * 2
        );
    }

    /// <summary>
    /// While others wait, a body sent in chunks of a byte each, so that its connection has received five bytes of the
    /// chunks' own for each of the body's, then nothing more: it keeps its room no longer than the short patience. Judged by what the connection received less what the body's reader was handed, the chunks'
    /// own bytes read as the body's come and not yet handed on, and it had the short patience again at every look,
    /// for as long as its sender liked.
    /// </summary>
    [Fact]
    public async Task A_body_in_chunks_whose_own_bytes_outweigh_its_contents_keeps_its_room_no_longer_than_the_short_patience()
    {
        var limits = ServerLimits.Default.Http with { BodyPatience = TimeSpan.FromSeconds(10) };
        var every = limits.BodyPatienceWhileOthersWait / 4;
        using var link = await Link.Open();
        var clock = new Clock();
        var ahead = new BodiesAhead(limits, MostRemembered, clock);
        var his = await BesideACrowdThatWaits(ahead, limits, link.Connection, told: false);
        var contents = limits.MostReadAheadBytes / 4;
        var chunks = string.Concat(Enumerable.Repeat("1\r\nX\r\n", contents));
        var sent = System.Text.Encoding.ASCII.GetBytes(chunks);
        await link.Sender.SendAsync(sent);
        // Taken off the connection and decoded, as the library does, the contents handed on.
        var taken = new byte[sent.Length];
        for (var read = 0; read < sent.Length; )
            read += await link.Connection.ReceiveAsync(taken.AsMemory(read));
        his.SendPart(contents);
        await his.Taken();
        while (!his.Reading.IsCompleted && clock.Elapsed < limits.BodyPatience * 0.8)
        {
            clock.Advance(every);
            await his.Judged();
        }
        var held = clock.Elapsed;
        Assert.True(his.Reading.IsCompleted, $"The body kept its room for {held.TotalSeconds:F2} s and more.");
        var failure = await Assert.ThrowsAsync<Refusal>(() => his.Reading);
        Assert.Equal(StatusCodes.Status408RequestTimeout, failure.Status);
        output.WriteLine($"Refused after {held.TotalSeconds:F2} s.");
        Assert.InRange(held, limits.BodyPatienceWhileOthersWait, limits.BodyPatienceWhileOthersWait + every * 2);
    }

    /// <summary>
    /// Guests who alternate a body sent whole and one that never comes, each of their slow bodies refused, then one
    /// that came whole, wait again with slow bodies beside a player whose every long body came whole: room given back
    /// goes to the player first, though each guest's last body came whole too and each has gone longer without room,
    /// where their last bodies alone ranked them with him and the one longest without room went first, so that the
    /// player waited behind a slow round of theirs for every sixteen of them.
    /// </summary>
    [Fact]
    public async Task Room_goes_to_a_player_whose_bodies_came_whole_before_guests_whose_bodies_were_refused_of_late()
    {
        var limits = ServerLimits.Default.Http;
        var clock = new Clock();
        var ahead = new BodiesAhead(limits, MostRemembered, clock);
        var rooms = limits.MostBodyBytesAhead / Longest;
        var guests = Enumerable.Range(1, 2 * rooms).Select(id => (ulong)id).ToList();
        // Each guest's slow body refused: a round of them at a time, another's whole body waiting beside them.
        foreach (var round in guests.Chunk(rooms))
        {
            var slow = round.Select(guest => Coming.Start(ahead, guest, Longest)).ToList();
            foreach (var body in slow)
                Assert.True(await body.HasRoom(), "A guest's slow body had no room while the room was empty.");
            var pushing = Coming.Sent(ahead, 900, Longest);
            clock.Advance(limits.BodyPatienceWhileOthersWait);
            using (var whole = await pushing.Reading.WaitAsync(Moments))
                await whole!.Take(CancellationToken.None);
            foreach (var body in slow)
                await Assert.ThrowsAsync<Refusal>(() => body.Reading.WaitAsync(Moments));
        }
        // Then a body of each that comes whole, and the player's, the last of all to give his room back.
        foreach (var guest in guests.Append(1_000UL))
            using (var whole = await Coming.Sent(ahead, guest, Longest).Reading.WaitAsync(Moments))
                await whole!.Take(CancellationToken.None);

        var holding = await Holding(ahead, rooms);
        var again = guests.Select(guest => Coming.Start(ahead, guest, Longest)).ToList();
        var his = Coming.Sent(ahead, 1_000, Longest);
        await HasRoomFirstWhenGivenBack(holding[0], his, again);
        using var taken = await his.Reading.WaitAsync(Moments);
        Assert.Equal(Longest, (await taken!.Take(CancellationToken.None)).Length);
    }

    /// <summary>
    /// A player whose client stalled once, his long body refused for its patience, whose next came whole, waits with
    /// another that has not all come beside guests who have sent none, the room held by others: room given back goes
    /// to a guest while the refusal is of late, and to him once <see cref="HttpLimits.BodyRefusalMemory"/> has passed
    /// since, where he waited behind every other player for as long as he played.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_player_refused_once_has_room_after_others_only_while_the_refusal_is_remembered(bool forgotten)
    {
        var limits = ServerLimits.Default.Http;
        var clock = new Clock();
        var ahead = new BodiesAhead(limits, MostRemembered, clock);
        const ulong Player = 1_000;
        var stalled = Coming.Start(ahead, Player, Longest);
        Assert.True(await stalled.HasRoom(), "The player's body had no room while the room was empty.");
        clock.Advance(limits.BodyPatience);
        var failure = await Assert.ThrowsAsync<Refusal>(() => stalled.Reading.WaitAsync(Moments));
        Assert.Equal(StatusCodes.Status408RequestTimeout, failure.Status);
        using (var whole = await Coming.Sent(ahead, Player, Longest).Reading.WaitAsync(Moments))
            await whole!.Take(CancellationToken.None);
        clock.Advance(forgotten ? limits.BodyRefusalMemory : limits.BodyRefusalMemory - limits.BodyPatience);

        var rooms = limits.MostBodyBytesAhead / Longest;
        var holding = await Holding(ahead, rooms);
        var guests = Enumerable.Range(1, rooms).Select(id => Coming.Start(ahead, (ulong)id, Longest)).ToList();
        var his = Coming.Start(ahead, Player, Longest);
        using (var given = await holding[0].Whole())
            await given!.Take(CancellationToken.None);
        var had = await Coming.HadRoom([his, .. guests], 1);
        Assert.True(
            had.Contains(his) == forgotten,
            forgotten
                ? $"The player refused {limits.BodyRefusalMemory} ago had no room when room was given back."
                : "The player refused a moment ago had room before the guests who had sent no long body."
        );
    }

    /// <summary>How a player's long body comes beside a crowd's.</summary>
    public enum Arrival
    {
        /// <summary>Whole on its connection before the server reads its headers, as the game sends it.</summary>
        WithItsHeaders,

        /// <summary>Whole on its connection a moment after its headers, as the game's client may write it.</summary>
        AMomentLater,
    }

    /// <summary>
    /// Guests whose long bodies came whole wait again with bodies that do not come, the room held by others, beside a
    /// player who has sent no long body yet, or who had one refused for its patience a moment ago, and whose take all
    /// has all come on its connection: room given back goes to him first, where it went to every such guest first, a
    /// crowd of guests whose bodies came whole keeping him waiting for as long as it went on (a take all on a new
    /// connection beside 600 of them, unanswered after 60 s; a minute for one whose client had stalled once).
    /// </summary>
    [Theory]
    [InlineData(false, Arrival.WithItsHeaders)]
    [InlineData(true, Arrival.WithItsHeaders)]
    [InlineData(false, Arrival.AMomentLater)]
    [InlineData(true, Arrival.AMomentLater)]
    public async Task A_body_that_has_all_come_has_room_before_a_crowds_that_have_not_whatever_its_holders_record(
        bool refusedBefore,
        Arrival arrival
    )
    {
        // The room's holders and the guests' bodies wait without being hurried; a body of theirs, or of his, that
        // never comes is refused at the whole patience. The room's clock moves only as the test moves it, so that no
        // holder is refused while a busy machine is slow to look again.
        var limits = ServerLimits.Default.Http with
        {
            BodyPatience = TimeSpan.FromSeconds(3),
            BodyPatienceWhileOthersWait = TimeSpan.FromMinutes(10),
            MostBodyTimeWhileOthersWait = TimeSpan.FromMinutes(10),
        };
        var clock = new Clock();
        var ahead = new BodiesAhead(limits, MostRemembered, clock);
        const ulong Player = 1_000;
        // A take all's, some 20 kB: what a loopback connection holds unread on a busy machine too.
        const int His = 20_000;
        if (refusedBefore)
        {
            var first = Coming.Start(ahead, Player, Longest);
            Assert.True(await first.HasRoom(), "The player's first body had no room while the room was empty.");
            await clock.UntilDue(1, limits.BodyPatience);
            clock.Advance(limits.BodyPatience);
            var failure = await Assert.ThrowsAsync<Refusal>(() => first.Reading.WaitAsync(Moments));
            Assert.Equal(StatusCodes.Status408RequestTimeout, failure.Status);
        }
        var (holding, again) = await HeldWhileGuestsWaitAgain(ahead, limits);

        using var link = await Link.Open();
        if (arrival == Arrival.WithItsHeaders)
            await Arrives(link, His);
        var his = Coming.Start(ahead, Player, His, link.Connection);
        if (arrival == Arrival.AMomentLater)
        {
            await Arrives(link, His);
            // The room looks again a millisecond of its clock after he began to wait, and later at longer gaps: the
            // clock is moved a millisecond at a time until it has, the holders' patience still far from its end.
            var watch = Stopwatch.StartNew();
            while (!ahead.SeenWhole(Player))
            {
                Assert.True(watch.Elapsed < Moments, "The room never saw that the player's body had all come.");
                clock.Advance(TimeSpan.FromMilliseconds(1));
                await Task.Delay(10);
            }
        }
        await HasRoomFirstWhenGivenBack(holding[0], his, again);
        using var taken = await his.Whole();
        Assert.Equal(His, (await taken!.Take(CancellationToken.None)).Length);
    }

    /// <summary>
    /// Guests whose long bodies came whole wait again with bodies that do not come, the room held whole by others:
    /// the holders, and the guests' bodies waiting again.
    /// </summary>
    static async Task<(List<Coming> Holding, List<Coming> Again)> HeldWhileGuestsWaitAgain(
        BodiesAhead ahead,
        HttpLimits limits
    )
    {
        var rooms = limits.MostBodyBytesAhead / Longest;
        var guests = Enumerable.Range(1, 2 * rooms).Select(id => (ulong)id).ToList();
        foreach (var guest in guests)
            using (var whole = await Coming.Sent(ahead, guest, Longest).Reading.WaitAsync(Moments))
                await whole!.Take(CancellationToken.None);
        var holding = await Holding(ahead, rooms);
        return (holding, [.. guests.Select(guest => Coming.Start(ahead, guest, Longest))]);
    }

    /// <summary>Bodies of other holders, that take every room of the long bodies and bring nothing.</summary>
    static async Task<List<Coming>> Holding(BodiesAhead ahead, int rooms)
    {
        var holding = Enumerable.Range(500, rooms).Select(id => Coming.Start(ahead, (ulong)id, Longest)).ToList();
        foreach (var body in holding)
            Assert.True(await body.HasRoom(), "A body had no room while the room was empty.");
        return holding;
    }

    /// <summary>
    /// A holder's body comes whole and gives its room back: the first to have room, however long a busy machine takes
    /// to hand it over, is the player's, not one of the guests' waiting again.
    /// </summary>
    static async Task HasRoomFirstWhenGivenBack(Coming holder, Coming his, List<Coming> again)
    {
        using (var given = await holder.Whole())
            await given!.Take(CancellationToken.None);
        var had = await Coming.HadRoom([his, .. again], 1);
        Assert.True(
            had.Contains(his),
            $"The player's body had no room when room was given back; {again.Count(body => body.Started)} of the "
                + "guests' had it."
        );
    }

    /// <summary>A body of <paramref name="length"/> bytes sent whole on the link, and waiting there unread.</summary>
    static async Task Arrives(Link link, int length)
    {
        await link.Sender.SendAsync(new byte[length]);
        Assert.True(SpinWait.SpinUntil(() => link.Connection.Available >= length, Moments));
    }

    /// <summary>
    /// A player's long body that has room beside a crowd's that hold the rest of it and bring nothing, another guest's
    /// waiting for room.
    /// </summary>
    static async Task<Coming> BesideACrowdThatWaits(
        BodiesAhead ahead,
        HttpLimits limits,
        Socket? connection = null,
        bool told = true
    )
    {
        var crowd = Enumerable
            .Range(1, limits.MostBodyBytesAhead / Longest - 1)
            .Select(guest => Coming.Start(ahead, (ulong)guest, Longest))
            .ToList();
        foreach (var body in crowd)
            Assert.True(await body.HasRoom(), "A guest's body had no room while the room was empty.");
        var his = Coming.Start(ahead, 1_000, Longest, connection, told);
        Assert.True(await his.HasRoom(), "The player's body had no room beside the crowd's.");
        var waiting = Coming.Start(ahead, 100, Longest);
        Assert.False(await waiting.HasRoom(TimeSpan.FromMilliseconds(20)), "A body had room beyond the whole.");
        return his;
    }

    /// <summary>
    /// One guest's many long bodies wait for room behind others' that hold it, none of them coming, beside another
    /// player's one: only the player's, which would have room first once it had all come, is looked at again as it
    /// waits, where each of the guest's was too, ten times a second for as long as it waited, and one guest's 12,000
    /// connections with such a body waiting took three quarters of one of the server's processors.
    /// </summary>
    [Fact]
    public async Task Of_a_crowd_of_waiting_bodies_only_those_that_could_have_room_first_are_looked_at_again()
    {
        var ahead = new BodiesAhead(Unhurried, MostRemembered);
        var rooms = Unhurried.MostBodyBytesAhead / Longest;
        var holding = await Holding(ahead, rooms);
        const int Bodies = 100;
        var (guests, his) = (new StrongBox<long>(), new StrongBox<long>());
        using var gone = new CancellationTokenSource();
        Task<BodiesAhead.Holder?> Waits(ulong player, StrongBox<long> looks) =>
            ahead
                .Take(
                    player,
                    Longest,
                    gone.Token,
                    () =>
                    {
                        Interlocked.Increment(ref looks.Value);
                        return false;
                    }
                )
                .AsTask();
        var guest = Enumerable.Range(0, Bodies).Select(_ => Waits(1, guests)).ToList();
        var player = Waits(2, his);
        // Looked at as it began to wait and five times more, at 1, 2, 4, 8 and 16 ms, on whatever the machine gives.
        var watch = Stopwatch.StartNew();
        while (Interlocked.Read(ref his.Value) < 6)
        {
            Assert.True(watch.Elapsed < Moments, "The player's waiting body was never looked at again.");
            await Task.Delay(1);
        }
        var looked = Interlocked.Read(ref guests.Value);
        Assert.True(
            looked == Bodies,
            $"The guest's {Bodies} waiting bodies were looked at {looked} times, where none could have room first "
                + "while his others waited: once each, as it began to wait."
        );
        gone.Cancel();
        foreach (var waiting in guest.Append(player))
            Assert.Null(await waiting.WaitAsync(Moments));
        foreach (var body in holding)
            using (var whole = await body.Whole())
                await whole!.Take(CancellationToken.None);
    }

    /// <summary>
    /// 50,000 guests come and go, each with a long body that comes whole or one that is refused for its patience: the
    /// room keeps the record of the last so many that hold nothing, and no more.
    /// </summary>
    [Fact]
    public async Task The_records_of_guests_who_come_and_go_stay_within_the_bound()
    {
        // The bodies that come whole are there before they are read, so that none waits on the machine's load; those
        // that never come are refused at the whole patience.
        var limits = ServerLimits.Default.Http with
        {
            BodyPatience = TimeSpan.FromMilliseconds(200),
        };
        const int Bound = 100;
        const int AtOnce = 4;
        var ahead = new BodiesAhead(limits, Bound);
        var most = 0;
        const int Length = 16_385;
        await Parallel.ForAsync(
            1,
            50_001,
            new ParallelOptions { MaxDegreeOfParallelism = AtOnce },
            async (guest, _) =>
            {
                if (guest % 1_000 == 0)
                    await Assert.ThrowsAsync<Refusal>(() => Coming.Start(ahead, (ulong)guest, Length).Reading);
                else
                    using (var whole = await Coming.Sent(ahead, (ulong)guest, Length).Whole())
                        await whole!.Take(CancellationToken.None);
                var now = ahead.Remembered;
                int seen;
                while ((seen = Volatile.Read(ref most)) < now)
                    Interlocked.CompareExchange(ref most, now, seen);
            }
        );
        output.WriteLine($"At most {most} players remembered; {ahead.Remembered} at the end.");
        Assert.Equal(Bound, ahead.Remembered);
        Assert.InRange(most, 0, Bound + AtOnce);
    }

    /// <summary>
    /// A crowd of 960 guests whose long bodies never come, three each, sixty rounds of the room: a player whose last
    /// long body came whole has room for his next in the first round, and so does a newcomer once each guest's body
    /// has been refused, where of those who held as little the one longest without room went first, and both waited
    /// behind every guest's, a round for every sixteen of them.
    /// </summary>
    [Fact]
    public async Task A_player_whose_bodies_come_whole_has_room_before_a_crowd_whose_bodies_were_refused()
    {
        var limits = ServerLimits.Default.Http;
        var clock = new Clock();
        var ahead = new BodiesAhead(limits, MostRemembered, clock);
        const ulong Proven = 5_000,
            Newcomer = 5_001;
        var first = Coming.Start(ahead, Proven, Longest);
        Assert.True(await first.HasRoom(), "The proven player's first body had no room while the room was empty.");

        var rooms = limits.MostBodyBytesAhead / Longest;
        var crowd = Enumerable
            .Range(1, 60 * rooms)
            .Select(guest => Enumerable.Range(0, 3).Select(_ => Coming.Start(ahead, (ulong)guest, Longest)).ToList())
            .ToList();
        // His first comes whole once the crowd waits: every guest of it has gone longer without room than he has.
        using (var whole = await first.Whole())
            await whole!.Take(CancellationToken.None);
        // A round, so that bodies of the crowd have been refused and others hold the room, all of it given again.
        await Round(clock, limits);
        await clock.UntilDue(rooms, limits.BodyPatienceWhileOthersWait);
        // Sent whole, as the game sends its bodies: once it has room it is read at once, the clock standing.
        var his = Coming.Sent(ahead, Proven, Longest);
        await Round(clock, limits);
        Assert.True(await his.HasRoom(), "The proven player's body had no room in the first round.");
        using (var whole = await his.Reading.WaitAsync(Moments))
            await whole!.Take(CancellationToken.None);

        var round = 2;
        for (; crowd.Any(bodies => !bodies[0].Reading.IsCompleted); round++)
        {
            Assert.True(round < 200, "The crowd's first bodies were not all refused in 200 rounds of the room.");
            await Round(clock, limits);
        }
        output.WriteLine($"Every guest's first body was refused in {round} rounds.");
        Assert.All(crowd, bodies => Assert.True(bodies[0].Reading.IsFaulted));
        await clock.UntilDue(rooms, limits.BodyPatienceWhileOthersWait);
        var newcomer = Coming.Sent(ahead, Newcomer, Longest);
        await Round(clock, limits);
        Assert.True(await newcomer.HasRoom(), "The newcomer's body had no room in the first round.");
        using (var whole = await newcomer.Reading.WaitAsync(Moments))
            await whole!.Take(CancellationToken.None);
    }

    /// <summary>
    /// A player's take all whose bytes come a moment after its headers, as the game's client may write them, beside
    /// guests whose bodies came whole and wait again, the room held by others: the room looks at it again on its own
    /// clock, as it counts the patiences, and sees it whole as soon as that clock has moved on to its next look, so
    /// that it has room first however late a busy machine runs; and once a body has room, no timer of those looks is
    /// left, though it had one set as room came.
    /// On the machine's clock, a body that came a second late was looked at again seconds later, after the room had
    /// gone to a guest.
    /// </summary>
    [Fact]
    public async Task A_body_that_comes_after_its_headers_is_looked_at_again_on_the_rooms_clock()
    {
        var limits = Unhurried;
        var clock = new Clock();
        var ahead = new BodiesAhead(limits, MostRemembered, clock);
        const ulong Player = 1_000;
        const int His = 20_000;
        var (holding, again) = await HeldWhileGuestsWaitAgain(ahead, limits);

        using var link = await Link.Open();
        var his = Coming.Start(ahead, Player, His, link.Connection);
        // Nothing of it has come, and the room looks again a millisecond on by its own clock.
        Assert.False(ahead.SeenWhole(Player), "The room saw a body whole of which nothing had come.");
        Assert.True(
            his.Before().Count == 0 && his.Last is { Armed: true },
            "The room's look again at the waiting body was timed on another clock than its own."
        );
        // Its bytes come; the machine's clock runs on and the room's stands, and the look waits for it.
        await Arrives(link, His);
        Assert.False(await Seen(TimeSpan.FromMilliseconds(200)), "The room looked again before its clock moved on.");
        clock.Advance(TimeSpan.FromMilliseconds(1));
        Assert.True(await Seen(Moments), "The room never saw that the player's body had all come.");

        await HasRoomFirstWhenGivenBack(holding[0], his, again);
        // Room given back again goes to a guest whose body has not come, as it waits for its next look: the timer of
        // that look goes once the body has room, where it was left set until it came due.
        var watch = Stopwatch.StartNew();
        while (!again.All(body => body.Last is { Armed: true }))
        {
            Assert.True(watch.Elapsed < Moments, "The guests' bodies never waited for the room's next look.");
            await Task.Delay(1);
        }
        using (var given = await holding[1].Whole())
            await given!.Take(CancellationToken.None);
        var first = (await Coming.HadRoom(again, 1)).Single();
        foreach (var body in new[] { his, first })
            while (body.Before() is var looks && !looks.All(look => look.Gone))
            {
                Assert.True(
                    watch.Elapsed < Moments,
                    $"{looks.Count(look => !look.Gone)} timers of the room's looks were left once the body had room."
                );
                await Task.Delay(1);
            }
        using var taken = await his.Whole();
        Assert.Equal(His, (await taken!.Take(CancellationToken.None)).Length);

        async Task<bool> Seen(TimeSpan within)
        {
            var looking = Stopwatch.StartNew();
            while (!ahead.SeenWhole(Player) && looking.Elapsed < within)
                await Task.Delay(1);
            return ahead.SeenWhole(Player);
        }
    }

    /// <summary>
    /// A round of the room, while others wait and no body that holds room comes: once every body that holds room is
    /// due within the short patience, the clock moved on by it.
    /// </summary>
    static async Task Round(Clock clock, HttpLimits limits)
    {
        await clock.UntilDue(limits.MostBodyBytesAhead / Longest, limits.BodyPatienceWhileOthersWait);
        clock.Advance(limits.BodyPatienceWhileOthersWait);
    }

    /// <summary>A request whose body comes when the test sends it, read by the room's own reader.</summary>
    sealed class Coming
    {
        /// <summary>The body whose reading makes the timers that the clock makes meanwhile.</summary>
        static readonly AsyncLocal<Coming?> reading = new();

        /// <summary>The timers that its reading made, in their order.</summary>
        readonly List<Clock.Alarm> alarms = [];

        readonly Pipe pipe = new();
        readonly int length;
        readonly TaskCompletionSource asked = new(TaskCreationOptions.RunContinuationsAsynchronously);
        Watched watched = null!;
        Clock.Alarm? patience;
        int sent;

        Coming(int length) => this.length = length;

        public Task<BodiesAhead.Body?> Reading { get; private set; } = null!;

        public bool Started => asked.Task.IsCompleted;

        /// <summary>
        /// The timer of its patience, made once it had room, on the clock that the test moves: set while the patience
        /// runs. Its reading's last timer: those of the room's looks at it while it waits come before.
        /// </summary>
        public Clock.Alarm Patience =>
            Volatile.Read(ref patience)
            ?? throw new InvalidOperationException("The body has had no room on the clock.");

        /// <summary>The last timer that its reading made, if any.</summary>
        public Clock.Alarm? Last => Volatile.Read(ref patience);

        /// <summary>Whether the alarm is the patience of the body, and the body has room.</summary>
        public bool TimesItsRoom(Clock.Alarm alarm) => Started && Volatile.Read(ref patience) == alarm;

        /// <summary>The timers that its reading made before its last, such as those of the room's looks at it.</summary>
        public List<Clock.Alarm> Before()
        {
            lock (alarms)
                return [.. alarms.SkipLast(1)];
        }

        /// <summary>Tells it the timer that its reading made.</summary>
        public static Coming? Made(Clock.Alarm alarm)
        {
            if (reading.Value is not { } body)
                return null;
            lock (body.alarms)
                body.alarms.Add(alarm);
            Volatile.Write(ref body.patience, alarm);
            return body;
        }

        /// <summary>A request whose body comes when told, on a connection of the machine's if given.</summary>
        public static Coming Start(
            BodiesAhead ahead,
            ulong? player,
            int length,
            Socket? connection = null,
            bool told = true
        ) => Start(ahead, player, length, sent: false, connection, told);

        /// <summary>A request whose body has all come before the room's reader first looks.</summary>
        public static Coming Sent(BodiesAhead ahead, ulong? player, int length) =>
            Start(ahead, player, length, sent: true, null);

        /// <param name="told">Whether the request tells its body's length; if not, it comes in chunks.</param>
        static Coming Start(
            BodiesAhead ahead,
            ulong? player,
            int length,
            bool sent,
            Socket? connection,
            bool told = true
        )
        {
            var coming = new Coming(length);
            if (sent)
                coming.Send();
            var context = new DefaultHttpContext();
            context.Request.Method = "POST";
            context.Request.ContentLength = told ? length : null;
            context.Request.Body = coming.watched = new Watched(coming.pipe.Reader.AsStream(), coming.asked);
            if (connection is not null)
                context.Features.Set<IConnectionSocketFeature>(new OnConnection(connection));
            // The reading, wherever it goes on, carries which body it reads.
            var before = reading.Value;
            reading.Value = coming;
            try
            {
                coming.Reading = ahead.Read(context, player).AsTask();
            }
            finally
            {
                reading.Value = before;
            }
            return coming;
        }

        /// <summary>Whether the reader has begun to read the body, as it does once the body has room.</summary>
        public async Task<bool> HasRoom(TimeSpan? within = null)
        {
            await Task.WhenAny(asked.Task, Task.Delay(within ?? Moments));
            return asked.Task.IsCompleted;
        }

        /// <summary>Those of the bodies that have had room, once so many of them have.</summary>
        public static async Task<List<Coming>> HadRoom(IReadOnlyList<Coming> bodies, int count)
        {
            var watch = Stopwatch.StartNew();
            while (bodies.Count(body => body.Started) < count)
            {
                Assert.True(watch.Elapsed < Moments, $"Of the bodies, fewer than {count} had room.");
                await Task.Delay(1);
            }
            return [.. bodies.Where(body => body.Started)];
        }

        /// <summary>So many more bytes of the body, the last of them ending it.</summary>
        public void SendPart(int bytes)
        {
            pipe.Writer.WriteAsync(new byte[bytes]).AsTask().GetAwaiter().GetResult();
            sent += bytes;
            if (sent == length)
                pipe.Writer.Complete();
        }

        public void Send()
        {
            if (sent > 0)
                return;
            SendPart(length);
        }

        /// <summary>Waits until the room's reader has taken all that was sent and asked for more, or has ended.</summary>
        public async Task Taken()
        {
            var watch = Stopwatch.StartNew();
            while (watched.AskedAfter < sent && !Reading.IsCompleted)
            {
                Assert.True(watch.Elapsed < Moments, "The room's reader never took what was sent.");
                await Task.Delay(1);
            }
        }

        /// <summary>
        /// Waits until the room's reader has judged a patience that ended: it has been refused, or its patience runs
        /// again.
        /// </summary>
        public async Task Judged()
        {
            var watch = Stopwatch.StartNew();
            while (!Patience.Armed && !Reading.IsCompleted)
            {
                Assert.True(watch.Elapsed < Moments, "The room's reader never judged the body's ended patience.");
                await Task.Delay(1);
            }
        }

        public async Task<BodiesAhead.Body?> Whole()
        {
            Send();
            return await Reading.WaitAsync(Moments);
        }
    }

    /// <summary>
    /// A clock that stands until the test moves it on, and then fires each timer whose time has come, at its time and
    /// in their order, on the test's own thread.
    /// </summary>
    /// <remarks>
    /// It counts a billion a second, as the system's clock does here, not in a time span's ticks: a time that the room
    /// took from two stamps without the clock's own frequency would read a hundred times too long on the system's, and
    /// came out right on a clock that counted in ticks.
    /// </remarks>
    sealed class Clock : TimeProvider
    {
        const long PerSecond = 1_000_000_000;
        readonly Lock gate = new();
        readonly List<Alarm> made = [];
        long now;

        public override long TimestampFrequency => PerSecond;

        public override long GetTimestamp()
        {
            lock (gate)
                return now;
        }

        /// <summary>How far it has been moved on.</summary>
        public TimeSpan Elapsed => GetElapsedTime(0);

        /// <summary>So long in the clock's stamps.</summary>
        static long Stamps(TimeSpan span) => span.Ticks * (PerSecond / TimeSpan.TicksPerSecond);

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
        {
            Assert.Equal(Timeout.InfiniteTimeSpan, period);
            var alarm = new Alarm(this, callback, state);
            lock (gate)
                made.Add(alarm);
            alarm.Maker = Coming.Made(alarm);
            alarm.Change(dueTime, period);
            return alarm;
        }

        /// <summary>Moves on by so much, firing on the way each timer whose time comes, at its time.</summary>
        public void Advance(TimeSpan by)
        {
            long end;
            lock (gate)
                end = now + Stamps(by);
            while (true)
            {
                Alarm? next = null;
                lock (gate)
                {
                    foreach (var alarm in made)
                        if (alarm.At is { } at && at <= end && (next is null || at < next.At))
                            next = alarm;
                    if (next is null)
                    {
                        now = end;
                        made.RemoveAll(alarm => alarm.Disposed);
                        return;
                    }
                    now = Math.Max(now, next.At!.Value);
                    next.At = null;
                }
                next.Fire();
            }
        }

        /// <summary>
        /// Waits until so many timers of bodies that have room are set to fire within so long of now, as the room's
        /// readers make and set them; the room's looks at bodies that wait are not counted.
        /// </summary>
        public async Task UntilDue(int count, TimeSpan within)
        {
            var watch = Stopwatch.StartNew();
            int due;
            while ((due = Due(within)) < count)
            {
                Assert.True(watch.Elapsed < Moments, $"{due} timers were due within {within}, not {count}.");
                await Task.Delay(1);
            }
        }

        int Due(TimeSpan within)
        {
            lock (gate)
                return made.Count(alarm =>
                    alarm.At is { } at && at <= now + Stamps(within) && alarm.Maker?.TimesItsRoom(alarm) != false
                );
        }

        /// <summary>A timer that fires once when it is due, until it is set again.</summary>
        public sealed class Alarm(Clock clock, TimerCallback callback, object? state) : ITimer
        {
            /// <summary>When it fires, or none while it is not set; read and written with the clock's gate held.</summary>
            public long? At { get; set; }

            /// <summary>Whether it is disposed; read and written with the clock's gate held.</summary>
            public bool Disposed { get; private set; }

            /// <summary>The body whose reading made it, if any.</summary>
            public Coming? Maker { get; set; }

            /// <summary>Whether it is disposed.</summary>
            public bool Gone
            {
                get
                {
                    lock (clock.gate)
                        return Disposed;
                }
            }

            /// <summary>Whether it is set to fire: for a body's patience, whether the patience still runs.</summary>
            public bool Armed
            {
                get
                {
                    lock (clock.gate)
                        return At is not null;
                }
            }

            public void Fire() => callback(state);

            public bool Change(TimeSpan dueTime, TimeSpan period)
            {
                lock (clock.gate)
                {
                    if (Disposed)
                        return false;
                    At = dueTime == Timeout.InfiniteTimeSpan ? null : clock.now + Stamps(dueTime);
                    return true;
                }
            }

            public void Dispose()
            {
                lock (clock.gate)
                    (Disposed, At) = (true, null);
            }

            public ValueTask DisposeAsync()
            {
                Dispose();
                return ValueTask.CompletedTask;
            }
        }
    }

    /// <summary>A connection of the machine's, whose bytes the server side never reads but for what it counts.</summary>
    sealed class Link : IDisposable
    {
        readonly Socket listening = new(SocketType.Stream, ProtocolType.Tcp);

        public Socket Sender { get; } = new(SocketType.Stream, ProtocolType.Tcp);
        public Socket Connection { get; private set; } = null!;

        public static async Task<Link> Open()
        {
            var link = new Link();
            link.listening.Bind(new IPEndPoint(IPAddress.Loopback, 0));
            link.listening.Listen();
            await link.Sender.ConnectAsync(link.listening.LocalEndPoint!);
            link.Connection = await link.listening.AcceptAsync();
            return link;
        }

        public void Dispose()
        {
            Connection?.Dispose();
            Sender.Dispose();
            listening.Dispose();
        }
    }

    sealed class OnConnection(Socket socket) : IConnectionSocketFeature
    {
        public Socket Socket { get; } = socket;
    }

    /// <summary>A body's stream that tells when it is first read, and how much it had given when last read.</summary>
    sealed class Watched(Stream inner, TaskCompletionSource asked) : Stream
    {
        long given;
        long askedAfter = -1;

        /// <summary>How many bytes it had given when the reader last asked for more: all that it has handled.</summary>
        public long AskedAfter => Interlocked.Read(ref askedAfter);

        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position
        {
            get => throw new NotSupportedException();
            set => throw new NotSupportedException();
        }

        public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellation = default)
        {
            asked.TrySetResult();
            Interlocked.Exchange(ref askedAfter, Interlocked.Read(ref given));
            var count = await inner.ReadAsync(buffer, cancellation);
            Interlocked.Add(ref given, count);
            return count;
        }

        public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancellation) =>
            ReadAsync(buffer.AsMemory(offset, count), cancellation).AsTask();

        public override int Read(byte[] buffer, int offset, int count) =>
            ReadAsync(buffer, offset, count).GetAwaiter().GetResult();

        public override void Flush() { }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
