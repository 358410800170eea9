using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Quillane.LocalServer.Storage;

/// <summary>The accounts in SQLite: one JSON document each, beside the names and credentials that lead to them.</summary>
sealed class AccountStore : IDisposable
{
    // With a write-ahead log, NORMAL loses nothing when the process is killed and stays whole when the power fails.
    const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        CREATE TABLE IF NOT EXISTS accounts (
            id INTEGER PRIMARY KEY AUTOINCREMENT, name_key TEXT UNIQUE, state TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS credentials (
            kind INTEGER NOT NULL, hash BLOB NOT NULL, account INTEGER NOT NULL,
            PRIMARY KEY (kind, hash), UNIQUE (account, kind));
        CREATE TABLE IF NOT EXISTS shared_raid (id INTEGER PRIMARY KEY CHECK (id = 1), state TEXT NOT NULL);
        """;

    readonly SqliteConnection connection;
    readonly FileStream? folderLock;

    AccountStore(string source, FileStream? folderLock)
    {
        this.folderLock = folderLock;
        connection = new(new SqliteConnectionStringBuilder { DataSource = source, Pooling = false }.ToString());
        try
        {
            if (source != ":memory:" && File.Exists(source))
                Check(source);
            connection.Open();
            Run(Schema);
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

    /// <param name="folder">Null keeps the accounts in memory.</param>
    public static AccountStore Open(string? folder) =>
        folder is null ? new(":memory:", folderLock: null) : new(Path.Combine(folder, "accounts.db"), Lock(folder));

    public T InTransaction<T>(Func<T> work)
    {
        using var transaction = connection.BeginTransaction();
        var result = work();
        transaction.Commit();
        return result;
    }

    public Account Create() =>
        new() { Id = (ulong)(long)Run("INSERT INTO accounts (state) VALUES ('') RETURNING id")! };

    /// <summary>Null when there is no such account.</summary>
    /// <exception cref="UnreadableAccountException">There is, and its state cannot be read.</exception>
    public Account? Load(ulong id)
    {
        if (Run("SELECT state FROM accounts WHERE id = $1", id) is not string state)
            return null;
        try
        {
            return JsonSerializer.Deserialize(state, AccountJson.Default.Account)
                ?? throw new JsonException("The state is empty.");
        }
        catch (Exception cause) when (cause is JsonException or NotSupportedException)
        {
            throw new UnreadableAccountException(
                $"The saved game of account {id} cannot be read: {cause.Message}",
                cause
            );
        }
    }

    public void Save(Account account) =>
        Run(
            "UPDATE accounts SET name_key = $2, state = $3 WHERE id = $1",
            account.Id,
            NameKey(account.Nickname),
            JsonSerializer.Serialize(account, AccountJson.Default.Account)
        );

    /// <summary>The shared raid bosses as last kept, or null when none have been.</summary>
    public string? SharedRaid() => Run("SELECT state FROM shared_raid WHERE id = 1") as string;

    /// <summary>Keeps the shared raid bosses, in the transaction under way as the accounts are.</summary>
    public void KeepSharedRaid(string state) =>
        Run("INSERT INTO shared_raid VALUES (1, $1) ON CONFLICT (id) DO UPDATE SET state = excluded.state", state);

    public bool IsNameTaken(string nickname) =>
        Run("SELECT id FROM accounts WHERE name_key = $1", NameKey(nickname)) is not null;

    /// <summary>The oldest accounts.</summary>
    public List<uint> FirstIds(int count)
    {
        using var command = Command("SELECT id FROM accounts ORDER BY id LIMIT $1", count);
        using var rows = command.ExecuteReader();
        List<uint> ids = [];
        while (rows.Read())
            ids.Add((uint)rows.GetInt64(0));
        return ids;
    }

    public ulong? OwnerOf(Credential credential) =>
        (ulong?)
            (long?)Run(
                "SELECT account FROM credentials WHERE kind = $1 AND hash = $2",
                (int)credential.Kind,
                credential.Hash
            );

    /// <summary>Gives a new account its credential, which nobody may have yet.</summary>
    public void Claim(Credential credential, ulong id) =>
        Run("INSERT INTO credentials VALUES ($1, $2, $3)", (int)credential.Kind, credential.Hash, id);

    /// <summary>Takes the credential from whoever had it, and replaces the account's own of that kind.</summary>
    public void Bind(Credential credential, ulong id) =>
        Run("INSERT OR REPLACE INTO credentials VALUES ($1, $2, $3)", (int)credential.Kind, credential.Hash, id);

    public void Unbind(CredentialKind kind, ulong id) =>
        Run("DELETE FROM credentials WHERE kind = $1 AND account = $2", (int)kind, id);

    public void Dispose()
    {
        connection.Dispose();
        folderLock?.Dispose();
    }

    static string? NameKey(string? nickname) => nickname?.ToUpperInvariant();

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

    object? Run(string sql, params object?[] values)
    {
        using var command = Command(sql, values);
        return command.ExecuteScalar();
    }

    SqliteCommand Command(string sql, params object?[] values)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (index, value) in values.Index())
            command.Parameters.AddWithValue($"${index + 1}", value ?? DBNull.Value);
        return command;
    }
}
