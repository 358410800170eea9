using Quillane.Client.Core;
using Quillane.Engine.Storage;
using Quillane.Protocol;

namespace Quillane.Client.Net;

/// <summary>One player's conversation with the game server: a method for each operation, and the cache their replies fill.</summary>
/// <remarks>The operations are in the Operations folder, by topic. Everything runs on the main thread.</remarks>
public sealed partial class Networker(string gameServer, string cheatServer)
{
    static Networker? m_Instance;

    static Networker() => Runtime.Defaults(() => m_Instance = null);

    public Networker()
        : this(Defines.ServerInfomations.GameServer, Defines.ServerInfomations.CheatServer) { }

    /// <summary>The instance that the screens use.</summary>
    public static Networker Do
    {
        get => m_Instance ??= new();
        set => m_Instance = value;
    }

    public static DataRepository Data => Do.Repository;

    public HttpRequester Requester { get; } = new(gameServer);

    PurseLedger? m_Purse;

    /// <summary>The purse in doubt is asked for by the energy charge, whose reply carries the player's figures.</summary>
    PurseLedger Purse => m_Purse ??= new(settled => ChargeEnergy((ok, _) => settled(ok)));

    /// <summary>The requester of the developers' cheat server; it never holds a token.</summary>
    public HttpRequester Cheater { get; } = new(cheatServer);

    public DataRepository Repository { get; } = new();

    public bool SignedIn { get; set; }

    /// <summary>Rises each time the purse, in doubt after two replies passed each other, has been fetched anew.</summary>
    public int PurseSettled => Purse.Settled;

    /// <summary>Switches the request log, and follows a developer's "Server/Use Localhost" setting.</summary>
    public void Init(bool logRequest, bool verbose)
    {
        Requester.LogRequests = Cheater.LogRequests = logRequest;
        Requester.LogVerbose = Cheater.LogVerbose = verbose;
        if (StoredSettings.GetInt("Server/Use Localhost") < 1)
            return;

        Defines.ServerInfomations.GameServerUri = Defines.DebugDevelopServerUri;
        Defines.ServerInfomations.CheatServerUri = Defines.DebugCheatServerUri;
        Log.Info("server address is localhost.");
        Requester.Address = Defines.DebugDevelopServerUri;
        Cheater.Address = Defines.DebugCheatServerUri;
    }

    /// <summary>A request to the game server, at the verb and path that <see cref="Api"/> declares.</summary>
    ServerCall Call(Api operation) => new(Requester, Repository, Endpoint.Of(operation), Purse);
}
