namespace Quillane.LocalServer.Routing;

/// <summary>A request needs an account below one that it holds, and another request has it: it is played again.</summary>
sealed class LockOrderException() : Exception("An account is held out of order.");
