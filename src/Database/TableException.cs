namespace Quillane.Database;

/// <summary>A table's files could not be opened, read or parsed.</summary>
public sealed class TableException(string table, Exception cause)
    : Exception($"Table {table} could not be read: {cause.Message}", cause)
{
    public string Table { get; } = table;
}
