using Quillane.Client.Core;
using Quillane.Tables.Formulas;

namespace Quillane.Client.UI;

/// <summary>Holds an input of words that other players read, the chat's and the boards', to the letters that it can show.</summary>
public static class ShownLetters
{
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
