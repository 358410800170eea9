/*
 * Builds the content unless the stamp is current and --force is absent, and exits with 0 for
 * success, 1 when problems were reported and 2 for wrong usage or a wrong folder.
 */
using System.Diagnostics;

if (!Directory.Exists("content") || args is not ([] or ["--force"]))
{
    Console.Error.WriteLine("Usage, from the repository's root: ContentBuilder [--force]");
    return 2;
}

var folders = BuildFolders.Of(Environment.CurrentDirectory);
using var stamp = BuildStamp.Acquire(folders);
if (args is [] && stamp.IsCurrent)
    return 0;

var watch = Stopwatch.StartNew();
stamp.Clear();
var result = new ContentBuild(folders, ContentStep.All()).Run();
foreach (var problem in result.Problems)
    Console.Error.WriteLine(problem);
if (result.Problems.Count > 0)
    return 1;

// Reached only without problems, so a failed run does not save the stamp.
stamp.Save();
Console.WriteLine($"Content: {result.Outputs} outputs, {result.Made} made anew, {watch.Elapsed.TotalSeconds:0.0} s");
return 0;
