namespace Quillane.LocalServer;

/// <summary>The server cannot start; the message is meant for the player.</summary>
public sealed class ServerStartException(string message, Exception? cause = null) : Exception(message, cause);
