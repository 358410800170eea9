using Quillane.Engine.Web;

namespace Quillane.Client.Startup;

/// <summary>
/// What the table and movie downloaders share: where they fetch from, how far a run has got, and the one report at its
/// end, which goes to whoever asked for it and is then forgotten.
/// </summary>
public abstract class Downloader : Script
{
    protected string m_DownLoadUri = "";
    protected int m_TotalCount;
    protected int m_DownLoadedCount;
    protected bool m_DownLoadComplete;
    Action<bool, string>? m_OnComplete;
    WebRequest? m_WebRequest;

    public string DownLoadUri
    {
        get => m_DownLoadUri;
        set => m_DownLoadUri = value;
    }

    public int TotalCount => m_TotalCount;
    public int DownLoadedCount => m_DownLoadedCount;
    public bool DownLoadComplete => m_DownLoadComplete;

    /// <summary>How far the file being fetched has come, from 0 to 1.</summary>
    public float ProgressValue => m_WebRequest?.Progress ?? 0;

    public Action<bool, string>? OnComplete
    {
        set => m_OnComplete = value;
    }

    /// <summary>How many files the last run fetched from the server, for the tests of the skipping.</summary>
    public int FetchedCount { get; protected set; }

    protected static bool Arrived(WebRequest request) => request is { Failure: WebFailure.None, Status: 200 };

    /// <summary>Fetches a file, and tries once more after a transport error; an answer with an error status is final.</summary>
    protected IEnumerator Fetch(string uri, Action<WebRequest> onComplete)
    {
        var request = Get(uri);
        yield return request;
        if (request.Failure != WebFailure.None)
        {
            request = Get(uri);
            yield return request;
        }
        onComplete(request);
    }

    /// <summary>A request whose progress the bar shows.</summary>
    protected WebRequest Get(string uri) => m_WebRequest = WebRequest.Get(uri);

    /// <summary>Puts an entry of a list last, where a name listed twice keeps its last value.</summary>
    protected static void Put(OrderedDictionary<string, string> list, string name, string value)
    {
        list.Remove(name);
        list.Add(name, value);
    }

    protected void Report(bool success, string error)
    {
        var report = m_OnComplete;
        m_OnComplete = null;
        report?.Invoke(success, error);
    }
}
