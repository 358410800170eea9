/*
 * Calls a script's method by name through reflection. Call looks the method up by script type,
 * name and argument type, asks Find only on the first such call, and starts a routine when the
 * method returns an enumerator. A name without a match is cached too and does nothing.
 */
using System.Reflection;

namespace Quillane.Engine.Scenes;

/// <summary>Finds and calls a script's method by name, whatever its access.</summary>
static class NamedMethods
{
    const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly Dictionary<(Type, string, Type?), (MethodInfo? Method, bool TakesArgument)> s_found = [];

    public static void Call(Script script, string name, object? argument)
    {
        var key = (script.GetType(), name, argument?.GetType());
        if (!s_found.TryGetValue(key, out var found))
            s_found[key] = found = Find(script.GetType(), name, argument?.GetType());
        if (found.Method is null || script.IsDestroyed)
            return;
        try
        {
            // Without wrapping, the log gets the script's own exception rather than a
            // TargetInvocationException.
            object?[] arguments = found.TakesArgument ? [argument] : [];
            if (
                found.Method.Invoke(script, BindingFlags.DoNotWrapExceptions, null, arguments, null) is IEnumerator body
            )
                script.StartRoutine(body, name);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    static (MethodInfo?, bool) Find(Type scriptType, string name, Type? argumentType)
    {
        // Walks from the script's class up to, but not including, Script, so a derived method
        // comes before its base's and private base methods are found.
        var named = new List<MethodInfo>();
        for (var type = scriptType; type != typeof(Script); type = type.BaseType!)
            named.AddRange(type.GetMethods(Declared).Where(method => method.Name == name));
        var without = named.Find(method => method.GetParameters() is []);
        var with = named.Find(method =>
            method.GetParameters() is [{ ParameterType: var wanted }]
            && (argumentType is null ? !wanted.IsValueType : wanted.IsAssignableFrom(argumentType))
        );
        // An argument of 5 prefers M(int) to M(); null prefers M(), then a parameter of a
        // reference type.
        var chosen = argumentType is null ? without ?? with : with ?? without;
        return (chosen, chosen is not null && chosen == with);
    }
}
