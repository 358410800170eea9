using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net.Sockets;
using System.Reflection;
using System.Text;
using Microsoft.Data.Sqlite;
using Quillane.LocalServer.Storage;

namespace Quillane.LocalServer.Tests;

public class BadInputTests : ServerTest
{
    [Fact]
    public void Route_that_needs_a_session_refuses_a_stranger()
    {
        var caller = Stranger();
        caller.Token = "made-up";

        Assert.All(
            RouteTable.All.Where(route => route.NeedsSession),
            route =>
                Assert.Equal(407, caller.Send(route.Verb, route.Path, Wire.Pack(new ChargeEnergyRequestT())).Status)
        );
    }

    /// <summary>The client shows a refusal by its key's server text, also those that only a late state reaches.</summary>
    [Fact]
    public void Every_refusal_key_has_its_server_text()
    {
        var keys =
            from type in typeof(GameServer).Assembly.GetTypes()
            from field in type.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static)
            where field.IsLiteral && field.FieldType == typeof(string)
            let key = (string)field.GetRawConstantValue()!
            where key.StartsWith("server_error_", StringComparison.Ordinal)
            select key;

        Assert.Equal([], keys.Distinct().Where(key => Rows.Find<StringServerData>(key) is null).ToArray());
    }

    [Fact]
    public void Oversized_body_is_refused() =>
        Assert.Equal(413, SignedIn().Send("GET", "api/stage/listup", new byte[70_000]).Status);

    /// <summary>
    /// A body that breaks its own encoding is the client's fault: refused as a bad request, with nothing logged. A
    /// chunk's size beyond any number, and the developers' object scripts' forms that break their rules, were answered
    /// 500 with the reader's stack in the log, for each request, without bound.
    /// </summary>
    [Theory]
    [InlineData("PUT /api/character/lock", "", "FFFFFFFFFFFFFFFF\r\n")]
    [InlineData("PUT /api/character/lock", "", "80000000\r\n")]
    [InlineData("PUT /api/character/lock", "", "ZZ\r\n")]
    [InlineData("POST /kostrel/data_get.php", "multipart/form-data; boundary=b", "FFFFFFFFFFFFFFFF\r\n")]
    [InlineData("POST /kostrel/data_get.php", "multipart/form-data; boundary=b", "9\r\nnot parts\r\n0\r\n\r\n")]
    [InlineData("POST /kostrel/data_get.php", "multipart/form-data", "2\r\n--\r\n0\r\n\r\n")]
    [InlineData(
        "POST /kostrel/data_get.php",
        "multipart/form-data; boundary=b",
        "18\r\n--b\r\nbad header line\r\n\r\n\r\n0\r\n\r\n"
    )]
    // Longer than the server takes: the server library's own refusal keeps its status.
    [InlineData("POST /kostrel/data_get.php", "multipart/form-data; boundary=b", "a form too long", 413)]
    public void A_body_that_breaks_its_own_encoding_is_refused_as_a_bad_request_and_logs_nothing(
        string request,
        string type,
        string body,
        int status = 400
    )
    {
        if (body == "a form too long")
        {
            var form = "--b\r\nContent-Disposition: form-data; name=\"a\"\r\n\r\n" + new string('x', 70_000);
            body = $"{form.Length:X}\r\n{form}\r\n0\r\n\r\n";
        }
        Restart(Options with { Cheats = true });
        var caller = SignedIn();
        using var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        socket.Connect(new Uri(Server.Address).Host, new Uri(Server.Address).Port);
        var typed = type == "" ? "" : $"Content-Type: {type}\r\n";
        socket.Send(
            Encoding.ASCII.GetBytes(
                $"{request} HTTP/1.1\r\nHost: here\r\nAuthorization: {caller.Token}\r\n{typed}"
                    + $"Transfer-Encoding: chunked\r\n\r\n{body}"
            )
        );
        socket.ReceiveTimeout = 30_000;
        var answer = new MemoryStream();
        var buffer = new byte[4096];
        while (!Encoding.ASCII.GetString(answer.ToArray()).Contains(ErrorKey.BadRequest, StringComparison.Ordinal))
        {
            var count = socket.Receive(buffer);
            Assert.True(count > 0, $"The connection closed after: {Encoding.ASCII.GetString(answer.ToArray())}");
            answer.Write(buffer, 0, count);
        }

        Assert.StartsWith($"HTTP/1.1 {status}", Encoding.ASCII.GetString(answer.ToArray()));
    }

    /// <summary>
    /// A client held up between two parts of a body too long, as a busy machine holds one up, sends the rest after
    /// the refusal has come, and then reads it; its next request is answered. Closed on the body still coming, the
    /// connection was reset, and the rest of the body with it, before the client had read the refusal.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Oversized_body_whose_rest_comes_after_the_refusal_has_the_refusal_read(bool chunked)
    {
        Socket? socket = null;
        using var client = new HttpClient(
            new SocketsHttpHandler
            {
                UseProxy = false,
                ConnectCallback = async (context, cancel) =>
                {
                    socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
                    await socket.ConnectAsync(context.DnsEndPoint, cancel);
                    return new NetworkStream(socket, ownsSocket: true);
                },
            }
        );
        var caller = new Caller(Server.Address) { Client = client };
        caller.Link(Server.Prepare(PreparedAccount.Lobby).GuestToken);
        // More than the server reads ahead of a request, so that some of it waits in the system as the refusal goes;
        // of a body of no length told, more than the server takes, which it must read before it can refuse it.
        var (first, length) = chunked ? (70_000, 100_000) : (40_000, 70_000);
        var body = new HeldUp(new byte[length], first, AfterTheRefusal);
        using var content = new StreamContent(body);
        content.Headers.ContentLength = chunked ? null : length;
        using var request = new HttpRequestMessage(HttpMethod.Get, $"{Server.Address}/api/stage/listup")
        {
            Content = content,
        };
        request.Headers.TransferEncodingChunked = chunked;
        request.Headers.TryAddWithoutValidation("Authorization", caller.Token);

        using (var refused = client.Send(request))
            Assert.Equal(413, (int)refused.StatusCode);
        Assert.Equal(length, body.Position);
        caller.Ask<LoginEnterMainResponse01T>(new SigninRequest01T { UserId = caller.UserId });

        // Once the refusal has come, the rest waits until the server has closed the connection, as it did at once,
        // or for a while that its reading the rest away outlasts.
        void AfterTheRefusal()
        {
            Assert.True(SpinWait.SpinUntil(() => socket!.Available > 0, TimeSpan.FromMinutes(1)), "no refusal came");
            SpinWait.SpinUntil(() => !Established(socket!), TimeSpan.FromSeconds(2));
        }
    }

    /// <summary>
    /// A body that never ends, of no length told or said to be far longer than any, sent to what reads no body, is
    /// answered, and read away only as far as the server takes a body before the connection closes: read away without
    /// bound for the library's few seconds, each such request of a crowd had the server read some hundred megabytes,
    /// and every other player waited.
    /// </summary>
    [Theory]
    [InlineData("weather/feed/here", 200, true)]
    [InlineData("weather/feed/here", 200, false)]
    [InlineData("files/pages/none.html", 404, true)]
    [InlineData("nothing/here", 404, true)]
    [InlineData("nothing/here", 404, false)]
    [InlineData("api/nothing", 404, true)]
    public async Task Endless_body_to_what_reads_none_is_read_away_only_as_far_as_a_body_may_go(
        string path,
        int status,
        bool chunked
    )
    {
        // Shorter than the library reads a body away for after the answer, which starts later than the body does: a
        // body read away without bound keeps its connection open all the while, however slowly a busy machine reads.
        var sending = TimeSpan.FromSeconds(4.5);
        using var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        socket.Connect(new Uri(Server.Address).Host, new Uri(Server.Address).Port);
        var length = chunked ? "Transfer-Encoding: chunked" : "Content-Length: 100000000000";
        socket.Send(Encoding.ASCII.GetBytes($"GET /{path} HTTP/1.1\r\nHost: here\r\n{length}\r\n\r\n"));
        var piece = new string('x', 64 * 1024);
        var chunk = Encoding.ASCII.GetBytes(chunked ? $"{piece.Length:X}\r\n{piece}\r\n" : piece);
        var answer = new MemoryStream();
        var reading = Task.Run(() =>
        {
            var buffer = new byte[4096];
            try
            {
                while (socket.Receive(buffer) is > 0 and var count)
                    answer.Write(buffer, 0, count);
            }
            catch (SocketException) { }
        });
        long sent = 0;
        var closed = false;
        var watch = Stopwatch.StartNew();
        try
        {
            while (watch.Elapsed < sending)
            {
                sent += socket.Send(chunk);
                Thread.Sleep(25);
            }
        }
        catch (SocketException)
        {
            closed = true;
        }

        Assert.True(
            closed,
            $"{sent:N0} bytes of the body were taken in {watch.Elapsed.TotalSeconds:F1} s, and the connection is still open"
        );
        await reading.WaitAsync(TimeSpan.FromSeconds(30));
        Assert.StartsWith($"HTTP/1.1 {status}", Encoding.ASCII.GetString(answer.ToArray()));
    }

    /// <summary>
    /// Every route that the router knows, cheats and all, reads the body sent to it however the router lets its path be
    /// spelled (a closing slash, doubled slashes, a query, letters of another case, a letter escaped, the verb in small
    /// letters): a body told too long, whose rest comes after the refusal, has the refusal read, as the game's does on
    /// any route. Taken for one that reads no body, the route's connection is closed on the rest still coming, and
    /// reset before the client has read its answer.
    /// </summary>
    [Fact]
    public void Every_route_however_spelled_reads_the_body_sent_to_it_and_has_its_refusal_read()
    {
        Restart(Options with { Cheats = true });
        var address = new Uri(Server.Address);
        string[] Spellings(Route route)
        {
            var (first, rest) = (route.Path[..route.Path.IndexOf('/')], route.Path[(route.Path.IndexOf('/') + 1)..]);
            return
            [
                $"{route.Verb} /{route.Path}",
                $"{route.Verb} /{route.Path}/?from=game&x=1",
                $"{route.Verb} //{first}//{rest}",
                $"{route.Verb} /{first}/{rest.ToUpperInvariant()}",
                $"{route.Verb} /{first}/%{(int)rest[0]:X2}{rest[1..]}",
                $"{route.Verb.ToLowerInvariant()} /{route.Path}",
            ];
        }
        // On threads of their own, which the server's never wait for; a connection that a stall of the machine cut
        // off is sent again once, alone: one that the server takes for reading no body is reset every time.
        var lines = new ConcurrentQueue<string>(RouteTable.All.SelectMany(Spellings));
        var total = lines.Count;
        var cutOff = new ConcurrentBag<string>();
        var senders = Enumerable
            .Range(0, 8)
            .Select(_ => new Thread(() =>
            {
                while (lines.TryDequeue(out var line))
                    if (!HeldUpAnswer(line).StartsWith("HTTP/1.1 413", StringComparison.Ordinal))
                        cutOff.Add(line);
            }))
            .ToList();
        senders.ForEach(sender => sender.Start());
        senders.ForEach(sender => sender.Join());
        var failed = cutOff
            .Select(line => (line, answer: HeldUpAnswer(line)))
            .Where(sent => !sent.answer.StartsWith("HTTP/1.1 413", StringComparison.Ordinal))
            .Select(sent => $"{sent.line}: {sent.answer}")
            .ToList();

        Assert.True(failed.Count == 0, $"{failed.Count} of {total}:\n{string.Join("\n", failed)}");

        // Sends part of a body told too long, waits for the answer and a while that a close would come in, sends the
        // rest and reads the answer, or what went wrong.
        string HeldUpAnswer(string line)
        {
            try
            {
                using var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
                socket.Connect(address.Host, address.Port);
                socket.Send(Encoding.ASCII.GetBytes($"{line} HTTP/1.1\r\nHost: here\r\nContent-Length: 70000\r\n\r\n"));
                socket.Send(new byte[40_000]);
                if (!socket.Poll(TimeSpan.FromMinutes(1), SelectMode.SelectRead))
                    return "no answer";
                Thread.Sleep(100);
                socket.Send(new byte[30_000]);
                var answer = new MemoryStream();
                var buffer = new byte[4096];
                while (socket.Receive(buffer) is > 0 and var count)
                    answer.Write(buffer, 0, count);
                return Encoding.ASCII.GetString(answer.ToArray());
            }
            catch (SocketException fault)
            {
                return fault.SocketErrorCode.ToString();
            }
        }
    }

    /// <summary>
    /// A long body that comes at a pace the server library lets through, but would take minutes to come whole, is
    /// refused in the server's words once it has held its room for the patience, and gives the room back: it held
    /// the room that long bodies share for as long as it came, other players' bodies waiting behind it.
    /// </summary>
    [Fact]
    public void Long_body_that_holds_its_room_too_long_is_refused_in_the_servers_words()
    {
        var caller = SignedIn();
        using var socket = MailTakeBegun(caller, 64_000);
        var watch = Stopwatch.StartNew();
        // 1,500 bytes a second, six times the least that the server library takes, so that a sender held up on a busy
        // machine stays above it and only the room's patience ends the body: 42 s for the whole.
        while (socket.Available == 0 && watch.Elapsed < TimeSpan.FromSeconds(40))
        {
            socket.Send(new byte[150]);
            Thread.Sleep(100);
        }

        Assert.True(socket.Available > 0, $"No answer in {watch.Elapsed.TotalSeconds:F0} s");
        var text = ToldBadRequest(socket);
        Assert.StartsWith("HTTP/1.1 408", text);
        Assert.Contains("Connection: close", text, StringComparison.OrdinalIgnoreCase);
        Assert.Contains($"\r\n\r\n18\r\n{ErrorKey.BadRequest}\r\n", text);
        // Its room given back, the player's next long body is read at once.
        var mail = Endpoint.Of(Api.ReceiveMail);
        var taking = Wire.Pack(
            new ReceiveMailRequestT { MailUID = [.. Enumerable.Range(1, 2_500).Select(uid => (ulong)uid)] }
        );
        Assert.Equal(400, caller.Send(mail.Verb, mail.Route, taking).Status);
    }

    /// <summary>
    /// A body that comes slower than the least rate that the server library takes is refused in the server's words,
    /// and the answer says that the connection closes, as the library then closes it: without a word, the client's
    /// next request on it met a closed connection.
    /// </summary>
    [Fact]
    public void Body_slower_than_the_least_rate_is_refused_with_its_connection_closed()
    {
        var caller = SignedIn();
        using var socket = MailTakeBegun(caller, 8_000, receiveTimeout: 120_000);
        // 40 bytes a second, within what the connection reads ahead: the library's rate alone can end it.
        var watch = Stopwatch.StartNew();
        while (socket.Available == 0 && watch.Elapsed < TimeSpan.FromMinutes(2))
        {
            socket.Send(new byte[20]);
            Thread.Sleep(500);
        }
        var text = ToldBadRequest(socket);
        Assert.StartsWith("HTTP/1.1 408", text);
        Assert.Contains("Connection: close", text, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>
    /// A new connection that has sent the headers of the player's take of his mail, a body of
    /// <paramref name="length"/> bytes to come, and none of the body yet.
    /// </summary>
    Socket MailTakeBegun(Caller caller, int length, int receiveTimeout = 0)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { ReceiveTimeout = receiveTimeout };
        socket.Connect(new Uri(Server.Address).Host, new Uri(Server.Address).Port);
        var mail = Endpoint.Of(Api.ReceiveMail);
        socket.Send(
            Encoding.ASCII.GetBytes(
                $"{mail.Verb} /{mail.Route} HTTP/1.1\r\nHost: here\r\nAuthorization: {caller.Token}\r\n"
                    + $"Content-Type: {Wire.ContentType}\r\nContent-Length: {length}\r\n\r\n"
            )
        );
        return socket;
    }

    /// <summary>The server's answer on the connection, read until the refusal's key has come or the connection ends.</summary>
    static string ToldBadRequest(Socket socket)
    {
        var answer = new byte[4096];
        var got = 0;
        while (
            !Encoding.ASCII.GetString(answer, 0, got).Contains(ErrorKey.BadRequest, StringComparison.Ordinal)
            && socket.Receive(answer, got, answer.Length - got, SocketFlags.None) is > 0 and var count
        )
            got += count;
        return Encoding.ASCII.GetString(answer, 0, got);
    }

    /// <summary>Whether the connection is neither closed nor reset, as the system's TCP_INFO tells.</summary>
    static bool Established(Socket socket)
    {
        Span<byte> info = stackalloc byte[8];
        return socket.GetRawSocketOption(6, 11, info) > 0 && info[0] == 1;
    }

    /// <summary>A body that gives so much of itself, then holds the rest until <paramref name="holdUp"/> returns.</summary>
    sealed class HeldUp(byte[] bytes, int first, Action holdUp) : Stream
    {
        long at;

        public override int Read(byte[] buffer, int offset, int count)
        {
            if (at == first)
                holdUp();
            var taken = (int)Math.Min(count, (at < first ? first : bytes.Length) - at);
            Array.Copy(bytes, at, buffer, offset, taken);
            at += taken;
            return taken;
        }

        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => bytes.Length;

        public override long Position
        {
            get => at;
            set => throw new NotSupportedException();
        }

        public override void Flush() { }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}

/// <summary>
/// Invented and damaged requests to every route from one kind of account, a class for each kind so that the kinds
/// run side by side.
/// </summary>
public abstract class MutatedRequestsTest(string kind, int runs) : ServerTest
{
    readonly Random random = new(7);

    /// <summary>Requests are filled from the account's own ids, so that many get past the first check, and half are then damaged.</summary>
    /// <remarks>
    /// After each request the account in memory is what the saved games hold: a change that no stored part saw, or a
    /// refusal that left one behind, would be lost or appear at the next restart.
    /// </remarks>
    [Fact]
    public void Thousands_of_mutated_requests_bring_no_fault_and_no_debt()
    {
        using var data = new TemporaryFolder();
        Restart(Options with { Cheats = true, DataFolder = data.Path });
        using var saves = new SqliteConnection($"Data Source={Path.Combine(data.Path, "accounts.db")};Pooling=False");
        saves.Open();
        var caller = SignedIn(kind);
        var account = caller.Account;
        var routes = RouteTable.All.ToArray();
        ulong[] uids =
        [
            0,
            0,
            caller.UserId,
            account.BattleDecks[0].DeckUID,
            .. account.Characters.Take(3).Select(heroine => heroine.CharId),
            account.Equipments[0].EquipId,
            ulong.MaxValue,
        ];
        int[] numbers = [0, 1, 3, 5, -1, 101, 10101, 10101, 10011, 31201, int.MaxValue, int.MinValue];
        var accepted = 0;
        // The account as the last request left it, read once: nothing but a request or the turning day changes it
        // between two requests, since the clock's timers fire only when asked to.
        var after = Stored(caller);

        for (var run = 0; run < runs; run++)
        {
            var route = routes[random.Next(routes.Length)];
            var body = Wire.Pack((IMessage)Invent(route.RequestType, uids, numbers));
            if (random.Next(2) == 0)
                body[random.Next(body.Length)] = (byte)random.Next(256);
            if (random.Next(10) == 0)
                body = body[..random.Next(body.Length)];

            // Now and then the day turns, or energy and the arena's attacks come due, which any request then stores.
            if (random.Next(20) == 0)
            {
                Clock.Now += TimeSpan.FromMinutes(random.Next(1, 1_500));
                Arrange(caller, _ => { });
                after = Stored(caller);
            }
            var before = after;
            var (status, reply) = (route.NeedsSession ? caller : new(Server.Address) { Token = caller.Token }).Send(
                route.Verb,
                route.Path,
                body
            );
            var inMemory = InMemory(caller);
            Assert.True(
                inMemory.SequenceEqual(Saved(saves, caller.UserId)),
                $"{route.Path} ({status}) left the account in memory unlike its saved game."
            );
            after = string.Join('\n', inMemory);
            if (status == route.SuccessStatus)
            {
                accepted++;
                Assert.All(AlwaysPresent(Unpack(route.ReplyType, reply)), part => Assert.NotNull(part));
                continue;
            }
            Assert.True(status is >= 400 and < 500, $"{route.Path} answered {status}");
            Rows.Get<StringServerData>(Encoding.UTF8.GetString(reply));
            Assert.Equal(before, after);
        }

        // Most routes take a fair share; those whose rules refuse most made-up requests (raid unlocks and resets, and the
        // side modes' battles, which need the day's list first) pull it down.
        Assert.InRange(accepted, runs / 6, runs * 3 / 4);
        Arrange(caller, player => Assert.All(player.Account.Balances.Values, balance => Assert.True(balance >= 0)));
        saves.Close();
        Restart(Options);
    }

    /// <summary>Each part of the account as it is in memory, read by a request that stores nothing.</summary>
    string[] InMemory(Caller caller) =>
        Server
            .World.TransactAsync(
                caller.Token,
                visit =>
                    Enumerable
                        .Range(0, AccountParts.Count)
                        .Select(part =>
                            $"{AccountParts.NameOf(part)} {Encoding.UTF8.GetString(AccountParts.Write(visit.Caller!.Account, part))}"
                        )
                        .ToArray(),
                reads: true
            )
            .GetAwaiter()
            .GetResult();

    static string[] Saved(SqliteConnection saves, ulong id)
    {
        using var read = new SqliteCommand("SELECT name, value FROM account_parts WHERE account = $1", saves);
        read.Parameters.AddWithValue("$1", (long)id);
        using var rows = read.ExecuteReader();
        Dictionary<string, string> parts = [];
        while (rows.Read())
            parts[rows.GetString(0)] = rows.GetString(1);
        return
        [
            .. Enumerable
                .Range(0, AccountParts.Count)
                .Select(part => $"{AccountParts.NameOf(part)} {parts.GetValueOrDefault(AccountParts.NameOf(part))}"),
        ];
    }

    static readonly MethodInfo UnpackAny = typeof(Wire).GetMethod(nameof(Wire.Unpack))!;

    static object Unpack(Type type, byte[] bytes) => UnpackAny.MakeGenericMethod(type).Invoke(null, [bytes])!;

    /// <summary>The parts of a reply that the client reads without asking whether they are there.</summary>
    static IEnumerable<object?> AlwaysPresent(object reply) =>
        from property in reply.GetType().GetProperties()
        where property.PropertyType == typeof(UserInfoT) || property.Name == nameof(BattleRewardResponseT.ExtraReward)
        select property.GetValue(reply);

    string Stored(Caller caller) => string.Join('\n', InMemory(caller));

    object Invent(Type type, ulong[] uids, int[] numbers)
    {
        if (type == typeof(ulong))
            return random.GetItems(uids, 1)[0];
        if (type == typeof(int))
            return random.GetItems(numbers, 1)[0];
        if (type == typeof(string))
            return random.GetItems(["", "WELCOME", "'; DROP TABLE accounts; --", "\0", new string('é', 500)], 1)[0];
        if (type.IsEnum)
            return Enum.ToObject(type, random.Next(-1, 5));
        if (type.IsPrimitive)
            return Convert.ChangeType(random.Next(2), type);

        var value = Activator.CreateInstance(type)!;
        if (value is IList list)
        {
            for (var count = random.Next(3); count > 0; count--)
                list.Add(Invent(type.GenericTypeArguments[0], uids, numbers));
            return list;
        }
        foreach (var field in type.GetProperties().Where(_ => random.Next(4) > 0))
            field.SetValue(value, Invent(field.PropertyType, uids, numbers));
        return value;
    }
}

public sealed class MutatedLobbyRequestsTests() : MutatedRequestsTest(PreparedAccount.Lobby, 6000);

/// <summary>A veteran owns so much that each request takes longer, so fewer are sent.</summary>
public sealed class MutatedVeteranRequestsTests() : MutatedRequestsTest(PreparedAccount.Veteran, 1500);
