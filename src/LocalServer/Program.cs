using System.CommandLine;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Runtime.InteropServices;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;
using Quillane.LocalServer.Hosting;

namespace Quillane.LocalServer;

/// <summary>Runs the server alone, until it is interrupted.</summary>
static partial class Program
{
    static int Main(string[] args)
    {
        Option<string> content = new("--content")
        {
            Description = "The built content, from the folder that the server starts in (the repository's root).",
            HelpName = "DIR",
            DefaultValueFactory = _ => "artifacts/content",
        };
        Option<string> data = new("--data")
        {
            Description = "Where accounts are kept, from the folder that the server starts in.",
            HelpName = "DIR",
            DefaultValueFactory = _ => "artifacts/server",
        };
        Option<ushort> port = new("--port")
        {
            Description = "The HTTP port; a free one when left out.",
            HelpName = "PORT",
        };
        Option<int?> seed = new("--seed") { Description = "Makes every roll repeatable.", HelpName = "N" };
        Option<bool> cheats = new("--cheats")
        {
            Description = "Answers the cheat routes and signs anybody in by user id.",
        };
        Option<bool> unpaced = new("--unpaced-sign-ups")
        {
            Description = "Makes every new account that is asked for at once, as a load test's guests need.",
        };
        Option<string?> limitsFile = new("--limits")
        {
            Description =
                "A settings file of the server's limits, in JSON, named as --show-limits prints them: "
                + "those it leaves out keep their defaults.",
            HelpName = "FILE",
        };
        Option<string[]> limitSettings = new("--limit")
        {
            Description =
                "One limit, or a group of them in braces, as NAME=VALUE, after those of the file, changing only what "
                + "it names: Chat.LinksPerPlayer=3, Http.HeadersPatience=00:00:20, Chat.Lines.AtOnce=8, "
                + "Chat={\"Lines\":{\"AtOnce\":8}}, Accounts.SignUps=null.",
            HelpName = "NAME=VALUE",
            AllowMultipleArgumentsPerToken = true,
        };
        Option<bool> showLimits = new("--show-limits")
        {
            Description = "Prints the limits that the server would take, in the form of the settings file, and ends.",
        };
        Option<string[]> testers = new("--qa-users")
        {
            Description = "The user ids, in decimal, that the server information lists as testers of the QA panel.",
            HelpName = "ID",
            AllowMultipleArgumentsPerToken = true,
        };
        Option<bool> tellConnections = new("--tell-connections")
        {
            Description =
                "Prints what the budget of connections holds, and how long the collector has stopped the server in all "
                + "(Paused, in microseconds), every tenth of a second, for a test that floods the server.",
        };
        RootCommand command = new("The local game, content and chat server of Vantorel.")
        {
            content,
            data,
            port,
            seed,
            cheats,
            unpaced,
            limitsFile,
            limitSettings,
            showLimits,
            testers,
            tellConnections,
        };
        command.SetAction(given =>
        {
            ServerLimits limits;
            try
            {
                limits = ReadLimits(given.GetValue(limitsFile), given.GetValue(limitSettings) ?? []);
            }
            catch (Exception wrong)
                when (wrong is IOException or UnauthorizedAccessException or JsonException or ArgumentException)
            {
                Console.Error.WriteLine($"The limits cannot be read: {wrong.Message}");
                return 1;
            }
            if (given.GetValue(unpaced))
                limits = limits.WithUnpacedSignUps();
            if (given.GetValue(showLimits))
            {
                Console.WriteLine(JsonSerializer.Serialize(limits, Written));
                return 0;
            }
            return Serve(
                new()
                {
                    // Whole paths, so that a message names the folder that it means wherever the server started.
                    ContentFolder = Path.GetFullPath(given.GetRequiredValue(content)),
                    DataFolder = Path.GetFullPath(given.GetRequiredValue(data)),
                    Port = given.GetValue(port),
                    Seed = given.GetValue(seed),
                    Cheats = given.GetValue(cheats),
                    Limits = limits,
                    TesterIds = given.GetValue(testers) ?? [],
                },
                given.GetValue(tellConnections)
            );
        });
        return command.Parse(args).Invoke();
    }

    /// <summary>
    /// The settings file's form. A limit that the file or a setting names within a group given whole
    /// (<c>Chat={"Lines":...}</c>) is no more left unseen than one named alone, and a pace names both its figures.
    /// </summary>
    static readonly JsonSerializerOptions Written = new()
    {
        WriteIndented = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectRequiredConstructorParameters = true,
    };

    /// <summary>A value as the developer typed it, its letters beyond ASCII among them, rather than as escapes.</summary>
    static readonly JsonSerializerOptions AsTyped = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>
    /// The defaults, with the file's limits over them and then each setting's: a name that is no limit is refused,
    /// so that a misspelt one does not leave its limit as it was unseen, and so are limits that no server runs by
    /// (<see cref="ServerLimits.Faults"/>).
    /// </summary>
    internal static ServerLimits ReadLimits(string? file, IEnumerable<string> settings)
    {
        var limits = JsonSerializer.SerializeToNode(ServerLimits.Default, Written)!.AsObject();
        if (file is not null)
            Merge(
                limits,
                Parsed(file) as JsonObject ?? throw new ArgumentException($"{file} holds no object of limits."),
                ""
            );
        foreach (var setting in settings)
        {
            var (name, value) = setting.IndexOf('=') is var at and > 0
                ? (setting[..at], setting[(at + 1)..])
                : throw new ArgumentException($"\"{setting}\" is not NAME=VALUE.");
            var path = name.Split('.');
            var group = limits;
            for (var step = 0; step < path.Length - 1; step++)
                group =
                    group[path[step]] as JsonObject
                    ?? throw new ArgumentException(
                        group.ContainsKey(path[step]) && group[path[step]] is null
                            ? $"{string.Join('.', path[..(step + 1)])} is null here, so {name} cannot be set alone: "
                                + "give the whole of it, as a JSON object."
                            : $"There is no limit named {name}."
                    );
            if (!group.ContainsKey(path[^1]))
                throw new ArgumentException($"There is no limit named {name}.");
            // A group or a pace given whole changes what it names and keeps the rest as the file left it.
            var given = Value(value, name, setting);
            if (group[path[^1]] is JsonObject inner && given is JsonObject members)
                Merge(inner, members, $"{name}.");
            else
                group[path[^1]] = given;
        }
        var beyond = BeyondTheirKinds(limits, typeof(ServerLimits), "");
        ServerLimits read;
        try
        {
            read =
                limits.Deserialize<ServerLimits>(Written) ?? throw new ArgumentException("The limits cannot be null.");
        }
        catch (JsonException wrong) when (WrongKind(limits, wrong) is { } said)
        {
            throw new ArgumentException(said, wrong);
        }
        var faults = read.Faults();
        if (beyond is [_, ..])
            faults = TrueBounds(beyond, faults);
        return faults is [_, ..] ? throw new ArgumentException(string.Join(" ", faults)) : read;
    }

    /// <summary>
    /// A count or a time given beyond what its kind holds, as it was given and as the kind's bound that it stands at for
    /// the checks.
    /// </summary>
    readonly record struct Beyond(string Name, string Said, string Put);

    /// <summary>
    /// The counts and times given beyond what their kinds hold, each put at the kind's bound that it passes, so that the
    /// checks of <see cref="ServerLimits.Faults"/> say what the limit truly takes rather than what its kind does: a
    /// count far below its kind is no more a count of none than one just below the least that works, and a time of
    /// more days than a time holds is no less a time.
    /// </summary>
    static List<Beyond> BeyondTheirKinds(JsonObject group, Type kind, string at)
    {
        List<Beyond> found = [];
        foreach (var (key, value) in group.ToList())
        {
            if (kind.GetProperty(key) is not { } limit)
                continue;
            var type = Nullable.GetUnderlyingType(limit.PropertyType) ?? limit.PropertyType;
            if (value is JsonObject inner)
                found.AddRange(BeyondTheirKinds(inner, type, $"{at}{key}."));
            else if (value is not JsonValue figure)
                continue;
            else if (
                figure.GetValueKind() is JsonValueKind.Number
                && (type == typeof(int) || type == typeof(long))
                && BigInteger.TryParse(figure.ToJsonString(), out var whole)
            )
            {
                var (least, most) = type == typeof(int) ? (int.MinValue, int.MaxValue) : (long.MinValue, long.MaxValue);
                if (whole >= least && whole <= most)
                    continue;
                var put = whole < least ? least : most;
                group[key] = type == typeof(int) ? JsonValue.Create((int)put) : JsonValue.Create(put);
                found.Add(new($"{at}{key}", figure.ToJsonString(), put.ToString(CultureInfo.InvariantCulture)));
            }
            else if (
                type == typeof(TimeSpan)
                && figure.TryGetValue(out string? time)
                && TimeOfManyDays().IsMatch(time)
                && !TimeSpan.TryParseExact(time, "c", CultureInfo.InvariantCulture, out _)
            )
            {
                var put = time.StartsWith('-') ? TimeSpan.MinValue : TimeSpan.MaxValue;
                group[key] = put.ToString("c");
                found.Add(new($"{at}{key}", time, put.ToString("c")));
            }
        }
        return found;
    }

    /// <summary>
    /// A time in the settings' form, as days and hours, minutes and seconds that each stay within theirs, in the digits
    /// that a time is read in: a full-width one is no time at all, however many days it names.
    /// </summary>
    [GeneratedRegex(@"^-?[0-9]+\.(?:[01]?[0-9]|2[0-3]):[0-5][0-9]:[0-5][0-9](?:\.[0-9]{1,7})?$")]
    private static partial Regex TimeOfManyDays();

    /// <summary>
    /// What the limits given beyond their kinds are refused with: the checks' own words for each, with the figure
    /// given, and where no check bounds one on that side, the most or least that its kind holds; beside them the
    /// checks of the other limits, but for those that a stand-in at its kind's bound set the bound of.
    /// </summary>
    static List<string> TrueBounds(List<Beyond> beyond, IReadOnlyList<string> faults)
    {
        List<string> said = [];
        foreach (var limit in beyond)
        {
            var stand = $"{limit.Name} is {limit.Put},";
            var own = faults
                .Where(fault => fault.StartsWith(stand, StringComparison.Ordinal))
                .Select(fault => $"{limit.Name} is {limit.Said},{fault[stand.Length..]}")
                .ToList();
            var side = limit.Put.StartsWith('-') ? "at least" : "at most";
            said.AddRange(own is [_, ..] ? own : [$"{limit.Name} is {limit.Said}, and must be {side} {limit.Put}."]);
        }
        said.AddRange(
            faults.Where(fault =>
                !beyond.Any(limit =>
                    fault.StartsWith($"{limit.Name} is {limit.Put},", StringComparison.Ordinal)
                    || fault.Contains($"{limit.Put} ({limit.Name})", StringComparison.Ordinal)
                )
            )
        );
        return said;
    }

    /// <summary>
    /// A limit given a value of another kind, such as a word for a count or a figure for a pace, named with what it
    /// takes; the reader's own message would give a line of the limits put
    /// together, which is no file that the developer wrote, and the name of a type of the code.
    /// </summary>
    static string? WrongKind(JsonObject limits, JsonException wrong)
    {
        if (wrong.Path is not ['$', '.', .. var name])
            return null;
        JsonNode? given = limits;
        var kind = typeof(ServerLimits);
        var mayBeNull = false;
        var steps = name.Split('.');
        for (var step = 0; step < steps.Length; step++)
        {
            given = given?[steps[step]];
            if (kind.GetProperty(steps[step]) is not { } limit)
                return $"There is no limit named {string.Join('.', steps[..(step + 1)])}.";
            mayBeNull = new NullabilityInfoContext().Create(limit).WriteState is NullabilityState.Nullable;
            kind = Nullable.GetUnderlyingType(limit.PropertyType) ?? limit.PropertyType;
        }
        var said = given?.ToJsonString(AsTyped) ?? "null";
        var takes =
            kind == typeof(int) || kind == typeof(long) ? "a whole number"
            : kind == typeof(double) ? "a number"
            : kind == typeof(bool) ? "true or false"
            : kind == typeof(TimeSpan) ? "a time, as 00:00:20 is twenty seconds"
            : kind == typeof(Pace)
                ? """a pace, as {"AtOnce": 5, "Every": "00:00:01"} is five at once and one more each second"""
                    + (mayBeNull ? ", or null for none" : "")
            : "its limits in braces, as --show-limits prints them";
        if (given is JsonObject members)
        {
            if (
                members.Select(member => member.Key).FirstOrDefault(key => kind.GetProperty(key) is null) is { } unknown
            )
                return $"There is no limit named {name}.{unknown}.";
            // A pace given whole names both its figures; the reader names no path for one left out.
            var lacking = kind.GetConstructors()
                .SelectMany(made => made.GetParameters())
                .Select(figure => figure.Name!)
                .Where(figure => !members.ContainsKey(figure))
                .ToList();
            if (lacking is [_, ..])
                return $"{name} names no {string.Join(" or ", lacking)}: it takes {takes}.";
        }
        return $"{name} cannot be {said}: it takes {takes}.";
    }

    /// <summary>
    /// The settings file read, or refused with where it stops being JSON, counted from 1 as an editor counts: the
    /// reader's own message counts its lines from 0.
    /// </summary>
    static JsonNode? Parsed(string file)
    {
        var text = File.ReadAllText(file);
        try
        {
            using (var document = JsonDocument.Parse(text))
                NamedOnce(document.RootElement, "", file);
            return JsonNode.Parse(text);
        }
        catch (JsonException wrong) when (wrong.LineNumber is { } line)
        {
            var said = wrong.Message.IndexOf(" LineNumber:", StringComparison.Ordinal) is var at and >= 0
                ? wrong.Message[..at]
                : wrong.Message;
            throw new ArgumentException(
                $"{file} is no JSON at line {line + 1}, byte {wrong.BytePositionInLine + 1}: {said}",
                wrong
            );
        }
    }

    /// <summary>A setting's value: JSON where it reads as JSON, such as a number, and otherwise a text, such as a time.</summary>
    static JsonNode? Value(string value, string name, string setting)
    {
        try
        {
            using (var document = JsonDocument.Parse(value))
                NamedOnce(document.RootElement, $"{name}.", $"\"{setting}\"");
            return JsonNode.Parse(value);
        }
        catch (JsonException)
        {
            return JsonValue.Create(value);
        }
    }

    /// <summary>
    /// Refuses a limit that one group names twice, with its name: the reader keeps the last of them unseen, and a group
    /// put together of them fails with a message of the code's.
    /// </summary>
    static void NamedOnce(JsonElement group, string at, string where)
    {
        if (group.ValueKind is not JsonValueKind.Object)
            return;
        HashSet<string> named = [];
        foreach (var limit in group.EnumerateObject())
        {
            if (!named.Add(limit.Name))
                throw new ArgumentException($"{where} names {at}{limit.Name} twice.");
            NamedOnce(limit.Value, $"{at}{limit.Name}.", where);
        }
    }

    static void Merge(JsonObject into, JsonObject given, string at)
    {
        foreach (var (key, value) in given.ToList())
        {
            if (!into.ContainsKey(key))
                throw new ArgumentException($"There is no limit named {at}{key}.");
            if (into[key] is JsonObject inner && value is JsonObject more)
                Merge(inner, more, $"{at}{key}.");
            else
            {
                given.Remove(key);
                into[key] = value;
            }
        }
    }

    static int Serve(ServerOptions options, bool tellConnections)
    {
        try
        {
            // A terminal's Ctrl-C and a service manager's or a script's SIGTERM stop the server alike: the saved games
            // are closed before it ends, rather than left for the next start to open again. The signals are taken until
            // the server has stopped, so that a second one while the saved games are being closed is the first again,
            // rather than the end of the process halfway; the stop is bounded by the patience of its requests.
            using var stopped = new ManualResetEventSlim();
            void Stop(PosixSignalContext signal)
            {
                signal.Cancel = true;
                stopped.Set();
            }
            using var interrupted = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
            using var terminated = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
            using (var server = GameServer.Start(options))
            {
                Console.WriteLine($"Listening on {server.Address}");
                using var telling = tellConnections
                    ? new Timer(
                        _ =>
                            Console.WriteLine(
                                $"Connections: {server.World.Connections.Count()} "
                                    + $"Paused={(long)GC.GetTotalPauseDuration().TotalMicroseconds}"
                            ),
                        null,
                        TimeSpan.Zero,
                        TimeSpan.FromMilliseconds(100)
                    )
                    : null;
                stopped.Wait();
                Console.WriteLine("Stopping: the saved games are being closed.");
            }
            Console.WriteLine("Stopped.");
            return 0;
        }
        catch (ServerStartException failure)
        {
            Console.Error.WriteLine(
                failure.PortTaken
                    ? $"{failure.Message} Give another --port, or leave it out for a free one."
                    : failure.Message
            );
            return 1;
        }
    }
}
