namespace Quillane.Database;

/// <summary>Places a column behind the named one instead of at the end, for tables that break into a shared column set.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class ColumnAfterAttribute(string column) : Attribute
{
    public string Column { get; } = column;
}
