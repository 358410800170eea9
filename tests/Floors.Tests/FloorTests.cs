using Quillane.Client;
using Quillane.LocalServer;

namespace Quillane.Floors.Tests;

/// <summary>
/// Holds the client's areas and the server's folders to their floors (docs/architecture.md): a tie across them that
/// the project's debt file does not list fails, and so does a line of the debt file that the code no longer needs.
/// After paying a tie down, VANTOREL_WRITE_FLOOR_DEBT=1 takes the lines that are paid out of the file.
/// </summary>
public sealed class FloorTests
{
    public static TheoryData<string> Projects => ["client", "server"];

    static FloorPlan PlanOf(string project) => project == "client" ? FloorPlan.Client : FloorPlan.Server;

    static string AssemblyOf(string project) =>
        (project == "client" ? typeof(GameClient) : typeof(GameServer)).Assembly.Location;

    [Theory]
    [MemberData(nameof(Projects))]
    public void Every_area_is_on_a_floor(string project)
    {
        var plan = PlanOf(project);
        var areas = TypeTies
            .Of(AssemblyOf(project), plan.SourceFolder)
            .SelectMany(tie => new[] { tie.File, tie.UsedFile })
            .Where(file => file.Length > 0)
            .Select(FloorPlan.AreaOf)
            .Distinct()
            .Where(area => plan.FloorOf(area) is null)
            .Order(StringComparer.Ordinal);
        Assert.Empty(areas);
    }

    [Theory]
    [MemberData(nameof(Projects))]
    public void No_tie_crosses_the_floors_but_those_listed_as_debt(string project)
    {
        var plan = PlanOf(project);
        var crossings = Crossings(plan, TypeTies.Of(AssemblyOf(project), plan.SourceFolder));
        string path = Path.Combine(RepositoryRoot(), "tests/Floors.Tests", plan.DebtFile);
        var lines = File.ReadAllLines(path);
        var owed = lines.Where(line => line.Length > 0 && !line.StartsWith('#')).ToHashSet(StringComparer.Ordinal);

        var added = crossings.Where(pair => !owed.Contains(pair.Key)).ToArray();
        var paid = owed.Where(line => !crossings.ContainsKey(line)).Order(StringComparer.Ordinal).ToArray();
        if (paid.Length > 0 && Environment.GetEnvironmentVariable("VANTOREL_WRITE_FLOOR_DEBT") == "1")
        {
            File.WriteAllLines(path + ".tmp", lines.Where(line => !paid.Contains(line)));
            File.Move(path + ".tmp", path, overwrite: true);
            paid = [];
        }

        var faults = new List<string>();
        foreach (var (line, tie) in added)
        {
            string from = FloorPlan.AreaOf(tie.File);
            string to = FloorPlan.AreaOf(tie.UsedFile);
            faults.Add(
                $"{plan.SourceFolder}/{tie.File}: {tie.User} uses {tie.Used} ({tie.UsedFile}), but {from} "
                    + $"({plan.FloorOf(from)!.Name}) may not use {to} ({plan.FloorOf(to)!.Name})"
            );
        }
        if (added.Length > 0)
            faults.Add(
                $"the lines of {plan.DebtFile} for these, if a tie must stay for now:\n{string.Join("\n", added.Select(pair => pair.Key))}"
            );
        foreach (string line in paid)
            faults.Add($"{plan.DebtFile} lists \"{line}\", which the code no longer needs: take the line out");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>Each file's use of an area that its floor may not use, as the debt file's line, with one tie for it.</summary>
    static Dictionary<string, TypeTie> Crossings(FloorPlan plan, IEnumerable<TypeTie> ties)
    {
        var crossings = new Dictionary<string, TypeTie>(StringComparer.Ordinal);
        foreach (var tie in ties)
        {
            if (tie.UsedFile.Length == 0 || plan.Allows(tie.File, FloorPlan.AreaOf(tie.UsedFile)))
                continue;
            crossings.TryAdd($"{tie.File} {FloorPlan.AreaOf(tie.UsedFile)}", tie);
        }
        return crossings;
    }

    internal static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Vantorel.slnx")))
                return folder.FullName;
        throw new InvalidOperationException("no Vantorel.slnx above " + AppContext.BaseDirectory);
    }
}
