using Microsoft.Data.Sqlite;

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
sealed partial class AccountStore : IDisposable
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

    /// <summary>How long the players are quiet whose records may be let go, the sweeps apart, and the log's bounds.</summary>
    readonly AccountLimits limits;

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
                $"The saved games in {source} cannot be read: {cause.Message} {LeftAsItWas(source)}",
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
                $"The saved games in {source} are damaged ({problem}). {LeftAsItWas(source)}"
            );
    }

    /// <summary>
    /// What a player may do about saved games that cannot be read: the server keeps no other copy, and the file's log
    /// beside it belongs to it, so the whole folder is moved aside together.
    /// </summary>
    static string LeftAsItWas(string source) =>
        $"The file has been left as it was, and the server keeps no other copy of it. To begin again with no saved "
        + $"games, move the folder {Path.GetDirectoryName(source)} aside and start again: it keeps the damaged file, "
        + "which a copy of your own may replace.";

    /// <param name="options">Its folder, which null keeps in memory, and whom to tell when the log cannot be written.</param>
    /// <param name="tables">The rows that the values of an account read from the database are checked against.</param>
    public static AccountStore Open(ServerOptions options, Func<TableStore> tables) =>
        options.DataFolder is not { } folder
            ? new(":memory:", folderLock: null, options, tables)
            : new(Path.Combine(folder, "accounts.db"), Lock(folder), options, tables);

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
    static string? NameKey(string? nickname) => Nicknames.Composed(nickname)?.ToUpperInvariant();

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
                $"Another server is already running with the saved games in {folder}: the game's own, or one "
                    + "started alone. Close it first.",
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
