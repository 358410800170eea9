using System.Reflection;

namespace Quillane.Engine.Animation;

/// <summary>
/// Delivers clip events to the public methods that they name. On an object that carries a component marked with
/// <see cref="ClipEventPrefixAttribute"/>, only such components take them, under the prefixed name. A method that
/// throws ends only itself.
/// </summary>
internal static class ClipEventDispatcher
{
    /// <summary>
    /// By type, then by name: keys and values of reference types, whose dictionaries the library carries compiled,
    /// where a tuple's would be compiled at a battle's first clip event.
    /// </summary>
    static readonly Dictionary<Type, Dictionary<string, Receiver?>> s_receivers = [];
    static readonly Dictionary<Type, string?> s_prefixes = [];

    public static void Send(SceneObject target, ClipEvent clipEvent)
    {
        bool prefixed = false;
        for (int i = 0; i < target.Components.Count && !prefixed; i++)
            prefixed = PrefixOf(target.Components[i].GetType()) is not null;
        bool received = false;
        for (int i = 0; i < target.Components.Count; i++)
        {
            var component = target.Components[i];
            var prefix = PrefixOf(component.GetType());
            if (prefixed && prefix is null)
                continue;
            if (Find(component.GetType(), prefix + clipEvent.Method) is not var (method, parameter))
                continue;
            received = true;
            try
            {
                object?[]? arguments = parameter == null ? null : [Argument(clipEvent, parameter)];
                method.Invoke(component, BindingFlags.DoNotWrapExceptions, null, arguments, null);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
        if (!received)
            Log.Error($"Nothing on {target.Name} receives the clip event \"{clipEvent.Method}\".");
    }

    static object? Argument(ClipEvent clipEvent, Type type) =>
        type == typeof(ClipEvent) ? clipEvent
        : type == typeof(int) ? clipEvent.Int
        : type == typeof(float) ? clipEvent.Float
        : type == typeof(string) ? clipEvent.Text
        : type.IsEnum ? Enum.ToObject(type, clipEvent.Int)
        : type.IsInstanceOfType(clipEvent.Object) ? clipEvent.Object
        : null;

    static string? PrefixOf(Type type)
    {
        if (!s_prefixes.TryGetValue(type, out var prefix))
            s_prefixes[type] = prefix = type.GetCustomAttribute<ClipEventPrefixAttribute>()?.Prefix;
        return prefix;
    }

    static Receiver? Find(Type type, string name)
    {
        if (!s_receivers.TryGetValue(type, out var byName))
            s_receivers[type] = byName = [];
        if (!byName.TryGetValue(name, out var receiver))
            byName[name] = receiver = Search(type, name);
        return receiver;
    }

    static Receiver? Search(Type type, string name)
    {
        foreach (var method in type.GetMethods(BindingFlags.Instance | BindingFlags.Public))
        {
            if (method.Name == name && method.GetParameters() is { Length: <= 1 } parameters)
                return new(method, parameters.Length == 0 ? null : parameters[0].ParameterType);
        }
        return null;
    }

    /// <summary>The method that takes a clip event, and the type of its one parameter if it has one.</summary>
    sealed record Receiver(MethodInfo Method, Type? Parameter);
}
