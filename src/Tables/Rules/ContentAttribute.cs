namespace Quillane.Tables.Rules;

/// <summary>What a column can name outside the tables.</summary>
public enum ContentKind
{
    Sprite,
    Picture,
    Sound,
    Illustration,
    Figure,
    Template,
    Scene,

    /// <summary>A sprite, a resource or a template, as the reader chooses.</summary>
    Any,
}

/// <summary>The column names a picture, a sound or the like, once its readers have added the prefix and suffix.</summary>
public sealed class ContentAttribute(ContentKind kind) : ColumnRuleAttribute
{
    public ContentKind Kind => kind;
    public string Prefix { get; init; } = "";
    public string Suffix { get; init; } = "";

    public override IEnumerable<string> Check(Cell cell) =>
        cell
            .Names.Select(name => Prefix + name + Suffix)
            .Where(name => !cell.Content.Has(kind, name))
            .Select(name =>
                $"there is no {(kind == ContentKind.Any ? "resource" : kind.ToString().ToLowerInvariant())} \"{name}\""
            );
}
