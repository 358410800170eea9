namespace Quillane.Tables.Rules;

/// <summary>The array has a fixed number of entries, or one within a range.</summary>
public sealed class EntriesAttribute(int fewest, int most) : ColumnRuleAttribute
{
    public EntriesAttribute(int exactly)
        : this(exactly, exactly) { }

    public override IEnumerable<string> Check(Cell cell)
    {
        int count = cell.Values.Count;
        if (count < fewest)
            yield return $"needs {fewest} entries, but has {count}";
        else if (count > most)
            yield return $"takes {most} entries, but has {count}";
    }
}

/// <summary>The array has one entry for each entry of another.</summary>
public sealed class PairedWithAttribute(string column) : ColumnRuleAttribute
{
    public override IEnumerable<string> Check(Cell cell)
    {
        int count = cell.Values.Count;
        int expected = cell.Beside(column).Values.Count;
        if (count != expected)
            yield return $"has {count} entries, but {column} has {expected}";
    }
}

/// <summary>The array has at least as many entries as another column says.</summary>
public sealed class OneForEachAttribute(string column) : ColumnRuleAttribute
{
    public override IEnumerable<string> Check(Cell cell)
    {
        int count = cell.Values.Count;
        int expected = (int)cell.Beside(column).Values[0];
        if (count < expected)
            yield return $"has {count} entries, but {column} is {expected}";
    }
}
