using System.Collections.Concurrent;
using System.Diagnostics;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Engine;
using Quillane.Engine.Assets;
using Quillane.LocalServer;
using Quillane.LocalServer.Prepared;
using Quillane.Tables;
using QuillaneGames.DataSet;
using QuillaneGames.Network;

namespace Quillane.LoadTest;

/// <summary>One load test: the dummies are built one at a time, then stepped in turn on this thread.</summary>
public static class LoadRun
{
    /// <summary>How long a repeatable run waits for a connection or a reply before it counts a timeout.</summary>
    static readonly TimeSpan SeededWait = TimeSpan.FromMinutes(10);

    public static LoadReport Play(LoadOptions options)
    {
        if (options.Traces is { } tracesFolder)
            Traces(tracesFolder, () => CheckWritable(tracesFolder));
        var data = Directory.CreateTempSubdirectory("vantorel-load-").FullName;
        ConcurrentQueue<string> faults = [];
        List<string> exceptions = [];
        Log.Written += line =>
        {
            if (line.Exception is not null)
                lock (exceptions)
                    exceptions.Add(line.Text);
        };
        try
        {
            using var host = new HeadlessHost(
                new HostSettings { DataFolder = Path.Combine(data, "Client"), Seed = options.Seed ?? 1 }
            );
            TableCatalogue.LoadAll(ContentFolder.Root, DataStorage.Store);
            // A seed stands for the whole run: the server's calendar moves by rounds, each account rolls its own
            // dice, and the dummies' draws follow the seed, so neither the machine's speed nor the order in which a
            // round's requests arrive changes what the dummies do.
            var clock = options.Seed is null ? null : new RoundClock();
            using var server = options.Server is null
                ? GameServer.Start(
                    new ServerOptions
                    {
                        ContentFolder = ContentFolder.Root,
                        DataFolder = Path.Combine(data, "Server"),
                        Cheats = true,
                        // A load test's players come all at once.
                        Limits = ServerLimits.Default.WithUnpacedSignUps(),
                        Seed = options.Seed,
                        Clock = clock ?? TimeProvider.System,
                        DicePerAccount = true,
                        ReportFault = faults.Enqueue,
                    }
                )
                : null;
            Locate(options.Server ?? server!.Address);
            var ids = server is null
                ? SelectUsers(host, options.Server!, options.Dummies)
                : Prepare(server, options.Dummies);

            List<DummyBehaviourCreator> dummies = [];
            foreach (var id in ids)
            {
                var dummy = new DummyBehaviourCreator(id);
                var requester = dummy.NetworkActor.Requester;
                requester.OnFatalReply = response => dummy.Trace(response.Request, "fatal reply");
                if (options.Seed is { } seed)
                {
                    dummy.SeedGenerators(seed);
                    // A reply that comes late is waited for rather than recorded as a timeout.
                    requester.ConnectTimeout = requester.ReplyTimeout = SeededWait;
                }
                dummies.Add(dummy);
            }

            CheckVersions(host, dummies);

            // What the tables' loading and the accounts' preparing left behind is collected before the first round,
            // so that its collection and its finalizers do not fall on the dummies' first requests.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();

            // The harness's own share is the time this thread spends stepping the dummies and handing them their
            // replies; the rest of a round it waits for the server.
            var harness = TimeSpan.Zero;
            var (young, middle, old, paused) = (
                GC.CollectionCount(0),
                GC.CollectionCount(1),
                GC.CollectionCount(2),
                GC.GetTotalPauseDuration()
            );
            var watch = Stopwatch.StartNew();
            for (var step = 0; step < options.Steps; step++)
            {
                var stepping = Stopwatch.GetTimestamp();
                foreach (var dummy in dummies)
                    try
                    {
                        dummy.DummyAction();
                    }
                    catch (Exception exception)
                    {
                        exceptions.Add($"dummy {dummy.DummyUserId} at {dummy.CurrentDummy.Uri}: {exception}");
                    }
                harness += Stopwatch.GetElapsedTime(stepping);
                // Every reply lands, or times out, before the next round, however slow the machine.
                do
                {
                    Background.WaitForAll();
                    var delivering = Stopwatch.GetTimestamp();
                    host.Step();
                    harness += Stopwatch.GetElapsedTime(delivering);
                } while (dummies.Exists(dummy => dummy.NetworkActor.Requester.Pending > 0));
                clock?.NextRound();
            }
            host.Step();
            watch.Stop();
            var collections = (
                GC.CollectionCount(0) - young,
                GC.CollectionCount(1) - middle,
                GC.CollectionCount(2) - old,
                GC.GetTotalPauseDuration() - paused
            );

            if (options.Traces is { } folder)
                Traces(
                    folder,
                    () =>
                    {
                        // Made again, should it have been taken away while the run played.
                        Directory.CreateDirectory(folder);
                        foreach (var dummy in dummies)
                            File.WriteAllText(Path.Combine(folder, $"dummy-{dummy.DummyUserId}.json"), dummy.TraceText);
                    }
                );
            var traces = dummies.Select(dummy => (dummy.DummyUserId, Text: dummy.TraceText, dummy.Tracer)).ToList();
            return LoadReport.Of(
                [.. traces.Select(trace => trace.Tracer)],
                watch.Elapsed,
                harness,
                [.. faults],
                [.. exceptions]
            ) with
            {
                Collections = collections,
            };
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// Makes the traces' folder and writes a file there that is gone once closed, before the run: a folder that cannot
    /// be written is said at once, rather than once the whole run is over.
    /// </summary>
    static void CheckWritable(string folder)
    {
        Directory.CreateDirectory(folder);
        using var _ = new FileStream(
            Path.Combine(folder, Path.GetRandomFileName()),
            FileMode.CreateNew,
            FileAccess.Write,
            FileShare.None,
            1,
            FileOptions.DeleteOnClose
        );
    }

    /// <summary>Does the work on the traces' folder, which says in a line what stood in its way.</summary>
    static void Traces(string folder, Action work)
    {
        try
        {
            work();
        }
        catch (Exception refused)
            when (refused is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new InvalidOperationException($"The traces cannot be written to {folder}: {refused.Message}");
        }
    }

    /// <summary>
    /// Starts the local server on the port with one prepared veteran, signs a dummy in as that player, tells its
    /// address and session token, and serves until <paramref name="stop"/> is set: an outside load generator then
    /// sends the player's own requests.
    /// </summary>
    public static void Serve(LoadOptions options, TextWriter output, WaitHandle stop)
    {
        var data = Directory.CreateTempSubdirectory("vantorel-serve-").FullName;
        try
        {
            using var host = new HeadlessHost(new HostSettings { DataFolder = Path.Combine(data, "Client") });
            TableCatalogue.LoadAll(ContentFolder.Root, DataStorage.Store);
            using var server = GameServer.Start(
                new ServerOptions
                {
                    ContentFolder = ContentFolder.Root,
                    DataFolder = Path.Combine(data, "Server"),
                    Port = options.Serve,
                    Cheats = true,
                    // An outside load generator signs its players up all at once.
                    Limits = ServerLimits.Default.WithUnpacedSignUps(),
                }
            );
            Locate(server.Address);
            var dummy = new DummyBehaviourCreator(Prepare(server, 1)[0]);
            dummy.DummyAction();
            if (
                !host.RunUntil(() => dummy.NetworkActor.Requester.Pending == 0)
                || !dummy.Tracer.ResponseTraces[0].Succeed
            )
                throw new InvalidOperationException("The prepared player could not sign in.");
            output.WriteLine($"Listening on {server.Address}");
            output.WriteLine($"session token of user {dummy.DummyUserId}: {dummy.NetworkActor.Requester.UserToken}");
            stop.WaitOne();
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// Lets each dummy check its version once, all at once, as every client does at its start before it signs in: the
    /// sign-ins of the first round then come over connections that are open, as a crowd's do, rather than each timing
    /// the opening of a connection and the first requests through both sides' HTTP code in this process. The check
    /// reads no account, and neither its reply nor its time is counted or traced.
    /// </summary>
    static void CheckVersions(HeadlessHost host, List<DummyBehaviourCreator> dummies)
    {
        var edition = new CustomAssets();
        var unanswered = dummies.Count;
        foreach (var dummy in dummies)
            dummy.NetworkActor.VersionCheck(edition.Platform, edition.Version, (_, _) => unanswered--);
        host.RunUntil(() => unanswered == 0);
    }

    /// <summary>The dummies' networkers are made after this, so they all speak to the one server.</summary>
    static void Locate(string address)
    {
        var uri = new Uri(address);
        var info = Defines.ServerInfomations;
        info.GameServerUri = info.CheatServerUri = $"{uri.Scheme}://{uri.Host}";
        info.GameServerPort = info.CheatServerPort = uri.Port;
    }

    static List<uint> Prepare(GameServer server, int count) =>
        [.. Enumerable.Range(0, count).Select(_ => (uint)server.Prepare(PreparedAccount.Veteran).UserId)];

    /// <summary>Asks another server's cheat route for the ids of as many of its users.</summary>
    static List<uint> SelectUsers(HeadlessHost host, string address, int count)
    {
        uint[]? ids = null;
        string? refusal = null;
        var networker = new Networker();
        string? unreachable = null;
        // A connection refused or a secure channel failed is handed to this instead of the reply's callback.
        networker.Cheater.OnFatalReply = response => unreachable = response.Text;
        networker.SpecificUserSelect(
            count,
            "",
            (ok, selected, response) =>
            {
                ids = selected;
                refusal = ok ? null : $"{response.Status} {response.Text}";
            }
        );
        var answered = host.RunUntil(() => ids is not null || unreachable is not null);
        if (unreachable is not null)
            throw new InvalidOperationException($"The server cannot be reached at {address}: {unreachable}.");
        if (!answered)
            throw new InvalidOperationException($"The server at {address} gave no reply.");
        if (refusal is not null || ids!.Length == 0)
            throw new InvalidOperationException($"The server names no users: {refusal ?? "it has none"}.");
        return [.. ids!];
    }
}
