using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quillane.Client.Tests.Net;

/// <summary>An HTTP listener on loopback that records each request as it came and answers as it is told.</summary>
public sealed class StubServer : IDisposable
{
    readonly TcpListener _listener = new(IPAddress.Loopback, 0);

    public StubServer()
    {
        _listener.Start();
        Address = $"http://{_listener.LocalEndpoint}/";
        new Thread(Serve) { IsBackground = true }.Start();
    }

    public string Address { get; }
    public ConcurrentQueue<Request> Requests { get; } = new();

    /// <summary>With null the server keeps the connection open and never answers.</summary>
    public Reply? Answer { get; set; }

    /// <summary>Answers by the request line, before <see cref="Answer"/> is asked.</summary>
    public Func<string, Reply?>? Route { get; set; }

    /// <summary>Answers what <see cref="Route"/> leaves, with the whole request.</summary>
    public Func<Request, Reply?>? Otherwise { get; set; }

    /// <summary>Serves each connection on a thread of its own, so that a reply held back lets a later one pass it.</summary>
    public bool ServesTogether { get; set; }

    public void Dispose() => _listener.Stop();

    void Serve()
    {
        while (true)
        {
            TcpClient client;
            try
            {
                client = _listener.AcceptTcpClient();
            }
            catch (Exception stopped) when (stopped is SocketException or InvalidOperationException)
            {
                return;
            }
            if (ServesTogether)
                new Thread(() => Serve(client)) { IsBackground = true }.Start();
            else
                Serve(client);
        }
    }

    void Serve(TcpClient client)
    {
        using (client)
            try
            {
                Exchange(client.GetStream());
            }
            // A client that hangs up ends its own exchange, and the next is served.
            catch (Exception gone) when (gone is IOException or SocketException) { }
    }

    void Exchange(NetworkStream stream)
    {
        // Latin-1 maps each byte to one character, so the same reader can take the body.
        var reader = new StreamReader(stream, Encoding.Latin1, detectEncodingFromByteOrderMarks: false);
        if (reader.ReadLine() is not { } first)
            return;
        string line = first.Replace(" HTTP/1.1", "");
        var headers = new Dictionary<string, string>();
        while (reader.ReadLine()?.Split(": ", 2) is [var name, var value])
            headers[name] = value;
        if (!int.TryParse(headers.GetValueOrDefault("Content-Length", "0"), out var length) || length < 0)
        {
            Write(stream, new(400, "Content-Length"u8.ToArray()));
            return;
        }
        var body = new char[length];
        if (reader.ReadBlock(body) < length)
            return;
        var request = new Request(line, headers, Encoding.Latin1.GetBytes(body));
        Requests.Enqueue(request);

        if (Choose(line, request) is not { } reply)
        {
            reader.Read();
            return;
        }
        Write(stream, reply);
    }

    static void Write(NetworkStream stream, Reply reply)
    {
        string[] head =
        [
            $"HTTP/1.1 {reply.Status} X",
            $"Content-Length: {reply.Body.Length}",
            "Connection: close",
            .. reply.Headers,
            "\r\n",
        ];
        stream.Write([.. Encoding.ASCII.GetBytes(string.Join("\r\n", head)), .. reply.Body]);
    }

    /// <summary>
    /// A handler that throws is answered as a server's fault, with the exception as its body: on the server's own
    /// thread it would end the whole test process.
    /// </summary>
    Reply? Choose(string line, Request request)
    {
        try
        {
            return Route?.Invoke(line) ?? Otherwise?.Invoke(request) ?? Answer;
        }
        catch (Exception fault)
        {
            return new(500, Encoding.UTF8.GetBytes(fault.ToString()));
        }
    }

    public sealed record Request(string Line, Dictionary<string, string> Headers, byte[] Body);

    public sealed record Reply(int Status, byte[] Body, params string[] Headers);
}
