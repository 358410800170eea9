namespace Quillane.Engine;

/// <summary>
/// What the game awaits from a peer that answers on the wall clock, such as a socket's answer. Unlike the work that
/// <see cref="Background"/> follows, a virtual clock cannot stand still for it: a tool that steps the clock asks here
/// before it gives up on a wait.
/// </summary>
public static class Awaited
{
    static readonly List<Func<string?>> s_sources = [];

    /// <summary>Adds a source that says, on the main thread, what it awaits now, or null when nothing.</summary>
    public static void Watch(Func<string?> source) => s_sources.Add(source);

    /// <summary>What the first source that awaits something says it awaits, or null.</summary>
    public static string? Describe()
    {
        foreach (var source in s_sources)
            if (source() is { } awaited)
                return awaited;
        return null;
    }

    internal static void Reset() => s_sources.Clear();
}
