using System.Diagnostics;
using Quillane.Client.Core;
using Quillane.Desktop;

namespace Quillane.Pilot;

/// <summary>One run of the engine for a journey: its clock, its server and, if asked for, its window.</summary>
sealed class Session : IDisposable
{
    const int FrameRate = 30;

    /// <summary>Drawing code runs this often without a window too, so that its faults are found.</summary>
    const int FramesBetweenInspections = 15;

    /// <summary>
    /// Sockets answer on the wall clock, which the virtual one outruns: a wait that the game's clock has ended goes on
    /// at the wall clock's pace until this much of it has passed, which a crowded machine may need for a socket's frame.
    /// It lengthens only a wait that fails.
    /// </summary>
    static readonly TimeSpan s_shortestWait = TimeSpan.FromSeconds(10);

    /// <summary>
    /// A crowded machine may keep a socket's answer, or a request's, longer than the game's seconds of a wait last, as
    /// the virtual clock runs as fast as the processor lets it: while the game still awaits one, or loads a scene, a
    /// wait whose game seconds have run out goes on at the wall clock's pace until this much of it has passed.
    /// </summary>
    static readonly TimeSpan s_longestPendingWait = TimeSpan.FromMinutes(5);

    readonly PilotOptions _options;
    readonly LogWatch _log;
    readonly GameWindow? _window;
    readonly FramePacer? _pacer;
    long _frameStarted;

    public Session(PilotOptions options, DateTime calendarUtc, LogWatch log)
    {
        (_options, _log) = (options, log);
        _window = options.Window ? new(waitForDisplay: false) : null;
        _pacer = options.RealTime ? new() : null;
        Runtime.Start(
            new()
            {
                DataFolder = options.DataFolder,
                Seed = options.Seed,
                VirtualStartUtc = calendarUtc,
                OpenAddress = address => log.Note($"(opens {address})"),
            }
        );
        Server = new(options);
    }

    public JourneyServer Server { get; }

    /// <summary>Told of each frame once it has been played: its cost, the wait for its turn aside.</summary>
    public event Action<FrameCost>? FramePlayed;

    /// <summary>What the journey has typed: it may look like an alias.</summary>
    public List<string> Typed { get; } = [];

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            if (App.QuitRequested)
                return;
            if (_pacer is null)
            {
                Background.WaitForAll();
                KeepPaceWithPeers();
            }
            _window?.Poll(reportInput: false);
            if (_window is { CloseRequested: true })
                throw new JourneyException("The window was closed.");

            var seconds = _pacer?.NextFrame(FrameRate * 2) ?? 1f / FrameRate;
            var (start, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            LogWatch.PlayFrame(Runtime.Tick, seconds);
            Server.FollowClock();
            _log.Judge(() => Pending() is not null);
            if (_pacer is not null)
                _window?.Show();
            FramePlayed?.Invoke(
                new(
                    Stopwatch.GetElapsedTime(start),
                    GC.GetAllocatedBytesForCurrentThread() - allocated,
                    _pacer is null ? null : _window?.DrawCalls
                )
            );
            if (_options.Inspects && Clock.Frame % FramesBetweenInspections == 0)
                Inspect();
            ThrowOnError();
        }
    }

    /// <summary>
    /// A peer's answer travels on the wall clock: while the game awaits one, its clock keeps the wall clock's pace, so
    /// that neither a wait's game seconds nor the server's timers, the sockets' keep-alive among them, outrun it.
    /// </summary>
    void KeepPaceWithPeers()
    {
        var started = _frameStarted;
        _frameStarted = Stopwatch.GetTimestamp();
        if (started == 0 || Awaited.Describe() is null)
            return;
        var left = TimeSpan.FromSeconds(1.0 / FrameRate) - Stopwatch.GetElapsedTime(started, _frameStarted);
        if (left > TimeSpan.Zero)
        {
            Thread.Sleep(left);
            _frameStarted = Stopwatch.GetTimestamp();
        }
    }

    public void Run(float seconds)
    {
        for (var end = Clock.RealTime + seconds; Clock.RealTime < end - 1e-3f && !App.QuitRequested; )
            Step();
    }

    /// <summary>Steps until nothing is in the way any more.</summary>
    /// <param name="obstacle">Says what is still in the way, or null.</param>
    /// <param name="hint">Says more once the time is up.</param>
    public void Await(float seconds, Func<string?> obstacle, Func<string>? hint = null)
    {
        var (deadline, wallStart) = (Clock.RealTime + seconds, Stopwatch.GetTimestamp());
        while (obstacle() is { } reason)
        {
            if (App.QuitRequested)
                throw new JourneyException($"The game has quit, and {reason}.");
            if (Clock.RealTime >= deadline)
            {
                var waited = Stopwatch.GetElapsedTime(wallStart);
                if (Pending() is { } pending)
                {
                    if (waited >= s_longestPendingWait)
                        throw new JourneyException(
                            $"Gave up after {seconds:0} game seconds and {waited.TotalSeconds:0} wall seconds, "
                                + $"while {pending}: {reason}. {hint?.Invoke()}"
                        );
                }
                else if (waited >= s_shortestWait)
                    throw new JourneyException($"Gave up after {seconds:0} game seconds: {reason}. {hint?.Invoke()}");
                Thread.Sleep(1000 / FrameRate);
            }
            Step();
        }
    }

    /// <summary>What the game still awaits, whose end may bring what a wait is for; null when nothing.</summary>
    public static string? Pending() =>
        Awaited.Describe() is { } awaited ? $"the game awaits {awaited}"
        : SceneDirector.IsLoading ? "a scene is loading"
        : Background.IsBusy ? "work on another thread is under way"
        : null;

    /// <summary>Steps until a scene of that name, other than the one given, is open and has had its first frame.</summary>
    public Scene AwaitScene(string name, float seconds, Scene? except = null)
    {
        Await(
            seconds,
            () =>
                SceneDirector.FindScene(name) is { } scene && scene != except ? null : $"the scene {name} is not open",
            () => SceneCatalogue.Contains(name) ? "" : "No scene has that name."
        );
        return SceneDirector.FindScene(name)!;
    }

    /// <summary>Fails on what a player must never see.</summary>
    public void Inspect()
    {
        // With a window the frame is drawn for real, so that pictures are decoded and sent as the game would.
        if (_window is not null && _pacer is null)
            _window.Show();
        else
            Graphics.Record();
        ThrowOnError();
        if (Sight.FindRawAlias(Typed) is { } alias)
            throw new JourneyException(alias);
    }

    /// <summary>Writes the screen as a PNG file. Without a window there is nothing to write.</summary>
    public void Shoot(string name)
    {
        if (_window is null)
            return;
        var path = Path.Combine(_options.ShotsFolder, $"{name}.png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, Png.Encode(Graphics.Capture()));
        Console.WriteLine($"shot: {path}");
    }

    public void ThrowOnError()
    {
        if (_log.UnexpectedError is { } error)
            throw new JourneyException($"An error was logged: {error}");
    }

    public void Dispose()
    {
        Runtime.Quit();
        Server.Shut();
        _window?.Dispose();
    }
}

/// <summary>What one frame took on the wall clock, and the bytes that the game's thread allocated in it.</summary>
/// <param name="DrawCalls">What the driver was given to draw it; known when every frame is shown.</param>
readonly record struct FrameCost(TimeSpan Time, long Bytes, int? DrawCalls);
