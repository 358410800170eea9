/*
 * Groups the outputs that belong to bundles, writes each group as one file, then describes these
 * files in a manifest and a size list. The results join the caller's dictionary, next to the
 * unbundled outputs. Check reports to the catalogue and does not stop the packing, so the caller
 * has to look at the problems before it writes anything.
 */
using System.Text.Json;
using Quillane.Engine.Assets;

namespace Quillane.ContentBuilder.Pipeline;

/// <summary>Packs the bundles, and writes the manifest and the size list that describe them.</summary>
static class BundlePacker
{
    const string Folder = "hosted/assetbundles/";

    public static void Pack(
        Catalogue catalogue,
        IReadOnlyDictionary<Target, byte[]> outputs,
        Dictionary<string, byte[]> files
    )
    {
        var entries = outputs.Where(output => output.Key.Bundle is not null).ToLookup(output => output.Key.Bundle!);
        var names = entries
            .Select(bundle => bundle.Key)
            .Union(catalogue.Bundles)
            .Order(StringComparer.Ordinal)
            .ToList();
        Check(catalogue, names);

        // A bundle that is merely named in the catalogue has no outputs; the lookup then gives an
        // empty sequence and the bundle is written without entries.
        foreach (var name in names)
            files[Folder + name] = BundleFormat.Write(entries[name].Select(entry => (entry.Key.File, entry.Value)));

        // Hashes are taken from the packed bytes, so the loop above has to finish first.
        var manifest = new BundleManifest(
            names.Select(name => new BundleManifest.Entry(
                name,
                BundleFormat.Hash(files[Folder + name]),
                [.. DependenciesOf(name, catalogue, names)]
            ))
        );
        files[Folder + "Android"] = files[Folder + "iOS"] = BundleFormat.Write([
            (BundleManifest.FileName, manifest.ToBytes()),
        ]);
        files[Folder + "BundleSizeInfos.json"] = JsonSerializer.SerializeToUtf8Bytes(
            names.Select(name => new { BundleName = name, BundleSize = files[Folder + name].LongLength })
        );
    }

    static void Check(Catalogue catalogue, List<string> names)
    {
        // "tutorial" next to "tutorial.hd" is reported, since DependenciesOf keeps one name for
        // each base name and would drop the other.
        foreach (var name in names.Where(name => name.Contains('.') && names.Contains(BaseName(name))))
            catalogue.Problems.Enqueue($"content:1: bundle {BaseName(name)} has assets both with and without variants");
        foreach (var (bundle, needs) in catalogue.Dependencies)
            if (!names.Any(name => BaseName(name) == needs))
                catalogue.Problems.Enqueue($"content:1: bundle {bundle} depends on {needs}, which nothing makes");
    }

    // Any variant's name will do for a dependency, since the client swaps in the player's variant.
    static IEnumerable<string> DependenciesOf(string bundle, Catalogue catalogue, List<string> names) =>
        names.Where(name => catalogue.Dependencies.Contains((BaseName(bundle), BaseName(name)))).DistinctBy(BaseName);

    /// <summary>
    /// "tutorial.hd" and "tutorial.sd" both give "tutorial", the form in which dependencies are
    /// recorded.
    /// </summary>
    static string BaseName(string bundle) => bundle.Split('.')[0];
}
