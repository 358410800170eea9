/*
 * Runs a test server against a temporary data folder and checks how the shared raid bosses outlive
 * restarts. A test first makes a boss through the ordinary create request, then either writes the
 * boss state to raids.json or lets the server store it in accounts.db, and restarts on that
 * folder. What is asserted after a restart has therefore been read back from disk. The folder is
 * shared by the restarts of one test, so each restart sees what the one before it left.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Quillane.LocalServer.Raid;

namespace Quillane.LocalServer.Tests;

/// <summary>The shared bosses in the accounts' database: stored with the accounts, and never a reason to lose the game.</summary>
public class CrushStorageTests : ServerTest, IDisposable
{
    readonly TemporaryFolder data = new();

    string FormerFile => Path.Combine(data.Path, "raids.json");

    /// <summary>
    /// Fills the gauge to the appear value first, since the create request is refused without it,
    /// and expects exactly one boss back.
    /// </summary>
    RaidCrushInfoT Found(Caller who)
    {
        Arrange(who, player => player.Account.Raid.CrushGauge = CrushRules.AppearValue);
        return Assert.Single(who.Ask<RaidCrushCreateResponseT>(new RaidCrushCreateRequestT()).Raids);
    }

    /// <summary>
    /// Uid and finder must both match, so another boss that came to bear the same uid would not
    /// pass for the stored one.
    /// </summary>
    bool Holds(ulong raidUid, string finder) =>
        Server.World.Crush.Change(state =>
            state.Bosses.Exists(boss => boss.Uid == raidUid && boss.FinderName == finder)
        );

    int Gauge(Caller who)
    {
        // Starts at -1, which no test expects, so a callback that did not run cannot pass for a
        // spent gauge of 0.
        var gauge = -1;
        Arrange(who, player => gauge = player.Account.Raid.CrushGauge);
        return gauge;
    }

    /// <summary>The bosses as an older server wrote them into its file, with one boss found by a player.</summary>
    (string Text, ulong RaidUid, string Finder) FormerBosses()
    {
        var boss = Found(SignedIn(PreparedAccount.Veteran));
        return (
            Server.World.Crush.Change(state => JsonSerializer.Serialize(state, CrushJson.Default.CrushState)),
            boss.RaidUID,
            boss.OwnerName
        );
    }

    [Fact]
    public void Bosses_of_a_former_file_are_read_once_into_the_saved_games_and_the_file_is_moved_aside()
    {
        var (text, raidUid, finder) = FormerBosses();
        File.WriteAllText(FormerFile, text);

        Restart(Options with { DataFolder = data.Path });

        Assert.True(Holds(raidUid, finder));
        Assert.False(File.Exists(FormerFile));
        Assert.Equal(text, File.ReadAllText(FormerFile + ".moved"));
        // Read from the saved games from now on: a file that comes back later is not read.
        File.WriteAllText(FormerFile, "{}");
        Restart(Options with { DataFolder = data.Path });
        // The file now holds only "{}", so the boss can only have come from the database.
        Assert.True(Holds(raidUid, finder));
        Assert.True(File.Exists(FormerFile));
    }

    [Theory]
    [InlineData("cut")]
    [InlineData("empty")]
    [InlineData("garbage")]
    [InlineData("null boss")]
    [InlineData("null fighters")]
    [InlineData("null list")]
    public void A_damaged_former_file_is_set_aside_and_the_raid_starts_with_fresh_bosses(string damage)
    {
        var (text, raidUid, finder) = FormerBosses();
        var state = JsonNode.Parse(text)!.AsObject();
        // "cut" keeps the first half: 400 characters become 200, which end inside the JSON. "null
        // boss" keeps the intact boss behind a null one, yet the whole file must be given up. It
        // is cloned because a JsonNode that already has a parent cannot be added to another array.
        var damaged = damage switch
        {
            "cut" => text[..(text.Length / 2)],
            "empty" => "",
            "garbage" => "\u0001\u00fe{\"Bosses\": ]]" + new string('#', 300),
            "null boss" => Set(state, "Bosses", new JsonArray(null, state["Bosses"]![0]!.DeepClone())),
            "null fighters" => Set(state["Bosses"]![0]!.AsObject(), "Fighters", null, state),
            _ => Set(state, "Bosses", null),
        };
        File.WriteAllText(FormerFile, damaged);

        Restart(Options with { DataFolder = data.Path });
        var player = SignedIn(PreparedAccount.Veteran);

        Assert.Equal(0, player.Ask<WaitCountersResponseT>(new WaitCountersRequestT()).WaitRaidCrashes);
        var listed = player.Ask<RaidCrushListupResponseT>(new RaidCrushListupRequestT()).Raids;
        Assert.NotEmpty(listed);
        Assert.All(listed, boss => Assert.StartsWith("Bot ", boss.OwnerName));
        Assert.False(Holds(raidUid, finder));
        var found = Found(player);
        Assert.Contains(
            player.Ask<RaidCrushListupResponseT>(new RaidCrushListupRequestT()).Raids,
            boss => boss.RaidUID == found.RaidUID
        );
        var fault = Assert.Single(TakeFaults());
        Assert.Contains($"The shared raid bosses in {FormerFile} cannot be read", fault);
        Assert.Contains($"set aside as {FormerFile}.damaged", fault);
        Assert.False(File.Exists(FormerFile));
        Assert.Equal(damaged, File.ReadAllText(FormerFile + ".damaged"));

        // Changes the node in place and returns the text of the whole document. A nested node such
        // as a boss needs the root passed as whole, or only that boss would be written.
        static string Set(JsonObject node, string key, JsonNode? value, JsonObject? whole = null)
        {
            node[key] = value;
            return (whole ?? node).ToJsonString();
        }
    }

    /// <summary>
    /// The find spends the player's gauge and makes the boss. The write of the bosses fails after the account's has
    /// been made, in the same transaction: neither is kept, and the next find keeps both.
    /// </summary>
    [Fact]
    public void A_boss_and_the_account_that_changed_it_are_stored_together_or_not_at_all()
    {
        Restart(Options with { DataFolder = data.Path });
        var prepared = Server.Prepare(PreparedAccount.Veteran);
        var finder = Stranger();
        finder.Link(prepared.GuestToken);
        Arrange(finder, player => player.Account.Raid.CrushGauge = CrushRules.AppearValue);
        var before = Server.World.Crush.Change(state => state.Bosses.Count);
        // Both triggers are needed so that the write fails whether it inserts the row or updates
        // an existing one. The text 'cut' is what the logged fault is searched for.
        Database(
            """
            CREATE TRIGGER cut_in BEFORE INSERT ON shared_raid BEGIN SELECT RAISE(ABORT, 'cut'); END;
            CREATE TRIGGER cut_over BEFORE UPDATE ON shared_raid BEGIN SELECT RAISE(ABORT, 'cut'); END;
            """
        );

        Assert.Equal(500, finder.Send(new RaidCrushCreateRequestT()).Status);

        Assert.Contains("cut", Assert.Single(TakeFaults()));
        Assert.Equal(CrushRules.AppearValue, Gauge(finder));
        Assert.Equal(before, Server.World.Crush.Change(state => state.Bosses.Count));
        Database("DROP TRIGGER cut_in; DROP TRIGGER cut_over;");
        // The gauge is not filled again: this find succeeds only because the failed one gave its
        // gauge back.
        var found = Assert.Single(finder.Ask<RaidCrushCreateResponseT>(new RaidCrushCreateRequestT()).Raids);

        Restart(Options with { DataFolder = data.Path });
        var returned = Stranger();
        returned.Link(prepared.GuestToken);
        Assert.Equal(0, Gauge(returned));
        Assert.True(Holds(found.RaidUID, found.OwnerName));
    }

    void Database(string sql)
    {
        // Without pooling, disposing the connection closes the file at once, so no handle is left
        // to hinder the folder's deletion.
        using var connection = new SqliteConnection(
            $"Data Source={Path.Combine(data.Path, "accounts.db")};Pooling=False"
        );
        connection.Open();
        using var command = new SqliteCommand(sql, connection);
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Hides the base method; as the class names IDisposable again, a call through the interface
    /// lands here too. The base goes first, because its server may still have the database in the
    /// folder open.
    /// </summary>
    public new void Dispose()
    {
        base.Dispose();
        data.Dispose();
    }
}
