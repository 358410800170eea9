using System.Globalization;

namespace Quillane.LoadTest;

/// <summary>What a run is asked to do.</summary>
/// <param name="Seed">The local server's seed, which makes its rolls repeatable; none rolls afresh.</param>
/// <param name="Traces">The folder for one trace a dummy, or none.</param>
/// <param name="Server">Another server to load instead of the local one, or none.</param>
/// <param name="Serve">
/// The port on which to start the local server with one played account for an outside load generator, instead of a
/// run; 0 for none.
/// </param>
/// <param name="RaidLogins">
/// How many raid room logins to send at once to <paramref name="Server"/>, instead of a run; 0 for none.
/// </param>
/// <param name="RaidPlayers">How many guests send those logins.</param>
public sealed record LoadOptions(
    int Dummies,
    int Steps,
    int? Seed,
    string? Traces,
    string? Server,
    int Serve = 0,
    int RaidLogins = 0,
    int RaidPlayers = 1
)
{
    /// <summary>Null when a value is missing or not a positive number, or the server is no web address.</summary>
    public static LoadOptions? Parse(string[] args)
    {
        Dictionary<string, string> values = [];
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            if (!args[i].StartsWith("--", StringComparison.Ordinal))
                return null;
            values[args[i][2..]] = args[i + 1];
        }
        if (
            args.Length % 2 != 0
            || values
                .Keys.Except(["dummies", "steps", "seed", "traces", "server", "serve", "raid-logins", "raid-players"])
                .Any()
        )
            return null;
        if (values.TryGetValue("server", out var address) && !IsWebAddress(address))
            return null;
        if (values.ContainsKey("serve"))
            return values.Count == 1 && Count(values, "serve") is { } port and <= ushort.MaxValue
                ? new(1, 1, null, null, null, port)
                : null;
        if (values.ContainsKey("raid-logins"))
        {
            var players = values.ContainsKey("raid-players") ? Count(values, "raid-players") : 1;
            return
                values.Count == (values.ContainsKey("raid-players") ? 3 : 2)
                && Count(values, "raid-logins") is { } logins
                && players is { } guests
                && values.TryGetValue("server", out var url)
                ? new(1, 1, null, null, url, RaidLogins: logins, RaidPlayers: guests)
                : null;
        }
        if (Count(values, "dummies") is not { } dummies || Count(values, "steps") is not { } steps)
            return null;
        int? seed = null;
        if (values.TryGetValue("seed", out var text))
        {
            if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed))
                return null;
            seed = parsed;
        }
        return new(dummies, steps, seed, values.GetValueOrDefault("traces"), values.GetValueOrDefault("server"));
    }

    static bool IsWebAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";

    static int? Count(Dictionary<string, string> values, string name) =>
        values.TryGetValue(name, out var text)
        && int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var count)
        && count > 0
            ? count
            : null;
}
