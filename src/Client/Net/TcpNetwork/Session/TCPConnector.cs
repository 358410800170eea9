using System.Net;
using System.Net.Sockets;
using Quillane.Client.Core;

namespace Quillane.Client.Net.TcpNetwork;

/// <summary>One attempt to open a TCP connection; its handlers may run on a pool thread.</summary>
public sealed class TCPConnector
{
    public delegate void ConnectHandler(TCPSession session);

    public delegate void FailHandler();

    public ConnectHandler? connectHandler { private get; set; }

    public FailHandler? failHandler { private get; set; }

    /// <summary>True when an attempt is under way; exactly one of the two handlers then follows.</summary>
    /// <param name="tcpSession">The session to reuse, or null for a new one.</param>
    public bool Connect(string? host, int port, IProtocolResolver protocol_resolver, TCPSession? tcpSession)
    {
        if (NetworkExtensions.ToIPAddress(host) is not { } address)
            return false;

        var session = tcpSession ?? new TCPSession();
        session.SetProtocolResolver(protocol_resolver);
        Background.Follow(ConnectAsync(address, port, session));
        return true;
    }

    async Task ConnectAsync(IPAddress address, int port, TCPSession session)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            await socket.ConnectAsync(new IPEndPoint(address, port)).ConfigureAwait(false);
        }
        catch (Exception error) when (error is SocketException or ArgumentException or NotSupportedException)
        {
            socket.Dispose();
            failHandler?.Invoke();
            return;
        }

        session.OnConnectCompleted(socket);
        // The handler makes the queue in which the session's first event must land.
        connectHandler?.Invoke(session);
        session.OnConnect();
        session.ReceiveRequest();
    }
}
