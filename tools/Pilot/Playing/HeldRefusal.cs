using System.Text.RegularExpressions;

namespace Quillane.Pilot;

/// <summary>
/// A request that the server refused for one of its reasons, as the game logs it, with the lines that the screen logs
/// beside it in the same frame. It is held until the reason's own text shows on screen.
/// </summary>
sealed partial class HeldRefusal(string key, long frame, float since, string line)
{
    /// <summary>Game seconds in which the text must come, a popup's loading aside.</summary>
    public const float SecondsToShow = 5;

    /// <summary>
    /// The server's reasons that tell of a fault of the game rather than of the player: a request that it could not
    /// make sense of.
    /// </summary>
    static readonly string[] s_faults = ["server_error_bad_request"];

    public string Key => key;
    public long Frame => frame;
    public float Since => since;
    public List<string> Lines { get; } = [line];

    /// <summary>
    /// The reason of a refusal line, "... [BadRequest / server_error_...]": the status of the server's refusals and one
    /// of its own reasons. Null for any other line: a status of a fault, a transport's failure, a reply that cannot be
    /// read, a reason that tells of a fault of the game.
    /// </summary>
    public static string? KeyOf(string line) =>
        Line().Match(line) is { Success: true } match && !s_faults.Contains(match.Groups["key"].Value)
            ? match.Groups["key"].Value
            : null;

    /// <summary>
    /// Whether the line is a request's own failure, "... [STATUS / TEXT]", which is held only as a refusal and never
    /// as a line of the screen beside another request's refusal.
    /// </summary>
    public static bool IsRequestLine(string line) => RequestLine().IsMatch(line);

    [GeneratedRegex(@"\[BadRequest / (?<key>server_error_[a-z0-9_]+)\]$")]
    private static partial Regex Line();

    [GeneratedRegex(@"\[\w+ / [^\]\n]*\]$")]
    private static partial Regex RequestLine();
}
