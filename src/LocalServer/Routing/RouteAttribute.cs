namespace Quillane.LocalServer.Routing;

/// <summary>
/// Makes a public static method answer a path. It takes the signed-in <see cref="Player"/>, or the <see cref="Visit"/> when
/// no session is needed, and the request; it returns the reply or throws a <see cref="Refusal"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
abstract class RouteAttribute(string verb, string path) : Attribute
{
    public string Verb => verb;
    public string Path => path;
    public int Status { get; init; } = 200;
}

sealed class GetAttribute(string path) : RouteAttribute("GET", path);

sealed class PostAttribute(string path) : RouteAttribute("POST", path);

sealed class PutAttribute(string path) : RouteAttribute("PUT", path);
