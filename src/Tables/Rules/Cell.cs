namespace Quillane.Tables.Rules;

/// <summary>One column of one row, with everything that a rule may compare it to.</summary>
public readonly record struct Cell(TableRow Row, TableColumn Column, IContentIndex Content)
{
    /// <summary>The entries of an array column, or the one value of any other.</summary>
    public IReadOnlyList<object> Values =>
        Column.Get(Row) is Array array ? [.. array.Cast<object>()] : [Column.Get(Row)];

    /// <summary>The values that name a row: 0 and less mean none.</summary>
    public IEnumerable<int> Ids => Values.OfType<int>().Where(id => id > 0);

    /// <summary>The values that name a text or a resource: an empty one means none.</summary>
    public IEnumerable<string> Names => Values.OfType<string>().Where(name => name.Length > 0);

    /// <summary>Another column of the same row.</summary>
    public Cell Beside(string column) => this with { Column = TableSchema.Of(Row.GetType()).Column(column)! };
}
