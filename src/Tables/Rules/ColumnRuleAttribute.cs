namespace Quillane.Tables.Rules;

/// <summary>Something that a column's values must satisfy. The content builder holds every row against it.</summary>
[AttributeUsage(AttributeTargets.Property)]
public abstract class ColumnRuleAttribute : Attribute
{
    /// <summary>The reasons for which the cell breaks the rule.</summary>
    public abstract IEnumerable<string> Check(Cell cell);
}
