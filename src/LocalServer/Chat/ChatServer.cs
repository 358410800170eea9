using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using Quillane.LocalServer.Hosting;
using Quillane.LocalServer.Storage;

namespace Quillane.LocalServer.Chat;

/// <summary>Who a chat connection speaks as, and the hash of the session that asked for the address, if one did.</summary>
sealed record Speaker(ulong UserId, string Name, byte[]? SessionHash = null)
{
    /// <summary>A channel join names the session. A tester of the cheats, whom no session admitted, needs none.</summary>
    public bool Holds(string? token) =>
        SessionHash is null
        || (token is not null && CryptographicOperations.FixedTimeEquals(SessionHash, Session(token).Hash));

    public static Credential Session(string token) => new(CredentialKind.Session, token);
}

/// <summary>The chat socket and its numbered channels.</summary>
sealed class ChatServer : IDisposable
{
    public const int FirstChannel = 1;
    public const int LastChannel = 10;

    static readonly TimeSpan AdmissionLasts = TimeSpan.FromMinutes(5);

    readonly ServerOptions options;
    readonly TcpListener listener = new(IPAddress.Parse(World.Host), 0);
    readonly CancellationTokenSource stop = new();
    readonly ConcurrentDictionary<ulong, (Speaker Speaker, long Since)> admitted = [];
    readonly ConcurrentDictionary<ChatSession, FrameConnection> sessions = [];

    public ChatServer(ServerOptions options)
    {
        this.options = options;
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        _ = Task.Run(Accept);
    }

    public int Port { get; }

    /// <summary>The client's login carries no token, so only a player who has just asked for the address may log in.</summary>
    public void Admit(Speaker speaker) => admitted[speaker.UserId] = (speaker, options.Clock.GetTimestamp());

    public Speaker? Identify(ulong userId) =>
        admitted.TryGetValue(userId, out var entry) && options.Clock.GetElapsedTime(entry.Since) < AdmissionLasts
            ? entry.Speaker
        : options.Cheats ? new(userId, $"Tester {userId}")
        : null;

    public void Broadcast(int channel, byte[] message)
    {
        foreach (var (_, connection) in sessions.Where(session => session.Key.Channel == channel))
            connection.Send(message);
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Dispose();
    }

    async Task Accept()
    {
        while (!stop.IsCancellationRequested)
        {
            try
            {
                _ = Serve(await listener.AcceptTcpClientAsync(stop.Token));
            }
            catch (Exception failed) when (failed is SocketException || stop.IsCancellationRequested) { }
        }
    }

    async Task Serve(TcpClient client)
    {
        client.NoDelay = true;
        var connection = new FrameConnection(client, options.Clock, "The local chat server", options.ReportFault);
        var session = new ChatSession(this, connection);
        sessions[session] = connection;
        try
        {
            // A chat frame waits for nothing, so it is handled on the thread that read it.
            await connection.Run(message => ValueTask.FromResult(session.Receive(message)), stop.Token);
        }
        catch (Exception fault)
        {
            options.ReportFault($"The local chat server failed: {fault}");
        }
        sessions.TryRemove(session, out _);
    }
}
