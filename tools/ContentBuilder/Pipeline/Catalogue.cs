using System.Collections.Concurrent;

namespace Quillane.ContentBuilder.Pipeline;

/// <summary>Everything that the steps of one build have planned and reported.</summary>
sealed class Catalogue
{
    public sealed record Output(Target Target, string Origin, Func<byte[]> Make);

    public ConcurrentDictionary<string, Output> Outputs { get; } = new();

    /// <summary>The file that each sprite comes from.</summary>
    public ConcurrentDictionary<string, (string Atlas, string Origin)> Sprites { get; } = new();

    public ConcurrentDictionary<string, bool> Resources { get; } = new(StringComparer.OrdinalIgnoreCase);
    public ConcurrentBag<string> Bundles { get; } = [];
    public ConcurrentBag<(string Bundle, string Needs)> Dependencies { get; } = [];
    public ConcurrentQueue<string> Problems { get; } = [];
}
