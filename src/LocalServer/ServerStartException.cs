using System.Net.Sockets;
using Microsoft.AspNetCore.Connections;

namespace Quillane.LocalServer;

/// <summary>The server cannot start; the message is meant for the player.</summary>
public sealed class ServerStartException(string message, Exception? cause = null) : Exception(message, cause)
{
    /// <summary>Another program listens on a port that the server was given, which a program's caller may name anew.</summary>
    public bool PortTaken { get; init; }

    /// <summary>
    /// One of the server's listeners, <paramref name="listener"/> as a sentence names it, cannot bind. A port that the
    /// caller named and another program holds is the caller's to change (<see cref="PortTaken"/>). A free port asked
    /// for with none left is the machine's: every listener but the HTTP port's always takes a free one, so no other
    /// port given would help, only other programs letting theirs go. A listener whose port only a host in the same
    /// process names says itself what to change there (<paramref name="remedy"/>).
    /// </summary>
    internal static ServerStartException CannotListen(string listener, int port, Exception cause, string? remedy = null)
    {
        var inUse = cause is AddressInUseException || cause.InnerException is AddressInUseException || IsInUse(cause);
        if (port == 0 && inUse)
            return new(
                $"{listener} cannot listen: no port is free on this machine. Other programs hold them all, most often "
                    + "through many connections at once: start again once they have ended or closed some (a closed "
                    + "connection keeps its port for about a minute).",
                cause
            );
        var place = port == 0 ? "a free port" : $"port {port}";
        return inUse && remedy is not null
            ? new($"{listener} cannot listen on {place}: {cause.Message}. {remedy}", cause)
            : new($"{listener} cannot listen on {place}: {cause.Message}", cause) { PortTaken = inUse };

        static bool IsInUse(Exception cause) =>
            (cause as SocketException ?? cause.InnerException as SocketException)?.SocketErrorCode
            == SocketError.AddressAlreadyInUse;
    }
}
