using Quillane.LocalServer.Hosting;
using Quillane.LocalServer.Prepared;
using Quillane.LocalServer.Routing;

namespace Quillane.LocalServer;

/// <summary>The game, content and chat server that the client talks to when it has no other.</summary>
public sealed class GameServer : IDisposable
{
    readonly Outages outages = new();
    readonly KestrelHost http;
    readonly RequestHandler handler;

    GameServer(World world)
    {
        World = world;
        handler = new RequestHandler(world, outages);
        http = new(
            world.Options.Port,
            world.Options.HttpSocket,
            world.Connections,
            world.Options.Limits.Http,
            handler.Handle,
            world.SessionOwner,
            handler.ReadsBody
        );
        world.HttpPort = http.Port;
    }

    /// <summary>Where the server-information documents are found, without a closing slash.</summary>
    public string Address => World.Address;

    /// <summary>The raid room's port, which a restart may ask for again so that running battles find it.</summary>
    public int RaidRoomPort => World.RaidRoom.Port;

    /// <summary>How far the server's clock has been moved ahead of the game's.</summary>
    public TimeSpan ClockOffset
    {
        get => World.Clock.Offset;
        set => World.Clock.Offset = value;
    }

    /// <summary>Announces maintenance in the server information.</summary>
    public bool UnderMaintenance
    {
        get => World.UnderMaintenance;
        set => World.UnderMaintenance = value;
    }

    /// <summary>The user ids, as decimal texts, that the server information lists as testers of the QA panel.</summary>
    public IReadOnlyList<string> TesterIds
    {
        get => World.TesterIds;
        set => World.TesterIds = [.. value];
    }

    /// <summary>What the sign-in says about the client's version.</summary>
    public VersionState VersionVerdict
    {
        get => World.VersionVerdict;
        set => World.VersionVerdict = value;
    }

    /// <summary>How many bundles, tables and movies this server has sent, lists and manifest aside.</summary>
    public int ContentFilesServed => handler.ContentFilesServed;

    internal World World { get; }

    /// <summary>Returns once the server is listening. The tables load meanwhile, and a request that needs them waits.</summary>
    /// <exception cref="ServerStartException">
    /// The content is missing, the data folder or the port is taken, or a limit is one that no server runs by.
    /// </exception>
    public static GameServer Start(ServerOptions options)
    {
        World? world = null;
        try
        {
            if ((options.Limits?.Faults() ?? ["The limits cannot be null."]) is [_, ..] faults)
                throw new ServerStartException($"The limits cannot be taken: {string.Join(" ", faults)}");
            world = new World(options);
            return new(world);
        }
        catch
        {
            world?.Dispose();
            options.HttpSocket?.Dispose();
            options.RaidRoomSocket?.Dispose();
            throw;
        }
    }

    /// <summary>Answers the next requests whose path contains <paramref name="path"/> with an error, unread.</summary>
    public void FailNext(int count, string path = "api/", int status = 503, string key = ErrorKey.Unknown) =>
        outages.Plan(count, path, new Refusal(key, status));

    /// <summary>Makes a new account of one of the kinds in <see cref="PreparedAccount.Kinds"/>.</summary>
    public PreparedAccount Prepare(string kind) =>
        World.Transact(token: null, visit => AccountPreparer.Prepare(visit, kind));

    public void Dispose()
    {
        http.Dispose();
        World.Dispose();
    }
}
