using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Quillane.Journeys.Tests;

public class LoadTestTests
{
    static readonly string[] s_traceMembers =
    [
        "RunningTime",
        "TotalResponseTime",
        "TryCount",
        "SuccessCount",
        "FailureCount",
        "PassingCount",
        "BestSlowerUri",
        "BestSlowerTime",
        "BestSlowerStatus",
        "BestFasterUri",
        "BestFasterTime",
        "BestFasterStatus",
        "LargestBodyUri",
        "LargestBodySize",
        "LargestBodyStatus",
        "BehaviourHistoryAndCount",
        "BehaviourPassingAndCount",
        "BehaviourPassingReasons",
        "ResponseTraces",
    ];

    static readonly string[] s_recordMembers =
    [
        "Time",
        "UserId",
        "Query",
        "Uri",
        "Method",
        "Status",
        "BodySize",
        "ResponseTime",
        "Message",
        "Description",
        "Succeed",
        "LogText",
        "SizeString",
    ];

    [Fact]
    public async Task Dummies_on_the_local_server_leave_traces_of_whole_chains_without_a_fault_and_a_seed_plays_alike()
    {
        var (first, again) = (await Play(), await Play());

        foreach (var (output, traces) in new[] { first, again })
        {
            Assert.Contains("server faults: 0", output);
            Assert.Contains("exceptions: 0", output);
            Assert.Matches(@"steps: 1500\b", output);
            Assert.Equal(3, traces.Count);
            foreach (var (id, trace) in traces)
                CheckTrace(id, trace);
        }
        // Every dummy takes the same behaviours, run after run: the dummies' generators all start from 0.
        var taken = first.Traces.Values.Concat(again.Traces.Values).Select(Taken).ToList();
        Assert.All(taken, counts => Assert.Equal(taken[0], counts));
        // And each dummy meets the same replies in both runs: the server's calendar and dice and the dummies' own
        // draws follow the seed, whatever the order in which a round's requests reach the server.
        foreach (var (id, trace) in first.Traces)
            Assert.Equal(Replies(trace), Replies(again.Traces[id]));
    }

    /// <summary>A port that another program holds is the first thing that a developer serving it may meet.</summary>
    [Fact]
    public async Task Serving_on_a_port_that_another_program_holds_says_so_and_ends()
    {
        var taken = new TcpListener(IPAddress.Loopback, 0);
        taken.Start();
        try
        {
            var port = ((IPEndPoint)taken.LocalEndpoint).Port;

            var run = await Programs.Run("LoadTest", ["--serve", $"{port}"]);

            Assert.True(run.ExitCode == 1, run.Output);
            Assert.Contains($"cannot listen on port {port}", run.Output);
            Assert.Contains("Give --serve another port.", run.Output);
            Assert.DoesNotContain("   at ", run.Output);
        }
        finally
        {
            taken.Stop();
        }
    }

    /// <summary>
    /// A port that nothing listens on is refused at once, by the raid room's logins and by the dummies' first request
    /// alike: the dummies' said that the server named no users, as if it had answered.
    /// </summary>
    [Theory]
    [InlineData("--raid-logins", "1")]
    [InlineData("--dummies", "1", "--steps", "1")]
    public async Task A_server_that_cannot_be_reached_is_said_so_with_its_address(params string[] run)
    {
        var closed = new TcpListener(IPAddress.Loopback, 0);
        closed.Start();
        var port = ((IPEndPoint)closed.LocalEndpoint).Port;
        closed.Stop();

        var outcome = await Programs.Run("LoadTest", [.. run, "--server", $"http://127.0.0.1:{port}"]);

        Assert.True(outcome.ExitCode == 1, outcome.Output);
        Assert.Contains("cannot be reached", outcome.Output);
        Assert.Contains($"127.0.0.1:{port}", outcome.Output);
        Assert.DoesNotContain("   at ", outcome.Output);
    }

    [Theory]
    [InlineData("--raid-logins", "1")]
    [InlineData("--dummies", "1", "--steps", "1")]
    public async Task A_server_that_is_no_web_address_is_answered_with_the_usage(params string[] run)
    {
        var outcome = await Programs.Run("LoadTest", [.. run, "--server", "127.0.0.1"]);

        Assert.True(outcome.ExitCode == 2, outcome.Output);
        Assert.Contains("Usage, from the repository's root: LoadTest", outcome.Output);
        Assert.DoesNotContain("   at ", outcome.Output);
    }

    /// <summary>
    /// A traces' folder that cannot be made, a file's name or a name under a file, is said in a line before the run,
    /// which then does not play: it ended with a stack once the whole run was over.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("traces")]
    public async Task A_traces_folder_that_cannot_be_written_is_said_so_before_the_run(string under)
    {
        var file = Path.GetTempFileName();
        try
        {
            var folder = Path.Combine(file, under);

            var run = await Programs.Run("LoadTest", ["--dummies", "1", "--steps", "1", "--traces", folder]);

            Assert.True(run.ExitCode == 1, run.Output);
            Assert.Contains($"The traces cannot be written to {folder}: ", run.Output);
            Assert.Single(run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        }
        finally
        {
            File.Delete(file);
        }
    }

    /// <summary>
    /// A traces' folder that is taken away while the run plays is made again at its end, and the traces are written
    /// there: the folder is made for them, as it was before the run, and the run's figures are not lost to it.
    /// </summary>
    [Fact]
    public async Task A_traces_folder_taken_away_during_the_run_is_made_again_for_its_traces()
    {
        var folder = Path.Combine(Path.GetTempPath(), $"vantorel-traces-{Guid.NewGuid():N}");
        try
        {
            var running = Programs.Run("LoadTest", ["--dummies", "1", "--steps", "200", "--traces", folder]);
            // The run makes the folder before it plays, to see that it may write there, and then starts its server.
            while (!Directory.Exists(folder) && !running.IsCompleted)
                await Task.Delay(5);
            await Task.Delay(200);
            Assert.False(running.IsCompleted, "the run ended before the folder was taken away");
            Directory.Delete(folder, recursive: true);

            var run = await running;

            Assert.True(run.ExitCode == 0, run.Output);
            Assert.Contains("server faults: 0", run.Output);
            Assert.Single(Directory.GetFiles(folder, "dummy-*.json"));
        }
        finally
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }

    static List<string> Replies(JsonElement trace) =>
        [
            .. trace
                .GetProperty("ResponseTraces")
                .EnumerateArray()
                .Select(record =>
                {
                    var uri = new Uri(record.GetProperty("Uri").GetString()!);
                    return $"{record.GetProperty("Method")} {uri.PathAndQuery} {record.GetProperty("Status")} "
                        + record.GetProperty("Description");
                }),
        ];

    static void CheckTrace(ulong id, JsonElement trace)
    {
        Assert.Equal(s_traceMembers, trace.EnumerateObject().Select(member => member.Name));
        var records = trace.GetProperty("ResponseTraces").EnumerateArray().ToList();
        Assert.All(records, record => Assert.Equal(s_recordMembers, record.EnumerateObject().Select(m => m.Name)));
        Assert.EndsWith("/api/signin01", records[0].GetProperty("Uri").GetString());
        Assert.Equal(id, records[0].GetProperty("UserId").GetUInt64());
        Assert.Equal(200, records[0].GetProperty("Status").GetInt32());

        var paths = records.Select(record => new Uri(record.GetProperty("Uri").GetString()!).AbsolutePath).ToList();
        var chains = 0;
        for (var i = 0; i + 2 < records.Count; i++)
        {
            if (paths[i] != "/api/battle/begin")
                continue;
            chains++;
            Assert.Equal(["/api/battle/reward", "/api/battle/end"], paths[(i + 1)..(i + 3)]);
            var stages = records[i..(i + 3)].Select(record => StageOf(record.GetProperty("Description").GetString()!));
            Assert.Single(stages.Distinct());
        }
        Assert.True(chains > 0, "no battle was begun");
    }

    static string StageOf(string description) => Regex.Match(description, @"^stage id: <(\d+)>").Groups[1].Value;

    /// <summary>How often each behaviour was taken, whether it sent its request or was passed.</summary>
    static string Taken(JsonElement trace)
    {
        var passed = trace.GetProperty("BehaviourPassingAndCount");
        return string.Join(
            ' ',
            trace
                .GetProperty("BehaviourHistoryAndCount")
                .EnumerateObject()
                .Select(sent => $"{sent.Name}={sent.Value.GetInt32() + passed.GetProperty(sent.Name).GetInt32()}")
        );
    }

    static async Task<(string Output, Dictionary<ulong, JsonElement> Traces)> Play()
    {
        var folder = Directory.CreateTempSubdirectory("vantorel-traces-").FullName;
        try
        {
            var run = await Programs.Run(
                "LoadTest",
                ["--dummies", "3", "--steps", "500", "--seed", "1", "--traces", folder]
            );
            Assert.True(run.ExitCode == 0, run.Output);
            var traces = Directory
                .GetFiles(folder, "dummy-*.json")
                .ToDictionary(
                    file => ulong.Parse(Path.GetFileNameWithoutExtension(file)["dummy-".Length..]),
                    file => JsonDocument.Parse(File.ReadAllText(file)).RootElement.Clone()
                );
            return (run.Output, traces);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
