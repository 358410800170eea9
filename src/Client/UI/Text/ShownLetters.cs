using Quillane.Client.Core;
using Quillane.Tables.Formulas;

namespace Quillane.Client.UI;

/// <summary>Holds an input to the letters that it can show: any of the game's, and those of words that other players read most of all.</summary>
public static class ShownLetters
{
    /// <summary>
    /// The input takes only the letters that a typeface the game carries draws, as the chat's does, each with its marks
    /// as the one letter that holds them, and says in a toast when it leaves one out, which would stand in it as an
    /// empty box. The text is the game's own, since a name is written before the texts are downloaded; the first run's
    /// name card has no toast, and the rules of a name in sight there say what it takes.
    /// </summary>
    public static TextInput TakingDrawnLetters(this TextInput input)
    {
        input.Readies = ChatLetters.Composed;
        input.Accepts = letter => letter.Value == '[' || ChatLetters.IsTaken(letter.Value);
        input.LeftOut.Add(() =>
        {
            if (Notice.IsAvailable)
                Notice.DisplayMessage("input_letter_left_out".FindDescriptionOrSystem());
        });
        return input;
    }

    /// <summary>
    /// The input takes only the letters that a typeface the game carries draws (<see cref="ChatLetters"/>), each with
    /// its marks as the one letter that holds them, and the bracket, which the chat refuses with a word of its own and a
    /// board shows as itself; it says in a toast what it leaves out, a letter that it cannot show
    /// (<paramref name="leftOut"/>) or what lies past its limit (<paramref name="cut"/>, given the limit). A cut is told
    /// once: what is typed on against the limit is told again only once the text has been shorter than its limit.
    /// </summary>
    public static TextInput TakingShownLetters(this TextInput input, string leftOut, string cut)
    {
        input.Readies = ChatLetters.Composed;
        input.Accepts = letter => letter.Value == '[' || ChatLetters.IsTaken(letter.Value);
        input.LeftOut.Add(() => Notice.DisplayMessage(leftOut.FindDescription()));
        var cutTold = false;
        input.Changed.Add(() => cutTold &= input.Value.Length >= input.CharacterLimit);
        input.Cut.Add(() =>
        {
            if (cutTold)
                return;
            cutTold = true;
            Notice.DisplayMessage(string.Format(cut.FindDescription(), input.CharacterLimit));
        });
        return input;
    }
}
