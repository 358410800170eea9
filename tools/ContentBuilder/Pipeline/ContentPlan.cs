namespace Quillane.ContentBuilder.Pipeline;

/// <summary>A step's view of the build: the sources it may read and the outputs it promises.</summary>
sealed class ContentPlan(BuildFolders folders, Catalogue catalogue, ResultCache cache, string stepName, string codeHash)
{
    public string Root => folders.Root;

    /// <summary>Changes with the code of the step.</summary>
    public string CodeHash => codeHash;

    /// <summary>The matching files in a folder of content/ and below, ordered by path.</summary>
    public IReadOnlyList<SourceFile> Sources(string folder, string pattern = "*")
    {
        var start = Path.Combine(folders.Sources, folder);
        if (!Directory.Exists(start))
            return [];
        return
        [
            .. Directory
                .EnumerateFiles(start, pattern, SearchOption.AllDirectories)
                .Select(file => new SourceFile(
                    Relative(folders.Root, file),
                    Path.ChangeExtension(Relative(start, file), null),
                    File.ReadAllBytes(file)
                ))
                .OrderBy(source => source.Path, StringComparer.Ordinal),
        ];
    }

    /// <summary>Promises an output. It is made on a worker, and only when the step's code or the inputs are new.</summary>
    public void Add(Target target, Func<byte[]> make, params object[] inputs) =>
        Promise(
            target,
            inputs.OfType<SourceFile>().FirstOrDefault()?.Path ?? stepName,
            () => Cached(make, target.Identity, inputs)
        );

    public void Add(Target target, byte[] bytes) => Promise(target, stepName, () => bytes);

    /// <summary>Promises an output whose maker does its own caching, or needs none.</summary>
    public void Promise(Target target, string origin, Func<byte[]> make)
    {
        if (!catalogue.Outputs.TryAdd(target.Identity, new(target, origin, make)))
            Report(new(origin, 1, $"{target.Identity} is also made by {catalogue.Outputs[target.Identity].Origin}"));
        if (target.ResourcePath is { } path)
            Declare(path);
    }

    /// <summary>An intermediate result, made only when the step's code or the inputs are new.</summary>
    public byte[] Cached(Func<byte[]> make, params object[] inputs) => cache.Get(Digest.Of(codeHash, inputs), make);

    /// <summary>A result that its inputs describe in full, so that it outlives changes to the step.</summary>
    public byte[] CachedByInputs(Func<byte[]> make, params object[] inputs) => cache.Get(Digest.Of(inputs), make);

    /// <summary>Makes the client fetch one bundle along with another. Both are named without a variant.</summary>
    public void Depend(string bundle, string needs) =>
        catalogue.Dependencies.Add((bundle.ToLowerInvariant(), needs.ToLowerInvariant()));

    /// <summary>Tells the checks of a resource that no step makes, such as a template.</summary>
    public void Declare(string resourcePath) => catalogue.Resources[resourcePath] = true;

    public void DeclareSprite(string name, string atlas, string origin)
    {
        if (!catalogue.Sprites.TryAdd(name, (atlas, origin)))
            Report(new(origin, 1, $"sprite {name} is also drawn by {catalogue.Sprites[name].Origin}"));
    }

    public bool HasResource(string path) => catalogue.Resources.ContainsKey(path);

    /// <summary>Takes "sprite", "Folder/sprite", "sprite@atlas" and "sprite@atlas@background".</summary>
    public bool HasSprite(string reference)
    {
        var parts = reference.Split('@');
        return IsDrawn(Path.GetFileName(parts[0])) && (parts.Length < 3 || IsDrawn(parts[2]));

        bool IsDrawn(string name) =>
            catalogue.Sprites.TryGetValue(name, out var sprite) && (parts.Length == 1 || sprite.Atlas == parts[1]);
    }

    public void Report(ContentException problem) => catalogue.Problems.Enqueue(problem.Message);

    static string Relative(string folder, string file) => Path.GetRelativePath(folder, file).Replace('\\', '/');
}
