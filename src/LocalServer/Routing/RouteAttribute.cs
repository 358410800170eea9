using Quillane.LocalServer.Accounts;

namespace Quillane.LocalServer.Routing;

/// <summary>
/// Makes a public static method answer an operation of <see cref="Api"/>, at the verb and path that it declares. The
/// method takes the signed-in <see cref="Player"/>, or the <see cref="Visit"/> when no session is needed, and the
/// request; it returns the reply or throws a <see cref="Refusal"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
sealed class RouteAttribute(Api operation) : Attribute
{
    public Api Operation => operation;
    public string Verb => Endpoint.Of(operation).Verb;
    public string Path => Endpoint.Of(operation).Route;
    public int Status { get; init; } = 200;

    /// <summary>
    /// Whether the rule only reads the player's account. Its request stores nothing and waits only for the commit of
    /// the account's last change. What the loading of an account brings up to date (the energy and talk points that
    /// came back meanwhile) is left to the next request that changes something, which brings it up to date alike.
    /// </summary>
    public bool Reads { get; init; }
}
