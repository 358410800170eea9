/*
 * Runs the content update as a chain of coroutines, each starting the next: manifest, bundles,
 * tables, movies, then the optional voice bundle and the loading of the tables into storage.
 * Without asset bundles the chain goes straight to the loading. A step that fails ends its own
 * routine and leaves a popup whose OK starts a retry, except for movies, whose failure is only
 * reported. DownloadState resets the bars and labels for each phase, and the callback given to
 * StartDownloadProcess runs only when the storage exists.
 */
using AssetBundles;
using Quillane.Client.Core;
using Quillane.Client.UI;

namespace Quillane.Client.Startup;

/// <summary>
/// The content update after the sign-in: the bundle manifest, the bundles, the tables, the movies, the voice offer on the
/// first install and the loading of the tables, with the start screen's two bars and their labels.
/// </summary>
public sealed class AssetbundleDownloadController : Script
{
    /// <summary>
    /// Indexed by the number of the eDownloadState, so the rows must stay in the enum's order and a
    /// new state needs a row of its own. State 2, for example, shows both bars with
    /// Download_popup_12; an empty key leaves the label blank.
    /// </summary>
    static readonly (bool Total, bool EachOne, string Key)[] s_StateLooks =
    [
        (false, false, ""),
        (true, false, "Download_popup_11"),
        (true, true, "Download_popup_12"),
        (false, false, "Download_popup_13"),
        (true, false, "Download_popup_14"),
        (false, false, "Download_popup_14"),
        (true, false, "Download_popup_16"),
        (false, false, "Download_popup_17"),
        (true, false, "Download_popup_14"),
        (false, false, "Download_popup_15"),
    ];

    Action? m_EndDownloadProcess;
    eDownloadState m_DownloadState;

    /// <summary>The failure handler that this controller last gave the bundle manager.</summary>
    Action? m_FailureHandler;

    public ProgressBar m_TotalProgressBar = null!;
    public ProgressBar m_EachOneProgressBar = null!;
    public Label m_TotalProgressBarPercent = null!;
    public Label m_EachOneProgressBarPercent = null!;
    public Label m_LoadState = null!;
    public Label m_LoadCount = null!;

    public Action? EndDownloadProcess
    {
        get => m_EndDownloadProcess;
        set => m_EndDownloadProcess = value;
    }

    /// <summary>The states shown so far, in order, for the tests of the sequence.</summary>
    public List<eDownloadState> ShownStates { get; } = [];

    public eDownloadState DownloadState
    {
        get => m_DownloadState;
        set
        {
            m_DownloadState = value;
            ShownStates.Add(value);
            // Cleared before the new look is applied, so that a count or percentage of the last
            // phase does not linger in the next.
            m_TotalProgressBarPercent.Text =
                m_EachOneProgressBarPercent.Text =
                m_LoadCount.Text =
                m_LoadState.Text =
                    "";
            var (total, eachOne, key) = s_StateLooks[(int)value];
            ShowBar(m_TotalProgressBar, m_TotalProgressBarPercent, total);
            ShowBar(m_EachOneProgressBar, m_EachOneProgressBarPercent, eachOne);
            if (key.Length > 0)
                m_LoadState.Text = Text(key);
        }
    }

    static AssetBundleManager Bundles => AssetBundleManager.Instance;

    /// <summary>
    /// The handler captures this controller and starts routines on it, so it is withdrawn when the
    /// controller goes.
    /// </summary>
    protected override void OnDestroyed() => AssetBundleManager.ForgetFailedDownload(m_FailureHandler);

    public void StartDownloadProcess(Action? callback)
    {
        m_EndDownloadProcess = callback;
        StartRoutine(StartDownloadAssetbundles());
    }

    IEnumerator StartDownloadAssetbundles()
    {
        DownloadState = eDownloadState.CheckAssetBundles;
        if (!Defines.UseAssetBundles)
        {
            // Skips the downloads of bundles, tables and movies; only the table loading remains.
            StartRoutine(LoadTables());
            yield break;
        }
        yield return MakeBundleManifest();
    }

    IEnumerator MakeBundleManifest()
    {
        // Set before Initialize, which may fail while it runs. OK then starts this routine afresh,
        // and the check below ends the present one.
        AssetBundleManager.onFailedDownload = m_FailureHandler = () =>
        {
            CommonPopupScene.OnClickOK = () => StartRoutine(MakeBundleManifest());
            CommonPopupScene.DisplaySingleMessagePopup(Text("Download_err_1"));
        };
        yield return Bundles.Initialize();
        if (!Bundles.IsDoneInitialize)
            yield break;
        // A first install fetches the manifest's whole list once the popup closes, without a
        // check; later starts fetch only what CheckAssetbundlesDownloaded finds missing.
        if (Bundles.FirstDownload)
        {
            DownloadPopupScene.OnClose = DownloadEverything;
            DownloadPopupScene.Show();
        }
        else
            yield return CheckDownloadAssetbundles();
    }

    void DownloadEverything()
    {
        DownloadState = eDownloadState.DownloadAssetBundles;
        StartRoutine(DownloadAssetbundles(Bundles.AssetManifest!.Names, StartTables));
    }

    IEnumerator CheckDownloadAssetbundles()
    {
        SimpleLoading.Show();
        yield return Bundles.CheckAssetbundlesDownloaded();
        SimpleLoading.Hide();
        if (!Bundles.IsDoneCheckAssetBundles)
            yield break;
        if (Bundles.NeedDownladBundles.Length == 0)
        {
            StartTables();
            yield break;
        }

        // However little it is, what is missing is downloaded; only the question is left out for less than a megabyte.
        if (Bundles.TotalDownloadCapacity() > 0)
        {
            LoginCommonPopupScene.OnClickOK = DownloadNeeded;
            LoginCommonPopupScene.OnClickCancel = App.Quit;
            LoginCommonPopupScene.Show(eLoginCautionType.DATA_DOWNLOAD);
        }
        else
            DownloadNeeded();
    }

    void DownloadNeeded()
    {
        DownloadState = eDownloadState.DownloadAssetBundles;
        StartRoutine(DownloadAssetbundles(Bundles.NeedDownladBundles, StartTables));
    }

    /// <summary>Only the attempt that completes calls the continuation, and it does so once.</summary>
    IEnumerator DownloadAssetbundles(string[] assetbundles, Action callback)
    {
        // The closure keeps this list and continuation, so a retry asks for the same bundles and
        // still leads to the same next step.
        AssetBundleManager.onFailedDownload = m_FailureHandler = () =>
        {
            CommonPopupScene.OnClickOK = () => StartRoutine(DownloadAssetbundles(assetbundles, callback));
            CommonPopupScene.DisplaySingleMessagePopup(Text("Download_err_1"));
        };
        // Runs as a routine of its own, so that this one can wake at the end of each frame and
        // redraw the bars meanwhile.
        var download = StartRoutine(Bundles.DownloadBundles(assetbundles));
        while (!download.IsDone)
        {
            yield return Wait.EndOfFrame;
            // 3 of 12 bundles give 0.25, shown as 25%. An empty list counts as complete, since 0 /
            // 0 in floats would give NaN.
            var total = assetbundles.Length == 0 ? 1 : (float)Bundles.NowLoadingBundleCount() / assetbundles.Length;
            SetBar(m_TotalProgressBar, m_TotalProgressBarPercent, total);
            if (Bundles.DownloadWebRequest is { } request)
                SetBar(m_EachOneProgressBar, m_EachOneProgressBarPercent, request.Progress);
        }
        if (Bundles.FinishDownloadProcess)
            callback();
    }

    IEnumerator DownloadAssetbundle(string assetbundle, Action callback)
    {
        // Set by the download's callback and read only after the routine is done; false leads to
        // the popup, whose OK repeats the same bundle and whose cancel quits.
        var result = false;
        var download = StartRoutine(Bundles.DownloadBundle(assetbundle, success => result = success));
        while (!download.IsDone)
        {
            yield return Wait.EndOfFrame;
            if (Bundles.DownloadWebRequest is { } request)
                SetBar(m_TotalProgressBar, m_TotalProgressBarPercent, request.Progress);
        }
        if (result)
        {
            callback();
            yield break;
        }
        CommonPopupScene.OnClickOK = () => StartRoutine(DownloadAssetbundle(assetbundle, callback));
        CommonPopupScene.OnClickCancel = App.Quit;
        CommonPopupScene.DisplayMultiMessagePopup(Text("Download_err_1"));
    }

    void StartTables() => StartRoutine(DownloadTables());

    IEnumerator DownloadTables()
    {
        DownloadState = eDownloadState.DownloadTables;
        var tables = TableDownloader.Instance;
        var failed = false;
        // Assigned before the download starts, so that an early result is not missed. Success
        // needs nothing here, because the loop below watches DownLoadComplete.
        tables.OnComplete = (success, error) =>
        {
            if (success)
                return;
            failed = true;
            Debug.LogWarningFormat("The tables could not be downloaded: {0}", error);
            CommonPopupScene.OnClickOK = StartTables;
            CommonPopupScene.OnClickCancel = App.Quit;
            CommonPopupScene.DisplayMultiMessagePopup(Text("Download_err_1"));
        };
        tables.StartDownLoadTable();
        while (!tables.DownLoadComplete)
        {
            // Ends this routine on failure; the popup's OK starts a new one, and otherwise two
            // would poll the same downloader.
            if (failed)
                yield break;
            ShowProgress(tables.DownLoadedCount, tables.TotalCount, tables.ProgressValue);
            yield return null;
        }
        DownloadState = eDownloadState.CompleteDownloadTables;
        StartRoutine(DownloadMovies());
    }

    IEnumerator DownloadMovies()
    {
        DownloadState = eDownloadState.DownloadMoives;
        var movies = MovieDownloader.Instance;
        string? failure = null;
        movies.OnComplete = (success, error) => failure = success ? null : error;
        movies.StartDownLoadMovie();
        while (!movies.DownLoadComplete && failure is null)
        {
            ShowProgress(movies.DownLoadedCount, movies.TotalCount, movies.ProgressValue);
            yield return null;
        }
        if (failure is not null)
        {
            // Movies are seen only later, in the behind stories: the start goes on and the next start fetches them.
            Debug.LogWarningFormat("A movie could not be downloaded: {0}", failure);
            Notice.DisplayMessage(Text("Download_err_3"));
        }
        DownloadState = eDownloadState.CompleteDownloadMoives;
        EndAssetBundleLoad();
    }

    void EndAssetBundleLoad()
    {
        DownloadState = eDownloadState.CompleteDownloadAssetBundles;
        // Only a first install with bundles is offered the voices; otherwise the tables are loaded
        // at once.
        if (!Defines.UseAssetBundles || !Bundles.FirstDownload)
        {
            StartRoutine(LoadTables());
            return;
        }
        // Cleared before the question, so that a later pass through here, such as after unreadable
        // tables were fetched again, does not ask twice.
        Bundles.FirstDownload = false;
        LoginCommonPopupScene.OnClickOK = () =>
        {
            DownloadState = eDownloadState.DownloadMoives;
            StartRoutine(DownloadAssetbundle(Bundles.VoiceBundle, EndVoiceDownload));
        };
        LoginCommonPopupScene.OnClickCancel = () => StartRoutine(LoadTables());
        LoginCommonPopupScene.Show(eLoginCautionType.VOICE_DOWNLOAD);
    }

    /// <summary>
    /// Reached only when the voice bundle has come down, so a failed or declined download does not
    /// set the flag.
    /// </summary>
    void EndVoiceDownload()
    {
        DownloadState = eDownloadState.CompleteDownloadAssetBundles;
        Bundles.DownloadedVoiceFiles = true;
        StartRoutine(LoadTables());
    }

    IEnumerator LoadTables()
    {
        DownloadState = eDownloadState.LoadTables;
        var loader = DataLoader.Instance;
        loader.MakeStorage();
        // At least 1, because it divides the progress: sequence 10 of 40 tables gives 25%. The Min
        // below caps the bar at full should the sequence pass the count.
        var count = Math.Max(1, loader.MakeDataNames().Length);
        while (!loader.IsDone)
        {
            if (loader.Failure is { } failure)
            {
                // A table that cannot be read is fetched anew from the server.
                Debug.LogWarningFormat("The tables could not be loaded: {0}", failure.Message);
                CommonPopupScene.OnClickOK = () =>
                {
                    DeleteTables();
                    StartTables();
                };
                CommonPopupScene.OnClickCancel = App.Quit;
                CommonPopupScene.DisplayMultiMessagePopup(Text("Download_err_1"));
                yield break;
            }
            if (loader.Initalized)
                SetBar(
                    m_TotalProgressBar,
                    m_TotalProgressBarPercent,
                    Math.Min(1, (float)loader.ProcessingSequence / count)
                );
            yield return null;
        }
        // The end callback must wait for the storage as well as for the loader: the one from
        // CoverFlowDownloadController clears the loader's data and unloads the tables bundle.
        while (!loader.StorageCreated)
            yield return null;
        DownloadState = eDownloadState.CompleteLoadTables;
        m_EndDownloadProcess?.Invoke();
    }

    static void DeleteTables()
    {
        // Directory.Delete throws when the folder does not exist.
        if (Directory.Exists(TableDownloader.TableFolder))
            Directory.Delete(TableDownloader.TableFolder, recursive: true);
    }

    void ShowProgress(int done, int total, float eachOne)
    {
        m_LoadCount.Text = $"({done}/{total})";
        // 3 of 4 done shows (3/4) and 75%. A total of 0 keeps the bar empty instead of dividing by
        // zero, unlike an empty bundle list, which counts as complete.
        SetBar(m_TotalProgressBar, m_TotalProgressBarPercent, total == 0 ? 0 : (float)done / total);
        SetBar(m_EachOneProgressBar, m_EachOneProgressBarPercent, eachOne);
    }

    static void ShowBar(ProgressBar bar, Label percent, bool shown)
    {
        bar.Object.Active = shown;
        percent.Object.Active = shown;
        // A shown bar starts its phase at 0, not at the value the last phase left.
        if (shown)
            bar.Set(0, notify: false);
    }

    static void SetBar(ProgressBar bar, Label percent, float value)
    {
        bar.Set(value, notify: false);
        // The cast cuts off the fraction, so 0.999 reads 99% and 100% appears only at full.
        percent.Text = $"{(int)(value * 100)}%";
    }

    static string Text(string alias) => SystemTableManager.Instance.FindSystemStringDescription(alias);
}
