using System.Diagnostics;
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
sealed partial class HeldRefusal(string key, object? source, float since, string line)
{
    /// <summary>Game seconds in which the text must come, a popup's loading aside.</summary>
    public const float SecondsToShow = 5;

    /// <summary>
    /// The server's reasons that tell of a fault of the game rather than of the player: a request that it could not
    /// make sense of.
    /// </summary>
    static readonly string[] s_faults = ["server_error_bad_request"];

    /// <summary>The namespace of the game's loading of assets from its bundles.</summary>
    static readonly string? s_assetLoading = typeof(AssetBundles.AssetLoader).Namespace;

    public string Key => key;
    public float Since => since;
    public List<string> Lines { get; } = [line];

    /// <summary>
    /// Whether a line is one of those that the refused reply's handler logs: written in the handling of the same
    /// request, and not the failure line of a request.
    /// </summary>
    public bool Owns(object? lineSource, string line) =>
        source is not null && ReferenceEquals(source, lineSource) && !IsRequestLine(line);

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
    /// as a line of another request's refusal.
    /// </summary>
    public static bool IsRequestLine(string line) => RequestLine().IsMatch(line);

    /// <summary>
    /// Whether the line that is being written now comes from what a handler uses rather than from the handler: the
    /// engine, the game's loading of assets or its showing of a picture by its path, which tell of a fault under the
    /// handler, such as a missing asset. The
    /// writer is the first method of the stack that is neither Pilot's, the runtime's nor one of the logs.
    /// </summary>
    public static bool IsWrittenUnderTheHandler()
    {
        foreach (var frame in new StackTrace(false).GetFrames())
        {
            var type = frame.GetMethod()?.DeclaringType;
            if (
                type is null
                || type.Assembly == typeof(HeldRefusal).Assembly
                || type.Assembly == typeof(object).Assembly
                || type == typeof(Log)
                || type == typeof(Client.Core.Debug)
            )
                continue;
            return type.Assembly == typeof(Log).Assembly
                || type.Namespace == s_assetLoading
                || type == typeof(Client.Core.EngineExtensions);
        }
        return false;
    }

    [GeneratedRegex(@"\[BadRequest / (?<key>server_error_[a-z0-9_]+)\]$")]
    private static partial Regex Line();

    [GeneratedRegex(@"\[\w+ / [^\]\n]*\]$")]
    private static partial Regex RequestLine();
}
