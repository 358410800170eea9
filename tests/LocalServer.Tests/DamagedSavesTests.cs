using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Quillane.LocalServer.Prepared;
using Quillane.LocalServer.Storage;
using Quillane.Tables.Formulas;

namespace Quillane.LocalServer.Tests;

/// <summary>Saved games that cannot be read whole are refused and kept as they were, never taken for new ones.</summary>
public class DamagedSavesTests : ServerTest, IDisposable
{
    readonly TemporaryFolder data = new();

    string Database => Path.Combine(data.Path, "accounts.db");

    /// <summary>Two guests, the server stopped so that everything is in the database file itself.</summary>
    void PlayTwoGuests()
    {
        Restart(Options with { DataFolder = data.Path });
        Stranger().Link("first-guest");
        Stranger().Link("second-guest");
        Restart(Options);
        SqliteConnection.ClearAllPools();
    }

    int AccountCount()
    {
        using var connection = new SqliteConnection($"Data Source={Database};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var count = new SqliteCommand("SELECT count(*) FROM accounts", connection);
        return Convert.ToInt32(count.ExecuteScalar());
    }

    [Theory]
    [InlineData("garbage", "cannot be read")]
    [InlineData("index", "are damaged")]
    [InlineData("cut", "malformed")]
    public void Database_that_cannot_be_read_whole_stops_the_server_and_is_kept_as_it_is(string damage, string reason)
    {
        PlayTwoGuests();
        var bytes = File.ReadAllBytes(Database);
        switch (damage)
        {
            case "garbage":
                bytes = Encoding.ASCII.GetBytes(string.Concat(Enumerable.Repeat("not a database ", 500)));
                break;
            case "index":
                // The page that leads from a credential to its account: a sign-in would miss the guest.
                var page = IndexPage("sqlite_autoindex_credentials_1");
                Array.Fill(bytes, (byte)0x5A, (page - 1) * PageSize(bytes), PageSize(bytes));
                break;
            case "cut":
                bytes = bytes[..(bytes.Length - PageSize(bytes))];
                break;
        }
        File.WriteAllBytes(Database, bytes);

        var refused = Assert.Throws<ServerStartException>(() =>
            GameServer.Start(Options with { DataFolder = data.Path })
        );

        Assert.Contains(Database, refused.Message);
        Assert.Contains(reason, refused.Message);
        Assert.Equal(bytes, File.ReadAllBytes(Database));
        // The message says what to do, and doing it begins again with the damaged file kept.
        Assert.EndsWith(
            "The file has been left as it was, and the server keeps no other copy of it. To begin again with no saved "
                + $"games, move the folder {data.Path} aside and start again: it keeps the damaged file, which a copy "
                + "of your own may replace.",
            refused.Message
        );
        var aside = data.Path + ".aside";
        Directory.Move(data.Path, aside);
        try
        {
            Restart(Options with { DataFolder = data.Path });
            Stranger().Link("first-guest");
            Restart(Options);
            SqliteConnection.ClearAllPools();
            Assert.Equal(1, AccountCount());
            Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(aside, "accounts.db")));
        }
        finally
        {
            Directory.Delete(aside, recursive: true);
        }
    }

    [Fact]
    public void Account_whose_state_cannot_be_read_is_named_in_the_log_and_gets_no_second_account()
    {
        PlayTwoGuests();
        using (var connection = new SqliteConnection($"Data Source={Database};Pooling=False"))
        {
            connection.Open();
            using var damage = new SqliteCommand(
                "UPDATE accounts SET state = '{\"Id\": 1, \"Nick' WHERE id = 1",
                connection
            );
            damage.ExecuteNonQuery();
        }
        Restart(Options with { DataFolder = data.Path });

        var guest = Stranger();
        var refused = Enumerable
            .Range(0, 2)
            .Select(_ => guest.Send(new LoginSnsLinkRequest01T { SnsType = SnsType.Guest, Token = "first-guest" }));

        Assert.All(
            refused,
            reply =>
                Assert.Equal((500, ErrorKey.UnreadableAccount), (reply.Status, Encoding.UTF8.GetString(reply.Body)))
        );
        Assert.All(TakeFaults(), fault => Assert.StartsWith("The saved game of account 1 cannot be read:", fault));
        // The other guest plays on.
        Stranger().Link("second-guest");
        Restart(Options);
        Assert.Equal(2, AccountCount());
    }

    /// <summary>
    /// A fault that every request of a client meets is told only as often as the limit allows, and the next line told
    /// says how many were left out; once none comes, a line says so when the pace allows one. Told for each, a client
    /// that asked back to back had the log grow by the fault's stack for every request.
    /// </summary>
    [Fact]
    public void A_fault_that_every_request_meets_is_told_at_its_pace_with_how_many_were_left_out()
    {
        PlayTwoGuests();
        using (var connection = new SqliteConnection($"Data Source={Database};Pooling=False"))
        {
            connection.Open();
            using var damage = new SqliteCommand("UPDATE accounts SET state = '{\"Id\": 1' WHERE id = 1", connection);
            damage.ExecuteNonQuery();
        }
        Restart(Options with { DataFolder = data.Path });
        var pace = ServerLimits.Default.Log.FaultsTold;
        var guest = Stranger();
        void Ask(int times)
        {
            for (var time = 0; time < times; time++)
                Assert.Equal(
                    500,
                    guest.Send(new LoginSnsLinkRequest01T { SnsType = SnsType.Guest, Token = "first-guest" }).Status
                );
        }

        Ask(pace.AtOnce + 30);
        var told = TakeFaults();
        Assert.Equal(pace.AtOnce, told.Length);
        Clock.Now += pace.Every;
        Ask(1 + 5);
        var next = Assert.Single(TakeFaults());
        Assert.StartsWith("The saved game of account 1 cannot be read:", next);
        Assert.EndsWith("\nBefore it, 30 more faults of the server were left untold.", next);
        Clock.FireTimers();
        Assert.Empty(TakeFaults());
        Clock.Now += pace.Every;
        Clock.FireTimers();
        Assert.Equal(["After the last fault told, 5 more faults of the server were left untold."], TakeFaults());
        Restart(Options);
    }

    /// <summary>Every part with a null, and some with a null deeper in, beside the parts that have room for one.</summary>
    public static TheoryData<string, string, bool> DamagedParts()
    {
        var data = new TheoryData<string, string, bool>();
        for (var part = 0; part < AccountParts.Count; part++)
            data.Add(AccountParts.NameOf(part), "null", AccountParts.NameOf(part) is "Nickname" or "Battle");
        data.Add("Characters", "[null]", false);
        data.Add("Characters", """[{"Uid": 9, "RowId": 1, "Skills": null}]""", false);
        data.Add("Shop", """{"Bookings": {"31001": null}}""", false);
        data.Add("Mail", """{"Letters": []}""", false);
        data.Add("Level", "\"ten\"", false);
        return data;
    }

    [Theory]
    [MemberData(nameof(DamagedParts))]
    public void A_part_that_holds_null_where_it_has_no_room_for_one_is_refused_and_kept_as_it_is(
        string part,
        string value,
        bool plays
    )
    {
        PlayTwoGuests();
        using (var connection = new SqliteConnection($"Data Source={Database};Pooling=False"))
        {
            connection.Open();
            using var damage = new SqliteCommand(
                "UPDATE account_parts SET value = $2 WHERE account = 1 AND name = $1",
                connection
            );
            damage.Parameters.AddWithValue("$1", part);
            damage.Parameters.AddWithValue("$2", value);
            Assert.Equal(1, damage.ExecuteNonQuery());
        }
        Restart(Options with { DataFolder = data.Path });

        var reply = Stranger().Send(new LoginSnsLinkRequest01T { SnsType = SnsType.Guest, Token = "first-guest" });

        if (plays)
        {
            Assert.Equal(200, reply.Status);
            return;
        }
        Assert.Equal((500, ErrorKey.UnreadableAccount), (reply.Status, Encoding.UTF8.GetString(reply.Body)));
        Assert.StartsWith("The saved game of account 1 cannot be read:", Assert.Single(TakeFaults()));
        Restart(Options);
        SqliteConnection.ClearAllPools();
        using var saved = new SqliteConnection($"Data Source={Database};Mode=ReadOnly;Pooling=False");
        saved.Open();
        using var read = new SqliteCommand("SELECT value FROM account_parts WHERE account = 1 AND name = $1", saved);
        read.Parameters.AddWithValue("$1", part);
        Assert.Equal(value, read.ExecuteScalar());
        Assert.Equal(2, AccountCount());
    }

    /// <summary>
    /// Values that no route writes, each where a hostile edit of the saved game could put it, beside values at the edge
    /// of what the server does write, which play.
    /// </summary>
    public static TheoryData<string, string, string, bool> EditedValues() =>
        new()
        {
            { "Id", "", "2", false },
            { "LastUid", "", "1", false },
            { "Characters", "0.Uid", "99999999999", false },
            { "Characters", "1.Uid", "@0.Uid", false },
            { "Level", "", "-5", false },
            { "Level", "", "0", false },
            { "Level", "", "9999", false },
            { "Level", "", "60", true },
            { "Exp", "", "-1", false },
            { "Balances", "Energy", "-2147483648", false },
            { "Balances", "Gold", "2147483647", true },
            { "SlotExtensions", "Characters", "100000", false },
            // The developer's route may set fewer slots than a new account starts with.
            { "SlotExtensions", "Characters", "-40", true },
            { "Characters", "0.RowId", "99999999", false },
            { "Characters", "0.Level", "0", false },
            { "Characters", "0.Exp", "-1", false },
            { "Characters", "0.LimitBreaks", "99", false },
            { "Characters", "0.Skills", "[]", false },
            { "RepresentativeUid", "", "987654321", false },
            { "RepresentativeUid", "", "0", true },
            { "Equipment", "0.RowId", "99999999", false },
            { "Equipment", "0.WearerUid", "987654321", false },
            // One piece of a kind in each of a heroine's two sets, and one stigma in each socket.
            {
                "Equipment",
                "",
                """[{"Uid": "@0.Uid", "RowId": 31201, "Grade": 1, "WearerUid": 4}, {"Uid": "@1.Uid", "RowId": 31201, "Grade": 1, "ArenaWearerUid": 4}]""",
                true
            },
            {
                "Equipment",
                "",
                """[{"Uid": "@0.Uid", "RowId": 31201, "Grade": 1, "WearerUid": 4}, {"Uid": "@1.Uid", "RowId": 31201, "Grade": 1, "WearerUid": 4}]""",
                false
            },
            {
                "Stigmas",
                "",
                """[{"Uid": "@0.Uid", "RowId": 410200, "Colour": "Blue", "WearerUid": 4, "Slot": 101}, {"Uid": "@1.Uid", "RowId": 430300, "Colour": "Red", "WearerUid": 4, "Slot": 102}]""",
                true
            },
            {
                "Stigmas",
                "",
                """[{"Uid": "@0.Uid", "RowId": 410200, "Colour": "Blue", "WearerUid": 4, "Slot": 101}, {"Uid": "@1.Uid", "RowId": 430300, "Colour": "Red", "WearerUid": 4, "Slot": 101}]""",
                false
            },
            { "Stigmas", "0.RowId", "99999999", false },
            { "Stigmas", "0.Colour", "9", false },
            { "Stigmas", "0.WearerUid", "987654321", false },
            { "Stigmas", "0.Slot", "7", false },
            // A heroine used up as material leaves her socket's number behind.
            { "Stigmas", "0.Slot", "101", true },
            { "StigmaMaterials", "5001", "-1", false },
            { "Limiters", "BoundUid", "987654321", false },
            { "Limiters", "Attributes.0.Level", "999", false },
            { "Decks", "0.Places.0", "987654321", false },
            { "Decks", "0.Places", "[0, 0]", false },
            { "Decks", "0.LeaderUid", "987654321", false },
            { "Decks", "0.Places.1", "@0.Places.0", false },
            { "Collection", "Entries.0.RowId", "99999999", false },
            { "Love", "Bonds.1.Level", "99", false },
            { "Story", "Stages.999999", """{"Wins": 1, "FewestStars": 3, "MostStars": 9}""", false },
            { "Story", "Stages.999999", """{"Wins": 0, "Losses": 2}""", true },
            { "Dispatch", "Missions", """[{"CityId": 101, "CountryId": 1, "Team": [4, 12, 0, 0, 0]}]""", true },
            { "Dispatch", "Missions", """[{"CityId": 101, "CountryId": 1, "Team": [4, 4, 0, 0, 0]}]""", false },
            { "Raid", "CrushGauge", "101", false },
            { "Arena", "ChallengesLeft", "-1", false },
            { "Guide", "State", "9", false },
            { "Guide", "Ahead", "-1", false },
            { "Mail", "0.Attachment.ItemId", "99999999", false },
            { "Mail", "0.TextKey", "\"mail_reward\"", true },
            { "Mail", "0.TextKey", "\"no_such_letter\"", false },
            // A name as no player could take it: too long, too short, or with a blank or markup in it.
            { "Nickname", "", $"\"{new string('A', 100_000)}\"", false },
            { "Nickname", "", $"\"{new string('A', 17)}\"", false },
            { "Nickname", "", "\"A\"", false },
            { "Nickname", "", "\"Two words\"", false },
            { "Nickname", "", "\"[b]Rowan\"", false },
            { "Nickname", "", $"\"{new string('A', 16)}\"", true },
            { "Nickname", "", "\"Rö\"", true },
            // Taken before the server asked for plain names of the card's length, and so played on.
            { "Nickname", "", $"\"{new string('A', Nicknames.Longest + 1)}\"", true },
            { "Nickname", "", "\"\\u200B\\u200B\"", true },
            { "Nickname", "", "\"\\u3164\\u3164\"", true },
            { "Nickname", "", "\"Ilse\\u202E\"", true },
            // Taken before the server took only what the name card takes, and so played on.
            { "Nickname", "", "\"%s%n\"", true },
            { "Nickname", "", "\"Rene\\u0301e\"", true },
            { "Nickname", "", "\"\\uFFFD\\uFFFD\"", true },
            { "Nickname", "", "\"Ilse\\uD83C\\uDF19\"", true },
            { "Nickname", "", "\"\\u212Aai\"", true },
        };

    [Theory]
    [MemberData(nameof(EditedValues))]
    public void A_value_that_the_server_never_writes_refuses_the_saved_game_and_keeps_it_as_it_is(
        string part,
        string path,
        string value,
        bool plays
    )
    {
        Restart(Options with { DataFolder = data.Path });
        var devoted = Server.Prepare(PreparedAccount.Devoted);
        Restart(Options);
        SqliteConnection.ClearAllPools();
        using (var connection = new SqliteConnection($"Data Source={Database};Pooling=False"))
        {
            connection.Open();
            using var read = new SqliteCommand(
                "SELECT value FROM account_parts WHERE account = $1 AND name = $2",
                connection
            );
            read.Parameters.AddWithValue("$1", devoted.UserId);
            read.Parameters.AddWithValue("$2", part);
            using var damage = new SqliteCommand(
                "UPDATE account_parts SET value = $3 WHERE account = $1 AND name = $2",
                connection
            );
            damage.Parameters.AddWithValue("$1", devoted.UserId);
            damage.Parameters.AddWithValue("$2", part);
            damage.Parameters.AddWithValue("$3", Changed((string)read.ExecuteScalar()!, path, value));
            Assert.Equal(1, damage.ExecuteNonQuery());
        }
        var bytes = File.ReadAllBytes(Database);
        Restart(Options with { DataFolder = data.Path });

        var guest = Stranger();
        var replies = Enumerable
            .Range(0, 2)
            .Select(_ => guest.Send(new LoginSnsLinkRequest01T { SnsType = SnsType.Guest, Token = devoted.GuestToken }))
            .ToList();

        if (plays)
        {
            Assert.All(replies, reply => Assert.Equal(200, reply.Status));
            return;
        }
        Assert.All(
            replies,
            reply =>
                Assert.Equal((500, ErrorKey.UnreadableAccount), (reply.Status, Encoding.UTF8.GetString(reply.Body)))
        );
        Assert.All(
            TakeFaults(),
            fault =>
            {
                Assert.StartsWith($"The saved game of account {devoted.UserId} cannot be read:", fault);
                // The line names the value without copying a long one whole.
                Assert.InRange(fault.Length, 0, 1_000);
            }
        );
        Restart(Options);
        SqliteConnection.ClearAllPools();
        Assert.Equal(bytes, File.ReadAllBytes(Database));
    }

    /// <summary>
    /// The part with the value at the path, whose steps are names and indexes, or the whole part the value where the
    /// path is empty. A value "@PATH" is what the part held at that path; in a whole part, "@PATH" in quotes is, so
    /// that the uids it names are those that the account gave out, whatever else its preparing has made.
    /// </summary>
    static string Changed(string text, string path, string value)
    {
        var root = JsonNode.Parse(text)!;
        if (path == "")
            return System.Text.RegularExpressions.Regex.Replace(
                value,
                "\"@([\\w.]+)\"",
                held => At(root, held.Groups[1].Value.Split('.')).ToJsonString()
            );
        var steps = path.Split('.');
        var node = At(root, steps[..^1]);
        var changed = value.StartsWith('@') ? At(root, value[1..].Split('.')).DeepClone() : JsonNode.Parse(value);
        if (node is JsonArray list)
            list[int.Parse(steps[^1])] = changed;
        else
            node[steps[^1]] = changed;
        return root.ToJsonString();
    }

    static JsonNode At(JsonNode root, IEnumerable<string> steps) =>
        steps.Aggregate(root, (node, step) => (node is JsonArray array ? array[int.Parse(step)] : node[step])!);

    /// <summary>What the server writes of its own accord holds no null where the reading refuses one.</summary>
    [Fact]
    public void Every_prepared_account_is_read_again_whole_after_a_restart()
    {
        Restart(Options with { DataFolder = data.Path });
        var tokens = PreparedAccount.Kinds.Select(kind => Server.Prepare(kind).GuestToken).ToList();
        Restart(Options with { DataFolder = data.Path });

        Assert.All(tokens, token => Stranger().Link(token));
        Assert.Empty(TakeFaults());
    }

    [Fact]
    public void A_saved_game_that_lacks_parts_which_came_later_plays_with_them_empty()
    {
        PlayTwoGuests();
        using (var connection = new SqliteConnection($"Data Source={Database};Pooling=False"))
        {
            connection.Open();
            using var older = new SqliteCommand(
                "DELETE FROM account_parts WHERE account = 1 AND name IN ('Guide', 'Growth', 'Dispatch', 'Event')",
                connection
            );
            Assert.Equal(4, older.ExecuteNonQuery());
        }
        Restart(Options with { DataFolder = data.Path });

        var guest = Stranger();
        guest.Link("first-guest");

        Assert.Equal(1ul, guest.UserId);
        Assert.Empty(TakeFaults());
    }

    /// <summary>
    /// An older server sent the starter kit's gear in no letter: its account gets the letters once while its guide
    /// still asks for its first letters, and none once its player has gone on past those steps.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(102, 3)]
    [InlineData(201, 0)]
    public void A_saved_game_of_an_older_server_gets_the_academys_letters_once_while_its_guide_asks_for_them(
        int step,
        int letters
    )
    {
        Restart(Options with { DataFolder = data.Path });
        var guest = Stranger();
        guest.Link("first-guest");
        static int Enter(Caller caller) => caller.Ask<LoginEnterMainResponse01T>(new LoginEnterMainRequest01T()).Mails;
        Enter(guest);
        // What the older server left: an empty mailbox, the guide where its player stood, and no part for the letters.
        Arrange(
            guest,
            player =>
            {
                player.Account.Mail.Clear();
                (player.Account.Guide.CurrentId, player.Account.Guide.Count) = (step, 0);
            }
        );
        Restart(Options);
        SqliteConnection.ClearAllPools();
        using (var connection = new SqliteConnection($"Data Source={Database};Pooling=False"))
        {
            connection.Open();
            using var older = new SqliteCommand(
                "DELETE FROM account_parts WHERE account = 1 AND name = 'HasWelcomeLetters'",
                connection
            );
            Assert.Equal(1, older.ExecuteNonQuery());
        }

        Restart(Options with { DataFolder = data.Path });
        guest = Stranger();
        guest.Link("first-guest");
        Assert.Equal(letters, Enter(guest));
        Assert.Equal(letters, Enter(guest));
        Restart(Options with { DataFolder = data.Path });
        guest = Stranger();
        guest.Link("first-guest");
        Assert.Equal(letters, Enter(guest));
        Assert.Empty(TakeFaults());
    }

    [Fact]
    public void Sign_ins_at_once_with_one_new_credential_make_one_account()
    {
        Restart(Options with { DataFolder = data.Path });

        var accounts = Enumerable
            .Range(0, 8)
            .AsParallel()
            .WithDegreeOfParallelism(8)
            .Select(_ =>
            {
                var guest = Stranger();
                guest.Link("one-device");
                return guest.UserId;
            })
            .ToList();
        Restart(Options);
        SqliteConnection.ClearAllPools();

        Assert.Single(accounts.Distinct());
        Assert.Equal(1, AccountCount());
    }

    [Theory]
    [InlineData("POST", "api/no/such/screen", 404)]
    [InlineData("PUT", "no/such/file", 404)]
    [InlineData("GET", "api/stage/listup", 413)]
    public void Refusal_of_a_body_too_long_to_read_says_that_the_connection_closes(string verb, string path, int status)
    {
        using var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { ReceiveTimeout = 60_000 };
        socket.Connect("127.0.0.1", new Uri(Server.Address).Port);
        var body = new byte[70_000];
        socket.Send(
            Encoding.ASCII.GetBytes($"{verb} /{path} HTTP/1.1\r\nHost: here\r\nContent-Length: {body.Length}\r\n\r\n")
        );
        try
        {
            socket.Send(body);
        }
        catch (SocketException)
        {
            // The server may answer, and close, before the whole body is sent.
        }

        var reply = new List<byte>();
        var chunk = new byte[1 << 16];
        for (int read; (read = socket.Receive(chunk)) > 0; )
            reply.AddRange(chunk.AsSpan(0, read));
        var head = Encoding.Latin1.GetString([.. reply]).Split("\r\n\r\n")[0].Split("\r\n");

        Assert.StartsWith($"HTTP/1.1 {status} ", head[0]);
        Assert.Contains("Connection: close", head);
    }

    int IndexPage(string name)
    {
        using var connection = new SqliteConnection($"Data Source={Database};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var root = new SqliteCommand("SELECT rootpage FROM sqlite_master WHERE name = $name", connection);
        root.Parameters.AddWithValue("$name", name);
        return Convert.ToInt32(root.ExecuteScalar());
    }

    static int PageSize(byte[] database) => database[16] << 8 | database[17];

    public new void Dispose()
    {
        base.Dispose();
        data.Dispose();
    }
}
