/*
 * Runs the Balance program and judges it by its exit code and printed output alone. One test
 * sweeps the stages once for each seed, reads the stage lines back out of the output, and checks
 * how many battles were fought and on which stages. The other gives arguments that must be refused
 * with exit code 2 and the usage text.
 */
using System.Text.RegularExpressions;

namespace Quillane.Journeys.Tests;

public class BattleSweepTests
{
    /// <summary>Veterans (odd seeds) meet stages for the first time; champions (even seeds) have every stage open.</summary>
    static readonly int[] s_seeds = [1, 2, 3, 4];

    [Fact]
    public async Task Hundreds_of_seeded_auto_battles_over_every_stage_end_and_a_seed_fights_them_again_alike()
    {
        // The first seed is swept twice, and its repeat must stay last: the steps below find it by
        // that place.
        var runs = await Task.WhenAll([.. s_seeds.Select(Sweep), Sweep(s_seeds[0])]);

        Assert.All(runs, run => Assert.True(run.ExitCode == 0, run.Output));
        // Without the repeat, whose battles would count twice towards the 200.
        var sweeps = runs[..^1].Select(Stages).ToArray();
        var battles = sweeps.Sum(stages => stages.Count(stage => stage.Result != "locked"));
        Assert.True(battles >= 200, $"only {battles} battles");
        // Locked stages are listed here too, so one that is locked for seed 1 must be fought under
        // another seed.
        var everyStage = sweeps[0].Select(stage => stage.Id).ToHashSet();
        var fought = sweeps.SelectMany(stages =>
            stages.Where(stage => stage.Result != "locked").Select(stage => stage.Id)
        );
        Assert.Equal(everyStage, fought.ToHashSet());
        Assert.Equal(runs[0].Output, runs[^1].Output);
    }

    [Theory]
    [InlineData("nromal", "1")]
    [InlineData("normal", "1-x")]
    [InlineData("")]
    [InlineData("normal", "1", "--lgo")]
    [InlineData("normal", "hard", "1")]
    [InlineData("normal", "1", "2")]
    public async Task A_difficulty_or_seeds_that_the_balance_tool_does_not_take_are_told_with_its_usage(
        params string[] arguments
    )
    {
        var run = await Programs.Run("Balance", arguments, "", TimeSpan.FromMinutes(2));

        Assert.True(run.ExitCode == 2, run.Output);
        Assert.Contains("Usage, from the repository's root: Balance [normal|hard|hell|sweep]", run.Output);
        // A .NET stack trace indents its lines this way, so the refusal must not come with one.
        Assert.DoesNotContain("   at ", run.Output);
    }

    // The longest programs of the tests: they start first.
    static Task<Outcome> Sweep(int seed) => Programs.Run("Balance", ["sweep", $"{seed}"]);

    /// <summary>Each battle's stage and result, and each stage left locked.</summary>
    static (string Id, string Result)[] Stages(Outcome run) =>
        [
            .. Regex
                .Matches(run.Output, @"^(\d+) (won|lost|locked)\b", RegexOptions.Multiline)
                .Select(match => (match.Groups[1].Value, match.Groups[2].Value)),
        ];
}
