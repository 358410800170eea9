/*
 * Keeps sources, output and cache side by side under one temporary root, so that a test can change
 * or drop one of them and build again.
 */
namespace Quillane.ContentBuilder.Tests;

/// <summary>A temporary checkout with a few sources, and builds of it.</summary>
sealed class Workshop : IDisposable
{
    readonly string _root = Directory.CreateTempSubdirectory("quillane-content-").FullName;

    public string Output => Path.Combine(_root, "output");
    public string Cache => Path.Combine(_root, "cache");

    public void Write(string path, string text) =>
        OutputFolder.Replace(Path.Combine(_root, "content", path), System.Text.Encoding.UTF8.GetBytes(text));

    public void Delete(string path) => File.Delete(Path.Combine(_root, "content", path));

    public ContentBuild.Result Build(params ContentStep[] steps) =>
        new ContentBuild(new(_root, Output, Cache), steps).Run();

    /// <summary>
    /// The files are sorted by path first, because the system lists them in no fixed order and
    /// another order would give another digest.
    /// </summary>
    public string Snapshot() =>
        Digest.Of(Directory.GetFiles(Output, "*", SearchOption.AllDirectories).Order().Select(File.ReadAllBytes));

    public void Dispose() => Directory.Delete(_root, recursive: true);
}
