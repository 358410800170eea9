namespace Quillane.Pilot;

/// <summary>
/// A kind of step. In its usage, lower-case words stand for themselves, T and NAME for any word, TEXT for a quoted one
/// and other upper-case words for numbers.
/// </summary>
sealed record StepForm(string Usage, Action<Player, Word[]> Play)
{
    public const string Account = "account NAME";
    public const string ListedAccount = "account NAME listed";
    public const string Developer = "developer";
    public const string Edition = "edition NAME";
    public const string Scene = "scene NAME";
    public const string ExpectError = "expect error TEXT";
    public const string AllowError = "allow error TEXT";
    public const string AllowShownRefusals = "allow shown refusals";
    public const string Restart = "restart";
    public const string Monkey = "monkey N";
    public const string Offers = "offers";

    public static IReadOnlyList<StepForm> All { get; } =
    [
        new(
            Account,
            (player, words) => new AccountEntry(player.Session).Enter(words[0].Text, offersAway: player.PutsOffersAway)
        ),
        new(
            ListedAccount,
            (player, words) =>
                new AccountEntry(player.Session).Enter(
                    words[0].Text,
                    listedAsTester: true,
                    offersAway: player.PutsOffersAway
                )
        ),
        new(Scene, (player, words) => player.OpenScene(words[0].Text, LoadMode.Single)),
        new("scene NAME additive", (player, words) => player.OpenScene(words[0].Text, LoadMode.Additive)),
        new("click T", (player, words) => player.Hand.Hold(words[0], 0)),
        new("hold T SECONDS", (player, words) => player.Hand.Hold(words[0], words[1].Number)),
        new(
            "hold T SECONDS shot NAME",
            (player, words) => player.Hand.Hold(words[0], words[1].Number, () => player.Shoot(words[2].Text))
        ),
        new("drag T DX DY", (player, words) => player.Hand.Drag(words[0], new(words[1].Number, words[2].Number))),
        new("wheel T N", (player, words) => player.Hand.TurnWheel(words[0], words[1].Number)),
        new("type TEXT", (player, words) => player.Hand.Type(words[0].Text)),
        new("key NAME", (player, words) => player.Hand.Press(words[0].Text)),
        new("back", (player, _) => player.Hand.Back()),
        new(Monkey, (player, words) => player.Monkey((int)words[0].Number)),
        new("wait scene NAME", (player, words) => player.WaitForScene(words[0].Text)),
        new("wait text TEXT", (player, words) => player.WaitForText(words[0].Text)),
        new("wait text TEXT in NAME", (player, words) => player.WaitForText(words[0].Text, words[1].Text)),
        new("wait new text TEXT", (player, words) => player.WaitForNewText(words[0].Text, null)),
        new("wait new text TEXT in NAME", (player, words) => player.WaitForNewText(words[0].Text, words[1].Text)),
        new("wait gone T", (player, words) => player.WaitUntilGone(words[0])),
        new("wait SECONDS", (player, words) => player.Session.Run(words[0].Number)),
        new("look", (_, _) => Console.Write(Sight.Describe())),
        new("tree NAME", (_, words) => Console.Write(Sight.DescribeTree(words[0].Text))),
        new("shot NAME", (player, words) => player.Shoot(words[0].Text)),
        new("server stop", (player, _) => StopServer(player)),
        new("server start", (player, _) => player.Session.Server.Start()),
        new("server fail N", (player, words) => player.Session.Server.FailNext((int)words[0].Number)),
        new(
            "server fail N TEXT",
            (player, words) => player.Session.Server.FailNext((int)words[0].Number, words[1].Text)
        ),
        new("server maintenance on", (player, _) => player.Session.Server.UnderMaintenance = true),
        new("server maintenance off", (player, _) => player.Session.Server.UnderMaintenance = false),
        new("sign in elsewhere", (player, _) => new AccountEntry(player.Session).SignInElsewhere()),
        new("server version NAME", (player, words) => player.Session.Server.SetVersionVerdict(words[0].Text)),
        new("expect fetched N", (player, words) => ExpectFetched(player, (int)words[0].Number)),
        new("expect no text TEXT", (_, words) => ExpectNoText(words[0].Text, null)),
        new("expect no text TEXT in NAME", (_, words) => ExpectNoText(words[0].Text, words[1].Text)),
        new("expect no overlaps", (_, _) => ExpectNoOverlaps()),
        new("expect shown NAME in NAME", (_, words) => ExpectShown(words[0].Text, words[1].Text)),
        new("clock HOURS", (player, words) => player.MoveClock(words[0].Number)),
        // The player reads these before it starts the game.
        new(Developer, (_, _) => { }),
        new(Edition, (_, _) => { }),
        new(ExpectError, (_, _) => { }),
        new(AllowError, (_, _) => { }),
        new(AllowShownRefusals, (_, _) => { }),
        new(Restart, (_, _) => { }),
        new(Offers, (_, _) => { }),
    ];

    /// <summary>Steps that say how to play the journey rather than what to do; they may stand anywhere.</summary>
    public static bool IsDirective(Step step) =>
        step.Form.Usage is Developer or Edition or ExpectError or AllowError or AllowShownRefusals or Offers;

    /// <summary>Steps that choose an account; they come first.</summary>
    public static bool ChoosesAccount(Step step) => step.Form.Usage is Account or ListedAccount;

    /// <summary>
    /// Stops the server between the game's requests: those that the steps before sent, such as the lobby's in its first
    /// frame, are answered first. Stopped under them, the server's port closes on the connections that the system has
    /// made for them and the server not yet taken, which are reset, and the game fails on requests that the step never
    /// meant to cut ("[BadRequest / unknown_error]", the client's word for a connection reset).
    /// </summary>
    static void StopServer(Player player)
    {
        Background.WaitForAll();
        player.Session.Server.Stop();
    }

    static void ExpectFetched(Player player, int count)
    {
        var served = player.Session.Server.ContentFilesServed;
        if (served != count)
            throw new JourneyException($"{served} content files were fetched since the server started, not {count}.");
    }

    /// <summary>A text that must not show now, such as a count of nought where the step before saw the count written.</summary>
    static void ExpectNoText(string part, string? within)
    {
        if (Sight.ShownTexts(part, within).Select(seen => seen.Text).FirstOrDefault() is { } shown)
            throw new JourneyException(
                $"The text \"{shown}\"{(within is null ? "" : $" in {within}")} contains \"{part}\"."
            );
    }

    /// <summary>
    /// An object that must be drawn now inside another, with some of it on the screen, such as the one mark of a card
    /// that it should show.
    /// </summary>
    static void ExpectShown(string name, string within)
    {
        if (!Sight.ShowsObject(name, within))
            throw new JourneyException($"Nothing named {name} shows in {within}.");
    }

    /// <summary>Uncovered texts that lie over each other now, such as a number over a name or a note over a button.</summary>
    static void ExpectNoOverlaps()
    {
        if (WidgetQuery.Overlaps() is { Count: > 0 } pairs)
            throw new JourneyException(
                string.Join("; ", pairs.Select(pair => $"\"{pair.Text.Text}\" overlaps \"{pair.Other.Text}\""))
            );
    }

    /// <summary>The words that fill the blanks, or null when the line is not of this form.</summary>
    public Word[]? Match(Word[] words)
    {
        var parts = Usage.Split(' ');
        if (parts.Length != words.Length || !parts.Zip(words, Fits).All(fits => fits))
            return null;
        return [.. words.Where((_, i) => char.IsUpper(parts[i][0]))];
    }

    static bool Fits(string part, Word word) =>
        part switch
        {
            "T" or "NAME" => true,
            "TEXT" => word.IsQuoted,
            _ when char.IsUpper(part[0]) => word.IsNumber,
            _ => !word.IsQuoted && word.Text == part,
        };
}
