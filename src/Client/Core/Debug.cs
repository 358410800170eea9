/*
 * Wraps the engine's log behind one static switch, which each method tests before any text is
 * made. Plain messages go through TextOf and are logged as they stand, while the Format methods go
 * through Format, where braces are placeholders.
 */
using System.Globalization;
using EngineLog = Quillane.Engine.Log;

namespace Quillane.Client.Core;

/// <summary>The client's log: it forwards to the engine's while one switch is on, and otherwise formats nothing.</summary>
public static class Debug
{
    public static bool Enabled { get; set; }

    static Debug() => Runtime.Defaults(() => Enabled = true);

    public static void Log(object? message)
    {
        if (Enabled)
            EngineLog.Info(TextOf(message));
    }

    /// <summary>
    /// The caller still evaluates the arguments when the switch is off; only their conversion to
    /// text is saved, so costly arguments need their own check.
    /// </summary>
    public static void LogFormat(string format, params ReadOnlySpan<object?> args)
    {
        if (Enabled)
            EngineLog.Info(Format(format, args));
    }

    public static void LogWarning(object? message)
    {
        if (Enabled)
            EngineLog.Warning(TextOf(message));
    }

    public static void LogWarningFormat(string format, params ReadOnlySpan<object?> args)
    {
        if (Enabled)
            EngineLog.Warning(Format(format, args));
    }

    public static void LogError(object? message)
    {
        if (Enabled)
            EngineLog.Error(TextOf(message));
    }

    public static void LogErrorFormat(string format, params ReadOnlySpan<object?> args)
    {
        if (Enabled)
            EngineLog.Error(Format(format, args));
    }

    public static void LogException(Exception exception)
    {
        if (Enabled)
            EngineLog.Exception(exception);
    }

    /// <summary>There is no scene view to draw in, so the ray is described in the log.</summary>
    public static void DrawRay(Vector3 start, Vector3 direction, Color color, float duration) =>
        LogFormat("Ray from {0} along {1} ({2}, {3} s)", start, direction, color, duration);

    static string TextOf(object? message) => message?.ToString() ?? "Null";

    /// <summary>
    /// The invariant culture keeps numbers alike on every device: 1.5 is written "1.5" even where
    /// the local language uses a comma. A placeholder without an argument, such as {1} with one
    /// argument, throws a FormatException.
    /// </summary>
    static string Format(string format, ReadOnlySpan<object?> args) =>
        string.Format(CultureInfo.InvariantCulture, format, args);
}
