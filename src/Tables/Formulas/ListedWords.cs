using System.Text.RegularExpressions;

namespace Quillane.Tables.Formulas;

/// <summary>
/// The rule of the lists of words that players may not write: the chat's and the boards' bad words and the names'
/// barred ones, each found whatever the case of its letters or of the text's, so that a word listed in capitals bars
/// it in small letters too. The boards and the names look for a word as it is written; the chat reads each of its
/// words as a pattern.
/// </summary>
public static class ListedWords
{
    /// <summary>
    /// Whether the text holds any of the words, each as it is written, its signs as plain letters: the test of the
    /// boards and the names. An empty word is in every text, so that a name card bars every name for one; the boards,
    /// which read the chat's list, ask with <see cref="Bad"/>.
    /// </summary>
    public static bool AnyIn(string text, IEnumerable<string> words) =>
        words.Any(word => text.Contains(word, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// The text with each match of the words, read as patterns, in their order and each in the text that the one
    /// before it left, as a run of asterisks one longer than the word: the chat window sends a line so, and the chat
    /// server passes on no line that this would change. An empty word masks nothing.
    /// </summary>
    public static string Masked(string text, IEnumerable<string> words) =>
        Bad(words)
            .Aggregate(text, (masked, word) => Regex.Replace(masked, word, new string('*', word.Length + 1), Blind));

    /// <summary>The bad words of the chat and the boards that bar something: all but the empty ones.</summary>
    public static IEnumerable<string> Bad(IEnumerable<string?> words) =>
        words.OfType<string>().Where(word => word.Length > 0);

    const RegexOptions Blind = RegexOptions.IgnoreCase | RegexOptions.CultureInvariant;
}
