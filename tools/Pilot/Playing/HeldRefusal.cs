using System.Text.RegularExpressions;

namespace Quillane.Pilot;

/// <summary>
/// A request that the server refused for one of its reasons, as the game logs it, with the lines that its reply's
/// handler logs after it. It is held until the reason's own text shows on screen.
/// </summary>
/// <param name="source">
/// What the refusal line was written in the handling of (<see cref="Log.Source"/>): the request whose end is being
/// handled, so that the lines of its handler have it too, and no other line has.
/// </param>
/// <param name="words">What a handler's line may write of this reply: its reason, or the reason's texts.</param>
/// <param name="shownBefore">
/// The labels that showed the reason's text, or its offer, as the refusal came: they tell of something before it.
/// </param>
sealed partial class HeldRefusal(
    string key,
    object? source,
    float since,
    string line,
    IReadOnlyCollection<string>? words = null,
    IReadOnlySet<object>? shownBefore = null
)
{
    readonly IReadOnlyCollection<string> _words = words ?? [key];

    /// <summary>Game seconds in which the text must come, a popup's loading aside.</summary>
    public const float SecondsToShow = 5;

    /// <summary>
    /// The server's reasons that tell of a fault of the game rather than of the player: a request that it could not
    /// make sense of.
    /// </summary>
    static readonly string[] s_faults = ["server_error_bad_request"];

    public string Key => key;
    public float Since => since;
    public List<string> Lines { get; } = [line];

    /// <summary>
    /// Whether a line is one of those that the refused reply's handler logs for the refusal: written in the handling of
    /// the same request, and one of the lines that a handler logs beside a refusal's text (<see cref="RefusalLines"/>),
    /// whose part of the reply, if it has one, is this refusal's reason or its text.
    /// </summary>
    public bool Owns(object? lineSource, string line) =>
        source is not null && ReferenceEquals(source, lineSource) && RefusalLines.Names(line, _words);

    /// <summary>Whether a label shows the text now that did not show it as the refusal came.</summary>
    public bool IsNewlyShown(IReadOnlySet<object> showing) =>
        showing.Any(label => shownBefore is null || !shownBefore.Contains(label));

    /// <summary>Whether the text, or the offer, was on screen already as the refusal came.</summary>
    public bool WasShownBefore => shownBefore is { Count: > 0 };

    /// <summary>
    /// The reason of a refusal line, "... [BadRequest / server_error_...]": the status of the server's refusals and one
    /// of its own reasons. Null for any other line: a status of a fault, a transport's failure, a reply that cannot be
    /// read, a reason that tells of a fault of the game.
    /// </summary>
    public static string? KeyOf(string line) =>
        Line().Match(line) is { Success: true } match && !s_faults.Contains(match.Groups["key"].Value)
            ? match.Groups["key"].Value
            : null;

    [GeneratedRegex(@"\[BadRequest / (?<key>server_error_[a-z0-9_]+)\]$")]
    private static partial Regex Line();
}
