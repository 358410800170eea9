namespace Quillane.Balance;

/// <summary>What the tool does while a battle or a story stage runs: it taps through the dialogues and lets the rest play.</summary>
static class PlayOn
{
    /// <summary>Game seconds: no battle of the story lasts longer.</summary>
    public const float LongestBattle = 900;

    static readonly Word s_dialogTap = new("DialogTap", IsQuoted: false);

    /// <summary>The result screen that a battle has ended on, or null while it goes on.</summary>
    public static string? Ending =>
        SceneDirector.FindScene("BattleClear") is not null ? "BattleClear"
        : SceneDirector.FindScene("BattleDefeat") is not null ? "BattleDefeat"
        : null;

    /// <summary>
    /// Begins a main-story stage with the first deck, as its formation screen would, and waits for the server's answer;
    /// <paramref name="begun"/> runs on a yes.
    /// </summary>
    /// <param name="what">Names the stage in the timeout's text.</param>
    public static void Begin(Player player, StageData stage, string what, Action begun)
    {
        var deck = Networker.Data.Find(DataKeys.UserBattleDecks)![0];
        var answered = false;
        Networker.Do.BeginBattle(
            stage.ID,
            deck.deckId,
            0,
            0,
            0,
            false,
            (ok, _, _) =>
            {
                if (!ok)
                    return;
                begun();
                answered = true;
            }
        );
        player.Session.Await(60, () => answered ? null : $"{what} has not begun");
    }

    /// <summary>Plays until <paramref name="ended"/> holds and returns the game seconds it took.</summary>
    /// <param name="stalled">What the timeout says, after <paramref name="longest"/> game seconds.</param>
    /// <param name="afterStep">Runs after every step of the game, and after every tap.</param>
    public static float Until(
        Player player,
        Func<bool> ended,
        float longest,
        Func<string> stalled,
        Action? afterStep = null
    )
    {
        var start = Clock.RealTime;
        while (!ended())
        {
            if (Clock.RealTime - start > longest)
                throw new TimeoutException(stalled());
            if (SceneDirector.FindScene("BattleDialog") is not null && Sight.IsPresent(s_dialogTap))
                player.Hand.Hold(s_dialogTap, 0);
            else
                player.Session.Step();
            afterStep?.Invoke();
        }
        return Clock.RealTime - start;
    }
}
