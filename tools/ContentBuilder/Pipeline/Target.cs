namespace Quillane.ContentBuilder.Pipeline;

/// <summary>Where an output goes: into a bundle, among the built-in resources, or onto the content server.</summary>
/// <param name="File">The file to write, from the output folder; for a bundle's entry, the entry's name.</param>
/// <param name="Bundle">The bundle's name in the manifest, variant included.</param>
/// <param name="ResourcePath">What the client asks for, in lower case.</param>
sealed record Target(string File, string? Bundle, string? ResourcePath)
{
    /// <summary>A downloaded resource, in the bundle that the client derives from its path.</summary>
    public static Target Resource(string path, string? variant = null)
    {
        path = path.ToLowerInvariant();
        var segments = path.Split('/');
        var bundle = segments[path.Contains("spines") ? 1 : 0];
        return new(segments[^1], variant is null ? bundle : $"{bundle}.{variant}", Path.ChangeExtension(path, null));
    }

    public static Target BuiltIn(string path)
    {
        path = path.ToLowerInvariant();
        return new($"builtin/{path}", null, Path.ChangeExtension(path, null));
    }

    public static Target Hosted(string path) => new($"hosted/{path}", null, null);

    /// <summary>Equal for two targets that the client could not tell apart.</summary>
    public string Identity => Bundle is null ? File : $"{Bundle}/{Path.GetFileNameWithoutExtension(File)}";
}
