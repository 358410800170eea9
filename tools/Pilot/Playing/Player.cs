using Quillane.Client;
using Quillane.Client.Core;
using Quillane.Desktop;
using Quillane.TestScenes;
using QuillaneGames.DataSet;

namespace Quillane.Pilot;

/// <summary>Plays a journey's steps up to its end or its next restart, and reports a failure.</summary>
sealed class Player : IDisposable
{
    /// <summary>
    /// The number of the step, counted from 1 over the journey's steps, as which the process kills itself at once, as
    /// a crash or a player's kill would, without saving anything: the moment is the game's own, and no other process
    /// can be late to it.
    /// </summary>
    public const string KilledAtStepVariable = "PILOT_KILLED_AT_STEP";

    static readonly int? s_killedAtStep = int.TryParse(
        Environment.GetEnvironmentVariable(KilledAtStepVariable),
        out var step
    )
        ? step
        : null;

    /// <summary>Game seconds: a whole battle on auto play fits.</summary>
    const float Patience = 400;

    readonly Journey _journey;
    readonly Progress _start;
    readonly LogWatch _log;
    Step? _step;
    int _nextStep;
    int? _movesLeft;

    public Player(Journey journey, PilotOptions options, Progress start)
    {
        (_journey, _start, _nextStep) = (journey, start, start.NextStep);
        _log = new(
            StepsOf(StepForm.ExpectError).Select(step => step.Arguments[0].Text),
            StepsOf(StepForm.AllowError).Select(step => step.Arguments[0].Text),
            start.SeenErrors,
            options.PrintsLog,
            StepsOf(StepForm.AllowShownRefusals).Any()
                ? new(
                    key => key.FindDescription(eStringType.Server),
                    DevelopExtensions.SlotOfferQuestion,
                    text => Sight.ShownTexts(text, null).Select(shown => (object)shown.Label).ToHashSet(),
                    Sight.InScenesAskedFor
                )
                : null
        );
        Session = new(options, start.CalendarUtc, _log);
        // A monkey that goes on after a quit draws other moves than it drew at the start.
        Hand = new(Session, options.Seed + (start.MovesLeft ?? 0));
    }

    public Session Session { get; }
    public Hand Hand { get; }

    /// <summary>Whether it stopped at a restart, with steps left for a new process.</summary>
    public bool NeedsRestart { get; private set; }

    public Progress Progress =>
        _start with
        {
            NextStep = _nextStep,
            Frames = _start.Frames + Clock.Frame,
            GameSeconds = _start.GameSeconds + Clock.RealTime,
            CalendarUtc = Clock.UtcNow,
            SeenErrors = _log.SeenErrors,
            MovesLeft = _movesLeft,
        };

    /// <summary>False when the journey failed.</summary>
    public bool Play()
    {
        try
        {
            StartGame();
            while (_nextStep < _journey.Steps.Count && !NeedsRestart)
                Play(_journey.Steps[_nextStep++]);
            AwaitHeldRefusals();
            if (!NeedsRestart)
                CheckExpectedErrors();
            return true;
        }
        catch (Exception exception)
        {
            ReportFailure(exception is JourneyException ? exception.Message : exception.ToString());
            // The world may be too broken to look at; the reason is what matters.
            Log.Guard(() => Console.Write(Sight.Describe()));
            Log.Guard(() => Session.Shoot("failure"));
            return false;
        }
    }

    /// <summary>Prints the step that failed, the reason and the end of the log. Any thread may call it.</summary>
    public void ReportFailure(string reason)
    {
        Console.WriteLine($"FAILED {_step?.ToString() ?? $"{_journey.File}: at the start"}\n{reason.TrimEnd()}\n");
        Console.WriteLine($"log, in game seconds:\n{string.Join('\n', _log.RecentLines)}\n");
    }

    /// <summary>Opens a scene as the game would; a screen's pre-load step runs when there is a session to ask with.</summary>
    public void OpenScene(string name, LoadMode mode)
    {
        if (!SceneCatalogue.Contains(name))
            throw new JourneyException($"The scenes are: {string.Join(", ", SceneCatalogue.Names.Order())}.");
        var before = SceneDirector.FindScene(name);
        if (mode == LoadMode.Additive)
            SceneDirector.Load(name, mode);
        else if (_journey.Steps.Any(StepForm.ChoosesAccount) && SceneLoader.SceneParams.ContainsKey(name))
            SceneLoader.LoadLevel(name, dataItem: null);
        else
            SceneLoader.LoadLevel(name);
        Session.AwaitScene(name, Patience, except: before);
    }

    /// <summary>
    /// Random moves. Quitting through the game's own button is sound, and a player then starts the game again: so does
    /// the journey, in a new process that makes the moves left.
    /// </summary>
    public void Monkey(int moves)
    {
        var isResumed = _nextStep - 1 == _start.NextStep && _start.MovesLeft is not null;
        var left = Hand.Monkey(isResumed ? _start.MovesLeft!.Value : moves);
        // A quit on the last move leaves the steps after it to the game started again, as a quit before it does.
        if (left == 0 && !(App.QuitRequested && _nextStep < _journey.Steps.Count))
            return;
        _log.Note(
            left == 0
                ? "(the game has quit on the last move; it starts again for the steps after it)"
                : $"(the game has quit; it starts again for the {left} moves left)"
        );
        _movesLeft = left;
        _nextStep--;
    }

    public void WaitForScene(string name) => Session.AwaitScene(name, Patience);

    public void Shoot(string name)
    {
        Session.Shoot(name);
        Console.Write(Sight.DescribeLayoutProblems());
    }

    public void WaitForText(string text) =>
        Session.Await(Patience, () => Sight.ShowsText(text) ? null : $"no uncovered text contains \"{text}\"");

    public void WaitForText(string text, string within) =>
        Session.Await(
            Patience,
            () => Sight.ShowsText(text, within) ? null : $"no uncovered text in {within} contains \"{text}\""
        );

    /// <summary>
    /// Waits for a text that comes to show after the step starts: on a label that did not show a text with the part
    /// as it began, or showed another. A line of a log that keeps its old lines counts once it is written.
    /// </summary>
    public void WaitForNewText(string text, string? within)
    {
        var before = Sight.ShownTexts(text, within);
        Session.Await(
            Patience,
            () =>
                Sight.ShownTexts(text, within).Except(before).Any()
                    ? null
                    : $"no uncovered text{(within is null ? "" : $" in {within}")} that contains \"{text}\" has come since the step began"
        );
    }

    public void WaitUntilGone(Word target) =>
        Session.Await(Patience, () => Sight.IsPresent(target) ? $"{target} is still there" : null);

    public void Dispose() => Session.Dispose();

    /// <summary>
    /// A prepared account's player has put the lobby's offers away for the day, every day, unless the journey says
    /// <c>offers</c>.
    /// </summary>
    public bool PutsOffersAway => !StepsOf(StepForm.Offers).Any();

    public void MoveClock(float hours)
    {
        Clock.CalendarOffset += TimeSpan.FromHours(hours);
        if (PutsOffersAway && _journey.Steps.Any(StepForm.ChoosesAccount))
            AccountEntry.PutOffersAway();
    }

    IEnumerable<Step> StepsOf(string usage) => _journey.Steps.Where(step => step.Form.Usage == usage);

    void StartGame()
    {
        var edition = StepsOf(StepForm.Edition).LastOrDefault()?.Arguments[0].Text ?? new GameOptions().Edition;
        if (!GameOptions.Editions.Contains(edition))
            throw new JourneyException($"The editions are: {string.Join(", ", GameOptions.Editions)}.");

        var first = _journey.Steps.Skip(_nextStep).FirstOrDefault(step => !StepForm.IsDirective(step));
        var opensScene = first?.Form.Usage == StepForm.Scene;
        // Starting the server takes longer than most journeys that open one scene by itself.
        if (!opensScene || _journey.Steps.Any(step => step.Text.StartsWith("server ")))
            Session.Server.Start();
        var skipsStartScreens = opensScene || (first is not null && StepForm.ChoosesAccount(first));

        GameClient.Start(
            new()
            {
                Edition = edition,
                ServerAddress = Session.Server.Address,
                FirstScene = skipsStartScreens ? null : GameOptions.IntroSceneName,
                UsesLocalContent = skipsStartScreens,
                Developer = StepsOf(StepForm.Developer).Any(),
                Areas = DesktopAreas.All(),
            }
        );
        TestSceneCatalogue.Register();
        Session.Step();
    }

    void Play(Step step)
    {
        _step = step;
        _log.Note($"> {step.Text}");
        if (_nextStep == s_killedAtStep)
        {
            Console.Out.Flush();
            System.Diagnostics.Process.GetCurrentProcess().Kill();
        }
        // Once the game has quit, a wait would pass at once and a look would see the last frame.
        if (
            App.QuitRequested
            && step.Form.Usage
                is not (
                    StepForm.Restart
                    or StepForm.Monkey
                    or StepForm.Edition
                    or StepForm.ExpectError
                    or StepForm.AllowError
                    or StepForm.AllowShownRefusals
                )
        )
            throw new JourneyException("The game has quit, so this step cannot be played.");
        step.Form.Play(this, step.Arguments);
        Session.Inspect();
        NeedsRestart = step.Form.Usage == StepForm.Restart || _movesLeft is not null;
    }

    /// <summary>
    /// A refusal of the last moments before the journey's end or a restart has its time to be told on screen, as the
    /// ones before it had; a game that has quit can tell it no more.
    /// </summary>
    void AwaitHeldRefusals()
    {
        if (!_log.HoldsRefusals)
            return;
        if (App.QuitRequested)
            throw new JourneyException("The game has quit while a refusal's text had still to show.");
        Session.Await(
            HeldRefusal.SecondsToShow + 1,
            () => _log.HoldsRefusals ? "a refusal's text has still to show" : null
        );
    }

    void CheckExpectedErrors()
    {
        foreach (var step in StepsOf(StepForm.ExpectError))
        {
            _step = step;
            Session.Await(
                5,
                () => _log.SeenErrors.Contains(step.Arguments[0].Text) ? null : "no such error was logged"
            );
        }
    }
}
