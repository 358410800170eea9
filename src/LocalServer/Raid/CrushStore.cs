using System.Text.Json;
using System.Text.Json.Serialization;
using Quillane.LocalServer.Missions;
using Quillane.LocalServer.Routing;
using Quillane.LocalServer.Storage;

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
/// The shared bosses, which the routes and the raid room both change, kept in the accounts' database. A request that
/// changes them holds them from its first change until its own changes are staged, after all the accounts that it
/// holds: what it changed of them is stored in the commit of the accounts that it changed (<see cref="Stage"/>), so
/// that a boss and the account that found, fought or was rewarded by it are stored together or not at all, and a
/// request that fails takes its changes of the bosses back with it (<see cref="Revert"/>).
/// </summary>
/// <remarks>
/// A <c>raids.json</c> beside the accounts, where the bosses were kept before, is read into the database once and
/// moved aside; one that cannot be read is moved aside with the reason told, and the raid starts with fresh bosses.
/// </remarks>
sealed class CrushStore
{
    /// <summary>Far from the uids of any account's own things, so that a countdown key never names two bosses.</summary>
    public const ulong FirstUid = 7_000_000_000;

    const string FormerFile = "raids.json";

    readonly AccountStore accounts;
    CrushState state;

    /// <summary>The bosses as last handed to the log, to which failed work returns.</summary>
    string stored;

    bool changed;

    /// <summary>The commit of the bosses' last change; a request that reads them waits for it too.</summary>
    Task committed = Task.CompletedTask;

    /// <summary>The bosses as last handed to the log, a copy that nothing changes, for the requests that only look.</summary>
    Published published;

    sealed record Published(CrushState State, Task Committed);

    /// <param name="folder">Where the accounts are kept, which may hold the bosses of an older server; null when in memory.</param>
    public CrushStore(AccountStore accounts, string? folder, Action<string> reportFault)
    {
        this.accounts = accounts;
        if (accounts.SharedRaid() is { } kept)
        {
            state = Parse(kept, out var problem) ?? new();
            if (problem is not null)
                reportFault(
                    $"The shared raid bosses in the saved games cannot be read ({problem}); the raid starts with fresh bosses."
                );
        }
        else
            state = folder is null ? new() : Former(Path.Combine(folder, FormerFile), reportFault);
        stored = Text(state);
        published = new(Parse(stored, out _) ?? new(), committed);
        // After a failed commit the bosses, too, are what the log holds.
        accounts.Recovered += () =>
        {
            state = accounts.SharedRaid() is { } text ? Parse(text, out _) ?? new() : new();
            (stored, changed, committed) = (Text(state), false, Task.CompletedTask);
            published = new(Parse(stored, out _) ?? new(), committed);
        };
    }

    /// <summary>Held by the request that works on the bosses, from its first look at them until its changes are staged.</summary>
    public SemaphoreSlim Gate { get; } = new(1, 1);

    /// <summary>
    /// What the simulated finders' bosses are drawn from, rolled only with <see cref="Gate"/> held: not the dice of the
    /// player who happens to look first, whose own rolls would then depend on the order in which players come.
    /// </summary>
    public required Random Dice { get; init; }

    /// <summary>
    /// Runs work on the bosses while nobody else may touch them; what it changes is stored with the request that it is
    /// part of, and taken back if that request fails.
    /// </summary>
    public T Change<T>(Func<CrushState, T> work)
    {
        if (Visit.Current is { } visit)
        {
            visit.Share(this);
            changed = true;
            return work(state);
        }
        // Outside a request, as a test may look: a piece of work of its own, stored before it returns.
        Gate.Wait();
        T result;
        Task done;
        try
        {
            changed = true;
            result = work(state);
            var staged = new Staged();
            Stage(staged);
            done = accounts.Commit(staged);
        }
        catch
        {
            Revert();
            throw;
        }
        finally
        {
            Gate.Release();
        }
        done.GetAwaiter().GetResult();
        return result;
    }

    /// <summary>
    /// Looks at the bosses without taking them, so that requests which only look do not take turns: they see the
    /// bosses as last handed to the log, and their answers wait for that commit. Only when <paramref name="settled"/>
    /// finds that nothing is due to change; otherwise, and inside a request that holds the bosses, the caller changes
    /// them as usual.
    /// </summary>
    /// <param name="look">Reads the bosses, and changes nothing of them.</param>
    public bool TryLook<T>(Func<CrushState, bool> settled, Func<CrushState, T> look, out T seen)
    {
        var current = Volatile.Read(ref published);
        if (Visit.Current is { } visit && !visit.Holds(this) && settled(current.State))
        {
            visit.WaitFor(current.Committed);
            seen = look(current.State);
            return true;
        }
        seen = default!;
        return false;
    }

    public void Change(Action<CrushState> work) =>
        Change(current =>
        {
            work(current);
            return 0;
        });

    /// <summary>Hands what the request changed of the bosses to the log with its other changes, if anything.</summary>
    public void Stage(Staged staged)
    {
        if (changed)
        {
            var text = Text(state);
            if (text != stored)
            {
                AccountStore.KeepSharedRaid(staged, text);
                stored = text;
                committed = staged.Done.Task;
                Volatile.Write(ref published, new(Parse(text, out _) ?? new(), committed));
            }
            changed = false;
        }
        staged.Waits.Add(committed);
    }

    /// <summary>The request failed: the bosses return to what was last handed to the log.</summary>
    public void Revert()
    {
        if (changed)
            state = Parse(stored, out _) ?? new();
        changed = false;
    }

    static string Text(CrushState state) => JsonSerializer.Serialize(state, CrushJson.Default.CrushState);

    /// <summary>The bosses that the text holds, or null with the reason when it holds none that can be used.</summary>
    static CrushState? Parse(string text, out string? problem)
    {
        CrushState? read;
        try
        {
            read = JsonSerializer.Deserialize(text, CrushJson.Default.CrushState);
        }
        catch (Exception unreadable) when (unreadable is JsonException or NotSupportedException)
        {
            problem = unreadable.Message;
            return null;
        }
        problem =
            read is null ? "it holds no bosses"
            : read.Bosses is null ? "its list of bosses is missing"
            : read.Bosses.Any(boss => boss is null) ? "a boss is missing"
            : read.Bosses.Any(boss => boss.Fighters is null || boss.FinderName is null) ? "a boss is incomplete"
            : read.Bosses.Any(boss => boss.Fighters.Any(fighter => fighter is null || fighter.Name is null))
                ? "a boss's fighter is missing"
            : read.Bosses.GroupBy(boss => boss.Uid).Any(same => same.Count() > 1) ? "two bosses share one uid"
            : null;
        if (problem is not null || read?.Bosses is null)
            return null;
        // The next boss takes numbers that none of these has.
        read.LastUid = read.Bosses.Select(boss => boss.Uid).Append(read.LastUid).Max();
        read.LastChannel = read.Bosses.Select(boss => boss.Channel).Append(read.LastChannel).Max();
        return read;
    }

    /// <summary>
    /// Reads the bosses of the file where an older server kept them into the database, and moves the file aside; a
    /// file that cannot be read is moved aside too, and the raid starts without its bosses.
    /// </summary>
    CrushState Former(string file, Action<string> reportFault)
    {
        if (!File.Exists(file))
            return new();
        CrushState? read;
        string? problem;
        try
        {
            read = Parse(File.ReadAllText(file), out problem);
        }
        catch (Exception failed) when (failed is IOException or UnauthorizedAccessException)
        {
            (read, problem) = (null, failed.Message);
        }
        if (read is not null)
            accounts.KeepSharedRaid(Text(read));
        var aside = Aside(file, read is null ? "damaged" : "moved");
        try
        {
            File.Move(file, aside);
        }
        catch (Exception failed) when (failed is IOException or UnauthorizedAccessException)
        {
            aside = null;
            reportFault($"The file of the shared raid bosses {file} could not be moved aside: {failed.Message}");
        }
        if (read is null)
            reportFault(
                $"The shared raid bosses in {file} cannot be read ({problem}); the raid starts with fresh bosses."
                    + (aside is null ? "" : $" The file has been set aside as {aside}.")
            );
        return read ?? new();
    }

    /// <summary>A name beside the file that no file has yet.</summary>
    static string Aside(string file, string why)
    {
        var aside = $"{file}.{why}";
        for (var count = 2; File.Exists(aside); count++)
            aside = $"{file}.{why}-{count}";
        return aside;
    }
}
