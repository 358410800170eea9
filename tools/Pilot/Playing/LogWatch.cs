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

    public LogWatch(IEnumerable<string> expected, IEnumerable<string> allowed, IEnumerable<string> seen, bool prints)
    {
        (_expected, _allowed, _seen, _prints) = ([.. expected], [.. allowed], [.. seen], prints);
        Log.Written += Take;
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
        if (line.Level != LogLevel.Error)
            return;
        var matches = Array.FindAll(_expected, line.Text.Contains);
        lock (_lock)
        {
            _seen.UnionWith(matches);
            if (matches.Length == 0 && !Array.Exists(_allowed, allowed => Allows(allowed, line)))
                UnexpectedError ??= Tidy(line.Exception is null ? $"{line.Text}\n{Environment.StackTrace}" : line.Text);
        }
    }
}
