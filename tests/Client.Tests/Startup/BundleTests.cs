/*
 * Exercises the asset bundle manager against a stub content server: first download, retry, loading
 * on demand and variants. The constructor builds small bundles, a manifest with their hashes and a
 * size list, and then restarts the manager so that it starts from them. Tests pass the manager's
 * routines to Run, which steps the host until they end, and compare Fetched with the bundles they
 * expect. Tests change _files or the route to spoil an answer, and failures are counted through a
 * static callback.
 */
using System.Text;
using System.Text.Json;
using AssetBundles;
using Quillane.Client.Tests.Net;
using Quillane.Engine.Assets;

namespace Quillane.Client.Tests.Startup;

public sealed class BundleTests : GameTest, IDisposable
{
    const int Megabyte = 1 << 20;

    /// <summary>
    /// Suffixes mark variants of one bundle, so "cards" stands for cards.hd or cards.sd. The order
    /// is also that of the manifest and of the expected downloads.
    /// </summary>
    static readonly string[] s_names =
    [
        "cards.hd",
        "cards.sd",
        "icons.hd",
        "icons.thd",
        "voices",
        "environment-city",
        "spine_a",
        "plain",
    ];

    readonly StubServer _server = new();
    /// <summary>
    /// Each bundle holds a text with its own name, so a loaded asset tells which bundle it came
    /// from.
    /// </summary>
    readonly Dictionary<string, byte[]> _files = s_names.ToDictionary(
        name => name,
        name => BundleFormat.Write([("who.txt", Encoding.UTF8.GetBytes(name))])
    );
    int _failures;

    public BundleTests()
    {
        AssetKinds.Register(".stub", file => new SceneObject(file.Name));
        // Must precede the manifest, which records the hash of these bytes.
        _files["spine_a"] = BundleFormat.Write([("a.stub", [])]);
        // spine_a depends on plain and voices, yet the tests expect loading it to fetch plain and
        // not voices.
        var manifest = new BundleManifest(
            s_names.Select(name => new BundleManifest.Entry(
                name,
                BundleFormat.Hash(_files[name]),
                name == "spine_a" ? ["plain", "voices"] : []
            ))
        );
        _files["Android"] = BundleFormat.Write([(BundleManifest.FileName, manifest.ToBytes())]);
        // Each bundle counts as 1.5 megabytes. One alone reports 1 and two together report 3, so
        // the fraction is dropped after adding, not before.
        _files["BundleSizeInfos.json"] = JsonSerializer.SerializeToUtf8Bytes(
            s_names.Select(name => new BundleSizeInfo(name, Megabyte * 3 / 2))
        );
        _server.Route = line => _files.TryGetValue(FileOf(line), out var bytes) ? new(200, bytes) : new(404, []);
        Defines.ServerInfomations.CDNUri = _server.Address.TrimEnd('/');
        Restart();
    }

    static AssetBundleManager Manager => AssetBundleManager.Instance;

    /// <summary>
    /// Leaves out the manifest and the size list but keeps order and repeats, so a bundle fetched
    /// twice shows up twice.
    /// </summary>
    string[] Fetched => [.. _server.Requests.Select(request => FileOf(request.Line)).Where(s_names.Contains)];

    /// <summary>
    /// Disposal through the interface lands here and stops the server first. The inner Dispose() is
    /// the inherited method, as an explicit interface member cannot be called by its simple name,
    /// so this does not call itself.
    /// </summary>
    void IDisposable.Dispose()
    {
        _server.Dispose();
        Dispose();
    }

    [Fact]
    public void The_first_download_takes_one_variant_and_the_next_start_needs_nothing()
    {
        Run(Manager.Initialize());
        Assert.Equal(
            (3, 1, 3),
            (
                Manager.TotalDownloadCapacity(),
                Manager.CapacityToDownload("plain"),
                Manager.CapacityVariantToDownload(eVariantType.hd)
            )
        );
        // All eight manifest names go in, but four bundles are fetched: one variant each of cards
        // and icons, spine_a and plain.
        Run(Manager.DownloadBundles(Manager.AssetManifest!.Names));
        Assert.True(Manager.FinishDownloadProcess);
        Assert.Equal("cards.hd", Resources.Load<DataAsset>("Cards/Who")!.Text);

        Restart();
        Run(Manager.Initialize());
        Run(Manager.CheckAssetbundlesDownloaded());

        // Fetched spans both starts, so four entries mean that the second manager took everything
        // from the cache.
        Assert.Equal(["cards.hd", "icons.hd", "spine_a", "plain"], Fetched);
        Assert.Empty(Manager.NeedDownladBundles);
        Assert.Equal((true, false), (Manager.IsAlreadyLoaded("plain"), Manager.IsAlreadyLoaded("spine_a")));
    }

    /// <summary>A corrupt bundle, or one that a busy server answers with 503 and nothing, is neither kept nor taken.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_batch_stops_at_a_corrupt_or_refused_bundle_and_a_retry_goes_on_from_there(bool busy)
    {
        Run(Manager.Initialize());
        var sound = _files["spine_a"];
        // One byte short, so the content no longer agrees with the hash in the manifest.
        _files["spine_a"] = sound[..^1];
        if (busy)
            _server.Route = line =>
                FileOf(line) == "spine_a" ? new(503, [])
                : _files.TryGetValue(FileOf(line), out var bytes) ? new(200, bytes)
                : new(404, []);
        Run(Manager.DownloadBundles(["cards", "icons", "spine_a", "plain"]));
        // Cards and icons are done, spine_a failed once, and plain was not tried, as the fetch
        // list after the retry confirms.
        Assert.Equal((2, false, 1), (Manager.NowLoadingBundleCount(), Manager.FinishDownloadProcess, _failures));

        _server.Route = line => _files.TryGetValue(FileOf(line), out var bytes) ? new(200, bytes) : new(404, []);
        _files["spine_a"] = sound;
        Run(Manager.DownloadBundles(["cards", "icons", "spine_a", "plain"]));

        Assert.True(Manager.FinishDownloadProcess);
        Assert.Equal(["cards.hd", "icons.hd", "spine_a", "spine_a", "plain"], Fetched);
    }

    [Theory]
    [InlineData("Android")]
    [InlineData("BundleSizeInfos.json")]
    public void An_unusable_manifest_or_size_file_is_reported(string file)
    {
        // A well-formed bundle, but it has no manifest asset in it, and its bytes are not the JSON
        // of a size list.
        _files[file] = _files["plain"];

        Run(Manager.Initialize());

        Assert.Equal((false, 1), (Manager.IsDoneInitialize, _failures));
    }

    [Fact]
    public void Only_a_load_with_a_callback_fetches_and_it_brings_the_dependencies()
    {
        Run(Manager.Initialize());
        Assert.Null(Resources.Load<SceneObject>("spines/spine_a/a"));
        Assert.Empty(Fetched);

        List<SceneObject?> loaded = [];
        // The second load is asked for while the first is still under way, and both callbacks must
        // get the model. Distinct keeps the order of first fetches but leaves their number open.
        Resources.Load<SceneObject>("spines/spine_a/a", loaded.Add);
        Resources.Load<SceneObject>("spines/spine_a/a", loaded.Add);
        Host.RunUntil(() => loaded.Count == 2);

        Assert.All(loaded, model => Assert.Equal("a", model?.Name));
        Assert.Equal(["spine_a", "plain"], Fetched.Distinct());
    }

    [Fact]
    public void A_slow_model_does_not_take_the_place_of_the_one_asked_for_after_it()
    {
        Run(Manager.Initialize());
        Templates.Register("Test/b", () => new("b"));
        List<string?> answers = [];

        // The first model needs a download while "b" is a registered template, so "b" answers
        // first and "a" arrives late. The third request then shows that the late "a" was not kept
        // as "b".
        ObjectPoolSpine.Instance.Acquire("spines/spine_a/a", model => answers.Add(model?.Name));
        ObjectPoolSpine.Instance.Acquire("Test/b", model => answers.Add(model?.Name));
        Host.RunUntil(() => answers.Count == 2);
        ObjectPoolSpine.Instance.Acquire("Test/b", model => answers.Add(model?.Name));

        Assert.Equal(["b", "a", "b"], answers);
    }

    [Fact]
    public void Changing_the_variant_swaps_the_bundles_and_a_teen_edition_falls_back()
    {
        Run(Manager.Initialize());
        Run(Manager.DownloadBundle("cards"));
        Run(Manager.ChangeVariantAssetBundle(eVariantType.sd, Assert.True));
        Assert.False(Manager.IsAlreadyLoaded("cards.hd"));
        // A load without a callback does not fetch, so the variant change itself must have brought
        // in the new bundle.
        Assert.Equal("cards.sd", Resources.Load<DataAsset>("cards/who")!.Text);

        Defines.IsTeenVersionClient = true;
        AssetBundleManager.VariantType = eVariantType.hd;

        // Icons have a teen variant and use it; cards have none and fall back to cards.hd.
        Assert.Equal(
            ("cards.hd", "icons.thd"),
            (Manager.FindAssetBundleName("cards"), Manager.FindAssetBundleName("icons"))
        );
        // The default of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, PrefsStore.GetInt("UseIllustHighResolution", -1));
    }

    /// <summary>
    /// "-HD" goes on the last folder, and for spines into the file name as well. Tutorial and
    /// texture paths gain "jp/", and a path without a folder stays as it is.
    /// </summary>
    [Theory]
    [InlineData("CharacterCards/Card_01", "charactercards-HD/card_01")]
    [InlineData("spines/unit01/unit01_skel", "spines/unit01-HD/unit01-HD_skel")]
    [InlineData("tutorial/step1", "jp/tutorial-HD/step1")]
    [InlineData("textures/bg_01", "jp/textures/bg_01")]
    [InlineData("tutorial", "tutorial")]
    public void Without_bundles_a_path_names_its_variant_and_edition(string path, string expected) =>
        Assert.Equal(expected, Resources.MakeVariantsPath(path));

    /// <summary>
    /// "GET /x/cards.hd?v=1 HTTP/1.1" gives "cards.hd". The cut at the question mark also removes
    /// the protocol version, whose own slash would otherwise be the last one.
    /// </summary>
    static string FileOf(string requestLine) => requestLine.Split('?')[0].Split('/')[^1];

    /// <summary>A manager that knows nothing, over the same cache.</summary>
    void Restart()
    {
        // The host object is kept before its manager is destroyed, because the replacement is
        // added to the same object.
        var boot = Manager.Object;
        Manager.DestroyNow();
        boot.Add<AssetBundleManager>();
        AssetBundleManager.onFailedDownload = () => _failures++;
    }

    void Run(System.Collections.IEnumerator work)
    {
        // The check on RunUntil makes a routine that does not finish in time fail the test here,
        // before its results are read.
        var routine = Manager.StartRoutine(work);
        Assert.True(Host.RunUntil(() => routine.IsDone));
    }
}
