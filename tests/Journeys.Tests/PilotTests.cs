namespace Quillane.Journeys.Tests;

public class PilotTests
{
    [Theory]
    [InlineData("click \"Missing\"", "Nothing has exactly that text")]
    [InlineData("click \"Cover\"\nclick \"Count\"", "a press there reaches Practice/Shade")]
    [InlineData("click \"Throw\"", "System.InvalidOperationException: Thrown on purpose")]
    [InlineData("click \"Complain\"", "An error was logged: Logged on purpose")]
    [InlineData("click \"Alias\"", "The alias \"ui_never_written\" is shown")]
    [InlineData("click \"Sprite\"", "never_drawn")]
    [InlineData("expect error \"Logged on purpose\"", "no such error was logged")]
    [InlineData("expect no text \"Coun\"", "contains \"Coun\"")]
    [InlineData("click \"Quit\"\nwait 1", "The game has quit, so this step cannot be played")]
    [InlineData("allow error \"Logged on\"\nclick \"Complain\"", "An error was logged: Logged on purpose")]
    [InlineData("allow error \"Logged on purpose...\"\nclick \"Throw\"", "Thrown on purpose")]
    [InlineData(
        "allow error \"System.InvalidOperationException...\"\nclick \"Throw\"",
        "An error was logged: System.InvalidOperationException: Thrown on purpose"
    )]
    public async Task A_fault_fails_the_run_with_its_line_and_a_look(string steps, string reason)
    {
        var lines = steps.Split('\n');
        var outcome = await Programs.Play($"scene PilotPractice\n{steps}");

        Assert.Equal(1, outcome.ExitCode);
        Assert.Contains($"FAILED (input):{lines.Length + 1}: {lines[^1]}", outcome.Output);
        Assert.Contains(reason, outcome.Output);
        Assert.Contains("scenes: PilotPractice", outcome.Output);
        Assert.Matches(@"\d+ frames, [\d.]+ game seconds, [\d.]+ wall seconds\s*$", outcome.Output);
    }

    [Theory]
    [InlineData("Logged on purpose")]
    [InlineData("Logged on...")]
    public async Task An_allowed_error_line_does_not_fail_the_run(string allowed)
    {
        var outcome = await Programs.Play(
            $"scene PilotPractice\nallow error \"{allowed}\"\nclick \"Complain\"\nclick \"Complain\""
        );

        Assert.True(outcome.ExitCode == 0, outcome.Output);
    }

    [Fact]
    public async Task A_mistyped_step_is_refused_before_any_is_played()
    {
        var outcome = await Programs.Play("scene PilotPractice\nlook\nwait scen Main");

        Assert.Equal(1, outcome.ExitCode);
        Assert.StartsWith("FAILED (input):3: wait scen Main", outcome.Output);
        Assert.Contains("wait scene NAME", outcome.Output);
    }

    [Fact]
    public async Task A_monkey_whose_game_has_quit_makes_its_moves_in_the_game_started_again()
    {
        var outcome = await Programs.Play("scene PilotPractice\nclick \"Quit\"\nmonkey 5", "--log");

        Assert.True(outcome.ExitCode == 0, outcome.Output);
        Assert.Contains("(the game has quit; it starts again for the 5 moves left)", outcome.Output);
        Assert.Contains("(monkey 5: ", outcome.Output);
    }

    [Fact]
    public async Task A_monkey_fails_behind_an_overlay_that_nothing_on_it_closes()
    {
        var outcome = await Programs.Play("scene PilotPractice\nclick \"Trap\"\nmonkey 400");

        Assert.Equal(1, outcome.ExitCode);
        Assert.Contains("Practice/Trap has stayed on top", outcome.Output);
    }

    [Fact]
    public async Task A_deadlock_fails_the_run_in_a_minute_or_so()
    {
        var outcome = await Programs.Run(
            "Pilot",
            ["-"],
            "scene PilotPractice\nhold \"Hang\" 2",
            TimeSpan.FromMinutes(5)
        );

        Assert.Equal(1, outcome.ExitCode);
        Assert.Contains("FAILED (input):2: hold \"Hang\" 2", outcome.Output);
        Assert.Contains("a deadlock, or a wait for what never comes", outcome.Output);
    }

    [Fact]
    public async Task The_same_seed_gives_the_same_run()
    {
        const string Journey = "scene PilotPractice\nclick \"Roll\"\nlook";
        var runs = await Task.WhenAll(
            Programs.Play(Journey, "--seed", "7"),
            Programs.Play(Journey, "--seed", "7"),
            Programs.Play(Journey, "--seed", "8")
        );
        var looks = Array.ConvertAll(runs, run => run.Output.Split('\n').Single(line => line.StartsWith("texts:")));

        Assert.Equal(looks[0], looks[1]);
        Assert.NotEqual(looks[0], looks[2]);
    }
}
