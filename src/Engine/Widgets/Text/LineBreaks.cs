using System.Text.RegularExpressions;

namespace Quillane.Engine.Widgets;

/// <summary>The tabs and line breaks, of which a line of text holds none: each run of them parts two words.</summary>
public static partial class LineBreaks
{
    /// <summary>Every letter that breaks a line or moves on to a tab.</summary>
    public const string Letters = "\t\n\v\f\r\u0085\u2028\u2029";

    /// <summary>The text with a space for each run of them, so that no two words run together.</summary>
    public static string Spaced(string text) => Runs().Replace(text, " ");

    /// <summary>
    /// The text as a line takes it pasted: none at either end, where they part nothing (such as the break after a
    /// copied line), and a space for each run between two words.
    /// </summary>
    public static string Pasted(string text) => Spaced(text.AsSpan().Trim(Letters).ToString());

    [GeneratedRegex("[" + Letters + "]+")]
    private static partial Regex Runs();
}
