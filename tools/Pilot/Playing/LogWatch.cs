using Quillane.Client.Core;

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

    /// <summary>How the game tells a refusal; null unless the journey allows the refusals that the game shows.</summary>
    readonly RefusalTelling? _telling;

    /// <summary>The game's own thread, on which its frames, and the handling of its replies, run.</summary>
    static int s_gameThread;

    /// <summary>Whether the game's thread is playing a frame of the game now, rather than starting the journey's server.</summary>
    static bool s_playsFrame;

    /// <summary>Plays a frame of the game, whose parts' caught exceptions are told apart from the server's own.</summary>
    public static void PlayFrame(Action<float> frame, float seconds)
    {
        s_playsFrame = true;
        try
        {
            frame(seconds);
        }
        finally
        {
            s_playsFrame = false;
        }
    }

    /// <param name="telling">
    /// Given when the journey allows the refusals that the game tells the player on screen: how it tells them.
    /// </param>
    public LogWatch(
        IEnumerable<string> expected,
        IEnumerable<string> allowed,
        IEnumerable<string> seen,
        bool prints,
        RefusalTelling? telling = null
    )
    {
        (_expected, _allowed, _seen, _prints) = ([.. expected], [.. allowed], [.. seen], prints);
        (_refusals, _telling) = (telling is null ? null : [], telling);
        s_gameThread = Environment.CurrentManagedThreadId;
        Log.Written += Take;
        AppDomain.CurrentDomain.FirstChanceException += (_, thrown) => Throwing(thrown.Exception);
    }

    /// <summary>
    /// What was thrown on this thread in the handling of a reply, or in a frame of the game outside any, in the last
    /// <see cref="SecondsThrownKept"/>, with the stack that threw it and when.
    /// </summary>
    [ThreadStatic]
    static List<(Exception Exception, string Stack, float At)>? t_thrown;

    /// <summary>
    /// How long, in game seconds, a line that tells of an exception thrown in the handling of a reply, or in a frame,
    /// shows it for what it is: a part of the game that catches it in one frame may tell of it in the next, or in
    /// another reply's handling.
    /// </summary>
    const float SecondsThrownKept = 1;

    /// <summary>
    /// The handling of a reply that this thread is in, or, as the game's thread plays a frame outside any, the frame;
    /// null elsewhere: the server, on its threads and as it starts, and the sockets catch what they expect, such as a
    /// damaged file or a peer gone, and say so.
    /// </summary>
    static object? Handling() =>
        Log.Source ?? (s_playsFrame && Environment.CurrentManagedThreadId == s_gameThread ? Clock.Frame : null);

    /// <summary>
    /// Keeps what is thrown in the handling of a reply, or in a frame of the game outside any, with the stack that threw
    /// it, so that a line of a handling or frame that tells of it, its message or its stack, then or a little later,
    /// shows as the exception that it is: a part of the game that catches an exception and logs it, as a warning or
    /// otherwise, goes on, but the journey fails.
    /// </summary>
    static void Throwing(Exception exception)
    {
        if (Handling() is null)
            return;
        var thrown = Kept();
        if (thrown.Exists(kept => ReferenceEquals(kept.Exception, exception)))
            return;
        if (thrown.Count == KeptLines)
            thrown.RemoveAt(0);
        thrown.Add((exception, new System.Diagnostics.StackTrace(2, true).ToString(), Clock.RealTime));
    }

    /// <summary>What this thread has thrown in the last <see cref="SecondsThrownKept"/>.</summary>
    static List<(Exception Exception, string Stack, float At)> Kept()
    {
        var thrown = t_thrown ??= [];
        thrown.RemoveAll(kept => Clock.RealTime - kept.At > SecondsThrownKept || Clock.RealTime < kept.At);
        return thrown;
    }

    /// <summary>
    /// The exception thrown lately in a handling or frame, if this line, written in one, tells of it.
    /// </summary>
    static string? CaughtIn(LogLine line)
    {
        if (line.Exception is not null || Handling() is null)
            return null;
        foreach (var (exception, stack, _) in Kept())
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
    /// Lets each held refusal go whose reason's text shows now where it did not show as the refusal came, and fails on
    /// the first whose text has not come so in its time. The game's own thread calls it between frames.
    /// </summary>
    /// <param name="waits">Whether the game still awaits something, such as a popup's scene, that may bring the text.</param>
    public void Judge(Func<bool> waits)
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
            var (text, offer) = (_telling!.TextOf(refusal.Key), _telling.Offer(refusal.Key));
            var hasText = text.Trim() != "" && text != refusal.Key;
            var (toldBy, label) = (text, hasText ? refusal.NewlyShown(_telling.Showing(text)) : null);
            if (label is null && hasText && offer is not null)
                (toldBy, label) = (offer, refusal.NewlyShown(_telling.Showing(offer)));
            if (label is not null)
            {
                lock (_lock)
                {
                    _refusals.Remove(refusal);
                    // What tells of one refusal tells of no other that is still held.
                    foreach (var other in _refusals)
                        other.Spend(label);
                }
                Note($"(the refusal {refusal.Key} is told on screen: \"{toldBy}\")");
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
                                    + $" did not show on screen within {HeldRefusal.SecondsToShow:0} game seconds"
                                    + refusal.PassedOver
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
            _recent.Enqueue(Reason(line));
            if (_recent.Count > KeptLines)
                _recent.Dequeue();
        }
        if (_prints)
            Console.WriteLine(line);
    }

    /// <summary>How many lines of one text the end of the log keeps for a failure's report.</summary>
    const int KeptLinesOfOne = 6;

    /// <summary>
    /// What the end of the log keeps of a text: its lines up to a stack, which a failure's reason gives whole, and no
    /// more than <see cref="KeptLinesOfOne"/>, each after the first set in under the first's text. A warning that
    /// fails a journey often gives its reason on a line of its own, such as the message of what it caught, and the
    /// first line alone said only what had failed.
    /// </summary>
    static string Reason(string line)
    {
        var lines = line.Split('\n').Select(part => part.TrimEnd('\r')).ToArray();
        var reason = lines
            .Skip(1)
            .TakeWhile(part => !part.TrimStart().StartsWith("at ", StringComparison.Ordinal))
            .Take(KeptLinesOfOne - 1)
            .Select(part => $"{Indent}{part}");
        return string.Join('\n', reason.Prepend(lines[0]));
    }

    /// <summary>What stands before a noted text on its first line: the game seconds and a space.</summary>
    static readonly string Indent = new(' ', 8);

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
                    $"An exception was caught in {(Log.Source is null ? "a frame of the game" : "the handling of a reply")} "
                        + $"and logged: {line.Text}\n{caught}"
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
    /// A refusal as it comes, with what a handler may write of it, the labels that already show its text or its offer
    /// and the scenes already asked for: those tell of something before it, such as the same refusal's popup still up
    /// or on its way, and not of it.
    /// </summary>
    HeldRefusal Hold(string key, object? source, string line)
    {
        var (text, offer) = (_telling!.TextOf(key), _telling.Offer(key));
        var shown = new HashSet<object>();
        Func<object, bool>? askedBefore = null;
        // The screen and its scenes are looked at only from the game's own thread, in the handling of the refused reply.
        if (Environment.CurrentManagedThreadId == s_gameThread)
        {
            foreach (var told in offer is null ? [text] : new[] { text, offer })
                if (told.Trim() != "")
                    shown.UnionWith(_telling.Showing(told));
            askedBefore = _telling.AskedBefore();
        }
        return new(key, source, Clock.RealTime, line, [key, text, key.FindDescription()], shown, askedBefore);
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
            _refusals.Add(Hold(key, source, line.Text));
        else if (_refusals.FindLast(refusal => refusal.Owns(source, line.Text)) is { } refusal)
            refusal.Lines.Add(line.Text);
        else
            return false;
        return true;
    }
}

/// <summary>How the game tells a refusal on screen.</summary>
/// <param name="TextOf">The text of a reason, or the reason itself when it has none.</param>
/// <param name="OfferOf">
/// The question of what the game offers in place of the reason's text, such as more slots for a full inventory; null
/// when it offers nothing.
/// </param>
/// <param name="Showing">The labels that show an uncovered text that holds the text, now.</param>
/// <param name="AskedBefore">
/// Says, as a refusal comes, which labels will belong to a scene that has been asked for by then: whatever it shows
/// was asked for before the refusal came.
/// </param>
sealed record RefusalTelling(
    Func<string, string> TextOf,
    Func<string, string?> OfferOf,
    Func<string, IReadOnlySet<object>> Showing,
    Func<Func<object, bool>> AskedBefore
)
{
    /// <summary>The question of the offer, when there is one to show.</summary>
    public string? Offer(string key) => OfferOf(key) is { } question && question.Trim() != "" ? question : null;
}
