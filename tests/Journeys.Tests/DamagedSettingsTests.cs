using System.Reflection;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Quillane.Journeys.Tests;

/// <summary>
/// A played data folder whose settings are damaged: started again, the game reaches the saved game, or says on screen
/// why it cannot, and never makes a second account while the first is within reach.
/// </summary>
public class DamagedSettingsTests(DamagedSettingsTests.PlayedFolder played)
    : IClassFixture<DamagedSettingsTests.PlayedFolder>
{
    /// <summary>A new player's first launch, up to the title: the terms, the guest, the soulmate, the name, the download.</summary>
    public sealed class PlayedFolder : IAsyncLifetime
    {
        static readonly string s_firstLaunch = System.IO.Path.Combine(
            typeof(PlayedFolder)
                .Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
                .Single(attribute => attribute.Key == "JourneyFolder")
                .Value!,
            "first-launch.journey"
        );

        public string Path { get; } = Directory.CreateTempSubdirectory("quillane-played-").FullName;

        public async Task InitializeAsync()
        {
            var lines = File.ReadLines(s_firstLaunch).ToList();
            var journey = string.Join('\n', lines.Take(lines.IndexOf("wait scene 2.Title") + 1));
            var outcome = await Programs.Run("Pilot", ["-", "--data", Path], journey);
            Assert.True(outcome.ExitCode == 0, outcome.Output);
        }

        public Task DisposeAsync()
        {
            Directory.Delete(Path, recursive: true);
            return Task.CompletedTask;
        }
    }

    [Theory]
    // A neighbour of the sign-in, and the guest's own id, each with a value that no setting can hold.
    [InlineData("UseIllustHighResolution", "{ \"Int\": 1e40 }")]
    [InlineData("GuestUDID", "{ \"Text\": 7 }")]
    [InlineData("cut", null)]
    [InlineData("garbage", null)]
    public async Task Damaged_settings_still_lead_to_the_saved_game(string damage, string? value)
    {
        using var folder = await PlayedCopy();
        var settings = Path.Combine(folder.Path, "settings.json");
        var before = JsonNode.Parse(File.ReadAllText(settings))!.AsObject();
        var text = File.ReadAllText(settings);
        File.WriteAllText(
            settings,
            damage switch
            {
                "cut" => text[..(text.Length / 2)],
                "garbage" => Garbage(),
                _ => Replace(JsonNode.Parse(text)!.AsObject(), damage, value!),
            }
        );

        var again = await Programs.Run("Pilot", ["-", "--data", folder.Path], "wait scene 2.Title\nwait 1\nlook");

        Assert.True(again.ExitCode == 0, again.Output);
        Assert.DoesNotContain("could not be read", again.Output);
        var after = JsonNode.Parse(File.ReadAllText(settings))!.AsObject();
        foreach (var key in new[] { "GuestUDID", "LastSocialPlatform", "UserAgreements" })
            Assert.Equal(before[key]!.ToJsonString(), after[key]?.ToJsonString());
        Assert.Equal(1, Accounts(folder.Path));
    }

    [Fact]
    public async Task Without_a_readable_sign_in_the_game_says_so_before_it_starts_anew()
    {
        using var folder = await PlayedCopy();
        foreach (var file in new[] { "settings.json", "settings.last.json" })
            File.WriteAllText(Path.Combine(folder.Path, file), Garbage());

        var again = await Programs.Run(
            "Pilot",
            ["-", "--data", folder.Path],
            """
            wait text "saved sign-in on this device could not be read"
            click "OK"
            wait text "Terms of Service"
            click "Accept"
            wait scene 99.LoginAccountSelect
            look
            """
        );

        Assert.True(again.ExitCode == 0, again.Output);
        // Nothing has been made yet: the new account waits for the player's choice.
        Assert.Equal(1, Accounts(folder.Path));
    }

    /// <summary>
    /// A roster cut short or holding null, a level without a row, a negative balance, a name that no player could take:
    /// the saved game is refused whole and kept as it was.
    /// </summary>
    [Theory]
    [InlineData("Characters", "substr(value, 1, 100)")]
    [InlineData("Characters", "'null'")]
    [InlineData("Level", "'-5'")]
    [InlineData("Level", "'0'")]
    [InlineData("Level", "'9999'")]
    [InlineData("Balances", "json_set(value, '$.Energy', -2147483648)")]
    // A name of 100,000 letters, where a player takes 2 to 16.
    [InlineData("Nickname", "'\"' || replace(hex(zeroblob(50000)), '0', 'A') || '\"'")]
    public async Task An_account_whose_state_cannot_be_read_is_named_by_the_server_and_the_player_is_told(
        string part,
        string damage
    )
    {
        using var folder = await PlayedCopy();
        var database = Path.Combine(folder.Path, "Server", "accounts.db");
        Change(database, $"UPDATE account_parts SET value = {damage} WHERE name = '{part}'");
        var damaged = File.ReadAllBytes(database);

        var again = await Programs.Run(
            "Pilot",
            ["-", "--data", folder.Path],
            """
            expect error "The saved game of account "
            allow error "Login Sns Link query 01 failure. [InternalServerError / server_error_unreadable_account]"
            allow error "LoginSnsLink request is failure."
            wait text "This saved game cannot be read, so it cannot be played. It has been kept as it was."
            look
            """
        );

        Assert.True(again.ExitCode == 0, again.Output);
        Assert.Equal(damaged, File.ReadAllBytes(database));
        Assert.Equal(1, Accounts(folder.Path));
    }

    /// <summary>A saved game of an older server, which lacks the parts that came later, plays with them empty.</summary>
    [Fact]
    public async Task An_account_that_lacks_parts_which_came_later_plays()
    {
        using var folder = await PlayedCopy();
        var database = Path.Combine(folder.Path, "Server", "accounts.db");
        Change(database, "DELETE FROM account_parts WHERE name IN ('Guide', 'Growth', 'Dispatch', 'Event')");

        var again = await Programs.Run(
            "Pilot",
            ["-", "--data", folder.Path],
            """
            wait scene 2.Title
            wait 2
            click "Start"
            wait scene Prologue
            """
        );

        Assert.True(again.ExitCode == 0, again.Output);
        Assert.Equal(1, Accounts(folder.Path));
    }

    static void Change(string database, string sql)
    {
        using var accounts = new SqliteConnection($"Data Source={database};Pooling=False");
        accounts.Open();
        using var change = new SqliteCommand(sql, accounts);
        Assert.True(change.ExecuteNonQuery() > 0, sql);
    }

    /// <summary>
    /// A saved game of a server that kept the shared raid bosses in a file of their own, which is damaged: the game
    /// starts, the saved game plays on, and the log says what was set aside.
    /// </summary>
    [Theory]
    [InlineData("garbage")]
    [InlineData("null entries")]
    public async Task A_damaged_file_of_shared_raid_bosses_is_set_aside_and_the_saved_game_plays(string damage)
    {
        using var folder = await PlayedCopy();
        var server = Path.Combine(folder.Path, "Server");
        using (var accounts = new SqliteConnection($"Data Source={Path.Combine(server, "accounts.db")};Pooling=False"))
        {
            accounts.Open();
            using var older = new SqliteCommand("DROP TABLE IF EXISTS shared_raid", accounts);
            older.ExecuteNonQuery();
        }
        var raids = Path.Combine(server, "raids.json");
        File.WriteAllText(
            raids,
            damage == "garbage"
                ? Garbage()
                : """{"LastUid":7000000003,"LastChannel":3,"Bosses":[null,{"Uid":7000000002,"RaidId":11,"Fighters":null}]}"""
        );

        var again = await Programs.Run(
            "Pilot",
            ["-", "--data", folder.Path, "--log"],
            """
            expect error "The shared raid bosses in "
            wait scene 2.Title
            wait 2
            click "Start"
            wait scene Prologue
            """
        );

        Assert.True(again.ExitCode == 0, again.Output);
        Assert.Contains($"The shared raid bosses in {raids} cannot be read", again.Output);
        Assert.Contains($"The file has been set aside as {raids}.damaged", again.Output);
        Assert.False(File.Exists(raids));
        Assert.True(File.Exists(raids + ".damaged"));
        Assert.Equal(1, Accounts(folder.Path));
    }

    Task<TemporaryCopy> PlayedCopy() => Task.FromResult(new TemporaryCopy(played.Path));

    static string Replace(JsonObject settings, string key, string value)
    {
        Assert.True(settings.ContainsKey(key), $"The played settings have no {key}: {settings}");
        settings[key] = JsonNode.Parse(value.Replace("1e40", "\"1e40\""));
        return settings.ToJsonString().Replace("\"1e40\"", "1e40");
    }

    static string Garbage() => "\u0001\u00fe{\"GuestUDID\": ]]" + new string('#', 500);

    static int Accounts(string folder)
    {
        var database = Path.Combine(folder, "Server", "accounts.db");
        using var accounts = new SqliteConnection($"Data Source={database};Mode=ReadOnly;Pooling=False");
        accounts.Open();
        using var count = new SqliteCommand("SELECT count(*) FROM accounts", accounts);
        return Convert.ToInt32(count.ExecuteScalar());
    }

    /// <summary>A copy of a played folder, deleted with the test.</summary>
    sealed class TemporaryCopy : IDisposable
    {
        public TemporaryCopy(string played)
        {
            Path = Directory.CreateTempSubdirectory("quillane-damaged-").FullName;
            foreach (var file in Directory.EnumerateFiles(played, "*", SearchOption.AllDirectories))
            {
                var copy = System.IO.Path.Combine(Path, System.IO.Path.GetRelativePath(played, file));
                Directory.CreateDirectory(System.IO.Path.GetDirectoryName(copy)!);
                File.Copy(file, copy);
            }
        }

        public string Path { get; }

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }
}
