using System.Reflection;

namespace Quillane.LocalServer.Routing;

/// <summary>Every method of the server that carries a <see cref="RouteAttribute"/>.</summary>
static class RouteTable
{
    // A verb is matched in any letter case, as a client may send one that it spells "Post".
    static readonly Dictionary<string, Route> ByAddress = (
        from type in typeof(RouteTable).Assembly.GetTypes()
        from method in type.GetMethods(BindingFlags.Public | BindingFlags.Static)
        from address in method.GetCustomAttributes<RouteAttribute>()
        select new Route(address, method)
    ).ToDictionary(route => $"{route.Verb} {route.Path}", StringComparer.OrdinalIgnoreCase);

    public static IEnumerable<Route> All => ByAddress.Values;

    public static Route? Find(string verb, string path) => ByAddress.GetValueOrDefault($"{verb} {path}");
}
