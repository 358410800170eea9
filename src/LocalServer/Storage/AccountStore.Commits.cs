using System.Collections.Concurrent;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Routing;

namespace Quillane.LocalServer.Storage;

// What the requests changed, staged and committed to the log by one writer, the log copied into the database
// beside it, and the recovery from a failed commit.
sealed partial class AccountStore
{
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

    /// <summary>Told, with no request under way, that what is in memory has been read again after a failed commit.</summary>
    public event Action? Recovered;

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
}
