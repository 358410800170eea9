/*
 * Checks asset bundles from their bytes to the download cache. One small bundle is written once
 * and shared by the tests, which open it from memory, cut it short, damage it or serve it over a
 * local socket. Fetch sends a request and runs the host until it is done, and ServeOnce answers a
 * single request. Addresses that differ only in their port share a cache entry, so a fetch from
 * the unreachable address can succeed only through the cache.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Quillane.Engine.Assets;

namespace Quillane.Engine.Tests.Assets;

public sealed class BundleTests : IDisposable
{
    /// <summary>
    /// Relies on nothing listening at port 1 of the local machine. The path equals the one that
    /// ServeOnce gives out, so both lead to the same cached file.
    /// </summary>
    const string Unreachable = "http://127.0.0.1:1/bundles/texts";

    /// <summary>
    /// The two bytes of "bad.png" are no picture, which gives the tests an entry that is present
    /// but cannot be decoded.
    /// </summary>
    static readonly byte[] Bundle = BundleFormat.Write([("greeting.txt", "hello"u8.ToArray()), ("bad.png", [1, 2])]);
    static readonly string Hash = BundleFormat.Hash(Bundle);

    readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Assets_are_shared_and_failures_are_logged()
    {
        var errors = new List<LogLine>();
        Log.Written += errors.Add;
        var bundle = new AssetBundle("texts", new MemoryStream(Bundle));
        var greeting = bundle.Load<DataAsset>("Greeting");
        // The local variable still holds the greeting, so neither the release nor the collection
        // may drop it, and the next load has to return the same object.
        AssetStore.ReleaseUnused();
        GC.Collect();
        Assert.Same(greeting, bundle.Load<DataAsset>("greeting"));
        // Find stays silent about a missing name where Load logs an error; an entry that cannot be
        // decoded is logged by Find too. That makes the two errors counted at the end.
        Assert.Null(bundle.Find<DataAsset>("absent"));
        Assert.Empty(errors);

        Assert.Null(bundle.Load<DataAsset>("absent"));
        Assert.Null(bundle.Find<Asset>("bad"));
        Log.Written -= errors.Add;
        Assert.Equal([LogLevel.Error, LogLevel.Error], errors.Select(line => line.Level));
    }

    [Fact]
    public void A_game_kind_is_read_by_its_decoder_but_the_engine_kinds_cannot_be_replaced()
    {
        // The added "!" proves that this decoder read the file and not a built-in one.
        AssetKinds.Register(".greeting", file => new DataAsset([.. file.Bytes, (byte)'!']));
        var bundle = new AssetBundle(
            "kinds",
            new MemoryStream(BundleFormat.Write([("hi.greeting", "hi"u8.ToArray())]))
        );
        Assert.Equal("hi!", bundle.Load<DataAsset>("hi")!.Text);

        Assert.Throws<InvalidOperationException>(() => AssetKinds.Register(".Model", file => new DataAsset([])));
    }

    [Fact]
    public void A_cut_bundle_never_opens()
    {
        // Tries each shorter length, the empty stream included, so a cut inside the header, the
        // index or the data has to be noticed on opening.
        for (var length = 0; length < Bundle.Length; length++)
            Assert.Throws<InvalidDataException>(() => new AssetBundle("texts", new MemoryStream(Bundle[..length])));
    }

    [Fact]
    public void Dependencies_are_followed_once_each()
    {
        // "c" is named by both "a" and "b" but listed once, and it counts although it has no entry
        // of its own. "d" leads back to "a", which must neither loop nor put "a" in its own list.
        var manifest = new BundleManifest([new("a", "", ["b", "c"]), new("b", "", ["c", "d"]), new("d", "", ["a"])]);
        Assert.Equal(["b", "c", "d"], BundleManifest.Read(manifest.ToBytes()).AllDependencies("a"));
    }

    [Fact]
    public void The_cache_serves_another_port_but_not_another_hash_or_a_damaged_file()
    {
        Fetch(ServeOnce(Bundle), Hash).Bundle!.Unload();
        var cached = Fetch(Unreachable, Hash).Bundle!;
        Assert.Equal("hello", cached.Load<DataAsset>("greeting")!.Text);
        cached.Unload();
        Assert.False(BundleCache.Contains(Unreachable, "another"));

        // Changes the last byte and keeps the length, so only a check of the content can tell. The
        // damaged file then counts as absent, the unreachable address gives an error, and a fresh
        // download replaces it.
        File.WriteAllBytes(BundleCache.PathOf(Unreachable), [.. Bundle[..^1], 0]);
        Assert.False(BundleCache.Contains(Unreachable, Hash));
        Assert.NotNull(Fetch(Unreachable, Hash).Error);
        Fetch(ServeOnce(Bundle), Hash).Bundle!.Unload();
        Assert.True(BundleCache.Contains(Unreachable, Hash));
    }

    [Fact]
    public void A_download_that_does_not_match_its_hash_fails_and_is_not_kept()
    {
        var request = Fetch(ServeOnce([.. Bundle[..^1], 0]), Hash);
        Assert.Null(request.Bundle);
        Assert.NotNull(request.Error);
        // Holds only if nothing was stored under this path before, since the cache file does not
        // depend on the port.
        Assert.False(File.Exists(BundleCache.PathOf(Unreachable)));
    }

    [Fact]
    public void Bundles_stored_side_by_side_log_nothing_and_the_cache_keeps_to_its_size()
    {
        var warnings = new List<LogLine>();
        void Take(LogLine line)
        {
            lock (warnings)
                warnings.Add(line);
        }
        var size = BundleCache.MaximumSize;
        // Room for ten bundles, while 400 stores spread over 50 addresses, eight to each.
        BundleCache.MaximumSize = Bundle.Length * 10L;
        Log.Written += Take;
        try
        {
            // A first launch stores its bundles from several threads at once, while each store trims the folder, and a
            // bundle that two loads ask for at once is stored twice side by side.
            Parallel.For(
                0,
                400,
                new ParallelOptions { MaxDegreeOfParallelism = 8 },
                i => BundleCache.Store(BundleCache.PathOf($"http://127.0.0.1/bundles/b{i % 50}"), Bundle)
            );
        }
        finally
        {
            // The log and the cache size are static, so both are put back even after a failure, or
            // later tests would inherit them.
            Log.Written -= Take;
            BundleCache.MaximumSize = size;
        }
        Assert.Empty(warnings.Select(line => line.Text));
        var kept = Directory.GetFiles(Path.GetDirectoryName(BundleCache.PathOf(Unreachable))!);
        Assert.DoesNotContain(kept, file => file.EndsWith(".tmp", StringComparison.Ordinal));
        // Ten files fit, and each of the eight workers may have added one that no trim has seen
        // yet, which allows up to 18.
        Assert.InRange(kept.Length, 1, 10 + 8);
    }

    /// <summary>
    /// A request is done on failure as well as on success, so callers look at Bundle or Error
    /// themselves.
    /// </summary>
    BundleRequest Fetch(string address, string hash)
    {
        var request = BundleRequest.Send(address, hash);
        Assert.True(_host.RunUntil(() => request.IsDone));
        return request;
    }

    static string ServeOnce(byte[] body)
    {
        // Port 0 lets the system choose a free port, so the address can be put together only after
        // Start.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var address = $"http://{listener.LocalEndpoint}/bundles/texts";
        Task.Run(async () =>
        {
            using var client = await listener.AcceptTcpClientAsync();
            // Closing the listener after the first client makes a second request to the same
            // address fail instead of wait.
            listener.Dispose();
            var stream = client.GetStream();
            var reader = new StreamReader(stream);
            // Reads the request up to the blank line that ends its headers; the end of the stream
            // stops the loop too.
            while (await reader.ReadLineAsync() is { Length: > 0 }) { }
            stream.Write(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Length: {body.Length}\r\n\r\n"));
            stream.Write(body);
        });
        return address;
    }
}
