using System.Reflection;

namespace Quillane.Journeys.Tests;

public class JourneyTests
{
    static readonly string s_folder = typeof(JourneyTests)
        .Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(attribute => attribute.Key == "JourneyFolder")
        .Value!;

    // The cases of one theory take turns, so the first to be asked for starts them all.
    static readonly Lazy<Dictionary<string, Task<Outcome>>> s_runs = new(() =>
        Names.ToDictionary(name => name, name => Programs.Run("Pilot", [Path.Combine(s_folder, name)]))
    );

    public static TheoryData<string> Journeys => [.. Names];

    static IEnumerable<string> Names =>
        Directory
            .EnumerateFiles(s_folder, "*.journey", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(s_folder, file))
            .Order();

    [Theory]
    [MemberData(nameof(Journeys))]
    public async Task AJourneyPlaysToItsEnd(string name)
    {
        var outcome = await s_runs.Value[name];
        Assert.True(outcome.ExitCode == 0, outcome.Output);
    }
}
