using System.Collections.Concurrent;
using System.Text;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Routing;

namespace Quillane.LocalServer.Storage;

/// <summary>
/// The accounts in SQLite, and live in memory once read. Each account is a row of its name and one row for each of its
/// parts (<see cref="AccountParts"/>); credentials lead to them. Requests hand what they changed to one writer, which
/// commits all that has come meanwhile in one transaction of the write-ahead log and then lets each of them answer.
/// </summary>
/// <remarks>
/// The names, credentials and ids of all accounts are kept in memory too, behind one short lock, so that a request
/// never waits for the database to learn whose token it carries. A request changes them at once and takes its changes
/// back when it fails; what it changed of them reaches the log with the rest of its changes.
/// </remarks>
sealed class AccountStore : IDisposable
{
    // With a write-ahead log, NORMAL loses nothing when the process is killed and stays whole when the power fails.
    // An account's state is the document of an older server, empty once the account is kept in parts.
    const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        CREATE TABLE IF NOT EXISTS accounts (
            id INTEGER PRIMARY KEY AUTOINCREMENT, name_key TEXT UNIQUE, state TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS credentials (
            kind INTEGER NOT NULL, hash BLOB NOT NULL, account INTEGER NOT NULL,
            PRIMARY KEY (kind, hash), UNIQUE (account, kind));
        CREATE TABLE IF NOT EXISTS account_parts (
            account INTEGER NOT NULL, name TEXT NOT NULL, value TEXT NOT NULL,
            PRIMARY KEY (account, name)) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS shared_raid (id INTEGER PRIMARY KEY CHECK (id = 1), state TEXT NOT NULL);
        """;

    const string KeepRaid =
        "INSERT INTO shared_raid VALUES (1, $1) ON CONFLICT (id) DO UPDATE SET state = excluded.state";

    readonly SqliteConnection writer;
    readonly SqliteConnection reader;
    readonly object writing = new();
    readonly object reading;
    readonly FileStream? folderLock;
    readonly Action<string> reportFault;
    readonly Func<TableStore> tables;
    readonly bool checksBounds;
    readonly Dictionary<string, SqliteCommand> prepared = [];

    readonly ConcurrentDictionary<ulong, AccountRecord> records = [];

    /// <summary>About how many records are in memory.</summary>
    int kept;

    /// <summary>How many records may be in memory before those of the quietest players are let go.</summary>
    readonly int keeps;

    /// <summary>How long the players are quiet whose records may be let go, the sweeps apart, and the log's bounds.</summary>
    readonly AccountLimits limits;

    /// <summary>When the last sweep of the quiet accounts ended, as <see cref="clock"/> counts its timestamps.</summary>
    long sweptAt;

    /// <summary>1 while a sweep is under way.</summary>
    int sweeping;

    readonly TimeProvider clock;

    readonly Lock indexes = new();
    readonly Dictionary<(CredentialKind, string), ulong> owners = [];
    readonly Dictionary<(ulong, CredentialKind), string> held = [];
    readonly Dictionary<string, ulong> names = [];
    readonly SortedSet<ulong> ids = [];
    ulong lastId;

    // Handed over without a lock, which a busy machine would have the requests spin on.
    readonly ConcurrentQueue<Staged> queue = [];
    readonly SemaphoreSlim arrived = new(0);
    readonly Thread committer;
    volatile bool closing;

    /// <summary>
    /// Copies the log's pages into the database file on a thread and a connection of its own, so that no commit waits
    /// while they are copied and written through; a commit is kept whole in the log whether they are copied or not.
    /// </summary>
    readonly Thread? checkpointer;

    readonly SqliteConnection? checkpointing;
    readonly SemaphoreSlim grown = new(0);

    /// <summary>Roughly what has been written to the log since a checkpoint was last asked for, in bytes.</summary>
    long sinceCheckpoint;

    /// <summary>What a statement writes to the log at the least: the page of its row.</summary>
    const long PageBytes = 4096;

    /// <summary>Requests under way; a failed commit is recovered from once none is left.</summary>
    int active;
    volatile bool failed;

    AccountStore(string source, FileStream? folderLock, ServerOptions options, Func<TableStore> tables)
    {
        this.folderLock = folderLock;
        reportFault = options.ReportFault;
        checksBounds = options.ChecksBounds;
        this.tables = tables;
        limits = options.Limits.Accounts;
        (keeps, clock) = (Math.Max(1, limits.InMemory), options.Clock);
        sweptAt = clock.GetTimestamp();
        var inMemory = source == ":memory:";
        // The bosses of the memory are one connection's: reads then share the writer and its lock.
        var address = new SqliteConnectionStringBuilder { DataSource = source, Pooling = false }.ToString();
        writer = new(address);
        reader = inMemory ? writer : new(address);
        reading = inMemory ? writing : new();
        checkpointing = inMemory ? null : new(address);
        try
        {
            if (!inMemory && File.Exists(source))
                Check(source);
            writer.Open();
            Run(writer, Schema);
            if (!inMemory)
            {
                Run(writer, "PRAGMA wal_autocheckpoint = 0");
                reader.Open();
                checkpointing!.Open();
                // A checkpoint that copies the whole log waits a moment for the commit and the reads under way.
                Run(checkpointing, "PRAGMA busy_timeout = 1000");
            }
            ReadIndexes();
        }
        catch (SqliteException cause)
        {
            Dispose();
            throw new ServerStartException(
                $"The saved games in {source} cannot be read: {cause.Message} The file has been left as it was.",
                cause
            );
        }
        catch (ServerStartException)
        {
            Dispose();
            throw;
        }
        committer = new(Commit) { Name = "Account log", IsBackground = true };
        committer.Start();
        if (checkpointing is not null)
        {
            checkpointer = new(Checkpoint) { Name = "Account log's checkpoint", IsBackground = true };
            checkpointer.Start();
        }
    }

    /// <summary>
    /// Refuses a database with damaged pages, which would open unnoticed and then miss rows: a sign-in that misses
    /// its credential makes a second account. The check reads only, so that the file stays as it was found.
    /// </summary>
    static void Check(string source)
    {
        var readOnly = new SqliteConnectionStringBuilder
        {
            DataSource = source,
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        };
        using var check = new SqliteConnection(readOnly.ToString());
        check.Open();
        using var command = check.CreateCommand();
        // The whole check, with the indexes against their tables: the saved games of one desktop are small.
        command.CommandText = "PRAGMA integrity_check(1)";
        if (command.ExecuteScalar() is not "ok" and var problem)
            throw new ServerStartException(
                $"The saved games in {source} are damaged ({problem}). The file has been left as it was."
            );
    }

    /// <param name="options">Its folder, which null keeps in memory, and whom to tell when the log cannot be written.</param>
    /// <param name="tables">The rows that the values of an account read from the database are checked against.</param>
    public static AccountStore Open(ServerOptions options, Func<TableStore> tables) =>
        options.DataFolder is not { } folder
            ? new(":memory:", folderLock: null, options, tables)
            : new(Path.Combine(folder, "accounts.db"), Lock(folder), options, tables);

    /// <summary>
    /// Held by a request that looked for the owner of a credential and found none, until its changes are staged: two
    /// sign-ins of one new device at once make one account, the second finding what the first made.
    /// </summary>
    public SemaphoreSlim Enrolment { get; } = new(1, 1);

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

    /// <summary>The shared raid bosses as last committed, or null when none have been kept.</summary>
    public string? SharedRaid()
    {
        string? state = null;
        lock (reading)
            Query(reader, "SELECT state FROM shared_raid WHERE id = 1", [], row => state = row.GetString(0));
        return state;
    }

    /// <summary>Hands the shared raid bosses to the log with the request's other changes.</summary>
    public static void KeepSharedRaid(Staged staged, string state) => staged.Add(KeepRaid, state);

    /// <summary>Keeps the bosses that an older server had in a file of their own, before any request.</summary>
    public void KeepSharedRaid(string state)
    {
        lock (writing)
        {
            using var transaction = writer.BeginTransaction();
            Execute(KeepRaid, [state], transaction);
            transaction.Commit();
        }
    }

    /// <summary>Told, with no request under way, that what is in memory has been read again after a failed commit.</summary>
    public event Action? Recovered;

    public bool IsNameTaken(string nickname)
    {
        lock (indexes)
            return names.ContainsKey(NameKey(nickname)!);
    }

    /// <summary>The oldest accounts.</summary>
    public List<uint> FirstIds(int count)
    {
        lock (indexes)
            return [.. ids.Take(count).Select(id => (uint)id)];
    }

    public ulong? OwnerOf(Credential credential)
    {
        // Every request asks this, so the lock is held for the look-up alone.
        var key = Key(credential);
        lock (indexes)
            return owners.TryGetValue(key, out var id) ? id : null;
    }

    /// <summary>Gives a new account its credential, which nobody may have yet.</summary>
    public void Claim(Credential credential, ulong id, Staged staged, List<Action> undo)
    {
        lock (indexes)
        {
            // Two sign-ins of one new device at once: the one that came second finds the credential taken.
            Refusal.Unless(!owners.ContainsKey(Key(credential)), ErrorKey.LinkFailure);
            Give(credential, id, undo);
        }
        staged.Add("INSERT INTO credentials VALUES ($1, $2, $3)", (int)credential.Kind, credential.Hash, id);
    }

    /// <summary>Takes the credential from whoever had it, and replaces the account's own of that kind.</summary>
    public void Bind(Credential credential, ulong id, Staged staged, List<Action> undo)
    {
        lock (indexes)
            Give(credential, id, undo);
        staged.Add("INSERT OR REPLACE INTO credentials VALUES ($1, $2, $3)", (int)credential.Kind, credential.Hash, id);
    }

    public void Unbind(CredentialKind kind, ulong id, Staged staged, List<Action> undo)
    {
        lock (indexes)
            if (held.Remove((id, kind), out var hash))
            {
                owners.Remove((kind, hash));
                undo.Add(() => (owners[(kind, hash)], held[(id, kind)]) = (id, hash));
            }
        staged.Add("DELETE FROM credentials WHERE kind = $1 AND account = $2", (int)kind, id);
    }

    /// <summary>Undoes what a failed request changed of the names, credentials and ids, the last change first.</summary>
    public void Undo(List<Action> undo)
    {
        lock (indexes)
            for (var i = undo.Count - 1; i >= 0; i--)
                undo[i]();
        undo.Clear();
    }

    /// <summary>
    /// Hands to the log what a request changed of one account it holds: its parts that differ from those stored, and
    /// its name. A name that another account took meanwhile refuses the request.
    /// </summary>
    public void Stage(AccountRecord record, Staged staged, List<Action> undo)
    {
        var account = record.Account!;
        var nameKey = NameKey(account.Nickname);
        if (nameKey != record.NameKey)
        {
            lock (indexes)
            {
                Refusal.Unless(nameKey is null || names.GetValueOrDefault(nameKey, record.Id) == record.Id);
                var before = record.NameKey;
                if (before is not null)
                    names.Remove(before);
                if (nameKey is not null)
                    names[nameKey] = record.Id;
                undo.Add(() =>
                {
                    if (nameKey is not null)
                        names.Remove(nameKey);
                    if (before is not null)
                        names[before] = record.Id;
                });
            }
            staged.Add("UPDATE accounts SET name_key = $2 WHERE id = $1", record.Id, nameKey);
        }
        var changed = AccountParts.Changed(account, record.Stored);
        foreach (var (part, text) in changed)
            staged.Add(
                // The part's UTF-8 as it is, read as text by the database: a roster's part would be a large string.
                "INSERT OR REPLACE INTO account_parts VALUES ($1, $2, CAST($3 AS TEXT))",
                record.Id,
                AccountParts.NameOf(part),
                text
            );
        if (record.IsDocument)
            staged.Add("UPDATE accounts SET state = '' WHERE id = $1", record.Id);
        staged.Records.Add((record, nameKey, changed));
        if (checksBounds && changed.Count > 0)
            try
            {
                AccountBounds.Check(account, record.Id, tables());
            }
            catch (JsonException unwritten)
            {
                reportFault(
                    $"A request left account {record.Id} with what its saved game may not hold: {unwritten.Message}"
                );
            }
    }

    /// <summary>
    /// Counts a request in, before it looks at any account. While a failed commit is being recovered from, requests are
    /// refused.
    /// </summary>
    public bool Enter()
    {
        Interlocked.Increment(ref active);
        if (!failed)
            return true;
        Leave();
        return false;
    }

    public void Leave()
    {
        if (Interlocked.Decrement(ref active) == 0 && failed)
            Recover();
    }

    /// <summary>
    /// The commit that the staged changes will be in; the records then count them as stored. Called with the records'
    /// gates held, so that a later request of the same account is committed after this one.
    /// </summary>
    public Task Commit(Staged staged)
    {
        if (staged.IsEmpty)
            return Task.WhenAll(staged.Records.Select(held => held.Record.Committed).Concat(staged.Waits).Distinct());
        foreach (var (record, nameKey, changed) in staged.Records)
        {
            foreach (var (part, text) in changed)
                record.Stored[part] = text;
            (record.NameKey, record.IsNew) = (nameKey, false);
            record.IsDocument &= changed.Count == 0;
            record.Committed = staged.Done.Task;
        }
        queue.Enqueue(staged);
        arrived.Release();
        return staged.Done.Task;
    }

    /// <summary>Writes all that has been staged since the last commit, in one transaction, until the store closes.</summary>
    void Commit()
    {
        while (true)
        {
            arrived.Wait();
            List<Staged> batch = [];
            while (queue.TryDequeue(out var staged))
                batch.Add(staged);
            if (batch.Count == 0)
            {
                if (closing)
                    return;
                continue;
            }
            Write(batch);
            if (closing && queue.IsEmpty)
                return;
        }
    }

    /// <summary>Copies what the log holds into the database whenever the log has grown, until the store closes.</summary>
    void Checkpoint()
    {
        while (true)
        {
            grown.Wait();
            if (closing)
                return;
            try
            {
                // Passive: commits go on beside it, and what it cannot copy yet waits for the next one.
                if (LogPagesAfter("PASSIVE") * PageBytes > limits.MostLogBytes)
                    LogPagesAfter("TRUNCATE");
            }
            catch (SqliteException)
            {
                // The log keeps what it holds, and the next checkpoint copies it.
            }
        }
    }

    /// <summary>The pages that the log holds after a checkpoint of the mode.</summary>
    long LogPagesAfter(string mode)
    {
        using var command = checkpointing!.CreateCommand();
        command.CommandText = $"PRAGMA wal_checkpoint({mode})";
        using var result = command.ExecuteReader();
        return result.Read() ? result.GetInt64(1) : 0;
    }

    /// <summary>One transaction for the batch; each request of it then answers, or fails with the commit.</summary>
    void Write(List<Staged> batch)
    {
        Exception? failure = failed ? new StoreFailedException("An earlier commit failed.") : null;
        if (failure is null)
            try
            {
                lock (writing)
                {
                    using var transaction = writer.BeginTransaction();
                    foreach (var staged in batch)
                    foreach (var (sql, values) in staged.Statements)
                    {
                        Execute(sql, values, transaction);
                        sinceCheckpoint += PageBytes;
                        foreach (var value in values)
                            sinceCheckpoint +=
                                value is byte[] bytes ? bytes.Length
                                : value is string text ? text.Length
                                : 8;
                    }
                    transaction.Commit();
                }
                if (checkpointer is not null && sinceCheckpoint >= limits.CheckpointAfterBytes)
                {
                    sinceCheckpoint = 0;
                    grown.Release();
                }
            }
            catch (Exception cause) when (cause is SqliteException or IOException or InvalidOperationException)
            {
                failed = true;
                failure = new StoreFailedException($"The saved games could not be written: {cause.Message}", cause);
                reportFault(failure.Message);
            }
        foreach (var staged in batch)
            if (failure is null)
                staged.Done.TrySetResult();
            else
                staged.Done.TrySetException(failure);
    }

    /// <summary>
    /// After a failed commit, once no request is under way: what is in memory may hold changes that were lost, so the
    /// accounts, names and credentials are read again from what the log holds.
    /// </summary>
    void Recover()
    {
        lock (indexes)
        {
            if (!failed || Volatile.Read(ref active) != 0)
                return;
            records.Clear();
            Volatile.Write(ref kept, 0);
            ReadIndexes();
            Recovered?.Invoke();
            failed = false;
        }
    }

    void ReadIndexes()
    {
        owners.Clear();
        held.Clear();
        names.Clear();
        ids.Clear();
        lock (reading)
        {
            Query(
                reader,
                "SELECT kind, hash, account FROM credentials",
                [],
                row =>
                {
                    var (kind, hash, id) = (
                        (CredentialKind)row.GetInt32(0),
                        Convert.ToHexString((byte[])row[1]),
                        (ulong)row.GetInt64(2)
                    );
                    owners[(kind, hash)] = id;
                    held[(id, kind)] = hash;
                }
            );
            Query(
                reader,
                "SELECT id, name_key FROM accounts",
                [],
                row =>
                {
                    ids.Add((ulong)row.GetInt64(0));
                    if (!row.IsDBNull(1))
                        names[NameKey(row.GetString(1))!] = (ulong)row.GetInt64(0);
                }
            );
            ulong counted = 0;
            Query(
                reader,
                "SELECT seq FROM sqlite_sequence WHERE name = 'accounts'",
                [],
                row => counted = (ulong)row.GetInt64(0)
            );
            lastId = Math.Max(counted, ids.Count == 0 ? 0 : ids.Max);
        }
    }

    void Give(Credential credential, ulong id, List<Action> undo)
    {
        var key = Key(credential);
        var (kind, hash) = key;
        var before = owners.TryGetValue(key, out var owner) ? owner : (ulong?)null;
        var own = held.TryGetValue((id, kind), out var ownHash) ? ownHash : null;
        if (before is { } previous)
            held.Remove((previous, kind));
        if (own is not null)
            owners.Remove((kind, own));
        owners[key] = id;
        held[(id, kind)] = hash;
        undo.Add(() =>
        {
            owners.Remove(key);
            held.Remove((id, kind));
            if (own is not null)
                (owners[(kind, own)], held[(id, kind)]) = (id, own);
            if (before is { } previous)
                (owners[key], held[(previous, kind)]) = (previous, hash);
        });
    }

    public void Dispose()
    {
        if (committer is not null)
        {
            closing = true;
            arrived.Release();
            committer.Join();
        }
        if (checkpointer is not null)
        {
            grown.Release();
            checkpointer.Join();
        }
        checkpointing?.Dispose();
        foreach (var command in prepared.Values)
            command.Dispose();
        if (reader != writer)
            reader.Dispose();
        writer.Dispose();
        folderLock?.Dispose();
    }

    static (CredentialKind, string) Key(Credential credential) =>
        (credential.Kind, Convert.ToHexString(credential.Hash));

    /// <summary>
    /// What two names that read alike have in common: their letters in capitals, every kana voiced in one with its
    /// mark and every Hangul syllable typed as its jamo as the syllable, as the name goes out
    /// (<see cref="Nicknames.Composed"/>). A key that an older server stored reads as the same key again.
    /// </summary>
    static string? NameKey(string? nickname) =>
        nickname is null ? null : WithMarksInOne(Nicknames.Composed(nickname).ToUpperInvariant());

    static string WithMarksInOne(string name)
    {
        if (!name.Contains('\u3099') && !name.Contains('\u309A'))
            return name;
        var written = new StringBuilder(name.Length);
        for (var i = 0; i < name.Length; i++)
        {
            var pairs =
                i + 1 < name.Length
                    ? name[i + 1] switch
                    {
                        '\u3099' => Nicknames.Voiced,
                        '\u309A' => Nicknames.HalfVoiced,
                        _ => "",
                    }
                    : "";
            var at = pairs.IndexOf(name[i]);
            if (at >= 0 && at % 2 == 0)
            {
                written.Append(pairs[at + 1]);
                i++;
            }
            else
                written.Append(name[i]);
        }
        return written.ToString();
    }

    static FileStream Lock(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception cause) when (cause is IOException or UnauthorizedAccessException)
        {
            throw new ServerStartException($"The game cannot be saved in {folder}: {cause.Message}", cause);
        }

        try
        {
            return new(
                Path.Combine(folder, "server.lock"),
                FileMode.OpenOrCreate,
                FileAccess.ReadWrite,
                FileShare.None
            );
        }
        catch (IOException cause)
        {
            throw new ServerStartException(
                $"The game is already running with the saved games in {folder}. Close it first.",
                cause
            );
        }
    }

    void Execute(string sql, object?[] values, SqliteTransaction transaction)
    {
        if (!prepared.TryGetValue(sql, out var command))
        {
            prepared[sql] = command = writer.CreateCommand();
            command.CommandText = sql;
            for (var i = 0; i < values.Length; i++)
                command.Parameters.Add(new SqliteParameter { ParameterName = $"${i + 1}" });
            command.Prepare();
        }
        command.Transaction = transaction;
        for (var i = 0; i < values.Length; i++)
            command.Parameters[i].Value = values[i] ?? DBNull.Value;
        command.ExecuteNonQuery();
    }

    static void Run(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    static void Query(SqliteConnection connection, string sql, object?[] values, Action<SqliteDataReader> each)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (index, value) in values.Index())
            command.Parameters.AddWithValue($"${index + 1}", value ?? DBNull.Value);
        using var rows = command.ExecuteReader();
        while (rows.Read())
            each(rows);
    }
}
