namespace Quillane.LocalServer;

/// <summary>The server cannot start; the message is meant for the player.</summary>
public sealed class ServerStartException(string message, Exception? cause = null) : Exception(message, cause)
{
    /// <summary>Another program listens on a port that the server was given, which a program's caller may name anew.</summary>
    public bool PortTaken { get; init; }
}
