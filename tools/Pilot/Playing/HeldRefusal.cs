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
/// <param name="askedBefore">
/// Whether a label is in a scene that had been asked for, and had not entered, as the refusal came, such as a popup
/// that an earlier refusal asked for or one asked for in the frame that the request was sent: it tells of something
/// before the refusal, though it comes on screen after it.
/// </param>
sealed partial class HeldRefusal(
    string key,
    object? source,
    float since,
    string line,
    IReadOnlyCollection<string>? words = null,
    IReadOnlySet<object>? shownBefore = null,
    Func<object, bool>? askedBefore = null
)
{
    readonly IReadOnlyCollection<string> _words = words ?? [key];

    /// <summary>The labels that told another refusal: one popup for two refusals tells of one of them.</summary>
    readonly HashSet<object> _spent = [];

    /// <summary>Why the last label that showed the text did not tell of it; null while none has.</summary>
    string? _passedOver;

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

    /// <summary>
    /// A label that shows the text now and tells of this refusal, or null: one that neither showed it as the refusal
    /// came, nor told another refusal, nor belongs to a scene that had been asked for before the refusal came.
    /// </summary>
    public object? NewlyShown(IReadOnlySet<object> showing)
    {
        foreach (var label in showing)
            if (shownBefore?.Contains(label) == true)
                _passedOver = ShownAsItCame;
            else if (_spent.Contains(label))
                _passedOver = ", but only where it told an earlier refusal, as one popup for two.";
            else if (askedBefore?.Invoke(label) == true)
                _passedOver = ", but only in a scene that had been asked for before the refusal came.";
            else
                return label;
        return null;
    }

    /// <summary>Takes a label that has told another refusal for one that cannot tell of this one.</summary>
    public void Spend(object label) => _spent.Add(label);

    const string ShownAsItCame = ", but where it showed already as the refusal came, as an earlier one's popup.";

    /// <summary>How its failure's line ends: why what showed the text did not tell of it, or a full stop.</summary>
    public string PassedOver => _passedOver ?? (shownBefore is { Count: > 0 } ? ShownAsItCame : ".");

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
