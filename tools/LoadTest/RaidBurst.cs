using System.Diagnostics;
using System.Globalization;
using System.Net.Sockets;
using System.Text;
using protocols;
using Quillane.Protocol;
using QuillaneGames.Network;

namespace Quillane.LoadTest;

/// <summary>
/// One guest's burst of raid room logins against a running server: many connections to the room opened one after
/// another, each sending one login with the guest's session token as it opens, and half a second later another
/// player's boss list, the weather route and a new guest's sign-in timed while the burst is answered.
/// </summary>
public static class RaidBurst
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);
    static readonly TimeSpan Pause = TimeSpan.FromSeconds(0.5);

    static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false }) { Timeout = Patience };

    /// <param name="players">How many guests share the logins, each sending on its own share of the connections.</param>
    public static string Play(string address, int logins, int players = 1)
    {
        address = address.TrimEnd('/');
        var bursters = Enumerable.Range(0, players).Select(_ => SignIn(address)).ToList();
        var other = SignIn(address);
        var raids = Ask<RaidCrushListupResponseT>(
            address,
            bursters[0].Token,
            Api.RaidCrushListupQuery,
            new RaidCrushListupRequestT()
        );
        var port =
            raids.Raids.FirstOrDefault()?.RaidPort ?? throw new InvalidOperationException("The server lists no boss.");

        var connections = new List<TcpClient>();
        try
        {
            var frames = bursters
                .Select(burster =>
                    SocketFrame.Build(
                        PacketType.PacketForBufferReq,
                        Wire.Pack(
                            new RaidLoginRequestT
                            {
                                Packet = new() { PID = (short)PacketDefine.RaidLoginRequest },
                                UserUID = burster.UserId,
                                UserToken = burster.Token,
                            }
                        )
                    )
                )
                .ToList();
            // Each connection sends its login as soon as it is open, as the game's client does: the room closes a
            // connection that waits long for its login, and lets only so many wait at once.
            var watch = Stopwatch.StartNew();
            var answers = new List<Task<(int Code, TimeSpan At)>>();
            for (var i = 0; i < logins; i++)
            {
                var connection = new TcpClient(new Uri(address).Host, port) { NoDelay = true };
                connections.Add(connection);
                connection.GetStream().Write(frames[i % players]);
                answers.Add(Answer(connection, watch));
            }

            // The others' requests at once, while the logins are read, and again half a second later.
            var atOnce = Others(address, other);
            Thread.Sleep(Pause);
            var later = Others(address, other);

            // A login unanswered in time, or a connection dropped, is counted as unanswered.
            Task.WhenAll(answers).ContinueWith(_ => { }).Wait(Patience);
            var answered = answers
                .Where(answer => answer.IsCompletedSuccessfully)
                .Select(answer => answer.Result)
                .ToList();
            var text = new StringBuilder();
            text.AppendLine(
                CultureInfo.InvariantCulture,
                $"{answered.Count} of {logins} logins answered ({answered.Count(code => code.Code == 0)} accepted), the last after {Seconds(answered.Select(code => code.At).DefaultIfEmpty().Max())}"
            );
            foreach (var (when, timed) in new[] { ("at once", atOnce), ("0.5 s later", later) })
            {
                var (list, weather, guest) = timed.Result;
                text.AppendLine(CultureInfo.InvariantCulture, $"{when}: another player's boss list {list}");
                text.AppendLine(CultureInfo.InvariantCulture, $"{when}: the weather route {weather}");
                text.AppendLine(CultureInfo.InvariantCulture, $"{when}: a new guest's sign-in {guest}");
            }
            return text.ToString().TrimEnd();
        }
        finally
        {
            connections.ForEach(connection => connection.Dispose());
        }
    }

    /// <summary>Another player's boss list, the weather route and a new guest's sign-in, timed side by side.</summary>
    static Task<(string List, string Weather, string Guest)> Others(string address, Session other)
    {
        var list = Timed(() =>
            Ask<RaidCrushListupResponseT>(address, other.Token, Api.RaidCrushListupQuery, new RaidCrushListupRequestT())
        );
        var weather = Timed(() => Send(address, null, "GET", "weather/data/2.5/weather", []));
        var guest = Timed(() => SignIn(address));
        return Task.WhenAll(list, weather, guest).ContinueWith(_ => (list.Result, weather.Result, guest.Result));
    }

    static string Seconds(TimeSpan time) => string.Create(CultureInfo.InvariantCulture, $"{time.TotalSeconds:0.000} s");

    /// <summary>How long the request took, or how it failed.</summary>
    static Task<string> Timed(Action request) =>
        Task.Run(() =>
        {
            var watch = Stopwatch.StartNew();
            try
            {
                request();
                return Seconds(watch.Elapsed);
            }
            catch (Exception failure)
                when (failure is HttpRequestException or TaskCanceledException or InvalidOperationException)
            {
                return $"failed after {Seconds(watch.Elapsed)}: {failure.Message}";
            }
        });

    /// <summary>The login's code and when it came, the keep-alive answered meanwhile.</summary>
    static async Task<(int Code, TimeSpan At)> Answer(TcpClient connection, Stopwatch watch)
    {
        var stream = connection.GetStream();
        using var patience = new CancellationTokenSource(Patience);
        var head = new byte[ClientCommon.HeaderSize];
        while (true)
        {
            await stream.ReadExactlyAsync(head, patience.Token);
            var header = SocketFrame.ReadHeader(head);
            var body = new byte[header.Length - head.Length];
            await stream.ReadExactlyAsync(body, patience.Token);
            if (header.Type == PacketType.PacketForSignalAliveReq)
                await stream.WriteAsync(SocketFrame.Build(PacketType.PacketForSignalAliveAck), patience.Token);
            else if (
                Wire.Unpack<RaidLoginResponseT>(body) is { Packet.PID: (short)PacketDefine.RaidLoginResponse } reply
            )
                return (reply.ErrCode, watch.Elapsed);
        }
    }

    sealed record Session(string Token, ulong UserId);

    static Session SignIn(string address)
    {
        var (_, headers) = Send(
            address,
            null,
            Endpoint.Of(Api.LoginSnsLink01),
            Wire.Pack(new LoginSnsLinkRequest01T { SnsType = SnsType.Guest, Token = Guid.NewGuid().ToString("N") })
        );
        return new(
            headers.GetValues("Authorization").Single(),
            ulong.Parse(headers.GetValues("userId").Single(), CultureInfo.InvariantCulture)
        );
    }

    static TReply Ask<TReply>(string address, string? token, Api operation, IMessage request)
        where TReply : class, IMessage<TReply> =>
        Wire.Unpack<TReply>(Send(address, token, Endpoint.Of(operation), Wire.Pack(request)).Body)
        ?? throw new InvalidOperationException($"{Endpoint.Of(operation).Route} gave no reply.");

    static (byte[] Body, System.Net.Http.Headers.HttpResponseHeaders Headers) Send(
        string address,
        string? token,
        Endpoint endpoint,
        byte[] body
    ) => Send(address, token, endpoint.Verb, endpoint.Route, body);

    static (byte[] Body, System.Net.Http.Headers.HttpResponseHeaders Headers) Send(
        string address,
        string? token,
        string verb,
        string path,
        byte[] body
    )
    {
        using var request = new HttpRequestMessage(new(verb), $"{address}/{path}")
        {
            Content = new ByteArrayContent(body),
        };
        if (token is not null)
            request.Headers.TryAddWithoutValidation("Authorization", token);
        using var reply = Http.Send(request);
        if (!reply.IsSuccessStatusCode)
            throw new InvalidOperationException($"{path} answered {(int)reply.StatusCode}.");
        using var bytes = new MemoryStream();
        reply.Content.ReadAsStream().CopyTo(bytes);
        return (bytes.ToArray(), reply.Headers);
    }
}
