namespace Quillane.Pilot;

/// <summary>Keeps the end of the log for a failure's report, and notices errors that the journey does not expect.</summary>
sealed class LogWatch
{
    const int KeptLines = 30;

    readonly Lock _lock = new();
    readonly Queue<string> _recent = new();
    readonly string[] _expected;
    readonly HashSet<string> _seen;
    readonly bool _prints;

    public LogWatch(IEnumerable<string> expected, IEnumerable<string> seen, bool prints)
    {
        (_expected, _seen, _prints) = ([.. expected], [.. seen], prints);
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

    void Take(LogLine line)
    {
        Note(line.Level == LogLevel.Info ? line.Text : $"{line.Level}: {line.Text}");
        if (line.Level != LogLevel.Error)
            return;
        var matches = Array.FindAll(_expected, line.Text.Contains);
        lock (_lock)
        {
            _seen.UnionWith(matches);
            if (matches.Length == 0)
                UnexpectedError ??= Tidy(line.Exception is null ? $"{line.Text}\n{Environment.StackTrace}" : line.Text);
        }
    }
}
