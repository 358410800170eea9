namespace Quillane.ContentBuilder.Pipeline;

/// <summary>Where a build reads, writes and remembers.</summary>
sealed record BuildFolders(string Root, string Output, string Cache)
{
    /// <summary>Names a cache folder that several checkouts share.</summary>
    public const string CacheVariable = "VANTOREL_CONTENT_CACHE";

    public string Sources => Path.Combine(Root, "content");

    public static BuildFolders Of(string root) =>
        new(
            root,
            Path.Combine(root, "artifacts", "content"),
            Environment.GetEnvironmentVariable(CacheVariable) is { Length: > 0 } shared
                ? shared
                : Path.Combine(root, "artifacts", "content-cache")
        );
}
