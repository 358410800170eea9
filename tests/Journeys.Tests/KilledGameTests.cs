using System.Reflection;
using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Xunit.Abstractions;

namespace Quillane.Journeys.Tests;

public partial class KilledGameTests(ITestOutputHelper output)
{
    static readonly string s_mainRoad = Path.Combine(
        typeof(KilledGameTests)
            .Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(attribute => attribute.Key == "JourneyFolder")
            .Value!,
        "main-road.journey"
    );

    /// <summary>
    /// Killed as a step of the main road begins: the terms accepted, the name taken, the download, a battle's end, the
    /// first stage won. A step and not a wall time names the moment, since how far the road has got after some seconds
    /// depends on the machine's load. Started again, the game then plays on as a player would from there.
    /// </summary>
    static readonly (string Step, string Then, string? Gone)[] s_kills =
    [
        ("click \"Accept\"", "wait 30\nlook", null),
        ("click \"Create\"", "wait 30\nlook", null),
        // The download asks again and ends, and what had come whole stays as it came.
        (
            "wait text \"Downloading\"",
            "wait scene 99.DownLoadInformation\nwait 1\nclick HDButton\nwait scene 99.LoginCaution\nwait 0.5\nclick \"Cancel\"\nwait scene 2.Title",
            null
        ),
        // A battle that never ended has to be fought again: its lesson is offered once more.
        (
            "wait scene BattleClear",
            "wait scene 2.Title\nwait 2\nclick \"Start\"\nwait text \"take on the first stage\"\nlook",
            null
        ),
        // The first stage, won, stays won: its lesson is not offered again.
        (
            "click RewardBoxPrompt",
            "wait scene 2.Title\nwait 2\nclick \"Start\"\nwait scene Main\nwait 5\nlook",
            "take on the first stage"
        ),
    ];

    /// <summary>
    /// The same at a step picked at random from a seed, which each run picks anew and the test prints; the seed also
    /// seeds the game, so that KILLED_SEED=N plays the same road to the same kill again.
    /// </summary>
    static readonly (int Seed, int Step) s_random = PickRandomStep();

    const string RandomKill = "a random step";

    // The cases of a class take turns, so the first to be asked for starts every kill, each in a data folder of its own.
    static readonly Lazy<Dictionary<string, Task>> s_runs = new(() =>
        s_kills
            .Select(kill =>
                (kill.Step, Run: KillAndStartAgain(StepNumber(kill.Step), $"\"{kill.Step}\"", kill.Then, kill.Gone))
            )
            .Append((Step: RandomKill, Run: KillAtTheRandomStep()))
            .ToDictionary(kill => kill.Step, kill => kill.Run)
    );

    public static TheoryData<string> Kills => [.. s_kills.Select(kill => kill.Step)];

    [Theory]
    [MemberData(nameof(Kills))]
    public Task Killed_on_the_main_road_the_game_starts_again_with_what_it_kept(string step) => s_runs.Value[step];

    [Fact]
    public async Task Killed_at_a_random_step_of_the_main_road_the_game_starts_again_with_what_it_kept()
    {
        var named = RandomKillNamed();
        output.WriteLine(named);
        try
        {
            await s_runs.Value[RandomKill];
        }
        catch (Exception failure)
        {
            throw new InvalidOperationException(named, failure);
        }
    }

    static (int Seed, int Step) PickRandomStep()
    {
        var seed = int.TryParse(Environment.GetEnvironmentVariable("KILLED_SEED"), out var given)
            ? given
            : Random.Shared.Next(1, 1_000_000);
        return (seed, new Random(seed).Next(2, Steps.Length));
    }

    /// <summary>The road's steps, as Pilot counts them.</summary>
    static string[] Steps =>
        [.. File.ReadLines(s_mainRoad).Select(line => line.Trim()).Where(text => text.Length > 0 && text[0] != '#')];

    /// <summary>The number of the road's first step with that text, counted from 1.</summary>
    static int StepNumber(string step) =>
        Array.IndexOf(Steps, step) + 1 is > 0 and var number
            ? number
            : throw new ArgumentException($"The main road has no step {step}.");

    static string RandomKillNamed() =>
        $"Killed as step {s_random.Step} of the main road began, on seed {s_random.Seed} "
        + $"(KILLED_SEED={s_random.Seed} plays it again).";

    static Task KillAtTheRandomStep() =>
        KillAndStartAgain(s_random.Step, $"step {s_random.Step}", "wait 30\nlook", gone: null, s_random.Seed);

    /// <param name="step">
    /// The number of the step as which the game kills itself: its own moment, which no other process can be late to.
    /// </param>
    /// <param name="gone">A text that the game, started again, must not show.</param>
    /// <param name="seed">The game's seed, on both launches.</param>
    static async Task KillAndStartAgain(int step, string moment, string then, string? gone, int seed = 1)
    {
        var folder = Directory.CreateTempSubdirectory("quillane-killed-");
        try
        {
            var settings = Path.Combine(folder.FullName, "settings.json");
            var torn = new List<string>();
            using var watch = new Timer(_ => Read(settings, torn), null, 0, 20);
            // The road's own lines, with --log, name each step as it begins, up to the one that kills it.
            var killed = await Programs.Run(
                "Pilot",
                [s_mainRoad, "--data", folder.FullName, "--log", "--seed", $"{seed}"],
                environment: new Dictionary<string, string> { ["PILOT_KILLED_AT_STEP"] = $"{step}" }
            );
            await watch.DisposeAsync();
            Assert.True(
                killed.ExitCode != 0,
                $"The road ended before {moment}.\n{killed.Output[^Math.Min(killed.Output.Length, 3000)..]}"
            );

            // The settings were whole at every moment, and still are.
            var before = Settings(settings);
            lock (torn)
                Assert.Empty(torn);
            var (account, progress) = Account(folder.FullName);
            var downloads = Downloads(folder.FullName);

            // Started again on the same folder, the game plays on without an error.
            var again = await Programs.Run("Pilot", ["-", "--data", folder.FullName, "--seed", $"{seed}"], then);
            Assert.True(again.ExitCode == 0, again.Output);

            // It kept every setting, and signs in as the same guest.
            var after = Settings(settings);
            Assert.All(before, setting => Assert.True(after.ContainsKey(setting.Key), $"{setting.Key} was lost."));
            foreach (var key in new[] { "GuestUDID", "UserAgreements" })
                Assert.Equal(before[key]?.ToJsonString(), after[key]?.ToJsonString());
            // A player whose name the server took has accepted the terms and is not asked again.
            if (account is { Name: not null })
                Assert.DoesNotContain("Terms of Service", again.Output);
            if (gone is not null)
                Assert.DoesNotContain(gone, again.Output);
            // The server's account is the same and has lost nothing that it had acknowledged.
            var (accountAfter, progressAfter) = Account(folder.FullName);
            Assert.Equal(account, accountAfter);
            Assert.All(progress, won => Assert.Contains(won, progressAfter));
            // Every file that had come whole is still there as it came.
            var downloadsAfter = Downloads(folder.FullName);
            Assert.All(downloads, file => Assert.Equal(file.Value, downloadsAfter.GetValueOrDefault(file.Key)));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>The first account, if the server has made one, and what it has done: stages won and lessons passed.</summary>
    static ((long Id, string? Name)? Account, HashSet<string> Progress) Account(string folder)
    {
        using var accounts = new SqliteConnection(
            $"Data Source={Path.Combine(folder, "Server", "accounts.db")};Pooling=False"
        );
        accounts.Open();
        using var check = new SqliteCommand("PRAGMA integrity_check", accounts);
        Assert.Equal("ok", check.ExecuteScalar());
        using var read = new SqliteCommand("SELECT id, name_key FROM accounts ORDER BY id LIMIT 1", accounts);
        using var row = read.ExecuteReader();
        if (!row.Read())
            return (null, []);
        // An account is kept in parts, one a property.
        JsonNode Part(string name)
        {
            using var part = new SqliteCommand(
                "SELECT value FROM account_parts WHERE account = $id AND name = $name",
                accounts
            );
            part.Parameters.AddWithValue("$id", row.GetInt64(0));
            part.Parameters.AddWithValue("$name", name);
            return JsonNode.Parse((string)part.ExecuteScalar()!)!;
        }
        HashSet<string> progress =
        [
            .. Part("Story")["Stages"]!
                .AsObject()
                .Where(stage => stage.Value!["Wins"]!.GetValue<int>() > 0)
                .Select(stage => $"won {stage.Key}"),
            .. Part("Lobby")["ClearedTutorials"]!.AsArray().Select(lesson => $"lesson {lesson}"),
        ];
        return ((row.GetInt64(0), row.IsDBNull(1) ? null : row.GetString(1)), progress);
    }

    /// <summary>The downloaded files that have come whole, with a digest of each.</summary>
    static Dictionary<string, string> Downloads(string folder) =>
        new[] { "BundleCache", "Tables", "Movies" }
            .Select(name => Path.Combine(folder, name))
            .Where(Directory.Exists)
            .SelectMany(Directory.EnumerateFiles)
            .Where(file => Path.GetExtension(file) != ".tmp")
            .ToDictionary(
                file => Path.GetRelativePath(folder, file),
                file => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(file)))
            );

    /// <summary>Notes a settings file that cannot be read, as it may be while the game writes it.</summary>
    static void Read(string settings, List<string> torn)
    {
        try
        {
            Settings(settings);
        }
        catch (IOException)
        {
            // It is being replaced.
        }
        catch (JsonException error)
        {
            lock (torn)
                torn.Add(error.Message);
        }
    }

    static JsonObject Settings(string file) =>
        File.Exists(file)
            ? JsonNode.Parse(File.ReadAllText(file))?.AsObject() ?? throw new JsonException("The settings are empty.")
            : [];
}
