using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quillane.LocalServer.Raid;

/// <summary>Every shared boss of this server, and the numbers that the next one takes.</summary>
sealed class CrushState
{
    public ulong LastUid { get; set; } = CrushStore.FirstUid;
    public int LastChannel { get; set; }
    public List<CrushBoss> Bosses { get; set; } = [];
}

[JsonSourceGenerationOptions(UseStringEnumConverter = true, IgnoreReadOnlyProperties = true)]
[JsonSerializable(typeof(CrushState))]
sealed partial class CrushJson : JsonSerializerContext;

/// <summary>
/// The shared bosses, which the routes and the raid room both change: one lock around them, and a file beside the
/// accounts. A request's changes are written with the request (<see cref="Save"/>), before its answer; the raid room's
/// a moment after each change; all when the server stops.
/// </summary>
sealed class CrushStore : IDisposable
{
    /// <summary>Far from the uids of any account's own things, so that a countdown key never names two bosses.</summary>
    public const ulong FirstUid = 7_000_000_000;

    static readonly TimeSpan SaveDelay = TimeSpan.FromSeconds(1);

    readonly Lock gate = new();
    readonly Lock writing = new();
    readonly string? file;
    readonly Timer? saver;
    readonly Action<string> reportFault;
    readonly CrushState state;
    bool changed;

    /// <param name="folder">Null keeps the bosses in memory only.</param>
    public CrushStore(string? folder, Action<string> reportFault)
    {
        this.reportFault = reportFault;
        file = folder is null ? null : Path.Combine(folder, "raids.json");
        state = Read(file);
        if (file is not null)
            saver = new(_ => Save(), null, SaveDelay, SaveDelay);
    }

    /// <summary>Runs work on the bosses while nobody else may touch them; what it changes is saved soon after.</summary>
    public T Change<T>(Func<CrushState, T> work)
    {
        lock (gate)
        {
            changed = true;
            return work(state);
        }
    }

    public void Change(Action<CrushState> work) =>
        Change(current =>
        {
            work(current);
            return 0;
        });

    public void Dispose()
    {
        saver?.Dispose();
        Save();
    }

    static CrushState Read(string? file)
    {
        if (file is null || !File.Exists(file))
            return new();
        try
        {
            return JsonSerializer.Deserialize(File.ReadAllText(file), CrushJson.Default.CrushState) ?? new();
        }
        catch (JsonException unreadable)
        {
            throw new ServerStartException(
                $"The shared raid bosses in {file} cannot be read: {unreadable.Message} The file has been left as it was.",
                unreadable
            );
        }
    }

    /// <summary>Writes what has changed since the last write, if anything.</summary>
    public void Save()
    {
        if (file is null)
            return;
        lock (writing)
            Write(file);
    }

    void Write(string file)
    {
        string text;
        lock (gate)
        {
            if (!changed)
                return;
            changed = false;
            text = JsonSerializer.Serialize(state, CrushJson.Default.CrushState);
        }
        try
        {
            var temporary = file + ".new";
            File.WriteAllText(temporary, text);
            File.Move(temporary, file, overwrite: true);
        }
        catch (IOException failed)
        {
            lock (gate)
                changed = true;
            reportFault($"The shared raid bosses could not be saved: {failed.Message}");
        }
    }
}
