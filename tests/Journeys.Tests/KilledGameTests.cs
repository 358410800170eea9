using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Quillane.Journeys.Tests;

public class KilledGameTests
{
    static readonly string s_mainRoad = Path.Combine(
        typeof(KilledGameTests)
            .Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(attribute => attribute.Key == "JourneyFolder")
            .Value!,
        "main-road.journey"
    );

    /// <summary>
    /// Killed as a step of the main road begins: the terms accepted, the name taken, the download, a battle's end. A
    /// step and not a wall time names the moment, since how far the road has got after some seconds depends on the
    /// machine's load.
    /// </summary>
    [Theory]
    [InlineData("click \"Accept\"")]
    [InlineData("click \"Create\"")]
    [InlineData("wait text \"Downloading\"")]
    [InlineData("wait scene BattleClear")]
    public async Task KilledOnTheMainRoadTheGameStartsAgainWithWhatItKept(string step)
    {
        var folder = Directory.CreateTempSubdirectory("quillane-killed-");
        try
        {
            var settings = Path.Combine(folder.FullName, "settings.json");
            var torn = new List<string>();
            using var watch = new Timer(_ => Read(settings, torn), null, 0, 20);
            // The road's own lines, with --log, name each step as it begins.
            var killed = await Programs.RunUntil(
                "Pilot",
                [s_mainRoad, "--data", folder.FullName, "--log"],
                line => line.EndsWith($"> {step}", StringComparison.Ordinal)
            );
            await watch.DisposeAsync();
            Assert.True(
                killed.ExitCode != 0,
                $"The road ended before \"{step}\".\n{killed.Output[^Math.Min(killed.Output.Length, 3000)..]}"
            );

            // The settings were whole at every moment, and still are.
            Settings(settings);
            lock (torn)
                Assert.Empty(torn);
            bool named;
            using (
                var accounts = new SqliteConnection(
                    $"Data Source={Path.Combine(folder.FullName, "Server", "accounts.db")};Pooling=False"
                )
            )
            {
                accounts.Open();
                using var check = new SqliteCommand("PRAGMA integrity_check", accounts);
                Assert.Equal("ok", check.ExecuteScalar());
                using var names = new SqliteCommand(
                    "SELECT count(*) FROM accounts WHERE name_key IS NOT NULL",
                    accounts
                );
                named = (long)names.ExecuteScalar()! > 0;
            }

            // Started again on the same folder, the game plays on without an error, downloads included.
            var again = await Programs.Run("Pilot", ["-", "--data", folder.FullName], "wait 20\nlook");
            Assert.True(again.ExitCode == 0, again.Output);
            // A player whose name the server took has accepted the terms and is not asked again.
            if (named)
                Assert.DoesNotContain("Terms of Service", again.Output);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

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
