using System.Text.Json;

namespace Quillane.Engine.Assets;

/// <summary>What a content server offers: every bundle's name, content hash and dependencies.</summary>
public sealed class BundleManifest : Asset
{
    /// <param name="Name">A base name, followed by a dot and a variant when the bundle has variants.</param>
    public sealed record Entry(string Name, string Hash, string[] Dependencies);

    public const string FileName = "assetbundlemanifest.manifest";

    readonly OrderedDictionary<string, Entry> _entries = [];

    public BundleManifest(IEnumerable<Entry> entries)
    {
        foreach (var entry in entries)
            _entries.Add(entry.Name, entry);
    }

    public string[] Names => [.. _entries.Keys];
    public string[] NamesWithVariants => [.. _entries.Keys.Where(name => name.Contains('.'))];

    public static BundleManifest Read(byte[] bytes) => new(JsonSerializer.Deserialize<Entry[]>(bytes) ?? []);

    public byte[] ToBytes() => JsonSerializer.SerializeToUtf8Bytes(_entries.Values.ToArray());

    /// <summary>Empty for a name that is not listed.</summary>
    public string HashOf(string name) => _entries.GetValueOrDefault(name)?.Hash ?? "";

    /// <summary>Direct and indirect dependencies, each once, the nearest first.</summary>
    public string[] AllDependencies(string name)
    {
        List<string> reached = [name];
        for (var i = 0; i < reached.Count; i++)
            reached.AddRange([.. (_entries.GetValueOrDefault(reached[i])?.Dependencies ?? []).Except(reached)]);
        return [.. reached.Skip(1)];
    }
}
