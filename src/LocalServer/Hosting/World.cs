using System.Globalization;
using System.Runtime.CompilerServices;
using Microsoft.AspNetCore.Http;
using Quillane.LocalServer.Chat;
using Quillane.LocalServer.Routing;
using Quillane.LocalServer.Storage;

namespace Quillane.LocalServer.Hosting;

/// <summary>All that outlives a request: the tables, the accounts, the clock and the dice.</summary>
sealed class World : IDisposable
{
    public const string Host = "127.0.0.1";

    readonly AccountStore accounts;
    readonly Dictionary<ulong, Random> dice = [];
    readonly Task<TableStore> tables;

    readonly FaultReport faults;

    public World(ServerOptions options)
    {
        // Every part of the server tells its faults through the same bound.
        faults = new(options.ReportFault, options.Limits.Log.FaultsTold, options.Clock);
        options = options with { ReportFault = faults.Report };
        HostedFolder = Path.GetFullPath(Path.Combine(options.ContentFolder, "hosted"));
        if (!Directory.Exists(HostedFolder))
            throw new ServerStartException(
                $"There is no built content in {options.ContentFolder}. A build writes it into artifacts/content of "
                    + "the repository (dotnet build), where the server alone looks for it when it starts in the "
                    + "repository's root; --content names another folder."
            );
        tables = Task.Run(() => options.Tables ?? TableCatalogue.LoadAll(options.ContentFolder));
        accounts = AccountStore.Open(options, () => Tables);
        Options = options;
        Connections = options.Connections ?? ConnectionBudget.For(options.Limits.Connections);
        RequestWorkers.Ensure(Math.Max(1, options.RequestWorkers ?? Environment.ProcessorCount));
        Clock = new(options.Clock);
        // The dice that players share are rolled by requests of many accounts at once.
        Random = options.Seed is { } seed ? new SharedDice(seed) : Random.Shared;
        // A start that fails half-way lets go of the saved games and the chat's port, so that the next may have them.
        try
        {
            Chat = new(options, this);
            Crush = new(accounts, options.DataFolder, options.ReportFault)
            {
                Dice = options is { DicePerAccount: true, Seed: { } bossSeed }
                    ? new(unchecked(bossSeed * 7_919 + 1))
                    : Random,
            };
            RaidRoom = new(options, this);
        }
        catch
        {
            Chat?.Dispose();
            accounts.Dispose();
            EndOwnBudget();
            faults.Dispose();
            throw;
        }
        TesterIds = [.. options.TesterIds];
        SignUps = options.Limits.Accounts.SignUps is { } pace ? new(pace, options.Clock) : null;
    }

    public ServerOptions Options { get; }

    public ServerLimits Limits => Options.Limits;

    /// <summary>The connections that the server may hold, its HTTP port's, its chat's and its raid room's together.</summary>
    public ConnectionBudget Connections { get; }
    public string HostedFolder { get; }
    public ServerClock Clock { get; }
    public Random Random { get; }
    public ChatServer Chat { get; }
    public Raid.CrushStore Crush { get; }
    public RaidRoom.RaidRoomServer RaidRoom { get; }
    public TableStore Tables => tables.GetAwaiter().GetResult();

    /// <summary>How many accounts' records are in memory now.</summary>
    public int AccountsInMemory => accounts.InMemory;

    /// <summary>The new accounts that the routes may make now, of all callers together; null for no bound.</summary>
    public Allowance? SignUps { get; }

    public int HttpPort { get; set; }
    public string Address => $"http://{Host}:{HttpPort}";
    public bool UnderMaintenance { get; set; }
    public IReadOnlyList<string> TesterIds { get; set; }
    public VersionState VersionVerdict { get; set; } = VersionState.Latest;

    /// <summary>
    /// Whether the server information lists the player among the testers, to whom the lobby shows its QA panel: by the
    /// decimal text of the id, as the client matches it.
    /// </summary>
    public bool ListsAsTester(ulong userId) => TesterIds.Contains(userId.ToString(CultureInfo.InvariantCulture));

    /// <summary>The dice of one account: the world's own unless each account has its own.</summary>
    public Random DiceOf(ulong accountId)
    {
        if (!Options.DicePerAccount)
            return Random;
        lock (dice)
        {
            if (!dice.TryGetValue(accountId, out var own))
                dice[accountId] = own = Options.Seed is { } seed
                    ? new(unchecked(seed * 1_000_003 + (int)accountId))
                    : new();
            return own;
        }
    }

    /// <summary>
    /// Runs one piece of work with the accounts that it looks at held for it alone. What it changed is stored when it
    /// returns, and forgotten when it throws; the task ends once the change is committed, never before, so that an
    /// acknowledged request is never lost when the server is killed. The shared bosses that it changed are stored in
    /// the same commit as the accounts, so that a boss and the account that found, fought or was rewarded by it are
    /// kept together or not at all.
    /// </summary>
    /// <param name="reads">The work only reads the accounts: it stores nothing.</param>
    /// <param name="turns">
    /// Turns that bound how many of a crowd's plays stand in front of the workers at once: one is taken for each play,
    /// once all that it needs is held, so that work waiting for a busy account takes none of them.
    /// </param>
    public async Task<T> TransactAsync<T>(
        string? token,
        Func<Visit, T> work,
        bool reads = false,
        SemaphoreSlim? turns = null
    )
    {
        if (!accounts.Enter())
            throw new Refusal(ErrorKey.Unknown, StatusCodes.Status500InternalServerError);
        try
        {
            IEnumerable<ulong> first =
                token is not null && accounts.OwnerOf(new(CredentialKind.Session, token)) is { } caller ? [caller] : [];
            var (enrols, shares) = (false, false);
            T result;
            Task committed;
            while (true)
            {
                var visit = new Visit(this, accounts, token)
                {
                    Reads = reads,
                    Enrols = enrols,
                    Shares = shares,
                };
                try
                {
                    await visit.Take(first);
                    if (turns is not null)
                        await turns.WaitAsync();
                }
                catch
                {
                    visit.Release();
                    throw;
                }
                (StrongBox<T>? Result, Task? Committed) play;
                try
                {
                    play = await RequestWorkers.Run(() => Play(visit, work));
                }
                finally
                {
                    turns?.Release();
                }
                if (play is ({ } played, var commit))
                {
                    (result, committed) = (played.Value!, commit!);
                    break;
                }
                (first, enrols, shares) = (visit.Needed, visit.Enrols, visit.Shares);
            }
            try
            {
                await committed;
            }
            catch (StoreFailedException)
            {
                // The failure has been reported once, by the log.
                throw new Refusal(ErrorKey.Unknown, StatusCodes.Status500InternalServerError);
            }
            return result;
        }
        finally
        {
            accounts.Leave();
        }
    }

    /// <summary>
    /// Plays the work on a worker with the accounts that it looks at already held, and hands its changes to the log.
    /// The accounts are let go before it returns; the task that it returns ends with their commit. Nothing when the work
    /// needs what it does not hold: it is undone, to be played again once that is taken too.
    /// </summary>
    static (StrongBox<T>? Result, Task? Committed) Play<T>(Visit visit, Func<Visit, T> work)
    {
        try
        {
            Visit.Current = visit;
            var result = work(visit);
            return (new(result), visit.Stage());
        }
        catch (LockOrderException)
        {
            visit.Revert();
            return (null, null);
        }
        catch
        {
            visit.Revert();
            throw;
        }
        finally
        {
            Visit.Current = null;
            visit.Release();
        }
    }

    /// <summary>
    /// Sends the kick-out to the chat connections of an account's ended session, which close at their next
    /// keep-alive, and closes its raid room connections.
    /// </summary>
    public void EndSocketsOf(ulong userId)
    {
        Chat.SendAwayEnded(userId);
        RaidRoom.CloseEnded(userId);
    }

    /// <summary>Whose session the token is, as the accounts know now: a request of that account may yet change it.</summary>
    public ulong? SessionOwner(string token) => accounts.OwnerOf(new(CredentialKind.Session, token));

    /// <summary>
    /// The same for a caller that has a thread of its own to wait with, such as a test: never one of the pool's, which
    /// read and answer every request.
    /// </summary>
    public T Transact<T>(string? token, Func<Visit, T> work) => TransactAsync(token, work).GetAwaiter().GetResult();

    public void Dispose()
    {
        Chat.Dispose();
        RaidRoom.Dispose();
        accounts.Dispose();
        EndOwnBudget();
        faults.Dispose();
    }

    /// <summary>Ends the budget that the server's own limits gave it, never the process's or one that its host gave.</summary>
    void EndOwnBudget()
    {
        if (Connections != ConnectionBudget.OfProcess && Connections != Options.Connections)
            Connections.Dispose();
    }
}
