namespace Quillane.LocalServer.Tests;

/// <summary>A folder that is deleted with the test.</summary>
sealed class TemporaryFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("vantorel-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
