using System.Net;
using System.Net.Sockets;

namespace PROTO_TCPCLIENT;

/// <summary>Told of a connection once it is made.</summary>
public delegate void ConnectHandler(TCPSession session);

/// <summary>Told that a connection could not be made.</summary>
public delegate void FailHandler();

/// <summary>One attempt to connect; on success it hands its socket to the session.</summary>
public sealed class TCPConnector
{
    Socket? mSocket;
    IPEndPoint? mEndPoint;
    ConnectHandler? mConnectedCallback;
    FailHandler? mConnectedFailCallback;

    public ConnectHandler? connectHandler
    {
        set => mConnectedCallback = value;
    }

    public FailHandler? failHandler
    {
        set => mConnectedFailCallback = value;
    }

    /// <summary>Starts the attempt; its end is reported to the handlers, on the thread that completes it.</summary>
    /// <param name="host">A numeric IPv4 address: no name is looked up.</param>
    /// <exception cref="FormatException">The host is not a numeric address.</exception>
    public bool Connect(string host, int port, IProtocolResolver protocol_resolver, TCPSession? tcpSession)
    {
        mEndPoint = new IPEndPoint(IPAddress.Parse(host), port);
        mSocket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        var session = tcpSession ?? new TCPSession();
        session.SetProtocolResolver(protocol_resolver);

        var context = new SocketAsyncEventArgs { RemoteEndPoint = mEndPoint, UserToken = session };
        context.Completed += OnConnect;
        if (!mSocket.ConnectAsync(context))
            OnConnect(mSocket, context);
        return true;
    }

    public void OnConnect(object? sender, SocketAsyncEventArgs context)
    {
        var (session, error) = ((TCPSession)context.UserToken!, context.SocketError);
        context.Dispose();
        if (error != SocketError.Success)
        {
            mSocket?.Dispose();
            mConnectedFailCallback?.Invoke();
            return;
        }
        // The handler builds the client session that the session's own report then goes through.
        session.OnConnectCompleted(mSocket!);
        mConnectedCallback?.Invoke(session);
        session.OnConnect();
        session.ReceiveRequest();
    }
}
