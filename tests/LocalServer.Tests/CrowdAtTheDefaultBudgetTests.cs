using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.RegularExpressions;
using Quillane.LocalServer.Hosting;
using Xunit.Abstractions;

namespace Quillane.LocalServer.Tests;

/// <summary>
/// A crowd of one local process at the budget of the system's usual limit of open files, 16,384 connections: what each
/// of its connections may hold of the server's memory, and what each choice of whom to close costs the server.
/// </summary>
public class CrowdAtTheDefaultBudgetTests(ITestOutputHelper output)
{
    const int Crowd = 400;

    /// <summary>
    /// Connections that each send a megabyte of requests at once and read none of the answers: the server reads no more
    /// of them ahead than <see cref="HttpLimits.MostReadAheadBytes"/>, and keeps no more of their answers than
    /// <see cref="HttpLimits.MostUnsentBytes"/>, so that the budget's connections hold a bounded part of its memory.
    /// Each of 16,384 such connections held 270 kB of requests, and the server 4.6 GB.
    /// </summary>
    [Fact]
    public async Task Connections_that_send_many_requests_at_once_and_read_no_answer_hold_little_of_the_servers_memory()
    {
        // A patience longer than the test, so that the server keeps every connection whose answers go unread.
        using var server = await Flooded.Start("Http.SendPatience=00:05:00");
        var port = server.Port;
        var counts = server.Counts;
        var before = await SettledAfterOneAnswer(server);

        var requests = Enumerable
            .Repeat(Encoding.ASCII.GetBytes(Request), (1 << 20) / Request.Length)
            .SelectMany(request => request)
            .ToArray();
        using var stop = new CancellationTokenSource();
        List<Socket> crowd = [];
        List<Task> sending = [];
        for (var i = 0; i < Crowd; i++)
        {
            var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp)
            {
                ReceiveBufferSize = 4096,
            };
            await socket.ConnectAsync(new IPEndPoint(IPAddress.Loopback, port));
            crowd.Add(socket);
            // The system takes only so much of a megabyte that the server does not read.
            sending.Add(socket.SendAsync(requests, SocketFlags.None, stop.Token).AsTask());
        }
        try
        {
            // The flood holds once every connection's requests are being read and the server has taken all that
            // it will of them.
            UntilTheCrowdIsRead(counts);
            var after = Settled(server.Process, TimeSpan.FromSeconds(3));

            Assert.True(counts().Held >= Crowd, $"The server closed connections of the crowd: {counts()}");
            // Well under the megabyte that each would hold were its requests read ahead as far as they came.
            var each = (after - before) / Crowd;
            Assert.True(
                each < 640 << 10,
                $"The server grew by {(after - before) >> 20} MB for {Crowd} connections, {each >> 10} kB each"
            );
        }
        finally
        {
            stop.Cancel();
            foreach (var socket in crowd)
                socket.Dispose();
            await Task.WhenAll(sending.Select(send => send.ContinueWith(_ => { })));
        }
    }

    /// <summary>
    /// Connections whose requests each carry headers as long as the server takes and wait for the rest of their bodies,
    /// their headers read: the server holds little of its memory for each, so that the budget's connections hold a
    /// bounded part of it. Each held 80 to 130 kB with headers of 32 kB, 1.3 GB and more at the budget of 16,384, and
    /// one process's 16,000 connections that sent such requests back to back grew the server to 6.6 GB, where the same
    /// requests with the game's few headers grew it to 1 GB.
    /// </summary>
    [Fact]
    public async Task Requests_with_headers_as_long_as_the_server_takes_hold_little_of_its_memory()
    {
        // More than the crowd of the other tests, so that the server's own growth and shrinking count for less.
        const int Waiting = 1_000;
        // Bodies that come no further, waited for as long as the test goes on.
        using var server = await Flooded.Start("Http.BodyRatePatience=00:10:00", "Http.BodyPatience=00:10:00");
        List<Socket> crowd = [];
        try
        {
            var port = server.Port;
            var counts = server.Counts;
            var before = await SettledAfterOneAnswer(server);

            var counters = Endpoint.Of(Api.WaitCounters);
            var start = $"{counters.Verb} /{counters.Route} HTTP/1.1\r\nHost: here\r\nContent-Length: 100\r\n";
            // Lines of 1,000 letters up to the bound of the headers together, each line's end counted.
            var most = ServerLimits.Default.Http.MostHeaderBytes - start.Length;
            var lines = string.Concat(
                Enumerable.Range(0, most / 1_020).Select(line => $"X-Line-{line:D4}: {new string('a', 1_000)}\r\n")
            );
            var head = Encoding.ASCII.GetBytes($"{start}{lines}\r\n0123456789");
            for (var i = 0; i < Waiting; i++)
            {
                var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                await socket.ConnectAsync(new IPEndPoint(IPAddress.Loopback, port));
                crowd.Add(socket);
                await socket.SendAsync(head);
            }
            // The flood holds once every request's headers have been read: each connection is then the crowd's
            // that names no player, waiting for the rest of its body.
            var watch = Stopwatch.StartNew();
            while (counts().Nameless < Waiting)
            {
                Assert.True(
                    watch.Elapsed < TimeSpan.FromSeconds(60),
                    $"The crowd's requests were never read: {counts()}"
                );
                Thread.Sleep(100);
            }
            var after = Settled(server.Process, TimeSpan.FromSeconds(3));

            Assert.True(counts().Held >= Waiting, $"The server closed connections of the crowd: {counts()}");
            var each = (after - before) / Waiting;
            Assert.True(
                each < 60 << 10,
                $"The server grew by {(after - before) >> 20} MB for {Waiting} connections, {each >> 10} kB each"
            );
        }
        finally
        {
            crowd.ForEach(socket => socket.Dispose());
        }
    }

    /// <summary>
    /// Connections whose requests each wait with a body near the longest that the server takes, all but its last bytes
    /// come: the server holds no more of each than its connection reads ahead
    /// (<see cref="HttpLimits.MostReadAheadBytes"/>), and of all of them together no more than
    /// <see cref="HttpLimits.MostBodyBytesAhead"/>, so that however many wait they hold a bounded part of its memory;
    /// another player's requests, a body of thousands of bytes among them, and a new player's sign-up are answered
    /// meanwhile, and every request of the crowd once its body has come. Each such request held some 120 kB, and
    /// 16,000 connections of one process 2.5 GB.
    /// </summary>
    [Fact]
    public async Task Requests_that_wait_with_long_bodies_hold_little_of_the_servers_memory_and_keep_no_player_out()
    {
        const int Length = 65_000;
        const int Held = 1_000;
        using var server = await Flooded.Start(
            "Connections.MostNamelessTurns=2",
            // The bodies that have room wait for their last bytes as long as the test goes on: none is refused for it.
            "Http.BodyPatience=00:10:00",
            "Http.BodyPatienceWhileOthersWait=00:10:00",
            "Http.MostBodyTimeWhileOthersWait=00:10:00"
        );
        List<Socket> crowd = [];
        try
        {
            var address = server.Address;
            var port = server.Port;
            var counts = server.Counts;
            var other = new Caller(address);
            other.Link(Guid.NewGuid().ToString("N"));
            using var kept = new ConnectionBudgetTests.KeptAlive(port);
            // More pieces than the game may ever sell at once, all four kinds' slots full, refused as none of his.
            var selling = new SellEquipmentRequestT
            {
                EquipId = [.. Enumerable.Range(1, 1_500).Select(uid => (ulong)uid)],
            };
            Assert.InRange(Wire.Pack(selling).Length, 12_000, ServerLimits.Default.Http.MostReadAheadBytes);
            Assert.Equal(200, kept.Counters(other));
            Assert.Equal(400, other.Send(selling).Status);
            var before = Settled(server.Process, TimeSpan.FromSeconds(2));

            var head = Encoding.ASCII.GetBytes(
                $"POST /api/signup HTTP/1.1\r\nHost: here\r\nContent-Length: {Length}\r\n\r\n"
            );
            for (var i = 0; i < Crowd; i++)
            {
                var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                await socket.ConnectAsync(new IPEndPoint(IPAddress.Loopback, port));
                crowd.Add(socket);
                _ = socket.SendAsync((byte[])[.. head, .. new byte[Length - Held]]);
            }
            // The flood holds once every request's headers have been read, and the server has taken all that it will
            // of their bodies.
            UntilTheCrowdIsRead(counts);
            var after = Settled(server.Process, TimeSpan.FromSeconds(3));

            Assert.Equal(200, kept.Counters(other));
            Assert.Equal(400, other.Send(selling).Status);
            new Caller(address).Link(Guid.NewGuid().ToString("N"));
            // A request that tells no length has no body, and waits for no room for one.
            using (var bodiless = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp))
            {
                await bodiless.ConnectAsync(new IPEndPoint(IPAddress.Loopback, port));
                var counters = Endpoint.Of(Api.WaitCounters);
                await bodiless.SendAsync(
                    Encoding.ASCII.GetBytes(
                        $"{counters.Verb} /{counters.Route} HTTP/1.1\r\nHost: here\r\nAuthorization: {other.Token}\r\n\r\n"
                    )
                );
                Assert.StartsWith("HTTP/1.1 ", await StatusOf(bodiless).WaitAsync(TimeSpan.FromSeconds(30)));
            }
            Assert.True(counts().Held >= Crowd, $"The server closed connections of the crowd: {counts()}");
            // Each held some 120 kB once; now what its connection reads ahead, 16 kB, and a few of them a body whole.
            var each = (after - before) / Crowd;
            Assert.True(
                each < 48 << 10,
                $"The server grew by {(after - before) >> 20} MB for {Crowd} connections, {each >> 10} kB each"
            );

            foreach (var socket in crowd)
                _ = socket.SendAsync(new byte[Held]);
            var answers = await Task.WhenAll(crowd.Select(StatusOf)).WaitAsync(TimeSpan.FromSeconds(60));
            // A body that is no sign-up's is refused, once it has been read whole and its request has had its turn.
            Assert.All(answers, status => Assert.Equal("HTTP/1.1 400", status));
            Assert.Equal(200, kept.Counters(other));
        }
        finally
        {
            crowd.ForEach(socket => socket.Dispose());
        }
    }

    /// <summary>
    /// Connections of one process that each tell a long body and send it three bytes a second, some of them of the
    /// requests that name no player and the rest of two hundred guests' (an hour of sign-ups, which persist), two
    /// each: another player's long body, his next request and a new player's sign-up are answered in moments
    /// throughout, and the crowd's bodies that had room are refused once they have held it too long. First come first
    /// served, the crowd's bodies held all the room that long bodies share, and the other player's body of 20,000
    /// bytes waited behind 600 of them for good; with a share each, behind every guest's for a round of the room's
    /// patience per sixteen guests, some 36 s.
    /// </summary>
    [Fact]
    public async Task Long_bodies_that_come_slowly_keep_no_other_players_long_body_waiting()
    {
        const int Length = 65_000;
        const int Guests = 200;
        const int OfEach = 2;
        // Far more than the room that long bodies share holds, sixteen of them, and than the share of those.
        const int Nameless = 200;
        using var server = await Flooded.Start();
        using var stop = new CancellationTokenSource();
        var crowding = Task.CompletedTask;
        try
        {
            var address = server.Address;
            var port = server.Port;
            var counts = server.Counts;
            // As the server lets them come, its sign-ups unpaced for the test.
            var guests = Enumerable
                .Range(0, Guests)
                .Select(_ =>
                {
                    var guest = new Caller(address);
                    guest.Link(Guid.NewGuid().ToString("N"));
                    return guest.Token;
                })
                .ToList();
            var other = new Caller(address);
            other.Link(Guid.NewGuid().ToString("N"));
            using var kept = new ConnectionBudgetTests.KeptAlive(port);
            // A mailbox tab of 2,500 letters taken whole, as only the game's longest bodies pass what a connection
            // reads ahead; none of them his, so that it is refused once it has been read.
            var mail = Endpoint.Of(Api.ReceiveMail);
            var taking = Wire.Pack(
                new ReceiveMailRequestT { MailUID = [.. Enumerable.Range(1, 2_500).Select(uid => (ulong)uid)] }
            );
            Assert.InRange(taking.Length, 20_000, 21_000);
            var refused = kept.Ask(mail.Verb, mail.Route, taking, other.Token);
            Assert.Equal(400, refused);

            byte[] Head(string? token) =>
                Encoding.ASCII.GetBytes(
                    $"{mail.Verb} /{mail.Route} HTTP/1.1\r\nHost: here\r\n"
                        + (token is null ? "" : $"Authorization: {token}\r\n")
                        + $"Content-Type: {Wire.ContentType}\r\nContent-Length: {Length}\r\n\r\n"
                );
            string?[] senders =
            [
                .. Enumerable.Repeat<string?>(null, Nameless),
                .. guests.SelectMany(token => Enumerable.Repeat<string?>(token, OfEach)),
            ];
            // Each of the crowd's connections sends its body three bytes a second, and once the body is refused reads
            // the answer and comes again at once with another, as long as the test goes on: refused in rounds of a
            // tenth of a second, a crowd that came once was gone within seconds, before the busy machine's server had
            // read the last of it, and the flood never held.
            var statuses = new System.Collections.Concurrent.ConcurrentQueue<string>();
            crowding = Task.WhenAll(
                senders.Select(token =>
                    Floods.Again(
                        async stop =>
                        {
                            using var socket = new Socket(
                                AddressFamily.InterNetwork,
                                SocketType.Stream,
                                ProtocolType.Tcp
                            );
                            await socket.ConnectAsync(new IPEndPoint(IPAddress.Loopback, port), stop);
                            await socket.SendAsync(Head(token), stop);
                            while (!stop.IsCancellationRequested && socket.Available == 0 && Established(socket))
                            {
                                await Task.Delay(1_000, stop);
                                await socket.SendAsync(new byte[3], stop);
                            }
                            if (socket.Available > 0)
                                statuses.Enqueue(await StatusOf(socket));
                        },
                        stop.Token
                    )
                )
            );
            // The flood holds once most of the crowd's requests have had their headers read, the guest's and those
            // that name no player, and the room that long bodies share has changed hands: a body of the crowd's, read
            // slowly, has been refused in the server's words.
            ConnectionBudgetTests.FloodHolds(
                counts,
                held =>
                    held.Nameless >= Nameless / 2 && held.Held - held.Nameless - held.Newcomers >= Guests * OfEach / 2,
                "The crowd's requests were never read",
                TimeSpan.FromSeconds(60)
            );
            var watch = Stopwatch.StartNew();
            while (statuses.IsEmpty)
            {
                Assert.True(
                    watch.Elapsed < TimeSpan.FromSeconds(60),
                    $"No body of the crowd was ever refused: {counts()}"
                );
                Thread.Sleep(100);
            }
            var before = statuses.Count;

            // Each of the other player's asks is timed less the server's own stops meanwhile, which its collector
            // tells: on a crowded machine these stopped the whole server for seconds, whatever it was doing, a body of
            // his or a plain request.
            var slowest = await Task.Factory.StartNew(
                () =>
                {
                    var slowest = (
                        Body: TimeSpan.Zero,
                        Request: TimeSpan.Zero,
                        SignUp: TimeSpan.Zero,
                        Beyond: TimeSpan.Zero,
                        Paused: TimeSpan.Zero
                    );
                    var span = Stopwatch.StartNew();
                    for (var round = 0; span.Elapsed < TimeSpan.FromSeconds(10); round++)
                    {
                        var told = server.Stopped();
                        var asked = Stopwatch.StartNew();
                        var status = kept.Ask(mail.Verb, mail.Route, taking, other.Token);
                        var wall = asked.Elapsed;
                        Assert.True(
                            status == refused,
                            $"The other player's long body was answered {status} after {wall.TotalSeconds:F2} s: {counts()}"
                        );
                        var bodyPaused = server.PausedSince(told);
                        var body = wall - bodyPaused;
                        slowest.Body = Max(slowest.Body, body);
                        told = server.Stopped();
                        asked.Restart();
                        Assert.Equal(200, kept.Counters(other));
                        var request = asked.Elapsed - server.PausedSince(told);
                        slowest.Request = Max(slowest.Request, request);
                        if (body - request > slowest.Beyond)
                            (slowest.Beyond, slowest.Paused) = (body - request, bodyPaused);
                        if (round % 8 == 0)
                        {
                            asked.Restart();
                            new Caller(address).Link(Guid.NewGuid().ToString("N"));
                            slowest.SignUp = Max(slowest.SignUp, asked.Elapsed);
                        }
                        Thread.Sleep(250);
                    }
                    return slowest;
                },
                TaskCreationOptions.LongRunning
            );

            output.WriteLine(
                $"The slowest long body took {slowest.Body.TotalSeconds:F2} s, {slowest.Beyond.TotalSeconds:F2} s beyond "
                    + $"the request after it (the server stopped {slowest.Paused.TotalSeconds:F2} s more meanwhile), "
                    + $"request {slowest.Request.TotalSeconds:F2} s; the crowd's bodies refused: "
                    + $"{statuses.Count - before}; {counts()}"
            );
            Assert.All(statuses, status => Assert.Equal("HTTP/1.1 408", status));
            // Without a share of their own, the crowd's bodies kept the other player's long one waiting for good,
            // past the 30 s that he waits; behind every guest's, 36 s; with the room's patience shortened while
            // others wait, within the patience of one body, as the server's notes promise, beyond what his next
            // request, asked at once after it, waits on a busy machine.
            var promised = ServerLimits.Default.Http.BodyPatience;
            Assert.True(
                slowest.Body < promised + slowest.Request
                    && slowest is { Request.TotalSeconds: < 10, SignUp.TotalSeconds: < 10 },
                $"The slowest long body took {slowest.Body.TotalSeconds:F1} s, {slowest.Beyond.TotalSeconds:F1} s "
                    + $"beyond the request after it (the server stopped {slowest.Paused.TotalSeconds:F1} s more "
                    + $"meanwhile); request {slowest.Request.TotalSeconds:F1} s, "
                    + $"sign-up {slowest.SignUp.TotalSeconds:F1} s: {counts()}"
            );
        }
        finally
        {
            stop.Cancel();
            await crowding;
        }
    }

    static TimeSpan Max(TimeSpan one, TimeSpan other) => one > other ? one : other;

    /// <summary>The status line of the connection's next answer.</summary>
    static async Task<string> StatusOf(Socket socket)
    {
        var line = new byte[12];
        var got = 0;
        while (got < line.Length && await socket.ReceiveAsync(line.AsMemory(got)) is > 0 and var count)
            got += count;
        return Encoding.ASCII.GetString(line, 0, got);
    }

    /// <summary>
    /// Whom to close to make room, at the default budget full of one crowd's connections, costs as little when every one
    /// is on its first request, as of a flood that connects anew for each request, as when each has been answered
    /// before: read whole for each choice, the 16,384 first requests held the budget for milliseconds at each accept,
    /// every request and accept of every player waiting on it, and the accepts fell from 1,600 a second to 300.
    /// </summary>
    [Fact]
    public void Whom_to_close_among_a_crowd_on_its_first_requests_is_chosen_as_fast_as_among_one_answered_before()
    {
        using var first = new ConnectionBudget(20_000, ServerLimits.Default.Connections);
        using var answered = new ConnectionBudget(20_000, ServerLimits.Default.Connections);
        Assert.Equal(16_384, first.Capacity);
        Fill(first, requests: 1);
        Fill(answered, requests: 2);

        // Each budget's quickest round of choices, the two taken in turn, so that a busy machine slows both alike.
        var (amongFirst, amongAnswered) = (TimeSpan.MaxValue, TimeSpan.MaxValue);
        for (var round = 0; round < 10; round++)
        {
            amongFirst = Min(amongFirst, Choosing(first, requests: 1));
            amongAnswered = Min(amongAnswered, Choosing(answered, requests: 2));
        }

        Assert.True(
            amongFirst < amongAnswered * 10,
            $"200 choices among first requests took {amongFirst.TotalMilliseconds:F2} ms, among answered ones {amongAnswered.TotalMilliseconds:F2} ms"
        );
        Assert.Equal(first.Capacity, first.Held);
    }

    /// <summary>
    /// Whom to close to make room, at the default budget full, costs as little among 16,384 players of one connection
    /// each as among 1,024 of sixteen each: read whole at each accept, the players held the budget 0.6 ms a choice at
    /// 16,384, every request and accept of every player waiting on it.
    /// </summary>
    [Fact]
    public void Whom_to_close_among_many_players_is_chosen_as_fast_as_among_few()
    {
        using var many = new ConnectionBudget(20_000, ServerLimits.Default.Connections);
        using var few = new ConnectionBudget(20_000, ServerLimits.Default.Connections);
        var ofMany = Players(many, each: 1);
        var ofFew = Players(few, each: 16);
        Assert.Equal((16_384, 1_024), (ofMany.Count, ofFew.Count));

        // Each budget's quickest round of choices, the two taken in turn from a collected heap, so that a busy machine
        // slows both alike; the best of several such measures, since one of them may still be slowed for either alone.
        var (amongMany, amongFew) = (TimeSpan.MaxValue, TimeSpan.FromTicks(1));
        for (var measure = 0; measure < 5 && amongMany >= amongFew * 4; measure++)
        {
            var (many1, few1) = (TimeSpan.MaxValue, TimeSpan.MaxValue);
            for (var round = 0; round < 10; round++)
            {
                GC.Collect();
                many1 = Min(many1, Choosing(many, ofMany));
                GC.Collect();
                few1 = Min(few1, Choosing(few, ofFew));
            }
            output.WriteLine(
                $"1,000 choices: {many1.TotalMilliseconds:F2} ms among 16,384 players, {few1.TotalMilliseconds:F2} ms among 1,024"
            );
            if (measure == 0 || many1.Ticks * amongFew.Ticks < amongMany.Ticks * few1.Ticks)
                (amongMany, amongFew) = (many1, few1);
        }

        Assert.True(
            amongMany < amongFew * 4,
            $"1,000 choices among 16,384 players took {amongMany.TotalMilliseconds:F2} ms, among 1,024 {amongFew.TotalMilliseconds:F2} ms"
        );
        Assert.Equal((many.Capacity, few.Capacity), (many.Held, few.Held));
        Assert.Equal((16_384, 1_024), (ofMany.Count, ofFew.Count));
    }

    /// <summary>
    /// Whom to close to make room, in a budget full of a crowd's raid room connections that have sent no login, costs
    /// as little as in one full of connections whose logins have come whole and wait to be read, though the choice
    /// looks at the silent ones in two steps, for an unfinished login and then for a silent one: asked anew at each
    /// step what each connection has received, the system was asked twice as often, and the silent crowd held the
    /// budget's lock twice as long at every accept.
    /// </summary>
    [Fact]
    public void Whom_to_close_among_silent_logins_is_chosen_as_fast_as_among_logins_come_whole()
    {
        using var silent = new LoginsHeld(sent: 0);
        using var come = new LoginsHeld(sent: 200);

        // Each budget's quickest round of choices, the two taken in turn, so that a busy machine slows both alike, and
        // each timed by the processor time of its own thread, which the other programs of a busy machine do not lengthen:
        // timed by the clock, the rounds of one budget were all cut into by them now and then, and the choices among the
        // silent logins took 1.6 and 1.9 times as long as among the others with the one asking of each choice.
        var (amongSilent, amongCome) = (TimeSpan.MaxValue, TimeSpan.MaxValue);
        for (var round = 0; round < 20; round++)
        {
            amongSilent = Min(amongSilent, silent.Choosing());
            amongCome = Min(amongCome, come.Choosing());
        }

        output.WriteLine(
            $"1,000 choices: {amongSilent.TotalMilliseconds:F2} ms among silent logins, {amongCome.TotalMilliseconds:F2} ms among logins come whole"
        );
        Assert.True(
            amongSilent < amongCome * 1.4,
            $"1,000 choices among silent logins took {amongSilent.TotalMilliseconds:F2} ms, among logins come whole {amongCome.TotalMilliseconds:F2} ms"
        );
    }

    /// <summary>
    /// A budget of a thousand places full of a raid room's connections, each having sent so many bytes of a login, and
    /// one more: each closed to make room gives its socket to the next accepted, so that the crowd stays as it was.
    /// </summary>
    sealed class LoginsHeld : IDisposable
    {
        readonly Socket listener = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        readonly ConnectionBudget budget = new(
            2048,
            ServerLimits.Default.Connections with
            {
                Patience = TimeSpan.FromHours(1),
            }
        );
        readonly List<Socket> sockets = [];
        readonly Queue<Socket> free = new();

        public LoginsHeld(int sent)
        {
            listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
            listener.Listen(budget.Capacity + 1);
            for (var i = 0; i <= budget.Capacity; i++)
            {
                var client = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                sockets.Add(client);
                client.Connect(listener.LocalEndPoint!);
                if (sent > 0)
                    client.Send(new byte[sent]);
                var accepted = listener.Accept();
                sockets.Add(accepted);
                free.Enqueue(accepted);
            }
            // What was sent has come, so that each choice finds the same.
            Assert.True(
                SpinWait.SpinUntil(() => free.All(socket => socket.Available == sent), 10_000),
                "The logins had not come."
            );
            for (var i = 0; i < budget.Capacity; i++)
                Admit();
            Assert.Equal(budget.Capacity, budget.Held);
        }

        void Admit()
        {
            var socket = free.Dequeue();
            Assert.NotNull(budget.Admit(() => free.Enqueue(socket), socket, login: true));
        }

        /// <summary>
        /// How long 1,000 newer connections take to find their places, each closing another, in the processor time of
        /// the thread that admits them (<see cref="ThreadTime"/>).
        /// </summary>
        public TimeSpan Choosing()
        {
            var start = ThreadTime();
            for (var i = 0; i < 1_000; i++)
                Admit();
            return ThreadTime() - start;
        }

        public void Dispose()
        {
            budget.Dispose();
            sockets.ForEach(socket => socket.Dispose());
            listener.Dispose();
        }
    }

    /// <summary>The budget full of players' connections, so many of each, each answered twice.</summary>
    static PlayersHeld Players(ConnectionBudget budget, int each)
    {
        var players = new PlayersHeld(budget);
        for (var i = 0; i < budget.Capacity; i++)
            players.Join((ulong)(i / each) + 1);
        Assert.Equal(budget.Capacity, budget.Held);
        return players;
    }

    /// <summary>The players of a budget and how many connections each holds, which the budget closes to make room.</summary>
    sealed class PlayersHeld(ConnectionBudget budget)
    {
        readonly Dictionary<ulong, int> players = [];
        ulong closed;

        public int Count => players.Count;

        /// <summary>A connection of the player, answered twice.</summary>
        public void Join(ulong player)
        {
            var whose = new[] { player };
            var place = Assert.IsType<ConnectionBudget.Place>(budget.Admit(() => Closed(whose[0])));
            // Closed for it, the connection that made room: the newer is of the same player.
            if (player == 0)
                whose[0] = player = closed;
            for (var request = 0; request < 2; request++)
            {
                place.Names(player);
                place.Answered();
            }
            players[player] = players.GetValueOrDefault(player) + 1;
        }

        void Closed(ulong player)
        {
            closed = player;
            if (--players[player] == 0)
                players.Remove(player);
        }
    }

    /// <summary>
    /// How long 1,000 newer connections take to find their places in the full budget, each closing another and then
    /// of the player whose connection it closed, so that the players stay as they were.
    /// </summary>
    static TimeSpan Choosing(ConnectionBudget budget, PlayersHeld players)
    {
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < 1_000; i++)
            players.Join(0);
        return watch.Elapsed;
    }

    /// <summary>
    /// Another player's requests on his kept-alive connection are answered in moments beside a crowd of more connections
    /// than a budget of thousands holds, each sending a thousand weather requests at once and reading none of the
    /// answers, the server closing them to make room and the crowd connecting anew: the crowd's requests wait for their
    /// turns in the budget, where each once waited on the pool's queue, some 2,000 of them in front of every step of
    /// the other player's request, which took most of a second at the default budget, and at this one 0.4 s.
    /// </summary>
    [Fact]
    public async Task Another_players_requests_are_answered_in_moments_beside_a_crowd_of_more_connections_than_the_budget()
    {
        const int Budget = 4_096;
        // The share of the requests that name no player is widened to half the budget, so that the cap on their
        // turns is what holds them: at this budget their eighth is 512 turns, and without the cap the other
        // player's request then waited behind 33 to 42 ms of the crowd's work, by a hair over the bound; behind its
        // 2,048 turns 110 to 125 ms, and behind the cap's 64 some 10 ms.
        using var server = await Flooded.Start($"Connections.MostConnections={Budget}", "Connections.NamelessShare=2");
        var address = server.Address;
        var port = server.Port;
        var counts = server.Counts;
        var other = new Caller(address);
        other.Link(Guid.NewGuid().ToString("N"));
        using var kept = new ConnectionBudgetTests.KeptAlive(port);
        Assert.Equal(200, kept.Counters(other));
        var requests = Enumerable
            .Repeat(Encoding.ASCII.GetBytes(Request), 1_000)
            .SelectMany(request => request)
            .ToArray();
        using var stop = new CancellationTokenSource();
        var crowd = Enumerable
            .Range(0, Budget * 3 / 2)
            .Select(_ => ConnectionBudgetTests.Unread(port, requests, stop.Token))
            .ToList();
        try
        {
            // The flood holds once the budget is full and the server has closed so many of the crowd's
            // connections that it has come back again and again. On a busy machine that takes minutes, longer than
            // a kept-alive connection may wait for its next request, so the other player asks now and then.
            using (var flooded = new CancellationTokenSource())
            {
                var keeping = Task.Factory.StartNew(
                    () =>
                    {
                        while (!flooded.Token.WaitHandle.WaitOne(TimeSpan.FromSeconds(20)))
                            Assert.Equal(200, kept.Counters(other));
                    },
                    TaskCreationOptions.LongRunning
                );
                try
                {
                    ConnectionBudgetTests.FloodHolds(
                        counts,
                        held => held.Held >= Budget && held.Accepted >= 3 * Budget,
                        "The flood never held",
                        TimeSpan.FromSeconds(90)
                    );
                }
                finally
                {
                    flooded.Cancel();
                }
                await keeping;
            }

            var stopped = 0;
            var (times, served, working) = await Task.Factory.StartNew(
                () =>
                {
                    List<TimeSpan> taken = [];
                    List<TimeSpan> within = [];
                    var span = Stopwatch.StartNew();
                    var before = ProcessorTime(server.Process);
                    var (told, paused) = server.Both();
                    while (span.Elapsed < TimeSpan.FromSeconds(10) || within.Count < 30)
                    {
                        var asked = Stopwatch.StartNew();
                        Assert.Equal(200, kept.Counters(other));
                        taken.Add(asked.Elapsed);
                        // The server tells its count a tenth of a second at the latest after the answer; the
                        // first is left out, since what it told before may not have held his last request yet.
                        // A request that the server's collector may have stopped is left out: beside the crowd's
                        // thousands of connections it stopped the server for 250 to 400 ms now and then on a busy
                        // machine, a third of the requests or more, and no cap on the turns makes that shorter.
                        var (answered, pausedNow) = server.Told(told, TimeSpan.FromSeconds(60));
                        if (taken.Count > 1 && pausedNow == paused)
                            within.Add(
                                TimeSpan.FromMicroseconds(answered.AnsweringOfPlayers - told.AnsweringOfPlayers)
                            );
                        else if (taken.Count > 1)
                            stopped++;
                        (told, paused) = (answered, pausedNow);
                        Thread.Sleep(100);
                    }
                    return (
                        taken.Order().ToList(),
                        within.Order().ToList(),
                        (ProcessorTime(server.Process) - before) / span.Elapsed
                    );
                },
                TaskCreationOptions.LongRunning
            );

            // What the server worked while the other player's middle request was in its hands, from his headers
            // read to his answer handed to his connection: the crowd's requests that waited ahead of his on the
            // pool's queue, much the same on a busy machine, where the server has a fraction of a processor and
            // his requests take seconds, as on a quiet one. Timed by the server, it leaves out how long the test
            // takes to wake for the answer, which on a busy machine the server spent on the crowd. Without the cap
            // on the turns of the requests that name no player it was 58 to 61 ms of the server's work; with it
            // 8 to 15.
            var median = times[times.Count / 2];
            var inServer = served[served.Count / 2];
            var ahead = inServer * working;
            output.WriteLine(
                $"The middle request: {median.TotalMilliseconds:F0} ms, {inServer.TotalMilliseconds:F1} ms in the server, "
                    + $"{ahead.TotalMilliseconds:F1} ms of its work at {working:F2} processors; "
                    + $"{stopped} left out, the collector having stopped the server"
            );
            Assert.True(
                ahead < TimeSpan.FromMilliseconds(30),
                $"The other player's {times.Count} requests took {median.TotalMilliseconds:F0} ms each in the middle, "
                    + $"{inServer.TotalMilliseconds:F1} ms in the server, "
                    + $"{ahead.TotalMilliseconds:F1} ms of its work at {working:F2} processors, "
                    + $"{times[^1].TotalMilliseconds:F0} ms the slowest: {counts()}"
            );
        }
        finally
        {
            stop.Cancel();
            await Task.WhenAll(crowd);
        }
    }

    /// <summary>
    /// Another player's requests are answered in moments beside a crowd of thousands of chat connections that never
    /// log in, each sending lines back to back and reading their refusals, and connecting anew when the server closes
    /// it: the frames of connections that no player owns take a few turns between them, where each connection's frame
    /// once went to the pool's queue as it came, some 3,000 of them in front of every step of the other player's
    /// request, which then spent a tenth of a second in the server; and they are handled together no faster than
    /// their pace, counted by what the crowd is answered.
    /// </summary>
    [Fact]
    public async Task Another_players_requests_are_answered_in_moments_beside_a_crowd_of_chat_connections_that_never_log_in()
    {
        using var server = await Flooded.Start();
        var address = server.Address;
        var counts = server.Counts;
        var other = new Caller(address);
        other.Link(Guid.NewGuid().ToString("N"));
        var chat = other.Ask<ChattingEnterResponseT>(new ChattingEnterRequestT()).Port;
        using var kept = new ConnectionBudgetTests.KeptAlive(new Uri(address).Port);
        Assert.Equal(200, kept.Counters(other));
        var line = SocketFrame.Build(
            PacketType.PacketForBufferReq,
            Wire.Pack(
                new ChannelUserChattingRequestT
                {
                    Packet = new() { PID = (short)PacketDefine.ChannelUserChattingRequest },
                    UserChat = "Hello",
                }
            )
        );
        var lines = Enumerable.Repeat(line, 50).SelectMany(frame => frame).ToArray();
        var before = counts();
        using var stop = new CancellationTokenSource();
        var answers = new StrongBox<long>();
        var crowd = Enumerable.Range(0, 3_000).Select(_ => Speaking(chat, lines, answers, stop.Token)).ToList();
        try
        {
            // The flood holds once every one of the crowd's connections has been taken in and the first of them
            // have come back after their patience ran out.
            ConnectionBudgetTests.FloodHolds(
                counts,
                held => held.Accepted >= before.Accepted + 4_000,
                "The flood never held",
                TimeSpan.FromSeconds(120)
            );
            var (served, working, refused) = await Task.Factory.StartNew(
                () =>
                {
                    List<TimeSpan> within = [];
                    var span = Stopwatch.StartNew();
                    var worked = ProcessorTime(server.Process);
                    var crowdAnswered = Interlocked.Read(ref answers.Value);
                    var told = counts();
                    while (span.Elapsed < TimeSpan.FromSeconds(10) || within.Count < 30)
                    {
                        Assert.Equal(200, kept.Counters(other));
                        var answered = Told(counts, told, TimeSpan.FromSeconds(60));
                        within.Add(TimeSpan.FromMicroseconds(answered.AnsweringOfPlayers - told.AnsweringOfPlayers));
                        told = answered;
                        Thread.Sleep(100);
                    }
                    // The first is left out, since what the server told before it may not have held his last request.
                    return (
                        within.Skip(1).Order().ToList(),
                        (ProcessorTime(server.Process) - worked) / span.Elapsed,
                        (Interlocked.Read(ref answers.Value) - crowdAnswered) / span.Elapsed.TotalSeconds
                    );
                },
                TaskCreationOptions.LongRunning
            );
            // What the server worked while the other player's middle request was in its hands, as the crowd of
            // requests above measures it: 144 to 162 ms while every frame of the crowd went to the pool's queue as
            // it came, 20 to 46 ms with their few turns alone, handled as fast as the turns came round (at load 180
            // to 330). With the pace that the connections not logged in share, what is left is the crowd's
            // reconnects, as the same crowd connecting anew as often but sending nothing costs: under a
            // millisecond.
            var ahead = served[served.Count / 2] * working;
            output.WriteLine(
                $"The middle request: {served[served.Count / 2].TotalMilliseconds:F1} ms in the server, "
                    + $"{ahead.TotalMilliseconds:F1} ms of its work at {working:F2} processors; the crowd's lines "
                    + $"refused {refused:N0} a second; {counts()}"
            );
            // Counted too, since a loaded machine slows the crowd as much as the server, and the work above then tells
            // the pace from none no longer (beside 40 busy loops as little as 3.4 ms without it): handled as fast as their
            // shared turns came round, the crowd's lines were refused 7,000 to 10,500 a second, at any load; with the
            // pace 71 to 92.
            var pace = ServerLimits.Default.Chat.FramesOfNoPlayer;
            var allowed = 2 * (1 + TimeSpan.FromSeconds(1) / pace.Every);
            Assert.True(
                refused <= allowed,
                $"The crowd's lines were refused {refused:N0} a second, where their pace allows {allowed:N0}"
            );
            Assert.True(
                ahead < TimeSpan.FromMilliseconds(5),
                $"The other player's middle request took {served[served.Count / 2].TotalMilliseconds:F1} ms in the "
                    + $"server, {ahead.TotalMilliseconds:F1} ms of its work at {working:F2} processors: {counts()}"
            );
            Assert.False(server.Process.HasExited);
        }
        finally
        {
            stop.Cancel();
            await Task.WhenAll(crowd);
        }
    }

    /// <summary>One chat connection of a crowd that never logs in: lines back to back, their answers read, and a new connection when the server closes it.</summary>
    /// <param name="answers">Counts the answers that the crowd reads.</param>
    static async Task Speaking(int port, byte[] lines, StrongBox<long> answers, CancellationToken stop)
    {
        var (head, body) = (new byte[ClientCommon.HeaderSize], new byte[ClientCommon.MaxFrameSize]);
        await Floods.Again(
            async stop =>
            {
                using var socket = new TcpClient();
                await socket.ConnectAsync(IPAddress.Loopback, port, stop);
                var stream = socket.GetStream();
                var reading = Task.Run(
                    async () =>
                    {
                        while (true)
                        {
                            await stream.ReadExactlyAsync(head, stop);
                            var frame = SocketFrame.ReadHeader(head);
                            await stream.ReadExactlyAsync(body.AsMemory(0, frame.Length - head.Length), stop);
                            if (frame.Type == PacketType.PacketForBufferAck)
                                Interlocked.Increment(ref answers.Value);
                        }
                    },
                    stop
                );
                while (!reading.IsCompleted)
                    await stream.WriteAsync(lines, stop);
            },
            stop
        );
    }

    /// <summary>Whether the server has neither closed the connection nor reset it, as the system's TCP_INFO tells.</summary>
    internal static bool Established(Socket socket)
    {
        Span<byte> info = stackalloc byte[8];
        return !socket.Poll(0, SelectMode.SelectError) && socket.GetRawSocketOption(6, 11, info) > 0 && info[0] == 1;
    }

    /// <summary>
    /// A crowd that keeps its oldest connections idle, each answered once, ahead of a new player's sign-up that waits for
    /// its turn behind the crowd's requests: the crowd's connections answered before are closed to make room, never the
    /// sign-up, however many of the first connections are of another kind than those waiting.
    /// </summary>
    [Theory]
    [InlineData(8)]
    [InlineData(64)]
    [InlineData(100)]
    public void A_sign_up_that_waits_behind_a_crowds_idle_connections_is_spared_while_the_crowd_has_others(
        int idleAhead
    )
    {
        using var budget = new ConnectionBudget(
            20_000,
            ServerLimits.Default.Connections with
            {
                MostConnections = 400,
            }
        );
        // Idle, each answered once, accepted before anything else.
        for (var i = 0; i < idleAhead; i++)
            Answer(Assert.IsType<ConnectionBudget.Place>(budget.Admit(() => { })), requests: 1);
        // Every turn of the requests that name no player held.
        for (var i = 0; i < budget.MostNameless; i++)
        {
            var running = Assert.IsType<ConnectionBudget.Place>(budget.Admit(() => { }));
            running.Names(null);
            Assert.True(running.TakeTurn(CancellationToken.None).IsCompleted);
        }
        var signUpClosed = false;
        var signUp = Assert.IsType<ConnectionBudget.Place>(budget.Admit(() => signUpClosed = true));
        signUp.Names(null);
        var signUpTurn = signUp.TakeTurn(CancellationToken.None).AsTask();
        // The rest of the budget: the crowd's connections answered before, their next requests waiting.
        var crowdClosed = 0;
        while (budget.Held < budget.Capacity)
        {
            var veteran = Assert.IsType<ConnectionBudget.Place>(budget.Admit(() => crowdClosed++));
            Answer(veteran, requests: 1);
            veteran.Names(null);
            _ = veteran.TakeTurn(CancellationToken.None).AsTask();
        }

        for (var i = 0; i < 20; i++)
            Assert.NotNull(budget.Admit(() => { }));

        Assert.False(signUpClosed, $"The sign-up was closed, the crowd's {crowdClosed} closed beside it");
        Assert.False(signUpTurn.IsCompleted);
        Assert.Equal(20, crowdClosed);
    }

    const string Request = "GET /weather/data/2.5/weather HTTP/1.1\r\nHost: here\r\n\r\n";

    static TimeSpan Min(TimeSpan one, TimeSpan other) => one < other ? one : other;

    /// <summary>
    /// The processor time that the calling thread has had, in the system and its own code, where the system tells it
    /// (CLOCK_THREAD_CPUTIME_ID), and elsewhere the time gone by.
    /// </summary>
    static TimeSpan ThreadTime()
    {
        if (OperatingSystem.IsLinux() && ClockGetTime(3, out var time) == 0)
            return TimeSpan.FromTicks(time.Seconds * TimeSpan.TicksPerSecond + time.Nanoseconds / 100);
        return Stopwatch.GetElapsedTime(0);
    }

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    static extern int ClockGetTime(int clock, out TimeSpec time);

    /// <summary>The budget full of connections that each have had so many requests answered and wait for the next.</summary>
    static void Fill(ConnectionBudget budget, int requests)
    {
        for (var i = 0; i < budget.Capacity; i++)
            Answer(Assert.IsType<ConnectionBudget.Place>(budget.Admit(() => { })), requests);
        Assert.Equal(budget.Capacity, budget.Held);
    }

    static void Answer(ConnectionBudget.Place place, int requests)
    {
        for (var request = 0; request < requests; request++)
        {
            place.Names(null);
            place.Answered();
        }
    }

    /// <summary>How long 200 newer connections take to find their places in the full budget, each closing another.</summary>
    static TimeSpan Choosing(ConnectionBudget budget, int requests)
    {
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < 200; i++)
            Answer(Assert.IsType<ConnectionBudget.Place>(budget.Admit(() => { })), requests);
        return watch.Elapsed;
    }

    /// <summary>What the server's budget held when it last told.</summary>
    internal static Func<ConnectionBudget.Counts> Counts(Process process) => Counts(process, out _, out _);

    /// <summary>
    /// What the server's budget held when it last told; and how long its collector had stopped it in all then, with how
    /// many times it had told.
    /// </summary>
    static Func<ConnectionBudget.Counts> Counts(
        Process process,
        out Func<(TimeSpan Paused, long Told)> stopped,
        out Func<(ConnectionBudget.Counts Counts, TimeSpan Paused)> both
    )
    {
        var told = (Counts: default(ConnectionBudget.Counts), Paused: TimeSpan.Zero, Times: 0L);
        var gate = new Lock();
        _ = Task.Run(async () =>
        {
            while (await process.StandardOutput.ReadLineAsync() is { } line)
                if (line.StartsWith("Connections: ", StringComparison.Ordinal))
                {
                    var counts = ConnectionBudget.Counts.Parse(line["Connections: ".Length..]);
                    var paused = TimeSpan.FromMicroseconds(
                        long.Parse(Regex.Match(line, @" Paused=(\d+)").Groups[1].Value, CultureInfo.InvariantCulture)
                    );
                    lock (gate)
                        told = (counts, paused, told.Times + 1);
                }
        });
        stopped = () =>
        {
            lock (gate)
                return (told.Paused, told.Times);
        };
        both = () =>
        {
            lock (gate)
                return (told.Counts, told.Paused);
        };
        return () =>
        {
            lock (gate)
                return told.Counts;
        };
    }

    /// <summary>
    /// The server in a process of its own, with a data folder of its own and the limits given, telling what its budget
    /// holds; ended as the test ends, once the test's own clean-up is done.
    /// </summary>
    sealed class Flooded : IDisposable
    {
        readonly TemporaryFolder data;
        readonly Func<(ConnectionBudget.Counts Counts, TimeSpan Paused)> both;

        Flooded(TemporaryFolder data, Process process, string address)
        {
            (this.data, Process, Address) = (data, process, address);
            Counts = CrowdAtTheDefaultBudgetTests.Counts(process, out var stopped, out both);
            Stopped = stopped;
        }

        public Process Process { get; }
        public string Address { get; }
        public int Port => new Uri(Address).Port;
        public Func<ConnectionBudget.Counts> Counts { get; }

        /// <summary>How long the collector had stopped the server in all when it last told, and how often it has told.</summary>
        public Func<(TimeSpan Paused, long Told)> Stopped { get; }

        public static async Task<Flooded> Start(params string[] limits)
        {
            var data = new TemporaryFolder();
            var process = ServerProcess.Start(
                data.Path,
                ["--tell-connections", .. limits.Length == 0 ? Array.Empty<string>() : ["--limit", .. limits]]
            );
            try
            {
                return new(data, process, await ServerProcess.AddressOf(process));
            }
            catch
            {
                process.Kill();
                process.Dispose();
                data.Dispose();
                throw;
            }
        }

        /// <summary>
        /// What the server told once it held the player's answer after <paramref name="before"/>, and how long the
        /// collector had stopped it in all by then: a stop under way holds the telling up too.
        /// </summary>
        public (ConnectionBudget.Counts Counts, TimeSpan Paused) Told(ConnectionBudget.Counts before, TimeSpan patience)
        {
            CrowdAtTheDefaultBudgetTests.Told(Counts, before, patience);
            return Both();
        }

        /// <summary>What the server last told, and how long the collector had stopped it in all as it told it.</summary>
        public (ConnectionBudget.Counts Counts, TimeSpan Paused) Both() => both();

        /// <summary>
        /// How long the collector stopped the server since it told so much, once it has told twice more, so that what it
        /// tells holds every stop up to now.
        /// </summary>
        public TimeSpan PausedSince((TimeSpan Paused, long Told) before)
        {
            var watch = Stopwatch.StartNew();
            while (Stopped() is var now && now.Told < before.Told + 2)
            {
                Assert.True(watch.Elapsed < TimeSpan.FromSeconds(60), "The server stopped telling.");
                Thread.Sleep(5);
            }
            return Stopped().Paused - before.Paused;
        }

        public void Dispose()
        {
            Process.Kill();
            Process.WaitForExit();
            Process.Dispose();
            data.Dispose();
        }
    }

    /// <summary>Waits until every connection of the crowd has a request read, a minute at most.</summary>
    static void UntilTheCrowdIsRead(Func<ConnectionBudget.Counts> counts)
    {
        var watch = Stopwatch.StartNew();
        while (counts().Nameless < Crowd)
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(60), $"The crowd's requests were never read: {counts()}");
            Thread.Sleep(100);
        }
    }

    /// <summary>The server's memory once it has answered one request and stood still a moment: what a flood is measured against.</summary>
    static async Task<long> SettledAfterOneAnswer(Flooded server)
    {
        using (var first = new TcpClient("127.0.0.1", server.Port))
        {
            await first.GetStream().WriteAsync(Encoding.ASCII.GetBytes(Request));
            await first.GetStream().ReadExactlyAsync(new byte[16]);
        }
        return Settled(server.Process, TimeSpan.FromSeconds(2));
    }

    /// <summary>The process's resident memory once it has grown by less than a megabyte over the time.</summary>
    static long Settled(Process process, TimeSpan over)
    {
        var watch = Stopwatch.StartNew();
        var last = Resident(process);
        while (true)
        {
            Thread.Sleep(over);
            var now = Resident(process);
            if (now - last < 1 << 20 || watch.Elapsed > TimeSpan.FromSeconds(60))
                return now;
            last = now;
        }
    }

    /// <summary>What the server told once it had answered one more of the players' requests than it had told before.</summary>
    static ConnectionBudget.Counts Told(
        Func<ConnectionBudget.Counts> counts,
        ConnectionBudget.Counts before,
        TimeSpan patience
    )
    {
        var watch = Stopwatch.StartNew();
        while (counts() is var now && now.AnsweredOfPlayers <= before.AnsweredOfPlayers)
        {
            Assert.True(watch.Elapsed < patience, $"The server never told the player's answer: {now}");
            Thread.Sleep(5);
        }
        return counts();
    }

    /// <summary>The processor time that the process has had, all its threads together.</summary>
    static TimeSpan ProcessorTime(Process process)
    {
        process.Refresh();
        return process.TotalProcessorTime;
    }

    static long Resident(Process process) =>
        long.Parse(Regex.Match(File.ReadAllText($"/proc/{process.Id}/status"), @"VmRSS:\s*(\d+)").Groups[1].Value)
        << 10;
}
