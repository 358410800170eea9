using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.UI;
using Quillane.Tables.Formulas;

namespace Quillane.Client.Startup;

/// <summary>The states of a nickname entry, in the order of its caution labels.</summary>
public enum eCreateState
{
    Begin = 0,
    Overlap = 1,
    UnavailableWord = 2,
    LengthError = 3,
    Possible = 4,
}

/// <summary>The checks that a nickname passes on the device before the server is asked whether it is free.</summary>
public static class NicknameRules
{
    /// <summary>
    /// True when the name holds a listed word, whatever the case of either (<see cref="ListedWords"/>). An empty word
    /// occurs in every name, so the word lists ship none.
    /// </summary>
    public static bool CheckUnavailableWord(string nick, IEnumerable<string> prohibitedWords) =>
        ListedWords.AnyIn(nick, prohibitedWords);

    /// <summary>True when the name is shorter or longer than allowed, counted in UTF-16 units.</summary>
    public static bool CheckImPossibleWordLength(string nick, int minLength, int maxLength) =>
        nick.Length < minLength || nick.Length > maxLength;

    /// <summary>
    /// True when a unit is no letter that a name may hold, or a voiced mark stands where the letter before takes none
    /// (<see cref="Nicknames.HoldsOnlyLetters"/>, whose <see cref="Nicknames.IsNumeric"/>, <see cref="Nicknames.IsEnglish"/>,
    /// <see cref="Nicknames.IsKorean"/> and <see cref="Nicknames.IsJapanese"/> are the letters).
    /// </summary>
    public static bool CheckInValidWord(string nick) => !Nicknames.HoldsOnlyLetters(nick);

    /// <summary>The first test that the name fails, or <see cref="eCreateState.Begin"/> when it may be sent.</summary>
    public static eCreateState Check(string nick, IEnumerable<string> prohibitedWords, int minLength, int maxLength) =>
        CheckUnavailableWord(nick, prohibitedWords) ? eCreateState.UnavailableWord
        : CheckImPossibleWordLength(nick, minLength, maxLength) ? eCreateState.LengthError
        : CheckInValidWord(nick) ? eCreateState.UnavailableWord
        : eCreateState.Begin;

    /// <summary>
    /// Asks the server whether the name is free. A free name is handed to <paramref name="free"/> as it was sent, not as
    /// the input may read by the time the answer comes; <paramref name="show"/> gets the state to display.
    /// </summary>
    public static void AskIfFree(string nick, Action<string> free, Action<eCreateState> show)
    {
        Replies.BehindOverlay(
            answer => Networker.Do.NickCheck(nick, answer),
            () =>
            {
                if (Networker.Data.Find(DataKeys.CheckNick))
                {
                    free(nick);
                    show(eCreateState.Possible);
                }
                else
                    show(eCreateState.Overlap);
            },
            "Nick Check request is failure."
        );
    }

    /// <summary>Asks the server to give the player the name, and runs <paramref name="taken"/> once it has.</summary>
    public static void Claim(string nick, Action taken)
    {
        Replies.BehindOverlay(
            answer => Networker.Do.SetNick(nick, answer),
            () =>
            {
                if (Networker.Data.Find(DataKeys.SetNick))
                    taken();
                else
                    Debug.Log("network is success. but set nick failure.");
            },
            "Nick Create request is failure."
        );
    }
}
