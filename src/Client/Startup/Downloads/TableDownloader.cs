/*
 * Fetches a list of table names and digests, then the tables themselves one after another.
 * Initialize must run before StartDownLoadTable, because it sets the address and empties the list.
 * Control passes from StartDownLoadTable through Fetch to OnTableList, which fills m_TableDatas
 * and starts DownLoadProcess. CompleteDownLoad counts each table and ends the run at the last one.
 * The first failure stops the run, but tables already written stay and are skipped next time if
 * their digests match.
 */
using Quillane.Client.Core;
using Quillane.Engine.Storage;
using Quillane.Engine.Web;

namespace Quillane.Client.Startup;

/// <summary>
/// Brings the table files into the data folder, skipping each one that is already there with the listed digest. A file
/// is written only whole and only when it matches its digest, so that a broken download is fetched again and never read.
/// </summary>
public sealed class TableDownloader : Downloader
{
    public const string DataDirectory = DataLoader.DataDirectory;

    static TableDownloader? m_Instance;

    static TableDownloader() => Runtime.Defaults(() => m_Instance = null);

    readonly OrderedDictionary<string, string> m_TableDatas = [];

    public static TableDownloader Instance => m_Instance ??= Placed<TableDownloader>.Instance!;

    public string TableListFileName { get; init; } = TableCatalogue.ListFileName;

    public static string TableFolder => $"{App.DataFolder}/{DataDirectory}";

    public void Initialize()
    {
        m_TableDatas.Clear();
        (m_TotalCount, m_DownLoadedCount, m_DownLoadComplete) = (0, 0, false);
        var server = Defines.ServerInfomations;
        m_DownLoadUri =
            $"{server.TableUri}/{server.TablePath}/{Defines.PlayPlatform}/{server.Version}/{Defines.PlayServiceZone}";
    }

    /// <summary>A new run is not complete until its own tables have arrived, even after an earlier run completed.</summary>
    public void StartDownLoadTable()
    {
        FetchedCount = 0;
        m_DownLoadComplete = false;
        // The random number varies the address between runs, so a cache keyed by address is
        // unlikely to answer with an old list.
        var url = $"{m_DownLoadUri}/{TableListFileName}?{Rng.Range(0, 99999)}";
        StartRoutine(Fetch(url, OnTableList));
    }

    public static string FindMD5(string path) => DownloadNames.MD5Of(File.ReadAllBytes(path));

    protected override void OnWake() => m_Instance = this;

    protected override void OnDestroyed()
    {
        // If another instance has already taken the field, the destruction of this one must not
        // clear it.
        if (m_Instance == this)
            m_Instance = null;
    }

    void OnTableList(WebRequest request)
    {
        if (!Arrived(request))
        {
            Report(false, $"{m_DownLoadUri}/{request.Error}");
            return;
        }
        Directory.CreateDirectory(TableFolder);
        LoadTableList(request.Text);
        StartRoutine(DownLoadProcess());
    }

    void LoadTableList(string tableList)
    {
        // Entries are added to those already in m_TableDatas. A failed run leaves its entries
        // there until Initialize clears them.
        foreach (var (name, digest) in DownloadNames.ReadList(tableList, trim: false))
            AddTableData(m_TableDatas, name, digest);
    }

    static void AddTableData(OrderedDictionary<string, string> dic, string key, string value) => Put(dic, key, value);

    IEnumerator DownLoadProcess()
    {
        m_TotalCount = m_TableDatas.Count;
        m_DownLoadedCount = 0;
        if (m_TableDatas.Count == 0)
        {
            m_DownLoadComplete = true;
            Report(true, "");
            yield break;
        }

        // A name that would leave the table folder fails the run before anything is written.
        if (m_TableDatas.Keys.FirstOrDefault(name => !DownloadNames.IsPlainFileName(name)) is { } unsafeName)
        {
            Debug.LogErrorFormat("The table list names a file outside the table folder: {0}", unsafeName);
            CompleteDownLoad(false, $"{m_DownLoadUri} / {unsafeName}\nnot a plain file name / 0");
            yield break;
        }

        // The loop runs over a copy because CompleteDownLoad clears m_TableDatas at the last
        // table, while the loop is still active.
        foreach (var (name, digest) in m_TableDatas.ToArray())
        {
            var path = $"{TableFolder}/{name}";
            // A matching file counts as done without being fetched: with 5 tables listed and 3
            // intact, DownLoadedCount ends at 5 and FetchedCount at 2.
            if (File.Exists(path) && FindMD5(path) == digest)
            {
                CompleteDownLoad(true, "");
                continue;
            }

            yield return Wait.Seconds(0.1f);
            // Uses Get rather than Fetch, so a transport error on a table fails the run without a
            // second try.
            var request = Get($"{m_DownLoadUri}/{name}");
            yield return request;
            FetchedCount++;
            // Null means the file may be written. The bytes are hashed only after a good answer,
            // and an empty digest in the list skips the comparison.
            var failure =
                !Arrived(request) ? request.Error ?? "the request failed"
                : digest.Length > 0 && DownloadNames.MD5Of(request.Bytes) != digest
                    ? "the file does not match its digest"
                : null;
            if (failure is not null)
            {
                CompleteDownLoad(false, $"{m_DownLoadUri} / {name}\n{failure} / {request.Status}");
                yield break;
            }

            AtomicFile.Write(path, request.Bytes);
            CompleteDownLoad(true, "");
            yield return null;
        }
        m_TableDatas.Clear();
    }

    void CompleteDownLoad(bool success, string error)
    {
        if (!success)
        {
            Report(false, error);
            return;
        }
        m_DownLoadedCount++;
        if (m_DownLoadedCount < m_TotalCount)
            return;
        // Set before the report, so that the receiver already reads DownLoadComplete as true.
        m_DownLoadComplete = true;
        m_TableDatas.Clear();
        Report(true, error);
    }
}
