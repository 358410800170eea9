namespace Quillane.LocalServer.Storage;

/// <summary>An account is stored, but what it holds cannot be read.</summary>
sealed class UnreadableAccountException(string message, Exception cause) : Exception(message, cause);
