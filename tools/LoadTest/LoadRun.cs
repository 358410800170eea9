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
    public static LoadReport Play(LoadOptions options)
    {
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
            using var server = options.Server is null
                ? GameServer.Start(
                    new ServerOptions
                    {
                        ContentFolder = ContentFolder.Root,
                        DataFolder = Path.Combine(data, "Server"),
                        Cheats = true,
                        Seed = options.Seed,
                        ReportFault = faults.Enqueue,
                    }
                )
                : null;
            Locate(options.Server ?? server!.Address);
            var ids = server is null ? SelectUsers(host, options.Dummies) : Prepare(server, options.Dummies);

            List<DummyBehaviourCreator> dummies = [];
            foreach (var id in ids)
            {
                var dummy = new DummyBehaviourCreator(id);
                dummy.NetworkActor.Requester.OnFatalReply = response => dummy.Trace(response.Request, "fatal reply");
                dummies.Add(dummy);
            }

            var watch = Stopwatch.StartNew();
            for (var step = 0; step < options.Steps; step++)
            {
                foreach (var dummy in dummies)
                    try
                    {
                        dummy.DummyAction();
                    }
                    catch (Exception exception)
                    {
                        exceptions.Add($"dummy {dummy.DummyUserId} at {dummy.CurrentDummy.Uri}: {exception}");
                    }
                // Every reply lands before the next round, however slow the machine, so a seed plays alike.
                var settling = Stopwatch.StartNew();
                do host.Step();
                while (
                    dummies.Exists(dummy => dummy.NetworkActor.Requester.Pending > 0)
                    && settling.Elapsed < TimeSpan.FromSeconds(90)
                );
            }
            host.Step();
            watch.Stop();

            if (options.Traces is { } folder)
            {
                Directory.CreateDirectory(folder);
                foreach (var dummy in dummies)
                    File.WriteAllText(Path.Combine(folder, $"dummy-{dummy.DummyUserId}.json"), dummy.TraceText);
            }
            var traces = dummies.Select(dummy => (dummy.DummyUserId, Text: dummy.TraceText, dummy.Tracer)).ToList();
            return LoadReport.Of(
                [.. traces.Select(trace => trace.Tracer)],
                watch.Elapsed,
                [.. faults],
                [.. exceptions]
            );
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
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
    static List<uint> SelectUsers(HeadlessHost host, int count)
    {
        uint[]? ids = null;
        string? refusal = null;
        new Networker().SpecificUserSelect(
            count,
            "",
            (ok, selected, response) =>
            {
                ids = selected;
                refusal = ok ? null : $"{response.Status} {response.Text}";
            }
        );
        if (!host.RunUntil(() => ids is not null) || refusal is not null || ids!.Length == 0)
            throw new InvalidOperationException(
                $"The server names no users: {refusal ?? (ids is null ? "no reply" : "it has none")}."
            );
        return [.. ids!];
    }
}
