using Microsoft.AspNetCore.Http;
using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Economy;
using Quillane.LocalServer.Hosting;
using Quillane.LocalServer.Love;
using Quillane.LocalServer.Missions;
using Quillane.LocalServer.Storage;

namespace Quillane.LocalServer.Routing;

/// <summary>
/// One request's view of the world. It holds each account that it looks at until its changes are handed to the log,
/// so that two requests of one player take turns while those of different players run side by side.
/// </summary>
/// <remarks>
/// Accounts are taken in the order of their ids. A request that finds it needs an account below one that it holds
/// takes it only if it is free; otherwise it is undone and played again with both taken in order
/// (<see cref="LockOrderException"/>), so that no two requests ever wait for each other.
/// </remarks>
sealed class Visit(World world, AccountStore accounts, string? token)
{
    readonly Dictionary<ulong, Player> players = [];
    readonly List<AccountRecord> held = [];
    readonly List<Action> undo = [];
    readonly Staged staged = new();
    readonly List<Action> whenStaged = [];
    readonly List<Action> whenUndone = [];
    ulong? callerId;
    bool enrolling;
    Raid.CrushStore? shared;

    /// <summary>The request that runs on this thread, for the shared state that it takes on the way.</summary>
    [ThreadStatic]
    public static Visit? Current;

    public World World => world;
    public AccountBook Accounts => new(accounts, staged, undo);
    public TableStore Tables => world.Tables;

    /// <summary>Stands still for the length of the request.</summary>
    public DateTimeOffset Now { get; } = world.Clock.Now;

    public Dictionary<string, string> ReplyHeaders { get; } = [];
    public string? Token => token;

    /// <summary>Whether the request only reads the accounts, and stores nothing.</summary>
    public bool Reads { get; init; }

    /// <summary>Every account that this request has taken, for a second try that takes them in order at once.</summary>
    public SortedSet<ulong> Needed { get; } = [];

    /// <summary>Whether the request looked for a credential that nobody had: a second try takes the enrolment first.</summary>
    public bool Enrols { get; set; }

    /// <summary>Whether the work prepares an account for a test or a journey, which no pace of sign-ups holds back.</summary>
    public bool Prepares { get; set; }

    /// <summary>Whether the request looked at the shared bosses: a second try takes them after the accounts.</summary>
    public bool Shares { get; set; }

    /// <summary>The player whose session token the request carries.</summary>
    public Player? Caller
    {
        get
        {
            if (token is null)
                return null;
            callerId ??= accounts.OwnerOf(new(CredentialKind.Session, token)) ?? 0;
            return callerId is > 0 and var id ? Find(id) : null;
        }
    }

    /// <summary>
    /// Takes the accounts in the order of their ids, then the shared bosses, before the request looks at any, waiting
    /// for each without holding a thread.
    /// </summary>
    public async Task Take(IEnumerable<ulong> ids)
    {
        if (Enrols)
        {
            await accounts.Enrolment.WaitAsync();
            enrolling = true;
        }
        foreach (var id in ids.Order())
        {
            var record = accounts.RecordOf(id);
            if (held.Contains(record))
                continue;
            await record.Gate.WaitAsync();
            // Let go of by the store while this waited: the account is read again, from what was committed.
            while (record.IsRetired)
            {
                record.Gate.Release();
                record = accounts.RecordOf(id);
                await record.Gate.WaitAsync();
            }
            held.Add(record);
            Needed.Add(id);
        }
        if (Shares)
        {
            await world.Crush.Gate.WaitAsync();
            shared = world.Crush;
        }
    }

    /// <summary>Whatever is changed on the player is stored with the request.</summary>
    public Player? Find(ulong userId)
    {
        if (players.TryGetValue(userId, out var player))
            return player;
        var record = Take(userId);
        try
        {
            accounts.Read(record);
        }
        catch (UnreadableAccountException unreadable)
        {
            // An account whose saved state cannot be read is refused, never taken for a missing one: the credential
            // that leads to it would otherwise be handed a new account.
            world.Options.ReportFault(unreadable.Message);
            throw new Refusal(ErrorKey.UnreadableAccount, StatusCodes.Status500InternalServerError);
        }
        if (record.Account is not { } account)
            return null;
        // Only what this request touches may differ from the stored parts, once a failed request before it was undone.
        account.Untouch();
        players[userId] = player = new(this, account);
        player.RechargeEnergy();
        player.RechargeTalkPoints();
        player.RenewMissions();
        return player;
    }

    AccountRecord Take(ulong userId)
    {
        Needed.Add(userId);
        while (true)
        {
            var record = accounts.RecordOf(userId);
            if (held.Contains(record))
                return record;
            // A worker never waits: the request is undone and played again once all that it needs is taken.
            if (!record.Gate.Wait(0))
                throw new LockOrderException();
            if (!record.IsRetired)
            {
                held.Add(record);
                return record;
            }
            record.Gate.Release();
        }
    }

    /// <summary>
    /// Takes the shared bosses for the rest of the request, after the accounts that it holds: what it changes of them
    /// is stored with its own changes, or taken back with them.
    /// </summary>
    public void Share(Raid.CrushStore bosses)
    {
        if (shared is not null)
            return;
        Shares = true;
        if (!bosses.Gate.Wait(0))
            throw new LockOrderException();
        shared = bosses;
    }

    /// <summary>Whether the request holds the shared bosses.</summary>
    public bool Holds(Raid.CrushStore bosses) => shared == bosses;

    /// <summary>
    /// Runs the action once what the request changed has been handed to the log, and never when the request is undone:
    /// for what the sockets must be told of a change, such as the end of a session.
    /// </summary>
    public void WhenStaged(Action action) => whenStaged.Add(action);

    /// <summary>Runs the action when the request is undone, to give back what it took outside the accounts.</summary>
    public void WhenUndone(Action action) => whenUndone.Add(action);

    /// <summary>Lets the answer wait for a commit of shared state that the request looked at.</summary>
    public void WaitFor(Task commit) => staged.Waits.Add(commit);

    /// <summary>
    /// The owner of the credential. When there is none, the request holds the enrolment, taken before any account,
    /// so that it may make the account that the credential opens while no other request can.
    /// </summary>
    public Player? FindByCredential(Credential credential)
    {
        if (accounts.OwnerOf(credential) is { } userId)
            return Find(userId);
        if (enrolling)
            return null;
        Enrols = true;
        if (!accounts.Enrolment.Wait(0))
            throw new LockOrderException();
        enrolling = true;
        return accounts.OwnerOf(credential) is { } madeMeanwhile ? Find(madeMeanwhile) : null;
    }

    /// <summary>A player who owns nothing yet.</summary>
    public Player AddPlayer()
    {
        var record = accounts.Create(staged, undo);
        held.Add(record);
        Needed.Add(record.Id);
        return players[record.Id] = new(this, record.Account!);
    }

    /// <summary>Hands what the request changed to the log, with the accounts still held; the task ends with the commit.</summary>
    public Task Stage()
    {
        foreach (var record in held)
            if (record.Account is not null && (!Reads || record.IsNew))
                accounts.Stage(record, staged, undo);
            else
                staged.Records.Add((record, record.NameKey, []));
        shared?.Stage(staged);
        var committed = accounts.Commit(staged);
        undo.Clear();
        whenUndone.Clear();
        foreach (var action in whenStaged)
            action();
        return committed;
    }

    /// <summary>Takes back all that the request changed in memory: it failed, and nothing of it is stored.</summary>
    public void Revert()
    {
        whenStaged.Clear();
        foreach (var action in whenUndone)
            action();
        whenUndone.Clear();
        shared?.Revert();
        accounts.Undo(undo);
        foreach (var record in held)
        {
            if (record.IsNew)
                (record.Account, record.IsRead) = (null, true);
            else if (record.IsDocument)
                record.IsRead = false;
            else if (record.Account is { } account)
                AccountParts.Restore(account, record.Stored);
        }
    }

    /// <summary>Lets the next requests of these accounts in.</summary>
    public void Release()
    {
        foreach (var record in held)
            record.Gate.Release();
        held.Clear();
        if (enrolling)
            accounts.Enrolment.Release();
        enrolling = false;
        shared?.Gate.Release();
        shared = null;
    }
}
