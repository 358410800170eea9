using Quillane.LocalServer.Routing;

namespace Quillane.LocalServer.Storage;

// The names, credentials and ids of all accounts, in memory behind one short lock.
sealed partial class AccountStore
{
    readonly Lock indexes = new();
    readonly Dictionary<(CredentialKind, string), ulong> owners = [];
    readonly Dictionary<(ulong, CredentialKind), string> held = [];
    readonly Dictionary<string, ulong> names = [];
    readonly SortedSet<ulong> ids = [];
    ulong lastId;

    /// <summary>
    /// Held by a request that looked for the owner of a credential and found none, until its changes are staged: two
    /// sign-ins of one new device at once make one account, the second finding what the first made.
    /// </summary>
    public SemaphoreSlim Enrolment { get; } = new(1, 1);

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
}
