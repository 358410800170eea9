using Quillane.Database;

namespace Quillane.ContentBuilder.Tables;

/// <summary>A row with the place where it was written.</summary>
sealed record SourceRow(TableRow Row, SourceFile File, int Line)
{
    public string Place => $"{File.Path}:{Line}";

    public ContentException Error(string reason) => File.Error(Line, reason);
}
