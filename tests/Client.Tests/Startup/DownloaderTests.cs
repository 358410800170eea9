/*
 * Runs the table and movie downloaders against a local stub server and checks what they fetch,
 * store and report. A downloader test fills _files with replies, the lists TableList.txt and
 * MovieList.txt among them, then RunTables or RunMovies plays one run and OnComplete adds its
 * outcome to _reports. Serve has to come before ListTables, because the list carries the MD5 sum
 * of the body held at that moment. The downloaders are reached through static instances and write
 * to real folders, so the constructor clears both folders before each test.
 */
using System.Text;
using Quillane.Client.Tests.Net;

namespace Quillane.Client.Tests.Startup;

/// <summary>The table and movie downloaders against a content server that can be told to misbehave.</summary>
public sealed class DownloaderTests : GameTest, IDisposable
{
    readonly StubServer _server = new();
    readonly Dictionary<string, StubServer.Reply> _files = [];
    /// <summary>
    /// Grows over the runs of one test, so Assert.Single on it also proves that a failed run
    /// reported once and not twice.
    /// </summary>
    readonly List<(bool Success, string Error)> _reports = [];

    public DownloaderTests()
    {
        // The lookup happens at each request, so a test can swap a reply between two runs without
        // touching the route. A name with no entry gets a 404 with an empty body.
        _server.Route = line => _files.GetValueOrDefault(FileOf(line)) ?? new(404, []);
        var address = _server.Address.TrimEnd('/');
        (Defines.ServerInfomations.TableUri, Defines.ServerInfomations.TablePath) = (address, "tables");
        (Defines.ServerInfomations.MovieUri, Defines.ServerInfomations.MoviePath) = (address, "movies");
        foreach (var folder in (string[])[TableDownloader.TableFolder, MovieDownloader.MovieFolder])
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
    }

    static TableDownloader Tables => TableDownloader.Instance;
    static MovieDownloader Movies => MovieDownloader.Instance;

    /// <summary>
    /// Holds the requests of every run so far, lists included, in the order they came; tests
    /// therefore look at its tail or skip the list at its head.
    /// </summary>
    string[] Fetched => [.. _server.Requests.Select(request => FileOf(request.Line))];

    /// <summary>
    /// The explicit implementation takes over the interface call, and the plain Dispose call inside
    /// it reaches the inherited method, not this one, so it does not recurse.
    /// </summary>
    void IDisposable.Dispose()
    {
        _server.Dispose();
        Dispose();
    }

    [Fact]
    public void Only_a_changed_table_is_downloaded_again()
    {
        Serve("a.db", "first");
        Serve("b.db", "second");
        ListTables("a.db", "b.db");
        RunTables();
        Assert.Equal((true, 2), (Tables.DownLoadComplete, Tables.FetchedCount));

        Serve("b.db", "changed");
        ListTables("a.db", "b.db");
        RunTables();

        Assert.Equal((true, 1), (Tables.DownLoadComplete, Tables.FetchedCount));
        Assert.Equal("changed", File.ReadAllText($"{TableDownloader.TableFolder}/b.db"));
        Assert.All(_reports, report => Assert.True(report.Success));
    }

    [Fact]
    public void A_table_run_started_again_in_the_same_pass_is_not_complete_until_its_tables_arrive()
    {
        Serve("a.db", "first");
        ListTables("a.db");
        RunTables();
        Directory.Delete(TableDownloader.TableFolder, recursive: true);

        // RunTables is not used here because it would run the game on until completion and hide
        // the state right after the start. The first run left DownLoadComplete true, so the start
        // itself must reset it.
        Tables.OnComplete = (success, error) => _reports.Add((success, error));
        Tables.StartDownLoadTable();

        Assert.False(Tables.DownLoadComplete);
        Assert.True(Host.RunUntil(() => Tables.DownLoadComplete));
        Assert.Equal("first", File.ReadAllText($"{TableDownloader.TableFolder}/a.db"));
    }

    [Theory]
    [InlineData("corrupt")]
    [InlineData("error page")]
    [InlineData("cut off")]
    public void A_broken_table_is_never_written_and_is_fetched_again(string fault)
    {
        Serve("a.db", "good");
        ListTables("a.db");
        // The list was made from the good body, so each fault breaks one thing only: bad! has the
        // right length of 4 but another sum, the error page has the right bytes under status 500,
        // and the cut reply brings 2 of the 4 bytes it announces.
        _files["a.db"] = fault switch
        {
            "corrupt" => new(200, Encoding.UTF8.GetBytes("bad!")),
            "error page" => new(500, Encoding.UTF8.GetBytes("good")),
            _ => new(200, Encoding.UTF8.GetBytes("go"), "Content-Length: 4"),
        };
        RunTables();
        Assert.Equal((false, false), (Tables.DownLoadComplete, File.Exists($"{TableDownloader.TableFolder}/a.db")));
        Assert.False(Assert.Single(_reports).Success);

        Serve("a.db", "good");
        RunTables();
        Assert.True(Tables.DownLoadComplete);
        Assert.Equal("good", File.ReadAllText($"{TableDownloader.TableFolder}/a.db"));
    }

    [Theory]
    [InlineData("../escaped.db")]
    [InlineData("nested/inner.db")]
    [InlineData("..")]
    public void A_table_name_that_leaves_the_folder_fails_the_run_and_writes_nothing(string name)
    {
        _files["TableList.txt"] = Text($"{name}\t0123456789abcdef0123456789abcdef\n");
        _files[Path.GetFileName(name)] = Text("evil");

        RunTables();

        Assert.False(Assert.Single(_reports).Success);
        Assert.DoesNotContain(Path.GetFileName(name), Fetched.Skip(1));
        Assert.False(File.Exists(Path.GetFullPath($"{TableDownloader.TableFolder}/{name}")));
        Assert.Contains("outside the table folder", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void A_movie_with_an_error_status_is_reported_and_keeps_the_old_file()
    {
        Serve("intro.mp4", "old movie");
        _files["MovieList.txt"] = Text("intro.mp4\t1\n");
        RunMovies();
        Assert.True(Movies.DownLoadComplete);

        _files["MovieList.txt"] = Text("intro.mp4\t2\n");
        _files["intro.mp4"] = new(503, Text("busy").Body);
        RunMovies();

        Assert.False(Movies.DownLoadComplete);
        Assert.False(_reports[^1].Success);
        Assert.Equal("old movie", File.ReadAllText($"{MovieDownloader.MovieFolder}/intro.mp4"));
        // The stored list must go on saying 1, or the old movie would pass for version 2.
        Assert.Equal("intro.mp4\t1\n", File.ReadAllText($"{MovieDownloader.MovieFolder}/MovieList.txt"));
    }

    [Theory]
    [InlineData("cut")]
    [InlineData("changed")]
    [InlineData("deleted")]
    // Sums that cannot be read vouch for no movie.
    [InlineData("sums")]
    public void A_stored_movie_that_is_no_longer_the_file_that_arrived_is_fetched_again(string damage)
    {
        Serve("intro.mp4", "the whole intro");
        Serve("outro.mp4", "the whole outro");
        _files["MovieList.txt"] = Text("intro.mp4\t1\noutro.mp4\t1\n");
        RunMovies();
        Assert.Equal(2, Movies.FetchedCount);

        var intro = $"{MovieDownloader.MovieFolder}/intro.mp4";
        string[] again = damage == "sums" ? ["intro.mp4", "outro.mp4"] : ["intro.mp4"];
        // The cut file has 9 of 15 characters, but the changed one has 15 as the true one does, so
        // its size alone cannot give it away.
        if (damage == "deleted")
            File.Delete(intro);
        else if (damage == "sums")
            File.WriteAllBytes(
                $"{MovieDownloader.MovieFolder}/{MovieDownloader.SumsFileName}",
                [0xFF, 0xFE, .. "intro.mp4\t15"u8, 0, (byte)'\t', (byte)'\t']
            );
        else
            File.WriteAllText(intro, damage == "cut" ? "the whole" : "the other intro");
        RunMovies();

        Assert.True(Movies.DownLoadComplete);
        Assert.Equal(again, Fetched[^again.Length..]);
        Assert.Equal(again.Length, Movies.FetchedCount);
        Assert.Equal("the whole intro", File.ReadAllText(intro));
        // A further run with nothing to fetch shows that the repair also renewed the stored sums.
        RunMovies();
        Assert.Equal(0, Movies.FetchedCount);
    }

    [Fact]
    public void A_movie_list_with_an_error_status_is_a_failure_and_no_list()
    {
        _files["MovieList.txt"] = new(404, Text("not found").Body);

        RunMovies();

        Assert.False(Assert.Single(_reports).Success);
        Assert.Equal(["MovieList.txt"], Fetched);
    }

    [Fact]
    public void A_movie_the_server_no_longer_lists_is_not_asked_for()
    {
        Serve("kept.mp4", "kept");
        Serve("dropped.mp4", "dropped");
        _files["MovieList.txt"] = Text("kept.mp4\t1\ndropped.mp4\t1\n");
        RunMovies();

        // The blanks around the tab must not make the version look new; the stored list below is
        // written without them.
        _files["MovieList.txt"] = Text("kept.mp4 \t 1\n");
        RunMovies();

        Assert.True(Movies.DownLoadComplete);
        Assert.Equal(0, Movies.FetchedCount);
        Assert.Equal("kept.mp4\t1\n", File.ReadAllText($"{MovieDownloader.MovieFolder}/MovieList.txt"));
    }

    [Theory]
    [InlineData("../outside.mp4")]
    [InlineData("sub\\inside.mp4")]
    public void A_movie_name_that_leaves_the_folder_is_a_failure_that_touches_nothing(string name)
    {
        // The file is planted at the very place the name leads to, so that an overwrite or a
        // deletion would show.
        var outside = Path.GetFullPath($"{MovieDownloader.MovieFolder}/{name}");
        Directory.CreateDirectory(Path.GetDirectoryName(outside)!);
        File.WriteAllText(outside, "precious");
        _files["MovieList.txt"] = Text($"{name}\t1\n");

        RunMovies();

        Assert.False(Assert.Single(_reports).Success);
        Assert.Equal(["MovieList.txt"], Fetched);
        Assert.Equal("precious", File.ReadAllText(outside));
        Assert.Contains("outside the movie folder", Assert.Single(TakeErrors()));
        File.Delete(outside);
    }

    /// <summary>
    /// Either slash, a colon, a leading blank and a zero character are each enough to refuse a
    /// name, while a blank inside it is allowed.
    /// </summary>
    [Theory]
    [InlineData("table.db", true)]
    [InlineData("Movie 01.mp4", true)]
    [InlineData("", false)]
    [InlineData(".", false)]
    [InlineData("..", false)]
    [InlineData("../a.db", false)]
    [InlineData("a/b.db", false)]
    [InlineData("a\\b.db", false)]
    [InlineData("c:a.db", false)]
    [InlineData(" a.db", false)]
    [InlineData("a\u0000.db", false)]
    public void A_plain_file_name_stays_in_its_folder(string name, bool plain) =>
        Assert.Equal(plain, DownloadNames.IsPlainFileName(name));

    static StubServer.Reply Text(string text) => new(200, Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// GET /tables/a.db?v=1 HTTP/1.1 gives /tables/a.db?v=1, then /tables/a.db, then a.db.
    /// Unescaping comes before the split at slashes, so an escaped slash divides the path too.
    /// </summary>
    static string FileOf(string requestLine) =>
        Uri.UnescapeDataString(requestLine.Split(' ')[1].Split('?')[0]).Split('/')[^1];

    void Serve(string name, string content) => _files[name] = Text(content);

    void ListTables(params string[] names) =>
        _files["TableList.txt"] = Text(
            string.Concat(names.Select(name => $"{name}\t{DownloadNames.MD5Of(_files[name].Body)}\n"))
        );

    /// <summary>
    /// Ends on completion or on a new report, whichever comes first, so a failed run does not wait
    /// in vain. The count is taken before the start, so that a report made during the start itself
    /// is seen.
    /// </summary>
    void RunTables()
    {
        Tables.Initialize();
        Tables.OnComplete = (success, error) => _reports.Add((success, error));
        var before = _reports.Count;
        Tables.StartDownLoadTable();
        Assert.True(Host.RunUntil(() => Tables.DownLoadComplete || _reports.Count > before));
        Host.Step(5);
    }

    void RunMovies()
    {
        Movies.Initialize();
        Movies.OnComplete = (success, error) => _reports.Add((success, error));
        var before = _reports.Count;
        Movies.StartDownLoadMovie();
        Assert.True(Host.RunUntil(() => Movies.DownLoadComplete || _reports.Count > before));
        Host.Step(5);
    }
}
