using Quillane.LocalServer.Accounts;

namespace Quillane.LocalServer.Storage;

/// <summary>
/// One account as it lives in memory between requests: its state, the parts of it as last stored, and the gate that lets
/// one request at a time change it.
/// </summary>
sealed class AccountRecord(ulong id)
{
    public ulong Id => id;

    /// <summary>Held by the request that works on the account, from its first look at it until its changes are staged.</summary>
    public SemaphoreSlim Gate { get; } = new(1, 1);

    /// <summary>Null until it is read, and while there is no such account.</summary>
    public Account? Account { get; set; }

    /// <summary>Whether <see cref="Account"/> has been read, or made; a record read without an account names none.</summary>
    public bool IsRead { get; set; }

    /// <summary>The parts as they were last handed to the log, by <see cref="AccountParts"/>' order; null is never stored.</summary>
    public byte[]?[] Stored { get; set; } = [];

    /// <summary>Still kept as one document, as by an older server: written whole in parts by the next change.</summary>
    public bool IsDocument { get; set; }

    /// <summary>Made by a request whose changes have not been handed to the log yet.</summary>
    public bool IsNew { get; set; }

    /// <summary>The name key under which the account was last stored.</summary>
    public string? NameKey { get; set; }

    /// <summary>The commit of the last change handed to the log; a request that changes nothing waits for it too.</summary>
    public Task Committed { get; set; } = Task.CompletedTask;

    /// <summary>Set when a commit failed: the state in memory may hold what was lost, and is read again.</summary>
    public volatile bool IsStale;

    /// <summary>When a request last took the account, as the server's clock counts its timestamps.</summary>
    public long LastUsed { get; set; }

    /// <summary>
    /// Set, with the gate held, once the store has let the record go: a request that took its gate meanwhile lets it
    /// go too and asks the store for the account again, which reads it from what was committed.
    /// </summary>
    public volatile bool IsRetired;
}
