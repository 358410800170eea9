using System.Reflection;

namespace Quillane.Protocol;

/// <summary>Where an operation of <see cref="Api"/> is sent: its verb and its path, as the client writes them.</summary>
public sealed record Endpoint(string Verb, string Path)
{
    static readonly Dictionary<Api, Endpoint> Declared = typeof(Api)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .ToDictionary(
            field => (Api)field.GetValue(null)!,
            field => field.GetCustomAttribute<SentAttribute>()!.Endpoint
        );

    /// <summary>The path as it reaches a server, with the blanks at its ends and its empty segments dropped.</summary>
    public string Route { get; } = string.Join('/', Path.Trim().Split('/', StringSplitOptions.RemoveEmptyEntries));

    public static Endpoint Of(Api operation) => Declared[operation];

    public static IReadOnlyDictionary<Api, Endpoint> All => Declared;
}

/// <summary>Gives an operation of <see cref="Api"/> its verb and path.</summary>
[AttributeUsage(AttributeTargets.Field)]
public abstract class SentAttribute(string verb, string path) : Attribute
{
    public Endpoint Endpoint { get; } = new(verb, path);
}

public sealed class GetAttribute(string path) : SentAttribute("GET", path);

public sealed class PostAttribute(string path) : SentAttribute("POST", path);

public sealed class PutAttribute(string path) : SentAttribute("PUT", path);
