using Quillane.Client.Core;
using Quillane.Tables.Formulas;

namespace Quillane.Client.Lobby;

/// <summary>Readies a chat line to be sent, or says why the chat does not send it.</summary>
public static class ChatFilter
{
    /// <summary>
    /// The alias of the text that tells the player why the line is not sent, or null when it may go: the chat sends
    /// only the letters that every game draws alike (<see cref="ChatLetters"/>), and no markup.
    /// </summary>
    public static string? RefusalOf(string line) =>
        ChatLetters.FaultOf(Readied(line)) switch
        {
            ChatLineFault.Markup => "chat_error_2",
            ChatLineFault.Unshown => "chat_error_3",
            _ => null,
        };

    /// <summary>
    /// Puts a space for each run of tabs and line breaks, so that no two words run together, writes each letter and
    /// its marks as the one letter that holds them (<see cref="ChatLetters.Composed"/>), and masks the listed words.
    /// </summary>
    public static string Apply(string line) =>
        ListedWords.Masked(
            Readied(line),
            DataStorage.All<BadWordData>(row => row.Badword.IsValidText()).Select(row => row.Badword)
        );

    static string Readied(string line) => ChatLetters.Composed(LineBreaks.Spaced(line));
}
