namespace Quillane.LocalServer.Hosting;

/// <summary>All that outlives a request: the tables, the accounts, the clock and the dice.</summary>
sealed class World : IDisposable
{
    public const string Host = "127.0.0.1";

    readonly Lock gate = new();
    readonly AccountStore accounts;
    readonly Dictionary<ulong, Random> dice = [];
    readonly Task<TableStore> tables;

    public World(ServerOptions options)
    {
        HostedFolder = Path.GetFullPath(Path.Combine(options.ContentFolder, "hosted"));
        if (!Directory.Exists(HostedFolder))
            throw new ServerStartException($"There is no built content in {options.ContentFolder}.");
        tables = Task.Run(() => options.Tables ?? TableCatalogue.LoadAll(options.ContentFolder));
        accounts = AccountStore.Open(options.DataFolder);
        Options = options;
        Clock = new(options.Clock);
        Random = options.Seed is { } seed ? new(seed) : new();
        Chat = new(options);
        Crush = new(accounts, options.DataFolder, options.ReportFault);
        RaidRoom = new(options, this);
        TesterIds = [.. options.TesterIds];
    }

    public ServerOptions Options { get; }
    public string HostedFolder { get; }
    public ServerClock Clock { get; }
    public Random Random { get; }
    public ChatServer Chat { get; }
    public Raid.CrushStore Crush { get; }
    public RaidRoom.RaidRoomServer RaidRoom { get; }
    public TableStore Tables => tables.GetAwaiter().GetResult();

    public int HttpPort { get; set; }
    public string Address => $"http://{Host}:{HttpPort}";
    public bool UnderMaintenance { get; set; }
    public IReadOnlyList<string> TesterIds { get; set; }
    public VersionState VersionVerdict { get; set; } = VersionState.Latest;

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
    /// Runs one piece of work at a time. What it changed is stored when it returns, and forgotten when it throws: the
    /// accounts and the shared bosses in one transaction, so that an acknowledged find, battle or reward is never half
    /// kept when the server is killed.
    /// </summary>
    public T Transact<T>(string? token, Func<Visit, T> work)
    {
        lock (gate)
        {
            try
            {
                var result = accounts.InTransaction(() =>
                {
                    var visit = new Visit(this, accounts, token);
                    var result = work(visit);
                    visit.SavePlayers();
                    Crush.Write();
                    return result;
                });
                Crush.Committed();
                return result;
            }
            catch
            {
                Crush.Revert();
                throw;
            }
        }
    }

    public void Dispose()
    {
        Chat.Dispose();
        RaidRoom.Dispose();
        lock (gate)
            accounts.Dispose();
    }
}
