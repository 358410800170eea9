using System.Diagnostics.CodeAnalysis;
using System.Net;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Quillane.Client.Core;

/// <summary>The presence tests and conversions that the whole client answers the same way.</summary>
public static partial class CommonExtensions
{
    public static bool IsNull([NotNullWhen(false)] this object? value) => value is null;

    public static bool IsNotNull([NotNullWhen(true)] this object? value) => value is not null;

    /// <summary>A destroyed object or component counts as missing.</summary>
    public static bool IsNull([NotNullWhen(false)] this EngineObject? value) => !value.Exists();

    public static bool IsNotNull([NotNullWhen(true)] this EngineObject? value) => value.Exists();

    public static bool IsTrue(this bool value) => value;

    public static bool IsFalse(this bool value) => !value;

    /// <summary>A negative value is neither true nor false.</summary>
    public static bool IsTrue(this int value) => value > 0;

    public static bool IsFalse(this int value) => value == 0;

    /// <summary>A negative id is neither assigned nor unassigned.</summary>
    public static bool IsAssigned(this int value) => value > 0;

    public static bool IsUnassigned(this int value) => value == 0;

    public static bool IsAssigned(this ulong value) => value != 0;

    public static bool IsUnassigned(this ulong value) => value == 0;

    public static bool IsValidText([NotNullWhen(true)] this string? text) => !string.IsNullOrEmpty(text);

    public static bool IsNullOrEmpty([NotNullWhen(false)] this string? text) => string.IsNullOrEmpty(text);

    public static bool IsMatch(this HttpStatusCode status, int value) => (int)status == value;

    public static bool ToBool(this int value) => value != 0;

    public static int ToInt(this bool value) => value ? 1 : 0;

    public static float ToFloat(this int value) => value;

    /// <summary>Rounds halves to the even neighbour, and throws outside the 32-bit range.</summary>
    public static int ToInt(this float value) => Convert.ToInt32(value);

    public static float Half(this float value) => value * 0.5f;

    public static float Half(this int value) => value * 0.5f;

    public static void Restart(Stopwatch? stopwatch) => stopwatch?.Restart();

    /// <summary>Any number is accepted, also one that names no member.</summary>
    public static T ToEnum<T>(this int value)
        where T : struct, Enum => (T)Enum.ToObject(typeof(T), value);

    /// <summary>Reads a member name or a decimal number; anything else throws an argument error.</summary>
    public static T ToEnum<T>(this string? value, bool ignoreCase = true)
        where T : struct, Enum => Enum.Parse<T>(value!, ignoreCase);

    /// <summary>The enumeration's number; <typeparamref name="T"/> is its underlying type.</summary>
    public static T ToConvert<T>(this Enum? value)
        where T : struct =>
        value is null ? throw new Exception($"Can't convert this [{typeof(T).Name}] type") : (T)(object)value;

    /// <summary>
    /// The text with its blanks made unbreakable, so that a wrapping label moves it to the next line whole, as it does
    /// a counter such as "( 30 / 30 )" after a description.
    /// </summary>
    public static string Unbroken(this string text) => text.Replace(' ', '\u00A0');

    public static string CreateVoicePath(this string path, int attractVoiceType) =>
        attractVoiceType < 1 ? path : $"{path}_{attractVoiceType}";

    public static string CreateSpeechPath(this string path, int attractVoiceType) =>
        path.CreateVoicePath(attractVoiceType);
}
