/*
 * Compares the TestShard entries of the project file with the test classes found by reflection in
 * this assembly. A class in two shards would run twice, and a name that matches no class would
 * select nothing unnoticed.
 */
using System.Reflection;
using System.Xml.Linq;

namespace Quillane.Client.Tests;

/// <summary>The shards of the project file, each run in a process of its own: no test may run in two of them.</summary>
public sealed class ShardTests
{
    [Fact]
    public void Every_test_class_is_named_by_one_shard_at_most_and_every_name_by_a_class()
    {
        var project = XDocument.Load(Path.Combine(ProjectFolder(), "Client.Tests.csproj"));
        var shards = project
            .Descendants("TestShard")
            .Select(shard =>
                (
                    Name: shard.Attribute("Include")!.Value,
                    Prefixes: shard
                        .Attribute("Namespaces")!
                        .Value.Split(' ', StringSplitOptions.RemoveEmptyEntries)
                        .Select(name => $"Quillane.Client.Tests.{name}.")
                        .ToArray()
                )
            )
            .ToArray();
        // With no shards found, both loops below would pass without checking anything.
        Assert.NotEmpty(shards);
        // Theories count as well, since their attribute derives from FactAttribute. The dot added
        // to each class name lets a shard name a single class as well as a namespace, and keeps
        // "Net" from matching "Network".
        var classes = typeof(ShardTests)
            .Assembly.GetTypes()
            .Where(type =>
                type.GetMethods().Any(method => method.GetCustomAttributes<FactAttribute>(inherit: true).Any())
            )
            .Select(type => $"{type.FullName}.")
            .ToArray();

        foreach (var name in classes)
        {
            // Being in no shard is allowed; only a second one is an error.
            var named = shards.Where(shard => shard.Prefixes.Any(name.Contains)).Select(shard => shard.Name);
            Assert.True(named.Count() <= 1, $"{name} is in the shards {string.Join(", ", named)}.");
        }
        foreach (var prefix in shards.SelectMany(shard => shard.Prefixes))
            Assert.True(classes.Any(name => name.Contains(prefix)), $"No test class is in {prefix}");
    }

    /// <summary>
    /// Climbs from the build output to the folder that holds the solution file, as the project file
    /// is read from the sources.
    /// </summary>
    static string ProjectFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Vantorel.slnx")))
                return Path.Combine(folder.FullName, "tests", "Client.Tests");
        }
        throw new DirectoryNotFoundException("The repository was not found above the tests.");
    }
}
