namespace Quillane.Tables.Rules;

/// <summary>The column's numbers lie in a range, both ends included.</summary>
public sealed class BetweenAttribute(int least, int most) : ColumnRuleAttribute
{
    public override IEnumerable<string> Check(Cell cell) =>
        cell
            .Values.OfType<int>()
            .Where(value => value < least || value > most)
            .Select(value => value < least ? $"{value} is below {least}" : $"{value} is above {most}");
}
