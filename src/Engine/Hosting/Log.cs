namespace Quillane.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogLine(LogLevel Level, string Text, Exception? Exception = null);

/// <summary>Where every line of the engine and the game goes. The host decides what becomes of it.</summary>
public static class Log
{
    [ThreadStatic]
    static object? t_source;

    /// <summary>The source of the lines of a callback that the engine runs inside another handling.</summary>
    static readonly object s_guarded = new();

    /// <summary>Raised on the thread that wrote the line.</summary>
    public static event Action<LogLine>? Written;

    /// <summary>
    /// What the lines that this thread writes now are written in the handling of, such as the web request whose end
    /// its callback is handling; null outside any. A listener of <see cref="Written"/> reads it as it is told of a line.
    /// </summary>
    public static object? Source => t_source;

    /// <summary>Runs an action whose lines have the source given, and then the source before it again.</summary>
    public static void Within(object source, Action action)
    {
        var outer = t_source;
        t_source = source;
        try
        {
            action();
        }
        finally
        {
            t_source = outer;
        }
    }

    public static void Info(string text) => Written?.Invoke(new(LogLevel.Info, text));

    public static void Warning(string text) => Written?.Invoke(new(LogLevel.Warning, text));

    public static void Error(string text) => Written?.Invoke(new(LogLevel.Error, text));

    public static void Exception(Exception exception) =>
        Written?.Invoke(new(LogLevel.Error, exception.ToString(), exception));

    /// <summary>Runs a callback so that an exception is logged and ends only that callback.</summary>
    public static void Guard(Action? callback) => Guard(static callback => callback?.Invoke(), callback);

    /// <remarks>
    /// What the engine runs so for a part of the game, such as a component's wake or an event's listener, is a handling
    /// of its own, though it runs inside another's: its lines do not have the source of the handling around it.
    /// </remarks>
    public static void Guard<T>(Action<T>? callback, T argument)
    {
        var outer = t_source;
        if (outer is not null)
            t_source = s_guarded;
        try
        {
            callback?.Invoke(argument);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
        finally
        {
            t_source = outer;
        }
    }

    /// <summary>Tells each listener of an event in turn, whether or not an earlier one throws.</summary>
    public static void Raise(Action? listeners)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            Guard(listener);
    }

    public static void Raise<T>(Action<T>? listeners, T argument)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            Guard(listener, argument);
    }
}
