using System.Collections.Concurrent;
using System.Text.Json;
using Quillane.LocalServer.Accounts;

namespace Quillane.LocalServer.Storage;

// The accounts' records in memory: found, read, made, and let go of once their players are quiet.
sealed partial class AccountStore
{
    readonly ConcurrentDictionary<ulong, AccountRecord> records = [];

    /// <summary>About how many records are in memory.</summary>
    int kept;

    /// <summary>How many records may be in memory before those of the quietest players are let go.</summary>
    readonly int keeps;

    /// <summary>When the last sweep of the quiet accounts ended, as <see cref="clock"/> counts its timestamps.</summary>
    long sweptAt;

    /// <summary>1 while a sweep is under way.</summary>
    int sweeping;

    readonly TimeProvider clock;

    /// <summary>
    /// The account's record, read or not; every request reaches an account through it. One that the store lets go
    /// before its gate is taken says so then (<see cref="AccountRecord.IsRetired"/>).
    /// </summary>
    public AccountRecord RecordOf(ulong id)
    {
        while (true)
        {
            if (records.TryGetValue(id, out var record))
                return record;
            record = new(id) { LastUsed = clock.GetTimestamp() };
            if (records.TryAdd(id, record))
            {
                Added();
                return record;
            }
        }
    }

    /// <summary>
    /// Counts a record in, and once there are more than are kept, lets go on the pool's thread of those whose players
    /// have been quiet the longest.
    /// </summary>
    void Added()
    {
        if (
            Interlocked.Increment(ref kept) > keeps
            && clock.GetElapsedTime(Volatile.Read(ref sweptAt)) >= limits.SweepEvery
            && Interlocked.CompareExchange(ref sweeping, 1, 0) == 0
        )
            ThreadPool.UnsafeQueueUserWorkItem(_ => Sweep(), null);
    }

    /// <summary>
    /// Lets go of quiet accounts, the quietest first, until a quarter fewer than are kept are left: their saved games
    /// hold all that was answered, and a request that comes for one of them reads it again. An account that a request
    /// holds, whose last change is not committed yet or whose player was heard from lately stays.
    /// </summary>
    void Sweep()
    {
        try
        {
            var quiet = records
                .Values.Where(record => clock.GetElapsedTime(record.LastUsed) >= limits.QuietFor)
                .OrderBy(record => record.LastUsed)
                .ToList();
            foreach (var record in quiet)
                if (Volatile.Read(ref kept) <= keeps - keeps / 4)
                    break;
                else
                    LetGo(record);
        }
        finally
        {
            Volatile.Write(ref sweptAt, clock.GetTimestamp());
            Volatile.Write(ref sweeping, 0);
        }
    }

    void LetGo(AccountRecord record)
    {
        if (!record.Gate.Wait(0))
            return;
        try
        {
            if (
                failed
                || record.IsNew
                || record.IsStale
                || !record.Committed.IsCompletedSuccessfully
                || clock.GetElapsedTime(record.LastUsed) < limits.QuietFor
            )
                return;
            record.IsRetired = true;
            if (records.TryRemove(KeyValuePair.Create(record.Id, record)))
                Interlocked.Decrement(ref kept);
        }
        finally
        {
            record.Gate.Release();
        }
    }

    /// <summary>How many accounts' records are in memory now.</summary>
    public int InMemory => Volatile.Read(ref kept);

    /// <summary>Brings the record's account into memory, if it is not there yet. Called with the record's gate held.</summary>
    /// <exception cref="UnreadableAccountException">There is such an account, and its state cannot be read.</exception>
    public void Read(AccountRecord record)
    {
        record.LastUsed = clock.GetTimestamp();
        if (record.IsRead && !record.IsStale)
            return;
        record.IsStale = false;
        string? state,
            nameKey;
        List<(string, string)> parts = [];
        lock (reading)
        {
            (state, nameKey) = (null, null);
            Query(
                reader,
                "SELECT state, name_key FROM accounts WHERE id = $1",
                [record.Id],
                row => (state, nameKey) = (row.GetString(0), row.IsDBNull(1) ? null : NameKey(row.GetString(1)))
            );
            if (state == "")
                Query(
                    reader,
                    "SELECT name, value FROM account_parts WHERE account = $1",
                    [record.Id],
                    row => parts.Add((row.GetString(0), row.GetString(1)))
                );
        }
        (record.Account, record.IsRead, record.NameKey, record.IsDocument) = (null, true, nameKey, false);
        if (state is null)
            return;
        try
        {
            var account = state == "" ? AccountParts.Read(parts) : ReadDocument(state);
            AccountBounds.Check(account, record.Id, tables());
            // A document is written in parts by its first change, and no part of it is taken as stored before.
            (record.IsDocument, record.Stored) =
                state == "" ? (false, AccountParts.WriteAll(account)) : (true, new byte[AccountParts.Count][]);
            record.Account = account;
        }
        catch (Exception cause) when (cause is JsonException or NotSupportedException)
        {
            record.IsRead = false;
            throw new UnreadableAccountException(
                $"The saved game of account {record.Id} cannot be read: {cause.Message}",
                cause
            );
        }
    }

    /// <summary>The account that an older server kept as one document.</summary>
    static Account ReadDocument(string state)
    {
        var account =
            JsonSerializer.Deserialize(state, AccountJson.Default.Account)
            ?? throw new JsonException("The state is empty.");
        AccountParts.CheckWhole(account);
        return account;
    }

    /// <summary>A new account, whose record the caller holds; <paramref name="undo"/> forgets it again.</summary>
    public AccountRecord Create(Staged staged, List<Action> undo)
    {
        AccountRecord record;
        lock (indexes)
        {
            var id = ++lastId;
            ids.Add(id);
            record = new(id)
            {
                Account = new() { Id = id },
                IsRead = true,
                IsNew = true,
                Stored = new byte[AccountParts.Count][],
                LastUsed = clock.GetTimestamp(),
            };
            record.Gate.Wait();
            if (records.TryAdd(id, record))
                Added();
            else
                records[id] = record;
            undo.Add(() =>
            {
                ids.Remove(id);
                if (records.TryRemove(KeyValuePair.Create(id, record)))
                    Interlocked.Decrement(ref kept);
            });
        }
        staged.Add("INSERT INTO accounts (id, state) VALUES ($1, '')", record.Id);
        return record;
    }
}
