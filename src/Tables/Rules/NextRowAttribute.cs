namespace Quillane.Tables.Rules;

/// <summary>The column chains the row to the next of its own table, and the chain must end.</summary>
public sealed class NextRowAttribute : ColumnRuleAttribute
{
    public override IEnumerable<string> Check(Cell cell)
    {
        var table = cell.Row.GetType();
        HashSet<int> passed = [];
        for (var row = cell.Row; cell.Column.Get(row) is int next and > 0; )
        {
            if (!passed.Add(row.ID))
                return ["the chain never ends"];
            if (cell.Content.Find(table, next) is not { } following)
                return row == cell.Row ? [$"{table.Name} has no row {next}"] : [];
            row = following;
        }
        return [];
    }
}
