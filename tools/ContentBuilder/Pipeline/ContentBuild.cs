/*
 * Runs the steps' plans in parallel into one shared catalogue, then their checks, then the makers
 * that the plans left there, and finally packs and writes. Guard turns exceptions into problems in
 * the catalogue, so the other items of a phase still run and their faults are reported together. A
 * phase after planning starts only while there are no problems.
 */
using System.Collections.Concurrent;

namespace Quillane.ContentBuilder.Pipeline;

/// <summary>One run of the builder: plan, check, make, pack, write. A run with a problem writes nothing.</summary>
sealed class ContentBuild(BuildFolders folders, IReadOnlyList<ContentStep> steps)
{
    public sealed record Result(IReadOnlyList<string> Problems, int Outputs, int Made);

    readonly Catalogue _catalogue = new();
    readonly ResultCache _cache = new(folders.Cache);

    public Result Run()
    {
        var plans = steps.ToDictionary(
            step => step,
            step => new ContentPlan(folders, _catalogue, _cache, step.GetType().Name, HashCodeOf(step))
        );
        // ForEach returns when the whole phase is done, so a check can look up sprites and
        // resources that another step declared.
        ForEach(steps, step => step.GetType().Name, step => step.Plan(plans[step]));
        // What a failed step left unplanned would show as a flood of dangling references.
        if (_catalogue.Problems.IsEmpty)
            ForEach(steps, step => step.GetType().Name, step => step.Check(plans[step]));

        var made = new ConcurrentDictionary<Target, byte[]>();
        if (_catalogue.Problems.IsEmpty)
            ForEach(_catalogue.Outputs.Values, output => output.Origin, output => made[output.Target] = output.Make());

        // Bundled outputs are left out here; Pack adds the bundles made from them to this
        // dictionary.
        var files = made.Where(output => output.Key.Bundle is null).ToDictionary(o => o.Key.File, o => o.Value);
        if (_catalogue.Problems.IsEmpty)
            Guard(nameof(BundlePacker), () => BundlePacker.Pack(_catalogue, made, files));
        // Pack may have reported problems of its own, so the queue is looked at again before the
        // output folder changes.
        if (_catalogue.Problems.IsEmpty)
        {
            OutputFolder.Synchronise(folders.Output, files);
            _cache.ForgetOldResults();
        }
        // Parallel work reports in varying order, and sorting gives the same list for the same
        // faults.
        return new([.. _catalogue.Problems.Distinct().Order(StringComparer.Ordinal)], made.Count, _cache.Made);
    }

    /// <summary>
    /// NoBuffering hands out one item at a time, so that quick items do not wait in a chunk behind
    /// a slow one.
    /// </summary>
    void ForEach<T>(IEnumerable<T> items, Func<T, string> origin, Action<T> work) =>
        Parallel.ForEach(
            Partitioner.Create(items, EnumerablePartitionerOptions.NoBuffering),
            new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount },
            item => Guard(origin(item), () => work(item))
        );

    void Guard(string origin, Action work)
    {
        try
        {
            work();
        }
        catch (Exception failure)
        {
            // Parallel queries, such as the one in AtlasPacker, wrap their failures in an
            // AggregateException; flattening it gives each cause its own entry.
            var causes = failure is AggregateException many ? many.Flatten().InnerExceptions : new([failure]);
            foreach (var cause in causes)
                _catalogue.Problems.Enqueue(cause is ContentException ? cause.Message : $"{origin}:1: {cause}");
        }
    }

    // Hashing a step's source code, not the builder's assembly, lets a change to one step keep the others' results.
    string HashCodeOf(ContentStep step) =>
        Digest.Of(
            step.Code.Append("tools/" + step.GetType().Namespace!["Quillane.".Length..].Replace('.', '/'))
                .Select(folder => Path.Combine(folders.Root, folder))
                .Where(Directory.Exists)
                .SelectMany(folder => Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories))
                .Order(StringComparer.Ordinal)
                .Select(File.ReadAllBytes)
        );
}
