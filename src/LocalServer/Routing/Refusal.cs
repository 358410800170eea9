using System.Diagnostics.CodeAnalysis;

namespace Quillane.LocalServer.Routing;

/// <summary>Ends a request with an <see cref="ErrorKey"/> as its reply, and undoes all that the request has changed.</summary>
sealed class Refusal(string key, int status = 400) : Exception(key)
{
    public string Key => Message;
    public int Status => status;

    /// <summary>407 is the one status that sends the client back to its start screen.</summary>
    public static Refusal NoSession() => new(ErrorKey.NoSession, 407);

    public static void Unless([DoesNotReturnIf(false)] bool allowed, string key = ErrorKey.BadRequest)
    {
        if (!allowed)
            throw new Refusal(key);
    }
}
