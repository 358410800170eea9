using System.Reflection;

namespace Quillane.Journeys.Tests;

public class JourneyTests
{
    static readonly string s_folder = typeof(JourneyTests)
        .Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(attribute => attribute.Key == "JourneyFolder")
        .Value!;

    /// <summary>A journey longer than this, such as thousands of random moves, is one of the longest programs.</summary>
    const int Long = 500;

    // The cases of one theory take turns, so the first to be asked for starts them all, the longest first, so that the
    // last to end ends soonest. All but the longest fill the processors that the other tests' programs leave.
    static readonly Lazy<Dictionary<string, Task<Outcome>>> s_runs = new(() =>
        Names
            .Select(name => (Name: name, Length: Length(Path.Combine(s_folder, name))))
            .OrderByDescending(journey => journey.Length)
            .ToDictionary(
                journey => journey.Name,
                journey => Programs.Run("Pilot", [Path.Combine(s_folder, journey.Name)], fills: journey.Length <= Long)
            )
    );

    /// <summary>How long a journey may take, about: its steps, and a step for every few random moves.</summary>
    static int Length(string file) =>
        File.ReadLines(file)
            .Select(line => line.Trim())
            .Where(line => line.Length > 0 && line[0] != '#')
            .Sum(line =>
                line.StartsWith("monkey ", StringComparison.Ordinal) && int.TryParse(line[7..], out var moves)
                    ? moves / 5
                    : 1
            );

    public static TheoryData<string> Journeys => [.. Names];

    static IEnumerable<string> Names =>
        Directory
            .EnumerateFiles(s_folder, "*.journey", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(s_folder, file))
            .Order();

    [Theory]
    [MemberData(nameof(Journeys))]
    public async Task A_journey_plays_to_its_end(string name)
    {
        var outcome = await s_runs.Value[name];
        Assert.True(outcome.ExitCode == 0, outcome.Output);
    }
}
