using System.Text;

namespace Quillane.ContentBuilder.Pipeline;

/// <summary>One file under content/.</summary>
/// <param name="Path">From the repository's root, with forward slashes.</param>
/// <param name="Stem">From the folder that was searched, without the extension.</param>
sealed record SourceFile(string Path, string Stem, byte[] Bytes)
{
    public string Name => System.IO.Path.GetFileNameWithoutExtension(Path);

    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    public ContentException Error(int line, string reason) => new(Path, line, reason);
}
