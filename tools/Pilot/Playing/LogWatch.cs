namespace Quillane.Pilot;

/// <summary>
/// Keeps the end of the log for a failure's report, and notices errors that the journey neither expects nor allows.
/// </summary>
sealed class LogWatch
{
    const int KeptLines = 30;

    /// <summary>Ends an allowed text that names the lines beginning with the rest of it.</summary>
    const string Ellipsis = "...";

    readonly Lock _lock = new();
    readonly Queue<string> _recent = new();
    readonly string[] _expected;
    readonly string[] _allowed;
    readonly HashSet<string> _seen;
    readonly bool _prints;

    /// <summary>Null unless the journey allows the refusals that the game shows; then the ones still to be shown.</summary>
    readonly List<HeldRefusal>? _refusals;

    public LogWatch(
        IEnumerable<string> expected,
        IEnumerable<string> allowed,
        IEnumerable<string> seen,
        bool prints,
        bool allowsShownRefusals = false
    )
    {
        (_expected, _allowed, _seen, _prints) = ([.. expected], [.. allowed], [.. seen], prints);
        _refusals = allowsShownRefusals ? [] : null;
        Log.Written += Take;
        AppDomain.CurrentDomain.FirstChanceException += (_, thrown) => Throwing(thrown.Exception);
    }

    /// <summary>What the lines of this thread are written in the handling of, and what was thrown in that handling.</summary>
    [ThreadStatic]
    static object? t_handling;

    [ThreadStatic]
    static List<(Exception Exception, string Stack)>? t_thrown;

    /// <summary>
    /// Keeps what is thrown in the handling of a reply, with the stack that threw it, so that a line of that handling
    /// that tells of it, its message or its stack, shows as the exception that it is: a handler that catches an
    /// exception and logs it, as a warning or otherwise, goes on, but the journey fails.
    /// </summary>
    static void Throwing(Exception exception)
    {
        if (Log.Source is not { } source)
            return;
        if (!ReferenceEquals(t_handling, source))
            (t_handling, t_thrown) = (source, []);
        if (t_thrown!.Count < KeptLines && !t_thrown.Exists(thrown => ReferenceEquals(thrown.Exception, exception)))
            t_thrown.Add((exception, new System.Diagnostics.StackTrace(2, true).ToString()));
    }

    /// <summary>The exception thrown in the handling that this line is written in, if the line tells of it.</summary>
    static string? CaughtIn(LogLine line)
    {
        if (line.Exception is not null || Log.Source is not { } source || !ReferenceEquals(t_handling, source))
            return null;
        foreach (var (exception, stack) in t_thrown!)
            if (
                (exception.Message != "" && line.Text.Contains(exception.Message, StringComparison.Ordinal))
                || (
                    exception.StackTrace is { Length: > 0 } trace && line.Text.Contains(trace, StringComparison.Ordinal)
                )
            )
                return $"{exception.GetType()}: {exception.Message}\n{stack}";
        return null;
    }

    /// <summary>Whether a refusal is still held, its text not yet shown.</summary>
    public bool HoldsRefusals
    {
        get
        {
            lock (_lock)
                return _refusals is { Count: > 0 };
        }
    }

    /// <summary>
    /// Lets each held refusal go whose reason's text shows now, and fails on the first whose text has not come in its
    /// time. The game's own thread calls it between frames.
    /// </summary>
    /// <param name="textOf">The text of a reason, or the reason itself when it has none.</param>
    /// <param name="offerOf">
    /// The question of what the game offers in place of the reason's text, such as more slots for a full inventory;
    /// null when it offers nothing.
    /// </param>
    /// <param name="shows">Whether an uncovered text on screen holds the text.</param>
    /// <param name="waits">Whether the game still awaits something, such as a popup's scene, that may bring the text.</param>
    public void Judge(
        Func<string, string> textOf,
        Func<string, string?> offerOf,
        Func<string, bool> shows,
        Func<bool> waits
    )
    {
        List<HeldRefusal> held;
        lock (_lock)
        {
            if (_refusals is not { Count: > 0 })
                return;
            held = [.. _refusals];
        }
        foreach (var refusal in held)
        {
            var text = textOf(refusal.Key);
            var hasText = text.Trim() != "" && text != refusal.Key;
            var offer = offerOf(refusal.Key) is { } question && question.Trim() != "" ? question : null;
            if (hasText && (shows(text) || (offer is not null && shows(offer))))
            {
                lock (_lock)
                    _refusals.Remove(refusal);
                Note($"(the refusal {refusal.Key} is told on screen: \"{(shows(text) ? text : offer)}\")");
            }
            else if (!hasText || (Clock.RealTime - refusal.Since >= HeldRefusal.SecondsToShow && !waits()))
                lock (_lock)
                {
                    _refusals.Remove(refusal);
                    UnexpectedError ??=
                        string.Join('\n', refusal.Lines)
                        + (
                            hasText
                                ? $"\nThe server refused with {refusal.Key}, and its text \"{text}\""
                                    + (offer is null ? "" : $" or its offer \"{offer}\"")
                                    + $" did not show on screen within {HeldRefusal.SecondsToShow:0} game seconds."
                                : $"\nThe server refused with {refusal.Key}, which has no text to show."
                        );
                }
        }
    }

    /// <summary>The first one, with the stack that led to it.</summary>
    public string? UnexpectedError { get; private set; }

    public string[] SeenErrors
    {
        get
        {
            lock (_lock)
                return [.. _seen];
        }
    }

    public string[] RecentLines
    {
        get
        {
            lock (_lock)
                return [.. _recent];
        }
    }

    /// <summary>Puts a line of Pilot's own among the game's.</summary>
    public void Note(string text)
    {
        var line = $"{Clock.RealTime, 7:0.00} {text}";
        lock (_lock)
        {
            _recent.Enqueue(line.Split('\n')[0]);
            if (_recent.Count > KeptLines)
                _recent.Dequeue();
        }
        if (_prints)
            Console.WriteLine(line);
    }

    /// <summary>The game's own frames of a stack, without those of the log and of Pilot.</summary>
    static string Tidy(string stack) =>
        string.Join(
            '\n',
            stack
                .Split('\n')
                .Where(frame =>
                    !frame.Contains(" at Quillane.Pilot.")
                    && !frame.Contains(" at Quillane.Engine.Log.")
                    && !frame.Contains(" at System.Environment.")
                    && !frame.Contains(" at System.CommandLine.")
                    && !frame.Contains(" at Program.")
                )
        );

    /// <summary>An allowed text names one line, whole or by its beginning, and never an exception.</summary>
    static bool Allows(string allowed, LogLine line) =>
        line.Exception is null
        && !line.Text.Contains('\n')
        && (
            allowed.EndsWith(Ellipsis, StringComparison.Ordinal)
                ? line.Text.StartsWith(allowed[..^Ellipsis.Length], StringComparison.Ordinal)
                : line.Text == allowed
        );

    void Take(LogLine line)
    {
        Note(line.Level == LogLevel.Info ? line.Text : $"{line.Level}: {line.Text}");
        if (CaughtIn(line) is { } caught)
        {
            lock (_lock)
                UnexpectedError ??= Tidy(
                    $"An exception was caught in the handling of a reply and logged: {line.Text}\n{caught}"
                );
            return;
        }
        if (line.Level != LogLevel.Error)
            return;
        var matches = Array.FindAll(_expected, line.Text.Contains);
        lock (_lock)
        {
            _seen.UnionWith(matches);
            if (matches.Length == 0 && !Array.Exists(_allowed, allowed => Allows(allowed, line)) && !Holds(line))
                UnexpectedError ??= Tidy(line.Exception is null ? $"{line.Text}\n{Environment.StackTrace}" : line.Text);
        }
    }

    /// <summary>
    /// Holds a refusal line until its text shows, and with it the lines that its reply's handler logs for it after it;
    /// never an exception, another line of the handler, such as a missing picture or an exception's message, nor a
    /// line of another source, such as the screen's after the reply, the server's own or another reply's.
    /// </summary>
    bool Holds(LogLine line)
    {
        if (_refusals is null || line.Exception is not null || line.Text.Contains('\n'))
            return false;
        var source = Log.Source;
        if (HeldRefusal.KeyOf(line.Text) is { } key)
            _refusals.Add(new(key, source, Clock.RealTime, line.Text));
        else if (_refusals.FindLast(refusal => refusal.Owns(source, line.Text)) is { } refusal)
            refusal.Lines.Add(line.Text);
        else
            return false;
        return true;
    }
}
