namespace Quillane.LocalServer.Storage;

/// <summary>The log could not be written: the request's changes are lost, and it is not acknowledged.</summary>
sealed class StoreFailedException(string message, Exception? cause = null) : Exception(message, cause);
