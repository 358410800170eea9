using System.Globalization;
using System.Text;
using Quillane.Client.Core;
using Quillane.Engine.Storage;
using Quillane.Engine.Web;

namespace Quillane.Client.Startup;

/// <summary>
/// Keeps the movies in the data folder up to date with the server's list, by version. A movie is replaced only once its
/// new file has arrived whole, and the stored list changes only after a run in which every movie arrived. Beside the
/// list are the length and digest of each movie as it arrived, so that a file cut or changed since is fetched again.
/// </summary>
public sealed class MovieDownloader : Downloader
{
    public const string DataDirectory = "Movies";
    public const string SumsFileName = "MovieSums.txt";

    static MovieDownloader? m_Instance;

    static MovieDownloader() => Runtime.Defaults(() => m_Instance = null);

    readonly OrderedDictionary<string, string> m_OriginalMovieDatas = [];
    readonly OrderedDictionary<string, string> m_NewMoiveDatas = [];

    /// <summary>Each stored movie's length and digest as it arrived, "length TAB digest".</summary>
    readonly Dictionary<string, string> m_Sums = [];

    public static MovieDownloader Instance => m_Instance ??= Placed<MovieDownloader>.Instance!;

    public string MovieListFileName { get; init; } = "MovieList.txt";

    public static string MovieFolder => $"{App.DataFolder}/{DataDirectory}";

    string StoredListPath => $"{MovieFolder}/{MovieListFileName}";

    static string SumsPath => $"{MovieFolder}/{SumsFileName}";

    public void Initialize()
    {
        m_OriginalMovieDatas.Clear();
        m_NewMoiveDatas.Clear();
        m_Sums.Clear();
        (m_TotalCount, m_DownLoadedCount, m_DownLoadComplete) = (0, 0, false);
        var server = Defines.ServerInfomations;
        m_DownLoadUri = $"{server.MovieUri}/{server.MoviePath}";
    }

    public void StartDownLoadMovie()
    {
        FetchedCount = 0;
        StartRoutine(DownLoadMovie($"{m_DownLoadUri}/{MovieListFileName}", OnMovieList));
    }

    protected override void OnWake() => m_Instance = this;

    protected override void OnDestroyed()
    {
        if (m_Instance == this)
            m_Instance = null;
    }

    IEnumerator DownLoadMovie(string uri, Action<WebRequest> onComplete) => Fetch(uri, onComplete);

    void OnMovieList(WebRequest request)
    {
        if (!Arrived(request))
        {
            Report(false, $"{m_DownLoadUri}/{request.Error}");
            return;
        }
        Directory.CreateDirectory(MovieFolder);
        LoadMovieList();
        StartRoutine(DownLoadProcess(request.Text));
    }

    void LoadMovieList()
    {
        m_Sums.Clear();
        if (File.Exists(SumsPath))
            foreach (var (name, sum) in DownloadNames.ReadList(File.ReadAllText(SumsPath), trim: false))
                m_Sums[name] = sum;
        if (!File.Exists(StoredListPath))
            return;
        foreach (var (name, version) in DownloadNames.ReadList(File.ReadAllText(StoredListPath), trim: false))
            AddMovieData(m_OriginalMovieDatas, name, version);
    }

    /// <summary>Whether the stored movie is still the file that arrived. One without a sum came before sums were kept.</summary>
    bool IsWhole(string name)
    {
        var path = $"{MovieFolder}/{name}";
        if (!DownloadNames.IsPlainFileName(name) || !File.Exists(path) || !m_Sums.TryGetValue(name, out var sum))
            return false;
        // The length first, so that a cut file costs no digest.
        return sum.Split(' ') is [var length, _]
            && length == new FileInfo(path).Length.ToString(CultureInfo.InvariantCulture)
            && sum == SumOf(File.ReadAllBytes(path));
    }

    static string SumOf(byte[] bytes) =>
        $"{bytes.Length.ToString(CultureInfo.InvariantCulture)} {DownloadNames.MD5Of(bytes)}";

    static void AddMovieData(OrderedDictionary<string, string> dic, string key, string value) => Put(dic, key, value);

    IEnumerator DownLoadProcess(string movieList)
    {
        foreach (var (name, version) in DownloadNames.ReadList(movieList, trim: true))
            AddMovieData(m_NewMoiveDatas, name, version);

        // What to fetch: the server's movies that are new or have another version. A stored movie that the server no
        // longer lists is not asked for, since no answer could ever complete the run.
        var toFetch = m_NewMoiveDatas
            .Where(entry => m_OriginalMovieDatas.GetValueOrDefault(entry.Key) != entry.Value || !IsWhole(entry.Key))
            .ToArray();
        m_OriginalMovieDatas.Clear();
        foreach (var (name, version) in toFetch)
            m_OriginalMovieDatas.Add(name, version);

        m_TotalCount = m_OriginalMovieDatas.Count;
        m_DownLoadedCount = 0;
        if (m_TotalCount == 0)
        {
            Finish();
            yield break;
        }

        foreach (var (name, _) in toFetch)
        {
            if (!DownloadNames.IsPlainFileName(name))
            {
                Debug.LogErrorFormat("The movie list names a file outside the movie folder: {0}", name);
                CompleteDownLoad(false, $"{m_DownLoadUri} / {name}\nnot a plain file name / 0");
                yield return null;
                continue;
            }

            var path = $"{MovieFolder}/{name}";
            WebRequest? answer = null;
            yield return DownLoadMovie($"{m_DownLoadUri}/{name}", request => answer = request);
            FetchedCount++;
            if (answer is { } arrived && Arrived(arrived))
            {
                AtomicFile.Write(path, arrived.Bytes);
                m_Sums[name] = SumOf(arrived.Bytes);
                CompleteDownLoad(true, "");
            }
            else
                CompleteDownLoad(
                    false,
                    $"{m_DownLoadUri} / {name}\n{answer?.Error ?? "the request failed"} / {answer?.Status ?? 0}"
                );
            yield return null;
        }
        m_OriginalMovieDatas.Clear();
        m_NewMoiveDatas.Clear();
    }

    void CompleteDownLoad(bool success, string error)
    {
        if (!success)
        {
            Report(false, error);
            return;
        }
        m_DownLoadedCount++;
        if (m_DownLoadedCount == m_TotalCount)
            Finish();
    }

    void Finish()
    {
        m_DownLoadComplete = true;
        // The sums first: a list without them only makes the next run fetch its movies again.
        var sums = m_NewMoiveDatas.Keys.Where(m_Sums.ContainsKey).Select(name => $"{name}\t{m_Sums[name]}\n");
        AtomicFile.Write(SumsPath, Encoding.UTF8.GetBytes(string.Concat(sums)));
        var lines = m_NewMoiveDatas.Select(entry => $"{entry.Key}\t{entry.Value}\n");
        AtomicFile.Write(StoredListPath, Encoding.UTF8.GetBytes(string.Concat(lines)));
        Report(true, "");
    }
}
