using System.Text;

namespace Quillane.LocalServer.Tests;

/// <summary>Speaks to the game routes over HTTP, and keeps the session that a reply hands it.</summary>
sealed class Caller(string address)
{
    static readonly System.Collections.Concurrent.ConcurrentDictionary<string, HttpClient> Pools = new();

    /// <summary>
    /// The kept-alive connections of every caller of the server at this address, apart from every other server's, so
    /// that what one test's server does to its connections, closing them to make room or at its stop, reaches no other
    /// test's callers; a stopped server's are let go with it (<see cref="Forget"/>), should a later one be given its port.
    /// </summary>
    public static HttpClient For(string address) =>
        Pools.GetOrAdd(address, _ => new(new SocketsHttpHandler { UseProxy = false }));

    /// <summary>
    /// Lets go of the connections kept to a server that has stopped; a caller that still holds them is refused as
    /// that server would refuse it.
    /// </summary>
    public static void Forget(string address) => Pools.TryRemove(address, out _);

    /// <summary>What the requests go by: the kept-alive connections of every caller of its server, unless one has its own.</summary>
    public HttpClient Client { get; init; } = For(address);

    public string? Token { get; set; }
    public ulong UserId { get; private set; }

    public (int Status, byte[] Body) Send(string verb, string path, byte[] body)
    {
        using var request = new HttpRequestMessage(new(verb), $"{address}/{path}")
        {
            Content = new ByteArrayContent(body),
        };
        if (Token is not null)
            request.Headers.TryAddWithoutValidation("Authorization", Token);
        using var reply = Client.Send(request);
        if (reply.Headers.NonValidated.TryGetValues("Authorization", out var token))
            (Token, UserId) = (token.ToString(), ulong.Parse(reply.Headers.GetValues("userId").Single()));
        using var bytes = new MemoryStream();
        reply.Content.ReadAsStream().CopyTo(bytes);
        return ((int)reply.StatusCode, bytes.ToArray());
    }

    /// <summary>
    /// Sends eight requests at once under this caller's session, each on a connection of its own, the i-th with the
    /// body that <paramref name="body"/> gives for i; each answer is its status and, for a refusal, the key it gave.
    /// </summary>
    public List<(int Status, string Refusal)> SendEightAtOnce(string verb, string path, Func<int, byte[]> body) =>
        Enumerable
            .Range(0, 8)
            .AsParallel()
            .WithDegreeOfParallelism(8)
            .Select(i => new Caller(address) { Token = Token }.Send(verb, path, body(i)))
            .Select(answer => (answer.Status, answer.Status == 200 ? "" : Encoding.UTF8.GetString(answer.Body)))
            .ToList();

    /// <summary>Sends the request to the route that takes its type, and expects success.</summary>
    public TReply Ask<TReply>(IMessage request)
        where TReply : class, IMessage<TReply>
    {
        var (status, body) = Send(request);
        if (status != RouteOf(request).SuccessStatus)
            Assert.Fail($"{RouteOf(request).Path} answered {status} {Encoding.UTF8.GetString(body)}");
        return Wire.Unpack<TReply>(body)!;
    }

    /// <summary>The same for a request type that several routes take, such as the battle rewards of each mode.</summary>
    public TReply AskAt<TReply>(string path, IMessage request)
        where TReply : class, IMessage<TReply>
    {
        var route = RouteTable.All.First(route => route.Path == path);
        var (status, body) = Send(route.Verb, route.Path, Wire.Pack(request));
        if (status != route.SuccessStatus)
            Assert.Fail($"{path} answered {status} {Encoding.UTF8.GetString(body)}");
        return Wire.Unpack<TReply>(body)!;
    }

    public void Tell(IMessage request) => Ask<ChargeEnergyRequestT>(request);

    /// <summary>Expects a refusal with this key that has left the account as it was.</summary>
    public void Refused(string key, IMessage request)
    {
        var before = Wire.Pack(Account);
        var (status, body) = Send(request);
        Assert.Equal((400, key), (status, Encoding.UTF8.GetString(body)));
        Assert.Equal(before, Wire.Pack(Account));
    }

    /// <summary>The same for a request type that several routes take.</summary>
    public void RefusedAt(string path, string key, IMessage request)
    {
        var before = Wire.Pack(Account);
        var route = RouteTable.All.First(route => route.Path == path);
        var (status, body) = Send(route.Verb, route.Path, Wire.Pack(request));
        Assert.Equal((400, key), (status, Encoding.UTF8.GetString(body)));
        Assert.Equal(before, Wire.Pack(Account));
    }

    public (int Status, byte[] Body) Send(IMessage request) =>
        Send(RouteOf(request).Verb, RouteOf(request).Path, Wire.Pack(request));

    public LoginEnterMainResponse01T Account =>
        Ask<LoginEnterMainResponse01T>(new SigninRequest01T { UserId = UserId });

    public LoginSnsLinkResponse01T Link(string token, SnsType type = SnsType.Guest) =>
        Ask<LoginSnsLinkResponse01T>(new LoginSnsLinkRequest01T { SnsType = type, Token = token });

    static Route RouteOf(IMessage request) => RouteTable.All.First(route => route.RequestType == request.GetType());
}
