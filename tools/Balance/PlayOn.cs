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
