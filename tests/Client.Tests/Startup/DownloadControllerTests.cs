/*
 * Runs the start screen's download controller against a stub content server that offers two tiny
 * bundles but holds back the table list. The constructor prepares the files and addresses, then
 * replaces the bundle manager and initializes the table downloader. Each test builds a controller
 * by hand, starts the process and waits for the table step, which it cannot leave. Reaching that
 * state therefore means that the bundle part has finished.
 */
using System.Text;
using System.Text.Json;
using AssetBundles;
using Quillane.Client.Tests.Net;
using Quillane.Engine.Assets;
using Quillane.Engine.Storage;

namespace Quillane.Client.Tests.Startup;

/// <summary>The content update of the start screen over a stub content server, up to the tables.</summary>
public sealed class DownloadControllerTests : GameTest, IDisposable
{
    readonly StubServer _server = new();
    /// <summary>
    /// Keyed by the last part of the requested path and read at each request, so a test can swap a
    /// file between two tries.
    /// </summary>
    readonly Dictionary<string, byte[]> _files = [];

    public DownloadControllerTests()
    {
        string[] names = ["small", "tiny"];
        foreach (var name in names)
            _files[name] = BundleFormat.Write([("who.txt", Encoding.UTF8.GetBytes(name))]);
        var manifest = new BundleManifest(
            names.Select(name => new BundleManifest.Entry(name, BundleFormat.Hash(_files[name]), []))
        );
        _files["Android"] = BundleFormat.Write([(BundleManifest.FileName, manifest.ToBytes())]);
        // Together far below half a megabyte, so that the size rounds to nothing.
        _files["BundleSizeInfos.json"] = JsonSerializer.SerializeToUtf8Bytes(
            names.Select(name => new BundleSizeInfo(name, 100_000))
        );
        // The table list never comes, which holds the update at its table step.
        _server.Route = line =>
            line.Contains("TableList") ? null
            : _files.TryGetValue(line.Split(' ')[1].Split('?')[0].Split('/')[^1], out var bytes) ? new(200, bytes)
            : new(404, []);
        // Both addresses lead to the same stub, so its route has to tell table requests from
        // bundle requests by the line.
        var address = _server.Address.TrimEnd('/');
        (Defines.ServerInfomations.CDNUri, Defines.ServerInfomations.TableUri) = (address, address);
        // A fresh manager carries over no state from an earlier initialization; the object is kept
        // so that the new one can be added to it.
        var boot = AssetBundleManager.Instance.Object;
        AssetBundleManager.Instance.DestroyNow();
        boot.Add<AssetBundleManager>();
        TableDownloader.Instance.Initialize();
    }

    /// <summary>
    /// Stops the server and then runs the inherited Dispose(), which is a different method from
    /// this explicit one.
    /// </summary>
    void IDisposable.Dispose()
    {
        _server.Dispose();
        Dispose();
    }

    [Fact]
    public void Bundles_that_round_to_no_megabytes_are_downloaded_without_a_question()
    {
        StoredSettings.SetInt("FirstDownload", 1);
        var controller = Controller();

        controller.StartDownloadProcess(null);
        Assert.True(Host.RunUntil(() => controller.DownloadState == eDownloadState.DownloadTables));

        // Two bundles of 100,000 bytes make about 0.19 megabytes, which is reported as 0. The two
        // checks below show that a total of 0 must not be taken to mean that there is nothing to
        // download.
        Assert.Equal(0, AssetBundleManager.Instance.TotalDownloadCapacity());
        Assert.True(AssetBundleManager.Instance.IsAlreadyLoaded("small"));
        Assert.True(AssetBundleManager.Instance.IsAlreadyLoaded("tiny"));
        Assert.DoesNotContain(LoginCommonPopupScene.SceneName, OpenScenes);
        // Compares the full list, so an extra, missing or reordered state fails as well.
        Assert.Equal(
            [eDownloadState.CheckAssetBundles, eDownloadState.DownloadAssetBundles, eDownloadState.DownloadTables],
            controller.ShownStates
        );
    }

    [Fact]
    public void A_manifest_without_its_asset_offers_a_retry_that_goes_on()
    {
        StoredSettings.SetInt("FirstDownload", 1);
        var manifest = _files["Android"];
        // A readable bundle in the manifest's place, but one that holds who.txt and no manifest.
        _files["Android"] = _files["small"];
        var controller = Controller();

        controller.StartDownloadProcess(null);
        // Runs for a set time because the process is expected to halt at the popup and not to
        // reach a later state.
        Host.Run(1);
        Assert.Contains(CommonPopupScene.SceneName, OpenScenes);

        // The good manifest has to be back before the click, since the retry asks for it again.
        _files["Android"] = manifest;
        Click("OK");
        Assert.True(Host.RunUntil(() => controller.DownloadState == eDownloadState.DownloadTables));
    }

    /// <summary>
    /// Stands in for the scene that would supply the bars and labels: each gets an object of its
    /// own. They are set in the initializer, so they are in place before Add attaches the
    /// controller.
    /// </summary>
    static AssetbundleDownloadController Controller()
    {
        SceneObject Part(string name) => new(name);
        return MonoManager.Instance.Object.Add(
            new AssetbundleDownloadController
            {
                m_TotalProgressBar = Part("Total").Add<ProgressBar>(),
                m_EachOneProgressBar = Part("EachOne").Add<ProgressBar>(),
                m_TotalProgressBarPercent = Part("TotalPercent").Add<Label>(),
                m_EachOneProgressBarPercent = Part("EachOnePercent").Add<Label>(),
                m_LoadState = Part("State").Add<Label>(),
                m_LoadCount = Part("Count").Add<Label>(),
            }
        );
    }
}
