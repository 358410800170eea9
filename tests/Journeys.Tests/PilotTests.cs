namespace Quillane.Journeys.Tests;

public class PilotTests
{
    static readonly (string Steps, string Reason)[] s_faults =
    [
        ("click \"Missing\"", "Nothing has exactly that text"),
        ("click \"Cover\"\nclick \"Count\"", "a press there reaches Practice/Shade"),
        ("click \"Throw\"", "System.InvalidOperationException: Thrown on purpose"),
        ("click \"Complain\"", "An error was logged: Logged on purpose"),
        ("click \"Alias\"", "The alias \"ui_never_written\" is shown"),
        ("click \"Sprite\"", "never_drawn"),
        ("expect error \"Logged on purpose\"", "no such error was logged"),
        ("expect no text \"Coun\"", "contains \"Coun\""),
        ("hold \"Time\" 1\nexpect no overlaps", "\"Counted 0\" overlaps \"Stamped\""),
        ("click \"Quit\"\nwait 1", "The game has quit, so this step cannot be played"),
        // A named object counts as there on the frame that its parent shows it.
        ("click \"Trap\"\nwait gone StayButton", "StayButton is still there"),
        ("expect shown StayButton in Practice", "Nothing named StayButton shows in Practice"),
        // Shown means drawn where it can be seen, under the whole of its own name.
        ("expect shown Ghost in Practice", "Nothing named Ghost shows in Practice"),
        ("expect shown Folded in Practice", "Nothing named Folded shows in Practice"),
        ("expect shown Count in Practice", "Nothing named Count shows in Practice"),
        ("allow error \"Logged on\"\nclick \"Complain\"", "An error was logged: Logged on purpose"),
        ("allow error \"Logged on purpose...\"\nclick \"Throw\"", "Thrown on purpose"),
        (
            "allow error \"System.InvalidOperationException...\"\nclick \"Throw\"",
            "An error was logged: System.InvalidOperationException: Thrown on purpose"
        ),
        // A refusal fails unless the journey allows those that the game tells on screen, and the game tells it.
        ("click \"Refuse\"", "An error was logged: api/friend/find query failure. [BadRequest / server_error_no_such"),
        (
            "allow shown refusals\nhold \"Refuse\" 1",
            "find friend request is failure.\nThe server refused with server_error_no_such_player, and its text "
                + "\"There is no Limiter by that name.\" did not show on screen within 5 game seconds."
        ),
        // A fault of the server in the frame of a refusal that is told.
        (
            "allow shown refusals\ndrag \"Refuse\" 0 40",
            "An error was logged: api/mail/receive query failure. [InternalServerError / unknown_error]"
        ),
        // A fault that is not the refused reply's own line, in the frame of a refusal that is told.
        ("allow shown refusals\nclick \"Beside\"", "An error was logged: Logged on purpose"),
        ("allow shown refusals\nhold \"Beside\" 1", "An error was logged: The server failed: a fault on purpose"),
        (
            "allow shown refusals\ndrag \"Beside\" 0 40",
            "An error was logged: Missing asset: no Texture at \"never_loaded\"."
        ),
        // A fault of what the refused reply's handler calls, though it is written in the handling of that reply.
        ("allow shown refusals\nclick \"Under\"", "An error was logged: Woken on purpose"),
        ("allow shown refusals\nhold \"Under\" 1", "An error was logged: => not found Icon texture [never_shown]"),
        ("allow shown refusals\ndrag \"Under\" 0 40", "Thrown on purpose in a reply"),
        // A line of the refused reply's handler that is not one that it logs for a refusal: a line of something else, an
        // exception's message, a picture that a part of the game does not find by its path.
        ("allow shown refusals\nclick \"Within\"", "An error was logged: Logged on purpose in the reply"),
        (
            "allow shown refusals\nhold \"Within\" 1",
            "An exception was caught in the handling of a reply and logged: Caught on purpose"
        ),
        ("allow shown refusals\ndrag \"Within\" 0 40", "An error was logged: not found resource path [never_found]"),
        // An exception that the handling of a reply catches, alone and in the frame of a refusal that is told.
        (
            "click \"Caught\"",
            "An exception was caught in the handling of a reply and logged: practice reply exception. [Thrown on purpose"
        ),
        (
            "allow shown refusals\nhold \"Caught\" 1",
            "An exception was caught in the handling of a reply and logged: practice reply exception. [Thrown on purpose"
        ),
        // One that a part of the game catches and tells of by a warning of its own.
        (
            "drag \"Caught\" 0 40",
            "An exception was caught in the handling of a reply and logged: AnalyticsManager::LogEvent"
        ),
        // Beside a refusal that is told: a line that a handler logs for a refusal, with another request's status or an
        // exception's message where the reply stands.
        (
            "allow shown refusals\nclick \"Listed\"",
            "An error was logged: extend character request is failure. [InternalServerError / unknown_error]"
        ),
        (
            "allow shown refusals\nhold \"Listed\" 1",
            "An error was logged: sell character request is failure. [Thrown on purpose]"
        ),
        // A second refusal that shows nothing new, while the text of the first still shows.
        (
            "allow shown refusals\nclick \"Refuse\"\nhold \"Refuse\" 1",
            "but where it showed already as the refusal came, as an earlier one's popup."
        ),
        // An exception that a part of the screen catches in a frame after a told refusal, and alone, and tells of by a
        // warning: its message alone, its message in a line of its own, its stack.
        (
            "allow shown refusals\nclick \"Later\"",
            "An exception was caught in a frame of the game and logged: Caught on purpose"
        ),
        (
            "allow shown refusals\nhold \"Later\" 1",
            "An exception was caught in a frame of the game and logged: practice stats. [Caught on purpose]"
        ),
        (
            "allow shown refusals\ndrag \"Later\" 0 40",
            "An exception was caught in a frame of the game and logged:    at Quillane.TestScenes.PilotPractice.Throws()"
        ),
        ("click \"Alone\"", "An exception was caught in a frame of the game and logged: Caught on purpose"),
        (
            "hold \"Alone\" 1",
            "An exception was caught in a frame of the game and logged: practice stats could not be counted:\n"
                + "Caught on purpose"
        ),
        // A refusal told by what was asked for before it came: a popup with its text, asked for in the frame that its
        // request was sent, loaded after it.
        (
            "allow shown refusals\nclick \"Early\"",
            "did not show on screen within 5 game seconds, but only in a scene that had been asked for before the "
                + "refusal came."
        ),
        // Two refusals told by one popup, asked for before it loaded, and by one label.
        (
            "allow shown refusals\nhold \"Early\" 1",
            "did not show on screen within 5 game seconds, but only where it told an earlier refusal, as one popup "
                + "for two."
        ),
        (
            "allow shown refusals\ndrag \"Early\" 0 40",
            "did not show on screen within 5 game seconds, but only where it told an earlier refusal, as one popup "
                + "for two."
        ),
        // An exception that the refused reply's handling catches and a frame after tells of by a warning, beside its
        // told refusal and alone.
        (
            "allow shown refusals\nclick \"Next\"",
            "An exception was caught in a frame of the game and logged: Caught on purpose"
        ),
        ("hold \"Next\" 1", "An exception was caught in a frame of the game and logged: Caught on purpose"),
        (
            "allow shown refusals\nhold \"Refuse\" 1\nrestart",
            "its text \"There is no Limiter by that name.\" did not show"
        ),
        ("allow shown refusals\nclick \"Complain\"", "An error was logged: Logged on purpose"),
        ("allow shown refusals\nclick \"Throw\"", "Thrown on purpose"),
    ];

    static readonly string[] s_allowed = ["Logged on purpose", "Logged on..."];

    public static TheoryData<string, string> Faults
    {
        get
        {
            var data = new TheoryData<string, string>();
            foreach (var (steps, reason) in s_faults)
                data.Add(steps, reason);
            return data;
        }
    }

    public static TheoryData<string> AllowedErrors => [.. s_allowed];

    const string Roll = "scene PilotPractice\nclick \"Roll\"\nlook";

    /// <summary>The server refuses a search for a name that nobody has, and the game says so.</summary>
    const string RefusedSearch = """
        account lobby
        allow shown refusals
        click FriendButton
        click SuggestListTab
        click SearchButton
        click SearchInput
        type "Nobody at all"
        click SubmitButton
        wait text "There is no Limiter by that name."
        click "OK"
        """;

    /// <summary>Three restarts, each of which would leave a game process waiting if the one after it were its own.</summary>
    static readonly Lazy<Task<Launches>> s_relaunches = new(() =>
        PlayCountingLaunches(
            "scene PilotPractice\nrestart\nscene PilotPractice\nrestart\nscene PilotPractice\nrestart\n"
                + "scene PilotPractice\nclick \"Count\"\nwait text \"Counted 1\""
        )
    );

    /// <summary>
    /// A second launch that fails: at a step, which says why itself, and as the game's process ends without a word, which
    /// only the program that started it can tell.
    /// </summary>
    static readonly (string Name, string? KilledAtStep, string Failed, string Reason)[] s_laterLaunches =
    [
        ("fault after a restart", null, "(input):4: click \"Missing\"", "Nothing has exactly that text"),
        ("killed after a restart", "3", "(input):3: scene PilotPractice", "The game ended with exit code"),
    ];

    public static TheoryData<string, string, string> LaterLaunches
    {
        get
        {
            var data = new TheoryData<string, string, string>();
            foreach (var (name, _, failed, reason) in s_laterLaunches)
                data.Add(name, failed, reason);
            return data;
        }
    }

    // The cases of a class take turns, so the first to be asked for starts every run of the class: a deadlock takes a
    // minute of waiting, and each wait that runs out ten wall seconds, which side by side they spend at once.
    static readonly Lazy<Dictionary<string, Task<Outcome>>> s_runs = new(() =>
        new (string Name, Func<Task<Outcome>> Start)[]
        {
            ("relaunches", () => s_relaunches.Value.ContinueWith(run => run.Result.Outcome)),
            ("mistyped", () => Programs.Play("scene PilotPractice\nlook\nwait scen Main")),
            ("monkey after a quit", () => Programs.Play("scene PilotPractice\nclick \"Quit\"\nmonkey 5", "--log")),
            (
                "steps after a monkey that ends quit",
                () => Programs.Play("scene PilotPractice\nclick \"Quit\"\nmonkey 0\nwait 1\nlook", "--log")
            ),
            ("monkey behind a trap", () => Programs.Play("scene PilotPractice\nclick \"Trap\"\nmonkey 400")),
            (
                "deadlock",
                // Ended only if its watchdog never ends it: on a crowded machine the game may take minutes to reach its
                // deadlock and the watchdog minutes more to see that no thread is waiting for a processor (345 s in all
                // at a load of 725), and the tests' runner ends a test that takes a quarter of an hour.
                () => Programs.Run("Pilot", ["-"], "scene PilotPractice\nhold \"Hang\" 2", TimeSpan.FromMinutes(12))
            ),
            ("slow peer", () => Programs.Play("scene PilotPractice\nclick \"Ask\"\nwait text \"Answered\"")),
            ("hidden by its parent", () => Programs.Play("scene PilotPractice\nwait gone StayButton\nwait gone Trap")),
            ("seed 7", () => Programs.Play(Roll, "--seed", "7")),
            ("seed 7 again", () => Programs.Play(Roll, "--seed", "7")),
            ("seed 8", () => Programs.Play(Roll, "--seed", "8")),
            (
                "refusals told on screen",
                () =>
                    Programs.Play(
                        "scene PilotPractice\nallow shown refusals\nclick \"Refuse\"\nclick \"Count\"\nclick \"Refuse\""
                    )
            ),
            ("a refusal of the game told on screen", () => Programs.Play(RefusedSearch, "--log")),
            (
                "a full inventory told by its offer of slots",
                () =>
                    Programs.Play(
                        "scene PilotPractice\nallow shown refusals\nclick \"Full\"\nwait text \"Make room for more stigmas?\"",
                        "--log"
                    )
            ),
        }
            .Concat(
                s_faults.Select(fault => ($"fault {fault.Steps}", (Func<Task<Outcome>>)(() => PlayFault(fault.Steps))))
            )
            .Concat(s_allowed.Select(line => ($"allowed {line}", (Func<Task<Outcome>>)(() => PlayAllowed(line)))))
            .Concat(
                s_laterLaunches.Select(run =>
                    (run.Name, (Func<Task<Outcome>>)(() => PlayAfterARestart(run.KilledAtStep)))
                )
            )
            .ToDictionary(run => run.Item1, run => run.Item2())
    );

    static Task<Outcome> Played(string name) => s_runs.Value[name];

    static Task<Outcome> PlayFault(string steps) => Programs.Play($"scene PilotPractice\n{steps}");

    static Task<Outcome> PlayAllowed(string allowed) =>
        Programs.Play($"scene PilotPractice\nallow error \"{allowed}\"\nclick \"Complain\"\nclick \"Complain\"");

    [Theory]
    [MemberData(nameof(Faults))]
    public async Task A_fault_fails_the_run_with_its_line_and_a_look(string steps, string reason)
    {
        var lines = steps.Split('\n');
        var outcome = await Played($"fault {steps}");

        Assert.Equal(1, outcome.ExitCode);
        Assert.Contains($"FAILED (input):{lines.Length + 1}: {lines[^1]}", outcome.Output);
        Assert.Contains(reason, outcome.Output);
        Assert.Contains("scenes: PilotPractice", outcome.Output);
        Assert.Matches(@"\d+ frames, [\d.]+ game seconds, [\d.]+ wall seconds\s*$", outcome.Output);
    }

    /// <summary>
    /// A warning that fails the run, its reason on a line of its own, stands in the end of the log printed with that
    /// line; only what a stack would add is left to the reason above it.
    /// </summary>
    [Fact]
    public async Task A_warning_that_fails_the_run_keeps_the_line_of_its_reason_in_the_log_printed()
    {
        var outcome = await Played("fault hold \"Alone\" 1");

        var log = outcome.Output[outcome.Output.IndexOf("log, in game seconds:", StringComparison.Ordinal)..];
        Assert.Matches(@"Warning: practice stats could not be counted:\n +Caught on purpose\n", log);
    }

    static Task<Outcome> PlayAfterARestart(string? killedAtStep) =>
        Programs.Run(
            "Pilot",
            ["-"],
            "scene PilotPractice\nrestart\nscene PilotPractice\n"
                + (killedAtStep is null ? "click \"Missing\"" : "look"),
            environment: killedAtStep is null
                ? null
                : new Dictionary<string, string> { ["PILOT_KILLED_AT_STEP"] = killedAtStep }
        );

    [Theory]
    [MemberData(nameof(LaterLaunches))]
    public async Task A_launch_after_a_restart_that_fails_fails_the_run_with_its_line(
        string name,
        string failed,
        string reason
    )
    {
        var outcome = await Played(name);

        Assert.NotEqual(0, outcome.ExitCode);
        Assert.Contains($"FAILED {failed}\n", outcome.Output);
        Assert.Contains(reason, outcome.Output);
    }

    [Theory]
    [MemberData(nameof(AllowedErrors))]
    public async Task An_allowed_error_line_does_not_fail_the_run(string allowed)
    {
        var outcome = await Played($"allowed {allowed}");

        Assert.True(outcome.ExitCode == 0, outcome.Output);
    }

    [Fact]
    public async Task A_refusal_that_the_game_tells_on_screen_does_not_fail_a_run_that_allows_them()
    {
        var (practice, game) = (
            await Played("refusals told on screen"),
            await Played("a refusal of the game told on screen")
        );

        Assert.True(practice.ExitCode == 0, practice.Output);
        Assert.True(game.ExitCode == 0, game.Output);
        Assert.Contains(
            "(the refusal server_error_no_such_player is told on screen: \"There is no Limiter by that name.\")",
            game.Output
        );
    }

    [Fact]
    public async Task A_refusal_for_a_full_inventory_is_told_by_the_offer_of_more_slots_that_it_opens()
    {
        var full = await Played("a full inventory told by its offer of slots");

        Assert.True(full.ExitCode == 0, full.Output);
        Assert.Contains(
            "(the refusal server_error_lack_stigma_slot is told on screen: \"Make room for more stigmas?\")",
            full.Output
        );
    }

    [Fact]
    public async Task A_mistyped_step_is_refused_before_any_is_played()
    {
        var outcome = await Played("mistyped");

        Assert.Equal(1, outcome.ExitCode);
        Assert.StartsWith("FAILED (input):3: wait scen Main", outcome.Output);
        Assert.Contains("wait scene NAME", outcome.Output);
    }

    [Fact]
    public async Task A_monkey_whose_game_has_quit_makes_its_moves_in_the_game_started_again()
    {
        var outcome = await Played("monkey after a quit");

        Assert.True(outcome.ExitCode == 0, outcome.Output);
        Assert.Contains("(the game has quit; it starts again for the 5 moves left)", outcome.Output);
        Assert.Contains("(monkey 5: ", outcome.Output);
    }

    [Fact]
    public async Task The_steps_after_a_monkey_that_ends_with_the_game_quit_are_played_in_the_game_started_again()
    {
        var outcome = await Played("steps after a monkey that ends quit");

        Assert.True(outcome.ExitCode == 0, outcome.Output);
        Assert.Contains("(the game has quit on the last move; it starts again for the steps after it)", outcome.Output);
        Assert.Contains("> look", outcome.Output);
    }

    [Fact]
    public async Task A_monkey_fails_behind_an_overlay_that_nothing_on_it_closes()
    {
        var outcome = await Played("monkey behind a trap");

        Assert.Equal(1, outcome.ExitCode);
        Assert.Contains("Practice/Trap has stayed on top", outcome.Output);
    }

    [Fact]
    public async Task A_deadlock_fails_the_run_in_a_minute_or_so()
    {
        var outcome = await Played("deadlock");

        Assert.Equal(1, outcome.ExitCode);
        Assert.Contains("FAILED (input):2: hold \"Hang\" 2", outcome.Output);
        Assert.Contains("a deadlock, or a wait for what never comes", outcome.Output);
    }

    [Fact]
    public async Task An_object_that_an_inactive_parent_hides_is_gone()
    {
        var outcome = await Played("hidden by its parent");

        Assert.True(outcome.ExitCode == 0, outcome.Output);
    }

    [Fact]
    public async Task A_wait_goes_on_past_its_game_seconds_while_a_peer_has_still_to_answer()
    {
        var outcome = await Played("slow peer");

        Assert.True(outcome.ExitCode == 0, outcome.Output);
    }

    [Fact]
    public async Task The_same_seed_gives_the_same_run()
    {
        var runs = await Task.WhenAll(Played("seed 7"), Played("seed 7 again"), Played("seed 8"));
        var looks = Array.ConvertAll(runs, run => run.Output.Split('\n').Single(line => line.StartsWith("texts:")));

        Assert.Equal(looks[0], looks[1]);
        Assert.NotEqual(looks[0], looks[2]);
    }

    [Fact]
    public async Task A_journey_that_starts_the_game_again_runs_one_game_process_at_a_time()
    {
        if (!OperatingSystem.IsLinux())
            return;
        var run = await s_relaunches.Value;

        Assert.True(run.Outcome.ExitCode == 0, run.Outcome.Output);
        // Each launch starts once the one before it is gone, and the program that starts them holds no game of its own.
        Assert.Equal(1, run.MostAtOnce);
        Assert.True(
            run.ProgramMemory < run.LaunchMemory / 2,
            $"The program held {run.ProgramMemory / 1024} MB beside a launch's {run.LaunchMemory / 1024} MB."
        );
    }

    /// <summary>
    /// How a journey's program ran: the most processes that ran under it at once, the most memory that it held itself
    /// and the most that one of them held, in kB.
    /// </summary>
    sealed record Launches(Outcome Outcome, int MostAtOnce, long ProgramMemory, long LaunchMemory);

    static async Task<Launches> PlayCountingLaunches(string journey)
    {
        var (most, own, launch, done) = (0, 0L, 0L, false);
        Task watching = Task.CompletedTask;
        var outcome = await Programs.PlayWatched(
            journey,
            process =>
            {
                var id = process.Id;
                watching = Task.Run(async () =>
                {
                    while (!Volatile.Read(ref done))
                    {
                        var under = Descendants(id);
                        most = Math.Max(most, under.Count);
                        own = Math.Max(own, Resident(id));
                        foreach (var child in under)
                            launch = Math.Max(launch, Resident(child));
                        await Task.Delay(10);
                    }
                });
            }
        );
        Volatile.Write(ref done, true);
        await watching;
        return new(outcome, most, own, launch);
    }

    /// <summary>The processes that descend from this one, as the system lists them now.</summary>
    static List<int> Descendants(int id)
    {
        var parents = new Dictionary<int, int>();
        foreach (var folder in Directory.EnumerateDirectories("/proc"))
            if (int.TryParse(Path.GetFileName(folder), out var pid))
                try
                {
                    // "pid (name) state parent ...": the name may hold blanks and brackets.
                    var stat = File.ReadAllText(Path.Combine(folder, "stat"));
                    var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
                    if (fields[0] != "Z")
                        parents[pid] = int.Parse(fields[1]);
                }
                catch (IOException) { }
        var found = new List<int>();
        for (var next = new Queue<int>([id]); next.TryDequeue(out var parent); )
            foreach (var (child, _) in parents.Where(pair => pair.Value == parent))
            {
                found.Add(child);
                next.Enqueue(child);
            }
        return found;
    }

    /// <summary>The memory that a process holds in kB, or 0 once it has gone.</summary>
    static long Resident(int id)
    {
        try
        {
            var line = File.ReadLines($"/proc/{id}/status").FirstOrDefault(line => line.StartsWith("VmRSS:"));
            return line is null ? 0 : long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]);
        }
        catch (IOException)
        {
            return 0;
        }
    }
}
